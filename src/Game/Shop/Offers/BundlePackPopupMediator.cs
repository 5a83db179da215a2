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
/// The 24-hour pack for players who have not paid for a week: buying it adds its infinite-lives time, ends the offer,
/// flies its icons and closes the window; the catalogue entry of its product pays the rest.
/// </summary>
public sealed class BundlePackPopupMediator : APopupMonoMediator<BundlePackPopUpView>
{
    public const int AchievementPackTimeInHours = 24;
    public const float DurationFlying = RewardFlight.DurationFlying;
    public const string BUNDLE_PACK_TIMER = "UIMetaTexts/Body_PartyForThree_2";
    public const float FlightDelay = 0.1f;
    public const int EndedHoursAgo = 25;

    [Inject(Optional = true)]
    public PlayerModel? m_playerModel;

    public WorldPositionToCanvasConverter _uiPositionConverter = new();
    public TextAsset? _bundlePackConfigAsset;
    public CanvasGroup? output;
    public Image[] flyImage = [];
    public Transform[] targetAnchor = [];
    public RectTransform[] _startAnimPos = [];

    public bool animIsOn;

    private IAPManager? _mManager;
    private BundlePack? _currentPack;
    private RewardFlight? _flight;
    private bool _closing;

    private PlayerModel Model => m_playerModel ?? PlayerModel.Instance!;

    /// <summary>The copies in flight, by icon index.</summary>
    public IReadOnlyList<Node?> _currentImage => _flight?.Clones ?? [];

    public BundlePack? CurrentPack => _currentPack;

    public override void Initialize()
    {
        Log.Info("Bundle pack loaded: 0");
        var config = PlainJson.FromJson<BundlePackConfig>(_bundlePackConfigAsset?.Text ?? "{}");
        m_signalBus.Subscribe<CloseLastPopupSignal>(OnCloseLastPopup);
        if (config.allPacks.Length == 0)
        {
            Log.Error("The bundle pack config holds no pack.");
            return;
        }

        _currentPack = config.allPacks[0];
        _mManager = IAPManager.Instance;
        _mManager.PurchaseEvent += OnPackPurchase;
        _mManager.PurchaseFailedEvent += OnPackPurchaseFailed;
        SetPrice();
        m_view.InitBonusesInfo(_currentPack);
        m_view.CloseClickedEvent += OnCloseClicked;
        m_view.PurchaseClickEvent += OnPurchaseClicked;
        base.Initialize();
    }

    public override void Dispose()
    {
        m_signalBus.Unsubscribe<CloseLastPopupSignal>(OnCloseLastPopup);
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

        base.Dispose();
    }

    public override void Show()
    {
        _closing = false;
        if (_currentPack is not null)
        {
            SetPrice();
        }

        base.Show();
    }

    public override void OnUpdate()
    {
        if (_closing || Model.BundlePackData is not { } data)
        {
            return;
        }

        _ = Localization.Get(BUNDLE_PACK_TIMER);
        var end = data.lastTimeShowed.AddHours(AchievementPackTimeInHours);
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
        if (_currentPack is not null)
        {
            IAPManager.Instance.BuyProductID(_currentPack.productId, 0);
        }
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
        var data = Model.BundlePackData ??= new BundlePackData { firstInit = Timer.GetCurrentTime() };
        data.lastTimeShowed = Timer.GetCurrentTime().AddHours(-EndedHoursAgo);
        Model.Save(null, true);
        Tween.Delay(FlightDelay, () => StartRewardSequence(0f, flyImage, output, OnFinishAnimation)).SetOwner(this);
    }

    public void OnPackPurchaseFailed()
    {
    }

    public void OnFinishAnimation()
    {
        animIsOn = false;
        m_signalBus.Fire(new HideUI { isVisible = true });
        OnCloseClicked();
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

    private void SetPrice()
    {
        if (m_view.priceText is not null)
        {
            m_view.priceText.Text = IAPManager.Instance.GetProductPrice(_currentPack!.productId) ?? "";
        }
    }
}
