using Funfair.Engine;
using Funfair.Engine.Rendering;

namespace Funfair;

static partial class Program
{
    static int RunWindow(CommandLineOptions options, string folder)
    {
        // The window comes first and goes last: scene builders upload meshes and textures, and the scenes'
        // teardown frees them, both of which need its GL context.
        using var window = new WindowHost(new WindowOptions(options.Width, options.Height, options.Fullscreen, "Funfair"));
        using var runtime = new Runtime();
        Prepare(runtime, options, folder);
        int done = 0;
        while (!window.CloseRequested && !ShouldStop(done, options))
        {
            window.Frame(runtime);
            done++;
        }
        if (options.Screenshot != null)
        {
            window.SaveScreenshot(options.Screenshot);
            Log.Info($"screenshot of frame {done} written to {Path.GetFullPath(options.Screenshot)}");
        }
        Log.Info($"stopped after {done} frames");
        return 0;
    }
}
