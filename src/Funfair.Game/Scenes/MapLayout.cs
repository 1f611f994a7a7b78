using System.Runtime.CompilerServices;
using Funfair.Engine;
using Funfair.Game.Flow;

namespace Funfair.Game.Scenes;

/// <summary>
/// What a map builder hands back: the map's controller and, in each map's own record, its rooms, spawn and key
/// objects by name and type, so tests and walkthroughs use the map's parts instead of looking them up by
/// strings. The layout is kept with the scene it was built in and goes when that scene is gone.
/// </summary>
public abstract record MapLayout(MapController Map)
{
    static readonly ConditionalWeakTable<Scene, MapLayout> Kept = new();

    /// <summary>Files the layout under the scene its builder just built.</summary>
    public static void Keep(Scene scene, MapLayout layout) => Kept.AddOrUpdate(scene, layout);

    /// <summary>The layout the scene was built with, or null for a scene no map builder built.</summary>
    public static MapLayout? Of(Scene scene) => Kept.TryGetValue(scene, out var layout) ? layout : null;

    /// <summary>The layout of a map built by the builder that returns <typeparamref name="T"/>.</summary>
    public static T Of<T>(Scene scene) where T : MapLayout => Of(scene) switch
    {
        T layout => layout,
        null => throw new InvalidOperationException($"scene '{scene.Name}' was not built by a map builder"),
        var other => throw new InvalidOperationException($"scene '{scene.Name}' was built as {other.GetType().Name}, not {typeof(T).Name}"),
    };
}
