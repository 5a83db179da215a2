/*
 * Replays a logged attempt and checks it against its log. Run reads the log, starts a headless
 * host on its seed, finds the level and requests the replay before loading the gameplay scene. It
 * then runs the host until the actions are through and the board is at rest, while Report compares
 * each played action with the logged one. Code 0 needs a finished run, no mismatch and no host
 * errors.
 */
using System.Globalization;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Scenes;
using Glimmerdale.Scenes.Match3;
using Glimmerdale.Workbench.Cli;
using Ornica.Match3;
using Ornica.Match3.Logging;
using Log = Ornica.Match3.Logging.Log;

namespace Glimmerdale.Workbench.Replay;

/// <summary>
/// <c>./dev replay FILE</c>: plays a lost attempt's log back on its level, headless: the board built from the log's
/// seed, each swap at its moment. Prints every action as the replay confirmed it and the board at the end, and fails
/// when a swap did not play as the log has it: the replay then shows another game than the one that was lost.
/// </summary>
public static class ReplayVerb
{
    public const string Usage = "FILE.bl [--level PATH] [--shots DIR] [--size WxH]";
    private const int StartSteps = 60 * 30;
    /// <summary>
    /// Bounds the whole playback, 36,000 steps for all actions together rather than for each one.
    /// </summary>
    private const int ActionSteps = 60 * 600;

    public static int Run(Options options)
    {
        var file = options.Positional.FirstOrDefault() ?? throw new UsageException("name an attempt log (.bl)");
        Log log;
        // Only damaged content is handled here; a missing file leaves as an exception for the
        // caller to report.
        try
        {
            log = LogLoader.Read(Path.GetFullPath(file));
        }
        catch (InvalidDataException damaged)
        {
            Console.Error.WriteLine("replay: " + damaged.Message);
            return 1;
        }

        var (width, height) = options.GetSize("size", (1280, 720));
        var shots = options.Get("shots");
        using var host = new HeadlessHost(log.Seed);
        using var silent = Engine.Audio.AudioSystem.Silenced();
        GameBoot.RegisterScenes();
        Scenes.Core.GameStart.Install();
        Screen.SetWindowSize(width, height);
        var level = FindLevel(log, options.Get("level"));
        if (level == null)
        {
            Console.Error.WriteLine($"replay: no level {log.LevelNumber} with id {log.LevelID} in the lists; name its file with --level");
            return 1;
        }

        // Has to happen before the scene loads: a lesson accepts only its taught move, so it would
        // block a log that opens with a different swap.
        if (!ReplayLesson.WasShown(level, log))
        {
            TutorialManager.MarkLessonTaken(log.LevelNumber);
        }

        PlayerStats.Shared.LevelToPlay = level;
        LogReplay.Request(log, log.GetActionsCount());
        var started = false;
        // Subscribed before Load so that a start during loading is not missed.
        LevelProgressDirector.StartAnimationsComplete += () => started = true;
        host.Load(GameplayScene.Name);
        if (!host.RunUntil(() => started, StartSteps))
        {
            Console.Error.WriteLine("replay: the level never started");
            return 1;
        }

        // Player and director are read only once the level has started, which the null-forgiving
        // marks rely on.
        var player = LogReplay.Player!;
        var director = LevelProgressDirector.Instance!;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"level {log.LevelNumber} ({log.LevelID}), try {log.TryNumber}, seed {log.Seed}, {player.ActionsCount} actions"));
        var astray = 0;
        player.ActionPlayed += number => astray += Report(log, director, number, shots) ? 0 : 1;
        // The condition also acts: it taps on a waiting lesson step, without which the next swap
        // could not be played. The count alone is not enough to finish, since the last swap may
        // still be moving pieces on the map.
        bool Done()
        {
            ReplayLesson.ReadOn();
            return !player.InAction && player.CurrentActionNumber == player.ActionsCount && !director.PlayingMap!.IsHasActionsOnMap();
        }

        var finished = host.RunUntil(Done, ActionSteps);
        // Printed before the finish check, so a replay that stopped early still shows where the
        // board stood.
        foreach (var row in BoardText.Rows(director.PlayingMap!))
        {
            Console.WriteLine(row);
        }

        if (!finished)
        {
            Console.Error.WriteLine($"replay: stopped at action {player.CurrentActionNumber} of {player.ActionsCount}");
            return 1;
        }

        if (astray > 0)
        {
            Console.Error.WriteLine($"replay: {astray} of {player.ActionsCount} actions did not play as the log has them");
            return 1;
        }

        return host.Errors.Count == 0 ? 0 : 1;
    }

    // What the log says was played beside what the replay's own record confirmed, so a replay that went elsewhere shows where.
    private static bool Report(Log log, LevelProgressDirector director, int number, string? shots)
    {
        // Action numbers start at 1 and log indexes at 0, so action 1 is read at index 0.
        var wanted = log.GetActionByIndex(number - 1)!;
        var made = director.Recorder.Current?.GetActionByIndex(number - 1);
        // Both cells must match exactly, the time only to within half a fixed step. With a step of
        // 0.02 s, 1.505 s against 1.500 s passes and 1.520 s does not.
        var same = made != null && made.From == wanted.From && made.To == wanted.To && Math.Abs(made.Time - wanted.Time) < Time.FixedStep / 2;
        var result = made == null ? "not taken" : same ? "as played" : string.Create(CultureInfo.InvariantCulture, $"went elsewhere: {made.From}->{made.To} at {made.Time:0.000} s");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{number,3}  {wanted.Time,8:0.000} s  {wanted.From}->{wanted.To}  {result}  moves left {director.FlowLevel?.LimitCount}"));
        if (shots != null)
        {
            Directory.CreateDirectory(shots);
            // Three digits keep the pictures in playing order when sorted by name: action 7
            // becomes action_007.png.
            Screenshot.SavePng(Path.Combine(shots, string.Create(CultureInfo.InvariantCulture, $"action_{number:000}.png")), Screen.Width, Screen.Height);
        }

        return same;
    }

    private static Level? FindLevel(Log log, string? path)
    {
        if (path != null)
        {
            // LoadLevel is given a full path without its extension, so levels/12.json is passed as
            // .../levels/12. A level named this way is not compared with the log's number or ID.
            return LevelFolders.LoadLevel(Path.ChangeExtension(Path.GetFullPath(path), null));
        }

        var data = Match3Catalogue.Data;
        // Missing A or B lists count as empty and null entries are dropped by OfType. The first
        // level matching both number and ID wins, in the order listed here.
        IEnumerable<Level?> all = [.. data.LevelsA ?? [], .. data.LevelsB ?? [], .. data.MarkTessaEventLevels, .. data.ChristmasEventLevels];
        return all.OfType<Level>().FirstOrDefault(l => l.Identification.LevelNumber == log.LevelNumber
            && string.Equals(l.Identification.GetLevelID(), log.LevelID, StringComparison.OrdinalIgnoreCase));
    }
}
