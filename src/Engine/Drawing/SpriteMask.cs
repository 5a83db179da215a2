using System.Numerics;
using SkiaSharp;

namespace Glimmerdale.Engine.Drawing;

/// <summary>How a world sprite treats the sprite masks.</summary>
public enum MaskInteraction
{
    None,
    VisibleInsideMask,
    VisibleOutsideMask,
}

/// <summary>
/// A world-space window (a box on its node) through which sprites marked
/// <see cref="MaskInteraction.VisibleInsideMask"/> show: a ring drawn only inside a cell, a beam only inside a frame.
/// </summary>
public sealed class SpriteMask : Component
{
    static readonly List<SpriteMask> Live = [];

    static SpriteMask() => StaticState.Register(Live.Clear);

    public Vector2 Size { get; set; } = Vector2.One;

    public override void OnEnabled()
    {
        if (!Live.Contains(this))
            Live.Add(this);
    }

    public override void OnDisabled() => Live.Remove(this);

    public override void OnDestroyed() => Live.Remove(this);

    /// <summary>The union of every active mask's shape in world space, or null when there is none.</summary>
    internal static SKPath? WorldShape()
    {
        SKPathBuilder? builder = null;
        foreach (var mask in Live)
        {
            if (!mask.IsAlive || !mask.Node.ActiveInHierarchy)
                continue;
            builder ??= new SKPathBuilder();
            var local = SKRect.Create(-mask.Size.X / 2, -mask.Size.Y / 2, mask.Size.X, mask.Size.Y);
            var piece = new SKPathBuilder();
            piece.AddRect(local);
            using var path = piece.Detach();
            var toWorld = NodeSpace.LocalToWorld(mask.Transform);
            builder.AddPath(path, in toWorld, SKPathAddMode.Append);
        }
        return builder?.Detach();
    }

    /// <summary>Clips the canvas (in world space) as the interaction asks; gives false when nothing would show.</summary>
    internal static bool Apply(SKCanvas canvas, SKMatrix worldToPixels, MaskInteraction interaction)
    {
        if (interaction == MaskInteraction.None)
            return true;
        using var shape = WorldShape();
        if (shape == null)
            return interaction == MaskInteraction.VisibleOutsideMask;
        canvas.SetMatrix(worldToPixels);
        canvas.ClipPath(shape, interaction == MaskInteraction.VisibleInsideMask ? SKClipOperation.Intersect : SKClipOperation.Difference, true);
        return true;
    }
}
