using System.Numerics;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Input;
using Glimmerdale.Engine.UI;
using Glimmerdale.Workbench.Driving;
using Ornica.Common;
using Ornica.Match3;

namespace Glimmerdale.Workbench.Bot;

/// <summary>
/// Follows a level's lesson as a player reading the bubble would: the lit button, the taught move, or a tap to read on.
/// Like <see cref="BoardFinger"/>, it calls the lesson's handlers straight for speed, or, through the screen, taps where
/// a player's finger would land and fails where something covers that place.
/// </summary>
public static class LessonFinger
{
    private const int DimGrid = 8;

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
            var pressed = PressLit(lesson, current.SpecialAction);
            step(1);
            if (pressed is { } at && lesson.AwaitsBoosterClick)
                throw new DriverException($"a tap on the lesson's lit {current.SpecialAction} at {at.X:0},{at.Y:0} did not press it");
            return true;
        }

        if (current?.Actions is not { Count: > 0 } actions)
        {
            var before = lesson.TutorialStepIndex;
            var tapped = ReadOn(lesson);
            step(1);
            if (tapped is { } at && !lesson.IsStepRoutineRunning && lesson.TutorialStepIndex == before)
                throw new DriverException($"a tap on the lesson's dim at {at.X:0},{at.Y:0} did not read it on");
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

    // The lit power-up is pressed where it stands; through the screen, anything over it stops the finger. Gives the
    // screen point tapped, or null when the press went to the handler straight.
    private static Vector2? PressLit(TutorialManager lesson, Enumerations.TutorialSpecialAction action)
    {
        var lit = lesson.SpecialActionMasks.FirstOrDefault(m => m.Action == action)?.Mask;
        if (!BoardFinger.ThroughScreen)
        {
            lit?.GetComponent<Button>()?.Press();
            return null;
        }

        if (lit is not { ActiveInHierarchy: true })
            throw new DriverException($"the lesson waits for a press of its {action}, but lights nothing");
        var point = Pointer.ScreenPointOf(lit);
        if (!Pointer.IsReachable(lit, out var onTop))
            throw new DriverException($"the lesson's lit {action} at {point.X:0},{point.Y:0} of {Screen.Width}x{Screen.Height} is covered by '{SceneQuery.PathOf(onTop)}'");
        Pointer.PostTap(point);
        return point;
    }

    /// <summary>
    /// A step with nothing to play is read on with a tap on the dim, as the bubble asks. Gives the screen point tapped,
    /// or null when the lesson was told straight.
    /// </summary>
    public static Vector2? ReadOn(TutorialManager lesson)
    {
        if (!BoardFinger.ThroughScreen)
        {
            lesson.OnBlockerTutorialClick(null);
            return null;
        }

        var point = DimPoint(lesson);
        Pointer.PostTap(point);
        return point;
    }

    // A player taps the dim anywhere: the middle of the screen, else the first spot of a coarse grid that no hole, lit
    // element or window takes. With none, nothing a player could tap reads the lesson on.
    private static Vector2 DimPoint(TutorialManager lesson)
    {
        var dim = lesson.BlockerEventTrigger?.Node ?? throw new DriverException("the lesson has no dim layer to tap");
        var middle = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        var spots = Enumerable.Range(1, DimGrid - 1).SelectMany(i => Enumerable.Range(1, DimGrid - 1),
            (i, j) => new Vector2(Screen.Width * i / (float)DimGrid, Screen.Height * j / (float)DimGrid));
        foreach (var spot in spots.Prepend(middle))
        {
            if (Pointer.Raycast(spot).Node is { } hit && SceneQuery.IsSelfOrDescendant(hit, dim))
                return spot;
        }

        throw new DriverException($"no spot on the screen reaches the lesson's dim; the middle of {Screen.Width}x{Screen.Height} is covered by '{SceneQuery.PathOf(Pointer.Raycast(middle).Node)}'");
    }

    private static Enumerations.eCellDirection DirectionOf(Enumerations.TutorialGesture gesture) => gesture switch
    {
        Enumerations.TutorialGesture.SwipeLeft => Enumerations.eCellDirection.LEFT,
        Enumerations.TutorialGesture.SwipeRight => Enumerations.eCellDirection.RIGHT,
        Enumerations.TutorialGesture.SwipeUp => Enumerations.eCellDirection.UP,
        _ => Enumerations.eCellDirection.DOWN,
    };
}
