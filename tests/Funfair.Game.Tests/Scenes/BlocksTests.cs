/*
 * Exercises the room and level building blocks by constructing small scenes and probing them
 * through physics rays, renderer bounds and navigation paths. Each test creates its own headless
 * host, builds geometry, steps the host once and only then queries it; the tests that need routes
 * also rebake the navigation grid after that step. Positions are chosen so that a wrong sign, a
 * blocked opening or a missing surface changes an asserted result. Two small helpers compare
 * angles across the full-circle seam and points within a centimetre.
 */
using System.Numerics;
using Funfair.Engine.Navigation;
using Funfair.Engine.Physics;
using Funfair.Engine;
using Funfair.Game.Scenes;

namespace Funfair.Game.Tests.Scenes;

public class BlocksTests
{
    static readonly Palette Look = new();

    /// <summary>
    /// The expected point follows from the 10 by 8 m room centred on the origin: north and south
    /// walls lie at z = ±4 with the offset running along x, east and west walls at x = ±5 with it
    /// along z. So East with offset 1 gives (5, 0, 1), facing +x at yaw 90.
    /// </summary>
    [Theory]
    [InlineData(Side.North, 1.5f, 1.5f, 4f, 0f, 0f, 1f, 0f)]
    [InlineData(Side.South, -2f, -2f, -4f, 0f, 0f, -1f, 180f)]
    [InlineData(Side.East, 1f, 5f, 1f, 1f, 0f, 0f, 90f)]
    [InlineData(Side.West, -1.5f, -5f, -1.5f, -1f, 0f, 0f, -90f)]
    public void A_doorway_anchor_stands_in_its_opening_facing_out_and_the_opening_is_clear(Side side, float offset,
        float x, float z, float outX, float outY, float outZ, float yaw)
    {
        using var host = new HeadlessHost();
        var room = Blocks.Room(null, "Room", new Vector3(0, 0, 0), new Vector3(10, 3, 8), Look,
            doors: [new Doorway("Gap", side, offset, Width: 1.6f, Height: 2.2f)]);
        host.Step();

        var gap = room.Doorway("Gap");
        Near(new Vector3(x, 0, z), gap.Position);
        Near(new Vector3(outX, outY, outZ), gap.Outward);
        Assert.Equal(0f, Wrap(gap.Yaw - yaw), 2);
        // The hinge is the left jamb seen walking out: the wing closes the gap along the wall to its right.
        Near(gap.Position - Vector3.Cross(Vector3.UnitY, gap.Outward) * 0.8f, gap.Hinge);
        // Walking out through the middle of the gap meets nothing; half a metre past its jamb is wall, and so is
        // the lintel above it.
        var inside = gap.Ahead(-1f) + new Vector3(0, 1f, 0);
        // The ray starts 1 m inside the opening at 1 m height and runs 2 m, so it crosses the
        // wall's plane and ends beyond it.
        Assert.False(PhysicsQuery.Raycast(inside, gap.Outward, 2f));
        var across = Vector3.Cross(Vector3.UnitY, gap.Outward);
        // Half the 1.6 m width is 0.8 m, so 1.3 m sideways lands 0.5 m past the jamb.
        Assert.True(PhysicsQuery.Raycast(inside + across * 1.3f, gap.Outward, 2f));
        // Raised to 2.5 m, the ray passes between the opening's 2.2 m top and the room's 3 m
        // height.
        Assert.True(PhysicsQuery.Raycast(inside + new Vector3(0, 1.5f, 0), gap.Outward, 2f));
    }

    [Fact]
    public void A_room_tiled_for_its_lights_draws_every_surface_whole_in_tiles_and_stays_solid()
    {
        using var host = new HeadlessHost();
        var room = Blocks.Room(null, "Cellar", Vector3.Zero, new Vector3(20, 5, 14), Look,
            doors: [new Doorway("Out", Side.East, 3f, Width: 1.6f, Height: 2.4f)]);
        // Bounds are taken before tiling, while the room holds only its whole surfaces; afterwards
        // the tiles' own renderers would be mixed into the search.
        var before = room.Root.GetComponentsInChildren<Funfair.Engine.Rendering.MeshRenderer>()
            .ToDictionary(r => r, r => r.WorldBounds);
        Blocks.TileForLights(room.Root, 5f);
        host.Step();

        foreach (var (surface, whole) in before)
        {
            // Tiles are looked for among the surface's direct children; OfType drops children that
            // carry no renderer.
            var tiles = Enumerable.Range(0, surface.Transform.ChildCount).Select(i => surface.Transform.GetChild(i).GameObject.GetComponent<Funfair.Engine.Rendering.MeshRenderer>())
                .OfType<Funfair.Engine.Rendering.MeshRenderer>().ToList();
            if (tiles.Count == 0)
            {
                Assert.True(surface.Enabled, $"{surface.GameObject.Name} is neither drawn nor tiled");
                continue;
            }
            Assert.False(surface.Enabled);
            var size = whole.Size;
            // The limit is a tenth above the 5 m tile size, so a surface barely longer than one
            // tile is expected to stay whole.
            Assert.True(size.X > 5.5f || size.Y > 5.5f || size.Z > 5.5f, $"{surface.GameObject.Name} ({size}) was tiled though it is small");
            // The tiles fill the surface, each inside it, with no more than a hair over.
            float volume = tiles.Sum(t => t.WorldBounds.Size.X * t.WorldBounds.Size.Y * t.WorldBounds.Size.Z);
            // Compares summed volumes: below 1 part of the surface is missing, above 1.01 tiles
            // overlap or spill. The bounds checks that follow tell spilling apart.
            Assert.InRange(volume / (size.X * size.Y * size.Z), 1f, 1.01f);
            foreach (var t in tiles)
            {
                // The component-wise maximum equals the surface's own corner unless a tile passes
                // it, so the distance is the overshoot alone.
                Assert.True(Vector3.Distance(Vector3.Max(t.WorldBounds.Max, whole.Max), whole.Max) < 0.02f, $"a tile of {surface.GameObject.Name} sticks out");
                Assert.True(Vector3.Distance(Vector3.Min(t.WorldBounds.Min, whole.Min), whole.Min) < 0.02f, $"a tile of {surface.GameObject.Name} sticks out");
            }
        }
        // Without this the loop could pass with no surface tiled at all.
        Assert.Contains(before.Keys, r => !r.Enabled);
        // The floor and the walls are still one solid each: the middle of the floor and a wall stop a ray.
        Assert.True(PhysicsQuery.Raycast(new Vector3(2.5f, 1f, 3.5f), -Vector3.UnitY, 2f));
        Assert.True(PhysicsQuery.Raycast(new Vector3(0, 1f, 0), Vector3.UnitZ, 8f));
    }

