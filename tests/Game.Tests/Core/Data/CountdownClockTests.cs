/*
 * Checks that Timer measures true elapsed time across daylight saving changes and still
 * understands older saves that hold local clock ticks. Each test puts a FakeClock with a made-up
 * zone into the static Clock.Provider and moves it by hand, so nothing depends on the machine's
 * time or zone. Dispose puts the earlier provider back.
 */
using Glimmerdale.Engine;
using Timer = Ornica.Common.Timer;

namespace Glimmerdale.Game.Tests.Core.Data;

[Collection(DataCollection.Name)]
public sealed class CountdownClockTests : IDisposable
{
    // Central European time: +1, and +2 from the last Sunday of March to the last Sunday of October.
    private static readonly TimeZoneInfo Zone = TimeZoneInfo.CreateCustomTimeZone(
        "Test/Summer", TimeSpan.FromHours(1), "Test summer time", "Test standard", "Test summer",
        [
            TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
                DateTime.MinValue.Date, DateTime.MaxValue.Date, TimeSpan.FromHours(1),
                TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 5, DayOfWeek.Sunday),
                TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 3, 0, 0), 10, 5, DayOfWeek.Sunday)),
        ]);

    /// <summary>
    /// Read when the instance is built, before the test body swaps the provider.
    /// </summary>
    private readonly TimeProvider _before = Clock.Provider;

    public void Dispose() => Clock.Provider = _before;

    [Theory]
    [InlineData("2026-03-29T00:30:00Z")] // summer time starts at 01:00 UTC
    [InlineData("2026-10-25T00:30:00Z")] // and ends at 01:00 UTC
    public void A_countdown_over_a_daylight_saving_change_runs_its_true_length_and_survives_a_save(string start)
    {
        var clock = new FakeClock(DateTimeOffset.Parse(start, System.Globalization.CultureInfo.InvariantCulture), Zone);
        Clock.Provider = clock;
        var countdown = new Timer(Timer.GetCurrentTime().Ticks, 2 * 3600, repeated: false);

        // From 00:30 to 01:30 UTC the local clock moves two hours in March (01:30 to 03:30) and
        // none in October (02:30 both times). The countdown must lose exactly one hour in both.
        clock.Advance(TimeSpan.FromHours(1));
        var reloaded = Timer.FromSave(countdown.OnSave(), 2 * 3600, repeated: false);

        Assert.True(countdown.IsTimerRunning(out var left));
        Assert.Equal(TimeSpan.FromHours(1), left);
        Assert.True(reloaded.IsTimerRunning(out var reloadedLeft));
        Assert.Equal(TimeSpan.FromHours(1), reloadedLeft);
        clock.Advance(TimeSpan.FromHours(1));
        // At exactly two hours nothing is left, and a countdown with no time left counts as
        // stopped.
        Assert.False(reloaded.IsRunning());
    }

    /// <summary>
    /// SavedToUtcTicks takes off the zone's offset for that date. For 02:30 on 29 March, which the
    /// local clock never shows, the winter offset applies and gives 01:30 UTC.
    /// </summary>
    [Fact]
    public void An_older_save_of_local_clock_ticks_is_read_in_the_clock_time_zone()
    {
        Clock.Provider = new FakeClock(new DateTimeOffset(2026, 7, 1, 12, 0, 0, TimeSpan.Zero), Zone);

        // 13:00 local in summer (+2) is 11:00 UTC; in winter (+1) 11:00 local is 10:00 UTC.
        Assert.Equal(new DateTime(2026, 7, 1, 11, 0, 0).Ticks, Timer.SavedToUtcTicks(new DateTime(2026, 7, 1, 13, 0, 0).Ticks));
        Assert.Equal(new DateTime(2026, 1, 5, 10, 0, 0).Ticks, Timer.SavedToUtcTicks(new DateTime(2026, 1, 5, 11, 0, 0).Ticks));
        // A local time the clock skipped over still reads, a never-started countdown stays unset.
        Assert.Equal(new DateTime(2026, 3, 29, 1, 30, 0).Ticks, Timer.SavedToUtcTicks(new DateTime(2026, 3, 29, 2, 30, 0).Ticks));
        // Zero means never started and must not be shifted by the offset.
        Assert.Equal(0, Timer.SavedToUtcTicks(0));

        // 13:30 local is 11:30 UTC, so an hour's countdown ends at 12:30. The clock stands at
        // 12:00, which leaves 30 minutes.
        var old = Timer.FromSave(new DateTime(2026, 7, 1, 13, 30, 0).Ticks, 3600, repeated: false);
        Assert.True(old.IsTimerRunning(out var left));
        Assert.Equal(TimeSpan.FromMinutes(30), left);
        // A save in the present form comes back unchanged, so loading and saving again does not
        // shift the time by the offset once more.
        Assert.Equal(old.OnSave(), Timer.FromSave(old.OnSave(), 3600, false).OnSave());
    }
}
