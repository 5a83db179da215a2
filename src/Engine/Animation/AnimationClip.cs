namespace Glimmerdale.Engine;

/// <summary>
/// A clip: curves that move named parts, and timed events. Its length and events are known without drawing, so rules can
/// wait on them. A cut-out rig's clip is one of these, its paths naming the rig's parts.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<ClipCurve> curves = [];
    private readonly List<AnimationEvent> events = [];

    public AnimationClip(string name, float length, bool loop = false)
    {
        Name = name;
        Length = Math.Max(0f, length);
        Loop = loop;
    }

    public string Name { get; }

    public float Length { get; }

    public bool Loop { get; set; }

    public int InstanceId { get; } = InstanceIds.Next();

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    public AnimationClip AddCurve(string path, ClipProperty property, Curve curve)
    {
        curves.Add(new ClipCurve(path, property, curve));
        return this;
    }

    public AnimationClip AddEvent(float time, string functionName, int intParameter = 0, string? stringParameter = null, float floatParameter = 0f)
    {
        events.Add(new AnimationEvent(time, functionName, intParameter, stringParameter, floatParameter));
        events.Sort((a, b) => a.Time.CompareTo(b.Time));
        return this;
    }

    /// <summary>Puts the parts below <paramref name="root"/> where the clip has them at a time (looped or held at the end).</summary>
    public void Sample(Node root, float time)
    {
        var t = LocalTime(time);
        foreach (var binding in curves)
        {
            var part = binding.Path.Length == 0 ? root : root.Find(binding.Path);
            if (part is null)
            {
                continue;
            }

            Apply(part, binding.Property, binding.Curve.Evaluate(t));
        }
    }

    /// <summary>The time within the clip: wrapped when looping, clamped otherwise.</summary>
    public float LocalTime(float time)
    {
        if (Length <= 0)
        {
            return 0;
        }

        if (Loop)
        {
            var wrapped = time % Length;
            return wrapped < 0 ? wrapped + Length : wrapped;
        }

        return Math.Clamp(time, 0, Length);
    }

    /// <summary>
    /// The events passed when playing from <paramref name="from"/> (excluded) to <paramref name="to"/> (included), loops
    /// unrolled. A play that begins at a negative time includes the events at 0.
    /// </summary>
    public IEnumerable<AnimationEvent> EventsBetween(float from, float to)
    {
        if (events.Count == 0 || to <= from)
        {
            yield break;
        }

        if (!Loop || Length <= 0)
        {
            foreach (var e in events)
            {
                if (e.Time > from && e.Time <= to)
                {
                    yield return e;
                }
            }

            yield break;
        }

        var cycle = MathF.Floor(from / Length);
        for (var start = cycle * Length; start <= to; start += Length)
        {
            foreach (var e in events)
            {
                var at = start + e.Time;
                if (at > from && at <= to)
                {
                    yield return e;
                }
            }
        }
    }

    private static void Apply(Node part, ClipProperty property, float value)
    {
        var t = part.Transform;
        switch (property)
        {
            case ClipProperty.PositionX:
                t.LocalPosition = t.LocalPosition with { X = value };
                break;
            case ClipProperty.PositionY:
                t.LocalPosition = t.LocalPosition with { Y = value };
                break;
            case ClipProperty.PositionZ:
                t.LocalPosition = t.LocalPosition with { Z = value };
                break;
            case ClipProperty.ScaleX:
                t.LocalScale = t.LocalScale with { X = value };
                break;
            case ClipProperty.ScaleY:
                t.LocalScale = t.LocalScale with { Y = value };
                break;
            case ClipProperty.Scale:
                t.LocalScale = t.LocalScale with { X = value, Y = value };
                break;
            case ClipProperty.RotationZ:
                t.LocalRotationZ = value;
                break;
            case ClipProperty.Alpha:
                if (part.GetComponent<IColorTarget>() is { } tinted)
                {
                    tinted.Color = tinted.Color with { A = value };
                }
                else if (part.GetComponent<IAlphaTarget>() is { } group)
                {
                    group.Alpha = value;
                }

                break;
            case ClipProperty.Active:
                part.SetActive(value > 0.5f);
                break;
            case ClipProperty.PathProgress:
                if (part.GetComponent<PathFollower>() is { } follower)
                {
                    follower.Progress = value;
                }

                break;
        }
    }
}
