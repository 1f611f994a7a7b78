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

    /// <summary>The tween that plays the sequence.</summary>
    public static implicit operator Tween(Sequence s) => s.tween;

    /// <summary>True until the sequence is killed or, with auto-kill, completes.</summary>
    public bool IsActive => tween.IsActive;
    /// <summary>True while the sequence plays.</summary>
    public bool IsPlaying => tween.IsPlaying;
    /// <summary>True once the sequence has reached its end.</summary>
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

    /// <summary>Waits this long before the sequence starts.</summary>
    public Sequence SetDelay(float seconds) { tween.SetDelay(seconds); return this; }
    /// <summary>Plays <paramref name="loops"/> passes in all; -1 loops for ever.</summary>
    public Sequence SetLoops(int loops, LoopType type = LoopType.Restart) { tween.SetLoops(loops, type); return this; }
    /// <summary>With <paramref name="realtime"/> the sequence counts real seconds and keeps going at time scale 0.</summary>
    public Sequence SetUpdate(bool realtime) { tween.SetUpdate(realtime); return this; }
    /// <summary>With auto-kill off a finished sequence stays alive, paused at its end.</summary>
    public Sequence SetAutoKill(bool autoKill) { tween.SetAutoKill(autoKill); return this; }
    /// <summary>An id to kill the sequence by.</summary>
    public Sequence SetId(object? id) { tween.SetId(id); return this; }
    /// <summary>The object to kill the sequence by; a destroyed target's object kills it.</summary>
    public Sequence SetTarget(object? target) { tween.SetTarget(target); return this; }
    /// <summary>Runs when the sequence starts, after its delay.</summary>
    public Sequence OnStart(Action? action) { tween.OnStart(action); return this; }
    /// <summary>Runs after every step of the sequence.</summary>
    public Sequence OnUpdate(Action? action) { tween.OnUpdate(action); return this; }
    /// <summary>Runs when the sequence reaches its end.</summary>
    public Sequence OnComplete(Action? action) { tween.OnComplete(action); return this; }
    /// <summary>Runs when the sequence dies, whether it completed or was killed.</summary>
    public Sequence OnKill(Action? action) { tween.OnKill(action); return this; }

    // ---- control ----

    /// <summary>Plays on from where it is.</summary>
    public void Play() => tween.Play();
    /// <summary>Holds where it is.</summary>
    public void Pause() => tween.Pause();
    /// <summary>Goes back to the start values and stops.</summary>
    public void Rewind() => tween.Rewind();
    /// <summary>Goes back to the start and plays again.</summary>
    public void Restart() => tween.Restart();
    /// <summary>Jumps to the end, running the completion action.</summary>
    public void Complete() => tween.Complete();
    /// <summary>Ends the sequence where it is, or at its end with <paramref name="complete"/>.</summary>
    public void Kill(bool complete = false) => tween.Kill(complete);
    /// <summary>A wait for a timed sequence that ends when this sequence completes or dies.</summary>
    public IYieldWait WaitForCompletion() => tween;
    bool IYieldWait.KeepWaiting => tween.Waiting;

    /// <summary>True when both handles are of the same running sequence.</summary>
    public bool Equals(Sequence other) => tween.Equals(other.tween);
    /// <inheritdoc/>
    public override bool Equals(object? obj) => obj is Sequence s && Equals(s);
    /// <inheritdoc/>
    public override int GetHashCode() => tween.GetHashCode();
    /// <summary>True when both handles are of the same running sequence.</summary>
    public static bool operator ==(Sequence a, Sequence b) => a.Equals(b);
    /// <summary>True when the handles are of different sequences.</summary>
    public static bool operator !=(Sequence a, Sequence b) => !a.Equals(b);
}
