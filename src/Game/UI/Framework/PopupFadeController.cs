using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Singletons;

namespace Glimmerdale.Game.UI.Framework;

/// <summary>
/// The three layers behind the popup stack: a main layer that blocks clicks while a popup animates, a dim layer
/// behind the front popup, and a second dim layer that takes over while the dim moves to another popup.
/// </summary>
public sealed class PopupFadeController : ACachedMono
{
    public ImageFader m_mainBlockLevel = null!;
    public ImageFader m_fadeFirstLevel = null!;
    public ImageFader m_fadeSecondLevel = null!;

    /// <summary>Seconds of every dim fade.</summary>
    public float m_durationFade = 0.3f;

    /// <summary>The alpha of a dim layer at full dim.</summary>
    public float m_cachedStartFade = 0.6f;

    private Tween? m_currentTween;

    public override void Initialize()
    {
        base.Initialize();
        m_mainBlockLevel.Initialize();
        m_fadeFirstLevel.Initialize();
        m_fadeSecondLevel.Initialize();
    }

    public void SetMainLevelEnabled(bool state) => m_mainBlockLevel.Enabled = state;

    public void SetFirstEnabled(bool state) => m_fadeFirstLevel.Enabled = state;

    public void SetSecondEnabled(bool state) => m_fadeSecondLevel.Enabled = state;

    public void SetMainLevelLastSibling() => m_mainBlockLevel.SetAsLastSibling();

    public void SetFirstLastSibling() => m_fadeFirstLevel.SetAsLastSibling();

    public void SetSecondLastSibling() => m_fadeSecondLevel.SetAsLastSibling();

    public void SetFirstVisible(bool state) => SetVisible(m_fadeFirstLevel, state);

    public void SetSecondVisible(bool state) => SetVisible(m_fadeSecondLevel, state);

    public float GetFadeValue(bool state) => state ? m_cachedStartFade : 0f;

    public Tween SetFade(ImageFader img, bool state) =>
        Tween.To(img.GetFade, img.SetFade, GetFadeValue(state), m_durationFade).SetEase(Ease.Linear).SetOwner(img);

    /// <summary>Fades the first dim layer in or out; a faded-out layer ends disabled.</summary>
    public void ActivateVisibleFadeAnim(bool state, Action? callback = null)
    {
        m_currentTween?.Kill();
        // Only the first layer dims with one window or none: a switch cut short (a window that left at once, then a
        // quick tap closing the one under it) would otherwise leave the second layer over the screen, catching taps.
        SetSecondVisible(false);
        m_fadeFirstLevel.Enabled = true;
        m_fadeFirstLevel.SetFade(GetFadeValue(!state));
        m_currentTween = SetFade(m_fadeFirstLevel, state).OnComplete(() =>
        {
            m_fadeFirstLevel.Enabled = state;
            callback?.Invoke();
        });
    }

    /// <summary>Moves the dim from the second layer to the first, keeping the darkness about even.</summary>
    public void ActivateSwitchFadeAnim(bool state, Action? callback = null)
    {
        m_currentTween?.Kill();
        m_fadeSecondLevel.Enabled = true;
        m_fadeSecondLevel.SetFade(GetFadeValue(state));
        m_fadeFirstLevel.Enabled = true;
        m_fadeFirstLevel.SetFade(GetFadeValue(!state));
        var sequence = Tween.Sequence().SetOwner(this);
        sequence.Insert(0f, SetFade(m_fadeFirstLevel, state));
        sequence.Insert(0f, SetFade(m_fadeSecondLevel, !state));
        sequence.OnComplete(() =>
        {
            m_fadeFirstLevel.Enabled = state;
            m_fadeSecondLevel.Enabled = !state;
            callback?.Invoke();
        });
        m_currentTween = sequence;
    }

    private void SetVisible(ImageFader layer, bool state)
    {
        layer.Enabled = state;
        layer.SetFade(GetFadeValue(state));
    }
}
