/*
 * Makes the island hub's shop, quest, happiness and crown windows available, both in play and as
 * gallery pictures. Register hands Windows a builder and a sample for each of the four and adds
 * extra shots to the gallery. Wire then equips one hub with factories that call Windows.Build
 * under the same PopupsScoup names, so the names in the two methods must match. Samples and shots
 * share Prepare, which writes a fixed player state to the saved data, and Open, which finds the
 * hub in the scene and runs an action on it.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Island;
using Glimmerdale.Game.Island.Hub;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Scenes.Island.Hub.Crowns;
using Glimmerdale.Scenes.Island.Hub.Quests;
using Glimmerdale.Scenes.UI;
using Glimmerdale.Scenes.UI.Kit;
using Ornica.Meta.ScriptableObjects.Locations;
using IslandCurrency = Ornica.Meta.ScriptableObjects.Wallet.CurrencyType;

namespace Glimmerdale.Scenes.Island.Hub.Shop;

using Kit = Glimmerdale.Scenes.UI.Kit.Kit;

/// <summary>
/// The island shop, its tasks, its crowns and the happiness window in the hub: their templates, the HUD buttons that
/// open them, and the gallery's pictures of them on a returning player's island.
/// </summary>
public static class IslandShopScene
{
    private const string Gallery = "island";
    private const float Settle = 2;

    public static void Register()
    {
        CrownAssetTable.Register();
        CrownTemplates.Register();
        Windows.Register(PopupsScoup.IslandShopWindow, IslandShopTemplates.Build, InIsland(hub => hub.ShowInGameShopMenu()));
        Windows.Register(PopupsScoup.IslandQuestsWindow, QuestTemplates.Window, InIsland(hub => hub.ShowQuestsMenu()));
        Windows.Register(PopupsScoup.HappinessWindow, QuestTemplates.Happiness, InIsland(ShowHappiness));
        Windows.Register(PopupsScoup.CrownInfoWindow, CrownTemplates.Info, InIsland(hub => hub.ShowCrownInfo(CrownType.Gold_Blue, false)));
        Shot("hub-shop-decor", hub =>
        {
            hub.ShowInGameShopMenu();
            hub.ShowInGameShopMenuTab(ShopTabType.NonOrganic, false);
        });
        // Opens the second card, index 1. With fewer than two cards the shot simply stays on the
        // card list.
        Shot("hub-shop-item", hub =>
        {
            hub.ShowInGameShopMenu();
            if (hub.InGameShop is { } shop && shop.Cards.Count > 1)
            {
                shop.OnShopItemClicked(shop.Cards[1].Item!);
            }
        });
        Shot("hub-shop-tasks", hub =>
        {
            hub.ShowInGameShopMenu();
            hub.InGameShop?.SetSideTab(ShopSideTabType.Quests);
        });
        Shot("hub-shop-task", hub =>
        {
            hub.ShowInGameShopMenu();
            hub.InGameShop?.SetSideTab(ShopSideTabType.Quests);
            if (hub.InGameShop?.QuestPanel is { } panel && panel.CurrentQuests.Count > 1)
            {
                panel.OnQuestItemClicked(panel.CurrentQuests[1]);
            }
        });
        Shot("hub-shop-crowns", hub =>
        {
            hub.ShowInGameShopMenu();
            hub.InGameShop?.SetSideTab(ShopSideTabType.Crown);
        });
        // Skips ShowHappiness and passes 300 as the goal, the player's happiness and the next
        // place's price alike, so the window shows a reached goal whatever Prepare has saved.
        Shot("hub-happiness-full", hub =>
        {
            var popup = hub.Window<HappinesPopUpUIController>(PopupsScoup.HappinessWindow)!;
            popup.Show();
            popup.InitView(300, 300, 300, LocationType.ParrotsTree);
        });
    }

    /// <summary>Gives the hub the templates of these windows and the HUD buttons that open them.</summary>
    public static void Wire(IslandHud.Parts parts)
    {
        var hub = parts.Hub;
        // These factories run when the hub asks for a window, not while Wire runs, so nothing is
        // built here.
        hub.m_namedTemplates[PopupsScoup.IslandShopWindow] = parent => Windows.Build<InGameShopUIController>(PopupsScoup.IslandShopWindow, parent);
        hub.m_namedTemplates[PopupsScoup.IslandQuestsWindow] = parent => Windows.Build<QuestsUIController>(PopupsScoup.IslandQuestsWindow, parent);
        hub.m_namedTemplates[PopupsScoup.HappinessWindow] = parent => Windows.Build<HappinesPopUpUIController>(PopupsScoup.HappinessWindow, parent);
        hub.m_namedTemplates[PopupsScoup.CrownInfoWindow] = parent => Windows.Build<CrownInfoPopup>(PopupsScoup.CrownInfoWindow, parent);
        // The popup gets its picture before it is shown or queued. A null icon path is passed on
        // as a null sprite instead of being loaded, and without a popup the call does nothing.
        hub.ShowCrownInfoWindow = (icon, isShownInQueue) =>
        {
            if (hub.Window<CrownInfoPopup>(PopupsScoup.CrownInfoWindow) is { } popup)
            {
                popup.Init(icon is null ? null : Resources.Load<Engine.Drawing.Sprite>(icon));
                hub.ShowOrQueue(popup, isShownInQueue);
            }
        };
        parts.Buttons["Shop"].OnClick.AddListener(hub.ShowInGameShopMenu);
        parts.Buttons["Quests"].OnClick.AddListener(hub.ShowQuestsMenu);
        // A tap on the happiness bar explains it.
        // A clear face over the whole bar takes the tap, which the bar's own slider would otherwise keep.
        if (hub.m_happinessSlider?.Node.Parent is { } bar)
        {
            var face = Kit.Fill("Tap", bar);
            // Last among the bar's children means on top of them, so anything added to the bar
            // later would cover this face.
            face.SetAsLastSibling();
            face.AddComponent<Engine.Drawing.Image>().Color = Engine.Color.Clear;
            var tap = face.AddComponent<Button>();
            tap.LookOnly = true;
            tap.OnClick.AddListener(() => ShowHappiness(hub));
        }
    }

    /// <summary>The happiness window for the current location: its goal, the player's happiness, and what opens the next place.</summary>
    public static void ShowHappiness(MetaUIManager hub)
    {
        var player = PlayerManager.Instance.PlayerData;
        var locations = PlayerManager.Instance.LocationsData.LocationsInfoDict;
        // Both the window and a record for the player's current location are needed; if either is
        // absent, nothing is shown.
        if (hub.Window<HappinesPopUpUIController>(PopupsScoup.HappinessWindow) is not { } popup
            || locations.GetValueOrDefault(player.CurrentLocation) is not { } record)
        {
            return;
        }

        // A location with no happiness entry in the wallet counts as 0.
        var happiness = PlayerManager.Instance.Wallet.GetLocationHappinessInfo(player.CurrentLocation)?.HappinessCount ?? 0;
        // The next place's price is used only when that place has a record and its price is above
        // zero; otherwise this location's own goal stands in. With a goal of 100, a next place
        // costing 150 gives 150, and one costing 0 gives 100.
        var next = locations.GetValueOrDefault(record.NextLocation) is { HappinessToOpenLoc: > 0 } opening ? opening.HappinessToOpenLoc : record.HappinessPointsGoal;
        popup.Show();
        popup.InitView(record.HappinessPointsGoal, happiness, next, player.CurrentLocation);
    }

    /// <summary>
    /// The hub is looked up inside the lambda, when the sample is opened, because it need not exist
    /// yet while Register runs.
    /// </summary>
    private static WindowSample InIsland(Action<MetaUIManager> open) => WindowSample.In(IslandStageScene.SceneName, () => Open(open), Prepare, Settle);

    private static void Shot(string name, Action<MetaUIManager> open) =>
        GalleryCatalog.Add(Gallery, name, IslandStageScene.SceneName, () => Open(open), Prepare, Settle);

    /// <summary>
    /// Clears the static tutorial flag before the action, even when the scene holds no hub. In that
    /// case the action is skipped.
    /// </summary>
    private static void Open(Action<MetaUIManager> open)
    {
        MetaTutorialManager.IsTutorial = false;
        if (Node.FindObjectOfType<MetaUIManager>() is { } hub)
        {
            open(hub);
        }
    }

    // A returning player's island: the lesson passed, coins to spend, the first task done and the first crown worn, and
    // enough happiness for some of the shop to be open and some still locked.
    private static void Prepare()
    {
        var manager = PlayerManager.Instance;
        var player = manager.PlayerData;
        player.IsLicenseAccepted = true;
        player.MetaTutorialState = MetaTutorialState.EnableNet;
        player.IsShopFirstTutorialShown = true;
        // The happiness, quests and crown below are all written for this same location, and
        // ShowHappiness reads it back as the current one, so change them together.
        player.CurrentLocation = LocationType.ParrotsTree;
        DataManager.SavePlayerData(player);
        var wallet = manager.Wallet;
        // Adds the difference to 260 instead of a fixed sum, so repeated runs don't pile up coins:
        // a balance of 100 asks for 160 more, and 400 asks for -140.
        wallet.AddCurrency(IslandCurrency.Coins, 260 - wallet.GetPlayerCurrencyAmount(IslandCurrency.Coins));
        if (wallet.GetLocationHappinessInfo(LocationType.ParrotsTree) is not { } happiness)
        {
            happiness = new Ornica.Meta.ScriptableObjects.Wallet.LocationHappinessInfo { LocationType = LocationType.ParrotsTree };
            // A new entry has to join the wallet's list, or the count set below would belong to an
            // object the wallet does not hold.
            wallet.LocationsHappinessInfoList.Add(happiness);
        }

        happiness.HappinessCount = 70;

        // Saved after both the coins and the happiness are set, so that one save covers the two.
        wallet.Save();
        if (manager.LocationsData.LocationsInfoDict.GetValueOrDefault(LocationType.ParrotsTree) is { } record)
        {
            var quests = IslandWorldAssets.Quests.QuestsOf(LocationType.ParrotsTree);
            /// <summary>
            /// Take follows the order of QuestsOf: the first quest is both owned and opened, the
            /// second only opened. Fewer quests give shorter lists, not an error.
            /// </summary>
            record.QuestOwnedList = [.. quests.Take(1).Select(quest => quest.QuestType)];
            record.QuestOpenedList = [.. quests.Take(2).Select(quest => quest.QuestType)];
            DataManager.SaveLocationData(record);
        }

        manager.CrownsData.SetCrownForLocation(CrownType.Silver_Small, LocationType.ParrotsTree);
        DataManager.SaveLevelCrownsProgress(manager.CrownsData);
    }
}
