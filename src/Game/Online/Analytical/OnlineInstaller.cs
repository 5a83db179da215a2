using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Wiring;
using Glimmerdale.Game.Shop.Analytics;
using Ornica.Models;

namespace Ornica.Common.Analytical;

/// <summary>
/// Binds the one game-server wrapper for the whole run, hands it to the player model for its cloud copy and
/// opens its socket channel to the game's own analytics once there is one.
/// </summary>
public static class OnlineInstaller
{
    public static void Register()
    {
        GlobalContext.ServicesInstalling -= Install;
        GlobalContext.ServicesInstalling += Install;
    }

    public static void Install(Container container)
    {
        var server = new NakamaServer();
        container.BindInterfacesAndSelfTo<NakamaServer>().FromInstance(server).AsSingle();
        container.Resolve<PlayerModel>().SetCloud(server);
        AnalyticsInstaller.Channel = () => server.Communication;
    }
}
