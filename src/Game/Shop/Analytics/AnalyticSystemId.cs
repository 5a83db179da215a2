namespace Glimmerdale.Game.Shop.Analytics;

/// <summary>The analytics back ends an event can be addressed to.</summary>
public enum AnalyticSystemId
{
    Facebook = 0,
    DevToDev = 1,
    AppsFlyer = 2,
    Firebase = 3,
    Custom = 4,
}
