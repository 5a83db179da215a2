/*
 * Tracks the magic balls now running. Adding puts one row per run in Targets and Removing takes
 * one out, so IsMagicBallActive holds while rows remain. AddingCells parks matched cells and holds
 * them, while AddingTriggerCells only lists claimed targets. When the last row goes, UnholdCells
 * waits briefly and then releases both lists. Callers share one Instance, which ClearForNewBoard
 * empties between boards.
 */
using System.Collections;
using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Singletons;

namespace Ornica.Match3;

/// <summary>Magic-ball runs under way: their colours, the cells they claimed, and matches parked until they end. While one runs nothing falls.</summary>
public sealed class MagicBallObserver
{
    private const float ReleaseDelay = 0.2f;

    private static MagicBallObserver? _instance;

    static MagicBallObserver() => StaticState.Register(() => _instance = null);

    public List<CellMap> ExcludeCellsOnMatches { get; } = [];

    public List<CellMap> ExcludeCellsOnTrigger { get; } = [];

    public List<TargetEntity> Targets { get; } = [];

    public List<CellMap> TriggeredBonuses { get; } = [];

    public static MagicBallObserver Instance => _instance ??= new MagicBallObserver();

    public bool IsMagicBallActive => Targets.Count > 0;

    public void Adding(Entity? colour) => Targets.Add(new TargetEntity(colour));

    /// <summary>
    /// Takes out one row of the colour, so with two runs of one colour the first call leaves the
    /// other row standing. An unknown colour changes nothing and starts no release.
    /// </summary>
    public void Removing(Entity? colour)
    {
        var entry = Targets.FirstOrDefault(t => t.Entity == colour);
        if (entry == null)
        {
            return;
        }

        Targets.Remove(entry);
        if (Targets.Count == 0)
        {
            CoroutineHandler.Instance.StartRoutine(UnholdCells(ReleaseDelay));
        }
    }

    public bool IsContains(Entity colour) => Targets.Any(t => t.Entity == colour);

    /// <summary>
    /// Null means no run at all; a run without a colour is skipped, so the list can be empty while
    /// a ball is active.
    /// </summary>
    public List<Entity>? ConvertToEntityList() =>
        Targets.Count == 0 ? null : Targets.Where(t => t.Entity != null).Select(t => t.Entity!).ToList();

    public void AddingTriggerCells(IEnumerable<CellMap> cells)
    {
        foreach (var cell in cells)
        {
            if (!ExcludeCellsOnTrigger.Contains(cell))
            {
                ExcludeCellsOnTrigger.Add(cell);
            }
        }
    }

    /// <summary>
    /// Frees one claimed target early, and kills its running sequence so that it no longer animates
    /// the cell.
    /// </summary>
    public void CleaningTriggeredCell(CellMap cell)
    {
        ExcludeCellsOnTrigger.Remove(cell);
        cell.Sequence?.Kill();
        cell.Sequence = null;
    }

    public void ClearTriggeredCells() => ExcludeCellsOnTrigger.Clear();

    /// <summary>
    /// A cell whose active piece is a chain or ice answers false even when it is claimed, so
    /// IsExcludedOrTriggered does not ignore a hit on it on that ground.
    /// </summary>
    public bool IsContainsTriggeredCell(CellMap cell) =>
        cell.GetActiveEntity(false)?.Mechanic is not (FX.MechanicType.Chain or FX.MechanicType.Ice) && ExcludeCellsOnTrigger.Contains(cell);

    public void AddingCells(IEnumerable<CellMap> cells)
    {
        foreach (var cell in cells)
        {
            if (!ExcludeCellsOnMatches.Contains(cell))
            {
                cell.IsHold = true;
                ExcludeCellsOnMatches.Add(cell);
            }
        }
    }

    public void CleaningCells(IEnumerable<CellMap>? cells)
    {
        // Null stands for every parked cell. The copy is needed because the loop removes from the
        // very list it may be walking.
        foreach (var cell in (cells ?? ExcludeCellsOnMatches).ToList())
        {
            if (cell.IsAlive)
            {
                cell.IsHold = false;
            }

            ExcludeCellsOnMatches.Remove(cell);
        }
    }

    public List<CellMap> GetExcludedCells() => ExcludeCellsOnMatches;

    public int GetExcludedCellsCount() => ExcludeCellsOnMatches.Count;

    public bool IsContainsExcludedCell(CellMap cell) => ExcludeCellsOnMatches.Contains(cell);

    public List<CellMap> ExcludedCellsFromInputList(IEnumerable<CellMap> cells) => cells.Where(c => !ExcludeCellsOnMatches.Contains(c)).ToList();

    public void AddingBonus(CellMap cell) => TriggeredBonuses.Add(cell);

    public void RemoveBonus(CellMap cell) => TriggeredBonuses.Remove(cell);

    public bool IsContainsBonus(CellMap cell) => TriggeredBonuses.Contains(cell);

    public void CleanBonuses() => TriggeredBonuses.Clear();

    /// <summary>A hit is ignored on a parked match cell or on a claimed target.</summary>
    public bool IsExcludedOrTriggered(CellMap cell) => IsContainsExcludedCell(cell) || IsContainsTriggeredCell(cell);

    /// <summary>The observer outlives a level; a new board starts with all four lists empty.</summary>
    public void ClearForNewBoard()
    {
        ExcludeCellsOnMatches.Clear();
        ExcludeCellsOnTrigger.Clear();
        Targets.Clear();
        TriggeredBonuses.Clear();
    }

    /// <summary>
    /// Waits first, then drops the hold on parked and claimed cells alike and empties both lists;
    /// cells destroyed during the wait are only forgotten.
    /// </summary>
    public IEnumerator UnholdCells(float time)
    {
        yield return Wait.Seconds(time);
        foreach (var cell in ExcludeCellsOnMatches.Concat(ExcludeCellsOnTrigger).ToList())
        {
            if (cell.IsAlive)
            {
                cell.IsHold = false;
            }
        }

        ExcludeCellsOnMatches.Clear();
        ExcludeCellsOnTrigger.Clear();
    }
}

/// <summary>One row of the magic ball's target list: a run's colour.</summary>
public sealed record TargetEntity(Entity? Entity);
