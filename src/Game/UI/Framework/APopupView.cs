using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Audio;

namespace Glimmerdale.Game.UI.Framework;

/// <summary>The base of popup views: shows and hides, and reports the end of each animation.</summary>
public abstract class APopupView : AView
{
    /// <summary>Raised at the end of every appear and disappear animation.</summary>
    public Action? AnimationCompletedEvent;

    /// <summary>The tag a tutorial waits for ("WaitFor" + tag); empty when none does.</summary>
    public string tutorialTag = "";

    [Inject(Optional = true)]
    protected AudioController? _audioCtlr;

    public virtual void Appear()
    {
        Show();
        SendAnimCompleted();
    }

    public virtual void Disappear()
    {
        Hide();
        SendAnimCompleted();
    }

    public virtual void Show()
    {
        SetVisible(true);
        _audioCtlr?.Play(AudioKey.UiWindow);
    }

    public virtual void Hide() => SetVisible(false);

    /// <summary>The animated views call this as a disappear animation begins.</summary>
    public void StartHide() => _audioCtlr?.Play(AudioKey.UiWindow);

    public void SetLastSibling() => (CachedRectTransform?.Node ?? Node).SetAsLastSibling();

    public virtual void SendAnimCompleted() => AnimationCompletedEvent?.Invoke();
}
