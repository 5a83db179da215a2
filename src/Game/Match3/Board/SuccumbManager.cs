/*
 * Turns a difficulty value Z into batches of pieces for the spawners. Init chooses level or global
 * settings, derives the bonus for failed attempts and then computes Z. When its own queues are
 * empty, a Spawn calls GetEntitiesWithSuccumb, which rolls against Z's distance from 50 and
 * returns several copies of one tile, one hindering piece, or an empty list that leaves the choice
 * to the spawner. The memory of suggested pieces is shared by all spawners, while the candidate
 * lists are kept per spawner.
 */
using Glimmerdale.Engine;
using Ornica.Common;

namespace Ornica.Match3;

/// <summary>The hidden difficulty value: above 50 spawners drop easier batches, below 50 a piece the player did not just get.</summary>
public sealed class SuccumbManager : BoardSingleton<SuccumbManager>
{
    private const int Neutral = 50;
    private const int RollRange = 50;
    private const int CopiesPerStep = 10;
    private const int MaxCopies = 5;
    private const int SuggestedMemory = 3;

    public List<Entity> ButterfliesList = [];
    public int baseZ = Neutral;
    public int Z = Neutral;
    private int _attemptsRequired = 3;
    private int _zPerStage = 10;
    private int _currentStageBonus;
    private int _maxStageBonus = 30;
    private bool _hasCache;
    private int _cachedZ;
    private int _cachedAttempts;
    private int _cachedStageBonus;
    private int _cachedMaxStageBonus;
    public List<Entity> lastSuggestedEntities = [];
    /// <summary>
    /// Each spawner's shuffled candidates, used up pick by pick and refilled by TryBlockPlayer.
    /// </summary>
    private readonly Dictionary<Spawn, List<Entity>> spawnBlockers = [];

    /// <summary>Sets up Z for the attempt from the level's settings (or the global ones) and the failures so far.</summary>
    public void Init(bool useGlobalSettings, int attemptsDone)
    {
        var level = LevelProgressDirector.Instance?.FlowLevel;
        if (!useGlobalSettings && level != null)
        {
            // Global values are saved only on the first switch to level settings; saving again on
            // the next level would overwrite them with the previous level's values.
            if (!_hasCache)
            {
                (_cachedZ, _cachedAttempts, _cachedStageBonus, _cachedMaxStageBonus) = (baseZ, _attemptsRequired, _zPerStage, _maxStageBonus);
                _hasCache = true;
            }

            (baseZ, _attemptsRequired, _zPerStage, _maxStageBonus) = (level.baseZ, level.PlayAlongSteps, level.StepBonus, level.MaxBonus);
        }
        else if (useGlobalSettings && _hasCache)
        {
            (baseZ, _attemptsRequired, _zPerStage, _maxStageBonus) = (_cachedZ, _cachedAttempts, _cachedStageBonus, _cachedMaxStageBonus);
        }

        // The handicap has to come first, since CalculateZ adds the bonus it stores.
        CheckFailsHandicap(attemptsDone);
        CalculateZ();
    }

    public void CheckFailsHandicap(int attemptsDone)
    {
        Log.Info("<color=green>Attempts</color> " + attemptsDone);
        // With 10 per step, 3 required attempts and a cap of 30, 2 attempts give 0, 5 give 20 and
        // 9 give 30. The inner Max keeps a negative cap from making Math.Clamp throw.
        _currentStageBonus = Math.Clamp(_zPerStage * (attemptsDone - _attemptsRequired), 0, Math.Max(0, _maxStageBonus));
    }

    public void CalculateZ()
    {
        Z = baseZ + _currentStageBonus;
        Log.Info("<color=green>Z =</color> " + Z);
    }

    public void EndGameSuccumb()
    {
        // Clearing baseZ too keeps a later CalculateZ from restoring the old value. At Z = 0 the
        // distance is 50, above every roll, so each request goes to TryBlockPlayer.
        baseZ = 0;
        Z = 0;
    }

