/*
 * Paints three sprites in code instead of loading them from image files. Each static field gives
 * Sprite.FromDrawing a name, a size and a callback, and the callback paints into the rectangle it
 * receives. Shapes are measured as fractions of that rectangle, while outline widths and the
 * shadow drop come from KitLook in fixed units. The callbacks share no mutable state, but inside
 * each one the draw order matters, as later strokes cover earlier ones.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Scenes.UI.Kit;
using SkiaSharp;

namespace Glimmerdale.Scenes.Lobby.Tutorial;

/// <summary>The tutorial's own pictures, drawn in the kit's look: the pointing arrow, the walkthrough cursor and the tap marker.</summary>
public static class TutorialArt
{
    public const float ArrowWidth = 120;
    public const float ArrowHeight = 160;

    /// <summary>A fat gold arrow whose point is at the top of its box.</summary>
    public static readonly Sprite Arrow = Sprite.FromDrawing("tutorial/arrow", ArrowWidth, ArrowHeight, DrawArrow);

    /// <summary>A round teal cursor with a white ring, for walkthroughs.</summary>
    public static readonly Sprite Cursor = Sprite.FromDrawing("tutorial/cursor", 110, 110, DrawCursor);

    /// <summary>A small white chevron that says a tap goes on.</summary>
    public static readonly Sprite Chevron = Sprite.FromDrawing("tutorial/chevron", 60, 44, DrawChevron);

    /// <summary>
    /// Returns a new path that the caller must dispose, as DrawArrow does with its using.
    /// </summary>
    private static SKPath ArrowShape(SKRect r)
    {
        var builder = new SKPathBuilder();
        // The head takes the upper half of the box, and shaft is half the shaft's width: in a box
        // 100 wide it is 20, so the shaft spans 40.
        float mid = r.MidX, head = r.Top + (r.Height * 0.5f), shaft = r.Width * 0.2f;
        builder.MoveTo(mid, r.Top);
        builder.LineTo(r.Right, head);
        builder.LineTo(mid + shaft, head);
        builder.LineTo(mid + shaft, r.Bottom - (shaft * 0.6f));
        // The two curves use the shaft's bottom corners as control points and meet at the middle,
        // which rounds the foot.
        builder.QuadTo(mid + shaft, r.Bottom, mid, r.Bottom);
        builder.QuadTo(mid - shaft, r.Bottom, mid - shaft, r.Bottom - (shaft * 0.6f));
        builder.LineTo(mid - shaft, head);
        builder.LineTo(r.Left, head);
        builder.Close();
        return builder.Detach();
    }

    private static void DrawArrow(SKCanvas canvas, SKRect r)
    {
        // A stroke lies half outside its path, so the inset keeps the outline within the box; the
        // round joins stop it from spiking out at the point.
        var inner = SKRect.Inflate(r, -KitLook.OutlineWidth, -KitLook.OutlineWidth);
        using var shape = ArrowShape(inner);
        KitPaint.Shadow(canvas, shape, KitLook.ShadowDrop * 0.6f);
        var gold = KitLook.Gold;
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(inner.Left, inner.Top), new SKPoint(inner.Right, inner.Bottom),
            [gold.Top.ToSk(), gold.Middle.ToSk(), gold.Bottom.ToSk()], [0, 0.5f, 1], SKShaderTileMode.Clamp))
        using (var fill = new SKPaint { Shader = shader, IsAntialias = true })
        {
            canvas.DrawPath(shape, fill);
        }

        // Stroked after the fill, so that the outline covers the fill's edge.
        using (var line = new SKPaint { Color = gold.Outline.ToSk(), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = KitLook.OutlineWidth, StrokeJoin = SKStrokeJoin.Round })
        {
            canvas.DrawPath(shape, line);
        }

        // One gloss along the upper left edge of the head, where the light falls.
        using var gloss = new SKPaint { Color = SKColors.White.WithAlpha((byte)(255 * KitLook.GlossAlpha)), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = inner.Width * 0.06f, StrokeCap = SKStrokeCap.Round };
        // Ends at 0.42 of the height, just above the head's base at 0.5, so the gloss stays on the
        // head.
        canvas.DrawLine(inner.MidX - (inner.Width * 0.08f), inner.Top + (inner.Height * 0.1f), inner.Left + (inner.Width * 0.22f), inner.Top + (inner.Height * 0.42f), gloss);
    }

    private static void DrawCursor(SKCanvas canvas, SKRect r)
    {
        var centre = new SKPoint(r.MidX, r.MidY);
        KitPaint.Ball(canvas, centre, (r.Width / 2) - KitLook.OutlineWidth, KitLook.Teal);
        using var ring = new SKPaint { Color = SKColors.White, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = KitLook.OutlineWidth };
        canvas.DrawCircle(centre, r.Width * 0.22f, ring);
    }

    private static void DrawChevron(SKCanvas canvas, SKRect r)
    {
        var builder = new SKPathBuilder();
        // In a 60 by 44 box the points are (12, 11), (30, 33) and (48, 11); the margins leave room
        // for the thick round strokes.
        builder.MoveTo(r.Left + (r.Width * 0.2f), r.Top + (r.Height * 0.25f));
        builder.LineTo(r.MidX, r.Bottom - (r.Height * 0.25f));
        builder.LineTo(r.Right - (r.Width * 0.2f), r.Top + (r.Height * 0.25f));
        using var path = builder.Detach();
        // The same path is stroked twice, wide teal and then narrower white: at height 44 that is
        // about 15 and 8.8, which leaves a teal rim of about 3 on each side.
        using var outline = new SKPaint { Color = KitLook.Teal.Outline.ToSk(), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = r.Height * 0.34f, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        canvas.DrawPath(path, outline);
        using var line = new SKPaint { Color = SKColors.White, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = r.Height * 0.2f, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        canvas.DrawPath(path, line);
    }
}
