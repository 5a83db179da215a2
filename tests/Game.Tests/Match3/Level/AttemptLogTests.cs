/*
 * Records an attempt on a real level, saves and reloads its log, and replays it to show that seed
 * and actions alone bring back the same board. PlayByFinger makes each recorded move, LogSaver and
 * LogLoader carry the log through a file, and LogReplay feeds it to a second LevelScreen. The
 * other tests cover the JSON form, the reasons a damaged log is refused, and the limits of
 * LogPlayer. Logged captures the lines written at one log level while an action runs.
 */
using Glimmerdale.Engine;
using Ornica.Common;
using Ornica.Match3;
using Ornica.Match3.Logging;
using AttemptLog = Ornica.Match3.Logging.Log;
using Log = Glimmerdale.Engine.Log;

namespace Glimmerdale.Game.Tests.Match3.LevelFlow;

/// <summary>An attempt's log: written when it is lost, read back, refused when damaged, and played back to the same board.</summary>
public sealed class AttemptLogTests
{
    private const string LevelPath = "levels/A/003";
    private const int Seed = 23;
    private const int Moves = 5;

    [Fact]
    public void A_recorded_attempt_replays_to_the_same_board()
    {
        // These outlive the first screen, which is disposed before the replay starts so that the
        // two runs do not overlap.
        string[] board;
        AttemptLog read;
        List<LogUserAction> played;
        using (var screen = new LevelScreen(LevelPath, seed: Seed))
        {
            // Moves 0, 2 and 4 are followed by up to 90 frames of rest, moves 1 and 3 by none, so
            // the log also holds swaps made on a board still in motion.
            for (var move = 0; move < Moves; move++)
            {
                // Some moves come while the last one's falls are still landing, as a quick player's do.
                PlayByFinger(screen, restFrames: move % 2 == 0 ? 90 : 0);
            }

            // The board is read only after the last falls have landed; an earlier reading would
            // depend on the frame it was taken in.
            screen.Host.RunUntil(() => !screen.Map.IsHasActionsOnMap(), 60 * 30);
            board = BoardText.Rows(screen.Map);
            var log = screen.Director.Recorder.Current!;
            played = log.Actions!;
            Assert.Equal(Moves, played.Count);
            Assert.Equal(Seed, log.Seed);
            // The replay uses the log read back from disk, not the one in memory, so anything lost
            // in saving would show as a different board.
            LogSaver.SerializeLog(log);
            read = LogLoader.DeserializeLog(AppFiles.PathOf(LogSaver.PathOf(log)))!;
        }

        // A new run starts with nothing asked for, so the replay is asked for once the level is chosen.
        using var replay = new LevelScreen(LevelPath, seed: Seed, shape: _ => LogReplay.Request(read, read.GetActionsCount()));
        var player = LogReplay.Player!;
        // Reaching the last action is not the end of the run: its falls must still settle before
        // the boards can be compared.
        Assert.True(replay.Host.RunUntil(() => player.CurrentActionNumber == Moves, 60 * 120), $"the replay stopped at action {player.CurrentActionNumber}");
        replay.Host.RunUntil(() => !replay.Map.IsHasActionsOnMap(), 60 * 30);

        Assert.Equal(Seed, RandomForGameLogic.Seed);
        // The replay records a log of its own, so this compares when and where each swap was made
        // as well as where the board ended up.
        Assert.Equal(played.Select(Line), replay.Director.Recorder.Current!.Actions!.Select(Line));
        Assert.Equal(board, BoardText.Rows(replay.Map));
    }

