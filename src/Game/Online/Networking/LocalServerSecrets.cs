using Glimmerdale.Engine;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace GameCore.Networking;

/// <summary>
/// The secrets the local development server made at its first start, read from "server-secrets.json" in its data
/// folder. Only a server on this machine can be reached so; the values are handed on and never logged.
/// </summary>
public static class LocalServerSecrets
{
    public const string FileName = "server-secrets.json";
    public const string Social = "social";
    public const string DeviceLogin = "device_login";
    private const string FolderName = "Glimmerdale";

    /// <summary>The server's own default data folder: "Glimmerdale" under the user's local application data.</summary>
    public static string DefaultFolder() =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), FolderName);

    /// <summary>The named secret, or null when there is no folder, no file (the server never ran) or no such value.</summary>
    public static string? Read(string? folder, string name)
    {
        if (string.IsNullOrEmpty(folder))
        {
            return null;
        }

        var path = Path.Combine(folder, FileName);
        try
        {
            return File.Exists(path) && JToken.Parse(File.ReadAllText(path)) is JObject kept && kept[name] is JValue { Type: JTokenType.String } value
                ? (string?)value
                : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            // The message could quote the file, so only the kind of trouble is told.
            Log.Warning("The local server's secrets can't be read: " + e.GetType().Name);
            return null;
        }
    }
}
