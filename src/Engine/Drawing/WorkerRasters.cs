using SkiaSharp;

namespace Glimmerdale.Engine.Drawing;

/// <summary>
/// Rasters of one drawing made on workers: asked for by size, and picked up by the drawing thread once done, which alone
/// keeps them and lets them go.
/// </summary>
internal sealed class WorkerRasters(string name, Func<SKSizeI, SKImage?> make) : IDisposable
{
    readonly Lock _gate = new();
    readonly HashSet<SKSizeI> _queued = [];
    readonly Queue<(SKSizeI Size, SKImage Image)> _ready = [];
    volatile bool _failed;
    static long s_finished;

    /// <summary>
    /// How many rasters workers have finished, of all drawings: a picture made while a stand-in was drawn for a missing
    /// size is out of date once this moves.
    /// </summary>
    public static long Finished => Interlocked.Read(ref s_finished);

    /// <summary>How many times the drawing thread has drawn a stand-in (or nothing) for a raster still being made.</summary>
    public static long StandIns { get; private set; }

    internal static void NoteStandIn() => StandIns++;

    /// <summary>True once a worker could not make one: the drawing is then made on the drawing thread, which reports why.</summary>
    public bool Failed => _failed;

    /// <summary>Asks for a size, unless it is already being made.</summary>
    public void Request(SKSizeI size)
    {
        lock (_gate)
        {
            if (!_queued.Add(size))
                return;
        }
        ThreadPool.UnsafeQueueUserWorkItem(static job => job.Self.Make(job.Size), (Self: this, Size: size), preferLocal: false);
    }

    /// <summary>A finished raster, if there is one.</summary>
    public bool TryTake(out SKSizeI size, out SKImage image)
    {
        lock (_gate)
        {
            if (_ready.TryDequeue(out var ready))
            {
                (size, image) = ready;
                return true;
            }
        }
        (size, image) = (default, null!);
        return false;
    }

    public void Dispose()
    {
        lock (_gate)
        {
            while (_ready.TryDequeue(out var ready))
                ready.Image.Dispose();
        }
    }

    void Make(SKSizeI size)
    {
        SKImage? made = null;
        try
        {
            made = make(size);
        }
        catch (Exception e)
        {
            Log.Warning($"The drawing {name} could not be made: {e.Message}");
            _failed = true;
        }
        lock (_gate)
        {
            _queued.Remove(size);
            if (made != null)
                _ready.Enqueue((size, made));
        }
        if (made != null)
            Interlocked.Increment(ref s_finished);
    }
}
