using Glimmerdale.Engine;
namespace Ornica.Match3;

/// <summary>Which cells are busy now; the first to start and the last to end tell the board.</summary>
public sealed class CellsActivityObserver : BoardSingleton<CellsActivityObserver>
{
    static CellsActivityObserver() => StaticState.Register(ResetEvents);


    public static event Action<bool>? StartCellsActivity;

    public static event Action<bool>? EndCellsActivity;

    public List<CellMap> ActiveCells { get; } = [];

    public bool IsHasActiveCells => ActiveCells.Count > 0;

    public void StartObservingCell(CellMap cell)
    {
        if (ActiveCells.Contains(cell))
        {
            return;
        }

        if (ActiveCells.Count == 0)
        {
            StartCellsActivity?.Invoke(true);
        }

        ActiveCells.Add(cell);
    }

    // The list holds cells, not flags: lowering any one flag lets the cell go.
    public void EndObservingCell(CellMap cell)
    {
        ActiveCells.Remove(cell);
        if (ActiveCells.Count == 0)
        {
            EndCellsActivity?.Invoke(false);
        }
    }

    internal static void ResetEvents()
    {
        StartCellsActivity = null;
        EndCellsActivity = null;
    }
}

/// <summary>One request to hold or release a cell.</summary>
public readonly record struct HoldAction(object InvokeObject, bool ActionState, float Time);

/// <summary>A cell's shared hold: it lasts while at least one requester holds it.</summary>
public sealed class HoldActionController
{
    private readonly List<object> m_enableActions = [];

    public Action<bool>? EnableAction { get; set; }

    public void SetAction(HoldAction action)
    {
        if (action.ActionState)
        {
            if (m_enableActions.Contains(action.InvokeObject))
            {
                return;
            }

            m_enableActions.Add(action.InvokeObject);
            EnableAction?.Invoke(true);
            return;
        }

        m_enableActions.Remove(action.InvokeObject);
        if (m_enableActions.Count == 0)
        {
            EnableAction?.Invoke(false);
        }
    }
}
