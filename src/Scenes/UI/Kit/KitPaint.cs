using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Ornica.Meta.UI;
using SkiaSharp;

namespace Glimmerdale.Scenes.UI.Kit;

/// <summary>
/// The kit's shapes drawn in code, at whatever size they are given: light from the upper left, a three-stop gradient,
/// an outline in a dark shade of the shape's own colour, one gloss and a soft shadow. Boxes are in canvas units, y down.
/// </summary>
public static class KitPaint
{
    const float ShadowBlur = 6;

    static SKShader Vertical(SKRect r, KitShade s) => SKShader.CreateLinearGradient(
        new SKPoint(r.Left, r.Top), new SKPoint(r.Left, r.Bottom),
        [s.Top.ToSk(), s.Middle.ToSk(), s.Bottom.ToSk()], [0, 0.5f, 1], SKShaderTileMode.Clamp);

    /// <summary>A bit of confetti: an upright strip in a shade's gradient with a thin outline of its own dark, no shadow.</summary>
    public static void Confetti(SKCanvas canvas, SKRect r, KitShade shade)
    {
        var strip = SKRect.Inflate(r, -r.Width * 0.3f, -r.Height * 0.06f);
        using var path = RoundRect(strip, strip.Width * 0.3f, strip.Width * 0.3f);
        using var fill = Fill(Vertical(strip, shade));
        canvas.DrawPath(path, fill);
        using var line = Stroke(shade.Outline, Math.Max(1, strip.Width * 0.08f));
        canvas.DrawPath(path, line);
    }

    static SKShader Vertical(SKRect r, Color top, Color bottom) => SKShader.CreateLinearGradient(
        new SKPoint(r.Left, r.Top), new SKPoint(r.Left, r.Bottom), [top.ToSk(), bottom.ToSk()], SKShaderTileMode.Clamp);

    static SKPath RoundRect(SKRect r, float rx, float ry)
    {
        var builder = new SKPathBuilder();
        builder.AddRoundRect(r, rx, ry);
        return builder.Detach();
    }

    static SKPaint Fill(SKShader shader) => new() { Shader = shader, IsAntialias = true };

    static SKPaint Fill(Color color) => new() { Color = color.ToSk(), IsAntialias = true };

    static SKPaint Stroke(Color color, float width) => new()
    {
        Color = color.ToSk(),
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>A soft shadow of the shape, dropped straight down.</summary>
    public static void Shadow(SKCanvas canvas, SKPath shape, float drop, float alpha = KitLook.ShadowAlpha, Color? color = null)
    {
        using var paint = Fill((color ?? KitLook.Night).WithAlpha(alpha));
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, ShadowBlur);
        canvas.Save();
        canvas.Translate(0, drop);
        canvas.DrawPath(shape, paint);
        canvas.Restore();
    }

    /// <summary>A white sheen over the upper part of a shape.</summary>
    public static void Gloss(SKCanvas canvas, SKRect r, float radius, float alpha = KitLook.GlossAlpha)
    {
        var gloss = new SKRect(r.Left + r.Width * 0.05f, r.Top + r.Height * 0.07f, r.Right - r.Width * 0.05f, r.Top + r.Height * 0.43f);
        using var paint = Fill(SKShader.CreateLinearGradient(new SKPoint(0, gloss.Top), new SKPoint(0, gloss.Bottom),
            [SKColors.White.WithAlpha((byte)(230 * alpha)), SKColors.White.WithAlpha((byte)(25 * alpha))], SKShaderTileMode.Clamp));
        float rr = Math.Min(radius, gloss.Height / 2);
        canvas.DrawRoundRect(gloss, rr, rr, paint);
    }

    /// <summary>The window: cream panel in a teal frame with a gold line, over a soft shadow.</summary>
    public static void Window(SKCanvas canvas, SKRect r) => Window(canvas, r, KitLook.Teal);

