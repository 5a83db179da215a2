using System.Numerics;

namespace Glimmerdale.Engine;

/// <summary>
/// A move through world points along a Catmull-Rom curve, from where the transform is when the tween begins. The curve is
/// sampled 10 times a segment and travelled at an even speed.
/// </summary>
public sealed class PathTween : Tween
{
    public const int SamplesPerSegment = 10;
    private readonly Transform transform;
    private readonly Vector3[] waypoints;
    private Vector3[] samples = [];
    private float[] lengths = [];

    internal PathTween(Transform transform, IReadOnlyList<Vector3> points, float duration)
        : base(duration)
    {
        this.transform = transform;
        waypoints = [.. points];
    }

    /// <summary>The sampled curve, for drawing or tests.</summary>
    public IReadOnlyList<Vector3> Samples => samples;

    /// <summary>A point of the Catmull-Rom curve between <paramref name="p1"/> and <paramref name="p2"/>.</summary>
    public static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * ((2 * p1) + ((p2 - p0) * t) + (((2 * p0) - (5 * p1) + (4 * p2) - p3) * t2) + (((3 * p1) - p0 - (3 * p2) + p3) * t3));
    }

    protected override void Begin()
    {
        var points = new List<Vector3> { transform.Position };
        points.AddRange(waypoints);
        var list = new List<Vector3> { points[0] };
        for (var i = 0; i < points.Count - 1; i++)
        {
            var p0 = i == 0 ? points[0] : points[i - 1];
            var p3 = i + 2 < points.Count ? points[i + 2] : points[i + 1];
            for (var s = 1; s <= SamplesPerSegment; s++)
            {
                list.Add(CatmullRom(p0, points[i], points[i + 1], p3, s / (float)SamplesPerSegment));
            }
        }

        samples = [.. list];
        lengths = new float[samples.Length];
        for (var i = 1; i < samples.Length; i++)
        {
            lengths[i] = lengths[i - 1] + Vector3.Distance(samples[i - 1], samples[i]);
        }
    }

    protected override void Render(int loop, float fraction, bool rewinding)
    {
        if (samples.Length == 1)
        {
            transform.Position = samples[0];
            return;
        }

        var total = lengths[^1];
        var wanted = Eased(fraction) * total;
        var index = Array.BinarySearch(lengths, wanted);
        if (index < 0)
        {
            index = ~index;
        }

        index = Math.Clamp(index, 1, samples.Length - 1);
        var span = lengths[index] - lengths[index - 1];
        var within = span <= 0 ? 1f : (wanted - lengths[index - 1]) / span;
        transform.Position = Vector3.Lerp(samples[index - 1], samples[index], Math.Clamp(within, 0f, 1f));
    }
}
