namespace Glimmerdale.Engine.Audio;

/// <summary>A bus of the mixer that sources play into; its volume and pitch apply to everything below it.</summary>
public sealed class AudioMixerGroup
{
    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent)
    {
        Mixer = mixer;
        Name = name;
        Parent = parent;
        Path = parent is null ? name : parent.Path + "/" + name;
    }

    public AudioMixer Mixer { get; }

    public string Name { get; }

    /// <summary>The names from the master down to this group, joined by "/".</summary>
    public string Path { get; }

    public AudioMixerGroup? Parent { get; }

    /// <summary>The group's own volume in decibels: the snapshot's value unless a parameter overrides it.</summary>
    public float VolumeDecibels => Mixer.VolumeOf(this);

    /// <summary>The group's own playback rate: the snapshot's value unless a parameter overrides it.</summary>
    public float Pitch => Mixer.PitchOf(this);

    /// <summary>The linear gain of this group and all its parents together.</summary>
    public float EffectiveGain
    {
        get
        {
            var gain = 1f;
            for (var g = this; g is not null; g = g.Parent)
            {
                gain *= AudioMath.DecibelToLinear(g.VolumeDecibels);
            }

            return gain;
        }
    }

    /// <summary>The playback rate of this group and all its parents together.</summary>
    public float EffectivePitch
    {
        get
        {
            var pitch = 1f;
            for (var g = this; g is not null; g = g.Parent)
            {
                pitch *= g.Pitch;
            }

            return pitch;
        }
    }

    public override string ToString() => Path;
}
