namespace Glimmerdale.Game.Shop.Analytics;

/// <summary>One analytics back end: brought up once, then handed each event addressed to it.</summary>
public abstract class AnalyticSystem
{
    protected bool _isInitialized;

    public bool IsInitialized => _isInitialized;

    public virtual void Initialize()
    {
    }

    public virtual void CustomEvent(string eventName, IReadOnlyList<KeyValuePair<string, object>> eventParams)
    {
    }

    public virtual void PurchaseEvent(string transactionId, float inAppPrice, string inAppName, string inAppCurrencyISOCode)
    {
    }
}
