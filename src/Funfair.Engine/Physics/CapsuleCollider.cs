using System.Numerics;

namespace Funfair.Engine.Physics;

/// <summary>
/// A capsule collider: <see cref="Height"/> from end to end (both caps included) along the local axis
/// <see cref="Direction"/> (0 = X, 1 = Y, 2 = Z), <see cref="Radius"/> across it.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    Vector3 center;
    float radius = 0.5f;
    float height = 2f;
    int direction = 1;

    /// <summary>The capsule centre in the object's local space.</summary>
    public Vector3 Center { get => center; set { if (center == value) return; center = value; ShapeChanged(); } }

    /// <summary>Radius of the round cross-section and the end caps, before scale.</summary>
    public float Radius { get => radius; set { if (radius == value) return; radius = value; ShapeChanged(); } }

    /// <summary>End-to-end length; a height below twice the radius makes a sphere.</summary>
    public float Height { get => height; set { if (height == value) return; height = value; ShapeChanged(); } }

    /// <summary>The local axis the capsule runs along: 0 = X, 1 = Y (default), 2 = Z.</summary>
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
        kind = ShapeKind.Capsule;
        halfExtents = Vector3.Zero;
        CapsuleSizes(this.radius, height, direction, scale, out radius, out halfLength, out turn);
        centre = center;
    }

    /// <summary>Scaled radius and half straight length of a capsule, and the turn that lays local Y along its axis.</summary>
    internal static void CapsuleSizes(float radius, float height, int direction, Vector3 scale,
        out float scaledRadius, out float halfLength, out Quaternion turn)
    {
        AxisScale(direction, scale, out float along, out float across, out turn);
        scaledRadius = MathF.Max(MathF.Abs(radius) * across, MinHalfSize);
        halfLength = MathF.Max(MathF.Abs(height) * along * 0.5f - scaledRadius, 0f);
    }

    /// <summary>
    /// How a round collider running along local axis <paramref name="direction"/> is scaled: along its axis, across
    /// it (the larger of the other two, so it stays round), and the turn that lays local Y along the axis.
    /// </summary>
    internal static void AxisScale(int direction, Vector3 scale, out float along, out float across, out Quaternion turn)
    {
        switch (direction)
        {
            case 0:
                along = scale.X; across = MathF.Max(scale.Y, scale.Z);
                turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
                break;
            case 2:
                along = scale.Z; across = MathF.Max(scale.X, scale.Y);
                turn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
                break;
            default:
                along = scale.Y; across = MathF.Max(scale.X, scale.Z);
                turn = Quaternion.Identity;
                break;
        }
    }
}
