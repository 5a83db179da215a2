using Core.IAP;
using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Wiring;
using Glimmerdale.Game.Shop.Ads;
using Glimmerdale.Game.Shop.Notifications;
using Glimmerdale.Game.Shop.Purchasing;
using Glimmerdale.Game.Shop.Store;
using Glimmerdale.Game.UI.Common;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Scenes.Core;
using Ornica.Models;
using Ornica.ScriptableObjects.Wallet;
using Ornica.UI.Signals;

namespace Glimmerdale.Scenes.Shop;

/// <summary>
/// Puts the shop into the game: its windows, the test store, test videos and the reminder file in place of the
/// phone's services, the purchase manager and the reminders for the whole run, and the video service and timed
/// rewards in every interactive scene.
/// </summary>
public static class ShopBoot
{
    public static void Register()
    {
        StoreTemplates.Register();
        OfferTemplates.Register();
        PackTemplates.Register();
        PartyTemplates.Register();
        StandInGallery.Register();
        ShopChecks.Register();
        GameStart.Started -= PlaceRunObjects;
        GameStart.Started += PlaceRunObjects;
    }

    private static void PlaceRunObjects(Container project)
    {
        // The stand-ins reach their store and ad network only while the device has a network, as a phone's would;
        // a service that a test put in first stays.
        Func<bool> reachable = () => project.TryResolve<INetworkReachability>()?.IsReachable ?? true;
        if (!project.HasBinding<IAppStore>())
        {
            project.BindInstance<IAppStore>(new TestStore(ShopContent.Prices, () => TestStoreWindow.Open(), reachable));
        }

        if (!project.HasBinding<IRewardedVideoNetwork>())
        {
            project.BindInstance<IRewardedVideoNetwork>(new TestVideoNetwork(() => TestVideoCard.Open(), reachable));
        }

        if (!project.HasBinding<ILocalNotifications>())
        {
            project.BindInstance<ILocalNotifications>(new NotificationFile());
        }

        var model = project.Resolve<PlayerModel>();
        var node = new Node(nameof(IAPManager));
        using (Node.BeginBuild())
        {
            var manager = node.AddComponent<IAPManager>();
            manager._playerModel = model;
            manager.m_iapData = ShopContent.Catalogue;
            manager.m_wallet = PlayerWalletCasino.Asset;
        }

        node.DontDestroyOnSceneLoad();
        var reminders = new Node(nameof(TessaNotifications));
        reminders.AddComponent<TessaNotifications>().playerModel = model;
        reminders.DontDestroyOnSceneLoad();
    }

    /// <summary>
    /// Gives the level scene, which binds no popups, the video service on its own bus, so the lost-level panel's video
    /// is a real one.
    /// </summary>
    public static void PlaceLevelVideo(Container container)
    {
        var bus = container.Bus;
        if (!bus.IsDeclared<RequestAdSignal>())
        {
            bus.DeclareSignal<RequestAdSignal>();
            bus.DeclareSignal<OnAdCompleted>();
            bus.DeclareSignal<OnAdRewarded>();
            bus.DeclareSignal<OnAdRequested>();
            bus.DeclareSignal<OnAdStarted>();
        }

        PlaceVideo();
    }

    /// <summary>What every interactive scene lists of the shop: the purchase notices and the video service.</summary>
    public static IInstaller SceneServices { get; } = new ShopSceneServices();

    private static void PlaceVideo()
    {
        var node = new Node(nameof(VideoAd));
        using (Node.BeginBuild())
        {
            var ads = ShopContent.Ads;
            var video = node.AddComponent<VideoAd>();
            video._debugAndroidKeys = ads.testAndroidIds;
            video._debugIosKeys = ads.testIosIds;
            var manager = node.AddComponent<VideoAdRewardManager>();
            manager.videoAdController = video;
            manager.adUnitIds = ads.adUnitIds;
        }
    }

    private sealed class ShopSceneServices : IInstaller
    {
        public void InstallBindings(Container container)
        {
            container.BindInterfacesAndSelfTo<PurchaseNotice>().AsSingle();
            PlaceVideo();
        }
    }
}
