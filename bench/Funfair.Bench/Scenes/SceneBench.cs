using System.Diagnostics;
using System.Globalization;
using Funfair.Engine;
using Funfair.Engine.Rendering;
using Raylib_cs;

namespace Funfair.Bench.Scenes;

/// <summary>
/// Frame cost of the game's own scenes in a window opened with the game's own settings (only the wait for the
/// display is off, so the real cost shows): for each scene of <see cref="BenchScenes"/>, the mean and 95th
/// percentile frame time, where it goes (game logic, the 3D pass, the UI, the swap that waits for the driver),
/// the main thread's CPU against the other threads' (a software rasterizer's workers), and per frame the draw
/// calls, program switches, texture uploads and managed bytes allocated (over the walks after the first, which may
/// still allocate; with a single walk, over its last two thirds). Run under a virtual screen:
/// <c>xvfb-run -a -s "-screen 0 1920x1080x24" dotnet run -c Release --project bench/Funfair.Bench -- scenes [--size WxH] [--passes N] [--only NAME[,NAME...]] [--ads] [--as-played] [--scale S] [--alloc] [--shots]</c>.
/// With <c>--as-played</c> the frames are shown as the game's window shows them instead (held to the game's frame
/// rate, the automatic picture settings watching each frame), and each scene reports the rate the player got and
/// the render scale it ran at: what the automatic settings make of a busy machine. With <c>--alloc</c> each scene
/// also says where its steady frames allocate (<see cref="AllocSegments"/>), which behaviours start timed sequences
/// in them (<see cref="CoroutineCensus"/>) and, from the runtime's allocation samples, of which types. With
/// <c>--shots</c> the last walk leaves a picture every two seconds beside the first one.
/// </summary>
static class SceneBench
{
    struct Sample
    {
        public double Frame, Update, World, Ui, Swap, MainCpu;
        public long Draws, Switches, Uploads, Bytes;
    }

    /// <summary>Marks the moment the render phase reaches its order (systems are kept one per type, hence two).</summary>
    abstract class Mark : EngineSystem
    {
        public long At;
        public override void Render() => At = Stopwatch.GetTimestamp();
    }

    /// <summary>Right after the 3D pass.</summary>
    sealed class AfterWorld : Mark { public override int Order => 1; }

    /// <summary>Right before the UI.</summary>
    sealed class BeforeUi : Mark { public override int Order => 999; }

