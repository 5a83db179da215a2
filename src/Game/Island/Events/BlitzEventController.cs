using System.Collections;
using Glimmerdale.Engine;
using Glimmerdale.Game.Core;
using Ornica.Meta.ScriptableObjects.Locations;

namespace Glimmerdale.Game.Island.Events;

/// <summary>
/// The Blitz of the island location on screen: from player level 26, a daily chain of 3 (sprint) or 5 (marathon)
/// levels played with 3 weights that come back one every half hour, paid once when the chain is done. Each location
/// keeps its own record; selecting another stops this one's loops.
/// </summary>
public sealed class BlitzEventController : IEventTimerService
{
    public const int SPRINT_BLITZ = 3;
    public const int MARATHONE_BLITZ = 5;
    public const int StartLevel = BlitzData.LevelLimit + 1;
    public const int RestorePrice = 5;
    public const string LevelLabelFormat = "{0}/{1}";

    /// <summary>The texts of the Blitz's own windows.</summary>
    public static readonly IReadOnlyList<string> DialogueTerms =
        [Terms.Event.BLITZ_1, Terms.Event.BLITZ_6, Terms.Event.BLITZ_7, Terms.Event.BLITZ_2, Terms.Event.BLITZ_4, Terms.Event.BLITZ_5];

    private readonly BlitzBonusData m_bonusData;
    private Routine? m_blitzTimer;
    private Routine? m_weightTimer;
    private LocationType? m_location;
    private BonusForLocation? m_bonusLocation;

    // The chain's place of the level being played, or -1: a win counts only there, so it counts once.
    private int m_levelInPlay = -1;

    private bool m_isCached;
    private int m_cachedWeights;
    private int m_cachedLevels;
    private long m_cachedRestoreCurr;
    private long m_cachedRestoreAll;

    public BlitzEventController() => m_bonusData = Resources.Load<BlitzBonusData>(BlitzBonusData.ResourcePath) ?? BlitzBonusData.Load();

    public event Action<string> EventTimerUpdatedEvent = static _ => { };

    public event Action<string, string> LifesTimerUpdatedEvent = static (_, _) => { };

    public event Action RestoredLifesEvent = static () => { };

    public event Action ReloadedEvent = static () => { };

    public event Action RewardReceived = static () => { };

    public string BlitzLastTime = "";
    public string BlitzWeightTime = "";
    public string BlitzAllWeightTime = "";

    /// <summary>A Blitz level was won and the window has yet to mark it.</summary>
    public bool IsUpdateBlitzView;

    /// <summary>A Blitz level is being played; the hub clears it when the level ends.</summary>
    public bool IsActivateTimeLevel;

    /// <summary>The last change left no weight; the window clears it when it shows.</summary>
    public bool IsLoseAllWeights;

    /// <summary>The Blitz's active state before the hub's last check.</summary>
    public bool BlitzWasActive;

    public BlitzData BlitzData => PlayerManager.Instance.EventsData.Blitz;

    public LocationType Location => Record.Type;

    public bool IsActive { get => Record.IsActive; set => Record.IsActive = value; }

    public bool IsRecivedRewards { get => Record.IsRecivedRewards; set => Record.IsRecivedRewards = value; }

    public int AmountWeight { get => Record.AmountWeight; set => Record.AmountWeight = value; }

    public int AmountCompletedLevels { get => Record.AmountCompletedLevels; set => Record.AmountCompletedLevels = value; }

    public long EventEndTimer { get => Record.EventEndTimer; set => Record.EventEndTimer = value; }

    public long TimeRecivedRewards { get => Record.TimeRecivedRewards; set => Record.TimeRecivedRewards = value; }

    public long TimeRestoreAllWeight { get => Record.TimeRestoreAllWeight; set => Record.TimeRestoreAllWeight = value; }

    public long TimeRestoreCurrWeight { get => Record.TimeRestoreCurrWeight; set => Record.TimeRestoreCurrWeight = value; }

    public int MaxBlitzLevels => Bonus.MaxLevels;

    public bool HasRunningBlitzTimer => m_blitzTimer is not null;

