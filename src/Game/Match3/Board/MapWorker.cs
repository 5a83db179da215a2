/*
 * Measures how far equal pieces run from a cell in the four straight directions and decides from
 * those counts whether a line of three passes through it. MatchReview and HintMatchReview fill the
 * four public counts and GetFormula packs them for the shape formulas, so a review has to come
 * first. PossibleMatchReview leaves the counts alone: it asks whether a piece would complete a
 * line in a neighbouring cell, without moving anything. The walks share NotValidTarget as their
 * stopping rule.
 */
using Ornica.Common;
using Ornica.FX;

namespace Ornica.Match3;

/// <summary>The run-length review of one cell: how many equal pieces continue to the left, right, up and down.</summary>
public sealed class MapWorker
{
    private static readonly Enumerations.eCellDirection[] MotionOrder =
    [
        Enumerations.eCellDirection.UP,
        Enumerations.eCellDirection.RIGHT,
        Enumerations.eCellDirection.DOWN,
        Enumerations.eCellDirection.LEFT,
    ];

    public int m_leftMatch;
    public int m_rightMatch;
    public int m_upMatch;
    public int m_downMatch;
    private readonly bool m_onlyTiles;
    private readonly bool m_allMap;
    private CellMap? m_possibleMotionCell;

    public MapWorker()
    {
    }

    public MapWorker(bool onlyTiles, bool allMap)
    {
        m_onlyTiles = onlyTiles;
        m_allMap = allMap;
    }

    public bool OnlyTiles => m_onlyTiles;

    public bool AllMap => m_allMap;

    public CellMap? GetPossibleMotionCell() => m_possibleMotionCell;

    public Structures.MatchFormula GetFormula() => new(m_leftMatch, m_rightMatch, m_upMatch, m_downMatch);

    /// <summary>
    /// Serves both to reject a start and to end a walk. Null is covered, so a false result means
    /// the cell can be dereferenced. AllMap lifts only the view test; disabled, falling, swapping
    /// and dying cells stay excluded.
    /// </summary>
    public bool NotValidTarget(CellMap? cell) =>
        cell == null || !cell.EnabledCell || (!cell.InView && !m_allMap) || cell.IsGravityProcess || cell.IsSwapProcess || cell.DestroyProcess;

    /// <summary>True when a row or a column of at least 3 runs through the cell.</summary>
    public bool MatchReview(CellMap cell, bool ignoreAnimationAndProcesses, bool ignoreChains)
    {
        // The early exits below leave the counts of the previous review in place, so GetFormula
        // describes this cell only once these checks have passed.
        var active = cell.GetActiveEntity(false);
        if (active == null || active.Type == Enumerations.EntityType.Booster
            || active.Mechanic is MechanicType.DeliveryEgg or MechanicType.Sand or MechanicType.Budget)
        {
            return false;
        }

        if (!ignoreAnimationAndProcesses && (cell.IsAnim || cell.IsGravityProcess || cell.DestroyProcess))
        {
            return false;
        }

        // Ice takes part only when the same cell's mechanics also include a tile.
        if (active.Mechanic == MechanicType.Ice && !cell.GetMechanicsList().Any(m => m.Entity?.Type == Enumerations.EntityType.Tile))
        {
            return false;
        }

        m_leftMatch = DirectionMatch(cell, cell, Enumerations.eCellDirection.LEFT, ignoreChains);
        m_rightMatch = DirectionMatch(cell, cell, Enumerations.eCellDirection.RIGHT, ignoreChains);
        m_upMatch = DirectionMatch(cell, cell, Enumerations.eCellDirection.UP, ignoreChains);
        m_downMatch = DirectionMatch(cell, cell, Enumerations.eCellDirection.DOWN, ignoreChains);
        // The runs leave out the cell itself, hence the + 1: left 1 and right 1 give 3 and match,
        // while left 1 and up 1 give 2 on each axis and do not.
        return m_leftMatch + m_rightMatch + 1 >= 3 || m_upMatch + m_downMatch + 1 >= 3;
    }

