/*
 * Keeps a sound's settings in its own fields and copies them onto a pooled source borrowed through
 * AudioManager once it has to sound. Each setting's setter stores the value and also passes it to
 * the held source, so a change made before, during or after a loan is kept. PrepareSource does the
 * borrowing, and the inherited Play, UnPause and fade-in commands call it first.
 */
using Glimmerdale.Engine.Audio;

namespace Glimmerdale.Game.Core.Audio;

/// <summary>A player with settings of its own.</summary>
public class AudioPlayer : BorrowedSourcePlayer, IAudio
{
    private AudioClip? m_clip;
    private AudioMixerGroup? m_output;
    private bool m_mute;
    private bool m_bypassEffects;
    private bool m_bypassListenerEffects;
    private bool m_bypassReverbZones;
    private bool m_loop;
    private float m_volume = 1f;
    private float m_pitch = 1f;
    private float m_panStereo;
    private float m_spatialBlend;
    private float m_reverbZoneMix = 1f;

    public AudioSourceWrapper? GetAudioSource => m_sourceWrapper;

    /// <summary>
    /// The field is the lasting copy and the held source merely mirrors it. With no source held,
    /// the value waits in the field until PrepareSource applies it; the setters below work the same
    /// way.
    /// </summary>
    public AudioClip? Clip { get => m_clip; set { m_clip = value; if (m_sourceWrapper is { } w) w.Clip = value; } }

    public AudioMixerGroup? Output { get => m_output; set { m_output = value; if (m_sourceWrapper is { } w) w.Output = value; } }

    public bool Mute { get => m_mute; set { m_mute = value; if (m_sourceWrapper is { } w) w.Mute = value; } }

    public bool BypassEffects { get => m_bypassEffects; set { m_bypassEffects = value; if (m_sourceWrapper is { } w) w.BypassEffects = value; } }

    public bool BypassListenerEffects
    {
        get => m_bypassListenerEffects;
        set { m_bypassListenerEffects = value; if (m_sourceWrapper is { } w) w.BypassListenerEffects = value; }
    }

    public bool BypassReverbZones { get => m_bypassReverbZones; set { m_bypassReverbZones = value; if (m_sourceWrapper is { } w) w.BypassReverbZones = value; } }

    public bool Loop { get => m_loop; set { m_loop = value; if (m_sourceWrapper is { } w) w.Loop = value; } }

    public float Volume { get => m_volume; set { m_volume = value; if (m_sourceWrapper is { } w) w.Volume = value; } }

    public float Pitch { get => m_pitch; set { m_pitch = value; if (m_sourceWrapper is { } w) w.Pitch = value; } }

    public float PanStereo { get => m_panStereo; set { m_panStereo = value; if (m_sourceWrapper is { } w) w.PanStereo = value; } }

    public float SpatialBlend { get => m_spatialBlend; set { m_spatialBlend = value; if (m_sourceWrapper is { } w) w.SpatialBlend = value; } }

    public float ReverbZoneMix { get => m_reverbZoneMix; set { m_reverbZoneMix = value; if (m_sourceWrapper is { } w) w.ReverbZoneMix = value; } }

    /// <summary>The borrowed source's state; false while none is held.</summary>
    public bool IsPlaying => m_sourceWrapper?.IsPlaying == true;

    public override bool PrepareSource()
    {
        if (m_clip is null)
        {
            return false;
        }

        // A source that is still held got its settings when borrowed and has followed the setters
        // since, so it is not set up again.
        if (m_sourceWrapper is not null)
        {
            return true;
        }

        var wrapper = AudioManager.Instance?.FreeSource;
        if (wrapper is null)
        {
            return false;
        }

        m_sourceWrapper = wrapper;
        // Without the subscription, the pool could lend this source to another player while this
        // one went on commanding it.
        wrapper.Subscribe(this);
        AudioSourceUtility.ApplySettings(wrapper, this);
        // ApplySettings does not copy Mute, so without this line the previous borrower's mute
        // would carry over.
        wrapper.Mute = m_mute;
        return true;
    }

    public bool Prepare() => PrepareSource();

    public void PlayOneShoot(float volume)
    {
        if (PrepareSource())
        {
            m_sourceWrapper!.PlayOneShot(volume);
        }
    }
}
