using System.Collections;
using System.Globalization;
using Glimmerdale.Engine;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Core.Singletons;
using Track;
using Track.WWWObjects.PlayerServerData;
using WeekBonus = Ornica.Common.Managers.Bonus;

namespace Glimmerdale.Game.Island.Hub;

/// <summary>
/// Decides whether the island's daily bonus calendar is due and on which of its days the player stands. It pays
/// nothing itself: the hub opens the calendar's window with the day and the bonuses, tells the manager once it has,
/// and pays what the player picks up.
/// </summary>
public sealed class DailyBonusesManager : GenericSingleton<DailyBonusesManager>
{
    public const int LastStreakDay = 4;

    /// <summary>The older server API's sections of the player's data that hold the calendar.</summary>
    public enum MainOperationType
    {
        PlayerServerData = 0,
    }

    public enum SecondaryOperationType
    {
        DailyBonuses = 0,
    }

    public enum BonusOperationType
    {
        Day = 0,
        TimeGetBonus = 1,
        Bonuses = 2,
    }

    private int m_dayIndex;
    private bool m_isDailyBonusReady;
    private DailyBonuses? m_dataDictionary;
    private readonly List<WeekBonus> m_weekBonuses = [];
    private List<DailyBonusData> m_bonusesData = [];
    private DateTime m_lastBonusesDate;
    private PlayerData? m_playerData;
    private TrackerScript? m_tracker;
    private DateTime m_serverTime;
    private bool m_firstDailyBonus;

    public event Action OnGetDailyBonuses = static () => { };

    public int DayIndex => m_dayIndex;

    public bool IsDailyBonusReady => m_isDailyBonusReady;

    public bool iSFirstDailyBonus => m_firstDailyBonus;

    /// <summary>The server time of the calendar last shown; the default date while none has been.</summary>
    public DateTime LastBonusesDate => m_lastBonusesDate;

    /// <summary>The week's bonuses as their kinds' names and amounts, gathered at every due check.</summary>
    public IReadOnlyList<WeekBonus> WeekBonuses => m_weekBonuses;

    private DailyBonuses Calendar => m_dataDictionary ??= Resources.Load<DailyBonuses>(DailyBonuses.ResourcePath) ?? new DailyBonuses();

    private PlayerData Player => m_playerData ??= Resources.Load<PlayerData>(PlayerManager.PlayerDataPath) ?? PlayerManager.Instance.PlayerData;

    public override void OnStart()
    {
        m_dataDictionary ??= Resources.Load<DailyBonuses>(DailyBonuses.ResourcePath);
        m_playerData ??= Resources.Load<PlayerData>(PlayerManager.PlayerDataPath);
        m_tracker = TrackerScript.Instance;
        m_bonusesData = [];
        m_dayIndex = 0;
        m_lastBonusesDate = default;
        m_firstDailyBonus = false;
        m_isDailyBonusReady = false;
        RestoreSavedDay();
    }

    /// <summary>
    /// The calendar's day and the date it was last shown, as the player record keeps them, so that a restart neither
    /// shows the day again nor breaks the streak.
    /// </summary>
    public void RestoreSavedDay()
    {
        if (Player.BonusHandler is { } saved && saved.lasDateTime.Year != 1)
        {
            m_dayIndex = saved.BonusDay;
            m_lastBonusesDate = saved.lasDateTime;
        }
    }

