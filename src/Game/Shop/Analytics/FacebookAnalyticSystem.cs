namespace Glimmerdale.Game.Shop.Analytics;

/// <summary>The social network's app events; purchases are not reported to it.</summary>
public sealed class FacebookAnalyticSystem(AnalyticsEventFile file) : LocalAnalyticSystem(file, nameof(AnalyticSystemId.Facebook));
