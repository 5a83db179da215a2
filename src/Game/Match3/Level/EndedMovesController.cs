using System.Collections;
using System.Numerics;
using Glimmerdale.Engine;

namespace Ornica.Match3;

/// <summary>After a win, turns the moves left into boosters that fire; the board asks it about boosters it made.</summary>
public sealed class EndedMovesController : BoardSingleton<EndedMovesController>
{
    private const float PlacingInterval = 0.15f;
    private const float ProcessPollInterval = 0.1f;

    private readonly HashSet<CellMap> _entitiesByMove = [];
    private int _remainMoves;
    private Routine? _placing;

    public bool IsEndedMovesProcess;
    public List<Mechanics> DestroyedBoosters = [];
    public EndedMovesPresenter? _movesPresenter = new();

    public static new EndedMovesController? Instance => HasInstance ? BoardSingleton<EndedMovesController>.Instance : null;

    /// <summary>The controller of this scene, made on first use.</summary>
    public static EndedMovesController Current => BoardSingleton<EndedMovesController>.Instance;

    public bool IsEntityByMove(CellMap cell) => _entitiesByMove.Contains(cell);

    public void RemoveEntityByMove(CellMap cell) => _entitiesByMove.Remove(cell);

    public void SetRemainMoves(int moves) => _remainMoves = Math.Max(0, moves);

    public bool GetProcessState() => IsEndedMovesProcess;

    public void StartCreatingBonusesByMoves()
    {
        IsEndedMovesProcess = true;
        _placing = StartRoutine(PlaceAndFire());
    }

    public void StopCreatingBonusesByMoves()
    {
        if (_placing != null)
        {
            StopRoutine(_placing);
            _placing = null;
        }

        IsEndedMovesProcess = false;
    }

    // Each move left becomes a rocket on a random tile; the run ends when the cells run out or the moves do.
    private IEnumerator PlaceAndFire()
    {
        var director = LevelProgressDirector.Instance;
        var analyst = MapAnalyst.Instance;
        var rockets = director == null ? [] : new[] { director.RocketsBonus, director.RocketBonusVert };
        for (var i = 0; i < _remainMoves && director != null && analyst != null; i++)
        {
            var rocket = rockets[i % rockets.Length];
            if (rocket == null || analyst.GetCellToAddBonus() is not { } cell)
            {
                break;
            }

            cell.ReplaceActiveEntity(rocket);
            _entitiesByMove.Add(cell);
            director.FlowLevel!.LimitCount = Math.Max(0, director.FlowLevel.LimitCount - 1);
            director.UpdateTurnsText();
            yield return Wait.Seconds(PlacingInterval);
        }

        while (director?.PlayingMap is { } map && map.IsHasActionsOnMap())
        {
            yield return Wait.Seconds(ProcessPollInterval);
        }

        IsEndedMovesProcess = false;
        _placing = null;
    }
}

/// <summary>Counts the coins that bonus hits earn during the run after a win.</summary>
public sealed class EndedMovesPresenter
{
    public int SpawnedBonusMoney { get; private set; }

    /// <summary>Puts a bonus piece on a cell in place of what lies there.</summary>
    public void PresentBonus(Entity bonus, CellMap cell)
    {
        if (cell.IsAlive && cell.GetActiveEntity(false) != null)
        {
            cell.ReplaceActiveEntity(bonus);
        }
    }

    public void AddCoinForBonusHit(Vector3 position, int coinsValue)
    {
        SpawnedBonusMoney += coinsValue;
        if (LevelProgressDirector.Instance is { } director)
        {
            director.SpawnedBonusMoney += coinsValue;
        }
    }
}
