namespace Funfair.Engine;

/// <summary>A loaded scene: a name and its root objects. Objects belong to the scene of their root.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> roots = new();

    internal Scene(string name) { Name = name; }

    public string Name { get; }
    public IReadOnlyList<GameObject> Roots => roots;
    /// <summary>True from the end of its building until it is unloaded.</summary>
    public bool IsLoaded { get; internal set; }
    /// <summary>True once an unload was requested; such a scene is invisible to object searches.</summary>
    public bool IsUnloading { get; internal set; }

    public override string ToString() => $"Scene({Name})";
}

/// <summary>How a scene load treats the scenes already loaded.</summary>
public enum LoadSceneMode { Single, Additive }

/// <summary>A scene load or unload in progress; poll <see cref="IsDone"/> on later frames.</summary>
public sealed class SceneOperation
{
    internal SceneOperation(string name) { SceneName = name; }

    public string SceneName { get; }
    public bool IsDone { get; internal set; }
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

    public static void Register(string name, Action<Scene> builder)
    {
        lock (Builders) Builders[name] = builder;
    }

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
