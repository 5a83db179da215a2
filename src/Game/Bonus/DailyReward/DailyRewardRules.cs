using Ornica.Models;

namespace Glimmerdale.Game.Bonus.DailyReward;

/// <summary>When the lobby offers the daily reward, and how a collection moves the sequence on.</summary>
public static class DailyRewardRules
{
    public const int MinLevelExclusive = 3;
    public const int LastOfferHour = 22;

    /// <summary>The record a player gets on the first lobby visit; stamping it now keeps the first day free of the reward.</summary>
    public static DailyRewardData NewRecord(DateTime now) => new() { lastRewardIndex = 0, lastTimeCollected = now, firstInit = now };

    /// <summary>
    /// Once a calendar day (not merely another day of the month), past level 3, outside the event, before 23:00. Only a
    /// later day counts: a clock set back a day would otherwise give the day's reward again.
    /// </summary>
    public static bool ShouldOffer(DailyRewardData data, int level, bool markTessaEventActive, DateTime now) =>
        level > MinLevelExclusive
        && !markTessaEventActive
        && now.Hour <= LastOfferHour
        && data.lastTimeCollected.Date < now.Date;

    /// <summary>Starts the sequence again once every day of it was collected; true when the index changed.</summary>
    public static bool Wrap(DailyRewardData data, int itemCount)
    {
        if (data.lastRewardIndex < itemCount && data.lastRewardIndex >= 0)
        {
            return false;
        }

        data.lastRewardIndex = 0;
        return true;
    }

    /// <summary>The first day shown on the strip: the start of the block of cells that holds the next day.</summary>
    public static int BlockStart(int index, int cells) => index - (index % cells);

    /// <summary>Collects the next day: wraps first so the index never reads past the days, then advances it.</summary>
    public static DailyRewardCollection Collect(DailyRewardData data, DailyRewardConfig config, DateTime now)
    {
        Wrap(data, config.items.Length);
        var day = data.lastRewardIndex;
        data.lastRewardIndex = day + 1;
        data.lastTimeCollected = now;
        var weekly = Array.IndexOf(config.weeklyRewardAfterDays, day + 1);
        var weeklyRewards = weekly >= 0 && weekly < config.weeklyItems.Length ? config.weeklyItems[weekly].rewards : null;
        return new DailyRewardCollection(day, config.items[day].rewards, weekly, weeklyRewards);
    }
}

/// <summary>The outcome of one collection: the day collected and, on a threshold day, the weekly bonus and its index.</summary>
public sealed record DailyRewardCollection(int Day, RewardItem[] Rewards, int WeeklyIndex, RewardItem[]? WeeklyRewards);
