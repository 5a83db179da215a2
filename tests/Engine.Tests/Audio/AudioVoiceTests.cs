/*
 * Plays voices through the static AudioSystem and checks both what they report and what the mix
 * contains. Time moves in two ways: Run calls Advance in frame-sized steps and yields no samples,
 * while Peak and Mixed call Mix and look at the interleaved stereo result. Each voice is
 * registered before it plays. The constructor and Dispose reset the system around each test, so
 * that no voice of one test sounds in the next.
 */
using Glimmerdale.Engine.Audio;

namespace Glimmerdale.Engine.Tests.Audio;

[Collection("Audio")]
public sealed class AudioVoiceTests : IDisposable
{
    private const float Step = 1f / 60f;

    public AudioVoiceTests() => AudioSystem.Reset();

    public void Dispose() => AudioSystem.Reset();

    private static AudioClip Tone(float seconds, float level = 0.5f, int frequency = 8000)
    {
        var data = new float[(int)(seconds * frequency)];
        for (var i = 0; i < data.Length; i++)
        {
            // At 0.3 radians a sample a full wave takes about 21 samples, so even a short buffer
            // holds whole waves and its peak comes close to the level.
            data[i] = level * MathF.Sin(i * 0.3f);
        }

        return AudioClip.FromSamples("tone", data, 1, frequency);
    }

    private static void Run(float seconds)
    {
        // The small allowance keeps rounding in the summed time from adding a step: 0.5 s gives 30
        // steps, not 31.
        for (var t = 0f; t < seconds - 1e-4f; t += Step)
        {
            AudioSystem.Advance(Step);
        }
    }

    /// <summary>
    /// The tone is 1 s long. At pitch 2 it is over after 0.5 s, so 0.55 s finds it stopped; at
    /// pitch 0.5 it lasts 2 s and still plays at 1.9 s. The loop has passed its end three times by
    /// 3.5 s.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 0.95f, true)]
    [InlineData(1f, false, 1.05f, false)]
    [InlineData(2f, false, 0.55f, false)]
    [InlineData(0.5f, false, 1.9f, true)]
    [InlineData(1f, true, 3.5f, true)]
    public void A_clip_ends_after_its_length_divided_by_the_pitch(float pitch, bool loop, float after, bool playing)
    {
        var voice = new AudioVoice { Clip = Tone(1f), Pitch = pitch, Loop = loop };
        AudioSystem.Register(voice);
        voice.Play();
        Run(after);
        Assert.Equal(playing, voice.IsPlaying);
    }

    [Fact]
    public void A_silenced_run_decodes_nothing_until_a_device_listens()
    {
        var file = Directory.GetFiles(Path.Combine(Resources.FindContentRoot(), "audio"), "*.ogg", SearchOption.AllDirectories)[0];
        var clip = AudioClip.FromOggFile(file);
        var voice = new AudioVoice { Clip = clip };
        AudioSystem.Register(voice);
        using (AudioSystem.Silenced())
        {
            voice.Play();
            voice.PlayOneShot(clip);
            // Gives a decode on another thread, had Play or PlayOneShot started one, the time to
            // show itself.
            Thread.Sleep(300);
            Assert.False(clip.IsLoaded, "nothing is decoded while no device listens");
            Assert.True(voice.IsPlaying);

            // The clip may become loaded only after Mix has returned, so the check below polls for
            // up to 10 s instead of looking once.
            AudioSystem.Mix(new float[512], 48000);
            Assert.True(SpinWait.SpinUntil(() => clip.IsLoaded, 10_000), "the first mix has the clip decoded");
        }
    }

