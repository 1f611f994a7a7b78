namespace Funfair.Engine;

/// <summary>
/// The engine's world: clock, scenes, behaviours, timed sequences, delayed calls and systems, stepped one frame
/// at a time by a host. One runtime is current at a time; creating one makes it current.
/// </summary>
/// <remarks>
/// Frame order: systems' frame start (input); pending first-frame steps; physics steps (behaviours, then
/// systems); systems' after-steps (moving bodies shown between their steps); per-frame steps; timed sequences;
/// delayed calls; systems' update (tweens, animators, agents); late steps; systems' late update (cameras, UI);
/// end-of-frame destruction and scene operations.
/// </remarks>
public sealed partial class Runtime : IDisposable
{
    static Runtime? current;

    /// <summary>The runtime the engine's static faces (<see cref="Time"/>, <see cref="GameObject"/> searches) talk to.</summary>
    public static Runtime Current => current ??= new Runtime();

    /// <summary>True when a runtime exists, without creating one.</summary>
    public static bool HasCurrent => current != null;

    readonly List<EngineSystem> systems = new();
    EngineSystem[] systemOrder = Array.Empty<EngineSystem>();

    readonly List<Behaviour?> updaters = new();
    readonly List<Behaviour?> fixedUpdaters = new();
    readonly List<Behaviour?> lateUpdaters = new();
    int holes;
    readonly List<Behaviour> pendingStart = new();
    readonly List<GameObject> destroyQueue = new();
    readonly List<Component> componentDestroyQueue = new();

    int deferDepth;
    Scene? building;
    List<Component>? addedWhileBuilding;
    bool disposed;

    /// <summary>A runtime with nothing loaded; it becomes the current one, ending any other.</summary>
    public Runtime()
    {
        current?.Dispose();
        current = this;
        Clock = new Clock();
        Scenes = new SceneManager(this);
        Coroutines = new CoroutineRunner(this);
        DelayedCalls = new DelayedCalls(this);
    }

    /// <summary>Frame time, time scale and frame count.</summary>
    public Clock Clock { get; }
    /// <summary>Registered, loaded and loading scenes.</summary>
    public SceneManager Scenes { get; }
    /// <summary>The timed sequences behaviours started.</summary>
    public CoroutineRunner Coroutines { get; }
    /// <summary>Operations waiting to be called after a delay.</summary>
    public DelayedCalls DelayedCalls { get; }

    /// <summary>
    /// When true, an exception thrown by a behaviour step leaves the frame (tests want this); when false it is
    /// logged and the frame goes on, as a shipped game should.
    /// </summary>
    public bool RethrowExceptions { get; set; }

    /// <summary>Options the executable was started with, for systems that care (ads, development aids).</summary>
    public IReadOnlyDictionary<string, string> Settings => settings;
    readonly Dictionary<string, string> settings = new();
    /// <summary>Records an option the run was started with.</summary>
    public void SetSetting(string key, string value) => settings[key] = value;

    // ---- systems ----

    /// <summary>The system of type <typeparamref name="T"/>, created and registered on first use.</summary>
    public T GetSystem<T>() where T : EngineSystem, new()
    {
        foreach (var s in systems) if (s is T t) return t;
        var created = new T();
        AddSystem(created);
        return created;
    }

    /// <summary>The system of type <typeparamref name="T"/> if one is registered, without making one.</summary>
    public T? TryGetSystem<T>() where T : EngineSystem
    {
        foreach (var s in systems) if (s is T t) return t;
        return null;
    }

    /// <summary>Registers a system instance (replacing one of the same type).</summary>
    public void AddSystem(EngineSystem system)
    {
        systems.RemoveAll(s => s.GetType() == system.GetType());
        systems.Add(system);
        systems.Sort((a, b) => a.Order.CompareTo(b.Order));
        systemOrder = systems.ToArray();
    }

    // ---- the frame ----

    /// <summary>Runs one frame of <paramref name="unscaledDelta"/> real seconds.</summary>
    public void Frame(float unscaledDelta)
    {
        current = this;
        Clock.BeginFrame(unscaledDelta);
        RunSystems(Phase.FrameStart);
        RunPendingStarts();

        float step = Clock.FixedDeltaTime;
        int steps = 0;
        while (Clock.StepDue(step) && steps < Clock.MaxFixedStepsPerFrame)
        {
            Clock.InFixedStep = true;
            try
            {
                Run(fixedUpdaters, static b => b.FixedUpdate());
                RunSystems(Phase.FixedStep, step);
            }
            finally { Clock.InFixedStep = false; }
            Clock.fixedAccumulator -= step;
            steps++;
            RunPendingStarts();
        }
        // A frame too long to catch up drops the rest rather than spiral into ever longer frames.
        if (Clock.fixedAccumulator >= step) Clock.fixedAccumulator %= step;
        RunSystems(Phase.AfterFixedSteps);

        RunPendingStarts();
        Run(updaters, static b => b.Update());
        Coroutines.Step();
        DelayedCalls.Step();
        RunSystems(Phase.Update);
        Run(lateUpdaters, static b => b.LateUpdate());
        RunSystems(Phase.LateUpdate);

        ProcessDestroyQueue();
        Scenes.ProcessPending();
        ProcessDestroyQueue();
        RunSystems(Phase.EndOfFrame);
        Compact();
    }

