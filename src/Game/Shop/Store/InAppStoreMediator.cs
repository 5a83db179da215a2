/*
 * Runs the real-money store window from opening to payment. Initialize hooks its handlers to the
 * payment manager, the view and the wallet, and Dispose unhooks them. Show works out whether the
 * player counts as a recent buyer, then lays out the combined and small groups with full off. The
 * full-list button runs OnStoreUpdate, which fades the packs and starts ShowFullList to lay out
 * the same groups with full on. OnItemPurchased records a payment when its product id matches
 * _lastPurchaseId, which success and failure both clear.
 */
using Core.IAP;
using Glimmerdale.Engine;
using Glimmerdale.Game.Shop.Purchasing;
using Glimmerdale.Game.UI.Framework;
using Ornica.Models;
using Ornica.ScriptableObjects.Wallet;
using Ornica.UI.Signals;
using Timer = Ornica.Common.Timer;

namespace Glimmerdale.Game.Shop.Store;

/// <summary>
/// The real-money store: a short selection of combined and small packs chosen from the player's last store purchase,
/// a full list behind a button, and the record of each payment made here.
/// </summary>
public sealed partial class InAppStoreMediator : APopupMonoMediator<InAppStoreView>
{
    public const float ShopPurchasingDays = 7.0f;
    public const float StaggerStep = 0.1f;
    public const float FullListPause = 0.2f;
    /// <summary>
    /// CombinedGroup and SmallGroup index storeGroups directly in Show and ShowFullList, with no
    /// range check, so that list needs at least two entries in this order.
    /// </summary>
    public const int CombinedGroup = 0;
    public const int SmallGroup = 1;

    public InAppStoreAssets m_storeAssets = null!;

    /// <summary>The product id of the quick-help pack, the last combined pack.</summary>
    public string m_quickHelpId = "";
    public ViewFactory<StorePurchaseItem> m_storeItemFactory = null!;
    public ViewFactory<StorePurchaseCombinedItem> m_storeCombinedItemFactory = null!;

    [Inject(Optional = true)]
    public PlayerModel? m_playerModel;

    [Inject(Optional = true)]
    public PlayerWalletCasino? m_wallet;

    /// <summary>Builds a row (a column of two small packs) under a parent.</summary>
    public Func<Node, Node> makeRow = null!;
    public TextAsset? costConfig;

    private readonly List<StorePurchaseItem> m_purchaseItems = [];
    private readonly List<StorePurchaseCombinedItem> m_purchaseCombinedItems = [];
    private readonly List<Node> combinedItemGroup = [];
    private InAppGroup? m_currentTabGroupData;
    private IAPManager? m_manager;
    /// <summary>
    /// Id of the purchase awaiting its result; empty means none is pending, and OnItemPurchased
    /// then ignores what it is told.
    /// </summary>
    private string _lastPurchaseId = "";
    private float _currentDelay;
    private PlayerPurchase _currentPurchaseInfo;
    private ItemCostReference _costReference = new();
    private bool _hideUi = true;

    private PlayerModel Model => m_playerModel ?? PlayerModel.Instance!;

    /// <summary>The group laid out last.</summary>
    public InAppGroup? CurrentGroup => m_currentTabGroupData;

    public IReadOnlyList<StorePurchaseItem> SmallViews => m_purchaseItems;

    public IReadOnlyList<StorePurchaseCombinedItem> CombinedViews => m_purchaseCombinedItems;

    public override void Initialize()
    {
        base.Initialize();
        m_wallet ??= PlayerWalletCasino.Asset;
        m_wallet.SetPlayerModel(Model);
        m_manager = IAPManager.Instance;
        m_manager.PurchaseEvent += OnItemPurchased;
        m_manager.PurchaseFailedEvent += OnItemPurchaseFailed;
        m_view.CloseClickedEvent += OnCloseClicked;
        BuildViews();
        m_view.fullListButton.OnClick.AddListener(OnStoreUpdate);
        m_wallet.Save += OnWalletUpdated;
        _costReference = ReadCostReference(costConfig);
    }

    public override void Dispose()
    {
        // Still null if Initialize never ran. The manager is a shared instance, so handlers left
        // on it would go on receiving purchases after this mediator is disposed.
        if (m_manager is not null)
        {
            m_manager.PurchaseEvent -= OnItemPurchased;
            m_manager.PurchaseFailedEvent -= OnItemPurchaseFailed;
        }

        m_view.CloseClickedEvent -= OnCloseClicked;
        m_view.fullListButton.OnClick.RemoveAllListeners();
        if (m_wallet is not null)
        {
            m_wallet.Save -= OnWalletUpdated;
        }

        foreach (var item in m_purchaseItems)
        {
            if (item.IsAlive)
            {
                Node.Destroy(item.Node);
            }
        }

        m_purchaseItems.Clear();
        base.Dispose();
    }

