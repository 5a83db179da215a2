namespace Glimmerdale.Game.Shop.Analytics;

/// <summary>The main analytics service: custom events with plain values and real payments.</summary>
public sealed class DevToDevAnalyticSystem(AnalyticsEventFile file, AnalyticsSettings settings)
    : LocalAnalyticSystem(file, nameof(AnalyticSystemId.DevToDev))
{
    public const string RealPaymentEvent = "real_payment";

    protected override bool KeepsOnlyPlainValues => true;

    // The service is brought up with its key and secret; neither goes anywhere but to it.
    public override void Initialize() =>
        _isInitialized = settings.DevToDevKey.Length > 0 && settings.DevToDevSecret.Length > 0;

    public override void PurchaseEvent(string transactionId, float inAppPrice, string inAppName, string inAppCurrencyISOCode) =>
        Record(RealPaymentEvent,
        [
            new("transactionId", transactionId),
            new("inAppPrice", inAppPrice),
            new("inAppName", inAppName),
            new("inAppCurrencyISOCode", inAppCurrencyISOCode),
        ]);
}
