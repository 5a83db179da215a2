/*
 * Follows the lottery from its tables to the player's balance. LotteryRules supplies the bust
 * chance, type and four entries of each round, then Busts and Pick settle a pick; LotteryIcons
 * merges the winnings before they are claimed, and LotteryPlays keeps the daily free play and the
 * price of further ones. A null reward is the empty ticket. Rounds count from one while the lists
 * count from zero. The last play's date lives in Prefs, which are wiped around each test.
 */
using Glimmerdale.Engine;
using Glimmerdale.Game.Bonus.Lottery;
using Glimmerdale.Game.Tests.Core.Data;
using Ornica.Models;
using Ornica.ScriptableObjects.Wallet;

namespace Glimmerdale.Game.Tests.Bonus;

[Collection(DataCollection.Name)]
public sealed class LotteryTests : IDisposable
{
    private readonly DataScope _scope = new();

    /// <summary>
    /// A date left in Prefs would make the free play look used. The scope field is set before this
    /// body runs, so the wipe already happens inside it.
    /// </summary>
    public LotteryTests() => Prefs.DeleteAll();

    public void Dispose()
    {
        Prefs.DeleteAll();
        _scope.Dispose();
    }

    [Fact]
    public void RoundsFollowTheTables()
    {
        var chances = LotteryRules.LoseChances();
        Assert.Equal(30, chances.Count);
        Assert.Equal([25, 25, 35, 35, 0, 35, 35, 45, 45, 0], chances.Take(10));
        Assert.Equal([75, 75, 75, 75, 0], chances.Skip(25));
        // Every fifth round cannot bust; round - 1 turns the round number into a list index.
        Assert.All(new[] { 5, 10, 15, 20, 25, 30 }, round => Assert.Equal(0, chances[round - 1]));

        var common = LotteryRules.CommonRewards(null, null);
        var jackpots = LotteryRules.JackpotRewards(null, null);
        Assert.Equal(16, common.Count);
        Assert.All(jackpots.Values, pool => Assert.Equal(10, pool.Count));
        var types = LotteryRules.RoundTypes(jackpots);
        // Index 4 is round 5 and index 19 is round 20, the number that also keys the jackpots
        // dictionary.
        Assert.Equal(LotteryRoundType.Win, types[4]);
        Assert.Equal(LotteryRoundType.Jackpot, types[19]);
        Assert.Equal(LotteryRoundType.Default, types[0]);

        for (var seed = 0; seed < 40; seed++)
        {
            var random = new GameRandom(seed);
            var normal = LotteryRules.RewardsForRound(3, common, jackpots, random);
            Assert.Equal(4, normal.Count);
            // Round 3 can bust, so exactly one of its four entries is the empty ticket. Round 15
            // has a chance of 0 and therefore holds none.
            Assert.Single(normal, reward => reward is null);
            Assert.DoesNotContain(null, LotteryRules.RewardsForRound(15, common, jackpots, random));
            var jackpot = LotteryRules.RewardsForRound(20, common, jackpots, random);
            // A jackpot round draws four different rewards, and all of them come from the pool of
            // its own round.
            Assert.Equal(4, jackpot.Distinct().Count());
            Assert.All(jackpot, reward => Assert.Contains(reward, jackpots[20]));
        }
    }

    /// <summary>
    /// A bust needs both a draw strictly below the chance and all four entries; with three left the
    /// empty ticket has gone.
    /// </summary>
    [Theory]
    [InlineData(24, 25, 4, true)]
    [InlineData(25, 25, 4, false)] // a chance of 25 busts on 0 .. 24 of 0 .. 100
    [InlineData(0, 0, 4, false)] // a round that cannot bust
    [InlineData(0, 75, 3, false)] // the pick after a continued bust
    public void BustsBelowTheChanceWhileTheEmptyTicketIsIn(int draw, int chance, int entries, bool busts) =>
        Assert.Equal(busts, LotteryRules.Busts(draw, chance, entries));

