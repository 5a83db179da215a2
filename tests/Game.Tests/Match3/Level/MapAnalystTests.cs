using Glimmerdale.Scenes.Match3;
using Ornica.Common;
using Ornica.FX;
using Ornica.Match3;

namespace Glimmerdale.Game.Tests.Match3.LevelFlow;

/// <summary>Where aiming pieces land, and what the level flow counts on the board.</summary>
public sealed class MapAnalystTests
{
    private const int HotSteps = 60 * 2;

    // Two iced reds at (2,1) and (9,1), a bird at (0,3); blues are the other goal's pieces.
    private static readonly string[] IcedRows =
    [
        "BGYBGYBGYBG",
        "GYXGYBGYBXY",
        "YBGYBGYBGYB",
        "@YBGYBGYBGY",
        "BGYBGYBGYBG",
    ];

    private static string Name(CellMap? cell) => cell?.GetActiveEntity(false)?.name ?? "none";

    [Fact]
    public void Birds_serve_the_levels_second_goal_until_as_many_birds_as_it_asks_for_have_aimed_at_it()
    {
        using var play = Play.Board(IcedRows, tiles: "White Cyan Magenta", goal: "Blue 30\ngoal Ice 1", extra: "legend\nX = Red Ice");
        var analyst = MapAnalyst.Instance!;
        var bird = play.Cell(0, 3);
        Assert.Equal(1, analyst.FirstConditionRealCount);

        var first = analyst.GetConditionalCellForBird(bird, [bird]);
        Assert.Equal("Ice", Name(first));
        Assert.Equal(0, analyst.FirstConditionRealCount);

        // The goal asks for one piece and a bird is on its way: the next birds go for the first goal, never to a picked cell.
        var second = analyst.GetConditionalCellForBird(bird, [bird]);
        var third = analyst.GetConditionalCellForBird(bird, [bird]);
        Assert.Equal(["Blue", "Blue"], [Name(second), Name(third)]);
        Assert.Equal(3, new HashSet<CellMap?> { first, second, third }.Count);
        Assert.DoesNotContain(bird, new[] { first, second, third });
    }

    [Fact]
    public void A_goal_piece_the_birds_own_swipe_takes_counts_as_aimed_at()
    {
        using var play = Play.Board(IcedRows, tiles: "White Cyan Magenta", goal: "Blue 30\ngoal Ice 1", extra: "legend\nX = Red Ice");
        var analyst = MapAnalyst.Instance!;
        var bird = play.Cell(0, 3);
        var iced = play.Cell(2, 1);

        var target = analyst.GetConditionalCellForBird(bird, [bird, iced, play.Cell(1, 3)]);
        Assert.Contains(iced, analyst.HotCells);
        Assert.Equal(0, analyst.FirstConditionRealCount);
        Assert.Equal("Blue", Name(target));
    }

    [Theory]
    [InlineData("Blue 30\ngoal Sand 2", "Blue")]
    [InlineData("Sand 2\ngoal Blue 30", "Blue")]
    public void A_sand_goal_sends_birds_to_the_other_goal_and_a_blue_goal_is_served_either_way(string goals, string wanted)
    {
        string[] rows =
        [
            "BGYBGYBGYBG",
            "GYSGYBGYBSY",
            "YBGYBGYBGYB",
            "@YBGYBGYBGY",
            "BGYBGYBGYBG",
        ];
        using var play = Play.Board(rows, tiles: "White Cyan Magenta", goal: goals, extra: "legend\nS = Sand Red");
        var analyst = MapAnalyst.Instance!;
        var bird = play.Cell(0, 3);
        var targets = Enumerable.Range(0, 4).Select(_ => analyst.GetConditionalCellForBird(bird, [bird])).ToList();
        Assert.All(targets, t => Assert.Equal(wanted, Name(t)));
        Assert.Equal(targets.Count, targets.Distinct().Count());
    }

    [Fact]
    public void Start_bonuses_never_pick_one_tile_twice_while_the_first_is_being_placed()
    {
        using var play = Play.Board(IcedRows, tiles: "White Cyan Magenta", goal: "Blue 30", extra: "legend\nX = Red Ice");
        var analyst = MapAnalyst.Instance!;
        var tiles = play.Map.AllCells().Count(c => c.InView && c.GetActiveEntity(false)?.Type == Enumerations.EntityType.Tile);

        // Every pick within the hot time is a new tile, until none is left; then the marks wear off.
        var picks = Enumerable.Range(0, tiles).Select(_ => analyst.GetCellToAddBonus()).ToList();
        Assert.DoesNotContain(null, picks);
        Assert.Equal(tiles, picks.Distinct().Count());
        Assert.All(picks, c => Assert.Equal(Enumerations.EntityType.Tile, c!.GetActiveEntity(false)!.Type));
        Assert.Null(analyst.GetCellToAddBonus());
        play.Host.Step(HotSteps);
        Assert.Empty(analyst.HotCells);
        Assert.NotNull(analyst.GetCellToAddBonus());

        // Bombs or rockets come in pairs of plain tiles, both kept from later picks.
        play.Host.Step(HotSteps);
        var pair = analyst.GetBonusCellsForBombsOrRockets();
        Assert.Equal(2, pair.Distinct().Count());
        Assert.All(pair, c => Assert.Contains(c, analyst.HotCells));
    }

