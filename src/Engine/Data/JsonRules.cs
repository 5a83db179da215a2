using Newtonsoft.Json;

namespace Glimmerdale.Engine;

/// <summary>The serializer settings that <see cref="ModelJson"/> and <see cref="PlainJson"/> share; they differ only in which members count.</summary>
internal static class JsonRules
{
    public static JsonSerializerSettings Settings(bool fieldsOnly) => new()
    {
        ContractResolver = new ModelContractResolver(fieldsOnly),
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

    /// <summary>An empty text is a damaged file, not a null value.</summary>
    public static void ThrowIfEmpty(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (string.IsNullOrWhiteSpace(text))
        {
            throw new JsonReaderException("The text is empty, so it holds no JSON value.");
        }
    }
}
