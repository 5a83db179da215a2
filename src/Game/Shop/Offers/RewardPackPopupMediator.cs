using Core.IAP;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Shop.Purchasing;
using Glimmerdale.Game.UI.Framework;
using Ornica.Models;
using Ornica.UI.Signals;
using Timer = Ornica.Common.Timer;

namespace Glimmerdale.Game.Shop.Offers;

/// <summary>
/// What the timed packs share: a purchase that flies the pack's icons to their counters, a countdown that closes the
/// window when the offer ends, and the lobby's panels shown again whenever the window goes.
/// </summary>
public abstract class RewardPackPopupMediator<TView> : APopupMonoMediator<TView>
    where TView : PackPopUpView
{
    public const float DurationFlying = RewardFlight.DurationFlying;
    public const float FlightDelay = 0.1f;

    [Inject(Optional = true)]
    public PlayerModel? m_playerModel;

    public WorldPositionToCanvasConverter _uiPositionConverter = new();
    public CanvasGroup? output;
    public Image[] flyImage = [];
    public Transform[] targetAnchor = [];
    public RectTransform[] _startAnimPos = [];

    public bool animIsOn;

    private IAPManager? _mManager;
    private RewardFlight? _flight;
    private bool _closing;

    protected PlayerModel Model => m_playerModel ?? PlayerModel.Instance!;

    /// <summary>The copies in flight, by icon index.</summary>
    public IReadOnlyList<Node?> _currentImage => _flight?.Clones ?? [];

    /// <summary>When the running offer ends, or null when none runs.</summary>
    protected abstract DateTime? OfferEnd { get; }

    /// <summary>Whether the window holds a pack to sell; without one it shows nothing to buy and listens to no purchase.</summary>
    protected abstract bool HasPack { get; }

    protected abstract void SetPrices();

    public override void Show()
    {
        _closing = false;
        if (HasPack)
        {
            SetPrices();
        }

        base.Show();
    }

    public override void OnUpdate()
    {
        if (_closing || OfferEnd is not { } end)
        {
            return;
        }

        var now = Clock.Now;
        if (end > now)
        {
            m_view.SetTimer(OfferClock.Long(end - now));
        }
        else if (!animIsOn)
        {
            OnCloseClicked();
        }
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

    /// <summary>Shows the pack and listens to the window and the store; undone by <see cref="Unwire"/>.</summary>
    protected void Wire()
    {
        _mManager = IAPManager.Instance;
        _mManager.PurchaseEvent += OnPackPurchase;
        _mManager.PurchaseFailedEvent += OnPackPurchaseFailed;
        SetPrices();
        m_view.CloseClickedEvent += OnCloseClicked;
        m_view.PurchaseClickEvent += OnPurchaseClicked;
    }

    protected void Unwire()
    {
        m_view.CloseClickedEvent -= OnCloseClicked;
        m_view.PurchaseClickEvent -= OnPurchaseClicked;
        if (_mManager is not null)
        {
            _mManager.PurchaseEvent -= OnPackPurchase;
            _mManager.PurchaseFailedEvent -= OnPackPurchaseFailed;
        }
    }

    public abstract void OnPurchaseClicked();

    public abstract void OnPackPurchase(StoreProduct product);

    public abstract void OnPackPurchaseFailed();

    /// <summary>After a paid pack: its icons fly after a short pause, and <paramref name="finished"/> runs when they land.</summary>
    protected void FlyRewards(Action finished)
    {
        animIsOn = true;
        After(FlightDelay, () => StartRewardSequence(0f, flyImage, output, finished));
    }
}
