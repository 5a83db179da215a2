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

    /// <summary>Reads the file and makes it the level that "Gameplay" builds; false (with the rule in the log) when it is refused.</summary>
    public static bool Prepare(string file)
    {
        var level = LevelFolders.LoadLevel(Path.ChangeExtension(file, null));
        if (level is null) return false;
        PlayerStats.Shared.LevelToPlay = level;
        return true;
    }
}
