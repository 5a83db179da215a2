/*
 * Writes an IAudio's settings onto an engine source, and offers the wrapper's fades as static
 * calls. Players call ApplySettings right after borrowing a source, so that values left by the
 * previous borrower are replaced. The fade methods keep no state here: the wrapper starts, stores
 * and ends the tween.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Audio;

namespace Glimmerdale.Game.Core.Audio;

/// <summary>Copies a sound's settings onto a source and runs the source fades.</summary>
public static class AudioSourceUtility
{
    /// <summary>
    /// Checks the wrapper, then leaves the audio check and the copying to the overload for a bare
    /// source. A null on either side is logged and leaves the source unchanged.
    /// </summary>
    public static void ApplySettings(AudioSourceWrapper? wrapper, IAudio? audio)
    {
        if (wrapper is null)
        {
            Log.Error("AudioSourceWrapper is null!");
            return;
        }

        ApplySettings(wrapper.Source, audio);
    }

    public static void ApplySettings(AudioSource? source, IAudio? audio)
    {
        if (source is null)
        {
            Log.Error("AudioSource is null!");
            return;
        }

        if (audio is null)
        {
            Log.Error("Audio is null!");
            return;
        }

        // Mute is not among the copied settings; a caller that needs it must set it on the source
        // itself, as AudioPlayer does.
        source.Clip = audio.Clip;
        source.Output = audio.Output;
        source.Volume = audio.Volume;
        source.Pitch = audio.Pitch;
        source.Loop = audio.Loop;
        source.BypassEffects = audio.BypassEffects;
        source.BypassListenerEffects = audio.BypassListenerEffects;
        source.BypassReverbZones = audio.BypassReverbZones;
        source.PanStereo = audio.PanStereo;
        source.SpatialBlend = audio.SpatialBlend;
        source.ReverbZoneMix = audio.ReverbZoneMix;
    }

    /// <summary>
    /// The time argument is the position in the clip at which playback starts, whereas delay holds
    /// back the volume change.
    /// </summary>
    public static Tween FadeIn(AudioSourceWrapper source, float duration, float volume, float delay, float time, bool isIndependentUpdate) =>
        source.FadeIn(duration, volume, delay, time, isIndependentUpdate);

    public static Tween FadeOut(AudioSourceWrapper source, float duration, float delay, bool isIndependentUpdate, Action? onComplete) =>
        source.FadeOut(duration, delay, isIndependentUpdate, onComplete);

    public static Tween FadeInAndUnPause(AudioSourceWrapper source, float duration, float volume, float delay, bool isIndependentUpdate) =>
        source.FadeInAndUnPause(duration, volume, delay, isIndependentUpdate);

    public static Tween FadeOutAndPause(AudioSourceWrapper source, float duration, float delay, bool isIndependentUpdate, Action? onComplete) =>
        source.FadeOutAndPause(duration, delay, isIndependentUpdate, onComplete);
}
