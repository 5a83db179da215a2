using System.Text;

namespace Glimmerdale.Workbench.Levels;

/// <summary>
/// The curve of the main list drawn from its levels' features: where each piece, layer or rule first appears, what else
/// is new on that level, where it comes back, and what breaks the rules the curve keeps.
/// </summary>
public static class VarietyTable
{
    /// <summary>A new piece comes back within this many levels of its first, so the player uses what was just taught.</summary>
    public const int BackWithin = 20;

    /// <summary>Every piece is in play by this level.</summary>
    public const int AllInPlayBy = 120;

    public sealed record Row(string Feature, int First, IReadOnlyList<string> NewBeside, IReadOnlyList<int> Back, int InEvents)
    {
        public int? Gap => Back.Count > 0 ? Back[0] - First : null;
    }

    public static List<Row> Rows(IReadOnlyDictionary<int, SortedSet<string>> main, IEnumerable<SortedSet<string>> events)
    {
        var inEvents = events.SelectMany(e => e).CountBy(f => f).ToDictionary();
        var first = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var (number, features) in main.OrderBy(m => m.Key))
        {
            foreach (var feature in features) first.TryAdd(feature, number);
        }

        return [.. first.OrderBy(f => f.Value).ThenBy(f => f.Key, StringComparer.Ordinal).Select(f => new Row(
            f.Key,
            f.Value,
            [.. first.Where(o => o.Value == f.Value && o.Key != f.Key).Select(o => o.Key).Order(StringComparer.Ordinal)],
            [.. main.Keys.Where(n => n > f.Value && main[n].Contains(f.Key)).Order()],
            inEvents.GetValueOrDefault(f.Key)))];
    }

    /// <summary>What breaks the curve: a piece first met past level 120, or not met again within twenty levels.</summary>
    public static List<string> Faults(IReadOnlyList<Row> rows, int lastLevel)
    {
        var faults = new List<string>();
        foreach (var row in rows)
        {
            if (row.First > AllInPlayBy) faults.Add($"{row.Feature} first comes in at level {row.First}, after {AllInPlayBy}");
            if (row.Gap is null && row.First + BackWithin <= lastLevel) faults.Add($"{row.Feature} is never met again after level {row.First}");
            else if (row.Gap > BackWithin) faults.Add($"{row.Feature} comes back {row.Gap} levels after its first, at {row.Back[0]}");
        }

        return faults;
    }

    public static string Markdown(IReadOnlyList<Row> rows, IReadOnlyList<string> faults)
    {
        var text = new StringBuilder();
        text.AppendLine("| piece or rule | first in A | new beside it | back in A | gap | levels of A | event levels |");
        text.AppendLine("|---|---|---|---|---|---|---|");
        foreach (var row in rows)
        {
            var back = row.Back.Count == 0 ? "never" : string.Join(", ", row.Back.Take(4)) + (row.Back.Count > 4 ? " …" : "");
            var beside = row.NewBeside.Count == 0 ? "" : string.Join(", ", row.NewBeside);
            text.AppendLine($"| {row.Feature} | {row.First} | {beside} | {back} | {row.Gap?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "-"} | {1 + row.Back.Count} | {row.InEvents} |");
        }

        text.AppendLine();
        text.Append(faults.Count == 0
            ? $"Every piece and rule is in play by level {AllInPlayBy} and comes back within {BackWithin} levels of its first."
            : $"Against the curve ({AllInPlayBy} and {BackWithin} levels): " + string.Join("; ", faults) + ".");
        return text.ToString();
    }
}
