/*
 * Works out which ways a cell's piece may fall and advances that fall on each tick.
 * MainGravityDirection sets the base direction, UpdateGravityByWalls cuts the ways that are
 * closed, and Tick passes the cell to its container's CellGravity when nothing holds it. The other
 * methods tell whether a neighbour can take a piece or is still active. Neighbours come from the
 * directions cache, so it has to be built before walls are applied.
 */
using System.Collections;
using Glimmerdale.Engine;
using Ornica.Common;

namespace Ornica.Match3;

/// <summary>A cell's fall directions and its per-frame fall step.</summary>
public sealed partial class CellMap
{
    private const float NeighbourWait = 0.1f;

    public Enumerations.eCellDirection MainGravityDirection
    {
        get => StartGravityDirection;
        set
        {
            StartGravityDirection = value;
            SubGravityDirection = value;
            SubGravityDirectionNoWall = value;
        }
    }

    /// <summary>
    /// Starts again from StartGravityDirection before cutting, so a way closed earlier can reopen
    /// once its wall or locker has gone.
    /// </summary>
    public void UpdateMainGravityDirection()
    {
        SubGravityDirection = StartGravityDirection;
        SubGravityDirectionNoWall = StartGravityDirection;
        UpdateGravityByWalls();
    }

    /// <summary>Walls cut the straight fall and diagonal ways; from here on both records are one.</summary>
    public void UpdateGravityByWalls()
    {
        // Both names now point to one object, so the cuts below show through
        // SubGravityDirectionNoWall too. Calling this method alone again can close more ways but
        // can't reopen one.
        SubGravityDirection = SubGravityDirectionNoWall;
        if (CellWalls.Any(w => w.Side == StartGravityDirection))
        {
            SubGravityDirection.UpdateOnlyMain(Enumerations.eCellDirection.NONE);
        }

        // A diagonal that is already NONE stays so: the lookup returns the cell itself for it, not
        // null.
        if (GetNeighbourCellIfNoWallsAndLockers(SubGravityDirection.Left) == null)
        {
            SubGravityDirection.Left = Enumerations.eCellDirection.NONE;
        }

        if (GetNeighbourCellIfNoWallsAndLockers(SubGravityDirection.Right) == null)
        {
            SubGravityDirection.Right = Enumerations.eCellDirection.NONE;
        }
    }

    /// <summary>
    /// A main direction of NONE, as left by a wall, reaches the last case and gives UP.
    /// </summary>
    public Enumerations.eCellDirection BackwardDirrection => SubGravityDirectionNoWall.Main switch
    {
        Enumerations.eCellDirection.LEFT => Enumerations.eCellDirection.RIGHT,
        Enumerations.eCellDirection.RIGHT => Enumerations.eCellDirection.LEFT,
        Enumerations.eCellDirection.UP => Enumerations.eCellDirection.DOWN,
        Enumerations.eCellDirection.DOWN => Enumerations.eCellDirection.UP,
        _ => Enumerations.eCellDirection.UP,
    };

    public void Tick(bool instant)
    {
        // This pause also holds back TickAction; past it, TickAction runs even when the piece
        // can't fall.
        if (MagicBallObserver.Instance.IsMagicBallActive || JokerManager.IsJokerActive)
        {
            return;
        }

        if (!_isSwapProcess && !IsAnimation() && GetActiveEntity(false)?.AffixGravity == true && _mechanicsContainer != null)
        {
            _mechanicsContainer.CellGravity.GravityInCell(this, instant);
        }

        TickAction?.Invoke();
    }

    public CellMap? EmptyCell(Enumerations.eCellDirection direction)
    {
        var n = GetNeighbourCell(direction);
        // An entrance leads to its exit along the main fall only; in other directions the adjacent
        // cell is used.
        if (_cellPortal is { Entrance: true } && direction == SubGravityDirection.Main)
        {
            n = _cellPortal.ExitCell;
        }

        if (n == null || n == this || !n.EnabledCell || n.IsAnimation())
        {
            return null;
        }

        var active = n.GetActiveEntity(false);
        // An entity with AffixStaysInCell doesn't fill the cell, so a piece may still enter.
        return active == null || active.AffixStaysInCell ? n : null;
    }

    public bool Empty
    {
        get
        {
            var active = GetActiveEntity(false);
            return _enabledCell && !IsAnimation() && (active == null || active.AffixStaysInCell) && !IsLocker;
        }
    }

    /// <summary>
    /// Polls every 0.1 s while the target is both falling and being destroyed and its straight
    /// neighbours are all active. A missing neighbour counts as inactive, so a cell at the border
    /// gets its callback at once.
    /// </summary>
    public IEnumerator WaitForNeighbourActivity(Action<CellMap> callback, CellMap? cell)
    {
        var target = cell ?? this;
        while (target.IsGravityProcess && target.DestroyProcess && StraightDirections.All(d => NeighbourHasActivity(target, d)))
        {
            yield return Wait.Seconds(NeighbourWait);
        }

        callback(target);
    }

    public static bool NeighbourHasActivity(CellMap cell, Enumerations.eCellDirection direction)
    {
        var neighbour = cell.GetNeighbourCell(direction);
        if (neighbour == null)
        {
            return false;
        }

        if (neighbour.IsGravityProcess)
        {
            return true;
        }

        return neighbour.DestroyProcess || (cell.IsEmptyNeighbour(direction) && neighbour.AllowDiagonalMove);
    }

    /// <summary>
    /// Stricter than EmptyCell: an entity with AffixStaysInCell fills the neighbour here. A cell
    /// that has a portal answers true for any direction.
    /// </summary>
    public bool IsEmptyNeighbour(Enumerations.eCellDirection direction)
    {
        if (_cellPortal != null)
        {
            return true;
        }

        var neighbour = GetNeighbourCell(direction);
        if (neighbour == null || !neighbour.EnabledCell)
        {
            return false;
        }

        return !neighbour.IsAnimation() && neighbour.GetActiveEntity(false) == null;
    }
}