    public void Init(WWWPlayerDailyBonus daylyBonuses)
    {
        m_dayIndex = daylyBonuses.Day;
        m_lastBonusesDate = daylyBonuses.TimeGetBonus;
        m_firstDailyBonus = daylyBonuses.isFirstDailyBonus;
        Log.Info("InitDailyBonus");
        Log.Info("InitDailyBonus: DayIndex " + m_dayIndex.ToString(CultureInfo.InvariantCulture));
        Log.Info("InitDailyBonus: lastBonusesDate " + m_lastBonusesDate.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The due check. The streak goes on while the day after the last bonus falls on the server's day of the month;
    /// only the day of the month is compared, so a month or a year apart on the same day still counts.
    /// </summary>
    public void UpdateDailyBonuses(DateTime serverTime, List<WeekBonus>? bonus)
    {
        if (m_isDailyBonusReady)
        {
            return;
        }

        m_serverTime = serverTime;
        if (bonus is null)
        {
            return;
        }

        m_bonusesData = Calendar.DailyBonusesDict;
        SetListOfBonuses(m_bonusesData);
        var dayOfBonus = m_lastBonusesDate.AddDays(1);
        Log.Info("LastDB Day: " + m_lastBonusesDate.ToString(CultureInfo.InvariantCulture));
        Log.Info("dayOfBonus: " + dayOfBonus.ToString(CultureInfo.InvariantCulture));
        if (m_lastBonusesDate.Year == 1)
        {
            m_dayIndex = 0;
            m_firstDailyBonus = true;
            Log.Info("LastDB Year: " + m_lastBonusesDate.Year.ToString(CultureInfo.InvariantCulture));
        }
        else
        {
            Log.Info("dayOfBonus.Day: " + dayOfBonus.Day.ToString(CultureInfo.InvariantCulture));
            Log.Info("serverTime.Day: " + serverTime.Day.ToString(CultureInfo.InvariantCulture));
            if (dayOfBonus.Day != serverTime.Day || m_dayIndex > LastStreakDay)
            {
                m_firstDailyBonus = false;
                m_dayIndex = 0;
            }
        }

        Log.Info("m_isDailyBonusReady = true;");
        m_isDailyBonusReady = true;
        OnGetDailyBonuses();
    }

    public void SetListOfBonuses(List<DailyBonusData> bonuses)
    {
        foreach (var data in bonuses)
        {
            m_weekBonuses.Add(new WeekBonus(data.BonusType.ToString(), data.BonusCount));
        }
    }

    public List<DailyBonusData> GetListOfbonuses(List<WeekBonus>? bonus) => Calendar.DailyBonusesDict;

    public List<DailyBonusData> GetWeekBonuses() => m_bonusesData;

    /// <summary>The calendar was shown at the current day: the next check moves on from the server time of this one.</summary>
    public void UpdateData()
    {
        m_dayIndex += 1;
        m_lastBonusesDate = m_serverTime;
        // Every shown day is kept, not only the first, or a restart would lose the streak and show the day again.
        Player.BonusHandler = new DailyBonusHandler { BonusDay = m_dayIndex, lasDateTime = m_lastBonusesDate };
        DataManager.SavePlayerData(Player);

        m_isDailyBonusReady = false;
        Log.Info("m_isDailyBonusReady = false;");
        Log.Info("DailyBonusesManager.UpdateData()");
        Log.Info("DayIndexAfterUpdate: " + m_dayIndex.ToString(CultureInfo.InvariantCulture));
        Log.Info("NewlastBonusesDate: " + m_lastBonusesDate.ToString(CultureInfo.InvariantCulture));
    }

    public void SendDataOnServer(string sdata)
    {
        var tracker = m_tracker ??= TrackerScript.Instance;
        if (tracker.GetStateInternetConnection())
        {
            tracker.SetDataOnServer(sdata, null, string.Empty);
        }
    }

    public IEnumerator ShowDailyBonusWindow(float delayInSeconds, Action windowShowAction)
    {
        yield return Wait.Seconds(delayInSeconds);
        m_isDailyBonusReady = false;
        windowShowAction();
    }
}

/// <summary>Hands the campaigns' week of bonuses to the island's daily bonus manager.</summary>
public sealed class IslandDailyBonuses : IDailyBonuses
{
    public void Update(DateTime serverTime, List<WeekBonus>? bonuses) => DailyBonusesManager.Instance.UpdateDailyBonuses(serverTime, bonuses);
}
