namespace Glimmerdale.Game.Tests.Match3.Blockers;

/// <summary>A floor over several cells is drawn as one surface: each cell shows the slices its like neighbours call for.</summary>
public sealed class SurfaceTests
{
    [Fact]
    public void A_block_of_floor_joins_and_reshapes_when_a_piece_of_it_goes()
    {
        string[] rows =
        [
            "BGYBGYBGYBG",
            "GYBdddBGYBG",
            "YBGdddYBGYB",
            "BGYdddGYBGY",
            "YBGYBGYBdGY",
        ];
        using var play = Play.Board(rows, tiles: "White Cyan Magenta", goal: "Destructible 1",
            extra: "legend\nd = Destructible random");

        string Shown(int c, int r) => string.Join(' ', play.Cell(c, r).GetLocalActiveEntity() is null
            ? []
            : play.Cell(c, r).ActiveLocalMechanicsContainer!.GetActiveMechanics()!.Node.GetComponent<Ornica.Match3.TileSelector>()!.ShownSlices());

        // A lone piece draws its four outer corners; the middle of a block only its fill.
        Assert.Equal("01 03 10 12", Shown(8, 4));
        Assert.Equal("13A", Shown(4, 2));
        Assert.Equal("01 02 04 13A", Shown(3, 1));
        Assert.Equal("02 13A", Shown(4, 1));

        // Taking the middle out reshapes the pieces around it: the top middle one stops filling towards it, and the corner gains an inner corner.
        play.Cell(4, 2).OnHit(false, Ornica.FX.BoosterType.RocketHorizontal);
        play.Idle();
        Assert.Null(play.Cell(4, 2).GetLocalActiveEntity());
        Assert.Equal("02", Shown(4, 1));
        Assert.Equal("01 02 04 05", Shown(3, 1));
    }
}
