using Glimmerdale.Game.Core;
using Ornica.ScriptableObjects.Wallet;

namespace Track.WWWObjects.GameServerData;

/// <summary>The game's configuration on the older server: versions, ranking, events and notice templates.</summary>
public class WWWGameServerData
{
    public const string ROOT_END_POINT = "GameServerData";

    public string? ApplicationVersion;
    public string? ApplicationVersionAndroid;
    public string? ApplicationVersionIOS;
    public RankingRootConfig? Ranking;
    public EventsRootConfig? Events;
    public PushTemplate[]? PushTemplates;

    /// <summary>The app's own version, set by the host.</summary>
    public static string AppVersion { get; set; } = "1.0.0";

    public string EndPoint() => ROOT_END_POINT;

    public bool IsVersionDeprecated() => VersionDeprecated(ApplicationVersionAndroid ?? string.Empty);

    /// <summary>Whether the app is older than the version, part by part; a different number of parts counts as older.</summary>
    public static bool VersionDeprecated(string version)
    {
        var own = AppVersion.Split('.');
        var other = version.Split('.');
        if (own.Length != other.Length)
        {
            return true;
        }

        for (var i = 0; i < own.Length; i++)
        {
            var mine = int.Parse(own[i], System.Globalization.CultureInfo.InvariantCulture);
            var theirs = int.Parse(other[i], System.Globalization.CultureInfo.InvariantCulture);
            if (mine != theirs)
            {
                return mine < theirs;
            }
        }

        return false;
    }
}

/// <summary>The ranking configuration.</summary>
public class RankingRootConfig
{
    public RankingConfigs? RankConfigs;
    public Dictionary<string, SeasonConfig>? Seasons;
    public int CacheExpirationTime;
    public bool RankUpdateAlways;

    public class RankingConfigs
    {
        public RankingConfig? RankByCrowns;
    }

    public class RankingConfig
    {
        public int TopLimit;
    }

    public class SeasonConfig
    {
        public long StartDate;
        public long EndDate;
    }
}

/// <summary>The events configuration.</summary>
public class EventsRootConfig
{
    public WeekendEventConfig? WeekendEvent;
}

/// <summary>The weekend crowns event: its days and hours, tab size and prizes.</summary>
public class WeekendEventConfig
{
    public int FirstDay;
    public int LastDay;
    public string? StartTime;
    public string? EndTime;
    public int TabSize;
    public List<Prize>? Prizes;
    public List<LeaguePrize>? LeaguePrizes;

    /// <summary>The prize of a place in a league; the general bands stand for a league without its own.</summary>
    public Prize? GetPrizeForLeague(WeekendLeagues league, int place)
    {
        var bands = LeaguePrizes?.Find(entry => entry.League == league)?.Prizes ?? Prizes;
        return bands?.Find(prize => prize.From <= place && place <= prize.To);
    }

    public class Prize
    {
        public int From;
        public int To;
        public int Crystals;
        public List<PrizeBoooster>? Boosters;

        public class PrizeBoooster
        {
            public BoostersType Type;
            public int Amount;
        }
    }

    public class LeaguePrize
    {
        public WeekendLeagues League;
        public List<Prize>? Prizes;
    }
}

/// <summary>A notice template for campaign sets.</summary>
public class PushTemplate
{
    public string? Name;
    public string? Type;
    public string? TemplateID;
}