    [Fact]
    public void A_lost_attempt_without_a_swap_writes_no_actions_and_the_file_reads_back_whole()
    {
        var log = new AttemptLog(12, 2, -5, "001001200", new DateTime(2026, 12, 29, 6, 0, 0, DateTimeKind.Utc), LogRecorder.Description);
        var text = LogSaver.ToJson(log);
        Assert.Contains("\"Actions\": null", text, StringComparison.Ordinal);
        // The path is built from the level number, then the level ID and the try number: 12,
        // 001001200 and 2.
        Assert.Equal("Logs/12/001001200_2.bl", LogSaver.PathOf(log));

        log.AddUserAction(new LogUserAction(1, 3.5f, new Vector2Int(2, 3), new Vector2Int(3, 3)));
        text = LogSaver.ToJson(log);
        // The vector's derived values are written too: (2, 3) gives 2 * 2 + 3 * 3 = 13. Reading
        // the text back must cope with these extra fields.
        Assert.Contains("\"sqrMagnitude\": 13", text, StringComparison.Ordinal);
        var back = LogLoader.Parse(text, "log");
        Assert.Equal((12, 2, -5, "001001200", log.StartTime), (back.LevelNumber, back.TryNumber, back.Seed, back.LevelID, back.StartTime));
        Assert.Equal(Line(log.Actions![0]), Line(back.GetActionByIndex(0)!));
    }

    /// <summary>
    /// The first four texts cannot be read as a log at all. The rest are well-formed JSON that
    /// breaks a rule: level numbers start at 1, an ID is required, actions count up from 1, a swap
    /// joins neighbouring cells, and times do not run backwards.
    /// </summary>
    [Theory]
    [InlineData("", "the file is empty")]
    [InlineData("{\"LevelNumber\": 3, \"LevelID\": ", "not an attempt log")]
    [InlineData("[1, 2]", "not an attempt log")]
    [InlineData("{\"LevelNumber\": \"three\", \"LevelID\": \"a\"}", "not an attempt log")]
    [InlineData("{\"LevelNumber\": 0, \"LevelID\": \"a\"}", "\"LevelNumber\" must be 1 or more")]
    [InlineData("{\"LevelNumber\": 3}", "\"LevelID\" is missing")]
    [InlineData("{\"LevelNumber\": 3, \"LevelID\": \"a\", \"Actions\": [{\"Number\": 2, \"Time\": 1, \"From\": {\"x\": 1, \"y\": 1}, \"To\": {\"x\": 1, \"y\": 2}}]}", "action 1 is numbered 2")]
    [InlineData("{\"LevelNumber\": 3, \"LevelID\": \"a\", \"Actions\": [{\"Number\": 1, \"Time\": 1, \"From\": {\"x\": 1, \"y\": 1}, \"To\": {\"x\": 3, \"y\": 1}}]}", "which are not neighbours")]
    [InlineData("{\"LevelNumber\": 3, \"LevelID\": \"a\", \"Actions\": [{\"Number\": 1, \"Time\": 4, \"From\": {\"x\": 1, \"y\": 1}, \"To\": {\"x\": 1, \"y\": 2}}, {\"Number\": 2, \"Time\": 2, \"From\": {\"x\": 1, \"y\": 1}, \"To\": {\"x\": 1, \"y\": 2}}]}", "before the one ahead of it")]
    public void A_damaged_log_is_refused_with_the_file_and_the_reason(string text, string reason)
    {
        // Parse throws and puts the name it was given first in the message, while DeserializeLog
        // below logs the same reason under the file's path and returns null.
        var error = Assert.Throws<InvalidDataException>(() => LogLoader.Parse(text, "Logs/3/a_1.bl"));
        Assert.StartsWith("Logs/3/a_1.bl: ", error.Message, StringComparison.Ordinal);
        Assert.Contains(reason, error.Message, StringComparison.Ordinal);

        // The random part of the name keeps cases and parallel runs from sharing a file.
        var file = Path.Combine(Path.GetTempPath(), "glimmerdale-damaged-" + Guid.NewGuid().ToString("N") + ".bl");
        File.WriteAllText(file, text);
        var errors = Logged(LogLevel.Error, () => Assert.Null(LogLoader.DeserializeLog(file)));
        File.Delete(file);
        Assert.Contains(errors, e => e.StartsWith(file, StringComparison.Ordinal) && e.Contains(reason, StringComparison.Ordinal));
    }

