using Glimmerdale.Engine.Audio;

namespace Glimmerdale.Game.Core.Audio;

/// <summary>One entry of a clip table: a key, where it plays, and its clips (one picked at random per play).</summary>
public sealed class AudioStorageData
{
    public AudioKey audioKey = AudioKey.None;
    public AudioMixerGroupScope mixerGroup = AudioMixerGroupScope.Default;
    public AudioClipGroupScope clipGroup = AudioClipGroupScope.Music;

    /// <summary>Clip paths under "Audio", without extension.</summary>
    public List<string> paths = [];

    /// <summary>Language codes for which every path has a variant with "_" and the code.</summary>
    public List<string> langs = [];

    public AudioStorageData()
    {
    }

    public AudioStorageData(AudioClipGroupScope clipGroup) => this.clipGroup = clipGroup;
}

/// <summary>The loaded clips of one key and the group they play into.</summary>
public sealed class AudioClipContainer(AudioMixerGroupScope group, AudioClip?[] clips)
{
    public AudioMixerGroupScope group = group;
    public AudioClip?[] clips = clips;
}
