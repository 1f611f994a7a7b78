using System.Numerics;

namespace Funfair.Engine;

/// <summary>
/// A scene object: a name, tag, layer, active flag, a <see cref="Transform"/> and components. An object belongs
/// to the scene of its root. Template objects are never updated or drawn; <see cref="Instantiate(GameObject, Transform?, bool)"/>
/// makes live copies of them.
/// </summary>
public sealed class GameObject
{
    internal readonly List<Component> components = new();
    bool activeSelf = true;
    bool activeInHierarchy;
    internal Scene? rootScene;      // set only while this object is a root
    internal bool destroyed;
    internal bool destroyQueued;
    bool isTemplate;

    /// <summary>The object's name, for finding it and for logs.</summary>
    public string Name { get; set; }
    /// <summary>The object's tag ("Untagged" unless set), for telling kinds of objects apart.</summary>
    public string Tag { get; set; } = "Untagged";
    /// <summary>Physics and ray-cast layer index, 0..31; see <see cref="LayerMask"/>.</summary>
    public int Layer { get; set; }
    /// <summary>The object's place in the world and in the hierarchy.</summary>
    public Transform Transform { get; }

    /// <summary>
    /// Creates an object: under <paramref name="parent"/> when given (local values kept), else as a root of the
    /// scene being built, or of the active scene. Pass a transform subclass (a UI rectangle) as <paramref name="transform"/>.
    /// </summary>
    public GameObject(string name = "GameObject", Transform? parent = null, Transform? transform = null)
    {
        Name = name;
        Transform = transform ?? new Transform();
        Transform.GameObject = this;
        if (parent == null)
        {
            var scene = Runtime.Current.DefaultSceneForNewObjects();
            if (scene != null)
            {
                rootScene = scene;
                scene.roots.Add(this);
            }
            activeInHierarchy = ComputeActive();
        }
        else
        {
            Transform.SetParent(parent, false);
            activeInHierarchy = ComputeActive();
        }
    }

    /// <summary>Creates a template: an inactive-in-world original that <see cref="Instantiate(GameObject, Transform?, bool)"/> copies.</summary>
    public static GameObject CreateTemplate(string name, Transform? transform = null)
    {
        var go = new GameObject(name, null, transform) { isTemplate = true };
        go.activeInHierarchy = false;
        return go;
    }

    /// <summary>True for a template: neither updated nor drawn, only copied.</summary>
    public bool IsTemplate => isTemplate;
    /// <summary>The object's own active flag, whatever its parents'.</summary>
    public bool ActiveSelf => activeSelf;
    /// <summary>True when this object and all its ancestors are active and none of them is a template.</summary>
    public bool ActiveInHierarchy => activeInHierarchy;
    /// <summary>True once the object has been destroyed.</summary>
    public bool IsDestroyed => destroyed;

    /// <summary>The scene this object belongs to (the scene of its root).</summary>
    public Scene? Scene => Transform.Root.GameObject.rootScene;

