using System.Numerics;
using Funfair.Engine.Navigation;
using Funfair.Engine.Physics;

namespace Funfair.Engine.Tests.Navigation;

public class NavigationTests
{
    const float Frame = 1f / 60f;

    static GameObject Box(string name, Vector3 center, Vector3 size, int layer = LayerMask.Default, float yaw = 0f, float pitch = 0f)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = center;
        go.Transform.EulerAngles = new Vector3(pitch, yaw, 0f);
        go.AddComponent<BoxCollider>().Size = size;
        return go;
    }

    /// <summary>
    /// A 20 x 20 hall with its floor top at 0, split along z = 0 by a wall from its west side to x = 4, so the
    /// way from south-west to north-west goes round the wall's east end.
    /// </summary>
    static void BuildHall()
    {
        Box("floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20), LayerMask.Ground);
        Box("wall", new Vector3(-3, 1.5f, 0), new Vector3(14, 3, 0.5f));
    }

    static readonly Vector3 South = new(-5, 0, -5), North = new(-5, 0, 5);

    static NavAgent MakeAgent(Vector3 position, float speed = 4f)
    {
        var go = new GameObject("agent");
        go.Transform.Position = position;
        // Monsters carry a collider of their own so that bodies hit them; it must not cut the grid round them.
        var body = go.AddComponent<CapsuleCollider>();
        body.Center = new Vector3(0, 1, 0);
        var agent = go.AddComponent<NavAgent>();
        agent.Speed = speed;
        return agent;
    }

    /// <summary>Whether the leg a-b passes within <paramref name="margin"/> of the wall's footprint.</summary>
    static bool TouchesWall(Vector3 a, Vector3 b, float margin)
    {
        float minX = -10 - margin, maxX = 4 + margin, minZ = -0.25f - margin, maxZ = 0.25f + margin;
        for (int i = 0; i <= 200; i++)
        {
            var p = Vector3.Lerp(a, b, i / 200f);
            if (p.X > minX && p.X < maxX && p.Z > minZ && p.Z < maxZ) return true;
        }
        return false;
    }

    [Fact]
    public void A_path_goes_around_a_wall_in_a_few_straight_legs()
    {
        using var host = new HeadlessHost(Frame);
        BuildHall();
        var nav = Runtime.Current.GetSystem<NavigationSystem>();
        var path = new NavPath();

        Assert.True(nav.CalculatePath(South, North, path));
        Assert.Equal(NavPathStatus.Complete, path.Status);
        var corners = path.Corners;
        Near.Equal(South, corners[0], 0.01f);
        Near.Equal(North, corners[^1], 0.01f);
        // Round the east end of the wall, keeping clear of it; straightened, not a staircase of cells.
        Assert.Contains(corners, c => c.X > 4f);
        Assert.InRange(corners.Count, 3, 5);
        float clearance = nav.Settings.AgentRadius - nav.Settings.CellSize * 0.75f;
        for (int i = 1; i < corners.Count; i++) Assert.False(TouchesWall(corners[i - 1], corners[i], clearance));
        Assert.All(corners, c => Assert.Equal(0f, c.Y, 3));
        Assert.True(path.Length > 2 * Vector2.Distance(new(-5, -5), new(4, 0)));
    }

    [Fact]
    public void An_agent_walks_round_the_wall_and_stops_within_its_stopping_distance()
    {
        using var host = new HeadlessHost(Frame);
        BuildHall();
        var agent = MakeAgent(South);
        agent.StoppingDistance = 0.5f;
        host.Step();
        // Its own collider stands where it does; the grid must not have cut it out of its own floor.
        Near.Equal(South, agent.Transform.Position);

        Assert.True(agent.SetDestination(North));
        Near.Equal(North, agent.Destination, 0.01f);
        var last = agent.Transform.Position;
        bool crossed = false;
        Assert.True(host.StepUntil(() =>
        {
            var now = agent.Transform.Position;
            crossed |= TouchesWall(last, now, 0f);
            last = now;
            return agent.HasPath && agent.Velocity == Vector3.Zero && agent.RemainingDistance <= 0.5f + 1e-3f;
        }, 60 * 20));
        Assert.False(crossed);

        var stopped = agent.Transform.Position;
        Assert.InRange(Vector2.Distance(new(stopped.X, stopped.Z), new(North.X, North.Z)), 0.45f, 0.55f);
        Assert.Equal(0f, stopped.Y, 3);
        // It faces the way it walked in on: the last leg heads west-north-west.
        var forward = agent.Transform.Forward;
        Assert.True(forward.X < 0f);
        host.StepSeconds(1f);
        Assert.Equal(stopped, agent.Transform.Position);
    }

    sealed class Chaser : Behaviour
    {
        public NavAgent Agent = null!;
        public Transform Target = null!;
        protected internal override void FixedUpdate() => Agent.SetDestination(Target.Position);
    }

    [Fact]
    public void A_chase_that_sets_its_destination_every_physics_step_catches_a_walking_target()
    {
        using var host = new HeadlessHost(Frame);
        BuildHall();
        var agent = MakeAgent(South, speed: 2.5f);
        var target = new GameObject("player").Transform;
        target.Position = North;
        var chaser = agent.GameObject.AddComponent<Chaser>();
        chaser.Agent = agent;
        chaser.Target = target;

        var last = agent.Transform.Position;
        bool crossed = false;
        for (int frame = 0; frame < 60 * 12; frame++)
        {
            // The player strolls west along the north side at 0.4 units a second.
            target.Position = North + new Vector3(-0.4f * frame / 60f, 0, 0);
            host.Step();
            crossed |= TouchesWall(last, agent.Transform.Position, 0f);
            last = agent.Transform.Position;
        }
        Assert.False(crossed);
        Assert.True(Vector3.Distance(agent.Transform.Position, target.Position) < 0.1f);
    }

    public static TheoryData<Vector3, Vector3> OffGridDestinations => new()
    {
        // Inside the wall, a little north of its middle: the nearest floor is the north side, a radius off.
        { new Vector3(-5, 0, 0.1f), new Vector3(-5, 0, 0.6f) },
        // Beyond the hall: the nearest floor is its open north edge.
        { new Vector3(-5, 0, 30), new Vector3(-5, 0, 9.9f) },
        // High above the floor: straight down.
        { new Vector3(6, 5, 6), new Vector3(6, 0, 6) },
    };

    [Theory]
    [MemberData(nameof(OffGridDestinations))]
    public void An_off_grid_destination_goes_to_the_nearest_walkable_point(Vector3 asked, Vector3 expected)
    {
        using var host = new HeadlessHost(Frame);
        BuildHall();
        var agent = MakeAgent(new Vector3(6, 0, -6), speed: 8f);
        float tolerance = Runtime.Current.GetSystem<NavigationSystem>().Settings.CellSize;

        Assert.True(agent.SetDestination(asked));
        Assert.Equal(NavPathStatus.Complete, agent.PathStatus);
        Near.Equal(expected, agent.Destination, tolerance);
        Assert.True(host.StepUntil(() => agent.RemainingDistance < 1e-3f, 60 * 20));
        Near.Equal(agent.Destination, agent.Transform.Position, 1e-3f);
    }

    [Fact]
    public void A_closed_room_gives_a_partial_path_until_its_wall_goes_and_the_grid_is_baked_again()
    {
        using var host = new HeadlessHost(Frame);
        Box("floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20), LayerMask.Ground);
        // A closed 4 x 4 room round (5, 5); its inside is floor that no path reaches.
        var door = Box("room west", new Vector3(3, 1.5f, 5), new Vector3(0.5f, 3, 4.5f));
        Box("room east", new Vector3(7, 1.5f, 5), new Vector3(0.5f, 3, 4.5f));
        Box("room south", new Vector3(5, 1.5f, 3), new Vector3(4.5f, 3, 0.5f));
        Box("room north", new Vector3(5, 1.5f, 7), new Vector3(4.5f, 3, 0.5f));
        var nav = Runtime.Current.GetSystem<NavigationSystem>();
        var path = new NavPath();

        // Asked for a point inside, nearer the west wall than any other.
        Assert.True(nav.CalculatePath(new Vector3(-5, 0, 5), new Vector3(4, 0, 5), path));
        Assert.Equal(NavPathStatus.Partial, path.Status);
        // Outside the west wall, a radius off it.
        Near.Equal(new Vector3(3 - 0.25f - nav.Settings.AgentRadius, 0, 5), path.End, nav.Settings.CellSize);
        Assert.Equal(2, nav.Grid.RegionCount);

        // Opened (its collider gone) and baked again, the room joins the hall.
        door.SetActive(false);
        nav.Rebake();
        Assert.True(nav.CalculatePath(new Vector3(-5, 0, 5), new Vector3(4, 0, 5), path));
        Assert.Equal(NavPathStatus.Complete, path.Status);
        Near.Equal(new Vector3(4, 0, 5), path.End, 0.01f);
        Assert.Equal(1, nav.Grid.RegionCount);
    }

    [Fact]
    public void Speed_zero_and_is_stopped_hold_the_agent_until_released()
    {
        using var host = new HeadlessHost(Frame);
        BuildHall();
        var agent = MakeAgent(South, speed: 0f);
        host.Step();
        var start = agent.Transform.Position;

        agent.SetDestination(North);
        host.StepSeconds(2f);
        Assert.Equal(start, agent.Transform.Position);
        Assert.True(agent.HasPath);

        agent.Speed = 4f;
        agent.IsStopped = true;
        host.StepSeconds(1f);
        Assert.Equal(start, agent.Transform.Position);

        agent.IsStopped = false;
        host.StepSeconds(0.5f);
        Assert.Equal(2f, Vector3.Distance(start, agent.Transform.Position), 1);
    }

    [Fact]
    public void Writing_the_transform_puts_the_agent_back_on_the_floor_and_replans()
    {
        using var host = new HeadlessHost(Frame);
        BuildHall();
        var agent = MakeAgent(South);
        agent.SetDestination(North);
        host.StepSeconds(0.5f);

        // A spawn point in the air on the far side of the wall.
        agent.Transform.Position = new Vector3(-5, 2, 3);
        host.Step();
        Assert.Equal(0f, agent.Transform.Position.Y, 3);
        Assert.InRange(agent.Path.Count, 2, 2);
        Assert.True(host.StepUntil(() => agent.RemainingDistance < 1e-3f, 120));
        Near.Equal(North, agent.Transform.Position, 1e-3f);

        Assert.True(agent.Warp(new Vector3(8, 0, 8)));
        Assert.False(agent.HasPath);
        Near.Equal(new Vector3(8, 0, 8), agent.Transform.Position, 1e-3f);
    }

    [Fact]
    public void A_scene_load_bakes_floors_on_the_ground_layer_and_ramps_lead_up_to_stages()
    {
        using var host = new HeadlessHost(Frame);
        // A stage 1 unit high on the east side, reached by a ramp of 20 degrees that rises eastwards to x = 4.
        float slope = MathF.Tan(20f * MathUtil.Deg2Rad);
        float length = 1f / MathF.Sin(20f * MathUtil.Deg2Rad);
        float foot = 4f - MathF.Cos(20f * MathUtil.Deg2Rad) * length;
        SceneRegistry.Register("NavStage", _ =>
        {
            Box("floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20), LayerMask.Ground);
            Box("stage", new Vector3(7, 0.5f, 0), new Vector3(6, 1, 6), LayerMask.Ground);
            Box("ramp", new Vector3((foot + 4f) / 2f, 0.45f, 0), new Vector3(2, 0.1f, length), LayerMask.Ground, yaw: 90f, pitch: -20f);
            // A crate that is not floor: it only blocks. A loose box that can be knocked away does not.
            Box("crate", new Vector3(-6, 0.5f, -6), new Vector3(1, 1, 1));
            Box("loose box", new Vector3(-6, 0.5f, 6), new Vector3(1, 1, 1)).AddComponent<Rigidbody>();
        });
        var nav = Runtime.Current.GetSystem<NavigationSystem>();
        int before = nav.BakeVersion;

        host.Load("NavStage");
        Assert.Equal(before + 1, nav.BakeVersion);
        Assert.False(nav.Grid.IsWalkable(new Vector3(-6, 0, -6)));
        Assert.True(nav.Grid.IsWalkable(new Vector3(-4, 0, -4)));
        Assert.True(nav.Grid.IsWalkable(new Vector3(-6, 0, 6)));
        // Beside the ramp the floor is cut out: the ramp's edge stands higher than a step there.
        Assert.False(nav.Grid.IsWalkable(new Vector3(3.5f, 0, 1.1f)));

        var agent = MakeAgent(new Vector3(-5, 0, 0));
        agent.SetDestination(new Vector3(8, 1, 0));
        Assert.Equal(NavPathStatus.Complete, agent.PathStatus);
        float worst = 0f;
        Assert.True(host.StepUntil(() =>
        {
            // Always on the surface it is over: the floor, the ramp, then the stage.
            var p = agent.Transform.Position;
            worst = MathF.Max(worst, MathF.Abs(p.Y - Math.Clamp((p.X - foot) * slope, 0f, 1f)));
            return agent.RemainingDistance < 1e-3f;
        }, 60 * 20));
        Assert.Equal(1f, agent.Transform.Position.Y, 2);
        Assert.InRange(worst, 0f, 0.1f);
    }
}