    /// <summary>The window in a frame of another shade: the looks of harder levels.</summary>
    public static void Window(SKCanvas canvas, SKRect r, KitShade frame)
    {
        using var outer = RoundRect(r, KitLook.FrameRadius, KitLook.FrameRadius);
        Shadow(canvas, outer, KitLook.ShadowDrop);
        using (var teal = Fill(Vertical(r, frame)))
            canvas.DrawPath(outer, teal);
        using (var line = Stroke(frame.Outline, KitLook.OutlineWidth))
            canvas.DrawPath(outer, line);
        // The frame's own sheen along its top edge.
        using (var sheen = Stroke(frame.Top.Lighter(0.5f).WithAlpha(0.7f), 3))
        {
            var top = SKRect.Inflate(r, -6, -6);
            canvas.DrawRoundRect(top, KitLook.FrameRadius - 6, KitLook.FrameRadius - 6, sheen);
        }
        var inner = SKRect.Inflate(r, -KitLook.FrameWidth, -KitLook.FrameWidth);
        float innerRadius = KitLook.FrameRadius - KitLook.FrameWidth + 2;
        using (var cream = Fill(Vertical(inner, KitLook.CreamTop, KitLook.CreamBottom)))
            canvas.DrawRoundRect(inner, innerRadius, innerRadius, cream);
        using (var gold = Stroke(KitLook.GoldLine, KitLook.OutlineWidth))
            canvas.DrawRoundRect(inner, innerRadius, innerRadius, gold);
    }

    /// <summary>A berry ribbon for a title: the body fills the box, the tails reach out beyond it on both sides.</summary>
    public static void Ribbon(SKCanvas canvas, SKRect body)
    {
        float h = body.Height, tail = KitLook.RibbonTail * h / KitLook.RibbonHeight, sag = h * 0.3f;
        using var outline = Stroke(KitLook.Berry.Outline, KitLook.OutlineWidth);
        foreach (int side in new[] { -1, 1 })
        {
            var tBuilder = new SKPathBuilder();
            float edge = side < 0 ? body.Left + tail * 0.4f : body.Right - tail * 0.4f;
            float outer = edge + side * tail;
            tBuilder.MoveTo(edge, body.Top + h * 0.22f);
            tBuilder.LineTo(outer, body.Top + h * 0.22f);
            tBuilder.LineTo(outer - side * tail * 0.3f, body.Top + h * 0.71f);
            tBuilder.LineTo(outer, body.Bottom + h * 0.2f);
            tBuilder.LineTo(edge, body.Bottom + h * 0.2f);
            tBuilder.Close();
            using var t = tBuilder.Detach();
            using (var fill = Fill(KitLook.BerryTail))
                canvas.DrawPath(t, fill);
            canvas.DrawPath(t, outline);
        }
        var shapeBuilder = new SKPathBuilder();
        shapeBuilder.MoveTo(body.Left, body.Top + sag);
        shapeBuilder.QuadTo(body.MidX, body.Top - sag, body.Right, body.Top + sag);
        shapeBuilder.LineTo(body.Right, body.Bottom);
        shapeBuilder.QuadTo(body.MidX, body.Bottom - sag * 1.9f, body.Left, body.Bottom);
        shapeBuilder.Close();
        using var shape = shapeBuilder.Detach();
        Shadow(canvas, shape, 6, 0.2f);
        using (var fill = Fill(Vertical(new SKRect(body.Left, body.Top - sag * 0.4f, body.Right, body.Bottom), KitLook.Berry)))
            canvas.DrawPath(shape, fill);
        using (var sheen = Stroke(Color.White.WithAlpha(0.35f), 4))
        {
            var edgeBuilder = new SKPathBuilder();
            edgeBuilder.MoveTo(body.Left + 14, body.Top + sag + 8);
            edgeBuilder.QuadTo(body.MidX, body.Top - sag + 8, body.Right - 14, body.Top + sag + 8);
            using var edge = edgeBuilder.Detach();
            canvas.DrawPath(edge, sheen);
        }
        canvas.DrawPath(shape, outline);
    }

    /// <summary>A rounded button of the given shade; pressed sinks onto its shadow.</summary>
    public static void Button(SKCanvas canvas, SKRect r, KitShade shade, bool pressed = false) =>
        Raised(canvas, r, shade, pressed, r.Height * 0.43f, KitLook.ButtonDrop * r.Height / KitLook.ButtonHeight);

