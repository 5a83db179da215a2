using System.Numerics;
using SkiaSharp;

namespace Glimmerdale.Engine.Drawing;

/// <summary>
/// A glowing beam between two world points, bowed sideways into a smooth curve (a quadratic spline through a middle
/// control point): the magic ball's rays. <see cref="Reach"/> draws it only part of the way, so a tween on it makes the
/// beam shoot from its first point to its second.
/// </summary>
public sealed class Beam : Component, IWorldDrawable
{
    // The curve is drawn as this many straight pieces: smooth at any length a board has.
    const int Pieces = 24;

    [NotCloned]
    SKPaint? _paint;


    public int SortingOrder { get; set; }

    /// <summary>Where the beam starts, in world units.</summary>
    public Vector3 Point0 { get; set; }

    /// <summary>Where the beam ends, in world units.</summary>
    public Vector3 Point1 { get; set; }

    /// <summary>How far the middle of the beam bows out to the left of its direction, as a share of its length.</summary>
    public float Bend { get; set; }

    /// <summary>The share of the beam drawn, from its first point: 0 shows nothing, 1 the whole beam.</summary>
    public float Reach
    {
        get => _reach;
        set => _reach = Math.Clamp(value, 0f, 1f);
    }

    float _reach = 1f;

    /// <summary>Width in world units; the glow around it is as wide again on each side.</summary>
    public float Width { get; set; } = 0.12f;

    public Color Color { get; set; } = Color.White;

    public Color GlowColor { get; set; } = Color.White.WithAlpha(0.35f);

    /// <summary>The point of the curve at a share of its way from the first point to the second.</summary>
    public Vector2 PointAt(float t)
    {
        Vector2 a = new(Point0.X, Point0.Y), b = new(Point1.X, Point1.Y);
        var along = b - a;
        var control = (a + b) / 2 + new Vector2(-along.Y, along.X) * Bend;
        float u = 1 - t;
        return u * u * a + 2 * u * t * control + t * t * b;
    }

    public void DrawWorld(DrawContext context)
    {
        if (_reach <= 0 || Color.A <= 0 || Point0 == Point1)
            return;
        var canvas = context.Canvas;
        canvas.SetMatrix(context.WorldToPixels);
        using var builder = new SKPathBuilder();
        var start = PointAt(0);
        builder.MoveTo(start.X, start.Y);
        int pieces = Math.Max(1, (int)MathF.Ceiling(Pieces * _reach));
        for (int i = 1; i <= pieces; i++)
        {
            var p = PointAt(_reach * i / pieces);
            builder.LineTo(p.X, p.Y);
        }
        using var path = builder.Detach();
        _paint ??= new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        if (GlowColor.A > 0)
        {
            _paint.Color = GlowColor.ToSk();
            _paint.StrokeWidth = Width * 3;
            canvas.DrawPath(path, _paint);
        }
        _paint.Color = Color.ToSk();
        _paint.StrokeWidth = Width;
        canvas.DrawPath(path, _paint);
    }

    public override void OnDestroyed()
    {
        _paint?.Dispose();
        _paint = null;
    }
}
