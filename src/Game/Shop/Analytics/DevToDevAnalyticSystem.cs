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

    private readonly Dictionary<string, object> _userData = [];

    /// <summary>The properties of the active user, sent along with what the service reports of them.</summary>
    public IReadOnlyDictionary<string, object> UserData => _userData;

    public void AppendUserData(string key, object value) => _userData[key] = value;

    /// <summary>Whether the service may track this player at all; on until switched off.</summary>
    public bool TrackingAvailability { get; set; } = true;

    /// <summary>One of the service's own calls by name, with its arguments as they are passed to it.</summary>
    public void Report(string callName, params KeyValuePair<string, object>[] arguments) => Call(callName, arguments);

    public void CurrentLevel(int level) => Call("current_level", [new("level", level)]);

    public void LevelUp(int level) => Call("level_up", [new("level", level)]);

    /// <summary>A step of the first-run tutorial: -1 when it starts, -2 when it ends.</summary>
    public void Tutorial(int step) => Call("tutorial", [new("step", step)]);

    public void StartProgressionEvent(string progressionId, IEnumerable<KeyValuePair<string, object>> record) =>
        Call("start_progression", [new("progression", progressionId), .. record]);

    public void EndProgressionEvent(string progressionId, IEnumerable<KeyValuePair<string, object>> record) =>
        Call("end_progression", [new("progression", progressionId), .. record]);

    public override void PurchaseEvent(string transactionId, float inAppPrice, string inAppName, string inAppCurrencyISOCode) =>
        Record(RealPaymentEvent,
        [
            new("transactionId", transactionId),
            new("inAppPrice", inAppPrice),
            new("inAppName", inAppName),
            new("inAppCurrencyISOCode", inAppCurrencyISOCode),
        ]);
}
