using System.Numerics;

namespace Funfair.Engine.Tweening;

/// <summary>
/// A handle to a running tween. Settings chain (<c>t.MoveTo(p, 1).SetEase(Ease.OutBack).OnComplete(done)</c>);
/// a handle kept after its tween ended is inert, so keeping one around is always safe. A timed sequence can
/// <c>yield return tween.WaitForCompletion()</c> (or the tween itself) to wait until it completes or is killed.
/// </summary>
public readonly struct Tween : IYieldWait, IEquatable<Tween>
{
    readonly TweenCore? core;
    readonly int version;

    internal Tween(TweenCore core)
    {
        this.core = core;
        version = core.version;
    }

    internal TweenCore? Core => core != null && core.version == version ? core : null;

    /// <summary>True until the tween is killed (a completed tween is killed unless auto-kill is off).</summary>
    public bool IsActive => Core != null;

    /// <summary>True while the tween is alive and not paused (its delay counts as playing).</summary>
    public bool IsPlaying
    {
        get
        {
            var c = Core;
            if (c == null) return false;
            while (c.parent != null) c = c.parent;
            return c.playing;
        }
    }

    /// <summary>True once the tween reached its end (only observable with auto-kill off).</summary>
    public bool IsComplete => Core?.complete ?? false;

    /// <summary>Length of one pass, without delay or loops.</summary>
    public float Duration => Core?.duration ?? 0f;

    /// <summary>The id it can be killed by, or null.</summary>
    public object? Id => Core?.id;
    /// <summary>The object it can be killed by, or null.</summary>
    public object? Target => Core?.target;

    // ---- settings ----

    /// <summary>Sets the shape of the progress over the duration.</summary>
    public Tween SetEase(Ease ease)
    {
        if (Core is { } c) c.ease = ease;
        return this;
    }

    /// <summary>An ease with a custom swing for the Back eases.</summary>
    public Tween SetEase(Ease ease, float overshoot)
    {
        if (Core is { } c) { c.ease = ease; c.overshoot = overshoot; }
        return this;
    }

    /// <summary>Waits this long before starting; the start values are read when the wait is over.</summary>
    public Tween SetDelay(float seconds)
    {
        if (Core is { } c && !c.started) c.delay = Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Plays <paramref name="loops"/> passes in all; -1 loops for ever.</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        if (Core is { } c) { c.loops = loops < 0 ? -1 : Math.Max(1, loops); c.loopType = type; }
        return this;
    }

    /// <summary>With <paramref name="realtime"/> the tween counts real seconds and keeps going at time scale 0.</summary>
    public Tween SetUpdate(bool realtime)
    {
        if (Core is { } c) c.realtime = realtime;
        return this;
    }

    /// <summary>Treats the end value as a change from the start value.</summary>
    public Tween SetRelative(bool relative = true)
    {
        if (Core is { } c && !c.started) c.relative = relative;
        return this;
    }

    /// <summary>With auto-kill off a finished tween stays alive, paused at its end, for a later rewind or restart.</summary>
    public Tween SetAutoKill(bool autoKill)
    {
        if (Core is { } c) c.autoKill = autoKill;
        return this;
    }

    /// <summary>An id for <see cref="Tweens.Kill(object, bool)"/>.</summary>
    public Tween SetId(object? id)
    {
        if (Core is { } c) c.id = id;
        return this;
    }

    /// <summary>The object for <see cref="Tweens.KillTarget"/>; a destroyed target's object kills the tween.</summary>
    public Tween SetTarget(object? target)
    {
        if (Core is { } c) c.system.SetTarget(c, target);
        return this;
    }

    /// <summary>Runs when the start values are captured, after the delay.</summary>
    public Tween OnStart(Action? action)
    {
        if (Core is { } c) c.onStart = action;
        return this;
    }

    /// <summary>Runs after every step that changed the value.</summary>
    public Tween OnUpdate(Action? action)
    {
        if (Core is { } c) c.onUpdate = action;
        return this;
    }

    /// <summary>Runs when the tween reaches its end (also through <see cref="Complete"/>), never when it is killed.</summary>
    public Tween OnComplete(Action? action)
    {
        if (Core is { } c) c.onComplete = action;
        return this;
    }

    /// <summary>Runs when the tween dies, whether it completed or was killed.</summary>
    public Tween OnKill(Action? action)
    {
        if (Core is { } c) c.onKill = action;
        return this;
    }

    // ---- control ----

    /// <summary>Plays on from where it is.</summary>
    public void Play()
    {
        if (TopLevel() is { } c && !c.complete) c.playing = true;
    }

    /// <summary>Holds where it is.</summary>
    public void Pause()
    {
        if (TopLevel() is { } c) c.playing = false;
    }

    /// <summary>Puts the target back to its start values and stops there (the tween stays alive; <see cref="Play"/> replays it).</summary>
    public void Rewind() => TopLevel()?.Rewind();

    /// <summary>Rewinds, then plays from the beginning.</summary>
    public void Restart()
    {
        if (TopLevel() is not { } c) return;
        c.Rewind();
        c.playing = true;
    }

    /// <summary>Jumps to the end values and runs the completion action. An endless tween finishes its current pass.</summary>
    public void Complete() => TopLevel()?.Complete();

    /// <summary>Ends the tween where it is; with <paramref name="complete"/> it first jumps to its end and completes.</summary>
    public void Kill(bool complete = false)
    {
        if (TopLevel() is not { } c) return;
        if (complete) c.Complete();
        c.system.Kill(c);
    }

    /// <summary>Something a timed sequence can yield: it waits until the tween completes or is killed.</summary>
    public IYieldWait WaitForCompletion() => this;

    bool IYieldWait.KeepWaiting => Waiting;

    internal bool Waiting => Core is { } c && !c.complete;

    TweenCore? TopLevel()
    {
        var c = Core;
        if (c?.parent != null)
        {
            Log.Warning("A tween inside a sequence is controlled through its sequence.");
            return null;
        }
        return c;
    }

    // ---- generic value tweens ----

    /// <summary>Tweens any float from its value when the tween starts to <paramref name="end"/>.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Value(TweenKind.Float, getter, setter, new Vector4(end, 0, 0, 0), duration);

    /// <summary>Tweens a 2D value read by <paramref name="getter"/> and written by <paramref name="setter"/> to <paramref name="end"/>.</summary>
    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Value(TweenKind.Vector2, getter, setter, new Vector4(end, 0, 0), duration);

    /// <summary>Tweens a 3D value read by <paramref name="getter"/> and written by <paramref name="setter"/> to <paramref name="end"/>.</summary>
    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Value(TweenKind.Vector3, getter, setter, new Vector4(end, 0), duration);

    /// <summary>Tweens a colour read by <paramref name="getter"/> and written by <paramref name="setter"/> to <paramref name="end"/>, every channel at once.</summary>
    public static Tween To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Value(TweenKind.Color, getter, setter, end.ToVector4(), duration);

    static Tween Value(TweenKind kind, Delegate getter, Delegate setter, Vector4 end, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var c = TweenSystem.Current.Create(kind, duration);
        c.getter = getter;
        c.setter = setter;
        c.input = end;
        return new Tween(c);
    }

    // ---- equality ----

    /// <summary>True when both handles are of the same running tween.</summary>
    public bool Equals(Tween other) => core == other.core && version == other.version;
    /// <inheritdoc/>
    public override bool Equals(object? obj) => obj is Tween t && Equals(t);
    /// <inheritdoc/>
    public override int GetHashCode() => HashCode.Combine(core, version);
    /// <summary>True when both handles are of the same running tween.</summary>
    public static bool operator ==(Tween a, Tween b) => a.Equals(b);
    /// <summary>True when the handles are of different tweens.</summary>
    public static bool operator !=(Tween a, Tween b) => !a.Equals(b);
}
