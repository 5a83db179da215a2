/*
 * Plays whole levels with random but repeatable input and checks the board after each turn. A run
 * loads a level with a seed, lists the possible moves, picks one, sends it as a swipe or double
 * tap, and waits for the board to settle. AssertSound then looks for cells left busy, empty or
 * matched. A second test lets the bot component make the moves and uses the same check.
 */
using Glimmerdale.Engine;
using Glimmerdale.Scenes.Match3;
using Ornica.Common;
using Ornica.Match3;

namespace Glimmerdale.Game.Tests.Match3;

/// <summary>Seeded random play through the pointer: after every turn the board must be sound.</summary>
public sealed class RandomPlayTests
{
    private const int MovesPerRun = 12;

    /// <summary>Levels and fixtures that between them use holes, gravity to every side, portals, field generators and every piece.</summary>
    public static TheoryData<string, int> Runs()
    {
        // Sixteen levels with three seeds each give 48 cases.
        var runs = new TheoryData<string, int>();
        foreach (var level in new[] { "levels/A/001", "levels/A/003", "levels/A/006", "levels/A/019", "levels/A/020", "levels/A/025", "levels/A/031", "levels/A/033", "levels/A/051", "levels/A/055", "levels/fixtures/mixed", "levels/fixtures/boosters", "levels/fixtures/blockers", "levels/fixtures/growth", "levels/fixtures/totems", "levels/Christmas/002" })
        {
            foreach (var seed in new[] { 3, 17, 42 })
            {
                runs.Add(level, seed);
            }
        }

        return runs;
    }

    [Theory]
    [MemberData(nameof(Runs))]
    public void Every_turn_ends_on_a_sound_board(string levelPath, int seed)
    {
        using var play = Play.FromText(LevelText(levelPath), seed);
        // The choice of moves has its own generator, apart from the game's, so a failing level and
        // seed can be replayed with the same picks.
        var chooser = new Random(seed);
        // A run ends early when the move limit is used up or the goals are met, since the level
        // takes no further turns to check.
        for (var move = 0; move < MovesPerRun && play.Director.FlowLevel!.LimitCount > 0 && !play.Director.IsLevelComplete(); move++)
        {
            var moves = MatchHelper.GrabMoves(play.Map.Cells);
            if (moves.Count == 0)
            {
                // No move: the board must shuffle by itself and offer one.
                play.Settle();
                Assert.NotEmpty(MatchHelper.GrabMoves(play.Map.Cells));
                // The shuffle uses up one pass of the loop, so a run may make fewer than twelve
                // moves.
                continue;
            }

            // A booster kind without a run of its own cannot be set off by a tap; such taps are left out.
            var playable = moves.Where(m => m.MoveType != Enumerations.eCellDirection.NONE
                || play.Cell(m.Indices.x, m.Indices.y).GetActiveEntity(false)?.Behaviour != null).ToList();
            if (playable.Count == 0)
            {
                break;
            }

            var pick = playable[chooser.Next(playable.Count)];
            // NONE marks a piece that is set off where it stands, so it gets a double tap; other
            // moves carry the direction to swipe.
            if (pick.MoveType == Enumerations.eCellDirection.NONE)
            {
                play.DoubleTap(pick.Indices.x, pick.Indices.y);
            }
            else
            {
                play.Swipe(pick.Indices.x, pick.Indices.y, pick.MoveType);
            }

            // AssertSound accepts no cell in motion, so the turn has to come to rest first.
            play.Settle();
            AssertSound(play, $"{levelPath} seed {seed} move {move + 1}");
        }
    }

    [Fact]
    public void In_bot_mode_the_board_plays_its_own_hints_and_every_turn_ends_sound()
    {
        using var play = Play.FromText(LevelText("levels/fixtures/boosters"), 7);
        new Node("BotManager").AddComponent<BotManager>();
        for (var turn = 1; turn <= 6; turn++)
        {
            play.EndTurn();
            AssertSound(play, $"bot turn {turn}");
        }

        // One of the six turns may pass without a counted move.
        Assert.True(play.Director.MovesMade >= 5);
    }

    private static void AssertSound(Play play, string when)
    {
        var picture = string.Join("\n", play.Rows());
        // Cells that no piece can reach may stay empty, so emptiness is a failure only for cells
        // in this set.
        var reachable = BoardReach.Reachable(play.Map);
        foreach (var cell in play.Map.AllCells().Where(c => c.EnabledCell))
        {
            var at = $"{when}, cell {cell.Coords}:\n{picture}";
            Assert.False(cell.IsHold || cell.IsSwapProcess || cell.DestroyProcess || cell.MarkedForDestroy || cell.IsGravityProcess || cell.IsAnim, "busy " + at);
            Assert.True(!reachable.Contains(cell) || cell.GetActiveEntity(false) != null, "empty " + at);
            // A match still standing here would be one the turn failed to clear.
            Assert.False(new MapWorker().MatchReview(cell, false, false), "ready match " + at);
        }

        Assert.False(play.Map.IsHasActionsOnMap(), when);
        // A resting board may be out of moves just before its shuffle, so it gets one more
        // settling before a move is demanded.
        if (MatchHelper.GetMove(play.Map.Cells) == null)
        {
            play.Settle();
            Assert.NotNull(MatchHelper.GetMove(play.Map.Cells));
        }
    }

    private static string LevelText(string path) => File.ReadAllText(Resources.FindFile(path + LevelFolders.Extension)!);
}
