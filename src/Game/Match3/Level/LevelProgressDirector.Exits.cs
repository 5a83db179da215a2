using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Audio;
using Glimmerdale.Game.Core.Scenes;
using Ornica.Common.Managers;
using Ornica.Match3.UI;
using Ornica.Models;

namespace Ornica.Match3;

/// <summary>Ways out of an attempt: the exit button, giving up when out of moves, quitting the app; each costs at most one life.</summary>
public sealed partial class LevelProgressDirector
{
    public const string MetaSceneName = "MetaUI";
    public const string GameplaySceneName = "Gameplay";

    public const string m_restartEventType = "restart";
    public const string m_exitEventType = "exit";
    public const string m_exitCustomEventType = "Exit game";
    public const string m_eventParamLevel = "Level";
    public const string m_blitzEventSuffix = "_Blitz";

    private UICauserDelegate? m_userWantsExitDelegate;
    private bool _lifeSpent;

    public bool IsUserMakeMove() => BaseLevel != null && FlowLevel != null && BaseLevel.LimitCount - FlowLevel.LimitCount > 0;

    /// <summary>
    /// No second try: out of lives, or on a level of the island's location events, which are played once. The lobby's
    /// events play their levels like the main game, on their own lives.
    /// </summary>
    public bool IsCanNotPlayAgain() => (PlayerModel.Instance?.LivesController.LivesCount ?? 0) <= 0 || Container.Need<Glimmerdale.Game.Core.IIslandEvents>().EventLevelActive;

    /// <summary>What the exit question shows of this attempt: each goal's picture, what is left of it, and whether it is met.</summary>
    public LevelExitController.LevelExitDataContainer ExitQuestion()
    {
        var payload = new LevelExitController.LevelExitDataContainer
        {
            IsTwoObjectiveLevel = FlowLevel!.Conditions.Count > 1,
            IsUserMakeMove = IsUserMakeMove(),
            ObjectiveOneSprite = GetObjectiveOneSprite(),
            ObjectiveOneLeft = GoalFamily(0) is { } first ? RemainingOf(first) : 0,
        };
        payload.IsFirstObjectiveComplete = payload.ObjectiveOneLeft <= 0;
        if (payload.IsTwoObjectiveLevel)
        {
            payload.ObjectiveTwoSprite = GetObjectiveTwoSprite();
            payload.ObjectiveTwoLeft = GoalFamily(1) is { } second ? RemainingOf(second) : 0;
            payload.IsSecondsObjectiveComplete = payload.ObjectiveTwoLeft <= 0;
        }

        return payload;
    }

    public void UserWantsToExitMatch3()
    {
        // The out-of-moves panel and the exit question hold the screen; they are answered by their own buttons.
        if (m_levelUIController?.IsLevelPanelOpen == true)
        {
            return;
        }

        if (AttemptEnded)
        {
            if (m_gameWonMarker)
            {
                PayWinAtOnce();
            }

            LoadMetaLevel();
            return;
        }

        m_userWantsExitDelegate = new UICauserDelegate { Enable = DisableInput, Disable = EnableInput };
        var payload = ExitQuestion();
        if (payload.IsUserMakeMove)
        {
            m_userWantsExitDelegate.Click = ExitMatch3ByButtonQuit;
            m_userWantsExitDelegate.DataContainer = payload;
            m_levelUIController?.ShowUserExitConfirmingWindow(m_userWantsExitDelegate);
            return;
        }

        EndAttempt();
        if (IsCanNotPlayAgain())
        {
            CountFailure();
            SpendLife();
        }
        else
        {
            ReturnBoosters();
        }

        RankingManager.Instance.LastCrownEarned = 0;
        LoadMetaLevel();
    }

    public void ExitMatch3ByButtonQuit()
    {
        if (AttemptEnded)
        {
            return;
        }

        EndAttempt();
        RankingManager.Instance.LastCrownEarned = 0;
        SpendLife();
        m_isExitedByUser = true;
        if (IsCanNotPlayAgain())
        {
            LevelFailedAndHaveNoLifes();
            return;
        }

        LevelFailed();
    }

    public void ExitMatch3ByNoMoves()
    {
        if (AttemptEnded)
        {
            return;
        }

        EndAttempt();
        m_isOutOfMoves = true;
        SpendLife();
        if (IsCanNotPlayAgain())
        {
            LevelFailedAndHaveNoLifes();
            return;
        }

        LevelAudio.Music(Match3MusicType.LoseLife, false);
        LevelFailed();
    }

    public void LevelFailed()
    {
        CountFailure();
        LevelAudio.Music(Match3MusicType.LoseLife, false);
        Recorder.SaveLog();
        if (m_levelUIController != null)
        {
            m_levelUIController.ShowReplayLevel();
            return;
        }

        LoadMetaLevel();
    }