    /// <summary>A tall raised card of the given shade: a button's face with a window's corners, for offer panels.</summary>
    public static void Card(SKCanvas canvas, SKRect r, KitShade shade) =>
        Raised(canvas, r, shade, pressed: false, Math.Min(KitLook.FrameRadius, r.Height * 0.43f), KitLook.ButtonDrop);

    private static void Raised(SKCanvas canvas, SKRect r, KitShade shade, bool pressed, float radius, float drop)
    {
        var face = new SKRect(r.Left, r.Top, r.Right, r.Bottom - drop);
        using (var below = Fill(shade.Outline))
            canvas.DrawRoundRect(new SKRect(r.Left, r.Top + drop, r.Right, r.Bottom), radius, radius, below);
        if (pressed)
            face.Offset(0, drop * 0.8f);
        using (var fill = Fill(Vertical(face, pressed ? shade.Pressed : shade)))
            canvas.DrawRoundRect(face, radius, radius, fill);
        using (var line = Stroke(shade.Outline, KitLook.OutlineWidth))
            canvas.DrawRoundRect(face, radius, radius, line);
        Gloss(canvas, face, radius, pressed ? KitLook.GlossAlpha * 0.6f : KitLook.GlossAlpha);
    }

    /// <summary>A round button or badge: a ball of the shade with its outline and a dark base below.</summary>
    public static void Ball(SKCanvas canvas, SKPoint centre, float radius, KitShade shade, bool pressed = false)
    {
        float drop = radius * 0.16f;
        using (var below = Fill(shade.Outline))
            canvas.DrawCircle(centre.X, centre.Y + drop, radius, below);
        var c = pressed ? new SKPoint(centre.X, centre.Y + drop * 0.8f) : centre;
        var box = new SKRect(c.X - radius, c.Y - radius, c.X + radius, c.Y + radius);
        using (var fill = Fill(SKShader.CreateRadialGradient(new SKPoint(c.X - radius * 0.28f, c.Y - radius * 0.44f), radius * 1.7f,
            [shade.Top.ToSk(), shade.Middle.ToSk(), shade.Bottom.ToSk()], [0, 0.5f, 1], SKShaderTileMode.Clamp)))
            canvas.DrawCircle(c, radius, fill);
        using (var line = Stroke(shade.Outline, Math.Max(2, radius * 0.11f)))
            canvas.DrawCircle(c, radius, line);
        using var gloss = Fill(Color.White.WithAlpha(0.45f));
        canvas.DrawOval(new SKRect(box.Left + radius * 0.35f, box.Top + radius * 0.18f, box.Right - radius * 0.65f, box.Top + radius * 0.62f), gloss);
    }

    /// <summary>The white cross of a close button.</summary>
    public static void Cross(SKCanvas canvas, SKPoint centre, float radius)
    {
        float arm = radius * 0.39f;
        using var paint = Stroke(Color.White, radius * 0.25f);
        paint.StrokeCap = SKStrokeCap.Round;
        canvas.DrawLine(centre.X - arm, centre.Y - arm, centre.X + arm, centre.Y + arm, paint);
        canvas.DrawLine(centre.X + arm, centre.Y - arm, centre.X - arm, centre.Y + arm, paint);
    }

    /// <summary>A sunken box on the cream panel, for goals and lists.</summary>
    public static void Inset(SKCanvas canvas, SKRect r)
    {
        using (var shade = Fill(KitLook.InsetShadow))
            canvas.DrawRoundRect(r, KitLook.InsetRadius, KitLook.InsetRadius, shade);
        var face = new SKRect(r.Left, r.Top + 5, r.Right, r.Bottom);
        using var fill = Fill(KitLook.Inset);
        canvas.DrawRoundRect(face, KitLook.InsetRadius, KitLook.InsetRadius, fill);
    }

    /// <summary>A pill-shaped counter: a dark sunken strip on which a number and an icon sit.</summary>
    /// <summary>A counter's strip, see-through over a window's body.</summary>
    public static void CounterStrip(SKCanvas canvas, SKRect r) => CounterStrip(canvas, r, solid: false);

