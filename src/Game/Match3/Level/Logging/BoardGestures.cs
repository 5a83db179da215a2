/*
 * Turns a recorded swap into the pointer calls a finger would make on the board. LogPlayer asks
 * DirectionOf for the side, then calls Swipe for a real side, or Tap twice for none. Both take
 * their points from PointsOf and draw ids from one shared counter.
 */
using System.Numerics;
using Glimmerdale.Engine.Drawing;
using Ornica.Common;

namespace Ornica.Match3.Logging;

/// <summary>A finger on the board, through its pointer handlers: a swipe toward a side, or a tap on a cell.</summary>
public static class BoardGestures
{
    private const float SwipePixels = 60;
    /// <summary>
    /// Raised before use, so the first gesture gets 1 and one id links a gesture's down, drag and
    /// up.
    /// </summary>
    private static int _pointer;

    /// <summary>
    /// The column and row index Cells unchecked; LogPlayer.Play tests both cells with OnBoard
    /// first.
    /// </summary>
    public static void Swipe(PlayingMap map, int column, int row, Enumerations.eCellDirection direction)
    {
        var (screen, world) = PointsOf(map.Cells[column, row]);
        var step = PlayingMap.GetBias(direction);
        // Screen y is negated against the board's: from (300, 400), a bias of (0, 1) ends at (300,
        // 340).
        var end = screen + new Vector2(step.x * SwipePixels, -step.y * SwipePixels);
        var id = ++_pointer;
        map.OnPointerDown(id, screen, world);
        map.OnBeginDrag(id, screen);
        map.OnDrag(id, end);
        map.OnPointerUp(id, end);
    }

    public static void Tap(PlayingMap map, int column, int row)
    {
        var (screen, world) = PointsOf(map.Cells[column, row]);
        var id = ++_pointer;
        map.OnPointerDown(id, screen, world);
        map.OnPointerUp(id, screen);
    }

    /// <summary>The side a swap from one cell to its neighbour goes toward; none for a cell and itself.</summary>
    public static Enumerations.eCellDirection DirectionOf(Vector2Int from, Vector2Int to)
    {
        var step = to - from;
        foreach (var direction in (Enumerations.eCellDirection[])[Enumerations.eCellDirection.UP, Enumerations.eCellDirection.DOWN,
                     Enumerations.eCellDirection.LEFT, Enumerations.eCellDirection.RIGHT])
        {
            if (PlayingMap.GetBias(direction) == step)
            {
                return direction;
            }
        }

        // A step matching no bias also lands here, and LogPlayer would play it as a double tap.
        return Enumerations.eCellDirection.NONE;
    }

    private static (Vector2 Screen, Vector2 World) PointsOf(CellMap cell)
    {
        var position = cell.Transform.Position;
        var world = new Vector2(position.X, position.Y);
        // With no main camera, world (1.5, 2) becomes screen (150, 200).
        var screen = Camera.Main is { } camera ? Flat(camera.WorldToScreenPoint(position)) : world * 100;
        return (screen, world);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
