/*
 * Tests the daily reward at three levels: the rules that offer and collect it, the shipped table
 * they pay from, and the cell that shows it. ShouldOffer looks at the record, the level, a flag
 * and the time; Collect reads the next day from the config and moves the record on. Times are
 * passed in as arguments, so the rules need no clock. The record counts finished days, so its
 * index is also that of the next day to pay.
 */
using Glimmerdale.Engine;
using Glimmerdale.Game.Bonus.DailyReward;
using Ornica.Models;

namespace Glimmerdale.Game.Tests.Bonus;

public sealed class DailyRewardTests
{
    /// <summary>
    /// Noon keeps Monday plus whole days well inside the hours in which the reward is offered.
    /// </summary>
    private static readonly DateTime Monday = new(2026, 3, 2, 12, 0, 0);

    /// <summary>
    /// Parses the shipped config anew on each call, so one test cannot change the table of another.
    /// </summary>
    private static DailyRewardConfig Shipped() =>
        PlainJson.FromJson<DailyRewardConfig>(Resources.Load<TextAsset>(DailyRewardConfig.ResourcePath)!.Text);

    /// <summary>
    /// Days are counted from Monday's midnight. Thirty-one days on is again the 2nd of a month and
    /// 365 days on the same date a year later, so comparing only part of the date would fail here.
    /// </summary>
    [Theory]
    [InlineData(0, 20, false)] // the first day: the record was just made
    [InlineData(1, 0, true)] // just after midnight
    [InlineData(1, 22, true)]
    [InlineData(1, 23, false)] // too late in the evening
    [InlineData(31, 10, true)] // the same day of the next month
    [InlineData(365, 12, true)]
    public void OffersOncePerCalendarDay(int daysLater, int hour, bool offered)
    {
        const int level = 5;
        var record = DailyRewardRules.NewRecord(Monday);
        var at = Monday.Date.AddDays(daysLater).AddHours(hour);
        Assert.Equal(offered, DailyRewardRules.ShouldOffer(record, level, false, at));
        // The same time that suits level 5 gives no offer at level 3, and none at level 5 either
        // when the flag is true.
        Assert.False(DailyRewardRules.ShouldOffer(record, 3, false, Monday.AddDays(1)));
        Assert.False(DailyRewardRules.ShouldOffer(record, level, true, Monday.AddDays(1)));
    }

    [Fact]
    public void CollectingMarksTheDayUsed()
    {
        var record = DailyRewardRules.NewRecord(Monday);
        var config = Shipped();
        DailyRewardRules.Collect(record, config, Monday.AddDays(1));
        Assert.False(DailyRewardRules.ShouldOffer(record, 5, false, Monday.AddDays(1).AddHours(2)));
        Assert.True(DailyRewardRules.ShouldOffer(record, 5, false, Monday.AddDays(2)));

        // A clock set back across midnight to the evening before (still before 23:00), a day or a week after collecting
        // gives no second reward.
        foreach (var back in new[] { TimeSpan.FromHours(13.5), TimeSpan.FromDays(1), TimeSpan.FromDays(7) })
        {
            Assert.False(DailyRewardRules.ShouldOffer(record, 5, false, Monday.AddDays(1) - back));
        }
    }

    /// <summary>
    /// Weekly bonuses fall on indexes 6, 13, 20 and 27, as weeklies 0 to 3; -1 stands for a day
    /// without one.
    /// </summary>
    [Theory]
    [InlineData(9, 9, -1)]
    [InlineData(6, 6, 0)] // the seventh day pays the first weekly bonus
    [InlineData(27, 27, 3)]
    [InlineData(28, 0, -1)] // a finished sequence starts again before it is read
    [InlineData(40, 0, -1)]
    public void CollectsTheNextDayAndWrapsFirst(int index, int day, int weekly)
    {
        var config = Shipped();
        var record = new DailyRewardData { lastRewardIndex = index };
        var result = DailyRewardRules.Collect(record, config, Monday);
        Assert.Equal(day, result.Day);
        Assert.Same(config.items[day].rewards, result.Rewards);
        // The index is advanced but not wrapped here: collecting day 27 stores 28, and the next
        // Collect turns that into day 0. Index 40 pays day 0 and stores 1.
        Assert.Equal(day + 1, record.lastRewardIndex);
        Assert.Equal(weekly, result.WeeklyIndex);
        Assert.Equal(weekly >= 0, result.WeeklyRewards is not null);
    }

