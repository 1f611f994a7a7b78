using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Funfair.Engine.Physics;

/// <summary>
/// Makes its object a simulated body: gravity, forces, velocities and contacts move it, and its transform follows.
/// Every collider on the object and its descendants (down to the next rigid body) is part of it. A kinematic body
/// follows its transform and pushes dynamic bodies without being pushed.
/// </summary>
public sealed class Rigidbody : Component
{
    float mass = 1f;
    bool isKinematic;
    bool useGravity = true;
    float drag;
    float angularDrag = 0.05f;
    RigidbodyConstraints constraints;
    RigidbodyInterpolation interpolation = RigidbodyInterpolation.Interpolate;

    // Physics bookkeeping, owned by the physics system.
    internal JBody? body;
    internal List<Collider> colliders = new();
    /// <summary>Centre of mass in the transform's frame (rotation only, no scale).</summary>
    internal Vector3 centreOfMass;
    internal int seenStamp = int.MinValue;
    internal bool massDirty;
    internal bool hasMoveTarget;
    internal Vector3 movePosition;
    internal Quaternion moveRotation;
    internal KinematicDrive? drive;
    /// <summary>Force and torque added since the last step, turned into velocity at the start of the next one.</summary>
    internal Vector3 pendingForce, pendingTorque;
    internal bool wasAwake;
    /// <summary>
    /// The physics pose as the transform held it after the last step or teleport (world, and local for a bit-exact
    /// restore), the pose of the step before, and the blend of the two the transform shows between steps.
    /// </summary>
    internal Vector3 physicsPosition, physicsLocalPosition, previousPosition, shownPosition;
    internal Quaternion physicsRotation = Quaternion.Identity, physicsLocalRotation = Quaternion.Identity,
        previousRotation = Quaternion.Identity, shownRotation = Quaternion.Identity;
    /// <summary>True while the transform shows a blend rather than the physics pose.</summary>
    internal bool showingBlend;

