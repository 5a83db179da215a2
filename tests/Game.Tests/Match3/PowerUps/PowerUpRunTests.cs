/*
 * Runs the hoop net, spear, umbrella and glove on a headless board and checks what they hit, what
 * they spare and that the net, spear and glove cost no move. The net and the glove start from
 * flags on the level director followed by taps on cells, while the spear and the umbrella are
 * taken from the effect pool by Take and sent at a cell directly. A test then steps the host until
 * a finish event or callback has come, and mostly lets the board settle before looking at the
 * outcome. Pieces and walls to be checked are fetched beforehand, since cells refill once they are
 * cleared.
 */
using Glimmerdale.Engine;
using Ornica.Common;
using Ornica.FX;
using Ornica.Match3;
using Ornica.Match3.Common;
using Ornica.Match3.UI;

namespace Glimmerdale.Game.Tests.Match3.PowerUps;

/// <summary>The hoop net, spear, umbrella and glove played on a real board.</summary>
public sealed class PowerUpRunTests
{
    // The falling tiles are colours the plain board does not start with.
    private const string Fresh = "WCM";

    /// <summary>
    /// Lays the given pieces over the plain board. ToCharArray copies each row, so the shared Plain
    /// rows stay as they are. A piece is given as column then row, but the text is indexed by row
    /// first.
    /// </summary>
    private static Play Board(params (int Column, int Row, char Piece)[] pieces)
    {
        var rows = Play.Plain.Select(r => r.ToCharArray()).ToArray();
        foreach (var (column, row, piece) in pieces)
        {
            rows[row][column] = piece;
        }

        return Play.Board([.. rows.Select(r => new string(r))], tiles: "White Cyan Magenta");
    }

    [Fact]
    public void The_hoop_net_catches_every_tile_of_the_tapped_kind_without_a_move()
    {
        (int, int, char)[] reds = [(1, 1, 'R'), (5, 2, 'R'), (9, 6, 'R'), (3, 8, 'R')];
        // The plain board has no red of its own, so these four are the whole catch and the target
        // count must be exactly 4.
        using var play = Board(reds);
        var finished = 0;
        PlayingMap.HoopNetFinished += () => finished++;
        // With this flag set, the next press on a plain tile launches the net at that tile's kind.
        play.Director.IsHoopNetUsed = true;

        play.Tap(5, 2);
        Assert.True(play.Map.IsHoopFly);
        var controller = play.Director.hoopNetAnimator!.Node.GetComponent<HoopNetController>()!;
        Assert.Equal(4, controller.TargetsCount);

        // Every target stays held through the catch, so the board is busy until the end.
        play.Host.Step(60 * 3);
        Assert.All(reds, r => Assert.True(play.Cell(r.Item1, r.Item2).IsHold));
        // The event marks the end of the net's run only; the gaps it leaves still have to fill,
        // which Settle waits for.
        play.Host.RunUntil(() => finished > 0, 60 * 10);
        play.Settle();

        Assert.False(play.Map.IsHoopFly);
        Assert.False(play.Director.IsHoopNetUsed);
        Assert.Equal(0, play.Director.MovesMade);
        // Red is not among the falling tiles, so a red left here could only be one the net missed.
        Assert.DoesNotContain('R', string.Concat(play.Rows()));
    }

    [Fact]
    public void The_hoop_net_refuses_presses_on_anything_but_a_plain_tile_and_during_its_run()
    {
        using var play = Board((4, 4, '-'), (6, 6, 'R'));
        play.Director.IsHoopNetUsed = true;
        play.Tap(4, 4);
        play.Host.Step(10);
        Assert.False(play.Map.IsHoopFly);
        Assert.Equal('-', Play.Letter(play.Cell(4, 4)));

        play.Tap(6, 6);
        Assert.True(play.Map.IsHoopNetProcess);
        // Taken after the net has started, so the comparison shows only what the second press did.
        var before = play.Rows();
        play.Tap(0, 0);
        play.Host.Step(30);
        Assert.Equal(before[0][0], play.Rows()[0][0]);
    }

    [Fact]
    public void A_hoop_net_with_nothing_to_catch_ends_at_once()
    {
        using var play = Board();
        var controller = play.Director.hoopNetAnimator!.Node.GetComponent<HoopNetController>()!;
        // No press launches the net here, so the flag is raised by hand. StartFX has to lower it
        // within the call, as the host is not stepped before the check.
        play.Map.IsHoopFly = true;
        controller.InitializeHoopNetController(null, play.Cell(0, 0), null, null);
        controller.StartFX(false, play.Map);
        Assert.False(play.Map.IsHoopFly);
        Assert.Equal(0, controller.TargetsCount);
    }

