using System.Collections;
using Glimmerdale.Engine;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Core.Singletons;
using Ornica.Meta.ScriptableObjects.Locations;
using Track.WWWObjects.GameServerData;

namespace Glimmerdale.Game.Island.Events;

/// <summary>
/// The island's events host: one controller per location event, the countdown texts they show and the one-second
/// loops they run on this object. Every time it is handed is a tick count of the device's local clock, except the
/// UTC countdown of the hub's offers.
/// </summary>
public sealed class EventsManager : GenericSingleton<EventsManager>
{
    /// <summary>What every countdown reads once its end has come.</summary>
    public const string TIMER_COMPLETED = "END";

    private string? m_dayShort;
    private string? m_hourShort;
    private string? m_minuteShort;
    private string? m_secondShort;

    public BlitzEventController BlitzController = null!;
    public ChickEventController ChickController = null!;
    public PyramidEventController PyramidController = null!;
    public BeaverEventController BeaverController = null!;
    public WeekendEventController WeekendEventController = null!;

    public override void OnCreated()
    {
        BlitzController = new BlitzEventController();
        ChickController = new ChickEventController();
        PyramidController = new PyramidEventController();
        BeaverController = new BeaverEventController();
        WeekendEventController = new WeekendEventController();
        base.OnCreated();
        UpdateDataLocalization();
        Localization.LanguageChanged += UpdateDataLocalization;
    }

    public override void OnDestroyed() => Localization.LanguageChanged -= UpdateDataLocalization;

    public void SetLocation(LocationType location) => BlitzController.SetLocation(location);

    public void UpdateEventsBalance(EventsRootConfig? eventsConfig)
    {
        if (eventsConfig is null)
        {
            return;
        }

        var balance = DataLoader.Instance.EventsBalance;
        balance.EventsConfig = eventsConfig;
        DataManager.SaveEventsBalance(balance);
    }

    public void UpdateDataLocalization()
    {
        m_dayShort = Localization.Get(Terms.UIMetaTexts.DAY_SHORT);
        m_hourShort = Localization.Get(Terms.UIMetaTexts.HOUR_SHORT);
        m_minuteShort = Localization.Get(Terms.UIMetaTexts.MINUTE_SHORT);
        m_secondShort = Localization.Get(Terms.UIMetaTexts.SECOND_SHORT);
    }

    public bool IsActiveAnyEventLevel() => IsActiveBlitzLevel() || IsActiveTreeLevel() || IsActiveBeaverLevel() || IsActivePyramidLevel();

    public bool IsActiveBlitzLevel() => BlitzController.IsActivateTimeLevel && BlitzController.HasBlitzData() && BlitzController.IsActive;

    public bool IsActiveTreeLevel() => ChickController.IsActive && ChickController.IsActiveTreeLevel;

    public bool IsActiveBeaverLevel() => BeaverController.IsActive && BeaverController.IsActiveLevel;

    public bool IsActivePyramidLevel() => PyramidController.IsActive && PyramidController.IsActiveTreeLevel;

    public static bool IsCompletedEventTimer(long eventEndTime) => Clock.Now.Ticks >= eventEndTime;

    /// <summary>Two units to a local moment: days and hours, hours and minutes, or minutes and seconds.</summary>
    public string GetDateTime(long eventEndTime) => Left(eventEndTime, out var left) ? TwoUnits(left) : TIMER_COMPLETED;

    /// <summary>Two units to a UTC moment.</summary>
    public string GetDateTimeCommon(DateTime endTime)
    {
        var left = endTime - Clock.UtcNow;
        return left > TimeSpan.Zero ? TwoUnits(left) : TIMER_COMPLETED;
    }

    /// <summary>Hours and minutes, "HH:mm"; a day or more wraps round, as a time of day does.</summary>
    public static string GetShortTimer(long eventEndTime) =>
        Left(eventEndTime, out var left) ? $"{left.Hours:00}:{left.Minutes:00}" : TIMER_COMPLETED;

    /// <summary>All the hours, then minutes and seconds: "27:03:09".</summary>
    public static string GetLongFormatTimer(long time) =>
        Left(time, out var left) ? $"{(long)left.TotalHours:00}:{left.Minutes:00}:{left.Seconds:00}" : TIMER_COMPLETED;

    /// <summary>
    /// Every second of game time, the text of the end that <paramref name="result"/> gives goes to
    /// <paramref name="handler"/>; the first at once. It runs until its owner stops it.
    /// </summary>
    public static IEnumerator TimerStream(Func<long, string> parser, Func<long> result, Action<string> handler)
    {
        while (true)
        {
            handler(parser(result()));
            yield return Wait.Seconds(1f);
        }
    }

    private static bool Left(long end, out TimeSpan left)
    {
        left = TimeSpan.FromTicks(end - Clock.Now.Ticks);
        return left > TimeSpan.Zero;
    }

    private string TwoUnits(TimeSpan left)
    {
        if (left.Ticks >= TimeSpan.TicksPerDay)
        {
            return $"{left.Days}{m_dayShort} {left.Hours}{m_hourShort}";
        }

        return left.Ticks >= TimeSpan.TicksPerHour
            ? $"{left.Hours}{m_hourShort} {left.Minutes}{m_minuteShort}"
            : $"{left.Minutes}{m_minuteShort} {left.Seconds}{m_secondShort}";
    }
}
