using SkiaSharp;

namespace Glimmerdale.Engine.Drawing;

/// <summary>
/// What a drawing pass needs: the canvas and the camera's map from world units to pixels. Under a perspective camera a
/// world node is drawn at the scale of its own distance; canvases keep the map of the focal distance.
/// </summary>
public sealed class DrawContext(SKCanvas canvas, SKMatrix worldToPixels, Func<float, SKMatrix>? atDepth = null)
{
    public SKCanvas Canvas { get; } = canvas;

    public SKMatrix WorldToPixels { get; } = worldToPixels;

    /// <summary>True while a canvas draws: its nodes lie flat on the screen whatever their z.</summary>
    internal bool InCanvas { get; set; }

    /// <summary>Sets the canvas to draw in a node's own space with y pointing down (so that text and art stand upright).</summary>
    public void EnterNode(Transform transform) => Canvas.SetMatrix(NodeMatrix(transform));

    /// <summary>The matrix that <see cref="EnterNode"/> sets for a node.</summary>
    public SKMatrix NodeMatrix(Transform transform)
    {
        var m = NodeSpace.LocalToWorld(transform);
        var flip = SKMatrix.CreateScale(1, -1);
        var world = atDepth is { } depth && !InCanvas ? depth(transform.Position.Z) : WorldToPixels;
        return world.PreConcat(m).PreConcat(flip);
    }

    /// <summary>The map from world units to pixels for things at a world z: under a perspective camera, farther is smaller.</summary>
    public SKMatrix WorldToPixelsAt(float z) => atDepth is { } depth && !InCanvas ? depth(z) : WorldToPixels;

    /// <summary>The same pass drawn into another canvas, its pixels moved by <paramref name="shift"/>.</summary>
    internal DrawContext Shifted(SKCanvas canvas, SKMatrix shift)
    {
        Func<float, SKMatrix>? shiftedDepth = atDepth is { } depth ? z => shift.PreConcat(depth(z)) : null;
        return new DrawContext(canvas, shift.PreConcat(WorldToPixels), shiftedDepth) { InCanvas = InCanvas };
    }
}

/// <summary>Node space to world space as a drawing matrix, read through the transform's public mapping.</summary>
public static class NodeSpace
{
    public static SKMatrix LocalToWorld(Transform transform)
    {
        var o = transform.TransformPoint(System.Numerics.Vector3.Zero);
        var x = transform.TransformVector(System.Numerics.Vector3.UnitX);
        var y = transform.TransformVector(System.Numerics.Vector3.UnitY);
        return new SKMatrix(x.X, y.X, o.X, x.Y, y.Y, o.Y, 0, 0, 1);
    }

    /// <summary>A rectangle of node space (y up) in the flipped drawing space (y down).</summary>
    public static SKRect ToDrawing(Rect r) => new(r.XMin, -r.YMax, r.XMax, -r.YMin);
}
