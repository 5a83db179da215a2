using Glimmerdale.Engine.Drawing;
using Glimmerdale.Scenes.UI.Kit;
using SkiaSharp;

namespace Glimmerdale.Scenes.Core.Transition;

/// <summary>The two halves of the transition cover: teal curtains of soft feathers that meet in the middle.</summary>
public static class WingPaint
{
    private const int FeatherRows = 7;
    private const float FeatherDepth = 70f;

    public static readonly Sprite Left = Sprite.FromDrawing("transition/wing-left", 1060, 1080, (c, r) => Wing(c, r, mirror: false));
    public static readonly Sprite Right = Sprite.FromDrawing("transition/wing-right", 1060, 1080, (c, r) => Wing(c, r, mirror: true));

    /// <summary>The plain cloth beyond a wing's outer edge, in the colours that edge shades through, for screens wider than 16:9.</summary>
    public static readonly Sprite Outer = Sprite.FromDrawing("transition/wing-outer", 64, 1080, Cloth);

    private static void Cloth(SKCanvas canvas, SKRect r)
    {
        using var fill = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(r.Left, r.Top), new SKPoint(r.Left, r.Bottom),
                [KitLook.Teal.Top.ToSk(), KitLook.Teal.Middle.ToSk()], SKShaderTileMode.Clamp),
        };
        canvas.DrawRect(r, fill);
    }

    private static void Wing(SKCanvas canvas, SKRect r, bool mirror)
    {
        canvas.Save();
        if (mirror)
        {
            canvas.Scale(-1, 1, r.MidX, r.MidY);
        }

        var edge = r.Right - FeatherDepth;
        var rowHeight = r.Height / FeatherRows;
        using var outline = new SKPathBuilder();
        outline.MoveTo(r.Left, r.Top);
        outline.LineTo(edge, r.Top);
        for (var i = 0; i < FeatherRows; i++)
        {
            var top = r.Top + (i * rowHeight);
            outline.CubicTo(r.Right + 10, top + (rowHeight * 0.2f), r.Right + 10, top + (rowHeight * 0.8f), edge, top + rowHeight);
        }

        outline.LineTo(r.Left, r.Bottom);
        outline.Close();
        using var shape = outline.Detach();

        KitPaint.Shadow(canvas, shape, 0, 0.45f);
        using var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(
                new SKPoint(r.Left, r.Top), new SKPoint(r.Right, r.Bottom),
                [KitLook.Teal.Top.ToSk(), KitLook.Teal.Middle.ToSk(), KitLook.Teal.Bottom.ToSk()], [0, 0.55f, 1], SKShaderTileMode.Clamp),
        };
        canvas.DrawPath(shape, fill);

        using var feather = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6, Color = KitLook.Teal.Top.ToSk().WithAlpha(150) };
        for (var i = 0; i < FeatherRows; i++)
        {
            var top = r.Top + (i * rowHeight);
            using var vane = new SKPathBuilder();
            vane.MoveTo(r.Left + (r.Width * 0.35f), top + (rowHeight * 0.5f));
            vane.QuadTo(edge - 40, top + (rowHeight * 0.35f), edge + 20, top + (rowHeight * 0.5f));
            using var path = vane.Detach();
            canvas.DrawPath(path, feather);
        }

        using var gold = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 8, Color = KitLook.GoldLine.ToSk() };
        canvas.DrawPath(shape, gold);
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = KitLook.OutlineWidth, Color = KitLook.Teal.Outline.ToSk() };
        canvas.DrawPath(shape, line);
        canvas.Restore();
    }
}
