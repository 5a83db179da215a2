/*
 * Runs a daily event on the record its subclass supplies. A subclass's check calls CheckPeriod,
 * which starts, resumes or renews the period through ResetEventToBegin. Lives are derived rather
 * than counted back up: LostOneLife pushes TimeRestoreAllLifes later, and CheckTimeRestoreOneLife
 * works out the lives from the time still left. Two separate loops on EventsManager, one for the
 * period and one for the lives, pass their texts to listeners and apply whatever falls due.
 * CacheInfo and RestoreFromCache take a snapshot of the progress and put it back once.
 */
using System.Collections;
using Glimmerdale.Engine;
using Glimmerdale.Game.Core;
using Ornica.Meta.ScriptableObjects.Locations;

namespace Glimmerdale.Game.Island.Events;

/// <summary>
/// The rules the three daily events share: a period that ends at local midnight, a chain of seven levels, three lives
/// of their own that come back one every half hour, and three gifts along the chain. Each event names its record, its
/// location and when it starts.
/// </summary>
public abstract class DailyEventController : IEventTimerService
{
    public const int RestorePrice = 5;
    public const string LevelLabelFormat = "{0}/{1}";

    /// <summary>
    /// Handles of the two running loops; null means stopped, and HasRunningEventTimer and
    /// HasRunningLifeTimer report just that.
    /// </summary>
    private Routine? m_eventTimer;
    private Routine? m_lifeTimer;

    /// <summary>
    /// Guards the snapshot below: the cached values count only between CacheInfo and the
    /// RestoreFromCache that uses them up.
    /// </summary>
    private bool m_isCached;
    private int m_cachedLifes;
    private int m_cachedLevels;
    private long m_cachedRestoreCurr;
    private long m_cachedRestoreAll;
    private bool m_cachedBlue;
    private bool m_cachedGreen;
    private bool m_cachedFinal;

    /// <summary>
    /// The events start with an empty handler, so they can be raised without a null check.
    /// </summary>
    public event Action<string> EventTimerUpdatedEvent = static _ => { };

    public event Action<string, string> LifesTimerUpdatedEvent = static (_, _) => { };

    public event Action RestoredLifesEvent = static () => { };

    public event Action ReloadedEvent = static () => { };

    /// <summary>
    /// The latest texts of the two loops, readable between ticks without waiting for the next
    /// event.
    /// </summary>
    public string EndEventLastTime = "";
    public string RestoreCurrLifeTime = "";
    public string RestoreAllLifeTime = "";

    /// <summary>The last change left the event without a life.</summary>
    public bool IsLoseAllLifes;

    /// <summary>The event's active state before the hub's last check, so that a period just begun can be greeted.</summary>
    public bool LastActiveEventState;

    /// <summary>
    /// Subclasses look this up in the player's data on each read, so methods take it into a local
    /// once and work on that one object.
    /// </summary>
    protected abstract DailyEventData Record { get; }

    protected abstract LocationType OwnLocation { get; }

    public bool IsActive => Record.IsActive;

    public bool HasRunningEventTimer => m_eventTimer is not null;

    public bool HasRunningLifeTimer => m_lifeTimer is not null;

    public virtual bool HasEventForLocation(LocationType location) => location == OwnLocation;

    public bool IsValidEventTime() => Record.IsValidEventTime();

    public bool IsCompletedEventForToday()
    {
        // Winning all levels is not enough: the final gift must also be taken, and the period must
        // still be running.
        var record = Record;
        return record.IsActive && record.IsValidEventTime() && record.IsCompletedLevels() && record.IsRecivedFinalGift;
    }

    public long GetEventEndTime() => Record.EventEndTimer;

    /// <summary>
    /// Shows the level to play next, not the number won: with two levels won it reads "3/7".
    /// </summary>
    public string GetLevelLabel() => string.Format(LevelLabelFormat, Record.AmountCompletedLevels + 1, DailyEventData.MaxLevels);

    public virtual void SaveDataToServer()
    {
    }

    /// <summary>Starts the event once it may, and keeps its periods turning: an ended one gives way to the next.</summary>
    protected void CheckPeriod(bool startConditionHolds)
    {
        var record = Record;
        if (record.IsActive)
        {
            if (record.IsValidEventTime())
            {
                StartEventTimerStream();
            }
            else
            {
                OnExpired();
            }

            return;
        }

        if (!startConditionHolds)
        {
            return;
        }

        // A first start must fill the lives itself, because ResetEventToBegin carries them over.
        // Zero restore times mean that no refill is pending.
        record.AmountLifes = DailyEventData.MaxLifes;
        record.TimeRestoreAllLifes = 0;
        record.TimeRestoreCurrLifes = 0;
        ResetEventToBegin();
    }

