namespace Glimmerdale.Game.Shop.Analytics;

/// <summary>A back end placed in the scene under the id that events address it by.</summary>
public sealed record AnalyticSystemConfig(AnalyticSystem? system, AnalyticSystemId id);
