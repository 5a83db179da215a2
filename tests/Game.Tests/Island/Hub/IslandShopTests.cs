/*
 * Exercises the island shop at two levels. Some tests build a bare card, item view or window from
 * IslandShopTemplates under the fixture's canvas and read its fields directly. The others call
 * Hub(), which builds the island HUD, wires the shop into it and steps the host once, and then buy
 * or switch tabs through MetaUIManager. Lesson state, placed decor and screen size live in shared
 * static objects, so the tests set them before building the window that reads them. Opening and
 * closing take time, so checks on their outcome come after _host.RunSeconds.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Island;
using Glimmerdale.Game.Island.Hub;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Scenes.Island.Hub;
using Glimmerdale.Scenes.Island.Hub.Shop;
using Ornica.Meta.ScriptableObjects.Locations;
using IslandCurrency = Ornica.Meta.ScriptableObjects.Wallet.CurrencyType;

namespace Glimmerdale.Game.Tests.Island.Hub;

/// <summary>The island shop window, its cards, tabs and item view, and the hub's purchases through it.</summary>
[Collection(DataCollection.Name)]
public sealed class IslandShopTests() : HubWindowStage(withShop: true)
{
    /// <summary>
    /// The item opens at 40, and the last column is 40 minus the happiness: 25 gives "15" and 55
    /// gives "-15". The middle row sits exactly on the limit, which already counts as open.
    /// </summary>
    [Theory]
    [InlineData(25, false, 0.6f, "15")]
    [InlineData(40, true, 1f, "0")]
    [InlineData(55, true, 1f, "-15")]
    public void A_card_opens_at_its_happiness_and_answers_only_when_open(int happiness, bool open, float alpha, string missing)
    {
        var card = Card();
        var item = new InGameShopItem { ItemType = ItemType.Organic, Cost = 30, HappinessPointsToOpen = 40 };
        var clicks = new List<InGameShopItem>();

        card.InitView(item, clicks.Add, happiness, null);
        // Set up twice: the card's button keeps one listener.
        card.InitView(item, clicks.Add, happiness, null);

        Assert.Equal(open, card.m_activeViewGo!.ActiveSelf);
        Assert.Equal(!open, card.m_inActiveViewGo!.ActiveSelf);
        Assert.Equal(alpha, card.m_canvasCroup!.Alpha);
        Assert.Equal(missing, card.m_happinesRequiredText!.Text);
        Assert.Equal("30", card.m_costText!.Text);
        // The closed card is pressed as well, so the empty list below proves that it doesn't
        // answer, beyond merely looking faded.
        card.m_itemButton!.Press();
        Assert.Equal(open ? [item] : [], clicks);
    }

    /// <summary>
    /// At 10 of the 40 points needed, an organic item would swap to its inactive view. A quest card
    /// keeps the active view, so its button's Interactable flag is the part that changes.
    /// </summary>
    [Fact]
    public void A_quest_card_short_of_happiness_keeps_its_look_and_only_stops_answering()
    {
        var card = Card();
        var quest = new QuestItem { ItemType = ItemType.Quest, HappinessPointsToOpen = 40 };

        card.InitView(quest, _ => { }, 10, null);

        Assert.False(card.m_itemButton!.Interactable);
        Assert.True(card.m_activeViewGo!.ActiveSelf);
        Assert.False(card.m_inActiveViewGo!.ActiveSelf);
    }

    /// <summary>
    /// The item starts out bought, which shows the mark and disables the buy button. The flag is
    /// then cleared on the same object and the view initialised again, because the presses need a
    /// working button.
    /// </summary>
    [Fact]
    public void The_item_view_of_a_bought_item_shows_the_mark_and_its_buttons_each_call_one_action()
    {
        var view = IslandShopTemplates.InfoView(_canvas, 1200, 600);
        var item = new InGameShopItem { ItemType = ItemType.NonOrganic, Name = Terms.IslandShop.FERN, Cost = 75, HappinesPoints = 12, IsBought = true };
        var bought = new List<InGameShopItem>();
        var cancelled = 0;

        view.InitView(item, bought.Add, () => cancelled++);
        Assert.True(view.m_boughtTipGo!.ActiveSelf);
        Assert.False(view.m_buyButton!.Interactable);
        Assert.Equal("+12", view.m_happinesPoints!.Text);
        Assert.Equal("75", view.m_itemCost!.Text);

        item.IsBought = false;
        view.InitView(item, bought.Add, () => cancelled++);
        // By now InitView has run three times with the same handlers. A listener left from an
        // earlier call would add a second entry to bought or raise cancelled above 1.
        view.InitView(item, bought.Add, () => cancelled++);
        view.m_buyButton.Press();
        view.m_cancelButton!.Press();
        Assert.Equal([item], bought);
        Assert.Equal(1, cancelled);
        Assert.True(view.m_nameFieldGo!.ActiveSelf);
    }

    [Fact]
    public void A_pressed_tab_is_the_only_one_on_raises_its_index_once_and_stands_above_the_panel()
    {
        var shop = Shop();
        var group = shop.m_birdTopSwitchGroup!;
        var raised = new List<int>();
        // Subscribed before the press, so the list records each time the group raises the event,
        // and a double raise would show as [2, 2].
        group.SwitchedTo += raised.Add;

        group.m_buttons[2].m_buttonController!.Press();

        Assert.Equal([2], raised);
        Assert.Equal([0f, 0f, 1f], group.m_buttons.Select(tab => tab.m_background!.Color.A));
        // Stacking is read from sibling order: the chosen tab must come after the content panel,
        // and an unchosen one before it.
        Assert.True(group.m_buttons[2].Node.SiblingIndex > group.m_contentPanel!.SiblingIndex);
        Assert.True(group.m_buttons[0].Node.SiblingIndex < group.m_contentPanel.SiblingIndex);

        // With false as the second argument the tab is lit without raising SwitchedTo, so raised
        // still holds only the earlier 2.
        group.SetActiveSwitch(0, false);
        Assert.Equal([2], raised);
        Assert.Equal(1f, group.m_buttons[0].m_background!.Color.A);
    }

    /// <summary>
    /// Runs 12, then 10, then 14 items through one window. The second fill hides two cards, and the
    /// third shows them again and makes two more.
    /// </summary>
    [Fact]
    public void Cards_are_kept_between_openings_hidden_when_fewer_and_made_only_for_the_extra_items()
    {
        var shop = Shop();
        shop.InitScroll(Items(12), 100);
        // Copied into its own list, so later changes to shop.Cards can't alter the twelve cards
        // the last fill is compared with.
        var first = shop.Cards.ToList();
        shop.InitScroll(Items(10), 100);
        // Children are counted whether active or not. Twelve children with ten active cards means
        // the two spare ones were switched off and kept for the next, longer list.
        Assert.Equal(12, shop.m_shopItemsParent!.ChildCount);
        Assert.Equal(10, shop.Cards.Count(card => card.Node.ActiveSelf));

        shop.InitScroll(Items(14), 100);
        Assert.Equal(14, shop.Cards.Count);
        Assert.Equal(first, shop.Cards.Take(12));
        Assert.All(shop.Cards, card => Assert.True(card.Node.ActiveSelf));
    }

    [Fact]
    public void The_lesson_holds_the_window_open_until_a_purchase_and_its_close_button_waits()
    {
        // Set before the window is built and filled, since the lesson flag is what leaves the
        // close button disabled below.
        MetaTutorialManager.IsTutorial = true;
        var shop = Shop();
        var hides = 0;
        var bought = new List<InGameShopItem>();
        shop.HideClicked += () => hides++;
        shop.ShopItemBuyClicked += bought.Add;
        var items = Items(3);
        shop.InitScroll(items, 100);
        _host.RunSeconds(Shown);
        Assert.False(shop.m_cancelButton!.Interactable);

        // While this lock is on, Hide() must do nothing: after the full closing time the window is
        // still active and HideClicked hasn't been raised.
        shop.isLockHideMethod = true;
        shop.Hide();
        _host.RunSeconds(Hidden);
        Assert.Equal(0, hides);
        Assert.True(shop.Node.ActiveSelf);

        // Choosing a card fills the item view, and the buy press there reports the item, clears
        // the lock and closes the window. The test makes no second Hide() call, so the one counted
        // hide comes from the purchase.
        shop.OnShopItemClicked(items[1]);
        shop.m_shopItemInfoView!.m_buyButton!.Press();
        _host.RunSeconds(Hidden);
        Assert.Equal([items[1]], bought);
        Assert.Equal(1, hides);
        Assert.False(shop.isLockHideMethod);
        Assert.False(shop.Node.ActiveSelf);
    }

    [Fact]
    public void The_side_tabs_swap_the_shop_for_the_tasks_and_back_to_the_cards()
    {
        var shop = Shop();
        var items = Items(3);
        shop.InitScroll(items, 100);
        shop.OnShopItemClicked(items[0]);
        Assert.True(shop.m_shopItemInfoView!.Node.ActiveSelf);

        // The enum value serves as the index into m_buttons, so the order of ShopSideTabType has
        // to match the order of the tabs in the group.
        shop.m_birdSwitchGroup!.m_buttons[(int)ShopSideTabType.Quests].m_buttonController!.Press();
        Assert.False(shop.m_birdTopSwitchGroup!.Node.ActiveSelf);
        Assert.False(shop.m_shopItemsParent!.ActiveSelf);
        // ActiveInHierarchy depends on the parents too, so a task panel switched on inside a
        // hidden page would fail here.
        Assert.True(shop.QuestPanel!.Node.ActiveInHierarchy);

        shop.m_birdSwitchGroup.m_buttons[(int)ShopSideTabType.Shop].m_buttonController!.Press();
        Assert.True(shop.m_shopItemsParent.ActiveInHierarchy);
        // The item view was open before the switch to the tasks. Coming back must land on the
        // cards, with that view closed.
        Assert.False(shop.m_shopItemInfoView.Node.ActiveSelf);
        Assert.False(shop.QuestPanel.Node.ActiveInHierarchy);
    }

    /// <summary>
    /// 2048 by 1536 is a ratio of 1.33 and gets 0.9, while 1920 by 1080 is 1.78 and stays at full
    /// size.
    /// </summary>
    [Theory]
    [InlineData(2048, 1536, 0.9f)]
    [InlineData(1920, 1080, 1f)]
    public void The_window_is_scaled_down_on_four_by_three_screens(int width, int height, float scale)
    {
        Screen.SetWindowSize(width, height);
        // Size first, then aspect, then the window: the scale is read straight after the build, so
        // both must be in place by then.
        Screen.TakeWindowAspect();
        var shop = Shop();
        Assert.Equal(scale, shop.m_shopTr!.Transform.LocalScale.X);
    }

    [Fact]
    public void Decor_is_bought_with_coins_for_its_happiness_and_with_too_few_coins_the_coins_window_opens()
    {
        var hub = Hub();
        var decor = IslandWorldAssets.Shop.ShopInfoDict[LocationType.ParrotsTree].ShopTabInfoDict[ShopTabType.NonOrganic].ShopItemsList[0];
        var wallet = PlayerManager.Instance.Wallet;
        // Adds the difference, which may be negative, so the balance ends one coin short whatever
        // it was. With a cost of 50 and 120 coins it adds -71 and leaves 49.
        wallet.AddCurrency(IslandCurrency.Coins, decor.Cost - 1 - wallet.GetPlayerCurrencyAmount(IslandCurrency.Coins));
        var happiness = Happiness();
        hub.ShowInGameShopMenu();
        var sparkles = hub.InGameShop!.m_claimParticles!;

        // A refused purchase must leave coins, happiness and sparkles untouched, and only bring up
        // the coins window.
        hub.OnInGameShopBuyClicked(decor);
        Assert.Equal(decor.Cost - 1, wallet.GetPlayerCurrencyAmount(IslandCurrency.Coins));
        Assert.Equal(happiness, Happiness());
        Assert.True(hub.m_menusParent!.Find(PopupsScoup.GetCoinsWindow)?.ActiveSelf);
        Assert.False(sparkles.IsPlaying);

        // One more coin makes the balance equal to the cost. That is enough to buy, and it leaves
        // exactly 0.
        wallet.AddCurrency(IslandCurrency.Coins, 1);
        hub.OnInGameShopBuyClicked(decor);
        Assert.Equal(0, wallet.GetPlayerCurrencyAmount(IslandCurrency.Coins));
        Assert.Equal(happiness + decor.HappinesPoints, Happiness());
        Assert.True(sparkles.IsPlaying);
        _host.RunSeconds(ClaimBurst.DURATION);
        Assert.False(sparkles.Node.ActiveSelf);
    }

    /// <summary>
    /// The bird costs 0, so coins play no part and both types end up bought. What differs is the
    /// event: only CockatooInkaMale raises it, with success and no node to point at.
    /// </summary>
    [Theory]
    [InlineData(BirdType.CockatooInkaMale, true)]
    [InlineData(BirdType.BlackCockatoo, false)]
    public void Only_the_first_bird_tells_the_lesson_it_was_bought(BirdType type, bool told)
    {
        var hub = Hub();
        var calls = new List<(Node?, bool)>();
        hub.FirstBirdBuyClicked += (node, ok) => calls.Add((node, ok));
        var bird = new BirdShopItem { BirdType = type, ItemType = ItemType.Bird, Cost = 0 };

        hub.OnInGameShopBuyClicked(bird);

        Assert.True(bird.IsBought);
        Assert.Equal(told ? [(null, true)] : [], calls);
    }

    [Fact]
    public void In_the_lesson_s_first_task_the_shop_opens_on_the_tasks_locked_open_and_points_at_the_first_task()
    {
        // The state must be set before the shop is opened, since it decides which page comes up
        // and whether the window is locked.
        PlayerManager.Instance.PlayerData.MetaTutorialState = MetaTutorialState.ShowFirstQuest;
        var hub = Hub();
        var pointed = new List<Node?>();
        hub.QuestMenuClicked += pointed.Add;

        hub.ShowInGameShopMenu();
        _host.RunSeconds(Shown);

        var shop = hub.InGameShop!;
        Assert.True(shop.isLockHideMethod);
        Assert.True(shop.QuestPanel!.Node.ActiveInHierarchy);
        Assert.False(shop.m_shopItemsParent!.ActiveInHierarchy);
        Assert.All(shop.m_birdSwitchGroup!.m_buttons, tab => Assert.False(tab.m_buttonController!.Interactable));
        Assert.Equal([shop.QuestPanel.GetFirstQuestItemTr()], pointed);
        // Needed beside the comparison above, which would also pass if both the reported node and
        // GetFirstQuestItemTr() were null.
        Assert.NotNull(pointed[0]);
    }

    /// <summary>
    /// Both states run the same calls. In ActivateFirstQuest the shop locks, points at its first
    /// card once and lets the dialog be hidden; in EnableNet none of these happens.
    /// </summary>
    [Theory]
    [InlineData(MetaTutorialState.ActivateFirstQuest, true)]
    [InlineData(MetaTutorialState.EnableNet, false)]
    public void In_the_lesson_s_first_bird_the_shop_points_at_its_first_card_and_only_then_hides_the_lesson_s_dialog(MetaTutorialState state, bool lesson)
    {
        PlayerManager.Instance.PlayerData.MetaTutorialState = state;
        var hub = Hub();
        var pointed = new List<(Node?, Node?)>();
        var hidden = 0;
        hub.ShopButtonClicked += (card, parent) => pointed.Add((card, parent));
        hub.HideCurrentTutorialDialog = () => hidden++;

        hub.ShowInGameShopMenu();
        hub.HideTutorialDialog();

        var shop = hub.InGameShop!;
        Assert.Equal(lesson, shop.isLockHideMethod);
        Assert.Equal(lesson ? [(shop.Cards[0].Node, shop.m_lockScreenParent)] : [], pointed);
        Assert.Equal(lesson ? 1 : 0, hidden);
        // Checked in both states: the first card and its lock parent can be asked for even when
        // the lesson doesn't point at them.
        Assert.Equal(shop.Cards[0].Node, hub.GetFirstItemTr(out var parent));
        Assert.Equal(shop.m_lockScreenParent, parent);
    }

    [Fact]
    public void A_tab_the_location_s_shop_lacks_is_logged_and_leaves_the_shop_as_it_was()
    {
        var hub = Hub();
        hub.ShowInGameShopMenu();
        var shown = hub.InGameShop!.Cards.Select(card => card.Item).ToList();
        // Only the tab's entry is removed. The location itself stays in the dictionary, so it is
        // the tab lookup that finds nothing.
        hub.ShopCatalogue.ShopInfoDict[LocationType.ParrotsTree].ShopTabInfoDict.Remove(ShopTabType.Organic);
        _host.ExpectErrors("There is no SO related tot this enum - Organic in InGameShopInfo SO");

        hub.ShowInGameShopMenuTab(ShopTabType.Organic, false);

        Assert.Equal(shown, hub.InGameShop.Cards.Select(card => card.Item));
    }

    [Fact]
    public void Decor_already_placed_shows_as_bought_in_its_tab()
    {
        var record = PlayerManager.Instance.LocationsData.LocationsInfoDict[LocationType.ParrotsTree];
        var plants = IslandWorldAssets.Shop.ShopInfoDict[LocationType.ParrotsTree].ShopTabInfoDict[ShopTabType.Organic].ShopItemsList;
        // Records are matched to shop items by prefab path. A count of 1 marks plants[1] as
        // bought, a count of 0 leaves plants[2] for sale, and plants[0] has no record at all.
        record.DecorItemsCountsList = [new LocationData.DecorItemCount { PrefabPath = plants[1].PrefabPath, Count = 1 },
            new LocationData.DecorItemCount { PrefabPath = plants[2].PrefabPath, Count = 0 }];
        var hub = Hub();
        hub.ShowInGameShopMenu();

        hub.ShowInGameShopMenuTab(ShopTabType.Organic, false);

        Assert.Equal([false, true, false], plants.Take(3).Select(item => item.IsBought));
        // Card 1 stands for plants[1], so this also relies on the cards following the order of the
        // item list.
        Assert.True(hub.InGameShop!.Cards[1].m_boughtTipGo!.ActiveSelf);
    }

    [Fact]
    public void The_special_offer_window_opens_only_while_an_offer_runs()
    {
        var hub = Hub();
        // Given before the first call, so the missing window below is due to there being no offer
        // and not to a missing template.
        hub.m_specialOfferPopupGo = HubWindowTemplates.SpecialOffer;

        hub.ShowSpecialOfferPopup(false);
        Assert.Null(hub.m_menusParent!.Find(PopupsScoup.SpecialOfferWindow));

        var offers = SpecialIAPManager.Instance;
        offers.IapData = new IAPData
        {
            CombinedIAPItemsList = [new IAPCombinedItem { ProductName = "plain" }, new IAPCombinedItem { ProductName = "offer", IsBoughtOnce = true }],
        };
        // The result is dropped: the call is made for its effect on the manager, after the new
        // item list is in place and before the popup is asked for again.
        offers.GetSpecialIAPActive();
        hub.ShowSpecialOfferPopup(false);
        _host.RunSeconds(Shown);
        Assert.True(hub.m_menusParent.Find(PopupsScoup.SpecialOfferWindow)?.ActiveSelf);
    }

    /// <summary>
    /// Falls back to 0 when the wallet has no happiness entry for the location, so before and after
    /// can be compared either way.
    /// </summary>
    private static int Happiness() => PlayerManager.Instance.Wallet.GetLocationHappinessInfo(LocationType.ParrotsTree)?.HappinessCount ?? 0;

    private ShopCard Card() => IslandShopTemplates.Card(_canvas, "Card").GetComponent<ShopCard>()!;

    private InGameShopUIController Shop()
    {
        var shop = IslandShopTemplates.Build(_canvas);
        shop.Init(null);
        return shop;
    }

    /// <summary>
    /// Item i costs 10 * i and opens at i points: Items(3) opens at 0, 1 and 2. At the happiness of
    /// 100 the tests pass, all of the up to 14 cards are open.
    /// </summary>
    private static List<InGameShopItem> Items(int count) =>
        [.. Enumerable.Range(0, count).Select(i => new InGameShopItem { ItemType = ItemType.Organic, Cost = 10 * i, HappinessPointsToOpen = i })];

    /// <summary>
    /// Lesson state and placed decor have to be set before this is called. The coins template is
    /// assigned before wiring, because a purchase short of coins opens that window, and the single
    /// step lets the hub run a frame before the test uses it.
    /// </summary>
    private MetaUIManager Hub()
    {
        IslandHubScene.Register();
        var parts = IslandHud.Build();
        var hub = parts.Hub;
        hub.m_getCoinsprefab = HubWindowTemplates.GetCoins;
        IslandShopScene.Wire(parts);
        _host.Step(1);
        return hub;
    }
}
