using Glimmerdale.Workbench.Gallery;

namespace Glimmerdale.Workbench.Bench;

/// <summary>The boards the bench plays: a full board of its own with magic balls in the middle, and the shipped levels.</summary>
internal static class BenchLevels
{
    /// <summary>The middle ball of a column of three: a swipe either way puts two together.</summary>
    public const int BallColumn = 5;
    public const int BallRow = 4;

    private const string FullBoardText = """
        level 1
        moves 99
        goal Red 300
        tiles Red Blue Green Yellow
        board
        ...........
        ...........
        ...........
        .....*.....
        .....*.....
        .....*.....
        ...........
        ...........
        ...........
        gravity
        vvvvvvvvvvv
        vvvvvvvvvvv
        vvvvvvvvvvv
        vvvvvvvvvvv
        vvvvvvvvvvv
        vvvvvvvvvvv
        vvvvvvvvvvv
        vvvvvvvvvvv
        vvvvvvvvvvv
        """;

    /// <summary>Writes the bench's full board to a file of its own and gives its path.</summary>
    public static string FullBoard()
    {
        var file = Path.Combine(Path.GetTempPath(), $"glimmerdale-bench-{Environment.ProcessId}.level");
        File.WriteAllText(file, FullBoardText);
        return file;
    }

    public static IEnumerable<string> Shipped() =>
        LevelBoards.Files().Where(f => !f.File.Contains("fixtures", StringComparison.Ordinal)).Select(f => f.File);
}
