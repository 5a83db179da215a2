namespace Glimmerdale.Game.Shop.Analytics;

/// <summary>The attribution service: every value as text, purchases as "af_purchase".</summary>
public sealed class AppsFlyerAnalyticSystem(AnalyticsEventFile file, AnalyticsSettings settings)
    : LocalAnalyticSystem(file, nameof(AnalyticSystemId.AppsFlyer))
{
    public const string PurchaseEventName = "af_purchase";

    public override void Initialize() => _isInitialized = settings.AppsFlyerKey.Length > 0;

    public override void CustomEvent(string eventName, IReadOnlyList<KeyValuePair<string, object>> eventParams)
    {
        if (_isInitialized)
        {
            Record(eventName, eventParams.Select(p => new KeyValuePair<string, object>(p.Key, AnalyticsJson.TextOf(p.Value))));
        }
    }

    public override void PurchaseEvent(string transactionId, float inAppPrice, string inAppName, string inAppCurrencyISOCode) =>
        Record(PurchaseEventName,
        [
            new("af_content_id", transactionId),
            new("af_content_type", inAppName),
            new("af_revenue", AnalyticsJson.TextOf(inAppPrice)),
            new("af_currency", inAppCurrencyISOCode),
        ]);
}
