/*
 * Drives three UI widgets without a window: a throttled button, a double-click button and a tip.
 * The tests call the widgets' handlers directly and count what the listeners hear. Time passes
 * through _host.RunSeconds, except for double clicks, whose times are passed in as arguments.
 * xUnit builds a new instance for each test, so _host starts fresh and Dispose clears up before
 * the next one.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Input;
using Glimmerdale.Engine.Text;
using Glimmerdale.Game.Tests.Core.Data;
using Ornica.Meta.UI;
using Ornica.Meta.Utility;
using Ornica.UI;

namespace Glimmerdale.Game.Tests.UI;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, which matters because
/// Dispose resets static state.
/// </summary>
[Collection(DataCollection.Name)]
public sealed class WidgetTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose()
    {
        // The host goes first, so that its teardown still sees the state the test ran with.
        _host.Dispose();
        StaticState.ResetAll();
    }

    [Fact]
    public void An_older_button_takes_one_click_per_half_second_and_none_while_it_cannot_be_used()
    {
        var button = Node.CreateUI("Button").AddComponent<ButtonOnClickController>();
        var clicks = 0;
        var refused = 0;
        button.onClick.AddListener(() => clicks++);
        button.onClickWhileDisable.AddListener(() => refused++);

        // The taps fall at 0, 0.6, 0.9 and 1.2 seconds. The first comes too soon after creation,
        // the second counts, the third is 0.3 after a counted one and is dropped. The fourth
        // counts, so a dropped tap does not restart the wait.
        Tap(button);
        Assert.Equal(0, clicks);
        _host.RunSeconds(0.6f);
        Tap(button);
        _host.RunSeconds(0.3f);
        Tap(button);
        Assert.Equal(1, clicks);
        _host.RunSeconds(0.3f);
        Tap(button);
        Assert.Equal(2, clicks);

        // Waiting past the interval first leaves the disabled state as the reason for the refusal.
        // Press, release and click together report one refusal, not one per handler.
        _host.RunSeconds(0.6f);
        button.isScrollable = true;
        button.Interactable = false;
        Tap(button);
        button.OnPointerClick(Pointer.Current);
        Assert.Equal(2, clicks);
        Assert.Equal(1, refused);

        button.Interactable = true;
        // A release 5 units away from the press is no click, even on a usable button.
        button.OnPointerDown(new PointerEventData { Position = Vector2.Zero });
        button.OnPointerUp(new PointerEventData { Position = new Vector2(5, 0) });
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void A_double_click_needs_the_same_button_within_a_second()
    {
        var first = Node.CreateUI("First").AddComponent<DoubleClickButton>();
        var second = Node.CreateUI("Second").AddComponent<DoubleClickButton>();
        var doubles = 0;
        first.onDoubleClick.AddListener(() => doubles++);
        second.onDoubleClick.AddListener(() => doubles++);
        // The clicks at 10 and 10.5 are close enough but hit different buttons. The one at 11.3
        // pairs with the second button's own click 0.8 seconds before.
        first.Clicked(10f);
        second.Clicked(10.5f);
        Assert.Equal(0, doubles);
        second.Clicked(11.3f);
        Assert.Equal(1, doubles);

        // A copied button's double click reaches the copy's own tree, not the template's.
        var template = Node.CreateUI("Preview");
        var button = template.AddComponent<DoubleClickButton>();
        var mark = Node.CreateUI("Mark", template);
        // The lambda captures the template's mark, so the copy can hide its own mark only if
        // Instantiate redirects that captured node.
        button.onDoubleClick.AddListener(() => mark.SetActive(false));
        var copy = Node.Instantiate(template);
        var copied = copy.GetComponent<DoubleClickButton>()!;
        copied.Clicked(20f);
        copied.Clicked(20.5f);
        Assert.False(copy.Find("Mark")!.ActiveSelf);
        Assert.True(mark.ActiveSelf);
    }

    [Fact]
    public void Hiding_a_hidden_tip_does_not_stop_the_next_tip_and_a_short_hide_delay_means_two_seconds()
    {
        var node = Node.CreateUI("Tip");
        var tip = node.AddComponent<TipsController>();
        tip.m_canvasGroup = node.AddComponent<CanvasGroup>();
        tip.m_message = node.AddComponent<Label>();
        tip._delayToHide = 0.005f;

        // Hiding before anything was shown must not leave a lock behind that would swallow the
        // ShowTip below.
        tip.HideTip(null);
        Assert.False(tip.IsLockTip());
        tip.ShowTip("Windows/SEND", new Vector2(10, 20), null, true);
        _host.RunSeconds(0.3f);
        Assert.True(tip.IsVisible);
        Assert.False(tip.IsLockTip());
        Assert.Equal(new Vector2(10, 20), node.RectTransform!.AnchoredPosition);

        // The tip is checked at 1.8 seconds and again at 2.3, on either side of the two-second
        // hide.
        _host.RunSeconds(1.5f);
        Assert.True(tip.IsVisible);
        _host.RunSeconds(0.5f);
        Assert.False(tip.IsVisible);
    }

    private static void Tap(ButtonOnClickController button)
    {
        button.OnPointerDown(Pointer.Current);
        button.OnPointerUp(Pointer.Current);
    }
}
