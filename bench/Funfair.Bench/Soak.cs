using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Funfair.Engine.Input;

namespace Funfair.Bench;

/// <summary>
/// The long-run check: makes a random-input recording of a given length and seed, plays it in the game with a
/// window and then headless, and prints each run's resident memory over time and every error its log holds.
/// <code>
/// xvfb-run -a -s "-screen 0 1280x720x24" dotnet run --project bench/Funfair.Bench -c Release -- soak --frames 108000 --seed 7
/// </code>
/// <c>--reloads N</c> instead loads the maps N times over in a window (see <see cref="SoakReloads"/>).
/// Options: <c>--frames N</c> (default 36000, ten minutes at 60 frames a second), <c>--seed S</c>, <c>--every SECONDS</c>
/// between memory samples (default 30), <c>--only window|headless</c>, <c>--keep DIR</c> to leave the recording and
/// the data folders there, <c>--game Funfair.dll</c> to play a copy of the game (so a rebuild during a long run
/// cannot change the files under it). Build the game first (<c>dotnet build src/Funfair -c Release</c>).
/// </summary>
static class Soak
{
    const int Width = 1280, Height = 720;

    public static bool TryRun(string[] args)
    {
        if (args.Length == 0 || args[0] != "soak") return false;
        Environment.ExitCode = Run(args[1..]);
        return true;
    }

    static int Run(string[] args)
    {
        int frames = 36_000, seed = 7, every = 30;
        string? only = null, keep = null, game = null;
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            switch (args[i])
            {
                case "--frames": frames = int.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
                case "--seed": seed = int.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
                case "--every": every = int.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
                case "--only": only = args[i + 1]; break;
                case "--keep": keep = args[i + 1]; break;
                case "--game": game = args[i + 1]; break;
                case "--reloads": return SoakReloads.Run(int.Parse(args[i + 1], CultureInfo.InvariantCulture));
                default: Console.Error.WriteLine($"soak: unknown option {args[i]}"); return 2;
            }
        }
        game ??= FindGame();
        if (game == null)
        {
            Console.Error.WriteLine("soak: build the game first: dotnet build src/Funfair -c Release");
            return 1;
        }

        string work = keep ?? Directory.CreateTempSubdirectory("funfair-soak-").FullName;
        Directory.CreateDirectory(work);
        string replay = Path.Combine(work, $"random-{seed}.rec");
        WriteRandomReplay(replay, frames, seed);
        Console.WriteLine($"soak: {frames} frames of random input, seed {seed}, in {replay}");

