using System.Numerics;

namespace Funfair.Engine.Navigation;

/// <summary>The kinds of primitive level geometry is built from.</summary>
internal enum NavSolidKind { Box, Sphere, Capsule, Cylinder }

/// <summary>
/// One piece of static level geometry in world space, as the grid bake sees it: a turned box, a sphere, a capsule
/// (whose straight part runs along its own Y axis) or a cylinder (whose axis does, half its height in HalfLength).
/// </summary>
internal struct NavSolid
{
    public NavSolidKind Kind;
    public Vector3 Center;
    public Quaternion Rotation;
    public Vector3 HalfExtents;
    public float Radius;
    public float HalfLength;
    /// <summary>Its top may be walked on (a floor, a ramp, a raised stage).</summary>
    public bool Walkable;
    public Bounds Bounds;
    /// <summary>The obstacle whose cells are baked again when this solid moves or goes, if any.</summary>
    public NavObstacle? Owner;

    public static NavSolid Box(Vector3 center, Quaternion rotation, Vector3 halfExtents, bool walkable)
    {
        var s = new NavSolid { Kind = NavSolidKind.Box, Center = center, Rotation = rotation, HalfExtents = halfExtents, Walkable = walkable };
        s.Bounds = Engine.Bounds.Transform(new Bounds(Vector3.Zero, halfExtents * 2f),
            Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(center));
        return s;
    }

    public static NavSolid Sphere(Vector3 center, float radius, bool walkable) => new()
    {
        Kind = NavSolidKind.Sphere, Center = center, Rotation = Quaternion.Identity, Radius = radius, Walkable = walkable,
        Bounds = new Bounds(center, new Vector3(radius * 2f)),
    };

    public static NavSolid Capsule(Vector3 center, Quaternion rotation, float radius, float halfLength, bool walkable)
    {
        var axis = Vector3.Transform(Vector3.UnitY, rotation) * halfLength;
        var extents = Vector3.Abs(axis) + new Vector3(radius);
        return new NavSolid
        {
            Kind = NavSolidKind.Capsule, Center = center, Rotation = rotation, Radius = radius, HalfLength = halfLength,
            Walkable = walkable, Bounds = new Bounds { Center = center, Extents = extents },
        };
    }

    public static NavSolid Cylinder(Vector3 center, Quaternion rotation, float radius, float halfHeight, bool walkable) => new()
    {
        Kind = NavSolidKind.Cylinder, Center = center, Rotation = rotation, Radius = radius, HalfLength = halfHeight,
        Walkable = walkable,
        Bounds = new Bounds { Center = center, Extents = Physics.ColliderShape.Extents(Physics.ShapeKind.Cylinder, Vector3.Zero, radius, halfHeight, rotation) },
    };

    /// <summary>
    /// Casts straight down from <paramref name="top"/> at (x, z): the height and surface normal of the first
    /// point of this solid below, if any.
    /// </summary>
    public readonly bool CastDown(float x, float z, float top, out float height, out Vector3 normal)
    {
        var origin = new Vector3(x, top, z);
        switch (Kind)
        {
            case NavSolidKind.Box: return CastDownBox(origin, out height, out normal);
            case NavSolidKind.Sphere: return CastDownSphere(origin, Center, Radius, out height, out normal);
            case NavSolidKind.Cylinder: return CastDownCylinder(origin, out height, out normal);
            default:
                // The highest hit over the balls along the axis; floors are rarely capsules, so close is enough.
                var axis = Vector3.Transform(Vector3.UnitY, Rotation) * HalfLength;
                int steps = Math.Max(2, (int)MathF.Ceiling(2f * HalfLength / (Radius * 0.25f)) + 1);
                height = float.NegativeInfinity;
                normal = Vector3.UnitY;
                bool any = false;
                for (int i = 0; i < steps; i++)
                {
                    var c = Center - axis + axis * (2f * i / (steps - 1));
                    if (CastDownSphere(origin, c, Radius, out float h, out var n) && h > height)
                    {
                        height = h;
                        normal = n;
                        any = true;
                    }
                }
                return any;
        }
    }

    readonly bool CastDownBox(Vector3 origin, out float height, out Vector3 normal)
    {
        height = 0f;
        normal = Vector3.UnitY;
        var inverse = Quaternion.Conjugate(Rotation);
        var o = Vector3.Transform(origin - Center, inverse);
        var d = Vector3.Transform(-Vector3.UnitY, inverse);
        float tEnter = float.NegativeInfinity, tExit = float.PositiveInfinity;
        int enterAxis = -1;
        float enterSign = 0f;
        for (int axis = 0; axis < 3; axis++)
        {
            float oa = Component(o, axis), da = Component(d, axis), h = Component(HalfExtents, axis);
            if (MathF.Abs(da) < 1e-8f)
            {
                if (oa < -h || oa > h) return false;
                continue;
            }
            float t1 = (-h - oa) / da, t2 = (h - oa) / da;
            float sign = -1f;
            if (t1 > t2) { (t1, t2) = (t2, t1); sign = 1f; }
            if (t1 > tEnter) { tEnter = t1; enterAxis = axis; enterSign = sign; }
            tExit = MathF.Min(tExit, t2);
            if (tEnter > tExit) return false;
        }
        if (tExit < 0f || enterAxis < 0) return false;
        float t = MathF.Max(tEnter, 0f);
        height = origin.Y - t;
        var face = enterAxis == 0 ? Vector3.UnitX : enterAxis == 1 ? Vector3.UnitY : Vector3.UnitZ;
        normal = Vector3.Transform(face * enterSign, Rotation);
        return true;
    }

