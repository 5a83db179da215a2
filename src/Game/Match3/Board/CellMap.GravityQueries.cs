/*
 * Answers whether pieces can pass between cells and which cells feed this one. SideClosed tests a
 * single side, and GetNeighbourCellIfNoWallsAndLockers combines such tests into a passable
 * neighbour. Feeds checks whether a neighbour's fall directions lead here, and the parent lookups
 * search for such neighbours in a fixed order. IsPlacedUnderSpawner and
 * HasAllowedDiagonalMoveAbove climb from parent to parent until they meet an answer or a barrier.
 * Fall directions and the directions cache must be ready before any of this is asked.
 */
using Ornica.Common;

namespace Ornica.Match3;

/// <summary>Which neighbour may feed which: walls and lockers, feeders, spawner questions.</summary>
public sealed partial class CellMap
{
    public bool IsLocker
    {
        get
        {
            // A disabled cell, or an entrance that isn't perceived as a spawner, blocks whatever
            // it holds.
            if ((_cellPortal is { Entrance: true, PerceiveAsSpawner: false }) || !_enabledCell)
            {
                return true;
            }

            // An enabled cell without a top entity is open; otherwise the table entry for the
            // entity's mechanic decides.
            var top = _mechanicsContainer?.GetActiveEntity();
            return top != null && _lockerBits[(int)top.Mechanic];
        }
    }

