namespace Glimmerdale.Engine.Audio;

/// <summary>A stored set of group volumes and pitches that the mixer can move to.</summary>
public sealed class AudioMixerSnapshot
{
    internal readonly Dictionary<AudioMixerGroup, float> Volumes = [];
    internal readonly Dictionary<AudioMixerGroup, float> Pitches = [];

    internal AudioMixerSnapshot(AudioMixer mixer, string name)
    {
        Mixer = mixer;
        Name = name;
    }

    public AudioMixer Mixer { get; }

    public string Name { get; }

    /// <summary>Sets a group's volume in this snapshot; groups not set stay at 0 dB.</summary>
    public AudioMixerSnapshot SetVolume(AudioMixerGroup group, float decibels)
    {
        lock (AudioSystem.Sync)
        {
            Volumes[group] = decibels;
        }

        return this;
    }

    internal float VolumeOf(AudioMixerGroup group) => Volumes.GetValueOrDefault(group, 0f);

    internal float PitchOf(AudioMixerGroup group) => Pitches.GetValueOrDefault(group, 1f);

    /// <summary>Moves the mixer to this snapshot over <paramref name="seconds"/> of real time.</summary>
    public void TransitionTo(float seconds) => Mixer.TransitionTo(this, seconds);
}
