/*
 * Answers ray, sphere-sweep and overlap queries against the physics world's dynamic tree. A query
 * first turns away unusable input, then syncs, and only then loads its mask and trigger choice
 * into one shared filter object. Nearest-hit casts hand that filter's delegates to the tree. The
 * list-filling queries gather rough candidates into a shared list, filter them and test each shape
 * exactly, appending to the caller's list without clearing it. Because the filter and the
 * candidate list are shared, queries must run one at a time.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Funfair.Engine.Physics;

// Ray casts, sphere casts and overlaps. Each query first syncs, so it sees colliders moved this frame.
public sealed partial class PhysicsSystem
{
    readonly QueryFilters queries;
    readonly List<IDynamicTreeProxy> queryCandidates = new();

    /// <summary>The filter state of the query being run, with its delegates made once.</summary>
    internal sealed class QueryFilters
    {
        public QueryFilters(PhysicsSystem system)
        {
            RayPre = Accept;
            // A hit with a zero normal gives no surface direction to report, so it is dropped;
            // RaycastAll applies the same rule by hand.
            RayPost = static r => r.Normal != JVector.Zero;
            SweepPre = Accept;
            // Hits at distance zero are dropped, so a sweep reports only what it meets after it
            // starts moving.
            SweepPost = static r => r.Lambda > 0f;
        }

        public int Mask;
        public bool Triggers;
        /// <summary>A mover whose own colliders the query must not see (a character controller).</summary>
        public Collider? Ignoring;
        public readonly DynamicTree.RayCastFilterPre RayPre;
        public readonly DynamicTree.RayCastFilterPost RayPost;
        public readonly DynamicTree.SweepCastFilterPre SweepPre;
        public readonly DynamicTree.SweepCastFilterPost SweepPost;

        /// <summary>
        /// Leaving out the last argument resets it to null, so an ignored mover never carries over
        /// into the next query.
        /// </summary>
        public void Set(int mask, bool triggers, Collider? ignoring = null)
        {
            Mask = mask;
            Triggers = triggers;
            Ignoring = ignoring;
        }

        /// <summary>
        /// Tests one bit of the mask per layer: a shape on layer 3 passes when the mask contains 8
        /// (1 &lt;&lt; 3). Comparing with != 0 rather than &gt; 0 keeps layer 31 working, whose bit
        /// makes the int negative.
        /// </summary>
        public bool Accept(IDynamicTreeProxy proxy) =>
            proxy is ColliderShape s
            && (Mask & (1 << s.Layer)) != 0
            && (Triggers || !s.IsTrigger)
            && (Ignoring == null || !Ignoring.ExcludesFromContacts(s.Collider));
    }

    internal bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int mask, bool triggers, out RaycastHit hit)
    {
        hit = default;
        // The negated comparison also turns away NaN, which a plain maxDistance <= 0 would let
        // through.
        if (disposed || !Normalize(direction, out var dir) || !(maxDistance > 0f)) return false;
        Sync();
        queries.Set(mask, triggers);
        var tree = world.DynamicTree;
        bool found = float.IsPositiveInfinity(maxDistance)
            ? tree.RayCast(origin, dir, queries.RayPre, queries.RayPost, out var proxy, out var normal, out var lambda)
            : tree.RayCast(origin, dir, maxDistance, queries.RayPre, queries.RayPost, out proxy, out normal, out lambda);
        if (!found || proxy is not ColliderShape shape) return false;
        // The direction has unit length, so lambda is already a distance in world units.
        hit = new RaycastHit { Collider = shape.Collider, Point = origin + dir * lambda, Normal = normal, Distance = lambda };
        return true;
    }

    internal void RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int mask, bool triggers, List<RaycastHit> into)
    {
        if (disposed || !Normalize(direction, out var dir) || !(maxDistance > 0f)) return;
        Sync();
        queries.Set(mask, triggers);
        queryCandidates.Clear();
        JVector o = origin, d = dir;
        // This tree query takes no length limit and no filter, so the loop applies both; a hit
        // exactly at maxDistance is left out.
        world.DynamicTree.Query(queryCandidates, o, d);
        // Hits the caller already had in the list stay in front and unsorted; only those added
        // from this index on are sorted.
        int first = into.Count;
        foreach (var proxy in queryCandidates)
        {
            if (!queries.Accept(proxy)) continue;
            var shape = (ColliderShape)proxy;
            if (!shape.RayCast(o, d, out var normal, out var lambda) || normal == JVector.Zero || lambda >= maxDistance) continue;
            into.Add(new RaycastHit { Collider = shape.Collider, Point = origin + dir * lambda, Normal = normal, Distance = lambda });
        }
        SortNearestFirst(CollectionsMarshal.AsSpan(into)[first..]);
    }

    /// <summary>
    /// An insertion sort by distance: a ray meets a handful of colliders, and the library's sort would wrap its
    /// comparer in a new delegate on every call.
    /// </summary>
    static void SortNearestFirst(Span<RaycastHit> hits)
    {
        for (int i = 1; i < hits.Length; i++)
        {
            var hit = hits[i];
            int j = i - 1;
            // Strictly greater keeps equal distances in the order found. Distances 5, 2, 3 become
            // 2, 5, 3 and then 2, 3, 5.
            for (; j >= 0 && hits[j].Distance > hit.Distance; j--) hits[j + 1] = hits[j];
            hits[j + 1] = hit;
        }
    }

    internal bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, int mask, bool triggers, out RaycastHit hit)
    {
        hit = default;
        if (disposed || !Normalize(direction, out var dir) || !(maxDistance > 0f) || !(radius > 0f)) return false;
        Sync();
        queries.Set(mask, triggers);
        JVector o = origin, d = dir;
        var tree = world.DynamicTree;
        bool found = float.IsPositiveInfinity(maxDistance)
            ? tree.SweepCastSphere(radius, o, d, queries.SweepPre, queries.SweepPost, out var proxy, out _, out var pointB, out var normal, out var lambda)
            : tree.SweepCastSphere(radius, o, d, maxDistance, queries.SweepPre, queries.SweepPost, out proxy, out _, out pointB, out normal, out lambda);
        if (!found || proxy is not ColliderShape shape) return false;
        // Jitter's sweep normal points from the moving sphere into what it hit; a surface normal faces back.
        hit = new RaycastHit { Collider = shape.Collider, Point = pointB, Normal = -(Vector3)normal, Distance = lambda };
        return true;
    }

    internal void OverlapSphere(Vector3 centre, float radius, int mask, bool triggers, List<Collider> into)
    {
        if (disposed || !(radius >= 0f)) return;
        Sync();
        queries.Set(mask, triggers);
        queryCandidates.Clear();
        // The box only narrows the search: with radius 1, a point at offset (0.9, 0.9, 0.9) is
        // inside it but about 1.56 from the centre, so the exact overlap test below decides.
        var box = new JBoundingBox(centre - new Vector3(radius), centre + new Vector3(radius));
        world.DynamicTree.Query(queryCandidates, box);
        // A radius of zero is accepted as a point test, but the shape gets a tiny positive size.
        var sphere = SupportPrimitives.CreateSphere(MathF.Max(radius, 1e-6f));
        JVector c = centre;
        foreach (var proxy in queryCandidates)
        {
            if (!queries.Accept(proxy)) continue;
            var shape = (ColliderShape)proxy;
            var body = shape.RigidBody!;
            // The pose comes from the body, not the transform, which may be showing a blend
            // between steps.
            JQuaternion q = body.Orientation;
            JVector p = body.Position;
            if (NarrowPhase.Overlap(sphere, shape, JQuaternion.Identity, q, c, p)) into.Add(shape.Collider);
        }
    }

    readonly List<Collider> touching = new();

    internal bool CheckSphere(Vector3 centre, float radius, int mask, bool triggers)
    {
        touching.Clear();
        OverlapSphere(centre, radius, mask, triggers, touching);
        bool any = touching.Count > 0;
        // Emptied again so the list does not keep removed colliders alive until the next check.
        touching.Clear();
        return any;
    }

    /// <summary>
    /// Returns false with a zero vector when the length is 1e-12 or less, or NaN, avoiding a
    /// division by almost nothing. For example, (0, 3, 4) has length 5 and gives (0, 0.6, 0.8).
    /// </summary>
    static bool Normalize(Vector3 v, out Vector3 unit)
    {
        float l = v.Length();
        unit = l > 1e-12f ? v / l : Vector3.Zero;
        return l > 1e-12f;
    }
}
