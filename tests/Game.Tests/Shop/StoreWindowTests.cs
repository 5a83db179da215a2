/*
 * Plays the store, quick help and the two windows for missing chips and money by their buttons, in
 * a booted game. A press on a buy button raises the test store's question, AnswerTestStore settles
 * it, and the test then compares gold, purchase records and visible windows with the values taken
 * before. Which packs the store shows depends on what the model says was bought, so several tests
 * open it again after a purchase. The helpers read just the cards that are active, in list order
 * or in the order seen on screen.
 */
using Core.IAP;
using Glimmerdale.Game.Shop.Offers;
using Glimmerdale.Game.Shop.Store;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Game.UI.Framework;
using Ornica.Models;
using Ornica.ScriptableObjects.Wallet;
using Ornica.Services;

namespace Glimmerdale.Game.Tests.Shop;

/// <summary>The store and quick help played by their buttons in the real game, through the test store's question.</summary>
[Collection(DataCollection.Name)]
public sealed class StoreWindowTests : IDisposable
{
    private readonly ShopStage _stage = new();

    public void Dispose() => _stage.Dispose();

    private InAppStoreMediator OpenStore()
    {
        Assert.Equal(PopupsScoup.InAppStorePopupName, PopupsScoup.InAppStorePopup);
        _stage.Open(PopupsScoup.InAppStorePopup);
        return _stage.Find<InAppStoreMediator>();
    }

    /// <summary>
    /// Reads the localization keys of the active cards, so the result does not depend on the
    /// language.
    /// </summary>
    private static string[] ShownPacks(InAppStoreMediator store) =>
        [.. store.CombinedViews.Where(v => v.Node.ActiveInHierarchy).Select(v => v.nonLocalizedText)];

    [Fact]
    public void A_new_player_sees_quick_help_with_the_badge_then_pack_0_and_the_first_small_packs()
    {
        var store = OpenStore();
        Assert.Equal(["Shop/PACK_QUICK_HELP", "Shop/PACK_PICNIC"], ShownPacks(store));
        Assert.True(store.CombinedViews[0]._offerImage!.ActiveSelf);
        Assert.Equal(["100", "250", "550"], store.SmallViews.Where(v => v.Node.ActiveInHierarchy).Select(v => v.m_amountInfo!.Text));
        Assert.Equal("$2.99", store.CombinedViews[0].m_priceInfo!.Text);

        store.m_view.fullListButton.Press();
        _stage.Run(1.5f);
        // The short list shows two combined and three small packs; the full list shows six of
        // each, with quick help still first.
        Assert.Equal(6, ShownPacks(store).Length);
        Assert.Equal("Shop/PACK_QUICK_HELP", ShownPacks(store)[0]);
        Assert.Equal(6, store.SmallViews.Count(v => v.Node.ActiveInHierarchy));
    }

    // The shown gold packs as a player reads them: the top row left to right, then the next row.
    private static string[] ReadingOrder(InAppStoreMediator store) =>
        [.. store.SmallViews.Where(v => v.Node.ActiveInHierarchy)
            .OrderByDescending(v => MathF.Round(v.Transform.Position.Y))
            .ThenBy(v => v.Transform.Position.X)
            .Select(v => v.m_amountInfo!.Text)];

    [Fact]
    public void The_gold_packs_read_in_list_order_row_by_row_with_the_full_list_button_last()
    {
        var store = OpenStore();
        _stage.Run(0.5f);
        Assert.Equal(["100", "250", "550"], ReadingOrder(store));
        var button = store.m_view.fullListButton.Transform.Position;
        var third = store.SmallViews[2].Transform.Position;
        // Equal rounded heights put the button in the third pack's row, and the greater X puts it
        // to the right of that pack.
        Assert.Equal(MathF.Round(third.Y), MathF.Round(button.Y));
        Assert.True(button.X > third.X);

        store.m_view.fullListButton.Press();
        _stage.Run(1.5f);
        var amounts = ReadingOrder(store);
        Assert.Equal(6, amounts.Length);
        // Amounts are compared as numbers, since as text 1200 would come before 250. Ordinary,
        // no-break and narrow no-break blanks are taken out first, as int.Parse would not accept
        // them between digits.
        Assert.Equal(amounts.OrderBy(a => int.Parse(a.Replace(" ", "").Replace("\u00a0", "").Replace("\u202f", ""), System.Globalization.CultureInfo.InvariantCulture)), amounts);
    }

