/*
 * Checks LivesRefill.TryBuy on both sides of the price. The player model gets an exact balance and
 * one life, and a signal bus records what the purchase fires. A successful purchase fills the
 * lives, takes the price and fires one player update; a refused one changes neither lives nor
 * balance and asks for the store popup.
 */
using Glimmerdale.Engine;
using Glimmerdale.Game.Social.Lives;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Game.UI.Framework;
using Ornica.Models;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Tests.Social.Lives;

[Collection(DataCollection.Name)]
public sealed class LivesRefillTests : IDisposable
{
    private readonly DataScope _scope = new();

    public void Dispose() => _scope.Dispose();

    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void A_refill_is_bought_with_enough_gold_and_otherwise_opens_the_store(int goldOverPrice, bool bought)
    {
        var model = new PlayerModel();
        var price = model.CurrentModelData.restorePrice;
        var cost = model.CurrentModelData.costType;
        // AddCurrencies takes a difference, so the current balance is subtracted to land exactly
        // on the wanted amount: price itself for 0, one below it for -1.
        model.AddCurrencies(cost, price + goldOverPrice - model.GetCurrencyAmount(cost));
        model.LivesController.LivesCount = 1;
        var bus = new SignalBus();
        // Both signals are declared before anything subscribes or fires.
        bus.DeclareSignal<OpenPopupSignal>();
        bus.DeclareSignal<UpdatedPlayerInfoSignal>();
        var opened = new List<string>();
        var updates = 0;
        bus.Subscribe<OpenPopupSignal>(signal => opened.Add(signal.popupName));
        bus.Subscribe<UpdatedPlayerInfoSignal>(() => updates++);

        Assert.Equal(bought, LivesRefill.TryBuy(model.LivesController, bus, audio: null));

        Assert.Equal(bought ? model.CurrentModelData.maxLives : 1, model.LivesController.LivesCount);
        // An exact balance is enough and ends at 0, while the refused purchase leaves price - 1
        // untouched.
        Assert.Equal(bought ? 0 : price - 1, model.GetCurrencyAmount(cost));
        Assert.Equal(bought ? [] : [PopupsScoup.InAppStorePopup], opened);
        Assert.Equal(bought ? 1 : 0, updates);
    }
}