    [Fact]
    public void Pause_keeps_the_position_and_a_one_shot_keeps_the_source_busy()
    {
        var voice = new AudioVoice { Clip = Tone(1f) };
        AudioSystem.Register(voice);
        voice.Play();
        Run(0.5f);
        voice.Pause();
        Assert.False(voice.IsPlaying);
        // Longer than the whole clip, so a pause that let time run on could not pass the position
        // check below.
        Run(2f);
        voice.UnPause();
        Assert.InRange(voice.Time, 0.45f, 0.55f);
        voice.Stop();
        Assert.Equal(0f, voice.Time);

        // The voice's own clip was stopped just above, so IsPlaying can be true here through the
        // one-shot alone.
        voice.PlayOneShot(Tone(0.3f));
        Assert.True(voice.IsPlaying);
        Run(0.35f);
        Assert.False(voice.IsPlaying);
    }

    [Fact]
    public void The_mixer_path_sets_gain_and_pitch_of_what_plays_into_it()
    {
        var mixer = new AudioMixer("Game");
        var scaled = mixer.AddGroup("ScaledTime");
        var sfx = mixer.AddGroup("ScaledSfx", scaled);
        // Both parameters are exposed on the parent group while the voice plays into the child, so
        // the effects seen below must have come down the path.
        mixer.ExposePitch("ScaledPitch", scaled);
        mixer.ExposeVolume("ScaledVolume", scaled);
        var voice = new AudioVoice { Clip = Tone(1f), Output = sfx };
        AudioSystem.Register(voice);
        voice.Play();

        mixer.SetFloat("ScaledPitch", 0.5f);
        // At normal pitch the 1 s tone would have ended; at half pitch it lasts 2 s.
        Run(1.5f);
        Assert.True(voice.IsPlaying);

        mixer.SetFloat("ScaledVolume", -80f);
        // -80 dB counts as silence: the gain is exactly 0, where the usual decibel formula would
        // leave 0.0001.
        Assert.Equal(0f, sfx.EffectiveGain);
        Assert.True(Peak(256) == 0f);

        mixer.SetFloat("ScaledVolume", 0f);
        Assert.True(Peak(256) > 0.1f);
    }

    [Fact]
    public void Mixing_adds_voices_and_never_passes_full_scale()
    {
        // Six equal tones start together and add up to as much as 5.4. The checks below want the
        // sum held within full scale and yet reaching it, so turning everything down would fail
        // too.
        for (var i = 0; i < 6; i++)
        {
            var voice = new AudioVoice { Clip = Tone(1f, 0.9f) };
            AudioSystem.Register(voice);
            voice.Play();
        }

        var buffer = new float[1024];
        AudioSystem.Mix(buffer, 48000);
        Assert.All(buffer, s => Assert.InRange(s, -1f, 1f));
        Assert.Contains(buffer, s => MathF.Abs(s) > 0.99f);
    }

    [Fact]
    public void Panning_moves_a_mono_sound_to_one_side()
    {
        var voice = new AudioVoice { Clip = Tone(1f), PanStereo = -1f };
        AudioSystem.Register(voice);
        voice.Play();
        var buffer = new float[512];
        AudioSystem.Mix(buffer, 8000);
        // Samples are interleaved, left at even and right at odd places.
        var left = buffer.Where((_, i) => i % 2 == 0).Max(MathF.Abs);
        var right = buffer.Where((_, i) => i % 2 == 1).Max(MathF.Abs);
        Assert.True(left > 0.3f);
        Assert.Equal(0f, right);
    }

    [Fact]
    public void Snapshots_mute_groups_and_a_transition_blends_over_time()
    {
        var mixer = new AudioMixer("Game");
        // Registered because the transition below has to move on as Run advances the system.
        AudioSystem.Register(mixer);
        var music = mixer.AddGroup("Music");
        mixer.AddGroup("ScaledMusic");
        var mute = mixer.AddSnapshot("MusicMute").SetVolume(music, -80f);

        // ScaledMusic contains the searched name but must not match.
        Assert.Single(mixer.FindMatchingGroups("Music"));
        mute.TransitionTo(0f);
        Assert.Equal(0f, music.EffectiveGain);

        mixer.FindSnapshot("Default")!.TransitionTo(1f);
        Run(0.5f);
        // The blend runs evenly in decibels: halfway from -80 to 0 is -40. An even blend of the
        // gain would already be near -6.
        Assert.InRange(music.VolumeDecibels, -45f, -35f);
        Run(0.6f);
        Assert.Equal(1f, music.EffectiveGain);
    }

