namespace Ornica.Match3;

/// <summary>The match formula assets of a resource folder, in a fixed order (by asset name), so ties always break alike.</summary>
public static class MatchFormulaCatalog
{
    private static readonly Dictionary<string, Func<IEnumerable<MatchFormulaPattern>>> Folders = [];

    public static void Register(string folder, Func<IEnumerable<MatchFormulaPattern>> patterns) => Folders[folder] = patterns;

    public static List<MatchFormulaPattern> LoadAll(string folder) =>
        Folders.TryGetValue(folder, out var patterns) ? patterns().OrderBy(p => p.name, StringComparer.Ordinal).ToList() : [];
}