    public override void Show()
    {
        base.Show();
        // The limit is inclusive: exactly 7.0 days since the last purchase still counts, 7.5 does
        // not. OnItemPurchased sets the flag at once, and each Show works it out again from the
        // date.
        Model.IsShopPurchasingPlayer = (Clock.Now - Model.LastShopPurchaseDate).TotalDays <= ShopPurchasingDays;
        if (customParams is { Length: > 0 } && customParams[0] is int group && group >= 0 && group < m_storeAssets.storeGroups.Count)
        {
            InitGroup(m_storeAssets.storeGroups[group], full: false);
        }

        // Without a second parameter _hideUi keeps its value, which is true unless an earlier
        // parameter changed it.
        if (customParams is { Length: > 1 } && customParams[1] is bool hide)
        {
            _hideUi = hide;
        }

        ResetLayout();
        m_view.SetGold(Model.GetCurrencyAmount(CurrencyType.Gold));
        // OnStoreUpdate can leave the delay at -0.1, so it goes back to zero before the groups are
        // laid out.
        _currentDelay = 0f;
        InitGroup(m_storeAssets.storeGroups[CombinedGroup], full: false);
        InitGroup(m_storeAssets.storeGroups[SmallGroup], full: false);
        if (_hideUi)
        {
            m_signalBus.Fire(new HideUI { isVisible = false });
        }
    }

    public override void Hide()
    {
        if (_hideUi)
        {
            m_signalBus.Fire(new HideUI { isVisible = true });
        }

        // Back to the default, so that a false passed to one Show does not carry over to the next.
        _hideUi = true;
        m_signalBus.Fire(new InAppStoreHidedSignal());
        base.Hide();
    }

    public void OnCloseClicked() => CloseLastPopup();

    public void OnItemPurchased(StoreProduct product)
    {
        // The manager's event can bring a product this window is not waiting for; a mismatch must
        // leave the payment totals and the pending id alone.
        if (string.IsNullOrEmpty(_lastPurchaseId) || product.Id != _lastPurchaseId)
        {
            return;
        }

        Model.PaymentsAmount += (float)product.Price;
        // The pending id is still needed here, so it is cleared only after this test and the save.
        if (_lastPurchaseId == m_quickHelpId)
        {
            Model.QuickHelpUsed = true;
        }

        Model.PlayerPurchaseInfo = _currentPurchaseInfo;
        Model.IsShopPurchasingPlayer = true;
        Model.LastShopPurchaseDate = Clock.Now;
        Model.Save(null, true);
        _lastPurchaseId = "";
        m_view.Fade(false);
        // Closed while the store was asking, the window is no longer the top one to close.
        if (m_view.IsVisible())
        {
            CloseLastPopup();
        }
    }

    public void OnItemPurchaseFailed()
    {
        // The event names no product, so any failure lifts the fader and drops the pending id.
        m_view.Fade(false);
        _lastPurchaseId = "";
    }

    public void OnWalletUpdated() => m_view.SetGold(m_wallet?.GetPlayerCurrencyAmount(CurrencyType.Gold) ?? 0);

    /// <summary>Swaps the short selection for every pack, after the shown packs have faded out.</summary>
    public void OnStoreUpdate()
    {
        // Kept before the loop overwrites _currentDelay. With 0.4, the first view in the list, if
        // active, fades after 0.4 s; the others get -0.1, which DisableAnim raises to 0, and
        // ShowFullList waits 0.4 + 0.2 = 0.6 s.
        var startDelay = _currentDelay;
        foreach (var view in m_purchaseCombinedItems)
        {
            if (view.Node.ActiveSelf)
            {
                view.Animation?.DisableAnim(_currentDelay);
            }

            // Only the first shown pack waits; the rest leave at once.
            _currentDelay = -StaggerStep;
        }

        foreach (var view in m_purchaseItems.Where(v => v.Node.ActiveSelf))
        {
            view.Animation?.DisableAnim(_currentDelay);
        }

        m_view.fullListButton.Node.GetComponent<StoreItemAnimation>()?.DisableAnim(_currentDelay);
        StartRoutine(ShowFullList(startDelay));
    }

    private System.Collections.IEnumerator ShowFullList(float startDelay)
    {
        Log.Warning(startDelay.ToString(System.Globalization.CultureInfo.InvariantCulture));
        yield return Wait.Seconds(startDelay + FullListPause);
        ResetLayout();
        _currentDelay = 0f;
        InitGroup(m_storeAssets.storeGroups[CombinedGroup], full: true);
        InitGroup(m_storeAssets.storeGroups[SmallGroup], full: true);
    }

    private static ItemCostReference ReadCostReference(TextAsset? asset)
    {
        // No config gives a reference with empty price arrays, so callers need no null check.
        if (asset is null)
        {
            return new ItemCostReference();
        }

        return PlainJson.FromJson<ItemCostReference>(asset.Text);
    }
}
