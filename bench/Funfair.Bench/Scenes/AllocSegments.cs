using Funfair.Engine;

namespace Funfair.Bench.Scenes;

/// <summary>
/// Where a scene's frame allocates (<c>scenes --alloc</c>): probe systems at orders between the engine's own
/// systems read the main thread's allocated bytes in every phase, so each stretch between two probes (the systems
/// of that order range, or the behaviours' steps that run before a phase's first probe) is charged with what it
/// allocated; the host's begin and end of drawing (the swap) are charged as their own stretches.
/// </summary>
sealed class AllocSegments
{
    // Between the engine's systems: input -1000, capture -990, bindings -980, cameras/physics/tweens -100,
    // rendering 0, animators 100, particles 110, audio 500, UI and preferences 1000.
    static readonly int[] Orders = { -1001, -995, -985, -150, -50, 50, 105, 115, 550, 1001 };

    // Keyed by the stretch's two ends, so that the tally itself allocates nothing once its tables have grown.
    readonly Dictionary<(string From, string To), (long Bytes, int Frames)> stretches = new();
    readonly Dictionary<(string From, string To), long> thisFrame = new();
    long last;
    string lastName = "frame start";
    public bool Recording;

    public AllocSegments(Runtime runtime)
    {
        for (int i = 0; i < Orders.Length; i++) runtime.AddSystem(Probe.Make(i, Orders[i], this));
    }

    /// <summary>Starts a frame's tally.</summary>
    public void Begin(string name)
    {
        thisFrame.Clear();
        last = GC.GetAllocatedBytesForCurrentThread();
        lastName = name;
    }

    /// <summary>Charges the bytes since the last mark to the stretch that ended here.</summary>
    public void Mark(string name)
    {
        long now = GC.GetAllocatedBytesForCurrentThread();
        long bytes = now - last;
        var key = (lastName, name);
        if (bytes > 0) thisFrame[key] = thisFrame.GetValueOrDefault(key) + bytes;
        // A table's growth must not count against the next stretch.
        last = GC.GetAllocatedBytesForCurrentThread();
        lastName = name;
    }

    public void End()
    {
        Mark("frame end");
        if (!Recording) return;
        foreach (var (key, bytes) in thisFrame)
        {
            var old = stretches.GetValueOrDefault(key);
            stretches[key] = (old.Bytes + bytes, old.Frames + 1);
        }
    }

    public void Print(int frames)
    {
        foreach (var (key, v) in stretches.OrderByDescending(kv => kv.Value.Bytes))
            Console.WriteLine($"    {v.Bytes / (double)frames,8:0.0} B/frame in {v.Frames,5} frames: {key.From} .. {key.To}");
        stretches.Clear();
    }

    abstract class Probe : EngineSystem
    {
        AllocSegments owner = null!;
        int order;
        public override int Order => order;

        public static Probe Make(int index, int order, AllocSegments owner)
        {
            // The runtime keeps one system per type.
            Probe p = index switch
            {
                0 => new P0(), 1 => new P1(), 2 => new P2(), 3 => new P3(), 4 => new P4(),
                5 => new P5(), 6 => new P6(), 7 => new P7(), 8 => new P8(), _ => new P9(),
            };
            p.owner = owner;
            p.order = order;
            p.names = Phases.Select(phase => $"{phase}@{order}").ToArray();
            return p;
        }

        static readonly string[] Phases = { "frameStart", "fixed", "afterFixed", "update", "late", "endOfFrame", "render" };
        // Built once: a name made in the phase would be charged to the stretch it ends.
        string[] names = null!;
        public override void FrameStart() => owner.Mark(names[0]);
        public override void FixedStep(float dt) => owner.Mark(names[1]);
        public override void AfterFixedSteps() => owner.Mark(names[2]);
        public override void Update() => owner.Mark(names[3]);
        public override void LateUpdate() => owner.Mark(names[4]);
        public override void EndOfFrame() => owner.Mark(names[5]);
        public override void Render() => owner.Mark(names[6]);
    }

    sealed class P0 : Probe { }
    sealed class P1 : Probe { }
    sealed class P2 : Probe { }
    sealed class P3 : Probe { }
    sealed class P4 : Probe { }
    sealed class P5 : Probe { }
    sealed class P6 : Probe { }
    sealed class P7 : Probe { }
    sealed class P8 : Probe { }
    sealed class P9 : Probe { }
}
