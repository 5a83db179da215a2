using Glimmerdale.Engine;
using Glimmerdale.Engine.Input;
using Glimmerdale.Game.Bonus.DailyReward;
using Glimmerdale.Game.UI.Framework;
using Ornica.Models;
using Timer = Ornica.Common.Timer;

namespace Glimmerdale.Game.Lobby;

/// <summary>The popups the lobby puts before the player as it starts, the timed offer buttons and their countdowns.</summary>
public partial class MetaScreenMediator
{
    public const string AchievementStartKey = "AchievementPack_StartTime";
    public const string AchievementLastBuyKey = "AchievementPackLastBuyId";
    public const string ShowEventTipKey = "ShowEventTip";
    public const float DailyPopupDelay = 0.1f;
    public const float PartyPopupDelay = 0.2f;
    public const float BundlePopupDelay = 0.3f;
    public const float ChristmasAfterDailyDelay = 1f;
    public const float ChristmasAfterCloseDelay = 1.5f;
    public const float PartyRecheckDelay = 1f;
    public const float BundleRecheckDelay = 0.5f;
    public const float PanelsHideDelay = 0.2f;
    public const float CountdownRestartDelay = 1f;
    public const int NewEventTip = 1;
    public const int NewLocationTip = 2;
    private const int HelpLevel = 3;
    private const float FreeScreenDelay = 0.1f;

    private Timer? _dailyTimer;
    private Timer? _partyTimer;
    private Timer? _bundleTimer;

    // The offer buttons' countdowns, written anew only when the second they show changes.
    private readonly CountdownText _achievementText = new(LobbyOfferRules.MinutesText);
    private readonly CountdownText _partyText = new(LobbyOfferRules.MinutesText);
    private readonly CountdownText _bundleText = new(LobbyOfferRules.HoursText);
    private bool _isBlockedChristmasPopup;
    private bool _eventTimerActive;

    /// <summary>The popup stack and the tutorial as the offers see them; none in a bare test of the rules.</summary>
    public ILobbyPopupStack? PopupStack { get; set; }

    /// <summary>Shows, hides and times a top-panel offer button.</summary>
    public Action<OfferButton, bool, string, int> SetOfferButton { get; set; } = (_, _, _, _) => { };

    /// <summary>Shows the remaining time of the event on the bottom panel.</summary>
    public Action<TimeSpan>? SetEventTimer { get; set; }

    /// <summary>Shows or hides the event countdown: shown while the wait runs, greyed until the event's location has started.</summary>
    public Action<bool, bool>? SetEventTimerMode { get; set; }

    /// <summary>Shows the bottom panel's event tip of a type (a new event, or a new place of it).</summary>
    public Action<int>? ShowEventTip { get; set; }

    private bool HelpRunning => PopupStack?.IsHelpStateNow ?? false;

    private int OpenPopups => PopupStack?.OpenPopups ?? 0;

    /// <summary>The start-up of the lobby's popups and countdowns, in their order.</summary>
    public void StartOffers()
    {
        if (!_model.IsActiveAnyEvent() && !_model.PaintingActive)
        {
            ShowRateGamePopup();
            ShowPowerupPopup();
            ShowHelpPopup();
            ShowAchievementPack();
            ShowPartyForThreePack();
            CheckSplitTestGroup();
            InitCheckChristmasOverPopup();
        }

        InitDailyRewards();
        InitPartyForThreeRewards();
        InitBundlePackRewards();
        _services.After(DailyPopupDelay, InitDailyPopupAndOffer);
        _services.After(PartyPopupDelay, InitPartyForThreePopup);
        _services.After(BundlePopupDelay, InitBundlePackPopup);
    }

    public void ShowRateGamePopup()
    {
        if (_model.GameRated)
        {
            return;
        }

        if (!LobbyOfferRules.IsRateLevel(_model.level))
        {
            _model.GameRateShowed = false;
            return;
        }

        if (!_model.GameRateShowed)
        {
            _model.GameRateShowed = true;
            Open(PopupsScoup.RateGamePopup);
        }
    }

    public void ShowHelpPopup()
    {
        if (_model.level == HelpLevel)
        {
            PopupStack?.ShowHelpBuilding();
        }
    }

