namespace Glimmerdale.Scenes;

/// <summary>
/// Every picture the gallery shows beside the scenes themselves: a window opened with sample data, a level's opening
/// board. Each area adds its own entries when its scenes are registered.
/// </summary>
public static class GalleryCatalog
{
    private static readonly List<GalleryEntry> Entries = [];

    public static IReadOnlyList<GalleryEntry> All => Entries;

    /// <summary>
    /// Adds a picture: the scene to load first, and what to open in it once it has settled. What must hold before the
    /// scene loads (the level it plays) is <paramref name="prepare"/>'s, and a scene slow to settle says how long.
    /// </summary>
    public static void Add(string group, string name, string scene, Action? open = null, Action? prepare = null, float? settle = null)
    {
        Entries.RemoveAll(e => e.Group == group && e.Name == name);
        Entries.Add(new GalleryEntry(group, name, scene, open, prepare, settle));
    }
}

/// <summary>One gallery picture: its group (the folder it lands in), its name, the scene and what to open there.</summary>
public sealed record GalleryEntry(string Group, string Name, string Scene, Action? Open, Action? Prepare = null, float? Settle = null);
