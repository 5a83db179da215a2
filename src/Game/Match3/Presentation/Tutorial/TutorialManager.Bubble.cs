using System.Numerics;
using Glimmerdale.Engine;
using Ornica.Common;

namespace Ornica.Match3;

/// <summary>Where the bubble stands: at its step's anchor, or over the one cell a tap step teaches, its tail on that cell.</summary>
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

    /// <summary>
    /// Moves the bubble, already at its anchor, so that its tail points at the cell the step's tap is for. While a lit
    /// power-up waits for its press the bubble keeps its anchor, which leaves that button in view; with no room above
    /// the cell it stays there too.
    /// </summary>
    public void PointBubbleAtTappedCell(Tutorial.TutorialStep step, bool glide = false)
    {
        if (_awaitBoosterClick || TutorialPopUpTransform is not { } bubble || bubble.Parent is not RectTransform area
            || step.Actions.FirstOrDefault(a => a.Gesture == Enumerations.TutorialGesture.SingleTap) is not { } tap
            || MapAnalyst.GetCell(tap.Coordinates) is not { } cell)
        {
            return;
        }

        var (min, max) = RestingBox(bubble, area);
        var size = max - min;
        var tip = new Vector2(min.X + (size.X * BubbleTailTip.X), min.Y + (size.Y * BubbleTailTip.Y));
        var centre = area.InverseTransformPoint(cell.Transform.Position);
        // The tip reaches into the cell's upper half: ending on its edge, it seemed to point at the piece above.
        var reach = (MaskManager?.GetMaskSize() ?? 0) / 4;
        var shift = new Vector2(centre.X, centre.Y + reach) - tip;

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
