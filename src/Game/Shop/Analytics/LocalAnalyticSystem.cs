using Glimmerdale.Engine;

namespace Glimmerdale.Game.Shop.Analytics;

/// <summary>
/// A back end that can't be reached from here stands in by recording what it would have been sent in the
/// local event file. Until it is brought up it drops events, as the real one does.
/// </summary>
public abstract class LocalAnalyticSystem(AnalyticsEventFile file, string systemName) : AnalyticSystem
{
    public const string WrongTypeMessage = "Wrong parameter value type! Must be int, long, string or double";

    protected AnalyticsEventFile File => file;

    /// <summary>Whether the back end keeps only int, long, double and string values.</summary>
    protected virtual bool KeepsOnlyPlainValues => false;

    public override void Initialize() => _isInitialized = true;

    public override void CustomEvent(string eventName, IReadOnlyList<KeyValuePair<string, object>> eventParams)
    {
        if (!_isInitialized)
        {
            return;
        }

        Record(eventName, KeepsOnlyPlainValues ? PlainValues(eventParams) : eventParams);
    }

    /// <summary>A call of the service's own, outside the dispatcher's events; the service takes it once brought up.</summary>
    protected void Call(string callName, params KeyValuePair<string, object>[] arguments)
    {
        if (_isInitialized)
        {
            Record(callName, arguments);
        }
    }

    protected void Record(string eventName, IEnumerable<KeyValuePair<string, object>> eventParams) =>
        file.Append(AnalyticsJson.Line(systemName, eventName, eventParams));

    private static List<KeyValuePair<string, object>> PlainValues(IReadOnlyList<KeyValuePair<string, object>> eventParams)
    {
        var kept = new List<KeyValuePair<string, object>>(eventParams.Count);
        foreach (var pair in eventParams)
        {
            if (pair.Value is int or long or double or string)
            {
                kept.Add(pair);
            }
            else
            {
                Log.Error(WrongTypeMessage);
            }
        }

        return kept;
    }
}
