using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using SkiaSharp;

namespace Glimmerdale.Game.Core.Common;

/// <summary>
/// An artist's marker: a line along the object's forward axis, drawn every frame, and a ring round it while the
/// developer tools are on.
/// </summary>
public sealed class ArtDebugTools : Component, IWorldDrawable
{
    private const float StrokeWidth = 0.03f;

    public bool drawLine;
    public Color lineColor = Color.FromHex("#0000ff");
    public float lineLength = 1f;
    public bool drawSphere;
    public float sphereRadius = 1f;
    public Color sphereColor = Color.FromHex("#ff0000");

    public int SortingOrder { get; set; } = short.MaxValue;

    /// <summary>The line's two ends in the world, as this frame draws it.</summary>
    public (Vector2 From, Vector2 To) Line()
    {
        var from = new Vector2(Transform.Position.X, Transform.Position.Y);
        var forward = Transform.TransformVector(Vector3.UnitZ);
        var axis = new Vector2(forward.X, forward.Y);

        // Seen straight on, the forward axis points into the screen; the up axis stands in so that the line shows.
        if (axis.LengthSquared() < 1e-6f)
        {
            axis = new Vector2(Transform.Up.X, Transform.Up.Y);
        }

        return (from, from + (Vector2.Normalize(axis) * lineLength));
    }

    public void DrawWorld(DrawContext context)
    {
        var canvas = context.Canvas;
        canvas.SetMatrix(context.WorldToPixels);
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = StrokeWidth };
        var center = new Vector2(Transform.Position.X, Transform.Position.Y);
        if (drawLine)
        {
            var (from, to) = Line();
            paint.Color = lineColor.ToSk();
            canvas.DrawLine(from.X, from.Y, to.X, to.Y, paint);
        }

        if (drawSphere && HostEnvironment.DeveloperTools)
        {
            paint.Color = sphereColor.ToSk();
            canvas.DrawCircle(center.X, center.Y, sphereRadius, paint);
        }
    }
}
