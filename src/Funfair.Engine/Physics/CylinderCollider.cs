using System.Numerics;

namespace Funfair.Engine.Physics;

/// <summary>
/// A flat-ended cylinder collider: <see cref="Height"/> from cap to cap along the local axis
/// <see cref="Direction"/> (0 = X, 1 = Y, 2 = Z), <see cref="Radius"/> across it. Its defaults fit the cylinder
/// primitive mesh (radius 0.5, height 2), so a barrel, a pedestal or a carousel floor is as flat to stand on as it
/// looks.
/// </summary>
public sealed class CylinderCollider : Collider
{
    Vector3 center;
    float radius = 0.5f;
    float height = 2f;
    int direction = 1;

    /// <summary>The cylinder centre in the object's local space.</summary>
    public Vector3 Center { get => center; set { if (center == value) return; center = value; ShapeChanged(); } }

    /// <summary>Radius of the round cross-section, before scale.</summary>
    public float Radius { get => radius; set { if (radius == value) return; radius = value; ShapeChanged(); } }

    /// <summary>Cap-to-cap length, before scale.</summary>
    public float Height { get => height; set { if (height == value) return; height = value; ShapeChanged(); } }

    /// <summary>The local axis the cylinder runs along: 0 = X, 1 = Y (default), 2 = Z.</summary>
    public int Direction
    {
        get => direction;
        set
        {
            if (value is < 0 or > 2) throw new ArgumentOutOfRangeException(nameof(value));
            if (direction == value) return;
            direction = value;
            ShapeChanged();
        }
    }

    internal override void Describe(Vector3 scale, out ShapeKind kind, out Vector3 halfExtents, out float radius,
        out float halfLength, out Vector3 centre, out Quaternion turn)
    {
        kind = ShapeKind.Cylinder;
        halfExtents = Vector3.Zero;
        CapsuleCollider.AxisScale(direction, scale, out float along, out float across, out turn);
        radius = MathF.Max(MathF.Abs(this.radius) * across, MinHalfSize);
        halfLength = MathF.Max(MathF.Abs(height) * along * 0.5f, MinHalfSize);
        centre = center;
    }
}
