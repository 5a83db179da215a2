using Ornica.Common;

namespace Glimmerdale.Game.Tests.Match3.Blockers;

/// <summary>A wall stands on the border of its two cells, and each cell holds it on the side that faces the other.</summary>
public sealed class WallTests
{
    private static readonly string[] Rows =
    [
        "BGYBGYBGYBG",
        "GYBGYBGYBGY",
        "YBGYBGYBGYB",
        "BGYBGYBGYBG",
    ];

    public static TheoryData<string, float, float, string, string, float> Walls => new()
    {
        // the level's wall line, where it stands from the first cell's centre, the sides it takes in the first and second cell, its turn
        { "wall 2 3 3 3", 0.61f, 0f, "RIGHT", "LEFT", 0f },
        { "wall 3 3 2 3", -0.61f, 0f, "LEFT", "RIGHT", 0f },
        { "wall 4 1 4 2", 0f, -0.61f, "DOWN", "UP", -90f },
        { "wall 4 2 4 1", 0f, 0.61f, "UP", "DOWN", -90f },
    };

    [Theory]
    [MemberData(nameof(Walls))]
    public void A_wall_sits_on_the_border_and_each_cell_holds_it_on_its_facing_side(string line, float dx, float dy, string first, string second, float turn)
    {
        using var play = Play.Board(Rows, extra: line);
        var at = line.Split(' ').Skip(1).Select(int.Parse).ToArray();
        var (a, b) = (play.Cell(at[0], at[1]), play.Cell(at[2], at[3]));
        var unit = Assert.Single(a.CellWalls);
        Assert.Equal(first, unit.Side.ToString());
        Assert.Equal(second, Assert.Single(b.CellWalls).Side.ToString());
        Assert.Same(unit.Wall, b.CellWalls[0].Wall);

        var wall = unit.Wall.Transform;
        Assert.Equal(a.Transform.Position.X + dx, wall.Position.X, 3);
        Assert.Equal(a.Transform.Position.Y + dy, wall.Position.Y, 3);
        Assert.Equal((wall.Position.X + wall.Position.Y) * -0.01f, wall.Position.Z, 4);
        Assert.Equal(turn, wall.LocalRotationZ, 3);
    }

    [Fact]
    public void Breaking_a_wall_takes_one_unit_from_each_of_its_cells_and_leaves_the_others()
    {
        using var play = Play.Board(Rows, extra: "wall 2 2 3 2\nwall 2 2 2 3");
        var corner = play.Cell(2, 2);
        Assert.Equal(2, corner.CellWalls.Count);
        Ornica.Match3.PlayingMap.RequireDiagonalRecalc = false;
        corner.CellWalls.First(w => w.Side == Enumerations.eCellDirection.RIGHT).Wall.Destroy();

        Assert.Equal(Enumerations.eCellDirection.DOWN, Assert.Single(corner.CellWalls).Side);
        Assert.Empty(play.Cell(3, 2).CellWalls);
        Assert.Single(play.Cell(2, 3).CellWalls);
        Assert.True(Ornica.Match3.PlayingMap.RequireDiagonalRecalc);
    }
}
