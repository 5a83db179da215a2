using Glimmerdale.Engine;

namespace Ornica.Core.Saver;

/// <summary>Small JSON files of settings under the data folder's "MetaData" folder, by folder part and component name.</summary>
public static class MetaSerializer
{
    private const string MetaFolder = "/MetaData";

    /// <summary>The data folder's settings root.</summary>
    public static string DataFolder => AppFiles.DataFolder + MetaFolder;

    /// <summary>The user's documents folder for settings; the settings don't use it.</summary>
    public static string DocumentsFolder =>
        Environment.GetFolderPath(Environment.SpecialFolder.MyDocuments) + "/My Games/Ornica/Quenvar" + MetaFolder;

    /// <summary>The project's settings folder; the settings don't use it.</summary>
    public static string DataFolderLocal => "Assets" + MetaFolder;

    /// <summary>The file of a folder part and a component name; the folder part begins with a slash, so two meet.</summary>
    public static string PathOf(string folder, string componentName) => DataFolder + "/" + folder + "/" + componentName + ".json";

    /// <summary>Writes the object's public fields to its file, replacing it; false when it could not be written (logged as an error).</summary>
    public static bool SerializeToJson(object data, string Path, string ComponentName)
    {
        var folder = DataFolder + "/" + Path;
        Directory.CreateDirectory(folder);
        if (AppFiles.SaveText(PathOf(Path, ComponentName), PlainJson.ToJson(data)) == SaveOutcome.Failed)
        {
            Log.Error("MetaSerializer: " + AppFiles.NotSavedError + PathOf(Path, ComponentName));
            return false;
        }

        Log.Info("!!!!!!!!!!!" + folder);
        return true;
    }

    /// <summary>
    /// Reads a file into a new object; none when it is missing or can't be read. A file that is empty or doesn't
    /// parse is moved aside and logged, so the setting falls back to its default and the next save starts clean.
    /// </summary>
    public static T? DeserializeFromJson<T>(string Path, string ComponentName)
        where T : class =>
        AppFiles.Load(PathOf(Path, ComponentName), text => PlainJson.FromJson<T>(text));

    /// <summary>The file's text, or the empty text when it can't be read.</summary>
    public static string GetJson(string Path, string ComponentName)
    {
        try
        {
            return AppFiles.ReadText(PathOf(Path, ComponentName)) ?? string.Empty;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return string.Empty;
        }
    }

    public static void Delete(string Path, string ComponentName) => AppFiles.Delete(PathOf(Path, ComponentName));
}