        int failures = 0;
        if (only is null or "window")
        {
            if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
                Console.WriteLine("soak: no DISPLAY, so no window run (start it under xvfb-run)");
            else failures += RunGame("window", game, replay, frames, Path.Combine(work, "window"), [], every);
        }
        if (only is null or "headless")
            failures += RunGame("headless", game, replay, frames, Path.Combine(work, "headless"), ["--headless"], Math.Max(1, every / 10));
        if (keep == null) Directory.Delete(work, recursive: true);
        return failures == 0 ? 0 : 1;
    }

    /// <summary>The built game next to this repository's bench, or null when it has not been built.</summary>
    static string? FindGame()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (!File.Exists(Path.Combine(dir.FullName, "Funfair.sln"))) continue;
            string dll = Path.Combine(dir.FullName, "src", "Funfair", "bin", "Release", "net10.0", "Funfair.dll");
            return File.Exists(dll) ? dll : null;
        }
        return null;
    }

    /// <summary>
    /// A player who does not know the game: wanders the mouse, clicks and drags anywhere, walks, jumps, uses and
    /// presses Escape, each at random. The dev level keys stay out, so saved progress only moves through the game.
    /// </summary>
    static void WriteRandomReplay(string path, int frames, int seed)
    {
        var random = new Random(seed);
        var header = new InputRecordingHeader(seed, 1f / 60f, Width, Height);
        Key[] walkKeys = [Key.W, Key.A, Key.S, Key.D, Key.Up, Key.Left];
        Key[] tapKeys = [Key.E, Key.Space, Key.Q, Key.T, Key.F, Key.Escape, Key.Enter];
        var frame = new InputFrame();
        var target = new Vector2(Width / 2f, Height / 2f);
        frame.MousePosition = target;
        int buttonUntil = -1, tapUntil = -1;
        Key tapped = Key.None;
        var walkUntil = new Dictionary<Key, int>();

        using var writer = InputRecordingWriter.Create(path, header);
        for (int f = 0; f < frames; f++)
        {
            // The mouse drifts toward a target that jumps now and then, as a hand does.
            if (random.NextDouble() < 0.02) target = new Vector2(random.Next(Width), random.Next(Height));
            var before = frame.MousePosition;
            frame.MousePosition = Vector2.Lerp(before, target, 0.2f);
            frame.MouseDelta = frame.MousePosition - before;

            if (buttonUntil < f && frame.IsHeld(MouseButton.Left)) frame.SetHeld(MouseButton.Left, false);
            else if (buttonUntil < f && random.NextDouble() < 0.03)
            {
                frame.SetHeld(MouseButton.Left, true);
                // Mostly taps, sometimes a held drag.
                buttonUntil = f + (random.NextDouble() < 0.8 ? random.Next(1, 6) : random.Next(20, 120));
            }
            frame.Pointers.Clear();
            if (frame.IsHeld(MouseButton.Left)) frame.Pointers.Add((0, frame.MousePosition));

            foreach (var key in walkKeys)
            {
                bool held = walkUntil.TryGetValue(key, out int until) && until >= f;
                if (!held && random.NextDouble() < 0.004) walkUntil[key] = f + random.Next(30, 240);
                if (held) frame.Keys.Add(key); else frame.Keys.Remove(key);
            }
            if (tapped != Key.None && tapUntil < f)
            {
                frame.Keys.Remove(tapped);
                tapped = Key.None;
            }
            else if (tapped == Key.None && random.NextDouble() < 0.01)
            {
                tapped = tapKeys[random.Next(tapKeys.Length)];
                frame.Keys.Add(tapped);
                tapUntil = f + random.Next(1, 10);
            }
            writer.WriteFrame(frame);
        }
    }

    /// <summary>Plays the recording in one game process and reports its memory and errors; returns 1 on a fault.</summary>
    static int RunGame(string label, string game, string replay, int frames, string data, string[] extra, int every)
    {
        Directory.CreateDirectory(data);
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        // The window hands the controls to the player once a replay ends, so the run is told where to stop.
        foreach (var a in (string[])[game, "--data-dir", data, "--replay", replay, "--frames", frames.ToString(CultureInfo.InvariantCulture), .. extra]) start.ArgumentList.Add(a);
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        // Drained on their own threads so a chatty run never blocks on a full pipe.
        var stderr = process.StandardError.ReadToEndAsync();
        var stdout = process.StandardOutput.ReadToEndAsync();
        var series = new List<(double Seconds, double Megabytes)>();
        var anonymous = new List<(double Seconds, double Megabytes)>();
        var cHeap = new List<(double Seconds, double Megabytes)>();
        Console.WriteLine($"{label}: pid {process.Id}");
        while (!process.WaitForExit(every * 1000))
        {
            double? rss = ResidentMegabytes(process.Id), anon = ResidentMegabytes(process.Id, "RssAnon:");
            double? extent = CHeapMegabytes(process.Id);
            if (rss == null || anon == null || extent == null) continue;
            series.Add((clock.Elapsed.TotalSeconds, rss.Value));
            anonymous.Add((clock.Elapsed.TotalSeconds, anon.Value));
            cHeap.Add((clock.Elapsed.TotalSeconds, extent.Value));
            Console.WriteLine($"{label}: {clock.Elapsed.TotalSeconds,7:0}s  {rss.Value,7:0.0} MB resident, {anon.Value,7:0.0} MB of it heap, C heap {extent.Value,5:0.0} MB");
        }
        stdout.Wait();
        string log = File.Exists(Path.Combine(data, "funfair.log")) ? File.ReadAllText(Path.Combine(data, "funfair.log")) : stderr.Result;
        var lines = log.Split('\n');
        var errors = lines.Where(l => l.StartsWith("[error]", StringComparison.Ordinal)).ToList();
        string stopped = lines.LastOrDefault(l => l.Contains("stopped after", StringComparison.Ordinal)) ?? "(no closing line)";
        string finished = lines.FirstOrDefault(l => l.Contains("replay finished", StringComparison.Ordinal)) ?? "(replay did not finish)";

        Console.WriteLine($"{label}: exit {process.ExitCode} after {clock.Elapsed.TotalMinutes:0.0} min; {finished.Trim()}; {stopped.Trim()}");
        Summarise(label, series);
        // The heap alone: the rest is shared libraries' pages, which come and go with what the machine caches.
        Summarise(label + " heap", anonymous);
        // The C allocator's main heap as laid out, used or not: a heap that keeps growing is one that spreads.
        Summarise(label + " C heap", cHeap, "size");
        Console.WriteLine($"{label}: {errors.Count} logged error(s)");
        foreach (var e in errors.Distinct().Take(20)) Console.WriteLine($"{label}:   {e}");
        return process.ExitCode != 0 || errors.Count > 0 ? 1 : 0;
    }

    /// <summary>
    /// Growth after the first minute, the figure the memory budget is written against. A window run hands freed
    /// C-heap pages back every 30 s, so single samples saw up and down; each end is the median of five samples
    /// (the first five from the first minute on, and the last five).
    /// </summary>
    internal static void Summarise(string label, List<(double Seconds, double Megabytes)> series, string measure = "resident")
    {
        if (series.Count == 0) return;
        var settledSamples = series.Where(s => s.Seconds >= 60).Take(5).ToList();
        if (settledSamples.Count == 0) settledSamples = series.Take(5).ToList();
        var lastSamples = series.TakeLast(Math.Min(5, series.Count)).ToList();
        double settled = Median(settledSamples), last = Median(lastSamples);
        double peak = series.Max(s => s.Megabytes);
        double growth = Math.Round((last - settled) / settled * 100, 1);
        Console.WriteLine($"{label}: {measure} {settled:0.0} MB from {settledSamples[0].Seconds:0}s, {last:0.0} MB at the end " +
            $"({lastSamples[^1].Seconds:0}s) ({growth:+0.0;-0.0;0.0}%), peak {peak:0.0} MB");
    }

    static double Median(List<(double Seconds, double Megabytes)> samples)
    {
        var sorted = samples.Select(s => s.Megabytes).Order().ToList();
        return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
    }

    /// <summary>
    /// The size of the C allocator's main heap (the <c>[heap]</c> mapping), in megabytes: where the main thread's
    /// C memory lives, the GL driver's among it, used or freed (worker threads' own heaps are not in it). Zero
    /// before the heap exists; null when the process has gone.
    /// </summary>
    internal static double? CHeapMegabytes(int pid)
    {
        try
        {
            foreach (var line in File.ReadLines($"/proc/{pid}/maps"))
            {
                if (!line.EndsWith("[heap]", StringComparison.Ordinal)) continue;
                var range = line[..line.IndexOf(' ')].Split('-');
                long from = long.Parse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
                long to = long.Parse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
                return (to - from) / 1048576.0;
            }
            return 0;
        }
        catch (IOException) { return null; }
    }

    /// <summary>A size line of the process's status (resident size by default), in megabytes.</summary>
    internal static double? ResidentMegabytes(int pid, string field = "VmRSS:")
    {
        try
        {
            foreach (var line in File.ReadLines($"/proc/{pid}/status"))
                if (line.StartsWith(field, StringComparison.Ordinal))
                    return double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) / 1024;
        }
        catch (IOException) { }
        return null;
    }
}
