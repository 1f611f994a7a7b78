using System.Numerics;

namespace Funfair.Engine.Navigation;

/// <summary>
/// Owns the walkable grid of the loaded map and moves every <see cref="NavAgent"/> once per frame.
/// </summary>
/// <remarks>
/// The grid covers one scene: the last one loaded that holds a floor (a map loaded on top of the game's own
/// scene, whose home backdrop stands far away), or every loaded scene while none holds one. It is
/// baked when such a scene finishes loading and on <see cref="Rebake"/>, from its enabled, non-trigger colliders
/// without a rigid body. Floors are the colliders on <see cref="NavBakeSettings.WalkableLayers"/> (the "Ground"
/// layer): their faces that look up, no steeper than the slope limit, are walked on, each floor over a column a
/// layer of its own (a basement under a hall, a ramp under a plate). Every such static collider, floor or not,
/// cuts out the cells where it stands within the agent radius between step height and agent height above a
/// floor; colliders of agents and of <see cref="NavBakeSettings.IgnoredLayers"/> are left out. What opens, moves
/// or breaks carries a <see cref="NavObstacle"/>, which bakes again only the cells under it when it has moved,
/// and so does the root of a part of the map switched on later.
/// </remarks>
public sealed class NavigationSystem : EngineSystem
{
    readonly List<NavAgent> agents = new();
    readonly List<NavObstacle> obstacles = new();
    readonly List<NavObstacle> arriving = new();
    readonly List<NavSolid> solids = new();
    readonly List<NavSolid> fresh = new();
    NavGrid? grid;
    Scene? covered;

    /// <summary>Cell size and agent measures used by the next bake.</summary>
    public NavBakeSettings Settings { get; } = new();

    /// <summary>The walkable grid, baked on first use if no scene load has baked it yet.</summary>
    public NavGrid Grid
    {
        get
        {
            if (arriving.Count > 0) WelcomeArrivals();
            return grid ?? Rebake();
        }
    }

    /// <summary>The scene the grid covers, or null while no loaded scene holds a floor.</summary>
    public Scene? Scene => covered is { IsLoaded: true, IsUnloading: false } ? covered : covered = LastWithFloors();

    /// <summary>Grows with every bake, whole or local, so agents know to settle onto the new grid and replan.</summary>
    public int BakeVersion { get; private set; }

    /// <summary>Raised after every bake, whole or local.</summary>
    public event Action<NavGrid>? Baked;

    /// <summary>Bakes the whole grid again from the colliders of <see cref="Scene"/> as they stand now.</summary>
    public NavGrid Rebake()
    {
        solids.Clear();
        NavGeometry.Collect(Runtime.Current, Scene, Settings, solids);
        return BakeCollected();
    }

    /// <summary>
    /// Without a scene to cover (none loaded since this system began, or it was unloaded), the last loaded scene
    /// that holds a floor.
    /// </summary>
    Scene? LastWithFloors()
    {
        var loaded = Runtime.Current.Scenes.Loaded;
        for (int i = loaded.Count - 1; i >= 0; i--)
        {
            if (loaded[i].IsUnloading) continue;
            fresh.Clear();
            NavGeometry.Collect(Runtime.Current, loaded[i], Settings, fresh);
            if (NavGrid.Area(fresh, out _)) return loaded[i];
        }
        return null;
    }

    NavGrid BakeCollected()
    {
        grid = NavGrid.Bake(solids, Settings, grid);
        arriving.Clear();
        for (int i = 0; i < obstacles.Count; i++)
        {
            var o = obstacles[i];
            o.Watch();
            o.seenSignature = o.bakedSignature = o.Signature();
            o.stillFor = 0f;
        }
        return Announce();
    }

    NavGrid Announce()
    {
        BakeVersion++;
        Baked?.Invoke(grid!);
        return grid!;
    }

    /// <summary>A path between two points over the current grid; see <see cref="NavGrid.CalculatePath"/>.</summary>
    public bool CalculatePath(Vector3 from, Vector3 to, NavPath path) => Grid.CalculatePath(from, to, path);

    /// <summary>The walkable point nearest to <paramref name="point"/>, at floor height.</summary>
    public bool SamplePosition(Vector3 point, out Vector3 nearest) => Grid.FindNearestWalkable(point, out nearest);

