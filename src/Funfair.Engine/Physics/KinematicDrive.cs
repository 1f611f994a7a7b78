using System.Numerics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Funfair.Engine.Physics;

/// <summary>
/// Moves a kinematic Jitter body that follows a transform. The body is placed where its transform is at once (so
/// queries see it), and for the next step it also gets the velocity that covers the move since the last step, so
/// that what it touches is pushed and carried instead of merely shoved out of the way.
/// </summary>
internal sealed class KinematicDrive
{
    public KinematicDrive(JBody body)
    {
        Body = body;
        stepPosition = body.Position;
        stepRotation = body.Orientation;
    }

    public readonly JBody Body;
    Vector3 stepPosition;
    Quaternion stepRotation;
    public bool Listed;
    bool moving;

    /// <summary>Jumps longer than this per step are teleports: nothing should be flung by them.</summary>
    const float MaxPushDistance = 1f;
    const float MaxPushAngle = 0.75f;

    /// <summary>Places the body at its transform's pose now.</summary>
    public void Place(Vector3 position, Quaternion rotation)
    {
        Body.Position = position;
        Body.Orientation = rotation;
    }

    /// <summary>Before a step: the velocity that carries the body from last step's pose to where it is now.</summary>
    public void BeforeStep(float dt)
    {
        Vector3 position = Body.Position;
        Quaternion rotation = Body.Orientation;
        var move = position - stepPosition;
        var turn = Quaternion.Normalize(rotation * Quaternion.Conjugate(stepRotation));
        if (turn.W < 0f) turn = -turn;
        float angle = 2f * MathF.Acos(Math.Clamp(turn.W, -1f, 1f));
        Vector3 velocity = Vector3.Zero, spin = Vector3.Zero;
        if (move.Length() <= MaxPushDistance && angle <= MaxPushAngle)
        {
            velocity = move / dt;
            var axis = new Vector3(turn.X, turn.Y, turn.Z);
            float s = axis.Length();
            if (s > 1e-9f) spin = axis / s * (angle / dt);
        }
        moving = velocity != Vector3.Zero || spin != Vector3.Zero;
        Body.Velocity = velocity;
        Body.AngularVelocity = spin;
        stepPosition = position;
        stepRotation = rotation;
    }

    /// <summary>After a step: undo the step's own integration; the transform alone says where the body is.</summary>
    /// <returns>False once the body has stopped, so the caller can stop driving it.</returns>
    public bool AfterStep()
    {
        if (!moving)
        {
            Listed = false;
            return false;
        }
        Body.Position = stepPosition;
        Body.Orientation = stepRotation;
        return true;
    }

    /// <summary>Forgets the motion so far (after a kinematic switch or a first placement).</summary>
    public void Reset()
    {
        stepPosition = Body.Position;
        stepRotation = Body.Orientation;
        Body.Velocity = JVector.Zero;
        Body.AngularVelocity = JVector.Zero;
        moving = false;
    }
}
