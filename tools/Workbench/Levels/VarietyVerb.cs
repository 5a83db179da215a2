using System.Text.RegularExpressions;
using Glimmerdale.Engine;
using Glimmerdale.Scenes.Match3;
using Glimmerdale.Workbench.Cli;
using Ornica.Match3;

namespace Glimmerdale.Workbench.Levels;

/// <summary>
/// <c>./dev variety</c>: reads every level of list A and of the event lists through the game's own reader and prints
/// the variety table, where each piece, layer and rule first appears and where it comes back; <c>--write</c> puts it
/// into the level page between its markers.
/// </summary>
public static partial class VarietyVerb
{
    public const string Usage = "[--write]";

    private const string MainList = "A";

    private static readonly string[] EventLists =
        [LevelFolders.ChristmasFolderName, "MarkTessa", "Chick", "Pyramid", "Beaver", "Blitz"];

    private static readonly string Page = Path.Combine("docs", "levels.md");

    public static int Run(Options options)
    {
        var checkout = Checkout.FindRoot();
        Resources.ContentRoot = Path.Combine(checkout, "content");
        using var host = new HeadlessHost(1);
        GameplayScene.Register();

        var main = Features(MainList).ToDictionary(f => f.Number, f => f.Features);
        var events = EventLists.SelectMany(Features).Select(f => f.Features);
        var rows = VarietyTable.Rows(main, events);
        var faults = VarietyTable.Faults(rows, main.Keys.Max());
        var table = VarietyTable.Markdown(rows, faults);
        foreach (var fault in faults)
            Console.Error.WriteLine($"variety: {fault}");

        if (!options.Has("write"))
        {
            Console.Out.WriteLine(table);
            return 0;
        }

        var page = Path.Combine(checkout, Page);
        var text = File.ReadAllText(page);
        if (!Section().IsMatch(text)) throw new UsageException($"{Page} has no <!-- variety --> ... <!-- /variety --> markers");
        File.WriteAllText(page, Section().Replace(text, m => m.Groups[1].Value + table + "\n" + m.Groups[3].Value, 1));
        Console.Error.WriteLine($"variety: {rows.Count} pieces and rules written to {Page}");
        return 0;
    }

    private static IEnumerable<(int Number, SortedSet<string> Features)> Features(string list)
    {
        foreach (var file in Directory.GetFiles(Path.Combine(Resources.ContentRoot, "levels", list), "*" + LevelFolders.Extension).Order(StringComparer.Ordinal))
        {
            var text = File.ReadAllText(file);
            // A refused file stops the table with its line and rule, as the content check names it.
            var level = LevelFolders.Read(text, Path.GetRelativePath(Resources.ContentRoot, file));
            yield return (level.Identification.LevelNumber, LevelFeatures.Of(level, text));
        }
    }

    [GeneratedRegex(@"(<!-- variety -->\n)(.*?\n)?(<!-- /variety -->)", RegexOptions.Singleline)]
    private static partial Regex Section();
}
