namespace Glimmerdale.Engine;

/// <summary>Settings of a tween, chained at the call site: <c>t.MoveTo(p, 0.3f).SetEase(Ease.OutBack).OnComplete(Done)</c>.</summary>
public static class TweenOptions
{
    /// <summary>The ease; back eases take an overshoot, elastic ones an amplitude and a period (0 keeps the default).</summary>
    public static T SetEase<T>(this T tween, Ease ease, float overshootOrAmplitude = float.NaN, float period = 0f)
        where T : Tween
    {
        tween.EaseValue = ease;
        tween.CustomEase = null;
        tween.Overshoot = overshootOrAmplitude;
        tween.Period = period;
        return tween;
    }

    /// <summary>A curve of its own (a key-frame curve from data, say) from progress to eased progress.</summary>
    public static T SetEase<T>(this T tween, Func<float, float> ease)
        where T : Tween
    {
        tween.CustomEase = ease;
        return tween;
    }

    public static T SetDelay<T>(this T tween, float seconds)
        where T : Tween
    {
        tween.DelayValue = Math.Max(0f, seconds);
        return tween;
    }

    /// <summary>Loops; -1 is endless.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart)
        where T : Tween
    {
        tween.Loops = loops == 0 ? 1 : loops;
        tween.LoopTypeValue = type;
        return tween;
    }

    /// <summary>Plays in unscaled time: goes on while the time scale is 0.</summary>
    public static T SetUnscaled<T>(this T tween, bool unscaled = true)
        where T : Tween
    {
        tween.Unscaled = unscaled;
        return tween;
    }

    public static T SetId<T>(this T tween, object id)
        where T : Tween
    {
        tween.Id = id;
        return tween;
    }

    public static T SetTarget<T>(this T tween, object target)
        where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>
    /// What the tween lives and dies with: a node, a component or a scene. Made on a node's transform or component, it
    /// is that node; otherwise the scene active when it was made. Null lets it outlive everything.
    /// </summary>
    public static T SetOwner<T>(this T tween, object? owner)
        where T : Tween
    {
        tween.Owner = owner switch
        {
            Component component => component.Node,
            _ => owner,
        };
        return tween;
    }

    public static T OnStart<T>(this T tween, Action action)
        where T : Tween
    {
        tween.StartAction = action;
        return tween;
    }

    public static T OnUpdate<T>(this T tween, Action action)
        where T : Tween
    {
        tween.UpdateAction = action;
        return tween;
    }

    /// <summary>The one completion action; setting another replaces it.</summary>
    public static T OnComplete<T>(this T tween, Action action)
        where T : Tween
    {
        tween.CompleteAction = action;
        return tween;
    }

    /// <summary>
    /// The one action run when the tween ends, by completing or by a kill (not when its owner dies); setting another
    /// replaces it. It runs once, after the completion action.
    /// </summary>
    public static T OnKill<T>(this T tween, Action action)
        where T : Tween
    {
        tween.KillAction = action;
        return tween;
    }

    public static T Paused<T>(this T tween)
        where T : Tween
    {
        tween.Pause();
        return tween;
    }
}
