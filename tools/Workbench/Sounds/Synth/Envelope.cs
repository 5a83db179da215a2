namespace Glimmerdale.Workbench.Sounds.Synth;

/// <summary>Amplitude shapes, evaluated per sample at a time in seconds.</summary>
public static class Envelope
{
    /// <summary>A quick linear rise, then an exponential fall with time constant <paramref name="decay"/>.</summary>
    public static double Strike(double t, double attack, double decay)
    {
        if (t < 0)
        {
            return 0;
        }

        if (t < attack)
        {
            return t / attack;
        }

        return Math.Exp(-(t - attack) / decay);
    }

    /// <summary>Attack, decay to a sustain level, hold until <paramref name="length"/>, then release.</summary>
    public static double Adsr(double t, double attack, double decay, double sustain, double length, double release)
    {
        if (t < 0)
        {
            return 0;
        }

        double level;
        if (t < attack)
        {
            level = t / attack;
        }
        else
        {
            level = sustain + ((1 - sustain) * Math.Exp(-(t - attack) / decay));
        }

        if (t > length)
        {
            level *= Math.Exp(-(t - length) / release);
        }

        return level;
    }

    /// <summary>A smooth hump from 0 up to 1 at <paramref name="peakAt"/> (0..1 of the length) and back to 0.</summary>
    public static double Hump(double t, double length, double peakAt)
    {
        if (t <= 0 || t >= length)
        {
            return 0;
        }

        var x = t / length;
        var y = x < peakAt ? x / peakAt : (1 - x) / (1 - peakAt);
        return Math.Sin(y * Math.PI / 2) * Math.Sin(y * Math.PI / 2);
    }
}
