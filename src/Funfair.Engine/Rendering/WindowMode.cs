using Raylib_cs;

namespace Funfair.Engine.Rendering;

/// <summary>
/// What the player chose for the window: fullscreen or not, the windowed size, vertical sync. Each change goes to
/// the open window at once; with no window (the headless host) the choice is only kept, so the game reads back
/// what it asked for either way.
/// </summary>
public static class WindowMode
{
    static bool fullscreen, vsync = true;
    static int width = 1280, height = 720;

    /// <summary>The window covers the screen, borderless, at the screen's own resolution.</summary>
    public static bool Fullscreen
    {
        get => WindowHost.IsOpen ? Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowFullscreen() : fullscreen;
        set
        {
            fullscreen = value;
            if (!WindowHost.IsOpen || Fullscreen == value) return;
            Raylib.ToggleBorderlessWindowed();
            if (!value) Raylib.SetWindowSize(width, height);
        }
    }

    /// <summary>Windowed size in pixels; applied now unless the window is fullscreen, where it waits for windowed.</summary>
    public static void SetSize(int w, int h)
    {
        width = Math.Clamp(w, WindowOptions.MinSide, WindowOptions.MaxSide);
        height = Math.Clamp(h, WindowOptions.MinSide, WindowOptions.MaxSide);
        if (WindowHost.IsOpen && !Fullscreen) Raylib.SetWindowSize(width, height);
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
