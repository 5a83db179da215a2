using System.Globalization;
using Glimmerdale.Engine;

namespace Glimmerdale.Game.Core;

/// <summary>The island's lives: a stored count, the moment all lives are back, the refill minutes, infinite lives and friends' lists.</summary>
/// <remarks>
/// All moments are UTC; an unset moment is year 1. The count is raised from the clock when the timer text is
/// read; only spending lowers it. Once the player model is bound, the lives manager counts the model's lives instead,
/// the ones levels spend, and this record keeps the friends' lists and follows the count when the manager saves it.
/// </remarks>
public partial class Lifes
{
    public const int LIFESCOSTINCRYSTALS = 9;
    private const long TicksInDay = 864_000_000_000;
    private const long TicksInHour = 36_000_000_000;

    public int MaxCount = 5;
    public int LifeCount = 5;
    public int TimeToNextLifeInMinute = 30;
    public int CurrentTimeToNextLifeMin = 30;
    public int CurrentTimeToNextLifeSec;
    public DateTime serverTime;
    public List<string>? UsersThatSentLifes = [];
    public List<string>? UsersThatAskedForLifes = [];
    public List<WWWFriends>? FriendsUserSendLife = [];
    public List<WWWFriends>? FriendsUserAskLife = [];
    public List<WWWFriends>? FriendsAreSendLifeByCampain = [];
    public DateTime TimeToAllLife;
    public DateTime InfinityTimer;
    private string m_dayShort = "d";
    private string m_hourShort = "h";
    private string m_minuteShort = "m";
    private string m_secondShort = "s";
    private string m_allLifes = "All";

    public event Action OnLifeAdded = () => { };

    public event Action OnSetInfinityLife = () => { };

    public event Action OnSetLifeTimer = () => { };

    public bool isLifeInfinity => InfinityTimer.Year != 1;

    public int GetMaxLifes() => MaxCount + Container.Need<ICardCollections>().MaxLivesBonus;

    public int GetTimeToNextLifeInMinute() => TimeToNextLifeInMinute - Container.Need<ICardCollections>().RefillMinutesBonus;

    public int GetLifeCountInCrystals() => LIFESCOSTINCRYSTALS;

    public bool isAllLife() => GetMaxLifes() == LifeCount;

    public void InitInfinityTimer(DateTime timerValue) => InfinityTimer = timerValue;

    public void UpdateDataLocalization()
    {
        m_dayShort = Localization.Get(Terms.UIMetaTexts.DAY_SHORT);
        m_hourShort = Localization.Get(Terms.UIMetaTexts.HOUR_SHORT);
        m_minuteShort = Localization.Get(Terms.UIMetaTexts.MINUTE_SHORT);
        m_secondShort = Localization.Get(Terms.UIMetaTexts.SECOND_SHORT);
        m_allLifes = Localization.Get(Terms.UIMetaHeads.ALL);
    }

    public string UpdateTimer() => GetTimerValue();

    /// <summary>The infinite-lives countdown while it runs, else the next-life countdown; brings the count up to date.</summary>
    public string GetTimerValue()
    {
        var infinite = GetTimerTime(InfinityTimer.Ticks);
        return infinite.Length > 0 ? infinite : GetTimerLife();
    }

    public string GetTimerTime(long eventEndTime)
    {
        if (InfinityTimer.Year == 1 && LifeCount == GetMaxLifes())
        {
            return m_allLifes;
        }

        var now = Now.Ticks;
        if (now >= eventEndTime)
        {
            InfinityTimer = default;
            OnSetLifeTimer();
            return string.Empty;
        }

        return CountdownText(TimeSpan.FromTicks(eventEndTime - now));
    }

    /// <summary>A long countdown in its two largest units: days and hours, hours and minutes, or minutes and seconds.</summary>
    public string CountdownText(TimeSpan remaining)
    {
        if (remaining.Ticks > TicksInDay - 1)
        {
            return Pair((int)remaining.TotalDays, m_dayShort, remaining.Hours, m_hourShort);
        }

        return remaining.Ticks > TicksInHour - 1
            ? Pair((int)remaining.TotalHours, m_hourShort, remaining.Minutes, m_minuteShort)
            : Pair((int)remaining.TotalMinutes, m_minuteShort, remaining.Seconds, m_secondShort);
    }

    /// <summary>The text shown instead of a countdown while every life is there; a method, so the save leaves it out.</summary>
    public string GetAllLivesText() => m_allLifes;

    /// <summary>The time to the next life as "mm:ss".</summary>
    public static string NextLifeText(long seconds) =>
        (seconds / 60).ToString("00", CultureInfo.InvariantCulture) + ":" + (seconds % 60).ToString("00", CultureInfo.InvariantCulture);