    public static int Run(string[] args)
    {
        int width = 1280, height = 720, passes = 3;
        HashSet<string>? only = null;
        float scale = 0f;
        bool ads = args.Contains("--ads");
        bool asPlayed = args.Contains("--as-played");
        bool alloc = args.Contains("--alloc");
        bool shots = args.Contains("--shots");
        for (int i = 0; i < args.Length - 1; i++)
        {
            if (args[i] == "--size")
            {
                var parts = args[i + 1].Split('x');
                width = int.Parse(parts[0], CultureInfo.InvariantCulture);
                height = int.Parse(parts[1], CultureInfo.InvariantCulture);
            }
            if (args[i] == "--passes") passes = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
            if (args[i] == "--only") only = new HashSet<string>(args[i + 1].Split(','), StringComparer.OrdinalIgnoreCase);
            if (args[i] == "--scale") scale = float.Parse(args[i + 1], CultureInfo.InvariantCulture);
        }

        Log.ToStandardError = false;
        var folder = Directory.CreateTempSubdirectory("funfair-scene-bench").FullName;
        Console.WriteLine($"scene benchmark: {width}x{height}, load before: {LoadAverage()}");
        try
        {
            // As played, the window is the game's own; otherwise nothing waits for the display.
            using var window = new WindowHost(new WindowOptions(width, height, false, "Funfair scene benchmark") { VSync = asPlayed });
            using var runtime = new Runtime();
            // The game asks for 60 frames per second; the benchmark draws as fast as it can instead (as played, the
            // window's own pacing holds it to the game's rate).
            Raylib.SetTargetFPS(0);
            if (!GlCounters.Install()) Console.WriteLine("  (GL call counts unavailable)");
            var afterWorld = new AfterWorld();
            var beforeUi = new BeforeUi();
            runtime.AddSystem(afterWorld);
            runtime.AddSystem(beforeUi);
            var times = new long[4];
            segments = alloc ? new AllocSegments(runtime) : null;
            Action frame = asPlayed ? () => Play(window, runtime) : () =>
            {
                segments?.Begin("frame start");
                runtime.Frame(GameDriver.FrameTime);
                Draw(runtime, times);
                segments?.End();
                if (segments is { Recording: true }) census.Look(runtime);
            };
            var game = new GameDriver(runtime, folder, ads, frame);
            Console.WriteLine($"  window {Screen.Width}x{Screen.Height}, {RendererLine()}");
            if (asPlayed) AsPlayed.Header();
            else
            {
                Console.WriteLine($"  {"scene",-8} {"frames",6} {"mean",7} {"p95",7} {"fps",5} | {"logic",6} {"3D",6} {"UI",6} {"swap",6} | {"main",6} {"others",6} | {"draws",5} {"progs",5} {"texup",5} {"B/frame",7}");
                Console.WriteLine($"  {"",-8} {"",6} {"ms",7} {"ms",7} {"",5} | {"ms",6} {"ms",6} {"ms",6} {"ms",6} | {"cpu ms",6} {"cpu ms",6} |");
            }
            foreach (var scene in BenchScenes.All)
            {
                scene.Reach(game);
                // A fixed render scale, as the options panel sets one (0: the game's own, automatic).
                if (scale > 0f) runtime.GetSystem<RenderSystem>().Quality.RenderScale = scale;
                if (only != null && !only.Remove(scene.Name)) continue;
                Screenshot(runtime, scene.Name);
                if (asPlayed)
                {
                    AsPlayed.Run(game, scene, passes, runtime.GetSystem<RenderSystem>().Quality);
                    continue;
                }
                var samples = new List<Sample>();
                var process = Process.GetCurrentProcess();
                double mainBefore = ThreadClock.Now();
                process.Refresh();
                var cpuBefore = process.TotalProcessorTime;
                AllocProbe.Listener? types = null;
                for (int pass = 0; pass < passes; pass++)
                {
                    // The first walk may still allocate; the others are the steady frames.
                    if (segments != null && pass == 1)
                    {
                        segments.Recording = true;
                        types = new AllocProbe.Listener();
                    }
                    Walk(game, scene, runtime, afterWorld, beforeUi, times, samples, shots && pass == passes - 1);
                }
                process.Refresh();
                double allCpu = (process.TotalProcessorTime - cpuBefore).TotalMilliseconds;
                double mainCpu = (ThreadClock.Now() - mainBefore) * 1000;
                Report(scene.Name, samples, passes, (allCpu - mainCpu) / samples.Count);
                if (segments != null)
                {
                    segments.Recording = false;
                    segments.Print(samples.Count - samples.Count / passes);
                    census.Print(samples.Count - samples.Count / passes);
                    types?.Dispose();
                    types?.Print();
                }
                // The scenes after the last one asked for need not be reached.
                if (only is { Count: 0 }) break;
            }
            Console.WriteLine($"  load after: {LoadAverage()}");
        }
        finally
        {
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }
        return 0;
    }

    static AllocSegments? segments;
    static readonly CoroutineCensus census = new();

