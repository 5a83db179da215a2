using Glimmerdale.Engine;
using Glimmerdale.Scenes.Match3;
using Ornica.Match3;

namespace Glimmerdale.Workbench.Gallery;

/// <summary>The shipped level files, and how one is put up as the next level to play for its opening board.</summary>
public static class LevelBoards
{
    public const string Scene = GameplayScene.Name;

    public static IEnumerable<(string List, string File)> Files()
    {
        var root = Path.Combine(Resources.ContentRoot, "levels");
        if (!Directory.Exists(root)) yield break;
        foreach (var folder in Directory.GetDirectories(root).Order(StringComparer.Ordinal))
            foreach (var file in Directory.GetFiles(folder, "*" + LevelFolders.Extension).Order(StringComparer.Ordinal))
                yield return (Path.GetFileName(folder), file);
    }

    /// <summary>What the game logs when it refuses a level file; a run over faulty files expects it from the boot on.</summary>
    public const string RefusedError = LevelFolders.RefusedError;

    /// <summary>Reads the file and makes it the level that "Gameplay" builds; false (with the rule in the log) when it is refused.</summary>
    public static bool Prepare(string file) => Refusal(file) is null;

    /// <summary>Reads the file and makes it the level that "Gameplay" builds; gives the file and the rule when it is refused.</summary>
    public static string? Refusal(string file)
    {
        try
        {
            PlayerStats.Shared.LevelToPlay = LevelFolders.Read(File.ReadAllText(file), Path.GetRelativePath(Resources.ContentRoot, file));
            return null;
        }
        catch (LevelFileException refused)
        {
            return refused.Message;
        }
    }
}
