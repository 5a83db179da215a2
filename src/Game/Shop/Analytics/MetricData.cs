/*
 * Pairs an event's name with its already serialized parameters and writes both as one JSON object.
 */
using Glimmerdale.Engine;

namespace Glimmerdale.Game.Shop.Analytics;

/// <summary>The custom back end's payload for the "saveMetrics" procedure.</summary>
public sealed record MetricData(string eventName, string jsonData)
{
    /// <summary>
    /// The member names become the JSON keys.
    /// </summary>
    public string ToJson() => PlainJson.ToJson(new Dictionary<string, string>
    {
        [nameof(eventName)] = eventName,
        [nameof(jsonData)] = jsonData,
    });

    public override string ToString() => "MetricData ( eventName : " + eventName + " , jsonData : " + jsonData + " );";
}