    public void CheckSplitTestGroup()
    {
        if (_model.UserGroupType == SplitTestGroupType.None)
        {
            PopupStack?.AskServerForSplitTestGroup();
        }
    }

    public void InitDailyRewards()
    {
        var now = Clock.Now;
        _model.DailyRewardData ??= DailyRewardRules.NewRecord(now);
        _dailyTimer = Countdown(now, LobbyOfferRules.DailyHour(_model.DailyRewardData.firstInit, now, _model.IsActiveAnyEvent()));
    }

    public void InitPartyForThreeRewards()
    {
        var now = Clock.Now;
        _model.PartyForThreeData ??= LobbyOfferRules.NewParty(now);
        LobbyOfferRules.RefreshPacks(_model.PartyForThreeData);
        SavePlayerModel();
        _partyTimer = Countdown(now, LobbyOfferRules.PartyHour(_model.PartyForThreeData.firstInit, now, _model.IsActiveAnyEvent()));
    }

    public void InitBundlePackRewards()
    {
        var now = Clock.Now;
        _model.BundlePackData ??= LobbyOfferRules.NewBundle(now);
        _model.BundlePackData.gameEnterCount++;
        SavePlayerModel();
        _bundleTimer = Countdown(now, LobbyOfferRules.BundleHour(_model.BundlePackData.firstInit, now, _model.IsActiveAnyEvent()));
    }

    public void InitDailyPopupAndOffer()
    {
        if (NeedShowDailyOffer())
        {
            if (HelpRunning)
            {
                PopupStack!.OnChainEventComplete(ShowDailyOffer, true);
            }
            else
            {
                ShowDailyOffer();
            }

            return;
        }

        if (!_model.IsChristmasActivated && _model.level > ChristmasFromLevel - 1)
        {
            _services.After(ChristmasAfterDailyDelay, InitCheckChristmasPopup);
        }
    }

    /// <summary>Whether the daily reward is due now: once a calendar day, past level 3, outside the event, before 23:00.</summary>
    public bool NeedShowDailyOffer() =>
        _model.DailyRewardData is { } data && DailyRewardRules.ShouldOffer(data, _model.level, _model.MarkTessaEventActive, Clock.Now);

    public void ShowDailyOffer()
    {
        if (HelpRunning)
        {
            return;
        }

        _view.SwitchPanels(false);
        Open(PopupsScoup.DailyRewardPopup);
        PopupStack?.OnChainEventComplete(ShowDailyOffer, false);
        SubscribeChristmasToClosedPopups();
    }

    public void SubscribeChristmasToClosedPopups()
    {
        _isBlockedChristmasPopup = false;
        if (!_model.IsChristmasActivated)
        {
            PopupStack?.OnPopupClosed(OnLastPopupClosedForChristmas, true);
        }
    }

    public void OnSetChristmasActive() => _isBlockedChristmasPopup = true;

    private void OnLastPopupClosedForChristmas()
    {
        if (OpenPopups > 0)
        {
            return;
        }

        _services.After(ChristmasAfterCloseDelay, () =>
        {
            if (OpenPopups > 0)
            {
                return;
            }

            PopupStack?.OnPopupClosed(OnLastPopupClosedForChristmas, false);
            InitCheckChristmasPopup();
        });
    }

    public void InitPartyForThreePopup()
    {
        var data = _model.PartyForThreeData;
        var now = Clock.Now;
        if (data is null || !LobbyOfferRules.NeedShowPartyForThree(data, _model.level, _model.MarkTessaEventActive, now)
            || PopupStack?.HasWindow(PopupsScoup.PartyForThreePopup) != true)
        {
            return;
        }

        data.lastTimeShowed = now;
        var active = data.activePacksId ?? [0, 1, 2];
        data.lastRewardIndex = active.Count == 0 ? 0 : (data.lastRewardIndex + 1) % active.Count;
        data.currentPack = new PartyPack { id = active.Count == 0 ? 0 : active[data.lastRewardIndex] };
        SavePlayerModel();
        ArmAfterFreeScreen(CheckAgainPartyPopup);
    }

