using Glimmerdale.Engine;
using Glimmerdale.Scenes.Match3;
using Ornica.Common;
using Ornica.Match3;
using Ornica.Match3.UI;

namespace Glimmerdale.Game.Tests.Match3.Levels;

/// <summary>Every level the game ships goes through the real reader and rules, and is played to its end, so a broken file or a board that hangs fails the build.</summary>
public sealed class ShippedLevelTests
{
    /// <summary>More turns than any level's moves, its move pieces and a time limit's worth of quick turns.</summary>
    private const int MaxTurns = 120;
    private const int Seed = 11;

    /// <summary>The main lists hold this many levels each, numbered from 1 without a gap.</summary>
    private const int MainListLength = 60;

    private const int ChristmasListLength = 15;

    private static readonly string[] Lists = ["A", "B", LevelFolders.ChristmasFolderName];

    public static TheoryData<string> Files()
    {
        var files = new TheoryData<string>();
        foreach (var list in Lists)
        {
            foreach (var file in Directory.GetFiles(Path.Combine(Resources.ContentRoot, "levels", list), "*" + LevelFolders.Extension).Order())
            {
                files.Add(Path.GetRelativePath(Resources.ContentRoot, file));
            }
        }

        return files;
    }

    [Theory]
    [InlineData("A", MainListLength)]
    [InlineData("B", MainListLength)]
    [InlineData(LevelFolders.ChristmasFolderName, ChristmasListLength)]
    public void A_list_numbers_its_levels_one_after_another_as_its_files_are_named(string list, int length)
    {
        using var host = new HeadlessHost(1);
        GameplayScene.Register();
        var folder = Path.Combine(Resources.ContentRoot, "levels", list);
        var numbers = Directory.GetFiles(folder, "*" + LevelFolders.Extension).Order().Select(file =>
        {
            var level = LevelFolders.Read(File.ReadAllText(file), file);
            Assert.Equal(int.Parse(Path.GetFileNameWithoutExtension(file), System.Globalization.CultureInfo.InvariantCulture), level.Identification.LevelNumber);
            return level.Identification.LevelNumber;
        });
        Assert.Equal(Enumerable.Range(1, length), numbers);
    }

    /// <summary>
    /// List B plays list A's boards under other numbers, each once, and opens each power-up on the board that teaches it
    /// in list A. A board is tuned in list A and copied, so a B file that drifts from every A file is a board left behind.
    /// </summary>
    [Fact]
    public void List_B_plays_each_of_list_As_boards_once_with_the_power_up_boards_on_its_own_unlock_levels()
    {
        var boardsA = MainListBoards("A");
        var boardsB = MainListBoards("B");
        var playedBy = new Dictionary<int, int>();
        foreach (var (numberB, board) in boardsB)
        {
            var matches = boardsA.Where(a => a.Value == board).Select(a => a.Key).ToList();
            Assert.True(matches.Count == 1, $"B {numberB} plays {matches.Count} boards of list A ({string.Join(", ", matches)}), not one");
            playedBy[numberB] = matches[0];
        }

        Assert.Equal(boardsA.Keys.Order(), playedBy.Values.Order());
        var unlocks = Ornica.Match3.BoostersUnlock.Table;
        foreach (var (powerUp, levelB) in unlocks.boostersInfoDictionaryB)
        {
            Assert.True(playedBy[levelB] == unlocks.boostersInfoDictionaryA[powerUp], $"B {levelB} opens {powerUp} on A {playedBy[levelB]}'s board");
        }
    }

    /// <summary>Each level's file without what a list sets apart: its number, the comment that names it and its reward.</summary>
    private static Dictionary<int, string> MainListBoards(string list) =>
        Directory.GetFiles(Path.Combine(Resources.ContentRoot, "levels", list), "*" + LevelFolders.Extension).ToDictionary(
            file => int.Parse(Path.GetFileNameWithoutExtension(file), System.Globalization.CultureInfo.InvariantCulture),
            file => string.Join('\n', File.ReadAllLines(file).Where(line =>
                !line.StartsWith("level ", StringComparison.Ordinal)
                && !line.StartsWith("// Level ", StringComparison.Ordinal)
                && !line.StartsWith("set RewardBanknotes ", StringComparison.Ordinal))));

    /// <summary>
    /// Each level is built around its own board, so no two levels of list A and the Christmas list share an outline,
    /// nor one that a mirror turns into another, nor one a few changed cells away from another. List B plays list A's
    /// boards and is left out.
    /// </summary>
    [Fact]
    public void No_two_levels_share_a_board_outline_even_mirrored_or_nearly()
    {
        using var host = new HeadlessHost(1);
        GameplayScene.Register();
        var boards = new List<(string Name, string[] Outline)>();
        foreach (var list in new[] { "A", LevelFolders.ChristmasFolderName })
        {
            foreach (var file in Directory.GetFiles(Path.Combine(Resources.ContentRoot, "levels", list), "*" + LevelFolders.Extension).Order())
            {
                boards.Add(($"{list} {Path.GetFileNameWithoutExtension(file)}", Outline(LevelFolders.Read(File.ReadAllText(file), file))));
            }
        }

        var near = new List<string>();
        for (var i = 0; i < boards.Count; i++)
        {
            for (var j = i + 1; j < boards.Count; j++)
            {
                var cells = CellsApart(boards[i].Outline, boards[j].Outline);
                if (cells < NearCopyShare * boards[i].Outline.Length * boards[i].Outline[0].Length)
                {
                    near.Add($"{boards[i].Name} and {boards[j].Name} are {cells} cells apart");
                }
            }
        }

        Assert.Empty(near);
    }

