namespace Glimmerdale.Game.Shop.Analytics;

/// <summary>
/// The back ends' keys and the local event file. Keys are settings with the shipped values as defaults;
/// they are handed to the back ends and never written to a log or an event file.
/// </summary>
public sealed class AnalyticsSettings
{
    public const string DefaultDevToDevKey = "5f3c91be-2d47-4a6e-b0c5-93e1f7a4d6b2";
    public const string DefaultDevToDevSecret = "Hm7pDw2QzeL9tUx4cVa8RkB3nYs6GfJo";
    public const string DefaultAppsFlyerKey = "Hx3RbTq9LmVc2WdKs8NyPg";
    public const string DefaultFileName = "analytics.jsonl";

    // Big enough for a long session of events, small enough that rewriting it never shows as a stutter.
    public const int DefaultMaxFileBytes = 64 * 1024;

    public string DevToDevKey { get; init; } = DefaultDevToDevKey;

    public string DevToDevSecret { get; init; } = DefaultDevToDevSecret;

    public string AppsFlyerKey { get; init; } = DefaultAppsFlyerKey;

    public string FileName { get; init; } = DefaultFileName;

    public int MaxFileBytes { get; init; } = DefaultMaxFileBytes;

    /// <summary>The texts that must never reach the event file.</summary>
    public IEnumerable<string> Secrets => [DevToDevKey, DevToDevSecret, AppsFlyerKey];
}
