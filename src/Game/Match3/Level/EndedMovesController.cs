using System.Collections;
using System.Numerics;
using Glimmerdale.Engine;

namespace Ornica.Match3;

/// <summary>After a win, turns the moves left into boosters and fires them, kind by kind; the board asks it about boosters it made.</summary>
public sealed partial class EndedMovesController : BoardSingleton<EndedMovesController>
{
    private const float ProcessPollInterval = 0.1f;
    private const float MaxPlacingTime = 1.5f;

    // Bonuses that the refills line up keep going off for this long at most; later ones stay where they lie, so the
    // victory always moves on even when every blast happens to set up the next.
    private const float MaxFiringTime = 10f;

    private readonly HashSet<CellMap> _entitiesByMove = [];
    private readonly List<CellMap> _targetCells = [];
    private Routine? _placing;
    private int _currentEntityIndex = -1;
    private Vector3 _lastTargetPosition;
    private Glimmerdale.Game.Core.Common.PoolObject? _beam;

    public bool IsEndedMovesProcess;
    public List<Mechanics> DestroyedBoosters = [];
    public EndedMovesPresenter? _movesPresenter = new();

    /// <summary>The kinds the moves left become, taken in turn.</summary>
    public List<Entity> EntityOrder = [];

    /// <summary>The firing order: every bonus of an earlier pair goes off before any of a later one.</summary>
    public List<AbstractEntityType> EntityDeactivateOrder = [];

    public float _spawnBonusTime = 0.15f;
    public float _priorityDestroyTime = 0.4f;

    public int RemainingMovesCount { get; private set; }

    public int CurrentEntityDeactivateIndex { get; private set; }

    public static new EndedMovesController? Instance => HasInstance ? BoardSingleton<EndedMovesController>.Instance : null;

    /// <summary>The controller of this scene, made on first use.</summary>
    public static EndedMovesController Current => BoardSingleton<EndedMovesController>.Instance;

    public override void OnCreated()
    {
        base.OnCreated();
        _movesPresenter?.HostOn(this);
    }

    public override void OnEnabled()
    {
        _lastTargetPosition = Vector3.Zero;
        _currentEntityIndex = -1;
        CurrentEntityDeactivateIndex = 0;
    }

    public override void OnDisabled() => _currentEntityIndex = -1;

    public EndedMovesPresenter? GetPresenter() => _movesPresenter;

    public LevelProgressDirector? GetDirector() => LevelProgressDirector.Instance;

    public bool IsEntityByMove(CellMap cell) => _entitiesByMove.Contains(cell);

    public void RemoveEntityByMove(CellMap cell) => _entitiesByMove.Remove(cell);

    public void SetRemainMoves(int moves) => RemainingMovesCount = Math.Max(0, moves);

    public bool GetProcessState() => IsEndedMovesProcess;

    public void StartCreatingBonusesByMoves()
    {
        SetupSpawnGeneratorPalette();
        IsEndedMovesProcess = true;
        _placing = StartRoutine(CreateBonusesByMoves());
    }

    /// <summary>
    /// After a win the spawners drop plain tiles from their whole palettes and the difficulty stops helping: each batch
    /// gets a piece the player did not just get. Left helping, the refills kept lining up new bonuses, each of whose
    /// blasts refilled the board again, and the run could go on for minutes.
    /// </summary>
    public void SetupSpawnGeneratorPalette()
    {
        foreach (var spawn in LevelProgressDirector.Instance?.PlayingMap?.SpawnController?.Spawns ?? [])
        {
            spawn.AddAllEntitiesToSpawn();
            spawn.SetLevelEndedLimits();
        }

        SuccumbManager.Instance.EndGameSuccumb();
    }

    public void StopCreatingBonusesByMoves()
    {
        if (_placing != null)
        {
            StopRoutine(_placing);
            _placing = null;
        }

        // Bonuses already placed stay; the beam goes, and a box opened later runs on its own.
        BonusBeam.Return(_beam);
        _beam = null;
        ClearBonuses();
        IsEndedMovesProcess = false;
    }

    /// <summary>The next kind the moves left turn into: the order is taken in turn, from its start again after its end.</summary>
    public Entity? GetNextEntity() => GetOrderCount() == 0 ? null : EntityOrder[GetNextEntityIndex()];

    /// <summary>Steps on to the next entry of the order, back to the first after the last.</summary>
    public int GetNextEntityIndex()
    {
        _currentEntityIndex = GetOrderCount() == 0 ? -1 : (_currentEntityIndex + 1) % GetOrderCount();
        return _currentEntityIndex;
    }

    public int GetOrderCount() => EntityOrder.Count;

    public int CurrentEntityIndex => _currentEntityIndex;

