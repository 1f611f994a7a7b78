using System.Numerics;

namespace Funfair.Engine.Physics;

/// <summary>
/// Base of box, sphere and capsule colliders. A collider with no <see cref="Rigidbody"/> on its object or an
/// ancestor is static level geometry; otherwise it is part of that body. The transform's lossy scale applies.
/// </summary>
/// <remarks>
/// Trigger and collision steps go to every behaviour on the collider's own object while that object is active,
/// enabled or not, so a disabled behaviour can enable itself in response. A body's object also hears the
/// collisions of its child colliders. Trigger pairs need one side that can move (part of a body, a character, or
/// geometry that has been moved): two volumes of untouched level geometry never report each other.
/// </remarks>
public abstract class Collider : Component
{
    bool isTrigger;

    // Physics bookkeeping, owned by the physics system.
    internal ColliderShape? shape;
    internal Rigidbody? attached;
    /// <summary>The Jitter body of a static collider (bodies of rigid bodies belong to the <see cref="Rigidbody"/>).</summary>
    internal Jitter2.Dynamics.RigidBody? ownBody;
    /// <summary>Where the primitive sits in its rigid body's transform frame, before the centre-of-mass shift.</summary>
    internal Vector3 pivotOffset;
    internal Quaternion pivotTurn = Quaternion.Identity;
    /// <summary>Set once a static collider has moved: from then on its body is kinematic and pushes what it meets.</summary>
    internal KinematicDrive? drive;
    internal int seenStamp = int.MinValue;
    /// <summary>Set while its body's shown pose is written: the collider had not been moved since the last sync.</summary>
    internal bool syncedBeforeShow;
    internal int seenLayer = -1;
    internal bool registered;
    /// <summary>This collider as the other side of a contact: it says nothing else, so one serves every contact.</summary>
    internal Collision? asContact;
    internal int id;

    /// <summary>A trigger reports overlaps (trigger enter, stay, exit) but never blocks.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            ShapeChanged();
        }
    }

    /// <summary>The body this collider is part of, or null for static geometry.</summary>
    public Rigidbody? AttachedRigidbody => ResolveBody();

    /// <summary>The rigid body this collider belongs to; a character controller never belongs to one.</summary>
    internal virtual Rigidbody? ResolveBody() => FindBody();

    /// <summary>The world-space box around the collider as it stands now.</summary>
    public Bounds Bounds
    {
        get
        {
            var t = Transform;
            Describe(Abs(t.LossyScale), out var kind, out var half, out var radius, out var halfLength, out var centre, out var turn);
            var extents = ColliderShape.Extents(kind, half, radius, halfLength, t.Rotation * turn);
            return new Bounds { Center = t.TransformPoint(centre), Extents = extents };
        }
    }

    /// <summary>
    /// The primitive in the collider's own frame: its kind, scaled sizes, unscaled local centre (the transform
    /// scales it) and turn.
    /// </summary>
    internal abstract void Describe(Vector3 scale, out ShapeKind kind, out Vector3 halfExtents, out float radius,
        out float halfLength, out Vector3 centre, out Quaternion turn);

    /// <summary>A size, centre or flag changed: the physics system rebuilds the shape at its next sync.</summary>
    protected void ShapeChanged()
    {
        if (registered) PhysicsSystem.CurrentOrNull?.MarkColliderChanged(this);
    }

    /// <summary>True when this collider must never make contacts with <paramref name="other"/> (a mover and its own rig).</summary>
    internal virtual bool ExcludesFromContacts(Collider other) => false;

    /// <summary>True when this collider can move into others: part of a body, a character, or geometry that has moved.</summary>
    internal virtual bool IsMobile => attached != null || drive != null;

    internal Rigidbody? FindBody()
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var rb = t.GameObject.GetComponent<Rigidbody>();
            if (rb != null && rb.IsActiveAndEnabled) return rb;
        }
        return null;
    }

    internal static Vector3 Abs(Vector3 v) => Vector3.Abs(v);

    /// <summary>Sizes are kept above this so that a flat or zero-sized collider still has mass and a box.</summary>
    internal const float MinHalfSize = 1e-4f;

    /// <inheritdoc/>
    protected internal override void OnEnable() => Runtime.Current.GetSystem<PhysicsSystem>().AddCollider(this);
    /// <inheritdoc/>
    protected internal override void OnDisable() => PhysicsSystem.CurrentOrNull?.RemoveCollider(this);

    private protected override void ResetRuntimeState()
    {
        shape = null;
        attached = null;
        ownBody = null;
        drive = null;
        seenStamp = int.MinValue;
        seenLayer = -1;
        registered = false;
        // A copy is another collider: the original's contact names the original.
        asContact = null;
        id = 0;
    }
}
