/*
 * Plays short levels on small boards to check what special pieces give back: boosters from a gift
 * box, extra moves from a move piece, beams from a matched butterfly, and butterflies queued by
 * counting reds. Each test builds its own board from letter rows and level text, makes a real
 * swipe or double tap, lets the board settle, then reads the map and the director. The butterfly
 * queue hangs on a static instance rather than on the board, so the test that counts its entries
 * empties it first.
 */
using Glimmerdale.Engine;
using Glimmerdale.Scenes.Match3;
using Ornica.Common;
using Ornica.Match3;

namespace Glimmerdale.Game.Tests.Match3.Blockers;

/// <summary>Pieces that give something back when they go: gift boxes let out boosters, move pieces add moves.</summary>
public sealed class GoalPieceTests
{
    // The piece sits in row 1 above the middle red; the red swiped up from row 3 makes the line of three beside it.
    private static readonly string[] Rows =
    [
        "BGYBGYBGYBG",
        "GXBGYBGYBGY",
        "RGRYBGYBGYB",
        "BRYBGYBGYBG",
    ];

    /// <summary>
    /// An opened single box must give a count within the bonus bounds, so 2 to 3 allows two or
    /// three rockets. The GiftBox2 row has the same bounds but expects none, because one match only
    /// turns it into a GiftBox.
    /// </summary>
    public static TheoryData<string, string, int, int, int, int, string> GiftCases => new()
    {
        // legend, the level's odds, bonus bounds, how many boosters may show up and of which kinds
        { "GiftBox", "", 0, 0, 0, 0, "" },
        { "GiftBox", "", 2, 3, 2, 3, "RocketHorizontal" },
        { "GiftBox", "set BombWinBigProbability 100", 3, 3, 3, 3, "BombWinBig BombWinMega" },
        { "GiftBox2", "", 2, 3, 0, 0, "" },
    };

    [Theory]
    [MemberData(nameof(GiftCases))]
    public void An_opened_gift_box_lets_out_as_many_boosters_as_the_level_allows_of_the_kinds_its_odds_give(string box, string odds, int min, int max, int least, int most, string kinds)
    {
        var extra = $"set MinBonusAmount {min}\nset MaxBonusAmount {max}\n{odds}\nlegend\nX = {box}";
        using var play = Play.Board(Rows, tiles: "White Cyan Magenta", goal: "GiftBox 1", extra: extra);
        play.Swipe(1, 3, Enumerations.eCellDirection.UP);
        play.Settle();
        play.Idle();
        var boosters = play.Map.AllCells().Select(c => c.GetActiveEntity(false)).Where(e => e?.Type == Enumerations.EntityType.Booster).ToList();
        Assert.InRange(boosters.Count, least, most);
        // With no boosters on the board this passes without looking at the kinds, so the range
        // check above carries the zero cases.
        Assert.All(boosters, b => Assert.Contains(b!.name, kinds.Split(' ')));
        Assert.DoesNotContain(play.Map.AllCells(), c => c.IsHold);
        var left = play.Director.RemainingOf(Match3Catalogue.Piece("GiftBox").Family!);
        Assert.Equal(box == "GiftBox" ? 0 : 1, left);
        if (box != "GiftBox")
        {
            Assert.Equal("GiftBox", play.Cell(1, 1).GetActiveEntity(false)?.name);
        }
    }

    [Theory]
    [InlineData("AdditionalMove2", 2)]
    [InlineData("AdditionalMove5", 5)]
    public void A_move_piece_collected_beside_a_match_adds_its_moves(string piece, int worth)
    {
        using var play = Play.Board(Rows, tiles: "White Cyan Magenta", moves: 10, goal: "Red 30", extra: $"legend\nX = {piece}");
        play.Swipe(1, 3, Enumerations.eCellDirection.UP);
        play.Settle();
        // The swipe takes the count from 10 to 9, and the bonus may land after the board has
        // settled. A bonus that never comes runs out the 180 steps and fails on the next line.
        play.Host.RunUntil(() => play.Director.FlowLevel!.LimitCount != 9, 60 * 3);
        Assert.Equal(10 - 1 + worth, play.Director.FlowLevel!.LimitCount);
        Assert.NotEqual(piece, play.Cell(1, 1).GetActiveEntity(false)?.name);
    }

