namespace Funfair.Engine;

/// <summary>
/// Loads and unloads scenes. Loads happen at the end of the frame they are asked in; the returned operation
/// reads done from the next frame on. Unloading runs every active behaviour's disable step, then destroys what
/// is still in the scene.
/// </summary>
public sealed class SceneManager
{
    readonly Runtime runtime;
    readonly List<Scene> loaded = new();
    readonly List<(SceneOperation op, string name, LoadSceneMode mode)> pendingLoads = new();
    readonly List<(SceneOperation op, Scene scene)> pendingUnloads = new();
    readonly List<SceneOperation> finishing = new();

    internal SceneManager(Runtime runtime)
    {
        this.runtime = runtime;
        Persistent = new Scene("DontDestroyOnLoad") { IsLoaded = true };
    }

    /// <summary>Holds the objects that survive scene replacement.</summary>
    public Scene Persistent { get; }

    /// <summary>Where new root objects go outside scene building.</summary>
    public Scene? ActiveScene { get; set; }

    /// <summary>The loaded scenes in load order (not counting <see cref="Persistent"/>).</summary>
    public IReadOnlyList<Scene> Loaded => loaded;

    /// <summary>Raised after a scene's objects have run their created and enable steps.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>The loaded scene of that name, or null.</summary>
    public Scene? GetSceneByName(string name)
    {
        foreach (var s in loaded) if (s.Name == name && !s.IsUnloading) return s;
        return null;
    }

    /// <summary>Replaces every loaded scene by <paramref name="name"/>; survivors in <see cref="Persistent"/> stay.</summary>
    public SceneOperation LoadScene(string name) => LoadSceneAsync(name, LoadSceneMode.Single);

    /// <summary>Loads the scene at the end of this frame, on top of what is loaded unless asked otherwise; poll the operation for when it is done.</summary>
    public SceneOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Additive)
    {
        if (SceneRegistry.Get(name) == null) throw new ArgumentException($"No scene named '{name}' is registered.", nameof(name));
        var op = new SceneOperation(name);
        pendingLoads.Add((op, name, mode));
        return op;
    }

    /// <summary>Unloads the scene that contains <paramref name="obj"/>.</summary>
    public SceneOperation? UnloadSceneOf(GameObject obj)
    {
        var scene = obj.Scene;
        return scene == null ? null : UnloadSceneAsync(scene);
    }

    /// <summary>Unloads the loaded scene of that name at the end of this frame; null when none is loaded.</summary>
    public SceneOperation? UnloadSceneAsync(string name)
    {
        var scene = GetSceneByName(name);
        return scene == null ? null : UnloadSceneAsync(scene);
    }

    /// <summary>Unloads <paramref name="scene"/> at the end of this frame.</summary>
    public SceneOperation UnloadSceneAsync(Scene scene)
    {
        var op = new SceneOperation(scene.Name) { Scene = scene };
        if (scene == Persistent || !loaded.Contains(scene) || scene.IsUnloading)
        {
            finishing.Add(op);
            return op;
        }
        scene.IsUnloading = true;
        pendingUnloads.Add((op, scene));
        return op;
    }

    /// <summary>Adds an empty, loaded scene that no builder made.</summary>
    public Scene CreateEmpty(string name)
    {
        var scene = new Scene(name) { IsLoaded = true };
        loaded.Add(scene);
        return scene;
    }

    /// <summary>Builds a scene at once (tests and the first scene of a run use this).</summary>
    public Scene LoadNow(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var builder = SceneRegistry.Get(name) ?? throw new ArgumentException($"No scene named '{name}' is registered.", nameof(name));
        if (mode == LoadSceneMode.Single)
            foreach (var s in loaded.ToArray()) UnloadNow(s);
        return Build(name, builder, mode);
    }

    Scene Build(string name, Action<Scene> builder, LoadSceneMode mode)
    {
        var scene = new Scene(name);
        loaded.Add(scene);
        if (mode == LoadSceneMode.Single || ActiveScene == null || ActiveScene.IsUnloading) ActiveScene = scene;
        runtime.BuildScene(scene, builder);
        scene.IsLoaded = true;
        runtime.NotifySceneLoaded(scene);
        SceneLoaded?.Invoke(scene);
        return scene;
    }

    void UnloadNow(Scene scene)
    {
        scene.IsUnloading = true;
        runtime.UnloadScene(scene);
        loaded.Remove(scene);
        scene.IsLoaded = false;
        if (ActiveScene == scene) ActiveScene = loaded.Count > 0 ? loaded[0] : null;
    }

    /// <summary>Runs the scene operations asked for during the frame.</summary>
    internal void ProcessPending()
    {
        foreach (var op in finishing) op.Finish();
        finishing.Clear();

        while (pendingUnloads.Count > 0)
        {
            var (op, scene) = pendingUnloads[0];
            pendingUnloads.RemoveAt(0);
            UnloadNow(scene);
            finishing.Add(op);
        }
        while (pendingLoads.Count > 0)
        {
            var (op, name, mode) = pendingLoads[0];
            pendingLoads.RemoveAt(0);
            op.Scene = LoadNow(name, mode);
            finishing.Add(op);
        }
    }

    // ---- searches ----

    internal IEnumerable<Scene> SearchOrder()
    {
        foreach (var s in loaded) if (!s.IsUnloading) yield return s;
        yield return Persistent;
    }

    internal T? FindFirst<T>() where T : class
    {
        foreach (var s in loaded)
        {
            if (s.IsUnloading) continue;
            var found = FindIn<T>(s);
            if (found != null) return found;
        }
        return FindIn<T>(Persistent);
    }

    static T? FindIn<T>(Scene s) where T : class
    {
        foreach (var root in s.roots)
        {
            if (!root.ActiveInHierarchy) continue;
            var c = root.GetComponentInChildren<T>();
            if (c != null) return c;
        }
        return null;
    }

    internal List<T> FindAll<T>() where T : class
    {
        var list = new List<T>();
        foreach (var s in SearchOrder())
            foreach (var root in s.roots)
                if (root.ActiveInHierarchy) list.AddRange(root.GetComponentsInChildren<T>());
        return list;
    }

    internal GameObject? FindByName(string name)
    {
        foreach (var s in SearchOrder())
            foreach (var root in s.roots)
            {
                var found = FindByName(root, name);
                if (found != null) return found;
            }
        return null;
    }

    static GameObject? FindByName(GameObject go, string name)
    {
        if (!go.ActiveInHierarchy) return null;
        if (go.Name == name) return go;
        foreach (var c in go.Transform.children)
        {
            var found = FindByName(c.GameObject, name);
            if (found != null) return found;
        }
        return null;
    }

    internal void UnloadAll()
    {
        foreach (var s in loaded.ToArray()) UnloadNow(s);
        runtime.UnloadScene(Persistent);
    }
}
