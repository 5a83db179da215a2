using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Lobby;
using Glimmerdale.Scenes.UI.Kit;
using SkiaSharp;

namespace Glimmerdale.Scenes.Lobby;

/// <summary>The lobby's touch marks on the place: the long-tap ring of six gold steps, and the outline glow.</summary>
public static class LongTapRing
{
    private const int Steps = 6;
    private const float RingSize = 150;
    private const float RingWidth = 16;
    private const float OutlineWidth = 4;
    private const float StepGap = 8;
    private static readonly Color GlowStart = Color.FromHex("#fff0a8");
    private static readonly Color GlowEnd = Color.FromHex("#ffc53d");

    private static readonly Sprite[] StepSprites =
        [.. Enumerable.Range(0, Steps).Select(step => Sprite.FromDrawing("lobby/long_tap_" + step, RingSize, RingSize, (canvas, box) => DrawStep(canvas, box, step)))];

    /// <summary>The ring, on the place's canvas above its items, so that it stands under the finger as the place moves.</summary>
    public static LongTapIndicatorController Build(Node place)
    {
        var node = Kit.Ui("LongTapRing", place, RingSize, RingSize);
        var ring = node.AddComponent<LongTapIndicatorController>();
        ring._indicatorTrasnform = node.Transform;
        ring._indicatorSprites = [.. StepSprites.Select((sprite, i) => Kit.Picture(Kit.Fill("Step" + i, node), sprite, catchesPointer: false))];
        ring.ResetIndicator();
        return ring;
    }

    /// <summary>The glow behind a bought item; one is enough, as one item is bought at a time.</summary>
    public static SelectionController BuildGlow(Node place)
    {
        var node = Kit.Ui("Selection", place, 10, 10);
        var selection = node.AddComponent<SelectionController>();
        selection.startColor = GlowStart;
        selection.endColor = GlowEnd;
        var glow = Kit.Ui("Glow", place, 10, 10).AddComponent<GlowImage>();
        glow.RaycastTarget = false;
        selection.glowSprites = [glow];
        selection.Initialize();
        return selection;
    }

    // Step i is the i-th sixth of the ring clockwise from the top, a gold arc in a dark gold rim.
    private static void DrawStep(SKCanvas canvas, SKRect box, int step)
    {
        var inset = (RingWidth / 2) + OutlineWidth;
        var oval = new SKRect(box.Left + inset, box.Top + inset, box.Right - inset, box.Bottom - inset);
        var sweep = (360f / Steps) - StepGap;
        var start = -90 + (step * 360f / Steps) + (StepGap / 2);
        var builder = new SKPathBuilder();
        builder.ArcTo(oval, start, sweep, true);
        using var path = builder.Detach();
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = RingWidth + (2 * OutlineWidth), StrokeCap = SKStrokeCap.Round, Color = KitLook.Gold.Outline.ToSk() };
        using var shader = SKShader.CreateLinearGradient(new SKPoint(box.Left, box.Top), new SKPoint(box.Right, box.Bottom),
            [KitLook.Gold.Top.ToSk(), KitLook.Gold.Middle.ToSk(), KitLook.Gold.Bottom.ToSk()], [0, 0.5f, 1], SKShaderTileMode.Clamp);
        using var arc = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = RingWidth, StrokeCap = SKStrokeCap.Round, Shader = shader };
        canvas.DrawPath(path, rim);
        canvas.DrawPath(path, arc);
    }
}
