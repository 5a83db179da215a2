using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Input;
using Glimmerdale.Workbench.Cli;
using Glimmerdale.Workbench.Driving;

namespace Glimmerdale.Workbench.Monkey;

/// <summary>
/// <c>./dev monkey</c>: random clicks, drags, pauses and restarts through the whole game for some minutes of game time.
/// Fails on an exception, or when nothing on screen changes for a minute of game time in which it played (its own
/// pauses, the game sent to the background, don't count). With <c>--data DIR</c> it starts
/// from a copy of that data folder (a later player's saves), which itself is left as it was. It prints the managed heap
/// and the resident memory at each tenth of the run, so a leak shows as a rising line. Now and then it sets the game's
/// clock back or forward, as a player who changes the device's time would; <c>--clock</c> moves the clock the run
/// starts with. With <c>--island-minutes N</c> it goes on until it has also played N minutes on the island, which it
/// enters through the lobby's way in whenever it sees it (a third of the time), and fails when four times that passes
/// before.
/// </summary>
public static class MonkeyVerb
{
    public const string Usage = "--minutes N --seed N [--data DIR] [--clock +1d|-2h] [--island-minutes N]";
    private const string IslandWayIn = "Island";
    private const int IslandOneIn = 3;
    private const int IslandTimeAllowance = 4;
    private const float StuckSeconds = 60;
    private const int RestartOneIn = 400;
    private const int PauseOneIn = 60;
    private const int ClockJumpOneIn = 300;
    private const int RecentLogLines = 30;
    private const int MemorySamples = 40;
    private const double AllowedGrowth = 1.2;
    private const double AllowedSlackMegabytes = 24;

    public static int Run(Options options)
    {
        var minutes = options.GetInt("minutes", 5);
        var seed = options.GetInt("seed", 1);
        var random = new GameRandom(seed);
        var data = RunFolder.New("monkey");
        var from = options.Get("data");
        if (from != null)
        {
            if (!Directory.Exists(from))
            {
                Console.Error.WriteLine($"monkey: no data folder at {from}");
                return 2;
            }
            CopyFolder(from, data);
        }

        return RunFolder.Finish("monkey", data, Play(minutes, seed, random, data, options));
    }

    private static int Play(int minutes, int seed, GameRandom random, string data, Options options)
    {
        // The last lines of the game's log, printed when the monkey gets stuck or the game throws.
        var recent = new Queue<string>();
        Action<LogLevel, string> keep = (level, text) =>
        {
            if (text.StartsWith("Notification was registered", StringComparison.Ordinal)) return;
            recent.Enqueue($"{level}: {text}");
            if (recent.Count > RecentLogLines) recent.Dequeue();
        };
        Log.AddSink(keep);
        // Two island errors come by design: its connect window logs a failed login as one (and on this machine the island
        // can't show the test network's login window), and its crystal store logs each buy click as one.
        using var driver = new GameDriver(seed, data, (1280, 720), options.GetDuration("clock", TimeSpan.Zero),
            expectedErrors: [Glimmerdale.Game.Social.Profile.FacebookUIController.NotConnectedError, Glimmerdale.Game.Island.Hub.MetaUIManager.BuyClickError]);
        var gameSeconds = 0f;
        var playedSeconds = 0f;
        var islandMinutes = options.GetInt("island-minutes", 0);
        var islandSeconds = 0f;
        var still = new StillScreen(StuckSeconds, SceneQuery.Tree());
        var actions = 0;
        var nextSample = 0f;
        var samples = 0;
        var heaps = new List<(float Seconds, double Megabytes)>();
        try
        {
            while (gameSeconds < minutes * 60 || islandSeconds < islandMinutes * 60)
            {
                if (islandMinutes > 0 && gameSeconds > IslandTimeAllowance * islandMinutes * 60)
                {
                    Console.Error.WriteLine($"monkey: only {islandSeconds / 60:0.0} of {islandMinutes} minutes on the island after {gameSeconds / 60:0} minutes of game time");
                    return 1;
                }

                var onIsland = OnIsland();
                var before = Time.UnscaledTime;
                var paused = Act(driver, random, seekIsland: islandMinutes > 0 && !onIsland);
                actions++;
                var took = Math.Max(Time.FixedStep, Time.UnscaledTime - before);
                gameSeconds += took;
                islandSeconds += onIsland && OnIsland() ? took : 0;
                playedSeconds += paused ? 0 : took;
                if (still.Stuck(playedSeconds, out var picture))
                {
                    var shot = Path.Combine(Path.GetTempPath(), $"monkey-stuck-{seed}.png");
                    driver.Shot(shot);
                    Console.Error.WriteLine($"monkey: nothing changed for {StuckSeconds} s of game time after {actions} actions (picture: {shot}); on screen:\n{picture}\nthe log's last lines:\n{string.Join("\n", recent)}");
                    return 1;
                }
                if (gameSeconds >= nextSample)
                {
                    heaps.Add((gameSeconds, ReportMemory(gameSeconds, actions, samples++ % (MemorySamples / 10) == 0)));
                    nextSample += minutes * 60f / MemorySamples;
                }
            }
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"\nmonkey: after {actions} actions and {gameSeconds:0} s: {e}\nthe log's last lines:\n{string.Join("\n", recent)}");
            return 1;
        }
        finally
        {
            Log.RemoveSink(keep);
        }

        heaps.Add((gameSeconds, ReportMemory(gameSeconds, actions, true)));
        if (Grew(heaps) is { } growth)
        {
            Console.Error.WriteLine($"monkey: memory grew: {growth}");
            return 1;
        }

