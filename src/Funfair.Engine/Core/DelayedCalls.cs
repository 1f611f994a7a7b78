namespace Funfair.Engine;

/// <summary>
/// Operations called after N seconds of scaled time. They keep counting while their behaviour's object is
/// inactive, freeze at time scale 0, and are dropped when the behaviour is destroyed.
/// </summary>
public sealed class DelayedCalls
{
    sealed class Call
    {
        public required Behaviour Owner;
        public required Action Action;
        public string? Name;
        public double DueAt;
        public bool Cancelled;
        public bool Taken;      // due this frame and out of the pending list
    }

    readonly Runtime runtime;
    readonly List<Call> calls = new();
    readonly List<Call> due = new();

    internal DelayedCalls(Runtime runtime) { this.runtime = runtime; }

    /// <summary>Calls waiting now.</summary>
    public int Count => calls.Count;

    internal void Add(Behaviour owner, Action action, string? name, float seconds) =>
        calls.Add(new Call { Owner = owner, Action = action, Name = name, DueAt = runtime.Clock.ScaledTime + Math.Max(0f, seconds) });

    internal void Cancel(Behaviour owner, string? name)
    {
        foreach (var c in calls)
            if (c.Owner == owner && (name == null || c.Name == name)) c.Cancelled = true;
        // A call due in this same frame but not run yet can still be called off by one that runs before it.
        foreach (var c in due)
            if (c.Owner == owner && (name == null || c.Name == name)) c.Cancelled = true;
    }

    internal bool IsPending(Behaviour owner, string name)
    {
        foreach (var c in calls) if (!c.Cancelled && c.Owner == owner && c.Name == name) return true;
        return false;
    }

    internal void Step()
    {
        if (calls.Count == 0) return;
        double now = runtime.Clock.ScaledTime + 1e-6;
        due.Clear();
        foreach (var c in calls)
            if (!c.Cancelled && !c.Owner.IsDestroyed && c.DueAt <= now) due.Add(c);
        foreach (var c in due) c.Taken = true;
        calls.RemoveAll(static c => c.Taken || c.Cancelled || c.Owner.IsDestroyed);
        for (int i = 0; i < due.Count; i++)
        {
            var c = due[i];
            if (c.Cancelled || c.Owner.IsDestroyed) continue;
            try { c.Action(); }
            catch (Exception e)
            {
                if (!runtime.RethrowExceptions) { Log.Error($"Delayed call of {c.Owner} failed: {e}"); continue; }
                // The fault leaves the frame; the calls due after it still run on the next one.
                Requeue(i + 1);
                throw;
            }
        }
        due.Clear();
    }

    void Requeue(int from)
    {
        for (int i = from; i < due.Count; i++)
        {
            due[i].Taken = false;
            calls.Add(due[i]);
        }
        due.Clear();
    }

    internal void Clear() => calls.Clear();
}
