/*
 * Decides which of several overlapping shapes is destroyed. MapMaster tries the formulas at a cell
 * and passes each fit to the shared MatchAnalyticalSystem, which offers it to its MatchAnalyzer
 * groups in turn. The group that takes it chooses a winner again and at once asks the winner's
 * first cell to start the destruction. Groups keep their winner between submissions until Clear or
 * Abandon empties them for reuse.
 */
using Glimmerdale.Engine;
using Ornica.FX;

namespace Ornica.Match3;

/// <summary>The cells of one found shape and the formula that found it.</summary>
public sealed class MatchContainer(CellMap[] matchCells, MatchFormulaBehaviour formula)
{
    public CellMap[] MatchCells { get; } = matchCells;

    public MatchFormulaBehaviour Formula { get; } = formula;

    /// <summary>The number of (other cell, equal cell here) pairs.</summary>
    public int Contains(MatchContainer other)
    {
        // Zero means no overlap. Cells listed more than once multiply: one that appears twice in
        // both arrays adds 4.
        var count = 0;
        foreach (var a in other.MatchCells)
        {
            foreach (var b in MatchCells)
            {
                if (a == b)
                {
                    count++;
                }
            }
        }

        return count;
    }

    public void CancelMatches()
    {
        foreach (var cell in MatchCells)
        {
            cell.CancelMatches();
        }
    }
}

/// <summary>A group of overlapping matches and its winner, the one that will be destroyed.</summary>
public sealed class MatchAnalyzer
{
    private readonly List<MatchContainer> _allMatches = [];
    private MatchContainer? _priorityMatchContainer;

    /// <summary>True while this group's own choice of winner is cancelling the losers.</summary>
    public bool IsAnalyzing { get; private set; }

    public bool IsEmpty => _allMatches.Count == 0;

    public bool Add(MatchContainer container)
    {
        // An empty group takes any container, which is how a cleared one returns to use; a filled
        // group takes only what overlaps it.
        if (_allMatches.Count > 0 && !Contains(container))
        {
            return false;
        }

        _allMatches.Add(container);
        AnalyzePriority();
        return true;
    }

    /// <summary>
    /// Not a pure query: on an overlap it also records the container in the group. The early true
    /// is for a shape of equal priority whose shared count equals the length of one already held.
    /// </summary>
    public bool Contains(MatchContainer container)
    {
        var overlapped = false;
        foreach (var group in _allMatches)
        {
            var shared = group.Contains(container);
            if (container.Formula.Priority == group.Formula.Priority && shared == group.MatchCells.Length)
            {
                return true;
            }

            if (shared > 0)
            {
                overlapped = true;
            }
        }

        if (overlapped)
        {
            _allMatches.Add(container);
        }

        return overlapped;
    }

    public void AnalyzePriority()
    {
        IsAnalyzing = true;
        try
        {
            // The copy keeps the loop valid should the group's list change while the cancel calls
            // run.
            foreach (var candidate in _allMatches.ToList())
            {
                var winner = _priorityMatchContainer;
                if (winner == null)
                {
                    _priorityMatchContainer = candidate;
                    continue;
                }

                // Priority comes first, then size: at equal priority five cells beat three, and at
                // equal size the earlier winner stays. A winner whose formula has _block set
                // yields only to a candidate that has it too.
                var better = candidate.Formula.Priority > winner.Formula.Priority
                    || (candidate.Formula.Priority == winner.Formula.Priority && candidate.MatchCells.Length > winner.MatchCells.Length);
                if (!better || (winner.Formula._block && !candidate.Formula._block))
                {
                    continue;
                }

                winner.CancelMatches();
                candidate.CancelMatches();
                _priorityMatchContainer = candidate;
            }
        }
        finally
        {
            IsAnalyzing = false;
        }

        var chosen = _priorityMatchContainer;
        // Runs after every accepted container, even if the winner is unchanged, and only once
        // IsAnalyzing is false again. The first cell is the one the formula was evaluated at,
        // since Begin adds it before the arms.
        chosen?.MatchCells[0].TryDestroyByFormula(chosen.Formula, chosen.MatchCells, this);
    }

    public void Clear()
    {
        // List and winner go together: a winner left behind would compete with the next group's
        // matches. The cells themselves are not touched.
        _allMatches.Clear();
        _priorityMatchContainer = null;
    }