    /// <summary>
    /// The board is 11 columns by 9 rows, so column 5 and row 4 are the middle. Target (3, 6) lies
    /// left of and below it: the row is worked from column 10 to 0, then the column from row 0 to
    /// 8.
    /// </summary>
    public static TheoryData<int, int, int[], int[]> SpearPaths => new()
    {
        // Left half: flies left from the right edge; lower half: flies down from the top.
        { 3, 6, [10, 9, 8, 7, 6, 5, 4, 3, 2, 1, 0], [0, 1, 2, 3, 4, 5, 6, 7, 8] },
        // Right half (the middle column counts as right) and upper half.
        { 6, 2, [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10], [8, 7, 6, 5, 4, 3, 2, 1, 0] },
    };

    [Theory]
    [MemberData(nameof(SpearPaths))]
    public void The_spear_works_its_row_from_the_far_end_then_its_column(int column, int row, int[] rowOrder, int[] columnOrder)
    {
        using var play = Board();
        var ended = 0;
        // Holds the pieces themselves and not their cells, because by the time of the check other
        // tiles have fallen into those cells.
        var pieces = Enumerable.Range(0, 11).Select(x => play.Cell(x, row)).Concat(Enumerable.Range(0, 9).Select(y => play.Cell(column, y)))
            .Select(c => c.ActiveMechanicsContainer!.GetActiveMechanics()!).ToList();
        var spear = Take<SpearUIController>(play, FXType.SpearFly, column, row);
        spear.SetCellToDestroy(new UICauserDelegate { AnimationEnd = () => ended++ }, play.Cell(column, row));
        play.Host.RunUntil(() => ended > 0, 60 * 5);

        Assert.Equal(1, ended);
        // The target lies on both the row and the column, so it is expected twice: 11 + 9 = 20
        // entries.
        var worked = spear.WorkedCells.Select(c => c.Coords).ToList();
        var expected = rowOrder.Select(x => new Vector2Int(x, row)).Concat(columnOrder.Select(y => new Vector2Int(column, y))).ToList();
        Assert.Equal(expected, worked);
        play.Settle();
        Assert.All(pieces, p => Assert.False(p.IsAlive, $"{p.Node.Name} survived"));
        Assert.All(play.Map.AllCells(), c => Assert.False(c.IsHold));
        Assert.Equal(0, play.Director.MovesMade);
    }

    [Fact]
    public void A_rocket_on_the_spears_path_is_fired_and_only_walls_across_its_flight_break()
    {
        using var play = Board((8, 1, '|'));
        // Aimed at (2, 1), the spear flies left along row 1. The first wall lies between rows 1
        // and 2, beside that flight; the second stands between columns 6 and 5, where the spear
        // must pass through.
        var wall = Wall(play.Cell(4, 1), play.Cell(4, 2));
        var across = Wall(play.Cell(6, 1), play.Cell(5, 1));
        var rocket = play.Cell(8, 1).ActiveMechanicsContainer!.GetActiveMechanics()!;
        var ended = 0;
        var spear = Take<SpearUIController>(play, FXType.SpearFly, 2, 1);
        spear.SetCellToDestroy(new UICauserDelegate { AnimationEnd = () => ended++ }, play.Cell(2, 1));
        play.Host.RunUntil(() => ended > 0, 60 * 5);
        play.Settle();

        // The vertical rocket fires; the wall below row 1 lies along the flight and stays, the one across it breaks.
        Assert.False(rocket.IsAlive);
        Assert.True(wall.IsAlive);
        Assert.False(across.IsAlive);
    }

    /// <summary>
    /// The square has 3 * 3 = 9 cells, and a held target is left out of the count, which makes 8.
    /// </summary>
    public static TheoryData<bool, int> UmbrellaDrops => new()
    {
        { false, 9 },
        { true, 8 },
    };

    [Theory]
    [MemberData(nameof(UmbrellaDrops))]
    public void The_umbrella_hits_its_square_and_counts_it_unless_the_target_is_held(bool held, int amount)
    {
        using var play = Board();
        var target = play.Cell(5, 4);
        var square = (from dx in new[] { -1, 0, 1 } from dy in new[] { -1, 0, 1 } select play.Cell(5 + dx, 4 + dy)).ToList();
        var pieces = square.ToDictionary(c => c, c => c.ActiveMechanicsContainer!.GetActiveMechanics()!);
        target.IsHold = held;
        var clicks = 0;
        var ended = 0;
        var umbrella = Take<UmbrellaUIController>(play, FXType.BoosterUmbrella, 5, 4);
        umbrella.SetCellToDestroy(new UICauserDelegate { Click = () => clicks++, AnimationEnd = () => ended++ }, target);
        // The click is reported inside SetCellToDestroy, before the host takes a step; the end
        // comes only after stepping.
        Assert.Equal(1, clicks);
        play.Host.RunUntil(() => ended > 0, 60 * 3);
        play.Host.Step(30);

        Assert.Equal(amount, umbrella.LastAmount);
        // The one piece that may survive is the target's own, and only when it was held.
        Assert.All(square, c => Assert.Equal(held && c == target, pieces[c].IsAlive));
        // A held cell keeps the board busy, so it is let go before Settle, which throws if the
        // board never rests.
        target.IsHold = false;
        play.Settle();
    }

