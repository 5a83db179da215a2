using System.Diagnostics;
using System.Globalization;
using Glimmerdale.Engine;
using Glimmerdale.Workbench.Cli;

namespace Glimmerdale.Workbench.Bot;

/// <summary>
/// <c>./dev bot</c>: plays levels through the board's pointer handlers, each run a first attempt, on all cores. Statics
/// are process-wide, so each core is a worker process of this program that takes runs on standard input.
/// </summary>
public static class BotVerb
{
    public const string Usage = "--list A|B|EVENT --levels FROM-TO --runs N --seed N [--policy greedy|random|aimless] [--workers N] [--write-crowns] [--each FILE]";
    public const string WorkerVerb = "bot-worker";

    public static int Run(Options options)
    {
        var list = options.Require("list");
        var (from, to) = options.GetRange("levels");
        var runs = options.GetInt("runs", 10);
        var seed = options.GetInt("seed", 1);
        var policy = ParsePolicy(options.Get("policy") ?? "greedy");
        var workers = options.GetInt("workers", Environment.ProcessorCount);
        if (workers < 1) throw new UsageException("--workers is 1 or more");
        var writeCrowns = options.Has("write-crowns");
        // Found before the runs, so a bot started outside the checkout stops at once rather than after playing.
        var checkout = writeCrowns ? Checkout.FindRoot() : null;
        var files = LevelFiles(list, from, to);
        if (files.Count == 0) throw new UsageException($"no levels {from}-{to} in list {list}");

        // List B plays list A's boards, and both files of a board keep the same crowns: the board's other file is
        // measured on the next seeds, and its crowns are the mean of the two measures.
        var twinList = list.ToUpperInvariant() switch { "A" => "B", "B" => "A", _ => null };
        var twins = writeCrowns && twinList is not null
            ? CrownsWriter.Twins(files.Select(f => f.File), ListFolder(twinList))
            : [];
        var jobs = files.SelectMany(f => Enumerable.Range(0, runs).Select(r => $"{f.File}\t{seed + r}"))
            .Concat(files.Where(f => twins.ContainsKey(f.File)).SelectMany(f => Enumerable.Range(0, runs).Select(r => $"{twins[f.File]}\t{seed + runs + r}")))
            .ToList();
        var results = RunWorkers(jobs, policy, workers);
        // Every run's own line, for a tool that reads the moves a run needed or sets the moves itself.
        if (options.Get("each") is { } each)
        {
            File.WriteAllLines(each, results.Select(r => ModelJson.ToJson(r)));
        }

        var failed = false;
        foreach (var (number, file) in files)
        {
            var measure = Measure(list.ToUpperInvariant(), number, results.Where(r => r.File == file).ToList(), runs);
            Console.Out.WriteLine(ModelJson.ToJson(measure.Line));
            failed |= !measure.Sound;
            if (!writeCrowns) continue;

            var twin = twins.GetValueOrDefault(file);
            var twinMeasure = twin is null ? null : Measure(twinList!, LevelNumber(twin), results.Where(r => r.File == twin).ToList(), runs);
            failed |= twinMeasure is { Sound: false };
            if (twinMeasure is not null)
            {
                Console.Out.WriteLine(ModelJson.ToJson(twinMeasure.Line));
            }

            WriteCrowns(checkout!, list, number, file, measure, twinList, twin, twinMeasure);
        }
        return failed ? 1 : 0;
    }

    /// <summary>One level's runs, summed up as the JSON line the bot prints.</summary>
    private sealed record LevelMeasure(BotLine Line, bool Sound, bool Timed, (int P3, int P50, int P84)? WinScores);

    private sealed record BotLine(
        string list, int level, string difficulty, int runs, int wins, int hangs, int errors, double moves_left_median,
        int win_score_p3, int win_score_p50, int win_score_p84, long frames, double seconds);

