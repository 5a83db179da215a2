using System.Numerics;
using SkiaSharp;

namespace Glimmerdale.Engine.Drawing;

/// <summary>
/// Runs of still sprites that lie next to each other in the drawing order (a board's squares and its frame), each kept
/// as one picture. A software-drawn screen pays for every sprite handed to it, so a run drawn as one picture costs one
/// sprite. A run is drawn from its picture while nothing in it has changed since the frame before; in a frame where
/// anything has, it is drawn sprite by sprite, and its picture is made again once it rests.
/// </summary>
internal static class StillLayers
{
    /// <summary>Shorter runs are drawn sprite by sprite: a picture of two or three saves nothing.</summary>
    public const int MinRun = 8;

    // A run's picture outlives a frame or two without it (a window shown over the board), not a scene.
    const int KeptUnusedFrames = 2;

    static readonly List<StillLayer> Layers = [];
    static long s_frame;

    /// <summary>A sprite that may join a run: still, uncut by masks, and not a drawing that changes by itself.</summary>
    public static bool Joins(IWorldDrawable? drawable) =>
        drawable is SpriteRenderer { Still: true, MaskInteraction: MaskInteraction.None } sprite && sprite.Sprite is not { IsLive: true };

    /// <summary>Draws a run, from its picture where that still holds.</summary>
    public static void Draw(DrawContext context, List<SpriteRenderer> run, Action<DrawContext, IWorldDrawable> drawOne)
    {
        StillLayer? layer = null;
        for (int i = 0; i < Layers.Count; i++)
        {
            if (Layers[i].First == run[0])
            {
                layer = Layers[i];
                break;
            }
        }
        if (layer == null)
        {
            layer = new StillLayer(run[0]);
            Layers.Add(layer);
        }
        layer.Draw(context, run, drawOne, s_frame);
    }

    /// <summary>Ends a frame's drawing: pictures of runs that have not been drawn for a while go.</summary>
    public static void EndFrame()
    {
        s_frame++;
        for (int i = Layers.Count - 1; i >= 0; i--)
        {
            if (s_frame - Layers[i].LastDrawn > KeptUnusedFrames)
            {
                Layers[i].Dispose();
                Layers.RemoveAt(i);
            }
        }
    }

    /// <summary>How many run pictures have been made so far.</summary>
    internal static int PicturesMade { get; set; }

    /// <summary>
    /// A surface for a kept picture of this area of the canvas, cleared. On a card the picture is made there too, and in
    /// memory with the canvas's own pixel layout: either way it is drawn as what it stands for would be (filtered art
    /// blends a few levels apart from one layout to another).
    /// </summary>
    public static SKSurface? PictureSurface(SKCanvas canvas, SKRectI area)
    {
        var layout = canvas.Surface?.PeekPixels() is { } pixels ? pixels.ColorType : SKColorType.Rgba8888;
        var info = new SKImageInfo(area.Width, area.Height, layout, SKAlphaType.Premul);
        var surface = canvas.Context is GRRecordingContext gpu ? SKSurface.Create(gpu, true, info) : SKSurface.Create(info);
        surface?.Canvas.Clear(SKColors.Transparent);
        return surface;
    }

    /// <summary>How many runs the last frames drew from their pictures.</summary>
    internal static int DrawnFromPicture { get; set; }
}

/// <summary>One run of still sprites and its picture, in the canvas's device pixels.</summary>
internal sealed class StillLayer(SpriteRenderer first) : IDisposable
{
    // Art may reach beyond its box (shadows, glows), as far as the renderer lets it before leaving it out.
    const float DrawingReach = 0.5f;

    /// <summary>Everything of one sprite that its pixels depend on.</summary>
    struct Member
    {
        public SpriteRenderer Renderer;
        public Sprite? Sprite;
        public Color Color;
        public Vector2 Size;
        public Vector2 Pivot;
        public bool FlipX;
        public bool FlipY;
        public SKMatrix Matrix;

        public readonly bool Same(in Member o) =>
            ReferenceEquals(Renderer, o.Renderer) && ReferenceEquals(Sprite, o.Sprite) && Color == o.Color && Size == o.Size
            && Pivot == o.Pivot && FlipX == o.FlipX && FlipY == o.FlipY && SameMatrix(Matrix, o.Matrix);
    }

    /// <summary>Everything of the frame that the picture depends on.</summary>
    struct Frame
    {
        public object? Gpu;
        public SKRectI Clip;
        public long ArtFinished;

        /// <summary>Art finished on workers counts only for a picture that holds a stand-in.</summary>
        public readonly bool Same(in Frame o, bool standIn) =>
            ReferenceEquals(Gpu, o.Gpu) && Clip == o.Clip && (!standIn || ArtFinished == o.ArtFinished);
    }

