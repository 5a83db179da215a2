using Glimmerdale.Engine;
using Glimmerdale.Scenes.Match3;
using Ornica.Common;
using Ornica.Match3;
using Ornica.Match3.UI;
using Ornica.ScriptableObjects.Wallet;

namespace Glimmerdale.Game.Tests.Match3.Levels;

/// <summary>Every level the game ships goes through the real reader and rules, and is played to its end, so a broken file or a board that hangs fails the build.</summary>
public sealed class ShippedLevelTests
{
    /// <summary>The main lists hold this many levels each, numbered from 1 without a gap.</summary>
    private const int MainListLength = 240;

    /// <summary>The first island's sixty levels, where the power-ups open: list B changes one in four of them, and one in four of the rest.</summary>
    private const int FirstStretch = 60;

    private const int ChristmasListLength = 15;

    /// <summary>Seven trips of the MarkTessa event, 15 levels each.</summary>
    private const int MarkTessaListLength = 105;

    private const int ChainLength = 7;

    /// <summary>Four island locations, five groups each, one level a group.</summary>
    private const int BlitzListLength = 20;

    private static readonly string[] EventLists = [LevelFolders.ChristmasFolderName, "MarkTessa", "Chick", "Pyramid", "Beaver", "Blitz"];

    private static readonly string[] Lists = ["A", "B", .. EventLists];

