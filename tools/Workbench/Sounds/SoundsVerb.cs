using System.Diagnostics;
using System.Globalization;
using Glimmerdale.Workbench.Sounds.Output;
using Glimmerdale.Workbench.Sounds.Recipes;
using Glimmerdale.Workbench.Sounds.Synth;

namespace Glimmerdale.Workbench.Sounds;

/// <summary>
/// <c>./dev sounds [--only TEXT] [--out DIR] [--list] [--score NAME]</c>: renders every sound recipe and music
/// score to Ogg Vorbis under the audio folder, then measures each file as decoded: none may
/// clip past the ceiling or be silent. Also reports names in the audio list that have no recipe.
/// </summary>
public static class SoundsVerb
{
    /// <summary>Effects are small; a middling quality keeps their attacks crisp.</summary>
    private const double EffectQuality = 3;

    /// <summary>Music is long; a low quality keeps the whole set small and still sounds clean for soft instruments.</summary>
    private const double MusicQuality = 0;

    /// <summary>Below this RMS a file counts as silent (about -50 dBFS).</summary>
    private const double SilentRms = 0.003;

    private const int MaxEncodeAttempts = 4;

    public static int Run(string[] args)
    {
        string? only = null;
        string? outDir = null;
        var listOnly = false;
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
                case "--list":
                    listOnly = true;
                    break;
                case "--score" when i + 1 < args.Length:
                    return PrintScore(args[++i]);
                default:
                    Console.Error.WriteLine($"sounds: unknown argument '{args[i]}'");
                    Console.Error.WriteLine("usage: ./dev sounds [--only TEXT] [--out DIR] [--list] [--score NAME]");
                    return 2;
            }
        }

        var root = FindRoot();
        var audio = outDir ?? Path.Combine(root, "content", "audio");
        var recipes = SoundBook.All().Where(r => only == null || r.Name.Contains(only, StringComparison.Ordinal)).ToList();
        if (listOnly)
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
            Console.Error.Write($"\r[{i + 1}/{recipes.Count}] {recipe.Name,-32}");
            try
            {
                var report = Make(recipe, Path.Combine(audio, recipe.Name + ".ogg"));
                Console.WriteLine(report);
            }
            catch (InvalidOperationException error)
            {
                failures++;
                Console.Error.WriteLine();
                Console.Error.WriteLine($"sounds: {recipe.Name}: {error.Message}");
            }
        }

        Console.Error.WriteLine($"\rrendered {recipes.Count - failures} of {recipes.Count} in {clock.Elapsed.TotalSeconds:0.0} s{new string(' ', 30)}");
        failures += ReportUnlisted(root, recipes, only);
        return failures == 0 ? 0 : 1;
    }

    /// <summary>Renders, levels, encodes and measures one file; re-encodes a little quieter if the encoder pushed it past the ceiling.</summary>
    private static string Make(SoundRecipe recipe, string path)
    {
        var channels = recipe.Render();
        var quality = recipe.Kind == SoundKind.Loop || recipe.Kind == SoundKind.Jingle ? MusicQuality : EffectQuality;
        var peakDb = recipe.PeakDb;
        for (var attempt = 1; ; attempt++)
        {
            Loudness.Normalise(peakDb, channels);
            Tools.EncodeOgg(WavFile.Encode(Tuning.SampleRate, channels), path, quality);
            var (peak, rms, seconds) = Tools.Measure(path);
            var peakDecoded = Loudness.ToDb(peak);
            if (rms < SilentRms)
            {
                throw new InvalidOperationException($"silent: RMS {Loudness.ToDb(rms):0.0} dBFS");
            }

            if (peakDecoded <= Loudness.CeilingDb)
            {
                var size = new FileInfo(path).Length;
                return string.Create(CultureInfo.InvariantCulture,
                    $"{recipe.Name}\t{recipe.Kind}\t{seconds:0.00} s\tpeak {peakDecoded:0.0} dBFS\tRMS {Loudness.ToDb(rms):0.0} dBFS\t{size / 1024.0:0.0} KiB");
            }

            if (attempt == MaxEncodeAttempts)
            {
                throw new InvalidOperationException($"peak {peakDecoded:0.0} dBFS stays above {Loudness.CeilingDb} dBFS");
            }

            peakDb -= peakDecoded - Loudness.CeilingDb + 0.2;
        }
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

    /// <summary>Prints the tune of a piece bar by bar, to read what the composer wrote.</summary>
    private static int PrintScore(string name)
    {
        var style = Music.Pieces.Loops.FirstOrDefault(s => s.Name == name || s.Name == "music/" + name);
        if (style == null)
        {
            Console.Error.WriteLine($"sounds: no piece '{name}'; pieces: {string.Join(", ", Music.Pieces.Loops.Select(s => s.Name))}");
            return 2;
        }

        var names = new[] { "C", "C#", "D", "D#", "E", "F", "F#", "G", "G#", "A", "A#", "B" };
        var lead = Music.Composer.Write(style).Where(e => e.Part == Music.Part.Lead).OrderBy(e => e.Beat).ToList();
        foreach (var bar in lead.GroupBy(e => (int)(e.Beat / style.BeatsPerBar)))
        {
            var notes = bar.Select(e => string.Create(CultureInfo.InvariantCulture, $"{names[e.Midi % 12]}{(e.Midi / 12) - 1}:{e.Beats:0.##}"));
            Console.WriteLine($"{bar.Key + 1,3}  {string.Join(' ', notes)}");
        }

        return 0;
    }

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Glimmerdale.slnx")))
            {
                return dir.FullName;
            }
        }

        throw new InvalidOperationException("run from inside the Glimmerdale checkout");
    }
}
