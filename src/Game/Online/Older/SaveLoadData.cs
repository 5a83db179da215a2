using Glimmerdale.Engine;

namespace Track;

/// <summary>
/// A plain text-file store in the data folder, kept for the island's older tools. Texts are UTF-8 without a byte-order
/// mark, so every character comes back as it went in.
/// </summary>
public static class SaveLoadData
{
    public const string DefaultFileName = "gamedata.json";

    /// <summary>Writes the text, replacing the file; a failure is logged and raised.</summary>
    public static void SaveJsonToFile(string data, string? fileName)
    {
        var path = AppFiles.PathOf(Name(fileName));
        if (AppFiles.SaveText(path, data) == SaveOutcome.Failed)
        {
            Log.Error("Can't save " + path);
            throw new IOException("Can't save " + path);
        }
    }

    /// <summary>The file's text; nothing when it is missing or empty.</summary>
    public static string? LoadJsonFromFile(string? fileName)
    {
        var path = AppFiles.PathOf(Name(fileName));
        var text = AppFiles.ReadText(path);
        if (text is null)
        {
            Log.Info("File data is not exist    " + path);
            return null;
        }

        if (text.Length == 0)
        {
            return null;
        }

        Log.Info(" Data from File " + text);
        return text;
    }

    /// <summary>Replaces the default file's contents by one blank.</summary>
    public static void ClearDataOnDisck()
    {
        var path = AppFiles.PathOf(DefaultFileName);
        Log.Info(" save file to " + path);
        SaveJsonToFile(" ", DefaultFileName);
    }

    /// <summary>The developers' test file; a player's machine has none.</summary>
    public static string? LoadTestJsonFromFile() => LoadJsonFromFile("dev/test-gamedata.json");

    private static string Name(string? fileName) => string.IsNullOrEmpty(fileName) ? DefaultFileName : fileName;
}

/// <summary>Hears the analytics service's push messages; it only logs them, never the token.</summary>
public sealed class pushScript : Component
{
    public void PushReceived(IReadOnlyDictionary<string, object>? pushAdditionalData) => Log.Info("Push is Received");

    public void PushOpened(object? pushMessage, object? actionButton) => Log.Info("Push is Open");

    public void PushTokenFailed(string? error) => Log.Info("Push token is failed");

    public void PushTokenReceived(string? pushToken) => Log.Info("Push token is received");
}
