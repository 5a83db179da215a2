using Glimmerdale.Engine;
using Ornica.Models;

namespace Glimmerdale.Game.Tests.Core.Data;

/// <summary>The tests in this collection share the data folder, the clock and the bound player model.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class DataCollection
{
    public const string Name = "Player data";
}

/// <summary>A clock that moves only when told to, in UTC so that local and universal time agree.</summary>
public sealed class ManualClock(DateTime start) : TimeProvider
{
    private DateTimeOffset _now = new(DateTime.SpecifyKind(start, DateTimeKind.Utc));

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => _now;

    public void Advance(TimeSpan span) => _now += span;
}

/// <summary>A fresh data folder, a manual clock and no bound player model; the log is captured, and the run is reset after.</summary>
public sealed class DataScope : IDisposable
{
    public static readonly DateTime Start = new(2026, 3, 4, 18, 5, 9);

    public DataScope()
    {
        Folder = Path.Combine(Path.GetTempPath(), "glimmerdale-tests", Guid.NewGuid().ToString("N"));
        AppFiles.DataFolder = Folder;
        Clock = new ManualClock(Start);
        Glimmerdale.Engine.Clock.Provider = Clock;
        PlayerModel.Instance = null;
        Log.AddSink(Capture);
    }

    public string Folder { get; }

    public ManualClock Clock { get; }

    public List<(string Level, string Text)> Lines { get; } = [];

    public string PathOf(string name) => Path.Combine(Folder, name);

    public IEnumerable<string> Warnings => Lines.Where(line => line.Level != "Info").Select(line => line.Text);

    public void Dispose()
    {
        Log.RemoveSink(Capture);
        StaticState.ResetAll();
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private void Capture(LogLevel level, string text)
    {
        lock (Lines)
        {
            Lines.Add((level.ToString(), text));
        }
    }
}
