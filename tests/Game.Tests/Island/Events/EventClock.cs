using System.Globalization;
using Glimmerdale.Engine;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Island.Events;

namespace Glimmerdale.Game.Tests.Island.Events;

/// <summary>
/// A headless run whose wall clock stands in a zone ten hours east of UTC and moves only when told, so that every rule
/// shows it turns on local time: local midnight there is 14:00 UTC.
/// </summary>
internal sealed class EventClock : IDisposable
{
    public static readonly TimeZoneInfo East = TimeZoneInfo.CreateCustomTimeZone("Test/Events", TimeSpan.FromHours(10), "UTC+10", "UTC+10");

    private readonly HeadlessHost _host;
    private readonly LanguageScope _language = new();
    private FakeClock _clock = null!;

    public EventClock(string local = "2026-06-01T12:00:00")
    {
        _host = new HeadlessHost();
        IslandAssets.Register();
        At(local);
    }

    public HeadlessHost Host => _host;

    public EventsManager Events => EventsManager.Instance;

    public EventsData Record => PlayerManager.Instance.EventsData;

    public static string FilePath => AppFiles.PathOf(DataManager.EVENTS_DATA_JSON_NAME);

    public static long Ticks(string local) => DateTime.Parse(local, CultureInfo.InvariantCulture).Ticks;

    public static string LocalText(long ticks) => new DateTime(ticks).ToString("yyyy-MM-ddTHH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>Sets the device's local time; the wall clock stands there until moved again.</summary>
    public void At(string local)
    {
        var time = DateTime.Parse(local, CultureInfo.InvariantCulture);
        // The clock speaks UTC: the local time is made from it in the zone.
        Clock.Provider = _clock = new FakeClock(new DateTimeOffset(time, East.BaseUtcOffset).ToUniversalTime(), East);
    }

    public void Advance(TimeSpan by) => _clock.Advance(by);

    /// <summary>Runs so many seconds of game time; the wall clock moves with them.</summary>
    public void Play(float seconds)
    {
        for (var step = 0; step < (int)MathF.Ceiling(seconds * 60); step++)
        {
            _clock.Advance(TimeSpan.FromSeconds(Time.FixedStep));
            _host.Step();
        }
    }

    public void Dispose()
    {
        _language.Dispose();
        _host.Dispose();
    }
}
