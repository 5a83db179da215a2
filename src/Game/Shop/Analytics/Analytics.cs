/*
 * Turns static report calls into a call name with key and value pairs and hands them to the
 * analytics systems that AnalyticsManager lists. Most reports go through ToDevToDev, which checks
 * the flags and then reports to each DevToDev system; LevelUp and SetActiveLog also reach the
 * AppsFlyer systems. The flags passed with a call decide who receives it, and the shared _active
 * set stands in when none are passed.
 */
using System.Globalization;

namespace Glimmerdale.Game.Shop.Analytics;

/// <summary>
/// A facade that gates each report by the services it names: the main service's own calls, and the level reports
/// the attribution service takes. With no services named, those switched on count: none until a facade is made.
/// </summary>
public sealed class Analytics
{
    public const string AnalyticsVersion = "0.01";
    public const string LevelAchievedEvent = "af_level_achieved";
    public const string LevelKey = "af_level";
    private const AnalyticsFlag AllFlags = AnalyticsFlag.DevToDev | AnalyticsFlag.Internal | AnalyticsFlag.Facebook | AnalyticsFlag.AppsFlyer;

    /// <summary>
    /// Shared by all static calls and used only when a call passes None.
    /// </summary>
    private static AnalyticsFlag _active;

    static Analytics() => Glimmerdale.Engine.StaticState.Register(() => _active = AnalyticsFlag.None);

    /// <summary>
    /// Creating an instance is what switches the services on; the object itself holds no state.
    /// </summary>
    public Analytics() => _active = AllFlags;

    public static string ApplicationVersion => Ornica.UI.Screens.LoadingScreenMediator.AppVersion;

    public static bool TrackingAvailability
    {
        // All is true for an empty list, so this reads true when no DevToDev system is installed.
        // Neither the getter nor the setter looks at the flags.
        get => DevToDev().All(d => d.TrackingAvailability);
        set
        {
            foreach (var devToDev in DevToDev())
            {
                devToDev.TrackingAvailability = value;
            }
        }
    }

    /// <summary>
    /// Named flags replace _active rather than add to it. With all four on, _active is 15: passing
    /// None gives 15 &amp; 1, so DevToDev is reached, while passing AppsFlyer gives 8 &amp; 1,
    /// which is 0, so it is not.
    /// </summary>
    public static bool IsAnalytics(AnalyticsFlag flag, AnalyticsFlag flags) => ((flags != AnalyticsFlag.None ? flags : _active) & flag) != 0;

    public static void Initialize(AnalyticsFlag flags = AnalyticsFlag.None)
    {
    }

    public static void SendBufferedEvents(AnalyticsFlag flags = AnalyticsFlag.None)
    {
    }

    public static void Test(AnalyticsFlag flags = AnalyticsFlag.None)
    {
    }

    public static void SetActiveLog(bool isActive, AnalyticsFlag flags = AnalyticsFlag.None)
    {
        // The two services are gated separately, so passing AppsFlyer alone changes IsDebug
        // without a DevToDev report.
        ToDevToDev(flags, "set_active_log", [new("active", isActive ? 1 : 0)]);
        foreach (var appsFlyer in AppsFlyer(flags))
        {
            appsFlyer.IsDebug = isActive;
        }
    }

    public static void StartSession(AnalyticsFlag flags = AnalyticsFlag.None) => ToDevToDev(flags, "start_session");

    public static void EndSession(AnalyticsFlag flags = AnalyticsFlag.None) => ToDevToDev(flags, "end_session");

    public static void CurrencyAccrual(int amount, string currencyName, AccrualType type, AnalyticsFlag flags = AnalyticsFlag.None) =>
        ToDevToDev(flags, "currency_accrual", new("amount", amount), new("currency", currencyName), new("type", type.ToString()));

    public static void LevelUp(int newLevel, AnalyticsFlag flags = AnalyticsFlag.None) => LevelUp(newLevel, new Dictionary<string, int>(), flags);

