/*
 * Moves the top strip and an optional right panel in and out, and builds the sequences that
 * celebrate a change of balance or Prestige. Initialize records the resting places and must run
 * before a slide or SetVisible, which work from them. Appear and Disappear share Slide, which
 * keeps the lock handler active until both parts have moved. The two Make methods prepare their
 * widgets at once and hand the sequence back to the caller without storing it in
 * mCurrentAnimation, so StopAnimation concerns slides alone. Whether the strip is in view is
 * remembered by MetaScreenTopPanel.
 */
using System.Globalization;
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Game.Core.Audio;
using Ornica.Models;

namespace Glimmerdale.Game.Lobby;

/// <summary>The top strip sliding in and out, and the balances and Prestige bar celebrating a change.</summary>
public sealed class UILobbyAnimTopPanel : Component
{
    public const float MAX_OFFSET = 350f;
    public const float HIDE_DURATION = 0.3f;
    public const float VIEW_DURATION = 0.5f;
    public const float VIEW_JUMP_DURATION = 0.2f;
    public const float OFFSET_JUMP = 20f;
    public const float DurationLabelIncreate = 0.5f;
    public const float GlowDuration = 0.5f;
    public const float DelayVipLabel = 0.1f;
    /// <summary>
    /// How far the bar aims past its new value, as a share of a full bar: 0.12 is 12 percent.
    /// </summary>
    public const float PrestiveJumpPower = 0.12f;

    public RectTransform mTopPanelParent = null!;
    public RectTransform? mRightPanelParent;
    public Image? mLockHandler;
    public Image? mMoneyIconGlow;
    public Image? mCoinsIconGlow;
    public Image? mHightlightVipProgress;
    public Transform? mVipIconTrnsf;
    public RectTransform? mVipLightEffect;
    public RectTransform? mVipLightParent;
    public Label? mVipIncreaseLabel;

    [Inject(Optional = true)]
    public AudioController? _audioController;

    private Sequence? mCurrentAnimation;
    private Vector2 _topView;
    private Vector2 _topHide;
    private Vector2 _rightView;
    private Vector2 _rightHide;
    private Vector2 mStartVipLightPos;

    public event Action? AnimationCompleted;

    public void Initialize()
    {
        // The strip has to stand in its resting place here, since the current position is taken as
        // the visible one. It hides one own height higher: y 0 and height 120 give y 120.
        _topView = mTopPanelParent.AnchoredPosition;
        _topHide = _topView + new Vector2(0, mTopPanelParent.SizeDelta.Y);
        if (mRightPanelParent is not null)
        {
            _rightView = mRightPanelParent.AnchoredPosition;
            // The right panel hides three of its widths to the left: x 0 and width 100 give x
            // -300.
            _rightHide = _rightView - new Vector2(3 * mRightPanelParent.SizeDelta.X, 0);
        }
    }

    public void SetVisible(bool state) => mTopPanelParent.AnchoredPosition = state ? _topView : _topHide;

    /// <summary>
    /// Hiding uses the same path with the ends swapped, a shorter time for the strip and an ease
    /// that starts slowly.
    /// </summary>
    public void Appear() => Slide(_topHide, _topView, VIEW_DURATION, Ease.OutBack, _rightHide, _rightView);

    public void Disappear() => Slide(_topView, _topHide, HIDE_DURATION, Ease.InSine, _rightView, _rightHide);

    public void StopAnimation() => Kill();

    /// <summary>Each balance glows and counts from its old value to its new one, with its sound as the count starts.</summary>
    public Sequence MakeCurrencyUpdateAnimation(IReadOnlyList<CurrencyChangeBundle> changes, Func<CurrencyType, Label?> labels)
    {
        var sequence = Tween.Sequence().SetOwner(this);
        foreach (var change in changes)
        {
            if (GetGlowCurrency(change.Type) is { } glow)
            {
                glow.Node.SetActive(true);
                // Made transparent while the sequence is built, so the glow does not flash at full
                // strength before its first fade.
                glow.Color = glow.Color with { A = 0 };
                // Four yoyo loops of 0.5 s run up, down, up, down, so the glow lasts 2 s and ends
                // transparent before its node is switched off. An odd number would end it at full
                // strength.
                sequence.Insert(0f, glow.FadeTo(1f, GlowDuration).SetLoops(4, LoopType.Yoyo).SetEase(Ease.InOutSine)
                    .OnComplete(() => glow.Node.SetActive(false)));
            }

            // A currency without a counter of its own still sounds.
            if (labels(change.Type) is not { } label)
            {
                // With the labels of MetaScreenTopPanel, Chips comes this way: it has no counter
                // there but does have sounds.
                sequence.InsertCallback(0f, () => PlayChangeCurrencySound(change));
                continue;
            }

            sequence.Insert(0f, SimpleUIAnimations.CreateAnimationValueIncrease(label, change.LastValue, change.NewValue, DurationLabelIncreate)
                .OnStart(() => PlayChangeCurrencySound(change)));
        }

        return sequence;
    }