    /// <summary>
    /// True when every listed side is closed, so an empty list gives true. A missing neighbour
    /// counts as closed, except in walls-only mode, where the first side without a wall ends the
    /// check with false.
    /// </summary>
    public bool HasWallsOrLocker(bool checkOnlyWalls, IReadOnlyList<Enumerations.eCellDirection> directions)
    {
        foreach (var side in directions)
        {
            if (HasWallOn(side))
            {
                continue;
            }

            if (checkOnlyWalls)
            {
                return false;
            }

            var neighbour = GetNeighbourCell(side);
            if (neighbour != null && !neighbour.IsLocker)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// A wall between two cells is recognised as an entry present in both lists. Outside walls-only
    /// mode null counts as closed, and the climbing properties rely on that at the end of a chain.
    /// </summary>
    public bool HasWallsOrLocker(bool checkOnlyWalls, CellMap? other)
    {
        var sharedWall = other != null && CellWalls.Any(w => other.CellWalls.Contains(w));
        if (checkOnlyWalls && !sharedWall)
        {
            return false;
        }

        return sharedWall || other == null || other.IsLocker;
    }

    /// <summary>
    /// One answer per direction, in the given order; the flag is inverted because SideClosed asks
    /// whether lockers count.
    /// </summary>
    public bool[] HasWallsOrLockerFor(bool checkOnlyWalls, IReadOnlyList<Enumerations.eCellDirection> directions) =>
        directions.Select(d => SideClosed(d, !checkOnlyWalls)).ToArray();

    public CellMap? GetNeighbourCellIfNoWallsAndLockers(Enumerations.eCellDirection direction)
    {
        if (direction == Enumerations.eCellDirection.NONE)
        {
            return this;
        }

        var n = GetNeighbourCell(direction);
        if (n == null)
        {
            return null;
        }

        if ((int)direction is (int)Enumerations.eCellDirection.LEFT or (int)Enumerations.eCellDirection.RIGHT
            or (int)Enumerations.eCellDirection.UP or (int)Enumerations.eCellDirection.DOWN)
        {
            // The way must be open from both ends. The neighbour's test looks back at this cell,
            // so a locker here closes the way as well.
            return SideClosed(direction, true) || n.SideClosed(MapWorker.Opposite(direction), true) ? null : n;
        }

        // A diagonal step can go round either of two corner cells: for DOWN_LEFT, a is the cell
        // below and b the cell to the left.
        var (v, h) = Split(direction);
        var a = GetNeighbourCell(v);
        var b = GetNeighbourCell(h);
        var vWalled = HasWallOn(v);
        var hWalled = HasWallOn(h);
        // When both corners are blocked in this sense, lockers are left out and walls alone
        // decide. Two corner lockers without walls therefore leave the diagonal open, while a
        // single locker closes just its own route.
        var bothBlocked = a != null && b != null
            && (a.IsLocker || (vWalled && !hWalled))
            && (b.IsLocker || (hWalled && !vWalled));
        var lockers = !bothBlocked;
        var s1 = SideClosed(v, lockers);
        var s2 = SideClosed(h, lockers);
        var t1 = n.SideClosed(MapWorker.Opposite(v), lockers);
        var t2 = n.SideClosed(MapWorker.Opposite(h), lockers);
        // The route through a needs s1 and t2 open, the route through b needs s2 and t1. The four
        // pairs are the ways to close both routes. For DOWN_LEFT, a wall under this cell and
        // another on top of n set s1 and t1, so the result is null.
        return (s1 && s2) || (t1 && t2) || (t1 && s1) || (t2 && s2) ? null : n;
    }

    /// <summary>
    /// The cell behind wins if its main fall leads here; otherwise the first feeding neighbour in
    /// SmartParentOrder is taken, diagonals included. Walls aren't tested here, so callers that
    /// care pair this with HasWallsOrLocker.
    /// </summary>
    public CellMap? TryGetSmartParent()
    {
        var back = GetNeighbourCell(BackwardDirrection);
        if (back is { EnabledCell: true } && back.GetNeighbourCell(back.SubGravityDirection.Main) == this)
        {
            return back;
        }

        foreach (var direction in SmartParentOrder(true))
        {
            var p = GetNeighbourCell(direction);
            if (p is { EnabledCell: true } && Feeds(p, false))
            {
                return p;
            }
        }

        return null;
    }

    public CellMap? TryGetSmartParent(bool includeDiagnalDirrections)
    {
        var back = GetNeighbourCell(BackwardDirrection);
        if (back is { EnabledCell: true } && back.GetNeighbourCell(back.SubGravityDirection.Main) == this)
        {
            return back;
        }

        return TryGetSmartParents(includeDiagnalDirrections, false).FirstOrDefault(c => c.EnabledCell);
    }

    /// <summary>
    /// With ignoreMainDirection, a neighbour counts only if its Left or Right way leads here.
    /// </summary>
    public List<CellMap> TryGetSmartParents(bool includeDiagnalDirrections, bool ignoreMainDirection)
    {
        var parents = new List<CellMap>();
        foreach (var direction in SmartParentOrder(includeDiagnalDirrections))
        {
            var p = GetNeighbourCell(direction);
            if (p is { EnabledCell: true } && Feeds(p, ignoreMainDirection))
            {
                parents.Add(p);
            }
        }

        return parents;
    }

    public bool IsSpawner
    {
        get
        {
            // The look behind is stored after the first success, so the fall direction has to be
            // settled before the first read. While a wall stands behind, nothing is stored and the
            // next read checks again.
            if (!_fieldSpawnChecked && !HasWallOn(BackwardDirrection))
            {
                _fieldSpawnStart = GetNeighbourCell(BackwardDirrection)?.FieldSpawnComponent != null;
                _fieldSpawnChecked = true;
            }

            return _fieldSpawnStart || SpawnComponent != null || _cellPortal is { Entrance: false };
        }
    }

    public bool IsPlacedUnderSpawner
    {
        get
        {
            var m = TryGetSmartParent(false);
            if (HasWallsOrLocker(false, m))
            {
                return false;
            }

            var met = new HashSet<CellMap>();
            while (m != null)
            {
                var p = m.TryGetSmartParent(false);
                // Fall directions can form a ring; meeting a parent twice ends the climb.
                if (p != null && !met.Add(p))
                {
                    return false;
                }

                // Comes before the barrier test because a spawner at the top may have no parent,
                // and a null parent counts as closed. In an open column of three with a working
                // spawner on top, asked from the bottom, m is the middle cell, then the top one,
                // and the answer is true.
                if (m.IsSpawner && (m._cellPortal == null || m._cellPortal.IsWorking || m._cellPortal.PerceiveAsSpawner))
                {
                    return true;
                }

                if (m.HasWallsOrLocker(false, p) || m.IsLocker)
                {
                    return false;
                }

                m = p;
            }

            return false;
        }
    }

    public bool HasAllowedDiagonalMoveAbove
    {
        get
        {
            var m = TryGetSmartParent(false);
            // The direct parent counts even behind a wall; cells higher up count only when each
            // step to them is open.
            if (m is { AllowDiagonalMove: true })
            {
                return true;
            }

            var c = this;
            var met = new HashSet<CellMap>();
            while (m != null && !c.HasWallsOrLocker(false, m))
            {
                var p = m.TryGetSmartParent(false);
                if (p != null && !met.Add(p))
                {
                    return false;
                }

                if (m.AllowDiagonalMove)
                {
                    return true;
                }

                if (m.IsSpawner || m.IsLocker)
                {
                    return false;
                }

                // c trails m by one cell, so the loop condition tests the boundary between the two
                // before the climb goes on.
                c = m;
                m = p;
            }

            return false;
        }
    }

    /// <summary>
    /// Without lockers only a wall closes a side, and a missing neighbour leaves it open.
    /// </summary>
    private bool SideClosed(Enumerations.eCellDirection side, bool lockers)
    {
        if (HasWallOn(side))
        {
            return true;
        }

        if (!lockers)
        {
            return false;
        }

        var neighbour = GetNeighbourCell(side);
        return neighbour == null || neighbour.IsLocker;
    }

    private bool Feeds(CellMap p, bool ignoreMainDirection) =>
        (!ignoreMainDirection && p.GetNeighbourCell(p.SubGravityDirection.Main) == this)
        || (p.SubGravityDirection.Left != Enumerations.eCellDirection.NONE && p.GetNeighbourCell(p.SubGravityDirection.Left) == this)
        || (p.SubGravityDirection.Right != Enumerations.eCellDirection.NONE && p.GetNeighbourCell(p.SubGravityDirection.Right) == this);

    /// <summary>
    /// The order is a priority, since the single-parent lookups take the first match: UP beats
    /// DOWN, and straight ways beat diagonals.
    /// </summary>
    private static IEnumerable<Enumerations.eCellDirection> SmartParentOrder(bool diagonals)
    {
        yield return Enumerations.eCellDirection.UP;
        yield return Enumerations.eCellDirection.DOWN;
        yield return Enumerations.eCellDirection.LEFT;
        yield return Enumerations.eCellDirection.RIGHT;
        if (!diagonals)
        {
            yield break;
        }

        yield return Enumerations.eCellDirection.UP_LEFT;
        yield return Enumerations.eCellDirection.UP_RIGHT;
        yield return Enumerations.eCellDirection.DOWN_LEFT;
        yield return Enumerations.eCellDirection.DOWN_RIGHT;
    }

    /// <summary>
    /// Expects a diagonal: the last case is meant for DOWN_RIGHT but takes any other value too.
    /// </summary>
    private static (Enumerations.eCellDirection Vertical, Enumerations.eCellDirection Horizontal) Split(Enumerations.eCellDirection diagonal) => diagonal switch
    {
        Enumerations.eCellDirection.UP_LEFT => (Enumerations.eCellDirection.UP, Enumerations.eCellDirection.LEFT),
        Enumerations.eCellDirection.UP_RIGHT => (Enumerations.eCellDirection.UP, Enumerations.eCellDirection.RIGHT),
        Enumerations.eCellDirection.DOWN_LEFT => (Enumerations.eCellDirection.DOWN, Enumerations.eCellDirection.LEFT),
        _ => (Enumerations.eCellDirection.DOWN, Enumerations.eCellDirection.RIGHT),
    };
}