    [Fact]
    public void The_umbrella_breaks_a_wall_inside_its_reach_and_keeps_one_on_its_rim()
    {
        using var play = Board();
        // The reach covers columns 4 to 6. The wall between 5 and 6 has both its cells inside, the
        // one between 6 and 7 only one.
        var inside = Wall(play.Cell(5, 4), play.Cell(6, 4));
        var rim = Wall(play.Cell(6, 4), play.Cell(7, 4));
        var ended = 0;
        Take<UmbrellaUIController>(play, FXType.BoosterUmbrella, 5, 4)
            .SetCellToDestroy(new UICauserDelegate { AnimationEnd = () => ended++ }, play.Cell(5, 4));
        play.Host.RunUntil(() => ended > 0, 60 * 3);
        play.Host.Step(2);
        Assert.False(inside.IsAlive);
        Assert.True(rim.IsAlive);
    }

    [Fact]
    public void The_glove_exchanges_two_far_pieces_and_the_match_it_makes_clears_without_a_move()
    {
        // Red at (0, 0) carried to (5, 3), between two reds, makes a line of three there.
        using var play = Board((0, 0, 'R'), (4, 3, 'R'), (6, 3, 'R'), (5, 3, 'W'));
        var ui = LevelUIController.Instance!;
        var finished = 0;
        PlayingMap.PointerFinished += () => finished++;
        play.Director.IsPointer = true;
        // The first cell is set and its process started by hand before the taps; the tap on (5, 3)
        // then names where the piece goes.
        ui.CellPointerFirst = play.Cell(0, 0);
        play.Cell(0, 0).ActivatePointerProcess();
        play.Tap(0, 0);
        play.Tap(5, 3);
        Assert.True(play.Map.PowerupProcessActive);
        play.Host.RunUntil(() => finished > 0, 60 * 5);
        play.Settle();

        Assert.False(play.Director.IsPointer);
        Assert.Null(ui.CellPointerFirst);
        Assert.Equal(0, play.Director.MovesMade);
        // The white tile placed at (5, 3) must now be at (0, 0), which proves an exchange and not
        // just a move of the red one.
        Assert.Equal('W', Play.Letter(play.Cell(0, 0)));
        Assert.DoesNotContain('R', string.Concat(play.Rows()));
    }

    [Theory]
    [InlineData("Red", false)]
    [InlineData("Red Ice", false)]
    [InlineData("Plank", true)]
    [InlineData("AdditionalMove1", true)]
    public void The_glove_refuses_a_cell_with_no_tile_to_carry(string legend, bool refused)
    {
        // X stands at column 1, row 1, and the legend line decides what it is, so the cases differ
        // in that one cell. A tile under ice can still be carried.
        string[] rows = ["BGYBGYBGYBG", "GXBGYBGYBGY", "YBGYBGYBGYB", "BGYBGYBGYBG"];
        using var play = Play.Board(rows, tiles: "White Cyan Magenta", extra: $"legend\nX = {legend}");
        Assert.Equal(refused, PlayingMap.IsCanNotUsePointer(play.Cell(1, 1)));
    }

    /// <summary>
    /// Gets a pooled effect placed at the cell, past the buttons and the stock. The position does
    /// not aim it: the target is given later through SetCellToDestroy.
    /// </summary>
    internal static T Take<T>(Play play, FXType type, int column, int row)
        where T : Component
    {
        var template = FXManager.Instance.GetFX(type)!;
        return ObjectPool.Instance.Get(template, play.Cell(column, row).Transform.Position, true).Node.GetComponent<T>()!;
    }

    /// <summary>
    /// Puts a wall between two neighbouring cells. Cells in the same row, such as (5, 4) and (6,
    /// 4), share an upright edge, so the wall is vertical; any other pair is taken as one above the
    /// other, so callers must pass true neighbours.
    /// </summary>
    private static WallController Wall(CellMap a, CellMap b)
    {
        var wall = new Node("Wall").AddComponent<WallController>();
        wall.Init(a.Coords.y == b.Coords.y ? Enumerations.Orientation.VERTICAL : Enumerations.Orientation.HORIZONTAL, a, b);
        return wall;
    }
}
