using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Funfair.Engine.Physics;

/// <summary>The primitive a collider is made of.</summary>
internal enum ShapeKind { Box, Sphere, Capsule, Cylinder }

/// <summary>
/// A collider's primitive as Jitter sees it: a box, sphere, or Y-axis capsule or cylinder placed at an offset and
/// turn inside its body's frame. One class for every kind keeps the back reference to the collider (filters and
/// queries read it without a lookup) and lets sizes change in place at run time. A cylinder's outline is Jitter's
/// own cylinder shape, kept at this shape's sizes.
/// </summary>
internal sealed class ColliderShape : RigidBodyShape
{
    public ColliderShape(Collider collider) { Collider = collider; }

    public readonly Collider Collider;
    public ShapeKind Kind;
    /// <summary>Box half sizes, already scaled.</summary>
    public Vector3 HalfExtents;
    /// <summary>Sphere or capsule radius, already scaled.</summary>
    public float Radius;
    /// <summary>Half the length of a capsule's straight part (between the two sphere centres), or half a cylinder's height.</summary>
    public float HalfLength;
    CylinderShape? cylinder;
    /// <summary>Where the primitive's centre sits in its body's frame.</summary>
    public Vector3 Offset;
    /// <summary>The primitive's turn in its body's frame.</summary>
    public Quaternion Turn = Quaternion.Identity;
    bool turned;

    /// <summary>True while the shape blocks nothing (triggers): the broad phase drops its pairs.</summary>
    public bool IsTrigger;
    /// <summary>The owning object's layer, copied here so the pair filter needs no hop through the object.</summary>
    public int Layer;

    /// <summary>Sets the kind and the scaled sizes; true when anything changed.</summary>
    public bool SetSizes(ShapeKind kind, Vector3 halfExtents, float radius, float halfLength)
    {
        if (Kind == kind && HalfExtents == halfExtents && Radius == radius && HalfLength == halfLength) return false;
        Kind = kind;
        HalfExtents = halfExtents;
        Radius = radius;
        HalfLength = halfLength;
        if (kind == ShapeKind.Cylinder)
        {
            cylinder ??= new CylinderShape(2f * halfLength, radius);
            cylinder.Height = 2f * halfLength;
            cylinder.Radius = radius;
        }
        return true;
    }

    public void SetPlacement(Vector3 offset, Quaternion turn)
    {
        Offset = offset;
        Turn = turn;
        turned = MathF.Abs(turn.W) < 0.9999999f;
    }

    /// <summary>Volume at unit density, used to spread a body's mass over its shapes.</summary>
    public float Volume => Kind switch
    {
        ShapeKind.Box => 8f * HalfExtents.X * HalfExtents.Y * HalfExtents.Z,
        ShapeKind.Sphere => 4f / 3f * MathF.PI * Radius * Radius * Radius,
        ShapeKind.Cylinder => MathF.PI * Radius * Radius * 2f * HalfLength,
        _ => MathF.PI * Radius * Radius * (2f * HalfLength + 4f / 3f * Radius),
    };

    public override void SupportMap(in JVector direction, out JVector result)
    {
        Vector3 d = direction;
        if (turned) d = Vector3.Transform(d, Quaternion.Conjugate(Turn));
        Vector3 s = LocalSupport(d);
        if (turned) s = Vector3.Transform(s, Turn);
        result = s + Offset;
    }

    Vector3 LocalSupport(Vector3 d)
    {
        switch (Kind)
        {
            case ShapeKind.Box:
                return new Vector3(
                    d.X >= 0f ? HalfExtents.X : -HalfExtents.X,
                    d.Y >= 0f ? HalfExtents.Y : -HalfExtents.Y,
                    d.Z >= 0f ? HalfExtents.Z : -HalfExtents.Z);
            case ShapeKind.Sphere:
                return Scaled(d, Radius);
            case ShapeKind.Cylinder:
                cylinder!.SupportMap(d, out var rim);
                return rim;
            default:
                var s = Scaled(d, Radius);
                s.Y += d.Y >= 0f ? HalfLength : -HalfLength;
                return s;
        }
    }

    static Vector3 Scaled(Vector3 d, float length)
    {
        float l2 = d.LengthSquared();
        return l2 > 1e-30f ? d * (length / MathF.Sqrt(l2)) : new Vector3(length, 0f, 0f);
    }

    public override void GetCenter(out JVector point) => point = Offset;

