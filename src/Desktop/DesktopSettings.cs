using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Glimmerdale.Desktop;

/// <summary>
/// The program's settings: settings.json beside the program, with single values overridden by a settings.json in the
/// player's data folder.
/// </summary>
public sealed class DesktopSettings
{
    public const string FileName = "settings.json";

    readonly JObject _values;

    DesktopSettings(JObject values) => _values = values;

    public static DesktopSettings Load(string programFolder, string dataFolder)
    {
        var values = ReadObject(Path.Combine(programFolder, FileName)) ?? new JObject();
        var overrides = ReadObject(Path.Combine(dataFolder, FileName));
        if (overrides != null)
            foreach (var (key, value) in overrides)
                values[key] = value?.DeepClone();
        return new DesktopSettings(values);
    }

    static JObject? ReadObject(string path)
    {
        if (!File.Exists(path))
            return null;
        try
        {
            return Parse(File.ReadAllText(path)) as JObject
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

    // Values are kept as written: a key or an address that looks like a date stays a text.
    static JToken Parse(string text)
    {
        using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
        var token = JToken.ReadFrom(reader);
        while (reader.Read())
            if (reader.TokenType != JsonToken.Comment)
                throw new JsonReaderException("More text follows the JSON object.");
        return token;
    }

    public bool GetBool(string key, bool fallback)
    {
        var node = _values[key];
        if (node is null or { Type: JTokenType.Null })
            return fallback;
        return node.Type == JTokenType.Boolean
            ? (bool)node
            : throw new DesktopError($"Glimmerdale cannot read the setting {key}: it must be true or false.", DesktopError.Settings);
    }

    /// <summary>A whole number above 0, or null when the setting is absent or not such a number.</summary>
    public int? GetPositiveInt(string key) =>
        Value(key) is { Type: JTokenType.Integer, Value: long n } && n is > 0 and <= int.MaxValue ? (int)n : null;

    public string? GetString(string key) => Value(key) is { Type: JTokenType.String } v ? (string?)v : null;

    JValue? Value(string key) => _values[key] as JValue;
}
