/*
 * Finds the moves open on a grid by making each allowed swap on the real cells, scoring the result
 * and undoing it. GrabMoves scans the cells; TestCellOnSwapCombination, FakeSwapInDirection and
 * CreateSwapHint turn a swap into at most two hints, scored by booster rank or by the best shape
 * CheckMatch finds. The hints gather in a static list that is filled only during the scan, and
 * come back sorted with the lowest priority first. GetMove picks one of them, by a different rule
 * while a tutorial step is active.
 */
using Glimmerdale.Engine;
using Ornica.Common;
using Ornica.FX;

namespace Ornica.Match3;

/// <summary>Lists every possible move of an area, ranked, and picks the one to hint, to play or to miss.</summary>
public static class MatchHelper
{
    static MatchHelper() => StaticState.Register(Reset);


    private const string m_matchFormulaFolderName = "MatchFormula";

    /// <summary>
    /// Two directions are enough: a pair to the left or above is tested when the scan stands on its
    /// other cell, and both ways of starting the swap are tried there.
    /// </summary>
    private static readonly Enumerations.eCellDirection[] _directionsForSwap = [Enumerations.eCellDirection.RIGHT, Enumerations.eCellDirection.DOWN];
    private static readonly PriorityStrategyBase TutorialPriority = new PriorityByTutorialMatch();
    private static List<MatchFormulaPattern>? m_matchPatterns;
    private static List<MoveHint>? m_hints;

    /// <summary>
    /// The catalogue sorts by name and OrderBy is stable, so equal priorities stay in name order.
    /// An empty result is cached too: formulas must be registered before the first read, or Reset
    /// called afterwards.
    /// </summary>
    private static List<MatchFormulaPattern> Patterns =>
        m_matchPatterns ??= MatchFormulaCatalog.LoadAll(m_matchFormulaFolderName).OrderBy(p => p.FormulaBehaviour.Priority).ToList();

    /// <summary>Forgets the loaded formulas, for a run that registers others.</summary>
    public static void Reset() => m_matchPatterns = null;

    public static MoveHint? GetMove(CellMap[,] grid)
    {
        var moves = GrabMoves(grid);
        if (moves.Count == 0)
        {
            return null;
        }

        var tutorial = TutorialManager.Instance;
        if (tutorial == null || tutorial.IsTutorialComplete || tutorial.TutorialStepIndex < 0)
        {
            // Moves are sorted upwards, so walking back finds the strongest one without a booster.
            // With priorities 2 (plain), 3 (plain) and 6 (booster) the result is 3; only when
            // every move has a booster does the last one win.
            for (var i = moves.Count - 1; i >= 0; i--)
            {
                if (!moves[i].HasBonus)
                {
                    return moves[i];
                }
            }

            return moves[^1];
        }

        return TutorialPriority.GetMatchData(moves);
    }

    public static int GetPriority(MoveHint move) => move.Priority;

    public static void SetPriority(MoveHint move, int priority) => move.Priority = priority;

    public static List<MoveHint> GrabMoves(CellMap[,] grid)
    {
        m_hints = [];
        for (var y = 0; y < grid.GetLength(1); y++)
        {
            for (var x = 0; x < grid.GetLength(0); x++)
            {
                var cell = grid[x, y];
                if (cell == null)
                {
                    continue;
                }

                // A booster gets a hint of its own, with no direction, and its cell still goes
                // through the swap test below.
                if (IsBooster(cell.GetActiveEntity(false)))
                {
                    CreateBoosterHint(cell);
                }

                TestCellOnSwapCombination(cell);
            }
        }

        // The stable sort keeps scan order among equals, so GetMove, reading from the end, prefers
        // the one scanned last.
        var sorted = m_hints.OrderBy(h => h.Priority).ToList();
        m_hints = null;
        return sorted;
    }

    public static void CreateBoosterHint(CellMap cell) => AddHint(new MoveHint
    {
        HasBonus = true,
        Indices = cell.Coords,
        MoveType = Enumerations.eCellDirection.NONE,
        Priority = GetBoosterPriority(cell.GetActiveEntity(false)!.Booster),
    });

    public static void TestCellOnSwapCombination(CellMap cell)
    {
        foreach (var direction in _directionsForSwap)
        {
            var neighbour = cell.GetNeighbourCell(direction);
            if (neighbour == null || cell.HasWallOn(direction))
            {
                continue;
            }

            // The starter must hold a piece that may leave its cell, while the other side may be
            // vacant. A piece beside an empty cell therefore gives one valid way, and two free
            // pieces give both.
            var isSwap = IsCellValidForInitiateSwap(cell) && IsCellValidToBeSwapped(neighbour);
            var isContrSwap = IsCellValidToBeSwapped(cell) && IsCellValidForInitiateSwap(neighbour);
            if (isSwap || isContrSwap)
            {
                FakeSwapInDirection(cell, neighbour, direction, isSwap, isContrSwap);
            }
        }
    }

    public static void FakeSwapInDirection(CellMap cell, CellMap neighbour, Enumerations.eCellDirection direction, bool isSwap, bool isContrSwap)
    {
        // Both hints are read off the swapped board, so each landing cell already holds the piece
        // that arrives. The second SwapCells must run on every path, or the board keeps the trial
        // move.
        SwapCells(cell, neighbour);
        var a = isSwap ? CreateSwapHint(cell.Coords, neighbour, direction) : null;
        var b = isContrSwap ? CreateSwapHint(neighbour.Coords, cell, MapWorker.Opposite(direction)) : null;
        SwapCells(cell, neighbour);
        if (a != null && b != null && a.HasBonus == b.HasBonus)
        {
            // When both sides gain in the same way, the two hints share one score: boosters of 3
            // and 4 give 12, shapes of 1 and 2 give 3. A booster paired with a plain match keeps
            // separate scores, as does a combined score of 0 or less.
            var combined = a.HasBonus ? a.Priority * b.Priority : a.Priority + b.Priority;
            if (combined > 0)
            {
                a.Priority = combined;
                b.Priority = combined;
            }
        }

        AddHint(a);
        AddHint(b);
    }