    /// <summary>Up to one more plain tile than the moves left, in random order, from the visible area.</summary>
    public void InitTargetCells()
    {
        _targetCells.Clear();
        var cells = MapAnalyst.Current.FindNonEmptyCellWithEntityInActiveViewArea(false);
        var wanted = RemainingMovesCount;
        while (cells.Count > 0 && wanted >= 0)
        {
            var i = RandomForGameLogic.Range(0, cells.Count);
            if (cells[i].GetActiveEntity(false)?.Type == Ornica.Common.Enumerations.EntityType.Tile)
            {
                _targetCells.Add(cells[i]);
                wanted--;
            }

            cells.RemoveAt(i);
        }
    }

    /// <summary>The bonuses lying in the visible area, magic balls aside.</summary>
    public List<CellMap> GetAllBonusesOnMap() =>
        MapAnalyst.Current.FindAliveTargetEntitiesByTypeInActiveViewArea(Ornica.Common.Enumerations.EntityType.Booster);

    /// <summary>Fires each bonus of one wave where it lies.</summary>
    public void ActivateBonuses(List<CellMap> cells) => _movesPresenter?.ActivateBonusesByPriority(cells);

    // Each move left becomes a bonus on a tile, one every so often, carried there by the beam from the moves counter;
    // when the cells run out, the firing starts at once.
    private IEnumerator CreateBonusesByMoves()
    {
        var director = LevelProgressDirector.Instance;
        InitTargetCells();

        // Many moves left are placed faster, so the whole placing never drags on.
        var spawnTime = Math.Min(_spawnBonusTime, MaxPlacingTime / Math.Max(1, Math.Min(RemainingMovesCount, _targetCells.Count)));
        if (_lastTargetPosition == Vector3.Zero)
        {
            _lastTargetPosition = _movesPresenter?.GetMovePositionTransform()?.Position ?? Vector3.Zero;
        }

        // While the moves left are placed, a gift box that opens joins this run rather than starting its own; what it
        // adds beyond the tiles chosen here is not placed.
        _coroutineActive = true;
        var beam = _beam = _targetCells.Count > 0 && RemainingMovesCount > 0 ? BonusBeam.Take(_lastTargetPosition) : null;
        for (var counter = 0; RemainingMovesCount > 0 && counter < _targetCells.Count && director != null; counter++)
        {
            RemainingMovesCount--;
            if (GetNextEntity() is not { } bonus)
            {
                break;
            }

            var cell = _targetCells[counter];
            _entitiesByMove.Add(cell);
            director.FlowLevel!.LimitCount = RemainingMovesCount;
            director.UpdateTurnsText();
            _movesPresenter?.PresentBonus(bonus, cell);
            LevelAudio.SpawnBooster();
            // Placed quickly, the beam still reaches each tile before it is sent to the next.
            BonusBeam.Fly(beam, cell.Transform.Position, duration: Math.Min(BonusBeam.FlightTime, spawnTime));
            yield return Wait.Seconds(spawnTime);
        }

        BonusBeam.Return(beam);
        _beam = null;
        ClearBonuses();

        // The firing waits for the last bonus to reach its tile, or it would go off without it.
        while (_movesPresenter is { ArrivingBonuses: > 0 })
        {
            yield return null;
        }

        yield return WaitForStillBoard(director);
        yield return DestroyingBonusesByPriority(director);
        IsEndedMovesProcess = false;
        _placing = null;
    }

    // Waves go off while a still board shows firing kinds; the run ends only once the board is at rest with none left,
    // since a cascade's later falls can still make new bonuses.
    private IEnumerator DestroyingBonusesByPriority(LevelProgressDirector? director)
    {
        var deadline = Time.TimeSinceStart + MaxFiringTime;
        do
        {
            while (HasBonusesToFire() && Time.TimeSinceStart < deadline)
            {
                yield return FireWaves(deadline);
                yield return WaitForStillBoard(director);
            }

            if (Time.TimeSinceStart >= deadline)
            {
                yield return WaitForIdleBoard(director);
                yield break;
            }

            yield return WaitForRestingBoard(director);
        }
        while (HasBonusesToFire());
    }

    // Only kinds in the firing order go off; others stay where they are. A held cell is already going off, or is
    // someone else's, and is not fired again.
    private bool HasBonusesToFire() => EntityDeactivateOrder.Any(p => FiringCells(p).Count > 0);

    private List<CellMap> FiringCells(AbstractEntityType pair) => [.. GetAllBonusesOnMap().Where(c => !c.IsHold && pair.Holds(c.GetActiveEntity(false)))];

    private IEnumerator FireWaves(float deadline)
    {
        for (var i = 0; i < EntityDeactivateOrder.Count && Time.TimeSinceStart < deadline; i++)
        {
            var pair = EntityDeactivateOrder[i];
            var wave = FiringCells(pair);
            if (wave.Count == 0)
            {
                continue;
            }

            CurrentEntityDeactivateIndex = i;
            ActivateBonuses(wave);
            yield return Wait.Seconds(_priorityDestroyTime);
            i = -1;
        }
    }

    // Between waves nothing waits for a turn to end: the next wave may go off as soon as nothing moves, not after the
    // board's quiet wait before a turn ends, which added well over a second to every wave.
    private static IEnumerator WaitForStillBoard(LevelProgressDirector? director)
    {
        while (director?.PlayingMap is { } map && map.HasPendingActivity())
        {
            yield return Wait.Seconds(ProcessPollInterval);
        }
    }

