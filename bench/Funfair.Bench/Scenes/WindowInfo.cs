/*
 * Asks the GL driver directly, through the function pointers raylib's library exports, so a window
 * must be open first.
 */
using System.Runtime.InteropServices;

namespace Funfair.Bench.Scenes;

/// <summary>What the window's GL driver calls itself, and whether the window's own framebuffer is multisampled.</summary>
static unsafe class WindowInfo
{
    const uint Renderer = 0x1F01, Samples = 0x80A9;

    public static string Describe()
    {
        var lib = NativeLibrary.Load("raylib", typeof(WindowInfo).Assembly, null);
        string renderer = "renderer unknown";
        // Stays -1 when the query can't run, distinct from 0, no multisampling.
        int samples = -1;
        // The export is a variable holding the function's address, hence the extra dereference; it
        // is null until GL is loaded.
        if (NativeLibrary.TryGetExport(lib, "glad_glGetString", out var s) && *(void**)s != null)
            renderer = Marshal.PtrToStringUTF8((IntPtr)((delegate* unmanaged<uint, byte*>)*(void**)s)(Renderer)) ?? renderer;
        // GL answers for the framebuffer bound now, so call this with no render texture active.
        if (NativeLibrary.TryGetExport(lib, "glad_glGetIntegerv", out var g) && *(void**)g != null)
        {
            int value;
            ((delegate* unmanaged<uint, int*, void>)*(void**)g)(Samples, &value);
            samples = value;
        }
        return $"{renderer}, window samples {samples}";
    }
}
