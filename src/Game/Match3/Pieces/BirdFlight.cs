using System.Numerics;
using Ornica.Common;

namespace Ornica.Match3;

/// <summary>The curve a bird flies: a cubic from its cell to its target, bent by two control points.</summary>
public static class BirdFlight
{
    public static Vector2 Point(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        var u = 1 - t;
        return (u * u * u * p0) + (3 * u * u * t * p1) + (3 * u * t * t * p2) + (t * t * t * p3);
    }

    /// <summary>A random offset of the given length; the drawn whole number is taken as radians.</summary>
    public static Vector2 RandomOffset(float length)
    {
        var a = RandomForGameLogic.Range(0, 360);
        var v = new Vector2(MathF.Sin(a), MathF.Cos(a));
        return Vector2.Normalize(v) * length;
    }

    public static Vector2 Unit(Enumerations.eCellDirection direction) => direction switch
    {
        Enumerations.eCellDirection.LEFT => new Vector2(-1, 0),
        Enumerations.eCellDirection.RIGHT => new Vector2(1, 0),
        Enumerations.eCellDirection.UP => new Vector2(0, 1),
        Enumerations.eCellDirection.DOWN => new Vector2(0, -1),
        _ => Vector2.Zero,
    };

    public static float TakeOffRotation(Enumerations.eCellDirection direction) => direction switch
    {
        Enumerations.eCellDirection.LEFT => 180f,
        Enumerations.eCellDirection.UP => 90f,
        Enumerations.eCellDirection.DOWN => 270f,
        _ => 0f,
    };

    /// <summary>The way the other way: left and right, up and down; anything else has none.</summary>
    public static Enumerations.eCellDirection Opposite(Enumerations.eCellDirection direction) => direction switch
    {
        Enumerations.eCellDirection.LEFT => Enumerations.eCellDirection.RIGHT,
        Enumerations.eCellDirection.RIGHT => Enumerations.eCellDirection.LEFT,
        Enumerations.eCellDirection.UP => Enumerations.eCellDirection.DOWN,
        Enumerations.eCellDirection.DOWN => Enumerations.eCellDirection.UP,
        _ => Enumerations.eCellDirection.NONE,
    };

    /// <summary>One cell against the direction from the centre, then up to two along it, in view, stopping at the first missing one.</summary>
    public static List<CellMap> SweepCells(CellMap centre, Enumerations.eCellDirection direction)
    {
        var cells = new List<CellMap>();
        if (direction is not (Enumerations.eCellDirection.LEFT or Enumerations.eCellDirection.RIGHT or Enumerations.eCellDirection.UP or Enumerations.eCellDirection.DOWN))
        {
            return cells;
        }

        var back = centre.GetNeighbourCellInView(Opposite(direction));
        if (back != null)
        {
            cells.Add(back);
        }

        var cell = centre;
        for (var i = 0; i < 2; i++)
        {
            cell = cell.GetNeighbourCellInView(direction);
            if (cell == null)
            {
                break;
            }

            cells.Add(cell);
        }

        return cells;
    }

    /// <summary>Infection and unlockable pieces around a cell feel the bird leave or land.</summary>
    public static void NearReaction(CellMap cell)
    {
        foreach (var direction in CellMap.StraightDirections)
        {
            var neighbour = cell.GetNeighbourCellInView(direction);
            if (neighbour == null || !EntityBehaviour.IsInteractible(neighbour))
            {
                continue;
            }

            var entity = neighbour.GetActiveEntity(false);
            if (entity is { Type: Enumerations.EntityType.Mechanic, Mechanic: FX.MechanicType.Infection or FX.MechanicType.Unlockable })
            {
                entity.OnNear(neighbour);
            }
        }
    }
}
