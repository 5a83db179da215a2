using NVorbis;

namespace Glimmerdale.Engine.Audio;

/// <summary>
/// A long clip (a piece of music) decoded a block at a time as it plays, instead of whole: a minute of stereo music is
/// twenty megabytes of samples, a block a few hundred kilobytes. The mixer asks for the block under its play position;
/// the block after it is decoded ahead on a worker, and only the few blocks used last are kept.
/// </summary>
internal sealed class ClipStream(string name, Func<Stream> open, int frames, int channels)
{
    /// <summary>Sample frames in a block: about a third of a second at 44.1 kHz.</summary>
    internal const int BlockFrames = 1 << 14;

    /// <summary>The block playing, the one after it and one more: a loop's seam or a voice set back a little.</summary>
    internal const int KeptBlocks = 3;

    private readonly Lock _gate = new();
    private readonly Lock _decodeGate = new();
    private readonly List<Block> _blocks = [];
    private readonly Stack<float[]> _spare = [];
    private readonly HashSet<int> _queued = [];
    private VorbisReader? _reader;
    private long _uses;
    private volatile bool _failed;

    public int BlockCount => (frames + BlockFrames - 1) / BlockFrames;

    /// <summary>Whether any block is decoded.</summary>
    public bool HasBlocks
    {
        get
        {
            lock (_gate)
            {
                return _blocks.Count > 0;
            }
        }
    }

    /// <summary>The interleaved samples that the stream holds now, of all its blocks.</summary>
    public long HeldSamples
    {
        get
        {
            lock (_gate)
            {
                return _blocks.Count * (long)BlockFrames * channels;
            }
        }
    }

    /// <summary>
    /// The samples of a block (its first frame is index × <see cref="BlockFrames"/>), decoded now when missing; the next
    /// block is asked for on a worker. Null where the file can't be read.
    /// </summary>
    public float[]? Samples(int index)
    {
        var samples = Held(index) ?? Decode(index);
        Prefetch(index + 1 < BlockCount ? index + 1 : 0);
        return samples;
    }

    /// <summary>Starts decoding a block on a worker unless it is held or on its way.</summary>
    public void Prefetch(int index)
    {
        lock (_gate)
        {
            if (_failed || Find(index) >= 0 || !_queued.Add(index))
            {
                return;
            }
        }

        ThreadPool.UnsafeQueueUserWorkItem(static job => job.Self.Decode(job.Index), (Self: this, Index: index), preferLocal: false);
    }

    /// <summary>Lets every block and the open file go; the next play decodes afresh.</summary>
    public void Release()
    {
        lock (_decodeGate)
        {
            _reader?.Dispose();
            _reader = null;
            lock (_gate)
            {
                _blocks.Clear();
                _spare.Clear();
            }
        }
    }

    private float[]? Held(int index)
    {
        lock (_gate)
        {
            var at = Find(index);
            if (at < 0)
            {
                return null;
            }

            _blocks[at] = _blocks[at] with { LastUse = ++_uses };
            return _blocks[at].Samples;
        }
    }

    private int Find(int index)
    {
        for (var i = 0; i < _blocks.Count; i++)
        {
            if (_blocks[i].Index == index)
            {
                return i;
            }
        }

        return -1;
    }

    private float[]? Decode(int index)
    {
        lock (_decodeGate)
        {
            try
            {
                // A worker may have made it while this one waited.
                if (Held(index) is { } made)
                {
                    return made;
                }

                if (_failed)
                {
                    return null;
                }

                float[] samples;
                lock (_gate)
                {
                    samples = _spare.Count > 0 ? _spare.Pop() : new float[BlockFrames * channels];
                }

                Read(index, samples);
                Keep(index, samples);
                return samples;
            }
            catch (Exception e)
            {
                // Whatever a damaged file throws: this may run on a worker, and the clip falls silent rather than the game.
                _failed = true;
                AudioSystem.ReportError($"Sound '{name}' can't be decoded: {e.Message}");
                return null;
            }
            finally
            {
                lock (_gate)
                {
                    _queued.Remove(index);
                }
            }
        }
    }

    // Under the decoding lock. The reader stays open between blocks: music is read in order, a block after the last.
    private void Read(int index, float[] samples)
    {
        _reader ??= new VorbisReader(open(), closeOnDispose: true);
        long first = (long)index * BlockFrames;
        if (_reader.SamplePosition != first)
        {
            _reader.SamplePosition = first;
        }

        var wanted = (int)Math.Min(BlockFrames, frames - first) * channels;
        var read = 0;
        while (read < wanted)
        {
            var n = _reader.ReadSamples(samples, read, wanted - read);
            if (n <= 0)
            {
                break;
            }

            read += n;
        }

        Array.Clear(samples, read, samples.Length - read);
    }

    private void Keep(int index, float[] samples)
    {
        lock (_gate)
        {
            _blocks.Add(new Block(index, samples, ++_uses));
            while (_blocks.Count > KeptBlocks)
            {
                var oldest = 0;
                for (var i = 1; i < _blocks.Count; i++)
                {
                    if (_blocks[i].LastUse < _blocks[oldest].LastUse)
                    {
                        oldest = i;
                    }
                }

                _spare.Push(_blocks[oldest].Samples);
                _blocks.RemoveAt(oldest);
            }
        }
    }

    private readonly record struct Block(int Index, float[] Samples, long LastUse);
}
