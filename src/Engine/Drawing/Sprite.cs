using SkiaSharp;

namespace Glimmerdale.Engine.Drawing;

/// <summary>
/// A picture to draw: an SVG file of the content folder ("art/ui/icon"), or shapes drawn by code at whatever
/// size they are shown. Art has 100 pixels to a world unit. A sprite is one shared instance per path.
/// </summary>
public sealed class Sprite : IRasterHolder
{
    public const float PixelsPerUnit = 100;

    // Raster sizes step by a quarter octave, so that a growing or shrinking sprite reuses a few rasters.
    const float SizeStep = 1.189207f;

    readonly SvgArt? _art;
    readonly Action<SKCanvas, SKRect>? _drawing;
    readonly SKImage? _image;
    readonly SKRectI _source;
    readonly Sprite? _sheet;
    readonly SKRect _cell;

    public string Name { get; }

    /// <summary>The picture's own size in pixels (SVG units).</summary>
    public SKSize PixelSize { get; }

    /// <summary>The picture's size in world units.</summary>
    public System.Numerics.Vector2 WorldSize => new(PixelSize.Width / PixelsPerUnit, PixelSize.Height / PixelsPerUnit);

    Sprite(string name, SvgArt? art, Action<SKCanvas, SKRect>? drawing, SKSize size, SKImage? image = null, SKRectI source = default)
    {
        Name = name;
        _art = art;
        _drawing = drawing;
        _image = image;
        _source = source;
        PixelSize = size;
    }

    Sprite(string name, Sprite sheet, SKRect cell)
        : this(name, null, null, new SKSize(sheet.PixelSize.Width * cell.Width, sheet.PixelSize.Height * cell.Height))
    {
        _sheet = sheet;
        _cell = cell;
    }

    /// <summary>
    /// The part of this picture given by fractions of its width and height, measured from the top left: one cell of a
    /// sheet (<see cref="SpriteSheet"/>). It draws through this picture, so it is as sharp at any size.
    /// </summary>
    public Sprite Cut(string name, SKRect fraction) => new(name, this, fraction);

    /// <summary>
    /// A sprite cut from a bitmap (a downloaded picture): the rectangle is measured from the lower-left corner, as
    /// sheets are laid out; the whole bitmap when not given.
    /// </summary>
    public static Sprite FromImage(string name, SKImage image, SKRectI? fromLowerLeft = null)
    {
        var r = fromLowerLeft ?? SKRectI.Create(0, 0, image.Width, image.Height);
        var source = SKRectI.Create(r.Left, image.Height - r.Bottom, r.Width, r.Height);
        return new Sprite(name, null, null, new SKSize(r.Width, r.Height), image, source);
    }

    /// <summary>A sprite from encoded picture bytes (PNG, JPEG); null when they are not a picture.</summary>
    public static Sprite? FromBytes(string name, byte[] bytes)
    {
        var image = SKImage.FromEncodedData(bytes);
        return image == null ? null : FromImage(name, image.ToRasterImage(true));
    }

    /// <summary>
    /// Drawn, the picture leaves no pixel of its box uncovered: an SVG whose pixels so far were all opaque, and which has
    /// pixels to draw now.
    /// </summary>
    public bool IsOpaque => _art is { IsOpaque: true };

    public static Sprite FromSvg(SvgArt art) => new(art.Name, art, null, art.Size);

    /// <summary>
    /// A sprite drawn by code into any box it is given: frames and gradients that stretch without seams. The drawing is
    /// kept as pixels for each size it is shown at; a drawing that shows changing state (a slider's fill) is
    /// <paramref name="live"/> and drawn afresh each frame.
    /// </summary>
    public static Sprite FromDrawing(string name, float width, float height, Action<SKCanvas, SKRect> draw, bool live = false,
        float margin = DefaultDrawingMargin) =>
        new(name, null, draw, new SKSize(width, height)) { _live = live, _margin = margin };

    bool _live;

    /// <summary>A drawing that shows changing state and is drawn afresh each frame (see <see cref="FromDrawing"/>).</summary>
    public bool IsLive => _live || _sheet is { IsLive: true };

    float _margin = DefaultDrawingMargin;

    /// <summary>How far the picture may reach past the box it is drawn in, as a share of the box: a drawing's shadows.</summary>
    internal float Margin => _drawing != null && _sheet == null ? _margin : 0;
    // A drawing's rasters keep to the budget of all art (RasterBudget), and go with a scene that no longer draws them.
    readonly List<(SKSizeI Size, SKImage Image, bool OnCard, long LastUse)> _drawn = [];
    readonly Lock _drawnGate = new();
    WorkerRasters? _drawnOnWorkers;

    // Shadows and glosses reach a little beyond the box they are drawn for.
    public const float DefaultDrawingMargin = 0.25f;
    const int MaxDrawnSizes = 4;

    // A drawing larger than a screen (a dot blown up to fade the whole view) is drawn afresh rather than kept as pixels:
    // with its margin, one such raster would take tens of megabytes for a shape that costs little to draw.
    const float MaxDrawnPixels = 1920 * 1080;

