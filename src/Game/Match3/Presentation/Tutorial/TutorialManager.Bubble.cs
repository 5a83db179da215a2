using System.Numerics;
using Glimmerdale.Engine;
using Ornica.Common;

namespace Ornica.Match3;

/// <summary>Where the bubble stands: at its step's anchor, moved so that its tail points at what the step teaches.</summary>
public sealed partial class TutorialManager
{
    /// <summary>
    /// The tip of the bubble's tail, as shares of its box from the lower left corner: the speech bubble hangs its tail
    /// a sixth of the way along, a little over a third of the box's height below it.
    /// </summary>
    public Vector2 BubbleTailTip = new(0.17f, -0.375f);

    /// <summary>Room kept between the bubble and the sides of the screen.</summary>
    public float BubbleEdgeMargin = 20f;

    /// <summary>How long the bubble takes to move over the cell once the lit power-up has been pressed.</summary>
    public const float BubbleMoveTime = 0.25f;

    /// <summary>Room left between the tail's tip and the edge of a lit cell or a lit part of the screen.</summary>
    public const float BubbleTailGap = 6f;

    /// <summary>
    /// Moves the bubble, already at its anchor, so that its tail points at what the step teaches: into the cell its tap
    /// is for, onto the top of the highest lit cell, or at the upper right of the lit goals, moves or power-up. The
    /// bubble hangs its tail down and to the left, so each target is met from above and to its right, which keeps the
    /// lit part in view. While a lit power-up waits for its press the bubble keeps its anchor, which leaves that button
    /// in view; with no room above the target it stays there too.
    /// </summary>
    public void PointBubbleAtStep(Tutorial.TutorialStep step, bool glide = false)
    {
        if (_awaitBoosterClick || TutorialPopUpTransform is not { } bubble || bubble.Parent is not RectTransform area
            || TailTarget(step, area) is not { } target)
        {
            return;
        }

        var (min, max) = RestingBox(bubble, area);
        var size = max - min;
        var tip = new Vector2(min.X + (size.X * BubbleTailTip.X), min.Y + (size.Y * BubbleTailTip.Y));
        var shift = target - tip;

        var room = area.Rect;
        if (max.Y + shift.Y > room.YMax)
        {
            return;
        }

        shift.X += Math.Max(0, room.XMin + BubbleEdgeMargin - (min.X + shift.X));
        shift.X -= Math.Max(0, max.X + shift.X - (room.XMax - BubbleEdgeMargin));
        var to = bubble.AnchoredPosition + shift;
        if (!glide)
        {
            bubble.AnchoredPosition = to;
            return;
        }

        Tween.To(() => bubble.AnchoredPosition, p => bubble.AnchoredPosition = p, to, BubbleMoveTime).SetOwner(this);
    }

    // Where the tail's tip should land, in the bubble's parent space; null leaves the bubble at its anchor.
    private Vector2? TailTarget(Tutorial.TutorialStep step, RectTransform area)
    {
        var cellSide = MaskManager?.GetMaskSize() ?? 0;
        if (step.Actions.FirstOrDefault(a => a.Gesture == Enumerations.TutorialGesture.SingleTap) is { } tap)
        {
            if (MapAnalyst.GetCell(tap.Coordinates) is not { } tapped)
            {
                return null;
            }

            // The tip reaches into the cell's upper half: ending on its edge, it seemed to point at the piece above.
            var centre = area.InverseTransformPoint(tapped.Transform.Position);
            return new Vector2(centre.X, centre.Y + (cellSide / 4));
        }

        if (SpecialActionMasks.FirstOrDefault(m => m.Action == step.SpecialAction && m.Mask is { ActiveSelf: true })?.Mask?.RectTransform is { } lit)
        {
            var (_, max) = BoxIn(lit, area);
            return new Vector2(max.X + BubbleTailGap, max.Y + BubbleTailGap);
        }

        var top = step.Mask.Select(MapAnalyst.GetCell).OfType<CellMap>()
            .Select(c => area.InverseTransformPoint(c.Transform.Position))
            .Select(p => new Vector2(p.X, p.Y))
            .OrderByDescending(p => p.Y).ThenBy(p => p.X)
            .Cast<Vector2?>().FirstOrDefault();
        return top is { } cell ? new Vector2(cell.X, cell.Y + (cellSide / 2) + BubbleTailGap) : null;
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
