namespace Funfair.Engine.Physics;

/// <summary>A solid contact reported to collision-enter steps.</summary>
public sealed class Collision
{
    /// <summary>A contact with <paramref name="collider"/>.</summary>
    public Collision(Collider collider) { Collider = collider; }

    /// <summary>The other collider of the contact.</summary>
    public Collider Collider { get; }
    /// <summary>The object of the collider touched.</summary>
    public GameObject GameObject => Collider.GameObject;
    /// <summary>The transform of the collider touched.</summary>
    public Transform Transform => Collider.Transform;
    /// <summary>The other collider's body, or null when it is static geometry or a character.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
}
