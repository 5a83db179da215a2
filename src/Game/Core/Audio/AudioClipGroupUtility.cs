/*
 * Saves and loads lists of audio entries as JSON files in one folder under the content root.
 * SaveJsonData and LoadJsonData both make sure the folder exists and build the path with
 * TablePath, then leave the text itself to DataToJson and DataFromJson.
 */
using System.Globalization;
using Glimmerdale.Engine;

namespace Glimmerdale.Game.Core.Audio;

/// <summary>Reads and writes the clip tables, one entry per line in the written form.</summary>
public static class AudioClipGroupUtility
{
    public const string JSON_FOLDER = "JsonData";
    public const string AUDIO_FOLDER = "Audio/";
    public const string JSON_MASK = "{0}.json";

    /// <summary>Where the tables are kept, in the content folder.</summary>
    public static string FullPath => Path.Combine(Resources.ContentRoot, JSON_FOLDER, AUDIO_FOLDER);

    /// <summary>Writes a table in its one-entry-per-line form; the sound tools use it.</summary>
    public static void SaveJsonData(string fileName, List<AudioStorageData> data)
    {
        if (string.IsNullOrEmpty(fileName))
        {
            throw new ArgumentException("AudioClipGroupUtility :  File name can't be empty", nameof(fileName));
        }

        CheckPath();
        AppFiles.WriteText(TablePath(fileName), DataToJson(data));
    }

    public static List<AudioStorageData> LoadJsonData(string fileName)
    {
        CheckPath();
        var path = TablePath(fileName);
        // Only the folder is created on demand; a missing table is an error, not an empty list.
        if (!File.Exists(path))
        {
            throw new FileNotFoundException("AudioClipGroupUtility : Does not exist " + fileName, path);
        }

        return DataFromJson(File.ReadAllText(path));
    }

    public static void CheckPath()
    {
        if (!ExistsFolder(FullPath))
        {
            Directory.CreateDirectory(FullPath);
        }
    }

    public static bool ExistsFolder(string path) => Directory.Exists(path);

    /// <summary>
    /// Expects a bare name, since the extension is added here: "music" becomes music.json.
    /// </summary>
    private static string TablePath(string fileName) =>
        Path.Combine(FullPath, string.Format(CultureInfo.InvariantCulture, JSON_MASK, fileName));

    /// <summary>
    /// Puts line breaks around the braces, so [{..},{..}] gets each entry on its own indented line
    /// and the closing bracket on the last. JSON ignores such space between tokens, so DataFromJson
    /// needs no reverse step.
    /// </summary>
    public static string DataToJson(List<AudioStorageData> data) =>
        PlainJson.ToJson(data).Replace("{", "\n\t{", StringComparison.Ordinal).Replace("}]", "}\n]", StringComparison.Ordinal);

    /// <summary>
    /// A text holding just null gives an empty list, so callers need no null check.
    /// </summary>
    public static List<AudioStorageData> DataFromJson(string json) =>
        PlainJson.FromJson<List<AudioStorageData>?>(json) ?? [];
}
