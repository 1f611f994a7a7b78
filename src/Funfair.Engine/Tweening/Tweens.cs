namespace Funfair.Engine.Tweening;

/// <summary>The tweening library's front: sequences, kills by id or target, and the default ease.</summary>
public static class Tweens
{
    /// <summary>The ease a new tween gets unless it sets its own (OutQuad until changed).</summary>
    public static Ease DefaultEase
    {
        get => TweenSystem.Current.DefaultEase;
        set => TweenSystem.Current.DefaultEase = value;
    }

    /// <summary>A new, empty sequence; fill it in the same frame.</summary>
    public static Sequence Sequence() => new(TweenSystem.Current.Create(TweenKind.Sequence, 0f));

    /// <summary>Calls <paramref name="callback"/> after <paramref name="seconds"/> (scaled unless <paramref name="realtime"/>).</summary>
    public static Tween DelayedCall(float seconds, Action callback, bool realtime = false)
    {
        var c = TweenSystem.Current.Create(TweenKind.Interval, seconds);
        c.onComplete = callback;
        c.realtime = realtime;
        return new Tween(c);
    }

    /// <summary>Tweens a float from <paramref name="from"/> to <paramref name="to"/>, handing each value to <paramref name="onValue"/>.</summary>
    public static Tween Value(float from, float to, float duration, Action<float> onValue)
    {
        ArgumentNullException.ThrowIfNull(onValue);
        var c = TweenSystem.Current.Create(TweenKind.Float, duration);
        c.setter = onValue;
        c.hasFrom = true;
        c.start = new System.Numerics.Vector4(from, 0, 0, 0);
        c.input = new System.Numerics.Vector4(to, 0, 0, 0);
        return new Tween(c);
    }

    /// <summary>Kills every tween with this id; with <paramref name="complete"/> each first jumps to its end. Returns how many.</summary>
    public static int Kill(object id, bool complete = false) =>
        TweenSystem.Current.KillWhere(id, static (c, i) => Equals(c.id, i), complete);

    /// <summary>
    /// Kills every tween aimed at <paramref name="target"/> (a transform, component or value owner); a game object
    /// also matches tweens aimed at its transform or components. Returns how many.
    /// </summary>
    public static int KillTarget(object target, bool complete = false) =>
        TweenSystem.Current.KillWhere(target, static (c, t) => Matches(c, t), complete);

    /// <summary>
    /// Kills every tween aimed at an object of <paramref name="scene"/> (by the object whose destruction would kill
    /// it). Returns how many.
    /// </summary>
    public static int KillInScene(Scene scene, bool complete = false) =>
        TweenSystem.Current.KillWhere(scene, static (c, s) => c.targetObject != null && !c.targetObject.IsDestroyed && c.targetObject.Scene == s, complete);

    /// <summary>Kills every tween.</summary>
    public static int KillAll(bool complete = false) =>
        TweenSystem.Current.KillWhere<object?>(null, static (_, _) => true, complete);

    /// <summary>True while a tween aimed at <paramref name="target"/> is alive.</summary>
    public static bool IsTweening(object target) => TweenSystem.Current.Any(target, static (c, t) => Matches(c, t));

    /// <summary>Puts every tween with this id back to its start values and stops it there. Returns how many.</summary>
    public static int Rewind(object id) => TweenSystem.Current.ForEach(id, static (c, i) => Equals(c.id, i), static c => c.Rewind());

    /// <summary>Rewinds every tween aimed at <paramref name="target"/> (matched as in <see cref="KillTarget"/>). Returns how many.</summary>
    public static int RewindTarget(object target) => TweenSystem.Current.ForEach(target, static (c, t) => Matches(c, t), static c => c.Rewind());

    /// <summary>Pauses every tween with this id.</summary>
    public static int Pause(object id) => TweenSystem.Current.ForEach(id, static (c, i) => Equals(c.id, i), static c => c.playing = false);

    /// <summary>Resumes every paused tween with this id.</summary>
    public static int Play(object id) => TweenSystem.Current.ForEach(id, static (c, i) => Equals(c.id, i), static c => c.playing = !c.complete);

    static bool Matches(TweenCore c, object target) =>
        ReferenceEquals(c.target, target) || (target is GameObject go && c.targetObject == go);
}
