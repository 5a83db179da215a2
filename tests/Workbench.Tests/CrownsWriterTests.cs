/*
 * Checks how three crown figures are worked out from scores, written into a level's text and read
 * back. The constant Level text feeds the writing test, which works in memory, and the twin test,
 * which saves variants of it in two temporary folders and pairs them by their boards. The
 * FromMeasures tests need no text: they compare the CrownLine built from one or two score triples
 * with the expected one.
 */
using Glimmerdale.Workbench.Bot;

namespace Glimmerdale.Workbench.Tests;

public sealed class CrownsWriterTests
{
    private const string Level = """
        // Level 16: four islands: the top ones feed the bottom through portals
        level 16
        moves 24
        goal Blue 29
        tiles Red Blue Green Yellow White
        crowns 1700 2000 2800
        board
        ..#..
        .....
        portal 0 1 -> 0 2
        """;

    [Theory]
    [InlineData("\n")]
    [InlineData("\r\n")]
    public void Setting_the_crowns_changes_that_line_and_nothing_else(string newline)
    {
        // The raw string carries the line endings of the source file, so they are set here to the
        // case under test. The newline added at the end gives Split an empty last entry, so a lost
        // final newline would change the count.
        var text = Level.ReplaceLineEndings(newline) + newline;

        var written = CrownsWriter.WithCrowns(text, new CrownLine(1650, 2100, 2900));

        var before = text.Split(newline);
        var after = written.Split(newline);
        Assert.Equal(before.Length, after.Length);
        var changed = Enumerable.Range(0, before.Length).Where(i => before[i] != after[i]).ToList();
        Assert.Equal([5], changed);
        Assert.Equal("crowns 1650 2100 2900", after[5]);
        Assert.Equal(new CrownLine(1650, 2100, 2900), CrownsWriter.Read(written));
    }

    [Fact]
    public void A_file_without_crowns_is_refused_rather_than_given_a_line() =>
        Assert.Throws<InvalidOperationException>(() => CrownsWriter.WithCrowns("level 1\nmoves 20\n", new CrownLine(10, 20, 30)));

    /// <summary>
    /// Figures go to the nearest ten with a tie going up: 2345 gives 2350, where rounding to even
    /// would give 2340. Equal figures are then pushed apart by ten, so 900 three times gives 900,
    /// 910, 920.
    /// </summary>
    [Theory]
    [InlineData(1234, 2345, 3456, 1230, 2350, 3460)]
    // Few wins that all scored alike still give three rising crowns.
    [InlineData(900, 900, 900, 900, 910, 920)]
    public void One_measure_gives_its_figures_in_tens_and_rising(int p3, int p50, int p84, int first, int second, int third) =>
        Assert.Equal(new CrownLine(first, second, third), CrownsWriter.FromMeasures([(p3, p50, p84)]));

    [Fact]
    public void A_board_both_lists_play_takes_the_mean_of_both_measures() =>
        Assert.Equal(new CrownLine(1500, 2100, 2700), CrownsWriter.FromMeasures([(1400, 2000, 2600), (1600, 2200, 2800)]));

    [Fact]
    public void The_twin_is_the_other_lists_file_with_the_same_board_whatever_its_number_reward_or_crowns()
    {
        var root = Directory.CreateTempSubdirectory("crowns-");
        try
        {
            var a = Directory.CreateDirectory(Path.Combine(root.FullName, "A")).FullName;
            var b = Directory.CreateDirectory(Path.Combine(root.FullName, "B")).FullName;
            File.WriteAllText(Path.Combine(a, "016.level"), Level);
            File.WriteAllText(Path.Combine(a, "017.level"), Level.Replace("moves 24", "moves 25"));
            File.WriteAllText(Path.Combine(b, "014.level"), Level.Replace("moves 24", "moves 25"));
            // Replace minds case, so the reward line goes in after the "level 16" header and not
            // into the "// Level 16" comment. The moves stay at 24, which ties this file to A's
            // 016 and not its 017.
            File.WriteAllText(Path.Combine(b, "016.level"), Level.Replace("level 16", "level 16\nset RewardBanknotes 400")
                .Replace("// Level 16", "// Level 16 again").Replace("crowns 1700", "crowns 1800"));

            var twins = CrownsWriter.Twins(Directory.GetFiles(a), b);

            Assert.Equal(Path.Combine(b, "016.level"), twins[Path.Combine(a, "016.level")]);
            Assert.Equal(Path.Combine(b, "014.level"), twins[Path.Combine(a, "017.level")]);
        }
        finally
        {
            root.Delete(true);
        }
    }
}
