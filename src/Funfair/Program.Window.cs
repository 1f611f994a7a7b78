using Funfair.Engine;
using Funfair.Engine.Input;
using Funfair.Engine.Rendering;
using Funfair.Engine.UI;

namespace Funfair;

static partial class Program
{
    /// <summary>Seconds between hand-backs of freed C-heap pages in a window run.</summary>
    const double TrimInterval = 30;

    static int RunWindow(CommandLineOptions options, string folder, InputRecording? replay)
    {
        // A replay opens the window at the recorded size: pointer positions and the layout depend on it.
        int width = replay?.Header.ScreenWidth ?? options.Width, height = replay?.Header.ScreenHeight ?? options.Height;
        // Before the GL driver allocates anything (see NativeHeap).
        NativeHeap.MapLargeBlocks();
        // Opening the window keeps the GL driver busy on one thread for a while: the loading screen's pictures are
        // painted, the font baked and the key tables built meanwhile. (The code itself is compiled ahead of time in
        // the Release build; compiling what is left on workers too only took cores from the main thread on a busy
        // machine.)
        Funfair.Game.Scenes.LoadingScene.PaintAhead();
        FontLibrary.LoadAhead();
        Task.Run(RaylibInputSource.PrepareTables);
        // The window comes first and goes last: scene builders upload meshes and textures, and the scenes'
        // teardown frees them, both of which need its GL context.
        using var window = OpenWindow(new WindowOptions(width, height, options.Fullscreen, "Funfair"));
        if (window == null) return 1;
        using var runtime = new Runtime();
        using var input = InputSession.Start(runtime, options, replay, new RaylibInputSource());
        Prepare(runtime, options, folder);
        int done = 0;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var stalls = new StallCount();
        double nextTrim = TrimInterval;
        while (!window.CloseRequested && !ShouldStop(done, options))
        {
            window.FixedFrameTime = input.FixedFrameTime;
            window.Frame(runtime);
            input.AfterFrame();
            // Now and then, so a long session's memory stays where its scenes need it (see NativeHeap).
            if (clock.Elapsed.TotalSeconds >= nextTrim)
            {
                NativeHeap.Trim();
                nextTrim = clock.Elapsed.TotalSeconds + TrimInterval;
            }
            stalls.FrameEnded(clock.Elapsed.TotalSeconds);
            // How long a player looks at nothing: everything from the process start to the first picture.
            if (++done == 1) Log.Info($"first frame shown {(DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime).TotalSeconds:0.00} s after start");
        }
        bool shot = options.Screenshot == null || window.SaveScreenshot(options.Screenshot);
        if (options.Screenshot != null && shot)
            Log.Info($"screenshot of frame {done} written to {Path.GetFullPath(options.Screenshot)}");
        // The rate a player saw, start-up excluded; the quickest way to tell a slow machine from a slow scene.
        double seconds = clock.Elapsed.TotalSeconds;
        Log.Info($"stopped after {done} frames ({(seconds > 0 ? done / seconds : 0):0.#} frames per second{stalls.Describe(done, seconds)})");
        return shot ? 0 : 1;
    }

    /// <summary>The window, or null (with one line saying so) on a machine with no display to put it on.</summary>
    static WindowHost? OpenWindow(WindowOptions options)
    {
        try { return new WindowHost(options); }
        catch (WindowUnavailableException e)
        {
            Log.Error($"{e.Message}; without a display, run under a virtual screen: " +
                "xvfb-run -a -s \"-screen 0 1280x720x24\" dotnet run --project src/Funfair -c Release -- [options]");
            return null;
        }
    }

    /// <summary>
    /// Frames that stalled (the first one, scene loads): the rate without them is the one the scenes ran at.
    /// </summary>
    sealed class StallCount
    {
        const double Stall = 0.25;
        double last, stalled;
        int count;

        public void FrameEnded(double at)
        {
            if (at - last > Stall)
            {
                count++;
                stalled += at - last;
            }
            last = at;
        }

        public string Describe(int frames, double seconds) =>
            count == 0 || seconds - stalled <= 0 ? "" : $"; {(frames - count) / (seconds - stalled):0.#} without {count} stalled frame{(count == 1 ? "" : "s")} of {stalled:0.00} s";
    }
}