    /// <summary>
    /// Virtual so that an event can renew its period without the server save, as
    /// BeaverEventController does.
    /// </summary>
    protected virtual void OnExpired()
    {
        ResetEventToBegin();
        SaveDataToServer();
    }

    /// <summary>A new period: no level won, the gifts to take again, the end at the next local midnight; lives carry over.</summary>
    public void ResetEventToBegin()
    {
        var record = Record;
        record.AmountCompletedLevels = 0;
        // Midnight comes from the date part alone: a period begun on Monday at 18:40 ends on
        // Tuesday at 00:00.
        record.EventEndTimer = Clock.Now.Date.AddDays(1).Ticks;
        record.IsActive = true;
        record.IsRecivedBlueGift = record.IsRecivedGreenGift = record.IsRecivedFinalGift = false;
        Save();
        StartEventTimerStream();
    }

    /// <summary>
    /// Brings lives up to date with time that passed while no loop ran. If the refill end is still
    /// ahead, they are recomputed and the loop starts for those missing; otherwise they are simply
    /// filled, without RestoredLifesEvent.
    /// </summary>
    public void CheckLifes()
    {
        var record = Record;
        if (record.IsValidTimeToRestoreAllLifes())
        {
            CheckTimeRestoreOneLife();
            if (!record.IsFullLifes())
            {
                StartLifeTimerStream();
            }
        }
        else
        {
            record.AmountLifes = DailyEventData.MaxLifes;
        }
    }

    /// <summary>Lives are three less one per started half hour until all are back; a clock set back never takes them below none.</summary>
    public void CheckTimeRestoreOneLife()
    {
        var record = Record;
        var nextWasDue = !record.IsValidTimeToRestoreCurrLife();
        record.AmountLifes = Math.Clamp(DailyEventData.MaxLifes - record.CalcAmountLifesInRestoreTime(), 0, DailyEventData.MaxLifes);
        // The next life's end moves only once it has passed, so a countdown under way is not
        // restarted by each recount.
        if (nextWasDue)
        {
            record.TimeRestoreCurrLifes = record.GetValidTimerForRestoreOneLife();
        }
    }

    /// <summary>
    /// Fills the lives and clears both ends, then tells listeners. It does not save the record.
    /// </summary>
    public void RestoreLifes()
    {
        var record = Record;
        record.AmountLifes = DailyEventData.MaxLifes;
        record.TimeRestoreAllLifes = 0;
        record.TimeRestoreCurrLifes = 0;
        IsLoseAllLifes = false;
        RestoredLifesEvent();
    }

    /// <summary>A lost event level: one life less, and with the last one the chain starts over.</summary>
    public void LostOneLife(bool isStartStream)
    {
        var record = Record;
        // With no life left nothing changes, so repeated losses cannot push the refill end further
        // away.
        if (record.AmountLifes <= 0)
        {
            return;
        }

        record.AmountLifes--;
        IsLoseAllLifes = record.AmountLifes <= 0;
        if (IsLoseAllLifes)
        {
            record.AmountCompletedLevels = 0;
        }

        var now = Clock.Now;
        // A first loss at 10:00 sets both ends to 10:30. A second at 10:10 moves only the end for
        // all lives, to 11:00; two half hours have then started, so one life remains.
        if (record.IsValidTimeToRestoreAllLifes())
        {
            record.TimeRestoreAllLifes = new DateTime(record.TimeRestoreAllLifes).AddMinutes(DailyEventData.AmountMinutesForLife).Ticks;
        }
        else
        {
            record.TimeRestoreAllLifes = record.TimeRestoreCurrLifes = now.AddMinutes(DailyEventData.AmountMinutesForLife).Ticks;
        }

        // Must follow the new end, since it overwrites AmountLifes with a value derived from it.
        CheckTimeRestoreOneLife();
        if (isStartStream)
        {
            StartLifeTimerStream();
        }

        Save();
    }

    /// <summary>A won event level; the seventh moves the end to the day after tomorrow at this hour and minute. Not saved here.</summary>
    public void IncLevel()
    {
        var record = Record;
        if (!record.IsActive || record.AmountCompletedLevels >= DailyEventData.MaxLevels)
        {
            return;
        }

        record.AmountCompletedLevels++;
        if (record.AmountCompletedLevels == DailyEventData.MaxLevels)
        {
            record.EventEndTimer = DayAfterTomorrowAtThisMinute();
        }
    }