        var island = islandMinutes > 0 ? $", {islandSeconds / 60:0.0} of them on the island" : "";
        Console.Error.WriteLine($"monkey: {actions} actions over {gameSeconds / 60:0.0} minutes of game time{island}, no fault");
        return 0;
    }

    // The managed heap swings between a lobby and a level (from 10 to 80 MB); what must not happen is that the run's last
    // quarter needs clearly more than its first half ever did, which is how objects kept alive by mistake show: they pile
    // up steadily. The first half's peak, over many samples, and not one quarter's: a few samples that all fell in the
    // lobby would make a level late in the run look like growth.
    private static string? Grew(List<(float Seconds, double Megabytes)> heaps)
    {
        var end = heaps[^1].Seconds;
        double Peak(float from, float to) =>
            heaps.Where(h => h.Seconds > from && h.Seconds <= to).Select(h => h.Megabytes).DefaultIfEmpty(0).Max();
        var early = Peak(0, end / 2);
        var late = Peak(end * 3 / 4, end);
        return early > 0 && late > (early * AllowedGrowth) + AllowedSlackMegabytes
            ? $"the heap reached {late:0} MB in the run's last quarter, against a peak of {early:0} MB in its first half"
            : null;
    }

    // On a board, now and then a move a player would make: the lesson's taught move, or one the board offers. Random
    // drags alone almost never find a lesson's one allowed swipe, and the monkey would sit on the first level for ever.
    private static bool PlayAMove(GameDriver driver, GameRandom random)
    {
        if (Ornica.Match3.LevelProgressDirector.Instance is not { PlayingMap: { } map } director)
        {
            return false;
        }

        if (Bot.LessonFinger.Follow(map, driver.Step))
        {
            return true;
        }

        if (map.IsHasActionsOnMap())
        {
            return false;
        }

        var offered = Ornica.Match3.MatchHelper.GrabMoves(map.GetCellForCamera(director.ActiveCameraID) ?? map.Cells);
        if (offered.Count == 0)
        {
            return false;
        }

        BoardFinger.Play(map, offered[random.Range(0, offered.Count)], driver.Step);
        driver.Step(2);
        return true;
    }

    private static double ReportMemory(float gameSeconds, int actions, bool print)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var heap = GC.GetTotalMemory(true) / (1024.0 * 1024.0);
        var rss = Environment.WorkingSet / (1024.0 * 1024.0);
        if (print)
            Console.Error.WriteLine($"monkey: {gameSeconds / 60:0.0} min, {actions} actions, heap {heap:0.0} MB, rss {rss:0} MB");
        return heap;
    }

    // An hour back across a daily reward or an offer's end, a day either way, a week either way.
    private static readonly TimeSpan[] ClockJumps =
        [TimeSpan.FromHours(-1), TimeSpan.FromHours(1), TimeSpan.FromDays(-1), TimeSpan.FromDays(1), TimeSpan.FromDays(-7), TimeSpan.FromDays(7)];

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var folder in Directory.GetDirectories(from)) CopyFolder(folder, Path.Combine(to, Path.GetFileName(folder)));
    }

    private static bool OnIsland() => SceneManager.ActiveScene?.Name == Glimmerdale.Game.Core.Scenes.LoadingSceneUIController.HubSceneName;

    // One random action; true when it was a pause, the game sent to the background for some seconds. A monkey that
    // seeks the island takes the lobby's way in, when it shows, a third of the time.
    private static bool Act(GameDriver driver, GameRandom random, bool seekIsland)
    {
        if (seekIsland && random.Range(0, IslandOneIn) == 0
            && SceneQuery.VisibleNodes().FirstOrDefault(n => n.Name == IslandWayIn && SceneQuery.IsClickable(n) && Pointer.IsReachable(n, out _)) is { } wayIn
            && SceneQuery.WindowPoint(wayIn) is { } door)
        {
            driver.Tap(door);
            return false;
        }

        if (random.Range(0, RestartOneIn) == 0)
        {
            driver.Restart();
            return false;
        }
        if (random.Range(0, ClockJumpOneIn) == 0)
        {
            driver.AdvanceClock(ClockJumps[random.Range(0, ClockJumps.Length)]);
            return false;
        }
        if (random.Range(0, PauseOneIn) == 0)
        {
            GameLoop.NotifyPause(true);
            driver.Wait(random.Range(1, 30));
            GameLoop.NotifyPause(false);
            return true;
        }
        var (w, h) = driver.Size;
        // Buttons under an open window can't be reached; tapping them would only waste the monkey's time.
        var clickable = SceneQuery.VisibleNodes().Where(n => SceneQuery.IsClickable(n) && Pointer.IsReachable(n, out _))
            .Select(SceneQuery.WindowPoint).OfType<Vector2>().ToList();
        switch (random.Range(0, 10))
        {
            case < 6 when clickable.Count > 0:
                driver.Tap(clickable[random.Range(0, clickable.Count)]);
                break;
            case < 8:
                var from = new Vector2(random.Range(0, w), random.Range(0, h));
                var to = from + new Vector2(random.Range(-150, 150), random.Range(-150, 150));
                driver.Drag(from, to);
                break;
            case 8:
                driver.Tap(new Vector2(random.Range(0, w), random.Range(0, h)));
                break;
            case 9 when PlayAMove(driver, random):
                break;
            default:
                driver.Wait(random.Range(0.2f, 3f));
                break;
        }
        return false;
    }
}
