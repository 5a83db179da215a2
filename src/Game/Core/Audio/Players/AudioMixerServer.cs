/*
 * Writes volume and pitch parameters to an audio mixer. AudioManager creates it and calls Refresh
 * every frame, which passes a changed time scale on to the scaled group. The constructor looks the
 * groups up once, and they then act as conditions: a scaled, music or effect parameter is written
 * only if its group was found. Volumes come in as linear values and are converted to decibels;
 * without a mixer the calls change nothing.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Audio;

namespace Glimmerdale.Game.Core.Audio;

/// <summary>Couples the mixer's scaled groups to the game's time scale, and offers master, music and effect levels.</summary>
public sealed class AudioMixerServer
{
    public const string SCALED_GROUP_PATH = "ScaledTime";
    public const string SCALED_MUSIC_GROUP_PATH = "ScaledMusic";
    public const string SCALED_SFX_GROUP_PATH = "ScaledSfx";
    public const string UNSCALED_MUSIC_GROUP_PATH = "UnscaledMusic";
    public const string UNSCALED_SFX_GROUP_PATH = "UnscaledSfx";
    public const string MASTER_VOL_PARAM = "MasterVolume";
    public const string SCALED_VOL_PARAM = "ScaledVolume";
    public const string SCALED_MUSIC_VOL_PARAM = "ScaledMusicVolume";
    public const string SCALED_SFX_VOL_PARAM = "ScaledSfxVolume";
    /// <summary>
    /// MetaAudioManager uses this name and the next for its own switches, so a rename has to cover
    /// both classes and the mixer.
    /// </summary>
    public const string UNSCALED_MUSIC_VOL_PARAM = "UnscaledMusicVolume";
    public const string UNSCALED_SFX_VOL_PARAM = "UnscaledSfxVolume";
    public const string SCALED_PITCH_SHIFT_PARAM = "ScaledPitchShift";
    public const string SCALED_PITCH_PARAM = "ScaledPitch";

    private readonly AudioMixer? m_mixer;
    private AudioMixerGroup? m_scaledGroup;
    private AudioMixerGroup? m_scaledMusicGroup;
    private AudioMixerGroup? m_scaledSfxGroup;
    private AudioMixerGroup? m_unscaledMusicGroup;
    private AudioMixerGroup? m_unscaledSfxGroup;
    private Tween? m_masterVolumeTween;
    /// <summary>
    /// Null means that no scale has been applied yet. It equals no number, so the next Refresh is
    /// sure to write.
    /// </summary>
    private float? _lastTimeScale;

    public AudioMixerServer(AudioMixer? mixer)
    {
        m_mixer = mixer;
        CaptureGroups();
    }

    public void Subscribe() => _lastTimeScale = null;

    public void Unsubscribe() => _lastTimeScale = null;

    /// <summary>Follows the time scale; called every frame, it acts only when the scale changed.</summary>
    public void Refresh()
    {
        var scale = Time.TimeScale;
        if (_lastTimeScale == scale)
        {
            return;
        }

        _lastTimeScale = scale;
        SetScaledPitchAndVolume(scale);
    }

    public void SetMasterVolume(float linearVolume)
    {
        // A fade still running would overwrite the new level at its next step.
        m_masterVolumeTween?.Kill();
        m_mixer?.SetFloat(MASTER_VOL_PARAM, AudioUtility.VolumeLinearToDecibel(linearVolume));
    }

    public void FadeMasterVolume(float endLinearVolume, float duration, float delay, bool isIndependentUpdate)
    {
        if (m_mixer is not null)
        {
            AudioMixerUtility.FadeVolume(m_mixer, MASTER_VOL_PARAM, ref m_masterVolumeTween, endLinearVolume, duration, delay, isIndependentUpdate);
        }
    }

    /// <summary>
    /// Both music groups get the same level, so music sounds equally loud whether or not it follows
    /// the time scale. A group can only come from a mixer, so m_mixer is not null inside the
    /// checks.
    /// </summary>
    public void SetMusicVolume(float linearVolume)
    {
        var db = AudioUtility.VolumeLinearToDecibel(linearVolume);
        if (m_scaledMusicGroup is not null)
        {
            m_mixer!.SetFloat(SCALED_MUSIC_VOL_PARAM, db);
        }

        if (m_unscaledMusicGroup is not null)
        {
            m_mixer!.SetFloat(UNSCALED_MUSIC_VOL_PARAM, db);
        }
    }

    public void SetSfxVolume(float linearVolume)
    {
        var db = AudioUtility.VolumeLinearToDecibel(linearVolume);
        if (m_scaledSfxGroup is not null)
        {
            m_mixer!.SetFloat(SCALED_SFX_VOL_PARAM, db);
        }

        if (m_unscaledSfxGroup is not null)
        {
            m_mixer!.SetFloat(UNSCALED_SFX_VOL_PARAM, db);
        }
    }

    private void SetScaledPitchAndVolume(float timeScale)
    {
        if (m_scaledGroup is null || m_mixer is null)
        {
            return;
        }

        m_mixer.SetFloat(SCALED_PITCH_SHIFT_PARAM, timeScale);
        m_mixer.SetFloat(SCALED_PITCH_PARAM, timeScale);
        // Volume is not scaled, only switched: a time scale of 0.5 gives pitch 0.5 at the maximum
        // level, and 0 gives the minimum level.
        m_mixer.SetFloat(SCALED_VOL_PARAM, timeScale <= 0f ? AudioUtility.MIN_VOLUME_DB : AudioUtility.MAX_VOLUME_DB);
    }

    private void CaptureGroups()
    {
        m_scaledGroup = First(SCALED_GROUP_PATH);
        m_scaledMusicGroup = First(SCALED_MUSIC_GROUP_PATH);
        m_scaledSfxGroup = First(SCALED_SFX_GROUP_PATH);
        m_unscaledMusicGroup = First(UNSCALED_MUSIC_GROUP_PATH);
        m_unscaledSfxGroup = First(UNSCALED_SFX_GROUP_PATH);
    }

    /// <summary>
    /// Takes the first match if there are several, and null without a mixer or a match.
    /// </summary>
    private AudioMixerGroup? First(string path) => m_mixer?.FindMatchingGroups(path).FirstOrDefault();
}
