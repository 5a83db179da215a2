/*
 * Plays small drawn boards through a swipe or a removed piece, lets them come to rest and checks
 * where the pieces ended up. One board covers a plain match and refill, the other a fall through a
 * portal.
 */
using Ornica.Common;
using Ornica.FX;

namespace Glimmerdale.Game.Tests.Match3;

public sealed class BoardPlayTests
{
    [Fact]
    public void A_swap_that_lines_up_three_clears_them_and_the_column_refills()
    {
        using var play = Play.Board(
        [
            "BGYBGYBGYBG",
            "GYBGYBGYBGY",
            "RRBRYBGYBGY",
            "YBGYBGYBGYB",
        ]);
        play.Swipe(2, 2, Enumerations.eCellDirection.RIGHT);
        play.Settle();
        var rows = play.Rows();
        Assert.Equal(1, play.Director.MovesMade);
        // Only the four drawn rows are checked, where an underscore would mark a cell left empty.
        Assert.All(rows.Take(4), r => Assert.DoesNotContain('_', r));
        Assert.NotEqual("RRBRYBGYBGY", rows[2]);
    }

    [Fact]
    public void A_piece_falls_into_a_portal_over_a_gap_and_comes_out_of_its_exit()
    {
        // The portal's mouth is (3, 2), its exit (3, 4), with a hole between them.
        using var play = Play.Board(
        [
            "BGYBGYBGYBG",
            "GYBGYBGYBGY",
            "YBGYBGYBGYB",
            "BGY#GYBGYBG",
            "GYBGYBGYBGY",
        ], extra: "portal 3 2 -> 3 4");
        // The objects are kept from before the fall, so the checks below prove that these very
        // pieces moved, not that new ones took their places.
        var mouth = play.Cell(3, 2).GetActiveMechanicsObject();
        var above = play.Cell(3, 1).GetActiveMechanicsObject();

        play.Cell(3, 4).DestroyActiveEntity(false, true, BoosterType.None);
        play.Idle();

        Assert.Same(mouth, play.Cell(3, 4).GetActiveMechanicsObject());
        Assert.Same(above, play.Cell(3, 2).GetActiveMechanicsObject());
        Assert.Null(play.Cell(3, 3).GetActiveEntity(false));
        Assert.All(new[] { (3, 0), (3, 1), (3, 2), (3, 4) }, p => Assert.NotNull(play.Cell(p.Item1, p.Item2).GetActiveEntity(false)));
        Assert.DoesNotContain(play.Map.AllCells(), c => c.IsHold);
    }
}
