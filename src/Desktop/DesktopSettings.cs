using System.Text.Json;
using System.Text.Json.Nodes;

namespace Glimmerdale.Desktop;

/// <summary>
/// The program's settings: settings.json beside the program, with single values overridden by a settings.json in the
/// player's data folder.
/// </summary>
public sealed class DesktopSettings
{
    public const string FileName = "settings.json";

    readonly JsonObject _values;

    DesktopSettings(JsonObject values) => _values = values;

    public static DesktopSettings Load(string programFolder, string dataFolder)
    {
        var values = ReadObject(Path.Combine(programFolder, FileName)) ?? new JsonObject();
        var overrides = ReadObject(Path.Combine(dataFolder, FileName));
        if (overrides != null)
            foreach (var (key, value) in overrides.ToList())
                values[key] = value?.DeepClone();
        return new DesktopSettings(values);
    }

    static JsonObject? ReadObject(string path)
    {
        if (!File.Exists(path))
            return null;
        try
        {
            return JsonNode.Parse(File.ReadAllText(path)) as JsonObject
                ?? throw new DesktopError($"Glimmerdale cannot read {path}: it must hold one JSON object.", DesktopError.Settings);
        }
        catch (JsonException e)
        {
            throw new DesktopError($"Glimmerdale cannot read {path}: {e.Message}", DesktopError.Settings);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DesktopError($"Glimmerdale cannot read {path}: {e.Message}", DesktopError.Settings);
        }
    }

    public bool GetBool(string key, bool fallback)
    {
        var node = _values[key];
        if (node is null)
            return fallback;
        try
        {
            return node.GetValue<bool>();
        }
        catch (Exception e) when (e is InvalidOperationException or FormatException)
        {
            throw new DesktopError($"Glimmerdale cannot read the setting {key}: it must be true or false.", DesktopError.Settings);
        }
    }

    /// <summary>A whole number above 0, or null when the setting is absent or not such a number.</summary>
    public int? GetPositiveInt(string key) =>
        _values[key] is JsonValue v && v.TryGetValue<int>(out var n) && n > 0 ? n : null;

    public string? GetString(string key) => _values[key] is JsonValue v && v.TryGetValue<string>(out var s) ? s : null;
}
