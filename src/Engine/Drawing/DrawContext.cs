using SkiaSharp;

namespace Glimmerdale.Engine.Drawing;

/// <summary>
/// What a drawing pass needs: the canvas and the camera's map from world units to pixels. Under a perspective camera a
/// world node is drawn at the scale of its own distance; canvases keep the map of the focal distance.
/// </summary>
public sealed class DrawContext
{
    // Under a perspective camera: the camera, the map the picture's own pixels start from, and the picture's size.
    Camera? _perspective;
    SKMatrix _base;
    float _width, _height;

    public DrawContext(SKCanvas canvas, SKMatrix worldToPixels)
    {
        Canvas = canvas;
        WorldToPixels = worldToPixels;
    }

    /// <summary>A pass of a camera over a picture of this size, drawn from the canvas's current map on.</summary>
    internal DrawContext(SKCanvas canvas, Camera camera, SKMatrix baseMatrix, float width, float height)
        : this(canvas, default) => Aim(canvas, camera, baseMatrix, width, height);

    public SKCanvas Canvas { get; private set; }

    public SKMatrix WorldToPixels { get; private set; }

    /// <summary>True while a canvas draws: its nodes lie flat on the screen whatever their z.</summary>
    internal bool InCanvas { get; set; }

    /// <summary>Points the context at another camera's pass: the renderer keeps one context a pass from frame to frame.</summary>
    internal void Aim(SKCanvas canvas, Camera camera, SKMatrix baseMatrix, float width, float height)
    {
        Canvas = canvas;
        WorldToPixels = baseMatrix.PreConcat(camera.WorldToPixels(width, height));
        _perspective = camera.Orthographic ? null : camera;
        _base = baseMatrix;
        (_width, _height) = (width, height);
        InCanvas = false;
    }

    /// <summary>Sets the canvas to draw in a node's own space with y pointing down (so that text and art stand upright).</summary>
    public void EnterNode(Transform transform) => Canvas.SetMatrix(NodeMatrix(transform));

    /// <summary>The matrix that <see cref="EnterNode"/> sets for a node.</summary>
    public SKMatrix NodeMatrix(Transform transform)
    {
        var m = NodeSpace.LocalToWorld(transform);
        var flip = SKMatrix.CreateScale(1, -1);
        return WorldToPixelsAt(transform.Position.Z).PreConcat(m).PreConcat(flip);
    }

    /// <summary>The map from world units to pixels for things at a world z: under a perspective camera, farther is smaller.</summary>
    public SKMatrix WorldToPixelsAt(float z) =>
        _perspective is { } camera && !InCanvas ? _base.PreConcat(camera.WorldToPixels(_width, _height, camera.ScaleAt(z))) : WorldToPixels;

    /// <summary>The same pass drawn into another canvas, its pixels moved by <paramref name="shift"/>.</summary>
    internal DrawContext Shifted(SKCanvas canvas, SKMatrix shift) =>
        new(canvas, shift.PreConcat(WorldToPixels))
        {
            _perspective = _perspective,
            _base = shift.PreConcat(_base),
            _width = _width,
            _height = _height,
            InCanvas = InCanvas,
        };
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
