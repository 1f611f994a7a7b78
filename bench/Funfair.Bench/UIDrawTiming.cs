using System.Diagnostics;
using Funfair.Engine;
using Funfair.Engine.Rendering;
using Raylib_cs;

namespace Funfair.Bench;

/// <summary>
/// Times drawing the HUD canvas in a real window (<c>-- --ui-draw [frames]</c>, under a virtual screen on a
/// headless machine): the frame step, the UI draw including the GL submission, and the whole frame with the
/// buffer swap, plus the bytes allocated over the measured frames. BenchmarkDotNet cannot host a window, so
/// this is a plain timed loop after a warm-up.
/// </summary>
static class UIDrawTiming
{
    public static bool TryRun(string[] args)
    {
        if (args.Length < 1 || args[0] != "--ui-draw") return false;
        int frames = args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 600;
        Run(frames);
        return true;
    }

    static void Run(int frames)
    {
        Log.ToStandardError = false;
        using var window = new WindowHost(new WindowOptions(1280, 720, false, "ui-draw") { VSync = false });
        using var runtime = new Runtime();
        Raylib.SetTargetFPS(0);
        var hud = HudCanvas.Build(runtime);
        int frame = 0;
        for (; frame < 180; frame++) Step(runtime, hud, frame, out _, out _, out _);

        var step = new double[frames];
        var draw = new double[frames];
        var whole = new double[frames];
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++, frame++) Step(runtime, hud, frame, out step[i], out draw[i], out whole[i]);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Console.WriteLine($"HUD canvas: {HudCanvas.Graphics} graphics, {HudCanvas.Texts} texts, {Screen.Width}x{Screen.Height}, {frames} frames");
        Report("frame step (layout, routing, behaviours)", step);
        Report("UI draw (quads to the GL batch, flushed)", draw);
        Report("whole frame (with clear and swap)", whole);
        Console.WriteLine($"allocated over the measured frames: {allocated} bytes");
    }

    static void Step(Runtime runtime, HudCanvas hud, int frame, out double step, out double draw, out double whole)
    {
        long t0 = Stopwatch.GetTimestamp();
        hud.Animate(frame);
        runtime.Frame(1f / 60f);
        long t1 = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Raylib_cs.Color(20, 18, 30, 255));
        long t2 = Stopwatch.GetTimestamp();
        runtime.Render();
        Rlgl.DrawRenderBatchActive();
        long t3 = Stopwatch.GetTimestamp();
        Raylib.EndDrawing();
        long t4 = Stopwatch.GetTimestamp();
        step = Ms(t1 - t0);
        draw = Ms(t3 - t2);
        whole = Ms(t4 - t0);
    }

    static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    static void Report(string what, double[] ms)
    {
        var sorted = ms.OrderBy(x => x).ToArray();
        double P(double q) => sorted[Math.Min(sorted.Length - 1, (int)(q * sorted.Length))];
        Console.WriteLine($"{what,-44} mean {ms.Average():0.000} ms  median {P(0.5):0.000}  p95 {P(0.95):0.000}  max {sorted[^1]:0.000}");
    }
}
