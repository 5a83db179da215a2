/*
 * Drives a popup from a component on its node, whose creation and destruction call Initialize and
 * Dispose through the base class. The view's completion event goes to AnimationCompletedEvent and,
 * if the view has a tutorial tag, also to a tutorial listener delivered later through Init.
 * Dispose removes both subscriptions and ends the wait for the listener.
 */
using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Audio;
using Glimmerdale.Game.Core.Wiring;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.UI.Framework;

/// <summary>A popup mediator on the popup's own node, made from the popup's template.</summary>
public abstract class APopupMonoMediator<T> : AMonoMediator<T>, IPopupMediator, IAwaitInject<IPopupTutorialListener>
    where T : APopupView
{
    protected string? m_popupName;
    protected object[]? customParams;

    [Inject]
    protected SignalBus m_signalBus = null!;

    [Inject(Optional = true)]
    protected AudioController? m_audioCtrl;

    private bool _usedInTutorial;
    private IPopupTutorialListener? _tutorialController;

    public Action? AnimationCompletedEvent { get; set; }

    public Action? OnPopupClosed { get; set; }

    public bool BlockClosed { get; set; }

    public virtual void CloseRefused()
    {
    }

    public override void Initialize()
    {
        base.Initialize();
        if (!string.IsNullOrEmpty(m_view.tutorialTag))
        {
            // Set before the wait starts, because Init ignores the listener while this flag is
            // false.
            _usedInTutorial = true;
            SimpleInjection.AwaitInject<IPopupTutorialListener>(this);
        }

        m_view.AnimationCompletedEvent += OnAnimationCompleted;
    }

    public override void Dispose()
    {
        m_view.AnimationCompletedEvent -= OnAnimationCompleted;
        if (_usedInTutorial)
        {
            SimpleInjection.StopAwaiting(this);
            // If the listener never arrived, this handler was never added, and removing it does
            // nothing.
            m_view.AnimationCompletedEvent -= AnimationCompleteEvent;
        }

        base.Dispose();
    }

    /// <summary>
    /// Receives the awaited listener. From then on the end of each appear and disappear animation
    /// is reported to it with the view's tag; the tag alone does not tell the two apart.
    /// </summary>
    public void Init(IPopupTutorialListener obj)
    {
        if (!_usedInTutorial)
        {
            return;
        }

        _tutorialController = obj;
        m_view.AnimationCompletedEvent += AnimationCompleteEvent;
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
    /// Falls back to the node's name until SetName has been called.
    /// </summary>
    public string GetName() => m_popupName ?? Node.Name;

    protected void OnAnimationCompleted() => AnimationCompletedEvent?.Invoke();

    /// <summary>Asks the stack to close the top popup, then runs the opener's callback at once.</summary>
    protected void CloseLastPopup()
    {
        m_signalBus.Fire(new CloseLastPopupSignal());
        OnPopupClosed?.Invoke();
    }

    protected void PlayAudio(AudioKey key) => m_audioCtrl?.Play(key);

    private void AnimationCompleteEvent() => _tutorialController?.OnPopupAnimationComplete(m_view.tutorialTag);
}
