using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using SkiaSharp;
using Topten.RichTextKit;

namespace Glimmerdale.Engine.Text;

/// <summary>
/// Text laid out in a box: plain or rich, wrapped or on one line, shrunk to fit when asked, with an optional outline.
/// It lays out again only when its text, look or box changes, so a label costs nothing while it stands still.
/// </summary>
public sealed class TextLayout : ICopiedWithClone
{
    const float ShrinkStep = 0.92f;

    string _text = "";
    bool _rich = true;
    float _fontSize = 36;
    float _minFontSize = 18;
    bool _bold;
    bool _wrap = true;
    bool _shrink = true;
    TextAlign _align = TextAlign.Center;
    Color _color = Color.White;
    Color _outline = Color.Clear;
    float _outlineWidth;
    float _lineSpacing = 1f;

    Color _shadow = Color.Clear;
    float _shadowOffset;
    TextBlock? _block;
    float _boxWidth = -1, _boxHeight = -1;
    bool _dirty = true;

    public int LayoutCount { get; private set; }

    /// <summary>Changes with every change of the text or its look.</summary>
    public int Version { get; private set; }

    public string Text { get => _text; set => Set(ref _text, value ?? ""); }
    public bool Rich { get => _rich; set => Set(ref _rich, value); }
    public float FontSize { get => _fontSize; set => Set(ref _fontSize, Math.Max(1, value)); }
    public float MinFontSize { get => _minFontSize; set => Set(ref _minFontSize, Math.Max(1, value)); }
    public bool Bold { get => _bold; set => Set(ref _bold, value); }
    public bool Wrap { get => _wrap; set => Set(ref _wrap, value); }
    public bool ShrinkToFit { get => _shrink; set => Set(ref _shrink, value); }
    public TextAlign Align { get => _align; set => Set(ref _align, value); }
    public Color Color { get => _color; set => Set(ref _color, value); }
    public Color OutlineColor { get => _outline; set => Set(ref _outline, value); }
    public float OutlineWidth { get => _outlineWidth; set => Set(ref _outlineWidth, Math.Max(0, value)); }
    public float LineSpacing { get => _lineSpacing; set => Set(ref _lineSpacing, Math.Max(0.5f, value)); }

    /// <summary>A copy of the text in one colour, dropped below it: raised captions on buttons and ribbons.</summary>
    public Color ShadowColor { get => _shadow; set => Set(ref _shadow, value); }

    /// <summary>How far the shadow drops, in canvas units.</summary>
    public float ShadowOffset { get => _shadowOffset; set => Set(ref _shadowOffset, value); }

    /// <summary>The font size used after shrinking, at the last layout.</summary>
    public float UsedFontSize { get; private set; }

    /// <summary>True when even the smallest size did not fit the box at the last layout.</summary>
    public bool Overflows { get; private set; }

    public float MeasuredWidth => _block?.MeasuredWidth ?? 0;
    public float MeasuredHeight => _block?.MeasuredHeight ?? 0;

    /// <summary>A fresh layout with the same text and look; it lays out on its first use.</summary>
    public TextLayout Copy() => new()
    {
        _text = _text,
        _rich = _rich,
        _fontSize = _fontSize,
        _minFontSize = _minFontSize,
        _bold = _bold,
        _wrap = _wrap,
        _shrink = _shrink,
        _align = _align,
        _color = _color,
        _outline = _outline,
        _outlineWidth = _outlineWidth,
        _lineSpacing = _lineSpacing,
        _shadow = _shadow,
        _shadowOffset = _shadowOffset,
    };

    object ICopiedWithClone.CopyForClone(Func<object?, object?> remap) => Copy();

