using System.Numerics;
using SkiaSharp;

namespace Glimmerdale.Engine.Drawing;

/// <summary>
/// A sprite stretched over the node's rectangle, tinted by its colour; without a sprite, a plain box of the colour.
/// Frames drawn by code stretch without seams, so no slicing is needed.
/// </summary>
public class Image : Graphic
{
    Sprite? _sprite;
    bool _preserveAspect;
    ImageFill _fill;
    float _fillAmount = 1;

    public Sprite? Sprite { get => _sprite; set => Change(ref _sprite, value); }

    /// <summary>Keeps the sprite's proportions inside the rectangle.</summary>
    public bool PreserveAspect { get => _preserveAspect; set => Change(ref _preserveAspect, value); }

    public ImageFill Fill { get => _fill; set => Change(ref _fill, value); }

    /// <summary>How much shows, 0 to 1, when <see cref="Fill"/> is set.</summary>
    public float FillAmount { get => _fillAmount; set => Change(ref _fillAmount, value); }

    /// <summary>Clicks on parts of the picture more transparent than this pass through (0 = the whole box catches).</summary>
    public float AlphaHitThreshold { get; set; }

    /// <summary>Sizes the rectangle to the sprite's own size (pixels are canvas units).</summary>
    public void SetNativeSize()
    {
        if (Sprite != null && Transform is RectTransform rect)
            rect.SizeDelta = new Vector2(Sprite.PixelSize.Width, Sprite.PixelSize.Height);
    }

    /// <summary>The box the picture takes inside the rectangle.</summary>
    public SKRect PictureBox(SKRect box)
    {
        if (!PreserveAspect || Sprite == null)
            return box;
        float aspect = Sprite.PixelSize.Width / Sprite.PixelSize.Height;
        if (box.Width / box.Height > aspect)
        {
            float w = box.Height * aspect;
            return SKRect.Create(box.MidX - w / 2, box.Top, w, box.Height);
        }
        float h = box.Width / aspect;
        return SKRect.Create(box.Left, box.MidY - h / 2, box.Width, h);
    }

    public override void Draw(SKCanvas canvas, SKRect box, float alpha)
    {
        float shown = Fill == ImageFill.None ? 1 : Math.Clamp(FillAmount, 0, 1);
        if (shown <= 0 || alpha * Color.A <= 0)
            return;
        box = PictureBox(box);
        canvas.Save();
        switch (Fill)
        {
            case ImageFill.Horizontal:
                canvas.ClipRect(new SKRect(box.Left, box.Top, box.Left + box.Width * shown, box.Bottom));
                break;
            case ImageFill.Vertical:
                canvas.ClipRect(new SKRect(box.Left, box.Bottom - box.Height * shown, box.Right, box.Bottom));
                break;
            case ImageFill.Radial when shown < 1:
                var builder = new SKPathBuilder();
                builder.MoveTo(box.MidX, box.MidY);
                float r = MathF.Max(box.Width, box.Height);
                var oval = new SKRect(box.MidX - r, box.MidY - r, box.MidX + r, box.MidY + r);
                builder.ArcTo(oval, -90, 360 * shown, false);
                builder.Close();
                using (var wedge = builder.Detach())
                    canvas.ClipPath(wedge, antialias: true);
                break;
        }
        if (Sprite == null)
        {
            using var solid = new SKPaint { Color = Greyed(Color).WithAlpha(Color.A * alpha).ToSk(), IsAntialias = true };
            canvas.DrawRect(box, solid);
        }
        else
        {
            Sprite.Draw(canvas, box, TintPaint(alpha));
        }
        canvas.Restore();
    }

    public override bool Hits(Vector2 local) => AlphaHitThreshold <= 0 || Sprite == null || SampleAlpha(local) >= AlphaHitThreshold;

    float SampleAlpha(Vector2 local)
    {
        var rect = Rect;
        var box = PictureBox(NodeSpace.ToDrawing(rect));
        float u = (local.X - box.Left) / box.Width, v = (-local.Y - box.Top) / box.Height;
        if (u is < 0 or > 1 || v is < 0 or > 1)
            return 0;
        const int probe = 64;
        // A surface of its own, so that the art knows it is drawn into pixels and not recorded.
        using var surface = SKSurface.Create(new SKImageInfo(probe, probe, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        Sprite!.Draw(surface.Canvas, SKRect.Create(0, 0, probe, probe));
        using var pixels = surface.PeekPixels();
        return pixels.GetPixelColor(Math.Min(probe - 1, (int)(u * probe)), Math.Min(probe - 1, (int)(v * probe))).Alpha / 255f;
    }
}