    public void LevelFailedAndHaveNoLifes()
    {
        CountFailure();
        Recorder.SaveLog();
        LoadMetaLevel();
    }

    /// <summary>Gives back the start bonuses of an attempt left before its first move, and saves them.</summary>
    public void ReturnBoosters()
    {
        var model = PlayerModel.Instance;
        if (model == null || m_chosenBonuses.Count == 0)
        {
            return;
        }

        foreach (var bonus in m_chosenBonuses)
        {
            model.AddBoosters(PlayerProgressDirector.StockOf(bonus), 1);
        }

        m_chosenBonuses.Clear();
        model.Save(null, true);
    }

    /// <summary>Back to the lobby behind the transition screen, which also switches to the lobby's music.</summary>
    public void LoadMetaLevel()
    {
        TransitionSceneManager.Instance.LoadMetaGamePlayLevel(true);
        SendDevToDevExitGamecustomEvent(m_exitEventType);
    }

    /// <summary>Plays the level again, from the retry window after a lost attempt; no HUD button offers it, since a retry would be free.</summary>
    public void ReloadLevel()
    {
        TransitionSceneManager.Instance.LoadGamePlayLevel();
        SendDevToDevExitGamecustomEvent(m_restartEventType);
    }

    /// <summary>Opens the retry window over the level, as after a lost attempt.</summary>
    public void ShowReStartLevelPopup() => m_levelUIController?.ShowReStartM3();

    /// <summary>Tells analytics how the level was left: back to the lobby or into the level again; a Blitz level says so in the name.</summary>
    public void SendDevToDevExitGamecustomEvent(string exitType) =>
        Track.Analytics.CustomEvent(ExitEventName(Container.Need<Glimmerdale.Game.Core.IIslandEvents>().BlitzLevelActive),
        [
            new(m_eventParamLevel, LevelNumber.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            new(m_exitCustomEventType, exitType),
        ]);

    public static string ExitEventName(bool blitz) => blitz ? m_exitCustomEventType + m_blitzEventSuffix : m_exitCustomEventType;

    public const string m_settingsOpenEventType = "Settings open";
    public const string m_musicEventType = "Music settings change ";
    public const string m_soundEventType = "Sound settings change ";
    public const string m_eventParamSource = "Source";
    public const string m_eventParamStatus = "Status";
    public const string m_eventSourceGame = "game";

    /// <summary>The HUD's settings opened.</summary>
    public void OnSettingButtonClick() =>
        Track.Analytics.CustomEvent(m_settingsOpenEventType, [new(m_eventParamSource, m_eventSourceGame)]);

    public void SendDevToDevMusicCustomEvent(bool state) => SendSettingsChange(m_musicEventType, state);

    public void SendDevToDevSoundsCustomEvent(bool state) => SendSettingsChange(m_soundEventType, state);

    private static void SendSettingsChange(string name, bool state) =>
        Track.Analytics.CustomEvent(name, [new(m_eventParamSource, m_eventSourceGame), new(m_eventParamStatus, state ? "On" : "Off")]);

    /// <summary>Closing the game in mid-attempt: a made move costs its life, else the start bonuses come back.</summary>
    public override void OnAppQuit()
    {
        // A won level closed during its victory run keeps its win.
        if (m_gameWonMarker)
        {
            PayWinAtOnce();
            return;
        }

        if (AttemptEnded || !GameIsRunning)
        {
            return;
        }

        EndAttempt();
        if (!IsUserMakeMove())
        {
            ReturnBoosters();
            return;
        }

        SpendLife();
        Glimmerdale.Game.Shop.Analytics.Match3Analytics.FireEvent(Glimmerdale.Game.Shop.Analytics.Match3EventType.LevelFailed, true);
        Recorder.SaveLog();
    }

    private void CountFailure()
    {
        m_localLoseCount++;
        PlayerProgressDirector.Instance.IncrementCurrentLevelFailsCounter();
        Glimmerdale.Game.Shop.Analytics.Match3Analytics.FireEvent(Glimmerdale.Game.Shop.Analytics.Match3EventType.LevelFailed, false);
        CalculateProgressPercent();
    }

    // An attempt costs one life at most, whichever way it ends; a level of the island's events costs its event's own.
    private void SpendLife()
    {
        if (_lifeSpent)
        {
            return;
        }

        var island = Container.Need<Glimmerdale.Game.Core.IIslandEvents>();
        if (island.EventLevelActive)
        {
            _lifeSpent = true;
            island.LevelLost();
            return;
        }

        if (PlayerModel.Instance is not { } model)
        {
            return;
        }

        _lifeSpent = true;
        var lives = model.LivesController;
        if (lives.LivesCount > 0)
        {
            lives.LivesCount -= 1;
        }
    }

    private void EndAttempt()
    {
        AttemptEnded = true;
        GameTypeController.Instance.StopTimer();
        DisableInput();
    }
}
