/*
 * Drives toggles, buttons, sliders, text fields, layouts, localized labels and taps the way a
 * player or game code would, and checks the values and notifications that follow. A typical test
 * builds nodes with Box, adds a graphic and a widget, and collects what its listeners hear in a
 * list, so that both the order and the number of calls can be compared. Click and Drag step the
 * host themselves, while events posted straight to Pointer wait for the Host.Step that follows
 * them.
 */
using System.Numerics;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Input;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;

namespace Glimmerdale.Engine.Tests.UI;

/// <summary>
/// Points given to Box, Click and Drag are canvas units with the origin at the centre and y up, so
/// a click lands on a widget when it falls within half the box's size of its centre.
/// </summary>
public sealed class WidgetTests : ViewTest
{
    /// <summary>
    /// The listener is added before the group is set, so a notification caused by joining the group
    /// would show up in the log too.
    /// </summary>
    Toggle MakeToggle(string name, ToggleGroup? group, List<string> log, Vector2 at)
    {
        var node = Box(name, Canvas.Node, at, new Vector2(100, 100));
        node.AddComponent<Image>();
        var toggle = node.AddComponent<Toggle>();
        toggle.OnValueChanged.AddListener(on => log.Add($"{name}:{on}"));
        toggle.Group = group;
        return toggle;
    }

    [Fact]
    public void TogglesInAGroupKeepOneOnAndCodeNotifiesOnlyOnChange()
    {
        var group = Canvas.Node.AddComponent<ToggleGroup>();
        var log = new List<string>();
        var a = MakeToggle("a", group, log, new Vector2(-300, 0));
        var b = MakeToggle("b", group, log, new Vector2(300, 0));

        a.IsOn = true;
        // Setting the value it already has must not notify, which is why the log holds a single
        // entry.
        a.IsOn = true;
        Assert.Equal(["a:True"], log);

        Click(new Vector2(300, 0));
        Assert.True(b.IsOn);
        Assert.False(a.IsOn);
        // The toggle that loses its place is told before the one that takes it.
        Assert.Equal(["a:True", "a:False", "b:True"], log);

        // A click on the one that is on keeps it on and tells its listeners again.
        log.Clear();
        Click(new Vector2(300, 0));
        Assert.True(b.IsOn);
        Assert.Equal(["b:True"], log);

        log.Clear();
        // Even a silent change cannot leave the group with none on while switching off is not
        // allowed. SetAllTogglesOff below is the way past that rule, and it notifies just the
        // toggle that was on.
        b.SetIsOnWithoutNotify(false);
        Assert.Empty(log);
        Assert.True(b.IsOn, "the group keeps one on");
        group.SetAllTogglesOff();
        Assert.Equal(["b:False"], log);
        Assert.False(group.AnyTogglesOn());

        // With switching off allowed, a click on the toggle that is on turns it off instead of
        // keeping it.
        group.AllowSwitchOff = true;
        a.IsOn = true;
        Click(new Vector2(-300, 0));
        Assert.False(a.IsOn);
    }

    [Fact]
    public void AToggleLeavesTheGraphicsOfItsNodeToItsSwitchersAndTintsOnlyItsTarget()
    {
        var log = new List<string>();
        // Without a group the click below is free to turn the toggle on, so its state changes
        // while the node's own picture is faded out.
        var toggle = MakeToggle("t", null, log, Vector2.Zero);
        var own = toggle.Node.GetComponent<Image>()!;
        var background = Node.CreateUI("Background", toggle.Node).AddComponent<Image>();

        // A switcher has faded the node's picture out while the toggle is off; pressing and disabling keep the fade.
        own.Color = Color.White.WithAlpha(0);
        Click(Vector2.Zero);
        toggle.Interactable = false;
        Assert.Equal(Color.White.WithAlpha(0), own.Color);

        toggle.TargetGraphic = background;
        // Going to interactable and back makes the toggle enter its disabled state anew with the
        // target set. The tint must then reach the background and leave the node's own image
        // alone.
        toggle.Interactable = true;
        toggle.Interactable = false;
        Assert.Equal(toggle.DisabledColor, background.Color);
        Assert.Equal(Color.White.WithAlpha(0), own.Color);
    }

