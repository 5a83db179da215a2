namespace Glimmerdale.Engine;

/// <summary>The game's wall clock (lives, offers, cool-downs). The host replaces it: tests and the workbench use a fake one.</summary>
/// <remarks>
/// Both nows come from the one provider, so moving the host's clock moves both, and its time zone decides the local one.
/// Each rule reads the clock it is defined on: lives, daily rewards, timed offers, events and reminders turn on the
/// device's local time, seasons and the rotating special offers on UTC.
/// </remarks>
public static class Clock
{
    private static TimeProvider provider = TimeProvider.System;

    static Clock() => StaticState.Register(() => provider = TimeProvider.System);

    public static TimeProvider Provider
    {
        get => provider;
        set => provider = value ?? TimeProvider.System;
    }

    /// <summary>The device's local now, in the provider's time zone; of unspecified kind, so a save reads it back unchanged.</summary>
    public static DateTime Now => provider.GetLocalNow().DateTime;

    /// <summary>The now in UTC.</summary>
    public static DateTime UtcNow => provider.GetUtcNow().UtcDateTime;

    /// <summary>The local time of a UTC moment, in the provider's time zone.</summary>
    public static DateTime ToLocal(DateTime utc) => DateTime.SpecifyKind(
        TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utc, DateTimeKind.Utc), provider.LocalTimeZone), DateTimeKind.Unspecified);
}