    [Fact]
    public void The_player_refuses_what_it_cannot_do_and_keeps_its_speed_within_bounds()
    {
        using var host = new HeadlessHost(1);
        var player = new Node("Player").AddComponent<LogPlayer>();
        Assert.Equal(["Log not specified!"], Logged(LogLevel.Error, player.PlayNextAction));

        // This log has no actions, so stepping either way finds nothing to play.
        player.CurrentLog = new AttemptLog(1, 1, 1, "a", DateTime.UnixEpoch, LogRecorder.Description);
        // Only lines starting with "No" are compared, which lets the player give other warnings on
        // the way.
        Assert.Equal(["No more moves to play!"], Logged(LogLevel.Warning, player.PlayPreviousAction).Where(w => w.StartsWith("No", StringComparison.Ordinal)));
        Assert.Contains("No more moves to play!", Logged(LogLevel.Warning, player.PlayNextAction));

        // 5 and -5 lie outside the allowed range on either side, so each call must end exactly on
        // a bound.
        player.ChangeSpeedTo(5);
        Assert.Equal(LogPlayer.MaxSpeed, player.SpeedMultiplier);
        player.ChangeSpeedTo(-5);
        Assert.Equal(LogPlayer.MinSpeed, player.SpeedMultiplier);
    }

    // A swipe handed over as a finger's is, at the start of a step, and then the board is let be for a while.
    private static void PlayByFinger(LevelScreen screen, int restFrames)
    {
        // A move is chosen only once input is open and a swap exists. If the wait runs out with no
        // swap on the board, the use of move below throws.
        screen.Host.RunUntil(() => screen.Map.InputEnabled && FirstMove(screen) != null, 60 * 30);
        var move = FirstMove(screen)!;
        // The recorder may have no log yet, and a log without swaps has null Actions; both count
        // as zero.
        var confirmed = screen.Director.Recorder.Current?.Actions?.Count ?? 0;
        // Posting makes the swipe run inside the host's next step, where real input arrives,
        // rather than between two steps.
        MainThread.Post(() => BoardGestures.Swipe(screen.Map, move.Indices.x, move.Indices.y, move.MoveType));
        Assert.True(screen.Host.RunUntil(() => (screen.Director.Recorder.Current?.Actions?.Count ?? 0) > confirmed, 60 * 5), "the swap was not taken");
        // restFrames is an upper limit: the wait ends early once the board is still, and with 0
        // only the seven steps below separate this move from the next.
        screen.Host.RunUntil(() => !screen.Map.IsHasActionsOnMap(), restFrames);
        screen.Host.Step(7);
    }

    /// <summary>
    /// A hint with direction NONE sets a booster off where it stands, which is no swap, so it is
    /// passed over.
    /// </summary>
    private static MoveHint? FirstMove(LevelScreen screen) =>
        MatchHelper.GrabMoves(screen.Map.Cells).FirstOrDefault(m => m.MoveType != Enumerations.eCellDirection.NONE);

    /// <summary>
    /// Time is rounded to three decimals, so two actions compare equal when they agree to the
    /// millisecond.
    /// </summary>
    private static string Line(LogUserAction action) => $"{action.Number} {action.Time:0.000} {action.From}->{action.To}";

    /// <summary>
    /// Keeps lines of exactly the given level, not the more severe ones. The sink is removed even
    /// when act throws, since otherwise it would go on collecting lines from later code.
    /// </summary>
    private static List<string> Logged(LogLevel level, Action act)
    {
        var lines = new List<string>();
        void Sink(LogLevel at, string text)
        {
            if (at == level)
            {
                lines.Add(text);
            }
        }

        Log.AddSink(Sink);
        try
        {
            act();
        }
        finally
        {
            Log.RemoveSink(Sink);
        }

        return lines;
    }
}
