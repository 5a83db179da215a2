/*
 * Copies a wall to a record and back, with the orientation as the enum's number and the two cells
 * as vectors.
 */
using Ornica.Common;
using Ornica.Match3;

namespace Glimmerdale.Game.Match3;

/// <summary>A wall between two neighbouring cells.</summary>
public sealed class WallContainer
{
    public int Orientation;
    /// <summary>
    /// LevelRules accepts the wall only if this cell and SecondNeighbor are one step apart, such as
    /// (2, 3) and (3, 3).
    /// </summary>
    public Vector2Int FirstNeighbor;
    public Vector2Int SecondNeighbor;

    public WallContainer()
    {
    }

    public WallContainer(Level.Wall wall)
    {
        Orientation = (int)wall.Orientation;
        FirstNeighbor = wall.FirstNeighbor;
        SecondNeighbor = wall.SecondNeighbor;
    }

    public Level.Wall GetWall() => new()
    {
        Orientation = (Enumerations.Orientation)Orientation,
        FirstNeighbor = FirstNeighbor,
        SecondNeighbor = SecondNeighbor,
    };
}
