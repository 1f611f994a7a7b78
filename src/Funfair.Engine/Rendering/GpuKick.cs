using System.Runtime.InteropServices;

namespace Funfair.Engine.Rendering;

/// <summary>
/// Hands the GPU the work queued so far without waiting for it (glFlush). Issued a few times during a long pass,
/// it lets a driver that renders in worker threads (the software rasterizer of a virtual screen) shade the first
/// part of the frame while the rest is still being submitted. Where the entry point cannot be found it does nothing.
/// </summary>
internal static unsafe class GpuKick
{
    static delegate* unmanaged<void> flush;
    static bool resolved;

    internal static void Flush()
    {
        if (!resolved) Resolve();
        if (flush != null) flush();
    }

    static void Resolve()
    {
        resolved = true;
        try
        {
            // Raylib loads GL through glad and exports its function pointers.
            var lib = NativeLibrary.Load("raylib", typeof(GpuKick).Assembly, null);
            if (NativeLibrary.TryGetExport(lib, "glad_glFlush", out var slot)) flush = *(delegate* unmanaged<void>*)slot;
        }
        catch (DllNotFoundException) { }
    }
}
