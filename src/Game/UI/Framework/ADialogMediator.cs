using Glimmerdale.Engine;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.UI.Framework;

/// <summary>
/// The mediator of a story dialog panel, which the container makes. The panels are driven by signals and by the
/// tutorial, never opened by name through the popup stack, so they are no popups.
/// </summary>
public abstract class ADialogMediator<T> : AMediator<T>
    where T : APopupView
{
    [Inject]
    protected SignalBus m_signalBus = null!;

    /// <summary>Raised when the panel's appear or disappear animation ends.</summary>
    public Action? AnimationCompletedEvent { get; set; }

    public override void Initialize()
    {
        base.Initialize();
        m_view.AnimationCompletedEvent += OnAnimationCompleted;
    }

    public override void Dispose()
    {
        m_view.AnimationCompletedEvent -= OnAnimationCompleted;
        base.Dispose();
    }

    public virtual void Show() => m_view.Appear();

    public virtual void Hide() => m_view.Disappear();

    private void OnAnimationCompleted() => AnimationCompletedEvent?.Invoke();
}
