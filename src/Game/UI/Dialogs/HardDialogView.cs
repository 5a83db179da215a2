/*
 * Fades the panel, types the waiting line and decides what a tap means at each moment. Appear and
 * Disappear run the fades, and ActivateSpellAnimation types whatever m_waitMessage holds. IsBusy
 * covers both fading and typing, while _fading marks the fades alone. OnHardDialogClicked uses the
 * two to ignore a tap, finish the line or raise HardDialogClickedEvent.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.UI.Framework;

namespace Glimmerdale.Game.UI.Dialogs;

/// <summary>
/// The story dialog panel: the speaker's portrait and name over a typed line. A tap completes a typing line, the next
/// tap asks for the next one; taps while the panel fades in or out are ignored.
/// </summary>
public class HardDialogView : APopupView
{
    public const float DURATION_FADE = 0.5f;

    public Image? m_assistantAvatar;
    public Label? m_assistantName;
    public Button? m_skipBtn;
    public Button? m_hardDialogBtn;
    public Node? m_assistantPanel;
    public CanvasGroup? m_canvasGroup;
    public FadeController? m_fadeCtrl;
    public SpellTextAnimation? m_spellTextAnimation;

    /// <summary>
    /// Lets a tap finish the current line; set when typing starts, cleared by that tap or by
    /// Disappear.
    /// </summary>
    public bool m_canSkip;
    public bool m_isActiveFadeHandle;
    /// <summary>
    /// The line to type next. It may be set during a fade and stays here until it has been typed.
    /// </summary>
    public string? m_waitMessage;

    private bool _fading;

    public bool IsBusy { get; private set; }

    public event Action? SkipClickedEvent;

    public event Action? HardDialogClickedEvent;

    public override void Initialize()
    {
        base.Initialize();
        Listen(m_skipBtn, OnSkipClicked);
        Listen(m_hardDialogBtn, OnHardDialogClicked);
        if (m_fadeCtrl is not null)
        {
            m_fadeCtrl.ClickedEvent += OnFadeClicked;
        }
    }

    public override void Dispose()
    {
        if (m_fadeCtrl is not null)
        {
            m_fadeCtrl.ClickedEvent -= OnFadeClicked;
        }

        base.Dispose();
    }

    public void SetAvatar(Sprite? sprite)
    {
        if (m_assistantAvatar is not null)
        {
            m_assistantAvatar.Sprite = sprite;
            m_assistantAvatar.Enabled = sprite is not null;
        }
    }

    public void SetVisibleAssistant(bool state) => m_assistantPanel?.SetActive(state);

    public void SetAssistantName(string name)
    {
        if (m_assistantName is not null)
        {
            m_assistantName.Text = name;
        }
    }

    public void SetActiveFadeHandle(bool state) => m_isActiveFadeHandle = state;

    public void SetTextMessage(string message)
    {
        m_waitMessage = message;
        ActivateSpellAnimation();
    }

    public override void Appear()
    {
        Show();
        m_spellTextAnimation?.ResetMessage();
        IsBusy = true;
        _fading = true;
        // SendAnimCompleted has to come first in the callback: it clears IsBusy, and
        // ActivateSpellAnimation would otherwise return without typing the waiting line.
        SetAnimVisible(true, () =>
        {
            _fading = false;
            SendAnimCompleted();
            ActivateSpellAnimation();
        });
        m_fadeCtrl?.SetVisible(true);
    }

    public override void Disappear()
    {
        IsBusy = true;
        _fading = true;
        m_canSkip = false;
        StartHide();
        // Completion is reported last, so listeners run only after the fader and the panel have
        // been hidden.
        SetAnimVisible(false, () =>
        {
            _fading = false;
            m_fadeCtrl?.SetVisible(false);
            Hide();
            SendAnimCompleted();
        });
    }

    public override void SendAnimCompleted()
    {
        base.SendAnimCompleted();
        IsBusy = false;
    }

    public void SetAnimVisible(bool state, Action? callback)
    {
        // Without a canvas group the callback runs inside this call, so Appear and Disappear
        // finish at once.
        if (m_canvasGroup is null)
        {
            callback?.Invoke();
            return;
        }

        // Each fade starts from its own end of the range, whatever alpha the panel had: 0 to 1
        // when showing, 1 to 0 when hiding.
        m_canvasGroup.Alpha = state ? 0f : 1f;
        m_canvasGroup.AlphaTo(state ? 1f : 0f, DURATION_FADE).SetOwner(this).OnComplete(() => callback?.Invoke());
    }

    public void ActivateSpellAnimation()
    {
        // Returning here leaves m_waitMessage untouched, so a line set while the panel is busy
        // isn't lost.
        if (IsBusy || string.IsNullOrEmpty(m_waitMessage) || m_spellTextAnimation is null)
        {
            return;
        }

        IsBusy = true;
        m_canSkip = true;
        m_spellTextAnimation.ActivateAnimation(m_waitMessage, () =>
        {
            IsBusy = false;
            // Emptied so that the next Appear doesn't type the same line again.
            m_waitMessage = "";
        });
    }

    public void OnHardDialogClicked()
    {
        // Checked before IsBusy, which is also true in a fade and would send the tap on to
        // CheckSkip.
        if (_fading)
        {
            return;
        }

        if (IsBusy)
        {
            CheckSkip();
            return;
        }

        HardDialogClickedEvent?.Invoke();
    }

    private void OnFadeClicked()
    {
        // Taps on the fader count as taps on the dialog only when the opening signal asked for it.
        if (m_isActiveFadeHandle)
        {
            OnHardDialogClicked();
        }
    }

    private void OnSkipClicked()
    {
        // Skipping the whole dialog has to wait until the current line is complete.
        if (!IsBusy)
        {
            SkipClickedEvent?.Invoke();
        }
    }

    private void CheckSkip()
    {
        if (!m_canSkip)
        {
            return;
        }

        m_canSkip = false;
        m_spellTextAnimation?.FastCompleteAnimation();
        // Cleared here as well, so the next tap can ask for a new line.
        IsBusy = false;
    }
}