    public List<Entity> GetEntitiesWithSuccumb(Spawn spawner, List<Entity> lastSpawned)
    {
        var batch = new List<Entity>();
        // The distance from 50 is the chance out of 50: Z = 70 gives 20, so rolls 0 to 19 pass, or
        // 40%. At exactly 50 it is 0 and neither branch passes.
        var a = Math.Abs(Z - Neutral);
        if (Z >= Neutral && RandomForGameLogic.Range(0, RollRange) < a)
        {
            var pick = spawner.GetEntityWithRandom();
            if (pick.Type == Enumerations.EntityType.Tile)
            {
                // A distance of 20 gives 2 copies, 5 is raised to 1, and 50 gives the full 5.
                var copies = Math.Clamp(a / CopiesPerStep, 1, MaxCopies);
                for (var i = 0; i < copies; i++)
                {
                    batch.Add(pick);
                }
            }
        }

        if (Z <= Neutral && RandomForGameLogic.Range(0, RollRange) < a)
        {
            var hindrance = TryBlockPlayer(spawner, lastSpawned);
            if (hindrance != null)
            {
                batch.Add(hindrance);
            }
        }

        // One swapped butterfly is enough to skip the colour count for the whole batch.
        if (ReplaceWithButterflies(batch))
        {
            return batch;
        }

        var director = LevelProgressDirector.Instance;
        foreach (var entity in batch)
        {
            director?.CountSpawnedColour(entity.TileType);
        }

        return batch;
    }

    public Entity? TryBlockPlayer(Spawn spawner, List<Entity> lastSpawned)
    {
        // Refilling at two or fewer leaves FindAndDelete some choice after its exclusions.
        if (!spawnBlockers.TryGetValue(spawner, out var candidates) || candidates.Count <= 2)
        {
            // ToList makes a separate list, so removing picks leaves the spawner's palette intact.
            candidates = spawner.GetEnteredSpawnEntities().Where(e => e.Type != Enumerations.EntityType.Mechanic).ToList();
            Shuffle(candidates);
            spawnBlockers[spawner] = candidates;
        }

        if (candidates.Count == 0)
        {
            return null;
        }

        var pick = FindAndDelete(candidates, lastSpawned);
        if (lastSuggestedEntities.Count >= SuggestedMemory)
        {
            lastSuggestedEntities.RemoveAt(0);
        }

        lastSuggestedEntities.Add(pick);
        return pick;
    }

    public Entity? TryAidPlayer(Spawn spawner) => spawner.GetEntityWithRandom();

    private Entity FindAndDelete(List<Entity> candidates, List<Entity> lastSpawned)
    {
        Entity? pick;
        if (lastSpawned.Count == 0 || lastSuggestedEntities.Count == 0)
        {
            pick = candidates.FirstOrDefault(c => !lastSuggestedEntities.Contains(c));
        }
        else
        {
            // First choice is a piece neither just spawned nor recently suggested. If there is
            // none, older suggestions are allowed again, but not the latest one.
            pick = candidates.FirstOrDefault(c => !lastSpawned.Contains(c) && !lastSuggestedEntities.Contains(c))
                ?? candidates.FirstOrDefault(c => !lastSpawned.Contains(c) && c != lastSuggestedEntities[^1]);
        }

        if (pick == null)
        {
            // This fallback leaves its pick in the list, unlike the regular path, which removes it
            // so that it is not reused before the refill.
            return candidates[RandomForGameLogic.Range(0, candidates.Count)];
        }

        candidates.Remove(pick);
        return pick;
    }

    private bool ReplaceWithButterflies(List<Entity> batch)
    {
        if (ButterfliesList.Count == 0)
        {
            return false;
        }

        var replaced = false;
        for (var i = 0; i < batch.Count; i++)
        {
            // Butterflies match by tile type and are used up: three copies of a tile with one
            // matching butterfly give one butterfly and two plain tiles.
            var butterfly = ButterfliesList.FirstOrDefault(b => b.TileType == batch[i].TileType);
            if (butterfly != null)
            {
                batch[i] = butterfly;
                ButterfliesList.Remove(butterfly);
                replaced = true;
            }
        }

        return replaced;
    }

    private static void Shuffle(List<Entity> list)
    {
        // Fisher-Yates from the end: each step swaps the last open position with a random one at
        // or before it. Lists of 0 or 1 entries are left as they are.
        for (var n = list.Count; n > 1; n--)
        {
            var k = GameRandom.Shared.Range(0, n);
            (list[n - 1], list[k]) = (list[k], list[n - 1]);
        }
    }
}
