/*
 * Checks the island's MetaAudioManager: the turn of the bird chirps, the music tracks, the sound
 * switch and the choice of level music. The constructor clears the static state, registers the
 * audio templates and island assets, and only then fetches the manager and the player record.
 * Tests change that record or call the manager, and read the result from its players, which hold
 * the clip last given to them.
 */
using Glimmerdale.Engine;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Core.Audio;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Scenes.Core.Audio;

namespace Glimmerdale.Game.Tests.Core;

[Collection(DataCollection.Name)]
public sealed class IslandAudioTests : IDisposable
{
    private readonly DataScope _data;
    private readonly MetaAudioManager _audio;
    private readonly PlayerData _record;

    public IslandAudioTests()
    {
        StaticState.ResetAll();
        _data = new DataScope();
        AudioTemplates.Register();
        IslandAssets.Register();
        // Resources gives the same record that the manager works with, so a level number set here
        // is seen by it.
        _record = Resources.Load<PlayerData>(PlayerManager.PlayerDataPath)!;
        _audio = MetaAudioManager.Instance;
        _audio.m_audioManger = AudioManager.Instance;
    }

    public void Dispose()
    {
        StaticState.ResetAll();
        _data.Dispose();
    }

    [Fact]
    public void Birds_take_turns_with_their_chirps()
    {
        var helper = _audio.MetaSourcesGo!.GetComponent<MetaAudioHelper>()!;
        var heard = new List<string?>();
        // Five calls for four chirps show the turn going back to the first; the values themselves
        // are not used.
        foreach (var _ in new[] { 1, 2, 3, 4, 5 })
        {
            _audio.PlayBirdsSpeaking();
            heard.Add(helper.MetaBirdsPlayer!.Clip?.Name);
        }

        Assert.Equal(["chirp_1", "chirp_2", "chirp_3", "chirp_4", "chirp_1"], heard);
    }

    [Fact]
    public void Two_track_changes_come_back_to_the_main_island_track()
    {
        _audio.StartMetaMusic();
        GameLoop.Step(60 * 5);
        Assert.Equal("island_main", _audio.CurrentMusic?.Name);
        // Both changes come before the game is stepped, so the second arrives while the first is
        // still under way.
        _audio.ChangeMetaMusicClip();
        _audio.ChangeMetaMusicClip();
        GameLoop.Step(60 * 3);
        Assert.Equal("island_main", _audio.CurrentMusic?.Name);
        // The track's number is stored under this key and must agree with the piece being heard.
        Assert.Equal(1, Prefs.GetInt(MetaAudioManager.MetaMusicTypeKey));
    }

    [Fact]
    public void With_sound_off_only_the_switched_interface_sound_keeps_quiet()
    {
        _audio.SetSoundState(false, canFade: false);
        Assert.False(_record.IsSoundOn);
        var helper = _audio.MetaSourcesGo!.GetComponent<MetaAudioHelper>()!;
        var ui = _audio.CommonData!.UIPlayer!;
        // Only the interface player obeys the switch here; the parachute on the island's player is
        // still heard.
        _audio.PlayUIAudio(UIAudioType.Wing, 0.5f);
        _audio.PlayMetaAudio(MetaAudioType.Parachute, 1f);
        // None must leave the player alone, so the parachute clip asserted below stays in place.
        _audio.PlayMetaAudio(MetaAudioType.None, 1f);
        Assert.False(ui.IsPlaying);
        Assert.True(helper.MetaPlayer!.IsPlaying);
        Assert.Equal("parachute", helper.MetaPlayer.Clip?.Name);
    }

    [Theory]
    [InlineData(6, true)]
    [InlineData(7, false)]
    public void Early_levels_take_the_first_level_track(int level, bool alwaysFirst)
    {
        _record.CurrentLevelNumber = level;
        // The choice is random, so forty picks are reduced to their distinct names. Level 6 must
        // give only "level", while level 7 must give something else at least once.
        var picked = Enumerable.Range(0, 40).Select(_ => _audio.GetRandomMatch3AudioClip()?.Name).Distinct().ToList();
        Assert.Equal(alwaysFirst, picked.SequenceEqual(["level"]));
    }
}
