using Glimmerdale.Workbench.Sounds.Synth;

namespace Glimmerdale.Workbench.Sounds.Music;

/// <summary>A stereo bus with a reverb send: notes are panned in, then the room is added once at the end.</summary>
public sealed class StereoMix(double seconds)
{
    public float[] Left { get; } = Mono.Silence(seconds);

    public float[] Right { get; } = Mono.Silence(seconds);

    private readonly float[] _send = Mono.Silence(seconds);

    /// <param name="pan">-1 left .. 1 right, at constant power.</param>
    /// <param name="send">How much of the note goes to the room.</param>
    public void Add(float[] sound, double atSeconds, double gain, double pan, double send)
    {
        var angle = (pan + 1) * Math.PI / 4;
        Mono.MixInto(Left, sound, atSeconds, gain * Math.Cos(angle));
        Mono.MixInto(Right, sound, atSeconds, gain * Math.Sin(angle));
        Mono.MixInto(_send, sound, atSeconds, gain * send);
    }

    /// <summary>Adds the room; call once after every note is in.</summary>
    public void AddRoom(double size, double level)
    {
        var (left, right) = new Reverb(size, 0.45).Process(_send);
        for (var n = 0; n < Left.Length; n++)
        {
            Left[n] += (float)(left[n] * level);
            Right[n] += (float)(right[n] * level);
        }
    }

    /// <summary>
    /// Folds everything past <paramref name="loopSeconds"/> back over the start and cuts there: the
    /// tails of the last bars ring on into the first, so the loop has no seam.
    /// </summary>
    public float[][] Loop(double loopSeconds)
    {
        var length = Mono.Samples(loopSeconds);
        return [Fold(Left, length), Fold(Right, length)];
    }

    private static float[] Fold(float[] channel, int length)
    {
        var result = channel[..length];
        for (var n = length; n < channel.Length; n++)
        {
            result[(n - length) % length] += channel[n];
        }

        return result;
    }
}
