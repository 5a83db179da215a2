namespace Glimmerdale.Game.Shop.Analytics;

/// <summary>The app-analytics service: plain values only; purchases are not reported to it.</summary>
public sealed class FirebaseAnalyticSystem(AnalyticsEventFile file) : LocalAnalyticSystem(file, nameof(AnalyticSystemId.Firebase))
{
    public const string EventLevelUp = "level_up";
    public const string EventTutorialBegin = "tutorial_begin";
    public const string EventTutorialComplete = "tutorial_complete";
    public const string ParameterCharacter = "character";
    public const string ParameterLevel = "level";

    protected override bool KeepsOnlyPlainValues => true;

    /// <summary>An event logged to the service directly, outside the dispatcher; dropped until it is brought up.</summary>
    public void LogEvent(string eventName, params KeyValuePair<string, object>[] parameters) => CustomEvent(eventName, parameters);
}
