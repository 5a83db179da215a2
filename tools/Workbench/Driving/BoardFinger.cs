using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Ornica.Common;
using Ornica.Match3;

namespace Glimmerdale.Workbench.Driving;

/// <summary>Plays on the board through its pointer handlers, as a finger would: a swipe toward a side, or a double tap.</summary>
public static class BoardFinger
{
    private const float SwipePixels = 60;
    private const int DoubleTapGap = 5;
    private static int _pointer;

    public static void Swipe(PlayingMap map, int column, int row, Enumerations.eCellDirection direction)
    {
        var (screen, world) = PointsOf(map.Cells[column, row]);
        var step = PlayingMap.GetBias(direction);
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

    public static void DoubleTap(PlayingMap map, int column, int row, Action<int> step)
    {
        var (screen, world) = PointsOf(map.Cells[column, row]);
        for (var tap = 0; tap < 2; tap++)
        {
            var id = ++_pointer;
            map.OnPointerDown(id, screen, world);
            map.OnPointerUp(id, screen);
            if (tap == 0) step(DoubleTapGap);
        }
    }

    /// <summary>Plays a move the board offered: a swipe, or a double tap for a piece that fires where it stands.</summary>
    public static void Play(PlayingMap map, MoveHint move, Action<int> step)
    {
        if (move.MoveType == Enumerations.eCellDirection.NONE)
            DoubleTap(map, move.Indices.x, move.Indices.y, step);
        else
            Swipe(map, move.Indices.x, move.Indices.y, move.MoveType);
    }

    public static Enumerations.eCellDirection ParseDirection(string word) => word.ToLowerInvariant() switch
    {
        "up" => Enumerations.eCellDirection.UP,
        "down" => Enumerations.eCellDirection.DOWN,
        "left" => Enumerations.eCellDirection.LEFT,
        "right" => Enumerations.eCellDirection.RIGHT,
        _ => throw new DriverException($"'{word}' is not a direction (up, down, left, right)"),
    };

    private static (Vector2 Screen, Vector2 World) PointsOf(CellMap cell)
    {
        var position = cell.Transform.Position;
        var world = new Vector2(position.X, position.Y);
        var screen = Camera.Main is { } camera ? Flat(camera.WorldToScreenPoint(position)) : world * 100;
        return (screen, world);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
