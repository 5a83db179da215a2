/*
 * Exercises the three daily events, mostly through the Chick, with the Pyramid and Beaver checked
 * where their rules or records differ. CheckEvent starts an event or renews a period that has
 * ended, while CheckLifes brings lives up to date and decides whether the refill loop runs. Both
 * compare stored local times with the wall clock, so tests move the clock and then call them, or
 * play frames and let the running timers do the work. Periods and lives are kept apart: a new
 * period clears the wins and leaves lost lives lost.
 */
using Glimmerdale.Engine;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Island;
using Glimmerdale.Game.Island.Events;
using Ornica.Meta.ScriptableObjects.Locations;
using static Glimmerdale.Game.Tests.Island.Events.EventClock;
using IslandLocationData = Ornica.Meta.ScriptableObjects.Locations.LocationData;

namespace Glimmerdale.Game.Tests.Island.Events;

/// <summary>The Chick, Pyramid and Beaver: when each starts, its periods to local midnight, its lives and its chain.</summary>
public sealed class DailyEventTests : IDisposable
{
    private readonly EventClock _run = new();

    public void Dispose() => _run.Dispose();

    private ChickEventController Chick => _run.Events.ChickController;

    [Fact]
    public void Each_event_starts_on_its_own_condition_with_full_lives_and_the_end_at_the_next_local_midnight()
    {
        var events = _run.Events;
        // Each condition just fails: level 14 where 15 is enough, a Pyramid without location data,
        // and a Beaver told false. Nothing may start or be written to disk.
        events.ChickController.CheckEvent(14);
        events.PyramidController.CheckEvent(99);
        events.BeaverController.CheckEvent(false);
        Assert.False(events.ChickController.IsActive || events.PyramidController.IsActive || events.BeaverController.IsActive);
        Assert.False(File.Exists(FilePath));

        var harbor = new IslandLocationData();
        events.PyramidController.SetLocationData(harbor);
        events.PyramidController.CheckEvent(99);
        Assert.False(events.PyramidController.IsActive);

        // The bird goes into the location data the controller already holds. That alone lets the
        // Pyramid start, at 1 where 99 had failed without the bird.
        harbor.BirdsOwnedList.Add(BirdType.Quetzal);
        events.ChickController.CheckEvent(15);
        events.PyramidController.CheckEvent(1);
        events.BeaverController.CheckEvent(true);

        foreach (var record in new DailyEventData[] { _run.Record.Chick, _run.Record.Pyramid, _run.Record.Beaver })
        {
            Assert.Equal((true, 3, 0, "2026-06-02T00:00:00"), (record.IsActive, record.AmountLifes, record.AmountCompletedLevels, LocalText(record.EventEndTimer)));
        }

        Assert.True(events.ChickController.HasRunningEventTimer);
        var saved = File.ReadAllText(FilePath);
        Assert.Contains($"\"EventEndTimer\":{Ticks("2026-06-02T00:00:00")}", saved, StringComparison.Ordinal);
        // In order: the Pyramid belongs to the Harbor and not to the Parrots Tree, the Beaver
        // belongs to the Waterfall, and the Chick does not belong to the Harbor.
        Assert.Equal(
            [true, false, true, false],
            [events.PyramidController.HasEventForLocation(LocationType.Harbor), events.PyramidController.HasEventForLocation(LocationType.ParrotsTree),
                events.BeaverController.HasEventForLocation(LocationType.Waterfall), events.ChickController.HasEventForLocation(LocationType.Harbor)]);
    }

    [Theory]
    // From a period that ends at midnight of 2 June, with 2 lives and 4 levels won: the next check at...
    [InlineData("2026-06-01T23:59:59", "2026-06-02T00:00:00", 4)] // a second before midnight: the period goes on
    [InlineData("2026-06-02T00:00:00", "2026-06-03T00:00:00", 0)] // midnight itself: a new period
    [InlineData("2026-06-02T09:00:00", "2026-06-03T00:00:00", 0)] // the clock a day ahead
    [InlineData("2026-06-05T18:00:00", "2026-06-06T00:00:00", 0)] // days without play
    [InlineData("2026-05-30T10:00:00", "2026-06-02T00:00:00", 4)] // the clock set back: the period waits for its midnight
    public void A_check_keeps_a_running_period_and_renews_an_ended_one_keeping_the_lives(string now, string end, int levels)
    {
        Chick.CheckEvent(20);
        var record = _run.Record.Chick;
        // Values that differ from a fresh record, so that a renewal, which clears wins and gift,
        // can be told from a kept period, and kept lives from refilled ones.
        record.AmountLifes = 2;
        record.AmountCompletedLevels = 4;
        record.IsRecivedBlueGift = true;

        _run.At(now);
        Chick.CheckEvent(20);

        Assert.Equal((end, levels, 2), (LocalText(record.EventEndTimer), record.AmountCompletedLevels, record.AmountLifes));
        // The gift flag shares the fate of the wins: kept with 4 levels, cleared with 0.
        Assert.Equal(levels != 0, record.IsRecivedBlueGift);
    }