    [Fact]
    public void The_counts_read_the_board_as_the_level_flow_expects()
    {
        // i: growth; u: growth that nothing destroys; d: red on a destructible floor; e: that under ice as well; a bird and a bomb.
        string[] rows =
        [
            "BGYBGYBGYBG",
            "GYiGYuGYBGY",
            "YBGdBGeBGYB",
            "@YBGYoGYBGY",
            "BGYBGYBGYBG",
        ];
        using var play = Play.Board(rows, tiles: "White Cyan Magenta", goal: "Blue 30",
            extra: "legend\ni = Infection\nu = InfectionUndestroyable\nd = Destructible Red\ne = Destructible Red Ice");
        var analyst = MapAnalyst.Instance!;
        var infection = Match3Catalogue.Piece("Infection").Family!;
        var anyBooster = Match3Catalogue.Data.AllEntityFamilies.Single(f => f.EntityType == Enumerations.EntityType.BoosterAny);
        var floor = Match3Catalogue.Piece("Destructible");

        Assert.Equal(1, analyst.GetTargetEntitiesByFamilyOnWholeMapCount(infection));
        Assert.Equal(2, analyst.GetTargetEntitiesByFamilyInActiveViewAreaCount(anyBooster));
        Assert.Equal(2, analyst.GetTargetEntitiesByFamilyInActiveViewAreaCount(infection));

        // A cell is counted once for each blocker piece on it: the iced floor twice.
        Assert.Equal(5, analyst.FindTargetEntitiesByFamilyTypeInActiveViewAreaCount(Enumerations.EntityType.Mechanic, true));
        Assert.Equal(2, analyst.GetTargetEntitiesInActiveViewAreaCount(floor, false));
        Assert.Equal(0, analyst.GetTargetEntitiesInActiveViewAreaCount(floor, true));
        Assert.Equal([play.Cell(3, 2), play.Cell(6, 2)], analyst.FindCellsByMechanicOnWholeMap(MechanicType.Destructible));
        Assert.Equal(2, analyst.FindAliveTargetEntitiesByTypeInActiveViewArea(Enumerations.EntityType.Booster).Count);

        // The cells with a moving piece come as a list of their own; the area's cached list stays whole.
        var withPieces = analyst.FindNonEmptyCellWithEntityInActiveViewArea(false);
        var cached = LevelProgressDirector.Cache!.NonEmptyCellsInViewArea[analyst.ActiveCameraID];
        Assert.NotSame(cached, withPieces);
        withPieces.Clear();
        Assert.NotEmpty(cached);
    }

    [Fact]
    public void Eggs_are_found_by_row_and_birds_aim_at_their_way_out()
    {
        // Eggs at (5,1), (1,3) and (8,3); board order (by column) breaks the tie between the two in row 3.
        string[] rows =
        [
            "BGYBGYBGYBG",
            "GYBGYEGYBGY",
            "YBGYBGYBGYB",
            "BEYBGYBGEGY",
            "GYBGYBGYBGY",
            "BXYBXYBGXBG",
        ];
        using var play = Play.Board(rows, tiles: "White Cyan Magenta", goal: "Delivery 3", extra: "legend\nE = Delivery\nX = DeliveryExit Red");
        var analyst = MapAnalyst.Instance!;
        Assert.True(analyst.GetDeliverySpecificCellMapRowIndex(MapAnalyst.RowState.HIGHEST, out var highest));
        Assert.Equal((1, play.Cell(5, 1).LinearNumber), (highest.Row, highest.LinearNumber));
        Assert.True(analyst.GetDeliverySpecificCellMapRowIndex(MapAnalyst.RowState.LOWEST, out var lowest));
        Assert.Equal((3, play.Cell(8, 3).LinearNumber), (lowest.Row, lowest.LinearNumber));

        // A bird goes for a cell below an egg, never for an egg.
        var bird = play.Cell(0, 0);
        for (var i = 0; i < 3; i++)
        {
            var target = analyst.GetConditionalCellForBird(bird, [bird])!;
            Assert.NotEqual(MechanicType.DeliveryEgg, target.GetActiveEntity(false)!.Mechanic);
            Assert.Contains((target.Coords.x, target.Coords.y), new[] { (5, 2), (5, 3), (5, 4), (5, 5), (1, 4), (1, 5), (8, 4), (8, 5) });
        }
    }
}