    /// <inheritdoc/>
    public override void OnSceneLoaded(Scene scene)
    {
        solids.Clear();
        NavGeometry.Collect(Runtime.Current, scene, Settings, solids);
        if (NavGrid.Area(solids, out _))
        {
            covered = scene;
            BakeCollected();
        }
        // A scene without floors (a menu, a screen) leaves the way as it was, though what stands on it may differ.
        else Rebake();
    }

    internal void AddAgent(NavAgent agent)
    {
        if (!agents.Contains(agent)) agents.Add(agent);
    }

    internal void RemoveAgent(NavAgent agent) => agents.Remove(agent);

    internal void AddObstacle(NavObstacle obstacle)
    {
        if (obstacles.Contains(obstacle)) return;
        obstacles.Add(obstacle);
        // Its colliders below it come on after it does: what it stands for is read once they have, before the
        // grid is next asked or walked (a scene being built waits for its own bake instead).
        arriving.Add(obstacle);
    }

    internal void RemoveObstacle(NavObstacle obstacle)
    {
        arriving.Remove(obstacle);
        if (!obstacles.Remove(obstacle)) return;
        BakeAround(obstacle);
    }

    /// <summary>Obstacles switched on since the last look (a shutter coming down, a level shown): their cells are baked with them.</summary>
    void WelcomeArrivals()
    {
        for (int i = 0; i < arriving.Count; i++)
        {
            var o = arriving[i];
            o.Watch();
            o.seenSignature = o.bakedSignature = o.Signature();
            o.stillFor = 0f;
            BakeAround(o);
        }
        arriving.Clear();
    }

    bool Covers(NavObstacle obstacle)
    {
        var scene = obstacle.GameObject.Scene;
        if (scene == null || !scene.IsLoaded || scene.IsUnloading) return false;
        var over = Scene;
        return over == null ? scene == Runtime.Current.Scenes.Persistent || Runtime.Current.Scenes.Loaded.Contains(scene) : scene == over;
    }

    /// <summary>Swaps the obstacle's solids for what its colliders are now and bakes the cells under the old and the new.</summary>
    internal void BakeAround(NavObstacle obstacle)
    {
        if (grid == null || !Covers(obstacle)) return;
        bool any = false;
        var area = new Bounds();
        for (int i = solids.Count - 1; i >= 0; i--)
        {
            if (!ReferenceEquals(solids[i].Owner, obstacle)) continue;
            Grow(ref area, ref any, solids[i].Bounds);
            solids[i] = solids[^1];
            solids.RemoveAt(solids.Count - 1);
        }
        fresh.Clear();
        NavGeometry.CollectObstacle(obstacle, Settings, fresh);
        bool newFloorOutside = false;
        for (int i = 0; i < fresh.Count; i++)
        {
            Grow(ref area, ref any, fresh[i].Bounds);
            solids.Add(fresh[i]);
            newFloorOutside |= fresh[i].Walkable && !grid.Spans(fresh[i].Bounds);
        }
        if (!any) return;
        // A floor moved off the grid's ground (a lift cage carried away), or over one floor too many, needs a grid
        // of another span or depth.
        if (newFloorOutside || !grid.Rebake(solids, area)) { BakeCollected(); return; }
        Announce();
    }

    static void Grow(ref Bounds area, ref bool any, in Bounds b)
    {
        if (!any) { area = b; any = true; }
        else area.Encapsulate(b);
    }

    /// <inheritdoc/>
    public override void Update()
    {
        float dt = Time.DeltaTime;
        if (arriving.Count > 0) WelcomeArrivals();
        // Obstacles first, so an agent replans over a door that has just come to rest.
        for (int i = 0; i < obstacles.Count; i++)
        {
            var o = obstacles[i];
            int signature = o.Signature();
            if (signature != o.seenSignature)
            {
                o.seenSignature = signature;
                o.stillFor = 0f;
                continue;
            }
            if (signature == o.bakedSignature) continue;
            o.stillFor += dt;
            if (o.stillFor < o.SettleTime) continue;
            o.bakedSignature = signature;
            BakeAround(o);
        }
        // By index: an agent's owner may switch agents off from inside a step.
        for (int i = 0; i < agents.Count; i++) agents[i].Step(dt);
    }
}
