using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Scenes.UI.Kit;
using SkiaSharp;

namespace Glimmerdale.Scenes.Lobby;

/// <summary>
/// The place's Prestige bar in the top strip: a dark strip like the counters beside it, filled with glossy gold, with
/// its percentage large enough to read over both.
/// </summary>
public static class PrestigeBar
{
    public const float Width = 460;
    public const float Height = 56;
    private const float Inset = 6;
    private const float ReadingSize = 34;

    private static Sprite Strip(float width) =>
        Sprite.FromDrawing(FormattableString.Invariant($"lobby/prestige-strip-{width}"), width, Height, KitPaint.SolidCounterStrip);

    private static Sprite Gold(float width) =>
        Sprite.FromDrawing(FormattableString.Invariant($"lobby/prestige-fill-{width}"), width - (2 * Inset), Height - (2 * Inset), PaintFill);

    /// <summary>The bar's frame, its fill (cut from the right by its fill amount) and its percentage.</summary>
    public static (Node Bar, Image Fill, Label Reading) Build(Node parent, float width = Width)
    {
        var bar = Kit.Ui("Prestige", parent, width, Height);
        Kit.Picture(bar, Strip(width), catchesPointer: false);
        var fill = Kit.Picture(Kit.Ui("Fill", bar, width - (2 * Inset), Height - (2 * Inset)), Gold(width), catchesPointer: false);
        fill.Fill = ImageFill.Horizontal;
        var reading = Kit.Text(Kit.Ui("Reading", bar, Math.Min(300, width - 40), Height).At(30 * width / Width, 0), null, ReadingSize, KitLook.TextLight, KitLook.Night, plain: "");
        return (bar, fill, reading);
    }

    // Gold from light to deep, outlined like the kit's buttons, with their gloss along the top.
    private static void PaintFill(SKCanvas canvas, SKRect r)
    {
        var radius = r.Height / 2;
        var shade = KitLook.Gold;
        using (var fill = new SKPaint { IsAntialias = true })
        {
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(r.Left, r.Top), new SKPoint(r.Left, r.Bottom),
                [shade.Top.ToSk(), shade.Middle.ToSk(), shade.Bottom.ToSk()], [0, 0.5f, 1], SKShaderTileMode.Clamp);
            canvas.DrawRoundRect(r, radius, radius, fill);
        }

        using (var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = KitLook.ThinOutline, Color = shade.Outline.ToSk() })
        {
            canvas.DrawRoundRect(r, radius, radius, line);
        }

        KitPaint.Gloss(canvas, r, radius);
    }
}
