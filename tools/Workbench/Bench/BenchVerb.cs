using System.Diagnostics;
using Glimmerdale.Desktop;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Scenes.Match3;
using Glimmerdale.Workbench.Bot;
using Glimmerdale.Workbench.Cli;
using Glimmerdale.Workbench.Driving;
using Glimmerdale.Workbench.Gallery;
using Ornica.Common;
using Ornica.Match3;
using SkiaSharp;

namespace Glimmerdale.Workbench.Bench;

/// <summary>
/// <c>./dev bench</c>: the speed figures of the game, printed as one JSON object. It measures the Release build, in a real
/// window at 1280x720 with vertical sync off (on a virtual display where there is none).
/// </summary>
public static class BenchVerb
{
    public const string Usage = "[--tools] [--runs N]";
    private const int Width = 1280;
    private const int Height = 720;
    private const int SampleFrames = 240;
    private const int IdleFrames = 300;
    private const int Levels = 10;
    // A run of the first level lasts about a sixth of a second, and the first dozen or so still run half-compiled code:
    // five runs after one measured the compiler's warming up more than the game (196 to 262 from one bench to the next).
    private const int HeadlessWarmRuns = 15;
    private const int HeadlessRuns = 25;
    private const string FirstFrame = "First frame ";
    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.None);

    public static int Run(Options options)
    {
#if DEBUG
        // The display is made here, before the run in Release: a process's own display setting can't reach the window library.
        using var display = VirtualDisplay.Ensure(Width, Height);
        // Runs one after another, each a process of its own with its floor taken in turns inside it: one JSON line each.
        var runs = options.GetInt("runs", 1);
        if (runs < 1)
            throw new UsageException("--runs is 1 or more");
        var args = options.Raw.Where((arg, i) => arg != "--runs" && (i == 0 || options.Raw[i - 1] != "--runs")).ToArray();
        for (var run = 0; run < runs; run++)
        {
            var failed = ReleaseBuild.Rerun(["bench", .. args], build: run == 0);
            if (failed != 0)
                return failed;
        }

        return 0;
#else
        var figures = new Dictionary<string, object>();
        figures["start_ms"] = Math.Round(StartMs(), 0);
        var data = RunFolder.New("bench");
        using (var window = DesktopWindow.Open(forceRaster: false, log: Console.Error.WriteLine, vsync: false))
        using (var driver = StartAsTheProgramDoes(window, data))
        {
            var session = new BenchSession(driver);
            figures["surface"] = window.SurfaceKind;
            InTheLobby(window, session);
            LevelBoards.Prepare(BenchLevels.FullBoard());
            var longest = LongestFrame(window, session, () => driver.Host.Load(GameplayScene.Name), seconds: 4);
            longest = Math.Max(longest, UntilOpeningIsOver(window, session));
            var (board, floor) = AgainstFloor(window, session, KeepCascading);
            figures["frame_ms_p50"] = Math.Round(Percentile(board, 0.5), 2);
            figures["floor_ms_p50"] = Math.Round(Percentile(floor, 0.5), 2);
            figures["frame_ratio"] = Ratio(board, floor);
            figures["frame_cpu_ms_p99"] = Math.Round(MagicBallsCpu(driver), 2);
            figures["idle_bytes_per_frame"] = IdleBytes(window, session, BoardResting);
            longest = Math.Max(longest, LongestFrame(window, session, () => driver.Host.Load(Scenes.Lobby.MetaUIScene.SceneName), seconds: 4));
            figures["longest_frame_ms"] = Math.Round(longest, 1);
            PlayLevels(driver);
            figures["peak_rss_mb"] = PeakRssMb();
            InTheLargestCity(window, session, figures);
            OnTheIsland(window, session, figures);
            VisitEverywhere(window, session);
            figures["visits_peak_rss_mb"] = PeakRssMb();
            figures["visits_rss_mb"] = RssMb();
        }

        RunFolder.Remove(data);

        var (speed, cpuMs) = HeadlessSpeed(BenchLevels.Shipped());
        figures["headless_speed"] = Math.Round(speed, 1);
        figures["headless_cpu_ms_per_run"] = Math.Round(cpuMs, 1);
        if (options.Has("tools"))
            ToolTimes.Add(figures);
        Console.Out.WriteLine(PlainJson.ToJson(figures));
        return 0;
#endif
    }

    /// <summary>
    /// Plays on until the loading screen has taken the game to the lobby, as it does for a player, and draws the lobby a
    /// while: the longest frame is timed from there. The loading screen hides the lobby's first building.
    /// </summary>
    private static void InTheLobby(DesktopWindow window, BenchSession session)
    {
        var host = session.Driver.Host;
        static bool InLobby() => SceneManager.ActiveScene.Name == Scenes.Lobby.MetaUIScene.SceneName;
        host.RunUntil(() => Node.FindObjectOfType<Ornica.UI.Screens.LoadingScreenView>() is { PlayInteractable: true }, 60 * 20);
        for (var press = 0; press < 3 && !InLobby(); press++)
        {
            Node.FindObjectOfType<Ornica.UI.Screens.LoadingScreenView>()?.playButton.Press();
            host.RunUntil(InLobby, 60 * 5);
        }

        Frames(window, session, 60);
    }

    /// <summary>The game started the way the program starts it once its window is open, to its first frame.</summary>
    private static GameDriver StartAsTheProgramDoes(DesktopWindow window, string data)
    {
        LiveDrawing.Begin();
        var driver = new GameDriver(1, data, (Width, Height));
        var first = new BenchSession(driver);
        first.Step();
        window.Draw(first);
        LiveDrawing.AfterFirstFrame();
        return driver;
    }

    /// <summary>
    /// Frames of the full board in cascade and of the bare loop, taken in turns of a few frames each: a machine whose load
    /// changes during the run weighs on both alike, so the ratio measures the game and not the moment each was sampled.
    /// </summary>
    private static (List<double> Game, List<double> Floor) AgainstFloor(DesktopWindow window, BenchSession session, Action<int> before)
    {
        const int Turns = 8;
        var game = new List<double>(SampleFrames);
        var floor = new List<double>(SampleFrames);
        using var loop = new FloorLoop(session);
        for (var turn = 0; turn < Turns; turn++)
        {
            floor.AddRange(loop.Frames(window, SampleFrames / Turns));
            game.AddRange(Frames(window, session, SampleFrames / Turns, before));
        }

        return (game, floor);
    }

    private static double Ratio(List<double> game, List<double> floor) =>
        Math.Round(Percentile(game, 0.5) / Math.Max(0.01, Percentile(floor, 0.5)), 2);

    /// <summary>
    /// The largest built city's lobby: its first frame from the scene load on (the load included), then its frames
    /// while a finger drags it sideways, against the bare loop.
    /// </summary>
    private static void InTheLargestCity(DesktopWindow window, BenchSession session, Dictionary<string, object> figures)
    {
        var host = session.Driver.Host;
        BenchPlaces.ChooseCity(BenchPlaces.LargestCity());
        var watch = Stopwatch.StartNew();
        host.Load(Scenes.Lobby.MetaUIScene.SceneName);
        session.Step();
        window.Draw(session);
        figures["city_first_frame_ms"] = Math.Round(watch.Elapsed.TotalMilliseconds, 1);
        Frames(window, session, 60 * 3);
        using (var sweep = new BenchPlaces.Sweep((Width, Height)))
        {
            var (city, floor) = AgainstFloor(window, session, sweep.Before);
            figures["city_drag_ratio"] = Ratio(city, floor);
        }

        // Let go, the place glides to a stop: a few seconds later the lobby is at rest.
        Frames(window, session, 60 * 3);
        figures["lobby_idle_bytes_per_frame"] = IdleBytes(window, session, () => true);
    }

    /// <summary>
    /// The island: a furnished stage with all its birds kept flying from seat to seat, dragged sideways and back in turns
    /// with the bare loop, as the largest city is.
    /// </summary>
    private static void OnTheIsland(DesktopWindow window, BenchSession session, Dictionary<string, object> figures)
    {
        session.Driver.Host.Load(BenchPlaces.ChooseIslandStage());
        Frames(window, session, 60 * 3, _ => BenchPlaces.KeepBirdsFlying());
        var flying = 0;
        using (var sweep = new BenchPlaces.Sweep((Width, Height)))
        {
            var (island, floor) = AgainstFloor(window, session, frame =>
            {
                BenchPlaces.KeepBirdsFlying();
                sweep.Before(frame);
                flying = Math.Max(flying, BenchPlaces.BirdsFlying());
            });
            figures["island_drag_ratio"] = Ratio(island, floor);
        }

        figures["island_birds_flying"] = flying;
        Frames(window, session, 60 * 2);
    }

    /// <summary>Every built city's lobby, the island and a trip, each drawn a while, then back to the lobby: what stays held after.</summary>
    private static void VisitEverywhere(DesktopWindow window, BenchSession session)
    {
        var host = session.Driver.Host;
        foreach (var (city, _) in BenchPlaces.BuiltCities())
        {
            BenchPlaces.ChooseCity(city);
            host.Load(Scenes.Lobby.MetaUIScene.SceneName);
            Frames(window, session, 60 * 3);
        }

        host.Load(BenchPlaces.ChooseIslandStage());
        Frames(window, session, 60 * 3);

        // The trip is the first city's: a city whose trip is not written yet has none to show.
        BenchPlaces.ChooseCity(0);
        host.Load(BenchPlaces.TripScene);
        Frames(window, session, 60 * 3);
        host.Load(Scenes.Lobby.MetaUIScene.SceneName);
        Frames(window, session, 60 * 5);
    }

    private static long PeakRssMb()
    {
        using var self = Process.GetCurrentProcess();
        return self.PeakWorkingSet64 / (1024 * 1024);
    }

    private static long RssMb()
    {
        using var self = Process.GetCurrentProcess();
        return self.WorkingSet64 / (1024 * 1024);
    }

    /// <summary>A bare loop in the same window: one background and as many plain sprites as a full board shows.</summary>
    private sealed class FloorLoop : IDisposable
    {
        private const int Sprites = 81 * 2;
        private readonly SKImage _tile = Tile(SKColors.SteelBlue, 110);
        private readonly SKImage _background = Tile(SKColors.CornflowerBlue, 512);
        private readonly FloorSession _session;

        public FloorLoop(BenchSession game) => _session = new FloorSession(game, Draw);

        public List<double> Frames(DesktopWindow window, int count)
        {
            var times = new List<double>(count);
            for (var f = 0; f < count; f++)
            {
                var watch = Stopwatch.StartNew();
                window.PumpEvents(_session);
                window.Draw(_session);
                times.Add(watch.Elapsed.TotalMilliseconds);
            }

            return times;
        }

        public void Dispose()
        {
            _tile.Dispose();
            _background.Dispose();
        }

        private void Draw(SKCanvas canvas, int w, int h)
        {
            canvas.DrawImage(_background, SKRect.Create(0, 0, w, h), Sampling);
            for (var i = 0; i < Sprites; i++)
            {
                canvas.DrawImage(_tile, SKRect.Create(i * 37 % w, i * 53 % h, 110, 110), Sampling);
            }
        }
    }

    private static SKImage Tile(SKColor color, int size)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size, size));
        surface.Canvas.Clear(color);
        return surface.Snapshot();
    }

    /// <summary>Whole frames, step and drawing in the window, with something done before each.</summary>
    private static List<double> Frames(DesktopWindow window, BenchSession session, int count, Action<int>? before = null, bool times = true)
    {
        // Not timed, the loop allocates nothing of its own: the allocation figure measures the frames alone.
        var taken = new List<double>(times ? count : 0);
        for (var f = 0; f < count; f++)
        {
            before?.Invoke(f);
            var start = Stopwatch.GetTimestamp();
            window.PumpEvents(session);
            session.Step();
            window.Draw(session);
            if (times)
                taken.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        return taken;
    }

    /// <summary>
    /// Plays on until the level has begun and Tessa has left the board, so that the cascade is timed on the board alone and
    /// not on her greeting; gives the longest of those frames.
    /// </summary>
    private static double UntilOpeningIsOver(DesktopWindow window, BenchSession session)
    {
        const int MaxFrames = 60 * 20;
        var longest = 0.0;
        for (var f = 0; f < MaxFrames && !(LevelProgressDirector.Instance is { GameIsRunning: true } && !HeroineShown()); f++)
        {
            longest = Math.Max(longest, Frames(window, session, 1)[0]);
        }

        return longest;
    }

    private static bool HeroineShown() =>
        Ornica.Match3.UI.LevelUIController.Instance?.Character is { } heroine
        && (heroine._levelStart?.ActiveSelf == true || heroine._levelWin?.ActiveSelf == true || heroine._levelLost?.ActiveSelf == true);

    /// <summary>Plays a move whenever the board rests, so that the sample is of a board in cascade.</summary>
    private static void KeepCascading(int frame)
    {
        if (LevelProgressDirector.Instance?.PlayingMap is { } map && !map.IsHasActionsOnMap() && MatchHelper.GetMove(map.Cells) is { } move)
        {
            BoardFinger.Play(map, move, _ => { });
        }
    }

    /// <summary>Step plus recording the drawing (no rasterising), while two magic balls swapped together clear the board.</summary>
    private static double MagicBallsCpu(GameDriver driver)
    {
        LevelBoards.Prepare(BenchLevels.FullBoard());
        driver.Host.Load(GameplayScene.Name);
        driver.Host.RunUntil(() => LevelProgressDirector.Instance?.PlayingMap?.IsHasActionsOnMap() == false, 60 * 10);
        var map = LevelProgressDirector.Instance!.PlayingMap!;
        BoardFinger.Swipe(map, BenchLevels.BallColumn, BenchLevels.BallRow, Enumerations.eCellDirection.UP);
        var times = new List<double>();
        using var recorder = new SKPictureRecorder();
        for (var f = 0; f < 180; f++)
        {
            var watch = Stopwatch.StartNew();
            driver.Step();
            var canvas = recorder.BeginRecording(SKRect.Create(0, 0, Width, Height));
            SceneRenderer.Render(canvas, Width, Height);
            using var picture = recorder.EndRecording();
            times.Add(watch.Elapsed.TotalMilliseconds);
        }

        return Percentile(times, 0.99);
    }

    /// <summary>
    /// What a whole frame allocates, step and drawing in the window, on a resting board or lobby: the scene is left to
    /// settle first, so the figure is of rest and not of what the scene's start leaves behind. A board at rest shows its
    /// first hint after three seconds, which makes the glows and motions that the later hints play again.
    /// </summary>
    private static long IdleBytes(DesktopWindow window, BenchSession session, Func<bool> resting)
    {
        const int SettleFrames = 60 * 5;
        session.Driver.Host.RunUntil(resting, 60 * 30);
        Frames(window, session, SettleFrames);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(window, session, IdleFrames, times: false);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / IdleFrames;
    }

    private static bool BoardResting() => LevelProgressDirector.Instance?.PlayingMap?.IsHasActionsOnMap() == false;

    private static double LongestFrame(DesktopWindow window, BenchSession session, Action load, float seconds)
    {
        var watch = Stopwatch.StartNew();
        load();
        window.Draw(session);
        return Math.Max(watch.Elapsed.TotalMilliseconds, Frames(window, session, (int)(seconds * 60)).Max());
    }

    /// <summary>
    /// Ten levels played to their end by the greedy bot, once each has begun, with the lobby loaded between them: for the
    /// peak memory.
    /// </summary>
    private static void PlayLevels(GameDriver driver)
    {
        foreach (var file in BenchLevels.Shipped().Take(Levels))
        {
            LevelBoards.Prepare(file);
            driver.Host.Load(GameplayScene.Name);
            if (driver.Host.RunUntil(() => LevelProgressDirector.Instance is { PlayingMap: not null, GameIsRunning: true }, 60 * 20))
            {
                LevelAutoplay.PlayToEnd(driver.Host, new BotPolicy(BotPolicyKind.Greedy, driver.Host.Seed));
            }

            driver.Host.Load(Scenes.Lobby.MetaUIScene.SceneName);
            driver.Step(60);
        }
    }

    /// <summary>
    /// Game seconds per second on one core while the bot plays a level: one run warms the code up, then several seeds
    /// are played and their frames and seconds summed, so that one collection or a busy moment of the machine doesn't
    /// make the figure. Beside it, the processor time a run took (user and system, all the process's threads): what a
    /// machine shared with other work changes far less than the wall clock.
    /// </summary>
    private static (double Speed, double CpuMsPerRun) HeadlessSpeed(IEnumerable<string> levels)
    {
        var level = levels.First();
        for (var seed = 1; seed <= HeadlessWarmRuns; seed++)
            BotRun.Play(level, seed, BotPolicyKind.Greedy);
        using var self = Process.GetCurrentProcess();
        var cpuBefore = self.TotalProcessorTime;
        var runs = Enumerable.Range(HeadlessWarmRuns + 1, HeadlessRuns).Select(seed => BotRun.Play(level, seed, BotPolicyKind.Greedy)).ToList();
        self.Refresh();
        var cpu = (self.TotalProcessorTime - cpuBefore).TotalMilliseconds / runs.Count;
        return (runs.Sum(r => r.Frames) * Time.FixedStep / Math.Max(0.001, runs.Sum(r => r.Seconds)), cpu);
    }

    /// <summary>The program's second start on one data folder, to its first frame (the loading screen), as it logs it.</summary>
    private static double StartMs()
    {
        var home = RunFolder.New("bench");
        try
        {
            return StartMs(home);
        }
        finally
        {
            RunFolder.Remove(home);
        }
    }

    private static double StartMs(string home)
    {
        // The program takes no command line: its data folder follows the system's variable, its switches that folder's settings.
        var data = Path.Combine(home, DataFolder.FolderName);
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, DesktopSettings.FileName), """{ "QuitAfterFrames": 1 }""");
        var program = ReleaseBuild.PublishedProgram;
        double last = double.NaN;
        for (var launch = 0; launch < 2; launch++)
        {
            var start = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true };
            start.Environment["XDG_DATA_HOME"] = home;
            using var game = Process.Start(start)!;
            if (!game.WaitForExit(60_000))
            {
                game.Kill();
                return double.NaN;
            }

            var line = File.ReadLines(Path.Combine(data, LogFile.FileName)).LastOrDefault(l => l.Contains(FirstFrame, StringComparison.Ordinal));
            last = line is null ? double.NaN : double.Parse(line.Split(FirstFrame)[1].Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture);
        }

        return last;
    }

    private static double Percentile(List<double> times, double share)
    {
        var sorted = times.Order().ToList();
        return sorted[Math.Min(sorted.Count - 1, (int)(sorted.Count * share))];
    }
}
