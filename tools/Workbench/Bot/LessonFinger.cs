using Glimmerdale.Engine.UI;
using Glimmerdale.Workbench.Driving;
using Ornica.Common;
using Ornica.Match3;

namespace Glimmerdale.Workbench.Bot;

/// <summary>Follows a level's lesson as a player reading the bubble would: the lit button, the taught move, or a tap to read on.</summary>
public static class LessonFinger
{
    /// <summary>True when the lesson is still running and took this turn's input.</summary>
    public static bool Follow(PlayingMap map, Action<int> step)
    {
        if (TutorialManager.IsComplete || TutorialManager.Instance is not { } lesson)
            return false;
        if (lesson.IsStepRoutineRunning || lesson.IsBusy)
        {
            step(1);
            return true;
        }

        var current = lesson.CurrentStep;
        if (lesson.AwaitsBoosterClick && current != null)
        {
            lesson.SpecialActionMasks.FirstOrDefault(m => m.Action == current.SpecialAction)?.Mask?.GetComponent<Button>()?.Press();
            step(1);
            return true;
        }

        if (current?.Actions is not { Count: > 0 } actions)
        {
            lesson.OnBlockerTutorialClick(null);
            step(1);
            return true;
        }

        var action = actions[0];
        var (column, row) = (action.Coordinates.Columns, action.Coordinates.Rows);
        switch (action.Gesture)
        {
            case Enumerations.TutorialGesture.SingleTap:
                BoardFinger.Tap(map, column, row);
                break;
            case Enumerations.TutorialGesture.DoubleTap:
                BoardFinger.DoubleTap(map, column, row, step);
                break;
            default:
                BoardFinger.Swipe(map, column, row, DirectionOf(action.Gesture));
                break;
        }

        step(1);
        return true;
    }

    private static Enumerations.eCellDirection DirectionOf(Enumerations.TutorialGesture gesture) => gesture switch
    {
        Enumerations.TutorialGesture.SwipeLeft => Enumerations.eCellDirection.LEFT,
        Enumerations.TutorialGesture.SwipeRight => Enumerations.eCellDirection.RIGHT,
        Enumerations.TutorialGesture.SwipeUp => Enumerations.eCellDirection.UP,
        _ => Enumerations.eCellDirection.DOWN,
    };
}
