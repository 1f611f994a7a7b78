/*
 * Checks that the navigation grid follows obstacles that move, appear or vanish, and that its
 * partial bakes match a bake of everything. A test creates its HeadlessHost first, because Nav
 * goes through Runtime.Current, then builds a room from box colliders and asks for a path from
 * West to East. Partial means the way is shut and Complete means it is open. After a change,
 * SameAsFullBake collects the standing geometry, bakes it afresh and compares the two grids. The
 * last test instead checks which loaded scene the grid covers.
 */
using System.Numerics;
using Funfair.Engine.Navigation;
using Funfair.Engine.Physics;

namespace Funfair.Engine.Tests.Navigation;

public class NavObstacleTests
{
    const float Frame = 1f / 60f;
    /// <summary>
    /// On either side of the wall at x = 0 and in line with the doorway, so a complete path between
    /// them has to pass through it.
    /// </summary>
    static readonly Vector3 West = new(-6, 0, 0), East = new(6, 0, 0);

    /// <summary>
    /// The center is local to the parent, and is a world position when there is none.
    /// </summary>
    static GameObject Box(string name, Vector3 center, Vector3 size, int layer = LayerMask.Default, Transform? parent = null)
    {
        var go = new GameObject(name, parent) { Layer = layer };
        go.Transform.LocalPosition = center;
        go.AddComponent<BoxCollider>().Size = size;
        return go;
    }

    /// <summary>
    /// A 16 x 8 room split along x = 0 by a wall with a 1.2 m doorway at z = 0, shut by a door hung on a hinge at
    /// its south jamb; the door carries the obstacle. Returns the hinge, which turns the door about Y.
    /// </summary>
    static Transform BuildRoomWithDoor(out NavObstacle obstacle)
    {
        Box("floor", new Vector3(0, -0.5f, 0), new Vector3(16, 1, 8), LayerMask.Ground);
        // The walls span z -4 to -0.6 and 0.6 to 4, which closes the 8 m depth except for the
        // doorway.
        Box("wall south", new Vector3(0, 1.5f, -2.3f), new Vector3(0.3f, 3, 3.4f));
        Box("wall north", new Vector3(0, 1.5f, 2.3f), new Vector3(0.3f, 3, 3.4f));
        var hinge = new GameObject("hinge").Transform;
        hinge.Position = new Vector3(0, 0, -0.6f);
        // Offset by half its width from the hinge: -0.6 + 0.6 puts its centre at z = 0, and
        // turning the hinge swings it about its edge.
        Box("door", new Vector3(0, 1.1f, 0.6f), new Vector3(0.08f, 2.2f, 1.2f), parent: hinge);
        obstacle = hinge.GameObject.AddComponent<NavObstacle>();
        return hinge;
    }

    static NavigationSystem Nav => Runtime.Current.GetSystem<NavigationSystem>();

    static NavPathStatus StatusAcross()
    {
        var path = new NavPath();
        // True for a partial path as well, so only the status tells whether the way is open.
        Assert.True(Nav.CalculatePath(West, East, path));
        return path.Status;
    }

    /// <summary>The grid as a full bake of the geometry standing now gives it.</summary>
    static NavGrid FullBake()
    {
        var solids = new List<NavSolid>();
        NavGeometry.Collect(Runtime.Current, Nav.Scene, Nav.Settings, solids);
        return NavGrid.Bake(solids, Nav.Settings);
    }

    /// <summary>
    /// Difference gives null when the two grids agree.
    /// </summary>
    static void SameAsFullBake() => Assert.Null(Nav.Grid.Difference(FullBake()));

    static void Swing(HeadlessHost host, Transform hinge, float degrees, float seconds)
    {
        int frames = (int)(seconds / Frame);
        for (int f = 1; f <= frames; f++)
        {
            // The angle is counted from zero, not from where the hinge stands. With -95 the last
            // frame lands on -95 exactly; with 0 the door is shut on the first frame and held
            // there for the rest.
            hinge.EulerAngles = new Vector3(0, degrees * f / frames, 0);
            host.Step();
        }
    }

    [Fact]
    public void A_door_shut_at_load_is_a_wall_and_once_it_swings_open_and_settles_its_cells_alone_are_baked_again()
    {
        using var host = new HeadlessHost(Frame);
        var hinge = BuildRoomWithDoor(out var obstacle);
        host.Step();
        Assert.Equal(NavPathStatus.Partial, StatusAcross());
        int walkable = Nav.Grid.WalkableCount;
        // Taken with the door shut, so that the later version + 1 proves the whole swing cost a
        // single bake.
        int version = Nav.BakeVersion;

        // While it swings the grid waits: a bake each frame of the swing would be wasted.
        Swing(host, hinge, -95f, 1f);
        Assert.Equal(version, Nav.BakeVersion);
        Assert.Equal(NavPathStatus.Partial, StatusAcross());

        // The wait counts from the end of the motion; the extra 0.05 s is three frames of margin.
        host.StepSeconds(obstacle.SettleTime + 0.05f);
        Assert.Equal(version + 1, Nav.BakeVersion);
        Assert.Equal(NavPathStatus.Complete, StatusAcross());
        SameAsFullBake();

        // Shut again, it is a wall again.
        Swing(host, hinge, 0f, 0.5f);
        host.StepSeconds(obstacle.SettleTime + 0.05f);
        Assert.Equal(NavPathStatus.Partial, StatusAcross());
        Assert.Equal(walkable, Nav.Grid.WalkableCount);
        SameAsFullBake();
    }

