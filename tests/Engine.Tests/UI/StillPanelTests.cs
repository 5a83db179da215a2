using System.Numerics;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using SkiaSharp;

namespace Glimmerdale.Engine.Tests.UI;

/// <summary>
/// A HUD's resting panels are drawn from kept pictures: what they show must be what drawing each graphic shows, in the
/// frame of any change (a counter ticking, a bar filling) and once the panel rests again.
/// </summary>
public sealed class StillPanelTests : ViewTest
{
    readonly Image _backdrop;
    readonly Label _counter;
    readonly Image _bar;
    readonly Image _icon;
    readonly CanvasGroup _group;
    readonly Sprite _leaf = Solid("leaf", SKColors.SeaGreen, margin: 0);

    public StillPanelTests()
    {
        // A column with a shadowed backdrop, a caption, a counter, a bar and an icon; beside it a button with a masked
        // label, as the level's HUD has them.
        var column = Box("column", Canvas.Node, new Vector2(-600, 0), new Vector2(380, 760));
        _group = column.AddComponent<CanvasGroup>();
        _backdrop = column.AddComponent<Image>();
        _backdrop.Sprite = Solid("backdrop", new SKColor(240, 220, 180, 230), margin: 0.1f);
        var caption = Box("caption", column, new Vector2(0, 250), new Vector2(320, 60)).AddComponent<Label>();
        (caption.Text, caption.FontSize, caption.OutlineColor, caption.OutlineWidth) = ("Moves", 40, Color.Black, 3);
        _counter = Box("counter", column, new Vector2(0, 120), new Vector2(200, 110)).AddComponent<Label>();
        (_counter.Text, _counter.FontSize) = ("25", 80);
        _bar = Box("bar", column, new Vector2(0, -100), new Vector2(290, 28)).AddComponent<Image>();
        (_bar.Sprite, _bar.Fill, _bar.FillAmount) = (Solid("bar", SKColors.OrangeRed, margin: 0), ImageFill.Horizontal, 0.4f);
        _icon = Box("icon", column, new Vector2(0, -250), new Vector2(110, 110)).AddComponent<Image>();
        _icon.Sprite = _leaf;

        var button = Box("button", Canvas.Node, new Vector2(700, 200), new Vector2(150, 150));
        button.AddComponent<Image>().Sprite = Solid("button", SKColors.Goldenrod, margin: 0.2f);
        var window = Box("window", button, Vector2.Zero, new Vector2(120, 40));
        window.AddComponent<Mask>();
        var floating = Box("floating", window, new Vector2(0, 10), new Vector2(140, 50)).AddComponent<Label>();
        (floating.Text, floating.FontSize) = ("+30", 44);
    }

    static Sprite Solid(string name, SKColor colour, float margin) => Sprite.FromDrawing(name, 100, 100, (c, r) =>
    {
        using var paint = new SKPaint { Color = colour, IsAntialias = true };
        var shadow = r;
        shadow.Offset(r.Width * margin / 2, r.Height * margin / 2);
        using var dark = new SKPaint { Color = SKColors.Black.WithAlpha(90) };
        c.DrawRoundRect(shadow, 12, 12, dark);
        c.DrawRoundRect(r, 12, 12, paint);
    }, margin: margin);

    static SKBitmap Shot()
    {
        using var image = Screenshot.Capture(1280, 720);
        return SKBitmap.FromImage(image);
    }

    // The same frame drawn graphic by graphic.
    static SKBitmap Direct()
    {
        using (StillPanels.Bypassed())
        {
            return Shot();
        }
    }

    // Draws until the panels are drawn from their pictures, and gives that frame.
    static SKBitmap Settled()
    {
        var before = StillPanels.DrawnFromPicture;
        for (int frame = 0; frame < StillPanels.RestFrames + 3; frame++)
        {
            var shot = Shot();
            if (StillPanels.DrawnFromPicture > before)
                return shot;
            shot.Dispose();
        }
        throw new Xunit.Sdk.XunitException("the resting panels were never drawn from a kept picture");
    }

    public static TheoryData<string> Changes =>
        ["counter ticks", "bar fills", "tinted", "greyed", "group faded", "moved", "new art", "resized", "hidden", "text grows"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void AKeptPanelShowsWhatItsGraphicsShowAfterAnyChange(string change)
    {
        using (var settled = Settled())
        using (var direct = Direct())
            Assert.Equal(0, PixelDifference.Count(settled, direct));

        switch (change)
        {
            case "counter ticks": _counter.Text = "24"; break;
            case "bar fills": _bar.FillAmount = 0.7f; break;
            case "tinted": _icon.Color = new Color(1, 0.3f, 0.3f); break;
            case "greyed": _icon.Grey = true; break;
            case "group faded": _group.Alpha = 0.5f; break;
            case "moved": _icon.Node.RectTransform!.AnchoredPosition += new Vector2(30, -20); break;
            case "new art": _icon.Sprite = Solid("berry", SKColors.MediumVioletRed, margin: 0); break;
            case "resized": _icon.Node.RectTransform!.SizeDelta = new Vector2(60, 140); break;
            case "hidden": _icon.Node.SetActive(false); break;
            case "text grows": _counter.FontSize = 100; break;
        }

        // The frame of the change shows it at once, and so does the picture made once the panel rests again.
        using (var changed = Shot())
        using (var direct = Direct())
        {
            Assert.Equal(0, PixelDifference.Count(changed, direct));
            using var before = Settled();
        }
        using (var settled = Settled())
        using (var direct = Direct())
            Assert.Equal(0, PixelDifference.Count(settled, direct));
    }

    [Fact]
    public void AChangedGraphicIsDrawnByItselfWhileTheRestOfItsPanelStaysKept()
    {
        Settled().Dispose();
        var made = StillPanels.PicturesMade;
        // A counter that ticks every few frames never rests: the pictures around it are made once and kept.
        for (int frame = 0; frame < StillPanels.RestFrames * 3; frame++)
        {
            if (frame % 10 == 0)
                _counter.Text = (30 - frame / 10).ToString(System.Globalization.CultureInfo.InvariantCulture);
            Shot().Dispose();
        }
        Assert.InRange(StillPanels.PicturesMade - made, 1, 3);
        using var kept = Shot();
        using var direct = Direct();
        Assert.Equal(0, PixelDifference.Count(kept, direct));
    }
}
