namespace Glimmerdale.Workbench.Sounds.Output;

/// <summary>Peak levels: every file is brought to the same peak so nothing clips and nothing is lost in the mix.</summary>
public static class Loudness
{
    /// <summary>Rendered peak before encoding; the encoder can add a few tenths of a decibel, so aim under the -1 dBFS ceiling.</summary>
    public const double TargetPeakDb = -1.5;

    /// <summary>No shipped file may peak above this once decoded.</summary>
    public const double CeilingDb = -1.0;

    public static double ToDb(double amplitude) => 20 * Math.Log10(Math.Max(amplitude, 1e-9));

    public static double FromDb(double db) => Math.Pow(10, db / 20);

    public static double Peak(params float[][] channels) => channels.Max(c => c.Length == 0 ? 0 : c.Max(Math.Abs));

    /// <summary>Scales all channels together so the loudest sample sits at <paramref name="peakDb"/>.</summary>
    public static void Normalise(double peakDb, params float[][] channels)
    {
        var peak = Peak(channels);
        if (peak <= 0)
        {
            throw new InvalidOperationException("the sound is silent");
        }

        var gain = FromDb(peakDb) / peak;
        foreach (var channel in channels)
        {
            for (var i = 0; i < channel.Length; i++)
            {
                channel[i] = (float)(channel[i] * gain);
            }
        }
    }
}
