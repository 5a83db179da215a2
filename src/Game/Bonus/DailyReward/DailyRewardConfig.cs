namespace Glimmerdale.Game.Bonus.DailyReward;

/// <summary>What a reward grants: a lobby currency, lives, or a booster.</summary>
public enum RewardType
{
    Currency = 0,
    Hearts = 1,
    Boosters = 2,
}

/// <summary>One reward: its kind, the currency, lives kind or booster within it, and how much.</summary>
public class RewardItem
{
    public RewardType type;
    public int subtype;
    public int amount;
}

/// <summary>The rewards of one day of the sequence, or of one weekly bonus.</summary>
public class DailyRewardItem
{
    public RewardItem[] rewards = [];
}

/// <summary>The days of the daily reward and the weekly bonuses paid after some numbers of collected days.</summary>
public class DailyRewardConfig
{
    public const string ResourcePath = "Params/DailyRewardConfig";

    public int[] weeklyRewardAfterDays = [];
    public DailyRewardItem[] items = [];
    public DailyRewardItem[] weeklyItems = [];
}
