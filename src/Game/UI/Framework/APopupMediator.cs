/*
 * Connects a container-made popup's view to whoever drives it through IPopupMediator. Show and
 * Hide start the view's animations, and the view's completion event is passed on through
 * AnimationCompletedEvent. Initialize must run before that forwarding works, and Dispose undoes
 * it.
 */
using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Audio;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.UI.Framework;

/// <summary>A popup mediator the container makes (the two dialogs).</summary>
public abstract class APopupMediator<T> : AMediator<T>, IPopupMediator
    where T : APopupView
{
    protected string? m_popupName;
    protected object[]? customParams;

    [Inject]
    protected SignalBus m_signalBus = null!;

    [Inject(Optional = true)]
    protected AudioController? m_audioCtrl;

    public Action? AnimationCompletedEvent { get; set; }

    public Action? OnPopupClosed { get; set; }

    public bool BlockClosed { get; set; }

    public override void Initialize()
    {
        base.Initialize();
        m_view.AnimationCompletedEvent += OnAnimationCompleted;
    }

    public override void Dispose()
    {
        // Unsubscribes before the base disposes the view, the reverse of the order in Initialize.
        m_view.AnimationCompletedEvent -= OnAnimationCompleted;
        base.Dispose();
    }

    public virtual void Show() => m_view.Appear();

    public virtual void Hide() => m_view.Disappear();

    public virtual void Covered()
    {
    }

    public virtual void Uncovered()
    {
    }

    public void SetLastSibling() => m_view.SetLastSibling();

    public void SetName(string name) => m_popupName = name;

    public void SetCustomParams(object[]? customParams) => this.customParams = customParams;

    /// <summary>
    /// Falls back to the mediator's type name until SetName has been called.
    /// </summary>
    public string GetName() => m_popupName ?? GetType().Name;

    protected void OnAnimationCompleted() => AnimationCompletedEvent?.Invoke();

    /// <summary>
    /// Only fires the signal: unlike the node-based mediator, it does not invoke OnPopupClosed
    /// itself.
    /// </summary>
    protected void CloseLastPopup() => m_signalBus.Fire(new CloseLastPopupSignal());

    protected void PlayAudio(AudioKey key) => m_audioCtrl?.Play(key);
}
