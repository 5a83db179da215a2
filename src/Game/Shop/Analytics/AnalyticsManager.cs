using Glimmerdale.Engine;

namespace Glimmerdale.Game.Shop.Analytics;

/// <summary>
/// The one way game events reach the analytics back ends: each call is handed at once to every configured back
/// end whose id is listed, in the order of the configs, and forgotten. Without a placed manager nothing is sent.
/// </summary>
public sealed class AnalyticsManager(IReadOnlyList<AnalyticSystemConfig> configs, bool debug = false)
{
    public const string TestEventName = "test_event";
    public const string SplitTestGroupProperty = "SplitTestGroup";

    private static AnalyticsManager? _instance;

    static AnalyticsManager() => StaticState.Register(Forget);

    public static AnalyticsManager? Instance => _instance;

    public IReadOnlyList<AnalyticSystemConfig> Configs => configs;

    /// <summary>Places the manager for the whole run and brings up its back ends once.</summary>
    public void Start()
    {
        _instance = this;
        foreach (var config in configs)
        {
            config.system?.Initialize();
        }

        foreach (var devToDev in Systems<DevToDevAnalyticSystem>())
        {
            devToDev.AppendUserData(SplitTestGroupProperty, (int)(Ornica.Models.PlayerModel.Instance?.UserGroupType ?? default));
        }

        if (debug)
        {
            TestEvent();
        }
    }

    /// <summary>The placed back ends of one kind, for the calls a service takes outside its events.</summary>
    public static IEnumerable<T> Systems<T>()
        where T : AnalyticSystem =>
        _instance is null ? [] : _instance.Configs.Select(c => c.system).OfType<T>();

    /// <summary>Takes the manager down, as a new run or a test starts.</summary>
    public static void Forget() => _instance = null;

    public static void SendCustomEvent(string eventName, IReadOnlyList<KeyValuePair<string, object>>? eventParams, params AnalyticSystemId[] systems)
    {
        if (_instance is null)
        {
            return;
        }

        eventParams ??= [];
        foreach (var config in _instance.Configs)
        {
            // A config without a back end is skipped here as at start-up.
            if (config.system is { } system && Array.IndexOf(systems, config.id) >= 0)
            {
                system.CustomEvent(eventName, eventParams);
            }
        }
    }

    public static void SendPurchaseEvent(string transactionId, decimal localizedPrice, string storeSpecificId, string isoCurrencyCode, params AnalyticSystemId[] systems)
    {
        if (_instance is null)
        {
            return;
        }

        foreach (var config in _instance.Configs)
        {
            if (config.system is { } system && Array.IndexOf(systems, config.id) >= 0)
            {
                system.PurchaseEvent(transactionId, (float)localizedPrice, storeSpecificId, isoCurrencyCode);
            }
        }
    }

    public static void TestEvent() => SendCustomEvent(TestEventName,
        [new("testKeyInt", 123), new("testKeyDouble", 1.23), new("testKeyString", "test_string")],
        AnalyticSystemId.DevToDev, AnalyticSystemId.Firebase);
}