    static void Walk(GameDriver game, BenchScene scene, Runtime runtime, Mark afterWorld, Mark beforeUi, long[] times, List<Sample> samples,
        bool shoot)
    {
        int frames = scene.Path == null ? BenchScene.StillFrames : (int)MathF.Ceiling(scene.Path.Duration * 60f);
        scene.EachWalk?.Invoke(game);
        for (int f = 0; f < frames; f++)
        {
            if (scene.Path != null) game.Place(scene.Path.At(f / 60f));
            // Pictures of what the last walk shows, to compare before and after a change to how a scene is drawn.
            if (shoot && f % 120 == 60) Screenshot(runtime, $"{scene.Name}-{f}");
            GlCounters.Reset();
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            double cpu = ThreadClock.Now();
            long start = Stopwatch.GetTimestamp();
            game.Step();
            var s = new Sample
            {
                Update = Ms(times[0] - start),
                World = Ms(afterWorld.At - times[0]),
                Ui = Ms(times[1] - beforeUi.At),
                Swap = Ms(times[2] - times[1]),
                Frame = Ms(times[2] - start),
                MainCpu = (ThreadClock.Now() - cpu) * 1000,
                Draws = GlCounters.DrawCalls,
                Switches = GlCounters.ProgramSwitches,
                Uploads = GlCounters.TextureUploads,
                Bytes = GC.GetAllocatedBytesForCurrentThread() - bytes,
            };
            samples.Add(s);
        }
    }

    /// <summary>A frame as the game's window shows it, over the path's fixed game time.</summary>
    static void Play(WindowHost window, Runtime runtime)
    {
        window.FixedFrameTime = GameDriver.FrameTime;
        window.Frame(runtime);
    }

    /// <summary>The window host's frame, with the moments between its parts written down.</summary>
    static void Draw(Runtime runtime, long[] times)
    {
        times[0] = Stopwatch.GetTimestamp();
        segments?.Mark("logic end");
        Raylib.BeginDrawing();
        segments?.Mark("begin drawing");
        runtime.Render();
        segments?.Mark("render end");
        Rlgl.DrawRenderBatchActive();
        times[1] = Stopwatch.GetTimestamp();
        segments?.Mark("batch flushed");
        Raylib.EndDrawing();
        times[2] = Stopwatch.GetTimestamp();
        segments?.Mark("swap");
    }

    /// <summary>What the scene shows as its timing starts, to look at: funfair-scene-NAME.png in the temporary folder.</summary>
    static void Screenshot(Runtime runtime, string name)
    {
        var path = Path.Combine(Path.GetTempPath(), $"funfair-scene-{name}.png");
        Raylib.BeginDrawing();
        runtime.Render();
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        Raylib.EndDrawing();
        Console.WriteLine($"  ({name} as timed: {path})");
    }

    static void Report(string name, List<Sample> samples, int passes, double othersCpu)
    {
        var frame = samples.Select(s => s.Frame).OrderBy(x => x).ToArray();
        double mean = frame.Average();
        double p95 = frame[Math.Min(frame.Length - 1, (int)(0.95 * frame.Length))];
        double Avg(Func<Sample, double> pick) => samples.Average(pick);
        // The first walk may still allocate (a first lookup, a batch for a new light set); later ones must not.
        // (Two thirds of two walks would hold half of the first.)
        var steady = samples.Skip(passes > 1 ? samples.Count / passes : samples.Count / 3).ToList();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  {name,-8} {samples.Count,6} {mean,7:0.00} {p95,7:0.00} {1000 / mean,5:0} | {Avg(s => s.Update),6:0.00} {Avg(s => s.World),6:0.00} {Avg(s => s.Ui),6:0.00} {Avg(s => s.Swap),6:0.00} | {Avg(s => s.MainCpu),6:0.00} {othersCpu,6:0.00} | {Avg(s => s.Draws),5:0.0} {Avg(s => s.Switches),5:0.0} {Avg(s => s.Uploads),5:0.00} {steady.Average(s => s.Bytes),7:0}"));
        int allocating = steady.Count(s => s.Bytes > 0);
        if (allocating > 0) Console.WriteLine($"  {"",-8} {allocating} of the last {steady.Count} frames allocated");
    }

    static string RendererLine() => WindowInfo.Describe();

    static string LoadAverage()
    {
        try { return string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3)); }
        catch (IOException) { return "unknown"; }
    }

    static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