    /// <summary>A counter's strip, solid where busy art moves behind it.</summary>
    public static void SolidCounterStrip(SKCanvas canvas, SKRect r) => CounterStrip(canvas, r, solid: true);

    static void CounterStrip(SKCanvas canvas, SKRect r, bool solid)
    {
        float radius = r.Height / 2;
        using var path = RoundRect(r, radius, radius);
        Shadow(canvas, path, 4, 0.25f);
        var (top, bottom) = solid
            ? (Color.Lerp(KitLook.Night, Color.White, 0.16f), Color.Lerp(KitLook.Night, Color.White, 0.06f))
            : (KitLook.Night.WithAlpha(0.55f), KitLook.Night.WithAlpha(0.75f));
        using (var fill = Fill(Vertical(r, top, bottom)))
            canvas.DrawPath(path, fill);
        using var line = Stroke(Color.White.WithAlpha(0.5f), KitLook.ThinOutline);
        canvas.DrawPath(path, line);
    }

    /// <summary>A slider's or switch's track, filled with the shade up to the share given.</summary>
    public static void Track(SKCanvas canvas, SKRect r, float filled, KitShade shade)
    {
        float radius = r.Height / 2;
        using (var back = Fill(KitLook.InsetShadow))
            canvas.DrawRoundRect(r, radius, radius, back);
        using (var inner = Fill(KitLook.Inset.Darker(0.08f)))
            canvas.DrawRoundRect(new SKRect(r.Left + 2, r.Top + 4, r.Right - 2, r.Bottom - 1), radius, radius, inner);
        filled = Math.Clamp(filled, 0, 1);
        if (filled > 0)
        {
            var full = new SKRect(r.Left, r.Top, r.Left + Math.Max(r.Height, r.Width * filled), r.Bottom);
            using var fill = Fill(Vertical(full, shade));
            canvas.DrawRoundRect(full, radius, radius, fill);
            using var line = Stroke(shade.Outline, KitLook.ThinOutline);
            canvas.DrawRoundRect(full, radius, radius, line);
        }
        using var outline = Stroke(KitLook.Heading.WithAlpha(0.6f), KitLook.ThinOutline);
        canvas.DrawRoundRect(r, radius, radius, outline);
    }

    /// <summary>
    /// A switch: a pill that is green with its knob at the right while on, and sunken cream with a grey knob at the left
    /// while off, so that its state reads at a glance and in greyscale.
    /// </summary>
    public static void Switch(SKCanvas canvas, SKRect r, bool on)
    {
        float radius = r.Height / 2;
        using var path = RoundRect(r, radius, radius);
        if (on)
        {
            using (var fill = Fill(Vertical(r, KitLook.Green)))
                canvas.DrawPath(path, fill);
            using var line = Stroke(KitLook.Green.Outline, KitLook.ThinOutline);
            canvas.DrawPath(path, line);
            // A lit dot on the side the knob has left: the switch's "on" mark.
            using var mark = Fill(Color.White.WithAlpha(0.85f));
            canvas.DrawCircle(r.Left + radius, r.MidY, radius * 0.22f, mark);
        }
        else
        {
            using (var back = Fill(KitLook.InsetShadow))
                canvas.DrawPath(path, back);
            using (var inner = Fill(KitLook.Inset.Darker(0.05f)))
                canvas.DrawRoundRect(new SKRect(r.Left + 2, r.Top + 5, r.Right - 2, r.Bottom - 1), radius, radius, inner);
            using var line = Stroke(KitLook.Heading.WithAlpha(0.6f), KitLook.ThinOutline);
            canvas.DrawPath(path, line);
            // A ring on the side the knob has left: the switch's "off" mark.
            using var mark = Stroke(KitLook.Heading.WithAlpha(0.55f), radius * 0.12f);
            canvas.DrawCircle(r.Right - radius, r.MidY, radius * 0.24f, mark);
        }
        float knob = radius - 4;
        var centre = new SKPoint(on ? r.Right - radius : r.Left + radius, r.MidY - 2);
        Ball(canvas, centre, knob, on ? Knob : KitLook.Grey);
    }

