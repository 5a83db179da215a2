using System.Collections;
using Glimmerdale.Engine;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Core.Scenes;
using Glimmerdale.Game.Core.Singletons;
using Ornica.Common.Managers;

namespace Glimmerdale.Game.Island.Hub;

/// <summary>How the hub comes up: the terms and version gates, then the windows it shows one after another on entry.</summary>
public sealed partial class MetaUIManager
{
    public const float EntryDelay = 1f;
    public const float EntryDelayAfterLevel = 3.7f;

    /// <summary>The daily bonus calendar: whether it is due, and its window; the bonus part sets them.</summary>
    public Func<bool> IsDailyBonusReady = static () => false;
    public Action OpenDailyBonus = static () => { };

    public bool IsActiveBlitzLevel() => Events.IsActiveBlitzLevel();

    public bool IsActiveChickLevel() => Events.IsActiveTreeLevel();

    public bool IsActivePyramidLevel() => Events.IsActivePyramidLevel();

    public bool IsActiveBeaverLevel() => Events.IsActiveBeaverLevel();

    public static bool IsWeekendEventActive() => Glimmerdale.Game.Social.Weekend.WeekendEventDataProvider.Instance.IsEventActive;

    /// <summary>Queues what the booster lesson wants to show for the current level; set by the lesson when it is here.</summary>
    public Action<PopupsQueueManager> BoostersCheck = static _ => { };

    public void Init()
    {
        // A reward that a stopped run was paying is paid before anything shows the amounts.
        HubRewards.ResumePending();
        Lives.InitInfinityTimerValue(Player.InfinityLifeTimer);
        if (Player.BonusHandler is { } bonus)
        {
            Lives.LastLocalDailyBonusData(bonus.lasDateTime);
        }

        UpdateLifesTimer();
        UpdateLifesView();

        // The events host outlives the scene: the Blitz it kept may be of the place the player left on the last visit.
        Events.SetLocation(Player.CurrentLocation);
        ReadCampaigns();
        var record = m_tracker?.PlayerData ?? Player;
        if (record.IsPressedLogin)
        {
            // The player came in through the social button: the island signs in first, and the windows of entry wait
            // for the end of that attempt, whatever its outcome.
            IsLoginingToFB = true;
            m_guide?.SetActive(false);
            LoginToFB(null);
            record.IsPressedLogin = false;
            Track.FaceBookController.OnLoginFinished -= InitPopupQueue;
            Track.FaceBookController.OnLoginFinished += InitPopupQueue;
        }
        else
        {
            InitPopupQueue();
        }

        UpdateCurrecnciesText(default);
        SpecialIAPManager.Instance.Init(this);
    }

    public void InitPopupQueue()
    {
        if (RankingManager.Instance.LastCrownEarned == 0)
        {
            CrownsAdded(false);
        }

        if (Player.MetaTutorialState > MetaTutorialState.BuyFirstBird)
        {
            HideAllPopups();
        }

        CheckBlitzEvent();
        CheckChickEvent();
        CheckPyramidEvent();
        CheckBeaverEvent();
        if (IsActiveBlitzLevel())
        {
            // Back from a Blitz level: its window opens at once and marks the level when the entry windows start.
            OnShowHUD();
            ShowBlitzLevel(false);
        }
        else if (!IsActiveChickLevel() && !IsActivePyramidLevel() && !IsActiveBeaverLevel())
        {
            OnShowHUD();
        }

        var delay = TransitionSceneManager.Instance.GetLastScene() == TransitionSceneManager.Match3SceneName
            ? EntryDelayAfterLevel : EntryDelay;
        StartRoutine(Unscaled(delay, PreStartShowingPopups));
        if (Player.CurrentLevelNumber < LEVEL_NUMBER_TO_SHOW_WEEKEND_EVENT)
        {
            m_WeekendButton?.SetActive(false);
            return;
        }

        m_WeekendButton?.SetActive(IsWeekendEventActive());
        TryShowWeekendStartPopup(true);
    }

    public void PreStartShowingPopups()
    {
        OnLifesFriendsUpdated();
        ShowEarnedCrownsAnimation();
        Log.Info("PreStartShowingPopups()");
        if (IsActiveBlitzLevel())
        {
            // The Blitz window marks the level just played, and the entry windows follow once it closes.
            Events.BlitzController.IsActivateTimeLevel = false;
            if (m_blitzController is { } window && SceneLookup.Alive(window))
            {
                window.ActivateAnimChangeBlitzState();
                window.OnHideAnimationFinished += StartShowingPopups;
            }
            else
            {
                StartShowingPopups();
            }

            return;
        }

        // Back from a Chick, Pyramid or Beaver level: its flag is cleared, and its own window takes over from here.
        if (IsActiveChickLevel())
        {
            Events.ChickController.IsActiveTreeLevel = false;
            return;
        }

        if (IsActivePyramidLevel())
        {
            Events.PyramidController.IsActiveTreeLevel = false;
            return;
        }

        if (IsActiveBeaverLevel())
        {
            Events.BeaverController.IsActiveLevel = false;
            return;
        }

        StartShowingPopups();
    }

