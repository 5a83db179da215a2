/*
 * Hands queued delivery eggs to the board's spawners, at most one between two turn ends. Init
 * subscribes to every spawner's OnSpawning, which is raised just before the spawner chooses its
 * piece. The handler offers the waiting egg, and a spawner that meets all conditions receives it
 * in its own pool, the first source it reads. OnTurnEnded opens the gate again.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Ornica.FX;

namespace Ornica.Match3;

/// <summary>The board's spawners together: routes delivery eggs to one spawner at a time.</summary>
public sealed class SpawnController : Component
{
    public const string DeliveryName = "Delivery";
    private const float SameColumn = 0.1f;

    private Spawn[] _spawns = [];
    private readonly List<Entity> _spawnPool = [];
    private readonly List<CellMap> _spawnedEggs = [];
    private int _amountOfDeliverySpawned;
    private Vector3 _lastDeliveryPosition;
    private Entity? _nextEntityToSpawn;
    private bool _singleMode;
    private bool _eggWasDestroyedThisTurn;

    public Spawn[] Spawns => _spawns;

    public void Init(Spawn[] spawns)
    {
        _spawns = spawns;
        foreach (var spawn in spawns)
        {
            spawn.OnSpawning += OnSpawning;
        }

        PlayingMap.OnTurnEnded += OnTurnEnded;
        // With fewer than two spawners able to drop eggs there is no other column to switch to,
        // which SetLastEggLocation takes into account.
        _singleMode = spawns.Count(s => s.EntitiesContainDelivery()) < 2;
    }

    public override void OnDestroyed()
    {
        foreach (var spawn in _spawns)
        {
            spawn.OnSpawning -= OnSpawning;
        }

        PlayingMap.OnTurnEnded -= OnTurnEnded;
    }

    public void Spawn(Entity entity) => _spawnPool.Add(entity);

    public void SpawnImmediate(Entity entity) => _spawnPool.Add(entity);

    public void SetLastEggLocation(Vector3 position)
    {
        // In single mode the egg's real column is not remembered, so the distance test in
        // OnSpawning measures from x = 0 instead.
        _lastDeliveryPosition = _singleMode ? Vector3.Zero : position;
        _eggWasDestroyedThisTurn = true;
    }

    public void ClearEggList() => _spawnedEggs.Clear();

    /// <summary>
    /// A recorded cell closes its column to new eggs until ClearEggList is called.
    /// </summary>
    public void AddEggs(CellMap cell) => _spawnedEggs.Add(cell);

    public void OnSpawning(Spawn owner)
    {
        if (_spawnPool.Count == 0 || owner.Cell == null)
        {
            return;
        }

        // The candidate is kept across calls, so a refused egg is offered again to the next
        // spawner.
        var candidate = _nextEntityToSpawn ?? _spawnPool[^1];
        _nextEntityToSpawn = candidate;
        var x = owner.Cell.Transform.Position.X;
        // With the last egg at x = 2.0, a spawner at 2.05 counts as the same column and is
        // refused, while one at 3.0 passes this test.
        var takes = candidate.name == DeliveryName
            && !_eggWasDestroyedThisTurn
            && Math.Abs(x - _lastDeliveryPosition.X) > SameColumn
            && !_spawnedEggs.Any(c => Math.Abs(c.Coords.x - owner.Cell.Coords.x) <= SameColumn)
            && owner.DeliveryAvailable
            && owner.IsEnteredEntity(candidate)
            && _amountOfDeliverySpawned <= 0;
        if (!takes)
        {
            return;
        }

        owner.AddNextSpawnImmediate(candidate);
        _spawnPool.RemoveAt(_spawnPool.Count - 1);
        _nextEntityToSpawn = null;
        _amountOfDeliverySpawned++;
    }

    public void OnTurnEnded()
    {
        _amountOfDeliverySpawned = 0;
        _eggWasDestroyedThisTurn = false;
    }

    internal bool HasDeliveryMechanic(Entity entity) => entity.Mechanic == MechanicType.DeliveryEgg;
}
