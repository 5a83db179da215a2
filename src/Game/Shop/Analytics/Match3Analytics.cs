using System.Globalization;
using Glimmerdale.Engine;
using Glimmerdale.Game.Core;
using Ornica.Common;
using Ornica.Match3;
using Ornica.Models;

namespace Glimmerdale.Game.Shop.Analytics;

/// <summary>
/// The match-3 level reports. It also keeps "fails_count", the losses since the last won level, which the
/// win's palette reward reads: a loss adds one, a win reports the count and sets it back to 0.
/// </summary>
public static class Match3Analytics
{
    public const string TotalMovesKey = "total_moves_count";
    public const string FailsCountKey = "fails_count";

    private static readonly AnalyticSystemId[] AllSystems = [AnalyticSystemId.DevToDev, AnalyticSystemId.Custom];
    private static readonly AnalyticSystemId[] QuitSystems = [AnalyticSystemId.DevToDev];

    public static int CurrentLevelFailsCount
    {
        get => Prefs.GetInt(FailsCountKey, 0);
        set => Prefs.SetInt(FailsCountKey, value);
    }

    public static int TotalMoves
    {
        get => Prefs.GetInt(TotalMovesKey);
        set => Prefs.SetInt(TotalMovesKey, value);
    }

    /// <summary>Reports an event of the running level, or of the player alone when no level runs.</summary>
    public static void FireEvent(Match3EventType type, bool isAppQuit) =>
        FireEvent(type, isAppQuit, PlayerModel.Instance, Match3LevelFacts.Of(LevelProgressDirector.Instance));

    public static void FireEvent(Match3EventType type, bool isAppQuit, PlayerModel? model, Match3LevelFacts level)
    {
        if (type is Match3EventType.LevelComplete or Match3EventType.LevelFailed)
        {
            TotalMoves += level.MovesMade;
        }

        var parameters = new List<KeyValuePair<string, object>>();
        AddGlobalParams(parameters, model);
        ReportProgression(type, model, level);
        var name = Build(type, parameters, model, level);
        AnalyticsManager.SendCustomEvent(name, parameters, isAppQuit ? QuitSystems : AllSystems);

        // The attempt's values have been reported: a win clears the level's records, a loss keeps them for the next try.
        if (type is Match3EventType.LevelComplete or Match3EventType.LevelFailed)
        {
            PlayerProgressDirector.Instance.ResetLevelSpecificValues(type == Match3EventType.LevelComplete);
        }
    }

    /// <summary>The two reports of a won level, after its rewards are added: the win, then the balances.</summary>
    public static void FireWin()
    {
        FireEvent(Match3EventType.LevelComplete, false);
        FireEvent(Match3EventType.LevelCompleteCurrency, false);
    }

    /// <summary>A booster, power-up or start bonus used in the level: its id and price go out with the report.</summary>
    public static void BoosterUsed(int boosterId, int price)
    {
        var progress = PlayerProgressDirector.Instance;
        progress.AnalyticsBonusId.Add(boosterId);
        progress.AnalyticsBonusPrice.Add(price);
        FireEvent(Match3EventType.BoosterUsed, false);
    }

    /// <summary>Hears the lives controllers from now on, once however often it is asked.</summary>
    public static void ListenToLives()
    {
        LivesController.ZeroLivesReached -= OnZeroLives;
        LivesController.ZeroLivesReached += OnZeroLives;
    }

    /// <summary>The lives controller's notice that the last life is gone; it comes in the lobby too, so no level is read.</summary>
    public static void OnZeroLives() => FireEvent(Match3EventType.ZeroLives, false, PlayerModel.Instance, Match3LevelFacts.None);

    /// <summary>The level's name in the main service's progression: by location during an event, else by number.</summary>
    public static string ProgressionId(PlayerModel? model, int levelNumber) =>
        model?.IsActiveAnyEvent() == true
            ? string.Create(CultureInfo.InvariantCulture, $"{model.CurrentLocationName}_Level_{model.Match3LevelPerLocation:0000}")
            : string.Create(CultureInfo.InvariantCulture, $"Level_{levelNumber:0000}");

    public static void AddGlobalParams(List<KeyValuePair<string, object>> parameters, PlayerModel? model)
    {
        if (model is null)
        {
            return;
        }

        parameters.Add(new("payments_amount", (int)MathF.Ceiling(model.PaymentsAmount)));
        parameters.Add(new("user_level", model.Match3LevelIndex));
        if (GameEventName(model) is { } gameEvent)
        {
            parameters.Add(new("game_event", gameEvent));
        }
    }

    public static int FromBoolToInt(bool value) => value ? 1 : 0;

    /// <summary>The running story event's name, or null when none runs.</summary>
    public static string? GameEventName(PlayerModel model) =>
        model.MarkTessaEventActive ? "mark_tessa" : model.ChristmasEventActive ? "christmas" : null;