    private static LevelMeasure Measure(string list, int number, List<BotResult> mine, int runs)
    {
        var wins = mine.Where(r => r.Won).Select(r => r.Score).ToList();
        var line = new BotLine(
            list: list,
            level: number,
            difficulty: mine.FirstOrDefault()?.Difficulty ?? "Normal",
            runs: mine.Count,
            wins: mine.Count(r => r.Won),
            hangs: mine.Count(r => r.Hung),
            errors: mine.Count(r => r.Error is not null),
            moves_left_median: Median(mine.Where(r => r.Won).Select(r => r.MovesLeft)),
            // The crowns sit at the scores nearly every win, half the wins and one win in six reach.
            win_score_p3: Percentile(wins, 3),
            win_score_p50: Percentile(wins, 50),
            win_score_p84: Percentile(wins, 84),
            frames: mine.Sum(r => r.Frames),
            seconds: Math.Round(mine.Sum(r => r.Seconds), 2));
        foreach (var error in mine.Where(r => r.Error is not null).Select(r => r.Error).Distinct())
            Console.Error.WriteLine($"level {number}: {error}");
        // The seed replays the run: --runs 1 --seed S.
        foreach (var hung in mine.Where(r => r.Hung))
            Console.Error.WriteLine($"level {number}: hung on seed {hung.Seed}");
        var sound = line.errors == 0 && line.hangs == 0 && mine.Count >= runs;
        return new LevelMeasure(line, sound, mine.Any(r => r.Timed),
            wins.Count > 0 ? (line.win_score_p3, line.win_score_p50, line.win_score_p84) : null);
    }

    /// <summary>
    /// Sets the level's crowns, and its twin's, from the wins; a level against the clock keeps no score, and a measure
    /// that threw, hung or won nothing sets nothing, so those files stay as they are.
    /// </summary>
    private static void WriteCrowns(string checkout, string list, int number, string file, LevelMeasure measure, string? twinList, string? twin, LevelMeasure? twinMeasure)
    {
        var name = $"{list.ToUpperInvariant()} {number}" + (twin is null ? "" : $" (and {twinList} {LevelNumber(twin)})");
        // The bot plays the build's copy of the content; the crowns go into the checkout's files.
        var source = SourceFile(checkout, file);
        var twinSource = twin is null ? null : SourceFile(checkout, twin);
        var text = File.ReadAllText(source);
        var before = CrownsWriter.Read(text);
        string Left(string why) => $"{name}: {why}; crowns {before?.ToString() ?? "(none)"} left as they are";
        if (CrownsWriter.Board(text) != CrownsWriter.Board(File.ReadAllText(file))
            || (twin is not null && CrownsWriter.Board(File.ReadAllText(twinSource!)) != CrownsWriter.Board(File.ReadAllText(twin))))
        {
            Console.Error.WriteLine(Left("the checkout's file changed after the build that played it"));
            return;
        }
        if (measure.Timed || twinMeasure is { Timed: true })
        {
            Console.Error.WriteLine(Left("against the clock, it keeps no score"));
            return;
        }
        if (!measure.Sound || twinMeasure is { Sound: false })
        {
            Console.Error.WriteLine(Left("a run threw or hung"));
            return;
        }
        if (before is null)
        {
            Console.Error.WriteLine(Left("the file has no crowns line"));
            return;
        }
        var measures = new[] { measure.WinScores, twinMeasure?.WinScores }.OfType<(int, int, int)>().ToList();
        if (measures.Count == 0)
        {
            Console.Error.WriteLine(Left("no run won"));
            return;
        }

        var crowns = CrownsWriter.FromMeasures(measures);
        File.WriteAllText(source, CrownsWriter.WithCrowns(text, crowns));
        if (twinSource is not null)
            File.WriteAllText(twinSource, CrownsWriter.WithCrowns(File.ReadAllText(twinSource), crowns));
        Console.Error.WriteLine($"{name}: crowns {before} -> {crowns}");
    }

