using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.UI;

namespace Glimmerdale.Game.Island;

/// <summary>The lesson's panel: it slides in from the left with a line, and hides again after a while or when told.</summary>
public sealed class MetaTutorialUIController : Component
{
    public const float DISPLAY_TIME = 5f;
    public const float MOVE_TIME = 0.5f;
    public const float RESHOW_MOVE_TIME = 0.4f;
    public const float HIDE_BEFORE_SHOW_TIME = 0.1f;
    public const float OFF_SCREEN_X = -5000f;

    public LocalizedLabel? m_text;
    public Ease m_ease = Ease.OutBack;
    public RectTransform? m_rectTransform;

    /// <summary>How far below its height a hanging panel's top comes.</summary>
    public float m_hangingGap;

    private bool m_isShown;
    private Tween? m_move;
    private Tween? m_wait;

    public bool IsShown => m_isShown;

    /// <summary>The next line hangs below its height, clear of the window rows above it, instead of centring on it.</summary>
    public bool Hanging { get; set; }

    /// <summary>How far right of its usual place a hanging panel starts, leaving room for the speaker beside it.</summary>
    public float HangingIndent { get; set; }

    /// <summary>How much further down than the template's gap a hanging panel starts, clear of what is pointed at above it.</summary>
    public float HangingDrop { get; set; }

    private RectTransform? Rect => m_rectTransform ?? Node.RectTransform;

    public void Show(string text, float yPos, Action? onComplite, float time, bool canHide)
    {
        if (m_isShown)
        {
            StopWaits();
            Hide(() => Show(text, yPos, onComplite, RESHOW_MOVE_TIME, canHide), HIDE_BEFORE_SHOW_TIME);
            return;
        }

        SetText(text);
        m_isShown = true;
        Node.SetAsLastSibling();
        Node.SetActive(true);
        SetY(yPos);
        Move(0, time, () =>
        {
            if (canHide)
            {
                m_wait = Tween.Delay(Node, DISPLAY_TIME, () =>
                {
                    if (m_isShown)
                    {
                        Hide(null, MOVE_TIME);
                    }
                });
            }

            onComplite?.Invoke();
        });
    }

    public void Hide(Action? onComplite, float time)
    {
        StopWaits();
        Move(OFF_SCREEN_X, time, () =>
        {
            m_isShown = false;
            onComplite?.Invoke();
        });
    }

    public void Hide()
    {
        if (m_isShown)
        {
            Hide(null, MOVE_TIME);
        }
    }

    // The label lays itself out again whenever its text changes, so the panel needs no rebuild of its own.
    public void SetText(string term)
    {
        if (m_text is not null)
        {
            m_text.Term = term;
        }
    }

    private void StopWaits()
    {
        m_wait?.Kill();
        m_wait = null;
        m_move?.Kill();
        m_move = null;
    }

    private void SetY(float y)
    {
        if (Rect is { } rect)
        {
            var size = rect.SizeDelta;
            rect.Pivot = Hanging && size.X > 0 && size.Y > 0 ? new Vector2(-HangingIndent / size.X, 1 + ((m_hangingGap + HangingDrop) / size.Y)) : new Vector2(0, 0.5f);
            rect.AnchoredPosition = rect.AnchoredPosition with { Y = y };
        }
    }

    private void Move(float x, float time, Action done)
    {
        if (Rect is not { } rect)
        {
            done();
            return;
        }

        m_move = Tween.To(() => rect.AnchoredPosition.X, value => rect.AnchoredPosition = rect.AnchoredPosition with { X = value }, x, time)
            .SetOwner(Node).SetEase(m_ease).OnComplete(done);
    }
}
