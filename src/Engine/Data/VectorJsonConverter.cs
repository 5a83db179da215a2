/*
 * Stores System.Numerics vectors through Newtonsoft.Json as plain named numbers. The serializer
 * asks CanConvert, then calls WriteJson, which goes by the value's own type, or ReadJson, which
 * goes by the declared type. No state is kept between calls.
 */
using System.Numerics;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Glimmerdale.Engine;

/// <summary>Writes 2- and 3-component vectors as objects with the members "x", "y" (and "z"), as the island's files keep them.</summary>
internal sealed class VectorJsonConverter : JsonConverter
{
    /// <summary>
    /// The serializer asks with the declared type, and a nullable type does not equal its plain
    /// one.
    /// </summary>
    public override bool CanConvert(Type objectType) =>
        objectType == typeof(Vector2) || objectType == typeof(Vector3)
        || objectType == typeof(Vector2?) || objectType == typeof(Vector3?);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        switch (value)
        {
            case Vector3 v3:
                writer.WriteStartObject();
                Member(writer, "x", v3.X);
                Member(writer, "y", v3.Y);
                Member(writer, "z", v3.Z);
                writer.WriteEndObject();
                break;
            case Vector2 v2:
                writer.WriteStartObject();
                Member(writer, "x", v2.X);
                Member(writer, "y", v2.Y);
                writer.WriteEndObject();
                break;
            default:
                writer.WriteNull();
                break;
        }
    }

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null)
        {
            // Null in the file stays null for a nullable target but becomes the zero vector for a
            // plain one, which can't hold null.
            return Nullable.GetUnderlyingType(objectType) is null ? Activator.CreateInstance(objectType) : null;
        }

        // Loading the whole object moves the reader to its end and lets members come in any order;
        // a missing one reads as 0, so {"x":2} gives (2, 0).
        var members = JObject.Load(reader);
        float Read(string name) =>
            members.GetValue(name, StringComparison.OrdinalIgnoreCase)?.Value<float>() ?? 0f;
        var target = Nullable.GetUnderlyingType(objectType) ?? objectType;
        return target == typeof(Vector3) ? new Vector3(Read("x"), Read("y"), Read("z")) : new Vector2(Read("x"), Read("y"));
    }

    private static void Member(JsonWriter writer, string name, float value)
    {
        writer.WritePropertyName(name);
        writer.WriteValue(value);
    }
}
