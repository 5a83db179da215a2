/*
 * Points at a target by showing one of four arrow transforms and hiding the others. FocusedArrow
 * picks the arrow, has SetVisibleArrow switch it on, then moves it along one axis only, so it
 * keeps its other coordinate. SetAnchorPos places the root transform and is independent of that
 * alignment.
 */
using System.Numerics;
using Glimmerdale.Engine;

namespace Glimmerdale.Game.UI.Assistant;

/// <summary>A pointer with four directions that a screen puts beside a target to draw the eye to it.</summary>
public class FocusArrowController : Component
{
    public enum ArrowType
    {
        Up = 0,
        Left = 1,
        Right = 2,
        Down = 3,
    }

    public RectTransform? m_rootArrowTranform;
    public RectTransform? m_topArrow;
    public RectTransform? m_bottomArrow;
    public RectTransform? m_leftArrow;
    public RectTransform? m_rightArrow;

    public void SetAnchorPos(Vector2 anchorPos)
    {
        if (m_rootArrowTranform is not null)
        {
            m_rootArrowTranform.AnchoredPosition = anchorPos;
        }
    }

    public RectTransform? GetRectTranform() => m_rootArrowTranform;

    public void SetVisibleArrow(ArrowType type)
    {
        // A type outside the enum matches none of the four comparisons, so every assigned arrow is
        // hidden.
        m_topArrow?.Node.SetActive(type == ArrowType.Up);
        m_leftArrow?.Node.SetActive(type == ArrowType.Left);
        m_rightArrow?.Node.SetActive(type == ArrowType.Right);
        m_bottomArrow?.Node.SetActive(type == ArrowType.Down);
    }

    public void FocusedArrow(RectTransform target, ArrowType type)
    {
        SetVisibleArrow(type);
        var arrow = type switch
        {
            ArrowType.Up => m_topArrow,
            ArrowType.Left => m_leftArrow,
            ArrowType.Right => m_rightArrow,
            ArrowType.Down => m_bottomArrow,
            _ => null,
        };
        if (arrow is null)
        {
            return;
        }

        // Marks the axis to line up with the target: X for Up and Down, Y for Left and Right.
        var direction = type is ArrowType.Up or ArrowType.Down ? new Vector2(1, 0) : new Vector2(0, -1);
        var position = arrow.Position;
        if (direction.X != 0)
        {
            position.X = target.Position.X;
        }

        if (direction.Y != 0)
        {
            position.Y = target.Position.Y;
        }

        arrow.Position = position;
        var size = arrow.Rect;
        // Shifts by half the arrow's own size on that axis: an Up arrow 40 wide moves by -20 in X,
        // a Left arrow 30 high by 30 * 0.5 * -1 = -15 in Y.
        arrow.AnchoredPosition += new Vector2(size.Width * -0.5f * direction.X, size.Height * 0.5f * direction.Y);
    }
}
