using System.Reflection;
using Funfair.Engine;

namespace Funfair.Bench;

/// <summary>
/// Which behaviours start timed sequences in steady frames: each one started costs the sequence, its stack and the
/// routine's own state, so a steady frame should start none. Call <see cref="Look"/> after every frame.
/// </summary>
internal sealed class CoroutineCensus
{
    static readonly FieldInfo Running = typeof(CoroutineRunner).GetField("running", BindingFlags.NonPublic | BindingFlags.Instance)!;
    readonly Dictionary<(Type Owner, Type Routine), int> started = new();

    public void Look(Runtime runtime)
    {
        var running = (List<Coroutine>)Running.GetValue(runtime.Coroutines)!;
        int frame = runtime.Clock.FrameCount;
        foreach (var co in running)
        {
            if (co.startedFrame != frame || co.Outermost is not { } routine) continue;
            var key = (co.Owner.GetType(), routine.GetType());
            started[key] = started.GetValueOrDefault(key) + 1;
        }
    }

    public void Print(int frames)
    {
        foreach (var (key, count) in started.OrderByDescending(kv => kv.Value))
            Console.WriteLine($"    {count,6} started in {frames} frames: {key.Owner.Name} {key.Routine.Name}");
        started.Clear();
    }
}
