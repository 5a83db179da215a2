using System.Numerics;
using Glimmerdale.Engine.Drawing;
using SkiaSharp;

namespace Glimmerdale.Scenes.UI.Kit;

/// <summary>
/// The dim behind a window that its owner shows in place rather than through the popup stack: the same night dim the
/// stack lays behind a popup. It is the window's first child, so it shows, fades and goes with the window and sits
/// among no one else's nodes; it covers the screen around the window's frame and leaves the frame itself clear, and
/// it keeps clicks from what lies beside the window.
/// </summary>
public sealed class KitWindowDim : Graphic
{
    /// <summary>The window's frame, in the dim's own units, around its centre; left undimmed.</summary>
    public Vector2 Hole { get; set; }

    public float HoleRadius { get; set; } = KitLook.FrameRadius;

    public override void Draw(SKCanvas canvas, SKRect box, float alpha)
    {
        if (alpha * Color.A <= 0)
        {
            return;
        }

        var hole = SKRect.Create(box.MidX - (Hole.X / 2), box.MidY - (Hole.Y / 2), Hole.X, Hole.Y);
        var builder = new SKPathBuilder();
        builder.AddRect(box);
        builder.AddRoundRect(hole, HoleRadius, HoleRadius);
        using var path = builder.Detach();
        path.FillType = SKPathFillType.EvenOdd;
        using var paint = new SKPaint { Color = Color.WithAlpha(Color.A * alpha).ToSk(), IsAntialias = true };
        canvas.DrawPath(path, paint);
    }

    // A click on the frame goes to the window, one beside it stops here.
    public override bool Hits(Vector2 local) => MathF.Abs(local.X) > Hole.X / 2 || MathF.Abs(local.Y) > Hole.Y / 2;
}
