using System.Numerics;

namespace Funfair.Engine.Physics;

/// <summary>What a ray or sphere cast hit: the collider, where, the surface normal there, and how far along.</summary>
public struct RaycastHit
{
    public Collider Collider;
    public Vector3 Point;
    public Vector3 Normal;
    public float Distance;

    public readonly GameObject GameObject => Collider.GameObject;
    public readonly Transform Transform => Collider.Transform;
    /// <summary>The body the hit collider belongs to, or null for static geometry.</summary>
    public readonly Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    public override readonly string ToString() => $"RaycastHit({Collider}, at {Point}, distance {Distance})";
}
