using System.Numerics;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Funfair.Engine.Physics;

// Capsule sweeps and push-outs for character controllers. Callers sync first.
public sealed partial class PhysicsSystem
{
    /// <summary>Mask of the layers that layer <paramref name="layer"/> collides with.</summary>
    internal int CollisionMask(int layer) => (int)layerCollisions[layer & 31];

    /// <summary>
    /// Sweeps an upright capsule from <paramref name="centre"/> along the unit <paramref name="direction"/>; the
    /// first solid collider met within <paramref name="maxDistance"/> (ignoring the mover's own colliders and
    /// anything it already overlaps).
    /// </summary>
    internal bool SweepCapsule(Collider mover, float radius, float halfLength, Vector3 centre, Vector3 direction,
        float maxDistance, out float distance, out Vector3 normal, out Vector3 point, out Collider? hit)
    {
        distance = 0f;
        normal = Vector3.Zero;
        point = Vector3.Zero;
        hit = null;
        if (disposed) return false;
        queries.Set(CollisionMask(mover.GameObject.Layer), false, mover);
        JVector p = centre, d = direction;
        if (!world.DynamicTree.SweepCastCapsule(radius, halfLength, JQuaternion.Identity, p, d, maxDistance,
                queries.SweepPre, queries.SweepPost, out var proxy, out _, out var pointB, out var n, out var lambda))
            return false;
        if (proxy is not ColliderShape shape) return false;
        distance = lambda;
        point = pointB;
        normal = -(Vector3)n;
        hit = shape.Collider;
        return true;
    }

    /// <summary>The surface normal straight below <paramref name="origin"/>, seen by a mover (its own rig ignored).</summary>
    internal bool SurfaceBelow(Collider mover, Vector3 origin, float maxDistance, out Vector3 normal)
    {
        normal = Vector3.Zero;
        if (disposed) return false;
        queries.Set(CollisionMask(mover.GameObject.Layer), false, mover);
        if (!world.DynamicTree.RayCast(origin, -JVector.UnitY, maxDistance, queries.RayPre, queries.RayPost, out _, out var n, out _))
            return false;
        normal = n;
        return true;
    }

    /// <summary>
    /// Pushes an upright capsule out of the static and kinematic colliders it overlaps (dynamic bodies are
    /// pushed by the solver instead). Returns how far it moved.
    /// </summary>
    internal Vector3 PushOut(Collider mover, float radius, float halfLength, Vector3 centre)
    {
        if (disposed) return Vector3.Zero;
        var start = centre;
        var capsule = SupportPrimitives.CreateCapsule(radius, halfLength);
        queries.Set(CollisionMask(mover.GameObject.Layer), false, mover);
        for (int iteration = 0; iteration < 4; iteration++)
        {
            queryCandidates.Clear();
            var reach = new Vector3(radius, radius + halfLength, radius);
            world.DynamicTree.Query(queryCandidates, new JBoundingBox(centre - reach, centre + reach));
            bool moved = false;
            foreach (var proxy in queryCandidates)
            {
                if (!queries.Accept(proxy)) continue;
                var shape = (ColliderShape)proxy;
                var body = shape.RigidBody!;
                if (body.MotionType == MotionType.Dynamic) continue;
                JQuaternion q = body.Orientation;
                JVector bp = body.Position, c = centre;
                if (!NarrowPhase.MprEpa(capsule, shape, JQuaternion.Identity, q, c, bp,
                        out _, out _, out var n, out float depth, 1e-3f) || depth <= 0f)
                    continue;
                // The normal points from the capsule into the other shape.
                centre -= (Vector3)n * (depth + 1e-4f);
                moved = true;
            }
            if (!moved) break;
        }
        return centre - start;
    }
}
