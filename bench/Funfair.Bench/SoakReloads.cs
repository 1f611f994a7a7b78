using System.Diagnostics;
using Funfair.Bench.Scenes;
using Funfair.Engine;
using Funfair.Engine.Rendering;
using Funfair.Game.Flow;
using Funfair.Game.Persistence;
using Funfair.Game.UI;
using Raylib_cs;

namespace Funfair.Bench;

/// <summary>
/// The map-reload half of the long-run check: the game in a window, continued into each map in turn as the
/// Continue button does, again and again, with the resident memory after each arrival. A map left must give back
/// everything it took, its textures and meshes on the GPU included.
/// <code>
/// xvfb-run -a -s "-screen 0 1280x720x24" dotnet run --project bench/Funfair.Bench -c Release -- soak --reloads 50
/// </code>
/// </summary>
static class SoakReloads
{
    public static int Run(int reloads)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("soak: map reloads need a window; start it under xvfb-run");
            return 1;
        }
        var errors = new List<string>();
        Log.ToStandardError = false;
        Log.Written += (level, message) => { if (level == LogLevel.Error) errors.Add(message); };
        var folder = Directory.CreateTempSubdirectory("funfair-soak-reloads").FullName;
        var series = new List<(double Seconds, double Megabytes)>();
        var heap = new List<(double Seconds, double Megabytes)>();
        var cHeap = new List<(double Seconds, double Megabytes)>();
        var clock = Stopwatch.StartNew();
        try
        {
            // As the executable does before its window opens.
            NativeHeap.MapLargeBlocks();
            using var window = new WindowHost(new WindowOptions(1280, 720, false, "Funfair soak") { VSync = false });
            using var runtime = new Runtime();
            var game = new GameDriver(runtime, folder, ads: false, () =>
            {
                Raylib.BeginDrawing();
                runtime.Render();
                Raylib.EndDrawing();
            });
            game.WaitForHome();
            // As a player who has answered the rating question: its popup, due after five minutes of play, would
            // otherwise come up under the load overlay of a reload made straight from play, which only this loop does.
            PrefsSave.SAVE_RateUs = 1;
            double nextTrim = 30;
            for (int reload = 1; reload <= reloads; reload++)
            {
                int map = (reload - 1) % 4 + 1;
                PrefsSave.SAVE_LEVEL_GAME = map - 1;
                GameController.ins.LoadGame();
                try { game.StepUntil(() => Arrived(map), "Map" + map); }
                catch (InvalidOperationException e)
                {
                    errors.Add($"reload {reload}: {e.Message} ({Describe(runtime)})");
                    break;
                }
                // A little play in each, so its lights, particles and HUD all draw.
                for (int i = 0; i < 120; i++) game.Step();
                // What a long session holds, not what the collector has yet to sweep; and the C heap handed
                // back on the executable's own schedule.
                GC.Collect();
                GC.WaitForPendingFinalizers();
                if (clock.Elapsed.TotalSeconds >= nextTrim)
                {
                    NativeHeap.Trim();
                    nextTrim = clock.Elapsed.TotalSeconds + 30;
                }
                double rss = Soak.ResidentMegabytes(Environment.ProcessId) ?? 0;
                double anon = Soak.ResidentMegabytes(Environment.ProcessId, "RssAnon:") ?? 0;
                double extent = Soak.CHeapMegabytes(Environment.ProcessId) ?? 0;
                series.Add((clock.Elapsed.TotalSeconds, rss));
                heap.Add((clock.Elapsed.TotalSeconds, anon));
                cHeap.Add((clock.Elapsed.TotalSeconds, extent));
                Console.WriteLine($"reloads: {reload,3} (Map{map})  {clock.Elapsed.TotalSeconds,6:0}s  {rss,7:0.0} MB resident, {anon,7:0.0} MB of it heap, C heap {extent,5:0.0} MB");
            }
        }
        finally
        {
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }
        Soak.Summarise("reloads", series);
        Soak.Summarise("reloads heap", heap);
        Soak.Summarise("reloads C heap", cHeap, "size");
        Console.WriteLine($"reloads: {errors.Count} logged error(s)");
        foreach (var e in errors.Distinct().Take(20)) Console.WriteLine($"reloads:   {e}");
        return errors.Count == 0 ? 0 : 1;
    }

    /// <summary>What the game shows instead, for the report of a map that never came.</summary>
    static string Describe(Runtime runtime)
    {
        var flow = GameController.ins;
        string scenes = string.Join(", ", runtime.Scenes.Loaded.Select(s => s.Name));
        return $"scenes {scenes}; map controller in {flow.mapController?.GameObject.Scene?.Name ?? "none"}; " +
            $"player {(flow.playerMovement.GameObject.ActiveInHierarchy ? "active" : "inactive")}; " +
            $"load screen {(UIManager.ins.loadSceneUI.GameObject.ActiveInHierarchy ? "up" : "down")}";
    }

    /// <summary>The map is loaded and the player stands in it; a popup the session brings up (rating) may cover it.</summary>
    static bool Arrived(int map)
    {
        var flow = GameController.ins;
        return flow.mapController != null && flow.mapController.GameObject.Scene?.Name == "Map" + map
            && flow.playerMovement.GameObject.ActiveInHierarchy && !UIManager.ins.loadSceneUI.GameObject.ActiveInHierarchy;
    }
}