    /// <summary>Mass in kilograms, spread over the body's solid colliders by volume.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(value), "A body's mass must be positive.");
            if (mass == value) return;
            mass = value;
            massDirty = true;
        }
    }

    /// <summary>A kinematic body is moved by its transform (or <see cref="MovePosition"/>) only; forces do nothing.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            // Taken from where physics has it, not from a blend shown between steps.
            ShowPhysicsPose();
            isKinematic = value;
            if (body == null) return;
            body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            if (value) (drive ??= new KinematicDrive(body)).Reset();
            else if (drive != null)
            {
                // Let go: it falls from rest, not with the speed it was being carried at.
                PhysicsSystem.CurrentOrNull?.ForgetDrive(drive);
                drive = null;
                body.Velocity = JVector.Zero;
                body.AngularVelocity = JVector.Zero;
            }
            // Simulated from here on: it starts from where the game left it, with nothing to blend from.
            if (!value) RecordPhysicsPose(stepped: false);
            hasMoveTarget = false;
            body.SetActivationState(true);
        }
    }

    /// <summary>True when world gravity pulls the body.</summary>
    public bool UseGravity
    {
        get => useGravity;
        set { useGravity = value; if (body != null) { body.AffectedByGravity = value; body.SetActivationState(true); } }
    }

    /// <summary>Linear damping per second (0: none).</summary>
    public float Drag
    {
        get => drag;
        set { drag = MathF.Max(0f, value); ApplyDamping(); }
    }

    /// <summary>Angular damping per second.</summary>
    public float AngularDrag
    {
        get => angularDrag;
        set { angularDrag = MathF.Max(0f, value); ApplyDamping(); }
    }

    bool continuous;

    /// <summary>Sweeps the body between steps so that a fast, small one (a thrown ball) cannot skip through a thin wall.</summary>
    public bool ContinuousCollision
    {
        get => continuous;
        set { continuous = value; if (body != null) body.EnableCcd = value; }
    }

    /// <summary>
    /// Whether the transform glides between physics steps (the default) or jumps at each one. Between steps a
    /// blended body's transform trails the simulation by less than a step; <see cref="Position"/> and
    /// <see cref="Rotation"/> still give the physics pose. Kinematic bodies are never blended: they stay exactly
    /// where the game puts them.
    /// </summary>
    public RigidbodyInterpolation Interpolation
    {
        get => interpolation;
        set
        {
            if (value == RigidbodyInterpolation.None) ShowPhysicsPose();
            interpolation = value;
        }
    }

    /// <summary>Frozen world axes; <see cref="RigidbodyConstraints.None"/> releases them all.</summary>
    public RigidbodyConstraints Constraints
    {
        get => constraints;
        set { constraints = value; ApplyConstraints(); }
    }

    /// <summary>World velocity in units per second; exactly zero while the body sleeps.</summary>
    public Vector3 Velocity
    {
        get => body == null || !body.IsActive || isKinematic ? Vector3.Zero : (Vector3)body.Velocity;
        set { if (body != null && !isKinematic) { body.Velocity = value; Wake(); } }
    }

    /// <summary>World angular velocity in radians per second; exactly zero while the body sleeps.</summary>
    public Vector3 AngularVelocity
    {
        get => body == null || !body.IsActive || isKinematic ? Vector3.Zero : (Vector3)body.AngularVelocity;
        set { if (body != null && !isKinematic) { body.AngularVelocity = value; Wake(); } }
    }

    /// <summary>
    /// The body's world position as physics has it (never a blend shown between steps). Writing it teleports the
    /// body and keeps its velocity.
    /// </summary>
    public Vector3 Position
    {
        get => ShowsBlend ? physicsPosition : Transform.Position;
        set
        {
            ShowPhysicsPose();
            Transform.Position = value;
        }
    }

    /// <summary>The body's world rotation as physics has it. Writing it teleports the body and keeps its velocity.</summary>
    public Quaternion Rotation
    {
        get => ShowsBlend ? physicsRotation : Transform.Rotation;
        set
        {
            ShowPhysicsPose();
            Transform.Rotation = value;
        }
    }

    /// <summary>The centre of mass in world space.</summary>
    public Vector3 WorldCenterOfMass => Position + Vector3.Transform(centreOfMass, Rotation);

    /// <summary>True while the body rests and the simulation skips it.</summary>
    public bool IsSleeping => body != null && !body.IsActive;

    /// <summary>Puts the body to sleep; the world takes it out of the simulation within the next two steps.</summary>
    public void Sleep() => body?.SetActivationState(false);

    /// <summary>Wakes the body for the next step.</summary>
    public void WakeUp() => Wake();

    void Wake() => body?.SetActivationState(true);

    /// <summary>
    /// Moves a kinematic body to <paramref name="position"/> over the next physics step, pushing what is in the
    /// way; a dynamic body is teleported.
    /// </summary>
    public void MovePosition(Vector3 position)
    {
        if (!isKinematic || body == null) { Position = position; return; }
        if (!hasMoveTarget) moveRotation = Rotation;
        hasMoveTarget = true;
        movePosition = position;
    }

    /// <summary>Turns a kinematic body to <paramref name="rotation"/> over the next physics step.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        if (!isKinematic || body == null) { Rotation = rotation; return; }
        if (!hasMoveTarget) movePosition = Position;
        hasMoveTarget = true;
        moveRotation = Quaternion.Normalize(rotation);
    }

    /// <summary>Adds a world-space force, acceleration, impulse or velocity change at the centre of mass.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (body == null || isKinematic) return;
        switch (mode)
        {
            case ForceMode.Force: pendingForce += force; Wake(); break;
            case ForceMode.Acceleration: pendingForce += force * mass; Wake(); break;
            case ForceMode.Impulse: body.ApplyImpulse(force, true); break;
            case ForceMode.VelocityChange: body.Velocity += (JVector)force; Wake(); break;
        }
    }

    /// <summary>Adds a force given in the body's own frame.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) =>
        AddForce(Vector3.Transform(force, Rotation), mode);

    /// <summary>Adds a force at a world point, which also turns the body.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (body == null || isKinematic) return;
        AddForce(force, mode);
        AddTorque(Vector3.Cross(position - WorldCenterOfMass, force), mode);
    }

    /// <summary>Adds a world-space torque (or angular impulse, or change of angular velocity).</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (body == null || isKinematic) return;
        switch (mode)
        {
            case ForceMode.Force: pendingTorque += torque; break;
            case ForceMode.Acceleration: pendingTorque += WorldInertiaTimes(torque); break;
            case ForceMode.Impulse: body.AngularVelocity += (JVector)WorldInverseInertiaTimes(torque); break;
            case ForceMode.VelocityChange: body.AngularVelocity += (JVector)torque; break;
        }
        Wake();
    }

    /// <summary>Adds a torque given in the body's own frame.</summary>
    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) =>
        AddTorque(Vector3.Transform(torque, Rotation), mode);

    /// <summary>
    /// Turns the forces added since the last step into velocity for this one. Jitter would apply them a step
    /// later; the game expects a force to act in the very next step.
    /// </summary>
    internal void ApplyPendingForces(float dt)
    {
        if (pendingForce == Vector3.Zero && pendingTorque == Vector3.Zero) return;
        var b = body!;
        if (pendingForce != Vector3.Zero) b.Velocity += (JVector)(pendingForce * (dt / mass));
        if (pendingTorque != Vector3.Zero) b.AngularVelocity += (JVector)(WorldInverseInertiaTimes(pendingTorque) * dt);
        pendingForce = pendingTorque = Vector3.Zero;
    }

    Vector3 WorldInverseInertiaTimes(Vector3 v)
    {
        var q = Rotation;
        var local = Vector3.Transform(v, Quaternion.Conjugate(q));
        var ii = body!.InverseInertia;
        var r = new Vector3(
            ii.M11 * local.X + ii.M12 * local.Y + ii.M13 * local.Z,
            ii.M12 * local.X + ii.M22 * local.Y + ii.M23 * local.Z,
            ii.M13 * local.X + ii.M23 * local.Y + ii.M33 * local.Z);
        return Vector3.Transform(r, q);
    }

    Vector3 WorldInertiaTimes(Vector3 v)
    {
        var q = Rotation;
        var local = Vector3.Transform(v, Quaternion.Conjugate(q));
        var ii = body!.InverseInertia;
        JSymmetricMatrix.Inverse(ii, out var i);
        var r = new Vector3(
            i.M11 * local.X + i.M12 * local.Y + i.M13 * local.Z,
            i.M12 * local.X + i.M22 * local.Y + i.M23 * local.Z,
            i.M13 * local.X + i.M23 * local.Y + i.M33 * local.Z);
        return Vector3.Transform(r, q);
    }

    internal void ApplyDamping()
    {
        if (body == null) return;
        // Per-second drag turned into the per-step factor the solver multiplies velocities by.
        float dt = Runtime.Current.Clock.FixedDeltaTime;
        float linear = drag * dt / (1f + drag * dt);
        float angular = angularDrag * dt / (1f + angularDrag * dt);
        body.Damping = (Math.Clamp(linear, 0f, 1f), Math.Clamp(angular, 0f, 1f));
    }

    internal void ApplyConstraints()
    {
        if (body == null) return;
        var allowed = MotionAxes.All;
        if ((constraints & RigidbodyConstraints.FreezePositionX) != 0) allowed &= ~MotionAxes.LinearX;
        if ((constraints & RigidbodyConstraints.FreezePositionY) != 0) allowed &= ~MotionAxes.LinearY;
        if ((constraints & RigidbodyConstraints.FreezePositionZ) != 0) allowed &= ~MotionAxes.LinearZ;
        if ((constraints & RigidbodyConstraints.FreezeRotationX) != 0) allowed &= ~MotionAxes.AngularX;
        if ((constraints & RigidbodyConstraints.FreezeRotationY) != 0) allowed &= ~MotionAxes.AngularY;
        if ((constraints & RigidbodyConstraints.FreezeRotationZ) != 0) allowed &= ~MotionAxes.AngularZ;
        body.AllowedMotion = allowed;
    }

    /// <summary>True while the transform shows a blend that nothing has moved since the physics system wrote it.</summary>
    internal bool ShowsBlend => showingBlend && Transform.ChangeStamp == seenStamp;

    /// <summary>Puts the transform back on the physics pose, bit for bit, if it shows a blend nothing has moved since.</summary>
    internal void ShowPhysicsPose() => PhysicsSystem.ShowPhysicsPose(this);

    /// <summary>
    /// Takes the transform's pose as the physics pose. After a step (<paramref name="stepped"/>) the pose before it
    /// is what the next frames blend from; after a teleport or a placement there is nothing to blend from.
    /// </summary>
    internal void RecordPhysicsPose(bool stepped)
    {
        var t = Transform;
        if (stepped)
        {
            previousPosition = physicsPosition;
            previousRotation = physicsRotation;
        }
        physicsPosition = t.Position;
        physicsRotation = t.Rotation;
        physicsLocalPosition = t.LocalPosition;
        physicsLocalRotation = t.LocalRotation;
        if (!stepped) Settle();
        showingBlend = false;
    }

    /// <summary>The body did not move in the last step: it is shown exactly where it is.</summary>
    internal void Settle()
    {
        previousPosition = physicsPosition;
        previousRotation = physicsRotation;
    }

    /// <inheritdoc/>
    protected internal override void OnEnable() => Runtime.Current.GetSystem<PhysicsSystem>().AddBody(this);
    /// <inheritdoc/>
    protected internal override void OnDisable() => PhysicsSystem.CurrentOrNull?.RemoveBody(this);

    private protected override void ResetRuntimeState()
    {
        body = null;
        colliders = new List<Collider>();
        centreOfMass = Vector3.Zero;
        seenStamp = int.MinValue;
        massDirty = false;
        hasMoveTarget = false;
        drive = null;
        wasAwake = false;
        pendingForce = pendingTorque = Vector3.Zero;
        physicsPosition = physicsLocalPosition = previousPosition = shownPosition = Vector3.Zero;
        physicsRotation = physicsLocalRotation = previousRotation = shownRotation = Quaternion.Identity;
        showingBlend = false;
    }
}
