namespace Glimmerdale.Engine.Drawing;

/// <summary>
/// Keeps the pixels of all drawings' rasters within one budget: past it, the rasters drawn longest ago are let go (the
/// lobby's furniture while a level plays). Nothing drawn in the current frame goes, so a frame never waits for its own
/// art twice. Trimming runs on the drawing thread only.
/// </summary>
public static class RasterBudget
{
    static readonly Lock Gate = new();
    static readonly HashSet<IRasterHolder> Holders = [];
    static long s_bytes;
    static long s_uses;
    static long s_frameStart;

    public const long DefaultMaxBytes = 64L << 20;

    static RasterBudget() => StaticState.Register(() =>
    {
        MaxBytes = DefaultMaxBytes;
        s_framesToForget = 0;
    });

    /// <summary>The most bytes that rasters keep before the oldest go.</summary>
    public static long MaxBytes { get; set; } = DefaultMaxBytes;

    /// <summary>The bytes that rasters hold now.</summary>
    public static long Bytes => Interlocked.Read(ref s_bytes);

    internal static long NextUse() => Interlocked.Increment(ref s_uses);

    /// <summary>Marks the start of a frame's drawing: what it draws from here on is in use.</summary>
    internal static void BeginFrame()
    {
        s_frameStart = Interlocked.Read(ref s_uses) + 1;
        if (s_framesToForget > 0 && --s_framesToForget == 0)
        {
            ForgetUsedBefore(s_sceneStart);
            AfterForget?.Invoke();
        }
    }

    /// <summary>Runs once the art only the last scene drew has gone: the window hands the memory back.</summary>
    public static Action? AfterForget { get; set; }

    // A new scene draws for this many frames (two seconds) before what the scene before it drew, and this one has not
    // drawn again, goes: by then the scene's own art and the art both share have been drawn anew.
    const int ForgetAfterFrames = 120;
    static long s_sceneStart;
    static int s_framesToForget;

    /// <summary>
    /// A scene has just gone. A while into the next one, the rasters that only it drew are let go, and with them the
    /// parsed drawings they came from: art that is not on screen is not held from one place to the next.
    /// </summary>
    public static void SceneChanged()
    {
        s_sceneStart = Interlocked.Read(ref s_uses) + 1;
        s_framesToForget = ForgetAfterFrames;
    }

    /// <summary>Lets go the rasters last drawn before this use, and the parsed drawings that keep none.</summary>
    internal static void ForgetUsedBefore(long use)
    {
        IRasterHolder[] holders;
        lock (Gate)
            holders = [.. Holders];
        foreach (var art in holders)
        {
            if (art.DropUsedBefore(use) > 0)
                continue;
            art.ReleasePicture();
            lock (Gate)
                Holders.Remove(art);
        }
        ArtTarget.ForgetSpareTextures();
    }

    internal static void Add(IRasterHolder art, long bytes)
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
        bool dropped = false;
        while (Bytes > MaxBytes)
        {
            IRasterHolder[] holders;
            lock (Gate)
                holders = [.. Holders];
            IRasterHolder? oldest = null;
            long oldestUse = s_frameStart;
            foreach (var art in holders)
            {
                var use = art.OldestUse(out var count);
                if (count == 0)
                {
                    art.ReleasePicture();
                    lock (Gate)
                        Holders.Remove(art);
                    continue;
                }
                if (use < oldestUse)
                    (oldest, oldestUse) = (art, use);
            }
            if (oldest == null)
                break;
            oldest.DropOldest();
            dropped = true;
        }
        if (dropped)
            ArtTarget.ForgetSpareTextures();
    }
}

/// <summary>Something that keeps rasters within the budget: a file's drawing, or a drawing made by code.</summary>
internal interface IRasterHolder
{
    /// <summary>When its raster used longest ago was last used, and how many it keeps.</summary>
    long OldestUse(out int count);

    /// <summary>Lets go every raster last drawn before this use; gives how many are left.</summary>
    int DropUsedBefore(long use);

    /// <summary>Lets the raster used longest ago go.</summary>
    void DropOldest();

    /// <summary>Lets go what the rasters are made from, where it can be made again, once none is kept.</summary>
    void ReleasePicture();
}
