using System.Globalization;
using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Common;
using Ornica.Models;
using Ornica.ScriptableObjects.Wallet;

namespace Glimmerdale.Game.Bonus.Lottery;

/// <summary>The ticket lottery's tables and draws, apart from the window that shows them.</summary>
public static class LotteryRules
{
    public const int TotalRounds = 30;
    public const int FailContinuePrice = 10;

    /// <summary>The order the pools list the boosters in.</summary>
    public static readonly BoostersType[] Boosters =
    [
        BoostersType.TwoRockets, BoostersType.TwoDynamites, BoostersType.Joker, BoostersType.Marker, BoostersType.Glove,
        BoostersType.Stick, BoostersType.Safe,
    ];

    public static readonly int[] WinDeals = [5, 15, 25];

    // Two rounds at the first chance, two at the second, then a round that cannot bust.
    private static readonly (int First, int Second)[] ChanceSteps = [(25, 35), (35, 45), (45, 45), (55, 55), (65, 65), (75, 75)];

    /// <summary>The chance of a bust in each round, round 1 first.</summary>
    public static List<int> LoseChances() =>
        [.. ChanceSteps.SelectMany(step => new[] { step.First, step.First, step.Second, step.Second, 0 })];

    /// <summary>The sixteen prizes an ordinary round draws from.</summary>
    public static List<LotteryReward> CommonRewards(PlayerModel? model, PlayerWalletCasino? wallet)
    {
        var rewards = new List<LotteryReward>();
        rewards.AddRange(Boosters.Select(type => new LotteryBoosterReward(type, 1, model)));
        rewards.AddRange(new[] { 1, 2, 3 }.Select(amount => new LotteryLivesReward(amount, model)));
        rewards.AddRange(new[] { 1, 2, 3 }.Select(amount => new LotteryCurrencyReward(CurrencyType.Gold, amount, wallet)));
        rewards.AddRange(new[] { 150, 175, 200 }.Select(amount => new LotteryCurrencyReward(CurrencyType.Dollar, amount, wallet)));
        return rewards;
    }

    /// <summary>The ten prizes of each jackpot round, by round.</summary>
    public static Dictionary<int, List<LotteryReward>> JackpotRewards(PlayerModel? model, PlayerWalletCasino? wallet)
    {
        List<LotteryReward> Pool(int boosters, int lives, int gold, int dollars) =>
        [
            .. Boosters.Select(type => (LotteryReward)new LotteryBoosterReward(type, boosters, model)),
            new LotteryLivesReward(lives, model),
            new LotteryCurrencyReward(CurrencyType.Gold, gold, wallet),
            new LotteryCurrencyReward(CurrencyType.Dollar, dollars, wallet),
        ];

        return new Dictionary<int, List<LotteryReward>>
        {
            [10] = Pool(2, 3, 5, 225),
            [20] = Pool(3, 4, 10, 250),
            [30] = Pool(4, 5, 15, 275),
        };
    }

    public static List<LotteryRoundType> RoundTypes(IReadOnlyDictionary<int, List<LotteryReward>> jackpots) =>
    [
        .. Enumerable.Range(1, TotalRounds).Select(round =>
            WinDeals.Contains(round) ? LotteryRoundType.Win : jackpots.ContainsKey(round) ? LotteryRoundType.Jackpot : LotteryRoundType.Default),
    ];

    /// <summary>
    /// The four tickets of a round: four different jackpot prizes, or three common prizes and, in a win deal a fourth,
    /// otherwise the empty ticket (null), shuffled.
    /// </summary>
    public static List<LotteryReward?> RewardsForRound(int round, IReadOnlyList<LotteryReward> common,
        IReadOnlyDictionary<int, List<LotteryReward>> jackpots, GameRandom? random = null)
    {
        random ??= GameRandom.Shared;
        var result = new List<LotteryReward?>();
        if (jackpots.TryGetValue(round, out var jackpot))
        {
            var pool = jackpot.ToList();
            for (var i = 0; i < 4; i++)
            {
                result.Add(TakeRandom(pool, random));
            }

            return result;
        }

        var candidates = common.Select(reward => reward.Copy()).ToList();
        for (var i = 0; i < 3; i++)
        {
            result.Add(TakeRandom(candidates, random));
        }

        result.Add(WinDeals.Contains(round) ? TakeRandom(candidates, random) : null);
        Shuffle(result, random);
        return result;
    }

    /// <summary>Whether a pick busts: a draw of 0 to 100 inclusive below the round's chance, while the empty ticket is in play.</summary>
    public static bool Busts(int draw, int loseChance, int entries) => draw < loseChance && entries > 3;

    public static int BustDraw() => GameRandom.Shared.Range(0, 101);

    /// <summary>
    /// What the picked ticket and the others show. A bust gives the picked ticket nothing and drops the empty entry from
    /// the round; otherwise the picked ticket takes the round's first prize and the others what is left, drawn at random.
    /// </summary>
    public static (LotteryReward? Selected, List<LotteryReward?> Others) Pick(List<LotteryReward?> round, int others, bool bust,
        GameRandom? random = null)
    {
        random ??= GameRandom.Shared;
        var copy = round.ToList();
        LotteryReward? selected = null;
        if (bust)
        {
            round.Remove(null);
            copy.Remove(null);
        }
        else
        {
            var index = copy.FindIndex(entry => entry is not null);
            selected = copy[index];
            copy.RemoveAt(index);
        }

        var shown = new List<LotteryReward?>();
        for (var i = 0; i < others && copy.Count > 0; i++)
        {
            shown.Add(TakeRandom(copy, random));
        }

        return (selected, shown);
    }

    /// <summary>The swap shuffle from the end: for n from the count down to 2, entries n - 1 and a draw of 0 .. n - 1 change places.</summary>
    public static void Shuffle<T>(IList<T> list, GameRandom random)
    {
        for (var n = list.Count; n > 1; n--)
        {
            list.Swap(n - 1, random.Range(0, n));
        }
    }

    private static T TakeRandom<T>(List<T> list, GameRandom random)
    {
        var index = random.Range(0, list.Count);
        var item = list[index];
        list.RemoveAt(index);
        return item;
    }
}

/// <summary>The free play once a local calendar day, and the gold ladder of the plays after it, in the preferences.</summary>
public static class LotteryPlays
{
    public const string LastLotteryDate = "LastLotteryDate";
    public const string LotteryLaunchesKey = "LotteryLaunches";

    public static readonly int[] Prices = [10, 15, 20, 25, 30, 35, 40, 45, 50];

    public static DateTime Today => Clock.Now.Date;

    public static DateTime Tomorrow => Today.AddDays(1);

    public static int PriceAfter(int launches) => Prices[Math.Clamp(launches, 0, Prices.Length - 1)];

    /// <summary>The stored day of the last start; a missing or unreadable value is none.</summary>
    public static DateTime? LastDate() =>
        DateTime.TryParse(Prefs.GetString(LastLotteryDate), CultureInfo.CurrentCulture, DateTimeStyles.None, out var date) ? date : null;

    public static bool FreePlayUsedToday() => LastDate() is { } date && date == Today;

    public static void WriteDate(DateTime day) =>
        Prefs.SetString(LastLotteryDate, day.Date.ToString(CultureInfo.CurrentCulture));

    /// <summary>The two-digit hours, minutes and seconds of a countdown; one that has run out reads 00:00:00.</summary>
    public static string Countdown(TimeSpan remaining)
    {
        var left = remaining < TimeSpan.Zero ? TimeSpan.Zero : remaining;
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", (int)left.TotalHours, left.Minutes, left.Seconds);
    }
}
