/*
 * Converts between linear volume and the decibels a mixer uses, and fades a mixer's named
 * parameter. FadeVolume turns its linear target into decibels and passes it to FadeVolumeDecibel,
 * which replaces the caller's tween through the ref argument. The caller keeps that tween
 * variable, one for each parameter, so that a new fade can stop the one before.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Audio;

namespace Glimmerdale.Game.Core.Audio;

/// <summary>Linear volume to decibels and back, on the mixer's scale.</summary>
public static class AudioUtility
{
    public const float DEFAULT_PITCH = 1f;
    public const float MIN_VOLUME_DB = -80f;
    public const float MAX_VOLUME_DB = 0f;
    /// <summary>
    /// Matches MIN_VOLUME_DB: 20 * log10(0.0001) = -80.
    /// </summary>
    public const float MIN_VOLUME_LINEAR = 0.0001f;
    public const float MAX_VOLUME_LINEAR = 1f;
    public const float POW_COEF = 10f;
    public const float POW_DB_COEF = 20f;

    public static readonly float MIN_VALUE = 20f;
    public static readonly float ZERO_VOLUME = VolumeLinearToDecibel(0f);
    public static readonly float NORMAL_VOLUME = VolumeLinearToDecibel(1f);

    /// <summary>
    /// The clamp keeps log10 away from 0, where it is minus infinity. So 0 gives -80 dB, 0.5 about
    /// -6 dB, and 1 or more gives 0 dB.
    /// </summary>
    public static float VolumeLinearToDecibel(float linear) =>
        POW_DB_COEF * MathF.Log10(Math.Clamp(linear, MIN_VOLUME_LINEAR, MAX_VOLUME_LINEAR));

    /// <summary>
    /// Not clamped: -20 dB gives 0.1, and -80 dB gives 0.0001, not 0.
    /// </summary>
    public static float VolumeDecibelToLinear(float decibels) => MathF.Pow(POW_COEF, decibels / POW_DB_COEF);
}

/// <summary>Fades of a mixer's named parameters.</summary>
public static class AudioMixerUtility
{
    public static void FadeVolume(
        AudioMixer mixer, string volumeName, ref Tween? tween, float endLinearVolume, float duration, float delay, bool isIndependentUpdate) =>
        FadeVolumeDecibel(mixer, volumeName, ref tween, AudioUtility.VolumeLinearToDecibel(endLinearVolume), duration, delay, isIndependentUpdate);

    public static void FadeVolumeDecibel(
        AudioMixer mixer, string volumeName, ref Tween? tween, float endDecibels, float duration, float delay, bool isIndependentUpdate)
    {
        tween?.Kill();
        var fade = Tween.To(
            () => mixer.GetFloat(volumeName, out var v) ? v : 0f,
            v => mixer.SetFloat(volumeName, v),
            endDecibels,
            duration).SetEase(Ease.Linear).SetDelay(delay).SetOwner(null);
        if (isIndependentUpdate)
        {
            fade.SetUnscaled();
        }

        tween = fade;
    }
}
