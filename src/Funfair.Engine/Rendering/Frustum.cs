using System.Numerics;

namespace Funfair.Engine.Rendering;

/// <summary>
/// The six planes of a camera's view volume in world space, normals pointing inward, for culling boxes and
/// spheres before anything reaches the GPU.
/// </summary>
public readonly struct Frustum
{
    readonly Plane left, right, bottom, top, near, far;

    Frustum(Plane left, Plane right, Plane bottom, Plane top, Plane near, Plane far)
    {
        this.left = left; this.right = right; this.bottom = bottom; this.top = top; this.near = near; this.far = far;
    }

    /// <summary>The view volume of <paramref name="camera"/> for a drawing surface of the given aspect.</summary>
    public static Frustum FromCamera(Camera camera, float aspect) =>
        Create(camera.Transform.Position, camera.Transform.Rotation, camera.FieldOfView, aspect, camera.NearClip, camera.FarClip);

    /// <summary>A perspective view volume looking along the rotation's forward (+Z).</summary>
    public static Frustum Create(Vector3 position, Quaternion rotation, float fieldOfView, float aspect, float nearClip, float farClip)
    {
        var f = Vector3.Transform(Vector3.UnitZ, rotation);
        var r = Vector3.Transform(Vector3.UnitX, rotation);
        var u = Vector3.Transform(Vector3.UnitY, rotation);
        float tanV = MathF.Tan(fieldOfView * 0.5f * MathUtil.Deg2Rad);
        float tanH = tanV * aspect;
        // Each side plane contains the eye; its inward normal leans from the side axis toward forward.
        var nl = Vector3.Normalize(r + f * tanH);
        var nr = Vector3.Normalize(-r + f * tanH);
        var nb = Vector3.Normalize(u + f * tanV);
        var nt = Vector3.Normalize(-u + f * tanV);
        return new Frustum(
            Through(nl, position), Through(nr, position), Through(nb, position), Through(nt, position),
            Through(f, position + f * nearClip), Through(-f, position + f * farClip));
    }

    static Plane Through(Vector3 normal, Vector3 point) => new(normal, -Vector3.Dot(normal, point));

    /// <summary>True when any part of the box may be inside (a box near a corner can pass; never a false "outside").</summary>
    public bool Intersects(in Bounds box) =>
        Inside(left, box) && Inside(right, box) && Inside(bottom, box) && Inside(top, box) && Inside(near, box) && Inside(far, box);

    /// <summary>True when any part of the sphere may be inside.</summary>
    public bool Intersects(Vector3 center, float radius) =>
        Distance(left, center) >= -radius && Distance(right, center) >= -radius && Distance(bottom, center) >= -radius
        && Distance(top, center) >= -radius && Distance(near, center) >= -radius && Distance(far, center) >= -radius;

    static float Distance(in Plane p, Vector3 point) => Vector3.Dot(p.Normal, point) + p.D;

    static bool Inside(in Plane p, in Bounds box)
    {
        var n = p.Normal;
        float reach = MathF.Abs(n.X) * box.Extents.X + MathF.Abs(n.Y) * box.Extents.Y + MathF.Abs(n.Z) * box.Extents.Z;
        return Distance(p, box.Center) >= -reach;
    }
}
