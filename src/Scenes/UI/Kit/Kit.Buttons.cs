using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;

namespace Glimmerdale.Scenes.UI.Kit;

public static partial class Kit
{
    const float ButtonWidth = 400;
    const float IconShare = 0.62f;

    /// <summary>
    /// A rounded button with a localised caption: green for the one main action, other shades for the rest. It sinks when
    /// pressed, brightens under the pointer and turns grey while not interactable.
    /// </summary>
    public static Button Button(Node parent, string term, KitShade? shade = null, float width = ButtonWidth,
        float height = KitLook.ButtonHeight)
    {
        var (button, face) = ButtonBase(parent, shade ?? KitLook.Green, width, height);
        var caption = Ui("Caption", face, width - height * 0.5f, height * 0.8f);
        Text(caption, term, KitLook.ButtonTextSize * height / KitLook.ButtonHeight, KitLook.TextLight, (shade ?? KitLook.Green).Outline);
        return button;
    }

    /// <summary>
    /// A button that shows a price with the currency's icon (or only the price, as a shop's real-money price), and, with
    /// a <paramref name="caption"/>, what the price buys before it ("Play on 900"). The amount's label is named "Amount".
    /// </summary>
    public static Button PriceButton(Node parent, string price, Sprite? currency, KitShade? shade = null, float width = 300,
        float height = KitLook.SmallButtonHeight, string? caption = null)
    {
        var look = shade ?? KitLook.Green;
        var (button, face) = ButtonBase(parent, look, width, height);
        var inner = width - height * 0.5f;
        var row = Ui("Price", face, inner, height * 0.8f);
        var layout = row.AddComponent<LayoutRow>();
        layout.Spacing = 10;
        var textSize = KitLook.ButtonTextSize * 0.8f * height / KitLook.ButtonHeight;
        var amountWidth = width - height * (currency != null ? 1.2f : 0.5f);
        if (caption != null)
        {
            amountWidth *= CaptionShareOfPrice;
            Text(Ui("Caption", row, inner - amountWidth - (currency != null ? height * IconShare : 0) - 2 * layout.Spacing, height * 0.8f),
                caption, textSize, KitLook.TextLight, look.Outline, align: TextAlign.Right);
        }
        if (currency != null)
            Picture(Ui("Icon", row, height * IconShare, height * IconShare), currency, catchesPointer: false).PreserveAspect = true;
        var text = Ui("Amount", row, amountWidth, height * 0.8f);
        Text(text, null, textSize, KitLook.TextLight, look.Outline, plain: price, align: caption != null ? TextAlign.Left : TextAlign.Center);
        return button;
    }

    // With a caption the amount keeps this share of the room it would have alone.
    const float CaptionShareOfPrice = 0.4f;

    /// <summary>The button's picture and its face node, which carries the caption and sinks when pressed.</summary>
    static (Button Button, Node Face) ButtonBase(Node parent, KitShade shade, float width, float height)
    {
        var node = Ui("Button", parent, width, height);
        var normal = KitSprites.Button(shade, false);
        var hover = KitSprites.Button(shade.Hover, false);
        var down = KitSprites.Button(shade, true);
        var off = KitSprites.Button(KitLook.Grey, false);
        var image = Picture(node, normal);
        float drop = KitLook.ButtonDrop * height / KitLook.ButtonHeight;
        var face = Ui("Face", node, width, height - drop).At(0, drop / 2);
        var button = node.AddComponent<Button>();
        button.LookOnly = true;
        button.Look = state =>
        {
            image.Sprite = state switch
            {
                SelectionState.Hover => hover,
                SelectionState.Pressed => down,
                SelectionState.Disabled => off,
                _ => normal,
            };
            face.At(0, state == SelectionState.Pressed ? drop / 2 - drop * 0.8f : drop / 2);
            foreach (var label in face.GetComponentsInChildren<Label>())
                label.OutlineColor = state == SelectionState.Disabled ? KitLook.Grey.Outline : shade.Outline;
        };
        return (button, face);
    }

    /// <summary>A small berry ball with a number, for counts on boosters and icons; gives its label.</summary>
    public static Label Badge(Node parent, string text, float size = 2 * KitLook.BadgeRadius + 4)
    {
        var node = Ui("Badge", parent, size, size);
        Picture(node, KitSprites.Ball(KitLook.Berry), catchesPointer: false);
        var label = Ui("Count", node, size * 0.8f, size * 0.8f).At(0, size * 0.03f);
        return Text(label, null, KitLook.BodySize * size / 54f, KitLook.TextLight, KitLook.Berry.Outline, plain: text);
    }

    /// <summary>A counter (coins, lives): an icon over the end of a dark strip, a number, and an optional plus button.</summary>
    public static KitCounter Counter(Node parent, Sprite? icon, string text, float width = 260, float height = 70, bool plus = false, bool solid = false)
    {
        var node = Ui("Counter", parent, width, height);
        Picture(node, solid ? KitSprites.SolidCounter : KitSprites.Counter, catchesPointer: false);
        if (icon != null)
            Picture(Ui("Icon", node, height * 1.25f, height * 1.25f).At(-width / 2 + height * 0.3f, 0), icon, catchesPointer: false)
                .PreserveAspect = true;
        var labelNode = Ui("Amount", node, width - height * 1.6f, height * 0.9f).At(height * 0.15f, 0);
        var label = Text(labelNode, null, KitLook.BodySize * height / 60f, KitLook.TextLight, KitLook.Night, plain: text);
        Button? more = null;
        if (plus)
        {
            more = RoundButton(node, PlusSprite(false), PlusSprite(true), height * 0.95f);
            more.Node.At(width / 2 - height * 0.2f, 0);
            more.Node.Name = "Plus";
        }
        return new KitCounter(node, label, more);
    }

    static Sprite PlusSprite(bool pressed) => Sprite.FromDrawing("kit/plus", 88, 88, (c, r) =>
    {
        float radius = Math.Min(r.Width, r.Height) / 2 / 1.08f;
        var centre = new SkiaSharp.SKPoint(r.MidX, r.MidY - radius * 0.08f + (pressed ? radius * 0.13f : 0));
        KitPaint.Ball(c, new SkiaSharp.SKPoint(r.MidX, r.MidY - radius * 0.08f), radius, KitLook.Green, pressed);
        using var paint = new SkiaSharp.SKPaint
        {
            Color = SkiaSharp.SKColors.White,
            IsAntialias = true,
            Style = SkiaSharp.SKPaintStyle.Stroke,
            StrokeWidth = radius * 0.28f,
            StrokeCap = SkiaSharp.SKStrokeCap.Round,
        };
        float arm = radius * 0.45f;
        c.DrawLine(centre.X - arm, centre.Y, centre.X + arm, centre.Y, paint);
        c.DrawLine(centre.X, centre.Y - arm, centre.X, centre.Y + arm, paint);
    });
}

/// <summary>A counter's parts: its label to update and its plus button, if it has one.</summary>
public sealed record KitCounter(Node Root, Label Amount, Button? Plus);
