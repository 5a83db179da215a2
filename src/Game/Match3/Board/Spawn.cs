/*
 * Fills a board cell with a new piece whenever the cell's tick finds it free. Init hooks Tick to
 * the cell, and ticks do nothing until the start animations are reported complete. Tick calls
 * PreSpawn, which may queue budget pieces in the generator and then raises OnSpawning, so that a
 * listener can still hand this spawner a piece. The StartSpawn routine then takes one piece
 * through NextSpawnEntity, places it and waits for the cell's animation before ticking the cell
 * again.
 */
using System.Collections;
using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Audio;
using Ornica.Common;
using Ornica.FX;

namespace Ornica.Match3;

/// <summary>A spawner cell: whenever it is empty it drops a new piece from its table, and gravity carries it on.</summary>
public sealed class Spawn : Component
{
    private const float ProbabilityScale = 100f;
    private const int RecentCount = 2;

    public event Action<Spawn>? OnSpawning;

    /// <summary>
    /// Refreshed in PreSpawn just before OnSpawning is raised, because SpawnController reads it
    /// while handling that event.
    /// </summary>
    public bool DeliveryAvailable;
    public CellMap? Cell;
    private SpawnGenerator? _spawnGenerator;
    private List<Entity> _entityList = [];
    private readonly List<Entity> _spawnPool = [];
    private bool _sceneStarted;
    public List<Entity> lastSpawnedEntities = [];

    public SpawnGenerator? Generator => _spawnGenerator;

    public void Init(CellMap cell, SpawnGenerator generator)
    {
        Cell = cell;
        _spawnGenerator = generator;
        generator.Init();
        cell.TickAction += Tick;
        _entityList = GetPallette(generator);
    }

    public override void OnStart()
    {
        LevelProgressDirector.StartAnimationsComplete += IsStartScene;
        _entityList.RemoveAll(e => e == null);
    }

    public override void OnDestroyed()
    {
        LevelProgressDirector.StartAnimationsComplete -= IsStartScene;
        // Clearing the flag makes this block run once per initialised generator, even if another
        // spawner holds the same one.
        if (_spawnGenerator is { wasInited: true })
        {
            PlayingMap.OnUserInputHandled -= _spawnGenerator.OnTurnEnded;
            _spawnGenerator.wasInited = false;
        }
    }

    public void IsStartScene() => _sceneStarted = true;

    public void Tick()
    {
        if (!_sceneStarted || Cell == null)
        {
            return;
        }

        var active = Cell.GetActiveEntity(false);
        // A cell also counts as free when its entity stays in the cell without taking the tile's
        // place, so a piece can be dropped onto it.
        var free = active == null || (active.AffixStaysInCell && !active.AffixReplacesTile);
        if (free && !Cell.IsSwapProcess && !Cell.IsAnim)
        {
            PreSpawn();
        }
    }

    /// <summary>Budget pieces are kept between their minimum and maximum on the board before anything else is drawn.</summary>
    public void PreSpawn()
    {
        var generator = _spawnGenerator!;
        var budget = Cell!.Owner?.BudgetTileAmount ?? 0;
        foreach (var entity in _entityList)
        {
            // Only mechanics are held to the budget. Delivery eggs are left out because
            // SpawnController hands them over through OnSpawning.
            if (entity.Type != Enumerations.EntityType.Mechanic || entity.Mechanic == MechanicType.DeliveryEgg)
            {
                continue;
            }

            // A shortage skips the probability roll: with a minimum of 3 and 2 on the board, the
            // piece is queued and this spawn starts at once, without looking at the rest of the
            // palette.
            if (generator.GetEntityMininumValue(entity) > budget)
            {
                generator.AddNextSpawn(entity);
                generator.AmountOfBudgetSpawned++;
                OnSpawning?.Invoke(this);
                StartRoutine(StartSpawn());
                return;
            }

            if (budget >= generator.GetEntityMaximumValue(entity))
            {
                break;
            }

            var roll = RandomForGameLogic.Range(0f, ProbabilityScale);
            // A probability of 25 passes when the roll from 0 to 100 is at most 25, provided the
            // generator's spawn counter is still under this entity's limit. Several entities may
            // pass in one call; one piece is spawned per routine, so the others wait in the
            // generator's queue.
            if (roll <= generator.GetEntityProbabilityValue(entity) && generator.AmountOfBudgetSpawned < generator.GetEntitySingleSpawnMaxValue(entity))
            {
                generator.AddNextSpawn(entity);
                generator.AmountOfBudgetSpawned++;
            }
        }

        DeliveryAvailable = CheckDeliveryAvailability(Cell.GetNeighbourCell(Enumerations.eCellDirection.DOWN));
        OnSpawning?.Invoke(this);
        StartRoutine(StartSpawn());
    }

