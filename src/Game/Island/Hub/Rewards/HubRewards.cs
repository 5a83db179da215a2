using Glimmerdale.Engine;
using Glimmerdale.Game.Core;
using Ornica.Meta.ScriptableObjects.Wallet;
using Ornica.Meta.Utility;
using Ornica.ScriptableObjects.Wallet;
using IslandCurrency = Ornica.Meta.ScriptableObjects.Wallet.CurrencyType;

namespace Glimmerdale.Game.Island.Hub;

/// <summary>Where one kind of island reward is paid.</summary>
public enum RewardStore
{
    /// <summary>Nothing keeps it: the kind has no stock on the island.</summary>
    None,
    Coins,
    Crystals,
    Booster,
    Lives,
    InfiniteMinutes,
}

/// <summary>
/// Pays the island's rewards (the Blitz chain's, the daily calendar's) into the island wallet and the lives, each
/// reward once under its own id.
/// </summary>
/// <remarks>
/// A reward is first written to a small ledger of pending rewards, then paid: the wallet takes its coins, crystals
/// and boosters in one save that also records the id, and the lives are brought up to the count and the end of
/// infinite lives noted in the ledger. Only then does the ledger move the id to its paid list. A kill at any step
/// leaves the reward pending; the island pays what is missing when it next opens, and a store that holds it already is
/// left alone.
/// </remarks>
public static class HubRewards
{
    public const string LedgerFile = DataManager.ISLAND_REWARDS_JSON_NAME;

    /// <summary>How many paid ids the ledger keeps; older ones are forgotten (their sources have long moved on).</summary>
    public const int RememberedIds = 64;

    private static RewardLedger? _ledger;

    static HubRewards() => StaticState.Register(() => _ledger = null);

    /// <summary>Where a kind goes; a booster kind also names its stock.</summary>
    public static (RewardStore Store, BoostersType Booster) StoreOf(CommonCurrencyType type) => type switch
    {
        CommonCurrencyType.coins => (RewardStore.Coins, default),
        CommonCurrencyType.crystals => (RewardStore.Crystals, default),
        CommonCurrencyType.bombs => (RewardStore.Booster, BoostersType.TwoDynamites),
        CommonCurrencyType.rocket => (RewardStore.Booster, BoostersType.TwoRockets),
        CommonCurrencyType.magicBall => (RewardStore.Booster, BoostersType.Joker),
        CommonCurrencyType.spear => (RewardStore.Booster, BoostersType.Stick),
        // The umbrella runs on the spear's stock.
        CommonCurrencyType.umbrella => (RewardStore.Booster, BoostersType.Stick),
        CommonCurrencyType.hoopNet => (RewardStore.Booster, BoostersType.Safe),
        CommonCurrencyType.pointer => (RewardStore.Booster, BoostersType.Glove),
        CommonCurrencyType.boomerang => (RewardStore.Booster, BoostersType.Marker),
        CommonCurrencyType.life => (RewardStore.Lives, default),
        CommonCurrencyType.infinityHearts => (RewardStore.InfiniteMinutes, default),
        // Birds, moves and an undrawn gift chest have no stock to go to; "nope" is nothing.
        _ => (RewardStore.None, default),
    };

    /// <summary>A calendar bonus as the reward kind it pays; the player's first calendar gift is its infinite lives.</summary>
    public static CurrencyInfo FromDaily(DailyBonusData bonus)
    {
        var (type, count) = bonus.BonusType switch
        {
            DailyBonusType.sapphire => (CommonCurrencyType.crystals, bonus.BonusCount),
            DailyBonusType.coins50 or DailyBonusType.coins100 => (CommonCurrencyType.coins, bonus.BonusCount),
            DailyBonusType.boomerang => (CommonCurrencyType.boomerang, bonus.BonusCount),
            DailyBonusType.spear => (CommonCurrencyType.spear, bonus.BonusCount),
            DailyBonusType.rocketBonus => (CommonCurrencyType.rocket, bonus.BonusCount),
            DailyBonusType.bombBonus => (CommonCurrencyType.bombs, bonus.BonusCount),
            DailyBonusType.rainbowSphere => (CommonCurrencyType.magicBall, bonus.BonusCount),
            DailyBonusType.birds => (CommonCurrencyType.birds, bonus.BonusCount),
            DailyBonusType.infinityHearts => (CommonCurrencyType.infinityHearts, bonus.BonusCount),
            DailyBonusType.firstDaily => (CommonCurrencyType.infinityHearts, LifesManager.FIRST_DAILY_LIFE_TIME),
            DailyBonusType.pointer => (CommonCurrencyType.pointer, bonus.BonusCount),
            DailyBonusType.hoopNet => (CommonCurrencyType.hoopNet, bonus.BonusCount),
            DailyBonusType.umbrella => (CommonCurrencyType.umbrella, bonus.BonusCount),
            _ => (CommonCurrencyType.nope, 0),
        };
        return new CurrencyInfo { Icon = bonus.BonusIcon, Type = type, Count = count };
    }

    /// <summary>Whether the reward of this id has been paid or is being paid.</summary>
    public static bool Knows(string id) => Ledger.Knows(id);

