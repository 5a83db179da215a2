using Glimmerdale.Workbench.Sounds.Output;
using Glimmerdale.Workbench.Sounds.Synth;

namespace Glimmerdale.Workbench.Sounds.Recipes;

/// <summary>
/// Every sound the game ships, by file name. The effects are kept soft and toy-like (plucks, bells,
/// wood and breath) and tuned to C major, so they sit inside the music.
/// </summary>
public static partial class SoundBook
{
    /// <summary>Sounds that fire many times a second or run under play sit this far below the others.</summary>
    private const double QuietPeakDb = -7;

    public static IReadOnlyList<SoundRecipe> All()
    {
        var list = new List<SoundRecipe>();
        AddLobby(list);
        AddBoard(list);
        AddBoosters(list);
        AddBlockers(list);
        AddRewards(list);
        AddIsland(list);
        Music.Pieces.Add(list);
        var duplicates = list.GroupBy(r => r.Name).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
        if (duplicates.Count > 0)
        {
            throw new InvalidOperationException("two recipes for " + string.Join(", ", duplicates));
        }

        return list;
    }

    private static void Effect(List<SoundRecipe> list, string name, Func<float[]> render, double peakDb = Loudness.TargetPeakDb) =>
        list.Add(new SoundRecipe(name, SoundKind.Effect, () => [Mono.Finish(render())], peakDb));

    private static double Hz(string note) => Tuning.Hz(note);

    private static int Midi(string note) => Tuning.Midi(note);

    /// <summary>The notes of C major's tonic chord over two octaves from C5: the usual sparkle palette.</summary>
    private static int[] TonicSparkle => [72, 76, 79, 84, 88, 91];

    /// <summary>A few notes played one after another, each by the given instrument.</summary>
    private static float[] Run(double step, Func<double, float[]> note, params string[] notes)
    {
        var parts = notes.Select((n, i) => (i * step, note(Hz(n)), 1.0 - (i * 0.08))).ToArray();
        return Mono.Layer(parts);
    }
}
