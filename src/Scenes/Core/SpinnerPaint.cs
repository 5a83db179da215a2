/*
 * Draws one still frame of a ring of ten dots, sized from the shorter side of the rectangle and
 * centred in it.
 */
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Scenes.UI.Kit;
using SkiaSharp;

namespace Glimmerdale.Scenes.Core;

/// <summary>The waiting circle: gold dots that fade round a ring, so a turn of it reads as motion.</summary>
public static class SpinnerPaint
{
    private const int Dots = 10;

    public static void Draw(SKCanvas canvas, SKRect r)
    {
        var radius = Math.Min(r.Width, r.Height) * 0.38f;
        var dot = radius * 0.22f;
        for (var i = 0; i < Dots; i++)
        {
            var angle = i * MathF.Tau / Dots;
            var center = new SKPoint(r.MidX + (radius * MathF.Cos(angle)), r.MidY + (radius * MathF.Sin(angle)));
            // Alpha climbs clockwise from 60 at the first dot to 255 at the last; multiplying
            // before the integer division keeps the steps, so i = 5 gives 60 + 975 / 9 = 168.
            var alpha = (byte)(60 + (195 * i / (Dots - 1)));
            using var fill = new SKPaint { IsAntialias = true, Color = KitLook.Gold.Middle.ToSk().WithAlpha(alpha) };
            using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = KitLook.Gold.Outline.ToSk().WithAlpha(alpha) };
            canvas.DrawCircle(center, dot, fill);
            canvas.DrawCircle(center, dot, line);
        }
    }
}