    [Fact]
    public void An_agent_held_at_a_shut_door_walks_through_once_it_opens()
    {
        using var host = new HeadlessHost(Frame);
        var hinge = BuildRoomWithDoor(out _);
        var agent = new GameObject("monster").AddComponent<NavAgent>();
        agent.Transform.Position = West;
        agent.Speed = 4f;
        host.Step();

        agent.SetDestination(East);
        Assert.Equal(NavPathStatus.Partial, agent.PathStatus);
        // At speed 4 this is time for 12 m, the full distance from West to East, so an agent not
        // held by the door would have crossed.
        host.StepSeconds(3f);
        Assert.True(agent.Transform.Position.X < 0f, $"the agent went through a shut door to {agent.Transform.Position}");

        Swing(host, hinge, -95f, 0.5f);
        // The destination is not set again: the agent has to pick up the opened way by itself.
        Assert.True(host.StepUntil(() => Vector3.Distance(agent.Transform.Position, East) < 0.05f, 60 * 6));
        Assert.Equal(NavPathStatus.Complete, agent.PathStatus);
    }

    /// <summary>
    /// Each string must match a case of the switch below. One that matched none would leave the
    /// door shut and fail the Complete assertion.
    /// </summary>
    public static TheoryData<string> Removals => new() { "object hidden", "obstacle switched off", "object destroyed", "collider switched off" };

    [Theory]
    [MemberData(nameof(Removals))]
    public void A_removed_obstacle_frees_its_cells_as_a_full_bake_would(string how)
    {
        using var host = new HeadlessHost(Frame);
        var hinge = BuildRoomWithDoor(out var obstacle);
        host.Step();
        Assert.Equal(NavPathStatus.Partial, StatusAcross());

        switch (how)
        {
            case "object hidden": hinge.GameObject.SetActive(false); break;
            case "obstacle switched off": obstacle.Enabled = false; break;
            // The step lets the destruction take effect before the query. The two cases above have
            // no step, so the query itself must see their change.
            case "object destroyed": GameObject.Destroy(hinge.GameObject); host.Step(); break;
            // Here the obstacle stays enabled and only the door's collider goes, so the change is
            // given the settle time before the check.
            case "collider switched off":
                hinge.GetChild(0).GameObject.GetComponent<BoxCollider>()!.Enabled = false;
                host.StepSeconds(obstacle.SettleTime + 0.05f);
                break;
        }
        Assert.Equal(NavPathStatus.Complete, StatusAcross());
        SameAsFullBake();
    }

    [Fact]
    public void A_shutter_that_comes_down_in_play_walls_the_way_at_once_and_a_breakable_panel_never_does()
    {
        using var host = new HeadlessHost(Frame);
        Box("floor", new Vector3(0, -0.5f, 0), new Vector3(16, 1, 8), LayerMask.Ground);
        Box("wall south", new Vector3(0, 1.5f, -2.3f), new Vector3(0.3f, 3, 3.4f));
        Box("wall north", new Vector3(0, 1.5f, 2.3f), new Vector3(0.3f, 3, 3.4f));
        // Fills the doorway from side to side, yet the path below must be Complete because the
        // obstacle is breakable.
        var panel = Box("fence panel", new Vector3(0, 0.6f, 0), new Vector3(0.08f, 1.2f, 1.2f));
        panel.AddComponent<NavObstacle>().Breakable = true;
        // The obstacle on the shutter's frame, the solid slat below it: the slat comes on after the frame does.
        var shutter = new GameObject("shutter");
        // Switched off before the first step, so the grid starts out without the slat.
        shutter.SetActive(false);
        shutter.AddComponent<NavObstacle>();
        // As long as the room is deep and standing at x = -2, between West and the wall, so no way
        // leads round it.
        Box("slat", new Vector3(-2f, 1.5f, 0), new Vector3(0.1f, 3, 8), parent: shutter.Transform);
        host.Step();
        Assert.Equal(NavPathStatus.Complete, StatusAcross());

        // No step or settle time follows: the next path query must already find the way walled.
        shutter.SetActive(true);
        Assert.Equal(NavPathStatus.Partial, StatusAcross());
        SameAsFullBake();
    }

    [Fact]
    public void The_grid_covers_the_last_scene_loaded_with_floors_and_not_a_shell_scene_far_away()
    {
        using var host = new HeadlessHost(Frame);
        // Its floor lies 400 m away from the map's, so a grid that took in both would be far
        // larger than the size asserted below.
        SceneRegistry.Register("NavShell", _ => Box("backdrop ground", new Vector3(0, -0.5f, -400), new Vector3(40, 1, 40), LayerMask.Ground));
        SceneRegistry.Register("NavMap", _ => Box("map floor", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10), LayerMask.Ground));
        SceneRegistry.Register("NavMenu", _ => new GameObject("menu"));
        host.Load("NavShell");
        host.Load("NavMap", LoadSceneMode.Additive);
        Assert.Equal("NavMap", Nav.Scene?.Name);
        // The menu scene is loaded last but has no floor, so it must not take the grid away from
        // the map.
        host.Load("NavMenu", LoadSceneMode.Additive);

        Assert.Equal("NavMap", Nav.Scene?.Name);
        // Forty cells over the map's 10 m floor come to 0.25 m a cell.
        Assert.Equal(40, Nav.Grid.Width);
        Assert.Equal(40, Nav.Grid.Depth);
        // Passes when no point is found, and also when the point found is not near the shell's
        // floor.
        Assert.False(Nav.SamplePosition(new Vector3(0, 0, -400), out var near) && near.Z < -300f);
    }
}