    /// <summary>The worker: plays each "file TAB seed" line of standard input and answers with a JSON line.</summary>
    public static int Worker(Options options)
    {
        var policy = ParsePolicy(options.Get("policy") ?? "greedy");
        while (Console.In.ReadLine() is { } job)
        {
            var parts = job.Split('\t');
            var result = BotRun.Play(parts[0], int.Parse(parts[1], CultureInfo.InvariantCulture), policy);
            Console.Out.WriteLine(ModelJson.ToJson(result));
            Console.Out.Flush();
        }
        return 0;
    }

    private static List<BotResult> RunWorkers(List<string> jobs, BotPolicyKind policy, int cores)
    {
        var workers = Math.Min(cores, jobs.Count);
        var results = new List<BotResult>();
        var queue = new Queue<string>(jobs);
        var gate = new object();
        var done = 0;
        var threads = Enumerable.Range(0, workers).Select(_ => new Thread(() =>
        {
            using var process = StartWorker(policy);
            while (true)
            {
                string? job;
                lock (gate) job = queue.Count > 0 ? queue.Dequeue() : null;
                if (job is null) break;
                process.StandardInput.WriteLine(job);
                process.StandardInput.Flush();
                var line = process.StandardOutput.ReadLine();
                var result = line is null ? null : ModelJson.FromJson<BotResult>(line);
                lock (gate)
                {
                    results.Add(result ?? new BotResult(job.Split('\t')[0], 0, "Normal", false, false, "the worker stopped", 0, 0, 0));
                    done++;
                    Console.Error.Write($"\rbot: {done}/{jobs.Count} runs");
                }
                if (line is null) break;
            }
            process.StandardInput.Close();
            process.WaitForExit();
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        Console.Error.WriteLine();
        return results;
    }

    private static Process StartWorker(BotPolicyKind policy)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(WorkerVerb);
        start.ArgumentList.Add("--policy");
        start.ArgumentList.Add(policy.ToString().ToLowerInvariant());
        var process = Process.Start(start)!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        return process;
    }

    private static List<(int Number, string File)> LevelFiles(string list, int from, int to) =>
        [.. Directory.GetFiles(ListFolder(list), "*.level")
            .Select(f => (Number: LevelNumber(f), File: f))
            .Where(f => f.Number >= from && f.Number <= to)
            .OrderBy(f => f.Number)];

    private static string ListFolder(string list)
    {
        var root = Path.Combine(Resources.ContentRoot, "levels");
        var folder = Directory.Exists(root)
            ? Directory.GetDirectories(root).FirstOrDefault(d => string.Equals(Path.GetFileName(d), list, StringComparison.OrdinalIgnoreCase)
                || (list.Equals("EVENT", StringComparison.OrdinalIgnoreCase) && Path.GetFileName(d).Contains("christmas", StringComparison.OrdinalIgnoreCase)))
            : null;
        return folder ?? throw new UsageException($"there is no level list '{list}' under content/levels");
    }

    private static string SourceFile(string checkout, string file) =>
        Path.Combine(checkout, "content", Path.GetRelativePath(Resources.ContentRoot, file));

    /// <summary>A level file is named after its number.</summary>
    private static int LevelNumber(string file) =>
        int.TryParse(Path.GetFileNameWithoutExtension(file), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;

    private static BotPolicyKind ParsePolicy(string text) =>
        BotPolicy.Parse(text) ?? throw new UsageException($"--policy is {BotPolicy.Names}, not '{text}'");

    /// <summary>The score at or below which <paramref name="percent"/> of the values lie (nearest rank); 0 without values.</summary>
    private static int Percentile(IEnumerable<int> values, int percent)
    {
        var sorted = values.Order().ToList();
        if (sorted.Count == 0) return 0;
        var rank = (int)Math.Ceiling(percent / 100.0 * sorted.Count);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Count - 1)];
    }

    private static double Median(IEnumerable<int> values)
    {
        var sorted = values.Order().ToList();
        if (sorted.Count == 0) return 0;
        return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[(sorted.Count / 2) - 1] + sorted[sorted.Count / 2]) / 2.0;
    }
}
