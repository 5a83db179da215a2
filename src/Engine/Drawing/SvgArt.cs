using SkiaSharp;
using Svg.Skia;

namespace Glimmerdale.Engine.Drawing;

/// <summary>
/// One SVG drawing, parsed once and rasterised once per pixel size asked for. Art is drawn at the size the screen needs,
/// so it stays sharp at any window size without scaling bitmaps up.
/// </summary>
public sealed class SvgArt : IDisposable, IRasterHolder
{
    // Enough sizes for a piece that grows from nothing while others shrink, and a resize or two; the size used longest
    // ago goes first. All drawings together keep to RasterBudget.
    const int MaxCachedSizes = 16;
    const int MaxSide = 4096;

    readonly Func<Stream>? _open;
    readonly string _where;
    SKPicture? _picture;
    readonly List<Raster> _rasters = [];
    readonly WorkerRasters _workers;
    readonly Lock _gate = new();
    readonly Lock _parseGate = new();

    public string Name { get; }

    /// <summary>The parsed drawing. A file is parsed on first use: a run without a window never draws its art.</summary>
    public SKPicture Picture
    {
        get
        {
            // Parsing has a lock of its own, so that the drawing thread can look up rasters while a worker parses.
            lock (_parseGate)
                return Parsed();
        }
    }

    // Under the parse gate.
    SKPicture Parsed()
    {
        if (_picture == null)
        {
            using var stream = _open!();
            _picture = Parse(stream, _where);
        }
        return _picture;
    }

    // How many rasters are being made from the parsed drawing now, under the parse gate: it is not let go meanwhile.
    int _rendering;

    /// <summary>True while the parsed drawing is held.</summary>
    internal bool IsParsed
    {
        get
        {
            lock (_parseGate)
                return _picture != null;
        }
    }

    /// <summary>
    /// Lets the parsed drawing go, when it can be read again and no raster is being made from it: once none of its
    /// rasters is kept, a drawing is off screen, and its file is parsed again if it comes back.
    /// </summary>
    void IRasterHolder.ReleasePicture()
    {
        if (_open == null)
            return;
        lock (_parseGate)
        {
            if (_rendering > 0 || _picture == null)
                return;
            _picture.Dispose();
            _picture = null;
        }
    }

    /// <summary>The drawing's own size in SVG units (its width and height, else its view box).</summary>
    public SKSize Size { get; }

    SvgArt(string name, SKPicture picture)
    {
        Name = name;
        _where = name;
        _workers = new WorkerRasters(name, Render);
        _picture = picture;
        var bounds = picture.CullRect;
        Size = new SKSize(Math.Max(1, bounds.Width), Math.Max(1, bounds.Height));
    }

    SvgArt(string name, string where, Func<Stream> open, SKSize size)
    {
        Name = name;
        _where = where;
        _workers = new WorkerRasters(where, Render);
        _open = open;
        Size = size;
    }