    public bool HasRunningWeightTimer => m_weightTimer is not null;

    // Every caller selects a location first (the hub does); one without a record or a table row is a fault of the game's data.
    // The record is looked up afresh each time, as the island reads the events' file anew whenever it opens: a record
    // held from before a level would take changes that the file never gets.
    private BlitzDataLocation Record => m_location is { } location ? RecordOf(location) : throw new InvalidOperationException("No island location is selected for the Blitz.");

    private BlitzDataLocation? SelectedRecord => m_location is { } location ? RecordOf(location) : null;

    private BonusForLocation Bonus => m_bonusLocation ?? throw new InvalidOperationException($"The Blitz table has no row for {m_location}.");

    /// <summary>
    /// Selects a location's record and table row. A save from a version that lacked the location gets a fresh record;
    /// a table without the row is reported, and the location then has no Blitz.
    /// </summary>
    public void SetLocation(LocationType location)
    {
        StopBlitzTimerStream();
        StopBlitzWeightTimerStream();
        m_bonusLocation = m_bonusData.GetBonusData(location);
        if (m_bonusLocation is null)
        {
            Log.Error($"The Blitz table {BlitzBonusData.ResourcePath} has no row for {location}.");
            m_location = null;
            return;
        }

        m_location = location;
        RecordOf(location);
    }

    // A save from a version that lacked the location gets a fresh record for it.
    private BlitzDataLocation RecordOf(LocationType location)
    {
        var blitz = BlitzData;
        var record = blitz.GetDataForLocation(location);
        if (record is null)
        {
            record = new BlitzDataLocation { Type = location };
            blitz.Data!.Add(record);
        }

        return record;
    }

    public bool HasBlitzData() => m_location is not null;

    public static bool HasBlitzForLocation(LocationType location) => true;

    public void CheckBlitzEvent(int playerLevel)
    {
        var record = Record;
        if (record.IsActive)
        {
            if (record.IsValidEventTime())
            {
                StartBlitzTimerStream();
            }
            else
            {
                StartBlitzLevels();
            }

            return;
        }

        if (playerLevel < StartLevel)
        {
            return;
        }

        record.AmountWeight = BlitzData.MaxWeight;
        record.TimeRestoreAllWeight = 0;
        record.TimeRestoreCurrWeight = 0;
        StartBlitzLevels();
    }

    /// <summary>A new period: no level won, the reward to take again, the end at the next local midnight; weights carry over.</summary>
    public void StartBlitzLevels()
    {
        var record = Record;
        record.AmountCompletedLevels = 0;
        record.EventEndTimer = Clock.Now.Date.AddDays(1).Ticks;
        record.IsActive = true;
        record.IsRecivedRewards = false;
        DailyEventController.Save();
        StartBlitzTimerStream();
    }

    public void CheckBlitzWeights()
    {
        var record = Record;
        if (record.IsValidTimeToRestoreAllWeight())
        {
            CheckTimeRestoreOneWeight();
            if (!record.IsFullWeights())
            {
                StartBlitzWeightTimerStream();
            }
        }
        else
        {
            record.AmountWeight = BlitzData.MaxWeight;
        }
    }

    /// <summary>Weights are three less one per started half hour until all are back; a clock set back never takes them below none.</summary>
    public void CheckTimeRestoreOneWeight()
    {
        var record = Record;
        var nextWasDue = !record.IsValidTimeToRestoreCurrWeight();
        record.AmountWeight = Math.Clamp(BlitzData.MaxWeight - BlitzData.CalcAmountWeightInRestoreTime(record.Type), 0, BlitzData.MaxWeight);
        if (nextWasDue)
        {
            record.TimeRestoreCurrWeight = BlitzData.GetValidTimerForRestoreOneWeight(record.Type);
        }
    }

    public bool IsValidEventTime() => Record.IsValidEventTime();

    public bool IsValidTimeToRestoreCurrWeight() => Record.IsValidTimeToRestoreCurrWeight();

    public bool IsValidTimeToRestoreAllWeight() => Record.IsValidTimeToRestoreAllWeight();

