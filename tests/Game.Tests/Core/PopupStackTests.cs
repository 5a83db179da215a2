/*
 * Tests the popup queue with fake popups whose animations end only when a test calls EndAnimation.
 * Requests travel as signals over the bus to PopupQueueController, which gets its popups through
 * PopupsScoup and the fake factory, and its dimming and blocking layers from PopupFadeController.
 * The fakes count the calls they receive, and the tests compare those counts with the queue's size
 * and lock. A show or hide keeps the queue locked until EndAnimation, so a test must end one
 * animation before the next request can take effect.
 */
using Glimmerdale.Engine;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Game.UI.Framework;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Tests.Core;

[Collection(DataCollection.Name)]
public sealed class PopupStackTests : IDisposable
{
    private readonly SignalBus _bus = new();
    private readonly Node _layer;
    private readonly PopupFadeController _fader;
    /// <summary>
    /// The fakes by popup name. The factory hands out these same instances, so a test can read what
    /// the queue did to them; a name that is absent stands for a popup that cannot be found.
    /// </summary>
    private readonly Dictionary<string, FakePopup> _templates = [];
    private readonly PopupQueueController _stack;
    /// <summary>
    /// Names in the order LastPopupClosedSignal reported them.
    /// </summary>
    private readonly List<string> _closed = [];

    public PopupStackTests()
    {
        StaticState.ResetAll();
        // The signals are declared before the queue controller is built on this bus and before a
        // test fires one.
        _bus.DeclareSignal<OpenPopupSignal>();
        _bus.DeclareSignal<CloseLastPopupSignal>();
        _bus.DeclareSignal<CloseAllPopupSignal>();
        _bus.DeclareSignal<LastPopupClosedSignal>();
        _bus.DeclareSignal<OpenGameAdvertismentSignal>();
        _layer = Node.CreateUI(PopupsScoup.RootOfPopups);
        _fader = _layer.AddComponent<PopupFadeController>();
        _fader.m_mainBlockLevel = Layer("Main");
        _fader.m_fadeFirstLevel = Layer("First");
        _fader.m_fadeSecondLevel = Layer("Second");
        // Runs after the three levels are assigned, because the fader has no other source for them
        // here.
        _fader.Initialize();
        var scoup = new PopupsScoup(new PlaceholderPopupFactory(new FakeFactory(this)));
        _stack = new PopupQueueController(_bus, scoup, _fader);
        _bus.Subscribe<LastPopupClosedSignal>(s => _closed.Add(s.popupName));
        foreach (var name in new[] { "ProfilePopup", "GetLifesPopup", "RateGamePopup" })
        {
            // Each fake adds an inactive child to the layer, which Siblings leaves out until the
            // popup is shown.
            _templates[name] = new FakePopup(name, _layer);
        }
    }

    public void Dispose()
    {
        _stack.Dispose();
        StaticState.ResetAll();
    }

    [Fact]
    public void A_request_during_an_animation_waits_and_then_opens_above_the_first()
    {
        Open("ProfilePopup");
        // The first popup is still animating, so this request waits: the count stays at 1 and the
        // main block layer stays enabled.
        Open("GetLifesPopup");
        Assert.Equal(1, _stack.GetAmountPopups());
        Assert.True(_stack.HasLock());
        Assert.True(_fader.m_mainBlockLevel.Enabled);

        // Ending the first animation starts the waiting request inside the same call; no frame is
        // stepped before the checks.
        Popup("ProfilePopup").EndAnimation();

        Assert.Equal(2, _stack.GetAmountPopups());
        Assert.Equal(1, Popup("ProfilePopup").CoveredCount);
        // Lowest sibling first. The first fade level sits directly under the top popup, the second
        // one under the covered popup, and the main block is last because the second show is still
        // running.
        Assert.Equal(["Second", "ProfilePopup", "First", "GetLifesPopup", "Main"], Siblings());

        Popup("GetLifesPopup").EndAnimation();
        Assert.False(_stack.HasLock());
        Assert.False(_fader.m_mainBlockLevel.Enabled);
    }

    [Fact]
    public void A_popup_already_open_is_not_opened_twice_and_one_that_is_closing_opens_again_after()
    {
        Open("ProfilePopup");
        Popup("ProfilePopup").EndAnimation();
        // A request for a popup that is already open neither shows it again nor leaves the queue
        // locked.
        Open("ProfilePopup");
        Assert.Equal(1, Popup("ProfilePopup").ShowCount);
        Assert.False(_stack.HasLock());

        Close();
        // The hide has begun, so the popup is off the stack but not yet gone. The request waits,
        // and the single EndAnimation below both reports the close and shows the popup again,
        // which brings ShowCount to 2.
        Open("ProfilePopup");
        Assert.Equal(0, _stack.GetAmountPopups());
        Popup("ProfilePopup").EndAnimation();

        Assert.Equal(["ProfilePopup"], _closed);
        Assert.Equal(2, Popup("ProfilePopup").ShowCount);
        Assert.Equal(1, _stack.GetAmountPopups());
    }

    [Fact]
    public void Closing_waits_for_the_animation_and_reports_the_name_when_the_popup_is_gone()
    {
        Open("ProfilePopup");
        // Arrives during the show, so the popup is still counted on the stack.
        Close();
        Assert.Equal(1, _stack.GetAmountPopups());

        Popup("ProfilePopup").EndAnimation();
        Close();
        // The count drops when the hide starts, while the name is reported only once the hide
        // animation has ended.
        Assert.Equal(0, _stack.GetAmountPopups());
        Assert.Empty(_closed);

        Popup("ProfilePopup").EndAnimation();
        Assert.Equal(["ProfilePopup"], _closed);
        // The dim layer is checked after 30 frames because it fades out over time, not at the
        // moment the popup goes.
        GameLoop.Step(30);
        Assert.False(_fader.m_fadeFirstLevel.Enabled);
    }

