/*
 * Slides the bottom buttons between resting and hiding places, with the lock handler active while
 * they move. InitializePoints records the resting places and derives the hiding ones, which
 * SetVisible, Appear and Disappear use by the index of mCommonBtnRects. Appear and Disappear first
 * finish the slide held in mCurrentAnimation, then build a sequence whose completion releases the
 * lock. MetaScreenBottomPanel follows Appeared and Disappearing to show and hide its event tip.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;

namespace Glimmerdale.Game.Lobby;

/// <summary>The bottom panel's buttons flying in and out, each away from the panel's middle in its own direction.</summary>
public sealed class UILobbyAnimBottomPanel : Component
{
    public const float OFFSET = 250f;
    public const float HIDE_DURATION = 0.3f;
    public const float HIDE_CMN_DELAY = 0.05f;
    public const float VIEW_DURATION = 0.5f;
    public const float VIEW_MG_DELAY = 0.1f;

    public Image? mLockHandler;
    public RectTransform mParent = null!;
    public RectTransform[] mCommonBtnRects = [];
    /// <summary>
    /// If filled beforehand, these are kept as they are and need an entry for each rect.
    /// </summary>
    public Vector2[]? mViewPoints;

    private Sequence? mCurrentAnimation;
    private Vector2[] mHidePoints = [];
    private bool mIsInitPoints;

    public event Action? AnimationCompleted;

    /// <summary>Raised at the end of every slide-in, for what the panel shows once its buttons are in place.</summary>
    public event Action? Appeared;

    /// <summary>Raised as every slide-out begins, for what must go with the buttons at once.</summary>
    public event Action? Disappearing;

    public bool IsVisible { get; private set; } = true;

    public void Initialize()
    {
        InitializePoints();
        // Clearing the flag makes the next show or hide derive the hiding places again from the
        // sizes of that moment; the resting places stay, as ??= fills them once.
        mIsInitPoints = false;
    }

    public void SetVisible(bool state)
    {
        InitializePoints();
        for (var i = 0; i < mCommonBtnRects.Length; i++)
        {
            mCommonBtnRects[i].AnchoredPosition = state ? mViewPoints![i] : mHidePoints[i];
        }

        IsVisible = state;
    }

    public void Appear(Action? callback)
    {
        InitializePoints();
        Kill();
        Lock(true);
        var sequence = Tween.Sequence().SetOwner(this);
        for (var i = 0; i < mCommonBtnRects.Length; i++)
        {
            var rect = mCommonBtnRects[i];
            rect.AnchoredPosition = mHidePoints[i];
            sequence.Insert(0f, rect.AnchorPosTo(mViewPoints![i], VIEW_DURATION).SetEase(Ease.OutBack));
        }

        sequence.OnComplete(() =>
        {
            Lock(false);
            // Set before Appeared is raised, because ShowEventTip refuses a tip while this is
            // false.
            IsVisible = true;
            RaiseCompleted();
            callback?.Invoke();
            Appeared?.Invoke();
        });
        mCurrentAnimation = sequence;
    }

    public void Disappear()
    {
        InitializePoints();
        Kill();
        Lock(true);
        IsVisible = false;
        Disappearing?.Invoke();
        var sequence = Tween.Sequence().SetOwner(this);
        for (var i = 0; i < mCommonBtnRects.Length; i++)
        {
            var rect = mCommonBtnRects[i];
            rect.AnchoredPosition = mViewPoints![i];
            sequence.Insert(HIDE_CMN_DELAY, rect.AnchorPosTo(mHidePoints[i], HIDE_DURATION).SetEase(Ease.InSine));
        }

        sequence.OnComplete(() =>
        {
            Lock(false);
            RaiseCompleted();
        });
        mCurrentAnimation = sequence;
    }

    public void StopAnimation() => Kill();

    /// <summary>Where a button hides: beyond the panel's edge, away from the panel's middle.</summary>
    public static Vector2 HidePoint(Vector2 view, Vector2 size, float pivotX, Vector2 panel)
    {
        // A pivot above 0, a centred one included, gives side -1. With view (120, 10), size (100,
        // 100), pivot 0 and panel (400, 200), direction is (170, 60) - (200, 100) = (-30, -40),
        // unit is (-0.6, -0.8), and 350 along it ends at (-90, -270).
        var side = pivotX > 0 ? -1f : 1f;
        var direction = new Vector2(view.X + (side * size.X / 2), view.Y + (size.Y / 2)) - new Vector2(side * panel.X / 2, panel.Y / 2);
        // Normalising a zero vector would give NaN, so such a button goes straight up.
        var unit = direction.LengthSquared() > 0 ? Vector2.Normalize(direction) : Vector2.UnitY;
        return view + (unit * (Math.Max(size.X, size.Y) + OFFSET));
    }

    private void InitializePoints()
    {
        if (mIsInitPoints)
        {
            return;
        }

        mViewPoints ??= [.. mCommonBtnRects.Select(rect => rect.AnchoredPosition)];
        var panel = mParent.SizeDelta;
        mHidePoints = [.. mCommonBtnRects.Select((rect, i) => HidePoint(mViewPoints[i], rect.SizeDelta, rect.Pivot.X, panel))];
        mIsInitPoints = true;
    }

    private void Kill()
    {
        mCurrentAnimation?.Complete();
        mCurrentAnimation = null;
    }

    private void Lock(bool on) => mLockHandler?.Node.SetActive(on);

    private void RaiseCompleted()
    {
        // Handlers are detached before the call, so a subscription serves one completion, and one
        // added by a handler waits for the next.
        var completed = AnimationCompleted;
        AnimationCompleted = null;
        completed?.Invoke();
    }
}
