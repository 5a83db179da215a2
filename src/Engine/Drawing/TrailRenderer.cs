using System.Numerics;
using SkiaSharp;

namespace Glimmerdale.Engine.Drawing;

/// <summary>A ribbon that follows its node through the world and fades out behind it.</summary>
public sealed class TrailRenderer : Component, IWorldDrawable
{
    const float MinStep = 0.02f;
    readonly List<(Vector2 Point, float Time)> _points = [];

    public int SortingOrder { get; set; }

    /// <summary>Seconds a point of the trail lasts.</summary>
    public float Lifetime { get; set; } = 0.4f;

    public float StartWidth { get; set; } = 0.25f;

    public float EndWidth { get; set; }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0);

    public bool Emitting { get; set; } = true;

    public int PointCount => _points.Count;

    /// <summary>Forgets the trail, so that a jump does not draw a streak.</summary>
    public void Clear() => _points.Clear();

    public override void OnLateUpdate()
    {
        float now = Time.TimeSinceStart;
        _points.RemoveAll(p => now - p.Time > Lifetime);
        if (!Emitting)
            return;
        var here = new Vector2(Transform.Position.X, Transform.Position.Y);
        if (_points.Count == 0 || Vector2.Distance(_points[^1].Point, here) >= MinStep)
            _points.Add((here, now));
    }

    public void DrawWorld(DrawContext context)
    {
        if (_points.Count < 2)
            return;
        var canvas = context.Canvas;
        canvas.SetMatrix(context.WorldToPixels);
        float now = Time.TimeSinceStart;
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round };
        for (int i = 1; i < _points.Count; i++)
        {
            // Age 0 is the head at the node; the oldest end is thin and faded.
            float age = Math.Clamp((now - _points[i].Time) / Lifetime, 0, 1);
            paint.Color = Color.Lerp(StartColor, EndColor, age).ToSk();
            paint.StrokeWidth = StartWidth + (EndWidth - StartWidth) * age;
            canvas.DrawLine(_points[i - 1].Point.X, _points[i - 1].Point.Y, _points[i].Point.X, _points[i].Point.Y, paint);
        }
    }
}