    public void CacheInfo()
    {
        var record = Record;
        m_isCached = true;
        m_cachedLifes = record.AmountLifes;
        m_cachedLevels = record.AmountCompletedLevels;
        m_cachedRestoreCurr = record.TimeRestoreCurrLifes;
        m_cachedRestoreAll = record.TimeRestoreAllLifes;
        m_cachedBlue = record.IsRecivedBlueGift;
        m_cachedGreen = record.IsRecivedGreenGift;
        m_cachedFinal = record.IsRecivedFinalGift;
    }

    public void RestoreFromCache()
    {
        if (!m_isCached)
        {
            return;
        }

        m_isCached = false;
        var record = Record;
        record.AmountLifes = m_cachedLifes;
        record.AmountCompletedLevels = m_cachedLevels;
        record.TimeRestoreCurrLifes = m_cachedRestoreCurr;
        record.TimeRestoreAllLifes = m_cachedRestoreAll;
        record.IsRecivedBlueGift = m_cachedBlue;
        record.IsRecivedGreenGift = m_cachedGreen;
        record.IsRecivedFinalGift = m_cachedFinal;
        // Time has passed since the snapshot, so the old lives are recounted against the restored
        // end before saving.
        CheckTimeRestoreOneLife();
        Save();
    }

    public void StartEventTimerStream()
    {
        // Stopping first keeps a single loop per event; otherwise two would report side by side.
        StopEventTimerStream();
        m_eventTimer = EventsManager.Instance.StartRoutine(EventsManager.TimerStream(EventsManager.GetShortTimer, GetEventEndTime, OnEventTimer));
    }

    public void StopEventTimerStream()
    {
        Log.Info($"StopEventTimerStream {m_eventTimer is not null}");
        Stop(ref m_eventTimer);
    }

    public void StartLifeTimerStream()
    {
        StopLifeTimerStream();
        m_lifeTimer = EventsManager.Instance.StartRoutine(LifeTimer());
    }

    public void StopLifeTimerStream()
    {
        Log.Info($"StopLifeTimerStream {m_lifeTimer is not null}");
        Stop(ref m_lifeTimer);
    }

    internal static long DayAfterTomorrowAtThisMinute()
    {
        var now = Clock.Now;
        // Seconds are dropped: a seventh win on Monday at 15:20:45 gives Wednesday at 15:20:00.
        return now.Date.AddDays(2).AddHours(now.Hour).AddMinutes(now.Minute).Ticks;
    }

    /// <summary>
    /// Writes the player's whole events data, not just this event's record.
    /// </summary>
    internal static void Save() => DataManager.SaveEventsData(PlayerManager.Instance.EventsData);

    internal static void Stop(ref Routine? routine)
    {
        // Instance is touched only while the host is present; the handle is cleared either way.
        if (routine is not null && EventsManager.IsPresentOnScene)
        {
            EventsManager.Instance.StopRoutine(routine);
        }

        routine = null;
    }

    private void OnEventTimer(string text)
    {
        if (text == EventsManager.TIMER_COMPLETED)
        {
            // This replaces the running loop with a new one, and the text is then read again so
            // listeners get the new period's time instead of "END".
            ResetEventToBegin();
            text = EventsManager.GetShortTimer(GetEventEndTime());
            ReloadedEvent();
        }

        EndEventLastTime = text;
        EventTimerUpdatedEvent(text);
    }

    private IEnumerator LifeTimer()
    {
        var host = EventsManager.Instance;
        while (true)
        {
            // Fetched again each second, so a replaced record is picked up.
            var record = Record;
            RestoreCurrLifeTime = host.GetDateTime(record.TimeRestoreCurrLifes);
            RestoreAllLifeTime = host.GetDateTime(record.TimeRestoreAllLifes);
            if (RestoreCurrLifeTime == EventsManager.TIMER_COMPLETED)
            {
                CheckTimeRestoreOneLife();
                // The recount may have moved the next life's end, so its text is read again.
                RestoreCurrLifeTime = host.GetDateTime(record.TimeRestoreCurrLifes);
            }

            // The last tick raises RestoredLifesEvent instead of a timer update, and the loop
            // clears its own handle as it ends.
            if (RestoreAllLifeTime == EventsManager.TIMER_COMPLETED)
            {
                RestoreLifes();
                m_lifeTimer = null;
                yield break;
            }

            LifesTimerUpdatedEvent(RestoreCurrLifeTime, RestoreAllLifeTime);
            yield return Wait.Seconds(1f);
        }
    }
}
