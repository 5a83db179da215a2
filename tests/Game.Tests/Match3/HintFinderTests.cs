using Ornica.Common;
using Ornica.Match3;

namespace Glimmerdale.Game.Tests.Match3;

/// <summary>The move the board hints and plays: matches before boosters, booster pairs valued by their product, no swap through a wall.</summary>
public sealed class HintFinderTests
{
    // Each colour comes every fourth cell of a row and the rows shift by two: no swap lines up three.
    private static readonly string[] NoMoves = ["RGBYRGBYRGB", "BYRGBYRGBYR", "RGBYRGBYRGB", "BYRGBYRGBYR"];

    [Fact]
    public void A_match_is_hinted_even_when_a_booster_is_worth_more()
    {
        using var play = Play.Board(With(NoMoves, (0, 1, 'R'), (1, 8, '-')), tiles: "White Cyan Magenta");

        var moves = MatchHelper.GrabMoves(play.Map.Cells);
        var hint = MatchHelper.GetMove(play.Map.Cells)!;

        Assert.True(moves[^1].HasBonus);
        Assert.Equal(3, moves[^1].Priority);
        Assert.False(hint.HasBonus);
        Assert.Equal((new Vector2Int(2, 1), Enumerations.eCellDirection.UP, 0), (hint.Indices, hint.MoveType, hint.Priority));
    }

    [Theory]
    [InlineData("", 36)]
    [InlineData("wall 4 3 5 3", 0)]
    public void Two_magic_balls_side_by_side_are_worth_the_product_unless_a_wall_parts_them(string extra, int pairValue)
    {
        using var play = Play.Board(With(NoMoves, (3, 4, '*'), (3, 5, '*')), tiles: "White Cyan Magenta", extra: extra);

        var moves = MatchHelper.GrabMoves(play.Map.Cells);
        int? Value(int x, int y, Enumerations.eCellDirection d) =>
            moves.FirstOrDefault(m => m.Indices == new Vector2Int(x, y) && m.MoveType == d)?.Priority;

        Assert.Equal(pairValue == 0 ? null : pairValue, Value(4, 3, Enumerations.eCellDirection.RIGHT));
        Assert.Equal(pairValue == 0 ? null : pairValue, Value(5, 3, Enumerations.eCellDirection.LEFT));
        // Swapped with a tile above it, a ball keeps its own value.
        Assert.Equal(6, Value(4, 3, Enumerations.eCellDirection.UP));
        Assert.Equal(6, Value(4, 3, Enumerations.eCellDirection.NONE));
    }

    private static string[] With(string[] rows, params (int Row, int Column, char Piece)[] changes)
    {
        var copy = rows.Select(r => r.ToCharArray()).ToArray();
        foreach (var (row, column, piece) in changes)
        {
            copy[row][column] = piece;
        }

        return [.. copy.Select(r => new string(r))];
    }
}
