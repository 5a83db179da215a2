/*
 * Covers buying items for a location, from choosing a look to completing the place. The
 * constructor substitutes a small content table, sets the balances and loads four items' prices
 * and rewards into a MetaScreenMediator; tests then act through Buy or the story call and inspect
 * the model, the recording view and the services. Completion has a second half: a purchase leaves
 * a callback in the view's PendingPrestige, and tests that need the move to the next location
 * invoke it themselves.
 */
using Glimmerdale.Engine;
using Glimmerdale.Game.Lobby;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Game.UI.Framework;
using Ornica.Models;
using Ornica.Models.Data;
using Ornica.Services;

namespace Glimmerdale.Game.Tests.Lobby;

[Collection(DataCollection.Name)]
public sealed class PurchaseTests : IDisposable
{
    private readonly DataScope _scope = new();
    private readonly PlayerModel _model = new();
    private readonly RecordingView _view = new();
    private readonly RecordingServices _services = new();
    private readonly MetaScreenMediator _lobby;

    public PurchaseTests()
    {
        // Tahoe completes at 30 Prestige; item 2 costs dollars and gold; item 3 pays gold first and Prestige second.
        Container.Project.Substitute<IContentTables>(new TablesFrom(_ => """{"defaultPrestige":999,"locationConfigs":[{"location":"Tahoe","prestige":30}]}"""));
        _model.CheckLocationProgress(0, true);
        // Adding the difference gives exactly 100 dollars whatever the model starts with: from 250
        // it would add -150. The next line does the same for 10 gold.
        _model.AddCurrencies(CurrencyType.Dollar, 100 - _model.amountMoney);
        _model.AddCurrencies(CurrencyType.Gold, 10 - _model.amountCoins);
        _lobby = new MetaScreenMediator(_model, _view, _services);
        _lobby.LoadEconomics(new LocationsEconomicContainer
        {
            lobbyContainer =
            [
                new EconomicsLobbyContainer
                {
                    LocationName = "Tahoe",
                    ObjectsData =
                    [
                        Item(1, [new(CurrencyType.Dollar, 100)], [new(CurrencyType.Prestige, 20)]),
                        Item(2, [new(CurrencyType.Dollar, 10), new(CurrencyType.Gold, 11)], [new(CurrencyType.Prestige, 5)]),
                        Item(3, [new(CurrencyType.Gold, 1)], [new(CurrencyType.Gold, 10), new(CurrencyType.Prestige, 5)]),
                        Item(4, [new(CurrencyType.Gold, 0)], [new(CurrencyType.Prestige, 9)]),
                    ],
                },
            ],
        });
    }

    public void Dispose()
    {
        // The constructor substitutes a service in the static Container.Project, so static state
        // is reset after each test as well as the data scope.
        _scope.Dispose();
        StaticState.ResetAll();
    }

    /// <summary>
    /// Looked up on each use, so it needs the record to be there and cannot be read after
    /// LocationsProgress is cleared.
    /// </summary>
    private LocationProgress Tahoe => _model.LocationsProgress[0];

    private static ObjectData Item(int id, List<Currency> prices, List<Currency> rewards) =>
        new() { ItemId = id, PriceList = prices, RewardList = rewards };

    /// <summary>
    /// Makes the three calls of a purchase in their required order: open the item, pick a look,
    /// accept. The look counts from zero, while VariantsChosen stores it from one, so look 1 is
    /// stored as 2. The result is false when the accept was refused.
    /// </summary>
    private bool Buy(int item, int look)
    {
        _lobby.OnItemClicked(item);
        _lobby.OnItemVariantClicked(look);
        return _lobby.OnAcceptItemClicked();
    }

    [Fact]
    public void Exact_money_buys_an_item_pays_its_prestige_and_saves()
    {
        Assert.True(Buy(1, 1));

        Assert.Equal(0, _model.amountMoney);
        Assert.Equal(20, Tahoe.Prestige);
        Assert.Equal(2, Tahoe.VariantsChosen[1]);
        // The bundle carries the balance before and after, 100 and 0, not the price.
        Assert.Equal(new CurrencyChangeBundle(CurrencyType.Dollar, 100, 0), _view.Purchases[^1].PriceList.Single());
        Assert.NotNull(_view.PendingPrestige);
        // A round trip through JSON shows that the earned prestige is part of what gets saved.
        var saved = new PlayerModel();
        saved.FromJson(_model.ToJson());
        Assert.Equal(20, saved.LocationsProgress[0].Prestige);
    }

    [Fact]
    public void A_second_price_out_of_reach_spends_nothing_and_the_chooser_greys_it()
    {
        _lobby.OnItemClicked(2);
        // 10 dollars of 100 are enough, but 11 gold of 10 are not.
        Assert.Equal([true, false], _view.Shown[0].Prices.Select(price => price.IsEnough));

        Assert.False(Buy(2, 0));
        // The dollars are untouched too, so all prices must be checked before any is taken.
        Assert.Equal((100, 10), (_model.amountMoney, _model.amountCoins));
        Assert.Empty(Tahoe.VariantsChosen);
        Assert.Empty(_view.Purchases);
    }

