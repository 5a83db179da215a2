/*
 * Runs the workbench's content checks on small windows and scenes built to hold known mistakes
 * next to layouts that are meant. The window tests register a builder, let WindowChecks build it
 * and read the null parts and the recorded misses. The label tests register a scene under one
 * shared name, load it in the headless host, step two frames and compare the faults of LabelReport
 * with the nodes placed there. Two more tests cover popup names in source text and the enlarging
 * of small texts in a shrunk window. The constructor and Dispose set up and clear the static state
 * these checks read, once around each test.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Scenes.UI;
using Glimmerdale.Scenes.UI.Kit;
using Glimmerdale.Workbench.Checking;
using Glimmerdale.Workbench.Cli;
using Glimmerdale.Workbench.Gallery;

namespace Glimmerdale.Workbench.Tests;

/// <summary>
/// The content check as a new developer meets it: a window that forgets its close button or misspells a picture or a
/// term is named with the file and the member, and the label report finds texts that collide and titles squeezed small.
/// </summary>
public sealed class WindowCheckTests : IDisposable
{
    /// <summary>
    /// Each scene test registers its own builder under this name before it loads it, so a test must
    /// not load the name without registering first.
    /// </summary>
    private const string Scene = "WindowCheckTests";
    /// <summary>
    /// Field initialisers run before the constructor's body, so the host is up before the language
    /// store, texts and window size are set.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly IDisposable _recording;

    public WindowCheckTests()
    {
        Localization.Store = new MemoryLanguageStore();
        Localization.Load(Path.Combine(Resources.ContentRoot, "text"));
        Screen.SetWindowSize(1280, 720);
        // Reported places are given relative to this root, which is why the tests can expect paths
        // that start with "tests/Workbench.Tests/".
        SourcePlaces.Root = Checkout.FindRoot();
        // Misses are kept in static state, so whatever was noted earlier is dropped before
        // recording starts; otherwise this test could read another's misses.
        ContentMisses.Clear();
        _recording = ContentMisses.Record();
    }

    public void Dispose()
    {
        _recording.Dispose();
        ContentMisses.Clear();
        _host.Dispose();
    }

    public sealed class TestView : ABasePopupView
    {
        public Button? closeButton;
        public Label? title;

        /// <summary>
        /// Careless leaves this null too, yet the test expects a single empty part. The attribute
        /// is what keeps it out of the report, while closeButton has none and is named.
        /// </summary>
        [OptionalPart]
        public Image? badge;
    }

    public sealed class TestMediator : APopupMonoMediator<TestView>;

    /// <summary>
    /// Builds a window with three mistakes: closeButton is never assigned, the title's term does
    /// not exist and the picture's name lacks its last letter. The Knob fallback keeps the window
    /// building after the failed load, so that all three can be found in one pass.
    /// </summary>
    private static Node Careless(Node root, TestView view)
    {
        var window = Scenes.UI.Windows.Frame(root, "Windows/RATE_TXT", 600, 400);
        view.title = window.Title;
        Kit.Picture(Kit.Ui("Star", window.Body, 100, 100), Resources.Load<Sprite>("art/icons/rating_star_gol") ?? KitSprites.Knob);
        return window.Root;
    }

    [Fact]
    public void A_window_that_forgets_its_close_button_and_misspells_a_picture_and_a_term_is_named_with_its_file()
    {
        Scenes.UI.Windows.Register<TestMediator, TestView>(PopupsScoup.UnderConstructionPopup, Careless, WindowSample.Plain);

        // The order matters: the bad picture and term are noted only when Careless runs, which
        // checking the parts brings about. ToList makes that happen here, before Misses is read on
        // the next line.
        var parts = WindowChecks.EmptyParts([Scenes.UI.Windows.Find(PopupsScoup.UnderConstructionPopup)!]).ToList();
        var misses = WindowChecks.Misses().ToList();

        var part = Assert.Single(parts);
        Assert.Contains("tests/Workbench.Tests/WindowCheckTests.cs", part, StringComparison.Ordinal);
        Assert.Contains("WindowCheckTests.Careless leaves TestView.closeButton (Button) null", part, StringComparison.Ordinal);
        Assert.Contains(misses, m => m.StartsWith("picture \"art/icons/rating_star_gol\" is missing: tests/Workbench.Tests/WindowCheckTests.cs:", StringComparison.Ordinal)
            && m.Contains("WindowCheckTests.Careless", StringComparison.Ordinal));
        Assert.Contains(misses, m => m.StartsWith("term (English has none) \"Windows/RATE_TXT\" is missing: tests/Workbench.Tests/WindowCheckTests.cs:", StringComparison.Ordinal));
    }

    [Fact]
    public void Only_a_name_that_the_popup_names_declare_is_registered()
    {
        // The refusal must come before anything is stored, so the lookup below has to find nothing
        // under the misspelt name.
        var refused = Assert.Throws<ArgumentException>(() => Scenes.UI.Windows.Register<TestMediator, TestView>("RateGamePopp", Careless, WindowSample.Plain));
        Assert.Contains("PopupsScoup", refused.Message, StringComparison.Ordinal);
        Assert.Null(Scenes.UI.Windows.Find("RateGamePopp"));
    }

    [Fact]
    public void The_label_report_finds_colliding_texts_covered_texts_and_a_squeezed_title_but_not_a_caption_on_its_button_or_a_marked_cover()
    {
        SceneRegistry.Register(Scene, _ =>
        {
            new Node(Camera.MainName).AddComponent<Camera>();
            var canvas = Node.CreateUI("Canvas");
            canvas.AddComponent<Canvas>();

            // The caption is a child of the button and so is drawn over the button's own picture.
            // That is an ordinary button face and must not count as a collision.
            var button = Kit.Ui("Button", canvas, 300, 100).At(-400, 200);
            Kit.Picture(button, KitSprites.Knob);
            Kit.Text(Kit.Ui("Caption", button, 260, 60), null, 32, Color.White, plain: "Play");

            // Left spans -150 to 150 and Right 0 to 300, so half of each box is shared. Right is
            // added later and drawn on top, which makes Left the covered one.
            Kit.Text(Kit.Ui("Left", canvas, 300, 60).At(0, 200), null, 32, Color.White, plain: "A long left line of text");
            Kit.Text(Kit.Ui("Right", canvas, 300, 60).At(150, 200), null, 32, Color.White, plain: "A long right line of text");

            // The text's box spans -150 to 150 and the sticker 70 to 190, so only the right end of
            // the words is hidden. A partial cover is enough to be named.
            Kit.Text(Kit.Ui("Hidden", canvas, 300, 60).At(0, 0), null, 32, Color.White, plain: "Partly hidden words");
            Kit.Picture(Kit.Ui("Sticker", canvas, 120, 120).At(130, 0), KitSprites.Knob);

            // The box is only 160 wide, so with ShrinkToFit the title fits by becoming smaller
            // than TitleSize. The report names that shrinking, not an overflow.
            var title = Kit.Text(Kit.Ui("Title", canvas, 160, 60).At(0, -200), null, KitLook.TitleSize, Color.White, plain: "A title far too long for its ribbon");
            title.ShrinkToFit = true;

            // Two prices under a card each: only the card marked as a cover hides its price by design.
            Kit.Text(Kit.Ui("Price", canvas, 200, 60).At(-500, -200), null, 32, Color.White, plain: "$2.99");
            Kit.Picture(Kit.Ui("Card", canvas, 260, 120).At(-500, -200), KitSprites.Knob);
            Kit.Text(Kit.Ui("LockedPrice", canvas, 200, 60).At(500, -200), null, 32, Color.White, plain: "$4.99");
            // Same sizes and order as the unlocked price and its card; Kit.Cover is the one
            // difference that keeps LockedPrice out of the faults.
            Kit.Picture(Kit.Cover(Kit.Ui("Lock", canvas, 260, 120).At(500, -200)), KitSprites.Knob);
        });
        _host.Load(Scene);
        _host.Step(2);

        var faults = LabelReport.Faults().ToList();

        Assert.Contains(faults, f => f.StartsWith("Canvas/Left: ", StringComparison.Ordinal) && f.Contains("is covered by Canvas/Right", StringComparison.Ordinal));
        Assert.Contains(faults, f => f.StartsWith("Canvas/Hidden: ", StringComparison.Ordinal) && f.Contains("is covered by Canvas/Sticker", StringComparison.Ordinal));
        Assert.Contains(faults, f => f.StartsWith("Canvas/Title: the title", StringComparison.Ordinal) && f.Contains("is shrunk", StringComparison.Ordinal));
        Assert.Contains(faults, f => f.StartsWith("Canvas/Price: ", StringComparison.Ordinal) && f.Contains("is covered by Canvas/Card", StringComparison.Ordinal));
        Assert.DoesNotContain(faults, f => f.Contains("Caption", StringComparison.Ordinal) || f.Contains("Canvas/Button:", StringComparison.Ordinal)
            || f.Contains("LockedPrice", StringComparison.Ordinal));
    }

    // What a template lays over art on purpose stays out of the report: the panels over the scene's own art, a reading
    // on its bar, a shade over a locked button. A text that runs over the edge of a picture beside it is still named.
    [Fact]
    public void The_label_report_lets_meant_overlays_pass_and_still_names_a_text_running_into_its_neighbour()
    {
        SceneRegistry.Register(Scene, _ =>
        {
            new Node(Camera.MainName).AddComponent<Camera>();
            var place = Node.CreateUI("Place");
            place.AddComponent<Canvas>().Mode = CanvasMode.WorldSpace;
            place.RectTransform!.SizeDelta = new System.Numerics.Vector2(1920, 1080);
            // The place is a world-space canvas, so its 1920 by 1080 units are scaled by 0.01 to
            // 19.2 by 10.8 in the world.
            place.Transform.LocalScale = new System.Numerics.Vector3(0.01f, 0.01f, 1);
            Kit.Picture(Kit.Ui("Sofa", place, 400, 300).At(-600, 0), KitSprites.Knob);

            var canvas = Node.CreateUI("Canvas");
            canvas.AddComponent<Canvas>().SortingOrder = 10;
            // In canvas units the label spans 110 to 170 in height and the sofa's top edge lies at
            // 150, so the text crosses a picture's edge. It passes because the sofa belongs to the
            // scene's art under the panel.
            Kit.Text(Kit.Ui("OverArt", canvas, 400, 60).At(-600, 140), null, 32, Color.White, plain: "A label over the scene");

            // The fill is 120 wide and 30 high under a reading in a 400 by 60 box. A reading may
            // run past the filled part of its bar without being named.
            var bar = Kit.Ui("Bar", canvas, 400, 60).At(0, 300);
            Kit.Picture(Kit.Ui("Fill", bar, 120, 30), KitSprites.Knob);
            Kit.Text(Kit.Ui("Reading", bar, 400, 60), null, 32, Color.White, plain: "1250 / 9000");

            var row = Kit.Ui("Row", canvas, 600, 80).At(0, 0);
            Kit.Picture(Kit.Ui("Icon", row, 80, 80).At(60, 0), KitSprites.Knob);
            // The box spans -190 to 110 and the icon 20 to 100, so the end of the words lands on
            // the picture. The text is drawn after the icon, so the fault is "runs into" and not
            // "is covered by".
            Kit.Text(Kit.Ui("Beside", row, 300, 60).At(-40, 0), null, 32, Color.White, plain: "Words run on");

            var locked = Kit.Ui("Locked", canvas, 300, 100).At(400, -300);
            Kit.Text(Kit.Ui("Plus", locked, 120, 60).At(120, 0), null, 32, Color.White, plain: "+ more");
            // The shade spans -150 to 150 and the text's box 60 to 180, so it is covered in part.
            // The cover mark lets it pass.
            Kit.Picture(Kit.Cover(Kit.Ui("Shade", locked, 300, 100)), KitSprites.Knob).Color = Color.White.WithAlpha(0.5f);

            var booster = Kit.Ui("Booster", canvas, 120, 120).At(650, 0);
            Kit.Text(Kit.Ui("Count", Kit.Ui("Badge", booster, 100, 50).At(50, -50), 100, 50), null, 32, Color.White, plain: "+3");
            // Unlike the shade above, this mask is a sibling of the booster and not its child. The
            // mark has to work across holders too, for a count nested two levels down.
            Kit.Picture(Kit.Cover(Kit.Ui("Mask", canvas, 120, 120).At(650, 0)), KitSprites.Knob);

            // A tip covers neither a line nor a button, not even one that slides away by itself.
            Kit.Text(Kit.Ui("UnderTip", canvas, 300, 60).At(-500, -300), null, 32, Color.White, plain: "Friends' scores");
            Kit.TipBalloon(canvas).Node.At(-500, -330).SetActive(true);
            Kit.Text(Kit.Ui("UnderHint", canvas, 300, 60).At(-100, -300), null, 32, Color.White, plain: "Party ends soon");
            // This balloon differs from the one before only in delayToHide; both must be named as
            // covering their text.
            Kit.TipBalloon(canvas, delayToHide: 0).Node.At(-100, -330).SetActive(true);
            var close = Kit.Ui("Close", canvas, 100, 100).At(-800, 300);
            Kit.Picture(close, KitSprites.Knob);
            close.AddComponent<Button>();
            var tip = Kit.TipBalloon(canvas);
            tip.Node.At(-800, 320).SetActive(true);
            // The other two balloons are reported as Canvas/TipBalloon. Its own name lets the test
            // match the fault over the close button word for word.
            tip.Node.Name = "Balloon";

            // A text set smaller than the look's smallest size, shrunk or not, and one set at a good size in a panel
            // drawn smaller as a whole.
            Kit.Text(Kit.Ui("Tiny", canvas, 300, 60).At(-800, 0), null, 24, Color.White, plain: "League");
            var shrunk = Kit.Ui("Shrunk", canvas, 400, 100).At(-300, 450);
            // The caption's size 32 times 0.75 shows at 24, the same as the Tiny text, so the
            // report must judge the size after scaling and not the font size that was set.
            shrunk.Transform.LocalScale = new System.Numerics.Vector3(0.75f, 0.75f, 1);
            Kit.Text(Kit.Ui("Caption", shrunk, 400, 60), null, 32, Color.White, plain: "Goals");
        });
        _host.Load(Scene);
        _host.Step(2);

        var faults = LabelReport.Faults().ToList();

        Assert.Contains(faults, f => f.StartsWith("Canvas/UnderHint: ", StringComparison.Ordinal) && f.Contains("is covered by Canvas/TipBalloon", StringComparison.Ordinal));
        Assert.Contains(faults, f => f.StartsWith("Canvas/UnderTip: ", StringComparison.Ordinal) && f.Contains("is covered by Canvas/TipBalloon", StringComparison.Ordinal));
        Assert.Contains("Canvas/Balloon: the tip lies over the button Canvas/Close", faults);
        Assert.Contains(faults, f => f.StartsWith("Canvas/Tiny: ", StringComparison.Ordinal) && f.Contains("shows at 24 units", StringComparison.Ordinal));
        Assert.Contains(faults, f => f.StartsWith("Canvas/Shrunk/Caption: ", StringComparison.Ordinal) && f.Contains("shows at 24 units", StringComparison.Ordinal));
        Assert.Contains(faults, f => f.StartsWith("Canvas/Row/Beside: ", StringComparison.Ordinal) && f.Contains("runs into Canvas/Row/Icon", StringComparison.Ordinal));
        // The last condition lets only Tiny and the Shrunk caption fall below the smallest size;
        // the other texts here are set at 32 and must not be named for it.
        Assert.DoesNotContain(faults, f => f.Contains("OverArt", StringComparison.Ordinal) || f.Contains("Reading", StringComparison.Ordinal)
            || f.Contains("Plus", StringComparison.Ordinal) || f.Contains("Booster", StringComparison.Ordinal) || (f.Contains("below the smallest", StringComparison.Ordinal) && !f.StartsWith("Canvas/Tiny: ", StringComparison.Ordinal) && !f.StartsWith("Canvas/Shrunk/", StringComparison.Ordinal)));
    }

    // Names under picture buttons that stand too close read as one line, though neither runs into the other's picture;
    // names well apart, a count and its word in one holder, and a heading over its lines are meant so. A button cut by
    // the screen's edge is named; a badge parked wholly off the screen is out of sight.
    [Fact]
    public void The_label_report_names_texts_that_touch_or_leave_the_screen_but_not_a_phrase_stacked_lines_or_a_parked_badge()
    {
        SceneRegistry.Register(Scene, _ =>
        {
            new Node(Camera.MainName).AddComponent<Camera>();
            var canvas = Node.CreateUI("Canvas");
            canvas.AddComponent<Canvas>();
            // The first two labels' boxes overlap by 10 (-810 to -590 and -600 to -380) and their
            // words are named as touching. The last two overlap by 40 (-310 to -90 and -130 to 90)
            // yet must pass, so the report has to go by the drawn words and not by the boxes.
            foreach (var (name, x, text) in new[] { ("City", -700f, "Places to go"), ("Event", -490f, "Mark's trips"), ("Album", -200f, "Photo album"), ("Island", -20f, "Island") })
            {
                var button = Kit.Ui(name, canvas, 100, 100).At(x, 0);
                Kit.Picture(Kit.Ui("Icon", button, 100, 100), KitSprites.Knob);
                Kit.Text(Kit.Ui("Label", button, 220, 50).At(0, -85), null, 32, Color.White, plain: text);
            }

            var lives = Kit.Ui("Lives", canvas, 240, 70).At(400, 0);
            Kit.Text(Kit.Ui("Count", lives, 70, 60).At(-10, 0), null, 48, Color.White, plain: "3");
            // The count's box ends at 25 and this one starts at 15, aligned left, so the two stand
            // close on purpose. They share the holder Lives and read as one phrase.
            Kit.Text(Kit.Ui("Word", lives, 124, 50).At(77, -2), null, 28, Color.White, align: TextAlign.Left, plain: "lives");

            Kit.Text(Kit.Ui("Heading", canvas, 500, 50).At(400, 300), null, 40, Color.White, plain: "Heading");
            // This box reaches up to 275, just where the heading's box ends, so stacked lines may
            // meet without a fault.
            Kit.Text(Kit.Ui("Lines", canvas, 500, 50).At(400, 250), null, 32, Color.White, plain: "The lines under it");

            Kit.Text(Kit.Ui("Back", canvas, 300, 60).At(-960, -400), null, 32, Color.White, plain: "Back");
            // The box starts at 770, wholly above the screen, while Back is cut by the left edge.
            // Only a text that is partly visible counts as running off.
            Kit.Text(Kit.Ui("Parked", canvas, 100, 60).At(0, 800), null, 32, Color.White, plain: "+3");
        });
        _host.Load(Scene);
        _host.Step(2);

        var faults = LabelReport.Faults().ToList();

        // The whole list is compared, not searched, so any extra fault fails the test. Sorting
        // first makes the report's own order irrelevant, and the joined faults show up as the
        // failure message.
        Assert.True(faults.Order(StringComparer.Ordinal).SequenceEqual(
            ["Canvas/Back: \"Back\" runs off the screen", "Canvas/Event/Label: \"Mark's trips\" touches \"Places to go\" of Canvas/City/Label"]), string.Join("\n", faults));
    }

    // A helper that asks first for whatever name it is given guards no other line of its file: only a name asked
    // after by name where it is used may stay unregistered.
    [Fact]
    public void An_unregistered_popup_name_is_named_even_in_a_file_with_a_guarding_helper()
    {
        // Two names that no window registers yet, whichever windows the game has by now.
        var unregistered = typeof(PopupsScoup).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string) && f.Name != nameof(PopupsScoup.RootOfPopups)
                && Scenes.UI.Windows.Find((string)f.GetRawConstantValue()!) is null)
            .Select(f => f.Name).Order(StringComparer.Ordinal).Take(2).ToList();
        // The test needs one name to leave unguarded and one to guard. Once fewer than two
        // unregistered names remain in PopupsScoup, it fails here instead of at the indexing
        // below.
        Assert.Equal(2, unregistered.Count);
        var (named, guarded) = (unregistered[0], unregistered[1]);
        var root = Directory.CreateTempSubdirectory("popup-names").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "src"));
            // The second line guards only its own parameter, so it must not excuse the third,
            // which passes a name without asking. The fourth asks for the very name it opens and
            // passes. Lines are counted from 1, hence ":3" in the expected fault.
            File.WriteAllLines(Path.Combine(root, "src", "Opener.cs"),
            [
                "bool HasWindow(string name) => false;",
                "void Open(string name) { if (HasWindow(name)) Show(name); }",
                $"void A() => Open(PopupsScoup.{named});",
                $"void B() {{ if (HasWindow(PopupsScoup.{guarded})) Open(PopupsScoup.{guarded}); }}",
            ]);

            var faults = WindowChecks.UnregisteredNames(root).ToList();

            Assert.Equal([$"src/Opener.cs:3 names PopupsScoup.{named}, which no window registers"], faults);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    // A window drawn at half its size sets its small texts larger so they read at the look's smallest size; their
    // boxes grow with them, so an amount that fitted its slot still fits, and a text stretched to its parent keeps it.
    [Fact]
    public void A_shrunk_window_sets_its_small_texts_larger_in_boxes_that_still_hold_them()
    {
        // The scene's builder fills these in while the scene loads, so they must not be read
        // before Load.
        Label amount = null!, wide = null!, stretched = null!;
        SceneRegistry.Register(Scene, _ =>
        {
            new Node(Camera.MainName).AddComponent<Camera>();
            var canvas = Node.CreateUI("Canvas");
            canvas.AddComponent<Canvas>();
            var window = Kit.Ui("Window", canvas, 1200, 800);
            // At half scale the sizes 36, 72 and 30 show at 18, 36 and 15. The first and last must
            // be raised to twice SmallTextSize, which shows at just that size; the 72 is already
            // large enough and must stay.
            window.Transform.LocalScale = new System.Numerics.Vector3(0.5f, 0.5f, 1);
            amount = Kit.Text(Kit.Ui("Amount", window, 128, 60).At(-300, 0), null, 36, Color.White, plain: "1 000");
            wide = Kit.Text(Kit.Ui("Wide", window, 900, 80).At(0, 200), null, 72, Color.White, plain: "Big words");
            var strip = Kit.Ui("Strip", window, 400, 60).At(0, -200);
            stretched = Kit.Text(Kit.Fill("Fill", strip), null, 30, Color.White, plain: "x1");
            window.AddComponent<Scenes.Shop.ReadableTexts>();
        });
        _host.Load(Scene);
        _host.Step(2);

        Assert.Equal(KitLook.SmallTextSize * 2, amount.FontSize, 3);
        // The box widens by the same factor as the font, from 36 to twice SmallTextSize. Raising
        // the font alone could make the amount overflow, which the next assertion rules out.
        Assert.Equal(128 * (KitLook.SmallTextSize * 2 / 36), amount.Node.RectTransform!.SizeDelta.X, 2);
        Assert.False(amount.Overflows);
        Assert.Equal(72, wide.FontSize);
        Assert.Equal(900, wide.Node.RectTransform!.SizeDelta.X);
        Assert.Equal(KitLook.SmallTextSize * 2, stretched.FontSize, 3);
        // For a label stretched to its parent, a SizeDelta of zero means exactly the parent's
        // size. Widening it like the amount's box would push it out of the strip.
        Assert.Equal(System.Numerics.Vector2.Zero, stretched.Node.RectTransform!.SizeDelta);
        Assert.DoesNotContain(LabelReport.Faults(), f => f.Contains("Amount", StringComparison.Ordinal) || f.Contains("Wide", StringComparison.Ordinal));
    }
}
