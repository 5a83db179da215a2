using SkiaSharp;
using Svg.Skia;

namespace Glimmerdale.Engine.Drawing;

/// <summary>
/// One SVG drawing, parsed once and rasterised once per pixel size asked for. Art is drawn at the size the screen needs,
/// so it stays sharp at any window size without scaling bitmaps up.
/// </summary>
public sealed class SvgArt : IDisposable
{
    // Enough sizes for a resize or two; older ones are dropped first.
    const int MaxCachedSizes = 6;

    readonly Func<Stream>? _open;
    readonly string _where;
    SKSvg? _svg;
    SKPicture? _picture;
    readonly List<(SKSizeI Size, SKImage Image)> _rasters = [];
    readonly Lock _gate = new();

    public string Name { get; }

    /// <summary>The parsed drawing. A file is parsed on first use: a run without a window never draws its art.</summary>
    public SKPicture Picture
    {
        get
        {
            lock (_gate)
            {
                if (_picture == null)
                {
                    using var stream = _open!();
                    (_svg, _picture) = Parse(stream, _where);
                }
                return _picture;
            }
        }
    }

    /// <summary>The drawing's own size in SVG units (its width and height, else its view box).</summary>
    public SKSize Size { get; }

    SvgArt(string name, SKSvg svg, SKPicture picture)
    {
        Name = name;
        _where = name;
        _svg = svg;
        _picture = picture;
        var bounds = picture.CullRect;
        Size = new SKSize(Math.Max(1, bounds.Width), Math.Max(1, bounds.Height));
    }

    SvgArt(string name, string where, Func<Stream> open, SKSize size)
    {
        Name = name;
        _where = where;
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

    public static SvgArt FromText(string name, string svgText)
    {
        using var stream = new MemoryStream(System.Text.Encoding.UTF8.GetBytes(svgText));
        return FromStream(name, stream, name);
    }

    static SvgArt FromStream(string name, Stream stream, string where)
    {
        var (svg, picture) = Parse(stream, where);
        return new SvgArt(name, svg, picture);
    }

    static (SKSvg, SKPicture) Parse(Stream stream, string where)
    {
        var svg = new SKSvg();
        var picture = svg.Load(stream) ?? throw new InvalidDataException($"The drawing {where} could not be read as SVG");
        return (svg, picture);
    }

    /// <summary>The drawing rasterised to exactly this many pixels (stretched when the aspect differs).</summary>
    public SKImage Rasterize(int width, int height)
    {
        width = Math.Clamp(width, 1, 4096);
        height = Math.Clamp(height, 1, 4096);
        var size = new SKSizeI(width, height);
        lock (_gate)
        {
            foreach (var (s, image) in _rasters)
                if (s == size)
                    return image;
            var info = new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
            using var surface = SKSurface.Create(info);
            var canvas = surface.Canvas;
            canvas.Clear(SKColors.Transparent);
            var bounds = Picture.CullRect;
            canvas.Scale(width / Size.Width, height / Size.Height);
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPicture(Picture);
            var made = surface.Snapshot().ToRasterImage(true);
            _rasters.Add((size, made));
            if (_rasters.Count > MaxCachedSizes)
            {
                _rasters[0].Image.Dispose();
                _rasters.RemoveAt(0);
            }
            return made;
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
            foreach (var (_, image) in _rasters)
                image.Dispose();
            _rasters.Clear();
        }
        _svg?.Dispose();
    }
}
