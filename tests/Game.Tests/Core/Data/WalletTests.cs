/*
 * Checks the player's balances in PlayerModel and the events that PlayerWalletCasino raises on top
 * of them. A test makes a model, hands it to a wallet through SetPlayerModel where events matter,
 * and then compares the balances or the order of callbacks. The DataScope held for each test is
 * released in Dispose, and the shared collection keeps xUnit from running these tests beside
 * others that use the same static state.
 */
using Ornica.Models;
using Ornica.ScriptableObjects.Wallet;

namespace Glimmerdale.Game.Tests.Core.Data;

[Collection(DataCollection.Name)]
public sealed class WalletTests : IDisposable
{
    private readonly DataScope _scope = new();

    public void Dispose() => _scope.Dispose();

    [Theory]
    [InlineData(99, false, 99)]
    [InlineData(100, true, 0)]
    public void Spending_checks_the_balance_and_reports_in_order(int gold, bool spent, int left)
    {
        var model = new PlayerModel();
        // Adding the difference makes the balance exactly gold, whatever a new model starts with:
        // for 99, 99 - 210 adds -111.
        model.AddCurrencies(CurrencyType.Gold, gold - model.amountCoins);
        var wallet = new PlayerWalletCasino();
        wallet.SetPlayerModel(model);
        var heard = new List<string>();
        wallet.SpentCurrency += type => heard.Add("spent " + type);
        wallet.Save += () => heard.Add("save");

        wallet.SpendCurrency(CurrencyType.Gold, 100, () => heard.Add("refused"));

        // The order counts: the spending is announced before the save, and a refusal raises
        // neither event.
        Assert.Equal(spent ? ["spent Gold", "save"] : ["refused"], heard);
        Assert.Equal(left, model.amountCoins);
    }

    [Fact]
    public void The_wallet_keeps_fields_and_maps_in_step_and_may_go_below_zero()
    {
        var model = new PlayerModel();
        // A new model holds 210 coins, so 210 - 500 gives -290; the result is not held at zero.
        Assert.Equal(-290, model.AddCurrencies(CurrencyType.Gold, -500));
        Assert.Equal(-290, model.amountCoins);
        // A price equal to the balance can be paid, and one coin more cannot.
        Assert.True(model.CanSpendCurrency(CurrencyType.Gold, -290));
        Assert.False(model.CanSpendCurrency(CurrencyType.Gold, -289));

        // A copy made to hold a cloud save has no wallet until a text is applied to it.
        var copy = new PlayerModel();
        // Making a second model must not take over Instance.
        Assert.Same(model, PlayerModel.Instance);
        Assert.Equal(0, copy.GetCurrencyAmount(CurrencyType.Gold));
        copy.FromJson(model.ToJson());
        Assert.Equal(-290, copy.GetCurrencyAmount(CurrencyType.Gold));

        model.AddBoosters(BoostersType.Glove, 2);
        model.SpendBoosters(BoostersType.Glove, 3);
        // 2 - 3 leaves -1, yet the booster stays unlocked and is listed once.
        Assert.Equal(-1, model.amountGloves);
        Assert.Equal([BoostersType.Glove], model.UnlockedBoosters);
    }

    [Fact]
    public void A_wallet_operation_after_the_debug_reset_keeps_the_new_balances()
    {
        var model = new PlayerModel();
        model.IncreasePlayerCurrency();
        Assert.Equal(10210, model.amountCoins);

        model.SetDefaultData();
        model.AddCurrencies(CurrencyType.Dollar, 1);

        // The reset takes the coins from 10210 back to 210; the added dollar must land on the
        // reset balance, not bring the old one back.
        Assert.Equal((351, 210, 20), (model.amountMoney, model.amountCoins, model.AmountPalette));
    }

    [Fact]
    public void Boosters_of_time_extend_infinite_lives_through_the_wallet()
    {
        var wallet = new PlayerWalletCasino();
        var model = new PlayerModel();
        wallet.SetPlayerModel(model);
        var saves = 0;
        wallet.Save += () => saves++;

        wallet.AddBoosters(BoostersType.Time, 10);

        Assert.True(model.LivesInfiniteTimer.IsTimerRunning(out var left));
        Assert.Equal(TimeSpan.FromMinutes(10), left);
        Assert.Equal(1, saves);
    }
}
