namespace Glimmerdale.Scenes;

/// <summary>
/// The checks that <c>./dev check</c> runs over the content: each area adds one for its own tables and files. A check
/// returns one line per fault, naming the file, the field and what was expected.
/// </summary>
public static class ContentChecks
{
    private static readonly List<(string Name, Func<IEnumerable<string>> Run)> Checks = [];

    public static IReadOnlyList<(string Name, Func<IEnumerable<string>> Run)> All => Checks;

    public static void Add(string name, Func<IEnumerable<string>> run)
    {
        Checks.RemoveAll(c => c.Name == name);
        Checks.Add((name, run));
    }
}
