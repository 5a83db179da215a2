using Core.IAP;
using Glimmerdale.Engine;
using Glimmerdale.Game.Bonus.DailyReward;
using Glimmerdale.Game.Shop.Purchasing;
using Glimmerdale.Game.Shop.Store;
using Glimmerdale.Game.UI.Framework;
using Ornica.Models;
using Ornica.UI.Signals;
using Timer = Ornica.Common.Timer;

namespace Glimmerdale.Game.Shop.Offers;

/// <summary>
/// The daily deal: the day's free reward of the daily calendar (or a video for players who may watch one) beside two
/// discounted packs chosen by the calendar day, until 23:00.
/// </summary>
public sealed class DailyDealPopupMediator : APopupMonoMediator<DailyDealPopupView>
{
    public const string DailyStateKey = "DailyState";
    public const int DealRotation = 5;
    public const int FirstDealGroup = 2;
    public static readonly TimeSpan OfferEnd = TimeSpan.FromHours(23);

    public InAppStoreAssets _storeAssets = null!;

    [Inject(Optional = true)]
    public PlayerModel? _playerModel;

    public TextAsset? _configAsset;

    private Timer? _timer;
    private IAPManager? _inAppManager;
    private string _buying = "";

    private PlayerModel Model => _playerModel ?? PlayerModel.Instance!;

    public override void Initialize()
    {
        m_view.CloseClickedEvent += CloseLastPopup;
        m_view.AdClickedEvent += OnAdClicked;
        m_signalBus.Subscribe<CloseLastPopupSignal>(OnBackClicked);
        base.Initialize();
        _inAppManager = IAPManager.Instance;
    }

    public override void Dispose()
    {
        m_view.CloseClickedEvent -= CloseLastPopup;
        m_signalBus.Unsubscribe<CloseLastPopupSignal>(OnBackClicked);
        OnBuyFailed();
        base.Dispose();
    }

    public override void Show()
    {
        base.Show();
        var now = Clock.Now;
        _timer = new Timer(now.Ticks, (int)(OfferEnd - now.TimeOfDay).TotalSeconds, repeated: false);
        m_view.SetAd(CanCollectReward());
        FillRewardItem();
        var day = DealIndex(Model.DailyRewardData?.lastRewardIndex ?? 0);
        FillPurchaseItem(0, day);
        FillPurchaseItem(1, day);
        m_signalBus.Fire(new HideUI { isVisible = false });
    }

    public override void Hide()
    {
        m_signalBus.Fire(new HideUI { isVisible = true });
        base.Hide();
    }

    public override void OnUpdate()
    {
        if (_timer is not null && _timer.IsTimerRunning(out var remaining))
        {
            m_view.SetTimer(remaining);
        }
    }

    /// <summary>The deal of the day among the first five of each deal group: the last collected day's, 0 before any.</summary>
    public static int DealIndex(int lastRewardIndex) => Math.Max((lastRewardIndex - 1) % DealRotation, 0);

    public bool CanCollectReward() => !Model.IsPurchasingPlayer && (m_view.adCollect?.CanCollect ?? false);

    /// <summary>Collects the day's reward on a new calendar day and shows it.</summary>
    public void FillRewardItem()
    {
        var config = PlainJson.FromJson<DailyRewardConfig>(_configAsset?.Text ?? "{}");
        if (config.items.Length == 0)
        {
            return;
        }

        var now = Clock.Now;
        var data = Model.DailyRewardData ??= DailyRewardRules.NewRecord(now);
        if (data.lastTimeCollected.Date != now.Date)
        {
            // Past the last day the calendar starts again, as the daily reward window does.
            DailyRewardRules.Wrap(data, config.items.Length);
            data.lastRewardIndex++;
            data.lastTimeCollected = now;
            ApplyReward(config.items[data.lastRewardIndex - 1]);
            Model.Save(null, true);
        }

        // Before the first collection there is no day behind: show the first day's reward, granting nothing.
        var shown = Math.Clamp(data.lastRewardIndex - 1, 0, config.items.Length - 1);
        m_view.SetDailyReward(config.items[shown].rewards, data.lastTimeCollected.Date == now.Date);
    }

    public void ApplyReward(DailyRewardItem item)
    {
        RewardGranter.Grant(Model, item.rewards);
        m_signalBus.Fire(new UpdatedPlayerInfoSignal());
    }

    public void FillPurchaseItem(int storeGroupIndex, int itemIndex)
    {
        var group = _storeAssets.storeGroups[storeGroupIndex + FirstDealGroup];
        if (storeGroupIndex >= m_view._purchaseItems.Length || itemIndex >= group.items.Count)
        {
            return;
        }

        var item = group.items[itemIndex];
        var view = m_view._purchaseItems[storeGroupIndex];
        view.SetPackNameLocalized(item.name);
        var (boosters, time) = InAppStoreMediator.BoosterLines(_storeAssets, item);
        view.SetBoostersRewards(boosters, time);
        view.SetCurrenciesRewards(InAppStoreMediator.CurrencyLines(_storeAssets, item, ShopText.Plain));
        view.SetIcon(ShopText.SpriteOf(item.icon), false);
        var id = item.idInApp ?? "";
        view.SetBuyListener(() =>
        {
            m_view.Fade(true);
            _buying = id;
            _inAppManager!.PurchaseEvent += OnBuy;
            _inAppManager.PurchaseFailedEvent += OnBuyFailed;
            _inAppManager.BuyProductID(id, itemIndex);
        });
        view.SetPriceInfo(_inAppManager?.GetProductPrice(id));
        view.SetVisible(true);
    }

    public void OnBuy(StoreProduct product)
    {
        // Another window's purchase is not this deal's.
        if (product.Id != _buying)
        {
            return;
        }

        OnBuyFailed();
        // Closed while the store was asking, the window is no longer the top one to close.
        if (m_view.IsVisible())
        {
            CloseLastPopup();
        }
        Prefs.SetInt(DailyStateKey, 0);
    }

    public void OnBuyFailed()
    {
        if (_inAppManager is not null)
        {
            _inAppManager.PurchaseEvent -= OnBuy;
            _inAppManager.PurchaseFailedEvent -= OnBuyFailed;
        }

        _buying = "";
        m_view.Fade(false);
    }

    public void OnAdClicked() => m_signalBus.Fire(new RequestAdSignal { OnAdCompleted = OnAdFinished });

    public void OnAdFinished()
    {
        m_view.adCollect?.Collect();
        CloseLastPopup();
        // The card game comes with the bonus games; until it has a window the ad's reward is the deal's own.
        if (BasePopupFactory.HasTemplate(PopupsScoup.CardGamePopup))
        {
            m_signalBus.Fire(OpenPopupSignal.Create(PopupsScoup.CardGamePopup, null, null));
        }
    }

    public void OnCloseClicked() => CloseLastPopup();

    public void OnBackClicked() => OnPopupClosed?.Invoke();
}
