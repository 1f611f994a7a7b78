using Funfair.Engine;
using Funfair.Engine.Input;
using Funfair.Engine.Storage;
using Funfair.Game.Persistence;
using Funfair.Game;

namespace Funfair.Bench;

/// <summary>
/// The game started headless the way the logic benchmarks time it: a data folder of its own, no ads (they cover the
/// view at moments that vary), the given simulated input, the game's scenes registered and nothing loaded yet.
/// Set BENCH_LOG to see the game's log on standard error.
/// </summary>
static class HeadlessGame
{
    public static HeadlessHost Start(SimulatedInput input, out string folder)
    {
        Log.ToStandardError = Environment.GetEnvironmentVariable("BENCH_LOG") != null;
        folder = Directory.CreateTempSubdirectory("funfair-bench-").FullName;
        var host = new HeadlessHost(rethrowExceptions: false);
        var runtime = host.Runtime;
        DataFolder.Use(folder);
        runtime.SetSetting("data-dir", folder);
        runtime.SetSetting("no-ads", "1");
        runtime.AddSystem(new PrefsSystem(PrefsStore.Open(folder)));
        runtime.GetSystem<InputSystem>().Source = input;
        GameScenes.Register();
        return host;
    }
}