    /// <summary>True when the object's tag is <paramref name="tag"/>.</summary>
    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>
    /// Activates or deactivates this object. Enable or disable steps of it and its descendants run before the
    /// call returns; setting the state it already has does nothing.
    /// </summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value || destroyed) return;
        activeSelf = value;
        Runtime.Current.RefreshActivation(this);
    }

    internal bool ComputeActive()
    {
        if (!activeSelf || isTemplate || destroyed) return false;
        var p = Transform.Parent;
        return p == null || p.GameObject.activeInHierarchy;
    }

    internal void SetActiveInHierarchy(bool value) => activeInHierarchy = value;

    // ---- components ----

    /// <summary>Adds a component. On an active object outside scene building its created and enable steps run at once.</summary>
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Adds a component made elsewhere; its created and enable steps run as for <see cref="AddComponent{T}()"/>.</summary>
    public Component AddComponent(Component component)
    {
        if (component.GameObject != null) throw new InvalidOperationException($"{component} is already attached.");
        component.GameObject = this;
        components.Add(component);
        Runtime.Current.OnComponentAdded(component);
        return component;
    }

    /// <summary>The object's components, in the order they were added.</summary>
    public IReadOnlyList<Component> Components => components;

    /// <summary>The first component of type <typeparamref name="T"/> (or derived from it), or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components) if (!c.destroyed && c is T t) return t;
        return null;
    }

    /// <summary>The first component of type <typeparamref name="T"/>; false when there is none.</summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> on the object.</summary>
    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components) if (!c.destroyed && c is T t) list.Add(t);
        return list.ToArray();
    }

    /// <summary>The first component of type <typeparamref name="T"/> on the object or below it, active ones only unless asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> on the object and below it, active ones only unless asked.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        foreach (var c in components) if (!c.destroyed && c is T t) list.Add(t);
        foreach (var child in Transform.children) child.GameObject.CollectInChildren(list, includeInactive);
    }

    /// <summary>The first component of type <typeparamref name="T"/> on the object or above it.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    // ---- hierarchy bookkeeping, called by Transform ----

    bool wasActiveBeforeParentChange;

    internal void BeforeParentChange()
    {
        wasActiveBeforeParentChange = activeInHierarchy;
        if (Transform.Parent == null && rootScene != null)
        {
            // Becoming a child: the object now belongs to its new root's scene.
            rootScene.roots.Remove(this);
            rootScene = null;
        }
        else if (Transform.Parent != null)
        {
            // Remember the scene so that detaching keeps the object where it was.
            pendingScene = Scene;
        }
    }

    Scene? pendingScene;

    internal void AfterParentChange()
    {
        if (Transform.Parent == null)
        {
            var scene = pendingScene ?? Runtime.Current.DefaultSceneForNewObjects();
            pendingScene = null;
            if (scene != null)
            {
                rootScene = scene;
                scene.roots.Add(this);
            }
        }
        pendingScene = null;
        if (ComputeActive() != wasActiveBeforeParentChange) Runtime.Current.RefreshActivation(this);
    }

    internal int RootIndex() => rootScene?.roots.IndexOf(this) ?? 0;

    internal void SetRootIndex(int index)
    {
        if (rootScene == null) return;
        rootScene.roots.Remove(this);
        rootScene.roots.Insert(Math.Clamp(index, 0, rootScene.roots.Count), this);
    }

    internal void MoveToScene(Scene scene)
    {
        if (Transform.Parent != null) Transform.SetParent(null, true);
        rootScene?.roots.Remove(this);
        rootScene = scene;
        scene.roots.Add(this);
    }

    // ---- creation and destruction ----

    /// <summary>
    /// Copies <paramref name="original"/> and all its descendants. The copy of a template is active; references
    /// that pointed inside the original point inside the copy. Its created and enable steps run inside the call.
    /// </summary>
    public static GameObject Instantiate(GameObject original, Transform? parent = null, bool worldPositionStays = false) =>
        ObjectCopier.Copy(original, parent, worldPositionStays, null, null);

    /// <summary>Copies <paramref name="original"/> and places the copy at a world position and rotation.</summary>
    public static GameObject Instantiate(GameObject original, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        ObjectCopier.Copy(original, parent, false, position, rotation);

    /// <summary>Copies the object of <paramref name="original"/> and returns the matching component of the copy.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null) where T : Component
    {
        int index = original.GameObject.components.IndexOf(original);
        var copy = Instantiate(original.GameObject, parent);
        return (T)copy.components[index];
    }

    /// <summary>Destroys an object (and its descendants) at the end of the frame.</summary>
    public static void Destroy(GameObject? obj)
    {
        if (obj == null || obj.destroyed || obj.destroyQueued) return;
        obj.destroyQueued = true;
        Runtime.Current.QueueDestroy(obj);
    }

    /// <summary>Destroys one component at the end of the frame.</summary>
    public static void Destroy(Component? component)
    {
        if (component == null || component.destroyed) return;
        Runtime.Current.QueueDestroy(component);
    }

    /// <summary>Destroys at once: disable steps, then destroy steps, then removal.</summary>
    public static void DestroyImmediate(GameObject obj) => Runtime.Current.DestroyNow(obj);

    /// <summary>Keeps a root object alive when scenes are replaced.</summary>
    public static void DontDestroyOnLoad(GameObject obj) => obj.Transform.Root.GameObject.MoveToScene(Runtime.Current.Scenes.Persistent);

    /// <summary>True while this object is waiting for the end-of-frame destruction or is gone.</summary>
    public bool IsDestroyQueued => destroyQueued || destroyed;

    /// <summary>True when this object or one of its ancestors is waiting for destruction or is gone.</summary>
    internal bool IsDestroyQueuedInHierarchy
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
                if (t.GameObject.IsDestroyQueued) return true;
            return false;
        }
    }

    internal void MarkTemplate(bool value) { isTemplate = value; }

    /// <summary>The first active object named <paramref name="name"/> in any loaded scene.</summary>
    public static GameObject? Find(string name) => Runtime.Current.Scenes.FindByName(name);

    /// <summary>The first component of class <typeparamref name="T"/> on an active object of a loaded scene, or null.</summary>
    public static T? FindFirstObjectOfType<T>() where T : class => Runtime.Current.Scenes.FindFirst<T>();

    /// <summary>Every component of class <typeparamref name="T"/> on active objects of loaded scenes.</summary>
    public static List<T> FindObjectsOfType<T>() where T : class => Runtime.Current.Scenes.FindAll<T>();

    /// <inheritdoc/>
    public override string ToString() => $"GameObject({Name})";
}
