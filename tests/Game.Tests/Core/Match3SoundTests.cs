/*
 * Checks how Match3AudioManager holds back repeated sounds in a level and climbs the chain of
 * match sounds. The constructor builds the manager by hand with silent clips and three players,
 * after an AudioManager that serves as the pool. Time comes from two places: the limits and the
 * chain follow the fake clock, which moves only through Advance, while the unique sound is tested
 * by stepping the game.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Audio;
using Glimmerdale.Game.Core.Audio;
using Glimmerdale.Game.Tests.Core.Data;

namespace Glimmerdale.Game.Tests.Core;

[Collection(DataCollection.Name)]
public sealed class Match3SoundTests : IDisposable
{
    private readonly FakeClock _clock = new(new DateTimeOffset(2026, 5, 1, 12, 0, 0, TimeSpan.Zero));
    private readonly Match3AudioManager _sounds;

    public Match3SoundTests()
    {
        StaticState.ResetAll();
        // The fake clock goes in after the reset, which could otherwise put the provider back.
        Clock.Provider = _clock;
        new Node("Pool").AddComponent<AudioManager>();
        var node = new Node("Match3Audio");
        _sounds = node.AddComponent<Match3AudioManager>();
        // None gets a clip as well, so no type is missing from the dictionary.
        foreach (var type in Enum.GetValues<Match3SoundType>())
        {
            _sounds.m_soundDictionary[type] = AudioClip.Silent(type.ToString(), 0.5f);
        }

        _sounds.m_soundsPlayer = Player(node, "Sounds");
        _sounds.m_fallPlayer = Player(node, "Fall");
        _sounds.m_match3Player = Player(node, "Match");
        _sounds.m_match3ClipsList = [.. Enumerable.Range(1, 4).Select(i => AudioClip.Silent("chain_" + i, 0.3f))];
        GameLoop.Step();
    }

    public void Dispose() => StaticState.ResetAll();

    /// <summary>
    /// A gap of exactly 0.1 seconds is still too short; the second sound is heard only once the gap
    /// is greater, as at 0.101.
    /// </summary>
    [Theory]
    [InlineData(0.05, 1)]
    [InlineData(0.1, 1)]
    [InlineData(0.101, 2)]
    public void Falls_are_limited_to_one_sound_per_tenth_of_a_second(double secondsBetween, int heard)
    {
        _sounds.PlayFallSound();
        _clock.Advance(TimeSpan.FromSeconds(secondsBetween));
        _sounds.PlayFallSound();
        Assert.Equal(heard, OneShots(_sounds.m_fallPlayer!));
    }

    [Fact]
    public void Each_blocker_type_has_a_limit_of_its_own()
    {
        _sounds.PlayMechanicSound(Match3SoundType.Ice);
        _sounds.PlayMechanicSound(Match3SoundType.Chain);
        // The clock has not moved, so this second Ice is dropped. Chain got through because its
        // last time is kept apart from that of Ice.
        _sounds.PlayMechanicSound(Match3SoundType.Ice);
        Assert.Equal(1, OneShots(_sounds.GetPlayer(Match3SoundType.Ice)));
        Assert.Equal(1, OneShots(_sounds.GetPlayer(Match3SoundType.Chain)));
    }

    [Fact]
    public void Quick_matches_climb_the_chain_and_a_pause_starts_it_again()
    {
        var taken = new List<int>();
        // Gaps of up to 0.9 seconds climb from 1 to 3, and 2.5 seconds drops back to 0. The last
        // five climb again and stay at 3, the last index of four clips.
        foreach (var gap in new[] { 0.0, 0.5, 0.9, 2.5, 0.2, 0.2, 0.2, 0.2, 0.2 })
        {
            _clock.Advance(TimeSpan.FromSeconds(gap));
            _sounds.PlayMatch3Sound();
            taken.Add(_sounds.MatchChainIndex);
        }

        Assert.Equal([1, 2, 3, 0, 1, 2, 3, 3, 3], taken);
    }

    [Fact]
    public void A_unique_sound_is_not_heard_again_before_its_clip_ends_even_while_paused()
    {
        Time.TimeScale = 0f;
        _sounds.PlaySoundUnique(Match3SoundType.FigsBasket);
        // Twelve steps are 0.2 seconds, less than the clip's 0.5, so the repeat adds no second
        // one-shot.
        GameLoop.Step(12);
        _sounds.PlaySoundUnique(Match3SoundType.FigsBasket);
        Assert.Equal(1, OneShots(_sounds.m_soundsPlayer!));

        // Now 36 steps, or 0.6 seconds, have passed against a clip of 0.5, although the time scale
        // is zero.
        GameLoop.Step(24);
        _sounds.PlaySoundUnique(Match3SoundType.FigsBasket);
        Assert.Equal(1, OneShots(_sounds.m_soundsPlayer!));
        Assert.True(_sounds.m_soundsPlayer!.IsPlaying);
    }

    private static AudioPlayer Player(Node parent, string name) => new Node(name, parent).AddComponent<AudioPlayer>();

    /// <summary>
    /// A player that has no source yet counts as zero one-shots.
    /// </summary>
    private static int OneShots(AudioPlayer player) => player.GetAudioSource?.Source.OneShotCount ?? 0;
}
