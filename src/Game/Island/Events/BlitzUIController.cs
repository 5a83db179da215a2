using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Core.Audio;
using Glimmerdale.Game.Island.Hub;
using Glimmerdale.Game.UI.Framework;
using Ornica.Meta.ScriptableObjects.Locations;
using Ornica.Meta.Utility;

namespace Glimmerdale.Game.Island.Events;

/// <summary>The parrot picture the Blitz window shows at one island location.</summary>
public sealed record ParrotBGData(LocationType LocationType, Sprite? ParrotSprite);

/// <summary>
/// The Blitz window: the chain of the location on screen with a mark on each won level, the period countdown, the
/// rewards and the play button. Once the last level is won it marks it, rests the Blitz until the day after tomorrow,
/// flies the rewards to their counters, opens a gift box for a gift chest and closes.
/// </summary>
public sealed class BlitzUIController : BaseUIController
{
    public const float FlyDelayMin = 0.05f;
    public const float FlyDelayMax = 0.1f;
    public const float RewardStagger = 0.975f;
    public const float GiftBoxAfter = 1.3f;
    public const int MaxIconsPerReward = 10;

    // Editor data of the window's template.
    public Sprite?[] LevelSprites = [null, null];
    public List<BlitzLevelView> LevelViews = [];
    public List<BlitzRewardViewItem> RewardViews = [];
    public LocalizedLabel? PlayButtonLabel;
    public Label? CountdownLabel;
    public LocalizedLabel? TitleLabel;

    /// <summary>What the chain asks: all three levels of a sprint, or all five of a marathon.</summary>
    public LocalizedLabel? GoalLabel;
    public BlitzAnimationPanel? AnimationPanel;
    public BlitzGiftBoxController? GiftBox;
    public Node? ResourceIconTemplate;
    public Button? NextLevelButton;
    public Button? BackButton;
    public List<ParrotBGData> ParrotsBG = [];

    /// <summary>One picture a weight, dim once spent, and the wait for the next one while any is missing.</summary>
    public List<Image> WeightIcons = [];
    public Label? WeightTimerLabel;
    public Image? ParrotImage;

    /// <summary>The rewards paid, after a gift chest became its gift; the hub grants them.</summary>
    public event Action<List<CurrencyInfo>> OnPickedUp = static _ => { };

    /// <summary>Hooks the hub sets when it makes the window: its Blitz button re-checked, and its victory window (none yet).</summary>
    public Action CheckBlitzButton = static () => { };
    public Action<bool> ShowBlitzVictoryPopup = static _ => { };

    /// <summary>Draws a collection card for a gift chest; without the card collections no card comes with the gift.</summary>
    public Func<Sprite?> DrawCard = static () => null;

    private GameRandom m_random = GameRandom.Derived(nameof(BlitzUIController));
    private bool m_paying;
    private bool m_buttonsHeld;
    private MetaUIManager? m_hub;

    public BlitzEventController Blitz => EventsManager.Instance.BlitzController;

    public MetaUIManager? Hub => m_hub;

    public override void OnEnabled()
    {
        var blitz = Blitz;
        blitz.EventTimerUpdatedEvent += OnTimerUpdated;
        blitz.ReloadedEvent += OnBlitzReload;
        blitz.LifesTimerUpdatedEvent += OnWeightsTimer;
        blitz.RestoredLifesEvent += OnWeightsRestored;
        if (CountdownLabel is not null && blitz.BlitzLastTime.Length > 0)
        {
            CountdownLabel.Text = blitz.BlitzLastTime;
        }
    }

    public override void OnDisabled()
    {
        base.OnDisabled();
        if (!EventsManager.IsPresentOnScene)
        {
            return;
        }

        var blitz = Blitz;
        blitz.EventTimerUpdatedEvent -= OnTimerUpdated;
        blitz.ReloadedEvent -= OnBlitzReload;
        blitz.LifesTimerUpdatedEvent -= OnWeightsTimer;
        blitz.RestoredLifesEvent -= OnWeightsRestored;
    }

