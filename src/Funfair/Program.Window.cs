using Funfair.Engine;

namespace Funfair;

static partial class Program
{
    // The desktop window arrives with the renderer; until then a windowed run says so and stops.
    static int RunWindow(CommandLineOptions options, string folder)
    {
        _ = options;
        _ = folder;
        Log.Error("the window is not built yet; run with --headless");
        return 1;
    }
}
