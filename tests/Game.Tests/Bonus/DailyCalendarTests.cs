/*
 * Drives the daily bonus window without a player's input: a template builds it on a fresh canvas,
 * InitView fills it for a day, and OnSkipClicked claims that day's bonuses. Claimed bonuses arrive
 * through OnPickUp, while FlyBonus is swapped for a recorder of start points and delays. Days are
 * counted from zero, and the week is a flat list in which later days own several entries.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Bonus.DailyCalendar;
using Glimmerdale.Game.Core;
using Glimmerdale.Scenes.Bonus;
using Ornica.Meta.Utility;

namespace Glimmerdale.Game.Tests.Bonus;

public sealed class DailyCalendarTests
{
    private static DailyBonusUIController Calendar()
    {
        var canvas = Node.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        return DailyCalendarTemplates.Build(canvas);
    }

    /// <summary>
    /// Slots and days differ from day 3 on: day 3 owns entries 3 and 4, and day 4 the five after
    /// them.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 0 })]
    [InlineData(3, new[] { 3, 4 })]
    [InlineData(4, new[] { 5, 6, 7, 8, 9 })]
    [InlineData(5, new int[0])] // past the last day: the window stays unfilled
    public void EachDayClaimsItsOwnSlots(int day, int[] entries)
    {
        using var host = new HeadlessHost(failOnError: false);
        var calendar = Calendar();
        var week = DailyCalendarTemplates.SampleWeek();
        var claimed = new List<DailyBonusData>();
        var flights = new List<(Transform From, float Delay)>();
        calendar.OnPickUp += bonuses => claimed.AddRange(bonuses);
        calendar.FlyBonus = (_, from, delay) => flights.Add((from, delay));
        calendar.InitView(day, week, isFirsDailyBonus: false);
        calendar.OnSkipClicked();
        // The lists below are compared whole, so a second claim would show up as doubled entries.
        calendar.OnSkipClicked(); // once a showing

        Assert.Equal(entries.Select(i => week[i]), claimed);
        Assert.Equal(entries.Select(i => calendar.m_rewardItems[i].GetIconTransform()), flights.Select(f => f.From));
        // Flights leave one after another: the first at once, the k-th after k delays.
        Assert.Equal(entries.Select((_, k) => k * DailyBonusUIController.SECOND_BONUS_DELAY), flights.Select(f => f.Delay));
    }

    [Fact]
    public void TheFirstEverBonusReplacesDayOnesButTheCalendarShowsTheWeek()
    {
        using var host = new HeadlessHost();
        var calendar = Calendar();
        var week = DailyCalendarTemplates.SampleWeek();
        calendar.InitView(0, week, isFirsDailyBonus: true);
        Assert.Same(calendar.m_firstDailyBonus, Assert.Single(calendar.DayBonuses));
        // DayBonuses holds the special first bonus, yet slot 0 still draws the icon of the
        // ordinary week.
        Assert.Same(week[0].BonusIcon, calendar.m_rewardItems[0].m_rewardImage.Sprite);

        calendar.InitView(2, week, isFirsDailyBonus: false);
        // On day index 2 the two days before it are marked with scale 1; today and later days have
        // scale 0. The label counts from one, hence "3 " at index 2.
        Assert.Equal([1f, 1f, 0f, 0f, 0f], calendar.m_marksOfRewards.Select(mark => mark.Transform.LocalScale.X));
        Assert.StartsWith("3 ", calendar.m_dayLabels[2].Text);
    }
}
