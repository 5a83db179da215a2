using System.Globalization;

namespace Glimmerdale.Workbench.Bot;

/// <summary>The three crown scores of a level.</summary>
public readonly record struct CrownLine(int First, int Second, int Third)
{
    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{First} {Second} {Third}");
}

/// <summary>
/// Sets a level's crowns from measured wins: the first at the score nearly every win reaches, the second at the median,
/// the third at the score one win in six passes. Only the file's <c>crowns</c> line changes.
/// </summary>
public static class CrownsWriter
{
    public const string Keyword = "crowns";

    /// <summary>Crowns are kept in tens, and each is at least this much above the one below.</summary>
    public const int Step = 10;

    /// <summary>The crowns of one or more measures of a board: the mean of each figure, in tens, rising.</summary>
    public static CrownLine FromMeasures(IReadOnlyCollection<(int P3, int P50, int P84)> measures)
    {
        if (measures.Count == 0) throw new ArgumentException("no measure to set crowns from", nameof(measures));
        var first = Tens(measures.Average(m => m.P3));
        var second = Math.Max(Tens(measures.Average(m => m.P50)), first + Step);
        var third = Math.Max(Tens(measures.Average(m => m.P84)), second + Step);
        return new CrownLine(first, second, third);
    }

    /// <summary>The crowns a level file names, or none.</summary>
    public static CrownLine? Read(string text)
    {
        foreach (var line in text.Split('\n'))
        {
            var words = line.Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 4 && words[0] == Keyword
                && int.TryParse(words[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var first)
                && int.TryParse(words[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var second)
                && int.TryParse(words[3], NumberStyles.Integer, CultureInfo.InvariantCulture, out var third))
                return new CrownLine(first, second, third);
        }
        return null;
    }

    /// <summary>The file with its <c>crowns</c> line set to <paramref name="crowns"/>, every other byte as it was.</summary>
    public static string WithCrowns(string text, CrownLine crowns)
    {
        var start = 0;
        while (start <= text.Length)
        {
            var end = text.IndexOf('\n', start);
            if (end < 0) end = text.Length;
            var line = text[start..end].TrimEnd('\r');
            var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (words.Length > 0 && words[0] == Keyword)
            {
                var indent = line[..(line.Length - line.TrimStart().Length)];
                return text[..start] + indent + Keyword + " " + crowns + text[(start + line.Length)..];
            }
            start = end + 1;
        }
        throw new InvalidOperationException("the level has no crowns line");
    }

    /// <summary>
    /// The board a level plays, without what a list sets apart (its number, the comment naming it, its reward) and
    /// without its crowns, which the lists share and this writer sets.
    /// </summary>
    public static string Board(string text) => string.Join('\n', text.Split('\n').Select(l => l.TrimEnd('\r')).Where(line =>
        !line.StartsWith("level ", StringComparison.Ordinal)
        && !line.StartsWith("// Level ", StringComparison.Ordinal)
        && !line.StartsWith("set RewardBanknotes ", StringComparison.Ordinal)
        && !line.StartsWith(Keyword + " ", StringComparison.Ordinal)));

    /// <summary>
    /// The other main list's file that plays the same board as each given file: list B plays most of list A's levels
    /// unchanged, and a board's crowns are the same in both. A file whose board the other list lacks, a split-test
    /// change or a power-up's lesson, has no twin.
    /// </summary>
    public static Dictionary<string, string> Twins(IEnumerable<string> files, string otherFolder)
    {
        var others = Directory.GetFiles(otherFolder, "*.level").GroupBy(f => Board(File.ReadAllText(f)))
            .Where(g => g.Count() == 1).ToDictionary(g => g.Key, g => g.Single());
        var twins = new Dictionary<string, string>();
        foreach (var file in files)
        {
            if (others.TryGetValue(Board(File.ReadAllText(file)), out var twin)) twins[file] = twin;
        }
        return twins;
    }

    private static int Tens(double value) => (int)Math.Round(value / Step, MidpointRounding.AwayFromZero) * Step;
}
