using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Input;
using Ornica.Common;
using Ornica.Match3;
using Ornica.Match3.Logging;

namespace Glimmerdale.Workbench.Driving;

/// <summary>
/// Plays on the board as a finger would: a swipe toward a side, or a double tap. By default it calls the board's pointer
/// handlers straight, which the bot and the bench need for speed; through the screen, it posts pointer events at the
/// cell's place in the window, so that a move reaches the board only where nothing covers it, as in the real game.
/// </summary>
public static class BoardFinger
{
    public const int DoubleTapGap = 5;
    private const float SwipePixels = 60;
    private const int SwipeMoves = 4;

    /// <summary>Whether moves go through the screen's pointer events; scripts play this way.</summary>
    public static bool ThroughScreen { get; set; }

    public static void Swipe(PlayingMap map, int column, int row, Enumerations.eCellDirection direction)
    {
        if (!ThroughScreen)
        {
            BoardGestures.Swipe(map, column, row, direction);
            return;
        }

        var from = ReachableCell(map, column, row);
        var step = PlayingMap.GetBias(direction);
        var to = from + new Vector2(step.x * SwipePixels, -step.y * SwipePixels);
        Post(InputEvent.Move, from);
        Post(InputEvent.Down, from);
        for (var i = 1; i <= SwipeMoves; i++)
            Post(InputEvent.Move, Vector2.Lerp(from, to, i / (float)SwipeMoves));
        Post(InputEvent.Up, to);
    }

    public static void Tap(PlayingMap map, int column, int row)
    {
        if (!ThroughScreen)
        {
            BoardGestures.Tap(map, column, row);
            return;
        }

        Pointer.PostTap(ReachableCell(map, column, row));
    }

    // The cell's middle on the screen (pixels, y up), where a press reaches the board; a window or a lesson's dim
    // layer over it fails the move as it would stop a player's finger. Some cells have no picture of their own to
    // hit, and nothing over them: the press goes to the board all the same.
    private static Vector2 ReachableCell(PlayingMap map, int column, int row)
    {
        var cell = map.Cells[column, row];
        var camera = Camera.Main ?? throw new DriverException("no camera shows the board");
        var point = camera.WorldToScreenPoint(cell.Transform.Position);
        var screen = new Vector2(point.X, point.Y);
        var hit = Pointer.Raycast(screen).Node;
        if (hit is not null && !SceneQuery.IsSelfOrDescendant(hit, map.Node))
            throw new DriverException($"the board's cell {column},{row} at {screen.X:0},{screen.Y:0} of {Screen.Width}x{Screen.Height} is covered by '{SceneQuery.PathOf(hit)}'");
        return screen;
    }

    private static void Post(Func<float, float, InputEvent> phase, Vector2 screen)
    {
        var window = Screen.ToWindow(screen);
        Pointer.Post(phase(window.X, window.Y));
    }

    public static void DoubleTap(PlayingMap map, int column, int row, Action<int> step)
    {
        Tap(map, column, row);
        step(DoubleTapGap);
        Tap(map, column, row);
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
