/*
 * Dims the screen by tweening the alpha of one image between 0 and m_fadeLevel, and passes pointer
 * clicks on to ClickedEvent. Fading and visibility are separate: Appear and Disappear change only
 * the alpha, while SetVisible switches the image on or off. A caller that wants a visible fade
 * must therefore have the image enabled first.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Input;
using Glimmerdale.Engine.Text;

namespace Glimmerdale.Game.UI.Framework;

/// <summary>The single dim layer behind the story and message dialogs, with its own click event.</summary>
public sealed class FadeController : Component, IPointerClickHandler
{
    public const float DURATION_FADE = 0.2f;

    public Image m_fade = null!;

    /// <summary>The alpha at full dim.</summary>
    public float m_fadeLevel = 0.6f;

    public Action? ClickedEvent;

    public bool IsVisible { get; private set; }

    public bool IsBusy { get; private set; }

    public void SetVisible(bool state)
    {
        IsVisible = state;
        m_fade.Enabled = state;
    }

    /// <summary>
    /// Jumps straight to full dim or clear, with no tween and no change to IsBusy.
    /// </summary>
    public void SetVisibleFade(bool state) => SetAlpha(state ? m_fadeLevel : 0f);

    public void SetAnimVisible(bool state, Action? callback = null)
    {
        if (state)
        {
            Appear(callback);
        }
        else
        {
            Disappear(callback);
        }
    }

    public void Appear(Action? callback = null) => FadeFrom(0f, m_fadeLevel, callback);

    public void Disappear(Action? callback = null) => FadeFrom(m_fadeLevel, 0f, callback);

    public void OnPointerClick(PointerEventData e) => ClickedEvent?.Invoke();

    private void FadeFrom(float from, float to, Action? callback)
    {
        IsBusy = true;
        SetAlpha(from);
        m_fade.FadeTo(to, DURATION_FADE).OnComplete(() =>
        {
            // Cleared before the callback, so a callback that starts another fade leaves IsBusy
            // true.
            IsBusy = false;
            callback?.Invoke();
        });
    }

    private void SetAlpha(float alpha) => m_fade.Color = m_fade.Color with { A = alpha };
}
