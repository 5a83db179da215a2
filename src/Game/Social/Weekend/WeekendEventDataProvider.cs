using System.Globalization;
using Glimmerdale.Engine;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Social.Crowns;
using Glimmerdale.Game.Social.Tops;
using Ornica.Common.Managers;
using Track;
using Track.WWWObjects.GameServerData;
using Track.WWWObjects.TopServerData;
using EventData = Glimmerdale.Game.Social.Weekend.WeekendEventData.EventData;

namespace Glimmerdale.Game.Social.Weekend;

/// <summary>
/// The weekend crowns event: its window of weekdays, this week's event id per league, the crowns held before the
/// player joins and those of the joined event, the gifts of past events and the league they move.
/// </summary>
public sealed class WeekendEventDataProvider
{
    public const int LAST_DAY_OF_WEEK = 7;
    public const string EventIdFormat = "{0}_{1}_{2}";
    public const string TabFormat = "s_{0}";
    public const string CheatEventPrefix = "CheatEvent_";
    public const string CheatTab = "Cheat";

    /// <summary>The island level from which the event runs.</summary>
    public const int MinimumLevel = 9;

    private const int CheatEvents = 50;
    private const int CheatMinLevel = 5;
    private const int CheatMaxLevel = 239;
    private const string CheatName = "Fake player ";
    private const string NoSocialId = "none";
    private const int CheatCrowns = 53;
    private const int PromotionPlace = 20;
    private const int RelegationPlace = 40;

    private static WeekendEventDataProvider? _instance;

    static WeekendEventDataProvider() => StaticState.Register(() => _instance = null);

    private WeekendEventDataProvider() => SyncLeague();

    public static WeekendEventDataProvider Instance => _instance ??= new WeekendEventDataProvider();

    // Where the island's records are not set up (a bare test, a tool), the event keeps a record of its own.
    private EventsData? _detached;

    public WeekendEventData WeekendEventData => (Resources.Load<EventsData>(EventsData.ResourcePath) ?? (_detached ??= new EventsData())).WeekendEvent;

    public EventsBalance Balance => Resources.Load<EventsBalance>(EventsBalance.ResourcePath) ?? new EventsBalance();

    private WeekendEventConfig Config => Balance.EventsConfig?.WeekendEvent ?? new WeekendEventConfig();

    private static PlayerData Player => PlayerManager.Instance.PlayerData;

    /// <summary>The server's time once it is known (moved on by the time played since), else the clock's UTC time.</summary>
    public DateTime Now =>
        TrackerScript.IsPresentOnScene && TrackerScript.Instance.ApiScript is { ServerTimeTics: > 0 }
            ? TrackerScript.Instance.ServerTime.Now
            : Clock.UtcNow;

    public bool IsEventActive => Player.TutorialPassed && Player.CurrentLevelNumber >= MinimumLevel && IsEventTimeNow;

    public bool IsEventTimeNow
    {
        get
        {
            var config = Config;
            var now = Now;
            var day = GetNumFromDay(now.DayOfWeek);
            var inWindow = config.FirstDay <= config.LastDay
                ? config.FirstDay <= day && day <= config.LastDay
                : day >= config.FirstDay || day <= config.LastDay;
            if (!inWindow)
            {
                return false;
            }

            if (day == config.FirstDay && now < GetTime(config.StartTime))
            {
                return false;
            }

            return !(day == config.LastDay && now >= GetTime(config.EndTime));
        }
    }

    public TimeSpan TimeToNextEvent
    {
        get
        {
            if (IsEventActive)
            {
                return TimeSpan.Zero;
            }

            var utc = Clock.UtcNow;
            var today = GetNumFromDay(utc.DayOfWeek);
            var start = GetTime(Config.StartTime).AddDays(Config.FirstDay - today);
            if (start < utc)
            {
                start = start.AddDays(LAST_DAY_OF_WEEK);
            }

            return start - utc;
        }
    }

    public DateTime GetEndTime()
    {
        var today = GetNumFromDay(Clock.UtcNow.DayOfWeek);
        var days = Config.LastDay - today;
        if (Config.LastDay < today)
        {
            days += LAST_DAY_OF_WEEK;
        }

        return GetTime(Config.EndTime).AddDays(days);
    }

    /// <summary>This week's event of a league: league, year and week of the window's first day; "" outside the event.</summary>
    public string GetEventId(WeekendLeagues league)
    {
        if (!IsEventActive)
        {
            return string.Empty;
        }

        var first = WindowStart();
        return string.Format(CultureInfo.InvariantCulture, EventIdFormat, league, first.Year, WeekOf(first));
    }

    /// <summary>The week of the year of the window's first day, the week of 1 January being week 1.</summary>
    public int GetWeekNum() => WeekOf(WindowStart());

    public static int GetNumFromDay(DayOfWeek day) => day switch
    {
        DayOfWeek.Monday => 1,
        DayOfWeek.Tuesday => 2,
        DayOfWeek.Wednesday => 3,
        DayOfWeek.Thursday => 4,
        DayOfWeek.Friday => 5,
        DayOfWeek.Saturday => 6,
        DayOfWeek.Sunday => 7,
        _ => 1,
    };

