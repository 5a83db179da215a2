using Glimmerdale.Engine;

namespace Glimmerdale.Scenes.Island.Birds;

/// <summary>
/// One clip of the bird rig. Every part starts from its rest pose in every clip, so a clip never inherits a turned head
/// or a raised wing from the one before it.
/// </summary>
internal sealed class RigClip(string name, float length, bool loop)
{
    private const string Rig = BirdRig.RigName + "/";

    private static readonly string[] Turning = ["tail", "wing_far", "legs", "body", "head", "crest", "eyes_open", "eyes_closed", "beak", "beak_open", "wing"];

    private readonly Dictionary<(string Path, ClipProperty Property), Curve> curves = [];

    public float Length => length;

    /// <summary>Turns a part (degrees, counter-clockwise) over the clip's keys.</summary>
    public RigClip Turn(string part, params (float Time, float Value)[] keys) => Set(Rig + part, ClipProperty.RotationZ, Curve.Smooth(keys));

    /// <summary>Turns the head and everything on it together.</summary>
    public RigClip TurnHead(params (float Time, float Value)[] keys)
    {
        foreach (var part in BirdRig.HeadParts)
        {
            Turn(part, keys);
        }

        return this;
    }

    /// <summary>Moves a part up or down from its rest height (world units of the drawing).</summary>
    public RigClip Raise(string part, params (float Time, float Value)[] keys)
    {
        var rest = BirdRig.RestOf(part).Y;
        return Set(Rig + part, ClipProperty.PositionY, Curve.Smooth([.. keys.Select(k => (k.Time, rest + k.Value))]));
    }

    /// <summary>Lowers or raises the head and everything on it together.</summary>
    public RigClip RaiseHead(params (float Time, float Value)[] keys)
    {
        foreach (var part in BirdRig.HeadParts)
        {
            Raise(part, keys);
        }

        return this;
    }

    public RigClip SquashY(string part, params (float Time, float Value)[] keys) => Set(Rig + part, ClipProperty.ScaleY, Curve.Smooth(keys));

    /// <summary>Moves the whole bird: its rig's height, tilt and size.</summary>
    public RigClip Hop(params (float Time, float Value)[] keys) => Set(BirdRig.RigName, ClipProperty.PositionY, Curve.Smooth(keys));

    public RigClip Tilt(params (float Time, float Value)[] keys) => Set(BirdRig.RigName, ClipProperty.RotationZ, Curve.Smooth(keys));

    public RigClip Grow(float rest, params (float Time, float Value)[] keys) => Set(BirdRig.RigName, ClipProperty.Scale, Curve.Smooth([.. keys.Select(k => (k.Time, k.Value * rest))]));

    /// <summary>Closes the eyes between the given times.</summary>
    public RigClip EyesShut(params (float From, float To)[] spans) => Toggle("eyes_closed", "eyes_open", spans);

    /// <summary>Opens the beak between the given times.</summary>
    public RigClip BeakOpen(params (float From, float To)[] spans) => Toggle("beak_open", "beak", spans);

    /// <summary>A blink at each of the times.</summary>
    public RigClip Blink(params float[] at) => EyesShut([.. at.Select(t => (t, t + 0.12f))]);

    public AnimationClip Build(float rigScale)
    {
        var clip = new AnimationClip(name, length, loop);
        foreach (var part in Turning)
        {
            Default(Rig + part, ClipProperty.RotationZ, 0);
            Default(Rig + part, ClipProperty.PositionY, BirdRig.RestOf(part).Y);
        }

        Default(Rig + "body", ClipProperty.ScaleY, 1);
        Default(Rig + "legs", ClipProperty.ScaleY, 1);
        Default(Rig + "eyes_open", ClipProperty.Active, 1);
        Default(Rig + "eyes_closed", ClipProperty.Active, 0);
        Default(Rig + "beak", ClipProperty.Active, 1);
        Default(Rig + "beak_open", ClipProperty.Active, 0);
        Default(BirdRig.RigName, ClipProperty.PositionY, 0);
        Default(BirdRig.RigName, ClipProperty.RotationZ, 0);
        Default(BirdRig.RigName, ClipProperty.Scale, rigScale);
        foreach (var ((path, property), curve) in curves)
        {
            clip.AddCurve(path, property, curve);
        }

        return clip;
    }

    private RigClip Toggle(string shown, string rest, (float From, float To)[] spans)
    {
        var on = new List<(float, float)> { (0, 0) };
        var off = new List<(float, float)> { (0, 1) };
        foreach (var (from, to) in spans)
        {
            on.Add((from, 1));
            on.Add((to, 0));
            off.Add((from, 0));
            off.Add((to, 1));
        }

        Set(Rig + shown, ClipProperty.Active, Curve.Steps([.. on]));
        return Set(Rig + rest, ClipProperty.Active, Curve.Steps([.. off]));
    }

    private RigClip Set(string path, ClipProperty property, Curve curve)
    {
        curves[(path, property)] = curve;
        return this;
    }

    private void Default(string path, ClipProperty property, float value) => curves.TryAdd((path, property), Curve.Constant(value));
}
