using Ornica.Match3;

namespace Glimmerdale.Game.Shop.Analytics;

/// <summary>What the level reports know of the running attempt, read from its director when the event fires.</summary>
public sealed record Match3LevelFacts(int MovesMade, int ShufflesCount, bool IsBoosterUsed, int MoveLimit, int ProgressPercent)
{
    public static readonly Match3LevelFacts None = new(0, 0, false, 0, 0);

    /// <summary>The level's number as the progression events name it.</summary>
    public int LevelNumber { get; init; }

    /// <summary>The level's own losses and near misses so far, kept across its attempts.</summary>
    public int LevelFailsCount { get; init; }

    public int SoCloseCount { get; init; }

    public bool IsHandicap { get; init; }

    public bool IsBoughtMoves { get; init; }

    /// <summary>The gold the level pays for a win, and the score reached so far.</summary>
    public int RewardCoins { get; init; }

    public int Score { get; init; }

    /// <summary>The level's kind, as the start of its progression reports it.</summary>
    public string Difficulty { get; init; } = string.Empty;

    /// <summary>The running level's facts; none outside a level, so lobby events still go out.</summary>
    public static Match3LevelFacts Of(LevelProgressDirector? director)
    {
        if (director is null)
        {
            return None;
        }

        var progress = PlayerProgressDirector.Instance;
        return new(director.LevelPassedInNumberOfTurns, director.ShufflesCount, director.IsBoosterUsed,
            director.BaseLevel?.LimitCount ?? 0, director.LevelProgressPercent)
        {
            LevelNumber = (int)director.LevelNumber,
            LevelFailsCount = progress.GetCurrentLevelFailsCount(),
            SoCloseCount = progress.GetIsSoCloseValueCount(),
            IsHandicap = Glimmerdale.Engine.Resources.Load<PlayerStats>(PlayerStats.ResourcePath)?.IsHandicapeEnabled == true,
            IsBoughtMoves = director.IsBoughtMoves,
            RewardCoins = director.FlowLevel?.RewardGold ?? 0,
            Score = InmatchScoreManager.Instance?.Score ?? 0,
            Difficulty = director.FlowLevel?.LevelType.ToString() ?? string.Empty,
        };
    }
}