    [Fact]
    public void ShippedTableFitsTheWindow()
    {
        var config = Shipped();
        Assert.Equal(28, config.items.Length);
        // These thresholds count days from one, so the 7 is reached at index 6.
        Assert.Equal([7, 14, 21, 28], config.weeklyRewardAfterDays);
        Assert.Equal(4, config.weeklyItems.Length);
        foreach (var reward in config.items.Concat(config.weeklyItems).SelectMany(item =>
                 {
                     // One or two rewards an entry, matching the two slots a cell is given in
                     // DailyRewardCellTests.
                     Assert.InRange(item.rewards.Length, 1, 2);
                     return item.rewards;
                 }))
        {
            Assert.True(reward.amount > 0);
            if (reward.type == RewardType.Currency)
            {
                Assert.Contains(reward.subtype, new[] { 0, 2 });
            }
        }
    }

    /// <summary>
    /// Hearts of subtype 1 are minutes and get an "m", while subtype 0 shows a bare number. Targets
    /// go by kind, with currency split by subtype: 0 flies to 1 and 2 flies to 2.
    /// </summary>
    [Theory]
    [InlineData(RewardType.Hearts, 1, 30, "30m", 0)]
    [InlineData(RewardType.Currency, 0, 12500, "12500", 1)]
    [InlineData(RewardType.Hearts, 0, 2, "2", 0)]
    [InlineData(RewardType.Currency, 0, 100, "100", 1)]
    [InlineData(RewardType.Currency, 2, 5, "5", 2)]
    [InlineData(RewardType.Boosters, 3, 1, "1", 3)]
    public void LabelsAndFlyTargets(RewardType type, int subtype, int amount, string text, int target)
    {
        var reward = new RewardItem { type = type, subtype = subtype, amount = amount };
        Assert.Equal(text, RewardGranter.AmountText(reward));
        Assert.Equal(target, RewardGranter.GetTargetIdx(type, subtype));
        // Index 9 lies in the second block of seven, which starts at 7.
        Assert.Equal(7, DailyRewardRules.BlockStart(9, 7));
    }
}

/// <summary>
/// Fills one cell twice, with two rewards and then with one, because a cell is reused and
/// SetRewards has to hide the slots the new content leaves free.
/// </summary>
public sealed class DailyRewardCellTests
{
    private static RewardItem Reward(RewardType type, int subtype, int amount) => new() { type = type, subtype = subtype, amount = amount };

    [Fact]
    public void RefillingACellClearsWhatItShowedBefore()
    {
        // The icon and amount slots are wired by hand, two of each, since the cell is built
        // without a prefab.
        var cell = Glimmerdale.Engine.Node.CreateUI("Cell").AddComponent<DailyRewardItemView>();
        cell.rewardIcons = [.. Enumerable.Range(0, 2).Select(i => Glimmerdale.Engine.Node.CreateUI("Icon" + i, cell.Node).AddComponent<Glimmerdale.Engine.Drawing.Image>())];
        cell.rewardAmounts = [.. Enumerable.Range(0, 2).Select(i => Glimmerdale.Engine.Node.CreateUI("Amount" + i, cell.Node).AddComponent<Glimmerdale.Engine.Text.Label>())];

        cell.SetRewards([Reward(RewardType.Currency, 0, 100), Reward(RewardType.Boosters, 2, 1)]);
        Assert.Equal(2, cell.RewardIcons.Count);

        // The weekly bonus of one reward replaces a day of two: the second slot must not keep the booster.
        cell.SetRewards([Reward(RewardType.Hearts, 1, 60)]);
        // RewardIcons lists just the icons in use, whereas the rewardIcons field keeps both slots,
        // so the hidden one can still be inspected.
        Assert.Single(cell.RewardIcons);
        Assert.True(cell.rewardIcons[0].Node.ActiveSelf);
        Assert.False(cell.rewardIcons[1].Node.ActiveSelf);
        Assert.False(cell.rewardAmounts[1].Node.ActiveSelf);
        Assert.Equal("60m", cell.rewardAmounts[0].Text);
    }
}