    [Fact]
    public void ButtonsClickOnlyWhileInteractableAndKeepTemplateListeners()
    {
        var node = Box("b", Canvas.Node, Vector2.Zero, new Vector2(200, 100));
        node.AddComponent<Image>();
        var button = node.AddComponent<Button>();
        var log = new List<string>();
        button.OnClick.AddPersistentListener(() => log.Add("template"));
        button.OnClick.AddListener(() => log.Add("code"));
        button.OnClickWhileDisabled.AddListener(() => log.Add("disabled"));
        Click(Vector2.Zero);
        // Removes the "code" listener but not the persistent one, so the second click logs
        // "template" alone.
        button.OnClick.RemoveAllListeners();
        Click(Vector2.Zero);
        button.Interactable = false;
        Click(Vector2.Zero);
        node.AddComponent<CanvasGroup>();
        // The button's own flag is turned on again so that the group above it is the sole reason
        // for being disabled. The last click therefore goes to OnClickWhileDisabled, and the state
        // reads Disabled although Interactable was set to true.
        button.Interactable = true;
        node.GetComponent<CanvasGroup>()!.Interactable = false;
        Click(Vector2.Zero);
        Assert.Equal(["template", "code", "template", "disabled", "disabled"], log);
        Assert.Equal(SelectionState.Disabled, button.State);
    }

