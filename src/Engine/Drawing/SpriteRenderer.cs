using System.Numerics;
using SkiaSharp;

namespace Glimmerdale.Engine.Drawing;

/// <summary>A sprite in the world, centred on its node, at 100 pixels to a world unit unless given a size.</summary>
public sealed partial class SpriteRenderer : Component, IRenderer, IColorTarget
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>Shared with canvases: higher draws later. Ties go to the farther z first, then tree order.</summary>
    public int SortingOrder { get; set; }

    SortingLayerSlot _layer;

    /// <summary>The sorting layer drawn on, by name ("Default" unless set).</summary>
    public string SortingLayerName
    {
        get => _layer.Name;
        set => _layer.Name = value;
    }

    public int SortingLayerRank => _layer.Rank;

    /// <summary>A stretched size in world units; the sprite's own size when not set.</summary>
    public Vector2? Size { get; set; }

    /// <summary>Where the node sits on the picture, (0, 0) lower left to (1, 1) upper right.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    public Vector2 DrawSize => Size ?? Sprite?.WorldSize ?? Vector2.Zero;

    /// <summary>
    /// The sprite seldom changes (a board's squares, its frame): with its still neighbours in the drawing order it is
    /// kept as one picture, which is made again whenever any of them changes.
    /// </summary>
    public bool Still { get; set; }

    /// <summary>Whether the sprite masks cut this sprite.</summary>
    public MaskInteraction MaskInteraction { get; set; }

    /// <summary>The picture's box in world space (for hit areas and bounds).</summary>
    public Rect LocalBounds
    {
        get
        {
            var size = DrawSize;
            return new Rect(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public void DrawWorld(DrawContext context)
    {
        if (Sprite == null || Color.A <= 0)
            return;
        var size = DrawSize;
        if (size.X <= 0 || size.Y <= 0)
            return;
        if (!SpriteMask.Apply(context.Canvas, context.WorldToPixels, MaskInteraction))
            return;
        context.EnterNode(Transform);
        var canvas = context.Canvas;
        var box = NodeSpace.ToDrawing(LocalBounds);
        if (FlipX || FlipY)
            canvas.Scale(FlipX ? -1 : 1, FlipY ? -1 : 1, box.MidX, box.MidY);
        if (SceneRenderer.OffCanvas(canvas, box))
            return;
        if (Outlined)
            DrawOutline(canvas, box);
        Sprite.Draw(canvas, box, Paint());
    }

    /// <summary>
    /// Whether the sprite would hide the whole of the canvas's clip under opaque pixels, drawn upright and untinted: what
    /// lies beneath it then needs no drawing.
    /// </summary>
    internal bool CoversView(DrawContext context)
    {
        if (Sprite is not { IsOpaque: true } || Color != Color.White || MaskInteraction != MaskInteraction.None)
            return false;
        var size = DrawSize;
        if (size.X <= 0 || size.Y <= 0)
            return false;
        var canvas = context.Canvas;
        canvas.Save();
        context.EnterNode(Transform);
        var m = canvas.TotalMatrix;
        // A picture sized to the view lands on it only within rounding: a hair short of an edge still covers its pixels.
        var box = m.MapRect(NodeSpace.ToDrawing(LocalBounds));
        box.Inflate(CoverTolerance, CoverTolerance);
        var covered = m.SkewX == 0 && m.SkewY == 0 && m.Persp0 == 0 && m.Persp1 == 0 && box.Contains(canvas.DeviceClipBounds);
        canvas.Restore();
        return covered;
    }

    // In pixels: far below what antialiasing can show at an edge.
    const float CoverTolerance = 1f / 256;

    [NotCloned]
    SKPaint? _paint;
    Color _paintColor = Color.White;

    // One paint per sprite, rebuilt only when its colour changes: boards draw a few hundred sprites every frame.
    SKPaint Paint()
    {
        if (_paint != null && _paintColor == Color)
            return _paint;
        _paint ??= new SKPaint { IsAntialias = true };
        _paintColor = Color;
        var old = _paint.ColorFilter;
        _paint.ColorFilter = Color == Color.White ? null : SKColorFilter.CreateBlendMode(Color.ToSk(), SKBlendMode.Modulate);
        old?.Dispose();
        return _paint;
    }

    public override void OnDestroyed()
    {
        DisposeOutline();
        _paint?.ColorFilter?.Dispose();
        _paint?.Dispose();
        _paint = null;
    }
}
