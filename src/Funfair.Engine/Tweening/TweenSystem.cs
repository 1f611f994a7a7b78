namespace Funfair.Engine.Tweening;

/// <summary>
/// Steps every running tween once a frame, after the behaviours' per-frame steps, timed sequences and delayed
/// calls, and before the late steps. Tweens ignore their objects' activity, are killed when their target object is
/// destroyed, and come from a pool so that a running game makes no garbage for them.
/// </summary>
public sealed class TweenSystem : EngineSystem
{
    readonly List<TweenCore?> running = new();
    int holes;
    readonly Stack<TweenCore> pool = new();
    readonly List<TweenCore> killed = new();
    // How many live tweens (nested ones included) aim at each object, so most destructions cost one lookup.
    readonly Dictionary<GameObject, int> targets = new();

    /// <summary>Tweens run before animators, agents and cameras, which take later slots.</summary>
    public override int Order => -100;

    /// <summary>The ease a new tween gets unless it sets its own.</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>The system of the current runtime.</summary>
    public static TweenSystem Current => Runtime.Current.GetSystem<TweenSystem>();

    /// <summary>Top-level tweens and sequences still alive (playing or paused).</summary>
    public int ActiveCount => running.Count - holes;

    /// <summary>Cores waiting in the pool for reuse.</summary>
    public int PooledCount => pool.Count;

    internal TweenCore Create(TweenKind kind, float duration)
    {
        var c = pool.Count > 0 ? pool.Pop() : new TweenCore();
        c.system = this;
        c.kind = kind;
        c.duration = float.IsFinite(duration) ? Math.Max(0f, duration) : 0f;
        c.ease = DefaultEase;
        c.overshoot = Easing.DefaultOvershoot;
        c.autoKill = true;
        c.playing = true;
        c.alive = true;
        c.slot = running.Count;
        running.Add(c);
        return c;
    }

    /// <inheritdoc/>
    public override void Update()
    {
        var clock = Runtime.Current.Clock;
        float scaled = clock.DeltaTime, unscaled = clock.UnscaledDeltaTime;
        // Tweens made during this pass (by completion callbacks) start stepping next frame.
        int n = running.Count;
        for (int i = 0; i < n; i++)
        {
            var c = running[i];
            if (c == null) continue;
            try { c.Step(c.realtime ? unscaled : scaled); }
            catch (Exception e) when (!Runtime.Current.RethrowExceptions)
            {
                // One broken setter must not stall every tween after it, frame after frame.
                Log.Error($"A tween failed and was killed: {e}");
                Kill(c);
            }
        }
        Compact();
        Recycle();
    }

    // ---- killing ----

    internal void Kill(TweenCore c)
    {
        if (!c.alive) return;
        MarkDead(c);
        if (c.slot >= 0)
        {
            running[c.slot] = null;
            c.slot = -1;
            holes++;
        }
        killed.Add(c);
        TweenCore.Call(c.onKill);
    }

    void MarkDead(TweenCore c)
    {
        c.alive = false;
        c.version++;
        Untrack(c.targetObject);
        foreach (var child in c.children) MarkDead(child);
    }

    /// <summary>Takes a fresh top-level tween out of the running list so a sequence can drive it.</summary>
    internal void Adopt(TweenCore sequence, TweenCore child, double at)
    {
        if (child.slot >= 0)
        {
            running[child.slot] = null;
            child.slot = -1;
            holes++;
        }
        sequence.AddChild(child, at);
    }

    /// <summary>Kills (or completes, then kills) every top-level tween that <paramref name="match"/> picks.</summary>
    internal int KillWhere<TState>(TState state, Func<TweenCore, TState, bool> match, bool complete)
    {
        int hits = 0;
        int n = running.Count;
        for (int i = 0; i < n && i < running.Count; i++)
        {
            var c = running[i];
            if (c == null || !match(c, state)) continue;
            hits++;
            if (complete) c.Complete();
            Kill(c);
        }
        return hits;
    }

    /// <summary>True when a top-level tween that <paramref name="match"/> picks is alive.</summary>
    internal bool Any<TState>(TState state, Func<TweenCore, TState, bool> match)
    {
        foreach (var c in running)
            if (c != null && match(c, state)) return true;
        return false;
    }

    internal int ForEach<TState>(TState state, Func<TweenCore, TState, bool> match, Action<TweenCore> action)
    {
        int hits = 0;
        int n = running.Count;
        for (int i = 0; i < n && i < running.Count; i++)
        {
            var c = running[i];
            if (c == null || !match(c, state)) continue;
            hits++;
            action(c);
        }
        return hits;
    }

    // ---- targets ----

    internal void SetTarget(TweenCore c, object? target)
    {
        Untrack(c.targetObject);
        c.target = target;
        c.targetObject = target switch
        {
            GameObject go => go,
            Component comp => comp.GameObject,
            Transform tr => tr.GameObject,
            _ => null,
        };
        if (c.targetObject != null)
            targets[c.targetObject] = targets.GetValueOrDefault(c.targetObject) + 1;
    }

    void Untrack(GameObject? go)
    {
        if (go == null || !targets.TryGetValue(go, out int n)) return;
        if (n <= 1) targets.Remove(go);
        else targets[go] = n - 1;
    }

    /// <summary>A destroyed target ends its tweens without completing them; inside a sequence it just goes quiet.</summary>
    public override void OnObjectDestroyed(GameObject obj)
    {
        if (!targets.ContainsKey(obj)) return;
        int n = running.Count;
        for (int i = 0; i < n && i < running.Count; i++)
        {
            var c = running[i];
            if (c == null) continue;
            if (c.targetObject == obj) Kill(c);
            else if (c.IsSequence) Mute(c, obj);
        }
    }

    static void Mute(TweenCore sequence, GameObject obj)
    {
        foreach (var c in sequence.children)
        {
            if (c.targetObject == obj) c.muted = true;
            if (c.IsSequence) Mute(c, obj);
        }
    }

    // ---- bookkeeping ----

    void Compact()
    {
        if (holes == 0) return;
        int w = 0;
        for (int r = 0; r < running.Count; r++)
        {
            var c = running[r];
            if (c == null) continue;
            c.slot = w;
            running[w++] = c;
        }
        running.RemoveRange(w, running.Count - w);
        holes = 0;
    }

    // A killed core goes back to the pool only after the frame's pass, so nothing still walking it sees it reused.
    void Recycle()
    {
        for (int i = 0; i < killed.Count; i++)
        {
            var c = killed[i];
            c.Reset();
            pool.Push(c);
        }
        killed.Clear();
    }

    internal void ReturnToPool(TweenCore c) => pool.Push(c);

    /// <inheritdoc/>
    public override void Shutdown()
    {
        running.Clear();
        killed.Clear();
        pool.Clear();
        targets.Clear();
        holes = 0;
    }
}
