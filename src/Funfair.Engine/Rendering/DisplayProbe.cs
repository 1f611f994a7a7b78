using System.Runtime.InteropServices;

namespace Funfair.Engine.Rendering;

/// <summary>
/// Asks the X server for a connection before the window layer does: when it has no display, the window layer
/// only warns and then crashes the process in its first drawing call, with no way to catch it.
/// </summary>
internal static partial class DisplayProbe
{
    /// <summary>
    /// Opens a connection to the display, or throws <see cref="WindowUnavailableException"/> when no window could be
    /// opened on this machine. Dispose the result only once the window is open: an X server whose last client
    /// leaves starts over, and a virtual screen with nobody else on it refuses the window layer's connection
    /// while it does, after which the window layer crashes the process.
    /// </summary>
    public static IDisposable Open()
    {
        if (!OperatingSystem.IsLinux()) return new Connection(IntPtr.Zero);
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) throw new WindowUnavailableException("no display could be opened (DISPLAY is not set)");
        IntPtr connection;
        try { connection = XOpenDisplay(IntPtr.Zero); }
        catch (DllNotFoundException)
        {
            throw new WindowUnavailableException("no display could be opened: the X11 library (libX11.so.6) is not installed");
        }
        if (connection == IntPtr.Zero) throw new WindowUnavailableException($"no display could be opened on \"{display}\"");
        return new Connection(connection);
    }

    sealed class Connection(IntPtr handle) : IDisposable
    {
        IntPtr handle = handle;

        public void Dispose()
        {
            if (handle != IntPtr.Zero) XCloseDisplay(handle);
            handle = IntPtr.Zero;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
