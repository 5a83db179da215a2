using System.Numerics;
using SkiaSharp;

namespace Glimmerdale.Engine.Drawing;

/// <summary>A hole in a dim overlay: a world-space centre and size, rounded or round.</summary>
public readonly record struct OverlayHole(Vector2 Centre, Vector2 Size, bool Round = false, float CornerRadius = 0.15f);

/// <summary>
/// A dim layer with holes cut out of it, for the tutorial: the holes show what to touch and let the pointer through,
/// while the rest of the screen is dimmed and blocked.
/// </summary>
public sealed class HoleOverlay : Graphic
{
    public List<OverlayHole> Holes { get; } = [];

    public HoleOverlay() => Color = new Color(0.08f, 0.06f, 0.23f, 0.6f);

    Vector2 ToLocal(Vector2 world)
    {
        var p = Transform.InverseTransformPoint(new Vector3(world, Transform.Position.Z));
        return new Vector2(p.X, p.Y);
    }

    SKRect HoleBox(OverlayHole hole)
    {
        var a = ToLocal(hole.Centre - hole.Size / 2);
        var b = ToLocal(hole.Centre + hole.Size / 2);
        // Drawing space has y down.
        return new SKRect(MathF.Min(a.X, b.X), -MathF.Max(a.Y, b.Y), MathF.Max(a.X, b.X), -MathF.Min(a.Y, b.Y));
    }

    public override void Draw(SKCanvas canvas, SKRect box, float alpha)
    {
        var builder = new SKPathBuilder { FillType = SKPathFillType.EvenOdd };
        builder.AddRect(box);
        foreach (var hole in Holes)
        {
            var r = HoleBox(hole);
            if (hole.Round)
                builder.AddOval(r);
            else
            {
                float radius = Math.Min(r.Width, r.Height) * hole.CornerRadius;
                builder.AddRoundRect(r, radius, radius);
            }
        }
        using var path = builder.Detach();
        using var paint = new SKPaint { Color = Color.WithAlpha(Color.A * alpha).ToSk(), IsAntialias = true };
        canvas.DrawPath(path, paint);
    }

    /// <summary>The pointer passes through the holes only.</summary>
    public override bool Hits(Vector2 local)
    {
        var drawing = new SKPoint(local.X, -local.Y);
        foreach (var hole in Holes)
            if (HoleBox(hole).Contains(drawing))
                return false;
        return true;
    }
}
