using Newtonsoft.Json;

namespace Glimmerdale.Engine;

/// <summary>Writes and reads the game's saved models: player files, island files, dialogs and audio tables.</summary>
/// <remarks>
/// The rules: public fields in declaration order, then public properties; every member written, nulls too;
/// floats always with a point; dates as ISO 8601 with their kind and a trimmed fraction; enumerations as
/// numbers; integer-keyed maps as objects; bytes as Base64. On reading, unknown members are ignored, missing
/// ones keep what the constructor gave, read-only properties are skipped, and text that is not JSON throws.
/// </remarks>
public static class ModelJson
{
    private static readonly JsonSerializerSettings Settings = JsonRules.Settings(fieldsOnly: false);

    /// <summary>The JSON text of a model.</summary>
    public static string ToJson(object? value) => JsonConvert.SerializeObject(value, Settings);

    /// <summary>Reads a model; the text <c>null</c> gives null. Text that is not JSON throws.</summary>
    public static T? FromJson<T>(string text) => (T?)FromJson(text, typeof(T));

    /// <summary>Reads a model of a type known at run time.</summary>
    public static object? FromJson(string text, Type type)
    {
        JsonRules.ThrowIfEmpty(text);
        return JsonConvert.DeserializeObject(text, type, Settings);
    }
}
