/*
 * Gives a crown test a clean world and takes it down afterwards. Open it before touching any crown
 * service, since the reset at both ends drops the static state those services live in. The test
 * then shapes Levels and reads logged errors from Errors.
 */
using Glimmerdale.Engine;
using Glimmerdale.Game.Social.Crowns;
using Glimmerdale.Game.Tests.Core.Data;
using Ornica.Meta.ScriptableObjects.Locations;

namespace Glimmerdale.Game.Tests.Social.Crowns;

/// <summary>A fresh data folder and clock, fresh crown services, and a level list the test shapes.</summary>
public sealed class CrownsScope : IDisposable
{
    private readonly DataScope _data = new();

    public CrownsScope(DateTime? now = null)
    {
        // Has to come first: the reset would wipe the folder, clock, level list and log sink set
        // below. The data scope was already created by its field, so its folder is handed over
        // again here.
        StaticState.ResetAll();
        AppFiles.DataFolder = _data.Folder;
        Clock = new ManualClock(now ?? DataScope.Start);
        Glimmerdale.Engine.Clock.Provider = Clock;
        Container.Project.Substitute<ICrownLevelList>(Levels);
        Log.AddSink(Capture);
    }

    public ManualClock Clock { get; }

    public FakeLevels Levels { get; } = new();

    public List<string> Errors { get; } = [];

    public string Folder => _data.Folder;

    public void Dispose()
    {
        Log.RemoveSink(Capture);
        StaticState.ResetAll();
        _data.Dispose();
    }

    private void Capture(LogLevel level, string text)
    {
        // Keeps errors only, so a test can compare the whole list with the one message it expects.
        if (level == LogLevel.Error)
        {
            Errors.Add(text);
        }
    }

    public sealed class FakeLevels : ICrownLevelList
    {
        public int CurrentLevelNumber { get; set; } = 1;

        public List<CrownScores?> Levels { get; } = [];

        public List<LocationLevels> Spans { get; } = [];

        /// <summary>
        /// Hands out the live list, so levels a test adds after opening the scope are seen.
        /// </summary>
        public IReadOnlyList<CrownScores?> CurrentLevels() => Levels;

        public IReadOnlyList<LocationLevels> Locations() => Spans;

        public FakeLevels WithDefaults(int count)
        {
            for (var i = 0; i < count; i++)
            {
                Levels.Add(new CrownScores(3000, 3600, 4200));
            }

            return this;
        }
    }
}
