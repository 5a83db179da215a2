using Glimmerdale.Engine;
using Ornica.Common;
using Ornica.Match3;

namespace Glimmerdale.Game.Tests.Match3;

public sealed class SwapTests
{
    private static readonly string[] Rows =
    [
        "BGYBGYBGYBG",
        "GYBGYBGYBGY",
        "RRBRYBGYBGY",
        "YBGYBGYBGYB",
    ];

    [Fact]
    public void A_swap_that_matches_nothing_slides_back_and_costs_no_move()
    {
        using var play = Play.Board(Rows);
        var swaps = 0;
        PlayingMap.SwapFinished += () => swaps++;
        play.Swipe(0, 0, Enumerations.eCellDirection.RIGHT);
        play.Idle();
        Assert.Equal(Rows[0], play.Rows()[0]);
        Assert.Equal(0, play.Director.MovesMade);

        // Once when the swap-back starts, once when it ends.
        Assert.Equal(2, swaps);
    }

    [Fact]
    public void Tapping_two_neighbours_swaps_them_like_a_drag()
    {
        using var play = Play.Board(Rows);
        play.Tap(2, 2);
        play.Host.Step(2);
        play.Tap(3, 2);
        play.Settle();
        Assert.Equal(1, play.Director.MovesMade);
        Assert.Equal('B', play.Rows()[2][3]);
    }

    [Fact]
    public void A_drag_into_a_hole_or_off_the_board_bumps_the_piece_and_changes_nothing()
    {
        using var play = Play.Board(Rows);
        play.Swipe(0, 3, Enumerations.eCellDirection.DOWN);
        play.Swipe(0, 0, Enumerations.eCellDirection.UP);
        play.Idle();
        Assert.Equal(Rows, play.Rows().Take(4));
        Assert.Equal(0, play.Director.MovesMade);
    }

    [Fact]
    public void An_idle_board_hints_a_move_after_three_seconds()
    {
        using var play = Play.Board(Rows);
        var move = play.Map.PossibleMove;
        Assert.NotNull(move);
        var hinted = play.Cell(move.Indices.x, move.Indices.y).ActiveMechanicsContainer!.GetActiveMechanics()!;
        var home = hinted.Transform.LocalPosition;
        play.Host.RunSeconds(2.8f);
        Assert.Equal(home, hinted.Transform.LocalPosition);
        play.Host.RunSeconds(0.5f);
        Assert.NotEqual(home, hinted.Transform.LocalPosition);
    }

    [Fact]
    public void A_board_without_moves_is_shuffled_into_one_with_a_move_and_no_ready_match()
    {
        using var play = Play.Board(
        [
            "BGYBGYBGYBG",
            "GYBGYBGYBGY",
            "YBGYBGYBGYB",
            "BGYBGYBGYBG",
        ], tiles: "Blue Green Yellow");
        Assert.NotNull(MatchHelper.GetMove(play.Map.Cells));
        Assert.All(play.Map.AllCells().Where(c => c.EnabledCell), c => Assert.False(new MapWorker().MatchReview(c, false, false)));
        Assert.Equal(0, play.Director.MovesMade);
    }
}