    public void PlayChangeCurrencySound(CurrencyChangeBundle change)
    {
        // An unchanged value is not an increase, so it takes the spending sound.
        var up = change.NewValue > change.LastValue;
        // Currencies outside these three, the vouchers among them, give null and stay silent, even
        // where they count in the money label.
        AudioKey? key = change.Type switch
        {
            CurrencyType.Dollar => up ? AudioKey.MetaUiReceiveDollars : AudioKey.MetaUiSpendDollars,
            CurrencyType.Chips => up ? AudioKey.MetaUiReceiveChips : AudioKey.MetaUiSpendChips,
            CurrencyType.Gold => up ? AudioKey.MetaUiReceiveGold : AudioKey.MetaUiSpendGold,
            _ => null,
        };
        if (key is { } sound)
        {
            _audioController?.Play(sound);
        }
    }

    /// <summary>The bar fills with an overshoot and a flash, the icon bounces and "+N" rises above it.</summary>
    public Sequence MakePrestigeUpdateAnimation(Image slider, PrestigeChangeBundle change)
    {
        // The widgets are put in their starting state now, not when the sequence starts, which
        // also clears what an earlier run left behind.
        slider.FillAmount = change.LastValue;
        if (mVipIncreaseLabel is not null)
        {
            mVipIncreaseLabel.Text = string.Format(CultureInfo.InvariantCulture, "+{0}", change.ValueIncrease);
            mVipIncreaseLabel.Transform.LocalScale = Vector3.Zero;
            mVipIncreaseLabel.Color = mVipIncreaseLabel.Color with { A = 0 };
        }

        if (mVipIconTrnsf is not null)
        {
            mVipIconTrnsf.LocalScale = Vector3.One;
        }

        if (mVipLightEffect is not null)
        {
            // Zero stands for no position stored yet. A stored one is put back before the run,
            // because the sweep below moves X and leaves it at its end.
            if (mStartVipLightPos == Vector2.Zero)
            {
                mStartVipLightPos = mVipLightEffect.AnchoredPosition;
            }

            mVipLightEffect.AnchoredPosition = mStartVipLightPos;
        }

        if (mHightlightVipProgress is not null)
        {
            mHightlightVipProgress.Color = mHightlightVipProgress.Color with { A = 0 };
        }

        var s = Tween.Sequence().SetOwner(this);
        s.Insert(0f, Fill(slider, change.NewValue, 0.5f));
        var bar = Tween.Sequence().SetOwner(this);
        // From 0.40 to 0.60 the bar aims at 0.72 by 0.2 s, then returns to 0.60 by 0.45 s. The
        // plain fill above also ends at the new value, at 0.5 s, so the bar settles there.
        bar.Insert(0f, Fill(slider, change.NewValue + PrestiveJumpPower, VIEW_JUMP_DURATION).SetEase(Ease.OutBack)
            .OnStart(() => _audioController?.Play(AudioKey.MetaUiLocationProgress)));
        bar.Insert(VIEW_JUMP_DURATION, Fill(slider, change.NewValue, 0.25f).SetEase(Ease.OutBack));
        if (mHightlightVipProgress is not null)
        {
            bar.Insert(0f, mHightlightVipProgress.FadeTo(1f, 0.25f));
            bar.Insert(VIEW_JUMP_DURATION, mHightlightVipProgress.FadeTo(0f, 0.2f));
        }

        var label = Tween.Sequence().SetOwner(this);
        if (mVipIncreaseLabel is not null)
        {
            label.Insert(0f, mVipIncreaseLabel.Transform.ScaleTo(1f, 0.5f).SetEase(Ease.OutBack));
            label.Insert(0f, mVipIncreaseLabel.FadeTo(1f, 0.5f));
            // The label shrinks from 0.5 s to 1 s, while its fade starts at 0.6 s and ends at 1.1
            // s, the latest end of all the parts here.
            label.Insert(0.5f, mVipIncreaseLabel.Transform.ScaleTo(0f, 0.5f).SetEase(Ease.InBack));
            label.Insert(0.6f, mVipIncreaseLabel.FadeTo(0f, 0.5f));
        }

        var icon = Tween.Sequence().SetOwner(this);
        if (mVipIconTrnsf is not null)
        {
            // Appended steps run one after another: 0.2 + 0.35 + 0.35 = 0.9 s, ending at the
            // normal scale of 1.
            icon.Append(mVipIconTrnsf.ScaleTo(1.2f, 0.2f).SetEase(Ease.OutCirc));
            icon.Append(mVipIconTrnsf.ScaleTo(0.8f, 0.35f).SetEase(Ease.OutBack));
            icon.Append(mVipIconTrnsf.ScaleTo(1f, 0.35f).SetEase(Ease.OutExpo));
        }

        if (mVipLightEffect is not null && mVipLightParent is not null)
        {
            var light = mVipLightEffect;
            // The setter replaces X alone and reads the position afresh, so Y is kept. The light
            // travels from 0.1 s to 0.6 s and stops at an X equal to its parent's width.
            s.Insert(DelayVipLabel, Tween.To(() => light.AnchoredPosition.X, x => light.AnchoredPosition = light.AnchoredPosition with { X = x }, mVipLightParent.SizeDelta.X, 0.5f).SetEase(Ease.InCubic));
        }

        // The three groups start together at 0; the times inside each count from its own start.
        s.Insert(0f, icon);
        s.Insert(0f, bar);
        s.Insert(0f, label);
        return s;
    }

