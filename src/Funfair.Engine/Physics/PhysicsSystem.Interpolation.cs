using System.Numerics;

namespace Funfair.Engine.Physics;

// Shown poses. Bodies step at the fixed rate while frames come at their own pace, so a body written only at its
// steps judders. Between steps, a moving body's transform shows it blended between its last two physics poses by
// how far time has run into the next step: it moves every frame, less than a step behind the simulation. The blend
// lives only in the transform and only between steps: the frame's physics steps (the behaviours' too) find bodies
// on their physics poses, Rigidbody.Position and Rotation always give those, and the transform stamps are
// remembered after each blend so that it is never taken for a move by the game.
public sealed partial class PhysicsSystem
{
    /// <summary>Before a frame that will step: every body goes back on its physics pose.</summary>
    public override void FrameStart()
    {
        var clock = Runtime.Current.Clock;
        if (!disposed && clock.StepDue(clock.FixedDeltaTime)) ShowPhysicsPoses();
    }

    /// <summary>After the frame's steps: moving bodies are shown where they are at this moment between two steps.</summary>
    public override void AfterFixedSteps()
    {
        if (disposed) return;
        float fraction = Runtime.Current.Clock.FixedStepFraction;
        for (int i = 0; i < bodies.Count; i++) ShowBlend(bodies[i], fraction);
    }

    void ShowPhysicsPoses()
    {
        for (int i = 0; i < bodies.Count; i++) bodies[i].ShowPhysicsPose();
    }

    static void ShowBlend(Rigidbody rb, float fraction)
    {
        if (rb.Interpolation == RigidbodyInterpolation.None || rb.IsKinematic) return;
        var t = rb.Transform;
        if (t.ChangeStamp != rb.seenStamp)
        {
            // Moved by the game since physics placed it: it shows where it was put until the teleport is taken.
            rb.showingBlend = false;
            return;
        }
        if (rb.previousPosition == rb.physicsPosition && rb.previousRotation == rb.physicsRotation)
        {
            // Still over the last step (at rest, asleep, just placed or teleported): exactly its physics pose.
            rb.ShowPhysicsPose();
            return;
        }
        var com = rb.centreOfMass;
        var rotation = rb.previousRotation == rb.physicsRotation
            ? rb.physicsRotation
            : Quaternion.Slerp(rb.previousRotation, rb.physicsRotation, fraction);
        // The centre of mass travels in a straight line and the origin swings about it, as a tumbling tool does.
        var from = rb.previousPosition + Vector3.Transform(com, rb.previousRotation);
        var to = rb.physicsPosition + Vector3.Transform(com, rb.physicsRotation);
        var position = Vector3.Lerp(from, to, fraction) - Vector3.Transform(com, rotation);
        // Time stands still (time scale 0): the transform already shows this blend.
        if (rb.showingBlend && position == rb.shownPosition && rotation == rb.shownRotation) return;
        NoteSyncedParts(rb);
        t.SetPositionAndRotation(position, rotation);
        Remember(rb, onlySynced: true);
        rb.shownPosition = position;
        rb.shownRotation = rotation;
        rb.showingBlend = true;
    }

    /// <summary>Puts a body's transform back on its physics pose, bit for bit, if it shows a blend nothing has moved since.</summary>
    internal static void ShowPhysicsPose(Rigidbody rb)
    {
        if (!rb.showingBlend) return;
        rb.showingBlend = false;
        var t = rb.Transform;
        // Moved by the game since the blend was written: that move is a teleport and stands.
        if (t.ChangeStamp != rb.seenStamp) return;
        NoteSyncedParts(rb);
        t.RestoreLocal(rb.physicsLocalPosition, rb.physicsLocalRotation);
        Remember(rb, onlySynced: true);
    }

    /// <summary>
    /// Notes which of a body's colliders no move awaits. A shown pose can be written after the game moved one of the
    /// body's parts and before any sync took it in: that part must still read as moved afterwards.
    /// </summary>
    static void NoteSyncedParts(Rigidbody rb)
    {
        var list = rb.colliders;
        for (int i = 0; i < list.Count; i++) list[i].syncedBeforeShow = list[i].Transform.ChangeStamp == list[i].seenStamp;
    }
}
