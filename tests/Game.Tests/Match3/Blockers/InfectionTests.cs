using Glimmerdale.Scenes.Match3;
using Ornica.Common;
using Ornica.FX;
using Ornica.Match3;

namespace Glimmerdale.Game.Tests.Match3.Blockers;

/// <summary>The growth takes a cell after every move that left it alone, and raises its goal each time.</summary>
public sealed class InfectionTests
{
    private static int Infected(Play play) => play.Map.AllCells().Count(c => c.GetActiveEntity(false)?.Mechanic == MechanicType.Infection);

    [Fact]
    public void Each_quiet_move_spreads_it_once_and_raises_the_goal()
    {
        // The growth stands at the far right; the moves are made at the left, well away from it.
        string[] rows =
        [
            "BGYBGYBGYBG",
            "GYBGYBGYBGY",
            "RRBRYBGYBGX",
            "YBRGBGYBGYB",
            "BGYBGYBGYBG",
        ];
        using var play = Play.Board(rows, tiles: "White Cyan Magenta", goal: "Infection 1", extra: "legend\nX = Infection");
        Assert.Equal(1, Infected(play));
        play.Swipe(2, 3, Enumerations.eCellDirection.UP);
        play.Settle();
        Assert.Equal(2, Infected(play));
        Assert.Equal(2, play.Director.RemainingOf(Match3Catalogue.Piece("Infection").Family!));

        // Below is tried first: the cell under the growth is taken.
        Assert.Equal(MechanicType.Infection, play.Cell(10, 3).GetActiveEntity(false)?.Mechanic);
        Assert.Equal(0, InfectionBehaviour.PendingSpreads);
    }

    [Fact]
    public void A_move_that_clears_a_growth_by_matching_beside_it_does_not_spread()
    {
        // The growth is right above the middle of the line the swipe makes.
        string[] rows =
        [
            "BGYBGYBGYBG",
            "GXBGYBGYBGY",
            "RGRYBGYBGYB",
            "BRYBGYBGYBG",
        ];
        using var play = SwipeBesideGrowth(rows, "X = Infection");
        Assert.Equal(0, Infected(play));
        Assert.Equal(0, play.Director.RemainingOf(Match3Catalogue.Piece("Infection").Family!));
    }

    [Fact]
    public void A_growth_goal_counts_only_the_growth_that_can_be_cleared()
    {
        // A stone growth sits walled off by ice in the corner; clearing the one soft growth must finish the goal.
        string[] rows =
        [
            "BGYBGYBGYIU",
            "GXBGYBGYBGI",
            "RGRYBGYBGYB",
            "BRYBGYBGYBG",
        ];
        using var play = SwipeBesideGrowth(rows, "X = Infection\nU = InfectionUndestroyable\nI = Red Ice");
        Assert.Equal("InfectionUndestroyable", play.Cell(10, 0).GetActiveEntity(false)?.name);
        Assert.Equal(0, play.Director.RemainingOf(Match3Catalogue.Piece("Infection").Family!));
        Assert.True(play.Director.IsGameWon, "a stone growth kept the growth goal open");
    }

    [Fact]
    public void The_undestroyable_kind_survives_a_rocket_flares_up_as_the_growth_spreads_and_ice_is_never_taken()
    {
        // The undestroyable growth sits in the rocket's row with ice below it: the spread must go up instead.
        string[] rows =
        [
            "BGYBGYBGYBG",
            "GYBGYBGYBGY",
            "YBGY-UYBGYB",
            "BGYBGIBGYBG",
        ];
        using var play = Play.Board(rows, tiles: "White Cyan Magenta", goal: "Infection 1", extra: "legend\nU = InfectionUndestroyable\nI = Red Ice");
        var flare = Assert.Single(TileManager.Instance!.Flaring);
        var flared = 0;
        flare.StateEntered += (_, state) => flared += state.IsName(InfectionTemplates.FireState) ? 1 : 0;
        play.DoubleTap(4, 2);
        play.Settle();
        Assert.Equal(1, flared);
        Assert.Equal("InfectionUndestroyable", play.Cell(5, 2).GetActiveEntity(false)?.name);
        Assert.Equal("Ice", play.Cell(5, 3).GetActiveEntity(false)?.name);
        Assert.Equal("Infection", play.Cell(5, 1).GetActiveEntity(false)?.name);
    }

    // A goal of one growth, and the swipe that lines up three right under the growth at column 1.
    private static Play SwipeBesideGrowth(string[] rows, string legend)
    {
        var play = Play.Board(rows, tiles: "White Cyan Magenta", goal: "Infection 1", extra: "legend\n" + legend);
        play.Swipe(1, 3, Enumerations.eCellDirection.UP);
        play.Settle();
        return play;
    }
}
