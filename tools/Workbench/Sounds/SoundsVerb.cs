using System.Diagnostics;
using System.Globalization;
using Glimmerdale.Workbench.Sounds.Output;
using Glimmerdale.Workbench.Sounds.Recipes;
using Glimmerdale.Workbench.Sounds.Synth;

namespace Glimmerdale.Workbench.Sounds;

/// <summary>
/// <c>./dev sounds</c>: renders every sound recipe and music score to Ogg Vorbis under the audio
/// folder, then measures each file as decoded: none may pass the peak ceiling, be silent, or (for
/// loops) jump at the seam. <c>--check</c> measures the committed files without rendering. Both
/// report names in the audio list that have no file.
/// </summary>
public static class SoundsVerb
{
    public const string Usage = "[--only TEXT] [--out DIR] [--check] [--list] [--score NAME]";

    /// <summary>Effects are small; a middling quality keeps their attacks crisp.</summary>
    private const double EffectQuality = 3;

    /// <summary>Music is long; a low quality keeps the whole set small and still sounds clean for soft instruments.</summary>
    private const double MusicQuality = 0;

    /// <summary>Below this RMS a file counts as silent (about -50 dBFS).</summary>
    private const double SilentRms = 0.003;

    /// <summary>
    /// A loop's step from its last sample to its first may be at most this many times the steps that
    /// 99 in 100 of its samples stay within: more is a click at every turn of the loop.
    /// </summary>
    private const double SeamTolerance = 3.0;

    private const int MaxEncodeAttempts = 4;

    private enum Mode
    {
        Render,
        Check,
        List,
    }

