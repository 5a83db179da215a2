/*
 * Shows one message balloon at a time, with the text, position and optional callback given by the
 * caller. ShowTip clears the old state, places the balloon and sets its text, then goes through
 * Appear; HideTip and ReShowTip go through Disappear, and both directions build on StartAnimation.
 * m_tween holds the running sequence, and IsVisible decides whether Appear or Disappear has
 * anything to do. A request that is refused doesn't run its callback.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.UI.Framework;

namespace Ornica.Meta.UI;

/// <summary>
/// A message balloon over a panel: it slides down into place while fading in, may hide itself after a while, and slides
/// up while fading out. A term follows language changes.
/// </summary>
public class TipsController : Component
{
    public const float DURATION_ANIM = 0.15f;
    public const float DELAY_TO_HIDE = 2f;
    public const float OFFSET_BY_Y = 100;
    private const float TinyDelay = 0.01f;

    public Label? m_message;
    public CanvasGroup? m_canvasGroup;
    public Button? m_buttonController;
    public float _delayToHide;

    private Sequence? m_tween;
    private string? _currentTerm;
    private bool m_isLockTip;
    private Vector2 m_baseAnchorPos;

    public bool IsVisible { get; set; }

    public bool IsLockTip() => m_isLockTip;

    /// <summary>
    /// The event is reached through the type and not an instance, so without the matching removal
    /// in OnDestroyed it would keep a destroyed tip referenced and go on calling it.
    /// </summary>
    public override void OnCreated() => Localization.LanguageChanged += OnLocalize;

    public override void OnDestroyed() => Localization.LanguageChanged -= OnLocalize;

    public void ShowTip(string text, Vector2 offset, Action? callback, bool isTerm)
    {
        if (m_isLockTip)
        {
            return;
        }

        // Appear does nothing while IsVisible is true, so the mark is cleared first; a new tip can
        // then replace one still on show.
        ResetState();
        m_isLockTip = true;
        SetActive(true);
        SetAnchorPos(offset);
        if (isTerm)
        {
            SetMessageTerm(text);
        }
        else
        {
            SetMessage(text);
        }

        Appear(() =>
        {
            m_isLockTip = false;
            callback?.Invoke();
        });
    }

    /// <summary>Shows a term at an offset from another element's centre, wherever that element lies under the tip's parent.</summary>
    public void ShowNear(Transform target, Vector2 offset, string term)
    {
        if (Node.Parent?.Transform is not { } parent)
        {
            return;
        }

        var local = parent.InverseTransformPoint(target.Position);
        ShowTip(term, new Vector2(local.X, local.Y) + offset, null, isTerm: true);
    }

    public void ReShowTip(string text, Vector2 offset, Action? callback)
    {
        if (m_isLockTip || !IsVisible)
        {
            return;
        }

        // The new text comes only once the old balloon has gone, and as plain text, not as a term.
        Disappear(() => ShowTip(text, offset, callback, false));
    }

    // A hidden tip has nothing to hide; locking it here would refuse every later tip.
    public void HideTip(Action? callback)
    {
        if (m_isLockTip || !IsVisible)
        {
            return;
        }

        m_isLockTip = true;
        Disappear(() =>
        {
            m_isLockTip = false;
            SetActive(false);
            callback?.Invoke();
        });
    }

    public void Appear(Action? callback)
    {
        if (IsVisible)
        {
            return;
        }

        StopTween();
        SetVisibleMark(true);
        var sequence = Tween.Sequence().SetOwner(this);
        sequence.Append(StartAnimation(true, () => callback?.Invoke()));
        // Zero or less keeps the tip until a call hides it, a value up to 0.01 stands for the
        // default of 2 seconds, and anything larger is the wait itself: 0.005 waits 2 seconds, 3
        // waits 3.
        if (_delayToHide > 0)
        {
            var delay = _delayToHide <= TinyDelay ? DELAY_TO_HIDE : _delayToHide;
            // The wait to hide ignores the time scale, as a paused level still shows its tips going.
            sequence.SetUnscaled();
            sequence.AppendInterval(delay);
            // Hiding this way leaves the node active, while HideTip switches it off.
            sequence.AppendCallback(() => Disappear(null));
        }

        sequence.OnComplete(() => m_tween = null);
        m_tween = sequence;
    }

    public void Disappear(Action? callback)
    {
        if (!IsVisible)
        {
            return;
        }

        StopTween();
        SetVisibleMark(false);
        var sequence = Tween.Sequence().SetOwner(this);
        sequence.Append(StartAnimation(false, null));
        sequence.OnComplete(() =>
        {
            // Cleared before the callback, which may start a new tip: clearing afterwards would
            // drop the reference to that tip's sequence, and StopTween could no longer kill it.
            m_tween = null;
            callback?.Invoke();
        });
        m_tween = sequence;
    }

    /// <summary>
    /// An override has to return its tween, since the caller puts it in a sequence, and run the
    /// callback at the end, as ShowTip's own callback arrives that way.
    /// </summary>
    public virtual Tween StartAnimation(bool isAppear, Action? callback)
    {
        var rect = Node.RectTransform!;
        var raised = m_baseAnchorPos + new Vector2(0, OFFSET_BY_Y);
        // The jump to the start makes the path the same wherever an interrupted animation stopped.
        // With a base Y of 50, the tip appears from 150 down to 50 and leaves from 50 up to 150.
        rect.AnchoredPosition = isAppear ? raised : m_baseAnchorPos;
        var animation = Tween.Sequence().SetOwner(this);
        if (m_canvasGroup is not null)
        {
            m_canvasGroup.Alpha = isAppear ? 0f : 1f;
            // Set before the fade and not after it, so a tip on its way out stops catching touches
            // at once.
            m_canvasGroup.BlocksRaycasts = isAppear;
            animation.Insert(0f, m_canvasGroup.AlphaTo(isAppear ? 1f : 0f, DURATION_ANIM));
        }

        var end = isAppear ? m_baseAnchorPos : raised;
        animation.Insert(0f, Tween.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, end, DURATION_ANIM));
        animation.OnComplete(() => callback?.Invoke());
        return animation;
    }

    public void SetMessage(string message)
    {
        if (m_message is not null)
        {
            m_message.Text = message;
        }
    }

    public void SetMessageTerm(string term)
    {
        _currentTerm = term;
        SetMessage(Localization.Get(term));
    }

    public void OnLocalize()
    {
        if (_currentTerm is not null)
        {
            SetMessage(Localization.Get(_currentTerm));
        }
    }

    public void SetAnchorPos(Vector2 anchorPos)
    {
        // Both animations work from this stored place, so moving the rect alone would be undone by
        // the next one.
        m_baseAnchorPos = anchorPos;
        Node.RectTransform!.AnchoredPosition = anchorPos;
    }

    public void SetActive(bool state) => Node.SetActive(state);

    public void SetVisibleMark(bool state)
    {
        IsVisible = state;
        if (m_buttonController is not null)
        {
            m_buttonController.Interactable = state;
        }
    }

    public void ResetState()
    {
        m_isLockTip = false;
        SetVisibleMark(false);
        m_tween?.Kill();
        m_tween = null;
    }

    public void StopTween()
    {
        m_tween?.Kill();
        m_isLockTip = false;
        m_tween = null;
    }
}
