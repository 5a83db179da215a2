namespace Glimmerdale.Game.Shop.Analytics;

/// <summary>The app-analytics service: plain values only; purchases are not reported to it.</summary>
public sealed class FirebaseAnalyticSystem(AnalyticsEventFile file) : LocalAnalyticSystem(file, nameof(AnalyticSystemId.Firebase))
{
    protected override bool KeepsOnlyPlainValues => true;
}
