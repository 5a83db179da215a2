/*
 * Checks the widgets that let a player choose from a list: a toggle's fading mark, paging buttons,
 * a sliding value picker and a list switcher. Each test wires a widget's fields by hand, drives it
 * through its public calls, and steps the shared headless host where frames matter. Disposal drops
 * the host first and then resets the static state, so that nothing carries over to the next test
 * in the collection.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Game.UI.Widgets;
using Ornica.UI;

namespace Glimmerdale.Game.Tests.UI;

[Collection(DataCollection.Name)]
public sealed class ListWidgetTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose()
    {
        _host.Dispose();
        StaticState.ResetAll();
    }

    [Fact]
    public void A_quick_switch_back_starts_the_fade_from_the_end_of_the_first_and_a_re_enabled_decorator_shows_the_state_at_once()
    {
        var node = Node.CreateUI("Toggle");
        var toggle = node.AddComponent<Toggle>();
        var graphic = Node.CreateUI("Mark", node).AddComponent<Image>();
        var switcher = node.AddComponent<ToggleSubGraphicsSwitcher>();
        switcher.m_canvasRenderer = graphic;
        switcher.m_isAnimTransition = true;
        // Called by hand once the mark and the fade flag are set, so the switcher takes up the
        // toggle's off state with them in place.
        switcher.OnEnabled();
        Assert.Equal(0, graphic.Color.A);

        toggle.IsOn = true;
        _host.Step(3);
        toggle.IsOn = false;
        // Three frames leave the fade-in unfinished. Switching back must jump to full opacity
        // first, and this is read before another frame runs.
        Assert.Equal(1, graphic.Color.A);
        _host.RunSeconds(0.3f);
        Assert.Equal(0, graphic.Color.A);

        // The toggle changes while the switcher is off and can miss it. Enabling must read the
        // current state and show it without a fade.
        switcher.Enabled = false;
        toggle.IsOn = true;
        switcher.Enabled = true;
        Assert.Equal(1, graphic.Color.A);
    }

    /// <summary>
    /// The step is one over the items out of sight: 10 items with 4 visible hide 6, giving 1/6. The
    /// middle is half of one less than the visible count: (4 - 1) / 2 = 1.5.
    /// </summary>
    [Theory]
    [InlineData(10, 4, 1f / 6, 1.5f)]
    [InlineData(5, 2, 1f / 3, 0.5f)]
    public void A_page_is_one_item_of_the_hidden_part(int items, int visible, float step, float middle) =>
        Assert.Equal((step, middle), ScrollByButtons.Measure(items, visible));

    [Fact]
    public void The_value_picker_selects_by_how_far_its_content_moved_and_stops_at_both_ends()
    {
        var scroll = Node.CreateUI("Picker");
        var content = Node.CreateUI("Content", scroll).RectTransform!;
        var label = Node.CreateUI("Value", content.Node).RectTransform!;
        label.Node.AddComponent<Engine.Text.Label>();
        var width = Node.CreateUI("Width", scroll).RectTransform!;
        width.SizeDelta = new System.Numerics.Vector2(200, 50);
        var picker = scroll.AddComponent<DynamicScroll>();
        (picker._contentParent, picker._label, picker._elementToTakeWidthFrom) = (content, label, width);
        var chosen = new List<int>();
        picker.SelectItemEvent += chosen.Add;
        picker.Set(["a", "b", "c", "d", "e", "f"]);
        _host.Step(2);
        // The content holds four children for six values, so values and nodes do not pair up one
        // to one.
        Assert.Equal(4, content.Node.ChildCount);

        content.AnchoredPosition = new System.Numerics.Vector2(-210, 0);
        picker.OnScrollMoved(new System.Numerics.Vector2(0.4f, 0));
        // One scroll report raises the event exactly once, with index 2.
        Assert.Equal([2], chosen);

        // From index 2 the first two calls reach 0, and the third must stay there. Eight steps
        // forward then stop at 5, the last of six.
        picker.ChoosePrevItem();
        picker.ChoosePrevItem();
        picker.ChoosePrevItem();
        Assert.Equal(0, picker.CurrentIndex);
        for (var i = 0; i < 8; i++)
            picker.ChooseNextItem();
        Assert.Equal(5, picker.CurrentIndex);
    }

    [Fact]
    public void The_list_switcher_waits_quietly_while_it_has_no_items()
    {
        var switcher = Node.CreateUI("Switcher").AddComponent<ScrollToggleItemSwitcher>();
        switcher.Initialize();
        // The frames matter: an empty list has to survive the regular updates as well as
        // Initialize.
        _host.Step(3);
        Assert.Null(switcher.CurrentItem);
    }
}
