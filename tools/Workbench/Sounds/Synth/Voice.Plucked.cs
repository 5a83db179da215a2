namespace Glimmerdale.Workbench.Sounds.Synth;

/// <summary>The instruments: each returns a mono note at full strength, to be scaled by the caller.</summary>
public static partial class Voice
{
    /// <summary>
    /// A plucked string: a burst of noise circulating in a tuned delay line, softened on each pass.
    /// <paramref name="brightness"/> 0..1 colours the pluck; <paramref name="sustain"/> is the ring in seconds.
    /// </summary>
    public static float[] Pluck(double hz, double seconds, double brightness = 0.5, double sustain = 1.2, int seed = 1)
    {
        var random = new Random(seed);
        var result = new float[Mono.Samples(seconds)];

        // The loop is an integer delay, the averaging half sample and an all-pass for the fraction,
        // so high notes stay in tune.
        var delay = (Tuning.SampleRate / hz) - 0.5;
        var whole = (int)Math.Floor(delay - 0.1);
        var fraction = delay - whole;
        var allPass = (1 - fraction) / (1 + fraction);

        var line = new double[whole];
        var excite = new OnePole(300 + (brightness * 9000));
        for (var i = 0; i < whole; i++)
        {
            line[i] = excite.LowPass((random.NextDouble() * 2) - 1);
        }

        // Loss per pass, chosen so the note falls 60 dB over the sustain time.
        var passesPerSecond = hz;
        var loss = Math.Pow(0.001, 1.0 / (sustain * passesPerSecond));
        var index = 0;
        double previous = 0, allPassIn = 0, allPassOut = 0;
        for (var n = 0; n < result.Length; n++)
        {
            var current = line[index];
            var averaged = loss * 0.5 * (current + previous);
            previous = current;
            allPassOut = (allPass * averaged) + allPassIn - (allPass * allPassOut);
            allPassIn = averaged;
            line[index] = allPassOut;
            index = (index + 1) % whole;
            result[n] = (float)current;
        }

        // Take off the noise's offset and a little of the string's buzz.
        var tone = Mono.LowPass(Mono.HighPass(result, 40), 2500 + (brightness * 8000));
        return Ended(Normalised(tone));
    }

    /// <summary>A round, plucked bass: a sine with a touch of its octave and a soft thumb attack.</summary>
    public static float[] Bass(double hz, double seconds)
    {
        var result = new float[Mono.Samples(seconds + 0.25)];
        for (var n = 0; n < result.Length; n++)
        {
            var t = (double)n / Tuning.SampleRate;
            var env = Envelope.Adsr(t, 0.008, 0.35, 0.45, seconds, 0.08);
            var phase = 2 * Math.PI * hz * t;
            var body = Math.Sin(phase) + (0.25 * Math.Sin(2 * phase) * Math.Exp(-t / 0.15)) + (0.08 * Math.Sin(3 * phase));
            result[n] = (float)(0.8 * env * body);
        }

        return Ended(result);
    }

    /// <summary>
    /// Fades the last stretch of a note so that cutting it at its length never clicks:
    /// a tenth of the note, between 5 and 80 ms.
    /// </summary>
    internal static float[] Ended(float[] sound)
    {
        var fade = Math.Min(sound.Length, Math.Clamp(sound.Length / 10, Mono.Samples(0.005), Mono.Samples(0.08)));
        for (var i = 0; i < fade; i++)
        {
            var x = (double)i / fade;
            sound[sound.Length - 1 - i] *= (float)(0.5 - (0.5 * Math.Cos(Math.PI * x)));
        }

        return sound;
    }

    internal static float[] Normalised(float[] sound)
    {
        var peak = sound.Length == 0 ? 0 : sound.Max(Math.Abs);
        return peak <= 0 ? sound : Mono.Gain(sound, 1 / peak);
    }
}
