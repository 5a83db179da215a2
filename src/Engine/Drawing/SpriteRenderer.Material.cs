using SkiaSharp;

namespace Glimmerdale.Engine.Drawing;

public sealed partial class SpriteRenderer
{
    /// <summary>The material value that, at 1, rings the sprite with its outline.</summary>
    public const string OutlineToggle = "_toggleoutline";

    static Material? _defaultMaterial;

    static SpriteRenderer() => StaticState.Register(() => _defaultMaterial = null);

    Material? _shared;
    OwnMaterial? _own;

    [NotCloned]
    SKPaint? _outlinePaint;
    (Color Colour, float Width) _outlinePaintFor;

    /// <summary>The one material every sprite shares until it is given another: values set on it reach them all.</summary>
    public static Material DefaultMaterial => _defaultMaterial ??= new Material("Sprite");

    /// <summary>The material as shared with other sprites (<see cref="DefaultMaterial"/> unless set); setting it drops this sprite's own copy.</summary>
    public Material SharedMaterial
    {
        get => _own?.Material ?? _shared ?? DefaultMaterial;
        set
        {
            _shared = value;
            _own = null;
        }
    }

    /// <summary>This sprite's own copy of its material, made on first use, so that its values touch no other sprite.</summary>
    public Material Material
    {
        get
        {
            if (_own == null)
            {
                var source = _shared ?? DefaultMaterial;
                _own = new OwnMaterial(new Material(source) { Name = source.Name + " (own)" });
            }

            return _own.Material;
        }
        set => SharedMaterial = value;
    }

    /// <summary>The outline's colour; white unless set.</summary>
    public Color OutlineColor { get; set; } = Color.White;

    /// <summary>How far the outline reaches beyond the picture's edge, in world units.</summary>
    public float OutlineWidth { get; set; } = 0.06f;

    /// <summary>Whether the outline shows: the material's <see cref="OutlineToggle"/> is set.</summary>
    public bool Outlined => (_own?.Material ?? _shared)?.GetFloat(OutlineToggle) > 0.5f;

    // The picture's shape grown by the width and filled with the colour, under the picture itself.
    void DrawOutline(SKCanvas canvas, SKRect box)
    {
        if (OutlineWidth <= 0 || OutlineColor.A <= 0)
            return;
        var scale = LossyScale2D();
        if (scale <= 0)
            return;
        if (_outlinePaint == null || _outlinePaintFor != (OutlineColor, OutlineWidth / scale))
        {
            DisposeOutline();
            var radius = OutlineWidth / scale;
            _outlinePaint = new SKPaint
            {
                IsAntialias = true,
                ColorFilter = SKColorFilter.CreateBlendMode(OutlineColor.WithAlpha(OutlineColor.A * Color.A).ToSk(), SKBlendMode.SrcIn),
                ImageFilter = SKImageFilter.CreateDilate(radius, radius),
            };
            _outlinePaintFor = (OutlineColor, radius);
        }

        Sprite!.Draw(canvas, box, _outlinePaint);
    }

    float LossyScale2D()
    {
        var s = Transform.LossyScale;
        return MathF.Sqrt(MathF.Abs(s.X * s.Y));
    }

    void DisposeOutline()
    {
        _outlinePaint?.ImageFilter?.Dispose();
        _outlinePaint?.ColorFilter?.Dispose();
        _outlinePaint?.Dispose();
        _outlinePaint = null;
    }

    /// <summary>A sprite's own material: a copy of the sprite gets a copy of it.</summary>
    sealed class OwnMaterial(Material material) : ICopiedWithClone
    {
        public Material Material { get; } = material;

        object ICopiedWithClone.CopyForClone(Func<object?, object?> remap) => new OwnMaterial(new Material(Material));
    }
}
