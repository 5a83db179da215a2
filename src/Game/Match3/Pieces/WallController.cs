/*
 * Init places the wall between two neighbouring cells, and working out that place also registers
 * the wall with both of them. Destroy reverses this: it takes the wall out of both cells, plays
 * the break effect, removes the node and asks for the diagonals to be recalculated. The
 * orientation decides the rotation, the axis of the position and the effect.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Ornica.Common;
using Ornica.FX;
using Ornica.Match3.Common;

namespace Ornica.Match3;

/// <summary>A wall on the border of two cells: it blocks swaps and falls across it until a booster breaks it.</summary>
public sealed class WallController : Component
{
    private Enumerations.Orientation _orientation;
    private CellMap? _firstNeighbor;
    private CellMap? _secondNeighbor;

    /// <summary>How far the picture sits off the border's middle, along it.</summary>
    public float _pivotOffset;

    /// <summary>Marked by a bomb before it explodes: the cells break marked walls for a bomb's blast.</summary>
    public bool IsForDestroy;

    public Enumerations.Orientation Orientation
    {
        get => _orientation;
        set
        {
            _orientation = value;
            Transform.LocalRotationZ = value == Enumerations.Orientation.VERTICAL ? 0f : -90f;
        }
    }

    public CellMap? FirstNeighbor => _firstNeighbor;

    public CellMap? SecondNeighbor => _secondNeighbor;

    /// <summary>
    /// The orientation and both cells must be set before the position is worked out, and
    /// _pivotOffset before this call. Call it once, since CalculatePosition adds the wall to the
    /// cells again each time.
    /// </summary>
    public void Init(Enumerations.Orientation orientation, CellMap firstNeighbor, CellMap secondNeighbor)
    {
        Orientation = orientation;
        _firstNeighbor = firstNeighbor;
        _secondNeighbor = secondNeighbor;
        Transform.Position = CalculatePosition();
    }

    /// <summary>The border's middle; registers the wall with both cells, the first cell first.</summary>
    public Vector3 CalculatePosition()
    {
        var p1 = _firstNeighbor!.Transform.Position;
        var p2 = _secondNeighbor!.Transform.Position;
        var h = Vector3.Distance(p1, p2) / 2;
        float x;
        float y;
        if (_orientation == Enumerations.Orientation.VERTICAL)
        {
            // With the first cell in column 2 and the second in column 3, the wall goes half the
            // distance to the right of the first, on its RIGHT side and the second's LEFT.
            var leftFirst = _firstNeighbor.Coords.x < _secondNeighbor.Coords.x;
            x = leftFirst ? p1.X + h : p1.X - h;
            AddWallToCell(_firstNeighbor, leftFirst ? Enumerations.eCellDirection.RIGHT : Enumerations.eCellDirection.LEFT);
            AddWallToCell(_secondNeighbor, leftFirst ? Enumerations.eCellDirection.LEFT : Enumerations.eCellDirection.RIGHT);
            y = p1.Y - _pivotOffset;
        }
        else
        {
            // Rows count downwards while world Y grows upwards, so a smaller row number means the
            // wall lies below the first cell.
            var upperFirst = _firstNeighbor.Coords.y < _secondNeighbor.Coords.y;
            y = upperFirst ? p1.Y - h : p1.Y + h;
            AddWallToCell(_firstNeighbor, upperFirst ? Enumerations.eCellDirection.DOWN : Enumerations.eCellDirection.UP);
            AddWallToCell(_secondNeighbor, upperFirst ? Enumerations.eCellDirection.UP : Enumerations.eCellDirection.DOWN);
            x = p1.X - _pivotOffset;
        }

        return new Vector3(x, y, (x + y) * -0.01f);
    }

    public void AddWallToCell(CellMap cell, Enumerations.eCellDirection side) => cell.AddWall(new WallUnit(side, this));

    public void Destroy()
    {
        foreach (var cell in new[] { _firstNeighbor, _secondNeighbor })
        {
            // Looked up by wall, because the WallUnit made in AddWallToCell isn't kept here. A
            // cell that is null or no longer holds the wall is passed over.
            var unit = cell?.CellWalls.FirstOrDefault(w => w.Wall == this);
            if (unit != null)
            {
                cell!.RemoveWallReference(unit);
            }
        }

        // Must come before the node is destroyed, as the effect takes its place from the
        // Transform.
        StartDestroyFx();
        Node.Destroy(Node);
        PlayingMap.RequireDiagonalRecalc = true;
    }

    public void StartDestroyFx()
    {
        // Adds back the offset that CalculatePosition took off, so the effect appears at the
        // border's middle rather than at the shifted picture.
        var (type, offset) = _orientation == Enumerations.Orientation.HORIZONTAL
            ? (FXType.WallHorizontal, new Vector3(_pivotOffset, 0, 0))
            : (FXType.WallVertical, new Vector3(0, _pivotOffset, 0));
        if (FXManager.Instance.GetFX(type) is { } template)
        {
            ObjectPool.Instance.Get(template, Transform.Position + offset, true);
        }
    }
}
