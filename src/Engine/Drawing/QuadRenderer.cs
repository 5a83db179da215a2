using System.Numerics;
using SkiaSharp;

namespace Glimmerdale.Engine.Drawing;

/// <summary>
/// A flat rectangle in the world painted by a <see cref="Material"/>, which can be swapped at any time: the level's
/// backgrounds, scrolling water. The quad is centred on its node unless given another pivot.
/// </summary>
public sealed class QuadRenderer : Component, IRenderer
{
    static readonly float[] GreyMatrix =
    [
        0.30f, 0.59f, 0.11f, 0, 0,
        0.30f, 0.59f, 0.11f, 0, 0,
        0.30f, 0.59f, 0.11f, 0, 0,
        0, 0, 0, 1, 0,
    ];

    Material? _shared;
    OwnMaterial? _own;

    [NotCloned]
    SKPaint? _paint;

    public int SortingOrder { get; set; }

    SortingLayerSlot _layer;

    /// <summary>The sorting layer drawn on, by name ("Default" unless set).</summary>
    public string SortingLayerName
    {
        get => _layer.Name;
        set => _layer.Name = value;
    }

    public int SortingLayerRank => _layer.Rank;

    /// <summary>Width and height in world units.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Where the node sits on the quad, (0, 0) lower left to (1, 1) upper right.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    /// <summary>The material as it is shared with other quads; setting it drops this quad's own copy.</summary>
    public Material? SharedMaterial
    {
        get => _own?.Material ?? _shared;
        set
        {
            _shared = value;
            _own = null;
        }
    }

    /// <summary>This quad's own copy of its material, made on first use, so that changing it touches no other quad.</summary>
    public Material? Material
    {
        get
        {
            if (_own == null && _shared != null)
                _own = new OwnMaterial(new Material(_shared) { Name = _shared.Name + " (own)" });
            return _own?.Material;
        }
        set => SharedMaterial = value;
    }

    public void DrawWorld(DrawContext context)
    {
        var material = SharedMaterial;
        if (material?.Texture is not { } texture || material.Color.A <= 0 || Size.X <= 0 || Size.Y <= 0)
            return;
        context.EnterNode(Transform);
        var canvas = context.Canvas;
        var box = NodeSpace.ToDrawing(new Rect(-Pivot.X * Size.X, -Pivot.Y * Size.Y, Size.X, Size.Y));
        if (SceneRenderer.OffCanvas(canvas, box))
            return;
        var paint = Paint(material);
        var tiling = new Vector2(Math.Max(0.01f, material.Tiling.X), Math.Max(0.01f, material.Tiling.Y));
        float tileW = box.Width / tiling.X, tileH = box.Height / tiling.Y;
        // The offset moves the picture left and up by its share of a tile (texture space has y up), and wraps.
        float shiftX = Fraction(material.Offset.X) * tileW, shiftY = Fraction(material.Offset.Y) * tileH;
        canvas.Save();
        canvas.ClipRect(box);
        for (float y = box.Top - tileH + shiftY; y < box.Bottom; y += tileH)
            for (float x = box.Left - shiftX; x < box.Right; x += tileW)
                texture.Draw(canvas, SKRect.Create(x, y, tileW, tileH), paint);
        canvas.Restore();
    }

    static float Fraction(float v) => v - MathF.Floor(v);

    SKPaint Paint(Material material)
    {
        _paint ??= new SKPaint { IsAntialias = true };
        var old = _paint.ColorFilter;
        var tint = material.Color == Color.White ? null : SKColorFilter.CreateBlendMode(material.Color.ToSk(), SKBlendMode.Modulate);
        var grey = material.Grey ? SKColorFilter.CreateColorMatrix(GreyMatrix) : null;
        _paint.ColorFilter = (tint, grey) switch
        {
            (null, null) => null,
            ({ } t, null) => t,
            (null, { } g) => g,
            ({ } t, { } g) => SKColorFilter.CreateCompose(g, t),
        };
        old?.Dispose();
        return _paint;
    }

    /// <summary>A quad's own material: a copy of the quad gets a copy of it, so that changing one quad never changes the other.</summary>
    sealed class OwnMaterial(Material material) : ICopiedWithClone
    {
        public Material Material { get; } = material;

        object ICopiedWithClone.CopyForClone(Func<object?, object?> remap) => new OwnMaterial(new Material(Material));
    }

    public override void OnDestroyed()
    {
        _paint?.ColorFilter?.Dispose();
        _paint?.Dispose();
        _paint = null;
    }
}
