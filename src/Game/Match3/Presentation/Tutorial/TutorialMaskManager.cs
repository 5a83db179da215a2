using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Core.Common;
using Ornica.Match3.Common;

namespace Ornica.Match3;

/// <summary>The holes of a tutorial step: pooled marks over the taught cells, cut out of the overlay so the pointer reaches them.</summary>
public sealed class TutorialMaskManager : Component
{
    public const float HoleSide = 123f;
    public const float ReferenceOrthographicSize = 6f;

    /// <summary>The template of one hole's mark.</summary>
    public Node? MaskObject;
    public RectTransform? MaskObjectsParent;
    private readonly List<PoolObject> m_masks = [];
    private readonly List<OverlayHole> _cutOut = [];
    private Camera? _mainCamera;

    /// <summary>The dim layer the holes are cut out of.</summary>
    public HoleOverlay? Overlay;

    public IReadOnlyList<PoolObject> Masks => m_masks;

    public override void OnStart() => _mainCamera ??= Camera.Main;

    /// <summary>A hole of the given shape at a world position.</summary>
    public void Mask(Vector3 position, Sprite? shape)
    {
        if (MaskObject == null)
        {
            return;
        }

        var hole = ObjectPool.Instance.Get(MaskObject, MaskObjectsParent?.Node, Vector3.Zero, 0f, true);
        var side = GetMaskSize();
        if (hole.Node.GetComponent<Image>() is { } image)
        {
            image.Sprite = shape ?? image.Sprite;
        }

        if (hole.Node.RectTransform is { } rect)
        {
            rect.SizeDelta = new Vector2(side, side);
        }

        hole.Node.Transform.Position = position with { Z = hole.Node.Transform.Position.Z };
        m_masks.Add(hole);
        var cut = new OverlayHole(new Vector2(position.X, position.Y), WorldSize(hole.Node, side));
        _cutOut.Add(cut);
        Overlay?.Holes.Add(cut);
    }

    public void Unmask()
    {
        foreach (var hole in m_masks)
        {
            ObjectPool.Instance.Add(hole);
        }

        m_masks.Clear();
        foreach (var cut in _cutOut)
        {
            Overlay?.Holes.Remove(cut);
        }

        _cutOut.Clear();
    }

    /// <summary>The side of a hole in canvas units: 123 at the usual camera, smaller when the camera shows more.</summary>
    public float GetMaskSize()
    {
        var camera = _mainCamera ??= Camera.Main;
        var size = camera?.OrthographicSize ?? ReferenceOrthographicSize;
        return HoleSide / (size / ReferenceOrthographicSize);
    }

    private static Vector2 WorldSize(Node hole, float side)
    {
        var scale = hole.Transform.LossyScale;
        return new Vector2(side * MathF.Abs(scale.X), side * MathF.Abs(scale.Y));
    }
}
