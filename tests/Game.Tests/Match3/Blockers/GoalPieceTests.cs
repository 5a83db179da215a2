using Glimmerdale.Scenes.Match3;
using Ornica.Common;

namespace Glimmerdale.Game.Tests.Match3.Blockers;

/// <summary>Pieces that give something back when they go: gift boxes let out boosters, move pieces add moves.</summary>
public sealed class GoalPieceTests
{
    // The piece sits in row 1 above the middle red; the red swiped up from row 3 makes the line of three beside it.
    private static readonly string[] Rows =
    [
        "BGYBGYBGYBG",
        "GXBGYBGYBGY",
        "RGRYBGYBGYB",
        "BRYBGYBGYBG",
    ];

    public static TheoryData<string, int, int, int, int> GiftCases => new()
    {
        // legend, bonus bounds, and how many boosters may show up
        { "GiftBox", 0, 0, 0, 0 },
        { "GiftBox", 2, 3, 2, 3 },
        { "GiftBox2", 2, 3, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(GiftCases))]
    public void An_opened_gift_box_lets_out_as_many_boosters_as_the_level_allows(string box, int min, int max, int least, int most)
    {
        var extra = $"set MinBonusAmount {min}\nset MaxBonusAmount {max}\nlegend\nX = {box}";
        using var play = Play.Board(Rows, tiles: "White Cyan Magenta", goal: "GiftBox 1", extra: extra);
        play.Swipe(1, 3, Enumerations.eCellDirection.UP);
        play.Settle();
        play.Idle();
        var boosters = play.Map.AllCells().Count(c => c.GetActiveEntity(false)?.Type == Enumerations.EntityType.Booster);
        Assert.InRange(boosters, least, most);
        var left = play.Director.RemainingOf(Match3Catalogue.Piece("GiftBox").Family!);
        Assert.Equal(box == "GiftBox" ? 0 : 1, left);
        if (box != "GiftBox")
        {
            Assert.Equal("GiftBox", play.Cell(1, 1).GetActiveEntity(false)?.name);
        }
    }

    [Theory]
    [InlineData("AdditionalMove2", 2)]
    [InlineData("AdditionalMove5", 5)]
    public void A_move_piece_collected_beside_a_match_adds_its_moves(string piece, int worth)
    {
        using var play = Play.Board(Rows, tiles: "White Cyan Magenta", moves: 10, goal: "Red 30", extra: $"legend\nX = {piece}");
        play.Swipe(1, 3, Enumerations.eCellDirection.UP);
        play.Settle();
        play.Host.RunUntil(() => play.Director.FlowLevel!.LimitCount != 9, 60 * 3);
        Assert.Equal(10 - 1 + worth, play.Director.FlowLevel!.LimitCount);
        Assert.NotEqual(piece, play.Cell(1, 1).GetActiveEntity(false)?.name);
    }

    [Fact]
    public void A_rocket_flying_past_a_move_piece_leaves_it()
    {
        string[] rows =
        [
            "BGYBGYBGYBG",
            "GYBGYXGYBGY",
            "YBGY-BYBGYB",
            "BGYBGYBGYBG",
        ];
        using var play = Play.Board(rows, tiles: "White Cyan Magenta", moves: 10, extra: "legend\nX = AdditionalMove3");
        play.DoubleTap(4, 2);
        play.Settle();
        Assert.Equal("AdditionalMove3", play.Cell(5, 1).GetActiveEntity(false)?.name);
        Assert.Equal(9, play.Director.FlowLevel!.LimitCount);
    }
}
