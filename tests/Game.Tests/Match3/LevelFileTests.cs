using Glimmerdale.Engine;
using Glimmerdale.Scenes.Match3;
using Ornica.Common;
using Ornica.Match3;

namespace Glimmerdale.Game.Tests.Match3;

public sealed class LevelFileTests : IDisposable
{
    private const string Good = """
        level 7
        moves 24
        goal Red 18
        tiles Red Blue Green Yellow
        board
        ##.......##
        ...........
        ...........
        RR.........
        ...........
        ...........
        ...........
        ...........
        .........*.
        """;

    private readonly HeadlessHost _host = new(1);

    public LevelFileTests() => GameplayScene.Register();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_level_file_gives_its_board_goals_limit_and_defaults()
    {
        var level = LevelFolders.Read(Good, "good.level");
        Assert.Equal(new Structures.Size(9, 11), level.Size);
        Assert.Equal(7, level.Identification.LevelNumber);
        Assert.Equal((Enumerations.Limit.MOVES, 24), (level.LimitType, level.LimitCount));
        var goal = Assert.Single(level.Conditions);
        Assert.Equal(("Red", 18), (goal.Entity!.name, goal.Count));
        Assert.Same(goal.Entity.Family, goal.EntityFamily);
        Assert.False(level.GetSquare(0, 0).Enabled);
        Assert.Equal("Red", Assert.Single(level.GetSquare(1, 3).Entities).name);
        Assert.Equal("MagicBall", Assert.Single(level.GetSquare(9, 8).Entities).name);
        Assert.Equal(1, level.GetSquare(5, 5).RandomGeneratorID);
        Assert.Equal(Enumerations.eCellDirection.DOWN, level.GetSquare(5, 5).GravityDirection);
        Assert.Equal(4, level.GetRandomGeneratorByID(1)!.GetActiveEntities().Length);

        // The top enabled cell of each column spawns, holes or not.
        Assert.Equal(1, level.GetSquare(0, 1).SpawnGeneratorID);
        Assert.Equal(1, level.GetSquare(2, 0).SpawnGeneratorID);
        Assert.Equal(0, level.GetSquare(2, 1).SpawnGeneratorID);
        Assert.Equal(50, level.baseZ);
    }

    public static TheoryData<string, string, string> Refused => new()
    {
        { "board", "", "9 rows by 11 columns" },
        { "goal Red 18", "goal Red 18\ngoal Blue 1\ngoal Green 1", "one or two goals" },
        { "tiles Red Blue Green Yellow", "tiles Red Blue", "3 or more tiles" },
        { "RR.........", "RR........", "every board row must have 11 cells" },
        { "RR.........", "RRX........", "'X' in column 3 is not in the legend" },
        { "goal Red 18", "goal Ruby 18", "no piece called 'Ruby'" },
        { "RR.........", "RR_........", "starts empty" },
        { "moves 24", "moves 24\narea 0 1 0", "needs an 11 x 9 window" },
        { "moves 24", "moves 24\narea 1 0 0\narea 0 0 0", "lowest id first" },
        { "moves 24", "moves 24\nportal 2 4 -> 2 6\nportal 3 4 -> 2 6", "has two portals" },
        { "moves 24", "moves 24\nportal 2 5 -> 2 3", "closed loop" },
        { "moves 24", "moves 24\nspawn Blue min 2", "only budget pieces" },
        { "moves 24", "moves 24\nset Nonsense 3", "'Nonsense' is not a number or switch" },
        { "moves 24", "moves 24\nwall 2 2 4 2", "between two neighbouring cells" },
    };

    /// <summary>Lines added to the level, the board row that replaces "RR.........", and the rule named.</summary>
    public static TheoryData<string, string, string> RefusedPieces => new()
    {
        { "V = random TotemView1x2 Destructible\nd = random Destructible", "RRVd.......", "needs a totem goal" },
        { "goal Totem1x2 1", "RR.........", "needs totems or totem regions" },
        { "goal Totem1x2 1\nV = random TotemView1x2 Destructible\nT = Totem1x2 Destructible\nd = random Destructible", "RRVdTd.....", "not both" },
        { "goal Totem1x2 2\nV = random TotemView1x2 Destructible\nd = random Destructible", "RRVd.......", "room for 1" },
        { "goal Totem1x2 2\nV = random TotemView1x2 Destructible", "RRVVV......", "overlaps another at row 4, column 4" },
        { "goal Totem1x2 1\nV = random TotemView1x2 Destructible", "RRV........", "under destructible floor" },
        { "goal Totem1x2 1\nV = random TotemView1x2 Destructible", "RR........V", "runs off the board" },
        { "e = Delivery", "RRe........", "need an exit" },
        { "goal Delivery 2\ne = Delivery\nx = DeliveryExit random", "RRe......x.", "no spawner row" },
        { "set MinBonusAmount 3\nset MaxBonusAmount 1", "RR.........", "least bonus (3) is above its most (1)" },
        { "field RocketVertical every 4\ni = Infection\nf = FieldGenerator", "RRif.......", "cannot have field generators" },
        { "f = FieldGenerator", "RRf........", "has no field table 1" },
        { "F = FruitBox", "RRFB.......", "row 4, column 4 lies under a fruit box" },
        { "F = FruitBox", "RR........F", "fruit box at row 4, column 11 runs off the board" },
    };