    // The box within a raster of a drawing made for this size: the drawing's margin lies around it.
    SKRect Within(SKSizeI size)
    {
        int mx = (int)MathF.Ceiling(size.Width * _margin), my = (int)MathF.Ceiling(size.Height * _margin);
        return SKRect.Create(mx, my, size.Width, size.Height);
    }

    /// <summary>
    /// The drawing as pixels for a box of this size, and the box within them. While the window draws live a missing size
    /// is drawn on a worker and the nearest size stands in; <paramref name="pending"/> tells that there is none yet. On
    /// the card the pixels become a texture the first time they are drawn, as a file's drawing does (<see cref="SvgArt"/>).
    /// </summary>
    SKImage? DrawnImage(SKSizeI size, ArtTarget target, out SKRect within, out bool pending)
    {
        pending = false;
        lock (_drawnGate)
        {
            var workers = _drawnOnWorkers ??= new WorkerRasters(Name, MakeDrawn);
            while (workers.TryTake(out var done, out var made))
                KeepDrawn(done, made);
            int pixels = -1, nearest = -1;
            for (int i = 0; i < _drawn.Count; i++)
            {
                var (s, image, onCard, _) = _drawn[i];
                if (onCard && !target.Takes(true))
                    continue;
                nearest = i;
                if (s != size)
                    continue;
                if (target.Takes(onCard))
                {
                    _drawn[i] = _drawn[i] with { LastUse = RasterBudget.NextUse() };
                    within = Within(s);
                    return image;
                }
                pixels = i;
            }
            if (pixels >= 0 && target.Card != null)
            {
                var texture = SvgArt.OnCard(_drawn[pixels].Image, target.Card);
                _drawn[pixels] = (size, texture, texture.IsTextureBacked, RasterBudget.NextUse());
                within = Within(size);
                return texture;
            }
            if (SvgArt.RasterizeInBackground && !workers.Failed)
            {
                workers.Request(size);
                WorkerRasters.NoteStandIn();
                pending = nearest < 0;
                within = pending ? default : Within(_drawn[nearest].Size);
                if (!pending)
                    _drawn[nearest] = _drawn[nearest] with { LastUse = RasterBudget.NextUse() };
                return pending ? null : _drawn[nearest].Image;
            }
        }
        var drawn = MakeDrawn(size);
        within = Within(size);
        if (drawn != null)
        {
            drawn = SvgArt.OnCard(drawn, target.Card);
            lock (_drawnGate)
                KeepDrawn(size, drawn);
            RasterBudget.Trim();
        }
        return drawn;
    }

