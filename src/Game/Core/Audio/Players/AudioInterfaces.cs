using Glimmerdale.Engine.Audio;

namespace Glimmerdale.Game.Core.Audio;

/// <summary>The settings of a sound, read-only.</summary>
public interface IAudio
{
    AudioClip? Clip { get; }

    AudioMixerGroup? Output { get; }

    float Volume { get; }

    float Pitch { get; }

    bool Loop { get; }

    bool BypassEffects { get; }

    bool BypassListenerEffects { get; }

    bool BypassReverbZones { get; }

    float PanStereo { get; }

    float SpatialBlend { get; }

    float ReverbZoneMix { get; }
}

/// <summary>A pooled thing that can be lent to one subscriber and taken back.</summary>
public interface IReusable
{
    bool IsFree { get; }

    void Subscribe(IReuseSubscriber subscriber);

    void Reuse();
}

/// <summary>Told when the source it borrowed is taken away.</summary>
public interface IReuseSubscriber
{
    void OnReuse();
}

/// <summary>A stored sound setting: a clip with its group, volume, pitch and loop.</summary>
public sealed class AudioClipPreset : IAudio
{
    public AudioClip? m_clip;
    public AudioMixerGroup? m_output;
    public bool m_bypassEffects;
    public bool m_bypassListenerEffects;
    public bool m_bypassReverbZones;
    public bool m_loop;
    public float m_volume = 1f;
    public float m_pitch = 1f;
    public float m_panStereo;
    public float m_spatialBlend;
    public float m_reverbZoneMix = 1f;

    public AudioClip? Clip => m_clip;

    public AudioMixerGroup? Output => m_output;

    public bool BypassEffects => m_bypassEffects;

    public bool BypassListenerEffects => m_bypassListenerEffects;

    public bool BypassReverbZones => m_bypassReverbZones;

    public bool Loop => m_loop;

    public float Volume => m_volume;

    public float Pitch => m_pitch;

    public float PanStereo => m_panStereo;

    public float SpatialBlend => m_spatialBlend;

    public float ReverbZoneMix => m_reverbZoneMix;
}
