using Glimmerdale.Engine;
using Ornica.Match3;

namespace Glimmerdale.Scenes.Match3;

/// <summary>Where level files live in the content folder, and how one is read: a faulty file is refused with its name and the rule.</summary>
public static class LevelFolders
{
    public const string Extension = ".level";

    /// <summary>How the log's line for a refused level file begins; the file and the rule follow.</summary>
    public const string RefusedError = "Level refused: ";

    /// <summary>The Christmas event's list, under "levels/" like the main lists.</summary>
    public const string ChristmasList = LevelsData.LEVELS_PATH_CHRISTMAS;

    public const string ChristmasFolderName = "Christmas";

    /// <summary>"LevelsProd/A" and "LevelsProd/B" are the main lists; they live under "levels/".</summary>
    public static string ContentFolderOf(string folder) => folder switch
    {
        LevelsData.LEVELS_PATH_A => "levels/A",
        LevelsData.LEVELS_PATH_B => "levels/B",
        ChristmasList => "levels/" + ChristmasFolderName,
        LevelsData.LEVELS_PATH_MARKTESSA => "levels/MarkTessa",
        LevelsData.LEVELS_PATH_CHICK => "levels/Chick",
        LevelsData.LEVELS_PATH_PYRAMID => "levels/Pyramid",
        LevelsData.LEVELS_PATH_BEAVER => "levels/Beaver",
        LevelsData.LEVELS_PATH_BLITZ => "levels/Blitz",
        _ => folder,
    };

    /// <summary>Every level file of a list's folder in name order; a refused file keeps its place as null.</summary>
    public static List<Level?> LoadList(string folder)
    {
        var directory = Path.Combine(Resources.ContentRoot, ContentFolderOf(folder));
        return Directory.Exists(directory)
            ? [.. Directory.GetFiles(directory, "*" + Extension).Order(StringComparer.Ordinal).Select(file => LoadLevel(Path.ChangeExtension(file, null)))]
            : [];
    }

    public static Level? LoadLevel(string pathWithoutExtension)
    {
        var file = pathWithoutExtension + Extension;
        if (!File.Exists(file))
        {
            return null;
        }

        try
        {
            return Read(File.ReadAllText(file), Path.GetRelativePath(Resources.ContentRoot, file));
        }
        catch (LevelFileException refused)
        {
            Log.Error(RefusedError + refused.Message);
            return null;
        }
    }

    public static Level Read(string text, string file)
    {
        var level = LevelFile.Parse(text, file, name => Match3Catalogue.Data.FindEntity(name));
        level.name = Path.GetFileNameWithoutExtension(file);
        return level;
    }
}