    SKImage? MakeDrawn(SKSizeI size)
    {
        var within = Within(size);
        var info = new SKImageInfo(size.Width + 2 * (int)within.Left, size.Height + 2 * (int)within.Top, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        if (surface == null)
            return null;
        surface.Canvas.Clear(SKColors.Transparent);
        _drawing!(surface.Canvas, within);
        return surface.Snapshot().ToRasterImage(true);
    }

    // Under the gate, on the drawing thread, which alone lets rasters go.
    void KeepDrawn(SKSizeI size, SKImage image)
    {
        _drawn.Add((size, image, image.IsTextureBacked, RasterBudget.NextUse()));
        RasterBudget.Add(this, DrawnBytes(image));
        if (_drawn.Count > MaxDrawnSizes)
            DropDrawn(0);
    }

    static long DrawnBytes(SKImage image) => 4L * image.Width * image.Height;

    // Under the gate.
    void DropDrawn(int index)
    {
        var image = _drawn[index].Image;
        _drawn.RemoveAt(index);
        RasterBudget.Add(this, -DrawnBytes(image));
        image.Dispose();
    }

    long IRasterHolder.OldestUse(out int count)
    {
        lock (_drawnGate)
        {
            count = _drawn.Count;
            long oldest = long.MaxValue;
            foreach (var drawn in _drawn)
                oldest = Math.Min(oldest, drawn.LastUse);
            return oldest;
        }
    }

    int IRasterHolder.DropUsedBefore(long use)
    {
        lock (_drawnGate)
        {
            for (int i = _drawn.Count - 1; i >= 0; i--)
            {
                if (_drawn[i].LastUse < use)
                    DropDrawn(i);
            }
            return _drawn.Count;
        }
    }

    void IRasterHolder.DropOldest()
    {
        lock (_drawnGate)
        {
            int oldest = -1;
            for (int i = 0; i < _drawn.Count; i++)
            {
                if (oldest < 0 || _drawn[i].LastUse < _drawn[oldest].LastUse)
                    oldest = i;
            }
            if (oldest >= 0)
                DropDrawn(oldest);
        }
    }

    // A drawing made by code has nothing parsed to let go.
    void IRasterHolder.ReleasePicture()
    {
    }

    /// <summary>Loads "art/..." from the content folder; null when there is no such file.</summary>
    public static Sprite? Load(string fullPathWithoutExtension)
    {
        var file = fullPathWithoutExtension + ".svg";
        return File.Exists(file) ? FromSvg(SvgArt.FromFile(file)) : null;
    }

    static bool s_registered;

    /// <summary>Lets <c>Resources.Load&lt;Sprite&gt;("art/...")</c> find SVG files.</summary>
    public static void RegisterLoader()
    {
        if (s_registered)
            return;
        s_registered = true;
        Resources.RegisterLoader(Load);
    }

    /// <summary>Draws the picture stretched over the box of the canvas's current space.</summary>
    public void Draw(SKCanvas canvas, SKRect box, SKPaint? paint = null)
    {
        if (box.Width <= 0 || box.Height <= 0)
            return;
        if (_sheet != null)
        {
            DrawCell(canvas, box, paint);
            return;
        }
        if (_image != null)
        {
            canvas.DrawImage(_image, _source, box, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None), paint);
            return;
        }
        var m = canvas.TotalMatrix;
        float sx = MathF.Sqrt(m.ScaleX * m.ScaleX + m.SkewY * m.SkewY), sy = MathF.Sqrt(m.SkewX * m.SkewX + m.ScaleY * m.ScaleY);
        if (_drawing != null && !_live && sx > 0 && sy > 0 && box.Width * sx <= 4096 && box.Height * sy <= 4096
            && box.Width * sx * box.Height * sy <= MaxDrawnPixels)
        {
            var size = new SKSizeI(Math.Max(1, (int)MathF.Round(box.Width * sx)), Math.Max(1, (int)MathF.Round(box.Height * sy)));
            var drawn = DrawnImage(size, ArtTarget.Of(canvas), out var within, out var pending);
            if (pending)
                return;
            if (drawn != null)
            {
                // The pixels carry a margin around the box; map the whole image so the box lands where it belongs.
                float kx = box.Width / within.Width, ky = box.Height / within.Height;
                var dest = new SKRect(box.Left - within.Left * kx, box.Top - within.Top * ky,
                    box.Left + (drawn.Width - within.Left) * kx, box.Top + (drawn.Height - within.Top) * ky);
                canvas.DrawImage(drawn, dest, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None), paint);
                return;
            }
        }
        if (_drawing != null)
        {
            if (paint is { ColorFilter: not null } || paint?.Color.Alpha is < 255)
            {
                canvas.SaveLayer(paint);
                _drawing(canvas, box);
                canvas.Restore();
            }
            else
                _drawing(canvas, box);
            return;
        }
        // Rasterise at the size the box has on the device, rounded up to a step, so the art is never blown up. Both sides
        // take the step of the longer one: a picture zoomed in slowly then moves to its next size once, not once per side.
        // The shorter side then rounds up to a thirty-second of the longer, so a figure that breathes (squashed and
        // stretched by a pixel or two) keeps one or two sizes rather than one for every pixel it passes through.
        float deviceW = box.Width * sx, deviceH = box.Height * sy, longer = MathF.Max(deviceW, deviceH);
        if (!(longer > 0))
            return;
        float step = Bucket(longer) / longer;
        int side = StepUp(longer * step);
        int w = deviceW >= deviceH ? side : Shorter(deviceW * step, side), h = deviceW >= deviceH ? Shorter(deviceH * step, side) : side;
        if (_art!.RasterOrNearest(w, h, ArtTarget.Of(canvas)) is not { } image)
            return;
        canvas.DrawImage(image, box, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None), paint);
    }

    // The whole sheet is placed so that the cell lands on the box, and cut to the box.
    void DrawCell(SKCanvas canvas, SKRect box, SKPaint? paint)
    {
        float w = box.Width / _cell.Width, h = box.Height / _cell.Height;
        var whole = SKRect.Create(box.Left - _cell.Left * w, box.Top - _cell.Top * h, w, h);
        canvas.Save();
        canvas.ClipRect(box);
        _sheet!.Draw(canvas, whole, paint);
        canvas.Restore();
    }

    /// <summary>Draws only the part of the picture given by fractions of its width and height (fill amounts).</summary>
    public void DrawPart(SKCanvas canvas, SKRect box, SKRect fraction, SKPaint? paint = null)
    {
        var clip = new SKRect(box.Left + box.Width * fraction.Left, box.Top + box.Height * fraction.Top,
            box.Left + box.Width * fraction.Right, box.Top + box.Height * fraction.Bottom);
        canvas.Save();
        canvas.ClipRect(clip);
        Draw(canvas, box, paint);
        canvas.Restore();
    }

    // Up to the next whole pixel, short of a rounding error: the shorter side of a steady shape keeps one size.
    static int StepUp(float pixels) => Math.Max(1, (int)MathF.Ceiling(pixels - 1f / 64));

    static int Shorter(float pixels, int longer)
    {
        float unit = longer / 32f;
        return Math.Min(longer, StepUp(MathF.Ceiling(pixels / unit - 1f / 64) * unit));
    }

    static int Bucket(float pixels)
    {
        if (pixels <= 8)
            return Math.Max(1, (int)MathF.Ceiling(pixels));
        float steps = MathF.Ceiling(MathF.Log(pixels / 8) / MathF.Log(SizeStep));
        return (int)MathF.Ceiling(8 * MathF.Pow(SizeStep, steps));
    }

    public override string ToString() => $"Sprite '{Name}'";
}
