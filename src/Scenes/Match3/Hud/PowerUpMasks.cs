using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Scenes.UI.Kit;
using Ornica.Match3;
using Ornica.Match3.UI;
using SkiaSharp;

namespace Glimmerdale.Scenes.Match3.Hud;

/// <summary>
/// The masks of an armed power-up over the power-up column: a shade over each other button, so the column dims with
/// the screen, and a gold ring round the armed one, on which the ring effect pulses.
/// </summary>
public static class PowerUpMasks
{
    private const float RingWidth = 8;
    private const float RingPulse = 1.12f;
    private const float RingPulseTime = 0.8f;

    /// <summary>Builds the masks in the column, over its buttons, and the controller on the fader that shows them.</summary>
    public static FaderMaskController Build(Node fader, Node column, IReadOnlyList<LevelProgressDirector.PowerUp> order, float buttonSize, Func<int, float> buttonY)
    {
        var controller = fader.AddComponent<FaderMaskController>();
        var parent = Kit.Ui("PowerUpMasks", column, column.RectTransform!.SizeDelta.X, column.RectTransform.SizeDelta.Y);
        controller._maskParent = parent;
        var shade = Shade(buttonSize);
        var ring = Ring(buttonSize + RingWidth);
        for (var i = 0; i < order.Count; i++)
        {
            var node = Kit.Cover(Kit.Ui("Mask" + (int)order[i], parent, buttonSize, buttonSize).At(0, buttonY(i)));
            var mask = node.AddComponent<PowerUpMask>();
            mask.Type = MaskOf(order[i]);
            mask.MaskObject = Kit.Ui("Plain", node, buttonSize, buttonSize);
            mask.SpecialMask = Kit.Ui("Special", node, buttonSize + RingWidth, buttonSize + RingWidth);
            controller._maskedObject.Add(Kit.Picture(mask.MaskObject, shade, catchesPointer: false));
            controller._maskedObject.Add(Kit.Picture(mask.SpecialMask, ring, catchesPointer: false));
            controller._masksObject.Add(mask);
        }

        foreach (var image in controller._maskedObject)
        {
            image.Color = controller._startMaskFade;
        }

        parent.SetActive(false);
        return controller;
    }

    /// <summary>The mask that stands for a power-up of the column.</summary>
    public static FaderMaskController.FadePowerup MaskOf(LevelProgressDirector.PowerUp powerUp) => powerUp switch
    {
        LevelProgressDirector.PowerUp.Boomerang => FaderMaskController.FadePowerup.Boomerang,
        LevelProgressDirector.PowerUp.Pointer => FaderMaskController.FadePowerup.Pointer,
        LevelProgressDirector.PowerUp.Spear => FaderMaskController.FadePowerup.Spear,
        LevelProgressDirector.PowerUp.Umbrella => FaderMaskController.FadePowerup.Umbrella,
        _ => FaderMaskController.FadePowerup.Nettle,
    };

    /// <summary>The ring effect that pulses on the armed power-up's button; the pool takes it back when the mode ends.</summary>
    public static Node RingEffect()
    {
        var node = Kit.Ui(nameof(Ornica.FX.FXType.RingScaler), null, LevelHud.PowerUpSize + RingWidth, LevelHud.PowerUpSize + RingWidth);
        node.Layer = Layers.UI;
        Kit.Picture(node, Glow(LevelHud.PowerUpSize + RingWidth), catchesPointer: false);
        var clip = new AnimationClip("Pulse", RingPulseTime, loop: true)
            .AddCurve("", ClipProperty.Scale, Curve.Smooth((0f, 1f), (RingPulseTime / 2, RingPulse), (RingPulseTime, 1f)))
            .AddCurve("", ClipProperty.Alpha, Curve.Smooth((0f, 0.9f), (RingPulseTime / 2, 0.35f), (RingPulseTime, 0.9f)));
        var controller = new AnimatorController("RingScaler");
        controller.AddState("Pulse", clip);
        controller.DefaultState = "Pulse";
        node.AddComponent<Animator>().Controller = controller;
        return node;
    }

    // The dim's own night blue at the dim's strength, as a disc the size of a button.
    private static Sprite Shade(float size) => Sprite.FromDrawing("level/powerup-mask-shade", size, size, (canvas, r) =>
    {
        using var paint = new SKPaint { Color = KitLook.Night.WithAlpha(0.5f).ToSk(), IsAntialias = true };
        canvas.DrawCircle(r.MidX, r.MidY, (r.Width / 2) - 2, paint);
    });

    private static Sprite Ring(float size) => Sprite.FromDrawing("level/powerup-mask-ring", size, size, (canvas, r) =>
    {
        KeepBadgeClear(canvas, r);
        using var outline = new SKPaint { Color = KitLook.Gold.Outline.ToSk(), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = RingWidth };
        using var line = new SKPaint { Color = KitLook.Gold.Top.ToSk(), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = RingWidth / 2 };
        var radius = (r.Width - RingWidth) / 2;
        canvas.DrawCircle(r.MidX, r.MidY, radius, outline);
        canvas.DrawCircle(r.MidX, r.MidY, radius, line);
    });

    // The ring and its halo lie over the button, and the button's count sits on its rim: both leave a round gap there,
    // so an armed power-up still shows how many are left.
    private static void KeepBadgeClear(SKCanvas canvas, SKRect r)
    {
        var scale = r.Width / (LevelHud.PowerUpSize + RingWidth);
        var at = new SKPoint(r.MidX + (LevelHud.BadgeOffset.X * scale), r.MidY - (LevelHud.BadgeOffset.Y * scale));
        var builder = new SKPathBuilder();
        builder.AddCircle(at.X, at.Y, (KitLook.BadgeRadius + 2 + RingWidth) * scale);
        using var gap = builder.Detach();
        canvas.ClipPath(gap, SKClipOperation.Difference, antialias: true);
    }

    // A soft gold halo, brightest just inside the button's edge.
    private static Sprite Glow(float size) => Sprite.FromDrawing("level/powerup-ring-glow", size, size, (canvas, r) =>
    {
        KeepBadgeClear(canvas, r);
        var radius = r.Width / 2;
        using var shader = SKShader.CreateRadialGradient(new SKPoint(r.MidX, r.MidY), radius,
            [KitLook.Gold.Top.WithAlpha(0f).ToSk(), KitLook.Gold.Top.WithAlpha(0f).ToSk(), KitLook.Gold.Top.ToSk(), KitLook.Gold.Top.WithAlpha(0f).ToSk()],
            [0f, 0.78f, 0.9f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        canvas.DrawCircle(r.MidX, r.MidY, radius, paint);
    });
}