    [Fact]
    public void A_small_pack_bought_pays_its_gold_once_records_the_purchase_and_survives_a_restart()
    {
        var model = _stage.Model;
        var gold = model.GetCurrencyAmount(CurrencyType.Gold);
        var store = OpenStore();
        store.SmallViews[1].buyButton.Press();
        _stage.Run(0.2f);
        // The fader covers the store while the question is open; a cancelled purchase has to lift
        // it again.
        Assert.True(store.m_view.fader!.ActiveSelf);
        _stage.AnswerTestStore(buy: true);
        _stage.Run(1f);

        Assert.Equal(gold + 250, model.GetCurrencyAmount(CurrencyType.Gold));
        // The record holds the small pack's position, 1, and false because it is not a combined
        // pack. The next opening starts one above it, at position 2 with 550 gold.
        Assert.Equal(new PlayerPurchase(1, false), model.PlayerPurchaseInfo);
        Assert.True(model.IsShopPurchasingPlayer);
        Assert.Equal(1.99f, model.PaymentsAmount, 3);
        Assert.False(store.m_view.IsVisible());
        var saved = new PlayerModel();
        Assert.True(LocalDataStoreService.TryLoadFromLocal<PlayerModel>(saved));
        Assert.Equal(gold + 250, saved.amountCoins);

        // The next opening offers the small packs above the one bought.
        store = OpenStore();
        Assert.Equal(["550", "1200", "2600"], store.SmallViews.Where(v => v.Node.ActiveInHierarchy).Select(v => v.m_amountInfo!.Text));
    }

    [Fact]
    public void A_cancelled_purchase_lifts_the_fader_pays_nothing_and_keeps_the_store_open()
    {
        var gold = _stage.Model.GetCurrencyAmount(CurrencyType.Gold);
        var store = OpenStore();
        store.CombinedViews[1].m_buyButton.Press();
        _stage.AnswerTestStore(buy: false);

        Assert.Equal(gold, _stage.Model.GetCurrencyAmount(CurrencyType.Gold));
        // A refusal leaves the store usable: the fader is gone, the window stays, and the purchase
        // date keeps its initial value.
        Assert.False(store.m_view.fader!.ActiveSelf);
        Assert.True(store.m_view.IsVisible());
        Assert.Equal(DateTime.MinValue, _stage.Model.LastShopPurchaseDate);
    }

    [Fact]
    public void Quick_help_bought_from_its_window_pays_the_pack_and_moves_the_store_on()
    {
        var model = _stage.Model;
        var gold = model.GetCurrencyAmount(CurrencyType.Gold);
        _stage.Open(PopupsScoup.QuickHelpPopup);
        var help = _stage.Find<QuickHelpMediator>();

        // Another window's purchase finishing meanwhile is not quick help's.
        help.m_view._purchaseItem.m_buyButton.Press();
        // This purchase pays its own 100 gold but must not mark quick help as used, although quick
        // help is waiting for an answer. The sum below is therefore 100 from here and 150 from the
        // pack.
        IAPManager.Instance.ProcessPurchase(new(new("glimmerdale.gold.1", "test.gold.1", 0.99m, "$0.99", "USD")));
        Assert.False(model.QuickHelpUsed);
        _stage.AnswerTestStore(buy: true);
        _stage.Run(1f);

        Assert.True(model.QuickHelpUsed);
        Assert.Equal(gold + 100 + 150, model.GetCurrencyAmount(CurrencyType.Gold));
        Assert.True(model.LivesInfiniteTimer.IsTimerRunning(out _));
        Assert.False(help.m_view.IsVisible());

        var store = OpenStore();
        // With quick help used, the list moves up by one and the first card loses its offer badge.
        Assert.Equal(["Shop/PACK_PICNIC", "Shop/PACK_GARDEN"], ShownPacks(store));
        Assert.False(store.CombinedViews[0]._offerImage!.ActiveSelf);
    }

