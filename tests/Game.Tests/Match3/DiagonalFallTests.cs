using Ornica.FX;

namespace Glimmerdale.Game.Tests.Match3;

/// <summary>Under a blocker that nothing falls through, the board lets pieces in diagonally, and only where they are needed.</summary>
public sealed class DiagonalFallTests
{
    // A plank at (5, 2) stops the straight fall down column 5; no swap lines up three.
    private static readonly string[] UnderPlank = ["RGBYRGBYRGB", "BYRGBYRGBYR", "RGBYRPBYRGB", "BYRGBYRGBYR", "RGBYRGBYRGB"];

    [Fact]
    public void Only_the_first_cell_under_a_plank_takes_pieces_diagonally_and_the_piece_beside_it_slides_in()
    {
        using var play = Play.Board(UnderPlank, tiles: "White Cyan Magenta", extra: "legend\nP = Plank");

        // Spawners and cells a spawner feeds straight never take diagonal entries; below the first flagged cell the chain is fed straight.
        Assert.Equal((false, true, false, false, false), (play.Cell(5, 0).AllowDiagonalMove, play.Cell(5, 3).AllowDiagonalMove,
            play.Cell(5, 4).AllowDiagonalMove, play.Cell(4, 3).AllowDiagonalMove, play.Cell(6, 3).AllowDiagonalMove));

        var beside = play.Cell(4, 2).GetActiveMechanicsObject();
        play.Cell(5, 3).DestroyActiveEntity(false, true, BoosterType.None);
        play.Idle();

        // Straight down is full and down-left comes before down-right, so the upper-left piece takes the gap.
        Assert.Same(beside, play.Cell(5, 3).GetActiveMechanicsObject());
        Assert.NotNull(play.Cell(4, 2).GetActiveEntity(false));
    }
}
