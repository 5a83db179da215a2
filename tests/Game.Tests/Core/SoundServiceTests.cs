/*
 * Tests AudioController: how long a source stays in use, what a scene change does to it, and how
 * the music and sound switches pick a mixer snapshot. The constructor registers two silent clips
 * and a small table that refers to them, then initializes the controller and preloads the UI
 * group. Tests play keys, step frames and read PlayingCount, so clip length against frames stepped
 * decides each result.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Audio;
using Glimmerdale.Game.Core.Audio;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Scenes.Core.Audio;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Tests.Core;

[Collection(DataCollection.Name)]
public sealed class SoundServiceTests : IDisposable
{
    private readonly DataScope _data;
    private readonly SignalBus _bus = new();
    /// <summary>
    /// Field initializers run before the constructor body, so the mixer is built before ResetAll is
    /// called.
    /// </summary>
    private readonly AudioMixer _mixer = GameMixer.Build();
    private readonly AudioController _sounds;

    public SoundServiceTests()
    {
        StaticState.ResetAll();
        _data = new DataScope();
        _bus.DeclareSignal<ActivateLoadSceneSignal>();
        Resources.Register("Audio/test/short", () => AudioClip.Silent("short", 0.5f));
        Resources.Register("Audio/test/long", () => AudioClip.Silent("long", 2f));
        // In the tests UiButton plays the half-second clip and UiWindow the two-second one.
        Resources.Register("JsonData/Audio/UI", () => new TextAsset("UI", """
            [{"audioKey":1000,"mixerGroup":5,"clipGroup":1,"paths":["test/short"],"langs":[]},
             {"audioKey":1001,"mixerGroup":5,"clipGroup":1,"paths":["test/long"],"langs":[]}]
            """));
        _sounds = new AudioController(new AudioController.Pool(2), _mixer, _bus);
        _sounds.Initialize();
        // Needs the clips and the table registered above, and must come before a Play, since a key
        // that is not loaded makes no sound.
        _sounds.PreloadAudioForGroup(AudioClipGroupScope.UI);
    }

    public void Dispose()
    {
        _sounds.Dispose();
        StaticState.ResetAll();
        _data.Dispose();
    }

    [Fact]
    public void Two_plays_of_a_key_overlap_and_each_source_is_released_after_its_clip()
    {
        _sounds.Play(AudioKey.UiButton);
        GameLoop.Step(15);
        _sounds.Play(AudioKey.UiButton);
        Assert.Equal(2, _sounds.PlayingCount);

        // The first play is now 33 frames old and over, the second only 18 and still sounding.
        // Another 15 frames bring the second to 33 as well.
        GameLoop.Step(18);
        Assert.Equal(1, _sounds.PlayingCount);
        GameLoop.Step(15);
        Assert.Equal(0, _sounds.PlayingCount);
    }

    [Fact]
    public void A_sound_cut_by_a_scene_load_does_not_later_cut_the_sound_that_reuses_its_source()
    {
        _sounds.Play(AudioKey.UiButton);
        // The signal alone stops the sound; no scene is actually loaded here.
        _bus.Fire(ActivateLoadSceneSignal.Create(false, "MetaUI"));
        Assert.Equal(0, _sounds.PlayingCount);

        _sounds.Play(AudioKey.UiWindow);
        // Long enough for the cut half-second clip to have run out. If its release were still
        // pending, it would stop the long clip that now uses the source.
        GameLoop.Step(60);
        Assert.Equal(1, _sounds.PlayingCount);
        Assert.Contains(Node.FindObjectsOfType<AudioSource>(), s => s.IsPlaying && s.Clip?.Name == "long");
    }

    [Fact]
    public void A_sound_playing_across_a_direct_scene_change_is_still_released()
    {
        SceneRegistry.Register("A", ctx => new Node("A"));
        SceneRegistry.Register("B", ctx => new Node("B"));
        SceneManager.Load("A");
        _sounds.Play(AudioKey.UiWindow);
        GameLoop.Step(10);
        SceneManager.Load("B");
        // With the 10 frames before the change this outlasts the two-second clip, so a release
        // lost with scene A would leave the count at 1.
        GameLoop.Step(130);
        Assert.Equal(0, _sounds.PlayingCount);
    }

    [Fact]
    public void Sources_are_released_by_real_time_while_the_game_is_paused()
    {
        // Scaled time stands still from here on, so a release that counted it would never come.
        Time.TimeScale = 0f;
        _sounds.Play(AudioKey.UiButton);
        GameLoop.Step(33);
        Assert.Equal(0, _sounds.PlayingCount);
    }

    [Theory]
    [InlineData(true, true, "Default")]
    [InlineData(true, false, "SoundMute")]
    [InlineData(false, true, "MusicMute")]
    [InlineData(false, false, "AudioMute")]
    public void The_two_switches_choose_the_mixer_snapshot_and_the_sound_switch_is_kept(bool music, bool sound, string snapshot)
    {
        _sounds.SwitchMusic(music);
        _sounds.SwitchSound(sound);
        Assert.Equal(snapshot, _mixer.CurrentSnapshot.Name);
        // The sound switch is also written to the player's preferences, whatever the music switch
        // says.
        Assert.Equal(sound, Glimmerdale.Game.Core.PlayerPrefsManager.GetSoundEnabled());
    }

    [Fact]
    public void A_key_that_is_not_loaded_plays_nothing()
    {
        // The preloaded UI table has no entry for this key.
        _sounds.Play(AudioKey.MetaDefault);
        _sounds.Play(AudioKey.None);
        Assert.Equal(0, _sounds.PlayingCount);
    }
}