    [Fact]
    public void A_long_piece_mixes_from_a_few_blocks_as_it_would_from_its_whole_samples()
    {
        var file = LongestShippedPiece();
        var streamed = AudioClip.FromOggFile(file);
        var whole = AudioClip.FromOggFile(file);
        whole.LoadAudioDataNow();
        Assert.NotNull(streamed.Blocks);

        // From the start, from a point set back to the start, across blocks, and over the seam of a loop.
        var starts = new[] { 0f, 1f, 0.2f, streamed.Length - 0.5f };
        foreach (var start in starts)
        {
            var a = Mixed(streamed, start, frames: ClipStream.BlockFrames * 2);
            var b = Mixed(whole, start, frames: ClipStream.BlockFrames * 2);
            // Two silent buffers would compare as equal, so the reference must be shown to hold
            // sound first.
            Assert.Contains(b, s => MathF.Abs(s) > 0.01f);
            Assert.Equal(b, a);
        }

        Assert.Null(streamed.Data);
        // However much was played, the clip holds no more than its few kept blocks. The cast makes
        // the product a long before it can overflow an int.
        Assert.InRange(streamed.Blocks!.HeldSamples, 1, (long)ClipStream.KeptBlocks * ClipStream.BlockFrames * streamed.Channels);
        streamed.UnloadAudioData();
        Assert.False(streamed.IsLoaded);
    }

    [Fact]
    public void A_piece_whose_file_goes_bad_falls_silent_with_an_error_and_the_mix_goes_on()
    {
        var file = LongestShippedPiece();
        var copy = Path.Combine(Path.GetTempPath(), $"piece-{Environment.ProcessId}.ogg");
        File.Copy(file, copy, overwrite: true);
        var errors = new List<string>();
        void Note(string e) => errors.Add(e);
        AudioSystem.Error += Note;
        try
        {
            var clip = AudioClip.FromOggFile(copy);
            // The clip has already read its length from the good copy; its samples are fetched
            // later, during the mix, and meet the spoiled bytes.
            File.WriteAllBytes(copy, "not a sound any more"u8.ToArray());
            var buffer = Mixed(clip, 0f, frames: 4096);
            Assert.All(buffer, s => Assert.Equal(0f, s));
            Assert.NotEmpty(errors);
        }
        finally
        {
            // Mixed resets the system after Note was attached and the errors still arrive, so a
            // reset does not remove the handler and it must be taken off here.
            AudioSystem.Error -= Note;
            File.Delete(copy);
        }
    }

    private static string LongestShippedPiece()
    {
        var files = Directory.GetFiles(Path.Combine(Resources.FindContentRoot(), "audio"), "*.ogg", SearchOption.AllDirectories);
        var longest = files.MaxBy(f => AudioClip.FromOggFile(f).Length)!;
        // Callers rely on a clip that streams; should the shipped audio hold no piece that long,
        // this fails here and not in a confusing way later.
        Assert.True(AudioClip.FromOggFile(longest).Length > AudioClip.StreamedFromSeconds);
        return longest;
    }

    private static float[] Mixed(AudioClip clip, float start, int frames)
    {
        AudioSystem.Reset();
        var voice = new AudioVoice { Clip = clip, Loop = true };
        AudioSystem.Register(voice);
        voice.Play();
        voice.Time = start;
        var mixed = new float[frames * 2];
        // Each call fills 512 stereo frames. The slice has a fixed size, so frames must be a
        // multiple of 512, or the last AsSpan throws. Mixing at the clip's own rate leaves out any
        // rate conversion.
        for (var at = 0; at < mixed.Length; at += 1024)
        {
            AudioSystem.Mix(mixed.AsSpan(at, 1024), clip.Frequency);
        }

        return mixed;
    }

    private static float Peak(int frames)
    {
        var buffer = new float[frames * 2];
        AudioSystem.Mix(buffer, 8000);
        return buffer.Max(MathF.Abs);
    }
}
