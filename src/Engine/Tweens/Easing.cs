/*
 * Maps linear progress to eased progress with pure functions that share no state. Evaluate settles
 * the optional parameters, then picks a formula by ease; the longer back, elastic and bounce
 * curves have helpers. In and in-out variants of elastic and bounce are built from the out curve
 * by mirroring it, so a change to OutElastic or OutBounce changes them too.
 */
namespace Glimmerdale.Engine;

/// <summary>The ease curves: progress in [0, 1] in, eased progress out (back and elastic overshoot).</summary>
public static class Easing
{
    public const float DefaultOvershoot = 1.70158f;
    public const float DefaultAmplitude = 1f;
    public const float DefaultPeriod = 0.3f;

    /// <summary>
    /// t is not clamped here, and InCirc gives NaN above 1, so callers keep it in [0, 1].
    /// </summary>
    public static float Evaluate(Ease ease, float t, float overshoot = float.NaN, float period = 0f)
    {
        // NaN means "not given", which leaves 0 usable as a real overshoot.
        var s = float.IsNaN(overshoot) ? DefaultOvershoot : overshoot;
        // The same argument serves as overshoot for back curves and as amplitude for elastic ones,
        // each with its own default.
        var amplitude = float.IsNaN(overshoot) ? DefaultAmplitude : overshoot;
        var p = period <= 0 ? DefaultPeriod : period;
        // The expo curves test their ends because the power never reaches them: 2^-10 would leave
        // about 0.001 at t = 0.
        return ease switch
        {
            Ease.Linear => t,
            Ease.InQuad => t * t,
            Ease.OutQuad => t * (2 - t),
            Ease.InOutQuad => t < 0.5f ? 2 * t * t : -1 + ((4 - (2 * t)) * t),
            Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1) / 2,
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1 - MathF.Pow(1 - t, 3),
            Ease.InOutCubic => t < 0.5f ? 4 * t * t * t : 1 - (MathF.Pow((-2 * t) + 2, 3) / 2),
            Ease.InQuart => t * t * t * t,
            Ease.OutQuart => 1 - MathF.Pow(1 - t, 4),
            Ease.InOutQuart => t < 0.5f ? 8 * t * t * t * t : 1 - (MathF.Pow((-2 * t) + 2, 4) / 2),
            Ease.InExpo => t <= 0 ? 0 : MathF.Pow(2, (10 * t) - 10),
            Ease.OutExpo => t >= 1 ? 1 : 1 - MathF.Pow(2, -10 * t),
            Ease.InOutExpo => t <= 0 ? 0 : t >= 1 ? 1 : t < 0.5f ? MathF.Pow(2, (20 * t) - 10) / 2 : (2 - MathF.Pow(2, (-20 * t) + 10)) / 2,
            Ease.InCirc => 1 - MathF.Sqrt(1 - (t * t)),
            Ease.OutCirc => MathF.Sqrt(1 - ((t - 1) * (t - 1))),
            Ease.InOutCirc => t < 0.5f
                ? (1 - MathF.Sqrt(1 - MathF.Pow(2 * t, 2))) / 2
                : (MathF.Sqrt(1 - MathF.Pow((-2 * t) + 2, 2)) + 1) / 2,
            Ease.InBack => ((s + 1) * t * t * t) - (s * t * t),
            Ease.OutBack => 1 + ((s + 1) * MathF.Pow(t - 1, 3)) + (s * MathF.Pow(t - 1, 2)),
            Ease.InOutBack => InOutBack(t, s),
            Ease.InElastic => 1 - OutElastic(1 - t, amplitude, p),
            Ease.OutElastic => OutElastic(t, amplitude, p),
            Ease.InOutElastic => t < 0.5f ? (1 - OutElastic(1 - (2 * t), amplitude, p)) / 2 : (1 + OutElastic((2 * t) - 1, amplitude, p)) / 2,
            Ease.InBounce => 1 - OutBounce(1 - t),
            Ease.OutBounce => OutBounce(t),
            _ => t,
        };
    }

    private static float InOutBack(float t, float s)
    {
        // Both halves use the enlarged overshoot and meet at 0.5 when t = 0.5, whatever its value.
        var c = s * 1.525f;
        return t < 0.5f
            ? MathF.Pow(2 * t, 2) * (((c + 1) * 2 * t) - c) / 2
            : ((MathF.Pow((2 * t) - 2, 2) * (((c + 1) * ((t * 2) - 2)) + c)) + 2) / 2;
    }

    private static float OutElastic(float t, float amplitude, float period)
    {
        // The decaying wave still has a small remainder at t = 1, so both ends are returned
        // exactly.
        if (t <= 0)
        {
            return 0;
        }

        if (t >= 1)
        {
            return 1;
        }

        float shift;
        if (amplitude < 1)
        {
            // Asin needs 1 / amplitude to be at most 1, so smaller amplitudes are raised to 1,
            // where the shift is a quarter period.
            amplitude = 1;
            shift = period / 4;
        }
        else
        {
            // This shift makes the sine start at -1 / amplitude, so the curve starts at 0.
            shift = period / MathF.Tau * MathF.Asin(1 / amplitude);
        }

        return (amplitude * MathF.Pow(2, -10 * t) * MathF.Sin((t - shift) * MathF.Tau / period)) + 1;
    }

    private static float OutBounce(float t)
    {
        // n equals d squared, so the first arc reaches exactly 1 at t = 1 / d, about 0.364.
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1 / d)
        {
            return n * t * t;
        }

        if (t < 2 / d)
        {
            // Centres t on the arc's lowest point, 1.5 / d, where the value is 0.75; at both
            // edges, 0.5 / d away, 0.25 is added and it meets its neighbours at 1.
            t -= 1.5f / d;
            return (n * t * t) + 0.75f;
        }

        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return (n * t * t) + 0.9375f;
        }

        // The last arc dips to 0.984375 and ends on 1 at t = 1.
        t -= 2.625f / d;
        return (n * t * t) + 0.984375f;
    }
}
