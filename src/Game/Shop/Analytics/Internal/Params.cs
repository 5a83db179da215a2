using Glimmerdale.Engine;

namespace Glimmerdale.Game.Shop.Analytics.Internal;

/// <summary>A report's parameters for the internal analytics service: texts and numbers, stamped when built.</summary>
public sealed class Params
{
    public long timestamp;
    public Dictionary<string, string> fields = [];
    public Dictionary<string, double> values = [];

    /// <summary>Milliseconds since 1970 in whole seconds, as the service counts them.</summary>
    public static long GetTimestamp() => (long)(Clock.UtcNow - DateTime.UnixEpoch).TotalSeconds * 1000;

    public string Serialize() => PlainJson.ToJson(this);

    /// <summary>Merges another record into this one; the other's entries win and come first.</summary>
    public Params Add(Params p)
    {
        fields = Merge(p.fields, fields);
        values = Merge(p.values, values);
        return this;
    }

    private static Dictionary<string, T> Merge<T>(Dictionary<string, T> winner, Dictionary<string, T> own)
    {
        var merged = new Dictionary<string, T>(winner);
        foreach (var (key, value) in own)
        {
            merged.TryAdd(key, value);
        }

        return merged;
    }

    /// <summary>Gathers a record's entries; a key given twice is an error, never an overwrite.</summary>
    public sealed class Builder
    {
        public readonly Dictionary<string, string> bFields = [];
        public readonly Dictionary<string, double> bValues = [];

        public Builder SetField(string key, string text)
        {
            bFields.Add(key, text);
            return this;
        }

        public Builder SetValue(string key, double value)
        {
            bValues.Add(key, value);
            return this;
        }

        public Builder Add(Builder other)
        {
            foreach (var (key, text) in other.bFields)
            {
                SetField(key, text);
            }

            foreach (var (key, value) in other.bValues)
            {
                SetValue(key, value);
            }

            return this;
        }

        /// <summary>A record over the builder's own dictionaries, stamped now.</summary>
        public Params Build() => new() { timestamp = GetTimestamp(), fields = bFields, values = bValues };
    }
}
