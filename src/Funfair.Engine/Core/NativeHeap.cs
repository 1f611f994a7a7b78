using System.Runtime.InteropServices;

namespace Funfair.Engine;

/// <summary>
/// The C heap under the window layer and the GL driver. A software GL driver compiles shaders on the main thread
/// and frees most of what it allocated, but the C allocator keeps those freed pages resident; over a long session
/// that reads as a window that keeps growing. <see cref="Trim"/> hands them back to the system.
/// </summary>
public static partial class NativeHeap
{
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

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
