using Glimmerdale.Game.Social.Crowns;
using Ornica.Common.Managers;

namespace Glimmerdale.Game.Core;

/// <summary>The island records that are stored whole and read back member by member: events, crowns, country, tops and balance.</summary>
public static partial class DataManager
{
    public static void SaveEventsData(EventsData data) => SaveRecord(data, EVENTS_DATA_JSON_NAME);

    public static void SaveLevelCrownsProgress(Crowns crowns) => SaveRecord(crowns, LEVEL_CROWNS_PROGRESS_JSON_NAME);

    public static void SavePlayerCountry(PlayerCountry country) => SaveRecord(country, PLAYER_COUNTRY_JSON_NAME);

    public static void SaveGameRanking(Ranking ranking) => SaveRecord(ranking, GAME_RANKING_JSON_NAME);

    public static void SavePlayerRanking(PlayerRanking ranking) => SaveRecord(ranking, PLAYER_RANKING_JSON_NAME);

    public static void SaveTopCache(TopCache cache) => SaveRecord(cache, TOP_CACHE_JSON_NAME);

    public static void SaveEventsBalance(EventsBalance balance) => SaveRecord(balance, EVENTS_BALANCE_JSON_NAME);

    public static void LoadEventsData(EventsData live)
    {
        if (!TryLoadRecord<EventsData>(EVENTS_DATA_JSON_NAME, out var file))
        {
            live.ClearData();
            return;
        }

        if (file is null)
        {
            return;
        }

        live.MoneyBox = file.MoneyBox;
        live.Blitz = file.Blitz;
        live.Chick = file.Chick;
        live.Beaver = file.Beaver;
        live.Pyramid = file.Pyramid;
        live.WeekendEvent = file.WeekendEvent;
    }

    /// <summary>Takes the level rows and the location crowns; the crown window's two flags stay as they are.</summary>
    public static void LoadLevelCrownsProgress(Crowns live)
    {
        if (!TryLoadRecord<Crowns>(LEVEL_CROWNS_PROGRESS_JSON_NAME, out var file))
        {
            live.Init();
            return;
        }

        if (file is null)
        {
            return;
        }

        live.Progress = file.Progress ?? [];
        live.CrownLocation = file.CrownLocation ?? [];
    }

    /// <summary>Sets the country through its setter, which also rewrites the player record's country.</summary>
    public static void LoadPlayerCountry(PlayerCountry? live)
    {
        if (live is null)
        {
            return;
        }

        // The file is read as a plain record: the live record's setter writes the player file, which a parse must not do.
        live.Country = TryLoadRecord<CountryFile>(PLAYER_COUNTRY_JSON_NAME, out var file) && file is not null
            ? file.Country
            : CountrysInfo.Country.None;
    }

    public static void LoadGameRanking(Ranking live)
    {
        if (TryLoadRecord<Ranking>(GAME_RANKING_JSON_NAME, out var file) && file is not null)
        {
            live.Config = file.Config;
        }
    }

    /// <summary>Without a file the seasons start empty; the weekly levels keep what they hold.</summary>
    public static void LoadPlayerRanking(PlayerRanking live)
    {
        if (!TryLoadRecord<PlayerRanking>(PLAYER_RANKING_JSON_NAME, out var file))
        {
            live.CrownsBySeason = [];
            live.LastKnownSeason = [];
            return;
        }

        if (file is null)
        {
            return;
        }

        live.CrownsBySeason = file.CrownsBySeason ?? [];
        live.LastKnownSeason = file.LastKnownSeason ?? [];
        live.WeeklyLevels = file.WeeklyLevels ?? [];
    }

    /// <summary>Takes the season, country, friends and weekend tops; the week's level tops are fetched anew.</summary>
    public static void LoadTopCache(TopCache live)
    {
        if (!TryLoadRecord<TopCache>(TOP_CACHE_JSON_NAME, out var file) || file is null)
        {
            return;
        }

        live.Country = file.Country;
        live.CurrentSeason = file.CurrentSeason;
        live.Friends = file.Friends;
        live.LastSeason = file.LastSeason;
        live.WeekendTop = file.WeekendTop ?? [];
    }

    public static void LoadEventsBalance(EventsBalance live)
    {
        if (TryLoadRecord<EventsBalance>(EVENTS_BALANCE_JSON_NAME, out var file) && file is not null)
        {
            live.EventsConfig = file.EventsConfig;
        }
    }

    private sealed class CountryFile
    {
        public CountrysInfo.Country Country { get; set; }
    }
}