    [Fact]
    public void Closing_quick_help_without_buying_opens_the_store()
    {
        _stage.Open(PopupsScoup.QuickHelpPopup);
        _stage.Find<QuickHelpMediator>().m_view._closeBtn.Press();
        // The time has to cover both the closing of quick help and the opening of the store that
        // follows it.
        _stage.Run(1.5f);
        Assert.True(_stage.Find<InAppStoreMediator>().m_view.IsVisible());
    }

    [Fact]
    public void Opened_with_its_parameters_the_store_leaves_the_lobby_as_it_is()
    {
        var hides = new List<bool>();
        // Subscribed before either opening, so the list records both rounds. With parameters the
        // store sends nothing; without them it sends false on opening and true on closing.
        _stage.Bus.Subscribe<Ornica.UI.Signals.HideUI>(s => hides.Add(s.isVisible));
        _stage.Open(PopupsScoup.InAppStorePopup, 0, false);
        _stage.Find<InAppStoreMediator>().m_view.m_closeBtn.Press();
        _stage.Run(1f);
        Assert.Empty(hides);

        _stage.Open(PopupsScoup.InAppStorePopup);
        _stage.Find<InAppStoreMediator>().m_view.m_closeBtn.Press();
        _stage.Run(1f);
        Assert.Equal([false, true], hides);
    }

    [Fact]
    public void Get_chips_leads_to_the_store_and_get_money_to_a_level_in_the_event_look()
    {
        _stage.Open(PopupsScoup.GetChipsPopup);
        _stage.Find<GetChipsMediator>().m_view.storeButton.Press();
        _stage.Run(1.5f);
        Assert.True(_stage.Find<InAppStoreMediator>().m_view.IsVisible());
        _stage.Find<InAppStoreMediator>().m_view.m_closeBtn.Press();
        _stage.Run(1f);

        // Set before the window opens, so that its background is already the event's sprite when
        // it is compared.
        _stage.Model.ChristmasEventActive = true;
        var plays = 0;
        _stage.Bus.Subscribe<Ornica.UI.Signals.PlayMatch3Clicked>(_ => plays++);
        _stage.Open(PopupsScoup.GetMoneyPopupName);
        var money = _stage.Find<GetMoneyPopupMediator>().m_view;
        Assert.Same(money.christmasTex, money.background!.Sprite);
        money.playButton.Press();
        Assert.Equal(1, plays);
        // The press sends one play signal and does not hide the window itself; no frame runs
        // between the press and this check.
        Assert.True(money.IsVisible());
    }

    [Fact]
    public void A_purchase_answered_after_its_store_closed_pays_and_closes_no_other_window()
    {
        var gold = _stage.Model.GetCurrencyAmount(CurrencyType.Gold);
        var store = OpenStore();
        store.SmallViews[0].buyButton.Press();
        // The store closes while its question is still open, and another window takes its place
        // before the answer comes. The purchase must still pay its 100 gold, and the closing that
        // normally follows a purchase must not hit the chips window.
        store.m_view.m_closeBtn.Press();
        _stage.Run(1f);
        _stage.Open(PopupsScoup.GetChipsPopup);
        _stage.AnswerTestStore(buy: true);

        Assert.Equal(gold + 100, _stage.Model.GetCurrencyAmount(CurrencyType.Gold));
        Assert.True(_stage.Find<GetChipsMediator>().m_view.IsVisible());
    }
}
