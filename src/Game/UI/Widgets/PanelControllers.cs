/*
 * Switches a panel between shown and hidden, either by fading a canvas group or by sliding a rect
 * between two anchored positions. The instant call sets the end state; the animated one jumps to
 * the opposite state, tweens to the wanted one and then runs the callback. Each controller holds
 * one tween, and both calls stop it first, so that an older animation can't write over the newer
 * state.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Input;
using Glimmerdale.Game.UI.Framework;

namespace Glimmerdale.Game.UI.Widgets;

/// <summary>Shows and hides a top panel, at once or animated.</summary>
public abstract class AFreespinPanelController : Component
{
    public abstract void SetVisible(bool state);

    public abstract void SetVisibleAnim(bool state, Action? callback);
}

/// <summary>Shows and hides a panel by fading it.</summary>
public class FadeFreespinPanelController : AFreespinPanelController
{
    public CanvasGroup? m_canvasGroup;
    public float m_duration;

    private Tween? m_tween;

    public override void SetVisible(bool state)
    {
        StopTween();
        if (m_canvasGroup is not null)
        {
            m_canvasGroup.Alpha = state ? 1f : 0f;
        }
    }

    public override void SetVisibleAnim(bool state, Action? callback)
    {
        StopTween();
        if (m_canvasGroup is null)
        {
            // With no group there is nothing to animate, yet the callback still runs, at once, so
            // a caller that waits for it goes on.
            callback?.Invoke();
            return;
        }

        // The fade starts from the far end even if the panel is already in the wanted state:
        // showing a visible panel drops its alpha to 0 and fades it back to 1.
        m_canvasGroup.Alpha = state ? 0f : 1f;
        m_tween = m_canvasGroup.AlphaTo(state ? 1f : 0f, m_duration).SetOwner(this).OnComplete(() => callback?.Invoke());
    }

    public void StopTween()
    {
        m_tween?.Kill();
        m_tween = null;
    }

    public override void OnUpdate()
    {
        if (Keyboard.WasPressed(Key.D1))
        {
            SetVisible(true);
        }
        else if (Keyboard.WasPressed(Key.D2))
        {
            SetVisible(false);
        }
        else if (Keyboard.WasPressed(Key.D3))
        {
            SetVisibleAnim(true, null);
        }
        else if (Keyboard.WasPressed(Key.D4))
        {
            SetVisibleAnim(false, null);
        }
    }
}

/// <summary>Shows and hides a panel by sliding it between two places.</summary>
public class MovedFreespinPanelController : AFreespinPanelController
{
    public RectTransform? m_movedPanel;
    public float m_duration;
    public Vector2 m_visibleAnchorPos;
    public Vector2 m_unvisibleAnchorPos;

    private Tween? m_tween;

    public override void SetVisible(bool state)
    {
        StopTween();
        if (m_movedPanel is not null)
        {
            m_movedPanel.AnchoredPosition = state ? m_visibleAnchorPos : m_unvisibleAnchorPos;
        }
    }

    public override void SetVisibleAnim(bool state, Action? callback)
    {
        StopTween();
        if (m_movedPanel is not { } panel)
        {
            callback?.Invoke();
            return;
        }

        panel.AnchoredPosition = state ? m_unvisibleAnchorPos : m_visibleAnchorPos;
        var end = state ? m_visibleAnchorPos : m_unvisibleAnchorPos;
        // The lambdas hold the local panel checked above, so the slide stays on that rect even if
        // m_movedPanel is changed midway.
        m_tween = Tween.To(() => panel.AnchoredPosition, p => panel.AnchoredPosition = p, end, m_duration).SetOwner(this)
            .OnComplete(() => callback?.Invoke());
    }

    public void StopTween()
    {
        m_tween?.Kill();
        m_tween = null;
    }
}