    [Fact]
    public void Rooms_joined_at_their_doorways_make_one_walkable_way_and_an_unknown_doorway_names_the_known_ones()
    {
        using var host = new HeadlessHost();
        var west = Blocks.Room(null, "West", new Vector3(-5, 0, 0), new Vector3(10, 3, 6), Look,
            doors: [new Doorway("ToEast", Side.East, Offset: 2f)]);
        // The west room ends at x = 0 and this one starts at x = 0.2, with both doorways centred
        // on z = 2, so the openings face each other across that gap.
        Blocks.Room(null, "East", new Vector3(5.2f, 0, 0), new Vector3(10, 3, 6), Look,
            doors: [new Doorway("ToWest", Side.West, Offset: 2f)]);
        host.Step();

        var nav = Runtime.Current.GetSystem<NavigationSystem>();
        nav.Rebake();
        var path = new NavPath();
        Assert.True(nav.CalculatePath(new Vector3(-8, 0, -2), new Vector3(8, 0, -2), path));
        Assert.Equal(NavPathStatus.Complete, path.Status);
        // Start and goal both lie at z = -2, so a corner beyond z = 1 shows the route bends to the
        // doorways instead of passing straight through the walls.
        Assert.Contains(path.Corners, c => c.Z > 1f);

        var fault = Assert.Throws<KeyNotFoundException>(() => west.Doorway("ToNorth"));
        Assert.Contains("ToEast", fault.Message);
    }

    [Fact]
    public void A_ramp_leads_down_to_a_floor_below_stairs_lead_back_up_and_a_railing_guards_as_high_as_a_jump()
    {
        using var host = new HeadlessHost();
        Blocks.Floor(null, "Upper", new Vector3(0, 0, 0), new Vector2(6, 6), 0f, Look.Floor);
        // Falls 4 m over 12 m, from the upper floor's edge at z = 3 to the lower floor's edge at z
        // = 15. Halfway, at z = 9, the height is therefore -2, which the grid is asked for below.
        Blocks.Ramp(null, "Ramp", new Vector3(0, 0, 3f), new Vector3(0, -4f, 15f), 4f, Look.Floor);
        Blocks.Floor(null, "Lower", new Vector3(0, 0, 18f), new Vector2(6, 6), -4f, Look.Floor);
        Blocks.Stairs(null, "Stairs", new Vector3(2f, -4f, 19f), new Vector3(2f, 0, 26f), 2f, Look.Floor);
        Blocks.Floor(null, "Landing", new Vector3(2f, 0, 28f), new Vector2(2, 4), 0f, Look.Floor);
        // The visible rail stops at 1.2 m and the guard at 3.5 m, so the ray sent at 3 m towards z
        // = -2 can only be stopped by the guard.
        Blocks.Railing(null, "Rail", new Vector3(-3, 0, -2), new Vector3(3, 0, -2), Look.Trim, height: 1.2f, guardHeight: 3.5f);
        host.Step();

        var nav = Runtime.Current.GetSystem<NavigationSystem>();
        nav.Rebake();
        Assert.True(nav.Grid.TryGetHeight(new Vector3(0, 0, 9f), out float middle));
        Assert.Equal(-2f, middle, 1);
        var path = new NavPath();
        Assert.True(nav.CalculatePath(new Vector3(0, 0, 0), new Vector3(0, -4f, 18f), path));
        Assert.Equal(NavPathStatus.Complete, path.Status);
        // Back up from the lower floor by the stairs.
        Assert.True(nav.CalculatePath(new Vector3(0, -4f, 18f), new Vector3(2f, 0, 28f), path));
        Assert.Equal(NavPathStatus.Complete, path.Status);
        // The guard reaches above the rails, as high as a jump.
        Assert.True(PhysicsQuery.Raycast(new Vector3(0, 3f, 0), -Vector3.UnitZ, 5f));
    }

    /// <summary>
    /// Brings an angle into -180 up to but not including 180, so equal headings differ by 0
    /// whichever way they are written: 270 against -90 gives 360, then 540 % 360 - 180 = 0. Adding
    /// 540 keeps the second remainder positive for negative input.
    /// </summary>
    static float Wrap(float degrees) => ((degrees % 360f) + 540f) % 360f - 180f;

    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
}