    /// <summary>Boards fewer than this share of their cells apart, mirrored or not, count as one board.</summary>
    private const double NearCopyShare = 0.03;

    [Theory]
    [InlineData(new[] { "...", "#.#" }, new[] { "...", "#.#" }, 0)]
    [InlineData(new[] { "#..", "..." }, new[] { "..#", "..." }, 0)]
    [InlineData(new[] { "#..", "..." }, new[] { "...", "#.." }, 0)]
    [InlineData(new[] { "#..", "..." }, new[] { "...", "..#" }, 0)]
    [InlineData(new[] { "##.", "..." }, new[] { "...", "..." }, 2)]
    [InlineData(new[] { "...", "..." }, new[] { "..", "..", ".." }, int.MaxValue)]
    public void Boards_are_as_far_apart_as_their_closest_mirror(string[] a, string[] b, int expected) =>
        Assert.Equal(expected, CellsApart(a, b));

    /// <summary>The fewest cells that differ between one outline and the other or any of its mirrors; boards of other sizes never meet.</summary>
    private static int CellsApart(string[] a, string[] b)
    {
        if (a.Length != b.Length || a[0].Length != b[0].Length)
        {
            return int.MaxValue;
        }

        var mirrors = new[] { b, b.Select(Reversed).ToArray(), b.Reverse().ToArray(), b.Reverse().Select(Reversed).ToArray() };
        return mirrors.Min(m => a.Zip(m).Sum(rows => rows.First.Zip(rows.Second).Count(c => c.First != c.Second)));
    }

    private static string[] Outline(Level level) =>
        Enumerable.Range(0, level.Size.Rows).Select(row => new string(Enumerable.Range(0, level.Size.Columns)
            .Select(column => level.Squares[(row * level.Size.Columns) + column].Enabled ? '.' : '#').ToArray())).ToArray();

    private static string Reversed(string row) => new(row.Reverse().ToArray());

    [Fact]
    public void The_Christmas_event_plays_its_own_list_while_it_runs()
    {
        using var host = new HeadlessHost(1);
        GameplayScene.Register();
        var levels = Match3Catalogue.Data;
        var player = new Ornica.Models.PlayerModel();
        Ornica.Models.PlayerModel.Instance = player;
        Assert.Equal(MainListLength, levels.GetCurrentLevels(true).Count);
        player.ChristmasEventActive = true;
        var christmas = levels.GetCurrentLevels(false);
        Assert.Equal(Enumerable.Range(1, ChristmasListLength), christmas.Select(l => l!.Identification.LevelNumber));
        Assert.Same(christmas[0], levels.GetChristmasEventLevel(0));
        Assert.Null(levels.GetChristmasEventLevel(ChristmasListLength));
    }

    [Theory]
    [InlineData(false, 3, 3)]
    [InlineData(true, 3, 3)]
    [InlineData(true, 1, 1)]
    public void The_next_level_comes_from_the_event_list_while_the_event_runs(bool christmas, int reached, int expected)
    {
        using var host = new HeadlessHost(1);
        GameplayScene.Register();
        var levels = Match3Catalogue.Data;
        var model = new Ornica.Models.PlayerModel { ChristmasEventActive = christmas, level = christmas ? 7 : reached };
        model.ChristmasEventProgress.Add(new Ornica.Models.Data.LocationProgress { Match3Levels = reached });
        var next = Ornica.UI.StartLevelUIController.NextLevel(model);
        Assert.Same(christmas ? levels.GetChristmasEventLevel(expected - 1) : levels.GetLevel(expected - 1), next);
        Assert.Equal(expected, next!.Identification.LevelNumber);
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void A_shipped_level_plays_to_its_end_without_a_hang(string file)
    {
        using var play = Play.FromText(File.ReadAllText(Path.Combine(Resources.ContentRoot, file)), Seed);
        Assert.NotEmpty(play.Director.Goals);

        // A cell that no new piece can reach stays empty for the rest of the level once it is cleared.
        var reachable = BoardReach.Reachable(play.Map, throughLockers: true);
        var stranded = play.Map.AllCells().Where(c => c.EnabledCell && !reachable.Contains(c)).Select(c => c.Coords.ToString()).ToList();
        Assert.True(stranded.Count == 0, $"{file}: no new piece can reach {string.Join(", ", stranded)}:\n{string.Join("\n", play.Rows())}");
        var turn = 0;
        for (; turn < MaxTurns && !play.Director.IsLevelComplete() && play.Director.FlowLevel!.LimitCount > 0; turn++)
        {
            var move = MatchHelper.GetMove(play.Map.Cells);
            Assert.True(move != null, $"{file}: no move on the board after {turn} turns:\n{string.Join("\n", play.Rows())}");
            if (move!.MoveType == Enumerations.eCellDirection.NONE)
            {
                play.DoubleTap(move.Indices.x, move.Indices.y);
            }
            else
            {
                play.Swipe(move.Indices.x, move.Indices.y, move.MoveType);
            }

            // Settle throws, with a picture of the board, when the turn never comes to rest.
            play.Settle();
        }

        Assert.True(turn < MaxTurns, $"{file}: still playing after {MaxTurns} turns with {play.Director.FlowLevel!.LimitCount} left");
    }
}
