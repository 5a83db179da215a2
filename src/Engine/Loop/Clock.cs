namespace Glimmerdale.Engine;

/// <summary>The game's wall clock (lives, offers, cool-downs). The host replaces it: tests and the workbench use a fake one.</summary>
public static class Clock
{
    private static TimeProvider provider = TimeProvider.System;

    static Clock() => StaticState.Register(() => provider = TimeProvider.System);

    public static TimeProvider Provider
    {
        get => provider;
        set => provider = value ?? TimeProvider.System;
    }

    /// <summary>
    /// The now in UTC, the only now the game reads: times kept from a local clock would jump by an hour when
    /// daylight saving starts or ends, and every countdown and cool-down with them.
    /// </summary>
    public static DateTime UtcNow => provider.GetUtcNow().UtcDateTime;
}
