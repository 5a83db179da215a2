/*
 * Starts the game's project-level services with small scenes in place of the real ones, then
 * checks sound, lives, scene changes and sprites. The sound tests work at the device end: Listen
 * mixes samples and steps the game in turn, and Judge notes a peak that is too quiet or clipped.
 * Clips are decoded beforehand and the music is stopped between measurements, so a peak belongs to
 * the sound under test. The constructor and Dispose both reset the static state, since the
 * controllers, registry and container are reached through statics.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Audio;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Core.Audio;
using Glimmerdale.Game.Core.Scenes;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Scenes.Core;
using Glimmerdale.Scenes.Core.Audio;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Tests.Core;

[Collection(DataCollection.Name)]
public sealed class GameStartTests : IDisposable
{
    private readonly DataScope _data;

    public GameStartTests()
    {
        // The reset comes before the scope and the installation, so neither is built on state left
        // by an earlier test or wiped afterwards.
        StaticState.ResetAll();
        _data = new DataScope();
        // A bare node is enough for a scene here, because the tests look at the project's services
        // and not at the scene's content.
        SceneRegistry.Register("LoadingScreen", ctx => new Node("Loading root"));
        SceneRegistry.Register("MetaUI", ctx => new Node("Lobby root"));
        GameStart.Install();
    }

    public void Dispose()
    {
        StaticState.ResetAll();
        _data.Dispose();
    }

    [Fact]
    public void The_start_plays_the_loading_music_and_what_reaches_the_device_is_neither_silent_nor_clipped()
    {
        SceneManager.Load("LoadingScreen");
        GameLoop.Step(10);
        var music = MetaMusicController.Instance;
        Assert.Equal("loading", music.CurrentClip?.Name);
        Assert.True(music.IsPlaying);
        // Loading finishes outside the game steps, so real time has to pass; mixing before that
        // could measure silence.
        Assert.True(SpinUntil(() => music.CurrentClip!.IsLoaded));

        var sounds = Container.Project.Resolve<AudioController>();
        sounds.PreloadAudioForGroup(AudioClipGroupScope.UI);
        sounds.Play(AudioKey.UiButton);
        GameLoop.Step(120);

        var peak = 0f;
        var buffer = new float[2048];
        // The peak is taken over 40 mixes, so one quiet buffer does not decide the result.
        for (var i = 0; i < 40; i++)
        {
            GameLoop.Step();
            AudioSystem.Mix(buffer, 48000);
            peak = MathF.Max(peak, buffer.Max(MathF.Abs));
        }

        // The lower bound catches silence and the upper one catches clipping while music and
        // button sound play together.
        Assert.InRange(peak, 0.05f, 0.99f);
    }

    [Fact]
    public void Every_key_and_piece_the_game_plays_reaches_the_device_audible_and_unclipped_and_the_switches_silence_and_are_kept()
    {
        SceneManager.Load("LoadingScreen");
        GameLoop.Step(10);
        var music = MetaMusicController.Instance;
        var sounds = Container.Project.Resolve<AudioController>();
        DecodeTables();
        sounds.PreloadAudioForGroup(AudioClipGroupScope.UI);
        sounds.PreloadAudioForGroup(AudioClipGroupScope.Meta);
        // With the music still running, its peak would hide a silent key.
        StopMusic(music);
        // Faults are gathered and checked at the end, so one run names all the failing sounds
        // instead of stopping at the first.
        var faults = new List<string>();
        foreach (var key in PlayedKeys)
        {
            sounds.Play(key);
            Judge(key.ToString(), Listen(1.5f), faults);
        }

        foreach (var piece in GameSounds.MusicPieces)
        {
            var clip = GameSounds.Clip(GameSounds.MusicFile(piece))!;
            clip.LoadAudioDataNow();
            music.PlayNew(clip);
            // This peak is thrown away: during the fade-in the piece is still quiet and would be
            // judged too low.
            Listen(MetaMusicController.FadeTime);
            Judge(piece, Listen(2f), faults);
            StopMusic(music);
        }

        Assert.Empty(faults);

        sounds.SwitchSound(false);
        sounds.Play(AudioKey.UiButton);
        // Exact zero is meant, since a switched-off sound must add nothing to the mix, not just
        // play softly.
        Assert.Equal(0f, Listen(1f));
        sounds.SwitchSound(true);
        sounds.Play(AudioKey.UiButton);
        Assert.True(Listen(1f) > AudiblePeak);

        music.PlayNew(GameSounds.Clip(GameSounds.MusicFile("tahoe")));
        Listen(MetaMusicController.FadeTime);
        music.SetMusicEnabled(false);
        // The extra half second lets the fade-out end before silence is measured on the next line.
        Listen(MetaMusicController.FadeTime + 0.5f);
        Assert.Equal(0f, Listen(1f));
        // The sound was switched on again above, so it is turned off here to check that both
        // settings are kept.
        sounds.SwitchSound(false);
        Assert.Equal((false, false), (PlayerPrefsManager.GetSoundEnabled(), PlayerPrefsManager.GetMusicEnabled()));
    }

    [Fact]
    public void Every_level_sound_jingle_chain_step_and_tile_sound_reaches_the_device_audible_and_unclipped()
    {
        SceneManager.Load("LoadingScreen");
        GameLoop.Step(10);
        var music = MetaMusicController.Instance;
        StopMusic(music);
        var level = LevelSounds.Build(new Node("Level"));
        GameLoop.Step();
        var faults = new List<string>();
        // None stands for no sound and is left out; each other value must have a clip in the
        // dictionary or the lookup throws.
        foreach (var type in Enum.GetValues<Match3SoundType>().Where(t => t != Match3SoundType.None))
        {
            var clip = level.m_soundDictionary[type]!;
            clip.LoadAudioDataNow();
            level.PlaySound(type);
            // Listening 0.1 seconds past the clip's end keeps its tail out of the next
            // measurement.
            Judge(type.ToString(), Listen(clip.Length + 0.1f), faults);
        }

        // Quick matches climb the chain, a step a match.
        foreach (var clip in level.m_match3ClipsList)
        {
            clip!.LoadAudioDataNow();
        }

        for (var step = 0; step < level.m_match3ClipsList.Count; step++)
        {
            level.PlayMatch3Sound();
            // The name comes from the clip the player now holds, so a fault names the step that
            // was really played.
            Judge(level.m_match3Player!.Clip!.Name, Listen(0.5f), faults);
        }

        foreach (var tile in Enum.GetValues<Match3AudioManager.TileSounds>())
        {
            // The enum's value is the index into the tile players, so the order of the two must
            // match.
            level.asTileSounds[(int)tile]!.Clip!.LoadAudioDataNow();
            level.playSound(tile);
            Judge(tile.ToString(), Listen(0.5f), faults);
            // The half second may not cover the whole clip, so the player is stopped before the
            // next tile is measured.
            level.asTileSounds[(int)tile]!.Stop();
        }

        foreach (var type in Enum.GetValues<Match3MusicType>())
        {
            var clip = level.m_musicDictionary[type]!;
            clip.LoadAudioDataNow();
            Ornica.Match3.LevelAudio.Music(type, toMetaMusic: false);
            Judge(type.ToString(), Listen(clip.Length + 0.1f), faults);
            // Both the level's player and the lobby's music are stopped, so that neither sounds
            // under the next jingle.
            level.StopMusic();
            StopMusic(music);
        }

        Assert.Empty(faults);
    }

    [Fact]
    public void The_lives_manager_stands_from_the_start_with_the_shared_record_and_reads_its_file()
    {
        // The manager is already there before a scene has been loaded, which GameStart.Install
        // must see to.
        var placed = Node.FindObjectOfType<LifesManager>(includeInactive: true);
        Assert.NotNull(placed);
        // The file has to be in place before the loading scene runs, because the count of 2
        // asserted below comes from it.
        File.WriteAllText(_data.PathOf(DataManager.PLAYER_LIFES_JSON_NAME), "{\"MaxCount\":5,\"LifeCount\":2,\"TimeToNextLifeInMinute\":30}");

        SceneManager.Load("LoadingScreen");
        GameLoop.Step(2);

        Assert.Same(placed, LifesManager.Instance);
        // The manager must hold the very object that Resources gives out; a copy would let the two
        // counts drift apart.
        Assert.Same(Resources.Load<Lifes>(PlayerManager.LifesPath), placed.Lifes);
        Assert.Equal(2, placed.Lifes.LifeCount);
        // Loading the scene must not add a second manager beside the one placed at the start.
        Assert.Single(Node.FindObjectsOfType<LifesManager>(includeInactive: true));
    }

    [Fact]
    public void Changing_scene_through_the_project_signal_goes_through_the_loader()
    {
        SceneManager.Load("LoadingScreen");
        // The signal goes out on the project's bus, so the change does not depend on a bus of the
        // scene being left.
        Container.Project.Bus.Fire(ActivateLoadSceneSignal.Create(false, "MetaUI"));
        GameLoop.Step(10);
        Assert.Equal("MetaUI", SceneManager.ActiveScene.Name);
        Assert.NotNull(Node.FindObjectOfType<TransitionSceneManager>());
    }

    [Fact]
    public void The_sprite_library_gives_the_network_picture_and_the_numbered_default_avatars()
    {
        var library = Container.Project.Resolve<Glimmerdale.Game.Core.Common.SpritesLibrary>();
        Assert.NotNull(library.LoadDefaultAvatar(0));
        // Range(1, 17) covers avatars 1 to 17; number 0 is checked separately above.
        Assert.All(Enumerable.Range(1, 17), i => Assert.NotNull(library.LoadDefaultAvatar(i)));
        Assert.All(Enum.GetValues<Ornica.Models.Data.TaskType>(), t => Assert.NotNull(library.FindMatch3TaskSprite(t)));
        Assert.All(Enum.GetValues<Ornica.Models.Data.BoosterType>(), b => Assert.NotNull(library.FindMatch3BoosterSprite(b)));
        // An unknown name gives null and does not throw, so callers have to allow for a missing
        // sprite.
        Assert.Null(library.FindSprite("Task_Unknown"));
    }

    // A mixed sample under this is lost under the music; at full scale it has clipped.
    private const float AudiblePeak = 0.02f;
    /// <summary>
    /// The limit sits just under full scale, so a peak of exactly 1 is a fault.
    /// </summary>
    private const float ClippedPeak = 0.999f;

    // The keys that the game's code plays; the tables hold more, which nothing plays yet.
    private static readonly AudioKey[] PlayedKeys =
    [
        AudioKey.UiButton, AudioKey.UiWindow, AudioKey.MetaUiReceiveGold, AudioKey.MetaUiSpendGold, AudioKey.MetaUiReceiveChips,
        AudioKey.MetaUiSpendChips, AudioKey.MetaUiReceiveDollars, AudioKey.MetaUiSpendDollars, AudioKey.MetaUiAddLives,
        AudioKey.MetaUiLocationProgress, AudioKey.MetaDefault, AudioKey.MetaObjectPlace, AudioKey.PaintItem,
    ];

    /// <summary>
    /// A peak of 0.02 passes and 0.019 is a fault, while 0.999 already counts as clipped.
    /// </summary>
    private static void Judge(string name, float peak, List<string> faults)
    {
        if (peak is < AudiblePeak or >= ClippedPeak)
        {
            faults.Add($"{name}: peak {peak:0.000} at the device");
        }
    }

    // The device decodes a clip on a worker the first time it is heard; here every table clip is decoded first. Tests
    // elsewhere register stand-in tables under the tables' paths, so the shipped files are put back first.
    private static void DecodeTables()
    {
        foreach (var group in new[] { AudioClipGroupScope.UI, AudioClipGroupScope.Meta })
        {
            var file = Resources.FindFile($"{AudioLoader.ResourcesPath}/{group}.json")!;
            Resources.Register($"{AudioLoader.ResourcesPath}/{group}", () => new TextAsset(group.ToString(), File.ReadAllText(file)));
        }

        var loader = new AudioLoader();
        foreach (var group in new[] { AudioClipGroupScope.UI, AudioClipGroupScope.Meta })
        {
            foreach (var key in PlayedKeys)
            {
                // The keys are tried against both groups, and one that a group does not hold gives
                // null and is skipped.
                if (loader.LoadStorageData(key, group) is { } entry)
                {
                    foreach (var clip in loader.LoadClipContainer(entry).clips)
                    {
                        clip?.LoadAudioDataNow();
                    }
                }
            }
        }
    }

    /// <summary>
    /// Stopping may take a fade, so the game is stepped until the player is quiet. The limit of 600
    /// steps, ten seconds at sixty a second, keeps a player that never stops from hanging the run.
    /// </summary>
    private static void StopMusic(MetaMusicController music)
    {
        music.Stop(null);
        for (var i = 0; i < 600 && music.IsPlaying; i++)
        {
            GameLoop.Step();
        }
    }

    // Pulls one step's samples and then steps the game, as a device does that listens between frames.
    private static float Listen(float seconds)
    {
        // 48000 / 60 is 800 frames for a step, times two channels gives 1600 floats.
        var buffer = new float[48000 / 60 * 2];
        var peak = 0f;
        // The time is counted in steps, not read from a clock: 1.5 seconds is about 90 rounds of
        // mixing and stepping.
        for (var elapsed = 0f; elapsed < seconds; elapsed += 1f / 60)
        {
            AudioSystem.Mix(buffer, 48000);
            peak = MathF.Max(peak, buffer.Max(MathF.Abs));
            GameLoop.Step();
        }

        return peak;
    }

    /// <summary>
    /// Waits up to 200 times 25 milliseconds, about five seconds of real time. The game is not
    /// stepped meanwhile, so it suits only work done on another thread.
    /// </summary>
    private static bool SpinUntil(Func<bool> condition)
    {
        for (var i = 0; i < 200 && !condition(); i++)
        {
            System.Threading.Tasks.Task.Delay(25).Wait();
        }

        // Asked once more, so that a condition met during the last wait still counts.
        return condition();
    }
}
