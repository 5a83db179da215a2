using Ornica.Match3;

namespace Glimmerdale.Game.Shop.Analytics;

/// <summary>What the level reports know of the running attempt, read from its director when the event fires.</summary>
public sealed record Match3LevelFacts(int MovesMade, int ShufflesCount, bool IsBoosterUsed, int MoveLimit, int ProgressPercent)
{
    public static readonly Match3LevelFacts None = new(0, 0, false, 0, 0);

    /// <summary>The running level's facts; none outside a level, so lobby events still go out.</summary>
    public static Match3LevelFacts Of(LevelProgressDirector? director) => director is null
        ? None
        : new(director.LevelPassedInNumberOfTurns, director.ShufflesCount, director.IsBoosterUsed,
            director.BaseLevel?.LimitCount ?? 0, director.LevelProgressPercent);
}