    [Fact]
    public void The_running_countdown_turns_over_at_local_midnight_into_a_new_period()
    {
        _run.At("2026-06-01T23:59:58");
        Chick.CheckEvent(20);
        var texts = new List<string>();
        var reloads = 0;
        Chick.EventTimerUpdatedEvent += texts.Add;
        Chick.ReloadedEvent += () => reloads++;
        _run.Record.Chick.AmountCompletedLevels = 3;

        _run.Play(3.05f);

        // The text shows hours and minutes, so the last two seconds read 00:00 and the new
        // period's first second reads 23:59. Distinct drops the repeats from one update to the
        // next.
        Assert.Equal(["00:00", "23:59"], texts.Distinct());
        Assert.Equal(1, reloads);
        Assert.Equal(("2026-06-03T00:00:00", 0), (LocalText(_run.Record.Chick.EventEndTimer), _run.Record.Chick.AmountCompletedLevels));
        Assert.Equal("23:59", Chick.EndEventLastTime);
    }

    [Fact]
    public void Lost_lives_come_back_one_per_half_hour_and_the_last_one_lost_starts_the_chain_over()
    {
        Chick.CheckEvent(20);
        var record = _run.Record.Chick;
        record.AmountCompletedLevels = 5;
        // The first loss takes a life and leaves the five wins; only the loss that brings the
        // lives to 0 clears them.
        Chick.LostOneLife(false);
        Assert.Equal((2, 5), (record.AmountLifes, record.AmountCompletedLevels));
        Chick.LostOneLife(false);
        Chick.LostOneLife(true);

        Assert.Equal((0, 0, true), (record.AmountLifes, record.AmountCompletedLevels, Chick.IsLoseAllLifes));
        // Three lives lost at noon return at 12:30, 13:00 and 13:30: the first of these is the
        // next restore time and the last is the time of full lives.
        Assert.Equal(("2026-06-01T13:30:00", "2026-06-01T12:30:00"), (LocalText(record.TimeRestoreAllLifes), LocalText(record.TimeRestoreCurrLifes)));
        Assert.Contains("\"AmountLifes\":0", File.ReadAllText(FilePath), StringComparison.Ordinal);

        var saved = File.ReadAllText(FilePath);
        // A loss at 0 lives must neither go below zero nor change the save file's text.
        Chick.LostOneLife(true);
        Assert.Equal((0, saved), (record.AmountLifes, File.ReadAllText(FilePath)));

        var texts = new List<(string Next, string All)>();
        Chick.LifesTimerUpdatedEvent += (next, all) => texts.Add((next, all));
        // Half a second before the first life is due, so one second of play takes the loop over
        // 12:30.
        _run.At("2026-06-01T12:29:59.5");
        _run.Play(1.05f);
        Assert.Equal(1, record.AmountLifes);
        // The next life is due half an hour after the first, at 13:00, with a second's leeway for
        // the loop's own step.
        Assert.InRange(record.TimeRestoreCurrLifes - Ticks("2026-06-01T13:00:00"), -TimeSpan.TicksPerSecond, TimeSpan.TicksPerSecond);
        // The last update comes just after 12:30: nearly half an hour to the next life and nearly
        // an hour to all of them.
        Assert.Equal(("29min 59s", "59min 59s"), texts[^1]);

        var restored = 0;
        Chick.RestoredLifesEvent += () => restored++;
        _run.At("2026-06-01T13:30:00.5");
        _run.Play(1.05f);
        // The last two lives arrive together after the jump, yet the event is raised once. Full
        // lives clear the restore time to 0 and end the loop.
        Assert.Equal((3, 0L, 1, false), (record.AmountLifes, record.TimeRestoreAllLifes, restored, Chick.HasRunningLifeTimer));
    }

