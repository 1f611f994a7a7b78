using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Funfair.Engine.Physics;

/// <summary>
/// The physics world shared by every loaded scene: one Jitter world stepped single-threaded in the fixed step, so
/// runs repeat exactly. Before each step (and before each query) it brings bodies in line with transforms that
/// were moved, re-parented, enabled or disabled; after the step it writes simulated bodies back to their
/// transforms and delivers trigger and collision events. Between steps, moving bodies are shown blended between
/// their last two poses (see PhysicsSystem.Interpolation.cs).
/// </summary>
public sealed partial class PhysicsSystem : EngineSystem
{
    internal static PhysicsSystem? CurrentOrNull => Runtime.HasCurrent ? Runtime.Current.TryGetSystem<PhysicsSystem>() : null;

    internal readonly World world;
    readonly List<Collider> colliders = new();
    readonly List<Rigidbody> bodies = new();
    readonly List<Collider> changed = new();
    readonly List<Collider> triggers = new();
    readonly List<KinematicDrive> drives = new();
    readonly Dictionary<ulong, Collider> byShapeId = new();
    readonly uint[] layerCollisions = new uint[32];
    bool ownershipDirty;
    int nextColliderId;
    bool disposed;

    /// <summary>A world with gravity (0, -9.81, 0), every layer colliding with every other.</summary>
    public PhysicsSystem()
    {
        Array.Fill(layerCollisions, ~0u);
        world = new World
        {
            // Contacts and constraints solved in creation order, so the same scene always gives the same numbers.
            SolveMode = SolveMode.Deterministic,
            BroadPhaseFilter = new PairFilter(this),
            Gravity = new JVector(0f, -9.81f, 0f),
        };
        queries = new QueryFilters(this);
    }

    /// <summary>Physics steps before the other fixed-step systems, so they see this step's results.</summary>
    public override int Order => -100;

    /// <summary>World gravity in units per second squared.</summary>
    public Vector3 Gravity
    {
        get => world.Gravity;
        set => world.Gravity = value;
    }

    /// <summary>Number of bodies in the world (each static collider has one), for diagnostics.</summary>
    public int BodyCount => world.RigidBodies.Count - 1; // less the world's own fixed anchor body

    // ---- layers ----

