/*
 * Builds tweens that read and write a target's colour or alpha through a pair of delegates, then
 * passes each through Own, which ties it to its target and, for components, to the node.
 */
namespace Glimmerdale.Engine;

/// <summary>Fades and colour changes of anything with a tint or an alpha.</summary>
public static class ColorTweens
{
    /// <summary>
    /// The setter rewrites alpha on the current colour, so red, green and blue changed meanwhile
    /// are kept.
    /// </summary>
    public static ValueTween<float> FadeTo(this IColorTarget target, float alpha, float duration) =>
        Own(new ValueTween<float>(() => target.Color.A, a => target.Color = target.Color with { A = a }, alpha, duration, Tween.LerpFloat), target);

    public static ValueTween<Color> ColorTo(this IColorTarget target, Color end, float duration) =>
        Own(new ValueTween<Color>(() => target.Color, c => target.Color = c, end, duration, Tween.LerpColor), target);

    public static ValueTween<float> FadeTo(this IAlphaTarget target, float alpha, float duration) =>
        Own(new ValueTween<float>(() => target.Alpha, a => target.Alpha = a, alpha, duration, Tween.LerpFloat), target);

    private static T Own<T>(T tween, object target)
        where T : Tween
    {
        tween.Target = target;
        if (target is Component component)
        {
            tween.Owner = component.Node;
        }

        return tween;
    }
}
