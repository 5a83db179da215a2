using Glimmerdale.Engine;
using Glimmerdale.Engine.Audio;

namespace Glimmerdale.Game.Core.Audio;

public sealed class MetaAudioClipsDictionary : SerializableDictionary<MetaAudioType, AudioClip?>;

public sealed class UIAudioClipsDictionary : SerializableDictionary<UIAudioType, AudioClip?>;

/// <summary>The island sound manager's groups, interface players, button sound and level music list.</summary>
public sealed class CommonAudioData : Component
{
    public AudioMixerGroup? SoundMixer;
    public AudioMixerGroup? MusicMixer;
    public AudioPlayer? UIPlayer;
    public AudioPlayer? MetaMusicPlayer;
    public AudioClip? ButtonSound;
    public List<AudioClip?> Match3MusicList = [];
}

/// <summary>The island's clip tables, players, music tracks and bird chirps.</summary>
public sealed class MetaAudioHelper : Component
{
    public UIAudioClipsDictionary UiAudioClipsDictionary = [];
    public MetaAudioClipsDictionary MetaAudioClipsDictionary = [];
    public AudioPlayer? MetaPlayer;
    public AudioPlayer? MetaBirdsPlayer;
    public AudioClip? MainMetaMusic;
    public AudioClip? SecondaryMetaMusic;
    public AudioPlayer? MainPlayer;
    public AudioPlayer? EnvironmentPlayer;
    public List<AudioClip?> BirdsSpeakList = [];

    /// <summary>Gives every player's source back to the pool.</summary>
    public void Dispose()
    {
        MetaPlayer?.OnReuse();
        MetaBirdsPlayer?.OnReuse();
        MainPlayer?.OnReuse();
        EnvironmentPlayer?.OnReuse();
    }
}
