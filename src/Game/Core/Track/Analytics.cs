using System.Globalization;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Shop.Analytics;

namespace Track;

/// <summary>Whether a currency change was earned in play or bought.</summary>
public enum AccrualType
{
    Earned = 0,
    Purchased = 1,
}

/// <summary>The older windows' way of reporting to analytics: named events, currency changes and the registration.</summary>
public static partial class Analytics
{
    public const string RegistrationEvent = "af_complete_registration";
    public const string RegistrationValue = "DUZ";
    public const string LevelKey = "level";
    public const string CurrencyAccrualEvent = "currency_accrual";

    /// <summary>A named event with its own parameters, for the developers' analytics.</summary>
    public static void CustomEvent(string eventName, IReadOnlyList<KeyValuePair<string, object>> eventParams) =>
        AnalyticsManager.SendCustomEvent(eventName, eventParams, AnalyticSystemId.DevToDev);

    /// <summary>A currency or booster gained or spent, with its amount and whether it was earned or bought.</summary>
    public static void CurrencyAccrual(int amount, string currencyName, AccrualType accrualType) =>
        CustomEvent(
            CurrencyAccrualEvent,
            [
                new("amount", amount.ToString(CultureInfo.InvariantCulture)),
                new("currency", currencyName),
                new("type", accrualType.ToString()),
            ]);

    public static void CompleteRegistration() =>
        AnalyticsManager.SendCustomEvent(RegistrationEvent, [new(RegistrationEvent, RegistrationValue)], AnalyticSystemId.AppsFlyer);
}
