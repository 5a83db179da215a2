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
    private static readonly JsonSerializerSettings Settings = new()
    {
        ContractResolver = new ModelContractResolver(fieldsOnly: false),
        Converters = [new VectorJsonConverter()],
        Formatting = Formatting.None,
        NullValueHandling = NullValueHandling.Include,
        DateFormatHandling = DateFormatHandling.IsoDateFormat,
        DateTimeZoneHandling = DateTimeZoneHandling.RoundtripKind,
        DateParseHandling = DateParseHandling.DateTime,
        FloatFormatHandling = FloatFormatHandling.String,
        MissingMemberHandling = MissingMemberHandling.Ignore,
        // A constructor that fills a list must not get the file's entries appended to its own.
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        TypeNameHandling = TypeNameHandling.None,
        CheckAdditionalContent = true,
        Culture = System.Globalization.CultureInfo.InvariantCulture,
    };

    /// <summary>The JSON text of a model.</summary>
    public static string ToJson(object? value) => JsonConvert.SerializeObject(value, Settings);

    /// <summary>Reads a model; the text <c>null</c> gives null. Text that is not JSON throws.</summary>
    public static T? FromJson<T>(string text) => (T?)FromJson(text, typeof(T));

    /// <summary>Reads a model of a type known at run time.</summary>
    public static object? FromJson(string text, Type type)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (string.IsNullOrWhiteSpace(text))
        {
            throw new JsonReaderException("The text is empty, so it holds no JSON value.");
        }

        return JsonConvert.DeserializeObject(text, type, Settings);
    }
}
