/*
 * Pins down the conventions of Transform and Rotation: a left-handed system with +Z forward, Euler
 * angles in degrees, and scale, then rotation, then translation from parent to child. Each test
 * sets a pose inside a running HeadlessHost and compares the resulting axes, points or angles with
 * values worked out by hand. Comparisons go through Near, since rotations leave small float
 * errors.
 */
using System.Numerics;
using Funfair.Engine;
using Xunit;

namespace Funfair.Engine.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// The tolerance is an absolute distance; angle checks pass 1e-2 because they are measured in
    /// degrees.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Tracing (90, 90, 0): the pitch takes forward from +Z to -Y, where the yaw about Y leaves it.
    /// Right is untouched by the pitch and yawed from +X to -Z. Up is pitched from +Y to +Z, then
    /// yawed to +X.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3, Vector3> Turns() => new()
    {
        // Euler angles, then where forward, right and up end up.
        { new(0, 0, 0), Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY },
        { new(90, 0, 0), -Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ },   // positive pitch looks down
        { new(0, 90, 0), Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY },   // positive yaw turns right
        { new(0, 0, 90), Vector3.UnitZ, Vector3.UnitY, -Vector3.UnitX },   // roll keeps the same hand as pitch and yaw
        // Z first, then X, then Y: pitching down before the yaw leaves forward pointing down.
        { new(90, 90, 0), -Vector3.UnitY, -Vector3.UnitZ, Vector3.UnitX },
        // The roll happens before the pitch, so the rolled right vector is pitched onto forward.
        { new(90, 0, 90), -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitX },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void EulerAnglesTurnLeftHandedInTheOrderZXY(Vector3 euler, Vector3 forward, Vector3 right, Vector3 up)
    {
        using var host = new HeadlessHost();
        var t = new GameObject("t").Transform;
        t.EulerAngles = euler;
        Near(forward, t.Forward);
        Near(right, t.Right);
        Near(up, t.Up);
    }

    /// <summary>
    /// The last three values are the first three wrapped into one turn: -30 reads back as 330, 370
    /// as 10, and 360 as 0.
    /// </summary>
    [Theory]
    [InlineData(-30f, 370f, -10f, 330f, 10f, 350f)]
    [InlineData(45f, 200f, 100f, 45f, 200f, 100f)]
    [InlineData(0f, -90f, 0f, 0f, 270f, 0f)]
    [InlineData(0f, 360f, 0f, 0f, 0f, 0f)]
    public void EulerAnglesReadBackInZeroTo360(float x, float y, float z, float ex, float ey, float ez)
    {
        using var host = new HeadlessHost();
        var t = new GameObject("t").Transform;
        t.LocalEulerAngles = new Vector3(x, y, z);
        var back = t.LocalEulerAngles;
        // A reading of exactly 360 fails here. Near does not wrap either, so an angle a hair below
        // 360 would not pass for 0.
        foreach (float a in new[] { back.X, back.Y, back.Z }) Assert.InRange(a, 0f, 359.9999f);
        Near(new Vector3(ex, ey, ez), back, 1e-2f);
    }

    [Fact]
    public void PointsAndDirectionsGoBetweenLocalAndWorld()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("cart").Transform;
        parent.Position = new Vector3(1, 2, 3);
        parent.EulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2f);
        var child = new GameObject("seat", parent).Transform;
        child.LocalPosition = new Vector3(1, 0, 0);

        // Local (1, 0, 0) doubles to (2, 0, 0), the yaw turns it to (0, 0, -2), and adding (1, 2,
        // 3) gives (1, 2, 1).
        Near(new Vector3(1, 2, 1), child.Position);                         // scaled, turned, then moved
        Near(new Vector3(1, 2, 1), parent.TransformPoint(new Vector3(1, 0, 0)));
        Near(new Vector3(1, 0, 0), parent.InverseTransformPoint(new Vector3(1, 2, 1)));
        Near(-Vector3.UnitZ, parent.TransformDirection(Vector3.UnitX));     // rotation only, length kept
        Near(Vector3.UnitX, parent.InverseTransformDirection(-Vector3.UnitZ));
        Near(new Vector3(0, 0, -2), parent.TransformVector(Vector3.UnitX)); // with the scale
        Near(new Vector3(2f), child.LossyScale);
        Assert.Equal(1, parent.ChildCount);
        Assert.Same(child, parent.GetChild(0));
    }

    [Fact]
    public void TranslateAndLookAtWorkOnTheObjectsOwnAxes()
    {
        using var host = new HeadlessHost();
        var t = new GameObject("walker").Transform;
        t.EulerAngles = new Vector3(0, 90, 0);
        t.Translate(new Vector3(0, 0, 2));
        Near(new Vector3(2, 0, 0), t.Position);            // forward is +X after a right turn
        // Along the walker's own axes this would have moved X to 3 instead.
        t.Translate(new Vector3(0, 0, 1), Space.World);
        Near(new Vector3(2, 0, 1), t.Position);

        // The target is straight above the walker, parallel to the usual up vector, so only
        // forward is checked.
        t.LookAt(new Vector3(2, 5, 1));
        Near(Vector3.UnitY, t.Forward);
        // A level target five units along -X; up must return to +Y after the vertical look.
        t.LookAt(new Vector3(-3, 0, 1));
        Near(-Vector3.UnitX, t.Forward);
        Near(Vector3.UnitY, t.Up);

        var look = Rotation.LookRotation(new Vector3(0, 0, -1), Vector3.UnitY);
        Near(new Vector3(0, 180, 0), Rotation.ToEuler(look), 1e-2f);
        var half = Rotation.Slerp(Quaternion.Identity, Rotation.Euler(0, 90, 0), 0.5f);
        Near(new Vector3(0, 45, 0), Rotation.ToEuler(half), 1e-2f);
    }
}
