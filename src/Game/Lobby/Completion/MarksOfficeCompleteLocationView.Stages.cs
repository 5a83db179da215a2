/*
 * Runs the ceremony as a chain of timed steps: trophy in, trophy out, new place in, new place out,
 * rewards, end. Each showing or hiding step starts its tweens and stores a wait that calls the
 * next step, and the next step first kills that wait, so a skip can call it early without it
 * running twice. The flags stored by SetLocation cut the chain short: a stage that doesn't apply
 * calls the following one at once. The reward dictionaries are read in one fixed order, lives,
 * currencies, boosters, which ties them to the entries.
 */
using System.Globalization;
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;

namespace Glimmerdale.Game.Lobby;

/// <summary>The stages of the ceremony, each a timed step that a skip can bring forward.</summary>
public partial class MarksOfficeCompleteLocationView
{
    public void ShowTrophy()
    {
        // With no trophy to show there is no wait to store, and the chain moves on within the same
        // call.
        if (!_isShowTrophy)
        {
            ShowNewLocation();
            return;
        }

        _title.Text = string.Format(CultureInfo.InvariantCulture, Localization.Get(CompleteLocationKey), Localization.Get(_locationInfo?.NameKey));
        SetParticles(true);
        _rewardIcon.Color = _rewardIcon.Color with { A = StartAlpha };
        _rewardIcon.FadeTo(1f, ShowHideDuration).SetOwner(this);
        _rewardIcon.Node.SetActive(true);
        // The scale is put back to one because HideTrophy shrinks the icon to zero.
        _rewardIcon.Transform.LocalScale = Vector3.One;
        _rewardIcon.Transform.MoveLocalYTo(0f, ShowHideDuration).SetEase(Ease.OutBack).SetOwner(this);
        _hideTrophyTween = After(ShowingDuration, HideTrophy);
    }

    public void HideTrophy()
    {
        // On a skip this wait is still running; left alive it would call HideTrophy again and
        // start a second chain of stages.
        _hideTrophyTween?.Kill();
        SetParticles(false);
        _rewardIcon.FadeTo(HiddenAlpha, ShowHideDuration).SetOwner(this);
        _rewardIcon.Transform.ScaleTo(0f, ShrinkDuration).SetOwner(this);
        // The gap of 1.5 seconds outlasts both the 1 second fade and the 0.5 second shrink. The
        // fade stops at half alpha, so it is the shrink that makes the trophy vanish.
        _showLocationTween = After(TrophyGap, ShowNewLocation);
    }

    public void ShowNewLocation()
    {
        _showLocationTween?.Kill();
        // A completed event has no next place to present, so its ceremony goes from the trophy
        // straight to the rewards.
        if (_isEventComplete)
        {
            ShowRewards();
            return;
        }

        _title.Text = Localization.Get(OpenNewLocationKey);
        SetParticles(true);
        _locationIconCanvas.Node.SetActive(true);
        _locationIconCanvas.Alpha = StartAlpha;
        _locationIconCanvas.Transform.LocalScale = Vector3.One;
        _locationIconCanvas.FadeTo(1f, ShowHideDuration).SetOwner(this);
        if (_locationIconCanvas.Node.RectTransform is { } rect)
        {
            rect.AnchorPosYTo(0f, ShowHideDuration).SetEase(Ease.OutBack).SetOwner(this);
        }

        _hideNewLocationTween = After(ShowingDuration, HideNewLocation);
    }

    public void HideNewLocation()
    {
        _hideNewLocationTween?.Kill();
        _newLocationParticles?.SetActive(false);
        _locationIconCanvas.FadeTo(HiddenAlpha, ShowHideDuration).SetOwner(this);
        _locationIconCanvas.Transform.ScaleTo(0f, ShrinkDuration).SetOwner(this);
        _showRewardsTween = After(ShowHideDuration, ShowRewards);
    }

