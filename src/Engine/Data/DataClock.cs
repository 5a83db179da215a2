namespace Glimmerdale.Engine;

/// <summary>The wall clock that saved timers read: the system's, or one the host or a test puts in its place.</summary>
public static class DataClock
{
    private static TimeProvider _provider = TimeProvider.System;

    /// <summary>The source of the time; the host or a test may replace it.</summary>
    public static TimeProvider Provider
    {
        get => _provider;
        set => _provider = value ?? TimeProvider.System;
    }

    /// <summary>The local now, of local kind.</summary>
    public static DateTime Now => _provider.GetLocalNow().DateTime.ToLocalKind();

    /// <summary>The UTC now, of UTC kind.</summary>
    public static DateTime UtcNow => _provider.GetUtcNow().UtcDateTime;

    private static DateTime ToLocalKind(this DateTime time) => DateTime.SpecifyKind(time, DateTimeKind.Local);
}
