using System.Text.RegularExpressions;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Scenes;
using Glimmerdale.Scenes.Match3;
using Glimmerdale.Workbench.Bot;
using Glimmerdale.Workbench.Cli;
using Glimmerdale.Workbench.Replay;
using Ornica.Match3;
using Ornica.Match3.Logging;

namespace Glimmerdale.Workbench.Tests;

/// <summary>
/// An attempt at a lesson level played back by the replay: whether the attempt met the lesson or came after it, every
/// swap plays as the log has it. The replay once met the lesson where the attempt had not, or left it waiting on a tap
/// to read on (level 1 teaches its first swap, then shows the goals and the moves), and took no swap after the first.
/// </summary>
public sealed partial class ReplayTests
{
    private const int Seed = 4100;

    [Theory]
    [InlineData(1, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    public void A_lesson_levels_attempt_replays_every_swap_as_played(int level, bool lessonTakenBefore)
    {
        var data = Directory.CreateTempSubdirectory("glimmerdale-replay-test-");
        try
        {
            var file = PlayLevel(data.FullName, level, lessonTakenBefore);
            var (code, actions) = Replay(file);

            Assert.True(actions.Count > 10, $"only {actions.Count} actions were played back");
            Assert.All(actions, line => Assert.Contains("as played", line, StringComparison.Ordinal));
            Assert.Equal(0, code);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_replay_that_goes_another_way_than_the_log_fails()
    {
        var data = Directory.CreateTempSubdirectory("glimmerdale-replay-test-");
        try
        {
            // Another seed builds another board, on which the logged swaps are not the same game.
            var file = PlayLevel(data.FullName, 2, lessonTakenBefore: true);
            var text = File.ReadAllText(file).Replace($"\"Seed\": {Seed}", $"\"Seed\": {Seed + 1}", StringComparison.Ordinal);
            File.WriteAllText(file, text);
            var (code, actions) = Replay(file);

            Assert.Contains(actions, line => !line.Contains("as played", StringComparison.Ordinal));
            Assert.Equal(1, code);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    // Plays a level of list A as a player who shuns the goals, to its end, and gives the attempt's log.
    private static string PlayLevel(string data, int level, bool lessonTakenBefore)
    {
        using (var host = new HeadlessHost(Seed, dataFolder: data))
        {
            using var silent = Engine.Audio.AudioSystem.Silenced();
            GameBoot.RegisterScenes();
            Scenes.Core.GameStart.Install();
            Screen.SetWindowSize(1280, 720);
            RandomForGameLogic.Seed = Seed;
            if (lessonTakenBefore)
            {
                TutorialManager.MarkLessonTaken(level);
            }

            PlayerStats.Shared.LevelToPlay = LevelFolders.LoadLevel(Path.Combine(Resources.ContentRoot, "levels", "A", level.ToString("000", System.Globalization.CultureInfo.InvariantCulture)));
            var started = false;
            LevelProgressDirector.StartAnimationsComplete += () => started = true;
            host.Load(GameplayScene.Name);
            Assert.True(host.RunUntil(() => started, 60 * 30), "the level never started");

            // A player looks at the board a moment before the first swap.
            host.Step(60);
            LevelAutoplay.PlayToEnd(host, new BotPolicy(BotPolicyKind.Aimless, Seed));

            // The game keeps the log of a lost attempt only; this one is kept however it ended.
            LevelProgressDirector.Instance!.Recorder.SaveLog();
        }

        return Directory.GetFiles(Path.Combine(data, LogSaver.LogsFolder), "*" + LogSaver.Extension, SearchOption.AllDirectories).Single();
    }

    private static (int Code, List<string> Actions) Replay(string file)
    {
        var output = new StringWriter();
        var console = Console.Out;
        Console.SetOut(output);
        int code;
        try
        {
            code = ReplayVerb.Run(new Options([file]));
        }
        finally
        {
            Console.SetOut(console);
        }

        return (code, [.. output.ToString().Split('\n').Where(line => ActionLine().IsMatch(line))]);
    }

    [GeneratedRegex(@"^\s*\d+\s+\d+\.\d+ s ")]
    private static partial Regex ActionLine();
}
