using System.Numerics;

namespace Glimmerdale.Engine;

/// <summary>
/// A transform laid out inside its parent's rectangle by anchors, pivot, anchored position and size delta.
/// Its local position follows from those, so a parent's resize moves it.
/// </summary>
public sealed class RectTransform : Transform
{
    private static readonly Vector2 Half = new(0.5f, 0.5f);
    private Vector2 anchorMin = Half;
    private Vector2 anchorMax = Half;
    private Vector2 pivot = Half;
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100, 100);
    private float z;

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set
        {
            anchorMin = value;
            Touch();
        }
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set
        {
            anchorMax = value;
            Touch();
        }
    }

    public Vector2 Pivot
    {
        get => pivot;
        set
        {
            pivot = value;
            Touch();
        }
    }

    /// <summary>The pivot's offset from the anchors' reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set
        {
            anchoredPosition = value;
            Touch();
        }
    }

    /// <summary>The size beyond the span of the anchors.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set
        {
            sizeDelta = value;
            Touch();
        }
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - (sizeDelta * pivot);
        set
        {
            var shift = value - OffsetMin;
            sizeDelta -= shift;
            anchoredPosition += shift * (Vector2.One - pivot);
            Touch();
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => anchoredPosition + (sizeDelta * (Vector2.One - pivot));
        set
        {
            var shift = value - OffsetMax;
            sizeDelta += shift;
            anchoredPosition += shift * pivot;
            Touch();
        }
    }

    /// <summary>The rectangle in local space, around the pivot.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The real size; setting it keeps the anchors and changes the size delta.</summary>
    public Vector2 Size
    {
        get => (ParentRect.Size * (anchorMax - anchorMin)) + sizeDelta;
        set => SizeDelta = value - (ParentRect.Size * (anchorMax - anchorMin));
    }

    public float Width
    {
        get => Size.X;
        set => Size = new Vector2(value, Size.Y);
    }

    public float Height
    {
        get => Size.Y;
        set => Size = new Vector2(Size.X, value);
    }

    public override Vector3 LocalPosition
    {
        get => LocalPositionForMap();
        set
        {
            anchoredPosition = new Vector2(value.X, value.Y) - AnchorReference();
            z = value.Z;
            Touch();
        }
    }

    /// <summary>Stretches to fill the parent: anchors at the corners, no offsets.</summary>
    public void Stretch()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = Vector2.Zero;
        anchoredPosition = Vector2.Zero;
        Touch();
    }

    /// <summary>Lower left, upper left, upper right, lower right, in world space.</summary>
    public Vector3[] GetWorldCorners()
    {
        var corners = new Vector3[4];
        GetWorldCorners(corners);
        return corners;
    }

    public void GetWorldCorners(Span<Vector3> corners)
    {
        var rect = Rect;
        var world = World;
        corners[0] = world.Apply(new Vector3(rect.XMin, rect.YMin, 0));
        corners[1] = world.Apply(new Vector3(rect.XMin, rect.YMax, 0));
        corners[2] = world.Apply(new Vector3(rect.XMax, rect.YMax, 0));
        corners[3] = world.Apply(new Vector3(rect.XMax, rect.YMin, 0));
    }

    internal override Vector3 LocalPositionForMap() => new(AnchorReference() + anchoredPosition, z);

    internal void CopyLayoutFrom(RectTransform source)
    {
        anchorMin = source.anchorMin;
        anchorMax = source.anchorMax;
        pivot = source.pivot;
        anchoredPosition = source.anchoredPosition;
        sizeDelta = source.sizeDelta;
        z = source.z;
        Touch();
    }

    internal void AdoptPose(Transform source)
    {
        CopyPoseFrom(source);
        var p = source.LocalPosition;
        anchoredPosition = new Vector2(p.X, p.Y);
        z = p.Z;
    }

    private Rect ParentRect => Node.Parent?.Transform is RectTransform parent ? parent.Rect : default;

    private Vector2 AnchorReference()
    {
        var parent = ParentRect;
        var reference = anchorMin + ((anchorMax - anchorMin) * pivot);
        return parent.Min + (parent.Size * reference);
    }
}
