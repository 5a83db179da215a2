/*
 * Sets AllowDiagonalMove on the board's cells by flooding along gravity from the cells where
 * pieces enter. GravityAnalyst clears the old marks, sorts the cells into three lists and starts
 * Grow from them in turn; Grow and GrowProcessCell then call each other until the reachable cells
 * are done. They share WasPassed: only the first visit to a cell in a run counts, so spawners must
 * go before the other cells. Cells that no spawner reaches get a stricter test, and a last pass
 * withdraws some of the marks.
 */
using Ornica.Common;

namespace Ornica.Match3;

/// <summary>The diagonal analysis: which cells a falling piece may enter diagonally.</summary>
public sealed partial class GravityController
{
    private readonly List<CellMap> commonSpawners = [];
    private readonly List<CellMap> portalSpawners = [];
    private readonly List<CellMap> other = [];

    public void GravityAnalyst()
    {
        // Both marks are cleared on the whole board first, since a leftover WasPassed would stop
        // the flood at that cell.
        foreach (var cell in Cells())
        {
            cell.AllowDiagonalMove = false;
            cell.WasPassed = false;
        }

        commonSpawners.Clear();
        portalSpawners.Clear();
        other.Clear();
        foreach (var cell in Cells())
        {
            if (cell.IsSpawner && (cell.Portal == null || cell.Portal.Entrance))
            {
                commonSpawners.Add(cell);
            }
            else if (cell.IsSpawner && cell.Portal is { Entrance: false, IsWorking: true })
            {
                portalSpawners.Add(cell);
            }
            else
            {
                // A spawner on a portal exit that is not working fits neither test above and lands
                // here with the ordinary cells.
                other.Add(cell);
            }
        }

        foreach (var cell in commonSpawners)
        {
            Grow(cell, 0, false);
        }

        foreach (var cell in portalSpawners)
        {
            Grow(cell, 1, false);
        }

        // The list is fixed before the loop starts, so an earlier Grow of this same loop may
        // already have reached a cell in it; hence the second look at WasPassed.
        foreach (var cell in other.Where(c => !c.WasPassed).ToList())
        {
            if (!cell.WasPassed)
            {
                Grow(cell, 2, true);
            }
        }

        foreach (var cell in Cells())
        {
            if (!cell.InView)
            {
                continue;
            }

            if ((cell.IsSpawner && (cell.Portal == null || cell.Portal.IsWorking)) || (cell.AllowDiagonalMove && cell.HasAllowedDiagonalMoveAbove))
            {
                cell.AllowDiagonalMove = false;
            }
        }

        // A new analysis also wakes the per-frame ticking, so that cells act on the new marks.
        _finishGravityUpdate = false;
    }

    public void Grow(CellMap cell, int portal, bool outOfMainCheck)
    {
        var directions = cell.SubGravityDirectionNoWall;
        var m = cell.GetNeighbourCellIfNoWallsAndLockers(directions.Main);
        var l = cell.GetNeighbourCellIfNoWallsAndLockers(directions.Left);
        var r = cell.GetNeighbourCellIfNoWallsAndLockers(directions.Right);
        GrowProcessCell(cell, true, directions, outOfMainCheck, portal, outOfMainCheck);
        // The flood ends at a locker, unless it is a portal entrance.
        if (cell.IsLocker && cell.Portal is not { Entrance: true })
        {
            return;
        }

        GrowProcessCell(m, false, directions, outOfMainCheck, portal, outOfMainCheck);
        GrowProcessCell(l, false, directions, outOfMainCheck, portal, outOfMainCheck);
        GrowProcessCell(r, false, directions, outOfMainCheck, portal, outOfMainCheck);
    }

    public void GrowProcessCell(CellMap? c, bool stop, CellGravityDirections sourceDir, bool softCheck, int portal, bool outOfMainCheck)
    {
        if (c == null || c.WasPassed)
        {
            return;
        }

        // Set before going deeper, so that cells whose gravity runs in a circle cannot recurse
        // without end.
        c.WasPassed = true;
        if (c.AllowDiagonalMove)
        {
            return;
        }

        var entrance = c.Portal is { Entrance: true };
        var level = _owner?.Level;
        if (c.InView || level?.DisableOutOfViewCheck == true)
        {
            if (softCheck)
            {
                // A cell out of the spawners' reach opens only if the level asks for it and its
                // feed is diagonal with no straight one.
                if (level?.DiagonalOutOfSpawnCheck == true && (!c.IsLocker || entrance) && !FedStraight(c) && FedDiagonally(c))
                {
                    c.AllowDiagonalMove = true;
                }
            }
            else if (!c.IsPlacedUnderSpawner && (!c.IsLocker || entrance))
            {
                c.AllowDiagonalMove = true;
            }

            if ((c.IsLocker && !entrance) || stop)
            {
                return;
            }

            Grow(c, portal, outOfMainCheck);
            return;
        }

        // Out of view neither spawners above nor feeds are checked, and the flood goes on even
        // when stop is set; Grow itself halts at lockers.
        c.AllowDiagonalMove = !c.IsLocker;
        Grow(c, portal, outOfMainCheck);
    }

    private static bool FedStraight(CellMap c) =>
        Points(c, Enumerations.eCellDirection.LEFT, Enumerations.eCellDirection.RIGHT, main: true)
        || Points(c, Enumerations.eCellDirection.RIGHT, Enumerations.eCellDirection.LEFT, main: true)
        || Points(c, Enumerations.eCellDirection.UP, Enumerations.eCellDirection.DOWN, main: true)
        || Points(c, Enumerations.eCellDirection.DOWN, Enumerations.eCellDirection.UP, main: true);

    private static bool FedDiagonally(CellMap c) =>
        Points(c, Enumerations.eCellDirection.UP_LEFT, Enumerations.eCellDirection.DOWN_RIGHT, main: false)
        || Points(c, Enumerations.eCellDirection.UP_RIGHT, Enumerations.eCellDirection.DOWN_LEFT, main: false)
        || Points(c, Enumerations.eCellDirection.DOWN_LEFT, Enumerations.eCellDirection.UP_RIGHT, main: false)
        || Points(c, Enumerations.eCellDirection.DOWN_RIGHT, Enumerations.eCellDirection.UP_LEFT, main: false);

    private static bool Points(CellMap c, Enumerations.eCellDirection side, Enumerations.eCellDirection toward, bool main)
    {
        // A neighbour on the UP side feeds straight if its main direction is DOWN; one at UP_LEFT
        // feeds diagonally if its left or right direction is DOWN_RIGHT.
        var n = main ? c.GetNeighbourCellIfNoWallsAndLockers(side) : c.GetNeighbourCell(side);
        if (n == null || n.IsLocker)
        {
            return false;
        }

        var d = n.SubGravityDirection;
        return main ? d.Main == toward : d.Left == toward || d.Right == toward;
    }
}