    public bool IsCompletedBlitzLevels() => Record.IsCompletedBlitzLevels(MaxBlitzLevels);

    public bool IsCompletedBlitzEventForToday()
    {
        var record = Record;
        return record.IsActive && record.IsValidEventTime() && IsCompletedBlitzLevels() && record.IsRecivedRewards;
    }

    public bool IsActiveBlitzEvent() => Record.IsActive;

    public bool IsFullWeights() => Record.IsFullWeights();

    public bool IsMarathone() => MaxBlitzLevels == MARATHONE_BLITZ;

    /// <summary>The term of the chain's title: a marathon's or a sprint's.</summary>
    public string GetBlitzTitle() => MaxBlitzLevels switch
    {
        MARATHONE_BLITZ => Terms.Event.MARATHON_H,
        SPRINT_BLITZ => Terms.Event.BLITZ_H_1,
        _ => "",
    };

    /// <summary>The weights dialogue line of this chain's length.</summary>
    public string GetWeightsTerm() => IsMarathone() ? Terms.Event.BLITZ_3 : Terms.Event.BLITZ_3_3;

    public string GetBlitzLevelLabel() => string.Format(LevelLabelFormat, Record.AmountCompletedLevels + 1, MaxBlitzLevels);

    public BonusForLocation GetBlitzBonus() => Bonus;

    public List<CurrencyInfo> GetCommonGifts() => m_bonusData.CommonGiftData;

    public long GetBlitzTime() => Record.EventEndTimer;

    /// <summary>A won Blitz level; the window marks it, and pays once all are won. Not saved here.</summary>
    public void IncCompletedBlitzLevel()
    {
        var record = Record;
        if (!record.IsActive || IsCompletedBlitzLevels())
        {
            return;
        }

        record.AmountCompletedLevels++;
        IsUpdateBlitzView = true;
    }

    /// <summary>
    /// The chain's next level is being played: the flag the level's screens read is set. False, setting nothing, when
    /// there is no level to play: the Blitz is not running, its chain is won, or no weight is left.
    /// </summary>
    public bool BeginBlitzLevel()
    {
        var record = Record;
        if (!record.IsActive || IsCompletedBlitzLevels() || record.AmountWeight <= 0)
        {
            return false;
        }

        m_levelInPlay = record.AmountCompletedLevels;
        IsActivateTimeLevel = true;
        return true;
    }

    /// <summary>
    /// The level in play was won: it counts once on the chain, and is saved at once, so a stopped run keeps the mark.
    /// A second report of the same win, or one from a period that has started over meanwhile, counts nothing.
    /// </summary>
    public void WinBlitzLevel()
    {
        if (SelectedRecord is not { } record || m_levelInPlay < 0 || m_levelInPlay != record.AmountCompletedLevels)
        {
            m_levelInPlay = -1;
            return;
        }

        m_levelInPlay = -1;
        IncCompletedBlitzLevel();
        DailyEventController.Save();
    }

    /// <summary>The level in play was lost: it costs one weight, once; the hub starts the refill loop on return.</summary>
    public void LoseBlitzLevel()
    {
        if (m_location is null || m_levelInPlay < 0)
        {
            return;
        }

        m_levelInPlay = -1;
        LostOneWeight(false);
    }

    /// <summary>
    /// A lost Blitz level costs a weight. The chain starts over on every loss at the parrots' tree, on the last weight
    /// at the waterfall, and never at the harbour and in the highlands.
    /// </summary>
    public bool LostOneWeight(bool isStartStream)
    {
        var record = Record;
        if (record.AmountWeight <= 0)
        {
            return false;
        }

        record.AmountWeight--;
        var startsOver = record.Type switch
        {
            LocationType.ParrotsTree => true,
            LocationType.Waterfall => record.AmountWeight <= 0,
            _ => false,
        };
        if (startsOver)
        {
            record.AmountCompletedLevels = 0;
        }

        IsLoseAllWeights = record.AmountWeight <= 0;
        if (record.IsValidTimeToRestoreAllWeight())
        {
            record.TimeRestoreAllWeight = new DateTime(record.TimeRestoreAllWeight).AddMinutes(BlitzData.AmountMinutesForWeight).Ticks;
        }
        else
        {
            record.TimeRestoreAllWeight = record.TimeRestoreCurrWeight = Clock.Now.AddMinutes(BlitzData.AmountMinutesForWeight).Ticks;
        }

        CheckTimeRestoreOneWeight();
        if (isStartStream)
        {
            StartBlitzWeightTimerStream();
        }

        DailyEventController.Save();
        return true;
    }

