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

    [Theory]
    [InlineData('-')]
    [InlineData('|')]
    public void A_rocket_swapped_with_a_bomb_is_taken_off_the_board_and_flies_no_row_of_its_own(char rocket)
    {
        var rows = Play.Plain.Select(r => r.ToCharArray()).ToArray();
        rows[4][5] = rocket;
        rows[4][6] = 'w';
        using var play = Play.Board([.. rows.Select(r => new string(r))], tiles: "Red White Cyan Magenta", extra: WinBombs);
        play.Swipe(5, 4, Enumerations.eCellDirection.RIGHT);

        // Once the pair has fired and held its cells, before anything refills them: no rocket is left on the board.
        play.Host.RunSeconds(1f);
        Assert.False(play.Map.AllCells().Any(c => Play.Letter(c) is '-' or '|'), string.Join("\n", play.Rows()));
        play.Settle();
        Assert.Equal(1, play.Director.MovesMade);
        Assert.DoesNotContain(play.Map.AllCells(), c => c.IsHold);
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
    public void A_magic_ball_keeps_its_glows_on_the_board_until_it_clears_them_and_then_leaves_none()
    {
        // Eighteen reds take 1.8 s to beam, far longer than any effect that ends by time.
        string[] rows = [.. Reds];
        rows[3] = "BYGB*YGBYGB";
        using var play = Play.Board(rows, tiles: "White Cyan Magenta");
        var reds = play.Map.AllCells().Count(c => c.GetActiveEntity(false)?.name == "Red");
        static int Live(string name) => Glimmerdale.Engine.Node.FindObjectsOfType<Glimmerdale.Game.Core.Common.PoolObject>()
            .Count(p => p.IsAlive && p.Node.ActiveInHierarchy && p.Node.Name == name);

        // Each glow is shaped by the picture of the colour it charges.
        var redPicture = play.Map.AllCells().Select(c => c.GetActiveEntity(false)).First(e => e?.name == "Red")!.ObjectiveSprite;
        var masks = new HashSet<Glimmerdale.Engine.Drawing.Sprite?>();
        play.Swipe(4, 3, Enumerations.eCellDirection.UP);
        var (most, ballShown) = (0, false);
        for (var frame = 0; frame < 60 * 5; frame++)
        {
            play.Host.Step(1);
            var charges = Live(nameof(FXType.BoosterMagicBallCharged));
            if (charges > most)
            {
                (most, ballShown) = (charges, Live(nameof(FXType.BoosterMagicBallBase)) == 1);
            }

            foreach (var glow in Glimmerdale.Engine.Node.FindObjectsOfType<Glimmerdale.Game.Core.Common.PoolObject>()
                .Where(p => p.IsAlive && p.Node.ActiveInHierarchy && p.Node.Name == nameof(FXType.BoosterMagicBallCharged)))
            {
                masks.Add(glow.Node.Find(Ornica.Match3.MagicBallController.ChargeMaskName)?.GetComponent<Glimmerdale.Engine.Drawing.SpriteRenderer>()?.Sprite);
            }
        }

        play.Settle();
        Assert.True(reds >= 15, $"only {reds} reds");
        Assert.Equal(reds, most);
        Assert.True(ballShown, "the ball's stand-in was gone before its last beam landed");
        var redSprite = Glimmerdale.Engine.Resources.Load<Glimmerdale.Engine.Drawing.Sprite>(redPicture!);
        Assert.NotNull(redSprite);
        Assert.Equal([redSprite], masks);
        Assert.Equal(0, Live(nameof(FXType.BoosterMagicBallCharged)));
        Assert.Equal(0, Live(nameof(FXType.BoosterMagicBallBase)));
        Assert.DoesNotContain(play.Rows(), r => r.Contains('R'));
    }

    [Fact]
    public void A_red_under_ice_loses_one_layer_to_the_beam_and_keeps_its_tile()
    {
        string[] rows =
        [
            "BGYBRYBGYXG",
            "GRBGYBGRBGY",
            "YBGY*RYBGYB",
            "BGRBGYBGYRG",
        ];
        using var play = Play.Board(rows, tiles: "White Cyan Magenta", goal: "Ice 1", extra: "legend\nX = Red Ice2");
        play.Swipe(4, 2, Enumerations.eCellDirection.RIGHT);
        play.Settle();

        // Ice falls with its tile, so the iced red is looked for wherever it came to rest.
        var iced = Assert.Single(play.Map.AllCells(), c => c.GetActiveEntity(false)?.Mechanic == Ornica.FX.MechanicType.Ice);
        Assert.Equal("Ice", iced.GetActiveEntity(false)?.name);
        Assert.Equal("Red", iced.GetActiveTile()?.name);
        Assert.Equal(1, play.Director.RemainingOf(Glimmerdale.Scenes.Match3.Match3Catalogue.Piece("Ice").Family!));
    }

    [Fact]
    public void A_magic_ball_in_a_rocket_s_line_is_taken_off_without_firing()
    {
        string[] rows =
        [
            "BGYBGYBGYBG",
            "GYB-YBG*BGY",
            "YBGYBGYBGYB",
            "BGYBGYBGYBG",
        ];
        using var play = Play.Board(rows, tiles: "Red White Cyan Magenta");
        play.DoubleTap(3, 1);
        var (fired, turns) = (false, play.Director.TurnsEnded);
        for (var frame = 0; frame < 60 * 6 && play.Director.TurnsEnded == turns; frame++)
        {
            play.Host.Step(1);
            fired |= Ornica.Match3.MagicBallObserver.Instance.IsMagicBallActive;
        }

        play.Idle();
        Assert.True(play.Director.TurnsEnded > turns, "the turn never ended");
        Assert.False(fired, "the ball ran a beam of its own");
        Assert.DoesNotContain(play.Rows(), r => r.Contains('*'));

        // The rows the rocket did not cross keep every piece: no colour was cleared.
        Assert.Equal(rows[3], play.Rows()[3]);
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

    // Five rows where red is the commonest colour, so a ball pair picks it.
    private static readonly string[] Reds =
    [
        "RBRGRYRBRGR",
        "YGBYGBYGBYG",
        "RBRGRYRBRGR",
        "BYGBYGBYGBY",
        "RBRGRYRBRGR",
    ];

    // A ball pair takes the commonest of the level's own colours.
    private const string BallTiles = "Red White Cyan Magenta";

    private const string WinBombs = "legend\nw = BombWin\nv = BombWinBig\nz = BombWinMega\nh = BombHorizontal";

    /// <summary>A booster or pair set off by a swipe right from, or a double tap on, (5, 4): the cells it must clear and cells it must leave.</summary>
    private sealed record Outcome(string[] Board, (int C, int R, char P)[] Pieces, bool Swipe, (int C, int R)[] Cleared, (int C, int R)[] Spared)
    {
        public int Fired { get; init; } = 1;

        public int Row { get; init; } = 4;

        public string Tiles { get; init; } = "White Cyan Magenta";

        public string[] Rows()
        {
            var rows = Board.Select(r => r.ToCharArray()).ToArray();
            foreach (var (c, r, p) in Pieces)
            {
                rows[r][c] = p;
            }

            return [.. rows.Select(r => new string(r))];
        }
    }

    private static (int, int)[] Area(int left, int top, int right, int bottom) =>
        [.. from r in Enumerable.Range(top, bottom - top + 1) from c in Enumerable.Range(left, right - left + 1) select (c, r)];

    private static (int, int)[] Diamond(int radius) => [.. Area(5 - radius, 4 - radius, 5 + radius, 4 + radius).Where(p => Math.Abs(p.Item1 - 5) + Math.Abs(p.Item2 - 4) <= radius)];

    private static (int, int)[] RedCells() => [.. Area(0, 0, 10, 4).Where(p => Reds[p.Item2][p.Item1] == 'R')];

    private static readonly Dictionary<string, Outcome> Outcomes = new()
    {
        // The lone bird clears its cell and flies to the one goal piece.
        ["bird"] = new(Play.Plain, [(5, 4, '@'), (9, 7, 'R')], false, [(5, 4), (9, 7)], [(4, 4), (6, 4), (5, 3), (5, 5), (0, 8), (10, 0)]),

        // Four birds, four goal pieces; each pair of birds sweeps two cells on along the way it moved and one behind.
        ["bird+bird"] = new(Play.Plain, [(5, 4, '@'), (6, 4, '@'), (1, 1, 'R'), (9, 1, 'R'), (1, 7, 'R'), (9, 7, 'R')], true,
            [(3, 4), (4, 4), (5, 4), (6, 4), (7, 4), (8, 4), (1, 1), (9, 1), (1, 7), (9, 7)], [(2, 4), (9, 4), (5, 8), (10, 8)]),

        // The bird carries the rocket to the goal piece and fires it there along that row.
        ["bird+rocket"] = new(Play.Plain, [(5, 4, '@'), (6, 4, '-'), (2, 7, 'R')], true,
            [(5, 4), (6, 4), (7, 4), (8, 4), .. Area(0, 7, 10, 7)], [(4, 4), (9, 4), (2, 6), (2, 8), (10, 0)])
        { Fired = 0 },

        // The bird carries the bomb to the goal piece: three columns and five rows around it.
        ["bird+bomb"] = new(Play.Plain, [(5, 4, '@'), (6, 4, 'o'), (2, 6, 'R')], true,
            [(5, 4), (6, 4), (7, 4), (8, 4), .. Area(1, 4, 3, 8)], [(0, 6), (4, 6), (2, 3), (9, 4), (10, 8)])
        { Fired = 0 },

        // Two bombs make one blast of seven by seven on the partner's cell.
        ["bomb+bomb"] = new(Play.Plain, [(5, 4, 'o'), (6, 4, 'o')], true, Area(3, 1, 9, 7), [(2, 4), (10, 4), (6, 0), (6, 8)]),

        // A rocket and a bomb fire a cross three lines wide from the partner's cell.
        ["rocket+bomb"] = new(Play.Plain, [(5, 4, '-'), (6, 4, 'o')], true, [.. Area(5, 0, 7, 8), .. Area(0, 3, 10, 5)], [(3, 1), (9, 7), (4, 8), (8, 0)]),

        // The ball turns every red into a bomb, and each goes off.
        ["ball+bomb"] = new(Reds, [(4, 3, '*'), (5, 3, 'o')], true, [(4, 3), (5, 3), .. RedCells()], []) { Fired = 18, Row = 3, Tiles = BallTiles },

        // The ball turns every red into a bird, and each flies.
        ["ball+bird"] = new(Reds, [(4, 3, '*'), (5, 3, '@')], true, [(4, 3), (5, 3), .. RedCells()], []) { Fired = 18, Row = 3, Tiles = BallTiles },

        // The lying bomb of a T-shape: five columns and three rows around it.
        ["horizontal bomb"] = new(Play.Plain, [(5, 4, 'h')], false, Area(3, 3, 7, 5), [(2, 4), (8, 4), (5, 2), (5, 6), (2, 3), (8, 5)]),

        // The bonus run's three bombs: a small diamond, a big diamond, a five by five square.
        ["win bomb"] = new(Play.Plain, [(5, 4, 'w')], false, Diamond(1), [(4, 3), (6, 5), (7, 4), (5, 6)]),
        ["big win bomb"] = new(Play.Plain, [(5, 4, 'v')], false, Diamond(2), [(3, 3), (7, 5), (8, 4), (5, 7), (3, 5)]),
        ["mega win bomb"] = new(Play.Plain, [(5, 4, 'z')], false, Area(3, 2, 7, 6), [(2, 4), (8, 4), (5, 1), (5, 7), (2, 2), (8, 6)]),
    };

    public static TheoryData<string> OutcomeNames => [.. Outcomes.Keys];

    [Theory]
    [MemberData(nameof(OutcomeNames))]
    public void A_booster_or_pair_clears_its_reach_and_the_turn_ends_with_no_cell_held(string name)
    {
        var item = Outcomes[name];
        var rows = item.Rows();
        using var play = Play.Board(rows, tiles: item.Tiles, extra: WinBombs);

        // Each piece is known by its own object, so one that merely fell still counts as left.
        var before = new Dictionary<(int, int), (object?, char)>();
        for (var r = 0; r < rows.Length; r++)
        {
            for (var c = 0; c < rows[r].Length; c++)
            {
                before[(c, r)] = (play.Cell(c, r).GetActiveMechanicsObject(), Play.Letter(play.Cell(c, r)));
            }
        }

        var fired = 0;
        void Count() => fired++;
        Ornica.Match3.PlayingMap.BoosterTriggered += Count;
        try
        {
            if (item.Swipe)
            {
                play.Swipe(item.Pieces[0].C, item.Row, Enumerations.eCellDirection.RIGHT);
            }
            else
            {
                play.DoubleTap(5, item.Row);
            }

            play.Settle();
        }
        finally
        {
            Ornica.Match3.PlayingMap.BoosterTriggered -= Count;
        }

        var left = play.Map.AllCells().Select(c => (c.GetActiveMechanicsObject() as object, Play.Letter(c))).ToHashSet();
        var board = string.Join("\n", play.Rows());
        Assert.All(item.Cleared, p => Assert.False(left.Contains(before[p]), $"{name}: {p} was not cleared\n{board}"));
        Assert.All(item.Spared, p => Assert.True(left.Contains(before[p]), $"{name}: {p} was cleared\n{board}"));
        Assert.True(fired >= item.Fired, $"{name}: only {fired} boosters went off");
        Assert.Equal(1, play.Director.MovesMade);
        Assert.True(play.Director.TurnsEnded >= 1);
        Assert.DoesNotContain(play.Map.AllCells(), c => c.IsHold);
    }
    public static TheoryData<string, string, int, int> BoosterGoals => new()
    {
        // A lone rocket counts once for a rocket goal and once, by its piece, for an any-booster goal.
        { "-", "goal RocketAny 3\ngoal BoosterAny 3", 2, 2 },
        { "|", "goal RocketAny 3\ngoal BoosterAny 3", 2, 2 },
        // A line bomb counts for a bomb goal; a rocket does not.
        { "o", "goal BombAny 3\ngoal BoosterAny 3", 2, 2 },
        { "-", "goal BombAny 3\ngoal Red 30", 3, 30 },
    };

    [Theory]
    [MemberData(nameof(BoosterGoals))]
    public void A_booster_set_off_counts_for_the_booster_goals_of_its_kind(string booster, string goals, int first, int second)
    {
        var legend = booster == "o" ? "legend\no = BombVertical\n" : "";
        var text = Play.LevelText(
            [
                "BGYBGYBGYBG",
                "GYBGY?GYBGY",
                "YBGYBGYBGYB",
                "BBGBGYBGYBG",
            ],
            tiles: "Red White Cyan Magenta",
            goal: goals.Split('\n')[0][5..]).Replace("?", booster)
            .Replace("board\n", goals.Split('\n')[1] + "\nboard\n") + legend;
        using var play = Play.FromText(text);
        play.DoubleTap(5, 1);
        play.Settle();
        var left = play.Director.Goals.OrderBy(g => text.IndexOf("goal " + g.Key.name, StringComparison.Ordinal)).Select(g => g.Value).ToList();
        Assert.Equal([first, second], left);
    }
}
