/*
 * Turns signals to open, close and advertise into changes of one popup stack; its public members
 * only answer questions about that stack or dispose of it. Opening and closing both lock on the
 * popup that starts to move, raise the click-blocking layer and start a dim fade. The popup's
 * AnimationCompletedEvent then releases the lock and takes the next queued request. PopupsScoup
 * hands back the same instance for a name every time, so a handler added for one animation has to
 * come off when it ends.
 */
using Glimmerdale.Engine;
using Ornica.Models;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.UI.Framework;

/// <summary>
/// The scene's popup stack. Opens popups by name above the open ones behind the dim layers, queues requests that
/// arrive while a popup animates, and reports each closed top popup. The animation lock serialises everything.
/// </summary>
public sealed class PopupQueueController : IDisposable
{
    private readonly SignalBus m_signalBus;
    private readonly PopupsScoup m_popupScope;
    private readonly PopupFadeController m_fader;
    /// <summary>
    /// Top of the stack is the front popup. Null marks the controller as disposed, which the Popups
    /// property turns into an exception.
    /// </summary>
    private Stack<IPopupMediator>? m_stackOfPopups = new();
    private readonly Queue<OpenPopupSignal> _popupOpenQueue = new();
    /// <summary>
    /// The popup whose show or hide is being waited for; null when nothing is locked. While it is
    /// set, open requests are queued but close requests are dropped.
    /// </summary>
    private IPopupMediator? m_lockedAnimPopup;

    [Inject(Optional = true)]
    private SysNetworkModel? m_sysNetModel = null;

    public PopupQueueController(SignalBus signalBus, PopupsScoup popupScope, PopupFadeController fader)
    {
        m_signalBus = signalBus;
        m_popupScope = popupScope;
        m_fader = fader;
        m_signalBus.Subscribe<OpenPopupSignal>(OnOpenPopup);
        m_signalBus.Subscribe<CloseLastPopupSignal>(OnCloseLastPopup);
        m_signalBus.Subscribe<CloseAllPopupSignal>(OnCloseAllPopups);
        m_signalBus.Subscribe<OpenGameAdvertismentSignal>(OnOpenAdvertisment);
    }

    private Stack<IPopupMediator> Popups => m_stackOfPopups ?? throw new ObjectDisposedException(nameof(PopupQueueController));

    public void Dispose()
    {
        m_signalBus.Unsubscribe<OpenPopupSignal>(OnOpenPopup);
        m_signalBus.Unsubscribe<CloseLastPopupSignal>(OnCloseLastPopup);
        m_signalBus.Unsubscribe<CloseAllPopupSignal>(OnCloseAllPopups);
        m_signalBus.Unsubscribe<OpenGameAdvertismentSignal>(OnOpenAdvertisment);
        m_stackOfPopups?.Clear();
        m_stackOfPopups = null;
    }

    public bool HasOpenPopups() => Popups.Count > 0;

    public bool HasLock() => m_lockedAnimPopup is not null;

    /// <summary>
    /// A closing popup leaves the stack before its animation starts, so it is no longer counted
    /// while it is still moving.
    /// </summary>
    public int GetAmountPopups() => Popups.Count;

    /// <summary>Whether an open popup's name begins with <paramref name="name"/>.</summary>
    public bool IsPopupOpened(string name) => Popups.Any(p => p.GetName().StartsWith(name, StringComparison.Ordinal));

    private void OnOpenPopup(OpenPopupSignal signal)
    {
        if (HasLock())
        {
            _popupOpenQueue.Enqueue(signal);
            return;
        }

        // Matches by prefix, so a request is also dropped when an open popup's longer name starts
        // with the requested one.
        if (IsPopupOpened(signal.popupName))
        {
            return;
        }

        // The lookup comes before the first dim layer goes up: a popup that can't be found must not leave an
        // invisible layer over the screen that swallows every click.
        var popup = m_popupScope.GetPopupByName(signal.popupName);
        if (popup is null)
        {
            return;
        }

        var stack = Popups;
        if (stack.Count == 0)
        {
            m_fader.SetFirstEnabled(true);
        }

        popup.AnimationCompletedEvent += OnAnimationCompleted;
        popup.SetName(signal.popupName);
        // Assigned, not added: the instance is reused, so the callback of an earlier opening must
        // not stay on it.
        popup.OnPopupClosed = signal.OnPopupClosed;
        popup.SetCustomParams(signal.customParams);
        popup.Show();

        // Peeks before the push, so this is the popup that was in front until now. The sibling
        // calls from here on leave this order, back to front: second dim, old front, first dim,
        // new popup, click blocker. With the default settings the second dim falls from 0.6 to 0
        // while the first rises from 0 to 0.6.
        if (stack.TryPeek(out var below))
        {
            m_fader.SetSecondVisible(true);
            m_fader.SetSecondLastSibling();
            m_fader.ActivateSwitchFadeAnim(true);
            below.SetLastSibling();
            below.Covered();
        }
        else
        {
            m_fader.ActivateVisibleFadeAnim(true);
        }

        m_fader.SetFirstLastSibling();
        popup.SetLastSibling();
        m_fader.SetMainLevelEnabled(true);
        m_fader.SetMainLevelLastSibling();
        stack.Push(popup);
        m_lockedAnimPopup = popup;
    }