    /// <summary>
    /// The clamp is needed because both the jump and the OutBack ease can pass the ends: a new
    /// value of 0.95 aims at 1.07, which shows as a full bar.
    /// </summary>
    private static Tween Fill(Image slider, float to, float duration) =>
        Tween.To(() => slider.FillAmount, v => slider.FillAmount = Math.Clamp(v, 0f, 1f), to, duration);

    private Image? GetGlowCurrency(CurrencyType type) => type switch
    {
        CurrencyType.Dollar => mMoneyIconGlow,
        CurrencyType.Gold => mCoinsIconGlow,
        _ => null,
    };

    private void Slide(Vector2 topFrom, Vector2 topTo, float duration, Ease ease, Vector2 rightFrom, Vector2 rightTo)
    {
        // The old slide is finished before the lock goes on, so that its completion handler, which
        // releases the lock, cannot undo the new one.
        Kill();
        Lock(true);
        var sequence = Tween.Sequence().SetOwner(this);
        mTopPanelParent.AnchoredPosition = topFrom;
        sequence.Append(mTopPanelParent.AnchorPosTo(topTo, duration).SetEase(ease));
        if (mRightPanelParent is not null)
        {
            mRightPanelParent.AnchoredPosition = rightFrom;
            // Appended, so the right panel waits for the strip. It keeps its own time and ease
            // both ways: sliding in takes 0.5 + 0.5 = 1 s, sliding out 0.3 + 0.5 = 0.8 s.
            sequence.Append(mRightPanelParent.AnchorPosTo(rightTo, VIEW_DURATION).SetEase(Ease.OutBack));
        }

        sequence.OnComplete(() =>
        {
            Lock(false);
            // Unlike the bottom panel's event of this name, the handlers stay subscribed for later
            // slides.
            AnimationCompleted?.Invoke();
        });
        mCurrentAnimation = sequence;
    }

    private void Kill()
    {
        // Completing carries the slide to its end instead of leaving the strip halfway; with no
        // slide held, nothing happens.
        mCurrentAnimation?.Complete();
        mCurrentAnimation = null;
    }

    private void Lock(bool on) => mLockHandler?.Node.SetActive(on);
}
