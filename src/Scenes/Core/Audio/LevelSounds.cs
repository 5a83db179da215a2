/*
 * Builds the level's Match3AudioManager node with its clips, mixer groups and players. Build takes
 * the groups from the shared mixer, fills the sound and jingle dictionaries by enum value, then
 * adds one child player per channel and per tile sound. Paths come from GameSounds, so the tables
 * there decide what is loaded. The mixer must be registered first, because GameMixer.Shared throws
 * otherwise.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Audio;
using Glimmerdale.Game.Core.Audio;

namespace Glimmerdale.Scenes.Core.Audio;

/// <summary>The level's sound manager with its tables, players and match chain, for the level scene to place.</summary>
public static class LevelSounds
{
    // Sound types that play on players of their own, routed to the level's groups.
    private static readonly Match3SoundType[] OwnPlayers = [Match3SoundType.SpawnBooster, Match3SoundType.JokerProgress];

    public static Match3AudioManager Build(Node parent)
    {
        var mixer = GameMixer.Shared;
        var level = mixer.FindGroup(GameMixer.LevelSoundsGroup);
        // Mechanics is a child group of the level sounds, so the SoundVolume parameter on the
        // level group acts on it as well.
        var mechanics = mixer.FindGroup(GameMixer.MechanicsGroup);
        var music = mixer.FindGroup("ScaledMusic");
        var node = new Node("Match3AudioManager", parent);
        var manager = node.AddComponent<Match3AudioManager>();
        // None has no file, so it gets no entry; the other types get one even if the clip is null.
        foreach (var type in Enum.GetValues<Match3SoundType>().Where(t => t != Match3SoundType.None))
        {
            manager.m_soundDictionary[type] = GameSounds.Clip(GameSounds.LevelFile(type));
        }

        foreach (var type in Enum.GetValues<Match3MusicType>())
        {
            manager.m_musicDictionary[type] = GameSounds.Clip(GameSounds.JingleFile(type));
        }

        // These types get a group entry of their own here, besides their clip in the sound
        // dictionary.
        foreach (var type in OwnPlayers)
        {
            manager._mixerGroups[type] = level;
        }

        manager._soundsMixerGroup = level;
        manager._mechanicsAudioMixerGroup = mechanics;
        // Music goes to ScaledMusic, outside the level group, so fading SoundVolume leaves it
        // alone.
        manager.m_musicPlayer = Player(node, "Music", music);
        manager.m_soundsPlayer = Player(node, "Sounds", level);
        manager.m_match3Player = Player(node, "Match", level);
        manager.m_boosterPlayerRocket = Player(node, "Rocket", level);
        manager.m_boosterPlayerBird = Player(node, "Bird", level);
        manager.m_boosterPlayerBomb = Player(node, "Bomb", level);
        manager.m_boosterPlayerMagicBall = Player(node, "MagicBall", level);
        manager.m_cameraMovementPlayer = Player(node, "Camera", level);
        manager.m_fallPlayer = Player(node, "Fall", level);
        manager.m_progressPlayer = Player(node, "Progress", level);
        manager.m_powerupsPlaeyer = Player(node, "PowerUps", level);
        manager._audioPlayerTemplate = Player(node, "Template", level);
        // List index 0 holds chain_1 and index 5 holds chain_6.
        manager.m_match3ClipsList = [.. Enumerable.Range(0, GameSounds.MatchChainLength).Select(i => GameSounds.Clip(GameSounds.ChainFile(i)))];
        // The manager's array sets the number of players. It must not be longer than the eight
        // tile files, or TileFile throws.
        for (var i = 0; i < manager.asTileSounds.Length; i++)
        {
            var player = Player(node, "Tile" + i, level);
            player.Clip = GameSounds.Clip(GameSounds.TileFile(i));
            manager.asTileSounds[i] = player;
        }

        // Has to follow the loop above, which creates the player in this slot. Only the spawn
        // sound repeats until stopped.
        manager.asTileSounds[(int)Match3AudioManager.TileSounds.Spawn]!.Loop = true;
        return manager;
    }

    /// <summary>
    /// Each player sits on its own child node and plays through the given group.
    /// </summary>
    private static AudioPlayer Player(Node parent, string name, AudioMixerGroup? output)
    {
        var player = new Node(name, parent).AddComponent<AudioPlayer>();
        player.Output = output;
        return player;
    }
}