    /// <summary>A file's drawing: its size is read from its root element now, the drawing itself when first drawn.</summary>
    public static SvgArt FromFile(string path)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        using (var stream = File.OpenRead(path))
        {
            if (SvgSize.TryRead(stream, out var size))
                return new SvgArt(name, path, () => File.OpenRead(path), size);
        }
        using var whole = File.OpenRead(path);
        return FromStream(name, whole, path);
    }

    /// <summary>
    /// A drawing made by code (a part of a figure cut from its file): like a file's, it is parsed when first drawn, so a
    /// scene that builds many parts pays for none until they show, and then on a worker.
    /// </summary>
    public static SvgArt FromText(string name, string svgText)
    {
        var bytes = System.Text.Encoding.UTF8.GetBytes(svgText);
        using (var stream = new MemoryStream(bytes, writable: false))
        {
            if (SvgSize.TryRead(stream, out var size))
                return new SvgArt(name, name, () => new MemoryStream(bytes, writable: false), size);
        }
        using var whole = new MemoryStream(bytes, writable: false);
        return FromStream(name, whole, name);
    }

    static SvgArt FromStream(string name, Stream stream, string where)
    {
        return new SvgArt(name, Parse(stream, where));
    }

    // Only the drawing is kept: the document it was read from is let go, and with it most of a drawing's memory.
    static SKPicture Parse(Stream stream, string where)
    {
        using var svg = new SKSvg();
        var parsed = svg.Load(stream) ?? throw new InvalidDataException($"The drawing {where} could not be read as SVG");
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(parsed.CullRect).DrawPicture(parsed);
        return recorder.EndRecording();
    }

    /// <summary>
    /// The drawing rasterised to exactly this many pixels (stretched when the aspect differs), made now if need be. Given
    /// the card a canvas draws on, the pixels are handed to it and only its texture is kept: under software OpenGL the
    /// texture is the process's own memory too, and the pixels would be a second copy of every picture on screen. A
    /// canvas in memory (a screenshot) gets pixels again, made afresh from the drawing.
    /// </summary>
    public SKImage Rasterize(int width, int height, ArtTarget target = default)
    {
        var size = Clamp(width, height);
        lock (_gate)
        {
            if (Cached(size, target) is { } image)
                return image;
        }
        var made = Render(size);
        lock (_gate)
        {
            // A background job may have finished the same size meanwhile: keep one.
            if (Cached(size, target) is { } image)
            {
                made.Dispose();
                return image;
            }
            made = OnCard(made, target.Card);
            Keep(size, made);
        }
        RasterBudget.Trim();
        return made;
    }

    /// <summary>
    /// The raster of this size when there is one. Otherwise, while <see cref="RasterizeInBackground"/> is on, it is made
    /// on a worker and the nearest size at hand is given meanwhile (null when there is none yet); else it is made now.
    /// </summary>
    public SKImage? RasterOrNearest(int width, int height, ArtTarget target = default)
    {
        // A drawing that failed on a worker is made here, where its fault is reported as any drawing's is.
        if (!RasterizeInBackground || _workers.Failed)
            return Rasterize(width, height, target);
        var size = Clamp(width, height);
        lock (_gate)
        {
            if (Cached(size, target) is { } image)
                return image;
            _workers.Request(size);
            WorkerRasters.NoteStandIn();
            return Nearest(size, target);
        }
    }

    /// <summary>
    /// True while the window draws live: a raster that is missing is then made on a worker rather than holding up the
    /// frame, and the nearest size stands in for a frame or two. Screenshots and headless runs draw everything at once.
    /// </summary>
    public static bool RasterizeInBackground { get; private set; }

    /// <summary>Turns background rasterising off until disposed: a picture taken for a file must be complete.</summary>
    public static IDisposable Synchronously()
    {
        var was = RasterizeInBackground;
        RasterizeInBackground = false;
        return new Undo(() => RasterizeInBackground = was);
    }

    /// <summary>Turns background rasterising on until disposed, as the window does while it draws.</summary>
    public static IDisposable Live()
    {
        var was = RasterizeInBackground;
        RasterizeInBackground = true;
        return new Undo(() => RasterizeInBackground = was);
    }

    static SKSizeI Clamp(int width, int height) => new(Math.Clamp(width, 1, MaxSide), Math.Clamp(height, 1, MaxSide));

    /// <summary>How many rasters have been made of this drawing.</summary>
    internal int RastersMade => _made;

    int _made;

    // Opacity is learnt from the rasters: unknown until one is made, and lost for good at the first that shows through.
    const int OpacityUnknown = 0, Opaque = 1, ShowsThrough = 2;
    int _opacity;

    /// <summary>Every raster made so far has only opaque pixels, and one is kept to draw.</summary>
    public bool IsOpaque
    {
        get
        {
            if (Volatile.Read(ref _opacity) != Opaque)
                return false;
            lock (_gate)
                return _rasters.Count > 0;
        }
    }

    static bool AllOpaque(SKImage image)
    {
        using var pixels = image.PeekPixels();
        if (pixels == null || pixels.BytesPerPixel != 4)
            return false;
        var span = pixels.GetPixelSpan<uint>();
        // Alpha is the top byte in both four-byte layouts Skia rasters to.
        for (int i = 0; i < span.Length; i++)
        {
            if (span[i] < 0xFF000000u)
                return false;
        }
        return true;
    }

    SKImage Render(SKSizeI size)
    {
        Interlocked.Increment(ref _made);
        SKPicture picture;
        lock (_parseGate)
        {
            picture = Parsed();
            _rendering++;
        }
        SKImage image;
        try
        {
            var info = new SKImageInfo(size.Width, size.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
            using var surface = SKSurface.Create(info);
            var canvas = surface.Canvas;
            canvas.Clear(SKColors.Transparent);
            var bounds = picture.CullRect;
            canvas.Scale(size.Width / Size.Width, size.Height / Size.Height);
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPicture(picture);
            image = surface.Snapshot().ToRasterImage(true);
        }
        finally
        {
            lock (_parseGate)
                _rendering--;
        }
        if (Volatile.Read(ref _opacity) != ShowsThrough)
            Interlocked.Exchange(ref _opacity, AllOpaque(image) ? Math.Max(Opaque, Volatile.Read(ref _opacity)) : ShowsThrough);
        return image;
    }

    // Under the gate. Rasters that workers finished join the cache here, on the drawing thread, which alone lets any go.
    // A canvas on the card takes a texture of the size, else pixels of the size, which go to the card there and then; a
    // canvas in memory (a screenshot, a camera's own picture) takes pixels only, so each kind is made once and kept.
    SKImage? Cached(SKSizeI size, ArtTarget target)
    {
        while (_workers.TryTake(out var done, out var made))
            Keep(done, made);
        int pixels = -1;
        for (int i = 0; i < _rasters.Count; i++)
        {
            if (_rasters[i].Size != size)
                continue;
            if (target.Takes(_rasters[i].OnCard))
            {
                _rasters[i] = _rasters[i] with { LastUse = RasterBudget.NextUse() };
                return _rasters[i].Image;
            }
            if (!_rasters[i].OnCard)
                pixels = i;
        }
        if (pixels < 0 || target.Card == null)
            return null;
        var texture = OnCard(_rasters[pixels].Image, target.Card);
        _rasters[pixels] = _rasters[pixels] with { Image = texture, LastUse = RasterBudget.NextUse(), OnCard = texture.IsTextureBacked };
        return texture;
    }

    /// <summary>Pixels handed to the card, which keeps them as a texture: the pixels themselves are let go.</summary>
    internal static SKImage OnCard(SKImage image, GRContext? card)
    {
        if (card == null || image.IsTextureBacked)
            return image;
        if (image.ToTextureImage(card) is not { } texture)
            return image;
        image.Dispose();
        ArtTarget.CardInUse = card;
        return texture;
    }

    // The smallest raster at least as large, else the largest: shrinking a picture for a frame looks better than blowing one up.
    SKImage? Nearest(SKSizeI size, ArtTarget target)
    {
        SKImage? above = null, below = null;
        long aboveArea = long.MaxValue, belowArea = -1, area = (long)size.Width * size.Height;
        foreach (var raster in _rasters)
        {
            // A texture is of no use to a canvas in memory.
            if (raster.OnCard && !target.Takes(true))
                continue;
            long a = (long)raster.Size.Width * raster.Size.Height;
            if (a >= area && a < aboveArea)
                (above, aboveArea) = (raster.Image, a);
            else if (a < area && a > belowArea)
                (below, belowArea) = (raster.Image, a);
        }
        return above ?? below;
    }

    void Keep(SKSizeI size, SKImage image)
    {
        _rasters.Add(new Raster(size, image, RasterBudget.NextUse(), image.IsTextureBacked));
        RasterBudget.Add(this, Bytes(size));
        // Within one drawing, the sizes used longest ago go first; the size just made stays.
        while (_rasters.Count > MaxCachedSizes)
            Drop(Oldest(except: _rasters.Count - 1));
    }

    static long Bytes(SKSizeI size) => 4L * size.Width * size.Height;

    int Oldest(int except)
    {
        int oldest = -1;
        for (int i = 0; i < _rasters.Count; i++)
            if (i != except && (oldest < 0 || _rasters[i].LastUse < _rasters[oldest].LastUse))
                oldest = i;
        return oldest;
    }

    void Drop(int index)
    {
        var raster = _rasters[index];
        _rasters.RemoveAt(index);
        RasterBudget.Add(this, -Bytes(raster.Size));
        raster.Image.Dispose();
    }

    /// <summary>When its raster used longest ago was last used, and how many it has; under the budget's lock.</summary>
    long IRasterHolder.OldestUse(out int count)
    {
        lock (_gate)
        {
            count = _rasters.Count;
            long oldest = long.MaxValue;
            foreach (var raster in _rasters)
                oldest = Math.Min(oldest, raster.LastUse);
            return oldest;
        }
    }

    /// <summary>Lets go every raster last drawn before this use; gives how many are left.</summary>
    int IRasterHolder.DropUsedBefore(long use)
    {
        lock (_gate)
        {
            for (int i = _rasters.Count - 1; i >= 0; i--)
            {
                if (_rasters[i].LastUse < use)
                    Drop(i);
            }
            return _rasters.Count;
        }
    }

    /// <summary>Lets the raster used longest ago go.</summary>
    void IRasterHolder.DropOldest()
    {
        lock (_gate)
        {
            if (_rasters.Count > 0)
                Drop(Oldest(except: -1));
        }
    }

    /// <summary>A bitmap copy, for callers that hand pixels to the system (the window icon).</summary>
    public SKBitmap ToBitmap(int width, int height)
    {
        var image = Rasterize(width, height);
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        image.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
        return bitmap;
    }

    public void Dispose()
    {
        lock (_gate)
        {
            while (_rasters.Count > 0)
                Drop(_rasters.Count - 1);
            _workers.Dispose();
        }
        lock (_parseGate)
        {
            _picture?.Dispose();
            _picture = null;
        }
    }
}

