using Glimmerdale.Engine;
using Glimmerdale.Game.Core;
using Ornica.Common.Managers;
using Track;
using Track.WWWObjects.TopServerData;

namespace Glimmerdale.Game.Social.Tops;

/// <summary>
/// The tops fetched last, kept in "TopCache.json" so that a top window shows something at once, and how long each
/// stays fresh. The freshness lives in memory only: after a start every top asks for a refresh.
/// </summary>
public sealed class TopCacheManager : ITopCache
{
    /// <summary>How long a fetched top stays fresh without a ranking configuration: thirty minutes.</summary>
    public const int DefaultExpirationMs = 1_800_000;

    private static TopCacheManager? _instance;

    private readonly Dictionary<TopType, DateTime> _cacheExpiration = [];
    private readonly Dictionary<string, DateTime> _weekendCacheExpiration = [];
    private readonly Dictionary<string, DateTime> _weeklyTopExpiration = [];
    private TopCache? _topCache;

    // The week whose level tops are held; a top of another week is never fresh.
    private string? _lastWeekyTopWeek;

    static TopCacheManager() => StaticState.Register(() => _instance = null);

    public static TopCacheManager Instance => _instance ??= new TopCacheManager();

    /// <summary>The cache, read from its file on first use.</summary>
    public TopCache TopCache
    {
        get
        {
            if (_topCache is null)
            {
                _topCache = Resources.Load<TopCache>(TopCache.ResourcePath) ?? new TopCache();
                DataManager.LoadTopCache(_topCache);
            }

            return _topCache;
        }
    }

    public static int GetExpirationTime()
    {
        var ranking = RankingManager.Instance;
        return ranking.Initialized && ranking.Ranking.Config is { } config ? config.CacheExpirationTime : DefaultExpirationMs;
    }

    public static bool GetUpdateOnMetaRestart()
    {
        var ranking = RankingManager.Instance;
        return !ranking.Initialized || ranking.Ranking.Config is not { } config || config.RankUpdateAlways;
    }

    /// <summary>The weekend top is always asked again; the others while they have no expiry or it has passed.</summary>
    public bool Expired(TopType type) =>
        type == TopType.WeekendEvent || !_cacheExpiration.TryGetValue(type, out var until) || until < Clock.Now;

    public bool WeekendTopExpired(string eventId) =>
        !_weekendCacheExpiration.TryGetValue(eventId, out var until) || until < Clock.Now;

    public bool WeekLevelTopExpired(string? weekId, string? levelId) =>
        weekId != _lastWeekyTopWeek || levelId is null || !_weeklyTopExpiration.TryGetValue(levelId, out var until) || until < Clock.Now;

    /// <summary>A week's level top while it is fresh; none otherwise.</summary>
    public WWWPlayersLevelTop? LevelTop(string? weekId, string? levelId) =>
        WeekLevelTopExpired(weekId, levelId) ? null : GetWeekLevelTop(levelId);

    public void SaveTop(TopType type, WWWPlayersTop? top)
    {
        if (top?.result is not { Length: > 0 })
        {
            return;
        }

        var cache = TopCache;
        switch (type)
        {
            case TopType.World:
                cache.CurrentSeason = top;
                break;
            case TopType.Country:
                cache.Country = top;
                break;
            case TopType.Friends:
                cache.Friends = top;
                break;
            case TopType.WorldLastSeason:
                cache.LastSeason = top;
                break;
        }

        _cacheExpiration[type] = FreshUntil();
        Save();
    }

    public void SaveTop(WWWWeekendTopProgress? top, string eventId)
    {
        if (top?.result is null)
        {
            return;
        }

        top.EventId = eventId;
        var list = TopCache.WeekendTop ??= [];
        list.RemoveAll(entry => entry.EventId == eventId);
        list.Add(top);
        _weekendCacheExpiration[eventId] = FreshUntil();
        Save();
    }

    /// <summary>Keeps a week's level top; a top of a new week drops those of the week before.</summary>
    public void SaveTop(WWWPlayersLevelTop? top, string weekId, string levelId)
    {
        if (top?.result is null)
        {
            return;
        }

        var list = TopCache.WeekLevelTop ??= [];
        if (weekId != _lastWeekyTopWeek)
        {
            list.Clear();
            _weeklyTopExpiration.Clear();
            _lastWeekyTopWeek = weekId;
        }

        list.RemoveAll(entry => entry.LevelId == levelId);
        list.Add(new WeeklyTopCacheUnit { LevelId = levelId, Top = top });
        _weeklyTopExpiration[levelId] = FreshUntil();
        Save();
    }

    public WWWPlayersTop GetTop(TopType type)
    {
        var cache = TopCache;
        var top = type switch
        {
            TopType.World => cache.CurrentSeason,
            TopType.Country => cache.Country,
            TopType.Friends => cache.Friends,
            TopType.WorldLastSeason => cache.LastSeason,
            _ => null,
        };
        return top ?? GetEmply(type);
    }

    /// <summary>A top without rows that still carries the player's crowns of the season it stands for.</summary>
    public static WWWPlayersTop GetEmply(TopType type)
    {
        var score = type switch
        {
            TopType.WorldLastSeason => RankingManager.Instance.GetScoreForLastSeason(),
            TopType.World or TopType.Country or TopType.Friends => RankingManager.Instance.GetScoreForCurrentSeason(),
            _ => 0,
        };
        return new WWWPlayersTop { result = [], user = new WWWCurentPlayerRank { position = -1, value = score } };
    }

    public WWWPlayersLevelTop? GetWeekLevelTop(string? levelId) =>
        TopCache.WeekLevelTop?.Find(entry => entry.LevelId == levelId)?.Top;

    public WWWWeekendTopProgress GetWeekendTop(string? eventId) =>
        TopCache.WeekendTop?.Find(entry => entry.EventId == eventId)
        ?? new WWWWeekendTopProgress { result = [], user = new WWWCurentPlayerRank() };

    private static DateTime FreshUntil() => Clock.Now.AddMilliseconds(GetExpirationTime());

    private void Save() => DataManager.SaveTopCache(TopCache);
}

/// <summary>The run's top cache, as the older server layer asks it.</summary>
public sealed class SharedTopCache : ITopCache
{
    public bool Expired(TopType type) => TopCacheManager.Instance.Expired(type);

    public WWWPlayersLevelTop? LevelTop(string? weekId, string? levelId) => TopCacheManager.Instance.LevelTop(weekId, levelId);
}