    /// <summary>Exchanges two cells' moving containers in place, without animation.</summary>
    public static void SwapCells(CellMap cell, CellMap neighbour)
    {
        // Swapped back within the same search, so the pieces' places need no keeping.
        var a = cell.ActiveMechanicsContainer;
        // Both containers are read before either is moved. A vacant cell has none to move, but
        // both cells are still refreshed.
        var b = neighbour.ActiveMechanicsContainer;
        a?.Node.SetParent(neighbour.Node, false);
        b?.Node.SetParent(cell.Node, false);
        cell.UpdateMechanicContainer();
        neighbour.UpdateMechanicContainer();
    }

    /// <summary>
    /// Expects the swap to be in place already: landing holds the moved piece and origin is where
    /// it came from. A booster needs no match; anything else returns null unless a run of three
    /// also fits some formula.
    /// </summary>
    public static MoveHint? CreateSwapHint(Vector2Int origin, CellMap landing, Enumerations.eCellDirection direction)
    {
        if (IsBooster(landing.GetActiveEntity(false)))
        {
            return new MoveHint
            {
                HasBonus = true,
                Indices = origin,
                MoveType = direction,
                Priority = GetBoosterPriority(landing.GetActiveEntity(false)!.Booster),
                NeighboursIndices = [landing.Coords],
            };
        }

        var worker = new MapWorker();
        if (!worker.HintMatchReview(landing))
        {
            return null;
        }

        var containers = new List<MatchContainer>();
        CheckMatch(landing, worker, containers, []);
        if (containers.Count == 0)
        {
            return null;
        }

        var best = containers[0];
        foreach (var container in containers)
        {
            // With >= the later of two equal priorities wins, so the order in which CheckMatch
            // adds shapes decides ties.
            if (container.Formula.Priority >= best.Formula.Priority)
            {
                best = container;
            }
        }

        return new MoveHint
        {
            HasBonus = false,
            Indices = origin,
            MoveType = direction,
            Priority = best.Formula.Priority,
            NeighboursIndices = OthersOf(best, landing),
        };
    }

    // Apart, so that the search's many swaps that find nothing make no closure over the landing cell.
    private static List<Vector2Int> OthersOf(MatchContainer match, CellMap landing) =>
        match.MatchCells.Where(c => c != landing).Select(c => c.Coords).ToList();

    /// <summary>
    /// Collects the shapes at this cell, then repeats from their other cells, because a shape is
    /// only recognised from its own centre or corner. A piece landing on the tip of an L sees a
    /// single arm of 2; the corner cell sees both arms and yields the five. The shared tested list
    /// stops cells from expanding each other without end.
    /// </summary>
    public static void CheckMatch(CellMap cell, MapWorker worker, List<MatchContainer> containers, List<CellMap> tested)
    {
        tested.Add(cell);
        var active = cell.GetActiveEntity(false);
        if (active == null || active.Type is Enumerations.EntityType.Booster or Enumerations.EntityType.Mechanic)
        {
            return;
        }

        var found = new List<MatchContainer>();
        var formula = worker.GetFormula();
        foreach (var pattern in Patterns)
        {
            var result = pattern.FormulaBehaviour.Equals(cell, formula);
            // The start cell is in the result even when nothing fits, so a count of 1 means no
            // match.
            if (result.Count > 1)
            {
                found.Add(new MatchContainer([.. result], pattern.FormulaBehaviour));
            }
        }

        foreach (var container in found)
        {
            containers.Add(container);
            foreach (var other in container.MatchCells)
            {
                if (tested.Contains(other))
                {
                    continue;
                }

                var next = new MapWorker(worker.OnlyTiles, worker.AllMap);
                if (next.HintMatchReview(other))
                {
                    CheckMatch(other, next, containers, tested);
                }
            }
        }
    }

    public static bool IsBooster(Entity? entity) => entity?.Type == Enumerations.EntityType.Booster;

    public static bool IsCellValidForInitiateSwap(CellMap cell) =>
        cell.EnabledCell && cell.InView && cell.GetActiveEntity(false) is { AffixStaysInCell: false, AffixBlocksMovement: false };

    public static bool IsCellValidToBeSwapped(CellMap cell) =>
        cell.EnabledCell && cell.InView && cell.GetActiveEntity(false)?.AffixBlocksMovement != true;

    public static void AddHint(MoveHint? hint)
    {
        // Null means the swap gained nothing. Outside GrabMoves there is no list, and the hint is
        // dropped silently.
        if (hint != null)
        {
            m_hints?.Add(hint);
        }
    }

    /// <summary>
    /// These ranks are sorted together with the formulas' Priority values, so changing either scale
    /// reorders the moves.
    /// </summary>
    public static int GetBoosterPriority(BoosterType booster) => booster switch
    {
        BoosterType.Bird => 2,
        BoosterType.RocketHorizontal => 3,
        BoosterType.RocketVertical => 3,
        BoosterType.BombVertical => 4,
        BoosterType.BombHorizontal => 5,
        BoosterType.MagicBall => 6,
        _ => 1,
    };
}