    Member[] _kept = [];
    Member[] _seen = [];
    int _count = -1;
    Frame _keptFrame;
    SKImage? _picture;
    bool _blank;
    bool _standIn;
    SKPointI _origin;

    public SpriteRenderer First { get; } = first;

    public long LastDrawn { get; private set; }

    public void Draw(DrawContext context, List<SpriteRenderer> run, Action<DrawContext, IWorldDrawable> drawOne, long frame)
    {
        LastDrawn = frame;
        var canvas = context.Canvas;
        // A recording is drawn later, sprite by sprite or not at all: it gains nothing from a picture made now.
        if (!canvas.IsClipRect || canvas.Context == null && canvas.Surface == null)
        {
            Forget();
            DrawEach(context, run, drawOne);
            return;
        }
        var now = new Frame { Gpu = canvas.Context, Clip = canvas.DeviceClipBounds, ArtFinished = WorkerRasters.Finished };
        if (!Holds(context, run, now))
        {
            DrawEach(context, run, drawOne);
            return;
        }
        if (_picture == null && !_blank)
            Make(context, run, drawOne);
        if (_picture == null)
        {
            if (!_blank)
                DrawEach(context, run, drawOne);
            return;
        }
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(_picture, _origin.X, _origin.Y, new SKSamplingOptions(SKFilterMode.Nearest));
        canvas.Restore();
        StillLayers.DrawnFromPicture++;
    }

    // Whether the run is as it was in the frame before: otherwise what it is now is kept, and its picture goes.
    bool Holds(DrawContext context, List<SpriteRenderer> run, in Frame now)
    {
        if (_seen.Length < run.Count)
            _seen = new Member[Math.Max(run.Count, _seen.Length * 2)];
        for (int i = 0; i < run.Count; i++)
        {
            var s = run[i];
            _seen[i] = new Member
            {
                Renderer = s,
                Sprite = s.Sprite,
                Color = s.Color,
                Size = s.DrawSize,
                Pivot = s.Pivot,
                FlipX = s.FlipX,
                FlipY = s.FlipY,
                Matrix = context.NodeMatrix(s.Transform),
            };
        }
        bool same = _count == run.Count && _keptFrame.Same(now, _standIn);
        for (int i = 0; same && i < run.Count; i++)
            same = _seen[i].Same(_kept[i]);
        if (same)
            return true;
        (_kept, _seen) = (_seen, _kept);
        _count = run.Count;
        _keptFrame = now;
        Forget();
        return false;
    }

    void Make(DrawContext context, List<SpriteRenderer> run, Action<DrawContext, IWorldDrawable> drawOne)
    {
        var bounds = SKRect.Empty;
        for (int i = 0; i < run.Count; i++)
        {
            var box = NodeSpace.ToDrawing(run[i].LocalBounds);
            var reach = Math.Max(box.Width, box.Height) * DrawingReach;
            box.Inflate(reach, reach);
            var onScreen = _kept[i].Matrix.MapRect(box);
            bounds = bounds.IsEmpty ? onScreen : SKRect.Union(bounds, onScreen);
        }
        var area = SKRectI.Intersect(SKRectI.Ceiling(bounds, outwards: true), _keptFrame.Clip);
        if (area.Width <= 0 || area.Height <= 0)
        {
            _blank = true;
            return;
        }
        using var surface = StillLayers.PictureSurface(context.Canvas, area);
        if (surface == null)
            return;
        var within = context.Shifted(surface.Canvas, SKMatrix.CreateTranslation(-area.Left, -area.Top));
        // Read before drawing: a raster that a worker finishes from here on makes a stand-in drawn now out of date.
        _keptFrame.ArtFinished = WorkerRasters.Finished;
        var standIns = WorkerRasters.StandIns;
        for (int i = 0; i < run.Count; i++)
            drawOne(within, run[i]);
        _standIn = WorkerRasters.StandIns != standIns;
        _picture = surface.Snapshot();
        _origin = new SKPointI(area.Left, area.Top);
        StillLayers.PicturesMade++;
    }

    internal static bool SameMatrix(in SKMatrix a, in SKMatrix b) =>
        a.ScaleX == b.ScaleX && a.SkewX == b.SkewX && a.TransX == b.TransX && a.SkewY == b.SkewY && a.ScaleY == b.ScaleY
        && a.TransY == b.TransY && a.Persp0 == b.Persp0 && a.Persp1 == b.Persp1 && a.Persp2 == b.Persp2;

    static void DrawEach(DrawContext context, List<SpriteRenderer> run, Action<DrawContext, IWorldDrawable> drawOne)
    {
        for (int i = 0; i < run.Count; i++)
            drawOne(context, run[i]);
    }

    void Forget()
    {
        _picture?.Dispose();
        _picture = null;
        _blank = false;
        _standIn = false;
    }

    public void Dispose() => Forget();
}