    /// <summary>
    /// The piece sits directly above the rocket's row. The double tap costs one move, so 9 left
    /// also shows that the piece's three were not paid out, which would give 12.
    /// </summary>
    [Fact]
    public void A_rocket_flying_past_a_move_piece_leaves_it()
    {
        string[] rows =
        [
            "BGYBGYBGYBG",
            "GYBGYXGYBGY",
            "YBGY-BYBGYB",
            "BGYBGYBGYBG",
        ];
        using var play = Play.Board(rows, tiles: "White Cyan Magenta", moves: 10, extra: "legend\nX = AdditionalMove3");
        play.DoubleTap(4, 2);
        play.Settle();
        Assert.Equal("AdditionalMove3", play.Cell(5, 1).GetActiveEntity(false)?.name);
        Assert.Equal(9, play.Director.FlowLevel!.LimitCount);
    }

    [Fact]
    public void A_butterfly_matched_as_its_colour_beams_at_three_cells_and_the_board_settles()
    {
        string[] rows = ["BGYBGYBGYBG", "GYBGYBGYBGY", "FGRYBGYBGYB", "BRYBGYBGYBG"];
        using var play = Play.Board(rows, tiles: "White Cyan Magenta", extra: "legend\nF = RedButterfly");
        play.Swipe(1, 3, Enumerations.eCellDirection.UP);
        MagicBallController? run = null;
        // The beams have to be caught in flight, since their targets are held only until the board
        // settles; the end of the test checks that every hold is gone.
        Assert.True(play.Host.RunUntil(() => (run = Node.FindObjectOfType<MagicBallController>()) is { Targets.Count: > 0 }, 60 * 3));
        Assert.Equal(ButterflyBehaviour.TargetsCount, run!.Targets.Distinct().Count());
        Assert.All(run.Targets, t => Assert.True(t.IsHold));

        play.Settle();
        play.Idle();
        Assert.DoesNotContain(play.Map.AllCells(), c => c.IsHold);
        // The line is two plain reds and the butterfly, so coming down from 30 to 27 needs the
        // butterfly to count as a red.
        Assert.True(play.Director.RemainingOf(Match3Catalogue.Piece("Red").Family!) <= 30 - 3);
    }

    /// <summary>
    /// Only going past the number triggers: 2 of 2 is kept, while 3 starts again from 0 and queues
    /// one butterfly. A disabled colour also returns to 0 but queues nothing.
    /// </summary>
    public static TheoryData<bool, int, int, int> ButterflyCounts => new()
    {
        // enabled, count written, count kept, butterflies queued (the level's number is 2)
        { true, 2, 2, 0 },
        { true, 3, 0, 1 },
        { false, 3, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(ButterflyCounts))]
    public void A_colour_counted_past_the_levels_number_queues_its_butterfly(bool enabled, int written, int kept, int queued)
    {
        var extra = $"set RedButterflyEnabled {enabled.ToString().ToLowerInvariant()}\nset RedButterflyNum 2\nlegend\nX = Yellow";
        using var play = Play.Board(Rows, tiles: "White Cyan Magenta", extra: extra);
        var queue = SuccumbManager.Instance.ButterfliesList;
        queue.Clear();
        // The assignment itself does the work: the setter compares, resets and queues, so no move
        // is played.
        play.Director.RedAmount = written;
        Assert.Equal(kept, play.Director.RedAmount);
        Assert.Equal(queued, queue.Count(b => b.name == "RedButterfly"));
    }

    [Fact]
    public void Spawned_reds_past_the_levels_number_come_down_as_a_red_butterfly()
    {
        // With the number at 0, a single counted red is already past it.
        const string extra = "set FollowGlobalSettings false\nset baseZ 100\nset RedButterflyEnabled true\nset RedButterflyNum 0\nlegend\nX = Yellow";
        using var play = Play.Board(Rows, tiles: "Red White Cyan", extra: extra);
        bool Seen() => play.Map.AllCells().Any(c => c.GetActiveEntity(false)?.name == "RedButterfly");

        // The counted reds are queued at once; butterflies take red places in the batches after them.
        var seen = false;
        for (var move = 0; move < 8 && !seen; move++)
        {
            var hint = MatchHelper.GrabMoves(play.Map.Cells).First(m => m.MoveType != Enumerations.eCellDirection.NONE);
            var turns = play.Director.TurnsEnded;
            // Looks for the butterfly on every step, as one could land and be matched before the
            // turn ends. The turn count must also rise, or a board that has not yet reacted to the
            // swipe would pass for a finished one.
            bool TurnOver()
            {
                seen |= Seen();
                return play.Director.TurnsEnded > turns && !play.Map.IsHasActionsOnMap();
            }

            play.Swipe(hint.Indices.x, hint.Indices.y, hint.MoveType);
            Assert.True(play.Host.RunUntil(TurnOver, Play.MaxSettleSteps));
        }

        Assert.True(seen);
        play.Idle();
        Assert.DoesNotContain(play.Map.AllCells(), c => c.IsHold);
    }
}
