/*
 * Builds a feedback echo by repeatedly filtering one buffer and mixing it, delayed and scaled,
 * into a copy of the dry sound lengthened for the repeats.
 */
namespace Glimmerdale.Workbench.Sounds.Synth;

/// <summary>Feedback echoes, each a little darker than the one before.</summary>
public static class Echo
{
    public static float[] Apply(float[] dry, double delaySeconds, double feedback, int repeats, double mix = 0.5)
    {
        var delay = Mono.Samples(delaySeconds);
        var result = new float[dry.Length + (delay * repeats)];
        Array.Copy(dry, result, dry.Length);
        var echo = dry;
        var gain = mix;
        for (var r = 1; r <= repeats; r++)
        {
            // Filtering accumulates: each pass darkens the previous echo again, at 6000, 3000,
            // then 2000 Hz.
            echo = Mono.LowPass(echo, 6000.0 / r);
            Mono.MixInto(result, echo, delaySeconds * r, gain);
            gain *= feedback;
        }

        return result;
    }
}
