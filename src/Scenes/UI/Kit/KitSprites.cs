using Glimmerdale.Engine.Drawing;
using Ornica.Meta.UI;

namespace Glimmerdale.Scenes.UI.Kit;

/// <summary>The kit's shapes as sprites that draw themselves at whatever size they are shown.</summary>
public static class KitSprites
{
    public static readonly Sprite Window = Sprite.FromDrawing("kit/window", 860, 760, KitPaint.Window, margin: 0.06f);
    public static readonly Sprite Ribbon = Sprite.FromDrawing("kit/ribbon", 560, KitLook.RibbonHeight, KitPaint.Ribbon);
    public static readonly Sprite Inset = Sprite.FromDrawing("kit/inset", 580, 180, KitPaint.Inset, margin: 0.05f);
    public static readonly Sprite Counter = Sprite.FromDrawing("kit/counter", 260, 70, KitPaint.CounterStrip);
    public static readonly Sprite SolidCounter = Sprite.FromDrawing("kit/counter-solid", 260, 70, KitPaint.SolidCounterStrip);
    public static readonly Sprite Field = Sprite.FromDrawing("kit/field", 580, KitLook.FieldHeight, (c, r) => KitPaint.Field(c, r, false));
    public static readonly Sprite FieldFocused = Sprite.FromDrawing("kit/field-focused", 580, KitLook.FieldHeight, (c, r) => KitPaint.Field(c, r, true));
    public static readonly Sprite TabOn = Sprite.FromDrawing("kit/tab-on", 220, KitLook.TabHeight, (c, r) => KitPaint.Tab(c, r, true));
    public static readonly Sprite TabOff = Sprite.FromDrawing("kit/tab-off", 220, KitLook.TabHeight, (c, r) => KitPaint.Tab(c, r, false));
    private static readonly Sprite[] Bubbles = [.. Enum.GetValues<BubbleTail>().Select(tail =>
        Sprite.FromDrawing(tail == BubbleTail.LowerLeft ? "kit/bubble" : $"kit/bubble-{tail}", 450, 160, (c, r) => KitPaint.SpeechBubble(c, r, tail), margin: 0.45f))];

    /// <summary>The speech bubble with its tail at its lower left.</summary>
    public static Sprite Bubble => Bubbles[(int)BubbleTail.LowerLeft];
    public static readonly Sprite Tip = Sprite.FromDrawing("kit/tip", 300, 100, (c, r) => KitPaint.Tip(c, r), margin: 0.35f);
    public static readonly Sprite TipPointingRight = Sprite.FromDrawing("kit/tip-right", 300, 100, (c, r) => KitPaint.Tip(c, r, pointsRight: true), margin: 0.35f);
    public static readonly Sprite TipPointingDown = Sprite.FromDrawing("kit/tip-down", 300, 100, (c, r) => KitPaint.Tip(c, r, pointsDown: true), margin: 0.35f);
    public static readonly Sprite Knob = Ball(KitLook.Gold);
    public static readonly Sprite SwitchFaceOn = Sprite.FromDrawing("kit/switch-face-on", Kit.SwitchWidth, Kit.SwitchHeight, (c, r) => KitPaint.Switch(c, r, true), margin: 0.1f);
    public static readonly Sprite SwitchFaceOff = Sprite.FromDrawing("kit/switch-face-off", Kit.SwitchWidth, Kit.SwitchHeight, (c, r) => KitPaint.Switch(c, r, false), margin: 0.1f);
    public static readonly Sprite Track = Sprite.FromDrawing("kit/track", 400, KitLook.TrackHeight, (c, r) => KitPaint.Track(c, r, 0, KitLook.Green));

    // A slider's fill changes width as its value moves, so it is drawn afresh rather than kept for every width.
    public static readonly Sprite TrackFill = Sprite.FromDrawing("kit/track-fill", 400, KitLook.TrackHeight, (c, r) =>
    {
        // An empty slider has a fill of no width, and shows none.
        if (r.Width >= 1)
            KitPaint.Track(c, r, 1, KitLook.Green);
    }, live: true);