    /// <summary>Takes the chain's reward, once a period. The window saves.</summary>
    public void ReceiveBlitzReward()
    {
        var record = Record;
        if (record.IsRecivedRewards)
        {
            return;
        }

        record.IsRecivedRewards = true;
        record.TimeRecivedRewards = Clock.Now.Ticks;
        RewardReceived();
    }

    public void RestoreBlitzWeights()
    {
        var record = Record;
        record.AmountWeight = BlitzData.MaxWeight;
        record.TimeRestoreAllWeight = 0;
        record.TimeRestoreCurrWeight = 0;
        RestoredLifesEvent();
        DailyEventController.Save();
    }

    public void CacheBlitzInfo()
    {
        var record = Record;
        m_isCached = true;
        m_cachedWeights = record.AmountWeight;
        m_cachedLevels = record.AmountCompletedLevels;
        m_cachedRestoreCurr = record.TimeRestoreCurrWeight;
        m_cachedRestoreAll = record.TimeRestoreAllWeight;
    }

    public void RestoreFromCache()
    {
        if (!m_isCached)
        {
            return;
        }

        m_isCached = false;
        var record = Record;
        record.AmountWeight = m_cachedWeights;
        record.AmountCompletedLevels = m_cachedLevels;
        record.TimeRestoreCurrWeight = m_cachedRestoreCurr;
        record.TimeRestoreAllWeight = m_cachedRestoreAll;
        IsLoseAllWeights = record.AmountWeight <= 0;
        CheckTimeRestoreOneWeight();
        StartBlitzWeightTimerStream();
        DailyEventController.Save();
    }

    public void SaveBlitzData()
    {
    }

    public void StartBlitzTimerStream()
    {
        StopBlitzTimerStream();
        m_blitzTimer = EventsManager.Instance.StartRoutine(EventsManager.TimerStream(EventsManager.GetShortTimer, GetBlitzTime, OnBlitzTimer));
    }

    public void StopBlitzTimerStream() => DailyEventController.Stop(ref m_blitzTimer);

    public void StartBlitzWeightTimerStream()
    {
        StopBlitzWeightTimerStream();
        m_weightTimer = EventsManager.Instance.StartRoutine(WeightTimer());
    }

    public void StopBlitzWeightTimerStream() => DailyEventController.Stop(ref m_weightTimer);

    private void OnBlitzTimer(string text)
    {
        if (text == EventsManager.TIMER_COMPLETED)
        {
            StartBlitzLevels();
            text = EventsManager.GetShortTimer(GetBlitzTime());
            ReloadedEvent();
        }

        BlitzLastTime = text;
        EventTimerUpdatedEvent(text);
    }

    private IEnumerator WeightTimer()
    {
        var host = EventsManager.Instance;
        while (true)
        {
            var record = Record;
            BlitzWeightTime = host.GetDateTime(record.TimeRestoreCurrWeight);
            BlitzAllWeightTime = host.GetDateTime(record.TimeRestoreAllWeight);
            if (BlitzWeightTime == EventsManager.TIMER_COMPLETED)
            {
                CheckTimeRestoreOneWeight();
                BlitzWeightTime = host.GetDateTime(record.TimeRestoreCurrWeight);
            }

            if (BlitzAllWeightTime == EventsManager.TIMER_COMPLETED)
            {
                RestoreBlitzWeights();
                m_weightTimer = null;
                yield break;
            }

            LifesTimerUpdatedEvent(BlitzWeightTime, BlitzAllWeightTime);
            yield return Wait.Seconds(1f);
        }
    }
}
