/*
 * Drives a BaseUIController window through its show and hide animations and checks its node,
 * canvas group and callbacks along the way. The constructor builds one inactive UI node carrying
 * the group, the animator and the controller, and xUnit makes a new instance for each test, so
 * each test begins with a hidden window. Tests step GameLoop by hand, which lets them place a call
 * either in the middle of an animation or after its end.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Game.UI.Framework;

namespace Glimmerdale.Game.Tests.Core;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, which matters because
/// they reset shared static state.
/// </summary>
[Collection(DataCollection.Name)]
public sealed class OlderWindowTests : IDisposable
{
    /// <summary>
    /// Enough frames for a show to end; the 5 steps used in the tests land while it is still
    /// running.
    /// </summary>
    private const int ShowFrames = 40;
    private const int HideFrames = 25;
    private readonly BaseUIController _window;
    private readonly CanvasGroup _group;

    public OlderWindowTests()
    {
        StaticState.ResetAll();
        var node = Node.CreateUI("Window");
        _group = node.AddComponent<CanvasGroup>();
        node.AddComponent<Animator>();
        _window = node.AddComponent<BaseUIController>();
        // Nothing else fills this field here, since the node is built in code.
        _window.animator = node.GetComponent<Animator>();
        node.SetActive(false);
    }

    public void Dispose() => StaticState.ResetAll();

    [Fact]
    public void A_hide_during_the_show_is_ignored_and_hiding_anyway_is_not()
    {
        _window.Show();
        GameLoop.Step(5);
        // Five frames in, the show is still running, so this call is dropped and not kept for
        // later: the node is active 25 frames on, and the window is open after 40 more.
        _window.Hide();
        GameLoop.Step(HideFrames);
        Assert.True(_window.Node.ActiveSelf);

        GameLoop.Step(ShowFrames);
        Assert.True(_window.GetStateOfWindow());
        _window.HideAnyway();
        GameLoop.Step(HideFrames);
        Assert.False(_window.Node.ActiveSelf);
        Assert.False(_window.GetStateOfWindow());
        Assert.False(_group.Interactable);
    }

    [Fact]
    public void Two_hides_run_the_callback_once_and_a_window_that_stays_active_takes_no_clicks()
    {
        var finished = 0;
        // The node now stays active after a hide, so only the group's alpha and raycast flag can
        // make the window invisible and unclickable.
        _window.NeedToSetActive = false;
        _window.Show();
        GameLoop.Step(ShowFrames);
        _window.OnHideAnimationFinished = () => finished++;
        _window.Hide();
        GameLoop.Step(6);
        // Comes 6 frames into the first hide. The 50 frames that follow would let a restarted hide
        // finish too, so a second callback would be counted.
        _window.Hide();
        GameLoop.Step(HideFrames * 2);

        Assert.Equal(1, finished);
        Assert.True(_window.Node.ActiveSelf);
        Assert.False(_group.BlocksRaycasts);
        Assert.Equal(0f, _group.Alpha);

        // Shown again, it is whole and answers once more.
        _window.Show();
        GameLoop.Step(ShowFrames);
        Assert.Equal(1f, _group.Alpha);
        Assert.True(_group.BlocksRaycasts);
    }

    [Fact]
    public void A_window_that_stays_active_fades_its_whole_content_while_hiding()
    {
        _window.NeedToSetActive = false;
        _window.Show();
        GameLoop.Step(ShowFrames);
        _window.Hide();
        GameLoop.Step(10);

        // The bounds leave out 0 and 1, so a group that jumps straight to its end value fails.
        Assert.InRange(_group.Alpha, 0.01f, 0.99f);
    }

    [Fact]
    public void A_window_switched_off_during_its_show_can_be_shown_again()
    {
        var shown = 0;
        _window.Show();
        GameLoop.Step(5);
        _window.Node.SetActive(false);
        GameLoop.Step(ShowFrames);
        Assert.False(_window.GetStateOfWindow());

        // Set only after the interrupted show, so the count covers the second show alone.
        _window.OnShowAnimationFinished = () => shown++;
        _window.Show();
        GameLoop.Step(ShowFrames);
        Assert.Equal(1, shown);
        Assert.True(_window.GetStateOfWindow());
    }

    [Fact]
    public void Only_the_sub_menu_named_by_the_value_is_shown()
    {
        var a = new Node("Read", _window.Node);
        var b = new Node("Write", _window.Node);
        _window.Show();
        _window.menusDict["Read"] = a;
        _window.menusDict["Write"] = b;
        _window.ShowMenuItem(FileAccess.Write, false);
        Assert.Equal((false, true), (a.ActiveSelf, b.ActiveSelf));
        // No entry has the key "ReadWrite", so both menus end up hidden, including the one shown
        // just before.
        _window.ShowMenuItem(FileAccess.ReadWrite, false);
        Assert.Equal((false, false), (a.ActiveSelf, b.ActiveSelf));
    }
}
