using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Wiring;

namespace Glimmerdale.Game.Shop.Analytics;

/// <summary>
/// Places the analytics manager with its five back ends once, when the project container is filled, so every
/// scene reports through the same configured manager.
/// </summary>
public static class AnalyticsInstaller
{
    public static void Register()
    {
        GlobalContext.ServicesInstalling -= Install;
        GlobalContext.ServicesInstalling += Install;
    }

    public static void Install(Container container)
    {
        var settings = new AnalyticsSettings();
        var file = new AnalyticsEventFile(settings);
        var manager = Create(settings, file);
        container.BindInstance(settings);
        container.BindInstance(file);
        container.BindInstance(manager);
        manager.Start();
        var lobby = new InGameAnalytics(() => Ornica.Models.PlayerModel.Instance);
        container.BindInstance(lobby);
        lobby.Start();
        Match3Analytics.ListenToLives();
    }

    public static AnalyticsManager Create(AnalyticsSettings settings, AnalyticsEventFile file, bool debug = false) => new(
    [
        new(new FacebookAnalyticSystem(file), AnalyticSystemId.Facebook),
        new(new DevToDevAnalyticSystem(file, settings), AnalyticSystemId.DevToDev),
        new(new AppsFlyerAnalyticSystem(file, settings), AnalyticSystemId.AppsFlyer),
        new(new FirebaseAnalyticSystem(file), AnalyticSystemId.Firebase),
        new(new NakamaAnalyticsSystem(Channel), AnalyticSystemId.Custom),
    ], debug);

    /// <summary>The game server's channel once it has one; none offline, and the custom back end then drops events.</summary>
    private static IMetricsChannel? Channel() => Container.Project.TryResolve<IMetricsChannel>();
}
