using NVorbis;

namespace Glimmerdale.Engine.Audio;

/// <summary>
/// A sound loaded from an Ogg Vorbis file: its name, length and samples, decoded on first use. A long one (music) is
/// decoded as it plays, a block at a time, and never held whole (see <see cref="ClipStream"/>).
/// </summary>
public sealed class AudioClip
{
    /// <summary>Files longer than this are streamed: every effect and jingle is shorter, every piece of music longer.</summary>
    internal const float StreamedFromSeconds = 10f;

    private readonly Func<Stream>? _open;
    private readonly ClipStream? _stream;
    private readonly object _gate = new();
    private volatile float[]? _data;
    private Task? _decoding;

    private AudioClip(string name, int samples, int channels, int frequency, Func<Stream>? open, float[]? data)
    {
        Name = name;
        Samples = samples;
        Channels = channels;
        Frequency = frequency;
        _open = open;
        _data = data;
        if (open is not null && data is null && frequency > 0 && (float)samples / frequency > StreamedFromSeconds)
        {
            _stream = new ClipStream(name, open, samples, channels);
        }
    }

    /// <summary>The file name without its folder and extension.</summary>
    public string Name { get; set; }

    /// <summary>Sample frames per channel.</summary>
    public int Samples { get; }

    public int Channels { get; }

    /// <summary>Sample frames per second.</summary>
    public int Frequency { get; }

    /// <summary>The playing time in seconds, known without decoding.</summary>
    public float Length => Frequency > 0 ? (float)Samples / Frequency : 0f;

    /// <summary>Whether the samples are in memory and can be mixed: all of them, or a streamed clip's first blocks.</summary>
    public bool IsLoaded => _data is not null || _stream is { HasBlocks: true };

    /// <summary>The interleaved samples, or null while they are not decoded yet (and always, for a streamed clip in play).</summary>
    internal float[]? Data => _data;

    /// <summary>The blocks of a long clip, which the mixer reads while <see cref="Data"/> is null.</summary>
    internal ClipStream? Blocks => _stream;

    /// <summary>Reads an Ogg Vorbis file's header; the samples are decoded when the clip first plays.</summary>
    public static AudioClip FromOggFile(string path)
    {
        var name = System.IO.Path.GetFileNameWithoutExtension(path);
        return FromOgg(name, () => File.OpenRead(path));
    }

    /// <summary>Reads the header from a stream that <paramref name="open"/> can give again for decoding.</summary>
    public static AudioClip FromOgg(string name, Func<Stream> open)
    {
        using (var stream = open())
        {
            if (OggHeader.TryRead(stream, out var channels, out var rate, out var length))
            {
                return new AudioClip(name, (int)Math.Min(length, int.MaxValue), channels, rate, open, null);
            }
        }

        // A file laid out otherwise is read by the decoder itself, which is slower to set up.
        using var reader = new VorbisReader(open(), closeOnDispose: true);
        var frames = reader.TotalSamples;
        if (frames <= 0 || reader.Channels <= 0 || reader.SampleRate <= 0)
        {
            throw new InvalidDataException($"Sound '{name}' has no samples");
        }

        return new AudioClip(name, (int)Math.Min(frames, int.MaxValue), reader.Channels, reader.SampleRate, open, null);
    }

    /// <summary>A clip over samples made in code (interleaved, <paramref name="channels"/> per frame).</summary>
    public static AudioClip FromSamples(string name, float[] interleaved, int channels, int frequency)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(frequency, 1);
        return new AudioClip(name, interleaved.Length / channels, channels, frequency, null, interleaved);
    }

    /// <summary>A silent clip of a given length, for hosts and tests that only need the timing.</summary>
    public static AudioClip Silent(string name, float seconds, int frequency = 8000) =>
        FromSamples(name, new float[Math.Max(1, (int)(seconds * frequency))], 1, frequency);

    /// <summary>Starts decoding off the main thread when the samples are not in memory; the clip mixes once done.</summary>
    public void LoadAudioData()
    {
        if (_data is not null || _open is null)
        {
            return;
        }

        if (_stream is not null)
        {
            _stream.Prefetch(0);
            return;
        }

        lock (_gate)
        {
            if (_data is not null || _decoding is { IsCompleted: false })
            {
                return;
            }

            _decoding = Task.Run(Decode);
        }
    }

    /// <summary>Decodes now and whole, streamed or not, on the calling thread; used by tools that render sound offline.</summary>
    public void LoadAudioDataNow()
    {
        if (_data is null && _open is not null)
        {
            Decode();
        }
    }

    /// <summary>The loudest sample's level (0 to 1), decoding the clip if needed; the sound tests use it to find a silent or clipped file.</summary>
    public float PeakLevel()
    {
        LoadAudioDataNow();
        var data = _data;
        if (data is null)
        {
            return 0f;
        }

        var peak = 0f;
        foreach (var sample in data)
        {
            peak = MathF.Max(peak, MathF.Abs(sample));
        }

        return peak;
    }

    /// <summary>Frees the decoded samples; a later play decodes them again. Length and name stay.</summary>
    public void UnloadAudioData()
    {
        if (_open is null)
        {
            return;
        }

        _data = null;
        _stream?.Release();
    }

    private void Decode()
    {
        try
        {
            using var reader = new VorbisReader(_open!(), closeOnDispose: true);
            var buffer = new float[(long)Samples * Channels];
            var read = 0;
            while (read < buffer.Length)
            {
                var n = reader.ReadSamples(buffer, read, buffer.Length - read);
                if (n <= 0)
                {
                    break;
                }

                read += n;
            }

            _data = buffer;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or ArgumentException)
        {
            AudioSystem.ReportError($"Sound '{Name}' can't be decoded: {e.Message}");
        }
    }
}
