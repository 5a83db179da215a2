using Glimmerdale.Engine;

namespace Ornica.Common;

/// <summary>A countdown over a stored start and an interval, asked rather than ticked.</summary>
/// <remarks>
/// All arithmetic is in UTC, like the lives' countdowns: a local clock would move every countdown by an hour when
/// daylight saving starts or ends. Starts are saved as the UTC time's binary form (its ticks with the UTC kind flag);
/// older saves hold plain ticks of the local clock, which <see cref="FromSave"/> converts on load. A start later than
/// now means the clock was set back since: it is brought back to now, so that no countdown runs longer than its length
/// (infinite lives for days, an event that never ends, a remaining time longer than the offer).
/// </remarks>
public class Timer
{
    protected DateTime _countdownStartTime;
    protected TimeSpan _interval;
    private readonly bool _isRepeated;

    /// <param name="startInTicks">The start as ticks of a UTC time.</param>
    public Timer(long startInTicks, int interval, bool repeated)
    {
        _countdownStartTime = new DateTime(startInTicks, DateTimeKind.Utc);
        _interval = TimeSpan.FromSeconds(interval);
        _isRepeated = repeated;
    }

    /// <summary>A countdown from a start as <see cref="OnSave"/> wrote it, or as an older save wrote it.</summary>
    public static Timer FromSave(long saved, int interval, bool repeated) => new(SavedToUtcTicks(saved), interval, repeated);

    /// <summary>
    /// The UTC ticks of a saved start. A value with the UTC kind flag is this game's own form; a plain tick count
    /// comes from an older save, which counted on the local clock, and is read in the clock's time zone. Zero stays zero.
    /// </summary>
    public static long SavedToUtcTicks(long saved)
    {
        if (saved == 0)
        {
            return 0;
        }

        var moment = DateTime.FromBinary(saved);
        if (moment.Kind == DateTimeKind.Utc)
        {
            return moment.Ticks;
        }

        var local = DateTime.SpecifyKind(moment, DateTimeKind.Unspecified);
        var zone = Clock.Provider.LocalTimeZone;
        return zone.IsInvalidTime(local) ? moment.Ticks - zone.BaseUtcOffset.Ticks : TimeZoneInfo.ConvertTimeToUtc(local, zone).Ticks;
    }

    /// <summary>The UTC now, from the host's clock.</summary>
    public static DateTime GetCurrentTime() => Clock.UtcNow;

    /// <summary>The time left of the countdown; a repeated timer counts as running even when it is over.</summary>
    public virtual bool IsTimerRunning(out TimeSpan remaining)
    {
        remaining = _interval - (Clock.UtcNow - StartNotAfterNow());
        return _isRepeated || remaining > TimeSpan.Zero;
    }

    /// <summary>Whether the countdown's end lies in the future.</summary>
    public bool IsRunning() => StartNotAfterNow() + _interval > Clock.UtcNow;

    /// <summary>The start, brought back to now when the clock was set back past it.</summary>
    protected DateTime StartNotAfterNow()
    {
        var now = Clock.UtcNow;
        if (_countdownStartTime > now)
        {
            _countdownStartTime = now;
        }

        return _countdownStartTime;
    }

    /// <summary>Starts the countdown again from now.</summary>
    public void RestartTimer() => _countdownStartTime = Clock.UtcNow;

    /// <summary>Lengthens a running countdown, or starts a new one of that length.</summary>
    public void IncreaseInterval(double seconds)
    {
        if (IsRunning())
        {
            _interval += TimeSpan.FromSeconds(seconds);
            return;
        }

        _countdownStartTime = Clock.UtcNow;
        _interval = TimeSpan.FromSeconds(seconds);
    }

    /// <summary>Sets the length of the countdown.</summary>
    public void ChangeInterval(double seconds) => _interval = TimeSpan.FromSeconds(seconds);

    /// <summary>Moves the start later.</summary>
    public void IncreaseStartTime(double seconds) => _countdownStartTime += TimeSpan.FromSeconds(seconds);

    /// <summary>The start for the save, in the form <see cref="FromSave"/> reads.</summary>
    public long OnSave() => _countdownStartTime.Ticks == 0 ? 0 : _countdownStartTime.ToBinary();

    /// <summary>The start for the save and the interval in seconds.</summary>
    public void OnSaveWithInterval(out long startInTicks, out double intervalInSeconds)
    {
        startInTicks = OnSave();
        intervalInSeconds = _interval.TotalSeconds;
    }
}
