using System.Diagnostics;
using System.Globalization;
using System.Text;
using Funfair.Engine.Rendering;

namespace Funfair.Bench.Scenes;

/// <summary>
/// The scene benchmark as a player gets it (<c>scenes --as-played</c>): each scene's walk shown through the game's
/// own window frame, held to the game's frame rate with the automatic picture settings watching every frame. Per
/// scene: the frames per second over all passes and over the last one (once the settings have settled), the 95th
/// percentile and the worst time between two frames, and the render scale the walk ran at, with each step it took.
/// </summary>
static class AsPlayed
{
    public static void Header()
    {
        Console.WriteLine($"  {"scene",-14} {"frames",6} {"fps",6} {"last",6} {"p95",7} {"worst",7} | scale (from 1, each step at its second)");
        Console.WriteLine($"  {"",-14} {"",6} {"",6} {"pass",6} {"ms",7} {"ms",7} |");
    }

    public static void Run(GameDriver game, BenchScene scene, int passes, RenderQuality quality)
    {
        int perPass = scene.Path == null ? BenchScene.StillFrames : (int)MathF.Ceiling(scene.Path.Duration * 60f);
        var gaps = new double[perPass * passes];
        var steps = new StringBuilder();
        float scale = quality.ActiveRenderScale;
        bool multisampled = quality.MultisamplingActive;
        long start = Stopwatch.GetTimestamp(), last = start, lastPass = start;
        for (int f = 0; f < gaps.Length; f++)
        {
            if (f == perPass * (passes - 1)) lastPass = last;
            if (scene.Path != null) game.Place(scene.Path.At(f % perPass / 60f));
            game.Step();
            long now = Stopwatch.GetTimestamp();
            gaps[f] = Seconds(now - last) * 1000;
            last = now;
            if (quality.ActiveRenderScale != scale || quality.MultisamplingActive != multisampled)
            {
                scale = quality.ActiveRenderScale;
                multisampled = quality.MultisamplingActive;
                steps.Append(CultureInfo.InvariantCulture, $" -> {scale:0.##}{(multisampled ? " msaa" : "")} @{Seconds(now - start):0.0}s");
            }
        }
        double fps = gaps.Length / Seconds(last - start);
        double lastFps = perPass / Seconds(last - lastPass);
        var sorted = gaps.OrderBy(g => g).ToArray();
        double p95 = sorted[Math.Min(sorted.Length - 1, (int)(0.95 * sorted.Length))];
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  {scene.Name,-14} {gaps.Length,6} {fps,6:0.0} {lastFps,6:0.0} {p95,7:0.00} {sorted[^1],7:0.00} | {(steps.Length == 0 ? "held" : steps.ToString().TrimStart())}, at the end {scale:0.##}"));
    }

    static double Seconds(long ticks) => ticks / (double)Stopwatch.Frequency;
}