    public static List<string> Files()
    {
        var files = new List<string>();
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
    [InlineData("MarkTessa", MarkTessaListLength)]
    [InlineData("Chick", ChainLength)]
    [InlineData("Pyramid", ChainLength)]
    [InlineData("Beaver", ChainLength)]
    [InlineData("Blitz", BlitzListLength)]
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
    /// List B plays list A's level in every place: the same file, or a split-test variant of it on the same outline
    /// that says what it changes, and at least one level in four of the first sixty and of the rest is a variant. The
    /// lessons of the power-ups are left out of the comparison: each list opens them on levels of its own, and a level
    /// that A tunes around its power-up's lesson may be tuned apart in B, saying so.
    /// </summary>
    [Fact]
    public void List_B_is_list_A_with_one_level_in_four_changed_and_each_change_named()
    {
        using var host = new HeadlessHost(1);
        GameplayScene.Register();
        var variants = new List<int>();
        var opensInAOnly = BoostersUnlock.Table.boostersInfoDictionaryA.Values.Except(BoostersUnlock.Table.boostersInfoDictionaryB.Values).ToHashSet();
        for (var number = 1; number <= MainListLength; number++)
        {
            var fileA = MainFile("A", number);
            var fileB = MainFile("B", number);
            Assert.True(File.Exists(fileA) && File.Exists(fileB), $"level {number} is missing from list A or B");
            if (WithoutLessons(fileA) == WithoutLessons(fileB))
            {
                continue;
            }

            var lines = File.ReadLines(fileB).ToList();
            if (lines.Any(line => line.StartsWith(TunedNote, StringComparison.Ordinal)))
            {
                Assert.True(
                    opensInAOnly.Contains(number),
                    $"B {number} is tuned for a lesson list A plays there ('{TunedNote} ...'), but no power-up opens on A {number} and not on B {number}");
            }
            else
            {
                variants.Add(number);
                Assert.True(lines.Any(line => line.StartsWith(VariantNote, StringComparison.Ordinal)), $"B {number} differs from A {number} and names no change ('{VariantNote} ...')");
            }

            Assert.True(
                CellsApart(Outline(LevelFolders.Read(File.ReadAllText(fileA), fileA)), Outline(LevelFolders.Read(File.ReadAllText(fileB), fileB))) == 0,
                $"B {number} is not on A {number}'s outline");
        }

        foreach (var (first, last) in new[] { (1, FirstStretch), (FirstStretch + 1, MainListLength) })
        {
            var changed = variants.Count(n => n >= first && n <= last);
            Assert.True(changed * 4 >= last - first + 1, $"{changed} of levels {first} to {last} are variants in list B, fewer than one in four");
        }
    }

    /// <summary>The power-ups' lessons, by the bubble that opens each.</summary>
    private static readonly Dictionary<BoostersType, string> PowerUpLessons = new()
    {
        [BoostersType.Marker] = "MARKER",
        [BoostersType.Glove] = "GLOVE",
        [BoostersType.TwoRockets] = "TWO_ROCKETS",
        [BoostersType.TwoDynamites] = "TWO_BOMBS",
        [BoostersType.Joker] = "JOKER",
        [BoostersType.Stick] = "SPEAR",
        [BoostersType.Safe] = "HOOP",
    };

    /// <summary>
    /// A power-up opens on a level of its own in each list, and that level, and no other, plays its lesson: a lesson
    /// left on the other list's level would teach a power-up the player does not have yet.
    /// </summary>
    [Theory]
    [InlineData("A")]
    [InlineData("B")]
    public void Each_list_teaches_each_power_up_on_the_level_where_it_opens(string list)
    {
        using var host = new HeadlessHost(1);
        GameplayScene.Register();
        var unlocks = list == "A" ? BoostersUnlock.Table.boostersInfoDictionaryA : BoostersUnlock.Table.boostersInfoDictionaryB;
        var taught = new Dictionary<string, List<int>>();
        for (var number = 1; number <= FirstStretch; number++)
        {
            var file = MainFile(list, number);
            var level = LevelFolders.Read(File.ReadAllText(file), file);
            foreach (var term in level.ContainsTutorial ? level.Tutorial!.Steps.Select(s => s.Message).Where(PowerUpLessons.ContainsValue).Distinct() : [])
            {
                taught.TryAdd(term, []);
                taught[term].Add(number);
            }
        }

        foreach (var (powerUp, term) in PowerUpLessons)
        {
            var levels = taught.GetValueOrDefault(term) ?? [];
            Assert.True(levels.SequenceEqual([unlocks[powerUp]]), $"{list} opens {powerUp} on {unlocks[powerUp]} but teaches it on {(levels.Count == 0 ? "none" : string.Join(", ", levels))}");
        }
    }

    /// <summary>A main level's file without its comments, lessons and crowns, which list B may set apart from list A.</summary>
    private static string WithoutLessons(string file) =>
        string.Join('\n', File.ReadAllLines(file).Where(line =>
            !line.StartsWith("//", StringComparison.Ordinal)
            && !line.StartsWith("step ", StringComparison.Ordinal)
            && !line.StartsWith("crowns ", StringComparison.Ordinal)
            && line != "type Tutorial"
            && line.Length > 0));

    private static bool IsCopyOfA(string file)
    {
        if (Path.GetDirectoryName(file) != Path.Combine("levels", "B"))
        {
            return false;
        }

        var a = Path.Combine(Resources.ContentRoot, "levels", "A", Path.GetFileName(file));
        return File.Exists(a) && File.ReadAllText(a) == File.ReadAllText(Path.Combine(Resources.ContentRoot, file));
    }

    /// <summary>The comment line of a B file that says how it differs from the A level in its place.</summary>
    private const string VariantNote = "// Split test:";

    /// <summary>
    /// The comment line of a B file whose A level plays a power-up's lesson that list B opens elsewhere, and that is
    /// tuned apart to stay in its band without it; it is no split-test change.
    /// </summary>
    private const string TunedNote = "// Tuned for list B:";

    private static string MainFile(string list, int number) =>
        Path.Combine(Resources.ContentRoot, "levels", list, $"{number:D3}{LevelFolders.Extension}");

    /// <summary>
    /// Each level is built around its own board, so no two levels of list A and the event lists share an outline, nor
    /// one that a mirror turns into another, nor one a few changed cells away from another; two levels with the same
    /// goals must lie further apart still. List B plays list A's boards and is left out.
    /// </summary>
    [Fact]
    public void No_two_levels_share_a_board_outline_even_mirrored_or_nearly()
    {
        using var host = new HeadlessHost(1);
        GameplayScene.Register();
        var boards = new List<(string Name, string[] Outline, string Goals)>();
        foreach (var list in (string[])["A", .. EventLists])
        {
            foreach (var file in Directory.GetFiles(Path.Combine(Resources.ContentRoot, "levels", list), "*" + LevelFolders.Extension).Order())
            {
                var level = LevelFolders.Read(File.ReadAllText(file), file);
                boards.Add(($"{list} {Path.GetFileNameWithoutExtension(file)}", Outline(level), GoalKinds(level)));
            }
        }

        var near = new List<string>();
        for (var i = 0; i < boards.Count; i++)
        {
            for (var j = i + 1; j < boards.Count; j++)
            {
                var cells = CellsApart(boards[i].Outline, boards[j].Outline);
                var size = boards[i].Outline.Length * boards[i].Outline[0].Length;
                if (cells < NearCopyShare * size)
                {
                    near.Add($"{boards[i].Name} and {boards[j].Name} are {cells} cells apart");
                }
                else if (boards[i].Goals == boards[j].Goals && cells < SameGoalsShare * size)
                {
                    near.Add($"{boards[i].Name} and {boards[j].Name} both ask for {boards[i].Goals} and are {cells} cells apart");
                }
            }
        }

        Assert.True(near.Count == 0, string.Join("\n", near));
    }

    /// <summary>
    /// What a level asks for, with the colours left out: a goal of blue tiles on a board is the same task as a goal of
    /// yellow ones on that board, so every colour goal reads as one kind.
    /// </summary>
    private static string GoalKinds(Level level) =>
        string.Join(" ", level.Conditions.Select(c => c.EntityFamily is { EntityType: Enumerations.EntityType.Tile } ? "a colour" : c.EntityFamily?.name).Distinct().Order());

    /// <summary>Two levels with the same kinds of goal pieces fewer than this share of their cells apart are one level twice.</summary>
    private const double SameGoalsShare = 0.06;

    /// <summary>Boards fewer than this share of their cells apart, mirrored or not, count as one board.</summary>
    private const double NearCopyShare = 0.03;

    [Theory]
    [InlineData(new[] { "...", "#.#" }, new[] { "...", "#.#" }, 0)]
    [InlineData(new[] { "#..", "..." }, new[] { "..#", "..." }, 0)]
    [InlineData(new[] { "#..", "..." }, new[] { "...", "#.." }, 0)]
    [InlineData(new[] { "#..", "..." }, new[] { "...", "..#" }, 0)]
    [InlineData(new[] { "...", ".#.", "..." }, new[] { "...", "...", "..." }, 1)]
    [InlineData(new[] { "....", ".##.", "....", "...." }, new[] { "....", "....", ".##.", "...." }, 0)]
    [InlineData(new[] { "#...", "##..", "...." }, new[] { "##..", "###.", "#..." }, 0)]
    [InlineData(new[] { "#####", "#...#", "....." }, new[] { "#...#", ".....", "...##" }, 2)]
    [InlineData(new[] { "..##..", "......", "......", "......", "......" }, new[] { "......", "......", "..##..", "......", "......" }, 2)]
    [InlineData(new[] { "...", "..." }, new[] { "..", "..", ".." }, int.MaxValue)]
    public void Boards_are_as_far_apart_as_their_closest_mirror_or_move(string[] a, string[] b, int expected) =>
        Assert.Equal(expected, CellsApart(a, b));

    /// <summary>How far one board may be moved over another, in rows and in columns, and still be the same board.</summary>
    private const int NearCopyMove = 1;

    /// <summary>
    /// The fewest cells that differ between one outline and the other or any of its mirrors, either board moved over the
    /// other by up to <see cref="NearCopyMove"/> rows and columns: what a move pushes off the grid is gone, and the
    /// strip it lays bare counts as open field, so a board drawn a row lower with a full row under it is the same
    /// board. Boards of other sizes never meet.
    /// </summary>
    private static int CellsApart(string[] a, string[] b)
    {
        if (a.Length != b.Length || a[0].Length != b[0].Length)
        {
            return int.MaxValue;
        }

        var mirrors = new[] { b, b.Select(Reversed).ToArray(), b.Reverse().ToArray(), b.Reverse().Select(Reversed).ToArray() };
        return mirrors.Min(m => Math.Min(CellsApartMoved(a, m), CellsApartMoved(m, a)));
    }

    /// <summary>The fewest cells that differ between a board left where it is and another moved over it.</summary>
    private static int CellsApartMoved(string[] still, string[] moved)
    {
        var best = int.MaxValue;
        for (var rows = -NearCopyMove; rows <= NearCopyMove; rows++)
        {
            for (var columns = -NearCopyMove; columns <= NearCopyMove; columns++)
            {
                var cells = 0;
                for (var row = 0; row < still.Length; row++)
                {
                    for (var column = 0; column < still[0].Length; column++)
                    {
                        var from = (Row: row - rows, Column: column - columns);
                        var under = from.Row >= 0 && from.Row < moved.Length && from.Column >= 0 && from.Column < moved[0].Length
                            ? moved[from.Row][from.Column]
                            : '.';
                        cells += still[row][column] == under ? 0 : 1;
                    }
                }

                best = Math.Min(best, cells);
            }
        }

        return best;
    }

    private static string[] Outline(Level level) =>
        Enumerable.Range(0, level.Size.Rows).Select(row => new string(Enumerable.Range(0, level.Size.Columns)
            .Select(column => level.Squares[(row * level.Size.Columns) + column].Enabled ? '.' : '#').ToArray())).ToArray();

    private static string Reversed(string row) => new(row.Reverse().ToArray());

    /// <summary>
    /// A lesson's bubble names a term of the lesson tab, and a language without it would show the player the raw key;
    /// its lit cells must be cells of its own board, or the overlay opens on nothing.
    /// </summary>
    [Fact]
    public void Every_shipped_lesson_speaks_every_language_and_lights_cells_of_its_board()
    {
        using var host = new HeadlessHost(1);
        GameplayScene.Register();
        Localization.Load(Path.Combine(Resources.ContentRoot, "text"));
        var faults = new List<string>();
        var lessons = 0;
        foreach (var file in Files())
        {
            var path = Path.Combine(Resources.ContentRoot, file);
            var level = LevelFolders.Read(File.ReadAllText(path), path);
            if (!level.ContainsTutorial)
            {
                continue;
            }

            lessons++;
            var outline = Outline(level);
            foreach (var step in level.Tutorial!.Steps)
            {
                var term = TutorialManager.MessageTab + step.Message;
                faults.AddRange(Localization.LanguageCodes.Where(code => step.Message.Length > 0 && !Localization.Has(term, code)).Select(code => $"{file}: {code} has no \"{term}\""));
                faults.AddRange(step.Mask.Where(cell => cell.Rows < 0 || cell.Rows >= outline.Length || cell.Columns < 0 || cell.Columns >= outline[0].Length || outline[cell.Rows][cell.Columns] == '#')
                    .Select(cell => $"{file}: {step.Message} lights column {cell.Columns}, row {cell.Rows}, which is not on the board"));
            }
        }

        Assert.Empty(faults);
        Assert.True(lessons >= 40, $"only {lessons} shipped levels play a lesson");
    }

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

    /// <summary>The MarkTessa event's trips, the island's daily chains and the Blitz groups come from their folders.</summary>
    [Fact]
    public void The_event_lists_hold_each_trip_chain_and_Blitz_group()
    {
        using var host = new HeadlessHost(1);
        GameplayScene.Register();
        var levels = Match3Catalogue.Data;
        Ornica.Models.PlayerModel.Instance = new Ornica.Models.PlayerModel { MarkTessaEventActive = true, ChristmasEventActive = true };
        var trips = levels.GetCurrentLevels(false);
        Assert.Equal(Enumerable.Range(1, MarkTessaListLength), trips.Select(l => l!.Identification.LevelNumber));
        Assert.Same(trips[(15 * 2) + 4], levels.GetMarkTessaEventLevel((15 * 2) + 4));
        Assert.Null(levels.GetMarkTessaEventLevel(MarkTessaListLength));

        Assert.All(new[] { levels.ChickEventLevels, levels.PyramidEventLevels, levels.BeaverEventLevels }, chain => Assert.Equal(Enumerable.Range(1, ChainLength), chain.Select(l => l!.Identification.LevelNumber)));
        for (var location = 0; location < 4; location++)
        {
            var groups = levels.GetBlitzGroup(location)!.Groups;
            Assert.Equal(5, groups.Count);
            Assert.All(groups, g => Assert.Single(g.Levels));
            Assert.Contains(levels.GetBlitzLevel(4, location), groups[4].Levels);
            Assert.Null(levels.GetBlitzLevel(5, location));
            Assert.Equal((location * LevelsData.BlitzLevelsPerLocation) + 1, groups[0].Levels[0].Identification.LevelNumber);
        }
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

    /// <summary>
    /// Every shipped level played once to its end. The game's statics are the process's, so the levels are shared out
    /// among load contexts of their own, each with a fresh copy of the game's assemblies, and play side by side.
    /// </summary>
    [Fact]
    public void Every_shipped_level_plays_to_its_end_without_a_hang()
    {
        // A B file that is A's file in the same place is the same level: it is played once, as A's.
        var files = Files().Where(file => !IsCopyOfA(file)).ToList();
        var workers = Math.Clamp(Environment.ProcessorCount / 2, 1, 8);
        var faults = IsolatedPlays.Run(files, workers, typeof(ShippedLevelPlayer).FullName!, nameof(ShippedLevelPlayer.PlayAll));
        Assert.True(faults.Count == 0, string.Join("\n\n", faults));
    }
}