    /// <summary>The speech bubble with its tail at a corner.</summary>
    public static Sprite BubbleWithTail(BubbleTail tail) => Bubbles[(int)tail];

    /// <summary>A button face of a shade, raised or pressed.</summary>
    public static Sprite Button(KitShade shade, bool pressed) =>
        Sprite.FromDrawing(pressed ? "kit/button-pressed" : "kit/button", 400, KitLook.ButtonHeight,
            (c, r) => KitPaint.Button(c, r, shade, pressed));

    /// <summary>A tall card of a shade with a window's corners, for the panels of an offer.</summary>
    public static Sprite Card(KitShade shade) =>
        Sprite.FromDrawing("kit/card", 460, 640, (c, r) => KitPaint.Card(c, r, shade), margin: 0.1f);

    /// <summary>A note that pops up in a shade of the kit: a cream card with a coloured rim and tag.</summary>
    public static Sprite Note(KitShade shade) =>
        Sprite.FromDrawing($"kit/note-{shade.Middle.ToHex()}", 400, 100, (c, r) => KitPaint.Note(c, r, shade), margin: 0.1f);

    /// <summary>A bit of confetti in a shade of the kit: a small glossy strip.</summary>
    public static Sprite Confetti(KitShade shade) =>
        Sprite.FromDrawing($"kit/confetti-{shade.Middle.ToHex()}", 64, 64, (c, r) => KitPaint.Confetti(c, r, shade));

    /// <summary>A round button or badge of a shade, filling its box.</summary>
    public static Sprite Ball(KitShade shade, bool pressed = false) =>
        Sprite.FromDrawing("kit/ball", 88, 88, (c, r) =>
        {
            float radius = Math.Min(r.Width, r.Height) / 2 / 1.08f;
            KitPaint.Ball(c, new SkiaSharp.SKPoint(r.MidX, r.MidY - radius * 0.08f), radius, shade, pressed);
        });

    /// <summary>A close button: a berry ball with a white cross.</summary>
    public static Sprite Close(bool pressed) =>
        Sprite.FromDrawing("kit/close", 88, 88, (c, r) =>
        {
            float radius = Math.Min(r.Width, r.Height) / 2 / 1.08f;
            var centre = new SkiaSharp.SKPoint(r.MidX, r.MidY - radius * 0.08f + (pressed ? radius * 0.13f : 0));
            KitPaint.Ball(c, new SkiaSharp.SKPoint(r.MidX, r.MidY - radius * 0.08f), radius, KitLook.Berry, pressed);
            KitPaint.Cross(c, centre, radius);
        });

    /// <summary>A settings button: a blue ball with a white gear.</summary>
    public static Sprite Gear(bool pressed) =>
        Sprite.FromDrawing(pressed ? "kit/gear-pressed" : "kit/gear", 88, 88, (c, r) =>
        {
            var radius = Math.Min(r.Width, r.Height) / 2 / 1.08f;
            var ball = new SkiaSharp.SKPoint(r.MidX, r.MidY - (radius * 0.08f));
            KitPaint.Ball(c, ball, radius, KitLook.Blue, pressed);
            var centre = new SkiaSharp.SKPoint(ball.X, ball.Y + (pressed ? radius * 0.13f : 0));
            using var paint = new SkiaSharp.SKPaint { IsAntialias = true, Color = SkiaSharp.SKColors.White };
            const int teeth = 8;
            for (var i = 0; i < teeth; i++)
            {
                c.Save();
                c.RotateDegrees(i * 360f / teeth, centre.X, centre.Y);
                c.DrawRoundRect(new SkiaSharp.SKRect(centre.X - (radius * 0.13f), centre.Y - (radius * 0.62f), centre.X + (radius * 0.13f), centre.Y), radius * 0.05f, radius * 0.05f, paint);
                c.Restore();
            }

            c.DrawCircle(centre, radius * 0.45f, paint);
            paint.Color = KitLook.Blue.Bottom.ToSk();
            c.DrawCircle(centre, radius * 0.2f, paint);
        });

    /// <summary>A slider's track filled up to the share that the sprite is asked for.</summary>
}
