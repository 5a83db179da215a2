using System.Globalization;
using Glimmerdale.Engine;
using Glimmerdale.Game.Core;
using Track.WWWObjects.GameServerData;

namespace Ornica.Common.Managers;

/// <summary>Ranking seasons: crowns counted per season, the week's best level scores, and the prize of a finished season.</summary>
public sealed partial class RankingManager
{
    public const string RankingPath = "GamePlaySO/Ranking";
    public const string TopRewardsPath = "GamePlaySO/TopRewards";
    public const string PlayerRankingPath = "GamePlaySO/PlayerRanking";
    private const int DefaultLimit = 10;

    private static RankingManager? _instance;

    static RankingManager()
    {
        Resources.Register(RankingPath, LoadShippedRanking);
        Resources.Register(TopRewardsPath, () => IslandAssets.Shipped<TopRewards>(TopRewardsPath));
        Resources.Register(PlayerRankingPath, () => new PlayerRanking());
        StaticState.Register(() => _instance = null);
    }

    private RankingManager()
    {
        // The player's own crowns and scores are read whatever the seasons: the shipped seasons make the manager
        // count as set up from the first frame, and skipping the player's file then lost it at the next save.
        ReadPlayerFile();
        if (!Initialized)
        {
            ReadStoredSeasons();
        }
    }

    public static RankingManager Instance => _instance ??= new RankingManager();

    /// <summary>The weekend event's week number, which keys the weekly level scores.</summary>
    public static int WeekNumber() => Container.Need<IWeekendEvent>().WeekNumber;

    /// <summary>The server's tops for season prizes, which the composition root binds.</summary>
    public static ISeasonTops SeasonTops => Container.Need<ISeasonTops>();

    /// <summary>The crown difference of the last level result, for the hub's crown flight.</summary>
    public int LastCrownEarned;

    public Ranking Ranking => Resources.Load<Ranking>(RankingPath)!;

    public TopRewards TopRewards => Resources.Load<TopRewards>(TopRewardsPath)!;

    public PlayerRanking PlayerRanking => Resources.Load<PlayerRanking>(PlayerRankingPath)!;

    public bool Initialized => Ranking.Initialized;

    public int Limit => Initialized ? Ranking.Config?.RankConfigs?.RankByCrowns?.TopLimit ?? DefaultLimit : DefaultLimit;

    /// <summary>Unix milliseconds of the clock, in UTC.</summary>
    public long Now => (long)(Clock.UtcNow - DateTime.UnixEpoch).TotalMilliseconds;

    public static DateTime TimeStampToDateTime(double timestamp) => Clock.ToLocal(DateTime.UnixEpoch.AddMilliseconds(timestamp));

    public void Init(RankingRootConfig config)
    {
        Ranking.Config = config;
        DataManager.SaveRecord(Ranking, DataManager.GAME_RANKING_JSON_NAME);
    }

    public void Init(WWWPlayerRanking? ranking, bool forced)
    {
        if (ranking is null)
        {
            return;
        }

        PlayerRanking.SetData(ranking.CrownsBySeason, ranking.LastKnownSeason, ranking.WeeklyLevels, forced);
        SavePlayerRanking();
    }

    public void LevelScoreReport(int level, int score)
    {
        var weekId = WeekId();
        var levelId = LevelId(level);
        var weekly = PlayerRanking.WeeklyLevels;
        weekly.RemoveAll(entry => entry.WeekId != weekId);
        var entry = weekly.Find(item => item.LevelId == levelId);
        if (entry is null)
        {
            weekly.Add(new WeeklyLevelsProgress { Progress = score, WeekId = weekId, LevelId = levelId });
        }
        else if (entry.Progress < score)
        {
            entry.Progress = score;
        }

        SavePlayerRanking();
    }

    /// <summary>Counts crowns for the running season and the weekend event; between seasons nothing counts.</summary>
    public void CrownsEarned(int crowns)
    {
        if (GetCurrentSeason() is not { } season)
        {
            return;
        }

        PlayerRanking.CrownsEarned(season.SeasonID, crowns);
        Container.Need<IWeekendEvent>().AddCrowns(crowns);
        SavePlayerRanking();
    }

    public static string WeekId() => string.Format(CultureInfo.InvariantCulture, "Week_{0}", WeekNumber());

    public static string LevelId(int level) => string.Format(CultureInfo.InvariantCulture, "Level_{0}", level);

    private void SavePlayerRanking() => DataManager.SaveRecord(PlayerRanking, DataManager.PLAYER_RANKING_JSON_NAME);

    private void ReadStoredSeasons()
    {
        if (DataManager.TryLoadRecord<Ranking>(DataManager.GAME_RANKING_JSON_NAME, out var stored) && stored?.Config is { } config)
        {
            Ranking.Config = config;
        }
    }

    private void ReadPlayerFile()
    {
        var player = PlayerRanking;
        if (DataManager.TryLoadRecord<PlayerRanking>(DataManager.PLAYER_RANKING_JSON_NAME, out var file) && file is not null)
        {
            player.CrownsBySeason = file.CrownsBySeason;
            player.WeeklyLevels = file.WeeklyLevels ?? [];
            player.LastKnownSeason = file.LastKnownSeason ?? [];
            return;
        }

        player.CrownsBySeason = [];
        player.LastKnownSeason = [];
    }

    /// <summary>The seasons that ship with the game, until the server sends its own.</summary>
    private static Ranking LoadShippedRanking()
    {
        var text = Resources.Load<TextAsset>(RankingPath)?.Text;
        if (text is null)
        {
            return new Ranking();
        }

        try
        {
            return ModelJson.FromJson<Ranking>(text) ?? new Ranking();
        }
        catch (Exception error)
        {
            Log.Error($"The seasons in '{RankingPath}' could not be read: {error.Message}");
            return new Ranking();
        }
    }

    // The week holding January 1 is week 1, and weeks start on Monday.
    /// <summary>The week of the year by the clock, weeks starting on Monday.</summary>
    public static int CalendarWeek() =>
        CultureInfo.InvariantCulture.Calendar.GetWeekOfYear(Clock.UtcNow, CalendarWeekRule.FirstDay, DayOfWeek.Monday);
}
