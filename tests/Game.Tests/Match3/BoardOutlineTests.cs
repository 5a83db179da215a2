using System.Numerics;
using Glimmerdale.Engine;
using Ornica.Match3;
using static Ornica.Match3.OutlineDrawer;

namespace Glimmerdale.Game.Tests.Match3;

/// <summary>The frame round the board: which pieces each open cell places beside it.</summary>
public sealed class BoardOutlineTests
{
    // Three open rows to play on; below them a lone cell, a pair, and an L of three with its upper-left corner missing.
    private static readonly string[] Shapes =
    [
        "...........",
        "...........",
        "...........",
        "###########",
        "#.##..##.##",
        "#######..##",
        "###########",
    ];

    public static TheoryData<int, int, int, int, int> Pieces => new()
    {
        // first column, width, pieces around the run, of them Out and Line; a lone cell and a pair have no In piece.
        { 1, 1, 12, 4, 8 },
        { 4, 2, 16, 4, 12 },
    };

    [Theory]
    [MemberData(nameof(Pieces))]
    public void A_run_with_nothing_around_it_is_framed_by_corners_and_lines(int column, int width, int count, int outs, int lines)
    {
        using var play = Play.Board(Shapes);
        var drawer = Node.FindObjectOfType<OutlineDrawer>()!;
        var left = play.Cell(column, 4).Transform.Position;
        var right = play.Cell(column + width - 1, 4).Transform.Position;
        var around = drawer.Outlines.Where(o => o.WorldPosition.X > left.X - 1f && o.WorldPosition.X < right.X + 1f && MathF.Abs(o.WorldPosition.Y - left.Y) < 1f).ToList();

        Assert.Equal(count, around.Count);
        Assert.Equal(outs, around.Count(o => o.SpriteType == OutlineSprite.Out));
        Assert.Equal(lines, around.Count(o => o.SpriteType == OutlineSprite.Line));
        Assert.All(drawer.Outlines, o => Assert.Equal(1f, o.Renderer!.Color.A));
    }

    [Fact]
    public void The_missing_corner_of_an_L_gets_one_inner_piece_from_the_cell_scanned_first()
    {
        using var play = Play.Board(Shapes);
        var drawer = Node.FindObjectOfType<OutlineDrawer>()!;
        var spot = play.Cell(8, 4).Transform.Position + new Vector3(-0.915f, -0.305f, 0);
        var there = drawer.Outlines.Where(o => Vector3.Distance(o.WorldPosition, spot) < 0.01f).ToList();

        var piece = Assert.Single(there);
        Assert.Equal(OutlineSprite.In, piece.SpriteType);
        Assert.Equal(OutlineAlignment.UpperLeft, piece.Alignment);
    }

    [Fact]
    public void A_second_piece_at_a_taken_spot_is_not_made()
    {
        using var play = Play.Board(Shapes);
        var drawer = Node.FindObjectOfType<OutlineDrawer>()!;
        var before = drawer.Outlines.Count;
        var taken = drawer.Outlines[0];
        var again = drawer.HandleOutline(new Ornica.Common.Structures.Size(0, 0), taken.WorldPosition, Vector3.Zero, OutlineAlignment.UpperLeft, OutlineSprite.In, OutlineLineRotation.Horizontal);

        Assert.Null(again.Object);
        Assert.Equal(before, drawer.Outlines.Count);
        Assert.Equal(before, drawer.OutLineParent.Children.Count);
    }

}
