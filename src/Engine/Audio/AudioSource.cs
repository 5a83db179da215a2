namespace Glimmerdale.Engine.Audio;

/// <summary>
/// A component that sounds a clip into a mixer group. It keeps time by the game's steps and the clip's real length,
/// so it behaves the same with or without a sound device; switching it off or destroying it stops it.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly AudioVoice _voice = new();

    /// <summary>Whether enabling the component starts its clip.</summary>
    public bool PlayOnAwake { get; set; }

    public AudioClip? Clip { get => _voice.Clip; set => _voice.Clip = value; }

    public AudioMixerGroup? Output { get => _voice.Output; set => _voice.Output = value; }

    public float Volume { get => _voice.Volume; set => _voice.Volume = value; }

    public float Pitch { get => _voice.Pitch; set => _voice.Pitch = value; }

    public float PanStereo { get => _voice.PanStereo; set => _voice.PanStereo = value; }

    public bool Loop { get => _voice.Loop; set => _voice.Loop = value; }

    public bool Mute { get => _voice.Mute; set => _voice.Mute = value; }

    /// <summary>Kept for the players' settings; the mix is flat, so these change nothing that is heard.</summary>
    public float SpatialBlend { get; set; }

    public float ReverbZoneMix { get; set; } = 1f;

    public bool BypassEffects { get; set; }

    public bool BypassListenerEffects { get; set; }

    public bool BypassReverbZones { get; set; }

    public bool IsPlaying => _voice.IsPlaying;

    /// <summary>How many one-shots sound on this source now.</summary>
    public int OneShotCount => _voice.OneShotCount;

    public float Time { get => _voice.Time; set => _voice.Time = value; }

    public int TimeSamples { get => _voice.TimeSamples; set => _voice.TimeSamples = value; }

    public void Play()
    {
        if (IsAlive && Enabled && Node.ActiveInHierarchy)
        {
            _voice.Play();
        }
    }

    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (IsAlive && Enabled && Node.ActiveInHierarchy)
        {
            _voice.PlayOneShot(clip, volumeScale);
        }
    }

    public void Stop() => _voice.Stop();

    public void Pause() => _voice.Pause();

    public void UnPause() => _voice.UnPause();

    public override void OnCreated() => AudioSystem.Register(_voice);

    public override void OnEnabled()
    {
        if (PlayOnAwake)
        {
            _voice.Play();
        }
    }

    public override void OnDisabled() => _voice.Stop();

    public override void OnDestroyed()
    {
        _voice.Stop();
        AudioSystem.Unregister(_voice);
    }
}
