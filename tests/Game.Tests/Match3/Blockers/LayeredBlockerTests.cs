using Glimmerdale.Scenes.Match3;
using Ornica.Common;
using Ornica.Match3;

namespace Glimmerdale.Game.Tests.Match3.Blockers;

/// <summary>Blockers on a small board: each event its rules name takes one layer, and only the last one counts for the goal.</summary>
public sealed class LayeredBlockerTests
{
    // Row 2 holds the blocker at column 1 between two reds; the red swiped up from row 3 completes the line of three.
    private static readonly string[] Rows =
    [
        "BGYBGYBGYBG",
        "GYBGYBGYBGY",
        "RXGYBGYBGYB",
        "BGRBGYBGYBG",
    ];

    public static TheoryData<string, string, int, string?> MatchCases => new()
    {
        // legend of X, goal, goal count left after one match, what remains on the cell on top
        { "Red Ice2", "Ice 1", 1, "Ice" },
        { "Red Ice", "Ice 1", 0, "Red" },
        { "Red Chain2", "Chain 1", 1, "Chain" },
        { "Red Chain", "Chain 1", 0, "Red" },
    };

    [Theory]
    [MemberData(nameof(MatchCases))]
    public void A_match_of_the_covered_tile_takes_one_layer(string legend, string goal, int left, string? top)
    {
        using var play = Play.Board(Rows, tiles: "White Cyan Magenta", goal: goal, extra: $"legend\nX = {legend}");
        play.Swipe(2, 3, Enumerations.eCellDirection.UP);
        play.Settle();
        Assert.Equal(1, play.Director.MovesMade);
        Assert.Equal(top, play.Cell(1, 2).GetActiveEntity(false)?.name);
        Assert.Equal(left, play.Director.RemainingOf(Match3Catalogue.Piece(goal.Split(' ')[0]).Family!));

        // The tiles beside it were matched away and the column refilled.
        Assert.NotEqual('R', play.Rows()[2][0]);
    }

    public static TheoryData<string, string, int> NearCases => new()
    {
        // a blocker beside the line of three: planks and purses feel a match next to them, ice and chains do not
        { "Plank2", "Plank", 1 },
        { "Plank", "Plank", 0 },
        { "Budget2", "Budget", 1 },
        { "Ice", "Ice", 1 },
        { "UnlockableZero Unlockable", "Unlockable", 0 },
    };

    [Theory]
    [MemberData(nameof(NearCases))]
    public void A_match_beside_a_blocker_wears_it_only_where_its_rules_say(string legend, string goal, int left)
    {
        // The blocker sits in row 1, right above the middle red of the line.
        string[] rows =
        [
            "BGYBGYBGYBG",
            "GXBGYBGYBGY",
            "RGRYBGYBGYB",
            "BRYBGYBGYBG",
        ];
        var blocker = legend.Contains("Ice") ? "Yellow " + legend : legend;
        using var play = Play.Board(rows, tiles: "White Cyan Magenta", goal: $"{goal} 1", extra: $"legend\nX = {blocker}");
        play.Swipe(1, 3, Enumerations.eCellDirection.UP);
        play.Settle();
        Assert.Equal(1, play.Director.MovesMade);
        Assert.Equal(left, play.Director.RemainingOf(Match3Catalogue.Piece(goal).Family!));
    }

    [Fact]
    public void A_plank_takes_a_layer_from_a_rocket_on_its_cell_but_not_beside_it()
    {
        string[] rows =
        [
            "BGYBGYBGYBG",
            "GYBGYBGYBGY",
            "YBGY-PYBGYB",
            "BGYBGQBGYBG",
        ];
        using var play = Play.Board(rows, tiles: "White Cyan Magenta", goal: "Plank 2", extra: "legend\nP = Plank3\nQ = Plank2");
        play.DoubleTap(4, 2);
        play.Settle();

        // The row's plank loses one layer; the plank below the row, beside a rocket-hit cell, loses none.
        Assert.Equal("Plank2", play.Cell(5, 2).GetActiveEntity(false)?.name);
        Assert.Equal("Plank2", play.Cell(5, 3).GetActiveEntity(false)?.name);
        Assert.Equal(2, play.Director.RemainingOf(Match3Catalogue.Piece("Plank").Family!));
    }

    [Fact]
    public void A_destructible_floor_goes_with_the_tile_matched_on_it()
    {
        using var play = Play.Board(Rows, tiles: "White Cyan Magenta", goal: "Destructible 3", extra: "legend\nX = Destructible2 Red\nR = Destructible Red");
        play.Swipe(2, 3, Enumerations.eCellDirection.UP);
        play.Settle();

        // The single floor under the left red went with its tile; the double one under the middle red lost a layer;
        // the floor the swiped red left behind in row 3 stays, as the floor never moves with its tile.
        Assert.Equal(2, play.Director.RemainingOf(Match3Catalogue.Piece("Destructible").Family!));
        Assert.Equal("Destructible", play.Cell(1, 2).GetLocalActiveEntity()?.name);
        Assert.Null(play.Cell(0, 2).GetLocalActiveEntity());
        Assert.Equal("Destructible", play.Cell(2, 3).GetLocalActiveEntity()?.name);
    }

    [Fact]
    public void The_last_lid_of_an_unlockable_frees_the_piece_beneath()
    {
        string[] rows =
        [
            "BGYBGYBGYBG",
            "GYBGYBGYBGY",
            "YBGY-XYBGYB",
            "BGYBGYBGYBG",
        ];
        using var play = Play.Board(rows, tiles: "White Cyan Magenta", goal: "Unlockable 1", extra: "legend\nX = UnlockableZero Unlockable");
        play.DoubleTap(4, 2);
        play.Settle();
        Assert.Equal(0, play.Director.RemainingOf(Match3Catalogue.Piece("Unlockable").Family!));
        Assert.Null(play.Cell(5, 2).GetLocalActiveEntity());
        Assert.NotNull(play.Cell(5, 2).GetActiveEntity(false));
    }
}