    /// <summary>
    /// The two lives are due at 12:30 and 13:00, so 12:20 still gives 1 and 12:40 gives 2. A clock
    /// set back must not count below 0, nor one set ahead above 3.
    /// </summary>
    [Theory]
    // Two lives lost at noon, then the clock moved: lives never leave 0 to 3.
    [InlineData("2026-06-01T09:00:00", 0)] // set back three hours: seven half hours "to go"
    [InlineData("2026-05-31T12:00:00", 0)] // set back a day
    [InlineData("2026-06-01T12:20:00", 1)]
    [InlineData("2026-06-01T12:40:00", 2)]
    [InlineData("2026-06-02T12:00:00", 3)] // a day ahead
    public void Lives_stay_within_none_and_three_whatever_the_clock_does(string now, int lives)
    {
        Chick.CheckEvent(20);
        Chick.LostOneLife(false);
        Chick.LostOneLife(false);

        _run.At(now);
        Chick.CheckLifes();

        Assert.Equal(lives, _run.Record.Chick.AmountLifes);
        // The refill loop has to run exactly while a life is still owed, also after the clock was
        // set back.
        Assert.Equal(lives < 3, Chick.HasRunningLifeTimer);
    }

    [Fact]
    public void The_seventh_win_rests_the_event_until_the_day_after_tomorrow_at_this_minute()
    {
        Chick.CheckEvent(20);
        var record = _run.Record.Chick;
        for (var i = 0; i < 6; i++)
        {
            Chick.IncLevel();
        }

        // The label names the level to be played next, so six wins read 7/7.
        Assert.Equal("7/7", Chick.GetLevelLabel());
        _run.At("2026-06-01T22:47:31");
        // The first call is the seventh win and sets the rest to two days later at 22:47:00,
        // seconds dropped. The second call must not count past 7.
        Chick.IncLevel();
        Chick.IncLevel();
        Assert.Equal((7, "2026-06-03T22:47:00"), (record.AmountCompletedLevels, LocalText(record.EventEndTimer)));

        // Seven wins alone do not complete the day; the gift of the last level has to be taken
        // too.
        Assert.False(Chick.IsCompletedEventForToday());
        record.SetRecivedGift(DailyEventData.MaxLevels, true);
        Assert.True(Chick.IsCompletedEventForToday());

        // Past midnight the finished chain still rests; its end renews it.
        _run.At("2026-06-02T10:00:00");
        Chick.CheckEvent(20);
        Assert.Equal(7, record.AmountCompletedLevels);
        // The end of the rest is itself the start of a new period, which runs to the following
        // local midnight again.
        _run.At("2026-06-03T22:47:00");
        Chick.CheckEvent(20);
        Assert.Equal((0, "2026-06-04T00:00:00"), (record.AmountCompletedLevels, LocalText(record.EventEndTimer)));
    }

    [Fact]
    public void A_cached_snapshot_comes_back_only_once_taken_and_full_lives_start_no_loop()
    {
        Chick.CheckEvent(20);
        var record = _run.Record.Chick;
        // No snapshot exists yet, so this restore must leave the record as it is.
        Chick.RestoreFromCache();
        Assert.Equal(3, record.AmountLifes);

        Chick.CacheInfo();
        Chick.LostOneLife(false);
        Chick.LostOneLife(false);
        Chick.RestoreFromCache();
        // The snapshot brings back the restore time as well as the lives; had only the lives
        // returned, a refill would still be pending.
        Assert.Equal((3, 0L), (record.AmountLifes, record.TimeRestoreAllLifes));

        // One life with a full restore due at 11:00, an hour before the standing clock: the check
        // must fill the lives at once and start no loop.
        record.AmountLifes = 1;
        record.TimeRestoreAllLifes = Ticks("2026-06-01T11:00:00");
        Chick.CheckLifes();
        Assert.Equal((3, false), (record.AmountLifes, Chick.HasRunningLifeTimer));
    }

    [Fact]
    public void The_beaver_keeps_its_own_gift_levels_and_record()
    {
        var beaver = _run.Events.BeaverController;
        beaver.CheckEvent(true);
        beaver.LostOneLife(false);
        var record = _run.Record.Beaver;
        record.SetRecivedGift(3, true);

        Assert.Equal((2, false), (record.AmountLifes, _run.Record.Chick.IsActive));
        // Only gift 3 was set, yet level 4 reads as received while 5 and 7 do not, so the answers
        // for these levels are not four separate flags.
        Assert.Equal([true, false, true, false], new[] { record.IsRecivedGift(3), record.IsRecivedGift(5), record.IsRecivedGift(4), record.IsRecivedGift(7) });
        // The label follows the wins and not the lives: with one life lost and nothing won it
        // still names level 1.
        Assert.Equal("1/7", beaver.GetLevelLabel());
    }
}
