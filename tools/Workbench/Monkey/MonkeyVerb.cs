using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Input;
using Glimmerdale.Workbench.Cli;
using Glimmerdale.Workbench.Driving;

namespace Glimmerdale.Workbench.Monkey;

/// <summary>
/// <c>./dev monkey</c>: random clicks, drags, pauses and restarts through the whole game for some minutes of game time.
/// Fails on an exception, or when nothing on screen changes for a minute of game time. With <c>--data DIR</c> it starts
/// from a copy of that data folder (a later player's saves), which itself is left as it was. It prints the managed heap
/// and the resident memory at each tenth of the run, so a leak shows as a rising line.
/// </summary>
public static class MonkeyVerb
{
    public const string Usage = "--minutes N --seed N [--data DIR]";
    private const float StuckSeconds = 60;
    private const int RestartOneIn = 400;
    private const int PauseOneIn = 60;
    private const int RecentLogLines = 30;

    public static int Run(Options options)
    {
        var minutes = options.GetInt("minutes", 5);
        var seed = options.GetInt("seed", 1);
        var random = new GameRandom(seed);
        var data = Path.Combine(Path.GetTempPath(), "glimmerdale-monkey-" + Guid.NewGuid().ToString("N"));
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
        // The last lines of the game's log, printed when the monkey gets stuck or the game throws.
        var recent = new Queue<string>();
        Action<LogLevel, string> keep = (level, text) =>
        {
            if (text.StartsWith("Notification was registered", StringComparison.Ordinal)) return;
            recent.Enqueue($"{level}: {text}");
            if (recent.Count > RecentLogLines) recent.Dequeue();
        };
        Log.AddSink(keep);
        using var driver = new GameDriver(seed, data, (1280, 720));
        var gameSeconds = 0f;
        var lastChange = 0f;
        var lastPicture = SceneQuery.Tree();
        var actions = 0;
        var nextReport = 0f;
        try
        {
            while (gameSeconds < minutes * 60)
            {
                var before = Time.UnscaledTime;
                Act(driver, random);
                actions++;
                gameSeconds += Math.Max(Time.FixedStep, Time.UnscaledTime - before);
                var picture = SceneQuery.Tree();
                if (picture != lastPicture)
                {
                    lastPicture = picture;
                    lastChange = gameSeconds;
                }
                else if (gameSeconds - lastChange > StuckSeconds)
                {
                    var shot = Path.Combine(Path.GetTempPath(), $"monkey-stuck-{seed}.png");
                    driver.Shot(shot);
                    Console.Error.WriteLine($"monkey: nothing changed for {StuckSeconds} s of game time after {actions} actions (picture: {shot}); on screen:\n{picture}\nthe log's last lines:\n{string.Join("\n", recent)}");
                    return 1;
                }
                if (gameSeconds >= nextReport)
                {
                    ReportMemory(gameSeconds, actions);
                    nextReport += minutes * 6f;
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

        ReportMemory(gameSeconds, actions);
        Console.Error.WriteLine($"monkey: {actions} actions over {minutes} minutes of game time, no fault");
        return 0;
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

    private static void ReportMemory(float gameSeconds, int actions)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var heap = GC.GetTotalMemory(true) / (1024.0 * 1024.0);
        var rss = Environment.WorkingSet / (1024.0 * 1024.0);
        Console.Error.WriteLine($"monkey: {gameSeconds / 60:0.0} min, {actions} actions, heap {heap:0.0} MB, rss {rss:0} MB");
    }

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var folder in Directory.GetDirectories(from)) CopyFolder(folder, Path.Combine(to, Path.GetFileName(folder)));
    }

    private static void Act(GameDriver driver, GameRandom random)
    {
        if (random.Range(0, RestartOneIn) == 0)
        {
            driver.Restart();
            return;
        }
        if (random.Range(0, PauseOneIn) == 0)
        {
            GameLoop.NotifyPause(true);
            driver.Wait(random.Range(1, 30));
            GameLoop.NotifyPause(false);
            return;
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
    }
}
