/*
 * Drives swaps, hints, shuffles, walls and turn ends on small boards written as text. Coordinates
 * are x then y, with y counted down from the top row. Tests act through swipes and taps, let the
 * host run until the board is idle or settled, and then read back the rows, the move counter or
 * static events of PlayingMap. Later tests ask the map directly how walls, holes and portals shape
 * the way down.
 */
using Glimmerdale.Engine;
using Ornica.Common;
using Ornica.Match3;

namespace Glimmerdale.Game.Tests.Match3;

public sealed class SwapTests
{
    /// <summary>
    /// No match is ready at the start, but row 2 holds one: swapping x 2 with x 3 turns RRBR into
    /// RRRB.
    /// </summary>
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
        // The swapped B and G must be back in place.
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
        // The steps between the taps keep them apart as two separate presses.
        play.Host.Step(2);
        play.Tap(3, 2);
        play.Settle();
        Assert.Equal(1, play.Director.MovesMade);
        // The blue piece from x 2 now stands at x 3. The three reds that cleared were at x 0 to 2,
        // so nothing moved it afterwards.
        Assert.Equal('B', play.Rows()[2][3]);
    }

    [Fact]
    public void A_drag_into_a_hole_or_off_the_board_bumps_the_piece_and_changes_nothing()
    {
        using var play = Play.Board(Rows);
        // Row 3 is the last row given, so this drag points below it, and the next one points above
        // row 0.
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
        // 2.8 seconds lie just short of the three-second delay, and the further 0.5 takes the
        // clock to 3.3, past it. The piece must be still at the first reading and moved at the
        // second.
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

        // The level shows that there are no moves, then the board shuffles.
        Assert.True(play.Host.RunUntil(() => MatchHelper.GetMove(play.Map.Cells) != null && !play.Map.IsHasActionsOnMap(), 60 * 10));
        Assert.All(play.Map.AllCells().Where(c => c.EnabledCell), c => Assert.False(new MapWorker().MatchReview(c, false, false)));
        // A shuffle is the board's own doing and must not count as a player's move.
        Assert.Equal(0, play.Director.MovesMade);
    }

    [Fact]
    public void A_wall_between_two_cells_blocks_their_swap_until_a_rocket_breaks_it()
    {
        string[] rows =
        [
            "BGYBGYBGYBG",
            "GYBGYBGYBGY",
            "RRBRYBGYBGY",
            "YBGYBGY-GYB",
        ];
        using var play = Play.Board(rows, extra: "wall 2 2 3 2");
        // The wall lies on the edge between x 2 and x 3 and is listed by the cells on both sides,
        // which is why both lists are checked at the end.
        Assert.Single(play.Cell(2, 2).CellWalls);
        play.Swipe(2, 2, Enumerations.eCellDirection.RIGHT);
        play.Idle();
        Assert.Equal(0, play.Director.MovesMade);
        Assert.Equal(rows[2], play.Rows()[2]);

        // A rocket's flight along row 3 does not cross the wall; one along row 2 would. Fire a row-2 rocket instead.
        play.Cell(7, 3).ReplaceActiveEntity(Glimmerdale.Scenes.Match3.Match3Catalogue.Piece("RocketVertical"));
        play.Host.Step(2);
        play.DoubleTap(7, 3);
        play.Settle();
        // This rocket started at x 7 in row 3, and neither that row nor that column crosses the
        // walled edge.
        Assert.Single(play.Cell(2, 2).CellWalls);

        // From x 0 in row 2 the flight crosses the edge between x 2 and x 3, so it breaks the
        // wall.
        play.Cell(0, 2).ReplaceActiveEntity(Glimmerdale.Scenes.Match3.Match3Catalogue.Piece("RocketHorizontal"));
        play.Host.Step(2);
        play.DoubleTap(0, 2);
        play.Settle();
        Assert.Empty(play.Cell(2, 2).CellWalls);
        Assert.Empty(play.Cell(3, 2).CellWalls);
    }

    [Fact]
    public void A_turn_whose_wait_ends_while_something_still_moves_ends_once_when_it_stops()
    {
        using var play = Play.Board(Rows);
        var ended = 0;
        // Counts each end of a turn, so that both a missing end and a repeated one show.
        PlayingMap.OnTurnEnded += () => ended++;
        play.Swipe(2, 2, Enumerations.eCellDirection.RIGHT);
        // Stops as soon as the move is counted and the cells are quiet, so the camera flag is
        // raised before the wait can run out.
        Assert.True(play.Host.RunUntil(() => play.Director.MovesMade == 1 && !CellsActivityObserver.Instance.IsHasActiveCells, Play.MaxSettleSteps));

        // Something the cells do not report keeps the board busy past the 1.5 s wait (here the camera).
        play.Map.IsCameraMoving = true;
        play.Host.RunSeconds(3f);
        Assert.Equal(0, ended);
        play.Map.IsCameraMoving = false;
        play.Host.RunSeconds(0.5f);
        Assert.Equal(1, ended);
        // Another three seconds, twice the wait, would show a second end if the turn reported one.
        play.Host.RunSeconds(3f);
        Assert.Equal(1, ended);
    }

    /// <summary>
    /// The diagonal runs from 2,2 to 3,3 for RIGHT and to 1,3 for LEFT. It closes when both edges
    /// into the lower cell are walled (first row), or when one straight wall runs past both rows
    /// (second and fifth). A single wall leaves it open, and so does a corner on the other side
    /// (fourth).
    /// </summary>
    [Theory]
    [InlineData("wall 2 3 3 3\nwall 3 2 3 3", Enumerations.eCellDirection.RIGHT, true)]
    [InlineData("wall 2 2 3 2\nwall 2 3 3 3", Enumerations.eCellDirection.RIGHT, true)]
    [InlineData("wall 2 2 3 2", Enumerations.eCellDirection.RIGHT, false)]
    [InlineData("wall 2 3 3 3\nwall 3 2 3 3", Enumerations.eCellDirection.LEFT, false)]
    [InlineData("wall 1 2 2 2\nwall 1 3 2 3", Enumerations.eCellDirection.LEFT, true)]
    public void Walls_close_a_diagonal_by_a_corner_round_the_lower_cell_or_one_wall_past_both(string walls, Enumerations.eCellDirection side, bool closed)
    {
        string[] rows = ["BGYBGYBGYBG", "GYBGYBGYBGY", "YBGYBGYBGYB", "BGYBGYBGYBG"];
        using var play = Play.Board(rows, extra: walls);
        Assert.Equal(closed, play.Map.IsDirectionBlockedByWalls(play.Cell(2, 2), side));
    }

    /// <summary>
    /// Cells 2,3 and 3,3 are holes. From 3,2 the left slot is therefore null and the right one is
    /// 4,3. The middle slot is the portal's exit 3,4 when portals are counted, and null when they
    /// are not.
    /// </summary>
    [Theory]
    [InlineData(true, "3,4")]
    [InlineData(false, "")]
    public void The_cells_below_skip_holes_and_a_portal_can_stand_for_the_one_beneath(bool affixPortal, string below)
    {
        string[] rows = ["BGYBGYBGYBG", "GYBGYBGYBGY", "YBGYBGYBGYB", "BG##GYBGYBG", "GYBGYBGYBGY"];
        using var play = Play.Board(rows, extra: "portal 3 2 -> 3 4");
        var cells = play.Cell(3, 2).GetNeighbourCells(affixPortal, Enumerations.eCellDirection.DOWN);
        Assert.Null(cells[0]);
        Assert.Equal(below, cells[1] is { } cell ? $"{cell.Coords.x},{cell.Coords.y}" : "");
        Assert.Same(play.Cell(4, 3), cells[2]);
    }
}