    [Theory]
    [MemberData(nameof(RefusedPieces))]
    public void A_level_whose_pieces_lack_what_they_need_is_refused_naming_the_rule(string lines, string row, string rule)
    {
        var text = Good.Replace("moves 24", "moves 24\n" + lines, StringComparison.Ordinal).Replace("RR.........", row, StringComparison.Ordinal);
        var refused = Assert.Throws<LevelFileException>(() => LevelFolders.Read(text, "levels/A/bad.level"));
        Assert.Contains("levels/A/bad.level", refused.Message);
        Assert.Contains(rule, refused.Message);
    }

    [Fact]
    public void A_level_that_charges_the_joker_needs_a_magic_ball_in_its_tiles_or_on_its_board()
    {
        var charging = Good.Replace("moves 24", "moves 24\nset ChargePercentageRockets 10", StringComparison.Ordinal);
        Assert.NotNull(LevelFolders.Read(charging, "levels/A/good.level"));

        var noBall = charging.Replace(".........*.", "...........", StringComparison.Ordinal);
        var refused = Assert.Throws<LevelFileException>(() => LevelFolders.Read(noBall, "levels/A/bad.level"));
        Assert.Contains("levels/A/bad.level", refused.Message);
        Assert.Contains("magic ball", refused.Message);
    }

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_level_that_breaks_a_rule_is_refused_naming_its_file_and_the_rule(string find, string replace, string rule)
    {
        var text = find == "board" ? Good[..Good.IndexOf("##.......##", StringComparison.Ordinal)] + "###########\n" : Good.Replace(find, replace);
        var refused = Assert.Throws<LevelFileException>(() => LevelFolders.Read(text, "levels/A/bad.level"));
        Assert.Contains("levels/A/bad.level", refused.Message);
        Assert.Contains(rule, refused.Message);
    }

    /// <summary>Faults the level text cannot write but a stored level can hold: each is made on a good level and must be refused.</summary>
    private static readonly Dictionary<string, (Action<Level> Break, string Rule)> RefusedStored = new()
    {
        ["goal of another family"] = (l => l.Conditions[0].EntityFamily = Match3Catalogue.Piece("Blue").Family, "goal 'Red' must count its own piece's family"),
        ["unknown spawn table"] = (l => l.Squares[25].SpawnGeneratorID = 9, "row 3, column 4 names spawn table 9"),
        ["unknown random table"] = (l => l.Squares[25].RandomGeneratorID = 9, "row 3, column 4 names random table 9"),
        ["spawn table all off"] = (l => l.SpawnGenerators[0].Entities.ForEach(e => e.Enabled = false), "spawn table 1 must have an enabled tile row"),
        ["field table all off"] = (l => l.FieldSpawnGenerators[0].Entities.ForEach(e => e.Enabled = false), "field table 1 must have an enabled tile row"),
    };

    public static TheoryData<string> RefusedStoredNames => [.. RefusedStored.Keys];

    [Theory]
    [MemberData(nameof(RefusedStoredNames))]
    public void A_stored_level_that_breaks_a_rule_is_refused_naming_the_rule(string fault)
    {
        var text = Good.Replace("moves 24", "moves 24\nfield RocketVertical every 4\nf = FieldGenerator", StringComparison.Ordinal)
            .Replace("RR.........", "RRf........", StringComparison.Ordinal);
        var level = LevelFolders.Read(text, "levels/A/good.level");
        var (breakIt, rule) = RefusedStored[fault];
        breakIt(level);
        var refused = Assert.Throws<LevelFileException>(() => LevelRules.Check(level, "levels/A/bad.level"));
        Assert.Contains("levels/A/bad.level", refused.Message);
        Assert.Contains(rule, refused.Message);
    }

    [Fact]
    public void The_shipped_lists_and_fixtures_all_load()
    {
        var data = Match3Catalogue.Data;
        var a = data.GetCurrentLevels(true);
        Assert.NotEmpty(a);
        Assert.Equal(Enumerable.Range(1, a.Count), a.Select(l => l!.Identification.LevelNumber));
        Assert.NotEmpty(Resources.LoadAll<Level>("levels/fixtures"));
        Assert.Empty(_host.Errors);
    }
}
