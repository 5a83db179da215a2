using System.Globalization;
using Newtonsoft.Json;

namespace Glimmerdale.Game.Shop.Analytics;

/// <summary>Event texts with every key and value escaped and numbers in the invariant culture.</summary>
public static class AnalyticsJson
{
    /// <summary>The value's text as the back ends report it, the same on every machine.</summary>
    public static string TextOf(object? value) => value switch
    {
        null => string.Empty,
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? string.Empty,
    };

    /// <summary>A flat object of texts: each parameter as a JSON string, then the extra pairs.</summary>
    public static string StringObject(IEnumerable<KeyValuePair<string, object>> pairs, params (string Key, string Value)[] extra)
    {
        return Write(writer =>
        {
            writer.WriteStartObject();
            foreach (var (key, value) in pairs)
            {
                WriteText(writer, key, TextOf(value));
            }

            foreach (var (key, value) in extra)
            {
                WriteText(writer, key, value);
            }

            writer.WriteEndObject();
        });
    }

    /// <summary>One line of the event file: back end, event name and its parameters with their number types kept.</summary>
    public static string Line(string system, string eventName, IEnumerable<KeyValuePair<string, object>> pairs)
    {
        return Write(writer =>
        {
            writer.WriteStartObject();
            WriteText(writer, "system", system);
            WriteText(writer, "event", eventName);
            writer.WritePropertyName("params");
            writer.WriteStartObject();
            foreach (var (key, value) in pairs)
            {
                writer.WritePropertyName(key);
                switch (value)
                {
                    case int i: writer.WriteValue(i); break;
                    case long l: writer.WriteValue(l); break;
                    // The shortest text that reads back the same number, with no ".0" on whole ones.
                    case double d when double.IsFinite(d): writer.WriteRawValue(d.ToString("R", CultureInfo.InvariantCulture)); break;
                    case float f when float.IsFinite(f): writer.WriteRawValue(f.ToString("R", CultureInfo.InvariantCulture)); break;
                    default: writer.WriteValue(TextOf(value)); break;
                }
            }

            writer.WriteEndObject();
            writer.WriteEndObject();
        });
    }

    private static string Write(Action<JsonTextWriter> write)
    {
        using var text = new StringWriter(CultureInfo.InvariantCulture);
        using (var writer = new JsonTextWriter(text))
        {
            write(writer);
        }

        return text.ToString();
    }

    private static void WriteText(JsonTextWriter writer, string key, string value)
    {
        writer.WritePropertyName(key);
        writer.WriteValue(value);
    }
}