    readonly bool CastDownCylinder(Vector3 origin, out float height, out Vector3 normal)
    {
        var inverse = Quaternion.Conjugate(Rotation);
        var o = Vector3.Transform(origin - Center, inverse);
        var d = Vector3.Transform(-Vector3.UnitY, inverse);
        height = 0f;
        normal = Vector3.UnitY;
        if (!Physics.ColliderShape.RayCylinder(o, d, Radius, HalfLength, out var n, out float t)) return false;
        height = origin.Y - t;
        // Starting inside there is no face to read: the cell stands in it.
        if (n != Vector3.Zero) normal = Vector3.Transform(n, Rotation);
        return true;
    }

    static bool CastDownSphere(Vector3 origin, Vector3 center, float radius, out float height, out Vector3 normal)
    {
        float dx = origin.X - center.X, dz = origin.Z - center.Z;
        float r2 = radius * radius - dx * dx - dz * dz;
        height = 0f;
        normal = Vector3.UnitY;
        if (r2 < 0f) return false;
        height = center.Y + MathF.Sqrt(r2);
        if (height > origin.Y) height = origin.Y;
        normal = Vector3.Normalize(new Vector3(dx, height - center.Y, dz) + new Vector3(0, 1e-6f, 0));
        return true;
    }

    /// <summary>True when this solid reaches into the axis-aligned box <paramref name="box"/>.</summary>
    public readonly bool Overlaps(in Bounds box)
    {
        if (!Bounds.Intersects(box)) return false;
        switch (Kind)
        {
            case NavSolidKind.Box: return BoxOverlaps(box, HalfExtents);
            case NavSolidKind.Sphere: return SphereOverlaps(box, Center, Radius);
            case NavSolidKind.Cylinder:
                // The cylinder is what its turned box and the capsule round its axis have in common; touching both
                // is close enough for the grid (it may only block a cell the cylinder's rim just misses).
                return BoxOverlaps(box, new Vector3(Radius, HalfLength, Radius)) && CapsuleOverlaps(box, HalfLength);
            default:
                return CapsuleOverlaps(box, HalfLength);
        }
    }

    readonly bool CapsuleOverlaps(in Bounds box, float halfLength)
    {
        var axis = Vector3.Transform(Vector3.UnitY, Rotation) * halfLength;
        int steps = Math.Max(2, (int)MathF.Ceiling(2f * halfLength / (Radius * 0.5f)) + 1);
        for (int i = 0; i < steps; i++)
            if (SphereOverlaps(box, Center - axis + axis * (2f * i / (steps - 1)), Radius)) return true;
        return false;
    }

    static bool SphereOverlaps(in Bounds box, Vector3 center, float radius)
    {
        var closest = Vector3.Clamp(center, box.Min, box.Max);
        return Vector3.DistanceSquared(closest, center) <= radius * radius;
    }

    /// <summary>Separating-axis test of this turned box against an axis-aligned one.</summary>
    readonly bool BoxOverlaps(in Bounds box, Vector3 halfExtents)
    {
        var m = Matrix4x4.CreateFromQuaternion(Rotation);
        // Rows of a System.Numerics rotation matrix are the turned local axes.
        Span<Vector3> b = stackalloc Vector3[] { new(m.M11, m.M12, m.M13), new(m.M21, m.M22, m.M23), new(m.M31, m.M32, m.M33) };
        Span<Vector3> a = stackalloc Vector3[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ };
        var t = Center - box.Center;
        var ea = box.Extents;
        var eb = halfExtents;
        for (int i = 0; i < 3; i++)
        {
            if (Separated(a[i], t, ea, eb, b)) return false;
            if (Separated(b[i], t, ea, eb, b)) return false;
        }
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(a[i], b[j]);
                if (axis.LengthSquared() < 1e-10f) continue;
                if (Separated(axis, t, ea, eb, b)) return false;
            }
        return true;
    }

    static bool Separated(Vector3 axis, Vector3 t, Vector3 ea, Vector3 eb, ReadOnlySpan<Vector3> b)
    {
        float ra = MathF.Abs(axis.X) * ea.X + MathF.Abs(axis.Y) * ea.Y + MathF.Abs(axis.Z) * ea.Z;
        float rb = MathF.Abs(Vector3.Dot(axis, b[0])) * eb.X + MathF.Abs(Vector3.Dot(axis, b[1])) * eb.Y + MathF.Abs(Vector3.Dot(axis, b[2])) * eb.Z;
        return MathF.Abs(Vector3.Dot(t, axis)) > ra + rb + 1e-5f;
    }

    static float Component(Vector3 v, int i) => i == 0 ? v.X : i == 1 ? v.Y : v.Z;
}
