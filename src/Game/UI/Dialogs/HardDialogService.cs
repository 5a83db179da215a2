using Glimmerdale.Engine;
using Ornica.Models;

namespace Glimmerdale.Game.UI.Dialogs;

/// <summary>Reads the story dialogs shipped under "JsonData/HardDialogs".</summary>
public static class HardDialogService
{
    public const string JSON_FOLDER = "JsonData";
    public const string HARD_DIALOG_FOLDER = "HardDialogs/";
    public const string JSON_MASK = "{0}.json";
    public const string RESOURCES_PATH = "JsonData/HardDialogs";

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
}
