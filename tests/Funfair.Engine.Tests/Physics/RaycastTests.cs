/*
 * Checks ray casts, sphere casts and overlap queries against colliders placed at known distances,
 * so each expected hit can be worked out by hand. Apart from one test that steps once at its
 * start, the queries run without stepping the host, and so must take in new and changed colliders
 * by themselves. Layer masks, trigger skipping, scale, result order and caller-owned lists are
 * covered in turn. Vector3Comparer, at the end, gives the vector assertions their tolerance.
 */
using System.Numerics;
using Funfair.Engine.Physics;
using static Funfair.Engine.Tests.Physics.PhysicsFixtures;

namespace Funfair.Engine.Tests.Physics;

public class RaycastTests
{
    /// <summary>
    /// All layers but two: each layer number is turned into a bit, and the joined bits are
    /// inverted. IgnoreRaycast is still included, so a test of that layer needs another mask.
    /// </summary>
    const int SelectionMask = ~((1 << LayerMask.Player) | (1 << LayerMask.NotAffectRaycast));

    [Theory]
    [InlineData(9.5f, true)]
    [InlineData(10.5f, false)]
    public void Reach_of_ten_hits_a_face_at_9_5_and_misses_one_at_10_5(float faceDistance, bool hits)
    {
        using var host = new HeadlessHost();
        // A 1-unit cube whose near face is faceDistance ahead of the origin.
        var target = Box("target", new Vector3(0f, 1f, faceDistance + 0.5f), Vector3.One);

        bool hit = PhysicsQuery.Raycast(new Vector3(0f, 1f, 0f), Vector3.UnitZ, out var info, 10f, SelectionMask);

        Assert.Equal(hits, hit);
        // After a miss there is no hit whose details could be checked.
        if (!hits) return;
        Assert.Same(target, info.Collider);
        Assert.Same(target.GameObject, info.GameObject);
        Assert.Equal(faceDistance, info.Distance, 3);
        Assert.Equal(new Vector3(0f, 1f, faceDistance), info.Point, new Vector3Comparer(1e-3f));
        Assert.Equal(-Vector3.UnitZ, info.Normal, new Vector3Comparer(1e-3f));
        // The box was made without a Rigidbody, so the hit has none to name.
        Assert.Null(info.Rigidbody);
    }