    private static IEnumerator WaitForIdleBoard(LevelProgressDirector? director)
    {
        while (director?.PlayingMap is { } map && map.IsHasActionsOnMap())
        {
            yield return Wait.Seconds(ProcessPollInterval);
        }
    }

    // The last wait is for the board at rest, its quiet wait included, so that a cascade's later falls still score
    // before the win is paid; bonuses that such a fall makes go off as soon as the board is still.
    private IEnumerator WaitForRestingBoard(LevelProgressDirector? director)
    {
        while (director?.PlayingMap is { } map && map.IsHasActionsOnMap() && (map.HasPendingActivity() || !HasBonusesToFire()))
        {
            yield return Wait.Seconds(ProcessPollInterval);
        }
    }
}

/// <summary>
/// Shows what the runs of the controller make: a bonus appears on its cell a moment after the beam is sent there, with
/// the burst where it lands, and a bonus hit after the win earns a coin.
/// </summary>
public sealed class EndedMovesPresenter
{
    /// <summary>The magic beam's length when the scene gives no clip.</summary>
    public const float DefaultBeamTime = 0.6f;

    // A bonus shows this share of the beam's clip after the beam is sent off.
    private const int ArrivalShare = 6;

    /// <summary>The moves counter the beams start from after a win; the HUD's when the scene names none.</summary>
    public Transform? m_movesPosition;

    /// <summary>The magic beam's clip: its length times a bonus's arrival.</summary>
    public AnimationClip? m_magicBeamAnimationClip;

    private Component? _host;

    public int SpawnedBonusMoney { get; private set; }

    /// <summary>Bonuses sent off that have not reached their tiles yet.</summary>
    public int ArrivingBonuses { get; private set; }

    public float m_animationTime => m_magicBeamAnimationClip?.Length ?? DefaultBeamTime;

    public Transform? GetMovePositionTransform() =>
        m_movesPosition is { IsAlive: true } counter ? counter : Ornica.Match3.UI.LevelUIController.Instance?.m_movesTr;

    /// <summary>The component whose routines show the bonuses; without one a bonus takes its cell at once.</summary>
    public void HostOn(Component host) => _host = host;

    /// <summary>Puts a bonus piece on a cell in place of what lies there, then sets the cell's piece back in place.</summary>
    public void PresentBonus(Entity bonus, CellMap cell) => PresentBonus(bonus, cell, cell.ResetChipPosition);

    public void PresentBonus(Entity bonus, CellMap cell, Action? onComplete)
    {
        if (_host is not { IsAlive: true } host)
        {
            Replace(bonus, cell);
            onComplete?.Invoke();
            return;
        }

        host.StartRoutine(ShowBonus(cell, bonus, onComplete));
    }

    /// <summary>Sets off a wave of bonuses: each is let go, its cell glows, and it is hit where it lies.</summary>
    public void ActivateBonusesByPriority(List<CellMap>? bonusCells)
    {
        if (bonusCells == null)
        {
            return;
        }

        foreach (var cell in bonusCells)
        {
            cell.SetHold(false);
            cell.Glow(false);
            cell.OnHit(false, Ornica.FX.BoosterType.None);
        }
    }

    /// <summary>A bonus hit after the win earns one coin, which flies into the victory overlay outside events.</summary>
    public void AddCoinForBonusHit(Vector3 position, int coinsValue)
    {
        if (Ornica.Match3.UI.LevelUIController.Instance is { IsAlive: true } hud && hud.Celebration is { } celebration
            && Ornica.Models.PlayerModel.Instance?.IsActiveAnyEvent() != true)
        {
            celebration.CurveFlyToTask(null, 1);
            Glimmerdale.Game.Core.Audio.Match3AudioManager.Instance.PlaySoundUnique(Glimmerdale.Game.Core.Audio.Match3SoundType.Dollar);
        }

        SpawnedBonusMoney += coinsValue;
        if (LevelProgressDirector.Instance is { } director)
        {
            director.SpawnedBonusMoney += coinsValue;
        }
    }

    private IEnumerator ShowBonus(CellMap cell, Entity bonus, Action? onComplete)
    {
        cell.ResetChipPosition();
        ArrivingBonuses++;
        yield return Wait.Seconds(m_animationTime / ArrivalShare);
        ArrivingBonuses--;
        var impact = BonusBeam.Place(Ornica.FX.FXType.BoosterSpawnerImpact, cell.Transform.Position);
        Replace(bonus, cell);
        yield return Wait.Seconds(m_animationTime);
        Ornica.Match3.Common.ObjectPool.Instance.Add(impact);
        if (cell.IsAlive)
        {
            cell.SetHold(false);
        }

        onComplete?.Invoke();
    }

    private static void Replace(Entity bonus, CellMap cell)
    {
        if (cell.IsAlive && cell.GetActiveEntity(false) != null)
        {
            cell.ReplaceActiveEntity(bonus);
        }
    }
}
