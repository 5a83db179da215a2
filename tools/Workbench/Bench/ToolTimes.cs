using System.Diagnostics;

namespace Glimmerdale.Workbench.Bench;

/// <summary>
/// The wall-clock time of the two long workbench runs, on all cores, as <c>./dev</c> runs them: the gallery of every
/// scene and window, and the bot over sixty levels. Reported beside the figures, with no line to reach.
/// </summary>
internal static class ToolTimes
{
    private const int BotLevels = 60;

    public static void Add(Dictionary<string, object> figures)
    {
        var shots = Path.Combine(Path.GetTempPath(), $"glimmerdale-bench-gallery-{Environment.ProcessId}");
        try
        {
            figures["gallery_s"] = Seconds("gallery", shots);
        }
        finally
        {
            if (Directory.Exists(shots))
                Directory.Delete(shots, recursive: true);
        }

        figures["bot_60_levels_s"] = Seconds("bot", "--list", "A", "--levels", $"1-{BotLevels}");
    }

    // The workbench that ./dev runs (the Debug build beside this Release one); NaN when the run failed.
    private static double Seconds(params string[] args)
    {
        var folder = AppContext.BaseDirectory.Replace($"{Path.DirectorySeparatorChar}Release{Path.DirectorySeparatorChar}", $"{Path.DirectorySeparatorChar}Debug{Path.DirectorySeparatorChar}", StringComparison.Ordinal);
        var start = new ProcessStartInfo(Path.Combine(folder, "Glimmerdale.Workbench"), args)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        Console.Error.WriteLine($"bench: timing {string.Join(' ', args)}");
        var watch = Stopwatch.StartNew();
        using var run = Process.Start(start)!;
        run.OutputDataReceived += (_, _) => { };
        run.ErrorDataReceived += (_, _) => { };
        run.BeginOutputReadLine();
        run.BeginErrorReadLine();
        run.WaitForExit();
        return run.ExitCode == 0 ? Math.Round(watch.Elapsed.TotalSeconds, 1) : double.NaN;
    }
}