    public void InitBundlePackPopup()
    {
        var data = _model.BundlePackData;
        var now = Clock.Now;
        if (data is null || !LobbyOfferRules.NeedShowBundlePack(data, _model.LastPurchaseDate, _model.level, _model.MarkTessaEventActive, now)
            || PopupStack?.HasWindow(PopupsScoup.BundlePackPopup) != true)
        {
            return;
        }

        data.lastTimeShowed = now;
        SavePlayerModel();
        ArmAfterFreeScreen(CheckAgainBundlePackPopup);
    }

    // An offer waits for the next popup the player closes, and for the screen to stay free of popups for a moment.
    private void ArmAfterFreeScreen(Action check)
    {
        void Arm() => PopupStack?.OnCloseRequested(check, true);
        if (HelpRunning)
        {
            PopupStack!.OnChainEventComplete(Arm, true);
        }
        else if (OpenPopups == 0)
        {
            _services.After(FreeScreenDelay, Arm);
        }
        else
        {
            Arm();
        }
    }

    private void CheckAgainPartyPopup() => _services.After(PartyRecheckDelay, () =>
    {
        if (OpenPopups > 0)
        {
            return;
        }

        PopupStack?.OnCloseRequested(CheckAgainPartyPopup, false);
        ShowPartyForThree();
    });

    private void CheckAgainBundlePackPopup() => _services.After(BundleRecheckDelay, () =>
    {
        if (OpenPopups > 0)
        {
            return;
        }

        PopupStack?.OnCloseRequested(CheckAgainBundlePackPopup, false);
        ShowBundlePack();
    });

    /// <summary>
    /// A window that the panels step aside for, as a tap on a running offer's button opens it; a window still to come
    /// leaves the panels where they are.
    /// </summary>
    public void OpenOffer(string popup)
    {
        if (PopupStack?.HasWindow(popup) == false)
        {
            return;
        }

        _view.SwitchPanels(false);
        _services.OpenPopup(popup);
    }

    /// <summary>The party pack's window; the panels step aside a moment later.</summary>
    public void ShowPartyForThree() => ShowOffer(PopupsScoup.PartyForThreePopup, ShowPartyForThree);

    /// <summary>The bundle pack's window; the panels step aside a moment later.</summary>
    public void ShowBundlePack() => ShowOffer(PopupsScoup.BundlePackPopup, ShowBundlePack);

    // A help chain that began while the offer waited keeps the screen: the offer comes at the chain's end, as its day
    // is already spent.
    private void ShowOffer(string popup, Action show)
    {
        if (HelpRunning)
        {
            PopupStack!.OnChainEventComplete(show, true);
            return;
        }

        PopupStack?.OnChainEventComplete(show, false);
        _services.After(PanelsHideDelay, () => _view.SwitchPanels(false));
        Open(popup);
    }

    /// <summary>Every frame: lives by the clock, the ended countdowns set up again, the offer buttons and the event's countdown.</summary>
    public void OnUpdate()
    {
        CheckDeveloperKeys();
        _model.LivesController.UpdateLives();
        // Asked before the set-up is named: a method made into an action is a new object, and this runs every frame.
        if (Ended(ref _dailyTimer))
        {
            _services.After(CountdownRestartDelay, InitDailyRewards);
        }

        if (Ended(ref _partyTimer))
        {
            _services.After(CountdownRestartDelay, InitPartyForThreeRewards);
        }

        if (Ended(ref _bundleTimer))
        {
            _services.After(CountdownRestartDelay, InitBundlePackRewards);
        }

        ShowAchievementPack();
        ShowPartyForThreePack();
        ShowBundlePackUI();
        UpdateEventCountdown();
    }

    public void ShowAchievementPack()
    {
        if (!Prefs.HasKey(AchievementStartKey))
        {
            return;
        }

        // A start time that no longer reads is no offer, rather than a fault at every frame.
        if (LobbyOfferRules.ParseStart(Prefs.GetString(AchievementStartKey)) is not { } start)
        {
            SetOfferButton(OfferButton.AchievementPack, false, string.Empty, 0);
            return;
        }

        var shown = start;
        var left = LobbyOfferRules.Left(ref shown, LobbyOfferRules.ShortOfferLife, Clock.Now);
        if (shown != start)
        {
            Game.Shop.Offers.OfferClock.Write(AchievementStartKey, shown);
        }

        if (left <= TimeSpan.Zero)
        {
            SetOfferButton(OfferButton.AchievementPack, false, string.Empty, 0);
            return;
        }

        var activated = _model.LocationsProgresses.Count(progress => progress.IsActivated);
        if (Prefs.HasKey(AchievementLastBuyKey) && Prefs.GetInt(AchievementLastBuyKey, 0) >= activated - 1)
        {
            return;
        }

        Offer(OfferButton.AchievementPack, PopupsScoup.AchievementPackPopup, left, _achievementText.Of(left), 0);
    }

