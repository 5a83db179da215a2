/*
 * Builds the tweens that act on a transform by pairing a getter and a setter over one of its
 * properties with an end value or effect settings. Constructing a tween already registers it with
 * the runner, so a call here is enough to make it play from the next tween stage. Each factory
 * ends in Tween.OnNode, directly or through a helper, which makes the transform the target that
 * KillAll matches and its node the owner whose death ends the tween. The getters are only handed
 * over here, not called, so start values come from the moment a tween begins.
 */
using System.Numerics;

namespace Glimmerdale.Engine;

/// <summary>Tweens of a transform's place, scale and turn. Each belongs to the transform's node.</summary>
public static class TransformTweens
{
    /// <summary>
    /// The start is the position when the delay is over, so moving the transform during the delay
    /// shifts where the motion starts.
    /// </summary>
    public static ValueTween<Vector3> MoveTo(this Transform t, Vector3 end, float duration) =>
        Tween.OnNode(new ValueTween<Vector3>(() => t.Position, v => t.Position = v, end, duration, Tween.LerpVector3), t);

    /// <summary>Moves in x and y; z stays.</summary>
    public static ValueTween<Vector2> MoveTo(this Transform t, Vector2 end, float duration) =>
        Tween.OnNode(new ValueTween<Vector2>(() => Flat(t.Position), v => t.Position = new Vector3(v, t.Position.Z), end, duration, Tween.LerpVector2), t);

    /// <summary>
    /// Each step writes the whole vector, so an axis tween running alongside is overwritten on its
    /// axis if this one was started later.
    /// </summary>
    public static ValueTween<Vector3> MoveLocalTo(this Transform t, Vector3 end, float duration) =>
        Tween.OnNode(new ValueTween<Vector3>(() => t.LocalPosition, v => t.LocalPosition = v, end, duration, Tween.LerpVector3), t);

    /// <summary>
    /// The setter rereads the position at each write and replaces X alone, so a Y tween can run at
    /// the same time.
    /// </summary>
    public static ValueTween<float> MoveLocalXTo(this Transform t, float end, float duration) =>
        Axis(t, end, duration, () => t.LocalPosition.X, v => t.LocalPosition = t.LocalPosition with { X = v });

    public static ValueTween<float> MoveLocalYTo(this Transform t, float end, float duration) =>
        Axis(t, end, duration, () => t.LocalPosition.Y, v => t.LocalPosition = t.LocalPosition with { Y = v });

    public static ValueTween<Vector3> ScaleTo(this Transform t, Vector3 end, float duration) =>
        Tween.OnNode(new ValueTween<Vector3>(() => t.LocalScale, v => t.LocalScale = v, end, duration, Tween.LerpVector3), t);

    /// <summary>
    /// Sets x, y and z alike, unlike the single-strength shakes, which leave z still.
    /// </summary>
    public static ValueTween<Vector3> ScaleTo(this Transform t, float end, float duration) => t.ScaleTo(new Vector3(end), duration);

    /// <summary>Turns the world z rotation to an angle, the short way unless <see cref="RotateMode.FastBeyond360"/>.</summary>
    public static ValueTween<float> RotateZTo(this Transform t, float end, float duration, RotateMode mode = RotateMode.Fast) =>
        Rotation(t, end, duration, mode, () => t.RotationZ, v => t.RotationZ = v);

    /// <summary>
    /// The short way is measured from the local angle, not the world one.
    /// </summary>
    public static ValueTween<float> LocalRotateZTo(this Transform t, float end, float duration, RotateMode mode = RotateMode.Fast) =>
        Rotation(t, end, duration, mode, () => t.LocalRotationZ, v => t.LocalRotationZ = v);

    public static ValueTween<Vector2> AnchorPosTo(this RectTransform t, Vector2 end, float duration) =>
        Tween.OnNode(new ValueTween<Vector2>(() => t.AnchoredPosition, v => t.AnchoredPosition = v, end, duration, Tween.LerpVector2), t);

    /// <summary>
    /// X is taken afresh at each write, so it may change while this runs.
    /// </summary>
    public static ValueTween<float> AnchorPosYTo(this RectTransform t, float end, float duration) =>
        Axis(t, end, duration, () => t.AnchoredPosition.Y, v => t.AnchoredPosition = t.AnchoredPosition with { Y = v });

    /// <summary>Moves through world points on a Catmull-Rom curve.</summary>
    public static PathTween PathTo(this Transform t, IReadOnlyList<Vector3> points, float duration) => Tween.Path(t, points, duration);

    /// <summary>Swings the scale out by <paramref name="punch"/> and back, <paramref name="vibrato"/> times, ending where it began.</summary>
    public static PunchTween PunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Tween.OnNode(new PunchTween(() => t.LocalScale, v => t.LocalScale = v, punch, duration, vibrato, elasticity), t);

    /// <summary>Shakes the local position, <paramref name="vibrato"/> moves a second, ending where it began.</summary>
    public static ShakeTween ShakePosition(this Transform t, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        t.ShakePosition(duration, new Vector3(strength, strength, 0), vibrato, randomness, fadeOut);

    /// <summary>
    /// Strength scales each axis of the offset separately; y and z share one sine, so a nonzero z
    /// strength moves z in step with y.
    /// </summary>
    public static ShakeTween ShakePosition(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Tween.OnNode(new ShakeTween(() => t.LocalPosition, v => t.LocalPosition = v, duration, strength, vibrato, randomness, fadeOut), t);

    /// <summary>
    /// Shakes the local scale around where it is, <paramref name="vibrato"/> times a second, ending where it began; with
    /// <c>SetLoops(-1)</c> it shakes until it is killed.
    /// </summary>
    public static ShakeTween ShakeScale(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Tween.OnNode(new ShakeTween(() => t.LocalScale, v => t.LocalScale = v, duration, strength, vibrato, randomness, fadeOut), t);

    public static ShakeTween ShakeScale(this Transform t, float duration, float strength = 0.1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        t.ShakeScale(duration, new Vector3(strength, strength, 0), vibrato, randomness, fadeOut);

    private static ValueTween<float> Axis(Transform t, float end, float duration, Func<float> get, Action<float> set) =>
        Tween.OnNode(new ValueTween<float>(get, set, end, duration, Tween.LerpFloat), t);

    /// <summary>
    /// With FastBeyond360 no adjustment is passed, so 0 to 720 stays two full turns.
    /// </summary>
    private static ValueTween<float> Rotation(Transform t, float end, float duration, RotateMode mode, Func<float> get, Action<float> set)
    {
        // The nearest equivalent angle depends on the start, which is unknown until the tween
        // begins, so the function is passed on instead of a computed end.
        Func<float, float, float>? shortest = mode == RotateMode.Fast ? ShortestEnd : null;
        return Tween.OnNode(new ValueTween<float>(get, set, end, duration, Tween.LerpFloat, shortest), t);
    }

    private static float ShortestEnd(float start, float end)
    {
        // The remainder lies between -360 and 360, so adding 540 keeps it positive for the second
        // remainder, and delta falls from -180 up to but not including 180. From 350 to 10: -340,
        // 200, then delta 20, giving 370, which may lie outside 0 to 360. An exact half turn gives
        // -180.
        var delta = ((((end - start) % 360f) + 540f) % 360f) - 180f;
        return start + delta;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
