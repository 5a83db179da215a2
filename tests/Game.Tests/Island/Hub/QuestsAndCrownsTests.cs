/*
 * Checks the task views, payment for tasks, the crowns page and table, and the happiness window.
 * View tests build one piece from QuestTemplates or CrownTemplates and hand it its data, while
 * payment tests go through the hub that Hub() builds and wires. Task progress is looked at in two
 * places: Record() gives the record held in memory, and Saved() loads the stored one into a fresh
 * object. Comparing the two shows what has been written so far.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Island;
using Glimmerdale.Game.Island.Hub;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Scenes.Island.Hub;
using Glimmerdale.Scenes.Island.Hub.Crowns;
using Glimmerdale.Scenes.Island.Hub.Quests;
using Glimmerdale.Scenes.Island.Hub.Shop;
using Ornica.Meta.ScriptableObjects.Locations;
using IslandCurrency = Ornica.Meta.ScriptableObjects.Wallet.CurrencyType;

namespace Glimmerdale.Game.Tests.Island.Hub;

/// <summary>The task views, the acceptance of a task, the crowns page and table, and the happiness window.</summary>
[Collection(DataCollection.Name)]
public sealed class QuestsAndCrownsTests() : HubWindowStage(withShop: true)
{
    [Fact]
    public void The_first_showing_opens_the_first_task_and_writes_it_even_at_no_happiness()
    {
        var record = Record();
        var quests = QuestTemplates.Window(_canvas);

        quests.InitView(0, record);

        // Taken from the shipped table instead of a fixed name, so reordering the location's tasks
        // doesn't break the test.
        var first = IslandWorldAssets.Quests.QuestsOf(LocationType.ParrotsTree)[0].QuestType;
        Assert.Equal([first], record.QuestOpenedList);
        Assert.Equal([first], Saved().QuestOpenedList);
        Assert.True(quests.m_headerGo!.ActiveSelf);
    }

    [Fact]
    public void Happiness_opens_the_tasks_it_reaches_and_the_header_tells_what_the_next_needs()
    {
        var record = Record();
        var panel = QuestTemplates.Panel(_canvas, 1200, 600, null).Panel;
        // Replaces the panel's data with three tasks opening at 0, 30 and 60. At 45 points the
        // first two open, and the header asks for 60 - 45 = 15 more.
        panel.m_questItemsDataList = [Location(0, 30, 60)];

        panel.InitView(45, record, null);

        Assert.Equal([QuestType.Bugs, QuestType.Radio], record.QuestOpenedList);
        Assert.Equal([true, true, false], panel.CurrentQuests.Select(quest => quest.IsOpened));
        Assert.True(panel.m_titlePanel!.ActiveSelf);
        Assert.Equal("15", panel.m_needPointsText!.Text);
        // Only the first task's opening is written at once; the others reach the file with the next save.
        Assert.Equal([QuestType.Bugs], Saved().QuestOpenedList);

        // Reaching 60 exactly opens the last task, so there is no next one to announce and the
        // header goes away.
        panel.InitView(60, record, null);
        Assert.False(panel.m_titlePanel.ActiveSelf);
    }

    [Fact]
    public void During_the_lesson_the_task_views_hold_their_ok_and_cancel_buttons()
    {
        MetaTutorialManager.IsTutorial = true;
        var quests = QuestTemplates.Window(_canvas);
        quests.InitView(0, Record());
        Assert.False(quests.m_okButton!.Interactable);
        Assert.False(quests.m_cancelButton!.Interactable);

        // The same window is initialised again, so InitView has to read the flag each time and
        // release the button, not just lock it once.
        MetaTutorialManager.IsTutorial = false;
        quests.InitView(0, Record());
        Assert.True(quests.m_okButton.Interactable);
    }

    [Fact]
    public void Accepting_in_the_window_reports_the_task_and_closes_it_while_the_shop_s_page_only_reports()
    {
        var record = Record();
        var window = QuestTemplates.Window(_canvas);
        var panel = QuestTemplates.Panel(_canvas, 1200, 600, null).Panel;
        var accepted = new List<InGameShopItem>();
        // Both views report into one list, so its order shows that each press produced one report
        // from its own view.
        window.QuestBuyClicked += accepted.Add;
        panel.QuestBuyClicked += accepted.Add;
        window.Show();
        _host.RunSeconds(Shown);
        window.InitView(0, record);
        panel.InitView(0, record, null);

        // CurrentQuests is read only after InitView has filled the views. Choosing a task fills
        // the item view, whose buy button then accepts it.
        window.OnQuestItemClicked(window.CurrentQuests[0]);
        window.m_shopItemInfoView!.m_buyButton!.Press();
        panel.OnQuestItemClicked(panel.CurrentQuests[0]);
        panel.m_shopItemInfoView!.m_buyButton!.Press();
        // Long enough for a closing to finish, so the panel's item view still being active
        // afterwards means it was never told to close.
        _host.RunSeconds(Hidden);

        Assert.Equal([window.CurrentQuests[0], panel.CurrentQuests[0]], accepted);
        Assert.False(window.Node.ActiveSelf);
        Assert.True(panel.m_shopItemInfoView.Node.ActiveSelf);
    }

    [Fact]
    public void A_paid_task_becomes_the_location_s_own_with_its_happiness_and_cannot_be_paid_again()
    {
        var quest = IslandWorldAssets.Quests.QuestsOf(LocationType.ParrotsTree)[1];
        var hub = Hub();
        var wallet = PlayerManager.Instance.Wallet;
        // Brings the balance to exactly two prices, so the second call can't fail for lack of
        // coins. With a cost of 50 and 20 coins it adds 80; after both calls 50 must be left.
        wallet.AddCurrency(IslandCurrency.Coins, (2 * quest.Cost) - wallet.GetPlayerCurrencyAmount(IslandCurrency.Coins));
        var told = new List<(Node?, bool)>();
        hub.FirstQuestBuyClicked += (node, ok) => told.Add((node, ok));
        var happiness = Happiness();

        hub.OnQuestBuyClicked(quest);
        hub.OnQuestBuyClicked(quest);

        Assert.Equal(quest.Cost, wallet.GetPlayerCurrencyAmount(IslandCurrency.Coins));
        Assert.Equal(happiness + quest.HappinesPoints, Happiness());
        // Read back from the store, so ownership has to be written as part of the payment and not
        // at some later save.
        Assert.Equal([quest.QuestType], Saved().QuestOwnedList);
        Assert.Equal([(null, true)], told);
        // Paying for a task also asks for the story dialog window, which this hub has no template
        // for, so the logged error is expected here.
        _host.ExpectErrors("The story dialog window has no template");
    }

    [Fact]
    public void A_task_short_of_coins_opens_the_coins_window_and_points_the_lesson_at_its_button()
    {
        // The wallet isn't set up here, so the test relies on the starting coins being fewer than
        // this task's cost. Raising that balance or lowering the price would turn this into a
        // successful purchase.
        var quest = IslandWorldAssets.Quests.QuestsOf(LocationType.ParrotsTree)[1];
        var hub = Hub();
        var told = new List<(Node?, bool)>();
        hub.FirstQuestBuyClicked += (node, ok) => told.Add((node, ok));

        hub.OnQuestBuyClicked(quest);

        var coins = hub.m_menusParent!.Find(PopupsScoup.GetCoinsWindow)!;
        // The pair carries the coins window's OK button, where the lesson should point next, and
        // false because nothing was bought. A paid task gives null and true instead.
        Assert.Equal([(coins.GetComponent<PopupUIController>()!.OkButtonTr!.Node, false)], told);
        Assert.Empty(Saved().QuestOwnedList);
    }

    [Fact]
    public void The_quests_window_is_made_once_and_shows_the_location_s_tasks()
    {
        var hub = Hub();
        hub.ShowQuestsMenu();
        _host.RunSeconds(Shown);
        // The window is closed completely before the second request, so the single child found
        // below was reused and not merely still open.
        hub.QuestsMenu!.Hide();
        _host.RunSeconds(Hidden);
        hub.ShowQuestsMenu();
        _host.RunSeconds(Shown);

        Assert.Single(hub.m_menusParent!.Children, child => child.Name == PopupsScoup.IslandQuestsWindow);
        Assert.Equal(IslandWorldAssets.Quests.QuestsOf(LocationType.ParrotsTree), hub.QuestsMenu.CurrentQuests);
        // The window's number of cards has to equal the number of tasks in every location of the
        // table, so adding a task to one location alone fails here.
        Assert.All(IslandWorldAssets.Quests.Locations, location => Assert.Equal(location.questItems.Count, hub.QuestsMenu.m_questCardItems.Count));
    }

    [Fact]
    public void The_shaking_mark_runs_one_shake_however_often_it_is_asked()
    {
        var mark = new Node("Mark", _canvas).AddComponent<QuestMarkController>();
        mark.HighlightMark();
        mark.HighlightMark();
        // KillAll returns how many tweens it stopped, so 1 after two requests means the shakes
        // don't pile up. It also clears the way for a fresh shake, which hiding the mark must then
        // end.
        Assert.Equal(1, Tween.KillAll(mark.Transform));
        mark.HighlightMark();
        mark.SetVisible(false);
        Assert.False(mark.IsShaking);
    }

    [Fact]
    public void Crown_cards_are_worn_open_or_closed_by_the_location_s_crowns()
    {
        var panel = CrownTemplates.Panel(_canvas, 1200, 600);
        panel.SetCrownAssets([.. new[] { CrownType.Bronze, CrownType.Silver_Small, CrownType.Silver_Big, CrownType.Gold }
            .Select(type => new CrownAssetItem { CrownType = type, Icon = CrownAssetTable.IconOf(type) })]);

        // With 12 points against costs of 5, 10, 20 and 40, each card shows cost minus points: -7,
        // -2, 8 and 28. The first two are reached; the second is the one worn, so only the first
        // offers to be used.
        panel.SetCrownInfoForLocation(12, CrownType.Silver_Small, new LocationCrownInfo { CrownCosts = [5, 10, 20, 40] });

        Assert.Equal([CrownScrollItem.ItemState.Opened, CrownScrollItem.ItemState.Using, CrownScrollItem.ItemState.Closed, CrownScrollItem.ItemState.Closed],
            panel.m_crownItems.Select(card => card.State));
        Assert.Equal(["-7", "-2", "8", "28"], panel.m_crownItems.Select(card => card.m_amountText!.Text));
        Assert.Equal([false, true, false, false], panel.m_crownItems.Select(card => card.m_usingGo!.ActiveSelf));
        Assert.Equal([true, false, false, false], panel.m_crownItems.Select(card => card.m_useLabelGo!.ActiveSelf));
    }

    [Fact]
    public void A_crown_card_reports_its_crown_once_however_often_the_page_was_shown()
    {
        var panel = CrownTemplates.Panel(_canvas, 1200, 600);
        panel.Init();
        // Leaves out the enum's first value and takes the next four in declared order, which puts
        // Silver_Big at index 2, where the press below expects it.
        panel.SetCrownAssets([.. Enum.GetValues<CrownType>().Skip(1).Take(4).Select(type => new CrownAssetItem { CrownType = type })]);
        var chosen = new List<(CrownType, int)>();
        panel.CrownSelected = (type, index) => chosen.Add((type, index));
        // Moved to the far end first, so the 0 checked below proves that showing the page scrolls
        // it back to the start.
        panel.m_scrollRect!.HorizontalNormalizedPosition = 1;

        // Shown twice with a hide between. If each showing added a listener, the single press
        // would report the crown twice.
        panel.SetActive(true);
        panel.SetActive(false);
        panel.SetActive(true);
        panel.m_crownItems[2].m_button!.Press();

        Assert.Equal([(CrownType.Silver_Big, 2)], chosen);
        Assert.Equal(0, panel.m_scrollRect.HorizontalNormalizedPosition);
        Assert.True(panel.m_lockBackground!.RaycastTarget);
    }

    /// <summary>
    /// Each row breaks one rule: too few crowns, a final crown taken from the first three, and a
    /// repeated cost of 5, since costs must strictly rise. The last row has the key "location" for
    /// "locations" and also too few crowns, yet the reading error is the one reported.
    /// </summary>
    [Theory]
    [InlineData("""{ "crowns": ["Bronze", "Silver_Small"], "locations": [] }""", "the first 3 crowns")]
    [InlineData("""{ "crowns": ["Bronze", "Silver_Small", "Silver_Big", "Gold"], "locations": [{ "location": "Harbor", "finalCrown": "Bronze", "costs": [1, 2, 3, 4] }] }""", "Harbor's final crown")]
    [InlineData("""{ "crowns": ["Bronze", "Silver_Small", "Silver_Big", "Gold"], "locations": [{ "location": "Harbor", "finalCrown": "Gold", "costs": [1, 5, 5, 9] }] }""", "Harbor needs 4 ascending costs")]
    [InlineData("""{ "crowns": ["Bronze"], "location": [] }""", "can't be read")]
    public void A_faulty_crown_table_names_its_file_and_what_is_wrong(string text, string fault)
    {
        var error = Assert.Throws<InvalidDataException>(() => CrownAssetTable.Read(text, "crowns.json"));
        Assert.StartsWith("crowns.json", error.Message, StringComparison.Ordinal);
        Assert.Contains(fault, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_shipped_crowns_give_every_location_four_cards_with_its_own_final_crown()
    {
        var library = Resources.Load<CrownLibrary>(CrownAssetTable.ResourcePath)!;
        // Highlands is appended so that it is checked along with the stages. A location added
        // elsewhere isn't covered until it appears in one of these.
        foreach (var location in IslandWorldAssets.Stages.Append(LocationType.Highlands))
        {
            var cards = library.GetCrownAssetForLocation(location);
            Assert.Equal(CrownAssetTable.CardsPerLocation, cards.Count);
            Assert.Equal(library.GetLocationInfo(location)!.FinalCrown, cards[^1].CrownType);
            // Loads each icon and prefab by its path, so a renamed or missing asset fails here and
            // not when a card is drawn.
            Assert.All(cards, card => Assert.NotNull(Resources.Load<Sprite>(card.Icon!)));
            Assert.All(cards, card => Assert.NotNull(Resources.Load<Node>(card.Prefab!)));
        }
    }

    [Fact]
    public void The_happiness_window_switches_between_its_two_layouts_and_back()
    {
        var popup = QuestTemplates.Happiness(_canvas);
        popup.Show();
        _host.RunSeconds(Shown);

        // The arguments are the full happiness, the current value and what the next location
        // needs: 100, 30 and 50 give "30/50" and "30/100".
        popup.InitView(100, 30, 50, LocationType.Waterfall);
        Assert.Equal("30/50", popup.m_nextLocationText!.Text);
        Assert.Equal("30/100", popup.m_happinessText!.Text);
        Assert.Equal(new Vector2(655, 718), popup.m_dialogRect!.SizeDelta);
        Assert.Equal(Terms.UIMetaTexts.SCHASTE_ORNITARIJA, popup.m_titleText!.Term);
        Assert.Equal(Terms.LocName.WATER_FALL, popup.m_locationNameText!.Term);
        Assert.Equal(100, popup.Transform.LocalPosition.Y);
        Assert.True(popup.m_bigLayoutGo!.ActiveSelf);
        Assert.False(popup.m_smallLayoutGo!.ActiveSelf);

        // Current equals full, which selects the small layout, the shorter dialog and the end
        // title, and moves the window to height 111.
        popup.InitView(100, 100, 50, LocationType.Waterfall);
        Assert.Equal(new Vector2(655, 262), popup.m_dialogRect.SizeDelta);
        Assert.Equal(Terms.UIMetaTexts.SCHASTE_ORNITARIJA_END, popup.m_titleText.Term);
        Assert.Equal(111, popup.Transform.LocalPosition.Y);
        Assert.False(popup.m_bigLayoutGo.ActiveSelf);
        Assert.True(popup.m_smallLayoutGo.ActiveSelf);

        // 99 is well past the next location's 50 but short of 100, so the big layout returns. The
        // height is 100 again, so the shift isn't added up over repeated calls.
        popup.InitView(100, 99, 50, LocationType.Waterfall);
        Assert.Equal(new Vector2(655, 718), popup.m_dialogRect.SizeDelta);
        Assert.Equal(100, popup.Transform.LocalPosition.Y);
    }

    private static int Happiness() => PlayerManager.Instance.Wallet.GetLocationHappinessInfo(LocationType.ParrotsTree)?.HappinessCount ?? 0;

    /// <summary>
    /// Hands out the record the player data itself holds, so what a view adds to its lists shows up
    /// in the test's variable.
    /// </summary>
    private static LocationData Record() => PlayerManager.Instance.LocationsData.LocationsInfoDict[LocationType.ParrotsTree];

    // The record as a new start reads it from the file.
    private static LocationData Saved()
    {
        // Only the location is filled in before loading, as it tells which record to read.
        // Everything else in the result comes from the store or the defaults.
        var saved = new LocationData { СurrentLocationType = LocationType.ParrotsTree };
        DataManager.LoadLocationData(saved);
        return saved;
    }

    /// <summary>
    /// Builds one ParrotsTree list from opening points, with task i taking the enum value i.
    /// Location(0, 30, 60) makes types 0, 1 and 2, so the arguments should be in rising order.
    /// </summary>
    private static LocationQuestsData Location(params int[] opens) => new()
    {
        locationType = LocationType.ParrotsTree,
        questItems = [.. opens.Select((open, i) => new QuestItem { QuestType = (QuestType)i, ItemType = ItemType.Quest, HappinessPointsToOpen = open })],
    };

    /// <summary>
    /// Assigns the coins template before wiring, since a payment that falls short opens that window
    /// and the lesson points at its button. The step gives the hub one frame before a test calls
    /// it.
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
