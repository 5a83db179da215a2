namespace Glimmerdale.Game.Shop.Analytics;

/// <summary>The services a report of the flag-gated facade may reach; a set of flags.</summary>
[Flags]
public enum AnalyticsFlag
{
    None = 0,
    DevToDev = 1,
    Internal = 2,
    Facebook = 4,
    AppsFlyer = 8,
}

/// <summary>How a currency accrual came about.</summary>
public enum AccrualType
{
    Earned = 0,
    Purchased = 1,
}
