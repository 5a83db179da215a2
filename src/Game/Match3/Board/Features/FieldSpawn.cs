using System.Collections;
using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Audio;
using Ornica.Common;
using Ornica.FX;

namespace Ornica.Match3;

/// <summary>Drops pieces into the cell in front of a field generator: boosters in waves counted in moves, otherwise a random tile of its rows.</summary>
public sealed class FieldSpawn : Component
{
    private const float BudgetProbabilityScale = 100f;

    private List<Entity> _tilesEntitiesList = [];
    private List<Entity> _boosterEntitiesList = [];
    private bool _sceneStarted;
    private bool _spawning;

    /// <summary>Fired before each spawn.</summary>
    public event Action<FieldSpawn>? OnSpawning;

    public FieldSpawnGenerator? SpawnGenerator { get; private set; }

    public CellMap? Cell { get; private set; }

    public void Init(CellMap cell, FieldSpawnGenerator generator)
    {
        Cell = cell;
        SpawnGenerator = generator;
        cell.TickAction += Tick;
        cell.FieldSpawnComponent = this;
        _tilesEntitiesList = generator.GetActiveTiles();
        _boosterEntitiesList = generator.GetActiveBoosters();
        LevelProgressDirector.StartAnimationsComplete += IsStartScene;
    }

    public override void OnDestroyed() => LevelProgressDirector.StartAnimationsComplete -= IsStartScene;

    public void IsStartScene() => _sceneStarted = true;

    public void Tick()
    {
        var started = _sceneStarted || LevelProgressDirector.Instance?.GameIsRunning == true;
        if (!started || _spawning || Cell?.GetNeighbourCell(Cell.SubGravityDirection.Main) is not { } output)
        {
            return;
        }

        var active = output.GetActiveEntity(false);
        var free = active == null || (active.AffixStaysInCell && !active.AffixReplacesTile);
        if (free && !output.IsSwapProcess && !output.IsAnim && output.EnabledCell)
        {
            PreSpawn();
        }
    }

    /// <summary>Queues the first due wave that wins its draw (which restarts every count), then spawns once.</summary>
    public void PreSpawn()
    {
        var generator = SpawnGenerator!;
        var due = generator.CurrentWaveCounter
            .Where(c => c.Value >= generator.GetEntityDurationValue(c.Key))
            .Select(c => (Entity: c.Key, Amount: generator.GetEntityAmountValue(c.Key)))
            .ToList();
        if (ScanBudget())
        {
            // A board short of budget pieces gets one now; the due waves wait for a later spawn.
            OnSpawning?.Invoke(this);
            StartRoutine(StartSpawn());
            return;
        }

        foreach (var (entity, amount) in due)
        {
            if (generator.GetEntityProbabilityValue(entity) < RandomForGameLogic.Range(0, 100))
            {
                continue;
            }

            for (var i = 0; i < amount; i++)
            {
                generator.AddNextSpawn(entity);
            }

            foreach (var key in generator.CurrentWaveCounter.Keys.ToList())
            {
                generator.CurrentWaveCounter[key] = 0;
            }

            break;
        }

        OnSpawning?.Invoke(this);
        StartRoutine(StartSpawn());
    }

    /// <summary>
    /// Keeps budget pieces between their minimum and maximum in view, as spawners do (eggs included here): true when the
    /// board is short and one is queued to come at once; otherwise a piece may be queued by its probability.
    /// </summary>
    private bool ScanBudget()
    {
        var generator = SpawnGenerator!;
        var budget = Cell!.Owner?.BudgetTileAmount ?? 0;
        foreach (var entity in _boosterEntitiesList.Where(e => e.Type == Enumerations.EntityType.Mechanic))
        {
            if (budget < generator.GetEntityMininumValue(entity))
            {
                generator.AddNextSpawn(entity);
                generator.AmountOfBudgetSpawned++;
                return true;
            }

            if (budget >= generator.GetEntityMaximumValue(entity))
            {
                break;
            }

            if (RandomForGameLogic.Range(0f, BudgetProbabilityScale) <= generator.GetEntityProbabilityValue(entity)
                && generator.AmountOfBudgetSpawned < generator.GetEntitySingleSpawnMaxValue(entity))
            {
                generator.AddNextSpawn(entity);
                generator.AmountOfBudgetSpawned++;
            }
        }

        return false;
    }

    public Entity? NextSpawnEntity()
    {
        if (SpawnGenerator!.GetEntityFromPool() is { } next)
        {
            if (next.Mechanic != MechanicType.Budget)
            {
                Match3AudioManager.Instance?.PlayMechanicSound(Match3SoundType.BonusGeneratorSpawn);
            }

            return next;
        }

        return GetEntityWithRandom();
    }

    public Entity? GetEntityWithRandom() =>
        _tilesEntitiesList.Count == 0 ? null : _tilesEntitiesList[RandomForGameLogic.Range(0, _tilesEntitiesList.Count)];

    private IEnumerator StartSpawn()
    {
        var cell = Cell!;
        var output = cell.GetNeighbourCell(cell.SubGravityDirection.Main);
        var entity = NextSpawnEntity();
        if (output == null || entity == null)
        {
            yield break;
        }

        _spawning = true;
        output.Spawn(cell, entity);
        output.ResetChipPosition();
        do
        {
            yield return Wait.EndOfFrame;
        }
        while (cell.IsAnim || output.IsAnim);

        _spawning = false;
        cell.Tick(false);
        output.Tick(false);
        PlayingMap.TileSpawnAccured();
    }
}
