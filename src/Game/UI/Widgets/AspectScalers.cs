using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.UI.Framework;

namespace Glimmerdale.Game.UI.Widgets;

/// <summary>Scales a group between two sizes by the screen's aspect ratio.</summary>
public class GroupScaler : Component
{
    public float minRatio;
    public float maxRatio;
    public Vector3 minAnchor;
    public Vector3 maxAnchor;

    /// <summary>The camera whose aspect counts; the main camera when the template sets none.</summary>
    public Camera? ratioCamera;

    public override void OnCreated() => ApplyMatch();

    public static float Match(float aspect, float minRatio, float maxRatio) =>
        maxRatio == minRatio ? (aspect >= maxRatio ? 1f : 0f) : Math.Clamp((aspect - minRatio) / (maxRatio - minRatio), 0f, 1f);

    /// <summary>The aspect of the given camera, which falls back to the main one and keeps it; the screen's without any camera.</summary>
    public static float AspectOf(ref Camera? camera)
    {
        camera ??= Camera.Main;
        return camera?.Aspect ?? Screen.Aspect;
    }

    public Vector3 GetMatch() => Vector3.Lerp(minAnchor, maxAnchor, Match(AspectOf(ref ratioCamera), minRatio, maxRatio));

    public void ApplyMatch() => Transform.LocalScale = GetMatch();
}

/// <summary>Moves or sizes a rectangle between two layouts by the screen's aspect ratio.</summary>
public class MultiResScale : Component
{
    public float minRatio;
    public float maxRatio;
    public Vector2 minAnchor;
    public Vector2 maxAnchor;
    public Vector2 minAnchorStart;
    public Vector2 maxAnchorStart;
    /// <summary>The camera whose aspect counts; the main camera when the template sets none.</summary>
    public Camera? ratioCamera;
    public bool useSizeDelta;
    public bool useAnchoredPosition;

    public override void OnCreated() => ApplyMatch();

    public void ApplyMatch()
    {
        if (Node.RectTransform is not { } rect)
        {
            return;
        }

        var t = GroupScaler.Match(GroupScaler.AspectOf(ref ratioCamera), minRatio, maxRatio);
        if (useSizeDelta)
        {
            rect.SizeDelta = Vector2.Lerp(minAnchorStart, minAnchor, t);
        }
        else if (useAnchoredPosition)
        {
            rect.AnchoredPosition = Vector2.Lerp(minAnchorStart, maxAnchorStart, t);
        }
        else
        {
            rect.OffsetMin = Vector2.Lerp(minAnchorStart, minAnchor, t);
            rect.OffsetMax = Vector2.Lerp(maxAnchorStart, maxAnchor, t);
        }
    }
}
