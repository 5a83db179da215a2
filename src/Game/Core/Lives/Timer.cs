using Glimmerdale.Engine;

namespace Ornica.Common;

/// <summary>A countdown over a stored start and an interval, asked rather than ticked.</summary>
/// <remarks>
/// Countdowns run on the device's local clock, and starts are saved as its plain tick counts. A start later than now
/// means the clock was set back since (by hand, or by the end of daylight saving): it is brought back to now, so that
/// no countdown runs longer than its length (infinite lives for days, an event that never ends, a remaining time longer
/// than the offer).
/// </remarks>
public class Timer
{
    protected DateTime _countdownStartTime;
    protected TimeSpan _interval;
    private readonly bool _isRepeated;

    /// <param name="startInTicks">The start as ticks of the local clock.</param>
    public Timer(long startInTicks, int interval, bool repeated)
    {
        _countdownStartTime = new DateTime(startInTicks, DateTimeKind.Unspecified);
        _interval = TimeSpan.FromSeconds(interval);
        _isRepeated = repeated;
    }

    /// <summary>A countdown from a saved start.</summary>
    public static Timer FromSave(long saved, int interval, bool repeated) => new(SavedToLocalTicks(saved), interval, repeated);

    /// <summary>
    /// The local ticks of a saved start. A plain tick count is the save's own form; a value with the UTC kind flag was
    /// written by a build that counted in UTC, and is read into the clock's time zone. Zero stays zero.
    /// </summary>
    public static long SavedToLocalTicks(long saved)
    {
        if (saved == 0)
        {
            return 0;
        }

        var moment = DateTime.FromBinary(saved);
        return moment.Kind == DateTimeKind.Utc ? Clock.ToLocal(moment).Ticks : moment.Ticks;
    }

    /// <summary>The local now, from the host's clock.</summary>
    public static DateTime GetCurrentTime() => Clock.Now;

    /// <summary>The time left of the countdown; a repeated timer counts as running even when it is over.</summary>
    public virtual bool IsTimerRunning(out TimeSpan remaining)
    {
        remaining = _interval - (Clock.Now - StartNotAfterNow());
        return _isRepeated || remaining > TimeSpan.Zero;
    }

    /// <summary>Whether the countdown's end lies in the future.</summary>
    public bool IsRunning() => StartNotAfterNow() + _interval > Clock.Now;

    /// <summary>The start, brought back to now when the clock was set back past it.</summary>
    protected DateTime StartNotAfterNow()
    {
        var now = Clock.Now;
        if (_countdownStartTime > now)
        {
            _countdownStartTime = now;
        }

        return _countdownStartTime;
    }

    /// <summary>Starts the countdown again from now.</summary>
    public void RestartTimer() => _countdownStartTime = Clock.Now;

    /// <summary>Lengthens a running countdown, or starts a new one of that length.</summary>
    public void IncreaseInterval(double seconds)
    {
        if (IsRunning())
        {
            _interval += TimeSpan.FromSeconds(seconds);
            return;
        }

        _countdownStartTime = Clock.Now;
        _interval = TimeSpan.FromSeconds(seconds);
    }

    /// <summary>Sets the length of the countdown.</summary>
    public void ChangeInterval(double seconds) => _interval = TimeSpan.FromSeconds(seconds);

    /// <summary>Moves the start later.</summary>
    public void IncreaseStartTime(double seconds) => _countdownStartTime += TimeSpan.FromSeconds(seconds);

    /// <summary>The start for the save, in the form <see cref="FromSave"/> reads.</summary>
    public long OnSave() => _countdownStartTime.Ticks;

    /// <summary>The start for the save and the interval in seconds.</summary>
    public void OnSaveWithInterval(out long startInTicks, out double intervalInSeconds)
    {
        startInTicks = OnSave();
        intervalInSeconds = _interval.TotalSeconds;
    }
}