    public static DayOfWeek GetDayFromNum(int number) => number switch
    {
        2 => DayOfWeek.Tuesday,
        3 => DayOfWeek.Wednesday,
        4 => DayOfWeek.Thursday,
        5 => DayOfWeek.Friday,
        6 => DayOfWeek.Saturday,
        7 => DayOfWeek.Sunday,
        _ => DayOfWeek.Monday,
    };

    /// <summary>Today (by <see cref="Now"/>) at the hours and minutes of a text such as "10:00"; a broken text counts as midnight.</summary>
    public DateTime GetTime(string? text)
    {
        var date = Now.Date;
        var parts = (text ?? string.Empty).Split(':');
        var hours = parts.Length > 0 && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var h) ? h : 0;
        var minutes = parts.Length > 1 && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var m) ? m : 0;
        return date.AddHours(hours).AddMinutes(minutes);
    }

    /// <summary>The joined event of this week, only while the event runs.</summary>
    public EventData? Current => IsEventActive ? WeekendEventData.Current : null;

    public bool IsInRating => IsEventActive && Current is not null;

    public bool IsPlayerInformed => IsEventActive && WeekendEventData.LastInformedId == GetEventId(WeekendEventData.League);

    public void PlayerInformed()
    {
        if (!IsEventActive || IsInRating)
        {
            return;
        }

        var data = WeekendEventData;
        data.LastInformedId = GetEventId(data.League);
        data.Crowns = 0;
        Save();
    }

    public List<EventData> UngiftedEvents
    {
        get
        {
            var id = GetEventId(WeekendEventData.League);
            return [.. WeekendEventData.Events.Where(entry => entry.EventID != id && !entry.GiftReceived)];
        }
    }

    /// <summary>Counts a level's crowns for this week's event once it is announced: held until the player joins.</summary>
    public void CrownsEarned(int crowns)
    {
        if (!IsEventActive || !IsPlayerInformed)
        {
            return;
        }

        if (Current is { } joined)
        {
            joined.Crowns += crowns;
        }
        else
        {
            WeekendEventData.Crowns += crowns;
            StartEvent(static _ => { });
        }

        Save();
    }

    /// <summary>
    /// Joins this week's event when crowns are held, once the server gives the event's top. The request is prepared
    /// and not sent, so the player stays out of the event and keeps the crowns held.
    /// </summary>
    public void StartEvent(Action<EventData?> callback)
    {
        var data = WeekendEventData;
        if (Current is { } current || data.Crowns <= 0)
        {
            callback(Current);
            return;
        }

        var eventId = GetEventId(data.League);
        if (TrackerScript.IsPresentOnScene)
        {
            TrackerScript.Instance.GetWeekendTop(eventId, 0, data.Crowns, null);
        }
    }

    /// <summary>The server's top of this week's event: the player joins in the tab it places them in.</summary>
    public void OnWeekendTopReceived(WWWWeekendTopProgress? top)
    {
        var data = WeekendEventData;
        var tabSize = Config.TabSize;
        var tab = tabSize > 0 ? ((top?.meta?.total ?? 0) / tabSize) + 1 : 1;
        data.AddData(new EventData
        {
            EventID = GetEventId(data.League),
            Crowns = data.Crowns,
            GiftReceived = false,
            League = data.League,
            Tab = string.Format(CultureInfo.InvariantCulture, TabFormat, tab),
        });
        data.Crowns = 0;
        Save();
    }

    public void GiftWasGiven(EventData data, int place)
    {
        data.GiftReceived = true;
        CheckLeague(place);
        Save();
    }

    /// <summary>A place of 20 or better moves one league up, one past 40 one down.</summary>
    public void CheckLeague(int place)
    {
        var data = WeekendEventData;
        if (place <= PromotionPlace && data.League < WeekendLeagues.Emerald)
        {
            data.League++;
        }
        else if (place > RelegationPlace && data.League > WeekendLeagues.Wooden)
        {
            data.League--;
        }

        Player.League = data.League;
        SavePlayer();
    }

    /// <summary>
    /// The top of an event with the player's row merged in. A debug event gets a made-up top. A stale one is asked of
    /// the server, whose answer nothing sends, so the cached top (or an empty one) is given at once either way.
    /// </summary>
    public void GetTop(string eventId, string? tab, Action<WWWWeekendTopProgress> callback)
    {
        if (tab == CheatTab)
        {
            if (WeekendEventData.Events.Find(entry => entry.EventID == eventId) is { } cheat)
            {
                callback(CheatTop(eventId, cheat));
            }

            return;
        }

        var cache = TopCacheManager.Instance;
        if (cache.WeekendTopExpired(eventId) && TrackerScript.IsPresentOnScene)
        {
            var tracker = TrackerScript.Instance;
            tracker.CheckConnetion();
            if (tracker.isConnect)
            {
                tracker.GetWeekendTop(eventId, 0, Current?.Crowns ?? 0, null);
            }
        }

        callback(CheckCurrentPlayerInTheTop(cache.GetWeekendTop(eventId), eventId));
    }

    /// <summary>Puts the player's own row into an event's top they joined: refreshed where their top id is, else added last.</summary>
    public WWWWeekendTopProgress CheckCurrentPlayerInTheTop(WWWWeekendTopProgress? top, string eventId)
    {
        top ??= TopCacheManager.Instance.GetWeekendTop(eventId);
        if (WeekendEventData.Events.Find(entry => entry.EventID == eventId) is not { } joined)
        {
            return top;
        }

        var ownId = WWWTopId.GetData();
        var row = top.result?.FirstOrDefault(entry => entry.TopId == ownId);
        if (row is null)
        {
            row = new WWWWeekendPlayerTopData { TopId = ownId };
            top.result = [.. top.result ?? [], row];
        }
        else if (row.FacebookID is null or "" or NoSocialId && SocialUserId() is { } socialId)
        {
            row.FacebookID = socialId;
        }

        var player = Player;
        row.State = new WWWWeekendPlayerTopData.StateObject { Crowns = joined.Crowns };
        row.PlayerName = player.PlayerName;
        row.Level = player.CurrentLevelNumber;
        row.PlayerAvatarID = player.PlayerAvatarID;
        row.League = WeekendEventData.League;
        row.Country = player.Country;
        row.CrownsTotal = CrownProgressManager.Instance.GetTotalCrowns();
        return top;
    }

    // A debug event's top: fifty made-up players with the player at the event's place.
    private WWWWeekendTopProgress CheatTop(string eventId, EventData cheat)
    {
        var rows = new WWWWeekendPlayerTopData[CheatEvents];
        var player = Player;
        for (var i = 0; i < rows.Length; i++)
        {
            rows[i] = i == cheat.CheatPlace
                ? new WWWWeekendPlayerTopData
                {
                    Place = i,
                    FacebookID = SocialUserId(),
                    Level = LevelCrownsProvider.LevelsData?.CurrentLevelNumber ?? player.CurrentLevelNumber,
                    PlayerName = player.PlayerName,
                    TopId = WWWTopId.GetData(),
                    State = new WWWWeekendPlayerTopData.StateObject { Crowns = cheat.Crowns },
                }
                : new WWWWeekendPlayerTopData
                {
                    Place = i,
                    FacebookID = NoSocialId,
                    Level = GameRandom.Shared.Range(CheatMinLevel, CheatMaxLevel + 1),
                    PlayerName = CheatName + i.ToString(CultureInfo.InvariantCulture),
                    TopId = Guid.NewGuid().ToString(),
                    State = new WWWWeekendPlayerTopData.StateObject { Crowns = CheatCrowns - i },
                };
        }

        return new WWWWeekendTopProgress
        {
            EventId = eventId,
            user = new WWWCurentPlayerRank { position = cheat.CheatPlace, value = cheat.Crowns },
            meta = new WWWPlayersTopMeta(),
            result = rows,
        };
    }

    private static string? SocialUserId() =>
        TrackerScript.IsPresentOnScene && TrackerScript.Instance.FBController?.FbUserID is { Length: > 0 } id && id != NoSocialId ? id : null;

    public void AddEventCheat()
    {
        var data = WeekendEventData;
        for (var count = 0; count < CheatEvents; count++)
        {
            data.Events.Add(new EventData
            {
                Crowns = CheatCrowns - count,
                GiftReceived = false,
                League = WeekendLeagues.Wooden,
                EventID = CheatEventPrefix + count.ToString(CultureInfo.InvariantCulture),
                Tab = CheatTab,
                CheatPlace = count,
            });
        }

        Save();
    }

    public void RemoveEventCheat()
    {
        WeekendEventData.Events.RemoveAll(entry => entry.Tab == CheatTab);
        Save();
    }

    // The island record takes the league the event state holds.
    private void SyncLeague()
    {
        var league = WeekendEventData.League;
        if (Player.League != league)
        {
            Player.League = league;
            SavePlayer();
        }
    }

    private DateTime WindowStart()
    {
        var first = GetDayFromNum(Config.FirstDay);
        var date = Now;
        while (date.DayOfWeek != first)
        {
            date = date.AddDays(-1);
        }

        return date;
    }

    private static int WeekOf(DateTime date) =>
        CultureInfo.InvariantCulture.Calendar.GetWeekOfYear(date, CalendarWeekRule.FirstDay, DayOfWeek.Monday);

    private static void Save()
    {
        if (DataLoader.IsPresentOnScene)
        {
            DataLoader.Instance.SaveEventsData();
        }
    }

    private static void SavePlayer()
    {
        var player = Player;
        if (DataManager.IsLoaded(player))
        {
            DataManager.SavePlayerData(player);
        }
    }
}

/// <summary>The run's weekend event, as the crowns ranking asks it: the week that keys the weekly scores, and the crowns earned.</summary>
public sealed class WeekendEvent : IWeekendEvent
{
    public int WeekNumber => WeekendEventDataProvider.Instance.GetWeekNum();

    public void AddCrowns(int crowns) => WeekendEventDataProvider.Instance.CrownsEarned(crowns);
}
