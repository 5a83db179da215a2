/*
 * Runs the island shop and quests windows, from opening them to charging coins for what is bought.
 * ShowInGameShopMenu gets the wired window from ShopWindow, picks the current location's
 * catalogue, and fills the Birds tab before the lesson's state decides what is locked and pointed
 * at. Purchases come back through the windows' events to OnInGameShopBuyClicked and
 * OnQuestBuyClicked, which check the coins before they spend. The window fields and
 * m_currentInGameShopInfo are shared state: the latter must be set before a tab can be shown.
 */
using Glimmerdale.Engine;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Core.Audio;
using Glimmerdale.Game.Core.Singletons;
using Glimmerdale.Game.UI.Framework;
using Ornica.Meta.ScriptableObjects.Locations;
using IslandCurrency = Ornica.Meta.ScriptableObjects.Wallet.CurrencyType;

namespace Glimmerdale.Game.Island.Hub;

/// <summary>
/// The hub's island shop and quests: opening and filling the shop window and the quests window, buying birds, decor
/// and quests with coins, and the points at which the island's first lesson follows and steers them.
/// </summary>
public sealed partial class MetaUIManager
{
    /// <summary>
    /// The tab's name and a suffix are added when logged, so a missing Birds tab reads "There is no
    /// SO related tot this enum - Birds in InGameShopInfo SO".
    /// </summary>
    public const string MissingTabError = "There is no SO related tot this enum - ";

    /// <summary>Hides the lesson's current dialog and the guide's bubble; the lesson sets it when it joins the scene.</summary>
    public Action HideCurrentTutorialDialog = static () => { };

    private InGameShopUIController? m_inGameShopController;
    private QuestsUIController? m_questMenuController;
    private InGameShopInfo? m_currentInGameShopInfo;
    private GeneralInGameShopInfo? m_generalInGameInfo;

    /// <summary>The island shop's catalogue, one shop per location.</summary>
    public GeneralInGameShopInfo ShopCatalogue
    {
        // Taken from the island's assets on the first read and kept; a catalogue set beforehand is
        // used instead.
        get => m_generalInGameInfo ??= IslandWorldAssets.Shop;
        set => m_generalInGameInfo = value;
    }

    /// <summary>The shop window, once it has been made.</summary>
    public InGameShopUIController? InGameShop => m_inGameShopController is { } shop && SceneLookup.Alive(shop) ? shop : null;

    /// <summary>The quests window, once it has been made.</summary>
    public QuestsUIController? QuestsMenu => m_questMenuController is { } quests && SceneLookup.Alive(quests) ? quests : null;

    /// <summary>
    /// Null when the player has no record for the current location, so callers test it before use.
    /// </summary>
    private LocationData? ShopLocationData => PlayerManager.Instance.LocationsData.LocationsInfoDict.GetValueOrDefault(Player.CurrentLocation);

    private int ShopHappiness => Wallet.GetLocationHappinessInfo(Player.CurrentLocation)?.HappinessCount ?? 0;

    /// <summary>
    /// Falls back to an empty library when the asset does not load, so callers need no null check.
    /// Each read calls Load again, which is why ShowInGameShopMenu holds the result in a local.
    /// </summary>
    private static CrownLibrary CrownCatalogue => Resources.Load<CrownLibrary>(CrownLibraryPath) ?? new CrownLibrary();

