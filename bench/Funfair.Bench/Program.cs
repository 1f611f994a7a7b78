using BenchmarkDotNet.Running;

namespace Funfair.Bench;

static class Program
{
    static void Main(string[] args)
    {
        if (LookSheets.TryRun(args)) return;
        if (UIDrawTiming.TryRun(args)) return;
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
