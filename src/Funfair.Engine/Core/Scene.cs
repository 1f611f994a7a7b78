namespace Funfair.Engine;

/// <summary>A loaded scene: a name and its root objects. Objects belong to the scene of their root.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> roots = new();

    internal Scene(string name) { Name = name; }

    /// <summary>The name the scene was registered under.</summary>
    public string Name { get; }
    /// <summary>The scene's top-level objects, in order.</summary>
    public IReadOnlyList<GameObject> Roots => roots;
    /// <summary>True from the end of its building until it is unloaded.</summary>
    public bool IsLoaded { get; internal set; }
    /// <summary>True once an unload was requested; such a scene is invisible to object searches.</summary>
    public bool IsUnloading { get; internal set; }

    /// <inheritdoc/>
    public override string ToString() => $"Scene({Name})";
}

/// <summary>How a scene load treats the scenes already loaded.</summary>
public enum LoadSceneMode
{
    /// <summary>The scene replaces every loaded scene (objects marked to survive are kept).</summary>
    Single,
    /// <summary>The scene is loaded on top of those already loaded.</summary>
    Additive,
}

/// <summary>A scene load or unload in progress; poll <see cref="IsDone"/> on later frames.</summary>
public sealed class SceneOperation
{
    internal SceneOperation(string name) { SceneName = name; }

    /// <summary>The scene the operation loads or unloads.</summary>
    public string SceneName { get; }
    /// <summary>True once the load or unload has happened.</summary>
    public bool IsDone { get; internal set; }
    /// <summary>1 once done, else 0: a scene is built in one go, not bit by bit.</summary>
    public float Progress => IsDone ? 1f : 0f;
    /// <summary>The scene, once loaded.</summary>
    public Scene? Scene { get; internal set; }
    /// <summary>Raised when the operation is done.</summary>
    public event Action<SceneOperation>? Completed;

    internal void Finish()
    {
        IsDone = true;
        Completed?.Invoke(this);
    }
}

/// <summary>Scene builders by name. A builder creates the scene's objects; they belong to the scene being built.</summary>
public static class SceneRegistry
{
    static readonly Dictionary<string, Action<Scene>> Builders = new();

    /// <summary>Registers the builder a scene of <paramref name="name"/> is made with.</summary>
    public static void Register(string name, Action<Scene> builder)
    {
        lock (Builders) Builders[name] = builder;
    }

    /// <summary>True when a builder is registered under <paramref name="name"/>.</summary>
    public static bool Contains(string name)
    {
        lock (Builders) return Builders.ContainsKey(name);
    }

    /// <summary>The names registered so far, in no particular order.</summary>
    public static IReadOnlyList<string> Names
    {
        get { lock (Builders) return Builders.Keys.ToArray(); }
    }

    internal static Action<Scene>? Get(string name)
    {
        lock (Builders) return Builders.TryGetValue(name, out var b) ? b : null;
    }
}
