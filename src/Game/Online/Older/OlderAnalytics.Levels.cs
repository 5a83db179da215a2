/*
 * Turns the state of a match-3 level into analytics records and sends them. DeclareEvent picks the
 * method for an event; that method builds its record from an OlderLevelState through LevelRecord
 * or LevelFields and passes it to the internal sink. Start, win and loss also open or close a
 * progression under the id from ProgressionId, and the closing ones reuse the record's numbers
 * through Progression. The state object is shared with the game code that fills it, and a win or a
 * loss resets its counters, so the values must be complete before the event is declared.
 */
using System.Globalization;
using Glimmerdale.Engine;

namespace Track;

/// <summary>
/// What the older match-3 knows of the level being played, for its level events. The attempt's counters start again
/// after a win or a loss; the fails and near misses are counted across attempts and start again after a win.
/// </summary>
public sealed class OlderLevelState
{
    public required Ornica.Match3.Level Level { get; init; }

    public int LevelNumber { get; init; }

    public int LifeCount { get; set; }

    public int Coins { get; set; }

    public int Crystals { get; set; }

    public int BoostersAmount { get; set; }

    /// <summary>
    /// Reported as it stands, so whether the current loss is counted depends on the caller raising
    /// it before or after declaring the event.
    /// </summary>
    public int FailsCount { get; set; }

    public int SoCloseCount { get; set; }

    public int MovesCount { get; set; }

    public int ShufflesCount { get; set; }

    public int Score { get; set; }

    /// <summary>
    /// Also decides "is_soclose_fired", through IsWasSoCloseEvent, in the loss and out-of-moves
    /// records.
    /// </summary>
    public float CompleteRate { get; set; }

    public int AvailableMoves { get; set; }

    public bool IsHandicap { get; set; }

    public bool IsQuit { get; set; }

    public bool NoMoves { get; set; }

    public bool IsBoostersUsed { get; set; }

    public bool IsBuyMoves { get; set; }

    /// <summary>
    /// Has to hold the state from before this win: true suppresses the level-up report, so setting
    /// it too early loses that report.
    /// </summary>
    public bool CompletedBefore { get; set; }

    /// <summary>
    /// Leaves lives, coins, crystals, booster stock, available moves and the handicap flag alone;
    /// they keep their values until the caller sets them. Run it only after the records are built,
    /// since they read these counters.
    /// </summary>
    public void ResetAttempt()
    {
        MovesCount = 0;
        ShufflesCount = 0;
        Score = 0;
        CompleteRate = 0;
        IsQuit = false;
        NoMoves = false;
        IsBoostersUsed = false;
        IsBuyMoves = false;
    }
}

public static partial class Analytics
{
    /// <summary>
    /// Looked up by name among the record's numbers, so each must match a name given to SetValue. A
    /// name missing there raises no error and goes out as 0.
    /// </summary>
    private static readonly string[] SpentKeys = ["fails_count", "moves_count", "soclose_count", "is_handicap", "shuffles_count", "is_boosters_used", "is_buy_moves"];
    private static readonly string[] EarnedOnWin = ["score_amount", "score", "crowns"];
    private static readonly string[] EarnedOnLoss = ["score_amount"];

    /// <summary>Reports one of the older match-3's level events for the level being played.</summary>
    public static void DeclareEvent(AnalyticsEvent analyticsEvent, OlderLevelState level)
    {
        // A number outside the enum matches no case and reports nothing.
        switch (analyticsEvent)
        {
            case AnalyticsEvent.StartLevelButtonPlayClick:
                StartLevelButtonPlayClick(level);
                break;
            case AnalyticsEvent.LevelCompleteDisplay:
                LevelCompleteDisplay(level);
                break;
            case AnalyticsEvent.LevelFailedDisplay:
                LevelFailedDisplay(level);
                break;
            case AnalyticsEvent.OutOfMovesDisplay:
                OutOfMovesDisplay(level);
                break;
            case AnalyticsEvent.BoosterUsedClick:
                BoosterUsedClick(level);
                break;
            case AnalyticsEvent.TutorialCompleted:
                TutorialCompleted(level);
                break;
        }
    }

