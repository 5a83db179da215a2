/*
 * Turns a won level or a tutorial milestone into calls on the placed back ends. Named events go
 * through AnalyticsManager.SendCustomEvent, which picks back ends by id, while calls peculiar to
 * DevToDev or Firebase go straight to the instances that AnalyticsManager.Systems finds. The class
 * keeps no state between calls, and without a started manager both paths send nothing.
 */
using Ornica.Models;

namespace Glimmerdale.Game.Shop.Analytics;

/// <summary>The milestones that the marketing services follow: levels won and the first-run tutorial.</summary>
public static class MarketingAnalytics
{
    public const string LevelAchieved = "level_achieved";
    public const string LevelUp = "level_up";
    public const string TutorialFinished = "tutorial_finished";

    /// <summary>The levels whose win is reported under a name of its own.</summary>
    public static readonly int[] KeyLevels = [1, 3, 8, 14, 20, 40, 50];

    private const int TutorialStartedStep = -1;
    private const int TutorialFinishedStep = -2;

    public static void LevelAchievedEvent(int level) => LevelAchievedEvent(level, PlayerModel.Instance);

    public static void LevelAchievedEvent(int level, PlayerModel? model)
    {
        List<KeyValuePair<string, object>> parameters = [new("level", level)];
        // A null model counts as no story event, so the win is then reported as main-road
        // progress.
        if (model is not null && Match3Analytics.GameEventName(model) is { } gameEvent)
        {
            parameters.Add(new("game_event", gameEvent));
        }
        else
        {
            // Story events play levels of their own, so only the main road counts as the player's level.
            foreach (var devToDev in AnalyticsManager.Systems<DevToDevAnalyticSystem>())
            {
                // The level sent is the one after the win: winning level 7 reports 8 in both
                // calls.
                devToDev.CurrentLevel(level + 1);
                devToDev.LevelUp(level + 1);
            }

            // Winning main-road level 8 sends "level_achieved_8" on top of the general
            // "level_achieved" below; level 9 isn't listed and skips this.
            if (Array.IndexOf(KeyLevels, level) >= 0)
            {
                AnalyticsManager.SendCustomEvent(LevelAchieved + "_" + level, null, AnalyticSystemId.AppsFlyer, AnalyticSystemId.Facebook);
            }
        }

        AnalyticsManager.SendCustomEvent(LevelAchieved, parameters,
            AnalyticSystemId.Facebook, AnalyticSystemId.AppsFlyer, AnalyticSystemId.DevToDev, AnalyticSystemId.Custom);
        // Firebase gets "level_up" by two routes per win, story events included: this one carries
        // the int level and any "game_event", the direct one below a character and a long level.
        AnalyticsManager.SendCustomEvent(LevelUp, parameters, AnalyticSystemId.Firebase);
        foreach (var firebase in AnalyticsManager.Systems<FirebaseAnalyticSystem>())
        {
            firebase.LogEvent(FirebaseAnalyticSystem.EventLevelUp,
                new(FirebaseAnalyticSystem.ParameterCharacter, 0L), new(FirebaseAnalyticSystem.ParameterLevel, (long)level));
        }
    }

    /// <summary>The loading screen's Play on the first run.</summary>
    public static void TutorialStartedEvent()
    {
        foreach (var devToDev in AnalyticsManager.Systems<DevToDevAnalyticSystem>())
        {
            devToDev.Tutorial(TutorialStartedStep);
        }

        foreach (var firebase in AnalyticsManager.Systems<FirebaseAnalyticSystem>())
        {
            firebase.LogEvent(FirebaseAnalyticSystem.EventTutorialBegin);
        }
    }

    /// <summary>The end of the lobby's first tutorial.</summary>
    public static void TutorialFinishedEvent()
    {
        foreach (var devToDev in AnalyticsManager.Systems<DevToDevAnalyticSystem>())
        {
            devToDev.Tutorial(TutorialFinishedStep);
        }

        // SendCustomEvent turns the null parameters into an empty list, so the back ends receive
        // the name alone.
        AnalyticsManager.SendCustomEvent(TutorialFinished, null,
            AnalyticSystemId.Facebook, AnalyticSystemId.AppsFlyer, AnalyticSystemId.DevToDev, AnalyticSystemId.Custom);
        foreach (var firebase in AnalyticsManager.Systems<FirebaseAnalyticSystem>())
        {
            firebase.LogEvent(FirebaseAnalyticSystem.EventTutorialComplete);
        }
    }
}
