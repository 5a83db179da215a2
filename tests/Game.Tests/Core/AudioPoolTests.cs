/*
 * Tests how audio players borrow sources from the AudioManager's pool, and how the mixer follows
 * the time scale. A player gets a source when it plays and may lose it to another once it has
 * stopped, so GetAudioSource tells who holds one. The constructor resets the static state and puts
 * a fresh manager in place before any player is made, since the manager is reached through a
 * static Instance.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Audio;
using Glimmerdale.Game.Core.Audio;
using Glimmerdale.Game.Tests.Core.Data;

namespace Glimmerdale.Game.Tests.Core;

[Collection(DataCollection.Name)]
public sealed class AudioPoolTests : IDisposable
{
    private readonly AudioManager _manager;

    public AudioPoolTests()
    {
        StaticState.ResetAll();
        new Node("Pool").AddComponent<AudioManager>();
        _manager = AudioManager.Instance!;
    }

    /// <summary>
    /// Resets again afterwards, so this test's manager is not left behind as the shared instance.
    /// </summary>
    public void Dispose() => StaticState.ResetAll();

    [Fact]
    public void With_every_source_busy_the_pool_grows_and_a_lent_source_taken_back_tells_its_player()
    {
        // One player more than the pool's capacity, all looping, so none ends by itself and frees
        // a source.
        var players = Enumerable.Range(0, AudioManager.POOL_CAPACITY + 1).Select(i => Player("p" + i, loop: true)).ToList();
        players.ForEach(p => p.Play());
        Assert.Equal(AudioManager.POOL_CAPACITY + 1, _manager.SourceCount);

        var shortOne = Player("short", loop: false);
        // Stopping this player frees the only idle source, which the short one then takes. The
        // former holder must read null, and playing again must get it a different source.
        players[0].Stop();
        shortOne.Play();
        Assert.Null(players[0].GetAudioSource);
        players[0].Play();
        Assert.NotNull(players[0].GetAudioSource);
        Assert.NotSame(players[0].GetAudioSource, shortOne.GetAudioSource);
    }

    [Fact]
    public void A_fade_out_stops_the_source_and_puts_its_volume_back()
    {
        var player = Player("music", loop: true);
        player.Volume = 0.8f;
        player.Play();
        player.FadeOut(2f, 0f, false);
        // The fade lasts 2 seconds: after 60 steps it is still running, and after 130 in all it
        // has ended and stopped the source.
        GameLoop.Step(60);
        Assert.True(player.IsPlaying);
        GameLoop.Step(70);
        Assert.False(player.IsPlaying);
        // The fade ended at 0, so without this restoration the next sound from the source would be
        // silent.
        Assert.Equal(0.8f, player.GetAudioSource!.Volume, 3);
    }

    [Fact]
    public void A_paused_source_is_not_lent_out_and_a_player_without_a_clip_never_borrows()
    {
        var paused = Player("paused", loop: false);
        paused.Play();
        paused.Pause();
        var silent = new Node("silent").AddComponent<AudioPlayer>();
        silent.Play();
        Assert.Null(silent.GetAudioSource);

        // Together with the paused player these ask for one source more than the capacity, so a
        // pool that took the paused source for an idle one would lend it out here.
        for (var i = 0; i < AudioManager.POOL_CAPACITY; i++)
        {
            Player("x" + i, loop: false).Play();
        }

        Assert.NotNull(paused.GetAudioSource);
        Assert.True(paused.GetAudioSource!.IsPaused);
    }

    [Fact]
    public void A_stopped_time_scale_silences_the_scaled_groups_and_running_again_restores_them()
    {
        var mixer = Glimmerdale.Scenes.Core.Audio.GameMixer.Build();
        var server = new AudioMixerServer(mixer);
        Time.TimeScale = 0f;
        // The mixer is brought up to date by Refresh, so it is called after each change of the
        // time scale. Stopped time gives -80, and running time gives volume 0 and pitch 1.
        server.Refresh();
        Assert.True(mixer.GetFloat(AudioMixerServer.SCALED_VOL_PARAM, out var silent));
        Assert.Equal(-80f, silent);
        Time.TimeScale = 1f;
        server.Refresh();
        mixer.GetFloat(AudioMixerServer.SCALED_VOL_PARAM, out var normal);
        mixer.GetFloat(AudioMixerServer.SCALED_PITCH_PARAM, out var pitch);
        Assert.Equal((0f, 1f), (normal, pitch));
    }

    private static AudioPlayer Player(string name, bool loop)
    {
        var player = new Node(name).AddComponent<AudioPlayer>();
        // A looping player gets 5 seconds and a single one 0.2; both clips are silent.
        player.Clip = AudioClip.Silent(name, loop ? 5f : 0.2f);
        player.Loop = loop;
        return player;
    }
}
