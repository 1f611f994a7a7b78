using System.Numerics;

namespace Funfair.Engine.Physics;

/// <summary>
/// An upright capsule moved by <see cref="Move"/> rather than by forces: it slides along walls, climbs steps up to
/// <see cref="StepOffset"/>, walks slopes up to <see cref="SlopeLimit"/>, is stopped by geometry and bodies and
/// pushes nothing. Bodies that fall on it, and triggers it walks into, see it as a collider. Disabled, it has no
/// collision at all and <see cref="Move"/> just moves the transform. Writing its transform teleports it, and it
/// rides along with a moving parent.
/// </summary>
public sealed class CharacterController : Collider
{
    Vector3 center;
    float radius = 0.5f;
    float height = 2f;
    float slopeLimit = 45f;
    float stepOffset = 0.3f;
    float skinWidth = 0.02f;

    int velocityFrame = -1;
    Vector3 frameMotion;

    /// <summary>The capsule centre in the object's local space.</summary>
    public Vector3 Center { get => center; set { if (center == value) return; center = value; ShapeChanged(); } }
    /// <summary>Radius of the capsule, before scale.</summary>
    public float Radius { get => radius; set { if (radius == value) return; radius = value; ShapeChanged(); } }
    /// <summary>End-to-end height, both caps included.</summary>
    public float Height { get => height; set { if (height == value) return; height = value; ShapeChanged(); } }
    /// <summary>Steepest slope, in degrees, the character walks up.</summary>
    public float SlopeLimit { get => slopeLimit; set => slopeLimit = Math.Clamp(value, 0f, 90f); }
    /// <summary>Highest ledge the character steps onto while walking.</summary>
    public float StepOffset { get => stepOffset; set => stepOffset = MathF.Max(0f, value); }
    /// <summary>Gap kept between the capsule and what it touches.</summary>
    public float SkinWidth { get => skinWidth; set => skinWidth = MathF.Max(1e-4f, value); }

    /// <summary>True when the last move ended standing on something.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>What the last move touched.</summary>
    public CollisionFlags CollisionFlags { get; private set; }

    /// <summary>The distance actually moved this frame by <see cref="Move"/>, per second.</summary>
    public Vector3 Velocity
    {
        get
        {
            float dt = Time.DeltaTime;
            return velocityFrame == Time.FrameCount && dt > 0f ? frameMotion / dt : Vector3.Zero;
        }
    }

    internal override Rigidbody? ResolveBody() => null;
    internal override bool IsMobile => true;

    /// <summary>A character never touches its own rig: colliders on its object and below it.</summary>
    internal override bool ExcludesFromContacts(Collider other) => other.Transform.IsChildOf(Transform);

    internal override void Describe(Vector3 scale, out ShapeKind kind, out Vector3 halfExtents, out float radius,
        out float halfLength, out Vector3 centre, out Quaternion turn)
    {
        kind = ShapeKind.Capsule;
        halfExtents = Vector3.Zero;
        CapsuleCollider.CapsuleSizes(this.radius, height, 1, scale, out radius, out halfLength, out turn);
        centre = center;
    }

    enum Pass { Up, Side, Down }

    /// <summary>
    /// Moves by <paramref name="motion"/> (world units, usually velocity times the frame time), colliding and
    /// sliding on the way, and tells which sides touched something.
    /// </summary>
    public CollisionFlags Move(Vector3 motion)
    {
        var t = Transform;
        var system = PhysicsSystem.CurrentOrNull;
        if (!IsActiveAndEnabled || system == null)
        {
            t.Position += motion;
            Track(motion);
            CollisionFlags = CollisionFlags.None;
            IsGrounded = false;
            return CollisionFlags.None;
        }
        system.Sync();
        Describe(Vector3.Abs(t.LossyScale), out _, out _, out float r, out float halfLength, out var localCentre, out _);
        var start = t.TransformPoint(localCentre);
        var centre = start + system.PushOut(this, r, halfLength, start);

        var horizontal = new Vector3(motion.X, 0f, motion.Z);
        bool stepping = stepOffset > 0f && IsGrounded && horizontal.LengthSquared() > 1e-12f;
        var flags = Walk(system, r, halfLength, ref centre, horizontal, motion.Y, stepping, out bool landed);
        if (stepping && !landed)
        {
            // Stepping up found no floor to step onto: walk again on the level instead.
            centre = start + system.PushOut(this, r, halfLength, start);
            flags = Walk(system, r, halfLength, ref centre, horizontal, motion.Y, false, out _);
        }

        var moved = centre - start;
        t.Position += moved;
        Track(moved);
        CollisionFlags = flags;
        IsGrounded = (flags & CollisionFlags.Below) != 0;
        return flags;
    }