    /// <summary>The winner's routine was stopped from outside: forget the group and free its other cells, which nothing else would.</summary>
    public void Abandon()
    {
        // Taken before Clear, which drops the reference that the loop below needs.
        var winner = _priorityMatchContainer;
        Clear();
        if (winner == null)
        {
            return;
        }

        foreach (var cell in winner.MatchCells)
        {
            // A finished routine leaves its handle behind; only a running one will free the cell itself.
            if (cell.IsAlive && cell.DelayedMatchDestroy is not { IsRunning: true })
            {
                cell.MarkedForDestroy = false;
                cell.SwapProcess(false);
            }
        }
    }
}

/// <summary>Every group of overlapping matches in play; a resolved group is emptied and reused.</summary>
public sealed class MatchAnalyticalSystem
{
    static MatchAnalyticalSystem() => StaticState.Register(() => _instance = null);


    private static MatchAnalyticalSystem? _instance;
    private readonly List<MatchAnalyzer> _currentAnalyzers = [];

    public static MatchAnalyticalSystem GetInstance() => _instance ??= new MatchAnalyticalSystem();

    public void Check(MatchContainer container)
    {
        foreach (var analyzer in _currentAnalyzers)
        {
            // The first group that is empty or overlaps takes the container, so list order
            // matters. Returning at once also means the list is not enumerated further after Add
            // has called into the cells.
            if (analyzer.Add(container))
            {
                return;
            }
        }

        var fresh = new MatchAnalyzer();
        // Listed before Add, because Add already starts the destruction, and a Check made from
        // there must find this group.
        _currentAnalyzers.Add(fresh);
        fresh.Add(container);
    }

    public void AddMatch(MatchContainer container) => Check(container);

    /// <summary>A new board starts with no group left over from the last one.</summary>
    public void ClearAll()
    {
        // The groups stay in the list, emptied, and take the next board's matches.
        foreach (var analyzer in _currentAnalyzers)
        {
            analyzer.Clear();
        }
    }
}

/// <summary>The board's match resolver: tries every formula at a cell and submits what fits.</summary>
public sealed class MapMaster
{
    private const string _matchFormulaFolderName = "MatchFormula";

    private readonly PlayingMap _map;
    private readonly List<MatchFormulaPattern> _matchPatterns;
    private readonly List<CellMap> _checkedCells = [];
    private readonly List<MatchContainer> _matchContainers = [];

    public MapMaster(PlayingMap map)
    {
        _map = map;
        // Read once, so formulas must be registered before the board's resolver is built. They
        // stay in name order, as priority is weighed later by the analyzer.
        _matchPatterns = MatchFormulaCatalog.LoadAll(_matchFormulaFolderName);
    }

    public PlayingMap Map => _map;

    /// <summary>
    /// The worker must already have reviewed this cell, because its counts are used as they stand.
    /// </summary>
    public void GetAllMatchContainers(CellMap cell, MapWorker worker, bool block)
    {
        _checkedCells.Clear();
        _matchContainers.Clear();
        CheckMatch(cell, worker, block);
        // Submitting can run cell code; the copy keeps this loop intact if that code leads back
        // here and clears the list.
        foreach (var container in _matchContainers.ToList())
        {
            MatchAnalyticalSystem.GetInstance().Check(container);
        }
    }

    public void CheckMatch(CellMap cell, MapWorker parent, bool block)
    {
        _checkedCells.Add(cell);
        var active = cell.GetActiveEntity(false);
        // Chain and ice are the only mechanics that may form a shape; the rest, like boosters and
        // vacant cells, submit nothing.
        if (active == null || active.Type == Ornica.Common.Enumerations.EntityType.Booster
            || (active.Type == Ornica.Common.Enumerations.EntityType.Mechanic && active.Mechanic is not (MechanicType.Chain or MechanicType.Ice)))
        {
            return;
        }

        var formula = parent.GetFormula();
        foreach (var pattern in _matchPatterns)
        {
            var behaviour = pattern.FormulaBehaviour;
            // Set on the formula object itself, where AnalyzePriority reads it through the
            // container's Formula.
            behaviour._block = block;
            var result = behaviour.Equals(cell, formula);
            if (result.Count > 1)
            {
                _matchContainers.Add(new MatchContainer([.. result], behaviour));
            }
        }
    }
}
