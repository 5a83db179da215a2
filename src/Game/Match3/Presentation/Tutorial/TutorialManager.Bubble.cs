using System.Numerics;
using Glimmerdale.Engine;
using Ornica.Common;
using Ornica.Meta.UI;

namespace Ornica.Match3;

/// <summary>Where the bubble stands: at its step's anchor, moved so that its tail points at what the step teaches.</summary>
public sealed partial class TutorialManager
{
    /// <summary>
    /// The tip of the bubble's tail, as shares of its box from the lower left corner. At rest the speech bubble hangs
    /// its tail at its lower left, a sixth of the way along and a little over a third of the box's height below it.
    /// </summary>
    public Vector2 BubbleTailTip => Tails?.Tip ?? RestingTailTip;

    private static readonly Vector2 RestingTailTip = new(0.17f, -0.375f);

    // Down and to the left first, meeting the target from above and to its right; then the mirrored tail, then the
    // tails that hang up from the bubble's top, for a target with no room above it.
    private static readonly BubbleTail[] TailsInTurn = [BubbleTail.LowerLeft, BubbleTail.LowerRight, BubbleTail.UpperLeft, BubbleTail.UpperRight];

    private SpeechBubbleTail? Tails => TutorialPopUpTransform?.Node.GetComponent<SpeechBubbleTail>();

    /// <summary>Room kept between the bubble and the sides of the screen.</summary>
    public float BubbleEdgeMargin = 20f;

    /// <summary>How long the bubble takes to move over the cell once the lit power-up has been pressed.</summary>
    public const float BubbleMoveTime = 0.25f;

    /// <summary>Room left between the tail's tip and the edge of a lit cell or a lit part of the screen.</summary>
    public const float BubbleTailGap = 6f;

    /// <summary>
    /// Moves the bubble, already at its anchor, so that its tail points at what the step teaches: into the cell its tap
    /// is for, at the edge of the highest (or lowest) lit cell, or at a corner of the lit goals, moves or power-up. The
    /// first tail in turn that lets the whole bubble stand on screen, without pushing it off its target, is the one
    /// shown. While a lit power-up waits for its press the bubble keeps its anchor and its resting tail, which leaves
    /// that button in view; with no room for any tail it stays there too.
    /// </summary>
    public void PointBubbleAtStep(Tutorial.TutorialStep step, bool glide = false)
    {
        if (TutorialPopUpTransform is not { } bubble || bubble.Parent is not RectTransform area)
        {
            return;
        }

        var tails = Tails;
        if (tails != null)
        {
            tails.Tail = BubbleTail.LowerLeft;
        }

        if (_awaitBoosterClick)
        {
            return;
        }

        var (min, max) = RestingBox(bubble, area);
        var size = max - min;
        var room = area.Rect;
        (Vector2 Shift, BubbleTail Tail)? chosen = null;
        foreach (var tail in tails == null ? [BubbleTail.LowerLeft] : TailsInTurn)
        {
            if (TailTarget(step, area, tail) is not { } target)
            {
                return;
            }

            var share = tails?.TipFor(tail) ?? RestingTailTip;
            var shift = target - new Vector2(min.X + (size.X * share.X), min.Y + (size.Y * share.Y));
            if (max.Y + shift.Y > room.YMax || min.Y + shift.Y < room.YMin)
            {
                continue;
            }

            var pushed = Math.Max(0, room.XMin + BubbleEdgeMargin - (min.X + shift.X))
                - Math.Max(0, max.X + shift.X - (room.XMax - BubbleEdgeMargin));
            chosen ??= (shift with { X = shift.X + pushed }, tail);
            if (pushed == 0)
            {
                chosen = (shift, tail);
                break;
            }
        }

        if (chosen is not { } pick)
        {
            return;
        }

        if (tails != null)
        {
            tails.Tail = pick.Tail;
        }

        var to = bubble.AnchoredPosition + pick.Shift;
        if (!glide)
        {
            bubble.AnchoredPosition = to;
            return;
        }

        Tween.To(() => bubble.AnchoredPosition, p => bubble.AnchoredPosition = p, to, BubbleMoveTime).SetOwner(this);
    }

    // Where the tail's tip should land, in the bubble's parent space; null leaves the bubble at its anchor. A tail on
    // the bubble's left meets its target from the right, a tail at the bottom meets it from above.
    private Vector2? TailTarget(Tutorial.TutorialStep step, RectTransform area, BubbleTail tail)
    {
        bool fromAbove = tail is BubbleTail.LowerLeft or BubbleTail.LowerRight, fromRight = tail is BubbleTail.LowerLeft or BubbleTail.UpperLeft;
        var cellSide = MaskManager?.GetMaskSize() ?? 0;
        if (step.Actions.FirstOrDefault(a => a.Gesture == Enumerations.TutorialGesture.SingleTap) is { } tap)
        {
            if (MapAnalyst.GetCell(tap.Coordinates) is not { } tapped)
            {
                return null;
            }

            // The tip reaches into the cell's near half: ending on its edge, it seemed to point at the piece beside.
            var centre = area.InverseTransformPoint(tapped.Transform.Position);
            return new Vector2(centre.X, centre.Y + ((fromAbove ? 1 : -1) * cellSide / 4));
        }

        if (SpecialActionMasks.FirstOrDefault(m => m.Action == step.SpecialAction && m.Mask is { ActiveSelf: true })?.Mask?.RectTransform is { } lit)
        {
            var (low, high) = BoxIn(lit, area);
            return new Vector2(fromRight ? high.X + BubbleTailGap : low.X - BubbleTailGap, fromAbove ? high.Y + BubbleTailGap : low.Y - BubbleTailGap);
        }

        var cells = step.Mask.Select(MapAnalyst.GetCell).OfType<CellMap>()
            .Select(c => area.InverseTransformPoint(c.Transform.Position))
            .Select(p => new Vector2(p.X, p.Y));
        var end = (fromAbove ? cells.OrderByDescending(p => p.Y) : cells.OrderBy(p => p.Y)).ThenBy(p => p.X)
            .Cast<Vector2?>().FirstOrDefault();
        return end is { } cell ? new Vector2(cell.X, cell.Y + ((fromAbove ? 1 : -1) * ((cellSide / 2) + BubbleTailGap))) : null;
    }

    private static (Vector2 Min, Vector2 Max) BoxIn(RectTransform rect, RectTransform area)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in rect.GetWorldCorners())
        {
            var local = area.InverseTransformPoint(corner);
            min = Vector2.Min(min, new Vector2(local.X, local.Y));
            max = Vector2.Max(max, new Vector2(local.X, local.Y));
        }

        return (min, max);
    }

    // The bubble's box in its parent's space at full size: its pop-in animation may have it scaled down just now.
    private static (Vector2 Min, Vector2 Max) RestingBox(RectTransform bubble, RectTransform area)
    {
        var pivot = area.InverseTransformPoint(bubble.Position);
        var scale = bubble.LocalScale;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in bubble.GetWorldCorners())
        {
            var local = area.InverseTransformPoint(corner) - pivot;
            var rest = new Vector2(pivot.X + (local.X / NonZero(scale.X)), pivot.Y + (local.Y / NonZero(scale.Y)));
            min = Vector2.Min(min, rest);
            max = Vector2.Max(max, rest);
        }

        return (min, max);
    }

    private static float NonZero(float value) => MathF.Abs(value) < 0.001f ? 1 : value;
}
