/*
 * Keeps its keys sorted by time, which the constructor and AddKey see to and the search in
 * Evaluate relies on. Linear, Smooth and Steps differ only in the tangents they give the keys, so
 * one cubic formula serves them, with an infinite tangent marking a step. Evaluate deals first
 * with no keys, a single key and times outside the range, so the interpolation works only between
 * two neighbouring keys.
 */
namespace Glimmerdale.Engine;

/// <summary>
/// A key-frame curve evaluated by time in seconds: cubic between keys by their tangents, held flat before the first and
/// after the last key (or looped).
/// </summary>
public sealed class Curve
{
    private readonly List<Keyframe> keys;

    public Curve(params Keyframe[] keys) => this.keys = [.. keys.OrderBy(k => k.Time)];

    public IReadOnlyList<Keyframe> Keys => keys;

    /// <summary>Repeats the keys after the last one instead of holding it.</summary>
    public bool Loop { get; init; }

    /// <summary>
    /// The span from first to last key, not the last key's time: keys at 1 and 3 give 2.
    /// </summary>
    public float Length => keys.Count == 0 ? 0 : keys[^1].Time - keys[0].Time;

    /// <summary>Straight lines through the points.</summary>
    public static Curve Linear(params (float Time, float Value)[] points)
    {
        var keys = new Keyframe[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            // Slopes are taken between neighbours in the order given, before the constructor
            // sorts, so the points should be passed in time order. For (0,0), (2,4), (3,4) the
            // middle key arrives with slope 2 and leaves with slope 0.
            var before = i > 0 ? Slope(points[i - 1], points[i]) : i + 1 < points.Length ? Slope(points[i], points[i + 1]) : 0;
            var after = i + 1 < points.Length ? Slope(points[i], points[i + 1]) : before;
            keys[i] = new Keyframe(points[i].Time, points[i].Value, i > 0 ? before : after, after);
        }

        return new Curve(keys);
    }

    /// <summary>A smooth curve through the points (flat at the ends, Catmull-Rom slopes between).</summary>
    public static Curve Smooth(params (float Time, float Value)[] points)
    {
        var keys = new Keyframe[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            var slope = i == 0 || i == points.Length - 1 ? 0f : Slope(points[i - 1], points[i + 1]);
            keys[i] = new Keyframe(points[i].Time, points[i].Value, slope, slope);
        }

        return new Curve(keys);
    }

    /// <summary>Jumps from value to value at each point.</summary>
    public static Curve Steps(params (float Time, float Value)[] points) =>
        new([.. points.Select(p => new Keyframe(p.Time, p.Value, float.PositiveInfinity, float.PositiveInfinity))]);

    public static Curve Constant(float value) => new(new Keyframe(0, value));

    public void AddKey(Keyframe key)
    {
        keys.Add(key);
        keys.Sort((a, b) => a.Time.CompareTo(b.Time));
    }

    public float Evaluate(float time)
    {
        if (keys.Count == 0)
        {
            return 0;
        }

        if (keys.Count == 1)
        {
            return keys[0].Value;
        }

        if (Loop && Length > 0)
        {
            // The remainder keeps the sign of the time, so a negative one is lifted by a whole
            // length. With keys at 1 and 3, time 0.5 gives -0.5, then 1.5, and is read at 2.5.
            var into = (time - keys[0].Time) % Length;
            time = keys[0].Time + (into < 0 ? into + Length : into);
        }

        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }

        if (time >= keys[^1].Time)
        {
            return keys[^1].Value;
        }

        var index = 1;
        // Ends at the first key at or after the time; the check against the last key guarantees
        // there is one. The key before it is strictly earlier, so the span is above zero even when
        // keys share a time.
        while (keys[index].Time < time)
        {
            index++;
        }

        var from = keys[index - 1];
        var to = keys[index];
        if (float.IsInfinity(from.OutTangent) || float.IsInfinity(to.InTangent))
        {
            return from.Value;
        }

        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var t2 = t * t;
        var t3 = t2 * t;
        var h00 = (2 * t3) - (3 * t2) + 1;
        var h10 = t3 - (2 * t2) + t;
        var h01 = (-2 * t3) + (3 * t2);
        var h11 = t3 - t2;
        // Tangents are in value per second while t runs from 0 to 1, hence the factor of span.
        return (h00 * from.Value) + (h10 * span * from.OutTangent) + (h01 * to.Value) + (h11 * span * to.InTangent);
    }

    private static float Slope((float Time, float Value) a, (float Time, float Value) b) =>
        b.Time == a.Time ? 0 : (b.Value - a.Value) / (b.Time - a.Time);
}
