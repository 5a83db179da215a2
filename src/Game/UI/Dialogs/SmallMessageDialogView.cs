/*
 * Places, fades and types a single message bubble and filters the taps on it. Appear fades it in
 * and then types m_waitMessage; Disappear fades it out and then hides it. While m_isBusy is set, a
 * tap on the bubble or the fader goes to CheckSkip, and otherwise it is raised as an event. One
 * delay tween, m_tweenDelay, times both the start of skipping and the pause after a skip.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.UI.Framework;
using Ornica.Models.Data;

namespace Glimmerdale.Game.UI.Dialogs;

/// <summary>
/// A small message bubble that can sit at any side or corner, with an optional portrait and a typed line. The first
/// 0.35 s of a line, and the 0.35 s after a skip, ignore taps.
/// </summary>
public class SmallMessageDialogView : APopupView
{
    public const float DURATION_FADE = 0.35f;
    public const float SKIP_DELAY = 0.35f;

    public Image? m_helperAvatar;
    public Button? m_messageBtn;
    public CanvasGroup? m_canvasGroup;
    public FadeController? m_fader;
    public SpellTextAnimation? m_spellTextAnimation;

    public bool m_isBusy;
    /// <summary>
    /// False for the first SKIP_DELAY of a line, and again once a tap has used the skip.
    /// </summary>
    public bool m_canSkip;
    public bool m_isVisibleAssistant;
    public string? m_waitMessage;

    private Tween? m_tweenDelay;

    public event Action? MessageClicked;

    public event Action? FadeClicked;

    public event Action? SpellAnimCompleted;

    /// <summary>
    /// Also counts the text animation's own state, whereas the tap handlers look at m_isBusy alone.
    /// </summary>
    public bool IsBusy => m_isBusy || m_spellTextAnimation?.IsBusy == true;

    /// <summary>The bubble that is anchored and faded; the view's own node also holds the dim layer.</summary>
    public RectTransform? Bubble => m_canvasGroup?.Node.RectTransform;

    public override void Initialize()
    {
        base.Initialize();
        Listen(m_messageBtn, OnMessageClicked);
        if (m_fader is not null)
        {
            m_fader.ClickedEvent += OnFadeClicked;
        }
    }

    public override void Dispose()
    {
        if (m_fader is not null)
        {
            m_fader.ClickedEvent -= OnFadeClicked;
        }

        base.Dispose();
    }

    /// <summary>
    /// Left | Up gives (0, 1), the top left corner, and Center, with no bits set, gives (0.5, 0.5).
    /// Left wins over Right and Up over Down if both are set.
    /// </summary>
    public static Vector2 AnchorPoint(AnchorType anchor) => new(
        anchor.HasFlag(AnchorType.Left) ? 0f : anchor.HasFlag(AnchorType.Right) ? 1f : 0.5f,
        anchor.HasFlag(AnchorType.Up) ? 1f : anchor.HasFlag(AnchorType.Down) ? 0f : 0.5f);

    public void SetAnchor(AnchorType anchor)
    {
        if (Bubble is not { } bubble)
        {
            return;
        }

        var point = AnchorPoint(anchor);
        // Anchors and pivot share the point, so the bubble's own corner or side meets the same one
        // of its parent: at (1, 0) its lower right corner sits in the parent's.
        bubble.AnchorMin = bubble.AnchorMax = bubble.Pivot = point;
        bubble.AnchoredPosition = Vector2.Zero;
    }

    public void SetOffset(float x, float y)
    {
        if (Bubble is { } bubble)
        {
            bubble.AnchoredPosition = new Vector2(x, y);
        }
    }

    public void SetAvatar(Sprite? sprite)
    {
        if (m_helperAvatar is not null)
        {
            m_helperAvatar.Sprite = sprite;
            m_helperAvatar.Enabled = sprite is not null;
        }
    }

    public void SetVisibleAssistant(bool state) => m_helperAvatar?.Node.SetActive(state);

    public void SetTextMessage(string message)
    {
        m_waitMessage = message;
        ActivateSpellAnimation();
    }

    public override void Appear()
    {
        m_isBusy = true;
        Show();
        m_spellTextAnimation?.ResetMessage();
        m_fader?.SetVisible(true);
        m_fader?.SetAnimVisible(true);
        // SendAnimCompleted must run first, as it clears the m_isBusy that would stop the line
        // from typing.
        Fade(0f, 1f, () =>
        {
            SendAnimCompleted();
            ActivateSpellAnimation();
        });
    }

    public override void Disappear()
    {
        m_isBusy = true;
        StartHide();
        m_fader?.SetAnimVisible(false);
        // Hide comes before the report because the controller takes an inactive node as the sign
        // that the bubble has closed.
        Fade(1f, 0f, () =>
        {
            Hide();
            m_fader?.SetVisible(false);
            SendAnimCompleted();
        });
    }

    public override void Hide()
    {
        // A line still typing is finished before the bubble goes.
        m_spellTextAnimation?.FastCompleteAnimation();
        base.Hide();
    }

    public override void SendAnimCompleted()
    {
        // Cleared before the base call, so whatever runs in it finds the view ready for a new
        // line.
        m_isBusy = false;
        base.SendAnimCompleted();
    }

    public void ActivateSpellAnimation()
    {
        // A line that can't be typed yet stays in m_waitMessage, and the end of Appear tries
        // again.
        if (m_isBusy || string.IsNullOrEmpty(m_waitMessage) || !Node.ActiveSelf || m_spellTextAnimation is null)
        {
            return;
        }

        m_isBusy = true;
        m_canSkip = false;
        // A tap 0.2 s into the line is ignored and one at 0.4 s completes it. The delay runs on
        // unscaled time, so a changed game speed doesn't stretch it.
        m_tweenDelay = After(SKIP_DELAY, () => m_canSkip = true, unscaled: true);
        m_spellTextAnimation.ActivateAnimation(m_waitMessage, () =>
        {
            // A line shorter than the delay ends first; without this, the old delay could allow
            // skipping too early in the next line.
            m_tweenDelay?.Kill();
            m_tweenDelay = null;
            m_isBusy = false;
            // Cleared before the event is raised, so a handler can set the next line without
            // having it wiped.
            m_waitMessage = "";
            SpellAnimCompleted?.Invoke();
        });
    }

    private void OnMessageClicked()
    {
        if (m_isBusy)
        {
            CheckSkip();
            return;
        }

        MessageClicked?.Invoke();
    }

    private void OnFadeClicked()
    {
        if (m_isBusy)
        {
            CheckSkip();
            return;
        }

        FadeClicked?.Invoke();
    }

    private void CheckSkip()
    {
        if (!m_canSkip)
        {
            return;
        }

        m_canSkip = false;
        m_spellTextAnimation?.FastCompleteAnimation();
        // Finishing the line can run its end callback, which clears m_isBusy. Setting it again
        // afterwards holds taps off for another SKIP_DELAY, so the second tap of a quick pair
        // doesn't also dismiss the bubble.
        m_isBusy = true;
        m_tweenDelay?.Kill();
        m_tweenDelay = After(SKIP_DELAY, () =>
        {
            m_isBusy = false;
            m_tweenDelay = null;
        }, unscaled: true);
    }

    private void Fade(float from, float to, Action done)
    {
        // Without a canvas group the end steps run at once, inside Appear or Disappear.
        if (m_canvasGroup is null)
        {
            done();
            return;
        }

        m_canvasGroup.Alpha = from;
        m_canvasGroup.AlphaTo(to, DURATION_FADE).SetOwner(this).OnComplete(done);
    }
}
