/*
 * Tests matching at three depths. Whole swipes on small boards check which booster is left once
 * the board settles. The T formulas are then called directly with made-up run lengths, to pin
 * which cells they take and in what order. Last, match groups are built by hand to check that a
 * cell's destroy mark is cleared when its group never fires.
 */
using Ornica.Common;
using Ornica.FX;
using Ornica.Match3;

namespace Glimmerdale.Game.Tests.Match3;

/// <summary>Each shape a swap completes leaves its booster (which then falls like any piece).</summary>
public sealed class MatchShapeTests
{
    /// <summary>
    /// Columns and rows count from 0 at the top left, and each swipe moves the one red that
    /// completes the shape. In the first case the R at column 2, row 3 goes up into "RRB" and makes
    /// three. In the L case the R at column 1, row 2 goes right and joins two reds beside it and
    /// two below, five in all.
    /// </summary>
    public static TheoryData<string, string[], int, int, Enumerations.eCellDirection, BoosterType[]> Shapes => new()
    {
        {
            "three in a row: nothing",
            ["BGYBGYBGYBG", "GYBGYBGYBGY", "RRBYBGYBGYB", "BGRBGYBGYBG"], 2, 3, Enumerations.eCellDirection.UP, [BoosterType.None]
        },
        {
            "four across: a vertical rocket",
            ["BGYBGYBGYBG", "GYBGYBGYBGY", "RRBRYGYBGYB", "BGRBGYBGYBG"], 2, 3, Enumerations.eCellDirection.UP, [BoosterType.RocketVertical]
        },
        {
            "four down: a horizontal rocket or a bird",
            ["BGYBGYBGYBG", "GYRGYBGYBGY", "YRBGYBGYBGY", "BGRBGYBGYBG", "GYRGYBGYBGY"], 1, 2, Enumerations.eCellDirection.RIGHT, [BoosterType.RocketHorizontal, BoosterType.Bird]
        },
        {
            "five in a row: a magic ball",
            ["BGYBGYBGYBG", "GYBGYBGYBGY", "RRBRRGYBGYB", "BGRBGYBGYBG"], 2, 3, Enumerations.eCellDirection.UP, [BoosterType.MagicBall]
        },
        {
            "an L of five: a bomb",
            ["BGYBGYBGYBG", "GYBGYBGYBGY", "YRBRRGYBGYB", "BGRBGYBGYBG", "GYRGYBGYBGY"], 1, 2, Enumerations.eCellDirection.RIGHT, [BoosterType.BombVertical]
        },
        {
            "a T of five: a bomb",
            ["BGYBGYBGYBG", "GYRGYBGYBGY", "YRBRYBGYBGY", "BGRBGYBGYBG", "GYRGYBGYBGY"], 2, 1, Enumerations.eCellDirection.DOWN, [BoosterType.BombHorizontal]
        },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_completed_shape_leaves_its_booster(string shape, string[] rows, int column, int row, Enumerations.eCellDirection swipe, BoosterType[] expected)
    {
        using var play = Play.Board(rows, tiles: "White Cyan Magenta");
        play.Swipe(column, row, swipe);
        play.Settle();
        // The whole board is searched because the booster may have fallen from the cell where it
        // was made.
        var made = play.Map.AllCells().Select(c => c.GetActiveEntity(false)).Where(e => e?.Type == Enumerations.EntityType.Booster).Select(e => e!.Booster).ToList();
        Assert.Equal(1, play.Director.MovesMade);
        // None in first place means no booster may appear; otherwise exactly one must, and any
        // type in the list will do.
        if (expected[0] == BoosterType.None)
        {
            Assert.Empty(made);
            return;
        }

        var booster = Assert.Single(made);
        Assert.True(expected.Contains(booster), $"{shape}: made {booster}");
    }

    // Runs are left, right, up, down; each expected cell is a direction and a distance from the start cell.
    [Theory]
    [InlineData("five", 1, 1, 1, 1, "")]
    [InlineData("five", 1, 1, 2, 2, "L1 R1 D1 D2")]
    [InlineData("five", 1, 1, 2, 0, "L1 R1 U1 U2")]
    [InlineData("five", 3, 3, 3, 3, "L1 R1 D1 D2 U1 D1 L1 L2")]
    [InlineData("five", 0, 2, 1, 1, "U1 D1 R1 R2")]
    [InlineData("seven", 1, 1, 2, 2, "")]
    [InlineData("seven", 2, 2, 0, 2, "L1 L2 R1 R2 D1 D2")]
    [InlineData("seven", 2, 2, 2, 2, "L1 L2 R1 R2 U1 U2 U1 U2 D1 D2 L1 L2")]
    public void A_T_takes_its_bar_and_then_the_first_stem_it_finds(string shape, int left, int right, int up, int down, string expected)
    {
        // The board supplies only neighbours here: the run lengths are passed in and need not
        // agree with its colours. Column 5, row 2 is the centre of 11 by 5 cells, so two steps any
        // way stay on the board.
        using var play = Play.Board(["BGYBGYBGYBG", "GYRGYBGYBGY", "YRBRYBGYBGY", "BGRBGYBGYBG", "GYRGYBGYBGY"], tiles: "White Cyan Magenta");
        var start = play.Cell(5, 2);
        MatchFormulaBehaviour formula = shape == "five" ? new MatchFiveTBehaviour() : new MatchSevenBehaviour();
        // The five formula tries the stem below before the one above, and the seven formula does
        // the reverse. With runs of 3 on all sides, five takes L1 R1 with D1 D2, then the upright
        // bar U1 D1 with L1 L2, so D1 and L1 are listed twice.
        var cells = formula.Equals(start, new Structures.MatchFormula(left, right, up, down));
        var directions = new Dictionary<char, Enumerations.eCellDirection>
        {
            ['L'] = Enumerations.eCellDirection.LEFT,
            ['R'] = Enumerations.eCellDirection.RIGHT,
            ['U'] = Enumerations.eCellDirection.UP,
            ['D'] = Enumerations.eCellDirection.DOWN,
        };
        // The start is wanted first and once, even when no T is found. Order and repeats count in
        // the final comparison.
        List<CellMap> wanted = [start];
        foreach (var step in expected.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var cell = start;
            for (var i = 0; i < step[1] - '0'; i++)
            {
                cell = cell.GetNeighbourCell(directions[step[0]])!;
            }

            wanted.Add(cell);
        }

        Assert.Equal(wanted, cells);
    }

    [Fact]
    public void A_cell_that_won_a_match_before_is_freed_when_a_later_group_of_it_is_abandoned()
    {
        using var play = Play.Board(["BGYBGYBGYBG", "GYBGYBGYBGY", "RRBYBGYBGYB", "BGRBGYBGYBG"], tiles: "White Cyan Magenta");
        var formula = new NoShape();
        var veteran = play.Cell(5, 0);
        veteran.TryDestroyByFormula(formula, [veteran], new MatchAnalyzer());
        play.Idle();

        // The veteran joins a group, and that group's winner is then taken by another match before it fires.
        var winner = play.Cell(6, 0);
        // Joining the group marks the veteran; the next match takes the winner alone, so nothing
        // else will fire this group.
        new MatchAnalyzer().Add(new MatchContainer([winner, veteran], formula));
        Assert.True(veteran.MarkedForDestroy);
        winner.TryDestroyByFormula(formula, [winner], new MatchAnalyzer());
        play.Idle();

        Assert.False(veteran.MarkedForDestroy);
        // Only columns 5 and 6 were touched above, so the reds at the left still make three, and
        // the counted move shows the board still accepts swipes.
        play.Swipe(2, 3, Enumerations.eCellDirection.UP);
        play.Settle();
        Assert.Equal(1, play.Director.MovesMade);
    }

    /// <summary>A formula that finds nothing itself: the test hands it its cells.</summary>
    private sealed class NoShape : MatchFormulaBehaviour
    {
        public override List<CellMap> Equals(CellMap cell, Structures.MatchFormula formula) => [];
    }
}
