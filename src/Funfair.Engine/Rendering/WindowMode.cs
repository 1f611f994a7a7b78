using Raylib_cs;

namespace Funfair.Engine.Rendering;

/// <summary>
/// What the player chose for the window: fullscreen or not, the windowed size, vertical sync. Each change goes to
/// the open window at once; with no window (the headless host) the choice is only kept, so the game reads back
/// what it asked for either way. A size asked for is fitted to the monitor the window is on (<see cref="Monitor"/>),
/// so a size saved on a larger screen never opens the window past the edges of a smaller one.
/// </summary>
public static class WindowMode
{
    static bool fullscreen, vsync = true;
    static int width = 1280, height = 720;
    static MonitorArea? modelMonitor;

    /// <summary>
    /// The monitor the window is on, in desktop pixels. With a window open it is the system's; without one it is
    /// the model set here (a test plays a smaller screen with it), or null, which sets no limit.
    /// </summary>
    public static MonitorArea? Monitor
    {
        get => WindowHost.IsOpen ? CurrentMonitor() : modelMonitor;
        set => modelMonitor = value;
    }

    /// <summary>True when a window of this size fits on <see cref="Monitor"/> (or when no monitor is known).</summary>
    public static bool Fits(int w, int h) => Monitor is not { } m || (w <= m.Width && h <= m.Height);

    /// <summary>
    /// The size itself when it fits on <see cref="Monitor"/>, else the largest of the same shape that does: a
    /// 2560 x 1440 window on a 1280 x 720 screen is 1280 x 720, not 1280 x 1440.
    /// </summary>
    public static (int Width, int Height) Fit(int w, int h)
    {
        if (Fits(w, h) || Monitor is not { } m) return (w, h);
        double scale = Math.Min((double)m.Width / w, (double)m.Height / h);
        return (Math.Max(WindowOptions.MinSide, (int)Math.Floor(w * scale)), Math.Max(WindowOptions.MinSide, (int)Math.Floor(h * scale)));
    }

    /// <summary>The window covers the screen, borderless, at the screen's own resolution.</summary>
    public static bool Fullscreen
    {
        get => WindowHost.IsOpen ? Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowFullscreen() : fullscreen;
        set
        {
            fullscreen = value;
            if (!WindowHost.IsOpen || Fullscreen == value) return;
            Raylib.ToggleBorderlessWindowed();
            if (!value) Resize();
        }
    }

    /// <summary>
    /// Windowed size in pixels, fitted to the monitor (<see cref="Fit"/>); applied now unless the window is
    /// fullscreen, where it waits for windowed.
    /// </summary>
    public static void SetSize(int w, int h)
    {
        (w, h) = Fit(Math.Clamp(w, WindowOptions.MinSide, WindowOptions.MaxSide), Math.Clamp(h, WindowOptions.MinSide, WindowOptions.MaxSide));
        width = w;
        height = h;
        if (WindowHost.IsOpen && !Fullscreen) Resize();
    }

    /// <summary>
    /// Resizes the open window and, when that takes it past an edge of its monitor (it grows from its top left
    /// corner, placed for the size it opened at), centres it on the monitor, so its edges and what lies along
    /// them, close buttons and Back, stay on the screen.
    /// </summary>
    static void Resize()
    {
        Raylib.SetWindowSize(width, height);
        if (CurrentMonitor() is not { } m) return;
        var at = Raylib.GetWindowPosition();
        int x = (int)at.X, y = (int)at.Y;
        if (x >= m.X && y >= m.Y && x + width <= m.X + m.Width && y + height <= m.Y + m.Height) return;
        Raylib.SetWindowPosition(m.X + Math.Max(0, (m.Width - width) / 2), m.Y + Math.Max(0, (m.Height - height) / 2));
    }

    static MonitorArea? CurrentMonitor()
    {
        if (Raylib.GetMonitorCount() <= 0) return null;
        int monitor = Raylib.GetCurrentMonitor();
        int w = Raylib.GetMonitorWidth(monitor), h = Raylib.GetMonitorHeight(monitor);
        if (w <= 0 || h <= 0) return null;
        var at = Raylib.GetMonitorPosition(monitor);
        return new MonitorArea((int)at.X, (int)at.Y, w, h);
    }

    /// <summary>The window opened at this size (the command line's, say): it is the size until one is asked for.</summary>
    internal static void Opened(int w, int h)
    {
        width = Math.Clamp(w, WindowOptions.MinSide, WindowOptions.MaxSide);
        height = Math.Clamp(h, WindowOptions.MinSide, WindowOptions.MaxSide);
    }

    /// <summary>The windowed size last asked for, or the one the window opened at.</summary>
    public static (int Width, int Height) Size => (width, height);

    /// <summary>Frames wait for the screen's refresh, so none is shown half drawn.</summary>
    public static bool VSync
    {
        get => vsync;
        set
        {
            vsync = value;
            if (!WindowHost.IsOpen) return;
            if (value) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
    }
}

/// <summary>Where a monitor lies on the desktop and how large it is, in pixels.</summary>
public readonly record struct MonitorArea(int X, int Y, int Width, int Height);
