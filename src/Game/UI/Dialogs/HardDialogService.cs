using Glimmerdale.Engine;
using Ornica.Models;

namespace Glimmerdale.Game.UI.Dialogs;

/// <summary>
/// Reads the story dialogs shipped under "JsonData/HardDialogs", and writes and reads them in the content folder for
/// the tools that author them (the game itself only reads).
/// </summary>
public static class HardDialogService
{
    public const string JSON_FOLDER = "JsonData";
    public const string HARD_DIALOG_FOLDER = "HardDialogs/";
    public const string JSON_MASK = "{0}.json";
    public const string RESOURCES_PATH = "JsonData/HardDialogs";

    /// <summary>The authoring tree: the content folder that the game's resources come from.</summary>
    public static string ROOT_PATH => Resources.ContentRoot + "/";

    public static string HARD_DIALOG_PATH => ROOT_PATH + RESOURCES_PATH;

    /// <summary>The dialog of that name; none when there is no such file or it doesn't parse.</summary>
    public static HardDialogData? LoadHardDialogDataResources(string fileName)
    {
        var text = Resources.Load<TextAsset>(RESOURCES_PATH + "/" + fileName)?.Text;
        if (text is null)
        {
            return null;
        }

        try
        {
            return HardDialogData.FromJson(text);
        }
        catch (Exception error) when (error is Newtonsoft.Json.JsonException or FormatException)
        {
            Log.Error($"The story dialog {RESOURCES_PATH}/{fileName} could not be read: {error.Message}");
            return null;
        }
    }

    /// <summary>Writes a dialog into the content folder under its name.</summary>
    public static void SaveHardDialogData(string fileName, HardDialogData data)
    {
        if (string.IsNullOrEmpty(fileName))
        {
            throw new ArgumentException("HardDialogService :  File name can't be empty", nameof(fileName));
        }

        CheckHardDialogPath();
        AppFiles.WriteText(FilePath(fileName), data.ToJson());
    }

    /// <summary>Reads a dialog from the content folder; a name without a file is an error.</summary>
    public static HardDialogData? LoadHardDialogData(string fileName)
    {
        CheckHardDialogPath();
        var path = FilePath(fileName);
        if (!File.Exists(path))
        {
            throw new FileNotFoundException("HardDialogService : Does not exist HardDialog = " + fileName, path);
        }

        return HardDialogData.FromJson(File.ReadAllText(path));
    }

    /// <summary>Makes the dialogs' folder in the content folder when it is missing.</summary>
    public static void CheckHardDialogPath()
    {
        if (ExistsFolder(HARD_DIALOG_PATH))
        {
            return;
        }

        var json = ROOT_PATH + JSON_FOLDER;
        if (!ExistsFolder(json))
        {
            Directory.CreateDirectory(json);
        }

        var dialogs = Path.Combine(json, HARD_DIALOG_FOLDER);
        if (!ExistsFolder(dialogs))
        {
            Directory.CreateDirectory(dialogs);
        }
    }

    public static bool ExistsFolder(string path) => Directory.Exists(path);

    // A dialog's name is a file name: one that climbs out of the dialogs' folder is refused.
    private static string FilePath(string fileName)
    {
        if (fileName.IndexOfAny(['/', '\\']) >= 0 || fileName.Contains("..", StringComparison.Ordinal))
        {
            throw new ArgumentException("HardDialogService : a dialog name is a plain file name: " + fileName, nameof(fileName));
        }

        return Path.Combine(HARD_DIALOG_PATH, string.Format(System.Globalization.CultureInfo.InvariantCulture, JSON_MASK, fileName));
    }
}
