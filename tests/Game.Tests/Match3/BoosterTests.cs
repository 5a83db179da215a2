using Ornica.Common;
using Ornica.FX;

namespace Glimmerdale.Game.Tests.Match3;

public sealed class BoosterTests
{
    [Fact]
    public void Four_in_a_row_leaves_a_rocket_where_the_swap_landed()
    {
        using var play = Play.Board(
        [
            "BGYBGYBGYBG",
            "GYBGYBGYBGY",
            "RRBRYBGYBGY",
            "YBRGBGYBGYB",
        ]);
        play.Swipe(2, 3, Enumerations.eCellDirection.UP);
        play.Settle();
        var rocket = play.Cell(2, 2).GetActiveEntity(false);
        Assert.NotNull(rocket);
        Assert.Equal(BoosterType.RocketVertical, rocket.Booster);
        Assert.Equal(1, play.Director.MovesMade);
    }

    public static TheoryData<char, int, int, string> Blasts => new()
    {
        // A horizontal rocket clears its whole row; a vertical one its column.
        { '-', 5, 1, "row" },
        { '|', 5, 1, "column" },
    };

    [Theory]
    [MemberData(nameof(Blasts))]
    public void A_double_tapped_rocket_clears_its_line_and_costs_a_move(char rocket, int column, int row, string line)
    {
        var rows = new[]
        {
            "BGYBGYBGYBG",
            "GYBGY?GYBGY",
            "YBGYBGYBGYB",
            "BBGBGYBGYBG",
        }.Select(r => r.Replace('?', rocket)).ToArray();
        using var play = Play.Board(rows, tiles: "Red White Cyan Magenta");
        var cleared = play.Director.Goals.Count;
        play.DoubleTap(column, row);
        play.Settle();
        Assert.Equal(1, play.Director.MovesMade);
        var after = play.Rows();

        // The new pieces come only from the level's tiles, none of which were on the board before.
        bool Fresh(char c) => "RWCM".Contains(c);
        if (line == "row")
        {
            Assert.All(Enumerable.Range(0, 11), c => Assert.True(Fresh(after[0][c]) || after[1][c] != rows[1][c], $"column {c} kept its piece"));
        }
        else
        {
            Assert.All(Enumerable.Range(0, 4), r => Assert.True(Fresh(after[r][column]) || after[r][column] != rows[r][column], $"row {r} kept its piece"));
            Assert.Equal(rows[3][0], after[3][0]);
        }

        Assert.Equal(cleared, play.Director.Goals.Count);
    }

    [Fact]
    public void A_bomb_clears_the_squares_around_it_and_leaves_the_rest()
    {
        string[] rows =
        [
            "BGYBGYBGYBG",
            "GYBGYBGYBGY",
            "YBGYBoYBGYB",
            "BGYBGYBGYBG",
            "GYBGYBGYBGY",
            "YBGYBGYYBYB",
        ];
        using var play = Play.Board(rows, tiles: "Red White Cyan Magenta");
        play.DoubleTap(5, 2);
        play.Settle();
        var after = play.Rows();

        // The vertical bomb reaches one column either side and two rows up and down: all fresh pieces now.
        foreach (var c in new[] { 4, 5, 6 })
        {
            Assert.All(Enumerable.Range(0, 5), r => Assert.Contains(after[r][c], "RWCM"));
        }

        Assert.Equal(rows[5][0..3], after[5][0..3]);
        Assert.Equal(rows[3][8..11], after[3][8..11]);
    }

    [Fact]
    public void Two_rockets_swapped_together_fly_both_ways_along_both_lines()
    {
        using var play = Play.Board(
        [
            "BGYBGYBGYBG",
            "GYBGYBGYBGY",
            "YBGY-|YBGYB",
            "BGYBGYBGYBG",
            "GYBGYBGGYGY",
        ], tiles: "Red White Cyan Magenta");
        play.Swipe(4, 2, Enumerations.eCellDirection.RIGHT);
        play.Settle();
        var after = play.Rows();
        Assert.Equal(1, play.Director.MovesMade);

        // They merge on the partner's cell (column 5): its row and its column are all new pieces.
        Assert.All(Enumerable.Range(0, 5), r => Assert.Contains(after[r][5], "RWCM"));
        Assert.All(Enumerable.Range(0, 11).Where(c => c != 5), c => Assert.Contains(after[0][c], "RWCM"));
    }

    [Fact]
    public void A_magic_ball_swapped_with_a_tile_clears_every_tile_of_that_colour_in_view()
    {
        string[] rows =
        [
            "BGYBRYBGYRG",
            "GRBGYBGRBGY",
            "YBGY*RYBGYB",
            "BGRBGYBGYRG",
            "RYBGYRGYBGY",
        ];
        using var play = Play.Board(rows, tiles: "White Cyan Magenta");
        var reds = play.Map.AllCells().Count(c => c.GetActiveEntity(false)?.name == "Red");
        play.Swipe(4, 2, Enumerations.eCellDirection.RIGHT);
        play.Settle();
        Assert.Equal(1, play.Director.MovesMade);
        Assert.True(reds > 5);
        Assert.DoesNotContain(play.Rows(), r => r.Contains('R'));
        Assert.DoesNotContain(play.Rows(), r => r.Contains('*'));
        Assert.False(Ornica.Match3.MagicBallObserver.Instance.IsMagicBallActive);
    }

    [Fact]
    public void Two_magic_balls_swapped_together_clear_the_whole_view()
    {
        string[] rows =
        [
            "BGYBGYBGYBG",
            "GYBGYBGYBGY",
            "YBGY**YBGYB",
            "BGYBGYBGYBG",
            "GYBGY|GYBGY",
        ];
        using var play = Play.Board(rows, tiles: "White Cyan Magenta");
        play.Swipe(4, 2, Enumerations.eCellDirection.RIGHT);
        play.Settle();
        Assert.Equal(1, play.Director.MovesMade);

        // Every piece that was there is gone (the rocket too, without firing twice); only fresh tiles remain.
        Assert.All(play.Rows().Take(5), r => Assert.All(r, c => Assert.Contains(c, "WCM")));
    }

    [Fact]
    public void A_magic_ball_swapped_with_a_rocket_turns_a_colour_into_rockets_that_fire()
    {
        string[] rows =
        [
            "BGYBGYBGYBG",
            "GYBGYBGYBGY",
            "YBGY*-YBGYB",
            "BGYBGYBGYBG",
            "GYBGYBGYBGY",
        ];
        using var play = Play.Board(rows, tiles: "Blue Green Yellow White");
        var fired = 0;
        Ornica.Match3.PlayingMap.BoosterTriggered += () => fired++;
        play.Swipe(4, 2, Enumerations.eCellDirection.RIGHT);
        play.Settle();
        Assert.Equal(1, play.Director.MovesMade);
        Assert.True(fired > 5, $"only {fired} boosters went off");
        Assert.DoesNotContain(play.Rows(), r => r.Contains('*') || r.Contains('-') || r.Contains('|'));
    }
}
