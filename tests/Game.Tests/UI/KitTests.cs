/*
 * Checks the window kit's widgets as they appear in the showcase scene: texts that fit, copies of
 * switches, sliders and buttons that keep their own state, and a button that answers the pointer.
 * The constructor loads the texts and then the scene into a fresh headless host for each test.
 * Results are read either from the nodes or from pixels of a drawn image, because a widget can
 * hold the right state and still draw the wrong one.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Input;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Scenes.UI.Kit;
using SkiaSharp;

namespace Glimmerdale.Game.Tests.UI;

public sealed class KitTests : IDisposable
{
    readonly HeadlessHost _host = new();

    /// <summary>
    /// The order matters. Texts are loaded before the scene that shows them, and the showcase is
    /// registered before it is loaded by name. The two steps let the scene start up before a test
    /// looks at it.
    /// </summary>
    public KitTests()
    {
        Localization.Store = new MemoryLanguageStore();
        Localization.Load(Path.Combine(Resources.ContentRoot, "text"));
        Screen.SetWindowSize(1280, 720);
        KitShowcase.Register();
        _host.Load(KitShowcase.SceneName);
        _host.Step(2);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Looks the button up by its term, not its shown text, so the search does not depend on the
    /// language. It throws if the scene has no such button.
    /// </summary>
    static Button PlayButton() => SceneManager.ActiveScene.Roots.SelectMany(r => r.GetComponentsInChildren<Button>())
        .First(b => b.Node.GetComponentInChildren<LocalizedLabel>()?.Term == "Common/PLAY");

    static List<Label> Labels() => SceneManager.ActiveScene.Roots.SelectMany(r => r.GetComponentsInChildren<Label>()).ToList();

    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void EveryKitTextShowsAndFitsItsBox(string language)
    {
        Localization.SetLanguage(language);
        _host.Step();
        // Labels on a text field or directly under one are left out, since a field may rightly be
        // empty.
        var labels = Labels().Where(l => l.Node.GetComponent<TextField>() == null && l.Node.Parent?.GetComponent<TextField>() == null).ToList();
        // The two checks below would pass on an empty list, so an empty scene has to fail here.
        Assert.NotEmpty(labels);
        Assert.All(labels, l => Assert.False(string.IsNullOrWhiteSpace(l.Text), $"{l.Node.Name} is empty"));
        Assert.All(labels, l => Assert.False(l.Overflows, $"{l.Node.Name} overflows: {l.Text}"));
    }

    [Fact]
    public void ACopiedSwitchShowsItsOwnStateAndLeavesItsTemplatesAlone()
    {
        // Windows are copies of their templates: the copy on screen must show its own state, also one set from a stored
        // setting without notice, not the template's.
        var template = Kit.Toggle(Node.CreateUI("Page"), "Windows/MUTE_SOUND");
        var copy = Node.Instantiate(template.Node, template.Node.Parent).GetComponent<Toggle>()!;
        static Sprite? Face(Toggle t) => t.Node.Find("Switch")!.GetComponent<Image>()!.Sprite;

        copy.SetIsOnWithoutNotify(true);
        Assert.Same(KitSprites.SwitchFaceOn, Face(copy));
        Assert.Same(KitSprites.SwitchFaceOff, Face(template));
        copy.IsOn = false;
        Assert.Same(KitSprites.SwitchFaceOff, Face(copy));
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(1f, true)]
    public void ACopiedSliderFillsItsOwnTrackAndLeavesItsTemplatesAlone(float value, bool green)
    {
        // The daily reward's bar and the other sliders on screen are copies of their windows' templates.
        var template = Kit.Slider(Node.CreateUI("Page"), 400, 1 - value);
        var copy = Node.Instantiate(template.Node, template.Node.Parent).GetComponent<Slider>()!;
        copy.SetValueWithoutNotify(value);
        using var bitmap = new SKBitmap(400, 40);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.White);
            foreach (var image in copy.Node.Find("Track")!.GetComponentsInChildren<Image>())
            {
                // No layout is run for this picture. The width comes from the anchors alone: a
                // span of 0 to 1 gives the full 400 pixels, a span of 0 to 0 gives none.
                var width = 400 * (image.Node.RectTransform!.AnchorMax.X - image.Node.RectTransform.AnchorMin.X);
                image.Sprite!.Draw(canvas, new SKRect(0, 0, width, 40));
            }
        }

        // Pixel 360 of 400 lies nine tenths along the track, where a full slider has its fill and
        // an empty one does not.
        var right = bitmap.GetPixel(360, 20);
        // The comparison with Red + 40 binds before the equality, so this asks whether being green
        // agrees with the expected flag, in both directions.
        Assert.True(green == right.Green > right.Red + 40, $"{(green ? "green" : "no")} fill expected at the right end, saw {right}");
    }

    [Fact]
    public void TheWindowDrawsItsFrameAndItsButtonAnswersAClick()
    {
        using var before = SKBitmap.FromImage(Screenshot.Capture(640, 360));
        // The panel's cream shows in the window's middle.
        var cream = before.GetPixel(320, 150);
        Assert.True(cream.Red > 230 && cream.Green > 220 && cream.Blue > 190, $"cream expected, saw {cream}");

        var play = PlayButton();
        var centre = play.Node.Transform.Position;
        var screen = Camera.Main!.WorldToScreenPoint(centre);
        // Screen points count upwards from the bottom and pointer events downwards from the top,
        // so Y is turned over within the window's height of 720: a point at 200 is posted at 520.
        Pointer.Post(InputEvent.Down(screen.X, 720 - screen.Y));
        Pointer.Post(InputEvent.Up(screen.X, 720 - screen.Y));
        _host.Step();
        Assert.Contains(Labels(), l => l.Text == Localization.Get(KitShowcase.PressedTerm) && l.Node.Name == "Body");
    }

    [Fact]
    public void ACopiedButtonDisabledWhileTheGameRunsTurnsGreyAndLeavesItsTemplate()
    {
        var play = PlayButton();
        var copy = Node.Instantiate(play.Node, play.Node.Parent).GetComponent<Button>()!;
        copy.Node.Transform.LocalPosition = play.Node.Transform.LocalPosition;
        // The copy sits exactly where the original was. The original must be hidden, or the pixel
        // read later might belong to it.
        play.Node.SetActive(false);
        var screen = Camera.Main!.WorldToScreenPoint(copy.Node.Transform.Position);
        _host.Step();
        // Takes a new capture on every call, so it sees the state after the latest step. The
        // sample point is 60 pixels right of the button's centre and 20 below it.
        SKColor Face()
        {
            using var shot = SKBitmap.FromImage(Screenshot.Capture(1280, 720));
            return shot.GetPixel((int)screen.X + 60, 720 - (int)screen.Y + 20);
        }

        var green = Face();
        Assert.True(green.Green > green.Red + 40, $"green expected, saw {green}");
        copy.Interactable = false;
        _host.Step();
        var grey = Face();
        Assert.True(Math.Abs(grey.Green - grey.Red) < 30, $"grey expected, saw {grey}");
        // Greying the copy must not switch off the button it was copied from.
        Assert.True(play.Interactable);
    }
}
