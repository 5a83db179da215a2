/*
 * Registers the sound system's loader, mixer and node templates, and fills in the music
 * controller's clips. Register passes on the builders as callbacks; each one makes a node, adds
 * its data component and fills it with clips from GameSounds and, where needed, players routed to
 * groups of the shared mixer. The builders read GameMixer.Shared, which throws unless the mixer is
 * registered, so Register has to run before any of them. SetUpMusic is separate and works on a
 * controller the caller already has.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Audio;
using Glimmerdale.Game.Core.Audio;

namespace Glimmerdale.Scenes.Core.Audio;

/// <summary>The templates of the sound managers: the shared source pool, the island's players and tables, the music.</summary>
public static class AudioTemplates
{
    public const string AudioManagerPath = "Prefabs/Managers/AudioManager";

    private const float ButtonVolume = 1f;

    public static void Register()
    {
        // The loader goes in first, since the builders registered below load audio clips.
        AudioClipLoader.Install();
        GameMixer.Register();
        Resources.RegisterTemplate(AudioManagerPath, BuildAudioManager);
        Resources.RegisterTemplate(MetaAudioManager.CommonAudioDataPath, BuildCommonAudioData);
        Resources.RegisterTemplate(MetaAudioManager.MetaAudioHelperPath, BuildMetaAudioHelper);
    }

    /// <summary>Gives the run's music controller its pieces.</summary>
    public static void SetUpMusic(MetaMusicController music)
    {
        music.match3Music = GameSounds.Clip(Music.Level);
        music.loadingScreenMusic = GameSounds.Clip(Music.Loading);
        music._markTessaEventMusic = GameSounds.Clip(Music.MarkTessa);
        music._christmasEventMusic = GameSounds.Clip(Music.Christmas);
        // The position in this list is cast to the location type: Tahoe gets 0, Hawaii 1, and so
        // on to Dubai at 5. The order must therefore follow the enum's values, or a location plays
        // another's music.
        music.locationsMusic =
        [
            .. new[] { Music.Tahoe, Music.Hawaii, Music.Brittany, Music.London, Music.Bali, Music.Dubai }.Select((piece, i) => new LocationMusicData
            {
                location = (Ornica.Models.LocationType)i,
                audioClip = GameSounds.Clip(piece),
            }),
        ];
    }

    private static Node BuildAudioManager()
    {
        var node = new Node("AudioManager");
        // The manager gets the same mixer instance the other builders use, so a volume changed
        // through it reaches their players too.
        node.AddComponent<AudioManager>().m_mixer = GameMixer.Shared;
        return node;
    }

    private static Node BuildCommonAudioData()
    {
        var mixer = GameMixer.Shared;
        var node = new Node("CommonAudioData");
        var data = node.AddComponent<CommonAudioData>();
        // Groups are found by name, so these strings must match the ones GameMixer.Build adds.
        data.SoundMixer = mixer.FindGroup("UnscaledSfx");
        data.MusicMixer = mixer.FindGroup("UnscaledMusic");
        data.UIPlayer = Player(node, "UIPlayer", data.SoundMixer);
        data.UIPlayer.Volume = ButtonVolume;
        data.MetaMusicPlayer = Player(node, "MetaMusicPlayer", data.MusicMixer);
        data.MetaMusicPlayer.Loop = true;
        data.ButtonSound = GameSounds.Clip(GameSounds.IslandFile(UIAudioType.OkButton));
        data.Match3MusicList = [GameSounds.Clip(Music.Level), GameSounds.Clip(Music.Level2)];
        return node;
    }

    private static Node BuildMetaAudioHelper()
    {
        var mixer = GameMixer.Shared;
        var sounds = mixer.FindGroup("UnscaledSfx");
        var node = new Node("MetaAudioHelper");
        var helper = node.AddComponent<MetaAudioHelper>();
        // Each UI type gets an entry, even when its clip comes back null, so a key in the
        // dictionary does not prove that there is a sound.
        foreach (var type in Enum.GetValues<UIAudioType>())
        {
            helper.UiAudioClipsDictionary[type] = GameSounds.Clip(GameSounds.IslandFile(type));
        }

        // None is left out because it stands for no sound and would otherwise be looked up as
        // "island/none".
        foreach (var type in Enum.GetValues<MetaAudioType>().Where(t => t != MetaAudioType.None))
        {
            helper.MetaAudioClipsDictionary[type] = GameSounds.Clip(GameSounds.IslandFile(type));
        }

        // The four players share one group but are separate sources, so looping the environment
        // sound leaves the others playing once.
        helper.MetaPlayer = Player(node, "MetaPlayer", sounds);
        helper.MetaBirdsPlayer = Player(node, "BirdsPlayer", sounds);
        helper.MainPlayer = Player(node, "MainPlayer", sounds);
        helper.EnvironmentPlayer = Player(node, "EnvironmentPlayer", sounds);
        helper.EnvironmentPlayer.Loop = true;
        helper.MainMetaMusic = GameSounds.Clip(Music.IslandMain);
        helper.SecondaryMetaMusic = GameSounds.Clip(Music.IslandSecond);
        // The second argument of Range is a count, so this loads chirp_1 to chirp_4.
        helper.BirdsSpeakList = [.. Enumerable.Range(1, 4).Select(i => GameSounds.Clip("island/chirp_" + i))];
        return node;
    }

    /// <summary>
    /// Puts the player on a child node of its own, so that one parent can hold several, each found
    /// by name.
    /// </summary>
    private static AudioPlayer Player(Node parent, string name, AudioMixerGroup? output)
    {
        var player = new Node(name, parent).AddComponent<AudioPlayer>();
        player.Output = output;
        return player;
    }
}
