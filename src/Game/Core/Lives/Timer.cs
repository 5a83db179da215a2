using Glimmerdale.Engine;

namespace Ornica.Common;

/// <summary>A countdown over a stored start and an interval, asked rather than ticked.</summary>
/// <remarks>
/// Starts are saved as plain tick counts of the local clock and come back as times of unspecified kind;
/// differences between times ignore the kind, so both compare with the local now. A start later than now means the
/// clock was set back since: it is brought back to now, so that no countdown runs longer than its length (infinite
/// lives for days, an event that never ends, a remaining time longer than the offer).
/// </remarks>
public class Timer
{
    protected DateTime _countdownStartTime;
    protected TimeSpan _interval;
    private readonly bool _isRepeated;

    public Timer(long startInTicks, int interval, bool repeated)
    {
        _countdownStartTime = new DateTime(startInTicks, DateTimeKind.Unspecified);
        _interval = TimeSpan.FromSeconds(interval);
        _isRepeated = repeated;
    }

    /// <summary>The local now, from the host's clock, of local kind so that saves carry its offset.</summary>
    public static DateTime GetCurrentTime() => DateTime.SpecifyKind(Clock.Now, DateTimeKind.Local);

    /// <summary>The time left of the countdown; a repeated timer counts as running even when it is over.</summary>
    public virtual bool IsTimerRunning(out TimeSpan remaining)
    {
        remaining = _interval - (GetCurrentTime() - StartNotAfterNow());
        return _isRepeated || remaining > TimeSpan.Zero;
    }

    /// <summary>Whether the countdown's end lies in the future.</summary>
    public bool IsRunning() => StartNotAfterNow() + _interval > GetCurrentTime();

    /// <summary>The start, brought back to now when the clock was set back past it.</summary>
    protected DateTime StartNotAfterNow()
    {
        var now = GetCurrentTime();
        if (_countdownStartTime > now)
        {
            _countdownStartTime = now;
        }

        return _countdownStartTime;
    }

    /// <summary>Starts the countdown again from now.</summary>
    public void RestartTimer() => _countdownStartTime = GetCurrentTime();

    /// <summary>Lengthens a running countdown, or starts a new one of that length.</summary>
    public void IncreaseInterval(double seconds)
    {
        if (IsRunning())
        {
            _interval += TimeSpan.FromSeconds(seconds);
            return;
        }

        _countdownStartTime = GetCurrentTime();
        _interval = TimeSpan.FromSeconds(seconds);
    }

    /// <summary>Sets the length of the countdown.</summary>
    public void ChangeInterval(double seconds) => _interval = TimeSpan.FromSeconds(seconds);

    /// <summary>Moves the start later.</summary>
    public void IncreaseStartTime(double seconds) => _countdownStartTime += TimeSpan.FromSeconds(seconds);

    /// <summary>The start in ticks, for the save.</summary>
    public long OnSave() => _countdownStartTime.Ticks;

    /// <summary>The start in ticks and the interval in seconds, for the save.</summary>
    public void OnSaveWithInterval(out long startInTicks, out double intervalInSeconds)
    {
        startInTicks = _countdownStartTime.Ticks;
        intervalInSeconds = _interval.TotalSeconds;
    }
}
