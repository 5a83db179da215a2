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

    /// <summary>
    /// Samples the clip blended over another by a weight from 0 (all the other) to 1 (all this one). A property only
    /// this clip drives blends from where it stands; one only the other drives follows the other, fading out with it.
    /// On and off switch at half way.
    /// </summary>
    public void SampleBlended(Node root, float time, AnimationClip from, float fromTime, float weight,
        IReadOnlyDictionary<(string Path, ClipProperty Property), float>? startValues = null)
    {
        weight = Math.Clamp(weight, 0f, 1f);
        var t = LocalTime(time);
        var ft = from.LocalTime(fromTime);
        foreach (var binding in curves)
        {
            var part = binding.Path.Length == 0 ? root : root.Find(binding.Path);
            if (part is null)
            {
                continue;
            }

            var start = from.TryEvaluate(binding.Path, binding.Property, ft, out var old) ? old
                : startValues != null && startValues.TryGetValue((binding.Path, binding.Property), out var stood) ? stood
                : Read(part, binding.Property);
            Apply(part, binding.Property, Blend(binding.Property, start, binding.Curve.Evaluate(t), weight));
        }

        foreach (var binding in from.curves)
        {
            if (Drives(binding.Path, binding.Property))
            {
                continue;
            }

            var part = binding.Path.Length == 0 ? root : root.Find(binding.Path);
            if (part is not null)
            {
                Apply(part, binding.Property, binding.Curve.Evaluate(ft));
            }
        }
    }

    /// <summary>Notes where the properties this clip drives stand now, for a blend to start from.</summary>
    public void CaptureStart(Node root, Dictionary<(string Path, ClipProperty Property), float> into)
    {
        into.Clear();
        foreach (var binding in curves)
        {
            if ((binding.Path.Length == 0 ? root : root.Find(binding.Path)) is { } part)
            {
                into[(binding.Path, binding.Property)] = Read(part, binding.Property);
            }
        }
    }

    private bool Drives(string path, ClipProperty property)
    {
        foreach (var binding in curves)
        {
            if (binding.Property == property && binding.Path == path)
            {
                return true;
            }
        }

        return false;
    }

    private bool TryEvaluate(string path, ClipProperty property, float localTime, out float value)
    {
        foreach (var binding in curves)
        {
            if (binding.Property == property && binding.Path == path)
            {
                value = binding.Curve.Evaluate(localTime);
                return true;
            }
        }

        value = 0;
        return false;
    }

    private static float Blend(ClipProperty property, float from, float to, float weight) =>
        property == ClipProperty.Active ? (weight >= 0.5f ? to : from) : from + ((to - from) * weight);

    private static float Read(Node part, ClipProperty property)
    {
        var t = part.Transform;
        return property switch
        {
            ClipProperty.PositionX => t.LocalPosition.X,
            ClipProperty.PositionY => t.LocalPosition.Y,
            ClipProperty.PositionZ => t.LocalPosition.Z,
            ClipProperty.ScaleX or ClipProperty.Scale => t.LocalScale.X,
            ClipProperty.ScaleY => t.LocalScale.Y,
            ClipProperty.RotationZ => t.LocalRotationZ,
            ClipProperty.Alpha => part.GetComponent<IColorTarget>()?.Color.A ?? part.GetComponent<IAlphaTarget>()?.Alpha ?? 1f,
            ClipProperty.Active => part.ActiveSelf ? 1f : 0f,
            _ => 0f,
        };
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
        }
    }
}