    public void ShowInGameShopMenu()
    {
        if (ShopWindow() is not { } shop)
        {
            return;
        }

        var location = Player.CurrentLocation;
        var crowns = CrownCatalogue;
        shop.InitCrownPanel(crowns.GetCrownAssetForLocation(location));
        if (crowns.GetLocationInfo(location) is { } crownInfo)
        {
            shop.SetPlayerCrownInfo(GetCrownsForZone(), PlayerManager.Instance.CrownsData.GetPlayerCrownForLocation(location), crownInfo);
        }

        if (ShopLocationData is { } record)
        {
            shop.UpdateQuestPanel(ShopHappiness, record, this);
        }

        shop.SetHightlightQuestMark(HasActiveQuests());
        // Must come before the tab is shown, because ShowInGameShopMenuTab reads this field; a
        // location without a shop leaves it null, and the tab call then logs an error.
        m_currentInGameShopInfo = ShopCatalogue.ShopInfoDict.GetValueOrDefault(location);
        ShowInGameShopMenuTab(ShopTabType.Birds, false);

        // Comes after the Birds tab is filled, since the second lesson state asks the shop for its
        // first item. Both lesson states lock hiding and the side tabs; the default branch undoes
        // that, because the same window is reused on later openings.
        switch (Player.MetaTutorialState)
        {
            case MetaTutorialState.ShowFirstQuest:
                shop.isLockHideMethod = true;
                shop.SetInteractableSideTabs(false);
                QuestMenuClicked(shop.QuestPanel?.GetFirstQuestItemTr());
                break;
            case MetaTutorialState.ActivateFirstQuest:
                shop.isLockHideMethod = true;
                shop.SetInteractableSideTabs(false);
                var first = shop.GetFirstShopItemTr(out var lockParent);
                ShopButtonClicked(first, lockParent);
                break;
            default:
                shop.isLockHideMethod = false;
                shop.SetInteractableSideTabs(true);
                break;
        }
    }

    public void ShowInGameShopMenuTab(ShopTabType tab, bool shouldPlayShowAnimation)
    {
        _ = shouldPlayShowAnimation;
        if (m_currentInGameShopInfo is null || !m_currentInGameShopInfo.ShopTabInfoDict.TryGetValue(tab, out var tabInfo))
        {
            Log.Error(MissingTabError + tab + " in InGameShopInfo SO");
            return;
        }

        // Birds are left out because their IsBought is set at purchase, while other items take
        // theirs from the location's decor record.
        if (tab != ShopTabType.Birds && ShopLocationData is { } record)
        {
            foreach (var item in tabInfo.ShopItemsList)
            {
                // Recomputed each time the tab is shown, so an earlier true falls back to false
                // when no locked entry has the same path. The comparison is ordinal: paths that
                // differ only in letter case do not match.
                item.IsBought = record.DecorItemsCountsList.Exists(count =>
                    string.Equals(count.PrefabPath, item.PrefabPath, StringComparison.Ordinal) && count.IsLocked());
            }
        }

        if (InGameShop is { } shop)
        {
            shop.InitScroll(tabInfo.ShopItemsList, ShopHappiness);
            shop.SetTopTap(tab, false);
            // During the first quest step the side tab stays on Quests even though a shop tab's
            // items have just been loaded.
            shop.SetSideTab(Player.MetaTutorialState == MetaTutorialState.ShowFirstQuest ? ShopSideTabType.Quests : ShopSideTabType.Shop);
        }

        ClickedOnShopTab(tab);
    }

    /// <summary>
    /// Handles the player's own tab clicks; opening the shop calls the silent version, so no tab
    /// sound plays then.
    /// </summary>
    public void ShowInGameShopMenuTabWithSound(ShopTabType tab, bool shouldPlayShowAnimation)
    {
        _ = shouldPlayShowAnimation;
        ShowInGameShopMenuTab(tab, false);
        IslandUiSound.Play(UIAudioType.ChangeTab);
    }

