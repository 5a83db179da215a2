using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Singletons;
using Glimmerdale.Game.Shop.Purchasing;
using Ornica.Models;
using Ornica.ScriptableObjects.Wallet;

namespace Core.IAP;

/// <summary>
/// The one place where real-money purchases are made and paid out: it registers the catalogue with the app store,
/// answers the popups' price questions, starts purchases and pays each completed one into the player's wallet.
/// </summary>
public partial class IAPManager : GenericSingleton<IAPManager>, IStoreListener
{
    // Being started belongs to the run, not to one manager: a second manager finds the store already up.
    private static IStoreController? m_StoreController;
    private static IStoreExtensions? m_StoreExtensionProvider;

    [Inject(Optional = true)]
    public PlayerModel? _playerModel;

    public InAppStoreAssets? m_iapData;
    public PlayerWalletCasino? m_wallet;

    private int _indexInStoreGroup;

    static IAPManager() => StaticState.Register(() =>
    {
        m_StoreController = null;
        m_StoreExtensionProvider = null;
    });

    /// <summary>Raised once for every completed purchase, with the product bought.</summary>
    public event Action<StoreProduct>? PurchaseEvent;

    /// <summary>Raised when a purchase cannot start or fails.</summary>
    public event Action? PurchaseFailedEvent;

    /// <summary>The position argument of the last buy request.</summary>
    public int IndexInStoreGroup => _indexInStoreGroup;

    private PlayerModel Model => _playerModel ?? PlayerModel.Instance
        ?? throw new InvalidOperationException("The purchase manager has no player model.");

    public override void OnStart()
    {
        if (m_wallet is null)
        {
            return;
        }

        m_wallet.SetPlayerModel(Model);
        if (m_StoreController is null)
        {
            InitializePurchasing();
        }
    }

    public bool IsInitialized() => m_StoreController is not null && m_StoreExtensionProvider is not null;

    public void InitializePurchasing()
    {
        if (IsInitialized())
        {
            return;
        }

        if (AppStore.Current is not { } store)
        {
            OnInitializeFailed(StoreInitFailure.PurchasingUnavailable);
            return;
        }

        // An id met again names the same product.
        var ids = new List<string>();
        foreach (var group in m_iapData?.storeGroups ?? [])
        {
            foreach (var item in group.items)
            {
                if (!string.IsNullOrEmpty(item.idInApp) && !ids.Contains(item.idInApp))
                {
                    ids.Add(item.idInApp);
                }
            }
        }

        store.Initialize(ids, this);
    }

    public virtual void OnInitializeFailed(StoreInitFailure reason) =>
        Log.Info("OnInitializeFailed InitializationFailureReason:" + reason);

    public virtual void OnInitialized(IStoreController controller, IStoreExtensions extensions)
    {
        Log.Info("OnInitialized: PASS");
        m_StoreController = controller;
        m_StoreExtensionProvider = extensions;
        CachePrices();
    }

    public void BuyProductID(string productId, int indexInStoreGroup)
    {
        _indexInStoreGroup = indexInStoreGroup;
        if (!IsInitialized())
        {
            PurchaseFailedEvent?.Invoke();
            Log.Info("BuyProductID FAIL. Not initialized.");
            return;
        }

        var product = m_StoreController!.Find(productId);
        if (product is null || !product.AvailableToPurchase)
        {
            Log.Info("BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase");
            PurchaseFailedEvent?.Invoke();
            return;
        }

        Log.Info($"Purchasing product asychronously: '{product.Id}'");
        m_StoreController.Buy(product);
    }

    public virtual void OnPurchaseFailed(StoreProduct product, PurchaseFailure reason)
    {
        PurchaseFailedEvent?.Invoke();
        Log.Info($"OnPurchaseFailed: FAIL. Product: '{product.StoreSpecificId}', PurchaseFailureReason: {reason}");
    }

    public void RestorePurchases()
    {
        if (!IsInitialized())
        {
            Log.Info("RestorePurchases FAIL. Not initialized.");
            return;
        }

        if (m_StoreExtensionProvider!.RestoreTransactions is not { } restore)
        {
            Log.Info("RestorePurchases FAIL. Not supported on this platform. Current = " + Environment.OSVersion.Platform);
            return;
        }

        Log.Info("RestorePurchases started ...");
        restore(result => Log.Info("RestorePurchases continuing: " + (result ? "True" : "False")
            + ". If no further messages, no purchases available to restore."));
    }
}
