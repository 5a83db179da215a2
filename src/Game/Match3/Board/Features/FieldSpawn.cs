using System.Collections;
using System.Runtime.CompilerServices;
using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Audio;
using Ornica.Common;
using Ornica.FX;

namespace Ornica.Match3;

/// <summary>Drops pieces into the cell in front of a field generator: boosters in waves counted in moves, otherwise a random tile of its rows.</summary>
public sealed class FieldSpawn : Component
{
    private const float BudgetProbabilityScale = 100f;
    private static readonly ConditionalWeakTable<FieldSpawnGenerator, Waves> States = new();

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
        _tilesEntitiesList = Active(generator, tiles: true);
        _boosterEntitiesList = Active(generator, tiles: false);
        StateOf(generator).Init(generator);
        LevelProgressDirector.StartAnimationsComplete += IsStartScene;
    }

    public override void OnDestroyed() => LevelProgressDirector.StartAnimationsComplete -= IsStartScene;

    public void IsStartScene() => _sceneStarted = true;

    /// <summary>The generator's rows that are on: its tiles, or everything else.</summary>
    public static List<Entity> Active(FieldSpawnGenerator generator, bool tiles) =>
        [.. generator.Entities.Where(e => e.Enabled && e.Entity != null && (e.Entity.Type == Enumerations.EntityType.Tile) == tiles).Select(e => e.Entity!)];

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
        var state = StateOf(SpawnGenerator!);
        var due = state.Counters.Where(c => c.Value >= Row(c.Key).Duration).Select(c => (Entity: c.Key, Amount: AmountOf(Row(c.Key)))).ToList();
        if (ScanBudget(state))
        {
            // A board short of budget pieces gets one now; the due waves wait for a later spawn.
            OnSpawning?.Invoke(this);
            StartRoutine(StartSpawn());
            return;
        }

        foreach (var (entity, amount) in due)
        {
            if (Row(entity).Probability < RandomForGameLogic.Range(0, 100))
            {
                continue;
            }

            for (var i = 0; i < amount; i++)
            {
                state.Pool.Add(entity);
            }

            foreach (var key in state.Counters.Keys.ToList())
            {
                state.Counters[key] = 0;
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
    private bool ScanBudget(Waves state)
    {
        var generator = SpawnGenerator!;
        var budget = Cell!.Owner?.BudgetTileAmount ?? 0;
        foreach (var entity in _boosterEntitiesList.Where(e => e.Type == Enumerations.EntityType.Mechanic))
        {
            var row = Row(entity);
            if (budget < row.Minimum)
            {
                state.Pool.Add(entity);
                generator.AmountOfBudgetSpawned++;
                return true;
            }

            if (budget >= row.Maximum)
            {
                break;
            }

            if (RandomForGameLogic.Range(0f, BudgetProbabilityScale) <= row.Probability && generator.AmountOfBudgetSpawned < row.SingleSpawnMax)
            {
                state.Pool.Add(entity);
                generator.AmountOfBudgetSpawned++;
            }
        }

        return false;
    }

    public Entity? NextSpawnEntity()
    {
        var pool = StateOf(SpawnGenerator!).Pool;
        if (pool.Count > 0)
        {
            var next = pool[^1];
            pool.RemoveAt(pool.Count - 1);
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

    /// <summary>The boosters this generator can make, for its icons.</summary>
    public IReadOnlyList<Entity> Boosters => _boosterEntitiesList;

    /// <summary>Confirmed moves counted towards each booster's next wave.</summary>
    public IReadOnlyDictionary<Entity, int> WaveCounters => StateOf(SpawnGenerator!).Counters;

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

    private FieldSpawnGenerator.FieldSpawnGeneratorEntity Row(Entity entity) => SpawnGenerator!.Entities.First(e => e.Entity == entity);

    private static int AmountOf(FieldSpawnGenerator.FieldSpawnGeneratorEntity row) =>
        row.SingleSpawnMax > 0 ? (int)RandomForGameLogic.Range(1f, row.SingleSpawnMax + 1f) : row.Amount;

    private static Waves StateOf(FieldSpawnGenerator generator) => States.GetOrCreateValue(generator);

    /// <summary>A generator's move counts and queue, shared by every cell that names it.</summary>
    private sealed class Waves
    {
        private Action? _counting;

        public Dictionary<Entity, int> Counters { get; private set; } = [];

        public List<Entity> Pool { get; } = [];

        public void Init(FieldSpawnGenerator generator)
        {
            Counters = [];
            foreach (var row in generator.Entities.Where(e => e.Enabled && e.Entity is { Type: Enumerations.EntityType.Booster }))
            {
                Counters.TryAdd(row.Entity!, row.StartValue);
            }

            if (_counting == null)
            {
                _counting = () =>
                {
                    foreach (var key in Counters.Keys.ToList())
                    {
                        Counters[key]++;
                    }

                    generator.AmountOfBudgetSpawned = 0;
                };
                PlayingMap.OnUserInputHandled += _counting;
            }
        }
    }
}
