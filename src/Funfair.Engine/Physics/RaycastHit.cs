using System.Numerics;

namespace Funfair.Engine.Physics;

/// <summary>What a ray or sphere cast hit: the collider, where, the surface normal there, and how far along.</summary>
public struct RaycastHit
{
    /// <summary>The collider hit.</summary>
    public Collider Collider;
    /// <summary>Where it was hit, in the world.</summary>
    public Vector3 Point;
    /// <summary>The surface's normal at that point.</summary>
    public Vector3 Normal;
    /// <summary>How far along the cast the hit lies.</summary>
    public float Distance;

    /// <summary>The object of the collider hit.</summary>
    public readonly GameObject GameObject => Collider.GameObject;
    /// <summary>The transform of the collider hit.</summary>
    public readonly Transform Transform => Collider.Transform;
    /// <summary>The body the hit collider belongs to, or null for static geometry.</summary>
    public readonly Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    /// <inheritdoc/>
    public override readonly string ToString() => $"RaycastHit({Collider}, at {Point}, distance {Distance})";
}
