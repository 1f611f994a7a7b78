namespace Funfair.Engine.Tweening;

/// <summary>
/// A timeline of tweens, intervals and callbacks, made by <see cref="Tweens.Sequence"/> and filled in the frame it
/// is made. Each child reads its start values when the playhead reaches it, so appended moves chain naturally.
/// A sequence is a tween too: it converts to <see cref="Tween"/> and can be nested in another sequence.
/// </summary>
public readonly struct Sequence : IYieldWait, IEquatable<Sequence>
{
    readonly Tween tween;

    internal Sequence(TweenCore core) { tween = new Tween(core); }

    public static implicit operator Tween(Sequence s) => s.tween;

    public bool IsActive => tween.IsActive;
    public bool IsPlaying => tween.IsPlaying;
    public bool IsComplete => tween.IsComplete;
    /// <summary>Length of one pass of the timeline.</summary>
    public float Duration => tween.Duration;

    // ---- building ----

    /// <summary>Adds <paramref name="child"/> at the end of the timeline.</summary>
    public Sequence Append(Tween child) => Add(child, Editable()?.duration ?? 0f);

    /// <summary>Adds <paramref name="child"/> at the same time as the last thing added.</summary>
    public Sequence Join(Tween child) => Add(child, Editable()?.lastInsert ?? 0.0);

    /// <summary>Adds <paramref name="child"/> at <paramref name="atTime"/> seconds into the timeline.</summary>
    public Sequence Insert(float atTime, Tween child) => Add(child, atTime);

    /// <summary>Adds an empty stretch of time at the end.</summary>
    public Sequence AppendInterval(float seconds)
    {
        if (Editable() is { } s) s.duration += Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Calls <paramref name="callback"/> when the playhead reaches the current end of the timeline.</summary>
    public Sequence AppendCallback(Action callback) => InsertCallback(Editable()?.duration ?? 0f, callback);

    /// <summary>Calls <paramref name="callback"/> when the playhead reaches <paramref name="atTime"/>.</summary>
    public Sequence InsertCallback(float atTime, Action callback)
    {
        if (Editable() is not { } s) return this;
        var c = s.system.Create(TweenKind.Callback, 0f);
        c.callback = callback;
        s.system.Adopt(s, c, atTime);
        return this;
    }

    Sequence Add(Tween child, double at)
    {
        if (Editable() is not { } s) return this;
        var c = child.Core;
        if (c == null || c.parent != null || c.started || c == s)
        {
            Log.Warning("Only a fresh tween that is in no other sequence can be added to a sequence.");
            return this;
        }
        s.system.Adopt(s, c, at);
        return this;
    }

    TweenCore? Editable()
    {
        var s = tween.Core;
        if (s == null) return null;
        if (s.started)
        {
            Log.Warning("A sequence cannot be changed once it has started.");
            return null;
        }
        return s;
    }

    // ---- settings (as on any tween) ----

    public Sequence SetDelay(float seconds) { tween.SetDelay(seconds); return this; }
    public Sequence SetLoops(int loops, LoopType type = LoopType.Restart) { tween.SetLoops(loops, type); return this; }
    public Sequence SetUpdate(bool realtime) { tween.SetUpdate(realtime); return this; }
    public Sequence SetAutoKill(bool autoKill) { tween.SetAutoKill(autoKill); return this; }
    public Sequence SetId(object? id) { tween.SetId(id); return this; }
    public Sequence SetTarget(object? target) { tween.SetTarget(target); return this; }
    public Sequence OnStart(Action? action) { tween.OnStart(action); return this; }
    public Sequence OnUpdate(Action? action) { tween.OnUpdate(action); return this; }
    public Sequence OnComplete(Action? action) { tween.OnComplete(action); return this; }
    public Sequence OnKill(Action? action) { tween.OnKill(action); return this; }

    // ---- control ----

    public void Play() => tween.Play();
    public void Pause() => tween.Pause();
    public void Rewind() => tween.Rewind();
    public void Restart() => tween.Restart();
    public void Complete() => tween.Complete();
    public void Kill(bool complete = false) => tween.Kill(complete);
    public IYieldWait WaitForCompletion() => tween;
    bool IYieldWait.KeepWaiting => tween.Waiting;

    public bool Equals(Sequence other) => tween.Equals(other.tween);
    public override bool Equals(object? obj) => obj is Sequence s && Equals(s);
    public override int GetHashCode() => tween.GetHashCode();
    public static bool operator ==(Sequence a, Sequence b) => a.Equals(b);
    public static bool operator !=(Sequence a, Sequence b) => !a.Equals(b);
}
