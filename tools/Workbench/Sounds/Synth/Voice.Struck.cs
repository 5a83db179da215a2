namespace Glimmerdale.Workbench.Sounds.Synth;

public static partial class Voice
{
    /// <summary>
    /// A bell by frequency modulation: the modulator's depth falls faster than the note, so the
    /// strike is bright and the ring pure. Ratios off whole numbers give inharmonic, metallic bells.
    /// </summary>
    public static float[] Bell(double hz, double seconds, double ratio = 3.5, double index = 2.5, double decay = 0.6)
    {
        var result = new float[Mono.Samples(seconds)];
        for (var n = 0; n < result.Length; n++)
        {
            var t = (double)n / Tuning.SampleRate;
            var amplitude = Envelope.Strike(t, 0.002, decay);
            var depth = index * Math.Exp(-t / (decay * 0.35));
            var modulator = Math.Sin(2 * Math.PI * hz * ratio * t);
            result[n] = (float)(amplitude * Math.Sin((2 * Math.PI * hz * t) + (depth * modulator)));
        }

        return Ended(result);
    }

    /// <summary>A music-box tine: a pure tone, a quick metallic glint above it, a short tick at the strike.</summary>
    public static float[] MusicBox(double hz, double seconds)
    {
        var result = new float[Mono.Samples(seconds)];
        for (var n = 0; n < result.Length; n++)
        {
            var t = (double)n / Tuning.SampleRate;
            var tone = Math.Sin(2 * Math.PI * hz * t) * Envelope.Strike(t, 0.001, 0.9);
            var glint = 0.35 * Math.Sin(2 * Math.PI * hz * 5.95 * t) * Envelope.Strike(t, 0.001, 0.05);
            var tine = 0.18 * Math.Sin(2 * Math.PI * hz * 2.0 * t) * Envelope.Strike(t, 0.001, 0.25);
            result[n] = (float)(tone + glint + tine);
        }

        return Ended(Normalised(result));
    }

    /// <summary>A marimba bar: partials near 1, 4 and 10 times the note, the higher ones dying first, and a mallet tap.</summary>
    public static float[] Marimba(double hz, double seconds, int seed = 7)
    {
        var random = new Random(seed);
        var result = new float[Mono.Samples(seconds)];
        var mallet = new OnePole(3000);
        for (var n = 0; n < result.Length; n++)
        {
            var t = (double)n / Tuning.SampleRate;
            var w = 2 * Math.PI * hz * t;
            var body = (Math.Sin(w) * Envelope.Strike(t, 0.002, 0.45))
                + (0.3 * Math.Sin(3.93 * w) * Envelope.Strike(t, 0.001, 0.09))
                + (0.08 * Math.Sin(9.9 * w) * Envelope.Strike(t, 0.001, 0.025));
            var tap = t < 0.006 ? mallet.LowPass((random.NextDouble() * 2) - 1) * (1 - (t / 0.006)) * 0.5 : 0;
            result[n] = (float)(body + tap);
        }

        return Ended(Normalised(result));
    }

    /// <summary>
    /// A wooden knock: a few damped modes of a hollow block over a click of filtered noise.
    /// Low notes sound like crates, high ones like a wood block.
    /// </summary>
    public static float[] Wood(double hz, double seconds = 0.25, double damping = 0.05, int seed = 3)
    {
        var random = new Random(seed);
        var result = new float[Mono.Samples(seconds)];
        var click = new SweepFilter(1.5);
        for (var n = 0; n < result.Length; n++)
        {
            var t = (double)n / Tuning.SampleRate;
            var w = 2 * Math.PI * hz * t;
            var modes = (Math.Sin(w) * Envelope.Strike(t, 0.0008, damping))
                + (0.5 * Math.Sin(2.57 * w) * Envelope.Strike(t, 0.0005, damping * 0.55))
                + (0.25 * Math.Sin(4.21 * w) * Envelope.Strike(t, 0.0005, damping * 0.3));
            click.Step((random.NextDouble() * 2) - 1, hz * 3);
            var noise = click.Band * Envelope.Strike(t, 0.0003, 0.004);
            result[n] = (float)(modes + (0.6 * noise));
        }

        return Ended(Normalised(result));
    }

    /// <summary>A soft drum: a sine that drops in pitch, with a puff of low noise. Used for booms and thumps.</summary>
    public static float[] Boom(double hz, double seconds, double drop = 2.5, double decay = 0.25, double noise = 0.4, int seed = 11)
    {
        var random = new Random(seed);
        var result = new float[Mono.Samples(seconds)];
        var puff = new OnePole(900);
        var puff2 = new OnePole(900);
        double phase = 0;
        for (var n = 0; n < result.Length; n++)
        {
            var t = (double)n / Tuning.SampleRate;
            var pitch = hz * (1 + ((drop - 1) * Math.Exp(-t / 0.05)));
            phase += 2 * Math.PI * pitch / Tuning.SampleRate;
            var tone = Math.Sin(phase) * Envelope.Strike(t, 0.003, decay);
            var rumble = puff2.LowPass(puff.LowPass((random.NextDouble() * 2) - 1)) * Envelope.Strike(t, 0.002, decay * 0.6) * noise * 5;
            result[n] = (float)(tone + rumble);
        }

        return Ended(Normalised(Mono.Soften(result, 1.6)));
    }
}
