using System.Numerics;

namespace Ornica.Match3;

/// <summary>After a win, turns the moves left into boosters that fire; the board asks it about boosters it made.</summary>
public sealed class EndedMovesController : BoardSingleton<EndedMovesController>
{
    private readonly HashSet<CellMap> _entitiesByMove = [];

    public bool IsEndedMovesProcess;
    public List<Mechanics> DestroyedBoosters = [];
    public EndedMovesPresenter? _movesPresenter;

    public static new EndedMovesController? Instance => HasInstance ? BoardSingleton<EndedMovesController>.Instance : null;

    public bool IsEntityByMove(CellMap cell) => _entitiesByMove.Contains(cell);

    public void RemoveEntityByMove(CellMap cell) => _entitiesByMove.Remove(cell);
}

/// <summary>Shows the coins a bonus hit earns during the run after a win.</summary>
public sealed class EndedMovesPresenter
{
    public int SpawnedBonusMoney { get; private set; }

    public void AddCoinForBonusHit(Vector3 position, int coinsValue) => SpawnedBonusMoney++;
}

