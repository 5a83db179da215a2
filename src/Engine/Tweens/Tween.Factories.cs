using System.Numerics;

namespace Glimmerdale.Engine;

public abstract partial class Tween
{
    internal static readonly Func<float, float, float, float> LerpFloat = static (a, b, t) => a + ((b - a) * t);
    internal static readonly Func<Vector2, Vector2, float, Vector2> LerpVector2 = static (a, b, t) => a + ((b - a) * t);
    internal static readonly Func<Vector3, Vector3, float, Vector3> LerpVector3 = static (a, b, t) => a + ((b - a) * t);
    internal static readonly Func<Color, Color, float, Color> LerpColor = Color.Lerp;

    /// <summary>Tweens any float through a getter and setter.</summary>
    public static ValueTween<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Own(new ValueTween<float>(getter, setter, end, duration, LerpFloat), setter);

    /// <summary>Tweens an integer; the value is rounded to the nearest step.</summary>
    public static ValueTween<float> To(Func<int> getter, Action<int> setter, int end, float duration) =>
        Own(new ValueTween<float>(() => getter(), v => setter((int)MathF.Round(v)), end, duration, LerpFloat), setter);

    public static ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Own(new ValueTween<Vector2>(getter, setter, end, duration, LerpVector2), setter);

    public static ValueTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Own(new ValueTween<Vector3>(getter, setter, end, duration, LerpVector3), setter);

    public static ValueTween<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Own(new ValueTween<Color>(getter, setter, end, duration, LerpColor), setter);

    /// <summary>
    /// Calls an action after a delay, in game time or (with <paramref name="unscaled"/>) real time, never at once. The
    /// wait ends silently with its owner: a component, a node, a scene, or <see cref="Lifetime.Run"/>. What the action
    /// captures has no say in it.
    /// </summary>
    public static CallbackTween Delay(ILifetime owner, float seconds, Action action, bool unscaled = false)
    {
        ArgumentNullException.ThrowIfNull(owner);
        return new CallbackTween(seconds, action) { Owner = owner, Unscaled = unscaled };
    }

    /// <summary>A delay owned by the scene active now. The game names its owner instead, so that nothing guesses it.</summary>
    public static CallbackTween Delay(float seconds, Action action, bool unscaled = false) =>
        Delay(SceneManager.ActiveScene, seconds, action, unscaled);

    public static Sequence Sequence() => Own(new Sequence(), null);

    /// <summary>Moves a transform through world points on a Catmull-Rom curve (10 samples a segment) at an even speed.</summary>
    public static PathTween Path(Transform transform, IReadOnlyList<Vector3> points, float duration) =>
        OnNode(new PathTween(transform, points, duration), transform);

    /// <summary>
    /// Kills every running tween made on the target (or with it as id), also inside sequences, where the rest of the
    /// sequence plays on; with <paramref name="complete"/> they jump to their ends.
    /// </summary>
    public static int KillAll(object target, bool complete = false)
    {
        var found = new List<Tween>();
        foreach (var tween in TweenRunner.Active)
        {
            Collect(tween, target, found);
        }

        foreach (var tween in found)
        {
            tween.Kill(complete);
        }

        return found.Count;
    }

    private static void Collect(Tween tween, object target, List<Tween> found)
    {
        if (!tween.IsActive)
        {
            return;
        }

        if (Equals(tween.Target, target) || Equals(tween.Id, target))
        {
            found.Add(tween);
            return;
        }

        if (tween is Sequence sequence)
        {
            foreach (var child in sequence.Children)
            {
                Collect(child, target, found);
            }
        }
    }

    /// <summary>The number of running top-level tweens.</summary>
    public static int ActiveCount => TweenRunner.Count;

    internal static T OnNode<T>(T tween, Component target)
        where T : Tween
    {
        tween.Target = target;
        tween.Owner = target.Node;
        return tween;
    }

    private static T Own<T>(T tween, Delegate? hint)
        where T : Tween
    {
        tween.Owner = hint?.Target switch
        {
            Component component => component.Node,
            Node node => node,
            _ => SceneManager.ActiveScene,
        };
        return tween;
    }
}
