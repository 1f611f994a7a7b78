using Raylib_cs;

namespace Funfair.Engine.Rendering;

/// <summary>How the desktop window opens.</summary>
public sealed record WindowOptions(int Width, int Height, bool Fullscreen, string Title)
{
    /// <summary>Wait for the display's refresh; benchmarks turn it off to see the real frame cost.</summary>
    public bool VSync { get; init; } = true;

    /// <summary>Smallest and largest window side in pixels a run may ask for; larger ones X servers refuse.</summary>
    public const int MinSide = 64, MaxSide = 16384;
}

/// <summary>
/// The native window and its main loop step: reads the real frame time, steps the runtime, then draws it
/// through the render systems (3D pass first, UI after). Whoever creates the host installs the window's
/// input source on <c>runtime.GetSystem&lt;InputSystem&gt;().Source</c>; the host itself only polls window events.
/// </summary>
public sealed class WindowHost : IDisposable
{
    /// <summary>True while a window (and so a GL context) exists; render code checks it before calling Raylib.</summary>
    public static bool IsOpen { get; private set; }

    Runtime? lastRuntime;
    readonly FramePacer pacer = new();
    bool disposed;

    /// <summary>Opens the window <paramref name="options"/> ask for; only one can be open.</summary>
    public WindowHost(WindowOptions options)
    {
        if (IsOpen) throw new InvalidOperationException("only one window can be open");
        Options = options;
        var flags = ConfigFlags.ResizableWindow;
        if (options.VSync) flags |= ConfigFlags.VSyncHint;
        // No multisampling on the window itself: the 3D pass multisamples into a buffer of its own where the
        // driver can afford it (see RenderQuality), which can be decided once the driver is known, changed at
        // any time, and leaves the window's buffer holding the very picture the player sees.
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(flags);
        using (DisplayProbe.Open())
            Raylib.InitWindow(Math.Max(1, options.Width), Math.Max(1, options.Height), options.Title);
        if (!Raylib.IsWindowReady()) throw new WindowUnavailableException("the window could not be opened");
        WindowMode.Opened(options.Width, options.Height);
        // Escape belongs to the game (pause, back), not to an instant quit.
        Raylib.SetExitKey(KeyboardKey.Null);
        if (options.Fullscreen && !Raylib.IsWindowFullscreen()) Raylib.ToggleFullscreen();
        IsOpen = true;
        Gl.Resolve();
        Renderer = Gl.String(Gl.Renderer);
        SoftwareRenderer = IsSoftwareRenderer(Renderer);
        // Raylib's own limit waits a whole frame's worth after every frame, so each oversleep is lost for good;
        // the pacer keeps a schedule instead.
        Raylib.SetTargetFPS(0);
        UpdateScreenSize();
    }

    /// <summary>What the window was asked for.</summary>
    public WindowOptions Options { get; }

    /// <summary>The GL driver's name for itself.</summary>
    public static string Renderer { get; private set; } = "";

    /// <summary>True when the driver draws on the CPU, where every pixel costs the frame.</summary>
    public static bool SoftwareRenderer { get; private set; }

    /// <summary>Whether a driver of that name is a software rasterizer (Mesa's, Google's, Windows' fallback).</summary>
    public static bool IsSoftwareRenderer(string renderer)
    {
        foreach (var name in SoftwareRenderers)
            if (renderer.Contains(name, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    static readonly string[] SoftwareRenderers = { "llvmpipe", "softpipe", "swrast", "Software Rasterizer", "SwiftShader", "GDI Generic", "Basic Render" };

    /// <summary>
    /// When set, every frame steps the runtime by this many seconds instead of the real frame time: recorded and
    /// replayed runs must step alike to reach the same frames.
    /// </summary>
    public float? FixedFrameTime { get; set; }

    /// <summary>The user closed the window (close button or the system's close shortcut).</summary>
    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>One frame: step the runtime by the real elapsed time, then draw it.</summary>
    public void Frame(Runtime runtime)
    {
        lastRuntime = runtime;
        UpdateScreenSize();
        runtime.GetSystem<RenderSystem>().Quality.ObserveFrame(Raylib.GetFrameTime(), runtime.Clock.TargetFrameRate);
        ReportFocus(runtime);
        runtime.Frame(FixedFrameTime ?? Raylib.GetFrameTime());
        Raylib.BeginDrawing();
        runtime.Render();
        Raylib.EndDrawing();
        pacer.Wait(runtime.Clock.TargetFrameRate);
    }

    // A window that never had focus (a virtual screen with no window manager) is not taken as one that lost it.
    void ReportFocus(Runtime runtime)
    {
        bool focused = Raylib.IsWindowFocused();
        everFocused |= focused;
        if (everFocused) runtime.SetFocus(focused);
    }

    bool everFocused;

    /// <summary>
    /// Writes the last frame as a PNG. The frame is drawn again (without stepping time) and read back before it
    /// is shown, because the back buffer is undefined once it has been presented. A failure is logged as one
    /// error and gives false.
    /// </summary>
    public bool SaveScreenshot(string path)
    {
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        try
        {
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"could not write screenshot {full}: {e.Message}");
            return false;
        }
        Raylib.BeginDrawing();
        if (lastRuntime != null) lastRuntime.Render();
        else Gl.ClearAll(Raylib_cs.Color.Black);
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        bool ok = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        Raylib.EndDrawing();
        if (!ok) Log.Error($"could not write screenshot {full}");
        return ok;
    }


    static void UpdateScreenSize()
    {
        Screen.Width = Math.Max(1, Raylib.GetScreenWidth());
        Screen.Height = Math.Max(1, Raylib.GetScreenHeight());
    }

    /// <summary>Frees what the renderer holds on the GPU and closes the window.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        lastRuntime?.TryGetSystem<RenderSystem>()?.ReleaseGpu();
        IsOpen = false;
        Raylib.CloseWindow();
    }
}
