using System.Numerics;

namespace Funfair.Engine.Physics;

/// <summary>A box collider: <see cref="Size"/> in the object's local units around <see cref="Center"/>.</summary>
public sealed class BoxCollider : Collider
{
    Vector3 center;
    Vector3 size = Vector3.One;

    /// <summary>The box centre in the object's local space.</summary>
    public Vector3 Center { get => center; set { if (center == value) return; center = value; ShapeChanged(); } }

    /// <summary>Full edge lengths in the object's local space; the transform's scale applies on top.</summary>
    public Vector3 Size { get => size; set { if (size == value) return; size = value; ShapeChanged(); } }

    internal override void Describe(Vector3 scale, out ShapeKind kind, out Vector3 halfExtents, out float radius,
        out float halfLength, out Vector3 centre, out Quaternion turn)
    {
        kind = ShapeKind.Box;
        halfExtents = Vector3.Max(Vector3.Abs(size) * scale * 0.5f, new Vector3(MinHalfSize));
        radius = 0f;
        halfLength = 0f;
        centre = center;
        turn = Quaternion.Identity;
    }
}
