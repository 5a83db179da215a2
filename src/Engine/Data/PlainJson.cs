using Newtonsoft.Json;

namespace Glimmerdale.Engine;

/// <summary>The plain JSON utility for settings files, configuration tables and simple wire records.</summary>
/// <remarks>
/// Public fields only, by name, in declaration order; properties are neither written nor read. Members missing
/// from a text keep the defaults of the type; unknown ones are ignored. Text that is not JSON throws.
/// </remarks>
public static class PlainJson
{
    private static readonly JsonSerializerSettings Settings = JsonRules.Settings(fieldsOnly: true);

    /// <summary>The JSON text of an object's public fields; indented for a file that people read.</summary>
    public static string ToJson(object? value, bool indented = false) =>
        JsonConvert.SerializeObject(value, indented ? Formatting.Indented : Formatting.None, Settings);

    /// <summary>A new object read from the text.</summary>
    public static T FromJson<T>(string text) => (T)FromJson(text, typeof(T))!;

    /// <summary>A new object of a type known at run time; the text <c>null</c> gives null.</summary>
    public static object? FromJson(string text, Type type)
    {
        JsonRules.ThrowIfEmpty(text);
        return JsonConvert.DeserializeObject(text, type, Settings);
    }
}
