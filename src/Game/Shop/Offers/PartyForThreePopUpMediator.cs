/*
 * Runs a three-step offer whose progress lives in the saved PartyForThreeData, so a half-finished
 * offer resumes in a later showing. Initialize loads the pack config, repairs the saved state,
 * fills the panels and then listens for clicks. A click on the first or third panel leads straight
 * to CollectReward, while the second starts a store purchase and waits for OnPackPurchase to
 * collect. CollectReward pays and saves before the icons move, so the flight is only show.
 * OnUpdate runs the countdown and closes the expired window, held back by animIsOn while icons
 * fly.
 */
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
/// The daily three-part offer: a free part, a bought part, and a free part that opens only after the purchase. Each
/// opened part pays at once, flips its panel, unlocks the next and flies its icons to their counters.
/// </summary>
public sealed class PartyForThreePopUpMediator : APopupMonoMediator<PartyForThreePopUpView>
{
    public const string PARTY_FOR_THREE_TIMER = Terms.UIMetaTexts.Body_PartyForThree_2;
    /// <summary>
    /// Counted from the saved lastTimeShowed, not from the moment the window opens, so reopening
    /// the window doesn't restart the countdown.
    /// </summary>
    public const int PartyForThreeTimeInMinutes = 30;
    public const float DurationFlying = RewardFlight.DurationFlying;
    public const float FlightDelay = 0.1f;

    [Inject(Optional = true)]
    public PlayerModel? m_playerModel;

    [Inject(Optional = true)]
    public PlayerWalletCasino? _mWallet;

    public WorldPositionToCanvasConverter _uiPositionConverter = new();
    public TextAsset? _PartyPackConfigAsset;
    public List<PackSprites> spritesPack = [];
    public CanvasGroup? output;
    public Transform[] targetAnchor = [];

    public bool animIsOn;

    private IAPManager? m_manager;
    private PartyForThreeConfig _config = new();
    private PartyForThreeData _rewardData = new();
    private RewardFlight? _flight;
    /// <summary>
    /// Stays true from a close request until the next Show, so OnUpdate doesn't ask for a second
    /// close on the frames in between.
    /// </summary>
    private bool _closing;

    private PlayerModel Model => m_playerModel ?? PlayerModel.Instance!;

    public PartyForThreeData RewardData => _rewardData;

    /// <summary>The copies in flight, by icon index.</summary>
    public IReadOnlyList<Node?> _currentImage => _flight?.Clones ?? [];

    /// <summary>
    /// Reading this also fills in a missing currentPack, so the flags CollectReward sets land in
    /// the saved state and not on a throwaway object.
    /// </summary>
    private Ornica.Models.PartyPack Opened => _rewardData.currentPack ??= new Ornica.Models.PartyPack { id = _rewardData.lastRewardIndex };

    private PartyPack Pack => _config.partyPacks[_rewardData.lastRewardIndex];

    public override void Initialize()
    {
        m_manager = IAPManager.Instance;
        m_manager.PurchaseEvent += OnPackPurchase;
        m_manager.PurchaseFailedEvent += OnPackPurchaseFailed;
        _config = PlainJson.FromJson<PartyForThreeConfig>(_PartyPackConfigAsset?.Text ?? "{}");
        _rewardData = Model.PartyForThreeData ??= NewState();
        var n = _config.partyPacks.Length;
        // Active and finished packs together must account for the whole config. With three packs,
        // two active and none finished give 2 < 3, so the lists are rebuilt as 0, 1, 2 active and
        // none finished. A null list counts as zero.
        if ((_rewardData.activePacksId?.Count ?? 0) + (_rewardData.finishedPacksId?.Count ?? 0) < n)
        {
            _rewardData.activePacksId = [.. Enumerable.Range(0, n)];
            _rewardData.finishedPacksId = [];
            Model.Save(null, true);
        }

        // Pack would index outside the array after this point, so the window finishes its base
        // setup without a price, filled panels or click handlers.
        if (_rewardData.lastRewardIndex < 0 || _rewardData.lastRewardIndex >= n)
        {
            Log.Error($"The party offer names pack {_rewardData.lastRewardIndex}, outside the {n} packs.");
            base.Initialize();
            return;
        }

        m_view.SetPrice(m_manager.GetProductPrice(Pack.productId));
        FillPanels();
        if (_rewardData.lastRewardIndex < spritesPack.Count)
        {
            m_view.InitImages(spritesPack[_rewardData.lastRewardIndex]);
        }

        m_view.PurchaseClickEvent += OnPurchaseClicked;
        base.Initialize();
        m_view.firstPartPanel.partClickedEvent += OnFirstPartClick;
        m_view.secondPartPanel.partClickedEvent += OnSecondPartClick;
        m_view.thirdPartPanel.partClickedEvent += OnThirdPartClick;
    }