    /// <summary>Makes colliders on layers <paramref name="a"/> and <paramref name="b"/> pass through each other (or collide again).</summary>
    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        if (a is < 0 or > 31 || b is < 0 or > 31) throw new ArgumentOutOfRangeException(a is < 0 or > 31 ? nameof(a) : nameof(b));
        if (ignore)
        {
            layerCollisions[a] &= ~(1u << b);
            layerCollisions[b] &= ~(1u << a);
        }
        else
        {
            layerCollisions[a] |= 1u << b;
            layerCollisions[b] |= 1u << a;
        }
    }

    /// <summary>True when colliders on layers <paramref name="a"/> and <paramref name="b"/> pass through each other.</summary>
    public bool GetIgnoreLayerCollision(int a, int b) => (layerCollisions[a & 31] & (1u << (b & 31))) == 0;

    internal bool LayersCollide(int a, int b) => (layerCollisions[a & 31] & (1u << (b & 31))) != 0;

    // ---- registration, called by the components' enable and disable steps ----

    internal void AddCollider(Collider c)
    {
        if (disposed || c.registered) return;
        c.registered = true;
        c.id = ++nextColliderId;
        colliders.Add(c);
        QueueRebuild(c);
    }

    internal void RemoveCollider(Collider c)
    {
        if (!c.registered) return;
        Detach(c);
        c.registered = false;
        colliders.Remove(c);
        changed.Remove(c);
    }

    internal void MarkColliderChanged(Collider c) => QueueRebuild(c);

    void QueueRebuild(Collider c)
    {
        if (!changed.Contains(c)) changed.Add(c);
    }

    internal void AddBody(Rigidbody rb)
    {
        if (disposed || rb.body != null) return;
        var t = rb.Transform;
        var body = world.CreateRigidBody();
        body.Tag = rb;
        body.Position = t.Position;
        body.Orientation = t.Rotation;
        body.MotionType = rb.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.AffectedByGravity = rb.UseGravity;
        body.EnableCcd = rb.ContinuousCollision;
        rb.body = body;
        if (rb.IsKinematic) rb.drive = new KinematicDrive(body);
        rb.ApplyDamping();
        rb.ApplyConstraints();
        rb.massDirty = true;
        rb.seenStamp = t.ChangeStamp;
        rb.wasAwake = true;
        rb.RecordPhysicsPose(stepped: false);
        bodies.Add(rb);
        // Colliders below it that were static (or part of another body) now belong to it.
        ownershipDirty = true;
    }

    internal void RemoveBody(Rigidbody rb)
    {
        if (rb.body == null) return;
        // Out of the simulation it stays where physics had it, not on a blend.
        rb.ShowPhysicsPose();
        foreach (var c in rb.colliders.ToArray()) Detach(c);
        rb.colliders.Clear();
        if (rb.drive != null) ForgetDrive(rb.drive);
        if (!disposed) world.Remove(rb.body);
        rb.body = null;
        rb.drive = null;
        rb.hasMoveTarget = false;
        bodies.Remove(rb);
        // Its colliders that stay enabled fall back to static geometry or to a body further up.
        ownershipDirty = true;
    }

    // ---- the step ----

    /// <inheritdoc/>
    public override void FixedStep(float dt)
    {
        if (disposed) return;
        ShowPhysicsPoses();
        ApplyMoveTargets();
        Sync(full: true);
        for (int i = 0; i < drives.Count; i++) drives[i].BeforeStep(dt);
        for (int i = 0; i < bodies.Count; i++)
            if (!bodies[i].IsKinematic) bodies[i].ApplyPendingForces(dt);
        world.Step(dt, false);
        // Contacts are read before kinematic bodies are put back on their transforms, which resets their caches.
        FindContactPairs();
        for (int i = drives.Count - 1; i >= 0; i--)
            if (!drives[i].AfterStep()) drives.RemoveAt(i);
        WriteBack();
        FindTriggerPairs();
        DeliverEvents();
    }

    /// <summary>Kinematic moves asked for with <see cref="Rigidbody.MovePosition"/> happen at the step.</summary>
    void ApplyMoveTargets()
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            if (!rb.hasMoveTarget) continue;
            rb.hasMoveTarget = false;
            rb.Transform.SetPositionAndRotation(rb.movePosition, rb.moveRotation);
        }
    }

    /// <summary>Writes simulated bodies to their transforms; sleeping ones have not moved.</summary>
    void WriteBack()
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            var body = rb.body!;
            bool awake = body.IsActive;
            bool moved = awake || rb.wasAwake;
            rb.wasAwake = awake;
            if (rb.IsKinematic) continue;
            if (!moved) { rb.Settle(); continue; }
            Quaternion rotation = body.Orientation;
            Vector3 position = (Vector3)body.Position - Vector3.Transform(rb.centreOfMass, rotation);
            rb.Transform.SetPositionAndRotation(position, rotation);
            Remember(rb);
            rb.RecordPhysicsPose(stepped: true);
        }
    }

    /// <summary>
    /// Records the transform stamps of a body and its colliders after the physics system moved them; with
    /// <paramref name="onlySynced"/>, of the colliders noted as synced before the move only.
    /// </summary>
    static void Remember(Rigidbody rb, bool onlySynced = false)
    {
        var t = rb.Transform;
        // Reading the placement refreshes the cached world values, so a later move of a parent bumps the stamp again.
        _ = t.Position;
        rb.seenStamp = t.ChangeStamp;
        var list = rb.colliders;
        for (int i = 0; i < list.Count; i++)
        {
            if (onlySynced && !list[i].syncedBeforeShow) continue;
            var ct = list[i].Transform;
            if (ct != t) _ = ct.Position;
            list[i].seenStamp = ct.ChangeStamp;
        }
    }

    // ---- transforms to bodies ----

    int syncedChanges = int.MinValue;
    int syncedFrame = -1;

    /// <summary>
    /// Brings the world in line with the scene: new, changed, moved and re-parented colliders and bodies. Queries
    /// call it often (a bake casts thousands of rays), so within a frame it returns at once when no transform
    /// anywhere has changed and no collider or body was added, removed or resized. Layer changes are read at the
    /// next step or the next frame's first query.
    /// </summary>
    internal void Sync(bool full = false)
    {
        if (disposed) return;
        int frame = Runtime.Current.Clock.FrameCount;
        if (!full && frame == syncedFrame && Transform.AnyChangeStamp == syncedChanges && changed.Count == 0 && !ownershipDirty)
            return;
        SyncNow();
        syncedFrame = frame;
        syncedChanges = Transform.AnyChangeStamp;
    }

    void SyncNow()
    {
        if (ownershipDirty)
        {
            ownershipDirty = false;
            for (int i = 0; i < colliders.Count; i++)
            {
                var c = colliders[i];
                if (c.shape == null || c.ResolveBody() != c.attached) QueueRebuild(c);
            }
        }
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.shape == null) continue;
            int layer = c.GameObject.Layer;
            if (layer != c.seenLayer)
            {
                c.seenLayer = layer;
                c.shape.Layer = layer;
            }
            if (c.Transform.ChangeStamp != c.seenStamp) Place(c);
        }
        if (changed.Count > 0)
        {
            // A rebuild can change ownership of nothing else, so one pass over a snapshot is enough.
            var pending = changed.ToArray();
            changed.Clear();
            foreach (var c in pending)
                if (c.registered) Rebuild(c);
        }
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            if (rb.massDirty) UpdateMass(rb);
            else if (rb.Transform.ChangeStamp != rb.seenStamp) Teleport(rb);
        }
    }

    /// <summary>A collider's transform changed: follow it, or rebuild if it now belongs to another body.</summary>
    void Place(Collider c)
    {
        var owner = c.ResolveBody();
        if (owner != c.attached) { Rebuild(c); return; }
        var t = c.Transform;
        var shape = c.shape!;
        if (owner == null)
        {
            var scale = Vector3.Abs(t.LossyScale);
            if (Describe(c, shape, scale, out var centre)) world.DynamicTree.Update(shape);
            Vector3 position = t.Position;
            Quaternion rotation = t.Rotation;
            var body = c.ownBody!;
            if (c.drive == null)
            {
                // Level geometry that moves (a door, a platform) turns kinematic so it pushes what it meets.
                body.MotionType = MotionType.Kinematic;
                c.drive = new KinematicDrive(body);
            }
            c.drive.Place(position, rotation);
            List(c.drive);
            c.seenStamp = t.ChangeStamp;
            return;
        }
        // Part of a body: only a change relative to the body matters; the body's own motion is the body's. It is
        // measured against the physics pose, not a blend shown between steps.
        owner.ShowPhysicsPose();
        var before = (c.pivotOffset, c.pivotTurn, shape.HalfExtents, shape.Radius, shape.HalfLength);
        PlaceInBody(c, owner);
        if (before != (c.pivotOffset, c.pivotTurn, shape.HalfExtents, shape.Radius, shape.HalfLength)) owner.massDirty = true;
        c.seenStamp = t.ChangeStamp;
    }

    internal void ForgetDrive(KinematicDrive drive)
    {
        if (!drive.Listed) return;
        drive.Listed = false;
        drives.Remove(drive);
    }

    void List(KinematicDrive drive)
    {
        if (drive.Listed) return;
        drive.Listed = true;
        drives.Add(drive);
    }

    /// <summary>Sets a shape's kind and sizes from its collider; true when anything changed.</summary>
    static bool Describe(Collider c, ColliderShape shape, Vector3 scale, out Vector3 centre)
    {
        c.Describe(scale, out var kind, out var half, out var radius, out var halfLength, out centre, out var turn);
        var offset = centre * scale;
        bool resized = shape.SetSizes(kind, half, radius, halfLength);
        if (!resized && shape.Offset == offset && shape.Turn == turn) return false;
        shape.SetPlacement(offset, turn);
        return true;
    }

    /// <summary>Where a body's collider sits in the body's transform frame.</summary>
    static void PlaceInBody(Collider c, Rigidbody owner)
    {
        var t = c.Transform;
        var bt = owner.Transform;
        var inverse = Quaternion.Conjugate(bt.Rotation);
        var scale = Vector3.Abs(t.LossyScale);
        c.Describe(scale, out var kind, out var half, out var radius, out var halfLength, out var centre, out var turn);
        c.shape!.SetSizes(kind, half, radius, halfLength);
        c.pivotOffset = Vector3.Transform(t.TransformPoint(centre) - bt.Position, inverse);
        c.pivotTurn = Quaternion.Normalize(inverse * t.Rotation * turn);
    }

    void Rebuild(Collider c)
    {
        Detach(c);
        Attach(c);
    }

    void Attach(Collider c)
    {
        var owner = c.ResolveBody();
        var t = c.Transform;
        var shape = new ColliderShape(c) { IsTrigger = c.IsTrigger, Layer = c.GameObject.Layer };
        c.shape = shape;
        c.attached = owner;
        c.seenLayer = shape.Layer;
        if (owner == null)
        {
            Describe(c, shape, Vector3.Abs(t.LossyScale), out _);
            var body = world.CreateRigidBody();
            body.Tag = c;
            body.MotionType = MotionType.Static;
            body.Position = t.Position;
            body.Orientation = t.Rotation;
            body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            c.ownBody = body;
        }
        else
        {
            owner.ShowPhysicsPose();
            PlaceInBody(c, owner);
            shape.SetPlacement(c.pivotOffset - owner.centreOfMass, c.pivotTurn);
            owner.body!.AddShape(shape, MassInertiaUpdateMode.Preserve);
            owner.colliders.Add(c);
            owner.massDirty = true;
        }
        _ = t.Position;
        c.seenStamp = t.ChangeStamp;
        byShapeId[shape.ShapeId] = c;
        if (c.IsTrigger) triggers.Add(c);
    }

    void Detach(Collider c)
    {
        var shape = c.shape;
        if (shape == null) return;
        if (c.ownBody != null)
        {
            if (c.drive != null) ForgetDrive(c.drive);
            if (!disposed) world.Remove(c.ownBody);
            c.ownBody = null;
            c.drive = null;
        }
        else if (c.attached?.body != null)
        {
            if (!disposed) c.attached.body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            c.attached.colliders.Remove(c);
            c.attached.massDirty = true;
        }
        byShapeId.Remove(shape.ShapeId);
        triggers.Remove(c);
        c.shape = null;
        c.attached = null;
    }

    /// <summary>Spreads the body's mass over its solid shapes and centres the body on their centre of mass.</summary>
    void UpdateMass(Rigidbody rb)
    {
        rb.massDirty = false;
        var body = rb.body!;
        float volume = 0f;
        Vector3 weighted = Vector3.Zero;
        foreach (var c in rb.colliders)
        {
            if (c.IsTrigger) continue;
            float v = c.shape!.Volume;
            volume += v;
            weighted += c.pivotOffset * v;
        }
        var com = volume > 0f ? weighted / volume : Vector3.Zero;
        rb.centreOfMass = com;
        var inertia = JSymmetricMatrix.Zero;
        foreach (var c in rb.colliders)
        {
            c.shape!.SetPlacement(c.pivotOffset - com, c.pivotTurn);
            if (c.IsTrigger) continue;
            c.shape.CalculateMassInertia(out var i, out _, out _);
            inertia += i;
        }
        if (volume > 0f) body.SetMassInertia(inertia * (rb.Mass / volume), rb.Mass, false);
        else body.SetMassInertia(rb.Mass);
        body.ClearContactCache();
        Teleport(rb);
        body.SetActivationState(true);
    }

    /// <summary>
    /// The body's transform was written by game code: the body jumps there, keeping its velocity. A body whose
    /// transform shows a blend nothing has moved since (its mass changed between steps) stays on its physics pose.
    /// </summary>
    void Teleport(Rigidbody rb)
    {
        var t = rb.Transform;
        bool blended = rb.ShowsBlend;
        Quaternion rotation = blended ? rb.physicsRotation : t.Rotation;
        var position = (blended ? rb.physicsPosition : t.Position) + Vector3.Transform(rb.centreOfMass, rotation);
        var body = rb.body!;
        if (rb.drive != null)
        {
            rb.drive.Place(position, rotation);
            List(rb.drive);
        }
        else
        {
            body.Position = position;
            body.Orientation = rotation;
        }
        Remember(rb);
        // Shown where it now is at once: no blend across the jump.
        if (!blended) rb.RecordPhysicsPose(stepped: false);
    }

    /// <inheritdoc/>
    public override void Shutdown()
    {
        if (disposed) return;
        disposed = true;
        world.Dispose();
    }

    /// <summary>Drops pairs whose shapes must never touch: triggers (their overlaps are ours) and ignored layers.</summary>
    sealed class PairFilter : IBroadPhaseFilter
    {
        readonly PhysicsSystem system;
        public PairFilter(PhysicsSystem system) { this.system = system; }

        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
        {
            if (proxyA is not ColliderShape a || proxyB is not ColliderShape b) return true;
            if (a.IsTrigger || b.IsTrigger) return false;
            if (a.Collider.ExcludesFromContacts(b.Collider) || b.Collider.ExcludesFromContacts(a.Collider)) return false;
            return system.LayersCollide(a.Layer, b.Layer);
        }
    }
}
