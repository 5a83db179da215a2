/*
 * Checks when the daily bonus falls due, which day of the streak it shows and what is saved.
 * Manager gives the singleton a chosen state, UpdateDailyBonuses then checks it against a given
 * time, and UpdateData marks the bonus as shown, moves the day on and saves. Times are passed in
 * as fixed values, so only the window routine depends on the host's clock. Each test has its own
 * data folder, which is removed after the host is disposed.
 */
using System.Globalization;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Island.Hub;
using Glimmerdale.Game.Tests.Core.Data;
using Track.WWWObjects.PlayerServerData;
using WeekBonus = Ornica.Common.Managers.Bonus;

namespace Glimmerdale.Game.Tests.Island.Hub;

/// <summary>The island's daily bonus calendar: when it is due, which day it shows, and what it remembers.</summary>
[Collection(DataCollection.Name)]
public sealed class DailyBonusTests : IDisposable
{
    private readonly DataScope _data = new();
    private readonly HeadlessHost _host;

    public DailyBonusTests()
    {
        _host = new HeadlessHost(failOnError: true, dataFolder: _data.Folder);
        Sprite.RegisterLoader();
        DailyBonuses.Register();
    }

    public void Dispose()
    {
        _host.Dispose();
        _data.Dispose();
    }

    // The streak goes on while the day after the last bonus is the check's day of the month, whatever the hour.
    [Theory]
    [InlineData("2026-03-05 23:59:59", "2026-03-06 00:00:01", 2, 2, "at local midnight the next day has come")]
    [InlineData("2026-03-05 09:00:00", "2026-03-06 23:30:00", 4, 4, "the last day of the streak")]
    [InlineData("2026-03-05 09:00:00", "2026-03-05 22:00:00", 2, 0, "a second check on the same day")]
    [InlineData("2026-03-05 09:00:00", "2026-03-07 09:00:00", 3, 0, "a day skipped")]
    [InlineData("2026-03-06 09:00:00", "2026-03-05 09:00:00", 3, 0, "the clock set back a day")]
    [InlineData("2026-01-31 20:00:00", "2026-02-01 08:00:00", 1, 1, "the month turns over")]
    [InlineData("2026-01-05 20:00:00", "2026-02-06 08:00:00", 1, 1, "only the day of the month counts")]
    [InlineData("2026-03-05 09:00:00", "2026-03-06 09:00:00", 5, 0, "after the fifth bonus the calendar starts again")]
    public void The_due_check_keeps_or_restarts_the_streak(string last, string now, int day, int shown, string why)
    {
        // The stored flag is true in every row, so a false afterwards can only come from the
        // check.
        var manager = Manager(new WWWPlayerDailyBonus(day, At(last), null, isFirstDailyBonus: true));
        var raised = 0;
        manager.OnGetDailyBonuses += () => raised++;

        manager.UpdateDailyBonuses(At(now), []);

        // The bonus is due in each row, even on the same day or with the clock set back; only the
        // day shown differs. For 31 January the following day is the 1st, which matches 1
        // February, so day 1 stays. From 5 March the following day is the 6th, which doesn't match
        // the 7th, so day 3 drops to 0.
        Assert.True(manager.IsDailyBonusReady, why);
        Assert.Equal(1, raised);
        Assert.Equal(shown, manager.DayIndex);
        // The first-calendar flag survives when the streak is kept and is cleared when it
        // restarts.
        Assert.Equal(shown == day, manager.iSFirstDailyBonus);
    }

    [Fact]
    public void A_first_calendar_starts_at_day_zero_and_brings_all_ten_bonuses_of_the_table()
    {
        var manager = Manager(new WWWPlayerDailyBonus());
        // One bonus is passed in but ten come back, so the length of the list is set by the table
        // and not by the argument.
        manager.UpdateDailyBonuses(At("2026-03-05 10:00:00"), [new WeekBonus("coins50", 50)]);

        Assert.Equal(0, manager.DayIndex);
        Assert.True(manager.iSFirstDailyBonus);
        Assert.Equal(DailyBonusesTable.Entries, manager.GetWeekBonuses().Count);
        Assert.Same(manager.GetListOfbonuses(null), manager.GetWeekBonuses());
        Assert.Equal(new WeekBonus("coins50", 50), manager.WeekBonuses[0]);
    }

    [Fact]
    public void While_due_further_checks_change_nothing_and_showing_moves_on_from_the_first_checks_time()
    {
        var manager = Manager(new WWWPlayerDailyBonus(1, At("2026-03-04 12:00:00"), null, false));
        manager.UpdateDailyBonuses(At("2026-03-05 08:00:00"), []);
        var raised = 0;
        manager.OnGetDailyBonuses += () => raised++;

        // Had this check counted, the 9th would replace the 5th as the last time, and the check on
        // the 6th further down would restart at day 0 and not stay at 2.
        manager.UpdateDailyBonuses(At("2026-03-09 08:00:00"), []);
        Assert.Equal(0, raised);
        Assert.Equal(1, manager.DayIndex);

        manager.UpdateData();
        Assert.False(manager.IsDailyBonusReady);
        Assert.Equal(2, manager.DayIndex);

        // The next day after the first check's time: the streak goes on, so the second check was truly ignored.
        manager.UpdateDailyBonuses(At("2026-03-06 08:00:00"), []);
        Assert.Equal(2, manager.DayIndex);
    }

