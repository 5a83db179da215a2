using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Ornica.Common;
using Ornica.Match3;
using Ornica.Match3.Logging;

namespace Glimmerdale.Workbench.Driving;

/// <summary>Plays on the board through its pointer handlers, as a finger would: a swipe toward a side, or a double tap.</summary>
public static class BoardFinger
{
    public const int DoubleTapGap = 5;

    public static void Swipe(PlayingMap map, int column, int row, Enumerations.eCellDirection direction) =>
        BoardGestures.Swipe(map, column, row, direction);

    public static void Tap(PlayingMap map, int column, int row) => BoardGestures.Tap(map, column, row);

    public static void DoubleTap(PlayingMap map, int column, int row, Action<int> step)
    {
        BoardGestures.Tap(map, column, row);
        step(DoubleTapGap);
        BoardGestures.Tap(map, column, row);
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
}