    /// <summary>The time to the next life as "mm:ss"; raises the count by what the clock gave back.</summary>
    public string GetTimerLife()
    {
        var seconds = (long)(TimeToAllLife - Now).TotalSeconds;
        if (seconds <= 0)
        {
            TimeToAllLife = default;
            Track.LocalNotifications.Instance.ClearAllPandingNotifications();
            LifeCount = GetMaxLifes();
            OnLifeAdded();
            return string.Empty;
        }

        var period = (long)RefillPeriodSeconds;
        if (period <= 0)
        {
            return string.Empty;
        }

        var periods = seconds / period;
        var toNext = seconds - (periods * period);
        var count = GetMaxLifes() - (int)periods - 1;
        if (LifeCount < count)
        {
            LifeCount = count;
            OnLifeAdded();
        }

        return NextLifeText(toNext);
    }

    /// <summary>Moves the all-lives moment later by n periods, never a full maximum of periods ahead.</summary>
    public void SpendLife(int n)
    {
        var period = TimeSpan.FromSeconds(RefillPeriodSeconds * n);
        if (TimeToAllLife.Year == 1)
        {
            TimeToAllLife = Now + period;
        }
        else
        {
            var later = TimeToAllLife + period;
            if ((long)(later - Now).TotalSeconds < (long)GetTimeToNextLifeInMinute() * GetMaxLifes() * 60)
            {
                TimeToAllLife = later;
            }
        }

        // The reminder that the lives are full again moves with the moment.
        Track.LocalNotifications.Instance.ClearAllPandingNotifications();
        Track.LocalNotifications.Instance.ScheduleLocalNotification(Clock.ToLocal(TimeToAllLife));
    }

    /// <summary>Moves the all-lives moment earlier by n periods; an unset one becomes now, so the next read fills the lives.</summary>
    public void AddLife(int n)
    {
        if (TimeToAllLife.Year == 1)
        {
            TimeToAllLife = Now;
            return;
        }

        var earlier = TimeToAllLife - TimeSpan.FromSeconds(RefillPeriodSeconds * n);
        TimeToAllLife = (long)(earlier - Now).TotalSeconds <= 0 ? default : earlier;
    }

    /// <summary>Extends infinite lives; with no life left the lives are filled first.</summary>
    public void SetInfinityLifeTimer(int minutes)
    {
        if (InfinityTimer.Year == 1)
        {
            InfinityTimer = Now;
        }

        if (LifeCount == 0)
        {
            var full = GetMaxLifes();
            LifeCount = full;
            AddLife(full);
            DataManager.SavePlayerLifes(this);
        }

        InfinityTimer = InfinityTimer.AddMinutes(minutes);
        OnSetInfinityLife();
    }

    /// <summary>Whether the id is one of the player's friends; ids are compared whole.</summary>
    public bool CheckIsHaveThisFriend(string id) =>
        !string.IsNullOrEmpty(id) && Container.Need<IFriendIds>().Ids.Any(friend => string.Equals(friend, id, StringComparison.Ordinal));

    public bool HasUncheckedGetLifes() => UsersThatSentLifes is { Count: > 0 };

    public bool HasUncheckedAskedLifes() => UsersThatAskedForLifes is { Count: > 0 };

    /// <summary>Whether the entry was made on the server's current day.</summary>
    public bool CheckFBTime(WWWFriends entry)
    {
        if (!DateTime.TryParse(entry.dataTime, CultureInfo.CurrentCulture, DateTimeStyles.None, out var moment))
        {
            return false;
        }

        return (int)(serverTime - moment).TotalDays <= 0;
    }

    public List<WWWFriends> UserCheckTime(List<WWWFriends>? list) => list?.Where(CheckFBTime).ToList() ?? [];

    public void RemoveFriendSendsLifeIfDayIsGone(List<string> ids) => FriendsUserSendLife = KeepOthers(FriendsUserSendLife, ids);

    public void RemoveFriendAskedForLifeIfDayIsGone(List<string> ids) => FriendsUserAskLife = KeepOthers(FriendsUserAskLife, ids);

    public void RemoveFriendSendLifeByCampaignIfDayIsGone(List<string> ids) =>
        FriendsAreSendLifeByCampain = KeepOthers(FriendsAreSendLifeByCampain, ids);

    public List<string> CheckFriendsAskedLifeOnSendLifeBefore(List<string> ids) =>
        ids.Where(id => FriendsUserSendLife?.Exists(entry => entry.fb_Id == id) != true).ToList();

    public void UpdateFriendsLists() =>
        Log.Info("usersThatAsks coutn - " + (UsersThatAskedForLifes?.Count ?? 0) + " usersThatSent count - " + (UsersThatSentLifes?.Count ?? 0));

    private double RefillPeriodSeconds => GetTimeToNextLifeInMinute() * 60.0;

    private static DateTime Now => Clock.UtcNow;

    private static string Pair(int first, string firstUnit, int second, string secondUnit) =>
        first.ToString(CultureInfo.InvariantCulture) + firstUnit + " " + second.ToString(CultureInfo.InvariantCulture) + secondUnit;

    private static List<WWWFriends> KeepOthers(List<WWWFriends>? list, List<string> ids) =>
        list?.Where(entry => !ids.Contains(entry.fb_Id ?? string.Empty)).ToList() ?? [];
}

/// <summary>A friend the player sent a life to or asked, with the moment as the device's date text.</summary>
public class WWWFriends
{
    public string? fb_Id;
    public string? dataTime;
}
