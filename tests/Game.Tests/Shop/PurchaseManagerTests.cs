/*
 * Runs IAPManager against a TestStore with a small made-up catalogue, to check which entry a
 * purchase pays, what a payout changes and which prices are shown. Start wires store, model and
 * catalogue together and steps the host until the manager is ready. A test then buys through
 * BuyProductID, where Face answers the store's question, or hands a finished purchase straight to
 * ProcessPurchase. Prices seen online are cached in a file, which the offline test reads, alters,
 * damages and deletes. One test leaves the made-up catalogue aside and runs the content check on
 * the shipped one.
 */
using Core.IAP;
using Glimmerdale.Engine;
using Glimmerdale.Game.Shop.Purchasing;
using Glimmerdale.Game.Tests.Core.Data;
using Ornica.Models;
using Ornica.ScriptableObjects.Wallet;
using Ornica.Services;

namespace Glimmerdale.Game.Tests.Shop;

/// <summary>The purchase manager over the test store: which entry a purchase pays, prices on and off line, and payouts.</summary>
[Collection(DataCollection.Name)]
public sealed class PurchaseManagerTests : IDisposable
{
    private const string Deal = "deal";
    private const string Pack = "pack";
    /// <summary>
    /// Some tests provoke errors on purpose and then look for them in Errors, hence failOnError:
    /// false.
    /// </summary>
    private readonly HeadlessHost _host = new(failOnError: false);
    private readonly Face _face = new();
    private readonly PlayerModel _model;

