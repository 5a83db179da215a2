/*
 * Checks the wrap-around modulus and the array helpers that shift, enlarge, reduce, flatten and
 * resize a level grid. Grid builds a board of Slot objects from strings, one string a row, and
 * Rows turns a result back into strings, so expected boards can be written as pictures. A Slot
 * made by its parameterless constructor carries "+", which tells new slots from moved ones.
 */
using Ornica.Match3;
using Ornica.MathExtensions;

namespace Glimmerdale.Game.Tests.Match3;

/// <summary>Reshaping level grids for the tools: which old slot lands where, and what fills the new ones.</summary>
public sealed class GridUtilitiesTests
{
    /// <summary>
    /// The % operator gives -1 for -1 and 4, where a wrapped index has to be 3. A modulus of zero
    /// hands x back instead of dividing.
    /// </summary>
    [Theory]
    [InlineData(-1, 4, 3)]
    [InlineData(5, 4, 1)]
    [InlineData(-8, 4, 0)]
    [InlineData(7, 0, 7)]
    public void Mod_is_never_negative_for_a_positive_modulus(int x, int m, int expected) => Assert.Equal(expected, MathExtensions.Mod(x, m));

    /// <summary>
    /// x counts columns and y counts rows, with positive y towards the top: a shift by (0, 1) moves
    /// each row up and wraps "abc" to the bottom. Enlarging by two rows puts one on each side.
    /// </summary>
    public static TheoryData<string, int, int, string[]> Reshapes => new()
    {
        // a 3 x 3 grid "abc/def/ghi"; "+" marks a slot made new
        { "shift", 1, 0, ["cab", "fde", "igh"] },
        { "shift", 0, 1, ["def", "ghi", "abc"] },
        { "enlarge", 0, -1, ["abc", "def", "ghi", "+++"] },
        { "enlarge", 0, 1, ["+++", "abc", "def", "ghi"] },
        { "enlarge", 0, 2, ["+++", "abc", "def", "ghi", "+++"] },
        { "enlarge", -1, 0, ["abc+", "def+", "ghi+"] },
        { "reduce", 1, 0, ["bc", "ef", "hi"] },
        { "reduce", -1, 0, ["ab", "de", "gh"] },
        { "reduce", 0, 1, ["def", "ghi"] },
        { "reduce", 0, 3, [] },
    };

    [Theory]
    [MemberData(nameof(Reshapes))]
    public void Grids_shift_grow_and_shrink_by_a_direction(string operation, int x, int y, string[] expected)
    {
        var grid = Grid("abc", "def", "ghi");
        var direction = new Vector2Int(x, y);
        var result = operation switch
        {
            "shift" => ArrayUtility<Slot>.Shift(grid, direction),
            "enlarge" => ArrayUtility<Slot>.Enlange(grid, direction),
            _ => ArrayUtility<Slot>.Reduce(grid, direction),
        };

        Assert.Equal(expected, Rows(result));
    }

    [Fact]
    public void Flat_and_grid_forms_round_trip_and_a_resize_keeps_the_top_left_block()
    {
        // A 2 x 3 grid has room for six letters, so "g" is dropped and only flat[..6] can come
        // back.
        var flat = "abcdefg".Select(c => new Slot(c)).ToArray();
        var grid = ArrayUtility<Slot>.Make2DArray(flat, 2, 3);

        Assert.Equal(["abc", "def"], Rows(grid));
        Assert.Equal(flat[..6], ArrayUtility<Slot>.Make1DArray(grid, 2, 3));

        // Unlike Enlange, a resize leaves added slots null, as row 2 shows.
        var resized = ArrayUtility<Slot>.ResizeArray(grid, 3, 2);
        Assert.Equal("ab", $"{resized[0, 0]!.Mark}{resized[0, 1]!.Mark}");
        Assert.Equal("de", $"{resized[1, 0]!.Mark}{resized[1, 1]!.Mark}");
        Assert.Null(resized[2, 0]);
    }

    private static Slot[,] Grid(params string[] rows)
    {
        // The first row sets the width, so a longer row after it would run out of range.
        var grid = new Slot[rows.Length, rows[0].Length];
        for (var i = 0; i < rows.Length; i++)
        {
            for (var j = 0; j < rows[i].Length; j++)
            {
                grid[i, j] = new Slot(rows[i][j]);
            }
        }

        return grid;
    }

    /// <summary>
    /// Mark is read without a null check, so a new slot left null throws here. A grid of no rows
    /// gives an empty array.
    /// </summary>
    private static string[] Rows(Slot[,] grid) =>
        [.. Enumerable.Range(0, grid.GetLength(0)).Select(i => string.Concat(Enumerable.Range(0, grid.GetLength(1)).Select(j => grid[i, j].Mark)))];

    /// <summary>A grid element; one made by the grid code itself is marked "+".</summary>
    public sealed class Slot(char mark)
    {
        public Slot()
            : this('+')
        {
        }

        public char Mark { get; } = mark;
    }
}
