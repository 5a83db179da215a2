using Glimmerdale.Engine.Drawing;
using SkiaSharp;

namespace Glimmerdale.Engine.Text;

/// <summary>
/// Text in a node's rectangle: plain or rich, wrapped or on one line, shrunk to fit, outlined where it lies on art.
/// It lays out again only when the text, its look or the rectangle changes.
/// </summary>
public class Label : Graphic
{
    readonly TextLayout _layout = new();

    public Label() => RaycastTarget = false;

    // The layout's colour is the graphic's own, set as it draws; all else it holds is the text's look.
    internal override int Look => base.Look + _layout.Version;

    public string Text
    {
        get => _layout.Text;
        set => _layout.Text = value;
    }

    public bool Rich { get => _layout.Rich; set => _layout.Rich = value; }
    public float FontSize { get => _layout.FontSize; set => _layout.FontSize = value; }
    public float MinFontSize { get => _layout.MinFontSize; set => _layout.MinFontSize = value; }
    public bool Bold { get => _layout.Bold; set => _layout.Bold = value; }
    public bool Wrap { get => _layout.Wrap; set => _layout.Wrap = value; }
    public bool ShrinkToFit { get => _layout.ShrinkToFit; set => _layout.ShrinkToFit = value; }
    public TextAlign Align { get => _layout.Align; set => _layout.Align = value; }
    public Color OutlineColor { get => _layout.OutlineColor; set => _layout.OutlineColor = value; }
    public float OutlineWidth { get => _layout.OutlineWidth; set => _layout.OutlineWidth = value; }
    public float LineSpacing { get => _layout.LineSpacing; set => _layout.LineSpacing = value; }
    public Color ShadowColor { get => _layout.ShadowColor; set => _layout.ShadowColor = value; }
    public float ShadowOffset { get => _layout.ShadowOffset; set => _layout.ShadowOffset = value; }

    /// <summary>Whether the text did not fit its box even at the smallest size (the gallery reports it).</summary>
    public bool Overflows
    {
        get
        {
            Measure();
            return _layout.Overflows;
        }
    }

    /// <summary>The size the text is drawn at: below <see cref="FontSize"/> where it shrank to fit its box.</summary>
    public float UsedFontSize
    {
        get
        {
            Measure();
            return _layout.UsedFontSize;
        }
    }

    /// <summary>The laid-out text's size in canvas units.</summary>
    public System.Numerics.Vector2 Measured
    {
        get
        {
            Measure();
            return new System.Numerics.Vector2(_layout.MeasuredWidth, _layout.MeasuredHeight);
        }
    }

    [NotCloned]
    TextLayout? _natural;

    /// <summary>The width the text takes on one line at its full size (for boxes that grow with their text).</summary>
    public float PreferredWidth
    {
        get
        {
            _natural ??= new TextLayout { Wrap = false, ShrinkToFit = false };
            _natural.Text = Text;
            _natural.Rich = Rich;
            _natural.FontSize = FontSize;
            _natural.Bold = Bold;
            _natural.OutlineWidth = OutlineWidth;
            _natural.Layout(100_000, 100_000);
            return _natural.MeasuredWidth;
        }
    }

    /// <summary>How many times the text has been laid out: a standing label lays out once.</summary>
    public int LayoutCount => _layout.LayoutCount;

    void Measure()
    {
        var r = Rect;
        _layout.Layout(r.Width, r.Height);
    }

    public override void Draw(SKCanvas canvas, SKRect box, float alpha)
    {
        if (string.IsNullOrEmpty(_layout.Text))
            return;
        // Alpha fades (a tween every frame) go to the paint, so that they never lay the text out again.
        var color = Greyed(Color);
        _layout.Color = color.WithAlpha(1);
        _layout.Paint(canvas, box, alpha * color.A);
    }

    public override void OnDestroyed() => _layout.ReleasePixels();
}
