using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using SkiaSharp;

namespace Glimmerdale.Game.UI.RenderAids;

/// <summary>One helper shape drawn over the world for the developer: a line or a sphere, in world units.</summary>
public readonly record struct GizmoShape(bool IsSphere, Vector3 From, Vector3 To, float Radius, Color Color);

/// <summary>
/// Developer drawing in world space: code asks for lines and spheres in the current colour, and a
/// <see cref="GizmoLayer"/> in the scene draws what was asked during the frame.
/// </summary>
public static class Gizmos
{
    private static readonly List<GizmoShape> Drawn = [];

    static Gizmos() => StaticState.Register(() =>
    {
        Drawn.Clear();
        color = Color.White;
        Layers = 0;
    });

    /// <summary>How many layers draw the shapes; with none, nothing is kept.</summary>
    internal static int Layers { get; set; }

    /// <summary>The colour of the shapes asked for from now on.</summary>
    public static Color color = Color.White;

    /// <summary>What was asked for since the layer last drew.</summary>
    public static IReadOnlyList<GizmoShape> Shapes => Drawn;

    public static void DrawLine(Vector3 from, Vector3 to) => Keep(new GizmoShape(false, from, to, 0f, color));

    public static void DrawSphere(Vector3 center, float radius) => Keep(new GizmoShape(true, center, center, radius, color));

    public static void Clear() => Drawn.Clear();

    private static void Keep(GizmoShape shape)
    {
        if (Layers > 0)
        {
            Drawn.Add(shape);
        }
    }
}

/// <summary>Draws the developer shapes asked for during the frame over the world, then forgets them.</summary>
public sealed class GizmoLayer : Component, IWorldDrawable
{
    private const float LineWidth = 0.03f;

    [NotCloned]
    private SKPaint? _paint;

    private List<GizmoShape> _shown = [];

    public int SortingOrder { get; set; } = short.MaxValue;

    public override void OnEnabled() => Gizmos.Layers++;

    public override void OnDisabled() => Gizmos.Layers--;

    // What was asked for in a frame is shown until the next frame asks again.
    public override void OnLateUpdate()
    {
        _shown = [.. Gizmos.Shapes];
        Gizmos.Clear();
    }

    public void DrawWorld(DrawContext context)
    {
        if (_shown.Count == 0)
        {
            return;
        }

        var canvas = context.Canvas;
        canvas.Save();
        canvas.SetMatrix(context.WorldToPixels);
        _paint ??= new SKPaint { IsAntialias = true, StrokeWidth = LineWidth, Style = SKPaintStyle.Stroke };
        foreach (var shape in _shown)
        {
            _paint.Color = shape.Color.ToSk();
            if (shape.IsSphere)
            {
                canvas.DrawCircle(shape.From.X, shape.From.Y, shape.Radius, _paint);
            }
            else
            {
                canvas.DrawLine(shape.From.X, shape.From.Y, shape.To.X, shape.To.Y, _paint);
            }
        }

        canvas.Restore();
    }

    public override void OnDestroyed()
    {
        _paint?.Dispose();
        _paint = null;
    }
}