    /// <summary>Draws the frame through the render systems.</summary>
    public void Render() => RunSystems(Phase.Render);

    enum Phase { FrameStart, FixedStep, AfterFixedSteps, Update, LateUpdate, EndOfFrame, Render }

    // Written out rather than through delegates so that a frame allocates nothing.
    void RunSystems(Phase phase, float dt = 0f)
    {
        var order = systemOrder;
        for (int i = 0; i < order.Length; i++)
        {
            var s = order[i];
            try
            {
                switch (phase)
                {
                    case Phase.FrameStart: s.FrameStart(); break;
                    case Phase.FixedStep: s.FixedStep(dt); break;
                    case Phase.AfterFixedSteps: s.AfterFixedSteps(); break;
                    case Phase.Update: s.Update(); break;
                    case Phase.LateUpdate: s.LateUpdate(); break;
                    case Phase.EndOfFrame: s.EndOfFrame(); break;
                    case Phase.Render: s.Render(); break;
                }
            }
            catch (Exception e) when (!RethrowExceptions) { Log.Error($"{s.GetType().Name} failed in {phase}: {e}"); }
        }
    }

    void Run(List<Behaviour?> list, Action<Behaviour> step)
    {
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var b = list[i];
            if (b == null || !b.enabledState || !b.started) continue;
            try { step(b); }
            catch (Exception e) when (!RethrowExceptions) { Log.Error($"{b} failed: {e}"); }
        }
    }

    void RunPendingStarts()
    {
        for (int i = 0; i < pendingStart.Count; i++)
        {
            var b = pendingStart[i];
            if (b.started || !b.enabledState) continue;
            b.started = true;
            Guard(b.Start, b);
        }
        pendingStart.RemoveAll(static b => b.started || !b.enabledState);
    }

    void Guard(Action action, object? who = null)
    {
        try { action(); }
        catch (Exception e) when (!RethrowExceptions) { Log.Error($"{who ?? action.Target} failed: {e}"); }
    }

    // ---- lifecycle ----

    internal Scene? DefaultSceneForNewObjects()
    {
        if (building != null) return building;
        if (Scenes.ActiveScene != null && !Scenes.ActiveScene.IsUnloading) return Scenes.ActiveScene;
        foreach (var s in Scenes.Loaded) if (!s.IsUnloading) return Scenes.ActiveScene = s;
        // Objects made before any scene was loaded (tests, tools) go into an empty scene of their own.
        return Scenes.ActiveScene = Scenes.CreateEmpty("Untitled");
    }

    internal bool IsDeferring => deferDepth > 0;
    internal void BeginDefer() => deferDepth++;
    internal void EndDefer() => deferDepth--;

    internal void BuildScene(Scene scene, Action<Scene> builder)
    {
        var outer = building;
        var outerAdded = addedWhileBuilding;
        var added = addedWhileBuilding = new List<Component>();
        building = scene;
        BeginDefer();
        try { builder(scene); }
        finally
        {
            EndDefer();
            building = outer;
            addedWhileBuilding = outerAdded;
        }
        foreach (var root in scene.roots.ToArray()) RecomputeActive(root);
        // Created and enable steps of the whole scene, in hierarchy order; first-frame steps come later.
        foreach (var root in scene.roots.ToArray()) SyncTree(root);
        // What the builder placed outside the scene's own trees (an object it marked to survive, a part it put on a
        // surviving object) starts with the scene too; everything already brought up is left as it is.
        foreach (var c in added) SyncLifecycle(c);
    }

    internal void NotifySceneLoaded(Scene scene)
    {
        foreach (var s in systemOrder) Guard(() => s.OnSceneLoaded(scene));
    }

    internal void OnComponentAdded(Component c)
    {
        if (c is Behaviour b) b.steps = BehaviourStepCache.For(b.GetType());
        addedWhileBuilding?.Add(c);
        SyncLifecycle(c);
    }

    /// <summary>Brings a component's created / enabled state in line with its flag and its object's activity.</summary>
    internal void SyncLifecycle(Component c)
    {
        if (deferDepth > 0) return;
        var go = c.GameObject;
        if (go == null) return;
        bool run = go.ActiveInHierarchy && !c.destroyed;
        if (run && !c.awoken)
        {
            // An object destroyed in its created step (a duplicate giving way to a surviving singleton) gets no
            // enable or start step, and nothing it carries, on itself or below it, is brought up either.
            if (go.IsDestroyQueuedInHierarchy) return;
            c.awoken = true;
            Guard(c.Awake, c);
            if (c.destroyed || go.IsDestroyQueuedInHierarchy) return;
            run = go.ActiveInHierarchy && !c.destroyed;
        }
        bool enable = run && c.Enabled && !go.IsDestroyQueuedInHierarchy;
        if (enable && !c.enabledState)
        {
            c.enabledState = true;
            if (c is Behaviour b) Register(b);
            Enable(c);
        }
        else if (!enable && c.enabledState)
        {
            c.enabledState = false;
            if (c is Behaviour b) Unregister(b);
            Disable(c);
        }
        // Deactivating an object ends every timed sequence its behaviours started.
        if (!go.ActiveInHierarchy && c is Behaviour owner) Coroutines.StopAll(owner);
    }

    // Called straight rather than through Guard's delegate: things are shown and hidden every few frames (a blinking
    // light, the buttons under the player's aim), and a delegate made for each step would be garbage each time.
    void Enable(Component c)
    {
        try { c.OnEnable(); }
        catch (Exception e) when (!RethrowExceptions) { Log.Error($"{c} failed: {e}"); }
    }

    void Disable(Component c)
    {
        try { c.OnDisable(); }
        catch (Exception e) when (!RethrowExceptions) { Log.Error($"{c} failed: {e}"); }
    }

    internal void SyncTree(GameObject go)
    {
        if (deferDepth > 0 || go.IsDestroyed) return;
        foreach (var c in go.components.ToArray()) SyncLifecycle(c);
        foreach (var child in go.Transform.children.ToArray()) SyncTree(child.GameObject);
    }

    /// <summary>Re-reads an object's activity after its own flag or its parent changed, and runs the steps that follow.</summary>
    internal void RefreshActivation(GameObject go)
    {
        bool active = go.ComputeActive();
        if (active == go.ActiveInHierarchy) return;
        Propagate(go, active);
    }

    void Propagate(GameObject go, bool active)
    {
        go.SetActiveInHierarchy(active);
        var components = Snapshot(spareComponents, go.components);
        try
        {
            for (int i = 0; i < components.Count; i++)
            {
                if (go.ActiveInHierarchy != active) return; // a step changed it again; that change did the rest
                SyncLifecycle(components[i]);
            }
        }
        finally { Release(spareComponents, components); }
        var children = Snapshot(spareChildren, go.Transform.children);
        try
        {
            for (int i = 0; i < children.Count; i++)
            {
                var cg = children[i].GameObject;
                bool childActive = cg.ComputeActive();
                if (childActive != cg.ActiveInHierarchy) Propagate(cg, childActive);
            }
        }
        finally { Release(spareChildren, children); }
    }

    // Propagation walks copies, as its steps may add or remove components and children. The copies are reused:
    // things are shown and hidden often enough (a blinking light, the buttons under the player's aim) that a new
    // array each time would be garbage every few frames.
    readonly Stack<List<Component>> spareComponents = new();
    readonly Stack<List<Transform>> spareChildren = new();

    static List<T> Snapshot<T>(Stack<List<T>> spare, List<T> source)
    {
        var copy = spare.Count > 0 ? spare.Pop() : new List<T>(source.Count);
        copy.AddRange(source);
        return copy;
    }

    static void Release<T>(Stack<List<T>> spare, List<T> copy)
    {
        copy.Clear();
        spare.Push(copy);
    }

    /// <summary>Sets activity flags of a tree without running any step (used while building).</summary>
    internal void RecomputeActive(GameObject go)
    {
        go.SetActiveInHierarchy(go.ComputeActive());
        foreach (var child in go.Transform.children) RecomputeActive(child.GameObject);
    }

    void Register(Behaviour b)
    {
        if (!b.started && !pendingStart.Contains(b)) pendingStart.Add(b);
        if ((b.steps & BehaviourSteps.Update) != 0 && b.updateSlot < 0) { b.updateSlot = updaters.Count; updaters.Add(b); }
        if ((b.steps & BehaviourSteps.FixedUpdate) != 0 && b.fixedSlot < 0) { b.fixedSlot = fixedUpdaters.Count; fixedUpdaters.Add(b); }
        if ((b.steps & BehaviourSteps.LateUpdate) != 0 && b.lateSlot < 0) { b.lateSlot = lateUpdaters.Count; lateUpdaters.Add(b); }
    }

    void Unregister(Behaviour b)
    {
        if (b.updateSlot >= 0) { updaters[b.updateSlot] = null; b.updateSlot = -1; holes++; }
        if (b.fixedSlot >= 0) { fixedUpdaters[b.fixedSlot] = null; b.fixedSlot = -1; holes++; }
        if (b.lateSlot >= 0) { lateUpdaters[b.lateSlot] = null; b.lateSlot = -1; holes++; }
    }

    void Compact()
    {
        if (holes == 0) return;
        CompactList(updaters, static (b, i) => b.updateSlot = i);
        CompactList(fixedUpdaters, static (b, i) => b.fixedSlot = i);
        CompactList(lateUpdaters, static (b, i) => b.lateSlot = i);
        holes = 0;
    }

    static void CompactList(List<Behaviour?> list, Action<Behaviour, int> setSlot)
    {
        int w = 0;
        for (int r = 0; r < list.Count; r++)
        {
            var b = list[r];
            if (b == null) continue;
            list[w] = b;
            setSlot(b, w);
            w++;
        }
        list.RemoveRange(w, list.Count - w);
    }

    /// <summary>Number of behaviours with a per-frame step currently scheduled.</summary>
    public int ScheduledUpdaters => updaters.Count - holes;

    // ---- destruction ----

    internal void QueueDestroy(GameObject go) => destroyQueue.Add(go);
    internal void QueueDestroy(Component c) => componentDestroyQueue.Add(c);

    void ProcessDestroyQueue()
    {
        while (componentDestroyQueue.Count > 0)
        {
            var c = componentDestroyQueue[^1];
            componentDestroyQueue.RemoveAt(componentDestroyQueue.Count - 1);
            DestroyComponentNow(c);
        }
        while (destroyQueue.Count > 0)
        {
            var go = destroyQueue[^1];
            destroyQueue.RemoveAt(destroyQueue.Count - 1);
            DestroyNow(go);
        }
    }

    void DestroyComponentNow(Component c)
    {
        if (c.destroyed) return;
        if (c.enabledState)
        {
            c.enabledState = false;
            if (c is Behaviour b) Unregister(b);
            Guard(c.OnDisable, c);
        }
        if (c is Behaviour owner) Coroutines.StopAll(owner);
        if (c.awoken) Guard(c.OnDestroy, c);
        c.destroyed = true;
        c.GameObject.components.Remove(c);
    }

    internal void DestroyNow(GameObject go)
    {
        if (go.destroyed) return;
        var all = new List<GameObject>();
        Collect(go, all);
        foreach (var o in all) DisableComponents(o, null);
        foreach (var o in all)
        {
            foreach (var c in o.components)
            {
                if (c is Behaviour b) Coroutines.StopAll(b);
                if (c.awoken && !c.destroyed) Guard(c.OnDestroy, c);
            }
        }
        foreach (var o in all) foreach (var s in systemOrder) Guard(() => s.OnObjectDestroyed(o));
        foreach (var o in all)
        {
            o.destroyed = true;
            o.SetActiveInHierarchy(false);
            foreach (var c in o.components) c.destroyed = true;
        }
        var parent = go.Transform.Parent;
        if (parent != null) parent.children.Remove(go.Transform);
        else go.rootScene?.roots.Remove(go);
        go.rootScene = null;
    }

    static void Collect(GameObject go, List<GameObject> into)
    {
        into.Add(go);
        foreach (var c in go.Transform.children) Collect(c.GameObject, into);
    }

    void DisableComponents(GameObject go, List<Component>? disabled)
    {
        foreach (var c in go.components.ToArray())
        {
            if (!c.enabledState) continue;
            c.enabledState = false;
            if (c is Behaviour b) { Unregister(b); Coroutines.StopAll(b); }
            disabled?.Add(c);
            Guard(c.OnDisable, c);
        }
    }

    /// <summary>Unloads a scene: every active behaviour's disable step first, then destruction of what is still in it.</summary>
    internal void UnloadScene(Scene scene)
    {
        scene.IsUnloading = true;
        var disabled = new List<Component>();
        var all = new List<GameObject>();
        foreach (var root in scene.roots.ToArray()) Collect(root, all);
        foreach (var o in all) DisableComponents(o, disabled);
        // Objects moved out of the scene during the disable steps survive and run again where they are now.
        foreach (var c in disabled)
            if (c.GameObject.Scene != scene && !c.GameObject.IsDestroyed) SyncLifecycle(c);
        foreach (var root in scene.roots.ToArray()) DestroyNow(root);
        scene.roots.Clear();
    }

    /// <summary>Unloads every scene, shuts every system down and ends sequences and delayed calls.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        var previous = current;
        current = this;
        try
        {
            Scenes.UnloadAll();
            foreach (var s in systemOrder) Guard(s.Shutdown);
            Coroutines.Clear();
            DelayedCalls.Clear();
        }
        finally
        {
            current = previous == this ? null : previous;
        }
    }
}
