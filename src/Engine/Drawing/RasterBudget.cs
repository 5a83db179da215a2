namespace Glimmerdale.Engine.Drawing;

/// <summary>
/// Keeps the pixels of all drawings' rasters within one budget: past it, the rasters drawn longest ago are let go (the
/// lobby's furniture while a level plays). Nothing drawn in the current frame goes, so a frame never waits for its own
/// art twice. Trimming runs on the drawing thread only.
/// </summary>
public static class RasterBudget
{
    static readonly Lock Gate = new();
    static readonly HashSet<SvgArt> Holders = [];
    static long s_bytes;
    static long s_uses;
    static long s_frameStart;

    public const long DefaultMaxBytes = 64L << 20;

    static RasterBudget() => StaticState.Register(() => MaxBytes = DefaultMaxBytes);

    /// <summary>The most bytes that rasters keep before the oldest go.</summary>
    public static long MaxBytes { get; set; } = DefaultMaxBytes;

    /// <summary>The bytes that rasters hold now.</summary>
    public static long Bytes => Interlocked.Read(ref s_bytes);

    internal static long NextUse() => Interlocked.Increment(ref s_uses);

    /// <summary>Marks the start of a frame's drawing: what it draws from here on is in use.</summary>
    internal static void BeginFrame() => s_frameStart = Interlocked.Read(ref s_uses) + 1;

    internal static void Add(SvgArt art, long bytes)
    {
        Interlocked.Add(ref s_bytes, bytes);
        if (bytes > 0)
        {
            lock (Gate)
                Holders.Add(art);
        }
    }

    /// <summary>Lets the oldest rasters go while over budget.</summary>
    internal static void Trim()
    {
        while (Bytes > MaxBytes)
        {
            SvgArt[] holders;
            lock (Gate)
                holders = [.. Holders];
            SvgArt? oldest = null;
            long oldestUse = s_frameStart;
            foreach (var art in holders)
            {
                var use = art.OldestUse(out var count);
                if (count == 0)
                {
                    lock (Gate)
                        Holders.Remove(art);
                    continue;
                }
                if (use < oldestUse)
                    (oldest, oldestUse) = (art, use);
            }
            if (oldest == null)
                return;
            oldest.DropOldest();
        }
    }
}
