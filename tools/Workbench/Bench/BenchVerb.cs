using System.Diagnostics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Scenes.Match3;
using Glimmerdale.Workbench.Bot;
using Glimmerdale.Workbench.Cli;
using Glimmerdale.Workbench.Driving;
using Glimmerdale.Workbench.Gallery;
using Newtonsoft.Json;
using Ornica.Match3;
using SkiaSharp;

namespace Glimmerdale.Workbench.Bench;

/// <summary>
/// <c>./dev bench</c>: the speed figures of the game, printed as one JSON object. Drawing is measured on the same
/// drawing code the window uses, into a surface in memory at 1280x720.
/// </summary>
public static class BenchVerb
{
    public const string Usage = "";
    private const int Width = 1280;
    private const int Height = 720;
    private const int SampleFrames = 240;
    private const int IdleFrames = 300;

    public static int Run(Options options)
    {
        var level = LevelBoards.Files().Select(f => f.File).FirstOrDefault(f => f.Contains("fixtures")) ?? LevelBoards.Files().First().File;
        var figures = new Dictionary<string, object>();
        using (var driver = new GameDriver(1, NewDataFolder(), (Width, Height)))
        {
            LevelBoards.Prepare(level);
            var longest = LongestStep(driver, () => driver.Host.Load(GameplayScene.Name), seconds: 4);
            var floor = FloorFrame(driver);
            var board = BoardFrame(driver);
            figures["frame_ms_p50"] = Math.Round(board.P50, 2);
            figures["floor_ms_p50"] = Math.Round(floor, 2);
            figures["frame_ratio"] = Math.Round(board.P50 / Math.Max(0.01, floor), 2);
            figures["frame_cpu_ms_p99"] = Math.Round(board.P99, 2);
            figures["idle_bytes_per_frame"] = IdleBytes(driver);
            longest = Math.Max(longest, LongestStep(driver, () => driver.Host.Load(Scenes.Lobby.MetaUIScene.SceneName), seconds: 4));
            figures["longest_frame_ms"] = Math.Round(longest, 1);
        }
        figures["headless_speed"] = Math.Round(HeadlessSpeed(level), 1);
        figures["peak_rss_mb"] = Process.GetCurrentProcess().PeakWorkingSet64 / (1024 * 1024);
        Console.Out.WriteLine(JsonConvert.SerializeObject(figures));
        return 0;
    }

    /// <summary>A bare loop in the same surface: one background and as many plain sprites as a full board has.</summary>
    private static double FloorFrame(GameDriver driver)
    {
        var sprites = Math.Max(1, SceneQuery.VisibleNodes().Count(n => n.GetComponent<SpriteRenderer>() is { Enabled: true }));
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        using var tile = SKImage.Create(new SKImageInfo(110, 110));
        using var paint = new SKPaint { Color = SKColors.SteelBlue };
        var times = new List<double>();
        for (var f = 0; f < SampleFrames; f++)
        {
            var watch = Stopwatch.StartNew();
            driver.Step();
            var canvas = surface.Canvas;
            canvas.Clear(SKColors.CornflowerBlue);
            for (var i = 0; i < sprites; i++) canvas.DrawRect(i * 7 % Width, i * 13 % Height, 110, 110, paint);
            surface.Flush();
            times.Add(watch.Elapsed.TotalMilliseconds);
        }
        times.Sort();
        return times[times.Count / 2];
    }

    /// <summary>Whole frames (step and drawing) of the level's board while a cascade runs.</summary>
    private static (double P50, double P99) BoardFrame(GameDriver driver)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        var times = new List<double>();
        var map = LevelProgressDirector.Instance?.PlayingMap;
        for (var f = 0; f < SampleFrames; f++)
        {
            if (f % 60 == 0 && map is not null && !map.IsHasActionsOnMap() && MatchHelper.GetMove(map.Cells) is { } move)
                BoardFinger.Play(map, move, driver.Step);
            var watch = Stopwatch.StartNew();
            driver.Step();
            SceneRenderer.Render(surface.Canvas, Width, Height);
            surface.Flush();
            times.Add(watch.Elapsed.TotalMilliseconds);
        }
        times.Sort();
        return (times[times.Count / 2], times[(int)(times.Count * 0.99)]);
    }

    private static long IdleBytes(GameDriver driver)
    {
        driver.Host.RunUntil(() => LevelProgressDirector.Instance?.PlayingMap?.IsHasActionsOnMap() == false, 60 * 30);
        driver.Step(60);
        var before = GC.GetAllocatedBytesForCurrentThread();
        driver.Step(IdleFrames);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / IdleFrames;
    }

    private static double LongestStep(GameDriver driver, Action load, float seconds)
    {
        var watch = Stopwatch.StartNew();
        load();
        var longest = watch.Elapsed.TotalMilliseconds;
        for (var i = 0; i < seconds * 60; i++)
        {
            watch.Restart();
            driver.Step();
            longest = Math.Max(longest, watch.Elapsed.TotalMilliseconds);
        }
        return longest;
    }

    /// <summary>Game seconds per second on one core while the bot plays a level.</summary>
    private static double HeadlessSpeed(string level)
    {
        BotRun.Play(level, 1, BotPolicyKind.Greedy);
        var result = BotRun.Play(level, 2, BotPolicyKind.Greedy);
        return result.Frames * Time.FixedStep / Math.Max(0.001, result.Seconds);
    }

    private static string NewDataFolder() => Path.Combine(Path.GetTempPath(), "glimmerdale-bench-" + Guid.NewGuid().ToString("N"));
}
