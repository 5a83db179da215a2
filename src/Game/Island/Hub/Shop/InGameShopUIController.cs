/*
 * Runs the island shop window by passing between its tab groups, cards, info view and the outside
 * listeners. Prepare comes first, as it resets the card list and caches the scroll content; Init
 * then wires the tab groups and the crown panel to this window's handlers. InitScroll fills the
 * scroll, reusing cards made earlier. A click on an open card swaps the list for the info view,
 * and buying there reports the item and closes the window. Choosing a side tab goes through
 * OnSwitchedSidePanel, which shows either the shop's own nodes or the extended panel.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Core.Audio;
using Glimmerdale.Game.Core.Common;
using Glimmerdale.Game.UI.Framework;
using Ornica.Meta.ScriptableObjects.Locations;

namespace Glimmerdale.Game.Island.Hub;

/// <summary>
/// The island's shop window: a scroll of item cards for one top tab (birds, decorations, plants), a side bar that
/// switches between the shop, the location's quests and its crowns, and an info view of one item with its buy button.
/// It holds no prices or rules: the hub fills it and performs what the window reports.
/// </summary>
public sealed class InGameShopUIController : BaseUIController
{
    public const string SelectProductEvent = "Select product";

    public static readonly Vector3 NORMAL_SIZE = new(1, 1, 1);
    public static readonly Vector3 IPAD_SIZE = new(0.9f, 0.9f, 0.9f);

    /// <summary>
    /// Each event starts with an empty handler, so it can be raised without a null check.
    /// </summary>
    public event Action<ShopTabType, bool> ShopTabClicked = static (_, _) => { };
    public event Action<InGameShopItem> ShopItemBuyClicked = static _ => { };
    public event Action<Node?> ShopItemClicked = static _ => { };
    public event Action HideClicked = static () => { };
    public event Action ItemClicked = static () => { };
    public event Action<CrownType, int> CrownSelected = static (_, _) => { };

    public Node? m_shopCardTemplate;
    public ShopItemUIView? m_shopItemInfoView;
    public Node? m_buyButtonTr;
    public Node? m_lockScreenParent;
    public Node? m_shopTr;
    public ScrollView? m_scrollRect;
    public QuestPanelController? m_questPanel;
    public BirdShopSwitchGroup? m_birdTopSwitchGroup;
    public BirdShopSwitchGroup? m_birdSwitchGroup;
    public Button? m_cancelButton;
    public BirdShopExtendedPanel? m_extendedPanel;
    public CrownPanelController? m_crownPanelCtrl;
    public QuestMarkController? m_questMarkCtrl;
    public Node? m_shopItemsParent;

    /// <summary>The sparkles of a purchase, beside the window so that they outlive its closing.</summary>
    [OptionalPart]
    public ClaimBurst? m_claimParticles;

    /// <summary>While set, <see cref="Hide"/> does nothing: the island's first lesson holds the window open.</summary>
    public bool isLockHideMethod;

    private RectTransform? m_contentRecTr;
    /// <summary>
    /// Holds the cards in scroll order, hidden spares included, so its count can exceed the number
    /// of items on show.
    /// </summary>
    private List<ShopCard> m_shopCardsList = [];

    public QuestPanelController? QuestPanel => m_questPanel;

    public IReadOnlyList<ShopCard> Cards => m_shopCardsList;

    public override void OnCreated()
    {
        base.OnCreated();
        Prepare();
    }

    /// <summary>The window's own set-up, run when it is created and again by its template once the template has filled it.</summary>
    public void Prepare()
    {
        // InitScroll reuses only cards in this list, so run this before the first fill: cards made
        // earlier would stay under the parent but no longer be rebound or hidden.
        m_shopCardsList = [];
        m_contentRecTr = m_shopItemsParent?.RectTransform;
        m_questMarkCtrl?.SetVisible(false);
    }

    public void Init(MetaUIManager? metaUIManager)
    {
        _ = metaUIManager;
        SetSize();
        if (m_crownPanelCtrl is { } crowns)
        {
            crowns.Init();
            // Assigned rather than added, so running Init again replaces the callback instead of
            // stacking a second one.
            crowns.CrownSelected = OnCrownSelected;
        }

        if (m_birdSwitchGroup is { } side)
        {
            side.Init();
            // On a first Init this is sent before the handler below is attached, so the starting
            // tab neither plays the tab sound nor reaches the extended panel through this window.
            side.SetActiveSwitch(0, true);
            // Removing before adding keeps a single subscription however often Init runs; a second
            // one would handle each tab change twice.
            side.SwitchedTo -= OnSwitchedSidePanel;
            side.SwitchedTo += OnSwitchedSidePanel;
        }

        if (m_birdTopSwitchGroup is { } top)
        {
            top.Init();
            // Only the look of the first tab is set; nothing is reported, so the cards have to be
            // filled by a separate InitScroll call.
            top.SetActiveSwitch(0, false);
            top.SwitchedTo -= OnSwitchedTopPanel;
            top.SwitchedTo += OnSwitchedTopPanel;
        }
    }

    public override void OnDestroyed()
    {
        m_birdSwitchGroup?.SwitchedTo -= OnSwitchedSidePanel;
        m_birdTopSwitchGroup?.SwitchedTo -= OnSwitchedTopPanel;
        m_crownPanelCtrl?.CrownSelected = static (_, _) => { };
    }

    public void SetSize() =>
        m_shopTr?.Transform.LocalScale = ScreenSizeHelper.GetCurrentDeviceScreenType() == ScreenSizeHelper.DeviceScreenType.Tablet ? IPAD_SIZE : NORMAL_SIZE;

    public void InitCrownPanel(List<CrownAssetItem> crowns) => m_crownPanelCtrl?.SetCrownAssets(crowns);

    public void SetPlayerCrownInfo(int amountCrownForLocation, CrownType currentCrown, LocationCrownInfo locationInfo) =>
        m_crownPanelCtrl?.SetCrownInfoForLocation(amountCrownForLocation, currentCrown, locationInfo);

    public void UpdateQuestPanel(int curretnHappines, LocationData locationData, MetaUIManager? metaUIManager) =>
        m_questPanel?.InitView(curretnHappines, locationData, metaUIManager);

    /// <summary>
    /// Binds items to existing cards by position, then makes or hides cards for the difference.
    /// With 3 cards and 5 items, the first 3 are rebound and GetRange(3, 2) supplies the 2 to
    /// create; with 5 cards and 2 items, cards 2 to 4 are hidden and kept for a later, longer list.
    /// </summary>
    public void InitScroll(List<InGameShopItem> shopItems, int happinessPoints)
    {
        // A refill while the window is already open, as on a change of top tab, skips the base
        // class's showing step.
        if (!Node.ActiveSelf)
        {
            base.Show();
        }

        m_cancelButton?.Interactable = !MetaTutorialManager.IsTutorial;
        m_shopItemsParent?.SetActive(true);
        m_shopItemInfoView?.Node.SetActive(false);
        if (m_shopItemsParent is not { } parent || parent.ChildCount == 0)
        {
            InstantiateItems(shopItems, happinessPoints);
        }
        else
        {
            var n = Math.Min(shopItems.Count, m_shopCardsList.Count);
            for (var i = 0; i < n; i++)
            {
                m_shopCardsList[i].Node.SetActive(true);
                m_shopCardsList[i].InitView(shopItems[i], OnShopItemClicked, happinessPoints, null);
            }

            if (shopItems.Count > m_shopCardsList.Count)
            {
                InstantiateItems(shopItems.GetRange(n, shopItems.Count - n), happinessPoints);
            }
            else
            {
                for (var i = n; i < m_shopCardsList.Count; i++)
                {
                    m_shopCardsList[i].Node.SetActive(false);
                }
            }
        }

        SetScrollToDefaultPosition();
    }

    public void SetSideTab(ShopSideTabType type)
    {
        m_birdSwitchGroup?.SetActiveSwitch((int)type, true);
        // Sets the same state as OnSwitchedSidePanel does, so the shop's nodes follow the tab even
        // when that handler is not attached.
        SetActiveShop(type == ShopSideTabType.Shop);
    }

    public void SetActiveShop(bool state)
    {
        m_birdTopSwitchGroup?.Node.SetActive(state);
        m_lockScreenParent?.SetActive(state);
        m_shopItemsParent?.SetActive(state);
        // Closed whichever way the state goes, so coming back to the shop shows the list and not
        // the item last viewed.
        m_shopItemInfoView?.Node.SetActive(false);
    }

    /// <summary>
    /// The enum's number is used as the button index, so its values must follow the order of the
    /// group's buttons.
    /// </summary>
    public void SetTopTap(ShopTabType type, bool sendEvent) => m_birdTopSwitchGroup?.SetActiveSwitch((int)type, sendEvent);

    public void SetInteractableSideTabs(bool state) => m_birdSwitchGroup?.SetInteractable(state);

    public void SetHightlightQuestMark(bool isVisible)
    {
        m_questMarkCtrl?.SetVisible(isVisible);
        if (isVisible)
        {
            m_questMarkCtrl?.HighlightMark();
        }
    }

    public Node? GetFirstShopItemTr(out Node? lockScreenParent)
    {
        lockScreenParent = m_lockScreenParent;
        return m_shopCardsList.Count > 0 ? m_shopCardsList[0].Node : null;
    }

    public Node? GetBuyShopItem() => m_buyButtonTr;

    /// <summary>Sparkles from the buy button: the purchase went through.</summary>
    public void PlayClaim()
    {
        if (m_buyButtonTr is { } button)
        {
            m_claimParticles?.Play(button.Transform.Position);
        }
    }

    public override void Hide()
    {
        if (isLockHideMethod)
        {
            return;
        }

        // Listeners are told before the base class hides the window; while the lock is set they
        // hear nothing.
        HideClicked();
        base.Hide();
    }

    public void OnShopItemClicked(InGameShopItem shopItem)
    {
        if (shopItem is BirdShopItem)
        {
            ShopItemClicked(m_buyButtonTr);
        }

        ItemClicked();
        m_shopItemsParent?.SetActive(false);
        m_shopItemInfoView?.Node.SetActive(true);
        // Cancelling only swaps the two views back, so the list keeps its scroll position.
        m_shopItemInfoView?.InitView(shopItem, OnBuyItemClicked, () =>
        {
            m_shopItemsParent?.SetActive(true);
            m_shopItemInfoView.Node.SetActive(false);
        });
        SendDevToDEvShopItemClickedEvent(shopItem);
    }

    public void OnBuyItemClicked(InGameShopItem shopItem)
    {
        // The lock must be cleared first, or the Hide below would return at once and leave the
        // window open after a purchase.
        isLockHideMethod = false;
        ShopItemBuyClicked(shopItem);
        Hide();
    }

    /// <summary>
    /// The index matches ShopSideTabType: 1, for example, opens the quest panel and hides the top
    /// tabs and the cards.
    /// </summary>
    public void OnSwitchedSidePanel(int tabIndex)
    {
        IslandUiSound.Play(UIAudioType.ChangeTab);
        m_extendedPanel?.ActivatePanel((ShopSideTabType)tabIndex);
        SetActiveShop(tabIndex == 0);
    }

    public void OnSwitchedTopPanel(int tabIndex)
    {
        ShopTabClicked((ShopTabType)tabIndex, false);
        // Runs after the listeners, so whatever list they have filled in starts from its top.
        SetScrollToDefaultPosition();
    }

    public void OnCrownSelected(CrownType crownType, int idx) => CrownSelected(crownType, idx);

    private void InstantiateItems(List<InGameShopItem> shopItemsList, int happinessPoints)
    {
        if (m_shopCardTemplate is null || m_shopItemsParent is null)
        {
            return;
        }

        foreach (var item in shopItemsList)
        {
            var made = Node.Instantiate(m_shopCardTemplate, m_shopItemsParent);
            made.SetActive(true);
            // A copy without a ShopCard stays under the parent but is not tracked, so later fills
            // neither rebind nor hide it.
            if (made.GetComponent<ShopCard>() is { } card)
            {
                m_shopCardsList.Add(card);
                card.InitView(item, OnShopItemClicked, happinessPoints, null);
            }
        }
    }

    private void SetScrollToDefaultPosition()
    {
        if (m_contentRecTr is { } content)
        {
            content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, 0);
        }

        // Stops any scrolling still under way, which could otherwise carry the content off the
        // position just set.
        m_scrollRect?.StopMovement();
    }

    private static void SendDevToDEvShopItemClickedEvent(InGameShopItem shopItem) =>
        Track.Analytics.CustomEvent(SelectProductEvent, QuestList.ItemParameters(shopItem));
}