    /// <summary>The progression id of a level for the developers' analytics: "Standart_Level_0012".</summary>
    public static string ProgressionId(int levelNumber) => string.Format(CultureInfo.InvariantCulture, ProgressionFormat, LevelTypeName, levelNumber);

    public static void StartLevelButtonPlayClick(OlderLevelState level)
    {
        Log.Info("Analytics: start level " + level.LevelNumber);
        var record = LevelRecord(level, typed: true)
            .SetValue("life_count", level.LifeCount)
            .SetValue("gold_amount", level.Coins)
            .SetValue("crystal_amount", level.Crystals)
            .SetValue("boosters_amount", level.BoostersAmount)
            .Build();
        Internal.StartLevelButtonPlayClick(record);
        // The win and loss reports build the same id from the level number, which ties the end of
        // the progression to this start.
        StartProgressionEvent(ProgressionId(level.LevelNumber), [new("difficulty", level.Level.DifficultyType.ToString())]);
    }

    public static void LevelCompleteDisplay(OlderLevelState level)
    {
        Log.Info("Analytics: level complete " + level.LevelNumber);
        // Crowns are worked out from the score and the level's thresholds: with thresholds of 100,
        // 200 and 300, a score of 250 gives 2. The score itself goes in twice, as "score_amount"
        // and as "score".
        var builder = LevelRecord(level, typed: true)
            .SetValue("fails_count", level.FailsCount)
            .SetValue("moves_count", level.MovesCount)
            .SetValue("soclose_count", level.SoCloseCount)
            .SetValue("is_handicap", FromBoolToInt(level.IsHandicap))
            .SetValue("shuffles_count", level.ShufflesCount)
            .SetValue("score_amount", level.Score)
            .SetValue("is_boosters_used", FromBoolToInt(level.IsBoostersUsed))
            .SetValue("is_buy_moves", FromBoolToInt(level.IsBuyMoves))
            .SetValue("available_moves_amount", level.AvailableMoves)
            .SetValue("score", level.Score)
            .SetValue("crowns", GetCrownsFromScore(level.Score, level.Level));
        var record = builder.Build();
        Internal.LevelCompleteDisplay(record);
        EndProgressionEvent(ProgressionId(level.LevelNumber), Progression(record.values, success: true, EarnedOnWin));
        // Only a first win counts as a new level, so replays do not repeat the level-up. A first
        // win of level 5 sends two attribution events, "reach_lvl5" and "af_level_achieved".
        if (!level.CompletedBefore)
        {
            LevelUp(level.LevelNumber);
        }

        // Comes last because the record and the crowns above are read from these counters.
        level.ResetAttempt();
        level.FailsCount = 0;
        level.SoCloseCount = 0;
    }

    public static void LevelFailedDisplay(OlderLevelState level)
    {
        Log.Info("Analytics: level failed " + level.LevelNumber);
        var record = LevelRecord(level, typed: true)
            .SetValue("fails_count", level.FailsCount)
            .SetValue("life_count", level.LifeCount)
            .SetValue("moves_count", level.MovesCount)
            .SetValue("complete_rate", level.CompleteRate)
            .SetValue("is_soclose_fired", FromBoolToInt(IsWasSoCloseEvent(level.CompleteRate)))
            .SetValue("is_quit", FromBoolToInt(level.IsQuit))
            .SetValue("is_handicap", FromBoolToInt(level.IsHandicap))
            .SetValue("shuffles_count", level.ShufflesCount)
            .SetValue("no_moves", FromBoolToInt(level.NoMoves))
            .SetValue("is_boosters_used", FromBoolToInt(level.IsBoostersUsed))
            .SetValue("is_buy_moves", FromBoolToInt(level.IsBuyMoves))
            .SetValue("score", level.Score)
            .SetValue("crowns", GetCrownsFromScore(level.Score, level.Level))
            .Build();
        Internal.LevelFailedDisplay(record);
        // A loss's record has no "score_amount": the earned set carries the score under that name.
        var values = new Dictionary<string, double>(record.values) { ["score_amount"] = level.Score };
        // The added key sits in a copy, so the record already given to the internal sink is
        // unchanged. A lost attempt with a score of 1200 reports "earned.score_amount" as 1200.
        EndProgressionEvent(ProgressionId(level.LevelNumber), Progression(values, success: false, EarnedOnLoss));
        level.ResetAttempt();
    }

