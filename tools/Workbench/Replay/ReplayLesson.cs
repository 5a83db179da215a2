using Glimmerdale.Workbench.Bot;
using Ornica.Common;
using Ornica.Match3;
using Ornica.Match3.Logging;

namespace Glimmerdale.Workbench.Replay;

/// <summary>
/// A lesson level's attempt is played back with the lesson as the player met it. A log holds only the swaps, not the
/// lesson: an attempt that showed it began with the taught move, since the lesson takes no other, and its reading steps
/// were read on with taps the log does not keep.
/// </summary>
public static class ReplayLesson
{
    /// <summary>
    /// False when the level teaches a move and the attempt began with another: the lesson had been taken before, and
    /// the board played freely from the first swap.
    /// </summary>
    public static bool WasShown(Level level, Log log)
    {
        var taught = level.Tutorial?.Steps.FirstOrDefault(step => step is { HasActions: true })?.Actions[0];
        if (taught == null)
        {
            return true;
        }

        var first = log.Actions is [var action, ..] ? action : null;
        var (column, row) = (taught.Coordinates.Columns, taught.Coordinates.Rows);
        var to = taught.Gesture switch
        {
            Enumerations.TutorialGesture.SwipeLeft => new Vector2Int(column - 1, row),
            Enumerations.TutorialGesture.SwipeRight => new Vector2Int(column + 1, row),
            Enumerations.TutorialGesture.SwipeUp => new Vector2Int(column, row - 1),
            Enumerations.TutorialGesture.SwipeDown => new Vector2Int(column, row + 1),
            _ => new Vector2Int(column, row),
        };
        return first != null && first.From == new Vector2Int(column, row) && first.To == to;
    }

    /// <summary>Reads on a lesson step that waits for a tap, as the player did before the next swap.</summary>
    public static void ReadOn()
    {
        if (TutorialManager.IsComplete || TutorialManager.Instance is not { } lesson
            || lesson.IsStepRoutineRunning || lesson.IsBusy || lesson.AwaitsBoosterClick)
        {
            return;
        }

        if (lesson.CurrentStep is { HasActions: false })
        {
            LessonFinger.ReadOn(lesson);
        }
    }
}