    public IEnumerator StartSpawn()
    {
        var entity = NextSpawnEntity();
        lastSpawnedEntities.Add(entity);
        Cell!.Spawn(Cell, entity);
        Cell.ResetChipPosition();
        if (entity.Type == Enumerations.EntityType.Tile)
        {
            Match3AudioManager.Instance?.playSound(Match3AudioManager.TileSounds.Spawn);
        }

        // Trimming after the add keeps the two newest pieces, which SuccumbManager uses to avoid
        // repeating them.
        if (lastSpawnedEntities.Count > RecentCount)
        {
            lastSpawnedEntities.RemoveAt(0);
        }

        // One frame passes before the first look at IsAnim, then the loop holds back the cell's
        // tick and the spawn notice until the piece has settled.
        yield return Wait.EndOfFrame;
        while (Cell.IsAnim)
        {
            yield return Wait.EndOfFrame;
        }

        Cell.Tick(false);
        PlayingMap.TileSpawnAccured();
    }

    /// <summary>
    /// Sources are tried in a fixed order: this spawner's own pool, the generator's queue, a batch
    /// from SuccumbManager, and last a random palette piece.
    /// </summary>
    public Entity NextSpawnEntity()
    {
        // The pool is read from its end, so of two pieces added with AddNextSpawn the later one
        // comes out first.
        if (_spawnPool.Count > 0)
        {
            var own = _spawnPool[^1];
            _spawnPool.RemoveAt(_spawnPool.Count - 1);
            return own;
        }

        var queued = _spawnGenerator!.GetEntityFromPool();
        if (queued != null)
        {
            return queued;
        }

        var batch = SuccumbManager.Instance.GetEntitiesWithSuccumb(this, lastSpawnedEntities);
        if (batch is { Count: > 0 })
        {
            // The whole batch goes into the generator's queue and one piece is taken back; the
            // rest serve later spawns before a new batch is asked for.
            _spawnGenerator.AddNextSpawn(batch);
            return _spawnGenerator.GetEntityFromPool()!;
        }

        return GetEntityWithRandom();
    }

    public Entity? GetEntityWithPool() => _spawnGenerator?.GetEntityFromPool();

    /// <summary>A random palette entry that is not a mechanic; levels must give every spawner a tile row, which the loader checks.</summary>
    public Entity GetEntityWithRandom()
    {
        // Drawing again until a non-mechanic comes up needs at least one such entry in the
        // palette, or the loop cannot end.
        Entity entity;
        do
        {
            entity = _entityList[RandomForGameLogic.Range(0, _entityList.Count)];
        }
        while (entity.Type == Enumerations.EntityType.Mechanic);

        return entity;
    }

    public void AddNextSpawn(Entity entity) => _spawnPool.Add(entity);

    public void AddNextSpawnImmediate(Entity entity) => _spawnPool.Insert(0, entity);

    public bool IsEnteredEntity(Entity entity) => _entityList.Contains(entity);

    public bool EntitiesContainDelivery() => _entityList.Any(e => e.Mechanic == MechanicType.DeliveryEgg);

    /// <summary>
    /// Hands out the live palette, so a caller that wants to remove entries has to copy it first.
    /// </summary>
    public List<Entity> GetEnteredSpawnEntities() => _entityList;

    /// <summary>
    /// Takes in tiles whose entry is disabled and drops everything else, so PreSpawn finds no
    /// budget mechanics afterwards.
    /// </summary>
    public void AddAllEntitiesToSpawn() => _entityList = GetFullTilePallette(_spawnGenerator!);

    public void SetLevelEndedLimits()
    {
    }

    public static List<Entity> GetPallette(SpawnGenerator generator) =>
        generator.Entities.Where(e => e.Enabled && e.Entity != null).Select(e => e.Entity!).ToList();

    public static List<Entity> GetFullTilePallette(SpawnGenerator generator) =>
        generator.Entities.Where(e => e.Entity?.Type == Enumerations.EntityType.Tile).Select(e => e.Entity!).ToList();

    /// <summary>An egg may come only when the column below is full down to the edge, a portal or a hole.</summary>
    public static bool CheckDeliveryAvailability(CellMap? startingCell)
    {
        // Walks down cell by cell and fails on the first empty one. A null start, as below a
        // spawner on the board's edge, passes at once.
        var cell = startingCell;
        while (cell != null && cell.Portal == null && cell.EnabledCell)
        {
            if (cell.GetActiveEntity(false) == null)
            {
                return false;
            }

            cell = cell.Owner?.GetCell(cell.Coords, Enumerations.eCellDirection.DOWN);
        }

        return true;
    }
}
