using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.UI.Framework;

namespace Glimmerdale.Game.Island.Hub;

/// <summary>
/// The hub's stores and rewards: the crystal store with its special-offer button, the money box and the ad reward
/// window, each made on first use from the template its scene registers under the window's name.
/// </summary>
public sealed partial class MetaUIManager
{
    public const string CrystalStoreShownEvent = "kupit_almazy_display";

    public List<Sprite> m_specialOffersIcons = [];
    public SpecialOfferButtonContoller? m_specialOfferButtonController;
    public MoneyBoxIndicator? m_moneyBoxIndicator;

    private IAPUIController? m_IapController;
    private AdsUIController? m_adsController;
    private MoneyBoxUIController? m_moneyBoxController;

    /// <summary>Opens the crystal store, wired to the island's purchase surface the first time it is made.</summary>
    public void ShowIAPShopMenu()
    {
        if (Window<IAPUIController>(PopupsScoup.IslandCrystalStore) is not { } store)
        {
            return;
        }

        if (!ReferenceEquals(store, m_IapController))
        {
            m_IapController = store;
            store.OnBuyClicked += OnBuyIAPClicked;
            var purchases = InAppManager.Instance;
            purchases.PurchaseComplete = store.Hide;
            purchases.SetFaderActive = store.SetActiveFader;
        }

        store.Show();
        store.InitView(() => ShowFacebookMenu(Glimmerdale.Game.Social.Profile.FacebookMenuType.NoConection));
        Track.Analytics.CustomEvent(CrystalStoreShownEvent);
    }

    /// <summary>How a crystal pack's buy click starts in the log, where it is an error.</summary>
    public const string BuyClickError = "packType = ";

    public void OnBuyIAPClicked(IAPPackType pack)
    {
        Engine.Log.Error(BuyClickError + pack);
        InAppManager.Instance.BuyCrystals(pack);
    }

    /// <summary>The special-offer button shows the running offer's picture, from island level 20.</summary>
    public void SetSpecialOfferButtonActive()
    {
        if (m_specialOfferButtonController is not { } button)
        {
            return;
        }

        var offers = SpecialIAPManager.Instance;
        if (offers.ActiveIAPName.Length == 0)
        {
            button.SetActive(false);
            return;
        }

        var index = PlayerPrefsManager.GetSpecialIAPType();
        if (index >= 0 && index < m_specialOffersIcons.Count)
        {
            button.SetImage(m_specialOffersIcons[index]);
        }

        button.SetActive(offers.GetSoActiveWithoutUpdate().Length > 0 && Player.CurrentLevelNumber >= LEVEL_NUMBER_TO_SHOW_SPECIALS);
    }

    /// <summary>The money box window, queued or at once; the hub's money box button and events reach it through <see cref="OpenMoneyBox"/>.</summary>
    public void OpenMoneyBoxWindow(bool isShownInQueue)
    {
        if (Window<MoneyBoxUIController>(PopupsScoup.MoneyBoxWindow) is not { } window)
        {
            return;
        }

        m_moneyBoxController = window;
        ShowOrQueue(window, isShownInQueue);
        window.Init(this);
    }

    public void ShowAdsMenu()
    {
        if (Window<AdsUIController>(PopupsScoup.AdRewardWindow) is not { } window)
        {
            return;
        }

        if (!ReferenceEquals(window, m_adsController))
        {
            m_adsController = window;
            window.OnClaimReward += OnRewardAnimationFinished;
        }

        window.Show();
    }

    public void OnRewardedVideoShown() => ShowAdsMenu();

    public void OnRewardAnimationFinished() => Lives.AddLife(1);
}
