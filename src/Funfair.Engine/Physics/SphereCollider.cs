using System.Numerics;

namespace Funfair.Engine.Physics;

/// <summary>A sphere collider of <see cref="Radius"/> around <see cref="Center"/>; the largest scale axis applies.</summary>
public sealed class SphereCollider : Collider
{
    Vector3 center;
    float radius = 0.5f;

    /// <summary>The sphere centre in the object's local space.</summary>
    public Vector3 Center { get => center; set { if (center == value) return; center = value; ShapeChanged(); } }

    /// <summary>Radius before scale (the largest scale axis applies).</summary>
    public float Radius { get => radius; set { if (radius == value) return; radius = value; ShapeChanged(); } }

    internal override void Describe(Vector3 scale, out ShapeKind kind, out Vector3 halfExtents, out float radius,
        out float halfLength, out Vector3 centre, out Quaternion turn)
    {
        kind = ShapeKind.Sphere;
        halfExtents = Vector3.Zero;
        radius = MathF.Max(MathF.Abs(this.radius) * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)), MinHalfSize);
        halfLength = 0f;
        centre = center;
        turn = Quaternion.Identity;
    }
}
