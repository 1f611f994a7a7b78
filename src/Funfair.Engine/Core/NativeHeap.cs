using System.Runtime.InteropServices;

namespace Funfair.Engine;

/// <summary>
/// The C heap under the window layer and the GL driver. A software GL driver compiles shaders on the main thread
/// and frees most of what it allocated, but the C allocator keeps those freed pages resident; over a long session
/// that reads as a window that keeps growing. <see cref="Trim"/> hands them back to the system, and
/// <see cref="MapLargeBlocks"/> keeps the driver's big blocks out of the heap so it does not spread in the first place.
/// </summary>
public static partial class NativeHeap
{
    /// <summary>Blocks from this size up get a mapping of their own.</summary>
    public const int LargeBlock = 256 * 1024;

    const int MmapThreshold = -3;

    static bool unavailable;

    /// <summary>Returns freed C-heap pages to the system; a no-op where the C library cannot (not glibc).</summary>
    public static void Trim()
    {
        if (unavailable || !OperatingSystem.IsLinux()) return;
        try { MallocTrim(0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
        }
    }

    /// <summary>
    /// Gives blocks of <see cref="LargeBlock"/> and more (a software GL driver's textures, buffers and render
    /// targets) that the heap's free space cannot hold a mapping of their own, handed back whole when freed.
    /// glibc otherwise raises that threshold to the size of every large block freed, so once the first texture or
    /// render target has gone, later ones (a render-scale step makes new ones) grow the main heap instead, and the
    /// holes they leave between long-lived small blocks make it larger the longer the game runs. The driver's
    /// per-frame blocks are smaller and stay in the heap, where reusing them costs nothing. False where it cannot
    /// be set (not glibc).
    /// </summary>
    public static bool MapLargeBlocks()
    {
        if (unavailable || !OperatingSystem.IsLinux()) return false;
        try { return MallOpt(MmapThreshold, LargeBlock) == 1; }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
            return false;
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int MallOpt(int option, int value);
}
