/*
 * Runs the offer window for one location pack. Initialize picks the pack from the JSON config by
 * the count of location entries; while the pack is null, Dispose, OnPurchaseClicked and
 * OnPackPurchase return early. A click starts the store purchase, OnPackPurchase credits and saves
 * the model, and OnFinishAnimation ends the offer after the icons have flown. The running time
 * rests on the stored start time, which IsRunning reads without an instance.
 */
using Core.IAP;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Shop.Purchasing;
using Ornica.ScriptableObjects.Wallet;
using Ornica.UI.Signals;
using Timer = Ornica.Common.Timer;

namespace Glimmerdale.Game.Shop.Offers;

/// <summary>
/// The 30-minute pack for the location just reached: buying it adds its infinite-lives time, flies its icons to their
/// counters and ends the offer; the catalogue entry of its product pays the rest.
/// </summary>
public sealed class AchievementPackPopupMediator : RewardPackPopupMediator<AchievementPackPopUpView>
{
    public const string StartTimeKey = "AchievementPack_StartTime";
    public const string LastBuyIdKey = "AchievementPackLastBuyId";
    public const int AchievementPackTimeInMinutes = 30;
    public const int FakeMultiplier = 2;

    public TextAsset? _achievementPackConfigAsset;

    private AchievementPack? _currentPack;

    public AchievementPack? CurrentPack => _currentPack;

    protected override bool HasPack => _currentPack is not null;

    /// <summary>
    /// Null when no start time is stored.
    /// </summary>
    protected override DateTime? OfferEnd => OfferClock.Read(StartTimeKey)?.AddMinutes(AchievementPackTimeInMinutes);

    /// <summary>Whether the offer runs now: started, and its 30 minutes not over.</summary>
    public static bool IsRunning(DateTime now) => OfferClock.Read(StartTimeKey) is { } start && start.AddMinutes(AchievementPackTimeInMinutes) > now;

    /// <summary>The pack of a number of location entries: one entry per location reached, the first two share pack 0.</summary>
    public static int PackIndex(int locationEntries) => locationEntries - 2;

    public override void Initialize()
    {
        // One entry gives -1, two give 0 and three give 1; the -1 is raised to 0 where the pack is
        // taken.
        var index = PackIndex(Model.LocationsProgresses.Count);
        Log.Info("Achievement pack loaded: " + index);
        var config = PlainJson.FromJson<AchievementPackConfig>(_achievementPackConfigAsset?.Text ?? "{}");
        if (index >= config.allPacks.Length)
        {
            Log.Error("No such pack in achievement pack config: " + index);
            // Leaves before the subscription and Wire, with the pack still null, which is how
            // Dispose knows there is nothing to undo.
            return;
        }

        m_signalBus.Subscribe<CloseLastPopupSignal>(OnCloseLastPopup);
        _currentPack = config.allPacks[Math.Max(index, 0)];
        Wire();
        m_view.InitBonusesInfo(_currentPack);
        base.Initialize();
    }

    public override void Dispose()
    {
        if (_currentPack is null)
        {
            return;
        }

        Unwire();
        m_signalBus.Unsubscribe<CloseLastPopupSignal>(OnCloseLastPopup);
        base.Dispose();
    }

    public override void OnPurchaseClicked()
    {
        if (_currentPack is null)
        {
            return;
        }

        // Stays up while the store is asking; OnPackPurchase or OnPackPurchaseFailed takes it
        // down.
        m_view.Fader(true);
        IAPManager.Instance.BuyProductID(_currentPack.productId, 0);
    }

    public override void OnPackPurchase(StoreProduct product)
    {
        if (_currentPack is null || product.Id != _currentPack.productId)
        {
            return;
        }

        Model.PaymentsAmount += (float)product.Price;
        Model.LivesController.AddLives(LivesType.Infinite, _currentPack.gameTime);
        m_view.Fader(false);
        // Saved before the icons fly, so the payment and lives don't depend on the animation
        // finishing.
        Model.Save(null, true);
        FlyRewards(OnFinishAnimation);
    }

    public override void OnPackPurchaseFailed() => m_view.Fader(false);

    public void OnFinishAnimation()
    {
        animIsOn = false;
        // Moves the start back by the offer's whole length: finished at 12:00, it stores 11:30,
        // the end falls at 12:00, and IsRunning, which needs an end later than now, gives false.
        OfferClock.Write(StartTimeKey, Clock.Now.AddMinutes(-AchievementPackTimeInMinutes));
        Prefs.SetInt(LastBuyIdKey, Model.LocationsProgresses.Count - 1);
        m_signalBus.Fire(new HideUI { isVisible = true });
    }

    protected override void SetPrices()
    {
        var manager = IAPManager.Instance;
        if (m_view.priceText is not null)
        {
            m_view.priceText.Text = manager.GetProductPrice(_currentPack!.productId) ?? "";
        }

        if (m_view.fakePriceTxt is not null)
        {
            m_view.fakePriceTxt.Text = manager.GetFakeProductPrice(_currentPack!.productId, FakeMultiplier) ?? "";
        }
    }
}
