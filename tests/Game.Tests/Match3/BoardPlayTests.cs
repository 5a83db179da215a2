using Ornica.Common;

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
        Assert.All(rows.Take(4), r => Assert.DoesNotContain('_', r));
        Assert.NotEqual("RRBRYBGYBGY", rows[2]);
    }
}
