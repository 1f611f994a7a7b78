namespace Funfair.Engine;

/// <summary>
/// A part attached to a <see cref="GameObject"/>. Every component has an enabled flag; turning it on or off
/// runs the component's enable or disable step when its object is active.
/// </summary>
public abstract class Component
{
    bool enabled = true;

    // Lifecycle bookkeeping, owned by the runtime.
    internal bool awoken;
    internal bool enabledState;
    internal bool destroyed;

    /// <summary>The object this component is on.</summary>
    public GameObject GameObject { get; internal set; } = null!;
    /// <summary>The transform of the object this component is on.</summary>
    public Transform Transform => GameObject.Transform;
    /// <summary>The name of the object this component is on.</summary>
    public string Name { get => GameObject.Name; set => GameObject.Name = value; }
    /// <summary>The tag of the object this component is on.</summary>
    public string Tag { get => GameObject.Tag; set => GameObject.Tag = value; }
    /// <summary>True when the object's tag is <paramref name="tag"/>.</summary>
    public bool CompareTag(string tag) => GameObject.Tag == tag;

    /// <summary>Whether the component wants to run. It only runs while its object is also active.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            Runtime.Current.SyncLifecycle(this);
        }
    }

    /// <summary>True when the component is enabled and its object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabledState;

    /// <summary>True once the component or its object has been destroyed.</summary>
    public bool IsDestroyed => destroyed;

    /// <summary>The object's first component of type <typeparamref name="T"/> (or derived from it), or null.</summary>
    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    /// <summary>The object's first component of type <typeparamref name="T"/>; false when it has none.</summary>
    public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component);
    /// <summary>Every component of type <typeparamref name="T"/> on the object.</summary>
    public T[] GetComponents<T>() where T : class => GameObject.GetComponents<T>();
    /// <summary>The first component of type <typeparamref name="T"/> on the object or below it, active ones only unless asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    /// <summary>Every component of type <typeparamref name="T"/> on the object and below it, active ones only unless asked.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);
    /// <summary>The first component of type <typeparamref name="T"/> on the object or above it.</summary>
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>Created step: once, when the object is first active.</summary>
    protected internal virtual void Awake() { }
    /// <summary>Enable step: every time the component starts running.</summary>
    protected internal virtual void OnEnable() { }
    /// <summary>Disable step: every time the component stops running (also before destruction).</summary>
    protected internal virtual void OnDisable() { }
    /// <summary>Last step before the component is gone.</summary>
    protected internal virtual void OnDestroy() { }

    /// <summary>
    /// Called on a fresh copy after an object was copied from a template; the copy's reference fields are
    /// already re-pointed. Override to deep-copy state the copy must own (material instances, buffers).
    /// </summary>
    protected internal virtual void OnCopied(Component original) { }

    internal Component ShallowCopy()
    {
        var c = (Component)MemberwiseClone();
        c.awoken = false;
        c.enabledState = false;
        c.destroyed = false;
        c.GameObject = null!;
        c.ResetRuntimeState();
        return c;
    }

    /// <summary>Clears per-instance bookkeeping a copy must not share with its original.</summary>
    private protected virtual void ResetRuntimeState() { }

    /// <inheritdoc/>
    public override string ToString() => $"{GetType().Name}({(GameObject == null ? "?" : GameObject.Name)})";
}
