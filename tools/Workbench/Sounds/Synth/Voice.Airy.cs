namespace Glimmerdale.Workbench.Sounds.Synth;

public static partial class Voice
{
    /// <summary>
    /// A breath of air: noise through a band that glides from one centre to another while it swells
    /// and fades. Rising glides read as "up and away", falling ones as "landing".
    /// </summary>
    public static float[] Swoosh(double seconds, double fromHz, double toHz, double peakAt = 0.4, double resonance = 2, int seed = 5)
    {
        var random = new Random(seed);
        var result = new float[Mono.Samples(seconds)];
        var band = new SweepFilter(resonance);

        // The band's skirts are gentle; a low-pass over the top keeps the air soft rather than hissing.
        var soften = new OnePole(Math.Max(fromHz, toHz) * 1.5);
        var soften2 = new OnePole(Math.Max(fromHz, toHz) * 1.5);
        for (var n = 0; n < result.Length; n++)
        {
            var t = (double)n / Tuning.SampleRate;
            var x = t / seconds;
            var centre = fromHz * Math.Pow(toHz / fromHz, x);
            band.Step((random.NextDouble() * 2) - 1, centre);
            result[n] = (float)(soften2.LowPass(soften.LowPass(band.Band)) * Envelope.Hump(t, seconds, peakAt));
        }

        return Ended(Normalised(result));
    }

    /// <summary>Short bright noise grains: shakers, sand, paper and crumbs, by the band they are filtered to.</summary>
    public static float[] Grains(double seconds, int count, double centreHz, double grainSeconds = 0.012, double resonance = 1.2, int seed = 9)
    {
        var random = new Random(seed);
        var result = new float[Mono.Samples(seconds)];
        var band = new SweepFilter(resonance);
        var noise = new float[result.Length];
        for (var i = 0; i < count; i++)
        {
            // Grains crowd towards the start, as a handful of sand does.
            var at = Math.Pow(random.NextDouble(), 1.6) * Math.Max(0, seconds - grainSeconds);
            var start = Mono.Samples(at);
            var gain = 0.4 + (0.6 * random.NextDouble());
            var length = Mono.Samples(grainSeconds * (0.5 + random.NextDouble()));
            for (var k = 0; k < length && start + k < noise.Length; k++)
            {
                var env = Envelope.Strike((double)k / Tuning.SampleRate, 0.0005, grainSeconds * 0.3);
                noise[start + k] += (float)(((random.NextDouble() * 2) - 1) * env * gain);
            }
        }

        for (var n = 0; n < result.Length; n++)
        {
            band.Step(noise[n], centreHz);
            result[n] = (float)band.Band;
        }

        return Ended(Normalised(result));
    }

    /// <summary>A bird's chirp: a sine that glides through the given pitches with a quick flutter.</summary>
    public static float[] Chirp(double seconds, double flutterHz, params double[] pitches)
    {
        var result = new float[Mono.Samples(seconds)];
        double phase = 0;
        for (var n = 0; n < result.Length; n++)
        {
            var t = (double)n / Tuning.SampleRate;
            var x = t / seconds * (pitches.Length - 1);
            var i = Math.Min((int)x, pitches.Length - 2);
            var f = x - i;
            var smooth = f * f * (3 - (2 * f));
            var hz = pitches[i] * Math.Pow(pitches[i + 1] / pitches[i], smooth);
            hz *= 1 + (0.03 * Math.Sin(2 * Math.PI * flutterHz * t));
            phase += 2 * Math.PI * hz / Tuning.SampleRate;
            var env = Envelope.Hump(t, seconds, 0.2);
            result[n] = (float)(env * (Math.Sin(phase) + (0.15 * Math.Sin(2 * phase))));
        }

        return Ended(Normalised(result));
    }

    /// <summary>
    /// A sparkle: many tiny bell glints on random notes of a chord, thinning out. Used for magic, prizes and shine.
    /// </summary>
    public static float[] Sparkle(double seconds, int count, int[] midiNotes, double spreadSeconds, int seed = 13)
    {
        var random = new Random(seed);
        var result = new float[Mono.Samples(seconds)];
        for (var i = 0; i < count; i++)
        {
            var at = Math.Pow(random.NextDouble(), 1.4) * spreadSeconds;
            var note = midiNotes[random.Next(midiNotes.Length)];
            var glint = Bell(Tuning.MidiToHz(note), 0.35, 2.0, 1.2, 0.09 + (0.05 * random.NextDouble()));
            Mono.MixInto(result, glint, at, 0.3 + (0.5 * random.NextDouble()));
        }

        return Ended(Normalised(result));
    }

    /// <summary>A soft pad: a few detuned, mellow waves swelling in. The chords of the slower pieces.</summary>
    public static float[] Pad(double hz, double seconds, double attack = 0.35, double release = 0.6)
    {
        var result = new float[Mono.Samples(seconds + (release * 3))];
        double[] detune = [1.0, 1.004, 0.996];
        var soften = new OnePole(hz * 4);
        for (var n = 0; n < result.Length; n++)
        {
            var t = (double)n / Tuning.SampleRate;
            var env = Envelope.Adsr(t, attack, 0.8, 0.8, seconds, release);
            double sum = 0;
            foreach (var d in detune)
            {
                var w = 2 * Math.PI * hz * d * t;

                // A few odd harmonics: a soft, hollow tone without buzz.
                sum += Math.Sin(w) + (0.2 * Math.Sin(3 * w)) + (0.06 * Math.Sin(5 * w));
            }

            result[n] = (float)(soften.LowPass(sum / detune.Length) * env);
        }

        return Ended(result);
    }

    /// <summary>A glassy zap: a tone sweeping between two pitches with a bright modulated edge.</summary>
    public static float[] Zap(double seconds, double fromHz, double toHz, double index = 1.5)
    {
        var result = new float[Mono.Samples(seconds)];
        double phase = 0, modPhase = 0;
        for (var n = 0; n < result.Length; n++)
        {
            var t = (double)n / Tuning.SampleRate;
            var hz = fromHz * Math.Pow(toHz / fromHz, t / seconds);
            phase += 2 * Math.PI * hz / Tuning.SampleRate;
            modPhase += 2 * Math.PI * hz * 2.01 / Tuning.SampleRate;
            var env = Envelope.Strike(t, 0.003, seconds * 0.35);
            result[n] = (float)(env * Math.Sin(phase + (index * Math.Sin(modPhase))));
        }

        return Ended(Normalised(result));
    }
}
