/*
 * Offers one pack from the store's combined group and follows a single purchase at a time.
 * Initialize fills the view once, and Show refreshes the gold count. The store's events are
 * listened to only between OnBuyClicked and OnBuyFailed, which serves as the common cleanup for
 * success, failure and disposal.
 */
using Core.IAP;
using Glimmerdale.Engine;
using Glimmerdale.Game.Shop.Purchasing;
using Glimmerdale.Game.Shop.Store;
using Glimmerdale.Game.UI.Framework;
using Ornica.Models;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Shop.Offers;

/// <summary>Sells the quick-help pack in one tap; closing it without buying leads on to the store.</summary>
public sealed class QuickHelpMediator : APopupMonoMediator<QuickHelpView>
{
    public InAppStoreAssets _storeAssets = null!;

    [Inject(Optional = true)]
    public PlayerModel? _playerModel;

    private string _idInApp = "";

    private PlayerModel Model => _playerModel ?? PlayerModel.Instance!;

    public override void Initialize()
    {
        base.Initialize();
        m_view.CloseClickedEvent += OnCloseClicked;
        var combined = _storeAssets.storeGroups[InAppStoreMediator.CombinedGroup].items;
        // The pack sold is the last of the combined group, so reordering that list changes this
        // offer, and an empty group throws here.
        var pack = combined[^1];
        var (boosters, time) = InAppStoreMediator.BoosterLines(_storeAssets, pack);
        var currencies = InAppStoreMediator.CurrencyLines(_storeAssets, pack, ShopText.Plain);
        _idInApp = pack.idInApp ?? "";
        m_view.FillPurchaseItem(boosters, time, currencies, IAPManager.Instance.GetProductPrice(_idInApp), pack.name,
            () => OnBuyClicked(_idInApp));
    }

    public override void Dispose()
    {
        m_view.CloseClickedEvent -= OnCloseClicked;
        // Drops handlers left by a purchase still in progress; removing ones that were never added
        // does nothing.
        OnBuyFailed();
        base.Dispose();
    }

    public override void Show()
    {
        m_view.SetGold(Model.GetCurrencyAmount(CurrencyType.Gold));
        base.Show();
    }

    public void OnBuyClicked(string id)
    {
        m_view.Fade(true);
        var manager = IAPManager.Instance;
        manager.PurchaseEvent += OnBuy;
        manager.PurchaseFailedEvent += OnBuyFailed;
        manager.BuyProductID(id, 0);
    }

    public void OnBuy(StoreProduct product)
    {
        // Another product's purchase leaves the handlers and the fader in place, since this pack's
        // answer is still awaited.
        if (product.Id != _idInApp)
        {
            return;
        }

        OnBuyFailed();
        // Closed while the store was asking, the window is no longer the top one to close.
        if (m_view.IsVisible())
        {
            CloseLastPopup();
        }
        Model.QuickHelpUsed = true;
    }

    public void OnBuyFailed()
    {
        // Disposal can come when the manager is already gone, so its presence is checked before
        // Instance is touched.
        if (IAPManager.IsPresentOnScene)
        {
            IAPManager.Instance.PurchaseEvent -= OnBuy;
            IAPManager.Instance.PurchaseFailedEvent -= OnBuyFailed;
        }

        m_view.Fade(false);
    }

    public void OnWalletUpdated() => m_view.SetGold(Model.GetCurrencyAmount(CurrencyType.Gold));

    /// <summary>Closing without buying opens the store, which runs the opener's callback a second time as it closes.</summary>
    public void OnCloseClicked()
    {
        // Read before the window closes, so the store popup receives the callback as it stood
        // while this window was open.
        var callback = OnPopupClosed;
        CloseLastPopup();
        m_signalBus.Fire(OpenPopupSignal.Create(PopupsScoup.InAppStorePopup, callback, null));
    }
}