    /// <summary>
    /// Pays a reward once: false, paying nothing, when the id was paid before. Amounts of 0 or less and kinds with
    /// no stock are left out.
    /// </summary>
    public static bool Grant(string id, IEnumerable<CurrencyInfo> rewards)
    {
        var ledger = Ledger;
        if (ledger.Knows(id))
        {
            Log.Info("The reward " + id + " has been paid already.");
            return false;
        }

        var entry = new PendingReward
        {
            Id = id,
            Rewards = [.. rewards.Where(static r => r.Count > 0 && StoreOf(r.Type).Store != RewardStore.None).Select(static r => new RewardAmount { Type = r.Type, Count = r.Count })],
        };
        var lives = LifesManager.Instance;
        var extraLives = entry.Sum(RewardStore.Lives);
        if (extraLives > 0)
        {
            entry.LivesAtLeast = Math.Min(lives.LifeCount + extraLives, Math.Max(lives.LifeCount, lives.Lifes.GetMaxLifes()));
        }

        var minutes = entry.Sum(RewardStore.InfiniteMinutes);
        if (minutes > 0)
        {
            entry.InfiniteUntil = InfiniteBase(lives).AddMinutes(minutes);
        }

        ledger.Pending.Add(entry);
        ledger.Save();
        Pay(entry);
        ledger.Settle(entry);
        return true;
    }

    /// <summary>Pays whatever a stopped run left pending; the hub calls it as the island opens.</summary>
    public static void ResumePending()
    {
        var ledger = Ledger;
        foreach (var entry in ledger.Pending.ToList())
        {
            Log.Info("Paying the reward " + entry.Id + " left pending.");
            Pay(entry);
            ledger.Settle(entry);
        }
    }

    private static RewardLedger Ledger => _ledger ??= RewardLedger.Load();

    private static void Pay(PendingReward entry)
    {
        var currencies = new Dictionary<IslandCurrency, int>();
        var boosters = new Dictionary<BoostersType, int>();
        foreach (var reward in entry.Rewards)
        {
            var (store, booster) = StoreOf(reward.Type);
            switch (store)
            {
                case RewardStore.Coins:
                    currencies[IslandCurrency.Coins] = currencies.GetValueOrDefault(IslandCurrency.Coins) + reward.Count;
                    break;
                case RewardStore.Crystals:
                    currencies[IslandCurrency.Crystals] = currencies.GetValueOrDefault(IslandCurrency.Crystals) + reward.Count;
                    break;
                case RewardStore.Booster:
                    boosters[booster] = boosters.GetValueOrDefault(booster) + reward.Count;
                    break;
            }
        }

        if (currencies.Count > 0 || boosters.Count > 0)
        {
            PlayerManager.Instance.Wallet.AddRewardOnce(entry.Id, currencies, boosters, RememberedIds);
        }

        var lives = LifesManager.Instance;
        if (entry.LivesAtLeast is { } target && lives.LifeCount < target)
        {
            lives.AddLife(target - lives.LifeCount);
        }

        if (entry.InfiniteUntil is { } until)
        {
            var missing = (int)Math.Round((until - InfiniteBase(lives)).TotalMinutes);
            if (missing > 0)
            {
                lives.SetInfinityLifeTimer(missing);
                lives.SaveTimer();
            }
        }
    }

    // Infinite lives added now run on from their current end, or from now when none run.
    private static DateTime InfiniteBase(LifesManager lives)
    {
        var now = Clock.UtcNow;
        var end = lives.Lifes.InfinityTimer;
        return end.Year != 1 && end > now ? end : now;
    }
}

/// <summary>One reward amount as the ledger keeps it.</summary>
public sealed class RewardAmount
{
    public CommonCurrencyType Type;
    public int Count;
}

/// <summary>A reward written down before it is paid, with the lives it brings as the counts they must reach.</summary>
public sealed class PendingReward
{
    public string Id = "";
    public List<RewardAmount> Rewards = [];

    /// <summary>The life count the reward's lives bring the player to (the maximum at most), when it gives lives.</summary>
    public int? LivesAtLeast;

    /// <summary>When the reward's infinite lives end (UTC), when it gives them.</summary>
    public DateTime? InfiniteUntil;

    public int Sum(RewardStore store) => Rewards.Where(r => HubRewards.StoreOf(r.Type).Store == store).Sum(static r => r.Count);
}

/// <summary>The rewards being paid and the ids of those paid, in their own file of the data folder.</summary>
public sealed class RewardLedger
{
    public List<PendingReward> Pending = [];
    public List<string> Paid = [];

    public bool Knows(string id) => Paid.Contains(id, StringComparer.Ordinal) || Pending.Exists(p => string.Equals(p.Id, id, StringComparison.Ordinal));

    /// <summary>The saved ledger; a missing or damaged file (set aside) gives an empty one.</summary>
    public static RewardLedger Load()
    {
        DataManager.TryLoadRecord<RewardLedger>(HubRewards.LedgerFile, out var ledger);
        ledger ??= new RewardLedger();
        ledger.Pending ??= [];
        ledger.Paid ??= [];
        ledger.Pending.RemoveAll(static p => p is null || string.IsNullOrEmpty(p.Id));
        foreach (var pending in ledger.Pending)
        {
            pending.Rewards ??= [];
        }

        return ledger;
    }

    public void Save() => DataManager.SaveRecord(this, HubRewards.LedgerFile);

    /// <summary>The reward is paid everywhere: its id moves to the paid list.</summary>
    public void Settle(PendingReward entry)
    {
        Pending.Remove(entry);
        Paid.Add(entry.Id);
        if (Paid.Count > HubRewards.RememberedIds)
        {
            Paid.RemoveRange(0, Paid.Count - HubRewards.RememberedIds);
        }

        Save();
    }
}
