using Funfair.Engine;

namespace Funfair.Game.Scenes;

/// <summary>
/// Under --dev, audits the map it stands in once the map has had a frame to settle (its colliders in the physics
/// world, its start steps run) and logs every problem as an error naming the object, so a map's author sees a
/// miswired object the first time the map opens instead of when a player reaches it.
/// </summary>
public sealed class SceneAuditOnLoad : Behaviour
{
    /// <summary>Problems the last audit found; the executable's map audit counts them.</summary>
    public static int ProblemsFound { get; private set; }

    /// <summary>Maps audited since the start of the run.</summary>
    public static int MapsAudited { get; private set; }

    int frames;

    protected override void Update()
    {
        // Two frames: the first runs the map's start steps, the physics step after it has every collider placed.
        if (++frames < 3) return;
        Enabled = false;
        var scene = GameObject.Scene;
        if (scene == null) return;
        var problems = SceneAudit.Check(scene);
        foreach (var problem in problems) Log.Error($"scene audit, {scene.Name}: {problem}");
        Log.Info($"scene audit, {scene.Name}: {(problems.Count == 0 ? "no problems" : problems.Count + " problems")}");
        ProblemsFound += problems.Count;
        MapsAudited++;
    }

    /// <summary>Puts the audit into a map scene being built, when the run is a developer's.</summary>
    internal static void AddIfDev()
    {
        if (!Runtime.Current.Settings.TryGetValue("dev", out var dev) || dev != "1") return;
        new GameObject(nameof(SceneAuditOnLoad)).AddComponent<SceneAuditOnLoad>();
    }
}
