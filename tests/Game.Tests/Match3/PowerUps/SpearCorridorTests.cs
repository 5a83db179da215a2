using Ornica.Common;
using Ornica.FX;
using Ornica.Match3;

namespace Glimmerdale.Game.Tests.Match3.PowerUps;

/// <summary>Where the spear's corridor outline puts its caps, side lines and corners.</summary>
public sealed class SpearCorridorTests
{
    private static readonly string[] Rows =
    [
        "BGYBGYBGYBG",
        "GYBGYBGYBGY",
        "YBGYBGYBGYB",
        "BGYBGYBGYBG",
        "GYBGY#GYBGY",
        "YBGYBGYBGYB",
        "BGYBGYBGYBG",
        "GYBGYBGYBGY",
        "BBGYBGYBGYB",
    ];

    public static TheoryData<int, int, int, int, string, string> Rows_of_the_board => new()
    {
        // A tap in the middle of an open row: two caps, two partial lines on each side, all four outer corners.
        { 3, 2, 2, 4, "UP_LEFT UP_RIGHT DOWN_RIGHT DOWN_LEFT", "" },
        // The first cell of the top row: no start cap, the inner corner turns the full top line down.
        { 0, 0, 1, 2, "DOWN_RIGHT", "UP_LEFT" },
        // A hole splits row 4: the far run has its own caps and full lines.
        { 2, 4, 4, 6, "UP_LEFT UP_RIGHT DOWN_RIGHT DOWN_LEFT", "" },
        // Beside the hole: the crossing's right side is closed, so the run ends in no cap and no inner corner.
        { 4, 4, 3, 4, "UP_LEFT DOWN_LEFT", "" },
    };

    [Theory]
    [MemberData(nameof(Rows_of_the_board))]
    public void The_row_corridor_is_drawn_round_the_tapped_cell(int x, int y, int caps, int lines, string corners, string inner)
    {
        using var play = Play.Board(Rows);
        var line = Corridor(play);
        line.Initialize(new System.Numerics.Vector2(122, 122), new Vector2Int(0, y), new Vector2Int(10, y), new Vector2Int(x, y), 10);

        Assert.Equal(caps, line.ShownCaps);
        Assert.Equal(lines, line.ShownLines);
        Assert.Equal(Names(corners), line.ShownCorners.Select(c => Slot(line, c, line._corners)).ToList());
        Assert.Equal(Names(inner), line.ShownInnerCorners.Select(c => Slot(line, c, line._innerCorners)).ToList());
    }

    [Fact]
    public void The_plain_redraw_caps_every_run_and_drops_the_corners()
    {
        using var play = Play.Board(Rows);
        var line = Corridor(play);
        line.Initialize(new System.Numerics.Vector2(122, 122), new Vector2Int(0, 4), new Vector2Int(10, 4), new Vector2Int(2, 4), 10);
        line.StrictLine();

        Assert.Equal(4, line.ShownCaps);
        Assert.Equal(4, line.ShownLines);
        Assert.Empty(line.ShownCorners);
        Assert.Empty(line.ShownInnerCorners);
    }

    [Fact]
    public void More_runs_than_pieces_copy_the_first_piece()
    {
        using var play = Play.Board(["BGYBGYBGYBG", "G#B#Y#G#B#Y", "YBGYBGYBGYB", "BGYBGYBGYBG", "GYBGYBGYBGY", "YBGYBGYBGYB", "BGYBGYBGYBG", "GYBGYBGYBGY", "BBGYBGYBGYB"]);
        var line = Corridor(play);
        line.Initialize(new System.Numerics.Vector2(122, 122), new Vector2Int(0, 1), new Vector2Int(10, 1), new Vector2Int(0, 1), 10);

        // Six runs of one cell: the tapped one is closed at both ends and open above and below, so the column's
        // corridor draws it; the other five draw two caps and two lines each.
        Assert.Equal(10, line.ShownCaps);
        Assert.Equal(10, line.ShownLines);
        Assert.True(line._caps.Count >= 10);
    }

    public static TheoryData<int, int, int> Runs => new()
    {
        { 4, 0, 2 },
        { 2, 1, 1 },
        { 4, 4, 2 },
        { -1, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void Runs_stop_at_holes_and_a_negative_count_gives_none(int count, int tap, int runs)
    {
        using var play = Play.Board(["BG#YB", "GYBGY", "YBGYB"]);
        var found = SpearTrajectoryLine.GetShortLines(new Vector2Int(tap, 0), new Vector2Int(0, 0), new Vector2Int(count < 0 ? 0 : count, 0), play.Map.Cells, count);
        Assert.Equal(runs, found.Count);
        Assert.Equal(runs > 0, found.Any(r => r.IsCollide));
    }

    private static SpearTrajectoryLine Corridor(Play play) =>
        PowerUpRunTests.Take<SpearTrajectoryLine>(play, FXType.SpearTrail, 0, 0);

    private static List<string> Names(string text) => [.. text.Split(' ', StringSplitOptions.RemoveEmptyEntries)];

    private static string Slot(SpearTrajectoryLine line, Glimmerdale.Engine.Drawing.SpriteRenderer piece, List<Glimmerdale.Engine.Drawing.SpriteRenderer> list) =>
        new[] { Enumerations.eCellDirection.UP_LEFT, Enumerations.eCellDirection.UP_RIGHT, Enumerations.eCellDirection.DOWN_RIGHT, Enumerations.eCellDirection.DOWN_LEFT }
            .First(d => line.GetCorner(d, list) == piece).ToString();
}