    public void InitView(MetaUIManager? hub)
    {
        m_hub = hub;
        var location = PlayerManager.Instance.PlayerData.CurrentLocation;
        if (ParrotImage is not null && ParrotsBG.Find(entry => entry.LocationType == location) is { } parrot)
        {
            ParrotImage.Sprite = parrot.ParrotSprite;
            ParrotImage.SetNativeSize();
        }

        NeedToSetActive = true;
        m_random = new GameRandom(GameRandom.Shared.Range(0, int.MaxValue));
        var bonus = Blitz.GetBlitzBonus();
        if (TitleLabel is not null)
        {
            TitleLabel.Term = Blitz.GetBlitzTitle();
        }

        if (GoalLabel is not null)
        {
            GoalLabel.Term = Blitz.GetWeightsTerm();
        }

        for (var i = 0; i < RewardViews.Count; i++)
        {
            var shown = i < bonus.Data.Count;
            RewardViews[i].Node.SetActive(shown);
            if (shown)
            {
                RewardViews[i].SetRewardType(bonus.Data[i]);
            }
        }

        if (CountdownLabel is not null)
        {
            CountdownLabel.Text = EventsManager.GetShortTimer(Blitz.GetBlitzTime());
        }
    }

    public override void Show()
    {
        base.Show();
        AnimationPanel?.ResetAnimationState();
        m_buttonsHeld = false;
        UpdateWeightPanel();
        var blitz = Blitz;
        SetAmountCompletedLevels(blitz.AmountCompletedLevels);
        if (blitz.IsLoseAllWeights)
        {
            blitz.IsLoseAllWeights = false;
            OnShowAnimationFinished += ShowWeightPopup;
        }
        else if (blitz.IsActivateTimeLevel || blitz.IsUpdateBlitzView || !blitz.IsRecivedRewards || !blitz.IsCompletedBlitzLevels())
        {
            OnShowAnimationFinished += ActivateAnimChangeBlitzState;
        }
    }

    /// <summary>Draws the chain with so many levels won; a win still to be marked is drawn unwon until its animation.</summary>
    public void SetAmountCompletedLevels(int amount)
    {
        var blitz = Blitz;
        var shown = amount;
        if (blitz.IsUpdateBlitzView)
        {
            SetInteractableBtns(false);
            shown = amount - 1;
        }

        if (PlayButtonLabel is not null)
        {
            PlayButtonLabel.Term = amount == 0 ? Terms.Buttons.IGRAT : Terms.Buttons.PRODOLZHIT;
        }

        CheckAmountLevels();
        for (var i = 0; i < blitz.MaxBlitzLevels; i++)
        {
            SetLevelCompleted(i, i < shown);
        }
    }

    public void ActivateAnimChangeBlitzState()
    {
        Unhook(ActivateAnimChangeBlitzState);
        var blitz = Blitz;
        if (blitz.IsUpdateBlitzView)
        {
            blitz.IsUpdateBlitzView = false;
            DailyEventController.Save();
            if (blitz.AmountCompletedLevels > 0)
            {
                GetLevelItem(blitz.AmountCompletedLevels - 1)?.AnimSwitchToGreen(() =>
                {
                    SetInteractableBtns(true);
                    CheckBlitzState();
                });
                return;
            }

            SetInteractableBtns(true);
        }

        CheckBlitzState();
    }

    /// <summary>With the whole chain won: the Blitz rests until the day after tomorrow at this minute, and the rewards fly.</summary>
    public void CheckBlitzState()
    {
        // The hub asks again as its entry windows start: a chain paid, or being paid, is not paid twice.
        var blitz = Blitz;
        if (!blitz.IsCompletedBlitzLevels() || blitz.IsRecivedRewards || m_paying)
        {
            return;
        }

        m_paying = true;

        // A chain already rested (a run stopped before the reward was marked taken) keeps its end, and so its id.
        if (blitz.EventEndTimer <= Clock.Now.Date.AddDays(1).Ticks)
        {
            blitz.EventEndTimer = DailyEventController.DayAfterTomorrowAtThisMinute();
        }

        // Saved before anything is paid: the rest names the chain's reward.
        DailyEventController.Save();
        if (AnimationPanel is not null)
        {
            AnimationPanel.ActivateAnimation(ActivateFlyingResources);
        }
        else
        {
            ActivateFlyingResources();
        }
    }