    /// <summary>
    /// The sampler supplies the piece to compare; start is where the walk begins and is not
    /// counted. MatchReview passes one cell for both, PossibleMatchReview passes two, to measure as
    /// though the sampler's piece stood in start.
    /// </summary>
    public int DirectionMatch(CellMap sampler, CellMap start, Enumerations.eCellDirection direction, bool ignoreChains)
    {
        if (NotValidTarget(sampler) || NotValidTarget(start))
        {
            return 0;
        }

        var entity = start.GetActiveEntity(false);
        // An empty start passes, so a piece can be tried in a vacant cell. An occupant other than
        // a tile gives 0 unless it has AffixGravity, the worker compares tiles only, or it is a
        // chain the caller chose to ignore.
        if (entity != null && !m_onlyTiles && !entity.AffixGravity && entity.Type != Enumerations.EntityType.Tile
            && !(ignoreChains && entity.Mechanic == MechanicType.Chain))
        {
            return 0;
        }

        var count = 0;
        var cell = start.GetNeighbourCell(direction);
        while (!NotValidTarget(cell))
        {
            var equal = m_onlyTiles ? cell!.EqualsTile(sampler) : cell!.EqualsActiveTile(sampler, false);
            if (!equal)
            {
                break;
            }

            count++;
            cell = cell.GetNeighbourCell(direction);
        }

        return count;
    }

    public bool HintMatchReview(CellMap cell)
    {
        // Unlike MatchReview, this overwrites all four counts on every call; an unsuitable cell
        // gets four zeros and so fails the test.
        m_leftMatch = HintDirectionMatch(cell, Enumerations.eCellDirection.LEFT);
        m_rightMatch = HintDirectionMatch(cell, Enumerations.eCellDirection.RIGHT);
        m_upMatch = HintDirectionMatch(cell, Enumerations.eCellDirection.UP);
        m_downMatch = HintDirectionMatch(cell, Enumerations.eCellDirection.DOWN);
        return m_leftMatch + m_rightMatch + 1 >= 3 || m_upMatch + m_downMatch + 1 >= 3;
    }

    public int HintDirectionMatch(CellMap? cell, Enumerations.eCellDirection direction)
    {
        if (cell == null || !cell.EnabledCell || !cell.InView)
        {
            return 0;
        }

        var active = cell.GetActiveEntity(false);
        if (active == null || active.AffixTileDisabler || cell.GetActiveTile()?.Type != Enumerations.EntityType.Tile)
        {
            return 0;
        }

        var count = 0;
        var next = cell.GetNeighbourCell(direction);
        // The property pattern also fails on null, so a vacant cell ends the run just as a
        // disabled tile does.
        while (!NotValidTarget(next) && next!.GetActiveEntity(false) is { AffixTileDisabler: false } && next.EqualsTile(cell))
        {
            count++;
            next = next.GetNeighbourCell(direction);
        }

        return count;
    }

    public bool PossibleMatchReview(CellMap? cell)
    {
        if (cell?.GetActiveEntity(false) is not { AffixBlocksMovement: false })
        {
            return false;
        }

        foreach (var d in MotionOrder)
        {
            var n = cell.GetNeighbourCell(d);
            if (n == null || n.GetActiveEntity(false)?.AffixBlocksMovement == true)
            {
                continue;
            }

            var back = Opposite(d);
            // Looking back from the neighbour would count the piece's own cell, so that direction
            // is 0. For a move to the right, up 1 and down 1 give 2, and the moved piece makes
            // three.
            int Run(Enumerations.eCellDirection e) => e == back ? 0 : DirectionMatch(cell, n, e, false);
            var up = Run(Enumerations.eCellDirection.UP);
            var right = Run(Enumerations.eCellDirection.RIGHT);
            var down = Run(Enumerations.eCellDirection.DOWN);
            var left = Run(Enumerations.eCellDirection.LEFT);
            if (left + right > 1 || up + down > 1)
            {
                // Keeps the cell whose piece can move, not its destination. A later failed review
                // does not clear it, so check the result before reading it.
                m_possibleMotionCell = cell;
                return true;
            }
        }

        return false;
    }

    public static Enumerations.eCellDirection Opposite(Enumerations.eCellDirection direction) => direction switch
    {
        Enumerations.eCellDirection.LEFT => Enumerations.eCellDirection.RIGHT,
        Enumerations.eCellDirection.RIGHT => Enumerations.eCellDirection.LEFT,
        Enumerations.eCellDirection.UP => Enumerations.eCellDirection.DOWN,
        Enumerations.eCellDirection.DOWN => Enumerations.eCellDirection.UP,
        Enumerations.eCellDirection.UP_LEFT => Enumerations.eCellDirection.DOWN_RIGHT,
        Enumerations.eCellDirection.DOWN_RIGHT => Enumerations.eCellDirection.UP_LEFT,
        Enumerations.eCellDirection.UP_RIGHT => Enumerations.eCellDirection.DOWN_LEFT,
        Enumerations.eCellDirection.DOWN_LEFT => Enumerations.eCellDirection.UP_RIGHT,
        _ => Enumerations.eCellDirection.NONE,
    };
}
