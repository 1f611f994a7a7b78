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
        if (Soak.TryRun(args)) return;
        if (LookSheets.TryRun(args)) return;
        if (UIDrawTiming.TryRun(args)) return;
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