    public void ActivateFlyingResources()
    {
        var blitz = Blitz;
        var rewards = blitz.GetBlitzBonus().Data.Select(reward => reward.Clone()).ToList();
        // The gift follows from the chain: a run stopped before the reward was marked taken shows the gift it paid.
        var gifts = new GameRandom(ChainSeed(blitz));
        CurrencyInfo? gift = null;
        Sprite? card = null;
        var flown = 0;
        var longest = 0f;
        for (var i = 0; i < rewards.Count; i++)
        {
            if (rewards[i].Type == CommonCurrencyType.giftChest)
            {
                ConvertGiftChest(rewards[i], gifts);
                gift = rewards[i];
                card = DrawCard();
                continue;
            }

            var start = i < RewardViews.Count ? RewardViews[i].GetRewardIconTransform() : Transform;
            longest = Math.Max(longest, ActivateFlyingResources(start, rewards[i], flown * RewardStagger));
            flown++;
        }

        // The hub pays first, under the chain's own id: a run stopped before the reward is marked taken pays the
        // chain again on its next showing, which the id turns into nothing.
        OnPickedUp(rewards);
        blitz.ReceiveBlitzReward();
        m_paying = false;
        DailyEventController.Save();
        CheckBlitzButton();
        if (gift is null)
        {
            return;
        }

        Tween.Delay(Node, longest + GiftBoxAfter, () => OpenGiftBox(gift, card), unscaled: true);
    }

    /// <summary>Flies one reward's icons from its place, a little apart; gives the delay of the last one.</summary>
    public float ActivateFlyingResources(Transform startPoint, CurrencyInfo bonus, float delay)
    {
        var type = ConvertCurrencyToDaily(bonus.Type);
        var icons = bonus.Type == CommonCurrencyType.infinityHearts ? 1 : Math.Min(bonus.Count, MaxIconsPerReward);
        var last = 0f;
        for (var i = 0; i < icons; i++)
        {
            if (ResourceIconTemplate is null)
            {
                break;
            }

            var icon = Node.Instantiate(ResourceIconTemplate, startPoint.Node);
            icon.SetActive(true);
            icon.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            if (icon.GetComponent<Image>() is { } image)
            {
                image.Sprite = bonus.Icon;
            }

            last = (m_random.Range(FlyDelayMin, FlyDelayMax) * i) + delay;
            var currency = bonus.Type;
            FlyResourcesController.Instance.MoveBonusToTarget(type, icon.Transform, last, () => PlayLanded(currency));
        }

        return last;
    }

    public void CompletedBlitz()
    {
        m_isShown = false;
        ShowBlitzVictoryPopup(true);
        var finished = OnHideAnimationFinished;
        OnHideAnimationFinished = static () => { };
        finished();
        Node.SetActive(false);
    }

    public void OnBlitzReload()
    {
        Blitz.IsUpdateBlitzView = false;
        SetAmountCompletedLevels(Blitz.AmountCompletedLevels);
    }

    public void SetInteractableBtns(bool state)
    {
        m_buttonsHeld = !state;
        ApplyButtons();
    }

    // Play needs a weight as well as free buttons.
    private void ApplyButtons()
    {
        if (NextLevelButton is not null)
        {
            NextLevelButton.Interactable = !m_buttonsHeld && (!Blitz.HasBlitzData() || Blitz.AmountWeight > 0);
        }

        if (BackButton is not null)
        {
            BackButton.Interactable = !m_buttonsHeld;
        }
    }

    /// <summary>A chain of five uses every view; a sprint of three the first, the middle and the last.</summary>
    public BlitzLevelView? GetLevelItem(int index)
    {
        var slot = Blitz.MaxBlitzLevels == BlitzEventController.SPRINT_BLITZ ? index * 2 : index;
        return slot >= 0 && slot < LevelViews.Count ? LevelViews[slot] : null;
    }

    public void CheckAmountLevels()
    {
        foreach (var view in LevelViews)
        {
            view.SetVisible(false);
        }

        for (var i = 0; i < Blitz.MaxBlitzLevels; i++)
        {
            if (GetLevelItem(i) is { } view)
            {
                view.SetVisible(true);
                view.SetNumberLevel(i + 1);
            }
        }
    }

    public void SetLevelCompleted(int index, bool done)
    {
        if (GetLevelItem(index) is not { } view)
        {
            return;
        }

        view.SetLevelIcon(LevelSprites[done ? 1 : 0]);
        view.SetVisibleMark(done);
    }

    public void ConvertGiftChest(CurrencyInfo entry) => ConvertGiftChest(entry, m_random);

    private void ConvertGiftChest(CurrencyInfo entry, GameRandom random)
    {
        var gifts = Blitz.GetCommonGifts();
        if (gifts.Count > 0)
        {
            entry.Set(gifts[random.Range(0, gifts.Count)]);
        }
    }

    /// <summary>The won chain's seed: its location and the moment it rests until, both saved with the win.</summary>
    public static int ChainSeed(BlitzEventController blitz)
    {
        var rest = blitz.EventEndTimer;
        return unchecked((int)rest ^ (int)(rest >> 32) ^ ((int)blitz.Location * 7919));
    }