    void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        _dirty = true;
        Version++;
    }

    /// <summary>Lays out for a box of this size in canvas units, unless nothing changed since the last call.</summary>
    public void Layout(float width, float height)
    {
        if (!_dirty && width == _boxWidth && height == _boxHeight)
            return;
        _dirty = false;
        _picture?.Dispose();
        _picture = null;
        _pixels?.Dispose();
        _pixels = null;
        _boxWidth = width;
        _boxHeight = height;
        LayoutCount++;

        var runs = _rich ? RichText.Parse(_text) : [new TextRun(_text, null, false, null)];
        _runs = runs;
        float scale = 1f;
        float minScale = Math.Min(1f, _minFontSize / _fontSize);
        while (true)
        {
            _block = Build(runs, scale, width);
            bool fits = Fits(_block, width, height);
            if (fits || !_shrink || scale <= minScale)
            {
                Overflows = !fits;
                break;
            }
            scale = Math.Max(minScale, scale * ShrinkStep);
        }
        UsedFontSize = _fontSize * scale;
        _scale = scale;
        _wrapWidth = width;
        Balance(runs, scale, width, height);
    }

    List<TextRun> _runs = [];
    float _scale = 1f;

    // The width the wrapped lines are laid out in: the box's, or less where the lines were balanced.
    float _wrapWidth;

    // Centred wrapped text is set on lines of even length: the narrowest width that keeps its number of lines, so a
    // last line never holds a lone word under a full one.
    void Balance(List<TextRun> runs, float scale, float width, float height)
    {
        if (!_wrap || Overflows || _block is not { } block || block.Lines.Count < 2 || !IsCentred(_align))
            return;
        int lines = block.Lines.Count;
        float low = width / 2, high = width;
        TextBlock best = block;
        for (int step = 0; step < BalanceSteps && high - low > 1; step++)
        {
            float mid = (low + high) / 2;
            var tried = Build(runs, scale, mid);
            if (tried.Lines.Count == lines && Fits(tried, mid, height))
            {
                (best, high) = (tried, mid);
            }
            else
            {
                low = mid;
            }
        }
        _block = best;
        _wrapWidth = best.MaxWidth ?? width;
    }

    const int BalanceSteps = 8;

    static bool IsCentred(TextAlign align) => align is TextAlign.Center or TextAlign.Top or TextAlign.Bottom;

    bool Fits(TextBlock block, float width, float height) =>
        block.MeasuredHeight <= height + 0.5f && (_wrap || block.MeasuredWidth <= width + 0.5f)
        && (!_wrap || (block.Lines.All(l => l.Width <= width + 0.5f) && !SplitsAWord(block)));

    // Wrapping breaks a word too long for its line between two letters. Words of the scripts that break between words
    // are kept whole: such a text shrinks until every word holds its line, and one still too long at the smallest size
    // overflows. Chinese and Japanese break between any two characters.
    static bool SplitsAWord(TextBlock block)
    {
        var lines = block.Lines;
        for (int i = 0; i + 1 < lines.Count; i++)
        {
            if (IsWordPart(Edge(lines[i], last: true)) && IsWordPart(Edge(lines[i + 1], last: false)))
                return true;
        }
        return false;
    }

    static int Edge(Topten.RichTextKit.TextLine line, bool last)
    {
        var runs = line.Runs;
        for (int r = last ? runs.Count - 1 : 0; r >= 0 && r < runs.Count; r += last ? -1 : 1)
        {
            var points = runs[r].CodePoints;
            if (points.Length > 0)
                return last ? points[points.Length - 1] : points[0];
        }
        return 0;
    }

    static bool IsWordPart(int codePoint) =>
        codePoint is > 0 and < 0x3000 && char.IsLetterOrDigit(char.ConvertFromUtf32(codePoint), 0);

    // With a tint every run and its outline take that one colour: the text's shadow.
    TextBlock Build(List<TextRun> runs, float scale, float width, Color? tint = null)
    {
        var block = new TextBlock
        {
            FontMapper = Fonts.Instance,
            MaxWidth = _wrap ? Math.Max(1, width) : null,
            Alignment = _align switch
            {
                TextAlign.TopLeft or TextAlign.Left or TextAlign.BottomLeft => Topten.RichTextKit.TextAlignment.Left,
                TextAlign.TopRight or TextAlign.Right or TextAlign.BottomRight => Topten.RichTextKit.TextAlignment.Right,
                _ => Topten.RichTextKit.TextAlignment.Center,
            },
        };
        for (int index = 0; index < runs.Count; index++)
        {
            var run = runs[index];
            var color = run.Color ?? _color;
            var style = new Style
            {
                FontFamily = Fonts.Family,
                FontSize = (run.Size ?? _fontSize) * scale,
                FontWeight = _bold || run.Bold ? Fonts.BoldWeight : 400,
                TextColor = (tint is { } t && color.A > 0 ? t : color).ToSk(),
                LineHeight = _lineSpacing * (Fonts.HasWideScript(run.Text) ? Fonts.WideScriptLineScale : 1f),
            };
            // A run coloured fully transparent hides its text but keeps its place, and drops the outline too.
            if (_outlineWidth > 0 && _outline.A > 0 && color.A > 0)
            {
                style.HaloColor = (tint ?? _outline).ToSk();
                style.HaloWidth = _outlineWidth * 2 * scale;
            }
            AddParagraphs(block, Fonts.Instance.Drawable(run.Text), style, more: runs.Skip(index + 1).Any(r => r.Text.Length > 0));
        }
        return block;
    }

    /// <summary>The gap after a line break that starts a new paragraph, as a share of a line.</summary>
    public const float ParagraphGap = 0.5f;

    // Each line break ends a paragraph, and the next one starts half a line lower so that paragraphs read apart: an
    // empty line of its own height, drawn with nothing in it. A break at the very end, or
    // next to another (a blank line is a gap already), adds none.
    static void AddParagraphs(TextBlock block, string text, Style style, bool more)
    {
        int start = 0;
        for (int i = text.IndexOf('\n'); i >= 0; i = text.IndexOf('\n', start))
        {
            block.AddText(text[start..(i + 1)], style);
            start = i + 1;
            bool ends = i == 0 || text[i - 1] != '\n';
            bool follows = start < text.Length ? text[start] != '\n' : more;
            if (ends && follows)
            {
                block.AddText("\n", new Style
                {
                    FontFamily = style.FontFamily,
                    FontSize = style.FontSize,
                    FontWeight = style.FontWeight,
                    TextColor = SKColors.Transparent,
                    LineHeight = style.LineHeight * ParagraphGap,
                });
            }
        }
        if (start < text.Length)
            block.AddText(text[start..], style);
    }

    SKPicture? _picture;

    /// <summary>
    /// The laid-out text (and its shadow) recorded once per layout and replayed each frame: painting shaped text with
    /// outlines is too slow to repeat for every label every frame.
    /// </summary>
    SKPicture Picture()
    {
        if (_picture != null)
            return _picture;
        var block = _block!;
        float pad = _outlineWidth * 2 + Math.Abs(ShadowOffset) + _fontSize;
        var bounds = new SKRect(-pad, -pad, Math.Max(block.MeasuredWidth, block.MaxWidth ?? 0) + pad, block.MeasuredHeight + pad);
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(bounds);
        var options = new TextPaintOptions { Edging = SKFontEdging.Antialias };
        if (ShadowColor.A >= 1 && ShadowOffset != 0)
        {
            // An opaque shadow is the text laid out again in its colour: tinting a layer gives the same pixels, but a
            // layer is a render pass of its own on the screen, every frame the label is drawn.
            Build(_runs, _scale, _wrapWidth, ShadowColor).Paint(canvas, new SKPoint(0, ShadowOffset), options);
        }
        else if (ShadowColor.A > 0 && ShadowOffset != 0)
        {
            using var tint = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(ShadowColor.ToSk(), SKBlendMode.SrcIn) };
            canvas.SaveLayer(bounds, tint);
            block.Paint(canvas, new SKPoint(0, ShadowOffset), options);
            canvas.Restore();
        }
        block.Paint(canvas, new SKPoint(0, 0), options);
        _picture = recorder.EndRecording();
        return _picture;
    }

    /// <summary>Draws into the box (canvas units, y down) with the alpha of the groups above.</summary>
    public void Paint(SKCanvas canvas, SKRect box, float alpha = 1f)
    {
        Layout(box.Width, box.Height);
        if (_block == null || alpha <= 0)
            return;
        float x = box.Left;
        if (_wrap)
        {
            // Balanced lines are narrower than the box: centred in it.
            x += (box.Width - _wrapWidth) / 2;
        }
        else
        {
            // Unwrapped text is aligned in the box by hand: the block has no width to align within.
            float spare = box.Width - _block.MeasuredWidth;
            x += _align switch
            {
                TextAlign.TopLeft or TextAlign.Left or TextAlign.BottomLeft => 0,
                TextAlign.TopRight or TextAlign.Right or TextAlign.BottomRight => spare,
                _ => spare / 2,
            };
        }
        float spareHeight = box.Height - _block.MeasuredHeight;
        float y = box.Top + _align switch
        {
            TextAlign.TopLeft or TextAlign.Top or TextAlign.TopRight => 0,
            TextAlign.BottomLeft or TextAlign.Bottom or TextAlign.BottomRight => spareHeight,
            _ => spareHeight / 2,
        };
        var picture = Picture();
        using var fade = alpha < 1 ? new SKPaint { Color = SKColors.White.WithAlpha((byte)(alpha * 255)) } : null;
        if (Pixels(canvas, picture, x, y) is { } pixels)
        {
            canvas.Save();
            canvas.ResetMatrix();
            canvas.DrawImage(pixels.Image, pixels.At.X, pixels.At.Y, new SKSamplingOptions(SKFilterMode.Nearest), fade);
            canvas.Restore();
            return;
        }
        canvas.DrawPicture(picture, x, y, fade);
    }

    // Outlined text as pixels, for where it rests on the screen: outlined glyphs are costly to draw on a software-drawn
    // screen, and a label seldom changes. The pixels hold the text at its exact scale and fraction of a pixel, and are
    // made once it has stood still for a frame; moving or growing text is drawn as it goes.
    SKImage? _pixels;
    (float ScaleX, float ScaleY, float FracX, float FracY) _pixelsFor, _lastSeen;

    (SKImage Image, SKPointI At)? Pixels(SKCanvas canvas, SKPicture picture, float x, float y)
    {
        // Plain glyphs come from the screen's own glyph cache at no cost; a recording is never drawn to pixels here.
        bool outlined = _outlineWidth > 0 && _outline.A > 0 || ShadowColor.A > 0 && ShadowOffset != 0;
        if (!outlined || canvas.Context == null && canvas.Surface == null)
            return null;
        var m = canvas.TotalMatrix;
        if (m.SkewX != 0 || m.SkewY != 0 || m.Persp0 != 0 || m.Persp1 != 0 || m.ScaleX <= 0 || m.ScaleY <= 0)
            return null;
        var p = m.MapPoint(x, y);
        var cull = picture.CullRect;
        int left = (int)MathF.Floor(p.X + cull.Left * m.ScaleX), top = (int)MathF.Floor(p.Y + cull.Top * m.ScaleY);
        var seen = (m.ScaleX, m.ScaleY, p.X - left, p.Y - top);
        bool resting = seen == _lastSeen;
        _lastSeen = seen;
        if (_pixels != null && seen == _pixelsFor)
            return (_pixels, new SKPointI(left, top));
        _pixels?.Dispose();
        _pixels = null;
        if (!resting)
            return null;
        int width = (int)MathF.Ceiling(cull.Width * m.ScaleX) + 2, height = (int)MathF.Ceiling(cull.Height * m.ScaleY) + 2;
        if (width > MaxPixelsSide || height > MaxPixelsSide)
            return null;
        // On a card the pixels are made there, by the card's own text drawing, and kept nowhere else.
        var info = new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using var surface = canvas.Context is GRRecordingContext gpu ? SKSurface.Create(gpu, true, info) : SKSurface.Create(info);
        if (surface == null)
            return null;
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.Translate(p.X - left, p.Y - top);
        surface.Canvas.Scale(m.ScaleX, m.ScaleY);
        surface.Canvas.DrawPicture(picture);
        _pixels = surface.Snapshot();
        _pixelsFor = seen;
        return (_pixels, new SKPointI(left, top));
    }

    const int MaxPixelsSide = 2048;

    internal bool HasPixels => _pixels != null;

    /// <summary>The text of each line at the last layout.</summary>
    internal IReadOnlyList<string> LineTexts =>
        _block?.Lines.Select(line => string.Concat(line.Runs.SelectMany(run => run.CodePoints.ToArray()).Select(char.ConvertFromUtf32))).ToList() ?? [];

    /// <summary>Lets the text's pixels go (its label is gone); they are made again if it is drawn.</summary>
    public void ReleasePixels()
    {
        _pixels?.Dispose();
        _pixels = null;
    }
}
