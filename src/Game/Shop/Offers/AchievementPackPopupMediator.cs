using Core.IAP;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Shop.Purchasing;
using Glimmerdale.Game.UI.Framework;
using Ornica.Models;
using Ornica.ScriptableObjects.Wallet;
using Ornica.UI.Signals;
using Timer = Ornica.Common.Timer;

namespace Glimmerdale.Game.Shop.Offers;

/// <summary>
/// The 30-minute pack for the location just reached: buying it adds its infinite-lives time, flies its icons to their
/// counters and ends the offer; the catalogue entry of its product pays the rest.
/// </summary>
public sealed class AchievementPackPopupMediator : APopupMonoMediator<AchievementPackPopUpView>
{
    public const string StartTimeKey = "AchievementPack_StartTime";
    public const string LastBuyIdKey = "AchievementPackLastBuyId";
    public const int AchievementPackTimeInMinutes = 30;
    public const float DurationFlying = RewardFlight.DurationFlying;
    public const float FlightDelay = 0.1f;
    public const int FakeMultiplier = 2;

    [Inject(Optional = true)]
    public PlayerModel? m_playerModel;

    public WorldPositionToCanvasConverter _uiPositionConverter = new();
    public TextAsset? _achievementPackConfigAsset;
    public CanvasGroup? output;
    public Image[] flyImage = [];
    public Transform[] targetAnchor = [];
    public RectTransform[] _startAnimPos = [];

    public bool animIsOn;

    private IAPManager? _mManager;
    private AchievementPack? _currentPack;
    private RewardFlight? _flight;
    private bool _closing;

    private PlayerModel Model => m_playerModel ?? PlayerModel.Instance!;

    public AchievementPack? CurrentPack => _currentPack;

    /// <summary>Whether the offer runs now: started, and its 30 minutes not over.</summary>
    public static bool IsRunning(DateTime now) => OfferClock.Read(StartTimeKey) is { } start && start.AddMinutes(AchievementPackTimeInMinutes) > now;

    /// <summary>The pack of a number of location entries: one entry per location reached, the first two share pack 0.</summary>
    public static int PackIndex(int locationEntries) => locationEntries - 2;

    public override void Initialize()
    {
        var index = PackIndex(Model.LocationsProgresses.Count);
        Log.Info("Achievement pack loaded: " + index);
        var config = PlainJson.FromJson<AchievementPackConfig>(_achievementPackConfigAsset?.Text ?? "{}");
        if (index >= config.allPacks.Length)
        {
            Log.Error("No such pack in achievement pack config: " + index);
            return;
        }

        m_signalBus.Subscribe<CloseLastPopupSignal>(OnCloseLastPopup);
        _currentPack = config.allPacks[Math.Max(index, 0)];
        _mManager = IAPManager.Instance;
        _mManager.PurchaseEvent += OnPackPurchase;
        _mManager.PurchaseFailedEvent += OnPackPurchaseFailed;
        SetPrices();
        m_view.InitBonusesInfo(_currentPack);
        m_view.CloseClickedEvent += OnCloseClicked;
        m_view.PurchaseClickEvent += OnPurchaseClicked;
        base.Initialize();
    }

    public override void Dispose()
    {
        if (_currentPack is null)
        {
            return;
        }

        m_view.CloseClickedEvent -= OnCloseClicked;
        m_view.PurchaseClickEvent -= OnPurchaseClicked;
        if (_mManager is not null)
        {
            _mManager.PurchaseEvent -= OnPackPurchase;
            _mManager.PurchaseFailedEvent -= OnPackPurchaseFailed;
        }

        m_signalBus.Unsubscribe<CloseLastPopupSignal>(OnCloseLastPopup);
        base.Dispose();
    }

    public override void Show()
    {
        _closing = false;
        if (_currentPack is not null)
        {
            SetPrices();
        }

        base.Show();
    }

    public override void OnUpdate()
    {
        if (_closing || !OfferClock.Read(StartTimeKey).HasValue)
        {
            return;
        }

        var end = OfferClock.Read(StartTimeKey)!.Value.AddMinutes(AchievementPackTimeInMinutes);
        var now = Timer.GetCurrentTime();
        if (end > now)
        {
            m_view.SetTimer(OfferClock.Long(end - now));
        }
        else if (!animIsOn)
        {
            OnCloseClicked();
        }
    }

    public void OnPurchaseClicked()
    {
        if (_currentPack is null)
        {
            return;
        }

        m_view.Fader(true);
        IAPManager.Instance.BuyProductID(_currentPack.productId, 0);
    }

    public void OnPackPurchase(StoreProduct product)
    {
        if (_currentPack is null || product.Id != _currentPack.productId)
        {
            return;
        }

        animIsOn = true;
        Model.PaymentsAmount += (float)product.Price;
        Model.LivesController.AddLives(LivesType.Infinite, _currentPack.gameTime);
        m_view.Fader(false);
        Model.Save(null, true);
        Tween.Delay(FlightDelay, () => StartRewardSequence(0f, flyImage, output, OnFinishAnimation)).SetOwner(this);
    }

    public void OnPackPurchaseFailed() => m_view.Fader(false);

    public void OnFinishAnimation()
    {
        animIsOn = false;
        OfferClock.Write(StartTimeKey, Timer.GetCurrentTime().AddMinutes(-AchievementPackTimeInMinutes));
        Prefs.SetInt(LastBuyIdKey, Model.LocationsProgresses.Count - 1);
        m_signalBus.Fire(new HideUI { isVisible = true });
    }

    public void OnCloseClicked()
    {
        _closing = true;
        CloseLastPopup();
    }

    public void OnCloseLastPopup() => m_signalBus.Fire(new HideUI { isVisible = true });

    public Sequence StartRewardSequence(float startDelay, IReadOnlyList<Image> bonusToGive, CanvasGroup? background, Action? callback)
    {
        _flight = new RewardFlight { Owner = this, Paths = _uiPositionConverter, Targets = targetAnchor, StartPlaces = _startAnimPos };
        return _flight.Start(startDelay, bonusToGive, background, callback);
    }

    private void SetPrices()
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