    /// <summary>Up (by any rise and the step allowance), across, then down again: the classic stepping walk.</summary>
    CollisionFlags Walk(PhysicsSystem system, float r, float halfLength, ref Vector3 centre, Vector3 horizontal,
        float vertical, bool stepping, out bool landed)
    {
        var flags = CollisionFlags.None;
        landed = false;
        float rise = MathF.Max(vertical, 0f);
        float step = stepping ? stepOffset : 0f;
        float before = centre.Y;
        if (rise + step > 0f) Slide(system, r, halfLength, ref centre, new Vector3(0f, rise + step, 0f), Pass.Up, ref flags, ref landed);
        float stepUsed = MathF.Max(0f, centre.Y - before - rise);
        Slide(system, r, halfLength, ref centre, horizontal, Pass.Side, ref flags, ref landed);
        float drop = stepUsed + MathF.Max(-vertical, 0f);
        if (drop > 0f) Slide(system, r, halfLength, ref centre, new Vector3(0f, -drop, 0f), Pass.Down, ref flags, ref landed);
        return flags;
    }

    void Slide(PhysicsSystem system, float r, float halfLength, ref Vector3 centre, Vector3 motion, Pass pass,
        ref CollisionFlags flags, ref bool landed)
    {
        float minWalkableY = MathF.Cos(slopeLimit * MathUtil.Deg2Rad) - 1e-4f;
        for (int iteration = 0; iteration < 4; iteration++)
        {
            float distance = motion.Length();
            if (distance < 1e-6f) return;
            var dir = motion / distance;
            if (!system.SweepCapsule(this, r, halfLength, centre, dir, distance + skinWidth, out float hitDistance, out var n, out var point, out _))
            {
                centre += motion;
                return;
            }
            float travel = MathF.Max(0f, hitDistance - skinWidth);
            centre += dir * travel;
            var remaining = dir * (distance - travel);

            bool walkable = n.Y >= minWalkableY;
            // The round bottom meets a ledge's edge at a slant; what counts is the face the edge belongs to.
            if (!walkable && n.Y > 0.05f && pass == Pass.Down) walkable = WalkableBelow(system, centre, point, minWalkableY);
            if (n.Y > 0.05f && (pass == Pass.Down || walkable)) flags |= CollisionFlags.Below;
            else if (n.Y < -0.05f && pass == Pass.Up) flags |= CollisionFlags.Above;
            else flags |= CollisionFlags.Sides;

            if (pass == Pass.Up) return;                 // a ceiling ends the rise
            if (pass == Pass.Down && walkable) { landed = true; return; } // standing: no sliding down a walkable slope
            if (pass == Pass.Side && (!walkable || n.Y < 0f))
            {
                // Too steep to walk up (or an overhang): it acts as a wall, so sliding never lifts or presses down.
                n.Y = 0f;
                float l = n.Length();
                if (l < 1e-6f) return;
                n /= l;
            }
            remaining -= n * Vector3.Dot(remaining, n);
            // Never slide back against the way we came.
            if (Vector3.Dot(remaining, motion) <= 0f) return;
            motion = remaining;
        }
    }

    bool WalkableBelow(PhysicsSystem system, Vector3 centre, Vector3 point, float minWalkableY)
    {
        var outward = new Vector3(point.X - centre.X, 0f, point.Z - centre.Z);
        float l = outward.Length();
        if (l > 1e-6f) outward /= l;
        var origin = point + outward * 0.01f + new Vector3(0f, 0.05f, 0f);
        return system.SurfaceBelow(this, origin, 0.1f, out var face) && face.Y >= minWalkableY;
    }

    void Track(Vector3 moved)
    {
        int frame = Time.FrameCount;
        if (velocityFrame != frame)
        {
            velocityFrame = frame;
            frameMotion = Vector3.Zero;
        }
        frameMotion += moved;
    }
}