    [Fact]
    public void Only_prestige_rewards_are_paid_though_the_first_reward_is_the_one_shown()
    {
        _lobby.OnItemClicked(3);
        // The amount shown is that of the first reward, 10, even though it is gold and the
        // prestige behind it is 5.
        Assert.All(_view.Shown, look => Assert.Equal(10, look.AmountVipPoint));

        Assert.True(Buy(3, 2));
        Assert.Equal(5, Tahoe.Prestige);
        // 10 gold less the price of 1; the reward of 10 gold is not added.
        Assert.Equal(9, _model.amountCoins);
    }

    [Fact]
    public void A_change_of_look_costs_fifty_dollars_earns_nothing_and_must_differ()
    {
        var heard = new List<bool>();
        void Listen(bool first) => heard.Add(first);
        // The event is static, so the handler is taken off in the finally block even when an
        // assertion fails, and later tests don't reach it.
        MetaScreenMediator.OnItemPurchased += Listen;
        try
        {
            Assert.True(Buy(4, 0));
            // Look 0 is already in place, so this is refused, costs nothing and raises no event.
            Assert.False(Buy(4, 0));
            Assert.True(Buy(4, 2));
        }
        finally
        {
            MetaScreenMediator.OnItemPurchased -= Listen;
        }

        // True marks the first purchase of the item and false the change of look.
        Assert.Equal([true, false], heard);
        // The first purchase costs 0 gold, so the 50 dollars missing are the change's price.
        Assert.Equal(50, _model.amountMoney);
        Assert.Equal(9, Tahoe.Prestige);
        Assert.Null(_view.PendingPrestige);
        Assert.Equal(3, Tahoe.VariantsChosen[4]);
    }

    [Fact]
    public void Reaching_the_maximum_raises_completion_once_and_opens_the_next_main_location_without_a_popup()
    {
        var completions = 0;
        void Count() => completions++;
        MetaScreenMediator.LocationCompleteEvent += Count;
        try
        {
            // Prestige runs 20, 29, 34 against the 30 needed, so the third purchase is the one
            // that completes the place.
            Assert.True(Buy(1, 0));
            Assert.True(Buy(4, 0));
            Assert.True(Buy(3, 0));
            // Plays the view's part by running the callback it was handed; the player's new
            // location is checked after that.
            _view.PendingPrestige!();
        }
        finally
        {
            MetaScreenMediator.LocationCompleteEvent -= Count;
        }

        Assert.Equal(1, completions);
        Assert.Equal(34, Tahoe.Prestige);
        Assert.Equal(1, _model.CurrentLocationIndex);
        Assert.True(_model.IsActivatedLocation(1));
        Assert.Equal(["Tahoe"], _model.LocationsCompletionOrder);
        Assert.DoesNotContain(PopupsScoup.CompleteLocationPopup, _services.Opened);
        Assert.Equal(1, _services.VipUpdates);
    }

    [Fact]
    public void Finishing_the_last_place_there_is_keeps_the_player_there_and_leaves_the_ceremony_to_the_story()
    {
        // With just location 0 shipped there is no next place to open, so completion is recorded
        // but the player stays.
        _lobby.IsLocationShipped = index => index == 0;
        Assert.True(Buy(1, 0));
        Assert.True(Buy(4, 0));
        Assert.True(Buy(3, 0));
        _view.PendingPrestige!();
        // Asking for the next location directly must not get past the shipped check either.
        _lobby.CheckNextLocation();

        Assert.Equal(0, _model.CurrentLocationIndex);
        Assert.False(_model.IsActivatedLocation(1));
        Assert.Equal(["Tahoe"], _model.LocationsCompletionOrder);
        Assert.Equal("Tahoe", _model.LastCompletedLocationName);
        Assert.Empty(_services.Opened);
    }

    [Fact]
    public void A_story_item_is_free_takes_the_chosen_look_and_counts_its_shown_prestige()
    {
        // This choice counts from one, as VariantsChosen does, so it is stored unchanged, unlike
        // the look given to Buy.
        Tahoe.LocationEventChoice = 3;
        _lobby.CheckLocationEventItem(3);
        // The repeat must change nothing: prestige stays at 10 instead of 20, and a single flash
        // is recorded.
        _lobby.CheckLocationEventItem(3);

        // A story item adds the shown amount, its first reward of 10, where buying the same item
        // pays 5.
        Assert.Equal(10, Tahoe.Prestige);
        Assert.Equal(3, Tahoe.VariantsChosen[3]);
        Assert.Equal(0, Tahoe.LocationEventChoice);
        Assert.Single(_view.Flashes);
        Assert.Equal((100, 10), (_model.amountMoney, _model.amountCoins));
    }

    [Fact]
    public void Without_a_record_for_the_location_nothing_of_it_answers()
    {
        // With the record gone, clicks are ignored and progress reads as 0 rather than throwing.
        _model.LocationsProgress.Clear();
        _lobby.OnItemClicked(1);
        _lobby.OnMatch3Clicked();

        Assert.Empty(_view.Shown);
        Assert.Empty(_services.Opened);
        Assert.Equal(0f, _lobby.GetProgress());
    }
}