    private static string Build(Match3EventType type, List<KeyValuePair<string, object>> parameters, PlayerModel? model, Match3LevelFacts level)
    {
        switch (type)
        {
            case Match3EventType.StartLevelButton:
                return "startlevel_buttonplay_click";
            case Match3EventType.LevelComplete:
                parameters.Add(new("fails_count", CurrentLevelFailsCount));
                parameters.Add(new("shuffles_count", level.ShufflesCount));
                parameters.Add(new("is_boosters_used", FromBoolToInt(level.IsBoosterUsed)));
                parameters.Add(new("moves_count", level.MovesMade));
                parameters.Add(new("available_moves_amount", level.MoveLimit));
                CurrentLevelFailsCount = 0;
                return "level_complete_display";
            case Match3EventType.LevelFailed:
                CurrentLevelFailsCount++;
                parameters.Add(new("fails_count", CurrentLevelFailsCount));
                parameters.Add(new("shuffles_count", level.ShufflesCount));
                parameters.Add(new("is_boosters_used", FromBoolToInt(level.IsBoosterUsed)));
                parameters.Add(new("complete_rate", level.ProgressPercent));
                parameters.Add(new("is_soclose_count", level.SoCloseCount));
                return "level_failed_display";
            case Match3EventType.BoosterUsed:
                AddQueuedBooster(parameters, level);
                return "booster_used_click";
            case Match3EventType.ZeroLives:
                return "lives_zero";
            case Match3EventType.LevelCompleteCurrency:
                if (model is not null)
                {
                    parameters.Add(new("notes_amount", model.amountMoney));
                    parameters.Add(new("gold_amount", model.amountCoins));
                    parameters.Add(new("boosters_amount", PlayerManager.Instance.GetAllBoostersAmount()));
                    parameters.Add(new("prestige", model.prestige));
                }

                return "level_complete_display_currency";
            default:
                throw new ArgumentOutOfRangeException(nameof(type), type, null);
        }
    }

    // The main service follows each level as a progression: begun at the start, ended by the win or the loss.
    private static void ReportProgression(Match3EventType type, PlayerModel? model, Match3LevelFacts level)
    {
        if (type is not (Match3EventType.StartLevelButton or Match3EventType.LevelComplete or Match3EventType.LevelFailed))
        {
            return;
        }

        var id = ProgressionId(model, level.LevelNumber);
        foreach (var devToDev in AnalyticsManager.Systems<DevToDevAnalyticSystem>())
        {
            if (type == Match3EventType.StartLevelButton)
            {
                devToDev.StartProgressionEvent(id, StartRecord(model, level));
                continue;
            }

            devToDev.EndProgressionEvent(id, EndRecord(type == Match3EventType.LevelComplete, level));
        }
    }

    private static List<KeyValuePair<string, object>> StartRecord(PlayerModel? model, Match3LevelFacts level)
    {
        List<KeyValuePair<string, object>> record = [new("difficulty", level.Difficulty)];
        // Here the Christmas event's name wins over the other's, unlike the events' own "game_event".
        var source = model?.ChristmasEventActive == true ? "christmas" : model?.MarkTessaEventActive == true ? "mark_tessa" : null;
        if (source is not null)
        {
            record.Add(new("source", source));
        }

        return record;
    }

    private static List<KeyValuePair<string, object>> EndRecord(bool success, Match3LevelFacts level) =>
    [
        new("success", FromBoolToInt(success)),
        new("fails_count", level.LevelFailsCount),
        new("moves_count", level.MovesMade),
        new("soclose_count", level.SoCloseCount),
        new("is_handicap", FromBoolToInt(level.IsHandicap)),
        new("shuffles_count", level.ShufflesCount),
        new("is_boosters_used", FromBoolToInt(level.IsBoosterUsed)),
        new("is_buy_moves", FromBoolToInt(level.IsBoughtMoves)),
        new("score_amount", level.RewardCoins),
        new("score", level.Score),
    ];

    // Callers queue one id and one price just before firing, so each use reports its own.
    private static void AddQueuedBooster(List<KeyValuePair<string, object>> parameters, Match3LevelFacts level)
    {
        var progress = PlayerProgressDirector.Instance;
        if (progress.AnalyticsBonusPrice.Count > 0)
        {
            parameters.Add(new("booster_price", progress.AnalyticsBonusPrice[0]));
            progress.AnalyticsBonusPrice.RemoveAt(0);
        }

        if (progress.AnalyticsBonusId.Count > 0)
        {
            parameters.Add(new("booster_id", progress.AnalyticsBonusId[0]));
            progress.AnalyticsBonusId.RemoveAt(0);
        }

        parameters.Add(new("complete_rate", level.ProgressPercent));
    }
}
