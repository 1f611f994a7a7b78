using System.Numerics;
using Funfair.Engine.Navigation;
using Funfair.Engine.Physics;

namespace Funfair.Engine.Tests.Navigation;

/// <summary>Floors over floors: a hall over a basement, a ramp between them, a gallery over a room.</summary>
public class NavLayerTests
{
    const float Frame = 1f / 60f;

    static GameObject Box(string name, Vector3 center, Vector3 size, int layer = LayerMask.Default)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = center;
        go.AddComponent<BoxCollider>().Size = size;
        return go;
    }

    static GameObject Floor(string name, float x0, float x1, float z0, float z1, float top, float thickness = 0.3f, Transform? parent = null)
    {
        var go = Box(name, new Vector3((x0 + x1) / 2, top - thickness / 2, (z0 + z1) / 2), new Vector3(x1 - x0, thickness, z1 - z0), LayerMask.Ground);
        if (parent != null) go.Transform.SetParent(parent);
        return go;
    }

    static NavigationSystem Nav => Runtime.Current.GetSystem<NavigationSystem>();

    /// <summary>
    /// A 20 x 20 hall with its floor at 0 over a basement of the same size at -4. The hall has a 4 x 8 hole
    /// (x -2..2, z 0..8), closed by a hatch, through which a ramp runs from the hole's south lip down to the
    /// basement at z = 10, under the hall's floor for its last two metres. Returns the hatch.
    /// </summary>
    static GameObject BuildHallOverBasement()
    {
        Floor("hall south", -10, 10, -10, 0, 0f);
        Floor("hall north", -10, 10, 8, 10, 0f);
        Floor("hall west", -10, -2, 0, 8, 0f);
        Floor("hall east", 2, 10, 0, 8, 0f);
        Floor("basement", -10, 10, -10, 10, -4f);
        var ramp = new GameObject("ramp") { Layer = LayerMask.Ground };
        float pitch = MathF.Atan2(4f, 10f) / MathUtil.Deg2Rad, length = MathF.Sqrt(116f), thickness = 0.2f;
        ramp.Transform.EulerAngles = new Vector3(pitch, 0, 0);
        ramp.Transform.Position = new Vector3(0, -2f, 5f) - ramp.Transform.Up * (thickness / 2);
        ramp.AddComponent<BoxCollider>().Size = new Vector3(4f, thickness, length);
        var hatch = Floor("hatch", -2, 2, 0, 8, 0f);
        hatch.AddComponent<NavObstacle>();
        return hatch;
    }

    static readonly Vector3 Upstairs = new(-6, 0, -5), Downstairs = new(-6, -4, -5);

    [Fact]
    public void The_floors_of_one_column_are_walkable_and_distinct_and_each_point_finds_its_own()
    {
        using var host = new HeadlessHost(Frame);
        BuildHallOverBasement();
        var grid = Nav.Grid;

        Span<float> floors = stackalloc float[NavGrid.MaxLayers];
        Assert.Equal(2, grid.WalkableFloors(Upstairs, floors));
        Assert.Equal(-4f, floors[0], 3);
        Assert.Equal(0f, floors[1], 3);
        Assert.True(grid.TryGetHeight(Upstairs + new Vector3(0, 0.2f, 0), out float high));
        Assert.Equal(0f, high, 3);
        Assert.True(grid.TryGetHeight(Downstairs + new Vector3(0, 1.5f, 0), out float low));
        Assert.Equal(-4f, low, 3);
        Assert.True(grid.FindNearestWalkable(Downstairs + new Vector3(0.1f, 0.8f, 0.1f), out var nearest));
        Assert.Equal(-4f, nearest.Y, 3);

        // With the hatch shut the two floors do not meet.
        var path = new NavPath();
        Assert.True(grid.CalculatePath(Upstairs, Downstairs, path));
        Assert.Equal(NavPathStatus.Partial, path.Status);
        Assert.Equal(2, grid.RegionCount);
    }

    public static TheoryData<float, bool> Ceilings => new()
    {
        // A gallery 3 m up leaves room to walk under it; a shelf at 1.5 m does not.
        { 3f, true },
        { 1.5f, false },
    };

    [Theory]
    [MemberData(nameof(Ceilings))]
    public void Under_an_upper_floor_the_floor_is_walkable_only_where_there_is_head_room(float upper, bool walkableUnder)
    {
        using var host = new HeadlessHost(Frame);
        Floor("room", -5, 5, -5, 5, 0f);
        Floor("gallery", -5, 0, -5, 5, upper, thickness: 0.2f);
        var grid = Nav.Grid;

        Span<float> floors = stackalloc float[NavGrid.MaxLayers];
        int count = grid.WalkableFloors(new Vector3(-2.5f, 0, 0), floors);
        Assert.Equal(walkableUnder ? 2 : 1, count);
        Assert.Equal(upper, floors[count - 1], 3);
        // An agent put on the floor under the gallery stays on it, and walks under it.
        var agent = new GameObject("monster").AddComponent<NavAgent>();
        agent.Transform.Position = new Vector3(3, 0, 0);
        host.Step();
        agent.SetDestination(new Vector3(-2.5f, 0, 0));
        Assert.True(host.StepUntil(() => agent.RemainingDistance < 1e-3f, 60 * 5));
        var at = agent.Transform.Position;
        Assert.Equal(0f, at.Y, 3);
        Assert.Equal(walkableUnder, at.X < -2f);
    }

    [Fact]
    public void The_hatch_opened_a_monster_walks_from_the_hall_down_the_ramp_to_the_basement_under_the_hall()
    {
        using var host = new HeadlessHost(Frame);
        var hatch = BuildHallOverBasement();
        var agent = new GameObject("monster").AddComponent<NavAgent>();
        agent.Transform.Position = new Vector3(4, 0, -4);
        agent.Speed = 6f;
        host.Step();
        agent.SetDestination(Downstairs);
        Assert.Equal(NavPathStatus.Partial, agent.PathStatus);

        // The hatch slides east onto the hall's floor; the cells under where it was and where it lies are baked
        // again, and are what a bake of the whole grid gives.
        for (int f = 1; f <= 30; f++)
        {
            hatch.Transform.Position = new Vector3(5f * f / 30f, -0.15f, 4);
            host.Step();
        }
        host.StepSeconds(0.3f);
        var solids = new List<NavSolid>();
        NavGeometry.Collect(Runtime.Current, Nav.Scene, Nav.Settings, solids);
        Assert.Null(Nav.Grid.Difference(NavGrid.Bake(solids, Nav.Settings)));
        Assert.Equal(1, Nav.Grid.RegionCount);
        Assert.Equal(NavPathStatus.Complete, agent.PathStatus);

        // On the way it is always on the surface it is over: the hall, the ramp, then the basement.
        float worst = 0f;
        bool wentDown = false;
        Assert.True(host.StepUntil(() =>
        {
            var p = agent.Transform.Position;
            if (MathF.Abs(p.X) < 2.05f && p.Z > 0.05f && p.Z < 9.95f)
            {
                worst = MathF.Max(worst, MathF.Abs(p.Y - (-0.4f * p.Z)));
                wentDown = true;
            }
            else worst = MathF.Max(worst, MathF.Min(MathF.Abs(p.Y), MathF.Abs(p.Y + 4f)));
            return agent.RemainingDistance < 1e-3f;
        }, 60 * 20));
        Assert.True(wentDown);
        Assert.InRange(worst, 0f, 0.12f);
        Near.Equal(Downstairs, agent.Transform.Position, 0.01f);

        // Put back upstairs over the same spot, it stands on the hall's floor, not the basement's.
        agent.Transform.Position = Upstairs + new Vector3(0, 0.3f, 0);
        host.Step();
        Assert.Equal(0f, agent.Transform.Position.Y, 3);
    }

    [Fact]
    public void A_level_switched_on_in_play_under_the_hall_brings_its_floor_into_the_grid_as_a_full_bake_would()
    {
        using var host = new HeadlessHost(Frame);
        Floor("hall", -10, 10, -10, 10, 0f);
        // The cellar under the hall is shown when the story gets there; the obstacle on its root brings it in.
        var cellar = new GameObject("cellar level");
        cellar.SetActive(false);
        cellar.AddComponent<NavObstacle>();
        Floor("cellar floor", -8, 8, -8, 8, -6f, parent: cellar.Transform);
        Box("cellar pillar", new Vector3(0, -4.5f, 0), new Vector3(1, 3, 1)).Transform.SetParent(cellar.Transform);
        host.Step();
        Span<float> floors = stackalloc float[NavGrid.MaxLayers];
        Assert.Equal(1, Nav.Grid.WalkableFloors(new Vector3(-4, 0, 0), floors));

        cellar.SetActive(true);
        Assert.Equal(2, Nav.Grid.WalkableFloors(new Vector3(-4, 0, 0), floors));
        Assert.Equal(-6f, floors[0], 3);
        // Down there its pillar stands in the way, and the hall's floor over it does not.
        Assert.False(Nav.Grid.HasLineOfSight(new Vector3(-4, -6, 0), new Vector3(4, -6, 0)));
        Assert.True(Nav.Grid.HasLineOfSight(new Vector3(-4, -6, -4), new Vector3(4, -6, -4)));
        Assert.True(Nav.Grid.HasLineOfSight(new Vector3(-4, 0, 0), new Vector3(4, 0, 0)));
        var solids = new List<NavSolid>();
        NavGeometry.Collect(Runtime.Current, Nav.Scene, Nav.Settings, solids);
        Assert.Null(Nav.Grid.Difference(NavGrid.Bake(solids, Nav.Settings)));
    }
}
