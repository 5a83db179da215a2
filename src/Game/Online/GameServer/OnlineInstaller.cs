using GameCore.Networking;
using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Common;
using Glimmerdale.Game.Core.Wiring;
using Glimmerdale.Game.Online;
using Glimmerdale.Game.Shop.Analytics;
using Glimmerdale.Game.UI.Common;
using Ornica.Models;
using Ornica.Network;
using Ornica.Network.Systems;
using Ornica.Services;

namespace Ornica.Common.Analytical;

/// <summary>
/// Binds the social network and the one game-server wrapper for the whole run, hands the wrapper to the player
/// model for its cloud copy and opens its socket channel to the game's own analytics once there is one.
/// </summary>
public static class OnlineInstaller
{
    public static void Register()
    {
        GlobalContext.ServicesInstalling -= Install;
        GlobalContext.ServicesInstalling += Install;
        GlobalContext.AuthorizationInstalling -= InstallAuthorization;
        GlobalContext.AuthorizationInstalling += InstallAuthorization;
        GlobalContext.AccountServicesInstalling -= InstallAccountServices;
        GlobalContext.AccountServicesInstalling += InstallAccountServices;
    }

    public static void Install(Container container)
    {
        container.Bind<PlayerProfileProvider>().AsSingle();
        var network = new TestSocialNetwork();
        var social = new FacebookController(container.Bus, network);
        container.BindInstance<ISocialNetwork>(network);
        container.BindInterfacesAndSelfTo<FacebookController>().FromInstance(social).AsSingle();
        container.BindInstance<INetworkReachability>(new SettingsReachability());
        container.BindInterfacesAndSelfTo<AvatarProvider>().AsSingle();
        social.AvatarProvider = () => container.Resolve<AvatarProvider>();
        social.SpritesLibrary = () => container.Resolve<SpritesLibrary>();

        var server = new NakamaServer(container.Bus) { FacebookAccessToken = () => social.AccessToken };
        container.BindInterfacesAndSelfTo<NakamaServer>().FromInstance(server).AsSingle();
        container.Resolve<PlayerModel>().SetCloud(server);
        container.Substitute<Glimmerdale.Game.Social.Crowns.IFriendsTops>(new Glimmerdale.Game.Online.Tops.ServerFriendsTops(new Glimmerdale.Game.Online.Tops.NakamaMapCards(server)));
        container.Bind<IMetricsChannel>().FromMethod(_ => server.Communication!);
        foreach (var attribution in AnalyticsManager.Systems<AppsFlyerAnalyticSystem>())
        {
            attribution.UseGameServer(server);
        }
    }

    /// <summary>The player's authorisation comes after the sprite library, before the task queues.</summary>
    public static void InstallAuthorization(Container container) =>
        container.BindInterfacesAndSelfTo<PlayerAuthorizationSystem>().AsSingle();

    /// <summary>
    /// The studio's web services, the login and the campaigns come after the task queues. The authorization system,
    /// bound before them, listens before the login manager's first report, which comes from its own start; the social
    /// sign-in, bound last, hands the login manager its identity once the network has logged the player in.
    /// </summary>
    public static void InstallAccountServices(Container container)
    {
        container.Bind<APIConnectController>().AsSingle();
        container.Bind<WWWDataWrapper>().AsSingle();
        container.BindInterfacesAndSelfTo<LoginManager>().AsSingle();
        container.BindInterfacesAndSelfTo<CampaignSystem>().AsSingle();
        container.Resolve<PlayerAuthorizationSystem>().CampaignCheckup = container.Resolve<CampaignSystem>().Сheckup;
        container.BindInterfacesAndSelfTo<StudioSignIn>().AsSingle();
    }
}
