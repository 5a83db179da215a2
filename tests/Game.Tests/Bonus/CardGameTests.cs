/*
 * Exercises the card bonus round through CardGameRules: DealRound makes four cards, WinsPack
 * decides whether the pack is won, and Fill splits the cards into the picked one and the others.
 * The random source is seeded, so a failing case can be repeated. The last test leaves the round
 * and claims rewards on a PlayerModel to see that its balances move. Every test runs within a
 * DataScope that is disposed afterwards.
 */
using Glimmerdale.Engine;
using Glimmerdale.Game.Bonus.CardGame;
using Glimmerdale.Game.Tests.Core.Data;
using Ornica.Models;
using Ornica.ScriptableObjects.Wallet;

namespace Glimmerdale.Game.Tests.Bonus;

[Collection(DataCollection.Name)]
public sealed class CardGameTests : IDisposable
{
    private readonly DataScope _scope = new();

    public void Dispose() => _scope.Dispose();

    [Fact]
    public void ARoundDealsAPackAndThreeSinglesThatAreNeverMoney()
    {
        // Dealing is random, so the rules are checked over seeds 0 to 29 and not on one lucky
        // deal.
        for (var seed = 0; seed < 30; seed++)
        {
            var random = new GameRandom(seed);
            var models = CardGameRules.DealRound(null, random);
            Assert.Equal(4, models.Count);
            var pack = Assert.Single(models, model => model.IsPack);
            Assert.Equal(3, pack.Rewards.Count);
            Assert.All(models.Where(model => !model.IsPack), model => Assert.IsNotType<CurrencyReward>(Assert.Single(model.Rewards)));
            // Distinct over the three single rewards gives 3 only when no reward is dealt twice in
            // a round.
            Assert.Equal(3, models.Where(model => !model.IsPack).Select(model => model.Rewards[0]).Distinct().Count());
        }

        // Of the three packs, one holds 2 gold, one 150 dollars, one no money at all.
        var set = CardGameRules.RewardSet(null);
        // Each pack is a list of indexes into the reward set. SingleOrDefault gives the default
        // tuple for a pack without currency and throws if a pack holds two currency rewards.
        var money = CardGameRules.Packs.Select(pack => pack.Select(index => set[index]).OfType<CurrencyReward>()
            .Select(reward => (reward.CurrencyType, reward.Amount)).SingleOrDefault()).ToList();
        Assert.Equal([default, (CurrencyType.Gold, 2), (CurrencyType.Dollar, 150)], money);
    }

    [Theory]
    [InlineData(4, 4, false, true)] // won at or below the chance
    [InlineData(5, 4, false, false)]
    [InlineData(99, 100, false, true)] // the fourth round always has it
    [InlineData(0, 100, true, false)] // once a game
    public void ThePackIsWonAtOrBelowTheChanceOnce(int draw, int chance, bool collected, bool wins) =>
        Assert.Equal(wins, CardGameRules.WinsPack(draw, chance, collected));

    [Fact]
    public void ThePackGoesToThePickOrToTheFirstOtherCard()
    {
        var random = new GameRandom(3);
        var models = CardGameRules.DealRound(null, random);
        // The spread hands Fill a new list, so the second call below starts from the same four
        // cards whatever the first did to its own.
        var (picked, others, won) = CardGameRules.Fill([.. models], 3, winPack: false, random);
        Assert.False(picked.IsPack);
        Assert.False(won);
        Assert.True(others[0].IsPack);
        // Picked and others together must still be the four dealt cards, none lost or shown twice.
        Assert.Equal(4, others.Append(picked).Distinct().Count());

        (picked, others, won) = CardGameRules.Fill([.. models], 2, winPack: true, random);
        Assert.True(picked.IsPack && won);
        Assert.DoesNotContain(others, model => model.IsPack);
    }

    [Fact]
    public void PrizesGoToThePlayer()
    {
        var model = new PlayerModel { level = 5 };
        var gold = model.GetCurrencyAmount(CurrencyType.Gold);
        var safes = model.GetBoostersAmount(BoostersType.Safe);
        new CurrencyReward(CurrencyType.Gold, 2, model).ClaimReward();
        new BoosterReward(BoostersType.Safe, 1, model).ClaimReward();
        // A reward without a player must be claimable without an exception and add nothing, which
        // is why the count below rises by 1 and not 2.
        new BoosterReward(BoostersType.Safe, 1, null).ClaimReward();
        Assert.Equal(gold + 2, model.GetCurrencyAmount(CurrencyType.Gold));
        Assert.Equal(safes + 1, model.GetBoostersAmount(BoostersType.Safe));
    }
}