    [Fact]
    public void A_blocked_popup_stays_until_all_close_and_closing_all_reports_nothing()
    {
        Open("ProfilePopup");
        Popup("ProfilePopup").EndAnimation();
        Open("GetLifesPopup");
        Popup("GetLifesPopup").EndAnimation();
        Open("RateGamePopup");
        Popup("RateGamePopup").EndAnimation();
        // Set on the top popup, the one a close request would take, so the Close below leaves all
        // three on the stack.
        Popup("RateGamePopup").BlockClosed = true;

        Close();
        Assert.Equal(3, _stack.GetAmountPopups());

        _bus.Fire(new CloseAllPopupSignal());
        Assert.Equal(0, _stack.GetAmountPopups());
        // Closing all overrides BlockClosed. A count of exactly 1 also proves that the refused
        // Close never called Hide on the blocked popup, which would otherwise stand at 2.
        Assert.All(_templates.Values, p => Assert.Equal(1, p.HideCount));
        // The end of the top popup's animation alone releases the lock, although three popups were
        // hidden.
        Popup("RateGamePopup").EndAnimation();
        Assert.False(_stack.HasLock());
        Assert.Empty(_closed);
    }

    [Fact]
    public void A_popup_that_cannot_be_found_leaves_no_layer_over_the_screen()
    {
        // The factory returns null for this name. A layer left enabled would then cover the screen
        // with no popup on it to close.
        Open("NoSuchPopup");
        Assert.Equal(0, _stack.GetAmountPopups());
        Assert.False(_fader.m_fadeFirstLevel.Enabled);
        Assert.False(_fader.m_mainBlockLevel.Enabled);
    }

    [Fact]
    public void A_popup_opened_again_is_the_same_one_with_the_latest_callback_and_parameters()
    {
        var calls = new List<string>();
        _bus.Fire(OpenPopupSignal.Create("ProfilePopup", () => calls.Add("first"), [1]));
        Popup("ProfilePopup").EndAnimation();
        Close();
        Popup("ProfilePopup").EndAnimation();
        _bus.Fire(OpenPopupSignal.Create("ProfilePopup", () => calls.Add("second"), [2]));

        var popup = Popup("ProfilePopup");
        // The factory was asked once for two openings, so the popup is reused, and the callback
        // and parameters of the first opening must be replaced.
        Assert.Equal(1, popup.MadeCount);
        Assert.Equal([2], popup.Parameters!);
        // Called directly by the test, so the list shows which callback the popup holds now.
        popup.OnPopupClosed!();
        Assert.Equal(["second"], calls);
    }

    private ImageFader Layer(string name) => new Node(name, _layer).AddComponent<ImageFader>();

    private void Open(string name) => _bus.Fire(OpenPopupSignal.Create(name, null, []));

    private void Close() => _bus.Fire(new CloseLastPopupSignal());

    private FakePopup Popup(string name) => _templates[name];

    /// <summary>
    /// Names of the active children in sibling order, lowest first.
    /// </summary>
    private List<string> Siblings() => [.. _layer.Children.Where(c => c.ActiveSelf).Select(c => c.Name)];

    /// <summary>
    /// Reads the owner's templates at the time of the call, so it can be constructed before they
    /// are filled. MadeCount tells a reused popup from one that was requested again.
    /// </summary>
    private sealed class FakeFactory(PopupStackTests owner) : IPopupFactory
    {
        public IPopupMediator? Create(string name, RectTransform? root)
        {
            if (!owner._templates.TryGetValue(name, out var popup))
            {
                return null;
            }

            popup.MadeCount++;
            return popup;
        }
    }

    private sealed class FakePopup : IPopupMediator
    {
        private readonly Node _node;
        private string? _name;

        public FakePopup(string name, Node layer)
        {
            _node = Node.CreateUI(name, layer);
            _node.SetActive(false);
        }

        public Action? AnimationCompletedEvent { get; set; }

        public Action? OnPopupClosed { get; set; }

        public bool BlockClosed { get; set; }

        public int ShowCount { get; private set; }

        public int HideCount { get; private set; }

        public int CoveredCount { get; private set; }

        public int MadeCount { get; set; }

        public object[]? Parameters { get; private set; }

        /// <summary>
        /// Shows the node at once but does not report the end of the animation, so the queue stays
        /// locked until EndAnimation.
        /// </summary>
        public void Show()
        {
            ShowCount++;
            _node.SetActive(true);
        }

        /// <summary>
        /// Only counts: the node stays active, so Siblings would still list a popup after its hide.
        /// </summary>
        public void Hide() => HideCount++;

        public void Covered() => CoveredCount++;

        public void Uncovered()
        {
        }

        public void SetLastSibling() => _node.SetAsLastSibling();

        public void SetName(string name) => _name = name;

        public void SetCustomParams(object[]? customParams) => Parameters = customParams;

        /// <summary>
        /// Falls back to the node's name until SetName has been called.
        /// </summary>
        public string GetName() => _name ?? _node.Name;

        /// <summary>
        /// Ends whichever animation the queue is waiting for, show or hide, and does nothing if no
        /// handler is set.
        /// </summary>
        public void EndAnimation() => AnimationCompletedEvent?.Invoke();
    }
}
