/*
 * Runs a benchmark's headless frame outside the harness to show what it allocates. TryRun sets up
 * the scene, warms it up, then times five windows while a Listener tallies the runtime's sampled
 * allocations by type and a CoroutineCensus looks after every frame. The per-window figure counts
 * this thread only, while the listener hears the whole process.
 */
using System.Diagnostics.Tracing;
using Funfair.Engine;

namespace Funfair.Bench;

/// <summary>
/// Which types a steady frame allocates: <c>alloc-probe map1|training [frames]</c> runs the headless frame of a
/// benchmark and tallies the runtime's allocation samples (one about every 100 KB) by type.
/// </summary>
internal static class AllocProbe
{
    public static bool TryRun(string[] args)
    {
        if (args.Length == 0 || args[0] != "alloc-probe") return false;
        string what = args.Length > 1 ? args[1] : "map1";
        int frames = args.Length > 2 ? int.Parse(args[2]) : 20000;
        Action frame;
        Action cleanup;
        // Any name other than training, even a misspelt one, runs map1.
        if (what == "training")
        {
            var bench = new TrainingRoomBenchmark();
            bench.Setup();
            frame = bench.Frame;
            cleanup = bench.Cleanup;
        }
        else
        {
            var bench = new Map1Benchmark();
            bench.SetupFrame();
            frame = bench.Frame;
            cleanup = bench.CheckStillDriving;
        }
        // Warm-up comes before the listener exists, so setup and first-frame allocations stay out
        // of the tally.
        for (int i = 0; i < 600; i++) frame();
        using var listener = new Listener();
        var census = new CoroutineCensus();
        for (int w = 0; w < 5; w++)
        {
            long start = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < frames / 5; i++)
            {
                frame();
                census.Look(Runtime.Current);
            }
            Console.WriteLine($"window {w}: {(GC.GetAllocatedBytesForCurrentThread() - start) / (double)(frames / 5):0.#} B a frame");
        }
        listener.Print();
        census.Print(frames);
        // Runs after the printing because map1's cleanup throws if the ride stopped, and the
        // figures are out by then.
        cleanup();
        return true;
    }

    internal sealed class Listener : EventListener
    {
        /// <summary>
        /// Initialised before the base constructor, which may already call OnEventSourceCreated.
        /// </summary>
        readonly Dictionary<string, long> bytes = new();
        readonly object gate = new();

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            if (e.EventName != "GCAllocationTick_V4" || e.Payload == null) return;
            int t = e.PayloadNames!.IndexOf("TypeName");
            int a = e.PayloadNames.IndexOf("AllocationAmount64");
            string type = e.Payload[t]?.ToString() ?? "?";
            long amount = Convert.ToInt64(e.Payload[a]);
            // A sample's whole amount goes to the type that tripped it, so totals are estimates;
            // the lock covers events raised on other threads.
            lock (gate) bytes[type] = bytes.GetValueOrDefault(type) + amount;
        }

        public void Print()
        {
            lock (gate)
                foreach (var kv in bytes.OrderByDescending(kv => kv.Value).Take(40)) Console.WriteLine($"{kv.Value,12} {kv.Key}");
        }
    }
}