    // The knob of a switch that is on: a white ball, which stands out on the green.
    static readonly KitShade Knob = new(Color.White, Color.FromHex("#fff6e0"), Color.FromHex("#f1d5a6"), KitLook.Green.Outline);

    /// <summary>A text field: a white sunken box with a soft inner edge.</summary>
    public static void Field(SKCanvas canvas, SKRect r, bool focused)
    {
        float radius = Math.Min(24, r.Height / 2);
        using (var fill = Fill(Vertical(r, Color.FromHex("#fff6e8"), Color.White)))
            canvas.DrawRoundRect(r, radius, radius, fill);
        using var line = Stroke(focused ? KitLook.Teal.Bottom : KitLook.InsetShadow, focused ? KitLook.OutlineWidth : KitLook.ThinOutline + 1);
        canvas.DrawRoundRect(r, radius, radius, line);
    }

    /// <summary>A tab: raised and teal when chosen, flat and cream when not.</summary>
    public static void Tab(SKCanvas canvas, SKRect r, bool selected)
    {
        float radius = r.Height * 0.35f;
        using var path = RoundRect(r, radius, radius);
        if (selected)
        {
            Shadow(canvas, path, 5, 0.25f);
            using (var fill = Fill(Vertical(r, KitLook.Teal)))
                canvas.DrawPath(path, fill);
            using (var line = Stroke(KitLook.Teal.Outline, KitLook.OutlineWidth))
                canvas.DrawPath(path, line);
            Gloss(canvas, r, radius, KitLook.GlossAlpha * 0.7f);
        }
        else
        {
            using (var fill = Fill(KitLook.Inset))
                canvas.DrawPath(path, fill);
            using var line = Stroke(KitLook.InsetShadow, KitLook.ThinOutline);
            canvas.DrawPath(path, line);
        }
    }

    /// <summary>The share of a bubble's width, from its tail's own side, where the tail leaves the bubble.</summary>
    public const float BubbleTailAt = 0.25f;

    /// <summary>
    /// A speech bubble with its tail at one corner, curling out towards the speaker. The tail leaves a quarter of the way
    /// along from its side and ends <see cref="BubbleTailTip"/> away from the box.
    /// </summary>
    public static void SpeechBubble(SKCanvas canvas, SKRect r, BubbleTail corner = BubbleTail.LowerLeft)
    {
        float radius = Math.Min(40, r.Height * 0.4f), tail = BubbleTailLength(r.Width, r.Height);
        bool right = corner is BubbleTail.LowerRight or BubbleTail.UpperRight, up = corner is BubbleTail.UpperLeft or BubbleTail.UpperRight;
        float side = right ? -1 : 1, away = up ? -1 : 1;
        float tailX = right ? r.Right - (r.Width * BubbleTailAt) : r.Left + (r.Width * BubbleTailAt), edge = up ? r.Top + 2 : r.Bottom - 2;
        float baseY = up ? r.Top : r.Bottom;
        using var path = RoundRect(r, radius, radius);
        var tailPathBuilder = new SKPathBuilder();
        tailPathBuilder.MoveTo(tailX - (side * tail * 0.5f), edge);
        tailPathBuilder.QuadTo(tailX - (side * tail * 0.2f), baseY + (away * tail * 0.6f), tailX - (side * tail * 0.6f), baseY + (away * tail));
        tailPathBuilder.QuadTo(tailX + (side * tail * 0.5f), baseY + (away * tail * 0.5f), tailX + (side * tail * 0.5f), edge);
        tailPathBuilder.Close();
        using var tailPath = tailPathBuilder.Detach();
        using var shape = path.Op(tailPath, SKPathOp.Union) ?? path;
        Shadow(canvas, shape, 8, 0.25f);
        using (var fill = Fill(Vertical(r, Color.White, KitLook.CreamTop)))
            canvas.DrawPath(shape, fill);
        using var line = Stroke(KitLook.Heading, KitLook.ThinOutline + 1);
        canvas.DrawPath(shape, line);
    }

