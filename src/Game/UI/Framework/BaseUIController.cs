/*
 * Runs a window through timed show and hide routines that play beside the animator. Show activates
 * the node and starts ShowRoutine, which marks the window shown and opens it to input after its
 * wait; Hide triggers the closing animation and starts HideRoutine, which reverses this. The waits
 * are constants and do not ask the animator whether it has finished, so they must be kept in step
 * with the animation lengths. Failures to find an animator are logged, not thrown to the caller.
 */
using System.Collections;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Game.Core.Audio;

namespace Glimmerdale.Game.UI.Framework;

/// <summary>
/// The base of the older windows: showing plays the animator's "MenuPopup" state and hiding its "close" trigger,
/// each followed by a fixed wait and then one-shot callbacks; sub-menus are switched by an enumeration's names.
/// </summary>
public class BaseUIController : Component
{
    public const float MENU_SOUND_VOLUME = 0.125f;
    public const float POPUP_TIME = 0.5952381f;
    public const float POPOUT_TIME = 0.3333333f;
    public const string SHOW_ANIMATION_NAME = "MenuPopup";
    public const string HIDE_ANIMATION_TRIGGER = "close";

    public Action OnHideAnimationFinished = static () => { };
    public Action OnHideAnimationStarted = static () => { };
    public Action OnShowAnimationFinished = static () => { };
    public Animator? animator;
    public Dictionary<string, Node> menusDict = [];
    /// <summary>
    /// For pages made of several nodes: all nodes under one key are switched together.
    /// </summary>
    public Dictionary<string, List<Node>> menusSeveralGOsDict = [];
    /// <summary>
    /// When false, the node stays active after hiding and is faded to alpha 0 instead, provided it
    /// has a canvas group.
    /// </summary>
    public bool NeedToSetActive = true;
    /// <summary>
    /// Governs the closing sound as well as the opening one.
    /// </summary>
    public bool PlayOpenSound = true;

    protected bool m_isShown;
    protected bool m_isPlayingShowAnimation;
    protected CanvasGroup? m_canvasGroup;
    private Tween? m_fade;

    // The pages a template registers before the window first wakes (windows are built switched off) are kept.
    public override void OnCreated() => m_canvasGroup = Node.GetComponent<CanvasGroup>();

    // A window switched off during its show wait would otherwise refuse every later show.
    public override void OnDisabled() => m_isPlayingShowAnimation = false;

    public virtual void ShowMenuItem<T>(T menuType, bool shouldPlayShowAnimation)
    {
        if (shouldPlayShowAnimation)
        {
            Show();
        }

        if (!typeof(T).IsEnum)
        {
            throw new ArgumentException("T must be an enumerated type");
        }

        // Keys are compared with the enum value's name, case included. A value named Shop switches
        // on the entries under "Shop" and switches off the rest; a name with no entry leaves all
        // registered pages off.
        var name = menuType!.ToString();
        foreach (var (key, menu) in menusDict)
        {
            menu.SetActive(key == name);
        }

        foreach (var (key, menus) in menusSeveralGOsDict)
        {
            foreach (var menu in menus)
            {
                menu.SetActive(key == name);
            }
        }
    }

    /// <summary>
    /// An iterator: nothing happens, not even the wait, until the result is run, for example by
    /// StartRoutine.
    /// </summary>
    public virtual IEnumerator WaitUntilSomething(float secsToWait, Action onComplete)
    {
        yield return Wait.Seconds(secsToWait);
        onComplete();
    }

    public virtual void SetActive(bool active) => Node.SetActive(active);

    public virtual void Hide() => HideInternal(false);

    public virtual void HideAnyway() => HideInternal(true);

    public virtual void Show()
    {
        if (m_isPlayingShowAnimation)
        {
            return;
        }

        try
        {
            PlaySound(UIAudioType.OpenMenu);
            SetActive(true);
            // Stops a fade left from an earlier hide, which would otherwise keep pulling the alpha
            // down after it is set to 1.
            m_fade?.Kill();
            m_canvasGroup?.Alpha = 1f;
            (animator ?? throw new InvalidOperationException("no animator")).Play(SHOW_ANIMATION_NAME, 0, 0f);
            StartRoutine(ShowRoutine());
        }
        catch (InvalidOperationException)
        {
            Log.Error("Can't play Show animation. There is no Animator component attached to  " + Node.Name + " gameObject");
        }
    }

    /// <summary>
    /// True from the end of the show wait to the end of the hide wait, so a window still opening
    /// counts as not shown.
    /// </summary>
    public virtual bool GetStateOfWindow() => m_isShown;

    protected void HideInternal(bool anyway)
    {
        // m_isShown turns true only after the show wait, so Hide does nothing while the window is
        // still opening; HideAnyway passes this check.
        if (!m_isShown && !anyway)
        {
            return;
        }

        try
        {
            PlaySound(UIAudioType.CloseMenu);
            // An inactive window has nothing to animate, so no trigger is set and no routine
            // starts.
            if (!Node.ActiveSelf)
            {
                return;
            }

            (animator ?? throw new InvalidOperationException("no animator")).SetTrigger(HIDE_ANIMATION_TRIGGER);
            StartRoutine(HideRoutine());
        }
        catch (InvalidOperationException)
        {
            Log.Error("Can't play Hide animation. There is no Animator component attached to  " + Node.Name + " gameObject");
        }
    }

    private IEnumerator ShowRoutine()
    {
        m_isPlayingShowAnimation = true;
        yield return Wait.Seconds(POPUP_TIME);
        var finished = OnShowAnimationFinished;
        // The field is emptied before the call, so the callback runs once and may itself register
        // a new one for the next show without having it wiped.
        OnShowAnimationFinished = static () => { };
        finished();
        if (m_canvasGroup is not null)
        {
            m_canvasGroup.Interactable = true;
            m_canvasGroup.BlocksRaycasts = true;
        }

        m_isShown = true;
        m_isPlayingShowAnimation = false;
    }

    private IEnumerator HideRoutine()
    {
        var started = OnHideAnimationStarted;
        OnHideAnimationStarted = static () => { };
        started();
        // The animator fades the frame alone; a window that stays active fades its whole content with it and
        // ends clear, or its rows would stay drawn over the scene.
        var staysActive = !NeedToSetActive && m_canvasGroup is not null;
        if (staysActive)
        {
            m_fade?.Kill();
            m_fade = m_canvasGroup!.FadeTo(0f, POPOUT_TIME);
        }

        yield return Wait.Seconds(POPOUT_TIME);
        var finished = OnHideAnimationFinished;
        OnHideAnimationFinished = static () => { };
        // Runs while the node is still active and before m_isShown is cleared, so the callback
        // sees the window as shown.
        finished();
        if (m_canvasGroup is not null)
        {
            m_canvasGroup.Interactable = false;
            m_canvasGroup.BlocksRaycasts = false;
            if (staysActive)
            {
                // The wait and the tween have the same length but may not end on the same frame;
                // killing the tween and writing 0 makes the final alpha exact.
                m_fade?.Kill();
                m_canvasGroup.Alpha = 0f;
            }
        }

        if (NeedToSetActive)
        {
            SetActive(false);
        }

        m_isShown = false;
    }

    private void PlaySound(UIAudioType type)
    {
        // The presence check comes first so that Instance is not touched in a scene without the
        // audio manager.
        if (PlayOpenSound && MetaAudioManager.IsPresentOnScene)
        {
            MetaAudioManager.Instance.PlayUIAudioConsistently(type, MENU_SOUND_VOLUME);
        }
    }
}
