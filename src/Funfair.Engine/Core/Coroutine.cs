using System.Collections;

namespace Funfair.Engine;

/// <summary>Something a timed sequence can yield to wait on; it resumes once <see cref="KeepWaiting"/> is false.</summary>
public interface IYieldWait
{
    /// <summary>True while the sequence must go on waiting.</summary>
    bool KeepWaiting { get; }
}

/// <summary>Waits N seconds of scaled time (frozen while the time scale is 0).</summary>
public sealed class WaitForSeconds
{
    /// <summary>A wait of <paramref name="seconds"/> of scaled time.</summary>
    public WaitForSeconds(float seconds) { Seconds = seconds; }
    /// <summary>Seconds of scaled time to wait.</summary>
    public float Seconds { get; }
}

/// <summary>Waits N seconds of real time, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime
{
    /// <summary>A wait of <paramref name="seconds"/> of real time.</summary>
    public WaitForSecondsRealtime(float seconds) { Seconds = seconds; }
    /// <summary>Seconds of real time to wait.</summary>
    public float Seconds { get; }
}

/// <summary>Waits until the condition holds (checked once per frame).</summary>
public sealed class WaitUntil : IYieldWait
{
    readonly Func<bool> condition;
    /// <summary>A wait that ends once <paramref name="condition"/> holds.</summary>
    public WaitUntil(Func<bool> condition) { this.condition = condition; }
    /// <summary>True until the condition holds.</summary>
    public bool KeepWaiting => !condition();
}

/// <summary>Waits while the condition holds (checked once per frame).</summary>
public sealed class WaitWhile : IYieldWait
{
    readonly Func<bool> condition;
    /// <summary>A wait that ends once <paramref name="condition"/> no longer holds.</summary>
    public WaitWhile(Func<bool> condition) { this.condition = condition; }
    /// <summary>True while the condition holds.</summary>
    public bool KeepWaiting => condition();
}

/// <summary>
/// A running timed sequence. Yield <c>null</c> for one frame, a <see cref="WaitForSeconds"/>,
/// <see cref="WaitForSecondsRealtime"/>, <see cref="IYieldWait"/>, another <see cref="Coroutine"/> (waits for it
/// to finish) or a nested <see cref="IEnumerator"/> (runs it inline).
/// </summary>
public sealed class Coroutine : IYieldWait
{
    // The routine running now; the ones it was nested in wait below it. Most sequences never nest, and a stack of
    // their own would be two more objects for every sequence started (a bumper-car crash starts three).
    IEnumerator? top;
    Stack<IEnumerator>? below;
    internal double resumeScaled = double.NegativeInfinity;
    internal double resumeReal = double.NegativeInfinity;
    internal IYieldWait? waitOn;
    internal int startedFrame;

    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        top = routine;
    }

    /// <summary>The routine that resumes next; null once every routine has ended.</summary>
    internal IEnumerator? Top => top;

    /// <summary>The routine the sequence was started with.</summary>
    internal IEnumerator? Outermost => below is { Count: > 0 } ? below.Last() : top;

    internal void Push(IEnumerator nested)
    {
        if (top != null) (below ??= new()).Push(top);
        top = nested;
    }

    internal void Pop() => top = below is { Count: > 0 } ? below.Pop() : null;

    /// <summary>The behaviour that started the sequence; it ends with it.</summary>
    public Behaviour Owner { get; }
    /// <summary>False once the sequence has finished or was stopped.</summary>
    public bool IsRunning { get; private set; } = true;
    bool IYieldWait.KeepWaiting => IsRunning;

    /// <summary>Ends the sequence; it never resumes.</summary>
    public void Stop()
    {
        IsRunning = false;
        top = null;
        below?.Clear();
        waitOn = null;
    }
}

/// <summary>Steps every timed sequence once per frame, after the per-frame steps.</summary>
public sealed class CoroutineRunner
{
    readonly Runtime runtime;
    readonly List<Coroutine> running = new();

    internal CoroutineRunner(Runtime runtime) { this.runtime = runtime; }

    /// <summary>Sequences running now.</summary>
    public int Count => running.Count;

    internal Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        var co = new Coroutine(owner, routine) { startedFrame = runtime.Clock.FrameCount };
        if (!owner.GameObject.ActiveInHierarchy || owner.IsDestroyed)
        {
            // A sequence cannot start on an inactive object: it would be ended by the deactivation anyway.
            Log.Warning($"Timed sequence not started: {owner} is inactive.");
            co.Stop();
            return co;
        }
        running.Add(co);
        Advance(co);
        return co;
    }

    internal void StopAll(Behaviour owner)
    {
        foreach (var co in running) if (co.Owner == owner) co.Stop();
    }

    internal void StopAllOn(GameObject go)
    {
        foreach (var co in running) if (co.Owner.GameObject == go) co.Stop();
    }

    /// <summary>Resumes every sequence whose wait is over.</summary>
    internal void Step()
    {
        int count = running.Count;
        try
        {
            for (int i = 0; i < count; i++)
            {
                var co = running[i];
                if (!co.IsRunning || co.startedFrame == runtime.Clock.FrameCount) continue;
                if (runtime.Clock.ScaledTime + 1e-6 < co.resumeScaled) continue;
                if (runtime.Clock.RealTime + 1e-6 < co.resumeReal) continue;
                if (co.waitOn != null)
                {
                    if (co.waitOn.KeepWaiting) continue;
                    co.waitOn = null;
                }
                Advance(co);
            }
        }
        finally { running.RemoveAll(static c => !c.IsRunning); }
    }

    void Advance(Coroutine co)
    {
        co.resumeScaled = double.NegativeInfinity;
        co.resumeReal = double.NegativeInfinity;
        while (co.IsRunning && co.Top is { } top)
        {
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                // Ended either way: a sequence that threw is never resumed half-way through.
                co.Stop();
                if (runtime.RethrowExceptions) throw;
                Log.Error($"Timed sequence of {co.Owner} failed: {e}");
                return;
            }
            if (!co.IsRunning) return;
            if (!moved)
            {
                co.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    return;
                case WaitForSeconds w:
                    co.resumeScaled = runtime.Clock.ScaledTime + w.Seconds;
                    return;
                case WaitForSecondsRealtime w:
                    co.resumeReal = runtime.Clock.RealTime + w.Seconds;
                    return;
                case IEnumerator nested:
                    co.Push(nested);
                    continue;
                case IYieldWait wait:
                    if (wait.KeepWaiting) { co.waitOn = wait; return; }
                    // Already satisfied: it still costs one frame, as every wait does.
                    return;
                default:
                    return;
            }
        }
        if (co.Top == null) co.Stop();
    }

    internal void Clear()
    {
        foreach (var co in running) co.Stop();
        running.Clear();
    }
}
