using System.Globalization;
using System.Text;
using System.Text.Json;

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
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in pairs)
            {
                writer.WriteString(key, TextOf(value));
            }

            foreach (var (key, value) in extra)
            {
                writer.WriteString(key, value);
            }

            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>One line of the event file: back end, event name and its parameters with their number types kept.</summary>
    public static string Line(string system, string eventName, IEnumerable<KeyValuePair<string, object>> pairs)
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream))
        {
            writer.WriteStartObject();
            writer.WriteString("system", system);
            writer.WriteString("event", eventName);
            writer.WriteStartObject("params");
            foreach (var (key, value) in pairs)
            {
                switch (value)
                {
                    case int i: writer.WriteNumber(key, i); break;
                    case long l: writer.WriteNumber(key, l); break;
                    case double d when double.IsFinite(d): writer.WriteNumber(key, d); break;
                    case float f when float.IsFinite(f): writer.WriteNumber(key, f); break;
                    default: writer.WriteString(key, TextOf(value)); break;
                }
            }

            writer.WriteEndObject();
            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(stream.ToArray());
    }
}