    public static int Run(string[] args)
    {
        string? only = null;
        string? outDir = null;
        var mode = Mode.Render;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--only" when i + 1 < args.Length:
                    only = args[++i];
                    break;
                case "--out" when i + 1 < args.Length:
                    outDir = args[++i];
                    break;
                case "--check":
                    mode = Mode.Check;
                    break;
                case "--list":
                    mode = Mode.List;
                    break;
                case "--score" when i + 1 < args.Length:
                    return Music.ScorePrinter.Print(args[++i]);
                default:
                    Console.Error.WriteLine($"sounds: unknown argument '{args[i]}'");
                    Console.Error.WriteLine("usage: ./dev sounds " + Usage);
                    return 2;
            }
        }

        var root = Cli.Checkout.FindRoot();
        var audio = outDir ?? Path.Combine(root, "content", "audio");
        var recipes = SoundBook.All().Where(r => only == null || r.Name.Contains(only, StringComparison.Ordinal)).ToList();
        if (mode == Mode.List)
        {
            foreach (var recipe in recipes)
            {
                Console.WriteLine($"{recipe.Name}\t{recipe.Kind}");
            }

            return 0;
        }

        var missingTools = Tools.Missing();
        if (missingTools.Count > 0)
        {
            foreach (var line in missingTools)
            {
                Console.Error.WriteLine("sounds: " + line);
            }

            return 1;
        }

        var failures = 0;
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < recipes.Count; i++)
        {
            var recipe = recipes[i];
            var path = Path.Combine(audio, recipe.Name + ".ogg");
            Console.Error.Write($"\r[{i + 1}/{recipes.Count}] {recipe.Name,-32}");
            try
            {
                Console.WriteLine(mode == Mode.Render ? Make(recipe, path) : Inspect(recipe, path));
            }
            catch (InvalidOperationException error)
            {
                failures++;
                Console.Error.WriteLine();
                Console.Error.WriteLine($"sounds: {recipe.Name}: {error.Message}");
            }
        }

        var verb = mode == Mode.Render ? "rendered" : "checked";
        Console.Error.WriteLine($"\r{verb} {recipes.Count - failures} of {recipes.Count} in {clock.Elapsed.TotalSeconds:0.0} s{new string(' ', 30)}");
        failures += ReportUnlisted(root, recipes, only);
        return failures == 0 ? 0 : 1;
    }

    /// <summary>Renders, levels, encodes and measures one file; re-encodes a little quieter if the encoder pushed it past the ceiling.</summary>
    private static string Make(SoundRecipe recipe, string path)
    {
        var channels = recipe.Render();
        var quality = recipe.Kind == SoundKind.Effect ? EffectQuality : MusicQuality;
        var peakDb = recipe.PeakDb;
        for (var attempt = 1; ; attempt++)
        {
            Loudness.Normalise(peakDb, channels);
            Tools.EncodeOgg(WavFile.Encode(Tuning.SampleRate, channels), path, quality);
            var peakDecoded = Loudness.ToDb(Tools.Measure(path).Peak);
            if (peakDecoded <= Loudness.CeilingDb || attempt == MaxEncodeAttempts)
            {
                return Inspect(recipe, path);
            }

            peakDb -= peakDecoded - Loudness.CeilingDb + 0.2;
        }
    }

    /// <summary>Measures a file as the game will decode it and fails when it clips, is silent, or a loop jumps at its seam.</summary>
    private static string Inspect(SoundRecipe recipe, string path)
    {
        if (!File.Exists(path))
        {
            throw new InvalidOperationException("no file: run ./dev sounds to render it");
        }

        var (peak, rms, seconds) = Tools.Measure(path);
        var peakDb = Loudness.ToDb(peak);
        if (rms < SilentRms)
        {
            throw new InvalidOperationException($"silent: RMS {Loudness.ToDb(rms):0.0} dBFS");
        }

        if (peakDb > Loudness.CeilingDb)
        {
            throw new InvalidOperationException($"peak {peakDb:0.0} dBFS is above {Loudness.CeilingDb} dBFS");
        }

        var seam = "";
        if (recipe.Kind == SoundKind.Loop)
        {
            var (jump, usual) = Seam(Tools.DecodeFirstChannel(path));
            if (jump > usual * SeamTolerance)
            {
                throw new InvalidOperationException($"the loop jumps {jump:0.000} at its seam, against {usual:0.000} for 99 in 100 steps inside it");
            }

            seam = string.Create(CultureInfo.InvariantCulture, $"\tseam {jump:0.0000} (usual {usual:0.0000})");
        }

        var size = new FileInfo(path).Length;
        return string.Create(CultureInfo.InvariantCulture,
            $"{recipe.Name}\t{recipe.Kind}\t{seconds:0.00} s\tpeak {peakDb:0.0} dBFS\tRMS {Loudness.ToDb(rms):0.0} dBFS\t{size / 1024.0:0.0} KiB{seam}");
    }

    /// <summary>The step from the last sample back to the first, against the step 99 in 100 samples inside the loop stay within.</summary>
    private static (double Jump, double Usual) Seam(float[] samples)
    {
        var steps = new float[samples.Length - 1];
        for (var i = 1; i < samples.Length; i++)
        {
            steps[i - 1] = Math.Abs(samples[i] - samples[i - 1]);
        }

        Array.Sort(steps);
        return (Math.Abs(samples[0] - samples[^1]), steps[(int)(steps.Length * 0.99)]);
    }

    /// <summary>Names the audio list gives that no recipe makes: each is a sound the game would look for in vain.</summary>
    private static int ReportUnlisted(string root, IEnumerable<SoundRecipe> recipes, string? only)
    {
        var listPath = Path.Combine(root, "content", "audio", "sounds.md");
        if (!File.Exists(listPath))
        {
            Console.Error.WriteLine("sounds: no content/audio/sounds.md to check the names against");
            return 0;
        }

        var made = recipes.Select(r => r.Name).ToHashSet();
        var missing = AudioList.Names(File.ReadAllText(listPath))
            .Where(n => (only == null || n.Contains(only, StringComparison.Ordinal)) && !made.Contains(n)).ToList();
        foreach (var name in missing)
        {
            Console.Error.WriteLine($"sounds: the audio list names '{name}' but no recipe makes it");
        }

        return missing.Count;
    }
}