    public static void LevelUp(int newLevel, IReadOnlyDictionary<string, int> values, AnalyticsFlag flags = AnalyticsFlag.None)
    {
        // LevelUp(5) with coins = 20 reports level = 5, coins = 20 here, and coins = "20",
        // af_level = "5" to AppsFlyer. Pairs are listed, not merged, so a value keyed "level"
        // would appear beside the level itself.
        ToDevToDev(flags, "level_up", [new("level", newLevel), .. values.Select(v => new KeyValuePair<string, object>(v.Key, v.Value))]);
        foreach (var appsFlyer in AppsFlyer(flags))
        {
            // This service takes text values; the invariant culture keeps the numbers written the
            // same way on every device.
            appsFlyer.TrackRichEvent(LevelAchievedEvent,
                [.. values.Select(v => new KeyValuePair<string, string>(v.Key, v.Value.ToString(CultureInfo.InvariantCulture))),
                    new(LevelKey, newLevel.ToString(CultureInfo.InvariantCulture))]);
        }
    }

    public static void InAppPurchase(string purchaseId, string purchaseType, int purchaseAmount, int purchasePrice, string purchaseCurrency,
        AnalyticsFlag flags = AnalyticsFlag.None) =>
        ToDevToDev(flags, "in_app_purchase", new("purchaseId", purchaseId), new("purchaseType", purchaseType), new("purchaseAmount", purchaseAmount),
            new("purchasePrice", purchasePrice), new("purchaseCurrency", purchaseCurrency));

    /// <summary>
    /// Each price becomes a pair of its own after the three fixed ones, keyed by its dictionary
    /// key: prices of gold = 10 and gems = 2 give five pairs.
    /// </summary>
    public static void InAppPurchase(string purchaseId, string purchaseType, int purchaseAmount, IReadOnlyDictionary<string, int> prices,
        AnalyticsFlag flags = AnalyticsFlag.None) =>
        ToDevToDev(flags, "in_app_purchase", [new("purchaseId", purchaseId), new("purchaseType", purchaseType), new("purchaseAmount", purchaseAmount),
            .. prices.Select(p => new KeyValuePair<string, object>(p.Key, p.Value))]);

    public static void Tutorial(int step, AnalyticsFlag flags = AnalyticsFlag.None) => ToDevToDev(flags, "tutorial", [new("step", step)]);

    public static void RealPayment(string transactionId, float inAppPrice, string inAppName, string inAppCurrencyISOCode,
        AnalyticsFlag flags = AnalyticsFlag.None)
    {
        // This calls PurchaseEvent rather than Report, so it bypasses ToDevToDev and must check
        // the flag itself.
        if (!IsAnalytics(AnalyticsFlag.DevToDev, flags))
        {
            return;
        }

        foreach (var devToDev in DevToDev())
        {
            devToDev.PurchaseEvent(transactionId, inAppPrice, inAppName, inAppCurrencyISOCode);
        }
    }

    public static void ReplaceUserId(string from, string to, AnalyticsFlag flags = AnalyticsFlag.None) =>
        ToDevToDev(flags, "replace_user_id", new("from", from), new("to", to));

    /// <summary>
    /// The event's name is sent as the call name, with no pairs.
    /// </summary>
    public static void CustomEvent(string name, AnalyticsFlag flags = AnalyticsFlag.None) => ToDevToDev(flags, name);

    public static void CustomEvent(string name, IReadOnlyList<KeyValuePair<string, object>> eventParams, AnalyticsFlag flags = AnalyticsFlag.None)
    {
    }

    public static void StartProgressionEvent(string progressionId, AnalyticsFlag flags = AnalyticsFlag.None)
    {
    }

    public static void EndProgressionEvent(string progressionId, AnalyticsFlag flags = AnalyticsFlag.None)
    {
    }

    /// <summary>
    /// Not gated: callers that honour flags must check them first, unlike AppsFlyer below, which
    /// returns an empty list when its flag is off.
    /// </summary>
    private static IEnumerable<DevToDevAnalyticSystem> DevToDev() => AnalyticsManager.Systems<DevToDevAnalyticSystem>();

    private static IEnumerable<AppsFlyerAnalyticSystem> AppsFlyer(AnalyticsFlag flags) =>
        IsAnalytics(AnalyticsFlag.AppsFlyer, flags) ? AnalyticsManager.Systems<AppsFlyerAnalyticSystem>() : [];

    private static void ToDevToDev(AnalyticsFlag flags, string call, params KeyValuePair<string, object>[] arguments)
    {
        if (!IsAnalytics(AnalyticsFlag.DevToDev, flags))
        {
            return;
        }

        // With no DevToDev system installed the loop does nothing and the report is dropped.
        foreach (var devToDev in DevToDev())
        {
            devToDev.Report(call, arguments);
        }
    }
}