    public void ShowPartyForThreePack()
    {
        if (_model.PartyForThreeData is not { } data)
        {
            Log.Info("Should init PartyForThree data first");
            return;
        }

        var left = LobbyOfferRules.Left(ref data.lastTimeShowed, LobbyOfferRules.ShortOfferLife, Clock.Now);
        Offer(OfferButton.PartyForThree, PopupsScoup.PartyForThreePopup, left, _partyText.Of(left), data.lastRewardIndex);
    }

    public void ShowBundlePackUI()
    {
        if (_model.BundlePackData is not { } data)
        {
            Log.Info("Should init Bundle pack data first");
            return;
        }

        var left = LobbyOfferRules.Left(ref data.lastTimeShowed, LobbyOfferRules.BundleLife, Clock.Now);
        Offer(OfferButton.BundlePack, PopupsScoup.BundlePackPopup, left, _bundleText.Of(left), 0);
    }

    // A button whose window is still to come stays hidden.
    private void Offer(OfferButton button, string popup, TimeSpan left, string text, int sprite) =>
        SetOfferButton(button, left > TimeSpan.Zero && PopupStack?.HasWindow(popup) == true, left > TimeSpan.Zero ? text : string.Empty, sprite);

    // A countdown that has just ended is let go, to be set up again.
    private static bool Ended(ref Timer? timer)
    {
        if (timer is null || timer.IsRunning())
        {
            return false;
        }

        timer = null;
        return true;
    }

    private static Timer Countdown(DateTime now, int hour) =>
        new(now.Ticks, LobbyOfferRules.SecondsToHour(now, hour), repeated: false);

    private void Open(string popup)
    {
        if (PopupStack?.HasWindow(popup) == false)
        {
            return;
        }

        _services.OpenPopup(popup);
    }

    // The developer keys never reach a text being typed; without its haul the lottery's end has nothing to show, and
    // while the lottery is not in the game no window of that name is registered.
    private void CheckDeveloperKeys()
    {
        if (Keyboard.Focused is null && Keyboard.WasPressed(Key.Space) && PopupStack?.HasWindow(PopupsScoup.CompleteLotteryPopup) != false)
        {
            Open(PopupsScoup.CompleteLotteryPopup);
        }
    }

    private void UpdateEventCountdown()
    {
        if (!_model.MarkTessaEventEnabled)
        {
            return;
        }

        var running = _model.MarkTessaEventTimer is { } timer && timer.IsTimerRunning(out var left) && left > TimeSpan.Zero;
        var started = _model.MarkTessaEventLastLocationActivated;
        if (running && _model.MarkTessaEventTimer!.IsTimerRunning(out var remaining))
        {
            SetEventTimer?.Invoke(remaining);
        }
        else if (!started && _model.MarkTessaEventActive)
        {
            _model.CheckLocationProgress(0, true);
            _model.MarkTessaEventTimer = null;
            if (_model.MarkTessaEventProgress.Count > 0)
            {
                _model.MarkTessaEventProgress[^1].IsActivated = true;
            }

            SavePlayerModel();
            _services.FireMarkTessaTimerEnds();
        }
        else if (_eventTimerActive)
        {
            ShowEventPopup();
        }

        if (running != _eventTimerActive)
        {
            SetEventTimerMode?.Invoke(running, started);
        }

        _eventTimerActive = running;
    }

    /// <summary>
    /// The event's tip once its countdown has run out: a new event when its first place opens, else a new place.
    /// The tip is kept until the player uses it, so that it comes back on the next visit.
    /// </summary>
    public void ShowEventPopup()
    {
        var tip = _model.MarkTessaEventProgress.Count == 1 ? NewEventTip : NewLocationTip;
        ShowEventTip?.Invoke(tip);
        Prefs.SetInt(ShowEventTipKey, tip);
    }
}