    public override void Dispose()
    {
        m_view.PurchaseClickEvent -= OnPurchaseClicked;
        if (m_manager is not null)
        {
            m_manager.PurchaseEvent -= OnPackPurchase;
            m_manager.PurchaseFailedEvent -= OnPackPurchaseFailed;
        }

        m_view.firstPartPanel.partClickedEvent -= OnFirstPartClick;
        m_view.secondPartPanel.partClickedEvent -= OnSecondPartClick;
        m_view.thirdPartPanel.partClickedEvent -= OnThirdPartClick;
        base.Dispose();
    }

    public override void Show()
    {
        _closing = false;
        base.Show();
    }

    public override void OnUpdate()
    {
        if (_closing)
        {
            return;
        }

        // An offer last shown at 12:00 ends at 12:30, so at 12:10 the label gets 20 minutes. Once
        // the end is reached, the window closes on the first update with no flight running.
        var end = _rewardData.lastTimeShowed.AddMinutes(PartyForThreeTimeInMinutes);
        var now = Clock.Now;
        if (end > now)
        {
            if (m_view.timerText is not null)
            {
                m_view.timerText.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture,
                    Localization.Get(PARTY_FOR_THREE_TIMER), OfferClock.Long(end - now));
            }
        }
        else if (!animIsOn)
        {
            _closing = true;
            CloseLastPopup();
        }
    }

    public void OnFirstPartClick()
    {
        if (Opened.firstPartOpened)
        {
            return;
        }

        m_view.RotatePanel(m_view.firstPartPanel);
        CollectReward(0);
    }

    public void OnSecondPartClick()
    {
        // The click only asks the store. The part is marked open after OnPackPurchase sees the
        // product, so a failed purchase leaves the panel ready for another try.
        if (!Opened.secondPartOpened && Opened.firstPartOpened)
        {
            OnPurchaseClicked();
        }
    }

    public void OnThirdPartClick()
    {
        if (Opened.thirdPartOpened || !Opened.secondPartOpened)
        {
            return;
        }

        m_view.RotatePanel(m_view.thirdPartPanel);
        CollectReward(2);
    }

    public void OnPurchaseClicked()
    {
        // The fader stays up until this pack's purchase succeeds or a failure is reported.
        m_view.Fader(true);
        IAPManager.Instance.BuyProductID(Pack.productId, 0);
    }

    public void OnPackPurchase(StoreProduct product)
    {
        // The event can carry a product sold elsewhere, so other ids are ignored. The index is
        // tested first because Pack throws on one past the end.
        if (_rewardData.lastRewardIndex >= _config.partyPacks.Length || product.Id != Pack.productId)
        {
            return;
        }

        m_view.RotatePanel(m_view.secondPartPanel);
        CollectReward(1);
        Model.IsShopPurchasingPlayer = true;
        Model.LastShopPurchaseDate = Clock.Now;
        // CollectReward has already saved, but before the two purchase fields above were set, so
        // they need a save of their own.
        Model.Save(null, true);
        m_view.Fader(false);
    }

    public void OnPackPurchaseFailed() => m_view.Fader(false);

    /// <summary>Pays one part, marks it open and opens the next panel's lock, then flies the part's icons.</summary>
    public void CollectReward(int partID)
    {
        var pack = Pack;
        var (part, panel) = partID switch
        {
            0 => (pack.firstPart, m_view.firstPartPanel),
            1 => (pack.secondPart, m_view.secondPartPanel),
            _ => (pack.thirdPart, m_view.thirdPartPanel),
        };
        switch (partID)
        {
            case 0:
                Opened.firstPartOpened = true;
                m_view.secondPartPanel.OpenLock();
                break;
            case 1:
                Opened.secondPartOpened = true;
                m_view.thirdPartPanel.OpenLock();
                break;
            default:
                Opened.thirdPartOpened = true;
                break;
        }

        Grant(Model, part);
        (_mWallet ?? Wallet()).AddCurrency(CurrencyType.Gold, part.coins);
        // The payment and the open flag are saved together before the flight starts, so closing
        // the window midway neither loses the reward nor lets it be collected twice.
        Model.Save(null, true);
        m_signalBus.Fire(new UpdatedPlayerInfoSignal());
        animIsOn = true;
        var images = panel.flyImage;
        var places = panel._startAnimPos;
        // After the 0.1 s pause come two legs of 0.9 s, so animIsOn clears about 1.9 s after the
        // payment. With no active icon to fly, it clears right after the pause.
        After(FlightDelay, () => StartRewardSequence(0f, images, places, OnFinishAnimation));
    }

    /// <summary>A part's infinite-lives time and its boosters, money as dollars; its gold is paid through the wallet.</summary>
    public static void Grant(PlayerModel model, PartyPart part)
    {
        model.LivesController.AddLives(LivesType.Infinite, part.gameTime);
        foreach (var booster in part.boosters)
        {
            if (booster.boosterType == PartyForThreeBoosterType.Money)
            {
                model.AddCurrencies(CurrencyType.Dollar, booster.count);
            }
            else
            {
                model.AddBoosters(BoosterOf(booster.boosterType), booster.count);
            }
        }
    }

    /// <summary>
    /// Grant pays Money as dollars before it gets here; a kind without its own line becomes Glove.
    /// </summary>
    public static BoostersType BoosterOf(PartyForThreeBoosterType kind) => kind switch
    {
        PartyForThreeBoosterType.Rocket => BoostersType.TwoRockets,
        PartyForThreeBoosterType.Dynamite => BoostersType.TwoDynamites,
        PartyForThreeBoosterType.Hammer => BoostersType.Stick,
        PartyForThreeBoosterType.Safe => BoostersType.Safe,
        PartyForThreeBoosterType.Roller => BoostersType.Marker,
        PartyForThreeBoosterType.Globe => BoostersType.Joker,
        _ => BoostersType.Glove,
    };

    public void OnFinishAnimation() => animIsOn = false;

    /// <summary>The window's close button: the offer stays, and the lobby's button opens it again.</summary>
    public void OnCloseClicked()
    {
        _closing = true;
        CloseLastPopup();
    }

    public Sequence StartRewardSequence(float startDelay, IReadOnlyList<Image> bonusToGive, IReadOnlyList<RectTransform> startPlaces,
        Action? callback)
    {
        // Counting from icon 0 makes the copies take the panel's start places in turn: three
        // active icons over two places use 0, 1, 0. Icon i heads for targetAnchor[i], or for the
        // window's middle when the array is too short.
        _flight = new RewardFlight
        {
            Owner = this,
            Paths = _uiPositionConverter,
            Targets = targetAnchor,
            StartPlaces = startPlaces,
            StartPlacesFrom = 0,
        };
        return _flight.Start(startDelay, bonusToGive, null, callback);
    }

    /// <summary>A fresh offer state, as the lobby makes it on its first start.</summary>
    public static PartyForThreeData NewState()
    {
        // Last shown 35 minutes ago with a 30-minute offer puts the end 5 minutes in the past, so
        // a fresh state counts as expired until lastTimeShowed is moved forward.
        var now = Clock.Now;
        return new PartyForThreeData
        {
            lastRewardIndex = 2,
            lastTimeShowed = now.AddMinutes(-35),
            firstInit = now,
            activePacksId = [0, 1, 2],
            finishedPacksId = [],
            currentPack = new Ornica.Models.PartyPack(),
        };
    }

    // A part opened in an earlier showing is filled too, so its flipped panel shows what it paid.
    private void FillPanels()
    {
        var pack = Pack;
        m_view.InitFirstPanel(pack.firstPart);
        m_view.InitSecondPanel(pack.secondPart);
        m_view.InitThirdPanel(pack.thirdPart);
        // Locks follow the opening order. With only the first part open, the first panel flips,
        // the second stays unlocked for buying and the third is locked.
        if (Opened.firstPartOpened)
        {
            m_view.RotatePanel(m_view.firstPartPanel);
        }
        else
        {
            m_view.secondPartPanel.SetLock();
        }

        if (Opened.secondPartOpened)
        {
            m_view.RotatePanel(m_view.secondPartPanel);
        }
        else
        {
            m_view.thirdPartPanel.SetLock();
        }

        if (Opened.thirdPartOpened)
        {
            m_view.RotatePanel(m_view.thirdPartPanel);
        }
    }

    private PlayerWalletCasino Wallet()
    {
        // Used when no wallet was injected; the asset needs this player's model before currency is
        // added through it.
        var wallet = PlayerWalletCasino.Asset;
        wallet.SetPlayerModel(Model);
        return wallet;
    }
}
