using System.Runtime.InteropServices;

namespace Glimmerdale.Desktop;

/// <summary>
/// How the C library hands out the native memory of the window's drawing (pixels of art, textures of a software GL).
/// By default it comes to keep big blocks, once freed, in its own heap: every scene's art and textures, made and let
/// go, leaves the heap in pieces that it seldom gives back. Big blocks taken straight from the system go back when freed.
/// </summary>
internal static partial class NativeHeap
{
    // mallopt's setting for the size from which a block is mapped on its own. Set once, it also stops the library from
    // raising that size by itself each time such a block is freed (which is what sends art's pixels into the heap).
    const int MmapThreshold = -3;

    // mallopt's setting for how many heaps the library keeps for threads. By default each thread that draws art (the
    // workers) may get a heap of its own, and every heap keeps its own freed pieces; two are shared by all.
    const int ArenaMax = -8;
    const int Arenas = 2;

    /// <summary>
    /// Blocks from this size up are the system's own pages: the pixels of a big drawing or a screen-sized texture, not a
    /// node, a string or a frame's recording, which come and go every frame and are cheaper kept in the heap.
    /// </summary>
    internal const int OwnPagesFrom = 1 << 20;

    /// <summary>Sets it where the C library is the GNU one; elsewhere the system's own rule stands.</summary>
    public static void ReturnBigBlocks()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            SetOption(MmapThreshold, OwnPagesFrom);
            SetOption(ArenaMax, Arenas);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            // Another C library: it has its own rule for big blocks.
        }
    }

    /// <summary>
    /// Hands the free pages inside the library's heaps back to the system: called between scenes, when the old scene's
    /// small blocks (parsed drawings, glyphs, recordings) have just been freed.
    /// </summary>
    public static void GiveBack()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            Trim(0);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            // Another C library: it gives pages back by its own rule.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int param, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint pad);
}
