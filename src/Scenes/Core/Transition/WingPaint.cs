using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Scenes.UI.Kit;
using SkiaSharp;

namespace Glimmerdale.Scenes.Core.Transition;

/// <summary>The two halves of the transition cover: teal curtains of soft feathers that meet in the middle.</summary>
public static class WingPaint
{
    private const int FeatherRows = 7;
    private const float FeatherDepth = 70f;

    // A feather's length against a row's height, and the step between feather columns against its length.
    private const float FeatherLength = 2.1f;
    private const float FeatherStep = 0.62f;

    public static readonly Sprite Left = Sprite.FromDrawing("transition/wing-left", 1060, 1080, (c, r) => Wing(c, r, mirror: false));
    public static readonly Sprite Right = Sprite.FromDrawing("transition/wing-right", 1060, 1080, (c, r) => Wing(c, r, mirror: true));

    /// <summary>A soft cream light, strongest in its middle, that lifts a figure off the teal behind it.</summary>
    public static readonly Sprite Glow = Sprite.FromDrawing("transition/glow", 512, 512, (canvas, r) =>
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(r.MidX, r.MidY), r.Width / 2,
                [KitLook.CreamTop.ToSk().WithAlpha(200), KitLook.CreamTop.ToSk().WithAlpha(90), KitLook.CreamTop.ToSk().WithAlpha(0)], [0, 0.55f, 1], SKShaderTileMode.Clamp),
        };
        canvas.DrawOval(r, paint);
    });

    /// <summary>
    /// Shut, a wing reaches 960 units from the middle; its cloth goes on to the side of the widest screen we fit (32:9,
    /// 1920 units from the middle), feathered as the wing is.
    /// </summary>
    public const float ClothWidth = 1000f;

    /// <summary>The cloth lies over the wing's outer side, so that no seam shows where the two meet.</summary>
    public const float ClothOverlap = 12f;

    /// <summary>The feathered cloth beyond each wing's outer edge, for screens wider than 16:9.</summary>
    public static readonly Sprite OuterLeft = Sprite.FromDrawing("transition/wing-outer-left", ClothWidth, 1080, (c, r) => Cloth(c, r, mirror: false));

    public static readonly Sprite OuterRight = Sprite.FromDrawing("transition/wing-outer-right", ClothWidth, 1080, (c, r) => Cloth(c, r, mirror: true));

    // The cloth carries on the wing's own rows of feathers, on the same lattice, so the two meet without a seam.
    private static void Cloth(SKCanvas canvas, SKRect r, bool mirror)
    {
        canvas.Save();
        if (mirror)
        {
            canvas.Scale(-1, 1, r.MidX, r.MidY);
        }

        using var fill = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(r.Left, r.Top), new SKPoint(r.Left, r.Bottom),
                [KitLook.Teal.Top.ToSk(), KitLook.Teal.Middle.ToSk()], SKShaderTileMode.Clamp),
        };
        canvas.DrawRect(r, fill);
        var rowHeight = r.Height / FeatherRows;
        Plumage(canvas, r, r.Right - ClothOverlap - (rowHeight * FeatherLength), rowHeight);
        canvas.Restore();
    }

    // Rows of overlapping feathers that lie towards the wing's inner edge, each over the one outside it, in half-row
    // steps; a soft light on their upper sides and a quill down each keeps the cloth from reading as one flat teal.
    // The columns stand at whole steps from the origin, so two drawings with the same origin line up.
    private static void Plumage(SKCanvas canvas, SKRect r, float origin, float rowHeight)
    {
        var length = rowHeight * FeatherLength;
        var step = length * FeatherStep;
        var first = (int)MathF.Floor((r.Left - length - origin) / step);
        using var fill = new SKPaint { IsAntialias = true };
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = KitLook.Teal.Outline.ToSk().WithAlpha(40) };
        using var quill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, StrokeCap = SKStrokeCap.Round, Color = KitLook.Teal.Top.ToSk().WithAlpha(90) };
        using var light = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(26) };
        for (var column = first; origin + (column * step) < r.Right; column++)
        {
            var x = origin + (column * step);
            var offset = (((column % 2) + 2) % 2 == 0 ? 0 : 0.5f) * rowHeight;
            for (var y = r.Top - rowHeight + offset; y < r.Bottom + rowHeight; y += rowHeight)
            {
                var half = rowHeight * 0.62f;
                using var builder = new SKPathBuilder();
                builder.MoveTo(x, y);
                builder.CubicTo(x + (length * 0.35f), y - half, x + (length * 0.85f), y - (half * 0.7f), x + length, y);
                builder.CubicTo(x + (length * 0.85f), y + (half * 0.7f), x + (length * 0.35f), y + half, x, y);
                builder.Close();
                using var feather = builder.Detach();
                // Deeper towards the foot and the outer side, as the light comes from the upper left.
                var depth = Math.Clamp(((y - r.Top) / r.Height * 0.6f) + 0.2f, 0, 1);
                fill.Shader = SKShader.CreateLinearGradient(new SKPoint(x, y - half), new SKPoint(x, y + half),
                    [Mix(KitLook.Teal.Top, KitLook.Teal.Middle, depth), Mix(KitLook.Teal.Middle, KitLook.Teal.Bottom, depth * 0.5f), Mix(KitLook.Teal.Middle, KitLook.Teal.Bottom, depth)],
                    [0, 0.6f, 1], SKShaderTileMode.Clamp);
                canvas.DrawPath(feather, fill);
                canvas.DrawPath(feather, rim);
                canvas.DrawOval(new SKRect(x + (length * 0.45f), y - (half * 0.62f), x + (length * 0.85f), y - (half * 0.28f)), light);
                canvas.DrawLine(x + (length * 0.15f), y, x + (length * 0.9f), y - (half * 0.08f), quill);
            }
        }
    }

    private static SKColor Mix(Color a, Color b, float t)
    {
        var (x, y) = (a.ToSk(), b.ToSk());
        byte Lerp(byte p, byte q) => (byte)(p + ((q - p) * t));
        return new SKColor(Lerp(x.Red, y.Red), Lerp(x.Green, y.Green), Lerp(x.Blue, y.Blue));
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
        FeatheredEdge(outline, r, edge, rowHeight);
        outline.LineTo(r.Left, r.Bottom);
        outline.Close();
        using var shape = outline.Detach();

        // Only the feathered edge where the wings meet is lined: a line along the top and bottom would stop where the
        // cloth begins on a screen wider than 16:9.
        using var seam = new SKPathBuilder();
        seam.MoveTo(edge, r.Top);
        FeatheredEdge(seam, r, edge, rowHeight);
        using var edgeLine = seam.Detach();

        KitPaint.Shadow(canvas, shape, 0, 0.45f);
        using var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(
                new SKPoint(r.Left, r.Top), new SKPoint(r.Right, r.Bottom),
                [KitLook.Teal.Top.ToSk(), KitLook.Teal.Middle.ToSk(), KitLook.Teal.Bottom.ToSk()], [0, 0.55f, 1], SKShaderTileMode.Clamp),
        };
        canvas.DrawPath(shape, fill);

        canvas.Save();
        canvas.ClipPath(shape, antialias: true);
        Plumage(canvas, r, r.Left - (rowHeight * FeatherLength), rowHeight);
        canvas.Restore();

        using var gold = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 8, Color = KitLook.GoldLine.ToSk() };
        canvas.DrawPath(edgeLine, gold);
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = KitLook.OutlineWidth, Color = KitLook.Teal.Outline.ToSk() };
        canvas.DrawPath(edgeLine, line);
        canvas.Restore();
    }

    // The scalloped inner edge, one bulge a row of feathers, from the top to the bottom.
    private static void FeatheredEdge(SKPathBuilder path, SKRect r, float edge, float rowHeight)
    {
        for (var i = 0; i < FeatherRows; i++)
        {
            var top = r.Top + (i * rowHeight);
            path.CubicTo(r.Right + 10, top + (rowHeight * 0.2f), r.Right + 10, top + (rowHeight * 0.8f), edge, top + rowHeight);
        }
    }
}
