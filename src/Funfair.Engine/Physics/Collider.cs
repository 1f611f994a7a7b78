namespace Funfair.Engine.Physics;

/// <summary>Base of box, sphere and capsule colliders.</summary>
public abstract class Collider : Component
{
    /// <summary>A trigger reports contacts but never blocks.</summary>
    public bool IsTrigger { get; set; }
}
