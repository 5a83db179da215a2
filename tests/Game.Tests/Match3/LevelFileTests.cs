/*
 * Checks the reader and the rules for match-3 level files, starting from one small valid level,
 * Good, that most tests edit by text replacement. The edited text goes through LevelFolders.Read,
 * which must return a Level or throw a LevelFileException whose message holds the path it was
 * given and the rule that was broken. Faults made on a Level after reading go straight to
 * LevelRules.Check. The last two tests read content files instead: a fixture that moves fields off
 * their defaults, then the main list and the fixtures together.
 */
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

    /// <summary>
    /// xUnit builds a new instance for each test case, and field initialisers run before this body,
    /// so the host exists by the time the scene is registered.
    /// </summary>
    public LevelFileTests() => GameplayScene.Register();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Reads Good unedited. Size takes rows first, so 9 by 11, while GetSquare takes the column
    /// first and then the row, both counted from 0.
    /// </summary>
    [Fact]
    public void A_level_file_gives_its_board_goals_limit_and_defaults()
    {
        var level = LevelFolders.Read(Good, "good.level");
        Assert.Equal(new Structures.Size(9, 11), level.Size);
        Assert.Equal(7, level.Identification.LevelNumber);
        Assert.Equal((Enumerations.Limit.MOVES, 24), (level.LimitType, level.LimitCount));
        var goal = Assert.Single(level.Conditions);
        Assert.Equal(("Red", 18), (goal.Entity!.name, goal.Count));
        // A goal carries its piece and the family it counts, and they must agree: the family has
        // to be the same object as the piece's own, not merely one with an equal name.
        Assert.Same(goal.Entity.Family, goal.EntityFamily);
        Assert.False(level.GetSquare(0, 0).Enabled);
        // Column 1 of the fourth board row is the second R of "RR.........".
        Assert.Equal("Red", Assert.Single(level.GetSquare(1, 3).Entities).name);
        Assert.Equal("MagicBall", Assert.Single(level.GetSquare(9, 8).Entities).name);
        // A plain '.' cell takes random table 1, the one made from the "tiles" line, and falls
        // downwards unless the file says otherwise.
        Assert.Equal(1, level.GetSquare(5, 5).RandomGeneratorID);
        Assert.Equal(Enumerations.eCellDirection.DOWN, level.GetSquare(5, 5).GravityDirection);
        // One active entry for each of the four colours on the "tiles" line.
        Assert.Equal(4, level.GetRandomGeneratorByID(1)!.GetActiveEntities().Length);

        // The top enabled cell of each column spawns, holes or not.
        Assert.Equal(1, level.GetSquare(0, 1).SpawnGeneratorID);
        // Column 2 is open in the first row, so its spawner is at row 0 and the cell below has
        // none. Column 0 starts with a hole, which moves its spawner down to row 1.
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
        { "moves 24", "moves 24\ndesigner -1", "bad.level:3: a designer id is 0 or more, not -1" },
        { "moves 24", "moves 24\nrevision x", "bad.level:3: 'x' is not a whole number" },
        { "goal Red 18", "goal Red 18 many", "bad.level:3: a goal is written 'goal PIECE [COUNT] [fieldcount]'" },
        { "moves 24", "moves 24\nrandom 1 Red Blue", "bad.level:3: random table 1 is the 'tiles' line" },
        { "moves 24", "moves 24\nrandom 2 off Red", "random table 2 needs a piece that is on" },
        { "moves 24", "moves 24\nspawn Bird table 0", "bad.level:3: a table id is 1 or more" },
        { "moves 24", "moves 24\nfield RocketVertical every", "bad.level:3: a value is missing" },
        { "moves 24", "moves 24\ngift Bird colour 3", "bad.level:3: gift rows know every, start, amount, probability, min, max, single, table and off, not 'colour'" },
        { "moves 24", "moves 24\nsquare 3 4 field", "bad.level:3: a square line is written" },
        { "moves 24", "moves 24\nsquare 3 4 colour 2", "bad.level:3: a square names its spawn, field, gift and random tables, not 'colour'" },
        { "moves 24", "moves 24\nsquare 20 4 spawn 1", "bad.level:3: square 20 4 is not on the board of 11 columns by 9 rows" },
        { "moves 24", "moves 24\nsquare 3 4 spawn 2", "row 5, column 4 names spawn table 2" },
        { "moves 24", "moves 24\nsquare 3 4 field 2", "row 5, column 4 names field table 2" },
        { "moves 24", "moves 24\nsquare 3 4 gift 1", "row 5, column 4 names gift-box table 1" },
        { "moves 24", "moves 24\narea 0 0 0 9 11", "bad.level:3: an area covers at least 11 columns by 9 rows, this one 9 by 11" },
        { "moves 24", "moves 24\narea 0 0", "bad.level:3: an area is written 'area ID COLUMN ROW [COLUMNS ROWS] [#COLOUR]'" },
        { "moves 24", "moves 24\narea 0 0 0 #F80", "bad.level:3: '#F80' is not a colour: write #RRGGBB or #RRGGBBAA" },
        { "moves 24", "moves 24\narea 0 0 0 12 9", "view area 0 at column 0, row 0 needs an 11 x 9 window" },
        { "moves 24", "moves 24\nplayalong during Red 3", "bad.level:3: a play-along line is written" },
        { "moves 24", "moves 24\nplayalong before Red 130", "bad.level:3: a play-along percent is 0 to 100, not 130" },
        { "moves 24", "moves 24\nportal 2 4 -> 2 6 id", "bad.level:3: a value is missing" },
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

    /// <summary>
    /// Covers pieces that depend on a goal, a table or neighbouring cells. The edited row is the
    /// fourth of the board, so messages about it say row 4. In "RRVVV......" each V covers its own
    /// cell and the next one to the right, so the first reaches the second V at column 4 and the
    /// two overlap.
    /// </summary>
    [Theory]
    [MemberData(nameof(RefusedPieces))]
    public void A_level_whose_pieces_lack_what_they_need_is_refused_naming_the_rule(string lines, string row, string rule)
    {
        // The added lines go in right after the moves, ahead of the board, so they can define
        // legend letters such as "V = ..." that the replaced row then uses. A goal added here
        // joins "goal Red 18", which makes two, the most a level may have.
        var text = Good.Replace("moves 24", "moves 24\n" + lines, StringComparison.Ordinal).Replace("RR.........", row, StringComparison.Ordinal);
        var refused = Assert.Throws<LevelFileException>(() => LevelFolders.Read(text, "levels/A/bad.level"));
        Assert.Contains("levels/A/bad.level", refused.Message);
        Assert.Contains(rule, refused.Message);
    }

    /// <summary>
    /// The same charging level is read twice, with and without its ball, so the refusal can only
    /// come from the missing ball and not from the added setting.
    /// </summary>
    [Fact]
    public void A_level_that_charges_the_joker_needs_a_magic_ball_in_its_tiles_or_on_its_board()
    {
        var charging = Good.Replace("moves 24", "moves 24\nset ChargePercentageRockets 10", StringComparison.Ordinal);
        Assert.NotNull(LevelFolders.Read(charging, "levels/A/good.level"));

        // The '*' in the last row is the only magic ball in Good, and its "tiles" line lists none,
        // so clearing this row leaves the level without one.
        var noBall = charging.Replace(".........*.", "...........", StringComparison.Ordinal);
        var refused = Assert.Throws<LevelFileException>(() => LevelFolders.Read(noBall, "levels/A/bad.level"));
        Assert.Contains("levels/A/bad.level", refused.Message);
        Assert.Contains("magic ball", refused.Message);
    }

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_level_that_breaks_a_rule_is_refused_naming_its_file_and_the_rule(string find, string replace, string rule)
    {
        // The "board" case ignores its replacement: the text is cut before the first board row and
        // a single row of 11 cells is added, giving 1 row where 9 are needed. In the other cases
        // Replace changes every occurrence, so the text to find must occur once in Good.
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

    /// <summary>
    /// Only the names are handed to the theory, which looks up the change and the rule by name.
    /// Plain strings let xUnit list each fault as a case of its own, which it cannot do with
    /// delegates.
    /// </summary>
    public static TheoryData<string> RefusedStoredNames => [.. RefusedStored.Keys];

    /// <summary>
    /// Squares are stored row by row, so index 25 on a board of 11 columns is 2 * 11 + 3: row 2,
    /// column 3 from 0, which the message gives as row 3, column 4.
    /// </summary>
    [Theory]
    [MemberData(nameof(RefusedStoredNames))]
    public void A_stored_level_that_breaks_a_rule_is_refused_naming_the_rule(string fault)
    {
        // The field line and the generator on the board give the level a field table 1, which the
        // "field table all off" case needs to switch off.
        var text = Good.Replace("moves 24", "moves 24\nfield RocketVertical every 4\nf = FieldGenerator", StringComparison.Ordinal)
            .Replace("RR.........", "RRf........", StringComparison.Ordinal);
        // This read is outside Assert.Throws, so the level must be valid before it is broken; a
        // refusal here fails the test instead of passing for the expected one.
        var level = LevelFolders.Read(text, "levels/A/good.level");
        var (breakIt, rule) = RefusedStored[fault];
        breakIt(level);
        // Check gets a different path from the one used for reading, so finding "bad.level" in the
        // message shows that this call made the refusal.
        var refused = Assert.Throws<LevelFileException>(() => LevelRules.Check(level, "levels/A/bad.level"));
        Assert.Contains("levels/A/bad.level", refused.Message);
        Assert.Contains(rule, refused.Message);
    }

    [Fact]
    public void A_level_file_can_set_every_field_of_a_level()
    {
        const string file = "levels/fixtures/every-field";
        var level = LevelFolders.Read(File.ReadAllText(Resources.FindFile(file + LevelFolders.Extension)!), file + LevelFolders.Extension);

        // Every number, switch and kind of the level is written away from its default.
        var fresh = new Level();
        // Reflection compares each public instance field of type int, bool or enum with that of a
        // new Level and keeps the names of those still equal. A field of these types added to
        // Level therefore fails the test until the fixture gives it another value. Fields of other
        // types are not seen here and rely on the cases below.
        var atDefault = typeof(Level).GetFields()
            .Where(f => !f.IsStatic && (f.FieldType == typeof(int) || f.FieldType == typeof(bool) || f.FieldType.IsEnum))
            .Where(f => Equals(f.GetValue(level), f.GetValue(fresh)))
            .Select(f => f.Name);
        Assert.Empty(atDefault);

        static string Rows<T>(IEnumerable<T> rows, Func<T, string> show) => string.Join(" ", rows.Select(show));
        static string On(bool enabled) => enabled ? "" : " off";
        // Rounds before the cast because a channel read as 128/255 may come back slightly under
        // 128 when multiplied, and a bare cast would then print 7F instead of 80.
        static string Hex(Color c) => "#" + string.Concat(new[] { c.R, c.G, c.B, c.A }.Select(v => ((int)Math.Round(v * 255)).ToString("X2", System.Globalization.CultureInfo.InvariantCulture)));
        // Prints a row's numbers in a fixed order: duration, start, amount, probability, minimum,
        // maximum and single-spawn maximum. "RocketVertical 4/1/2/90/1/3/2" thus has a duration of
        // 4 and a probability of 90.
        static string Wave(GeneratorRow r) =>
            $"{r.Entity?.name}{On(r.Enabled)} {r.Duration}/{r.StartValue}/{r.Amount}/{r.Probability}/{r.Minimum}/{r.Maximum}/{r.SingleSpawnMax}";
        // Shows a cell as its pieces, the four table ids and its gravity. An empty cell has no
        // piece names, so its text starts with a space, and an empty hole gives "hole" followed by
        // two spaces. A cell out of view would end in " out", which no expected text has.
        string Square(int column, int row)
        {
            var s = level.GetSquare(column, row);
            return $"{(s.Enabled ? "" : "hole ")}{string.Join("+", s.Entities.Select(e => e.name))} s{s.SpawnGeneratorID} f{s.FieldGeneratorID} g{s.GiftBoxGeneratorID} r{s.RandomGeneratorID} {s.GravityDirection}{(s.IsInView ? "" : " out")}";
        }

        var tiles = "Red Blue Green Yellow";
        // Each case pairs a literal text with the same part of the level printed by the helpers
        // above, so a change to a helper's format needs the literals changed too. Portals print
        // row before column, areas and walls x before y.
        var cases = new (string Field, string Expected, string Read)[]
        {
            ("size", "10x12", $"{level.Size.Rows}x{level.Size.Columns}"),
            ("id", "0070077003", level.Identification.GetLevelID()),
            ("goals", "Red/Red 18 fieldcount, Ice/Ice 4", Rows(level.Conditions, c => $"{c.Entity?.name}/{c.EntityFamily?.name} {c.Count}{(c.UseFieldCount ? " fieldcount" : "")}").Replace(" Ice/", ", Ice/", StringComparison.Ordinal)),
            ("hole", "hole  s0 f0 g0 r0 DOWN", Square(0, 0)),
            ("spawner under the hole", " s1 f0 g0 r1 DOWN", Square(0, 1)),
            ("field generator of table 1", "FieldGenerator s1 f0 g0 r0 DOWN", Square(8, 0)),
            ("square of field table 2", " s1 f2 g0 r1 DOWN", Square(3, 0)),
            ("square of spawn table 2", " s2 f0 g0 r1 DOWN", Square(5, 0)),
            ("square of gift table 3", "Ice s0 f0 g3 r1 DOWN", Square(7, 4)),
            ("square of random table 2", " s0 f0 g0 r2 DOWN", Square(2, 5)),
            ("ice", "Ice s0 f0 g0 r1 DOWN", Square(4, 3)),
            ("gravity", " s0 f0 g0 r1 RIGHT", Square(10, 9)),
            ("areas", "0 (0,0) 10x12 #FF880080 1 (1,1) 9x11 #00000000", Rows(level.ViewAreas, a => $"{a.ID} ({a.RectPosition.x},{a.RectPosition.y}) {a.RectSize.Rows}x{a.RectSize.Columns} {Hex(a.m_borderColor)}")),
            ("random tables", "1: Red Blue Green Yellow Cyan off 2: Red Blue Green off", Rows(level.RandomGenerators, g => $"{g.ID}: " + Rows(g.Entities, r => r.Entity?.name + On(r.Enabled)))),
            ("spawn tables", $"1: {tiles} Budget 1/2/40/1 2: Red off Blue Green Yellow Bird 0/0/5/0",
                Rows(level.SpawnGenerators, g => $"{g.ID}: " + Rows(g.Entities, r => r.Entity?.name + On(r.Enabled) + (r.Entity?.Type == Enumerations.EntityType.Tile ? "" : $" {r.Minimum}/{r.Maximum}/{r.Probability}/{r.SingleSpawnMax}")))),
            ("field tables", "1: Red Blue Green Yellow RocketVertical 4/1/2/90/1/3/2 2: Red Blue Green off Yellow RocketHorizontal 3/0/0/0/0/0/0",
                Rows(level.FieldSpawnGenerators, g => $"{g.ID}: " + Rows(g.Entities, r => r.Entity?.Type == Enumerations.EntityType.Tile ? r.Entity.name + On(r.Enabled) : Wave(r)))),
            ("gift tables", "1: BombVertical 2/1/1/50/1/2/1 3: Bird off 0/0/0/0/0/0/0", Rows(level.GiftBoxGenerators, g => $"{g.ID}: " + Rows(g.Entities, Wave))),
            ("portals", "5 9,0 -> 0,11 hidden spawner", Rows(level.Portals, p => $"{p.ID} {p.Entrance.Rows},{p.Entrance.Columns} -> {p.Exit.Rows},{p.Exit.Columns}{(p.IsVisible ? "" : " hidden")}{(p.PerceiveAsSpawner ? " spawner" : "")}")),
            ("walls", "HORIZONTAL 4,4 4,5", Rows(level.Walls, w => $"{w.Orientation} {w.FirstNeighbor.x},{w.FirstNeighbor.y} {w.SecondNeighbor.x},{w.SecondNeighbor.y}")),
            ("play-along", "Red 30 | Bird 70", Rows(level.PrePlayAlong, p => $"{p.Entity.name} {p.Percent}") + " | " + Rows(level.PostPlayAlong, p => $"{p.Entity.name} {p.Percent}")),
            ("palette", "Red Blue Green Yellow MagicBall", Rows(level.EditorPalette, e => e?.name ?? "null")),
            ("tutorial", "True 1", $"{level.ContainsTutorial} {level.Tutorial?.Steps.Count}"),
        };

        // Assert.All runs through all the cases before it fails, so one run reports each field
        // that differs, with its name and both texts.
        Assert.All(cases, c => Assert.True(c.Expected == c.Read, $"{c.Field}: expected '{c.Expected}', read '{c.Read}'"));
        Assert.Empty(_host.Errors);
    }

    /// <summary>
    /// The numbers must run from 1 to the list's length in order, so a gap, a repeat or a swapped
    /// pair fails. A refused level is a null entry and would stop the test at the number lookup.
    /// The host's error list must stay empty as well.
    /// </summary>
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
