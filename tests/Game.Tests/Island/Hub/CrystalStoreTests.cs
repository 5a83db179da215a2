/*
 * Exercises the crystal store on the shipped catalogue, from building its cards to a buy press and
 * its closing. Open builds the store from its template, shows it, initialises it and runs the host
 * until the opening animation is over; most tests start there and read the card lists. Buy presses
 * leave the store through its OnBuyClicked event, while InAppManager takes purchases and reports
 * failures through callbacks. The connection flag and the managers are shared singletons, so the
 * constructor sets the connection on and the class runs in the data collection.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Island.Hub;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Scenes.Island.Hub.Stores;
using Ornica.Meta.ScriptableObjects.Wallet;
using Track;

namespace Glimmerdale.Game.Tests.Island.Hub;

/// <summary>The island's crystal store over its shipped catalogue: which packs show, in what order, and what a buy press does.</summary>
[Collection(DataCollection.Name)]
public sealed class CrystalStoreTests : IDisposable
{
    /// <summary>
    /// A tenth of a second past the animation's length, so the window has settled when it is
    /// checked.
    /// </summary>
    private const float Shown = BaseUIController.POPUP_TIME + 0.1f;
    private const float Hidden = BaseUIController.POPOUT_TIME + 0.1f;

    private readonly DataScope _data = new();
    private readonly HeadlessHost _host;
    private readonly Node _canvas;
    private readonly IAPData _catalogue;

    public CrystalStoreTests()
    {
        // Any logged error fails a test unless it is announced through ExpectErrors beforehand.
        _host = new HeadlessHost(failOnError: true, dataFolder: _data.Folder);
        Screen.SetWindowSize(1280, 720);
        // The loaders are registered before LoadCatalogue, which needs them to read the catalogue
        // and its sprites.
        Sprite.RegisterLoader();
        IAPDataTable.Register();
        Glimmerdale.Scenes.Core.CoreScenes.Register();
        _canvas = Node.CreateUI("Canvas");
        _canvas.AddComponent<Canvas>();
        _catalogue = InAppManager.LoadCatalogue();
        TrackerScript.Instance.isConnect = true;
    }

    public void Dispose()
    {
        _host.Dispose();
        _data.Dispose();
    }

    [Fact]
    public void The_running_offer_leads_the_ordinary_packs_and_the_fourth_card_waits_for_show_more()
    {
        // The catalogue holds two packs that can be bought once, yet only one of them heads the
        // cards below.
        Assert.Equal(2, _catalogue.CombinedIAPItemsList.Count(static p => p.IsBoughtOnce));
        var store = Open();

        Assert.Equal(["chuckies_proposal", "21", "22", "23"], store.m_bigViewsList.Select(static c => c.ProductName));
        Assert.Equal([true, true, true, false], store.m_bigViewsList.Select(static c => c.Node.ActiveSelf));
        // The offer's title term ends in an extra e and so can't be formed from its product name,
        // while pack 21's term is its product name behind the prefix.
        Assert.Equal("InAppPurchase/chuckies_proposale", store.m_bigViewsList[0].m_title!.Term);
        Assert.Equal("InAppPurchase/21", store.m_bigViewsList[1].m_title!.Term);
        Assert.All(store.m_bigViewsList, static c => Assert.Equal(IAPItemView.NON_PRICE_TEXT_TERM, c.m_price!.Term));
        Assert.Equal(["1", "2", "3", "4", "5", "6"], store.m_smallViewsList.Select(static c => c.ProductName));
    }

    [Fact]
    public void Without_a_running_offer_no_offer_shows_and_the_spare_card_is_gone()
    {
        // The offer is fetched as active and then marked as bought before the store opens, so the
        // store is built with no offer running.
        SpecialIAPManager.Instance.GetSpecialIAPActive();
        SpecialIAPManager.Instance.OnSpecialBought();
        var store = Open();

        Assert.Equal(["21", "22", "23"], store.m_bigViewsList.Select(static c => c.ProductName));
        // The spare card's node is still there until the next frame, so one frame runs before the
        // nodes are counted.
        _host.Step();
        Assert.Equal(3, store.m_content!.Node.GetComponentsInChildren<BigIAPItemView>(includeInactive: true).Length);
    }

    [Fact]
    public void Show_more_widens_the_scroll_to_every_card_and_the_next_opening_collapses_it_again()
    {
        var store = Open();
        var startWidth = store.m_content!.Size.X;
        // Exactly one small card carries the show-more button; until it is used, its normal view
        // is hidden behind that button.
        var moreCard = store.m_smallViewsList.Single(static c => c.CanShowMoreButton);
        Assert.True(moreCard.m_showMoreView!.ActiveSelf);
        Assert.False(moreCard.m_normalView!.ActiveSelf);

        store.ShowMoreIAPs();
        // Seven columns of 300 and the six gaps of 30 between them make 2280.
        Assert.Equal((300 * 7) + (6 * 30), store.m_content.Size.X);
        Assert.All(store.m_bigViewsList, static c => Assert.True(c.Node.ActiveSelf));
        Assert.All(store.m_smallViewsList, static c => Assert.True(c.Node.Parent!.ActiveSelf));
        Assert.True(moreCard.m_normalView.ActiveSelf);

        // A second InitView on the same store stands for the next opening and must undo the
        // widening completely, leaving one active column of small cards.
        store.InitView(null);
        Assert.Equal(startWidth, store.m_content.Size.X);
        Assert.False(store.m_bigViewsList[3].Node.ActiveSelf);
        Assert.True(moreCard.m_showMoreView.ActiveSelf);
        Assert.Equal(1, store.m_smallViewsList.Select(static c => c.Node.Parent).Distinct().Count(static column => column!.ActiveSelf));
    }

    [Fact]
    public void A_buy_press_reports_a_numbered_pack_logs_a_named_one_and_offline_closes_first()
    {
        var store = Open();
        var reported = new List<IAPPackType>();
        store.OnBuyClicked += reported.Add;
        var wallet = PlayerManager.Instance.Wallet.GetPlayerCurrencyAmount(Ornica.Meta.ScriptableObjects.Wallet.CurrencyType.Crystals);

        // The small cards are packs 1 to 6 in order, so index 3 is product "4" and is reported as
        // pack type 4.
        store.m_smallViewsList[3].OnBuyClicked();
        Assert.Equal([(IAPPackType)4], reported);

        // The offer's product name is not a number, so there is no pack type to report; the press
        // logs the name and the count of reports stays at one.
        _host.ExpectErrors("chuckies_proposal");
        store.m_bigViewsList[0].OnBuyClicked();
        Assert.Single(reported);

        // The island's purchase surface takes the request and grants nothing.
        InAppManager.Instance.BuyCrystals(reported[0]);
        Assert.Equal(wallet, PlayerManager.Instance.Wallet.GetPlayerCurrencyAmount(Ornica.Meta.ScriptableObjects.Wallet.CurrencyType.Crystals));

        var noConnection = 0;
        // Initialised again to hand over the no-connection callback, which Open leaves null.
        store.InitView(() => noConnection++);
        TrackerScript.Instance.isConnect = false;
        store.m_bigViewsList[1].OnBuyClicked();
        // Offline, the press first starts closing the store, and the callback comes only once the
        // closing animation has ended. Nothing more is reported to the buy event.
        Assert.Equal(0, noConnection);
        _host.RunSeconds(Hidden);
        Assert.Equal(1, noConnection);
        Assert.False(store.Node.ActiveSelf);
        Assert.Single(reported);
    }

    [Fact]
    public void A_failed_start_turns_the_fader_off_before_the_store_hears_of_it()
    {
        var store = Open();
        var purchases = InAppManager.Instance;
        purchases.SetFaderActive = store.SetActiveFader;
        // Starts as true, so the test also fails if the notice never comes.
        var faderAtNotice = true;
        purchases.SomethingWrongFired = () => faderAtNotice = store.IsFaderShown;

        purchases.SetActiveFader(true);
        Assert.True(store.IsFaderShown);
        purchases.OnInitializedFailed();
        Assert.False(faderAtNotice);
    }

    [Fact]
    public void The_price_table_knows_the_numbered_packs_and_names_a_missing_one()
    {
        var prices = Resources.Load<InAppDataInfo>(InAppDataInfo.ResourcePath)!;
        Assert.Equal(550, prices.GetInAppDataInfo((IAPPackType)4).Count);

        // An unknown pack is both logged and thrown, and the log text must match to the letter,
        // including its spacing.
        _host.ExpectErrors("Can`t get InApp 99  info  ---");
        Assert.Throws<KeyNotFoundException>(() => prices.GetInAppDataInfo((IAPPackType)99));
    }

    [Fact]
    public void A_catalogue_that_lists_a_pack_twice_or_misses_an_icon_names_the_fault()
    {
        var text = File.ReadAllText(Path.Combine(Resources.ContentRoot, IAPData.ResourcePath + ".json"));
        // The faults are made by replacing exact text in the shipped file, so a change to that
        // file's spelling or layout can leave the text unaltered and make the read succeed.
        var twice = text.Replace("\"product\": \"2\"", "\"product\": \"1\"", StringComparison.Ordinal);
        var noIcon = text.Replace("\"Umbrella\": \"art/icons/level_umbrella\",", "", StringComparison.Ordinal).Replace("\"Pointer\": \"art/icons/level_pointer\",\n    ", "", StringComparison.Ordinal);

        Assert.Contains("listed twice", Assert.Throws<InvalidDataException>(() => IAPDataTable.Read(twice, "store.json", Resources.Load<Sprite>)).Message,
            StringComparison.Ordinal);
        Assert.Contains("store.json", Assert.Throws<InvalidDataException>(() => IAPDataTable.Read(noIcon, "store.json", Resources.Load<Sprite>)).Message,
            StringComparison.Ordinal);
    }

    [Fact]
    public void The_hub_makes_its_store_once_hides_it_on_a_completed_purchase_and_shows_the_offer_button_from_level_20()
    {
        var player = PlayerManager.Instance.PlayerData;
        // One level below the threshold, set before the hub is built, so the button starts at zero
        // scale.
        player.CurrentLevelNumber = 19;
        Glimmerdale.Scenes.Island.Hub.IslandHubScene.Register();
        var parts = Glimmerdale.Scenes.Island.Hub.IslandHud.Build();
        var hub = parts.Hub;
        HubStoresScene.Wire(hub, parts);
        SpecialIAPManager.Instance.Init(hub);
        _host.RunSeconds(0.5f);
        var offerButton = parts.Events["SpecialOffer"];
        Assert.Equal(System.Numerics.Vector3.Zero, offerButton.Transform.LocalScale);

        player.CurrentLevelNumber = 20;
        // Raising the level alone is not relied on; CheckIAPS looks at it again, and half a second
        // lets the button reach full size.
        SpecialIAPManager.Instance.CheckIAPS();
        _host.RunSeconds(0.5f);
        Assert.Equal(System.Numerics.Vector3.One, offerButton.Transform.LocalScale);

        hub.ShowIAPShop();
        _host.RunSeconds(Shown);
        // The second call must find the store made by the first; a second child of that name would
        // fail Assert.Single.
        hub.ShowIAPShop();
        var store = Assert.Single(hub.m_menusParent!.Children, static child => child.Name == PopupsScoup.IslandCrystalStore);
        Assert.True(store.ActiveSelf);

        _host.ExpectErrors("packType = 4");
        store.GetComponent<IAPUIController>()!.m_smallViewsList[3].OnBuyClicked();
        // Completion is signalled by hand, and the store is checked only after its closing
        // animation.
        InAppManager.Instance.PurchaseComplete();
        _host.RunSeconds(Hidden);
        Assert.False(store.ActiveSelf);
    }

    private IAPUIController Open()
    {
        var store = CrystalStoreTemplate.Build(_canvas);
        store.Show();
        store.InitView(null);
        _host.RunSeconds(Shown);
        return store;
    }
}
