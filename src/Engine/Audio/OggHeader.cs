using System.Buffers;
using System.Buffers.Binary;

namespace Glimmerdale.Engine.Audio;

/// <summary>
/// What a clip needs to know before it plays, read straight from an Ogg Vorbis file: channels and rate from the first
/// packet, the length from the last page's sample position. Loading a scene's sounds then costs a few reads each,
/// not a decoder's set-up.
/// </summary>
internal static class OggHeader
{
    const int PageHeaderSize = 27;
    const int TailBytes = 64 * 1024;
    static ReadOnlySpan<byte> Capture => "OggS"u8;
    static ReadOnlySpan<byte> Identification => "\u0001vorbis"u8;

    /// <summary>Channels, sample rate and sample frames; false when the file is not laid out as expected.</summary>
    public static bool TryRead(Stream stream, out int channels, out int rate, out long frames)
    {
        channels = rate = 0;
        frames = 0;
        if (!stream.CanSeek)
            return false;
        Span<byte> head = stackalloc byte[PageHeaderSize + 255 + 30];
        stream.Position = 0;
        var got = stream.ReadAtLeast(head, head.Length, throwOnEndOfStream: false);
        if (got < PageHeaderSize || !head[..4].SequenceEqual(Capture))
            return false;
        int segments = head[26];
        int packet = PageHeaderSize + segments;
        if (got < packet + 16 || !head.Slice(packet, 7).SequenceEqual(Identification))
            return false;
        channels = head[packet + 11];
        rate = BinaryPrimitives.ReadInt32LittleEndian(head.Slice(packet + 12, 4));

        // The last page's granule position is the stream's length in sample frames.
        // Every clip is measured this way when it loads: the tail goes through a shared buffer, not a new one per clip.
        var tail = (int)Math.Min(stream.Length, TailBytes);
        var rented = ArrayPool<byte>.Shared.Rent(tail);
        try
        {
            var buffer = rented.AsSpan(0, tail);
            stream.Position = stream.Length - tail;
            stream.ReadExactly(buffer);
            for (int at = tail - PageHeaderSize; at >= 0; at--)
            {
                if (buffer.Slice(at, 4).SequenceEqual(Capture) && buffer[at + 4] == 0)
                {
                    frames = BinaryPrimitives.ReadInt64LittleEndian(buffer.Slice(at + 6, 8));
                    break;
                }
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(rented);
        }

        return channels > 0 && rate > 0 && frames > 0;
    }
}
