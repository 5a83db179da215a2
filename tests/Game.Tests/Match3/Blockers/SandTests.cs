using Glimmerdale.Scenes.Match3;
using Ornica.Common;
using Ornica.FX;

namespace Glimmerdale.Game.Tests.Match3.Blockers;

/// <summary>Sand goes only when a destruction carries sand from a cell whose bare sand shows.</summary>
public sealed class SandTests
{
    [Theory]
    [InlineData("SandView Red", 0)]
    [InlineData("Red", 2)]
    public void A_match_through_an_activated_cell_clears_the_sand_of_all_its_cells(string middle, int left)
    {
        // Sand lies under the left red and under the cell the swiped red lands on; the middle red sits on bare sand or on nothing.
        string[] rows =
        [
            "BGYBGYBGYBG",
            "GYBGYBGYBGY",
            "SVgYBGYBGYB",
            "BGRBGYBGYBG",
        ];
        var extra = $"legend\nS = Sand Red\nV = {middle}\ng = Sand Green";
        using var play = Play.Board(rows, tiles: "White Cyan Magenta", goal: "Sand 2", extra: extra);
        play.Swipe(2, 3, Enumerations.eCellDirection.UP);
        play.Settle();
        Assert.Equal(1, play.Director.MovesMade);
        Assert.Equal(left, play.Director.RemainingOf(Match3Catalogue.Piece("Sand").Family!));
        var sandLeft = new[] { play.Cell(0, 2), play.Cell(2, 2) }.Count(c => c.GetAllMechanicsList().Any(m => m.Entity?.Kind == EntityKind.Sand));
        Assert.Equal(left, sandLeft);

        // Where the sand went its view shows, so those cells now set sand off themselves.
        Assert.Equal(left == 0, play.Cell(0, 2).HasActivatedSand);
    }

    [Theory]
    [InlineData("SandView BombVertical", 0)]
    [InlineData("BombVertical", 2)]
    public void A_bomb_takes_the_sand_it_hits_only_when_fired_from_bare_sand(string bomb, int left)
    {
        string[] rows =
        [
            "BGYBGYBGYBG",
            "GYBGYBGYBGY",
            "YBGYsOYBGYB",
            "BGYBGYsGYBG",
            "GYBGYBGYBGY",
            "YBGYBGYYBYB",
        ];
        using var play = Play.Board(rows, tiles: "White Cyan Magenta", goal: "Sand 2", extra: $"legend\ns = Sand Red\nO = {bomb}");
        play.DoubleTap(5, 2);
        play.Settle();
        Assert.Equal(left, play.Director.RemainingOf(Match3Catalogue.Piece("Sand").Family!));
    }
}
