using System.Collections;
using System.Reflection;

namespace Funfair.Engine;

/// <summary>
/// A scripted component. Override the steps you need; the runtime only schedules the per-frame, per-step and
/// late steps of classes that override them.
/// </summary>
public abstract class Behaviour : Component
{
    internal bool started;
    internal int updateSlot = -1, fixedSlot = -1, lateSlot = -1;
    internal BehaviourSteps steps;

    /// <summary>First-frame step, once, before this behaviour's first per-frame step.</summary>
    protected internal virtual void Start() { }
    /// <summary>Per-frame step.</summary>
    protected internal virtual void Update() { }
    /// <summary>Per-physics-step step (fixed 50 Hz by default).</summary>
    protected internal virtual void FixedUpdate() { }
    /// <summary>Per-frame step after every per-frame step, tween and animator of the frame.</summary>
    protected internal virtual void LateUpdate() { }

    /// <summary>A collider entered this object's trigger, or this object's collider entered a trigger.</summary>
    protected internal virtual void OnTriggerEnter(Physics.Collider other) { }
    /// <summary>Every physics step while a trigger contact lasts.</summary>
    protected internal virtual void OnTriggerStay(Physics.Collider other) { }
    /// <summary>A collider left this object's trigger, or this object's collider left a trigger.</summary>
    protected internal virtual void OnTriggerExit(Physics.Collider other) { }
    /// <summary>A solid contact began between this object's collider and another.</summary>
    protected internal virtual void OnCollisionEnter(Physics.Collision collision) { }

    private protected override void ResetRuntimeState()
    {
        started = false;
        updateSlot = fixedSlot = lateSlot = -1;
    }

    // ---- timed sequences ----

    /// <summary>
    /// Starts a timed sequence owned by this behaviour. It runs at once up to its first wait, then resumes once
    /// per frame; it ends when this behaviour's object is deactivated or destroyed.
    /// </summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Runtime.Current.Coroutines.Start(this, routine);

    /// <summary>Ends <paramref name="routine"/> if it still runs.</summary>
    public void StopCoroutine(Coroutine? routine) => routine?.Stop();
    /// <summary>Ends every timed sequence this behaviour started.</summary>
    public void StopAllCoroutines() => Runtime.Current.Coroutines.StopAll(this);

    // ---- delayed calls ----

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> of scaled time, even while inactive.</summary>
    public void Invoke(Action action, float seconds) => Runtime.Current.DelayedCalls.Add(this, action, null, seconds);

    /// <summary>Calls the parameterless method <paramref name="methodName"/> of this behaviour after a delay.</summary>
    public void Invoke(string methodName, float seconds)
    {
        var method = FindMethod(GetType(), methodName);
        if (method == null)
        {
            Log.Warning($"{GetType().Name} has no method '{methodName}' to invoke.");
            return;
        }
        // Unwrapped, so a fault in the method surfaces as itself rather than as reflection's wrapper.
        Runtime.Current.DelayedCalls.Add(this, () => method.Invoke(this, BindingFlags.DoNotWrapExceptions, null, null, null), methodName, seconds);
    }

    /// <summary>Calls off every delayed call of this behaviour.</summary>
    public void CancelInvoke() => Runtime.Current.DelayedCalls.Cancel(this, null);
    /// <summary>Calls off the delayed calls of the named method.</summary>
    public void CancelInvoke(string methodName) => Runtime.Current.DelayedCalls.Cancel(this, methodName);
    /// <summary>True while a delayed call of the named method is waiting.</summary>
    public bool IsInvoking(string methodName) => Runtime.Current.DelayedCalls.IsPending(this, methodName);

    static MethodInfo? FindMethod(Type type, string name)
    {
        for (var t = type; t != null; t = t.BaseType)
        {
            var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (m != null) return m;
        }
        return null;
    }
}

/// <summary>Which optional steps a behaviour class overrides, found once per class.</summary>
[Flags]
internal enum BehaviourSteps { None = 0, Update = 1, FixedUpdate = 2, LateUpdate = 4, Computed = 8 }

internal static class BehaviourStepCache
{
    static readonly Dictionary<Type, BehaviourSteps> Cache = new();

    public static BehaviourSteps For(Type type)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue(type, out var s)) return s;
            s = BehaviourSteps.Computed;
            if (Overrides(type, nameof(Behaviour.Update))) s |= BehaviourSteps.Update;
            if (Overrides(type, nameof(Behaviour.FixedUpdate))) s |= BehaviourSteps.FixedUpdate;
            if (Overrides(type, nameof(Behaviour.LateUpdate))) s |= BehaviourSteps.LateUpdate;
            Cache[type] = s;
            return s;
        }
    }

    static bool Overrides(Type type, string name)
    {
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return m != null && m.GetBaseDefinition().DeclaringType == typeof(Behaviour) && m.DeclaringType != typeof(Behaviour);
    }
}