    private void OnAnimationCompleted()
    {
        if (m_lockedAnimPopup is not null)
        {
            // Removing a handler that isn't there does nothing, so this also suits the call from
            // OnLastPopupClosed, where only that method was subscribed.
            m_lockedAnimPopup.AnimationCompletedEvent -= OnAnimationCompleted;
        }

        // Cleared before the queue is read; otherwise OnOpenPopup would see the lock and put the
        // request straight back.
        m_lockedAnimPopup = null;
        if (_popupOpenQueue.TryDequeue(out var next))
        {
            OnOpenPopup(next);
        }

        m_fader.SetMainLevelEnabled(false);
    }

    private void OnCloseLastPopup()
    {
        var stack = Popups;
        if (HasLock() || stack.Count == 0)
        {
            return;
        }

        if (stack.Peek().BlockClosed)
        {
            stack.Peek().CloseRefused();
            return;
        }

        var closing = stack.Pop();
        m_lockedAnimPopup = closing;
        closing.AnimationCompletedEvent += OnLastPopupClosed;
        closing.Hide();

        if (stack.TryPeek(out var top))
        {
            // Order after these calls, back to front: first dim, uncovered popup, second dim,
            // closing popup. The dim thus fades out under the closing popup and in under the new
            // front one.
            m_fader.SetFirstVisible(true);
            m_fader.SetFirstLastSibling();
            top.SetLastSibling();
            top.Uncovered();
            m_fader.SetSecondVisible(true);
            m_fader.SetSecondLastSibling();
            m_fader.ActivateSwitchFadeAnim(true);
            closing.SetLastSibling();
        }
        else
        {
            m_fader.ActivateVisibleFadeAnim(false);
        }

        m_fader.SetMainLevelEnabled(true);
        m_fader.SetMainLevelLastSibling();
    }

    private void OnLastPopupClosed()
    {
        var closed = m_lockedAnimPopup;
        // Read before OnAnimationCompleted, which clears the lock and may give it to a queued
        // popup.
        var name = closed?.GetName() ?? "";
        if (closed is not null)
        {
            closed.AnimationCompletedEvent -= OnLastPopupClosed;
        }

        OnAnimationCompleted();
        m_signalBus.Fire(LastPopupClosedSignal.Create(name));
    }

    private void OnCloseAllPopups()
    {
        var stack = Popups;
        if (HasLock() || stack.Count == 0)
        {
            return;
        }

        var top = stack.Peek();
        // Only the top popup's animation is awaited; the others hide without holding the lock. Its
        // handler is OnAnimationCompleted, so this path fires no LastPopupClosedSignal.
        m_lockedAnimPopup = top;
        top.AnimationCompletedEvent += OnAnimationCompleted;
        while (stack.TryPop(out var popup))
        {
            popup.Hide();
        }

        m_fader.ActivateVisibleFadeAnim(false);
        m_fader.SetMainLevelEnabled(true);
        m_fader.SetMainLevelLastSibling();
    }

    private void OnOpenAdvertisment(OpenGameAdvertismentSignal signal)
    {
        if (m_sysNetModel is not null)
        {
            m_sysNetModel.adverticeTitle = signal.title;
            m_sysNetModel.adverticeMessage = signal.message;
            // Converted by number, so the two enums must keep equal values for the same kind.
            m_sysNetModel.adverticeType = (AdverticeType)(int)signal.type;
        }

        OnOpenPopup(OpenPopupSignal.Create(PopupsScoup.GameAdvertismentPopup, null, []));
    }
}
