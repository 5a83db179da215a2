using Glimmerdale.Engine;

namespace Track;

/// <summary>An analytics parameter record of the older island reports: text fields and number values, stamped when built.</summary>
public class Params
{
    private const long MillisecondsPerSecond = 1000;

    /// <summary>Milliseconds since 1970 in whole seconds, taken when the record was built.</summary>
    public long timestamp;
    public Dictionary<string, string> fields = [];
    public Dictionary<string, double> values = [];

    public static long GetTimestamp() => Clock.UtcNow.Subtract(DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerSecond * MillisecondsPerSecond;

    /// <summary>Merges another record into this one: its entries win and come first, then this record's others.</summary>
    public Params Add(Params other)
    {
        fields = Merge(other.fields, fields);
        values = Merge(other.values, values);
        return this;
    }

    public string Serialize() => Glimmerdale.Engine.PlainJson.ToJson(this);

    /// <summary>Gathers fields and values; the record it builds shares the builder's two maps.</summary>
    public sealed class Builder
    {
        public Dictionary<string, string> bFields = [];
        public Dictionary<string, double> bValues = [];

        /// <summary>Adds a field; a key that is already there is an error, the builder never overwrites.</summary>
        public Builder SetField(string key, string value)
        {
            bFields.Add(key, value);
            return this;
        }

        public Builder SetValue(string key, double value)
        {
            bValues.Add(key, value);
            return this;
        }

        public Builder Add(Builder other)
        {
            foreach (var (key, value) in other.bFields)
            {
                SetField(key, value);
            }

            foreach (var (key, value) in other.bValues)
            {
                SetValue(key, value);
            }

            return this;
        }

        public Params Build() => new() { timestamp = GetTimestamp(), fields = bFields, values = bValues };
    }

    private static Dictionary<string, T> Merge<T>(Dictionary<string, T> first, Dictionary<string, T> rest)
    {
        var merged = new Dictionary<string, T>(first);
        foreach (var (key, value) in rest)
        {
            merged.TryAdd(key, value);
        }

        return merged;
    }
}