    public void ShowRewards()
    {
        _showRewardsTween?.Kill();
        // Without a reward stage the ceremony ends here, before an entry is made.
        if (!_showLocationReward)
        {
            AnimationEnd();
            return;
        }

        if (_isEventComplete)
        {
            _title.Text = Localization.Get(CompleteEventKey);
        }
        else
        {
            _title.Node.Parent?.SetActive(false);
        }

        PlayWellDone();
        _eventRewardParticles?.SetActive(true);
        // The count covers the three dictionaries together, so FillRewards, which takes one entry
        // per pair, finds an entry for every reward.
        var count = _eventLivesReward.Count + _eventCurrencyRewards.Count + _eventBoosterRewards.Count;
        for (var i = 0; i < count; i++)
        {
            var entry = Node.Instantiate(locationCompletedRewardItemSource, rewardsHolder);
            entry.SetActive(true);
            _eventRewards.Add(entry.GetComponent<CanvasGroup>() ?? entry.AddComponent<CanvasGroup>());
        }

        for (var i = count; i < _eventRewards.Count; i++)
        {
            _eventRewards[i].Node.SetActive(false);
        }

        // The order matters: the entries must exist before they are flown in, filled and centred,
        // since these three steps reach them by index.
        FlyRewardsIn(count);
        FillRewards();
        CentreFewRewards(count);
        // The wait grows with the rewards: three of them give 3 × 0.3 + 4 = 4.9 seconds before the
        // ceremony ends by itself.
        _endAnimationTween = After((count * RewardFlyDuration) + ShowingDuration, AnimationEnd);
    }

    public void AnimationEnd()
    {
        // Without this kill a skip in the last wait would raise the end event a second time, and
        // the mediator pays the rewards on that event.
        _endAnimationTween?.Kill();
        AnimationEndEvent?.Invoke();
    }

    private void PlayWellDone()
    {
        if (_wellDoneAnimation is null)
        {
            return;
        }

        _wellDoneAnimation.Node.SetActive(false);
        _wellDoneAnimation.SetAnimation(0, "animation", false);
        // The idle loop is queued behind the one-off animation on the same track and runs at half
        // speed; the figure's node stays hidden for the first 0.1 second.
        var idle = _wellDoneAnimation.AddAnimation(0, "idle", true);
        if (idle is not null)
        {
            idle.TimeScale = IdleTimeScale;
        }

        After(SkeletonShowDelay, () => _wellDoneAnimation.Node.SetActive(true));
    }

    // The entries come in the order 0, 3, 2, 4, 1, a beat apart; any beyond the fifth are filled but stay unseen.
    private void FlyRewardsIn(int count)
    {
        for (var i = 0; i < FlownRewards; i++)
        {
            var k = _rewardsFlyOrder[i];
            // A place in the order with no reward is passed over, but its beat still elapses: with
            // three rewards, entries 0, 2 and 1 start after 0, 0.6 and 1.2 seconds.
            if (k >= count)
            {
                continue;
            }

            var entry = _eventRewards[k];
            entry.Alpha = StartAlpha;
            entry.FadeTo(1f, RewardFadeDuration).SetDelay(i * RewardFlyDuration).SetOwner(this);
            if (entry.Node.RectTransform is { } rect)
            {
                rect.AnchorPosYTo(0f, RewardFadeDuration).SetDelay(i * RewardFlyDuration).SetEase(Ease.OutBack).SetOwner(this);
            }
        }

        for (var k = FlownRewards; k < count; k++)
        {
            _eventRewards[k].Alpha = 0f;
        }
    }

    private void FillRewards()
    {
        // One index runs on through the three loops. It advances even when an entry has no item
        // view, so a missing view leaves its own entry unfilled and doesn't shift the others.
        var index = 0;
        foreach (var (type, value) in _eventLivesReward)
        {
            var view = _eventRewards[index++].GetComponentInChildren<HintRewardItemView>();
            view?.SetImage(_livesSprite);
            view?.SetValue(HintRewardItemView.LivesText(type, value));
            view?.SetInfinity(type == Ornica.ScriptableObjects.Wallet.LivesType.Infinite);
        }

        foreach (var (type, value) in _eventCurrencyRewards)
        {
            var view = _eventRewards[index++].GetComponentInChildren<HintRewardItemView>();
            view?.SetImage(_currencySprites.GetValueOrDefault(type));
            view?.SetValue(value.ToString(CultureInfo.InvariantCulture));
            view?.SetInfinity(false);
        }

        foreach (var (type, value) in _eventBoosterRewards)
        {
            var view = _eventRewards[index++].GetComponentInChildren<HintRewardItemView>();
            view?.SetImage(_boostersSprites.GetValueOrDefault(type));
            view?.SetValue(value.ToString(CultureInfo.InvariantCulture));
            view?.SetInfinity(false);
        }
    }

    private void CentreFewRewards(int count)
    {
        if (count > 2)
        {
            return;
        }

        // A single reward has entry 0 centred; with two, only entry 1 is moved. The list's length
        // bounds the loop, so no rewards means no step.
        for (var i = count < 2 ? 0 : 1; i < Math.Min(2, _eventRewards.Count); i++)
        {
            if (_eventRewards[i].Node.Children.FirstOrDefault() is { } icon)
            {
                icon.Transform.LocalPosition = icon.Transform.LocalPosition with { Y = 0 };
            }
        }
    }
}
