namespace Glimmerdale.Engine.Audio;

/// <summary>
/// The voices and mixers of the run. The frame loop moves their clocks once per step; the desktop's device
/// thread pulls the mixed samples through <see cref="Mix"/>. One lock guards the state both threads touch.
/// </summary>
public static class AudioSystem
{
    internal static readonly object Sync = new();

    /// <summary>
    /// Whether played clips are decoded for a device to hear. A headless tool that only needs the sounds' timing (the
    /// bot) switches it off, and then no time goes to decoding; a device asking for samples switches it back on.
    /// </summary>
    public static bool Audible { get; private set; } = true;

    /// <summary>Decodes nothing until disposed (or until a device asks for samples).</summary>
    public static IDisposable Silenced()
    {
        var was = Audible;
        Audible = false;
        return new Undo(() => Audible = was);
    }
    private static readonly List<AudioVoice> Voices = [];
    private static readonly List<AudioMixer> Mixers = [];

    // The clocks of the voices move at the start of each step by the step's real time.
    static AudioSystem()
    {
        GameLoop.AddSystem(FrameStage.MainThread, static () => Advance(Time.UnscaledDeltaTime));
        StaticState.Register(Reset);
    }

    /// <summary>Told of sound files that fail to decode; the engine's log listens.</summary>
    public static event Action<string>? Error;

    public static void Register(AudioVoice voice)
    {
        lock (Sync)
        {
            Voices.Add(voice);
        }
    }

    public static void Unregister(AudioVoice voice)
    {
        lock (Sync)
        {
            Voices.Remove(voice);
        }
    }

    /// <summary>Lets a mixer's snapshot transitions advance with the game.</summary>
    public static void Register(AudioMixer mixer)
    {
        lock (Sync)
        {
            if (!Mixers.Contains(mixer))
            {
                Mixers.Add(mixer);
            }
        }
    }

    /// <summary>Moves every voice and mixer by one step of real (unscaled) time.</summary>
    public static void Advance(float unscaledSeconds)
    {
        if (unscaledSeconds <= 0f)
        {
            return;
        }

        lock (Sync)
        {
            foreach (var mixer in Mixers)
            {
                mixer.Advance(unscaledSeconds);
            }

            foreach (var voice in Voices)
            {
                voice.Advance(unscaledSeconds);
            }
        }
    }

    /// <summary>Fills an interleaved stereo buffer with everything that sounds now; never above full scale.</summary>
    public static void Mix(Span<float> interleavedStereo, int sampleRate)
    {
        interleavedStereo.Clear();
        if (sampleRate <= 0)
        {
            return;
        }

        Audible = true;

        lock (Sync)
        {
            foreach (var voice in Voices)
            {
                voice.MixInto(interleavedStereo, sampleRate);
            }
        }

        for (var i = 0; i < interleavedStereo.Length; i++)
        {
            interleavedStereo[i] = Math.Clamp(interleavedStereo[i], -1f, 1f);
        }
    }

    /// <summary>Forgets every voice and mixer, for a fresh run in the same process.</summary>
    public static void Reset()
    {
        lock (Sync)
        {
            Voices.Clear();
            Mixers.Clear();
        }
    }

    internal static void ReportError(string text) => Error?.Invoke(text);
}