    public void OnInGameShopBuyClicked(InGameShopItem item)
    {
        // Checked once for both kinds of item and before any spending. A player short of coins
        // gets the get-coins window, and nothing is charged or marked as bought.
        var canPay = PlayerManager.Instance.CanSpendCurrency(IslandCurrency.Coins, item.Cost);
        if (item is not BirdShopItem bird)
        {
            if (!canPay)
            {
                OnCoinsClicked();
                return;
            }

            if (InGameShop is { } shop)
            {
                // Closes the HUD once the shop has finished hiding; the items manager's
                // ParachuteAnimationFinished event opens it again through OnShowHUD, as wired in
                // ShopWindow.
                shop.OnHideAnimationFinished = OnHideOnlyHUD;
            }

            Wallet.SpendCurrency(IslandCurrency.Coins, item.Cost);
            InGameShop?.PlayClaim();
            if (InGameItemsManager.IsPresentOnScene)
            {
                InGameItemsManager.Instance.ShowItem(item);
            }

            Track.Analytics.ProductPurchased(item.ItemType.ToString(), item.Name ?? "", item.Cost, item.HappinesPoints);
            Track.Analytics.ItemBought(item.Name ?? "", item.ItemType.ToString(), item.Cost);
            Wallet.AddHappiness(Player.CurrentLocation, item.HappinesPoints);
            return;
        }

        if (!canPay)
        {
            OnCoinsClicked();
            // Called after OnCoinsClicked, because the button is looked up inside the window which
            // that call opens. The false tells the lesson that the purchase did not go through.
            FirstBirdBuyClicked(GetCoinsOkButton(), false);
            return;
        }

        Wallet.SpendCurrency(IslandCurrency.Coins, item.Cost);
        InGameShop?.PlayClaim();
        if (BirdsCoreManager.IsPresentOnScene)
        {
            BirdsCoreManager.Instance.BuyBird(bird.BirdType);
        }

        item.IsBought = true;
        // Buying this one bird type is what reports success to the lesson; other birds are bought
        // without that call.
        if (bird.BirdType == BirdType.CockatooInkaMale)
        {
            FirstBirdBuyClicked(null, true);
        }
    }

    public void ShowQuestsMenu()
    {
        // Read before Window is called, so it tells whether the handlers below still have to be
        // attached. Attaching them on each opening would run OnQuestBuyClicked several times for
        // one click.
        var made = QuestsMenu is null;
        if (Window<QuestsUIController>(PopupsScoup.IslandQuestsWindow) is not { } quests)
        {
            return;
        }

        m_questMenuController = quests;
        if (made)
        {
            quests.QuestBuyClicked += OnQuestBuyClicked;
            QuestMenuClicked(quests.GetFirstQuestItemTr());
            // The lesson's handlers of the moment: the window keeps them.
            var selected = FirstQuestSelected;
            quests.QuestItemSelected = node => selected(node);
        }

        quests.Show();
        if (ShopLocationData is { } record)
        {
            quests.InitView(ShopHappiness, record);
            Track.Analytics.TasksOpened(record.QuestOpenedList.Count);
        }
    }

    /// <summary>
    /// Accepting a quest: paid for, it becomes the location's own (saved), brings its happiness, tells its finishing
    /// lines with the bars kept up, and then lets the happiness manager discover what it opened.
    /// </summary>
    public void OnQuestBuyClicked(InGameShopItem item)
    {
        if (InGameShop is { } shop)
        {
            // The lesson may have locked hiding when the shop opened, so the lock is lifted before
            // Hide. This happens before the checks below, so the shop closes even when the quest
            // is refused.
            shop.isLockHideMethod = false;
            shop.Hide();
        }

        if (item is not QuestItem quest)
        {
            return;
        }

        var record = ShopLocationData;
        // A quest already owned is turned away before any coins are spent, so a repeated click is
        // not charged twice.
        if (record?.QuestOwnedList.Contains(quest.QuestType) == true)
        {
            Log.Warning("The quest " + quest.QuestType + " is already done.");
            return;
        }

        if (!PlayerManager.Instance.CanSpendCurrency(IslandCurrency.Coins, item.Cost))
        {
            OnCoinsClicked();
            FirstQuestBuyClicked(GetCoinsOkButton(), false);
            return;
        }

        Wallet.SpendCurrency(IslandCurrency.Coins, item.Cost);
        InGameShop?.QuestPanel?.PlayClaim();
        QuestsMenu?.PlayClaim();
        Track.Analytics.TaskCompleted(item.ItemType.ToString(), item.Name ?? "", item.Cost, item.HappinesPoints);
        Track.Analytics.ItemBought(item.Name ?? "", item.ItemType.ToString(), item.Cost);
        FirstQuestBuyClicked(null, true);

        if (record is not null)
        {
            // The owned count feeds HasActiveQuests: with 3 quests opened and 2 owned a quest
            // still waits, and adding the third makes 3 < 3 false. The list is changed before the
            // save so that the stored record includes this quest.
            record.QuestOwnedList.Add(quest.QuestType);
            quest.IsBought = true;
            DataManager.SaveLocationData(record);
        }

        Wallet.AddHappiness(Player.CurrentLocation, item.HappinesPoints);
        // Shared by both endings below: it is handed to the dialog as its callback, or called
        // directly when no dialog can be shown. The happiness has already been added by then.
        void Gained()
        {
            if (HappinessUIManager.IsPresentOnScene)
            {
                HappinessUIManager.Instance.OnItemGained(quest);
            }

            OnQuestFinished(quest.QuestType);
        }

        // Without a Finished line or a dialogs manager on the scene, the callback would have
        // nothing to trigger it, so the else branch calls Gained itself.
        if (quest.QuestDialog is { } dialog && dialog.DialogItems.Exists(line => line.questDialogType == QuestDialogState.Finished)
            && HardDialogsManager.IsPresentOnScene)
        {
            // A separate info object carries the Finished state, leaving the state of the quest's
            // own dialog unchanged.
            var finished = new QuestDialogInfo { DialogType = dialog.DialogType, DialogItems = dialog.DialogItems, CurentDialogState = QuestDialogState.Finished };
            HardDialogsManager.Instance.ShowHardDialog(finished, canHide: false, Gained);
        }
        else
        {
            Gained();
        }
    }