    /// <summary>
    /// How far a bubble's tail reaches out of its box: in step with the box, so that the tip lies at the same share of it
    /// however large the bubble is drawn (60 for the 450 by 160 bubble).
    /// </summary>
    public static float BubbleTailLength(float width, float height) => Math.Min(height * 0.375f, width * 0.1333f);

    /// <summary>
    /// Where the tip of a bubble's tail lies, as shares of its box from the lower left corner with up positive: below the
    /// box is negative, above it more than one.
    /// </summary>
    public static System.Numerics.Vector2 BubbleTailTip(BubbleTail corner, float width, float height)
    {
        float tail = BubbleTailLength(width, height), across = (BubbleTailAt * width) - (0.6f * tail);
        bool right = corner is BubbleTail.LowerRight or BubbleTail.UpperRight, up = corner is BubbleTail.UpperLeft or BubbleTail.UpperRight;
        float x = right ? width - across : across, y = up ? height + tail : -tail;
        return new System.Numerics.Vector2(x / width, y / height);
    }

    /// <summary>A small dark tip with an arrow pointing up at what it explains.</summary>
    /// <summary>A night-blue balloon whose arrow points up from its top edge, or right from its right edge.</summary>
    public static void Tip(SKCanvas canvas, SKRect r, float arrowAt = 0.5f, bool pointsRight = false, bool pointsDown = false)
    {
        float radius = Math.Min(24, r.Height * 0.35f), x = r.Left + r.Width * arrowAt, y = r.MidY, arrow = 22;
        using var path = RoundRect(r, radius, radius);
        var arrowPathBuilder = new SKPathBuilder();
        if (pointsRight)
        {
            arrowPathBuilder.MoveTo(r.Right - 1, y - arrow);
            arrowPathBuilder.LineTo(r.Right + arrow, y);
            arrowPathBuilder.LineTo(r.Right - 1, y + arrow);
        }
        else if (pointsDown)
        {
            arrowPathBuilder.MoveTo(x - arrow, r.Bottom - 1);
            arrowPathBuilder.LineTo(x, r.Bottom + arrow);
            arrowPathBuilder.LineTo(x + arrow, r.Bottom - 1);
        }
        else
        {
            arrowPathBuilder.MoveTo(x - arrow, r.Top + 1);
            arrowPathBuilder.LineTo(x, r.Top - arrow);
            arrowPathBuilder.LineTo(x + arrow, r.Top + 1);
        }

        arrowPathBuilder.Close();
        using var arrowPath = arrowPathBuilder.Detach();
        using var shape = path.Op(arrowPath, SKPathOp.Union) ?? path;
        Shadow(canvas, shape, 6, 0.3f);
        using (var fill = Fill(Vertical(r, Color.FromHex("#3a3470"), KitLook.Night)))
            canvas.DrawPath(shape, fill);
        using var line = Stroke(Color.FromHex("#6d64b8"), KitLook.ThinOutline);
        canvas.DrawPath(shape, line);
    }

    /// <summary>
    /// A note that pops up to say something, not to be pressed: a cream card with a rim and a tag at its left end in the
    /// note's colour, flat where a button is raised.
    /// </summary>
    public static void Note(SKCanvas canvas, SKRect r, KitShade shade)
    {
        float radius = Math.Min(28, r.Height * 0.4f), rim = KitLook.OutlineWidth;
        using var path = RoundRect(r, radius, radius);
        Shadow(canvas, path, 6, 0.3f);
        using (var fill = Fill(Vertical(r, KitLook.CreamTop, KitLook.CreamBottom)))
            canvas.DrawPath(path, fill);
        canvas.Save();
        canvas.ClipPath(path, antialias: true);
        using (var tag = Fill(Vertical(r, shade)))
            canvas.DrawRect(SKRect.Create(r.Left, r.Top, r.Height * NoteTagShare, r.Height), tag);
        canvas.Restore();
        using var line = Stroke(shade.Middle, rim);
        canvas.DrawPath(path, line);
    }

    /// <summary>How wide a note's coloured tag is, against the note's height.</summary>
    public const float NoteTagShare = 0.32f;
}