    public void StartShowingPopups()
    {
        if (IsDailyBonusReady())
        {
            OnShowDailyBonus();
        }

        var level = Player.CurrentLevelNumber;
        if (!Player.IsRateApp && IsRateLevel(level) && PlayerPrefsManager.CanShowRateAppMenu())
        {
            OnRateApp(true);
        }

        var times = PlayerPrefsManager.GetUserTimesPlay();
        var offerAllowed = PlayerPrefsManager.CanShownSpecialOffer();
        if (IsSpecialOfferTurn(level, times) && !Player.BoughtUniqueItems.Contains(UNIQUE_ITEM_NAME) && offerAllowed)
        {
            ShowSpecialOfferPopup(true);
        }

        BoostersCheck(m_popupsQueueManager);

        // The events' greeting checks, for each event whose level is not the one just played; none queues a window.
        // The Blitz's would only call its empty greeting, so it is left to the Blitz's own checks.
        if (!IsActiveChickLevel())
        {
            TryShowChickPopup(true);
        }

        if (!IsActivePyramidLevel())
        {
            TryShowPyramidPopup(true);
        }

        if (!IsActiveBeaverLevel())
        {
            TryShowBeaverPopup(true);
        }

        TryShowWeekendStartPopup(true);
        CheckCrowns(true);
        m_popupsQueueManager.FinishAction = CheckForNoLifes;
        CheckMissingLocationReward();
        m_popupsQueueManager.ShowNextPopup();
    }

    /// <summary>
    /// The weekend's start: from island level 9, once the player knows of a running weekend and every earlier one gave
    /// its gift, the season's reward is asked for; no window shows.
    /// </summary>
    public void TryShowWeekendStartPopup(bool isShownInQueue)
    {
        var weekend = Glimmerdale.Game.Social.Weekend.WeekendEventDataProvider.Instance;
        if (Player.CurrentLevelNumber < LEVEL_NUMBER_TO_SHOW_WEEKEND_EVENT || (weekend.IsEventActive && !weekend.IsPlayerInformed) || weekend.UngiftedEvents.Count > 0)
        {
            return;
        }

        RankingManager.Instance.GetSeasonReward(static _ => { });
    }

    /// <summary>The rate window is offered at level 12 and every 15 levels after it.</summary>
    public static bool IsRateLevel(int level) =>
        level == START_RATE_LEVEL || (level > START_RATE_LEVEL && (level - START_RATE_LEVEL) % RATE_GAME_SHOW_LEVEL == 0);

    /// <summary>The special offer shows at level 20, and above it on every fifth start of the game.</summary>
    public static bool IsSpecialOfferTurn(int level, int timesPlayed) =>
        level == LEVEL_NUMBER_TO_SHOW_SPECIALS || (level > LEVEL_NUMBER_TO_SHOW_SPECIALS && timesPlayed % LEVEL_NUMBER_TO_SHOW_SPECIALS_WINDOW == 0);

    public void OnShowDailyBonus()
    {
        Log.Info("isDailyBonusShowing " + (m_isDailyBonusShowing ? "True" : "False"));
        if (m_isDailyBonusShowing)
        {
            return;
        }

        m_isDailyBonusShowing = true;
        OpenDailyBonus();
    }

    public void CheckForNoLifes()
    {
        if (Lives.LifeCount == 0 && Player.LevelStatusType == PlayerLevelStatusType.Lose)
        {
            ShowLifesMenu(LifeMenuType.NoLifes);
        }
    }

    public void CheckAppVersion(Action current)
    {
        if (m_tracker?.GameServerData is not { } server || !server.IsVersionDeprecated())
        {
            current();
            return;
        }

        ShowUpdatePopup(static () => UrlOpener.Open(Track.EndPoints.ANDROID_STORE_LINK));
    }

    public void ShowLicenseMenu(Action accepted)
    {
        var window = Make(ref m_acceptLicenseController, m_acceptLicensePrefab);
        if (window is null)
        {
            Player.IsLicenseAccepted = true;
            DataManager.SavePlayerData(Player);
            accepted();
            return;
        }

        window.Show();
        window.OnHideAnimationFinished = () =>
        {
            Player.IsLicenseAccepted = true;
            DataManager.SavePlayerData(Player);
            accepted();
        };
    }

    /// <summary>
    /// A location whose happiness reached its goal while the player was away still opens the next one and shows its
    /// completed window on entry.
    /// </summary>
    public void CheckMissingLocationReward()
    {
        var location = Player.CurrentLocation;
        if (!PlayerManager.Instance.LocationsData.LocationsInfoDict.TryGetValue(location, out var data) || data.IsLocationFinished)
        {
            return;
        }

        var happiness = Wallet.GetLocationHappinessInfo(location)?.HappinessCount ?? 0;
        if (happiness < data.HappinessPointsGoal)
        {
            return;
        }

        if (!Player.OpenedLocations.Contains(data.NextLocation))
        {
            Player.OpenedLocations.Add(data.NextLocation);
            DataManager.SavePlayerData(Player);
        }

        ShowLevelEndMenu(true);
    }

    private static IEnumerator Unscaled(float seconds, Action then)
    {
        var end = Time.UnscaledTime + seconds;
        yield return Wait.Until(() => Time.UnscaledTime >= end);
        then();
    }
}

/// <summary>The pages of the lives window.</summary>
public enum LifeMenuType
{
    Main = 0,
    SendLife = 1,
    AskLife = 2,
    SentError = 3,
    NoLifes = 4,
}
