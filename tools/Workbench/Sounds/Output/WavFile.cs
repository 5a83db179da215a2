/*
 * Builds a whole WAV file as a byte array: a 44-byte header, then the samples of all channels
 * interleaved frame by frame.
 */
using System.Text;

namespace Glimmerdale.Workbench.Sounds.Output;

/// <summary>16-bit PCM WAV in memory: the form handed to the encoder, never written to disk.</summary>
public static class WavFile
{
    public static byte[] Encode(int sampleRate, params float[][] channels)
    {
        // The first channel sets the frame count, so the others must be at least as long.
        var frames = channels[0].Length;
        var count = channels.Length;
        using var stream = new MemoryStream(44 + (frames * count * 2));
        using var writer = new BinaryWriter(stream, Encoding.ASCII);
        var dataBytes = frames * count * 2;
        writer.Write("RIFF"u8);
        // The RIFF size counts only what follows it: the 44-byte header less its first 8 bytes,
        // plus the samples.
        writer.Write(36 + dataBytes);
        writer.Write("WAVE"u8);
        writer.Write("fmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)count);
        writer.Write(sampleRate);
        writer.Write(sampleRate * count * 2);
        writer.Write((short)(count * 2));
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        for (var n = 0; n < frames; n++)
        {
            foreach (var channel in channels)
            {
                var value = Math.Clamp(channel[n], -1f, 1f);
                // Scaling by 32767 takes -1 to -32767 and 1 to 32767, so both ends fit a short.
                writer.Write((short)Math.Round(value * short.MaxValue));
            }
        }

        writer.Flush();
        return stream.ToArray();
    }
}