    [Fact]
    public void SliderFollowsThePointerWithinItsRange()
    {
        var node = Box("s", Canvas.Node, Vector2.Zero, new Vector2(400, 40));
        node.AddComponent<Image>();
        var slider = node.AddComponent<Slider>();
        slider.MinValue = 10;
        slider.MaxValue = 20;
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);
        Click(new Vector2(100, 0));
        // The box spans -200 to 200, so a click at 100 is (100 + 200) / 400 = 0.75 of the way: 10
        // + 0.75 * 10 = 17.5. The tolerance leaves room for pixel rounding.
        Assert.Equal(17.5f, slider.Value, 0.2f);
        // The drag ends far beyond the right edge at 200, and the value stops at the maximum.
        Drag(new Vector2(100, 0), new Vector2(900, 0));
        Assert.Equal(20, slider.Value);
        slider.WholeNumbers = true;
        slider.Value = 13.4f;
        Assert.Equal(13, slider.Value);
        slider.SetValueWithoutNotify(11);
        // The last value heard is the rounded 13: listeners get the value after rounding, and the
        // silent change to 11 never reaches them.
        Assert.Equal(13, values[^1]);
    }

    [Fact]
    public void AFocusedTextFieldKeepsEveryKeyAndAClickElsewhereEndsTheEdit()
    {
        var node = Box("field", Canvas.Node, new Vector2(0, 200), new Vector2(400, 80));
        node.AddComponent<Image>();
        var label = Box("text", node, Vector2.Zero, new Vector2(380, 70)).AddComponent<Label>();
        var field = node.AddComponent<TextField>();
        field.TextLabel = label;
        field.CharacterLimit = 6;
        var ended = new List<string>();
        field.OnEndEdit.AddListener(ended.Add);
        var other = Box("other", Canvas.Node, new Vector2(0, -200), new Vector2(200, 100));
        other.AddComponent<Image>();

        Click(new Vector2(0, 200));
        Assert.True(field.IsFocused);
        Pointer.Post(InputEvent.Typed("Ann"));
        // Typed text and escape arrive in the same step and are handled in order, so the edit ends
        // with "Ann" already in the field.
        Pointer.Post(InputEvent.Pressed(Key.Escape));
        Host.Step();
        Assert.False(Keyboard.BackPressed, "the field keeps the back key while it has the focus");
        Assert.False(field.IsFocused, "escape ends the edit");

        Click(new Vector2(0, 200));
        // The key press adds no letter by itself; text comes from the typed event. "Ann" plus
        // "alisa" is cut to six characters, "Annali", and backspace leaves "Annal".
        Pointer.Post(InputEvent.Pressed(Key.A));
        Pointer.Post(InputEvent.Typed("alisa"));
        Pointer.Post(InputEvent.Pressed(Key.Backspace));
        Host.Step();
        Assert.False(Keyboard.WasPressed(Key.A));
        Assert.Equal("Annal", field.Text);

        Click(new Vector2(0, -200));
        Assert.False(field.IsFocused);
        // Both ways of leaving the field, escape and a click on another node, report the text
        // once.
        Assert.Equal(["Ann", "Annal"], ended);
    }

    /// <summary>
    /// Without developer tools escape gets through and L is dropped; with them L and D1 get through
    /// as well.
    /// </summary>
    [Theory]
    [InlineData(false, Key.Escape, true)]
    [InlineData(false, Key.L, false)]
    [InlineData(true, Key.L, true)]
    [InlineData(true, Key.D1, true)]
    public void OnlyTheBackKeyReachesTheGameWithoutDeveloperTools(bool developerTools, Key key, bool seen)
    {
        HostEnvironment.DeveloperTools = developerTools;
        Pointer.Post(InputEvent.Pressed(key));
        Host.Step();
        Assert.Equal(seen, Keyboard.WasPressed(key));
        Assert.Equal(seen, Keyboard.IsDown(key));
        // No release is posted, yet the press is gone after one more step: WasPressed holds for a
        // single step.
        Host.Step();
        Assert.False(Keyboard.WasPressed(key));
    }

    [Fact]
    public void AnInputMethodsCompositionShowsInTheFieldUntilItIsTyped()
    {
        var node = Box("field", Canvas.Node, Vector2.Zero, new Vector2(400, 80));
        node.AddComponent<Image>();
        var label = Box("text", node, Vector2.Zero, new Vector2(380, 70)).AddComponent<Label>();
        var field = node.AddComponent<TextField>();
        field.TextLabel = label;
        var changes = new List<string>();
        field.OnValueChanged.AddListener(changes.Add);
        Click(Vector2.Zero);
        Pointer.Post(InputEvent.Typed("名"));

        Pointer.Post(InputEvent.Composing("にほ", 2));
        // While a composition is open, backspace must not touch the text already typed, so the
        // first character stays.
        Pointer.Post(InputEvent.Pressed(Key.Backspace));
        Host.Step();
        Assert.Equal("名", field.Text);
        Assert.Equal("にほ", field.Composition);
        // The label shows the typed text followed by the composition, while Text holds just the
        // typed part. Only the start is compared, so the label may show more after it.
        Assert.StartsWith("名にほ", label.Text);

        Pointer.Post(InputEvent.Composing("日本", 2));
        // Typing the finished text closes the composition. Listeners hear of typed text only, so
        // the steps of composing are absent from the list of changes.
        Pointer.Post(InputEvent.Typed("日本"));
        Host.Step();
        Assert.Equal("名日本", field.Text);
        Assert.Equal("", field.Composition);
        Assert.Equal(["名", "名日本"], changes);

        Pointer.Post(InputEvent.Composing("ご", 1));
        Host.Step();
        // The click falls outside the field, whose box reaches only 40 units up. Leaving drops the
        // unfinished composition instead of adding it to the text.
        Click(new Vector2(0, 400));
        Assert.Equal("", field.Composition);
        Assert.Equal("名日本", field.Text);
    }

    [Fact]
    public void LayoutsPlaceActiveChildrenAndFollowChanges()
    {
        var rowNode = Box("row", Canvas.Node, Vector2.Zero, new Vector2(1000, 100));
        var row = rowNode.AddComponent<LayoutRow>();
        row.Spacing = 10;
        var a = Box("a", rowNode, new Vector2(500, 500), new Vector2(100, 50));
        var b = Box("b", rowNode, Vector2.Zero, new Vector2(200, 50));
        var c = Box("c", rowNode, Vector2.Zero, new Vector2(100, 50));
        Host.Step();
        // The widths and gaps add up to 100 + 10 + 200 + 10 + 100 = 420, centred on the row, so
        // the first box starts at -210 and has its centre at -160. The x of 500 given to the first
        // box is overwritten.
        Assert.Equal([-160f, 0f, 160f], new[] { a, b, c }.Select(n => n.RectTransform!.AnchoredPosition.X));

        b.SetActive(false);
        Host.Step();
        // An inactive child takes neither width nor spacing: 100 + 10 + 100 = 210 starts at -105,
        // which puts the centres at -55 and 55.
        Assert.Equal([-55f, 55f], new[] { a, c }.Select(n => n.RectTransform!.AnchoredPosition.X));

        var gridNode = Box("grid", Canvas.Node, Vector2.Zero, new Vector2(300, 300));
        var grid = gridNode.AddComponent<Grid>();
        grid.ColumnCount = 2;
        grid.CellSize = new Vector2(100, 100);
        grid.Align = LayoutAlign.Start;
        var cells = Enumerable.Range(0, 3).Select(i => Box($"cell{i}", gridNode, Vector2.Zero, Vector2.One)).ToList();
        // Rebuild places the cells at once, without a host step. From the top left corner (-150,
        // 150) the first centre lies half a cell in, at (-100, 100), and the third cell wraps to
        // the next row at y = 0.
        grid.Rebuild();
        Assert.Equal([new Vector2(-100, 100), new Vector2(0, 100), new Vector2(-100, 0)],
            cells.Select(n => n.RectTransform!.AnchoredPosition));
    }

    [Fact]
    public void LocalizedLabelsTranslateAtOnceAndFollowTheLanguage()
    {
        var folder = Directory.CreateTempSubdirectory("texts").FullName;
        File.WriteAllText(Path.Combine(folder, "en.json"), """{ "language": "English", "terms": { "A/HI": "Hello" } }""");
        File.WriteAllText(Path.Combine(folder, "ru.json"), """{ "language": "Русский", "terms": { "A/HI": "Привет" } }""");
        Localization.Store = new MemoryLanguageStore();
        Localization.Load(folder);
        var node = Box("l", Canvas.Node, Vector2.Zero, new Vector2(300, 60));
        var label = node.AddComponent<Label>();
        var localized = node.AddComponent<LocalizedLabel>();
        localized.Term = "A/HI";
        Assert.Equal("Hello", label.Text);
        label.Text = "changed by hand";
        // Assigning the same term again still writes the translation, replacing the text set by
        // hand.
        localized.Term = "A/HI";
        Assert.Equal("Hello", label.Text);
        // The language is chosen by its file name, "ru", and the label follows without its term
        // being set again.
        Localization.SetLanguage("ru");
        Assert.Equal("Привет", label.Text);
        localized.Term = "A/MISSING";
        // A term with no translation empties the label; it shows neither the term nor the previous
        // text.
        Assert.Equal("", label.Text);
        Directory.Delete(folder, true);
    }

    [Fact]
    public void TapsFindTheirTargetsUnlessCovered()
    {
        var button = Box("button", Canvas.Node, new Vector2(-300, -200), new Vector2(120, 80));
        button.AddComponent<Image>();
        int clicks = 0;
        button.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        Assert.True(Pointer.IsReachable(button, out _));
        Pointer.PostTap(Pointer.ScreenPointOf(button));
        Host.Step();
        Assert.Equal(1, clicks);

        // The cover comes later among the canvas's children, so it lies on top. It has an image
        // and no button, which is enough to block the tap, and IsReachable hands back the node in
        // the way.
        var cover = Box("cover", Canvas.Node, new Vector2(-300, -200), new Vector2(300, 300));
        cover.AddComponent<Image>();
        Assert.False(Pointer.IsReachable(button, out var onTop));
        Assert.Same(cover, onTop);
    }
}
