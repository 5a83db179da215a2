using Track.WWWObjects.TopServerData;

namespace Glimmerdale.Game.Core;

/// <summary>The tops last fetched, kept between runs so a top window has something to show without a connection.</summary>
public class TopCache
{
    public const string ResourcePath = "GamePlaySO/TopCache";

    /// <summary>The weekend event tops, at most one per event.</summary>
    public List<WWWWeekendTopProgress> WeekendTop = [];

    /// <summary>The week's level tops, at most one per level; written with the rest but never read back.</summary>
    public List<WeeklyTopCacheUnit> WeekLevelTop = [];

    public WWWPlayersTop? CurrentSeason { get; set; }

    public WWWPlayersTop? LastSeason { get; set; }

    public WWWPlayersTop? Country { get; set; }

    public WWWPlayersTop? Friends { get; set; }
}

/// <summary>One level's top of the week.</summary>
public class WeeklyTopCacheUnit
{
    public string? LevelId;
    public WWWPlayersLevelTop? Top;
}