    /// <summary>
    /// Exact ray tests for boxes, spheres and cylinders (capsules use Jitter's general one), in the body's frame.
    /// As Jitter expects, a ray starting inside reports a hit at zero with no normal.
    /// </summary>
    public override bool LocalRayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        if (Kind == ShapeKind.Capsule) return base.LocalRayCast(origin, direction, out normal, out lambda);
        Vector3 o = (Vector3)origin - Offset, d = direction;
        if (turned)
        {
            var undo = Quaternion.Conjugate(Turn);
            o = Vector3.Transform(o, undo);
            d = Vector3.Transform(d, undo);
        }
        Vector3 n;
        bool hit = Kind switch
        {
            ShapeKind.Box => RayBox(o, d, HalfExtents, out n, out lambda),
            ShapeKind.Cylinder => RayCylinder(o, d, Radius, HalfLength, out n, out lambda),
            _ => RaySphere(o, d, Radius, out n, out lambda),
        };
        if (hit && turned) n = Vector3.Transform(n, Turn);
        normal = n;
        return hit;
    }

    static bool RayBox(Vector3 o, Vector3 d, Vector3 h, out Vector3 normal, out float lambda)
    {
        normal = Vector3.Zero;
        lambda = 0f;
        float enter = float.NegativeInfinity, exit = float.PositiveInfinity;
        int axis = -1;
        for (int i = 0; i < 3; i++)
        {
            float oi = o[i], di = d[i], hi = h[i];
            if (MathF.Abs(di) < 1e-12f)
            {
                if (oi < -hi || oi > hi) return false;
                continue;
            }
            float t1 = (-hi - oi) / di, t2 = (hi - oi) / di;
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > enter) { enter = t1; axis = i; }
            if (t2 < exit) exit = t2;
            if (enter > exit) return false;
        }
        if (exit < 0f) return false;
        if (enter <= 0f || axis < 0) return true; // starts inside
        lambda = enter;
        var n = Vector3.Zero;
        n[axis] = d[axis] > 0f ? -1f : 1f;
        normal = n;
        return true;
    }

    static bool RaySphere(Vector3 o, Vector3 d, float r, out Vector3 normal, out float lambda)
    {
        normal = Vector3.Zero;
        lambda = 0f;
        float c = Vector3.Dot(o, o) - r * r;
        if (c <= 0f) return true; // starts inside
        float a = Vector3.Dot(d, d), b = Vector3.Dot(o, d);
        float disc = b * b - a * c;
        if (a < 1e-24f || disc < 0f || b > 0f) return false;
        lambda = (-b - MathF.Sqrt(disc)) / a;
        normal = (o + d * lambda) / r;
        return true;
    }

    /// <summary>
    /// A ray against a Y-axis cylinder of <paramref name="r"/> and half height <paramref name="h"/> round the
    /// origin: where it enters as a multiple of <paramref name="d"/>, and the face's normal. A ray starting inside
    /// hits at zero with no normal.
    /// </summary>
    internal static bool RayCylinder(Vector3 o, Vector3 d, float r, float h, out Vector3 normal, out float lambda)
    {
        normal = Vector3.Zero;
        lambda = 0f;
        float enter = float.NegativeInfinity, exit = float.PositiveInfinity;
        bool throughCap = false;
        if (MathF.Abs(d.Y) < 1e-12f)
        {
            if (o.Y < -h || o.Y > h) return false;
        }
        else
        {
            float t1 = (-h - o.Y) / d.Y, t2 = (h - o.Y) / d.Y;
            if (t1 > t2) (t1, t2) = (t2, t1);
            enter = t1;
            exit = t2;
            throughCap = true;
        }
        float a = d.X * d.X + d.Z * d.Z, c = o.X * o.X + o.Z * o.Z - r * r;
        if (a < 1e-24f)
        {
            if (c > 0f) return false;
        }
        else
        {
            float b = o.X * d.X + o.Z * d.Z, disc = b * b - a * c;
            if (disc < 0f) return false;
            float root = MathF.Sqrt(disc);
            float t1 = (-b - root) / a, t2 = (-b + root) / a;
            if (t1 > enter) { enter = t1; throughCap = false; }
            if (t2 < exit) exit = t2;
        }
        if (enter > exit || exit < 0f) return false;
        if (enter <= 0f) return true; // starts inside
        lambda = enter;
        if (throughCap) normal = d.Y < 0f ? Vector3.UnitY : -Vector3.UnitY;
        else
        {
            var p = o + d * enter;
            normal = Vector3.Normalize(new Vector3(p.X, 0f, p.Z));
        }
        return true;
    }

    public override void CalculateBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox box)
    {
        Quaternion body = orientation;
        Vector3 centre = (Vector3)position + Vector3.Transform(Offset, body);
        Vector3 extents = WorldExtents(turned ? body * Turn : body);
        box = new JBoundingBox(centre - extents, centre + extents);
    }

    /// <summary>Half sizes of the axis-aligned box around the primitive when it is turned by <paramref name="q"/>.</summary>
    public Vector3 WorldExtents(Quaternion q) => Extents(Kind, HalfExtents, Radius, HalfLength, q);

    public static Vector3 Extents(ShapeKind kind, Vector3 h, float radius, float halfLength, Quaternion q)
    {
        switch (kind)
        {
            case ShapeKind.Box:
                var m = Matrix4x4.CreateFromQuaternion(q);
                // Rows of a System.Numerics matrix are the turned local axes.
                return new Vector3(
                    MathF.Abs(m.M11) * h.X + MathF.Abs(m.M21) * h.Y + MathF.Abs(m.M31) * h.Z,
                    MathF.Abs(m.M12) * h.X + MathF.Abs(m.M22) * h.Y + MathF.Abs(m.M32) * h.Z,
                    MathF.Abs(m.M13) * h.X + MathF.Abs(m.M23) * h.Y + MathF.Abs(m.M33) * h.Z);
            case ShapeKind.Sphere:
                return new Vector3(radius);
            case ShapeKind.Cylinder:
                // The axis reaches halfLength along each world axis by its share; the round rim by the rest.
                var a = Vector3.Transform(Vector3.UnitY, q);
                var rim = new Vector3(
                    MathF.Sqrt(MathF.Max(0f, 1f - a.X * a.X)),
                    MathF.Sqrt(MathF.Max(0f, 1f - a.Y * a.Y)),
                    MathF.Sqrt(MathF.Max(0f, 1f - a.Z * a.Z)));
                return Vector3.Abs(a) * halfLength + rim * radius;
            default:
                var axis = Vector3.Abs(Vector3.Transform(Vector3.UnitY, q));
                return axis * halfLength + new Vector3(radius);
        }
    }

    public override void CalculateMassInertia(out JSymmetricMatrix inertia, out JVector com, out float mass)
    {
        mass = Volume;
        com = Offset;
        var local = LocalInertia(mass);
        // Turn the principal moments into the body frame, then move them to the body origin. The rows of a
        // System.Numerics matrix are the turned local axes; the sums are kept in scalars, as a body is re-weighed
        // every frame a collider moves on it (a bumper car's, while it drives).
        var r = Matrix4x4.CreateFromQuaternion(Turn);
        var x = new Vector3(r.M11, r.M12, r.M13);
        var y = new Vector3(r.M21, r.M22, r.M23);
        var z = new Vector3(r.M31, r.M32, r.M33);
        var c = Offset;
        float c2 = c.LengthSquared();
        inertia = new JSymmetricMatrix(
            Moment(x.X, x.X, y.X, y.X, z.X, z.X, local) + mass * (c2 - c.X * c.X),
            Moment(x.X, x.Y, y.X, y.Y, z.X, z.Y, local) - mass * c.X * c.Y,
            Moment(x.X, x.Z, y.X, y.Z, z.X, z.Z, local) - mass * c.X * c.Z,
            Moment(x.Y, x.Y, y.Y, y.Y, z.Y, z.Y, local) + mass * (c2 - c.Y * c.Y),
            Moment(x.Y, x.Z, y.Y, y.Z, z.Y, z.Z, local) - mass * c.Y * c.Z,
            Moment(x.Z, x.Z, y.Z, y.Z, z.Z, z.Z, local) + mass * (c2 - c.Z * c.Z));
    }

    /// <summary>One entry of the turned inertia: each principal moment times the product of its axis's two components.</summary>
    static float Moment(float xa, float xb, float ya, float yb, float za, float zb, Vector3 local) =>
        xa * xb * local.X + ya * yb * local.Y + za * zb * local.Z;

    /// <summary>Principal moments about the primitive's own centre.</summary>
    Vector3 LocalInertia(float mass)
    {
        switch (Kind)
        {
            case ShapeKind.Box:
                var s = HalfExtents * 2f;
                return new Vector3(s.Y * s.Y + s.Z * s.Z, s.X * s.X + s.Z * s.Z, s.X * s.X + s.Y * s.Y) * (mass / 12f);
            case ShapeKind.Sphere:
                return new Vector3(0.4f * mass * Radius * Radius);
            case ShapeKind.Cylinder:
                float rr = Radius * Radius, hh = 4f * HalfLength * HalfLength;
                float across = mass * (3f * rr + hh) / 12f;
                return new Vector3(across, 0.5f * mass * rr, across);
            default:
                // A solid cylinder plus two half balls, close enough for game bodies.
                float r = Radius, l = 2f * HalfLength;
                float cyl = MathF.PI * r * r * l, ball = 4f / 3f * MathF.PI * r * r * r;
                float total = cyl + ball;
                float mc = mass * cyl / total, mb = mass * ball / total;
                float axial = mc * r * r * 0.5f + mb * r * r * 0.4f;
                float side = mc * (3f * r * r + l * l) / 12f + mb * (0.4f * r * r + l * l * 0.25f + 0.375f * r * l);
                return new Vector3(side, axial, side);
        }
    }
}