    public static DailyBonusType ConvertCurrencyToDaily(CommonCurrencyType type) => type switch
    {
        CommonCurrencyType.crystals => DailyBonusType.sapphire,
        CommonCurrencyType.coins => DailyBonusType.coins50,
        CommonCurrencyType.bombs => DailyBonusType.bombBonus,
        CommonCurrencyType.magicBall => DailyBonusType.rainbowSphere,
        CommonCurrencyType.rocket => DailyBonusType.rocketBonus,
        CommonCurrencyType.spear => DailyBonusType.spear,
        CommonCurrencyType.boomerang => DailyBonusType.boomerang,
        CommonCurrencyType.birds => DailyBonusType.birds,
        CommonCurrencyType.infinityHearts => DailyBonusType.infinityHearts,
        _ => DailyBonusType.nope,
    };

    public const float SpentWeightAlpha = 0.3f;

    /// <summary>
    /// Draws the weights left and the wait for the next one; with none left, Play waits for it too, since a chain
    /// is played with weights only.
    /// </summary>
    public void UpdateWeightPanel()
    {
        var blitz = Blitz;
        if (!blitz.HasBlitzData())
        {
            return;
        }

        for (var i = 0; i < WeightIcons.Count; i++)
        {
            WeightIcons[i].Color = WeightIcons[i].Color with { A = i < blitz.AmountWeight ? 1f : SpentWeightAlpha };
        }

        if (WeightTimerLabel is not null)
        {
            var missing = !blitz.IsFullWeights();
            WeightTimerLabel.Node.SetActive(missing);
            if (missing)
            {
                var next = EventsManager.Instance.GetDateTime(blitz.TimeRestoreCurrWeight);
                WeightTimerLabel.Text = next == EventsManager.TIMER_COMPLETED ? "" : string.Format(System.Globalization.CultureInfo.CurrentCulture, Localization.Get(Terms.Event.BLITZ_WEIGHT_NEXT), next);
            }
        }

        ApplyButtons();
    }

    // The lost-weights message has nothing to say that the weights panel does not show.

    public void ShowWeightPopup() => Unhook(ShowWeightPopup);

    /// <summary>Play: the chain's next level starts, with the buttons held until the level's scene takes over.</summary>
    public void ActivateNextBlitzLevel()
    {
        if (IslandEventLevels.PlayNextBlitzLevel(Container.Need<Ornica.Match3.ILevelCatalogue>().Levels))
        {
            SetInteractableBtns(false);
        }
    }

    // The show callback keeps its do-nothing handler when the last hook leaves it.
    private void Unhook(Action hook) => OnShowAnimationFinished = (OnShowAnimationFinished - hook) ?? (static () => { });

    private static void PlayLanded(CommonCurrencyType currency)
    {
        if (!MetaAudioManager.IsPresentOnScene)
        {
            return;
        }

        if (currency == CommonCurrencyType.crystals)
        {
            MetaAudioManager.Instance.PlayMetaAudioOneShoot(MetaAudioType.Crystal, 1f);
        }
        else if (currency == CommonCurrencyType.coins)
        {
            MetaAudioManager.Instance.PlayMetaAudioOneShoot(MetaAudioType.Coin, 1f);
        }
    }

    private void OpenGiftBox(CurrencyInfo gift, Sprite? card)
    {
        if (GiftBox is null)
        {
            CompletedBlitz();
            return;
        }

        AnimationPanel?.ActivateFadeRewardsPanel(null);
        GiftBox.SetGift(gift);
        GiftBox.SetCard(card);
        var cardCopy = GiftBox.GetCardItemCopy();
        var giftCopy = GiftBox.GetMovingItemCopy();
        if (giftCopy?.GetComponent<Image>() is { } image)
        {
            image.Sprite = gift.Icon;
        }

        GiftBox.ActivateGiftBox(() =>
        {
            var flights = FlyResourcesController.Instance;
            if (cardCopy is not null)
            {
                flights.MoveBonusToTarget(DailyBonusType.nope, cardCopy.Transform, 0f, null);
            }

            if (giftCopy is not null)
            {
                flights.MoveBonusToTarget(ConvertCurrencyToDaily(gift.Type), giftCopy.Transform, 0f, CompletedBlitz);
            }
            else
            {
                CompletedBlitz();
            }
        });
    }

    private void OnTimerUpdated(string text)
    {
        if (CountdownLabel is not null)
        {
            CountdownLabel.Text = text;
        }
    }

    private void OnWeightsTimer(string next, string all) => UpdateWeightPanel();

    private void OnWeightsRestored()
    {
        UpdateWeightPanel();
    }
}
