using BenchmarkDotNet.Attributes;
using Funfair.Engine;

namespace Funfair.Bench;

/// <summary>
/// One headless frame of a HUD-sized canvas (150 graphics, 40 texts): layout, pointer routing with two held
/// fingers and a hovering mouse, button fades, fills and a flying icon. The budget is 1 ms with no allocation
/// in steady state; <see cref="FrameWithRelayout"/> also grows a popup every frame so every rectangle and the
/// texts inside it are laid out again. Drawing is timed in a window by <c>-- --ui-draw</c>.
/// </summary>
[MemoryDiagnoser]
public class UIBenchmark
{
    HeadlessHost host = null!;
    HudCanvas hud = null!;
    int frame;

    [GlobalSetup]
    public void Setup()
    {
        Log.ToStandardError = false;
        Funfair.Engine.Rendering.Screen.Width = 1920;
        Funfair.Engine.Rendering.Screen.Height = 1080;
        host = new HeadlessHost(rethrowExceptions: false);
        hud = HudCanvas.Build(host.Runtime);
        for (; frame < 240; frame++) { hud.Animate(frame); hud.Resize(frame); host.Step(); ArrangeTexts(); }
    }

    // What drawing would do first: texts whose rectangle changed arrange their glyphs again.
    void ArrangeTexts()
    {
        foreach (var t in hud.AllTexts) _ = t.LineCount;
    }

    [Benchmark]
    public void HudFrame()
    {
        hud.Animate(frame++);
        host.Step();
        ArrangeTexts();
    }

    [Benchmark]
    public void FrameWithRelayout()
    {
        hud.Animate(frame);
        hud.Resize(frame++);
        host.Step();
        ArrangeTexts();
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();
}