    /// <summary>
    /// Does not end the attempt: no counter is reset and no progression is closed, so a later win
    /// or loss still reports the full counts.
    /// </summary>
    public static void OutOfMovesDisplay(OlderLevelState level)
    {
        Log.Info("Analytics: out of moves " + level.LevelNumber);
        Internal.OutOfMovesDisplay(LevelRecord(level, typed: false)
            .SetValue("fails_count", level.FailsCount)
            .SetValue("complete_rate", level.CompleteRate)
            .SetValue("is_soclose_fired", FromBoolToInt(IsWasSoCloseEvent(level.CompleteRate)))
            .SetValue("is_handicap", FromBoolToInt(level.IsHandicap))
            .SetValue("shuffles_count", level.ShufflesCount)
            .SetValue("no_moves", FromBoolToInt(level.NoMoves))
            .Build());
    }

    /// <summary>
    /// Only reports. IsBoostersUsed is left as it is, so the caller has to set it for the win or
    /// loss record to show the booster.
    /// </summary>
    public static void BoosterUsedClick(OlderLevelState level)
    {
        Log.Info("Analytics: booster used " + level.LevelNumber);
        Internal.BoosterUsedClick(LevelRecord(level, typed: false)
            .SetValue("fails_count", level.FailsCount)
            .SetValue("complete_rate", level.CompleteRate)
            .Build());
    }

    public static void TutorialCompleted(OlderLevelState level)
    {
        Log.Info("Analytics: tutorial completed " + level.LevelNumber);
        // Uses LevelFields directly, so this record holds text fields only and no numbers.
        Internal.TutorialCompleted(LevelFields(level).Build());
    }

    // "platform", "groupe_test", "user_id", "level_version"; the start, win and loss add "level_type"; all but the
    // tutorial's then the value "level".
    private static Params.Builder LevelRecord(OlderLevelState level, bool typed)
    {
        var builder = LevelFields(level);
        if (typed)
        {
            builder.SetField("level_type", LevelTypeName);
        }

        return builder.SetValue(LevelKey, level.LevelNumber);
    }

    /// <summary>
    /// Returns a new builder on each call, so events never share one. Texts go in through SetField
    /// and numbers through SetValue; Progression reads only the numbers, so none of these fields
    /// reach it.
    /// </summary>
    private static Params.Builder LevelFields(OlderLevelState level) => new Params.Builder()
        .SetField("platform", Platform)
        .SetField("groupe_test", SecondLevelList() ? "beta" : "alpha")
        .SetField("user_id", GetPlayerID())
        .SetField("level_version", level.Level.Identification.GetLevelID());

    /// <summary>
    /// Flattens the numbers into prefixed names: a "fails_count" of 2 becomes "spent.fails_count"
    /// with 2. A win gives 11 entries (success, seven spent, three earned) and a loss gives 9, with
    /// one earned.
    /// </summary>
    private static List<KeyValuePair<string, object>> Progression(Dictionary<string, double> values, bool success, string[] earned) =>
    [
        new("success", FromBoolToInt(success)),
        .. SpentKeys.Select(key => new KeyValuePair<string, object>("spent." + key, values.GetValueOrDefault(key))),
        .. earned.Select(key => new KeyValuePair<string, object>("earned." + key, values.GetValueOrDefault(key))),
    ];
}
