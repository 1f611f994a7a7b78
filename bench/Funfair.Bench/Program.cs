using BenchmarkDotNet.Running;

namespace Funfair.Bench;

static class Program
{
    static void Main(string[] args)
    {
        // The renderer's measurement needs a window and times frames itself.
        if (args.Length > 0 && args[0] == "render")
        {
            Environment.ExitCode = RenderBench.Run(args[1..]);
            return;
        }
        if (args.Length > 0 && args[0] == "scenes")
        {
            Environment.ExitCode = Scenes.SceneBench.Run(args[1..]);
            return;
        }
        if (args.Length > 0 && args[0] == "training-room-alloc")
        {
            // Allocation over time: the cans and fence pieces settle and their bodies sleep within two minutes.
            var bench = new TrainingRoomBenchmark();
            bench.Setup();
            for (int w = 0; w < 14; w++) Console.WriteLine($"{(w + 1) * 10} s: {bench.AllocatedOver(600) / 600.0:0.#} bytes a frame");
            bench.Cleanup();
            return;
        }
        if (AllocProbe.TryRun(args)) return;
        if (NavigationBenchmark.TryRun(args)) return;
        if (Soak.TryRun(args)) return;
        if (LookSheets.TryRun(args)) return;
        if (UIDrawTiming.TryRun(args)) return;
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
