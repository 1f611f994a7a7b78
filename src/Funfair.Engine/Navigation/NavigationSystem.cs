using System.Numerics;

namespace Funfair.Engine.Navigation;

/// <summary>
/// Owns the walkable grid of the loaded map and moves every <see cref="NavAgent"/> once per frame.
/// </summary>
/// <remarks>
/// The grid is baked again whenever a scene finishes loading (and on <see cref="Rebake"/>), from the enabled,
/// non-trigger colliders without a rigid body in every loaded scene that is not being unloaded. Floors are the
/// colliders on <see cref="NavBakeSettings.WalkableLayers"/> (the "Ground" layer): their faces that look up,
/// no steeper than the slope limit, are walked on. Every such static collider, floor or not, cuts out the cells
/// where it stands within the agent radius above step height; colliders of agents and of
/// <see cref="NavBakeSettings.IgnoredLayers"/> are left out. A door closed at bake time stays cut out until the
/// game bakes again.
/// </remarks>
public sealed class NavigationSystem : EngineSystem
{
    readonly List<NavAgent> agents = new();
    readonly List<NavSolid> solids = new();
    NavGrid? grid;

    /// <summary>Cell size and agent measures used by the next bake.</summary>
    public NavBakeSettings Settings { get; } = new();

    /// <summary>The walkable grid, baked on first use if no scene load has baked it yet.</summary>
    public NavGrid Grid => grid ?? Rebake();

    /// <summary>Grows with every bake, so agents know to settle onto the new grid.</summary>
    public int BakeVersion { get; private set; }

    /// <summary>Raised after every bake.</summary>
    public event Action<NavGrid>? Baked;

    /// <summary>Bakes the grid again from the colliders loaded now (after opening a door, for instance).</summary>
    public NavGrid Rebake()
    {
        solids.Clear();
        NavGeometry.Collect(Runtime.Current, Settings, solids);
        grid = NavGrid.Bake(solids, Settings);
        BakeVersion++;
        Baked?.Invoke(grid);
        return grid;
    }

    /// <summary>A path between two points over the current grid; see <see cref="NavGrid.CalculatePath"/>.</summary>
    public bool CalculatePath(Vector3 from, Vector3 to, NavPath path) => Grid.CalculatePath(from, to, path);

    /// <summary>The walkable point nearest to <paramref name="point"/>, at floor height.</summary>
    public bool SamplePosition(Vector3 point, out Vector3 nearest) => Grid.FindNearestWalkable(point, out nearest);

    /// <inheritdoc/>
    public override void OnSceneLoaded(Scene scene) => Rebake();

    internal void AddAgent(NavAgent agent)
    {
        if (!agents.Contains(agent)) agents.Add(agent);
    }

    internal void RemoveAgent(NavAgent agent) => agents.Remove(agent);

    /// <inheritdoc/>
    public override void Update()
    {
        float dt = Time.DeltaTime;
        // By index: an agent's owner may switch agents off from inside a step.
        for (int i = 0; i < agents.Count; i++) agents[i].Step(dt);
    }
}
