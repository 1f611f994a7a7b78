using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Funfair.Engine.Input;

/// <summary>
/// Every press and release of a mouse button as the window system reports it. Raylib keeps only the buttons'
/// state at the end of each frame, so a click whose press and release arrive between two frames (a fast click,
/// a touchpad tap, a scripted click) leaves no trace in it. Raylib's window layer is built into its library
/// without exports, so on Linux its mouse-button callback registration is found through the library's own
/// symbol table, and our callback is put in front of Raylib's, which still runs first. Where that is not
/// possible the window falls back to Raylib's end-of-frame state.
/// </summary>
internal static unsafe class MouseButtonEvents
{
    const string SetCallback = "glfwSetMouseButtonCallback";
    const string Anchor = "InitWindow";

    static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> raylibCallback;
    static PressQueue? target;

    /// <summary>
    /// Starts queueing the open window's button changes into <paramref name="queue"/>. False (and nothing changed)
    /// where the window system's callback cannot be reached.
    /// </summary>
    public static bool TryInstall(PressQueue queue)
    {
        if (!OperatingSystem.IsLinux()) return false;
        IntPtr window = (IntPtr)Raylib.GetWindowHandle();
        if (window == IntPtr.Zero) return false;
        var set = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr>)FindSetCallback();
        if (set == null) return false;
        target = queue;
        delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> ours = &OnButton;
        raylibCallback = (delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)set(window, (IntPtr)ours);
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void OnButton(IntPtr window, int button, int action, int mods)
    {
        if (raylibCallback != null) raylibCallback(window, button, action, mods);
        // 0 release, 1 press; the first three buttons are left, right and middle in both numberings.
        if (button is >= 0 and <= 2 && action is 0 or 1) target?.Add(button, action == 1);
    }

    /// <summary>The address of the window layer's callback registration inside the loaded Raylib library, or null.</summary>
    static void* FindSetCallback()
    {
        string? path = LoadedRaylibPath();
        if (path == null || !NativeLibrary.TryLoad(path, out var handle)) return null;
        if (!NativeLibrary.TryGetExport(handle, Anchor, out var anchorAddress)) return null;
        var symbols = ElfSymbols.Find(path, new[] { SetCallback, Anchor });
        if (symbols == null || !symbols.TryGetValue(SetCallback, out var set) || !symbols.TryGetValue(Anchor, out var anchor))
            return null;
        // Both values are relative to where the library was loaded; the exported one tells where that is.
        return (void*)((ulong)anchorAddress - anchor + set);
    }

    // The file this process mapped Raylib from, read off the process's own memory map.
    static string? LoadedRaylibPath()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/maps"))
            {
                int slash = line.IndexOf('/');
                if (slash < 0) continue;
                string path = line[slash..].Trim();
                if (Path.GetFileName(path).StartsWith("libraylib.so", StringComparison.Ordinal)) return path;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return null;
    }
}
