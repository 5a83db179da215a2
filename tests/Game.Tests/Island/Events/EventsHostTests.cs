/*
 * Checks the events host's own answers: countdown texts, whether an event level is being played,
 * and the storing of a balance. The clock stands still at noon in a zone ten hours ahead of UTC,
 * so a time left is exact and a mix-up of local and UTC time would show as ten hours. GetDateTime
 * and the static timers take local ticks, while GetDateTimeCommon takes a UTC moment.
 */
using Glimmerdale.Engine;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Island.Events;
using static Glimmerdale.Game.Tests.Island.Events.EventClock;

namespace Glimmerdale.Game.Tests.Island.Events;

/// <summary>The events host's countdown texts, read on the local clock, and its level questions.</summary>
public sealed class EventsHostTests : IDisposable
{
    private readonly EventClock _run = new("2026-06-01T12:00:00");

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// The two-unit text keeps the two largest units, the short one drops whole days, and the long
    /// one counts days into its hours. 100 hours thus read 4d 4h, 04:00 and 100:00:00. Parts of a
    /// second are cut off, but a single tick left is not yet END.
    /// </summary>
    [Theory]
    [InlineData(0L, "END", "END", "END")]
    [InlineData(-TimeSpan.TicksPerDay, "END", "END", "END")]
    [InlineData(1L, "0min 0s", "00:00", "00:00:00")]
    [InlineData(TimeSpan.TicksPerDay, "1d 0h", "00:00", "24:00:00")]
    [InlineData(TimeSpan.TicksPerDay + (5 * TimeSpan.TicksPerHour) + (10 * TimeSpan.TicksPerMinute), "1d 5h", "05:10", "29:10:00")]
    [InlineData((25 * TimeSpan.TicksPerHour) + (5 * TimeSpan.TicksPerMinute), "1d 1h", "01:05", "25:05:00")]
    [InlineData((24 * TimeSpan.TicksPerHour) + (30 * TimeSpan.TicksPerMinute), "1d 0h", "00:30", "24:30:00")]
    [InlineData((27 * TimeSpan.TicksPerHour) + (3 * TimeSpan.TicksPerMinute) + (9 * TimeSpan.TicksPerSecond), "1d 3h", "03:03", "27:03:09")]
    [InlineData((2 * TimeSpan.TicksPerHour) + (7 * TimeSpan.TicksPerMinute), "2h 7min", "02:07", "02:07:00")]
    [InlineData(TimeSpan.TicksPerHour, "1h 0min", "01:00", "01:00:00")]
    [InlineData(TimeSpan.TicksPerHour - TimeSpan.TicksPerSecond, "59min 59s", "00:59", "00:59:59")]
    [InlineData(5 * TimeSpan.TicksPerMinute, "5min 0s", "00:05", "00:05:00")]
    [InlineData(100 * TimeSpan.TicksPerHour, "4d 4h", "04:00", "100:00:00")]
    public void Countdowns_read_the_time_left_to_a_local_moment(long left, string twoUnits, string shortForm, string longForm)
    {
        // The clock does not move between this line and the reads, so exactly the given time is
        // left in each of them.
        var end = Clock.Now.Ticks + left;
        var events = _run.Events;

        Assert.Equal((twoUnits, shortForm, longForm), (events.GetDateTime(end), EventsManager.GetShortTimer(end), EventsManager.GetLongFormatTimer(end)));
        // The end moment itself counts as completed: with 0 ticks left the timer is over, with 1
        // it is not.
        Assert.Equal(left <= 0, EventsManager.IsCompletedEventTimer(end));
    }

    [Fact]
    public void The_utc_countdown_reads_utc_and_the_unit_words_follow_the_language()
    {
        var events = _run.Events;
        Assert.Equal("2h 7min", events.GetDateTimeCommon(Clock.UtcNow.AddHours(2).AddMinutes(7)));
        Assert.Equal("END", events.GetDateTimeCommon(Clock.UtcNow));

        // Ten hours east, the local end of today is not the UTC one.
        Assert.Equal("12:00", EventsManager.GetShortTimer(Clock.Now.Date.AddDays(1).Ticks));

        // The language is changed after the host exists, so the unit words have to be looked up
        // when the text is made.
        Localization.SetLanguage("ru");
        Assert.Equal("2ч 7мин", events.GetDateTime(Clock.Now.AddHours(2).AddMinutes(7).Ticks));
    }

    [Fact]
    public void No_event_level_is_active_until_an_active_event_sets_its_flag()
    {
        var events = _run.Events;
        // The flags are set while neither event has started, and a flag alone must not count.
        events.ChickController.IsActiveTreeLevel = true;
        events.BeaverController.IsActiveLevel = true;
        Assert.False(events.IsActiveAnyEventLevel());

        events.ChickController.CheckEvent(20);
        Assert.True(events.IsActiveAnyEventLevel());
        // The Beaver's flag is still set here, but the Beaver was never started, so clearing the
        // Chick's flag leaves no active event level.
        events.ChickController.IsActiveTreeLevel = false;
        Assert.False(events.IsActiveAnyEventLevel());

        // The blitz belongs to a location, so one is selected before the check that starts it.
        events.SetLocation(Ornica.Meta.ScriptableObjects.Locations.LocationType.Harbor);
        events.BlitzController.CheckBlitzEvent(30);
        events.BlitzController.IsActivateTimeLevel = true;
        Assert.True(events.IsActiveBlitzLevel());
    }

    [Fact]
    public void An_events_balance_is_stored_only_when_one_is_given()
    {
        // Null must leave the disk alone; an empty balance file would be a stored balance too.
        _run.Events.UpdateEventsBalance(null);
        Assert.False(File.Exists(AppFiles.PathOf(DataManager.EVENTS_BALANCE_JSON_NAME)));

        _run.Events.UpdateEventsBalance(new() { WeekendEvent = new() { TabSize = 12 } });
        Assert.Contains("\"TabSize\":12", File.ReadAllText(AppFiles.PathOf(DataManager.EVENTS_BALANCE_JSON_NAME)), StringComparison.Ordinal);
    }
}
