/*
 * Exercises the blitz controller on a headless run whose wall clock moves only when a test moves
 * it. A test selects a location, runs CheckBlitzEvent to start or renew that location's period,
 * then changes the saved record directly or through the controller and checks both. The location
 * has to be set first, because the controller answers for the location currently selected. Timed
 * rules are reached in two ways: a jump of the clock followed by a check, or played frames that
 * let the running countdown act by itself.
 */
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Island;
using Glimmerdale.Game.Island.Events;
using Ornica.Meta.ScriptableObjects.Locations;
using static Glimmerdale.Game.Tests.Island.Events.EventClock;

namespace Glimmerdale.Game.Tests.Island.Events;

/// <summary>The Blitz of each island location: its start at level 26, its weights, its chain and its one reward a period.</summary>
public sealed class BlitzEventTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case begins at noon on
    /// 1 June local time with its own run, and Dispose ends that run.
    /// </summary>
    private readonly EventClock _run = new();

    public void Dispose() => _run.Dispose();

    private BlitzEventController Blitz => _run.Events.BlitzController;

    /// <summary>
    /// Level 30 is past the starting level of 26, so the check starts the blitz. The returned
    /// record is the one the controller works on: tests write to it and later read the controller's
    /// changes from it.
    /// </summary>
    private BlitzDataLocation Started(LocationType location)
    {
        _run.Events.SetLocation(location);
        Blitz.CheckBlitzEvent(30);
        return _run.Record.Blitz.GetDataForLocation(location)!;
    }

    [Fact]
    public void A_location_starts_its_blitz_from_level_26_and_each_location_keeps_its_own()
    {
        _run.Events.SetLocation(LocationType.Waterfall);
        Blitz.CheckBlitzEvent(25);
        Assert.False(Blitz.IsActive);
        Assert.False(File.Exists(FilePath));

        Blitz.CheckBlitzEvent(26);
        // Started at noon on 1 June, the period ends at the next local midnight, 2 June 00:00, and
        // not 24 hours later.
        Assert.Equal((true, 3, "2026-06-02T00:00:00"), (Blitz.IsActive, Blitz.AmountWeight, LocalText(Blitz.EventEndTimer)));
        Assert.True(Blitz.HasRunningBlitzTimer);
        // The save is matched as raw text, so this also fixes the order of the two fields and the
        // writing of the location as a number.
        Assert.Contains("\"Type\":1,\"IsActive\":true", File.ReadAllText(FilePath), StringComparison.Ordinal);

        // Selecting a location does not start its blitz; the Waterfall's running period must not
        // show through at the Harbor.
        _run.Events.SetLocation(LocationType.Harbor);
        Assert.False(Blitz.IsActive);
        Assert.False(Blitz.HasRunningBlitzTimer);
        Assert.Equal(LocationType.Harbor, Blitz.Location);
    }

    [Theory]
    [InlineData(LocationType.ParrotsTree, new[] { 0, 0, 0 })] // every lost weight starts the chain over
    [InlineData(LocationType.Waterfall, new[] { 2, 2, 0 })] // only the last one
    [InlineData(LocationType.Harbor, new[] { 2, 2, 2 })] // never
    [InlineData(LocationType.Highlands, new[] { 2, 2, 2 })]
    public void A_lost_weight_starts_the_chain_over_as_its_location_says(LocationType location, int[] levelsAfterEachLoss)
    {
        var record = Started(location);
        // Two wins are set by hand so that a chain starting over shows as 0 and a kept one as 2.
        record.AmountCompletedLevels = 2;

        var levels = new List<int>();
        for (var i = 0; i < 3; i++)
        {
            Assert.True(Blitz.LostOneWeight(false));
            levels.Add(record.AmountCompletedLevels);
        }

        Assert.Equal(levelsAfterEachLoss, levels);
        Assert.Equal((0, true), (record.AmountWeight, Blitz.IsLoseAllWeights));
        var saved = File.ReadAllText(FilePath);
        // With no weight left a further loss is refused: it returns false and leaves the save
        // file's text unchanged.
        Assert.False(Blitz.LostOneWeight(true));
        Assert.Equal(saved, File.ReadAllText(FilePath));
    }

    /// <summary>
    /// Two weights lost at noon leave one, and the others are due at 12:30 and 13:00. At 12:45 one
    /// has come back, giving 2. A day later the count stops at 3, and a clock set back gives 0
    /// instead of a negative number.
    /// </summary>
    [Theory]
    [InlineData("2026-06-01T06:00:00", 0)] // the clock set back six hours
    [InlineData("2026-06-01T12:45:00", 2)]
    [InlineData("2026-06-02T12:00:00", 3)] // a day ahead
    public void Weights_come_back_one_per_half_hour_and_never_leave_none_to_three(string now, int weights)
    {
        Started(LocationType.Harbor);
        Blitz.LostOneWeight(false);
        Blitz.LostOneWeight(false);

        _run.At(now);
        Blitz.CheckBlitzWeights();

        Assert.Equal(weights, Blitz.AmountWeight);
    }

    [Fact]
    public void The_reward_is_taken_once_a_period_and_a_new_period_offers_it_again()
    {
        var record = Started(LocationType.ParrotsTree);
        var received = 0;
        Blitz.RewardReceived += () => received++;
        // The Parrots Tree has a chain of three, so the fourth and fifth wins must not push the
        // count past 3.
        for (var i = 0; i < 5; i++)
        {
            Blitz.IncCompletedBlitzLevel();
        }

        Assert.Equal((3, true, true), (record.AmountCompletedLevels, Blitz.IsCompletedBlitzLevels(), Blitz.IsUpdateBlitzView));
        // The second call must do nothing: the event is raised once, and the time stored is the
        // local one, in ticks.
        Blitz.ReceiveBlitzReward();
        Blitz.ReceiveBlitzReward();
        Assert.Equal((1, Ticks("2026-06-01T12:00:00")), (received, record.TimeRecivedRewards));
        Assert.True(Blitz.IsCompletedBlitzEventForToday());

        // The stroke of midnight already belongs to the new period. The same record object is
        // renewed in place, so the old reference shows the cleared wins and reward flag.
        _run.At("2026-06-02T00:00:00");
        Blitz.CheckBlitzEvent(30);
        Assert.Equal((0, false, "2026-06-03T00:00:00"), (record.AmountCompletedLevels, record.IsRecivedRewards, LocalText(record.EventEndTimer)));
    }

    [Fact]
    public void The_running_countdown_starts_a_new_blitz_at_local_midnight_and_keeps_the_weights()
    {
        // Two seconds before midnight, so about three seconds of play carry the countdown across
        // it with no further call to CheckBlitzEvent.
        _run.At("2026-06-01T23:59:58");
        var record = Started(LocationType.Waterfall);
        Blitz.LostOneWeight(false);
        record.AmountCompletedLevels = 4;
        var reloads = 0;
        Blitz.ReloadedEvent += () => reloads++;

        _run.Play(3.05f);

        // The four wins go with the old period, but the weight lost before midnight stays lost: 3
        // less 1 is 2.
        Assert.Equal((1, 0, 2, "2026-06-03T00:00:00"), (reloads, record.AmountCompletedLevels, record.AmountWeight, LocalText(record.EventEndTimer)));
        Assert.Equal("23:59", Blitz.BlitzLastTime);
    }

    [Fact]
    public void The_table_gives_every_location_a_sprint_or_a_marathon_and_names_its_title()
    {
        var table = BlitzBonusData.Load();
        Assert.Empty(BlitzBonusData.Faults(table));

        // The query is lazy: SetLocation runs only as Assert.All walks it, so each pair is read
        // while its own location is selected.
        var titles = Enum.GetValues<LocationType>().Select(location =>
        {
            _run.Events.SetLocation(location);
            return (Blitz.MaxBlitzLevels, Blitz.GetBlitzTitle());
        });
        Assert.All(titles, title => Assert.Equal(title.MaxBlitzLevels == 5 ? Terms.Event.MARATHON_H : Terms.Event.BLITZ_H_1, title.Item2));

        // Three separate edits, a chain length of 4, a location taken out and a gift chest among
        // the common gifts, must add up to three faults.
        table.Locations[0].MaxLevels = 4;
        table.Locations.RemoveAt(1);
        table.CommonGiftData.Add(new CurrencyInfo { Type = CommonCurrencyType.giftChest, Count = 1 });
        Assert.Equal(3, BlitzBonusData.Faults(table).Count());
    }

    [Fact]
    public void A_save_from_a_version_without_a_location_gets_a_fresh_record_for_it()
    {
        _run.Record.Blitz.Data = [new BlitzDataLocation { Type = LocationType.ParrotsTree, IsActive = true, AmountWeight = 1 }];

        _run.Events.SetLocation(LocationType.Harbor);
        Blitz.CheckBlitzEvent(30);

        // The new record is appended behind the old one, whose single weight must stay as it was
        // saved.
        Assert.Equal([LocationType.ParrotsTree, LocationType.Harbor], _run.Record.Blitz.Data!.Select(d => d.Type));
        Assert.Equal((true, 3), (Blitz.IsActive, Blitz.AmountWeight));
        Assert.Equal(1, _run.Record.Blitz.Data[0].AmountWeight);
    }

    [Fact]
    public void The_weight_loop_counts_down_and_refills_and_a_restored_cache_restarts_it()
    {
        Started(LocationType.Highlands);
        // The snapshot is taken before the loss, while all three weights are there; the restore at
        // the end goes back to it.
        Blitz.CacheBlitzInfo();
        Blitz.LostOneWeight(true);
        var texts = new List<string>();
        Blitz.LifesTimerUpdatedEvent += (next, _) => texts.Add(next);
        _run.Play(1.5f);
        Assert.Equal(["29min 59s"], texts);

        // Moving the clock runs no frames, so the second of play after it is what lets the loop
        // notice that the weight is due and stop.
        _run.Advance(TimeSpan.FromMinutes(30));
        _run.Play(1.05f);
        Assert.Equal((3, false), (Blitz.AmountWeight, Blitz.HasRunningWeightTimer));

        Blitz.LostOneWeight(false);
        Blitz.RestoreFromCache();
        Assert.Equal((3, false), (Blitz.AmountWeight, Blitz.IsLoseAllWeights));
    }
}