    public PurchaseManagerTests()
    {
        // Statics left by an earlier test are cleared before the model is made, so that the reset
        // cannot undo what making it sets up.
        StaticState.ResetAll();
        _model = new PlayerModel();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Built to make lookups ambiguous. Pack stands in the first and the third group, and Deal five
    /// times in the third with a Pack between them, so a position in the group differs from a
    /// position among the deals. Each entry pays 100 gold and a booster that tells it apart.
    /// </summary>
    private static InAppStoreAssets Catalogue()
    {
        static InAppPurchaseData Entry(string id, BoostersType booster, int amount = 1) => new()
        {
            idInApp = id,
            CurrencyInfoList = [new CurrencyItemIfo { CurrencyType = CurrencyType.Gold, Amount = 100 }],
            BoosterInfoList = [new BoosterItemInfo { BoostersType = booster, Amount = amount }],
        };

        var assets = new InAppStoreAssets();
        assets.storeGroups.Add(new InAppGroup(false) { items = [Entry(Pack, BoostersType.Time, 120)] });
        assets.storeGroups.Add(new InAppGroup(true) { items = [Entry("gold", BoostersType.Glove)] });
        assets.storeGroups.Add(new InAppGroup(true)
        {
            items = [Entry(Deal, BoostersType.TwoRockets), Entry(Deal, BoostersType.Stick), Entry(Pack, BoostersType.Safe),
                Entry(Deal, BoostersType.Joker), Entry(Deal, BoostersType.Glove), Entry(Deal, BoostersType.Marker)],
        });
        return assets;
    }

    /// <summary>
    /// Without prices the three default products are on sale. The fields are filled before the
    /// three steps, so that what the manager does in those frames finds its model, catalogue and
    /// wallet.
    /// </summary>
    private IAPManager Start(bool reachable = true, params (string Id, decimal Price, string Text)[] prices)
    {
        var list = prices.Length > 0 ? prices : [(Pack, 4.99m, "$4.99"), (Deal, 0.99m, "$0.99"), ("gold", 1.99m, "$1.99")];
        Container.Project.Substitute<IAppStore>(new TestStore(
            [.. list.Select(p => new TestStorePrice { id = p.Id, price = p.Price, priceText = p.Text, currency = "USD", storeId = "test." + p.Id })],
            () => _face, () => reachable));
        var manager = new Node("IAPManager").AddComponent<IAPManager>();
        manager._playerModel = _model;
        manager.m_iapData = Catalogue();
        manager.m_wallet = new PlayerWalletCasino();
        _host.Step(3);
        return manager;
    }

    [Theory]
    // the deal stands five times in its group: the position of the buy request picks one, anything else the first
    [InlineData(Deal, 3, BoostersType.Glove)]
    [InlineData(Deal, 1, BoostersType.Stick)]
    [InlineData(Deal, 0, BoostersType.TwoRockets)]
    [InlineData(Deal, -1, BoostersType.TwoRockets)]
    [InlineData(Deal, 5, BoostersType.TwoRockets)]
    // an id in an earlier group is paid from that group whatever the position
    [InlineData(Pack, 2, BoostersType.Time)]
    public void A_purchase_pays_the_entry_its_request_named(string id, int index, BoostersType expected)
    {
        // FindEntry gets just the id, so the position must be remembered from the buy request. It
        // counts equal ids alone: deal 3 is Glove, although the group's item 3 is Joker. A
        // position of -1 or 5 lies outside the five deals and gives the first.
        var manager = Start();
        manager.BuyProductID(id, index);
        Assert.Equal(expected, manager.FindEntry(id)!.BoosterInfoList[0].BoostersType);
    }

    [Fact]
    public void Every_shipped_offer_shows_the_gold_and_boosters_its_catalogue_entry_pays()
    {
        Glimmerdale.Scenes.Shop.ShopBoot.Register();
        // Single throws unless exactly one check is named shop, so a missing check cannot pass as
        // an empty list of problems.
        var (_, run) = Glimmerdale.Scenes.ContentChecks.All.Single(c => c.Name == "shop");
        Assert.Empty(run());
    }

    [Fact]
    public void A_bought_pack_pays_once_stamps_saves_and_tells_every_window_even_when_one_throws()
    {
        var manager = Start();
        var gold = _model.GetCurrencyAmount(CurrencyType.Gold);
        var heard = 0;
        // The throwing listener is subscribed first, so the second is reached only if the manager
        // catches the error and goes on. The error must still turn up in the host's log.
        manager.PurchaseEvent += _ => throw new InvalidOperationException("a broken window");
        manager.PurchaseEvent += _ => heard++;
        _face.Answer = true;
        manager.BuyProductID(Pack, 0);
        _host.Step(2);

        Assert.Equal(gold + 100, _model.GetCurrencyAmount(CurrencyType.Gold));
        Assert.True(_model.LivesInfiniteTimer.IsTimerRunning(out var endless));
        Assert.Equal(120, endless.TotalMinutes, 1);
        Assert.Equal(Clock.UtcNow.Date, _model.LastPurchaseDate.Date);
        Assert.Empty(((TestStore)AppStore.Current!).Pending);
        Assert.Contains(_host.Errors, e => e.Contains("a broken window", StringComparison.Ordinal));
        // Loading into a blank model proves that the gold reached the disk and not just the model
        // in memory.
        var saved = new PlayerModel();
        Assert.True(LocalDataStoreService.TryLoadFromLocal<PlayerModel>(saved));
        Assert.Equal(gold + 100, saved.amountCoins);
        Assert.Equal(1, heard);
    }

    [Fact]
    public void A_cancelled_or_impossible_purchase_pays_nothing_and_says_so()
    {
        var manager = Start();
        var failed = 0;
        manager.PurchaseFailedEvent += () => failed++;
        var gold = _model.GetCurrencyAmount(CurrencyType.Gold);
        _face.Answer = false;
        manager.BuyProductID(Pack, 0);
        _host.Step(2);
        // A product the store does not have fails at once, with no frame run, while the cancelled
        // one above is given two steps.
        manager.BuyProductID("not-in-the-store", 0);

        Assert.Equal(2, failed);
        Assert.Equal(gold, _model.GetCurrencyAmount(CurrencyType.Gold));
        Assert.Equal(DateTime.MinValue, _model.LastPurchaseDate);
    }

    [Fact]
    public void A_completed_purchase_of_an_unknown_product_is_announced_and_saved_without_goods()
    {
        var manager = Start();
        var gold = _model.GetCurrencyAmount(CurrencyType.Gold);
        var heard = new List<string>();
        manager.PurchaseEvent += p => heard.Add(p.Id);
        // No buy request comes before this purchase. It still completes and stamps the date,
        // though no entry is found to pay.
        var result = manager.ProcessPurchase(new PurchaseRecord(new StoreProduct("mystery", "test.mystery", 1m, "$1.00", "USD")));

        Assert.Equal(PurchaseProcessing.Complete, result);
        Assert.Equal(["mystery"], heard);
        Assert.Equal(gold, _model.GetCurrencyAmount(CurrencyType.Gold));
        Assert.NotEqual(DateTime.MinValue, _model.LastPurchaseDate);
        Assert.Contains(_host.LogLines, l => l.Contains("Unrecognized product: 'mystery'", StringComparison.Ordinal));
    }

    /// <summary>
    /// The number is replaced inside its text, which keeps the currency sign in place: 3 x 19.99
    /// turns US$ 19.99 into US$ 59.97. A price written with a comma is returned unmultiplied.
    /// </summary>
    [Theory]
    [InlineData("$4.99", 4.99, 2, "$9.98")]
    [InlineData("4,99 €", 4.99, 2, "4,99 €")]
    [InlineData("US$ 19.99", 19.99, 3, "US$ 59.97")]
    public void The_crossed_out_price_multiplies_the_number_written_with_a_point(string text, double price, int times, string fake)
    {
        var manager = Start(true, (Pack, (decimal)price, text));
        Assert.Equal(text, manager.GetProductPrice(Pack));
        Assert.Equal(fake, manager.GetFakeProductPrice(Pack, times));
        Assert.Equal("", manager.GetProductPrice("unknown"));
    }

    [Fact]
    public void Offline_the_prices_of_the_last_start_show_and_a_damaged_cache_counts_as_none()
    {
        Start();
        StaticState.ResetAll();
        // The reset stands for a restart and drops the static instance, so the model is put back
        // before the second manager starts.
        PlayerModel.Instance = _model;
        var offline = Start(reachable: false);
        Assert.False(offline.IsInitialized());
        Assert.Equal("$4.99", offline.GetProductPrice(Pack));
        // Cached prices are not multiplied: the crossed-out price is the plain one.
        Assert.Equal("$4.99", offline.GetFakeProductPrice(Pack, 2));
        Assert.True(IAPManager.HasPrices());

        var cache = LocalDataStoreService.GetPathForType(typeof(CachedPricesContainer));
        Assert.Contains($"\"{Pack}\":\"$4.99\"", File.ReadAllText(cache), StringComparison.Ordinal);
        // The same manager then shows $0.99, so the cache is read again at each request and not
        // held in memory.
        File.WriteAllText(cache, "{\"prices\":{\"" + Pack + "\":\"$0.99\"}}");
        Assert.Equal("$0.99", offline.GetProductPrice(Pack));

        File.WriteAllText(cache, "{ not json");
        Assert.Null(offline.GetProductPrice(Pack));
        Assert.False(IAPManager.HasPrices());
        Assert.Contains(_host.Errors, e => e.Contains("price cache", StringComparison.Ordinal));

        File.Delete(LocalDataStoreService.GetPathForType(typeof(CachedPricesContainer)));
        Assert.Null(offline.GetProductPrice(Pack));
        var failed = 0;
        offline.PurchaseFailedEvent += () => failed++;
        offline.BuyProductID(Pack, 0);
        Assert.Equal(1, failed);
    }

    /// <summary>
    /// Answers within the call itself. Answer starts as false, so a test that does not set it
    /// refuses the purchase.
    /// </summary>
    private sealed class Face : ITestStoreFace
    {
        public bool Answer { get; set; }

        public void AskToBuy(StoreProduct product, Action<bool> answer) => answer(Answer);
    }
}
