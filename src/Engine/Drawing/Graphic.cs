using System.Numerics;
using SkiaSharp;

namespace Glimmerdale.Engine.Drawing;

/// <summary>
/// Something a canvas draws inside a node's rectangle: an image or a label. An enabled graphic with
/// <see cref="RaycastTarget"/> catches the pointer even when fully transparent; a disabled one neither draws nor catches.
/// </summary>
public abstract class Graphic : Component, IColorTarget
{
    static readonly float[] GreyMatrix =
    [
        0.30f, 0.59f, 0.11f, 0, 0,
        0.30f, 0.59f, 0.11f, 0, 0,
        0.30f, 0.59f, 0.11f, 0, 0,
        0, 0, 0, 1, 0,
    ];

    Color _color = Color.White;
    bool _grey;
    int _look;

    public Color Color
    {
        get => _color;
        set => Change(ref _color, value);
    }

    public bool RaycastTarget { get; set; } = true;

    /// <summary>Draws in shades of grey: the look of a disabled control.</summary>
    public bool Grey
    {
        get => _grey;
        set => Change(ref _grey, value);
    }

    /// <summary>
    /// Changes whenever anything the graphic's pixels depend on does, apart from where it is drawn: a resting panel is kept
    /// as a picture while the looks of all its graphics stay the same.
    /// </summary>
    internal virtual int Look => _look;

    /// <summary>Sets a field the look depends on, and marks the look changed when the value differs.</summary>
    protected void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        _look++;
    }

    /// <summary>What the panel keeper knew of this graphic in the frames before: see <see cref="StillPanels"/>.</summary>
    [NotCloned]
    internal StillPanels.Seen Seen;

    /// <summary>The rectangle in node space; nodes without a rectangle draw a 100 by 100 box.</summary>
    public Rect Rect => (Transform as RectTransform)?.Rect ?? new Rect(-50, -50, 100, 100);

    public Canvas? Canvas => Node.GetComponentInParent<Canvas>();

    /// <summary>Draws into the box (node space, y down) with the alpha of the groups above.</summary>
    public abstract void Draw(SKCanvas canvas, SKRect box, float alpha);

    /// <summary>Whether a point of node space (y up) inside the rectangle catches the pointer.</summary>
    public virtual bool Hits(Vector2 local) => true;

    SKPaint? _paint;
    SKColor _paintTint = SKColors.White;
    bool _paintGrey;

    /// <summary>
    /// The graphic's own paint, tinted by the colour, faded by the alpha and greyed when asked. It is kept between frames
    /// and rebuilt only when the look changes; callers must not dispose it.
    /// </summary>
    protected SKPaint TintPaint(float alpha)
    {
        var tint = Color.WithAlpha(Color.A * alpha).ToSk();
        if (_paint != null && tint == _paintTint && Grey == _paintGrey)
            return _paint;
        _paint ??= new SKPaint { IsAntialias = true };
        _paintTint = tint;
        _paintGrey = Grey;
        var modulate = tint == SKColors.White ? null : SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
        var grey = Grey ? SKColorFilter.CreateColorMatrix(GreyMatrix) : null;
        // Fades set a new tint every frame: the filter it replaces is let go at once rather than left to the finaliser.
        var replaced = _paint.ColorFilter;
        _paint.ColorFilter = (modulate, grey) switch
        {
            (null, null) => null,
            ({ } m, null) => m,
            (null, { } g) => g,
            ({ } m, { } g) => SKColorFilter.CreateCompose(g, m),
        };
        replaced?.Dispose();
        return _paint;
    }

    /// <summary>Greys a colour the way the grey look does.</summary>
    protected Color Greyed(Color c)
    {
        if (!Grey)
            return c;
        float l = 0.30f * c.R + 0.59f * c.G + 0.11f * c.B;
        return new Color(l, l, l, c.A);
    }
}