    public Node? GetShopButtonTr() => m_shopButtonTr;

    public Node? GetFirstItemTr(out Node? lockScreenParent)
    {
        // Set first because the null-conditional call below is skipped when no shop window stands,
        // and the out parameter still needs a value.
        lockScreenParent = null;
        return InGameShop?.GetFirstShopItemTr(out lockScreenParent);
    }

    public void SetQuestButtonTr(Node? tr) => FirstQuestSelected(tr);

    public Node? GetQuestAcceptButtonTr() => InGameShop?.QuestPanel?.GetAcceptButtonTr();

    public void SetFirstQuestInfo() => InGameShop?.QuestPanel?.ShowFirstQuestInfo();

    public void HideTutorialDialog()
    {
        // Outside these two lesson steps the call does nothing, so a dialog from another step
        // stays up.
        if (Player.MetaTutorialState is MetaTutorialState.ShowFirstQuest or MetaTutorialState.ActivateFirstQuest)
        {
            HideCurrentTutorialDialog();
        }
    }

    /// <summary>
    /// Returns the live shop window and attaches its handlers when it is newly made. The made flag
    /// is read before the field is replaced; without it, a reused window would handle each buy
    /// click more than once.
    /// </summary>
    private InGameShopUIController? ShopWindow()
    {
        var made = InGameShop is null;
        if (Window<InGameShopUIController>(PopupsScoup.IslandShopWindow) is not { } shop)
        {
            return null;
        }

        m_inGameShopController = shop;
        if (made)
        {
            shop.ShopTabClicked += ShowInGameShopMenuTabWithSound;
            shop.ShopItemBuyClicked += OnInGameShopBuyClicked;
            if (InGameItemsManager.IsPresentOnScene)
            {
                InGameItemsManager.Instance.ParachuteAnimationFinished += OnShowHUD;
            }

            shop.HideClicked += () => HideInGameShop();
            shop.ItemClicked += () => InGameShopItemClicked();
            shop.Init(this);
            shop.CrownSelected += OnCrownSelected;
            if (shop.QuestPanel is { } panel)
            {
                panel.QuestBuyClicked += OnQuestBuyClicked;
            }

            shop.ShopItemClicked += node => FirstBirdSelected(node);
            // Assigned rather than added, so a remade window replaces the earlier callback. It
            // reads InGameShop at call time instead of capturing this window, so a destroyed shop
            // is skipped.
            ShopCrownChanged = (sum, crown, info) =>
            {
                if (info is not null)
                {
                    InGameShop?.SetPlayerCrownInfo(sum, crown, info);
                }
            };
            ShopQuestMarkHighlighted = active => InGameShop?.SetHightlightQuestMark(active);
        }

        return shop;
    }

    // The get-coins window's main button, where the lesson points when the player is short of coins.
    private Node? GetCoinsOkButton() =>
        m_menusParent?.Find(PopupsScoup.GetCoinsWindow)?.GetComponent<PopupUIController>()?.OkButtonTr?.Node;
}
