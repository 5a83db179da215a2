/*
 * Fills the daily deal window and turns its button clicks into events, so what a click leads to is
 * up to the subscribers. Initialize wires the buttons and hides the fader; after that SetAd picks
 * the video or the free reward, SetDailyReward fills the reward slots and SetTimer writes the
 * countdown. OnUpdate only turns the spinner. Nullable scene references may be left unset, and
 * that piece of the window is then skipped.
 */
using System.Globalization;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Bonus.DailyReward;
using Glimmerdale.Game.Shop.Ads;
using Glimmerdale.Game.Shop.Store;
using Glimmerdale.Game.UI.Framework;
using RewardItem = Glimmerdale.Game.Bonus.DailyReward.RewardItem;

namespace Glimmerdale.Game.Shop.Offers;

/// <summary>The daily deal's window: the day's free reward or a video, two discounted packs, and the countdown to 23:00.</summary>
public sealed class DailyDealPopupView : ABasePopupView
{
    public const float FlyDuration = 0.7f;

    public AdButton? adCollect;
    public Button _closeBtn = null!;
    public Button? adBtn;
    public Label? _timerText;
    public Image[] _dailyRewardImages = [];
    public Label[] _dailyRewardTexts = [];
    public Sprite? _rewardHeartSprite;
    public Sprite?[] _rewardCurrencySprites = [];
    public Sprite?[] _rewardBoostersSprites = [];
    public Node? _fader;
    public Transform? spiner;
    public Node? adItem;
    public Node? dailyRewardItem;
    public StorePurchaseCombinedItem[] _purchaseItems = [];

    public event Action? CloseClickedEvent;

    public event Action? AdClickedEvent;

    public override void Initialize()
    {
        base.Initialize();
        _closeBtn.OnClick.AddListener(() => CloseClickedEvent?.Invoke());
        adBtn?.OnClick.AddListener(() => AdClickedEvent?.Invoke());
        Fade(false);
    }

    public override void Dispose()
    {
        _closeBtn.OnClick.RemoveAllListeners();
        base.Dispose();
    }

    public override void OnUpdate()
    {
        if (spiner is not null)
        {
            // Unscaled time keeps the spinner turning even while the game's time scale is zero.
            spiner.LocalRotationZ += InAppStoreView.SpinnerSpeed * Time.UnscaledDeltaTime;
        }
    }

    public void SetAd(bool isAd)
    {
        adItem?.SetActive(isAd);
        dailyRewardItem?.SetActive(!isAd);
    }

    public void SetDailyReward(IReadOnlyList<RewardItem> rewards, bool alreadyCollected)
    {
        _ = alreadyCollected;
        // A single reward hides the second slot, which the loop below would otherwise leave
        // showing its old picture.
        if (_dailyRewardImages.Length > 1)
        {
            _dailyRewardImages[1].Node.SetActive(rewards.Count > 1);
        }

        // Stops at the shorter of the two lists, so rewards beyond the last image slot are not
        // shown; a slot without a label still gets its picture.
        for (var i = 0; i < rewards.Count && i < _dailyRewardImages.Length; i++)
        {
            _dailyRewardImages[i].Sprite = SpriteOf(rewards[i]);
            if (i < _dailyRewardTexts.Length)
            {
                _dailyRewardTexts[i].Text = RewardGranter.AmountText(rewards[i]);
            }
        }
    }

    /// <summary>The countdown as whole hours, then minutes and seconds: 5 h 5 min 9 s shows 5:05:09.</summary>
    public void SetTimer(TimeSpan remaining)
    {
        if (_timerText is not null)
        {
            _timerText.Text = TimerText(remaining);
        }
    }

    /// <summary>
    /// Hours come from TotalHours because the hh format drops whole days: 1 day 2 h 3 min 4 s gives
    /// 26:03:04.
    /// </summary>
    public static string TimerText(TimeSpan remaining) =>
        ((int)remaining.TotalHours).ToString(CultureInfo.InvariantCulture) + remaining.ToString(@"\:mm\:ss", CultureInfo.InvariantCulture);

    public void Fade(bool on) => _fader?.SetActive(on);

    /// <summary>
    /// Hearts ignore the subtype; every other type uses it as an array index, and an index out of
    /// range gives null instead of throwing.
    /// </summary>
    private Sprite? SpriteOf(RewardItem reward) => reward.type switch
    {
        RewardType.Hearts => _rewardHeartSprite,
        RewardType.Currency => reward.subtype >= 0 && reward.subtype < _rewardCurrencySprites.Length ? _rewardCurrencySprites[reward.subtype] : null,
        _ => reward.subtype >= 0 && reward.subtype < _rewardBoostersSprites.Length ? _rewardBoostersSprites[reward.subtype] : null,
    };
}
