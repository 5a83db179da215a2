/*
 * Chooses which of the board's moves to hint, here by matching them against the current tutorial
 * step. PriorityByTutorialMatch finds the step, compares its actions with the offered moves
 * through ConvertDirection, and uses the step's mask to settle between several matches.
 */
using Ornica.Common;

namespace Ornica.Match3;

/// <summary>A way of choosing the move to hint among the moves the board offers.</summary>
public abstract class PriorityStrategyBase
{
    public abstract MoveHint? GetMatchData(List<MoveHint> moves);
}

/// <summary>The strategies that follow a lesson, with the lesson's gestures read as swipe directions.</summary>
public abstract class PriorityByTutorialBase : PriorityStrategyBase
{
    /// <summary>
    /// Gestures other than the four swipes become NONE, so they match only a move whose type is
    /// NONE.
    /// </summary>
    public static Enumerations.eCellDirection ConvertDirection(Enumerations.TutorialGesture gesture) => gesture switch
    {
        Enumerations.TutorialGesture.SwipeLeft => Enumerations.eCellDirection.LEFT,
        Enumerations.TutorialGesture.SwipeRight => Enumerations.eCellDirection.RIGHT,
        Enumerations.TutorialGesture.SwipeUp => Enumerations.eCellDirection.UP,
        Enumerations.TutorialGesture.SwipeDown => Enumerations.eCellDirection.DOWN,
        _ => Enumerations.eCellDirection.NONE,
    };
}

/// <summary>During an in-level tutorial, the move the current step asks for.</summary>
public sealed class PriorityByTutorialMatch : PriorityByTutorialBase
{
    public override MoveHint? GetMatchData(List<MoveHint> moves)
    {
        var tutorial = LevelProgressDirector.Instance?.BaseLevel?.Tutorial;
        var index = TutorialManager.Instance?.TutorialStepIndex ?? -1;
        // A missing tutorial manager gives index -1, which ends here like a step index past the
        // list.
        if (tutorial == null || index < 0 || index >= tutorial.Steps.Count)
        {
            return null;
        }

        var step = tutorial.Steps[index];
        if (step.Actions.Count == 0)
        {
            return null;
        }

        // This hint is built from the first mask cell and ignores the offered moves, so it appears
        // even when the list is empty.
        if (step.SpecialAction == Enumerations.TutorialSpecialAction.Boomerang && step.Mask.Count > 0)
        {
            return new MoveHint { Indices = new Vector2Int(step.Mask[0].Columns, step.Mask[0].Rows), Priority = 1000 };
        }

        var taken = new List<MoveHint>();
        foreach (var move in moves)
        {
            foreach (var action in step.Actions)
            {
                if (move.Indices == new Vector2Int(action.Coordinates.Columns, action.Coordinates.Rows) && move.MoveType == ConvertDirection(action.Gesture))
                {
                    taken.Add(move);
                }
            }
        }

        // With one match or none there is nothing to settle, so the mask is not consulted.
        if (taken.Count <= 1)
        {
            return taken.FirstOrDefault();
        }

        // Takes the first move whose neighbours all lie in the mask: with mask cells (1,2) and
        // (2,2), neighbour (2,2) passes and (3,2) fails. A move listing no neighbours passes too.
        return taken.FirstOrDefault(m => m.NeighboursIndices == null || m.NeighboursIndices.Count == 0
            || m.NeighboursIndices.All(n => step.Mask.Any(s => s.Columns == n.x && s.Rows == n.y)));
    }
}