    [Fact]
    public void ABustThenAContinuedPickAlwaysWinsTheFirstPrize()
    {
        var random = new GameRandom(7);
        var gold = new LotteryCurrencyReward(CurrencyType.Gold, 2, null);
        var dollars = new LotteryCurrencyReward(CurrencyType.Dollar, 150, null);
        var joker = new LotteryBoosterReward(BoostersType.Joker, 1, null);
        var round = new List<LotteryReward?> { null, gold, dollars, joker };

        // A bust gives null for the pick and also removes the empty ticket from the list passed
        // in. The next Pick depends on that, as it works on the three rewards left.
        var (selected, others) = LotteryRules.Pick(round, 3, bust: true, random);
        Assert.Null(selected);
        // The others may come in any order, so they are sorted by their place in the round before
        // comparing.
        Assert.Equal([gold, dollars, joker], others.OrderBy(round.IndexOf));
        Assert.Equal([gold, dollars, joker], round);

        (selected, others) = LotteryRules.Pick(round, 2, bust: false, random);
        // The seat picked is 2, yet the prize is the first in the list: the number chooses a card,
        // not the reward.
        Assert.Same(gold, selected);
        Assert.Equal(2, others.Count);

        // Without a bust the pick wins the first prize and one of the others shows the empty ticket.
        var fresh = new List<LotteryReward?> { null, dollars, gold, joker };
        (selected, others) = LotteryRules.Pick(fresh, 3, bust: false, random);
        // Dollars stand before gold in this list, so winning them shows that the order decides and
        // not the kind of reward.
        Assert.Same(dollars, selected);
        Assert.Contains(null, others);
    }

    [Fact]
    public void AHaulMergesByKindAndIsGrantedWhole()
    {
        var model = new PlayerModel { level = 5 };
        PlayerModel.Instance = model;
        // Currency is paid through the wallet and boosters through the model; both lead to the
        // same player, so all balances can be read from the model.
        var wallet = new PlayerWalletCasino();
        wallet.SetPlayerModel(model);
        var gold = model.GetCurrencyAmount(CurrencyType.Gold);
        var dollars = model.GetCurrencyAmount(CurrencyType.Dollar);
        var jokers = model.GetBoostersAmount(BoostersType.Joker);
        var won = new List<LotteryReward?>
        {
            new LotteryCurrencyReward(CurrencyType.Gold, 1, wallet), new LotteryBoosterReward(BoostersType.Joker, 1, model),
            new LotteryCurrencyReward(CurrencyType.Gold, 3, wallet), new LotteryCurrencyReward(CurrencyType.Dollar, 150, wallet),
            new LotteryBoosterReward(BoostersType.Joker, 2, model), null,
        };

        var merged = LotteryIcons.Merge(won);
        // Kinds keep the order in which they first appear: gold 1 + 3 = 4, jokers 1 + 2 = 3,
        // dollars 150. The null entry is skipped.
        Assert.Equal([4, 3, 150], merged.Select(reward => reward.Amount));
        Assert.Equal(1, won[0]!.Amount); // the won records stay as they were
        // Claiming the merged rewards must pay the whole haul, so the balances below rise by the
        // same sums as claiming each win would give.
        foreach (var reward in merged)
        {
            reward.ClaimReward();
        }

        Assert.Equal(gold + 4, model.GetCurrencyAmount(CurrencyType.Gold));
        Assert.Equal(dollars + 150, model.GetCurrencyAmount(CurrencyType.Dollar));
        Assert.Equal(jokers + 3, model.GetBoostersAmount(BoostersType.Joker));
    }

    [Fact]
    public void FreePlayComesBackAtLocalMidnightAndPaidPlaysClimbTheLadder()
    {
        Assert.False(LotteryPlays.FreePlayUsedToday()); // nothing stored yet
        // A stored text that is no date counts as no play at all, so the free play stays open.
        Prefs.SetString(LotteryPlays.LastLotteryDate, "not a date");
        Assert.False(LotteryPlays.FreePlayUsedToday());

        // A start at 23:59 is today's; from midnight the free play is back.
        _scope.Clock.Advance(DataScope.Start.Date.AddHours(23).AddMinutes(59) - DataScope.Start);
        LotteryPlays.WriteDate(LotteryPlays.Today);
        Assert.True(LotteryPlays.FreePlayUsedToday());
        // From 23:59 to midnight is one minute.
        Assert.Equal("00:01:00", LotteryPlays.Countdown(LotteryPlays.Tomorrow - Clock.Now));
        _scope.Clock.Advance(TimeSpan.FromMinutes(1));
        Assert.False(LotteryPlays.FreePlayUsedToday());
        Assert.Equal("00:00:00", LotteryPlays.Countdown(TimeSpan.FromSeconds(-1))); // a countdown past midnight never reads below zero

        // The local clock is trusted as it stands: set back a day, the stored day is no longer today.
        LotteryPlays.WriteDate(LotteryPlays.Today);
        _scope.Clock.Advance(TimeSpan.FromDays(-1));
        Assert.False(LotteryPlays.FreePlayUsedToday());

        // Each paid play adds 5 to a price that starts at 10: after 3 plays it is 10 + 3 x 5 = 25.
        // It reaches 50 after 8 plays and stays there.
        Assert.Equal([10, 15, 20, 25, 30, 35, 40, 45, 50, 50, 50], Enumerable.Range(0, 11).Select(LotteryPlays.PriceAfter));
    }
}
