/*
 * Checks the sound files on disk. It gathers the names from GameSounds and from the UI and Meta
 * tables, decodes each file and measures its peak to find missing, silent or clipped sounds. A
 * second test checks the length of the music pieces.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Audio;
using Glimmerdale.Game.Core.Audio;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Scenes.Core.Audio;

namespace Glimmerdale.Game.Tests.Core;

[Collection(DataCollection.Name)]
public sealed class SoundFilesTests
{
    // Below this peak a sound is taken for silence; at full scale it has clipped.
    private const float AudiblePeak = 0.02f;
    private const float ClippedPeak = 0.999f;

    public SoundFilesTests() => AudioClipLoader.Install();

    [Fact]
    public void Every_sound_the_game_plays_exists_and_is_audible_without_clipping()
    {
        // A file may be named by several sources; Distinct keeps it from being decoded and
        // reported more than once.
        var files = GameSounds.AllFiles()
            .Concat(TablePaths(AudioClipGroupScope.UI))
            .Concat(TablePaths(AudioClipGroupScope.Meta))
            .Distinct()
            .ToList();
        var faults = new List<string>();
        Parallel.ForEach(files, file =>
        {
            var fault = Check(file);
            if (fault is not null)
            {
                // Checks run on several threads and List is not thread-safe, so additions take
                // turns. Collecting the faults lets one run report all of them.
                lock (faults)
                {
                    faults.Add(fault);
                }
            }
        });

        Assert.Empty(faults);
    }

    [Fact]
    public void Music_loops_for_forty_seconds_or_more()
    {
        foreach (var piece in GameSounds.MusicPieces)
        {
            var clip = GameSounds.Clip(GameSounds.MusicFile(piece));
            Assert.NotNull(clip);
            Assert.True(clip.Length >= 40f, $"{piece} lasts {clip.Length:0.0} s");
        }
    }

    // The table files themselves: tests elsewhere register stand-in tables under the same resource paths.
    private static IEnumerable<string> TablePaths(AudioClipGroupScope group)
    {
        // For the UI group this looks for UI.json under the loader's resource path.
        var file = Resources.FindFile($"{AudioLoader.ResourcesPath}/{group}.json");
        Assert.NotNull(file);
        return AudioClipGroupUtility.DataFromJson(File.ReadAllText(file)).SelectMany(e => e.paths);
    }

    /// <summary>
    /// Returns null for a good file, otherwise a line for the report.
    /// </summary>
    private static string? Check(string file)
    {
        var path = Resources.FindFile("audio/" + file + ".ogg");
        if (path is null)
        {
            return file + ": missing";
        }

        var clip = AudioClip.FromOggFile(path);
        var peak = clip.PeakLevel();
        // The lower limit itself passes and the upper one does not: a peak of 0.019 is silent,
        // 0.02 is fine and 0.999 is clipped.
        return peak switch
        {
            < AudiblePeak => $"{file}: silent (peak {peak:0.000})",
            >= ClippedPeak => $"{file}: clipped",
            _ => null,
        };
    }
}