/// <summary>One size of a drawing as pixels or as a texture on the card, and when it was last drawn.</summary>
readonly record struct Raster(SKSizeI Size, SKImage Image, long LastUse, bool OnCard);

/// <summary>
/// What a canvas draws art from: textures of its card, or pixels in memory (a screenshot, a camera's own picture, a
/// hit test); a recording keeps whichever it is handed, for the canvas it is played on later.
/// </summary>
public readonly record struct ArtTarget(GRContext? Card, bool Either)
{
    /// <summary>The card rasters have gone to, if any: until then every canvas without one takes pixels.</summary>
    internal static GRContext? CardInUse { get; set; }

    /// <summary>
    /// Textures let go stay on the card for reuse by a texture of the very same size, which art seldom has: they are
    /// handed back at once. On the drawing thread, whose card is current.
    /// </summary>
    internal static void ForgetSpareTextures() => CardInUse?.PurgeUnlockedResources(scratchResourcesOnly: true);

    /// <summary>The window's card is going: textures made on it are of no use from now on, and it is asked nothing more.</summary>
    public static void CardClosed(GRContext card)
    {
        if (CardInUse == card)
            CardInUse = null;
    }

    public static ArtTarget Of(SKCanvas canvas)
    {
        if (canvas.Context is GRContext card)
            return new ArtTarget(card, false);
        // A canvas of a surface in memory needs pixels; one without a surface is a recording.
        return CardInUse != null && canvas.Surface == null ? new ArtTarget(null, true) : default;
    }

    /// <summary>Whether a raster of this kind can be drawn here as it is.</summary>
    public bool Takes(bool onCard) => Either || onCard == (Card != null);
}