    [Theory]
    [InlineData(LayerMask.Player)]
    [InlineData(LayerMask.NotAffectRaycast)]
    [InlineData(LayerMask.IgnoreRaycast)]
    public void A_collider_on_an_excluded_layer_never_blocks(int blockerLayer)
    {
        using var host = new HeadlessHost();
        Box("blocker", new Vector3(0f, 0f, 2f), new Vector3(4f, 4f, 0.2f), blockerLayer);
        var target = Box("target", new Vector3(0f, 0f, 5f), Vector3.One);
        // SelectionMask would let the ray hit an IgnoreRaycast collider, so that case uses the
        // default mask instead.
        int mask = blockerLayer == LayerMask.IgnoreRaycast ? PhysicsQuery.DefaultRaycastLayers : SelectionMask;

        Assert.True(PhysicsQuery.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 10f, mask));
        Assert.Same(target, hit.Collider);
        // The same blocker on the default layer hides the target.
        Assert.True(PhysicsQuery.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, 10f, PhysicsQuery.AllLayers));
        // The blocker keeps its layer here and only the mask is wider. Its face at z = 1.9 comes
        // before the target's at 4.5, so it was the mask alone that let the earlier ray through.
        Assert.Equal("blocker", hit.GameObject.Name);
    }

    [Fact]
    public void Triggers_are_skipped_unless_asked_for()
    {
        using var host = new HeadlessHost();
        var zone = Box("zone", new Vector3(0f, 0f, 2f), new Vector3(2f, 2f, 1f));
        zone.IsTrigger = true;
        var wall = Box("wall", new Vector3(0f, 0f, 6f), new Vector3(2f, 2f, 1f));

        Assert.True(PhysicsQuery.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 10f));
        Assert.Same(wall, hit.Collider);
        Assert.True(PhysicsQuery.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, 10f, queryTriggers: true));
        Assert.Same(zone, hit.Collider);

        // The sphere sits at the zone's centre and ends at z = 2.5, far from the wall at 5.5. Only
        // the trigger is in reach, so the result is empty until triggers are asked for.
        Assert.Empty(PhysicsQuery.OverlapSphere(new Vector3(0f, 0f, 2f), 0.5f));
        Assert.Equal(new Collider[] { zone }, PhysicsQuery.OverlapSphere(new Vector3(0f, 0f, 2f), 0.5f, queryTriggers: true));
    }

    [Theory]
    [InlineData(0.05f, 1 << LayerMask.Ground, true)]
    [InlineData(0.05f, 1 << LayerMask.Default, false)]   // the floor is on "Ground" only
    [InlineData(-0.1f, 1 << LayerMask.Ground, false)]    // the feet are lifted clear of the floor
    public void The_ground_check_sphere_sees_the_floor_on_its_layer(float sink, int mask, bool grounded)
    {
        using var host = new HeadlessHost();
        Floor();
        // The sphere's lowest point is at -sink, with the floor's top at 0. A sink of 0.05 puts
        // the centre at 0.15 and the sphere 0.05 into the floor; a sink of -0.1 puts it at 0.3,
        // leaving a gap of 0.1.
        var feet = new Vector3(0f, 0.2f - sink, 0f);
        Assert.Equal(grounded, PhysicsQuery.CheckSphere(feet, 0.2f, mask));
        Assert.Equal(grounded ? 1 : 0, PhysicsQuery.OverlapSphere(feet, 0.2f, mask).Length);
    }

    [Fact]
    public void Queries_see_colliders_moved_disabled_and_resized_this_frame()
    {
        using var host = new HeadlessHost();
        var door = Box("door", new Vector3(0f, 0f, 3f), new Vector3(2f, 2f, 0.2f));
        // The only step in this test. It lets physics take in the door first, so that each query
        // below has to notice a change made since then.
        host.Step();
        Assert.True(PhysicsQuery.Raycast(Vector3.Zero, Vector3.UnitZ, 10f));

        // The door now spans x = 4 to 6, clear of the ray at x = 0.
        door.Transform.Position = new Vector3(5f, 0f, 3f);
        Assert.False(PhysicsQuery.Raycast(Vector3.Zero, Vector3.UnitZ, 10f));

        // At 12 wide the door spans x = -1 to 11 and crosses the ray again without having moved.
        door.Size = new Vector3(12f, 2f, 0.2f);
        Assert.True(PhysicsQuery.Raycast(Vector3.Zero, Vector3.UnitZ, 10f));

        door.Enabled = false;
        Assert.False(PhysicsQuery.Raycast(Vector3.Zero, Vector3.UnitZ, 10f));
        door.Enabled = true;
        door.GameObject.SetActive(false);
        Assert.False(PhysicsQuery.Raycast(Vector3.Zero, Vector3.UnitZ, 10f));
        door.GameObject.SetActive(true);
        Assert.True(PhysicsQuery.Raycast(Vector3.Zero, Vector3.UnitZ, 10f));

        // Re-parenting under a moved parent carries the collider along.
        var hinge = new GameObject("hinge");
        hinge.Transform.Position = new Vector3(0f, 20f, 0f);
        // With false the door keeps its local position, so under the hinge it lands at (5, 20, 3).
        // The ray at y = 0 loses it and the one at y = 20 finds it.
        door.Transform.SetParent(hinge.Transform, false);
        Assert.False(PhysicsQuery.Raycast(Vector3.Zero, Vector3.UnitZ, 10f));
        Assert.True(PhysicsQuery.Raycast(new Vector3(0f, 20f, 0f), Vector3.UnitZ, out var hit, 10f));
        Assert.Same(door, hit.Collider);
    }

    [Fact]
    public void Lossy_scale_applies_to_every_shape()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("scaled");
        parent.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        var ball = new GameObject("ball", parent.Transform);
        ball.Transform.LocalPosition = new Vector3(0f, 0f, 5f);
        ball.AddComponent<SphereCollider>().Radius = 0.5f; // 1 unit once scaled, centred at z = 10
        var capsule = new GameObject("capsule", parent.Transform);
        capsule.Transform.LocalPosition = new Vector3(5f, 0f, 0f);
        var cc = capsule.AddComponent<CapsuleCollider>();
        cc.Radius = 0.25f; cc.Height = 2f; // 4 units tall once scaled, centred at x = 10

        // The ball is centred at z = 10 with a scaled radius of 1, so its near side is at 9.
        Assert.True(PhysicsQuery.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 20f));
        Assert.Equal(9f, hit.Distance, 3);
        // The capsule's top is at y = 2, half of its scaled height, and a ray from y = 10 travels
        // 8 to reach it. The sideways ray below tests the scaled radius instead: 10 - 0.5 = 9.5.
        Assert.True(PhysicsQuery.Raycast(new Vector3(10f, 10f, 0f), -Vector3.UnitY, out hit, 20f));
        Assert.Equal(8f, hit.Distance, 3);
        Assert.True(PhysicsQuery.Raycast(Vector3.Zero, Vector3.UnitX, out hit, 20f));
        Assert.Equal(9.5f, hit.Distance, 3);

        var comparer = new Vector3Comparer(1e-4f);
        Assert.Equal(new Vector3(0f, 0f, 10f), ball.GetComponent<Collider>()!.Bounds.Center, comparer);
        Assert.Equal(new Vector3(2f), ball.GetComponent<Collider>()!.Bounds.Size, comparer);
        Assert.Equal(new Vector3(1f, 4f, 1f), cc.Bounds.Size, comparer);
        // A box turned a quarter about Y swaps its width and depth.
        var plank = Box("plank", new Vector3(0f, 0f, -5f), new Vector3(4f, 1f, 1f));
        plank.Transform.Rotation = Rotation.Euler(0f, 90f, 0f);
        Assert.Equal(new Vector3(1f, 1f, 4f), plank.Bounds.Size, comparer);
    }

    [Fact]
    public void RaycastAll_and_SphereCast_report_what_they_pass()
    {
        using var host = new HeadlessHost();
        // The near faces are at z = 2.75, 5.75 and 8.75.
        for (int i = 1; i <= 3; i++) Box("slab" + i, new Vector3(0f, 0f, i * 3f), new Vector3(2f, 2f, 0.5f));

        // A reach of 8 takes in the first two slabs and stops short of the third at 8.75. The
        // names are compared unsorted, so the hits must come nearest first.
        var hits = PhysicsQuery.RaycastAll(Vector3.Zero, Vector3.UnitZ, 8f);
        Assert.Equal(new[] { "slab1", "slab2" }, hits.Select(h => h.GameObject.Name));
        Assert.True(hits[0].Distance < hits[1].Distance);
        // The forms that fill a list kept by the caller give the same, whatever the list held before.
        var kept = new List<RaycastHit>(hits.Reverse());
        // The list starts with two old hits in the wrong order. A count of 3 rather than 5 shows
        // that it is emptied first, and with no reach given the third slab is found as well.
        Assert.Equal(3, PhysicsQuery.RaycastAll(new Ray(Vector3.Zero, Vector3.UnitZ), kept));
        Assert.Equal(new[] { "slab1", "slab2", "slab3" }, kept.Select(h => h.GameObject.Name));
        var touching = new List<Collider> { kept[0].Collider };
        // The sphere spans z = 2.9 to 6.1, which overlaps the back of the first slab, ending at
        // 3.25, and the front of the second, starting at 5.75.
        Assert.Equal(2, PhysicsQuery.OverlapSphere(new Vector3(0f, 0f, 4.5f), 1.6f, touching));
        // Sorted by name, so the test does not depend on the order in which an overlap query
        // returns its colliders.
        Assert.Equal(new[] { "slab1", "slab2" }, touching.Select(c => c.Name).Order());

        // A ray beside the slabs misses; a fat sphere on the same line hits the first one.
        Assert.False(PhysicsQuery.Raycast(new Vector3(1.3f, 0f, 0f), Vector3.UnitZ, 20f));
        Assert.True(PhysicsQuery.SphereCast(new Vector3(1.3f, 0f, 0f), 0.5f, Vector3.UnitZ, out var hit, 20f));
        Assert.Equal("slab1", hit.GameObject.Name);
        // The distance is how far the sphere's centre travels. The centre passes 0.3 outside the
        // slab's edge at x = 1, so it touches when it is sqrt(0.25 - 0.09) = 0.4 short of the
        // face: 2.75 - 0.4 = 2.35. The offset (0.3, 0, -0.4) divided by the radius gives the
        // normal below.
        Assert.Equal(2.75f - MathF.Sqrt(0.5f * 0.5f - 0.3f * 0.3f), hit.Distance, 2);
        // It meets the slab's edge, so the normal points from the edge to the sphere's centre.
        Assert.Equal(new Vector3(0.6f, 0f, -0.8f), hit.Normal, new Vector3Comparer(2e-2f));
    }
}

/// <summary>
/// Lets Assert.Equal accept vectors that differ by float error. Such equality does not carry over:
/// a may match b and b match c while a and c are too far apart, so it suits pairwise checks rather
/// than grouping or set keys.
/// </summary>
sealed class Vector3Comparer : IEqualityComparer<Vector3>
{
    readonly float tolerance;
    public Vector3Comparer(float tolerance) { this.tolerance = tolerance; }
    /// <summary>
    /// Measures the straight-line distance, not each axis on its own, and a distance equal to the
    /// tolerance passes. A NaN component makes the comparison false, so such a vector matches
    /// nothing.
    /// </summary>
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
    /// <summary>
    /// Vectors that count as equal must share a hash code, and no hash of the components could
    /// promise that within a tolerance, so all get the same one.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}