    [Fact]
    public void A_check_without_bonuses_only_notes_the_time()
    {
        var manager = Manager(new WWWPlayerDailyBonus());
        // Null and an empty list are not the same: an empty list makes the bonus due, as the other
        // tests show, while null leaves it not due and stores only the time.
        manager.UpdateDailyBonuses(At("2026-03-05 08:00:00"), null);

        Assert.False(manager.IsDailyBonusReady);
        Assert.Empty(manager.GetWeekBonuses());
        manager.UpdateData();
        Assert.Equal(At("2026-03-05 08:00:00"), PlayerManager.Instance.PlayerData.BonusHandler!.lasDateTime);
    }

    [Fact]
    public void Every_shown_day_is_saved_and_a_new_manager_goes_on_from_it()
    {
        var player = PlayerManager.Instance.PlayerData;
        player.BonusHandler = new DailyBonusHandler();
        var manager = Manager(new WWWPlayerDailyBonus());
        manager.UpdateDailyBonuses(At("2026-03-05 08:00:00"), []);
        manager.UpdateData();
        // The day goes 0 to 1 on the first showing. The 6th follows the 5th, so 1 is kept by this
        // check and the second showing makes it 2.
        manager.UpdateDailyBonuses(At("2026-03-06 08:00:00"), []);
        manager.UpdateData();

        var saved = File.ReadAllText(Directory.GetFiles(_data.Folder, DataManager.PLAYER_DATA_JSON_NAME, SearchOption.AllDirectories).Single());
        Assert.Contains("2026-03-06T08:00:00", saved, StringComparison.Ordinal);
        Assert.Equal((2, At("2026-03-06 08:00:00")), (player.BonusHandler!.BonusDay, player.BonusHandler.lasDateTime));

        // A restart: the new manager starts from the saved day, so the same day is not shown again as a first
        // calendar, and the next day goes on with the streak.
        Node.DestroyImmediate(manager.Node);
        // The old node is destroyed at once, so Instance has to make a new manager; one frame then
        // lets it pick up the saved day and date.
        var again = DailyBonusesManager.Instance;
        _host.Step();
        Assert.Equal((2, At("2026-03-06 08:00:00")), (again.DayIndex, again.LastBonusesDate));
        // The saved date is the 6th and this check is on the 7th, so day 2 is kept.
        again.UpdateDailyBonuses(At("2026-03-07 09:00:00"), []);
        Assert.Equal(2, again.DayIndex);
        Assert.False(again.iSFirstDailyBonus);
    }

    [Fact]
    public void The_window_routine_waits_then_clears_the_due_flag_and_shows()
    {
        var manager = Manager(new WWWPlayerDailyBonus());
        manager.UpdateDailyBonuses(At("2026-03-05 08:00:00"), []);
        var shown = 0;
        // With a wait of one second nothing may happen at 0.5, and by 1.1 the window has been
        // shown once and the due flag cleared by the routine itself.
        manager.StartRoutine(manager.ShowDailyBonusWindow(1f, () => shown++));

        _host.RunSeconds(0.5f);
        Assert.Equal(0, shown);
        Assert.True(manager.IsDailyBonusReady);
        _host.RunSeconds(0.6f);
        Assert.Equal(1, shown);
        Assert.False(manager.IsDailyBonusReady);
    }

    [Theory]
    [InlineData("""{ "bonuses": [ { "type": "coins50", "count": 50, "icon": "art/icons/currency_coins" } ] }""", "holds 1 entries where 10 are expected")]
    [InlineData("""{ "bonuses": [ { "type": "gold", "count": 50, "icon": "x" } ] }""", "can't be read")]
    public void A_faulty_calendar_names_its_file_and_fault(string text, string fault)
    {
        var error = Assert.Throws<InvalidDataException>(() => DailyBonusesTable.Read(text, "content/DailyBonuses.json", Resources.Load<Sprite>));
        Assert.Contains("content/DailyBonuses.json", error.Message, StringComparison.Ordinal);
        Assert.Contains(fault, error.Message, StringComparison.Ordinal);
    }

    private DailyBonusesManager Manager(WWWPlayerDailyBonus state)
    {
        var manager = DailyBonusesManager.Instance;
        // A new manager takes up the saved state by its first frame, so that frame runs before
        // Init; otherwise it could overwrite the state given here.
        _host.Step();
        manager.Init(state);
        return manager;
    }

    /// <summary>
    /// The invariant culture keeps the parsed dates the same on machines with other regional
    /// settings.
    /// </summary>
    private static DateTime At(string text) => DateTime.Parse(text, CultureInfo.InvariantCulture);
}
