using System.Numerics;
using Glimmerdale.Engine.Input;

namespace Glimmerdale.Engine;

/// <summary>
/// A smooth path through points in its node's space (Catmull-Rom, as <see cref="PathTween"/> draws it), measured along
/// its length so that a follower can travel it at an even speed. Distances are in the node's own units.
/// </summary>
public sealed class CurvePath : Component
{
    const int SamplesPerSegment = PathTween.SamplesPerSegment;
    List<Vector3> points = [];
    Vector3[] samples = [];
    float[] lengths = [];

    /// <summary>The points the path runs through, in the node's space; setting them measures the path again.</summary>
    public IReadOnlyList<Vector3> Points
    {
        get => points;
        set
        {
            points = [.. value];
            Measure();
        }
    }

    /// <summary>The length of the whole path.</summary>
    public float Length => lengths.Length == 0 ? 0 : lengths[^1];

    /// <summary>The point at a distance along the path (clamped to its ends), in world space.</summary>
    public Vector3 PointAtDistance(float distance) => Transform.TransformPoint(LocalPointAtDistance(distance));

    /// <summary>The point at a share of the whole length, 0 the start and 1 the end, in world space.</summary>
    public Vector3 PointAt(float progress) => PointAtDistance(progress * Length);

    /// <summary>The point at a distance along the path, in the node's space.</summary>
    public Vector3 LocalPointAtDistance(float distance)
    {
        if (samples.Length == 0)
        {
            return Vector3.Zero;
        }

        if (samples.Length == 1 || distance <= 0)
        {
            return samples[0];
        }

        if (distance >= Length)
        {
            return samples[^1];
        }

        var index = Array.BinarySearch(lengths, distance);
        if (index >= 0)
        {
            return samples[index];
        }

        index = Math.Clamp(~index, 1, samples.Length - 1);
        var span = lengths[index] - lengths[index - 1];
        var within = span <= 0 ? 1f : (distance - lengths[index - 1]) / span;
        return Vector3.Lerp(samples[index - 1], samples[index], within);
    }

    /// <summary>
    /// The first place where the path, from start to end, crosses a hit area on the masked layers: the hit and how far
    /// along the path it lies, as a share of the length.
    /// </summary>
    public bool Raycast(int layerMask, out PhysicsHit hit, out float progress)
    {
        hit = default;
        progress = 0;
        var travelled = 0f;
        for (var i = 1; i < samples.Length; i++)
        {
            var from = Transform.TransformPoint(samples[i - 1]);
            var to = Transform.TransformPoint(samples[i]);
            if (Physics.Linecast(from, to, out hit, layerMask))
            {
                var along = lengths[i] - lengths[i - 1];
                var share = Vector3.Distance(from, to) <= 0 ? 0 : hit.Distance / Vector3.Distance(from, to);
                progress = Length <= 0 ? 0 : (travelled + (share * along)) / Length;
                return true;
            }

            travelled = lengths[i];
        }

        return false;
    }

    void Measure()
    {
        if (points.Count == 0)
        {
            samples = [];
            lengths = [];
            return;
        }

        var list = new List<Vector3> { points[0] };
        for (var i = 0; i < points.Count - 1; i++)
        {
            var p0 = i == 0 ? points[0] : points[i - 1];
            var p3 = i + 2 < points.Count ? points[i + 2] : points[i + 1];
            for (var s = 1; s <= SamplesPerSegment; s++)
            {
                list.Add(PathTween.CatmullRom(p0, points[i], points[i + 1], p3, s / (float)SamplesPerSegment));
            }
        }

        samples = [.. list];
        lengths = new float[samples.Length];
        for (var i = 1; i < samples.Length; i++)
        {
            lengths[i] = lengths[i - 1] + Vector3.Distance(samples[i - 1], samples[i]);
        }
    }
}
