using Glimmerdale.Engine;

namespace Glimmerdale.Game.Shop.Analytics;

/// <summary>
/// The game's own metrics, stored on the game server. Without a channel, before the first connect or with no
/// server at all, the event is dropped: an offline game must never fail on analytics.
/// </summary>
public sealed class NakamaAnalyticsSystem(Func<IMetricsChannel?> channel) : AnalyticSystem
{
    public const string SaveMetricsProcedure = "saveMetrics";
    public const string PurchaseEventName = "purchaseEvent";
    public const string PlatformKey = "platform";

    /// <summary>The running platform's name as the engine spells it.</summary>
    public static string PlatformName => OperatingSystem.IsWindows() ? "WindowsPlayer"
        : OperatingSystem.IsMacOS() ? "OSXPlayer" : "LinuxPlayer";

    public static string BuildJsonData(IEnumerable<KeyValuePair<string, object>> eventParams) =>
        AnalyticsJson.StringObject(eventParams, (PlatformKey, PlatformName));

    public override void CustomEvent(string eventName, IReadOnlyList<KeyValuePair<string, object>> eventParams)
    {
        if (channel() is not { } server)
        {
            return;
        }

        var data = new MetricData(eventName, BuildJsonData(eventParams));
        try
        {
            server.SendRequest(SaveMetricsProcedure, data.ToJson());
        }
        catch (Exception e) when (e is InvalidOperationException or IOException)
        {
            // A lost connection costs the event, never the caller's level or purchase.
            Log.Warning($"[NakamaAnalyticsSystem] {eventName} not sent: {e.Message}");
        }
    }

    public override void PurchaseEvent(string transactionId, float inAppPrice, string inAppName, string inAppCurrencyISOCode) =>
        CustomEvent(PurchaseEventName,
        [
            new("transactionId", transactionId),
            new("inAppName", inAppName),
            new("inAppPrice", inAppPrice),
            new("inAppCurrencyISOCode", inAppCurrencyISOCode),
        ]);

    public static void EndSessionEvent() => Log.Info("[NakamaAnalyticsSystem] EndSessionEvent!");
}
