namespace Glimmerdale.Game.Shop.Analytics;

/// <summary>The attribution service: every value as text, purchases as "af_purchase".</summary>
public sealed class AppsFlyerAnalyticSystem(AnalyticsEventFile file, AnalyticsSettings settings)
    : LocalAnalyticSystem(file, nameof(AnalyticSystemId.AppsFlyer))
{
    public const string PurchaseEventName = "af_purchase";

    private IGameServerSession? _nakamaServer;

    public override void Initialize() => _isInitialized = settings.AppsFlyerKey.Length > 0;

    /// <summary>The game server's user id that the service reports under; null until a socket has connected.</summary>
    public string? CustomerUserId { get; private set; }

    /// <summary>Takes the game server's user id now when a socket is open, else at the next connect.</summary>
    public void UseGameServer(IGameServerSession server)
    {
        if (_nakamaServer is { } earlier)
        {
            earlier.OnSocketConnectedEvent -= SetCustomerUserId;
        }

        _nakamaServer = server;
        if (server.IsConnected)
        {
            SetCustomerUserId();
            return;
        }

        server.OnSocketConnectedEvent += SetCustomerUserId;
    }

    // Socket events may come on the socket's thread; this only keeps a text.
    private void SetCustomerUserId()
    {
        if (_nakamaServer is not { } server)
        {
            return;
        }

        server.OnSocketConnectedEvent -= SetCustomerUserId;
        Glimmerdale.Engine.Log.Info("[setCustomerUserID] _nakamaServer.UserId = " + server.UserId);
        CustomerUserId = server.UserId;
    }

    /// <summary>Whether the service logs what it sends.</summary>
    public bool IsDebug { get; set; }

    /// <summary>An event of the service's own, outside the dispatcher; every value goes as text.</summary>
    public void TrackRichEvent(string eventName, IEnumerable<KeyValuePair<string, string>> values) =>
        CustomEvent(eventName, [.. values.Select(v => new KeyValuePair<string, object>(v.Key, v.Value))]);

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
