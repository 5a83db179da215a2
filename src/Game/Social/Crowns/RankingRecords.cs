using Track.WWWObjects.GameServerData;

namespace Ornica.Common.Managers;

/// <summary>The top lists that ranking seasons feed.</summary>
public enum TopType
{
    World = 0,
    Country = 1,
    Friends = 2,
    WorldLastSeason = 3,
    WeekendEvent = 4,
}

/// <summary>Crowns earned in one season.</summary>
public class SeasonRankObject
{
    public string? SeasonId;
    public int Progress;
}

/// <summary>The running week's best score on one level.</summary>
public class WeeklyLevelsProgress
{
    public string? WeekId;
    public string? LevelId;
    public int Progress;
}

/// <summary>The season whose prize was last looked up in a top.</summary>
public class SeasonRequestInfo
{
    public TopType Top;
    public string? SeasonId;
}

/// <summary>The player's season record as the server keeps it.</summary>
public class WWWPlayerRanking
{
    public Dictionary<string, int>? CrownsBySeason;
    public Dictionary<TopType, string>? LastKnownSeason;
    public Dictionary<string, Dictionary<string, int>>? WeeklyLevels;

    public string EndPoint() => string.Empty;
}

/// <summary>The season configuration; without a season in it there is no season at all.</summary>
public class Ranking
{
    public RankingRootConfig? Config { get; set; }

    public bool Initialized => Config?.Seasons is { Count: > 0 };
}

/// <summary>The prize bands of the world and country tops at a season's end.</summary>
public class TopRewards
{
    public List<WeekendEventConfig.Prize> Global = [];
    public List<WeekendEventConfig.Prize> Country = [];
}

/// <summary>A season by id, with its end in local time.</summary>
public sealed record SeasonWrapper(string SeasonID, DateTime EndDate);

/// <summary>A finished season's prize: the top it came from, the band and the place (-1 when not placed).</summary>
public sealed record SeasonReward(TopType Top, WeekendEventConfig.Prize? Prize, int Place);
