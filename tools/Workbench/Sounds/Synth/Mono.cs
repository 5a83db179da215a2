namespace Glimmerdale.Workbench.Sounds.Synth;

/// <summary>Helpers over mono sample buffers (floats in -1..1 at <see cref="Tuning.SampleRate"/>).</summary>
public static class Mono
{
    public static int Samples(double seconds) => (int)Math.Round(seconds * Tuning.SampleRate);

    public static float[] Silence(double seconds) => new float[Samples(seconds)];

    /// <summary>Adds <paramref name="source"/> into <paramref name="target"/> at a time, growing nothing: what lies past the end is dropped.</summary>
    public static void MixInto(float[] target, float[] source, double atSeconds, double gain = 1)
    {
        var offset = Samples(atSeconds);
        var count = Math.Min(source.Length, target.Length - offset);
        for (var i = Math.Max(0, -offset); i < count; i++)
        {
            target[offset + i] += (float)(source[i] * gain);
        }
    }

    /// <summary>Lays parts out at their start times in one new buffer long enough for all of them.</summary>
    public static float[] Layer(params (double At, float[] Sound, double Gain)[] parts)
    {
        var length = parts.Max(p => Samples(p.At) + p.Sound.Length);
        var result = new float[length];
        foreach (var (at, sound, gain) in parts)
        {
            MixInto(result, sound, at, gain);
        }

        return result;
    }

    public static float[] Gain(float[] sound, double gain)
    {
        var result = new float[sound.Length];
        for (var i = 0; i < sound.Length; i++)
        {
            result[i] = (float)(sound[i] * gain);
        }

        return result;
    }

    /// <summary>A gentle saturation that rounds the peaks of booms rather than clipping them.</summary>
    public static float[] Soften(float[] sound, double drive)
    {
        var result = new float[sound.Length];
        var norm = Math.Tanh(drive);
        for (var i = 0; i < sound.Length; i++)
        {
            result[i] = (float)(Math.Tanh(sound[i] * drive) / norm);
        }

        return result;
    }

    /// <summary>A low-pass of one or more one-pole stages: each stage steepens the roll-off by 6 dB an octave.</summary>
    public static float[] LowPass(float[] sound, double cutoffHz, int stages = 1)
    {
        var result = sound;
        for (var stage = 0; stage < stages; stage++)
        {
            var filter = new OnePole(cutoffHz);
            var next = new float[sound.Length];
            for (var i = 0; i < sound.Length; i++)
            {
                next[i] = (float)filter.LowPass(result[i]);
            }

            result = next;
        }

        return result;
    }

    public static float[] HighPass(float[] sound, double cutoffHz)
    {
        var filter = new OnePole(cutoffHz);
        var result = new float[sound.Length];
        for (var i = 0; i < sound.Length; i++)
        {
            result[i] = (float)filter.HighPass(sound[i]);
        }

        return result;
    }

    /// <summary>
    /// Ends a short sound cleanly: drops the inaudible tail and fades the last few
    /// milliseconds, so no sound stops on a step.
    /// </summary>
    public static float[] Finish(float[] sound, double fadeSeconds = 0.015) => Finish([sound], fadeSeconds)[0];

    /// <summary>The same over several channels, cut to one length.</summary>
    public static float[][] Finish(float[][] channels, double fadeSeconds)
    {
        const float Floor = 0.0005f; // about -66 dB of the peak
        var peak = channels.Max(c => c.Length == 0 ? 0 : c.Max(Math.Abs));
        var last = 0;
        foreach (var channel in channels)
        {
            var end = channel.Length - 1;
            while (end > 0 && Math.Abs(channel[end]) < Floor * peak)
            {
                end--;
            }

            last = Math.Max(last, end);
        }

        var fade = Samples(fadeSeconds);
        return channels.Select(channel =>
        {
            var length = Math.Min(channel.Length, last + 1 + fade);
            var result = channel[..length];
            for (var i = 0; i < Math.Min(fade, length); i++)
            {
                result[length - 1 - i] *= (float)i / fade;
            }

            return result;
        }).ToArray();
    }
}
