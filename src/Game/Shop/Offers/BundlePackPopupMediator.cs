/*
 * Runs the offer window for the first pack in the JSON config. Its 24 hours count from
 * lastTimeShowed in the player model, so the offer's end is saved with the player. OnPackPurchase
 * credits the model, moves that time into the past, saves, and starts the icon flight;
 * OnFinishAnimation then brings the UI back and closes the window.
 */
using Core.IAP;
using Glimmerdale.Engine;
using Glimmerdale.Game.Shop.Purchasing;
using Ornica.Models;
using Ornica.ScriptableObjects.Wallet;
using Ornica.UI.Signals;
using Timer = Ornica.Common.Timer;

namespace Glimmerdale.Game.Shop.Offers;

/// <summary>
/// The 24-hour pack for players who have not paid for a week: buying it adds its infinite-lives time, ends the offer,
/// flies its icons and closes the window; the catalogue entry of its product pays the rest.
/// </summary>
public sealed class BundlePackPopupMediator : RewardPackPopupMediator<BundlePackPopUpView>
{
    public const int AchievementPackTimeInHours = 24;
    public const string BUNDLE_PACK_TIMER = Terms.UIMetaTexts.Body_PartyForThree_2;
    public const int EndedHoursAgo = 25;

    public TextAsset? _bundlePackConfigAsset;

    private BundlePack? _currentPack;

    public BundlePack? CurrentPack => _currentPack;

    protected override bool HasPack => _currentPack is not null;

    /// <summary>
    /// Null while the model holds no bundle record.
    /// </summary>
    protected override DateTime? OfferEnd => Model.BundlePackData?.lastTimeShowed.AddHours(AchievementPackTimeInHours);

    public override void Initialize()
    {
        Log.Info("Bundle pack loaded: 0");
        var config = PlainJson.FromJson<BundlePackConfig>(_bundlePackConfigAsset?.Text ?? "{}");
        // Subscribed before the config is checked, so Dispose unsubscribes before it looks at the
        // pack.
        m_signalBus.Subscribe<CloseLastPopupSignal>(OnCloseLastPopup);
        if (config.allPacks.Length == 0)
        {
            Log.Error("The bundle pack config holds no pack.");
            return;
        }

        _currentPack = config.allPacks[0];
        Wire();
        m_view.InitBonusesInfo(_currentPack);
        base.Initialize();
    }

    public override void Dispose()
    {
        m_signalBus.Unsubscribe<CloseLastPopupSignal>(OnCloseLastPopup);
        if (_currentPack is null)
        {
            return;
        }

        Unwire();
        base.Dispose();
    }

    public override void OnPurchaseClicked()
    {
        if (_currentPack is not null)
        {
            IAPManager.Instance.BuyProductID(_currentPack.productId, 0);
        }
    }

    public override void OnPackPurchase(StoreProduct product)
    {
        // Another product's purchase must not credit this pack or end its offer.
        if (_currentPack is null || product.Id != _currentPack.productId)
        {
            return;
        }

        Model.PaymentsAmount += (float)product.Price;
        Model.LivesController.AddLives(LivesType.Infinite, _currentPack.gameTime);
        var data = Model.BundlePackData ??= new BundlePackData { firstInit = Clock.Now };
        // Set 25 hours back against a 24-hour offer: bought at 12:00, the offer's end becomes
        // 11:00 the same day, already past. Done before the save, so the ended offer is stored
        // with the payment.
        data.lastTimeShowed = Clock.Now.AddHours(-EndedHoursAgo);
        Model.Save(null, true);
        FlyRewards(OnFinishAnimation);
    }

    /// <summary>
    /// Nothing to undo, since OnPurchaseClicked changes nothing in the view here.
    /// </summary>
    public override void OnPackPurchaseFailed()
    {
    }

    public void OnFinishAnimation()
    {
        animIsOn = false;
        m_signalBus.Fire(new HideUI { isVisible = true });
        OnCloseClicked();
    }

    protected override void SetPrices()
    {
        if (m_view.priceText is not null)
        {
            m_view.priceText.Text = IAPManager.Instance.GetProductPrice(_currentPack!.productId) ?? "";
        }
    }
}
