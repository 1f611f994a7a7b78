/*
 * Runs transform tweens on a HeadlessHost, whose step is 1/60 s, and checks the path of rotations,
 * jumps, shakes and relative moves as well as their end. Each test makes its own host first,
 * starts a tween on a fresh transform, then steps the host and reads the transform back. Linear
 * ease is set where a value part of the way is checked, so that it follows from the elapsed time
 * alone. Values on the way are compared with a tolerance, while several end values must match
 * exactly.
 */
using System.Numerics;
using Funfair.Engine.Tweening;

namespace Funfair.Engine.Tests.Tweening;

public class TransformTweenTests
{
    [Fact]
    public void FullAngleRotationTurnsThePathItIsGivenWithoutWrapping()
    {
        using var host = new HeadlessHost();
        var wheel = new GameObject("wheel").Transform;
        wheel.LocalRotateTo(new Vector3(0f, 720f, 0f), 2f, RotateMode.FullAngle).SetEase(Ease.Linear);

        // The yaw is read back wrapped, so the turn is summed from the change per step. That
        // change is 720 / 120 = 6 degrees, far below the 180 at which DeltaAngle could no longer
        // tell the direction.
        float turned = 0f, last = 0f;
        for (int i = 0; i < 120; i++)
        {
            host.Step();
            float yaw = wheel.LocalEulerAngles.Y;
            turned += MathUtil.DeltaAngle(last, yaw);
            last = yaw;
            // Index 74 is the 75th step: 75 / 60 = 1.25 s, and 720 * 1.25 / 2 = 450 degrees, which
            // reads as 90.
            if (i == 74) Assert.Equal(90f, yaw, 1); // 1.25 s: one and a quarter turns
        }

        Assert.Equal(720f, turned, 1);
        Assert.Equal(0f, Rotation.Angle(Quaternion.Identity, wheel.LocalRotation), 2);
    }

    [Theory]
    // start yaw, end yaw, yaw half way
    [InlineData(0f, 270f, 315f)]
    [InlineData(350f, 10f, 0f)]
    public void FastRotationTakesTheShortWayRound(float from, float to, float halfWay)
    {
        using var host = new HeadlessHost();
        var head = new GameObject("head").Transform;
        head.EulerAngles = new Vector3(0f, from, 0f);
        head.RotateTo(new Vector3(0f, to, 0f), 1f).SetEase(Ease.Linear);

        host.StepSeconds(0.5f);
        // The difference goes through DeltaAngle because a yaw near 0 may read as 359.99. From 350
        // to 10 the short way is +20, so half way is 0; from 0 to 270 it is -90, so half way is
        // -45, or 315.
        Assert.Equal(0f, MathUtil.DeltaAngle(halfWay, head.EulerAngles.Y), 1);
        host.StepSeconds(0.5f);
        Assert.Equal(Rotation.Euler(0f, to, 0f), head.Rotation);
    }

    [Fact]
    public void JumpHopsAboveThePathAndLandsOnTheTarget()
    {
        using var host = new HeadlessHost();
        var toy = new GameObject("toy").Transform;
        var target = new Vector3(4f, 0f, 0f);
        // Two hops of height 2 in 1 s take 0.5 s each, so the first peaks at 0.25 s, where X has
        // covered a quarter of 4.
        toy.JumpTo(target, 2f, 2, 1f).SetEase(Ease.Linear);

        host.StepSeconds(0.25f);
        Assert.Equal(1f, toy.Position.X, 2);
        Assert.Equal(2f, toy.Position.Y, 2);    // top of the first hop
        host.StepSeconds(0.25f);
        Assert.Equal(0f, toy.Position.Y, 2);    // between the hops
        host.StepSeconds(0.5f);
        Assert.Equal(target, toy.Position);
    }

    public static TheoryData<string> Shakes() => new() { "position", "rotation", "scale" };

    [Theory]
    [MemberData(nameof(Shakes))]
    public void ShakesStayWithinTheirStrengthAndComeBackToRest(string what)
    {
        using var host = new HeadlessHost();
        var cam = new GameObject("cam").Transform;
        cam.LocalPosition = new Vector3(1f, 2f, 3f);
        cam.LocalEulerAngles = new Vector3(10f, 20f, 0f);
        var rest = (cam.LocalPosition, cam.LocalRotation, cam.LocalScale);
        var tween = what switch
        {
            "position" => cam.ShakePosition(1f, 0.5f, 10, 90f),
            "rotation" => cam.ShakeRotation(1f, 15f, 10, 90f),
            _ => cam.ShakeScale(1f, 0.5f, 10, 90f),
        };

        float furthest = 0f;
        // The shake lasts 60 steps. This loop stops one short, so the step after it is the one
        // that must end the tween and restore the rest pose.
        for (int i = 0; i < 59; i++)
        {
            host.Step();
            float off = what switch
            {
                "position" => (cam.LocalPosition - rest.LocalPosition).Length(),
                "rotation" => Rotation.Angle(cam.LocalRotation, rest.LocalRotation),
                _ => (cam.LocalScale - rest.LocalScale).Length(),
            };
            furthest = MathF.Max(furthest, off);
        }
        float strength = what == "rotation" ? 15f : 0.5f;
        // The offset is a length over all axes, so it may exceed the strength: 0.5 on three axes
        // at once gives 0.87, under the limit of 0.9. The lower bound fails a shake that hardly
        // moves.
        Assert.InRange(furthest, strength * 0.3f, strength * 1.8f);

        host.Step();
        Assert.False(tween.IsActive);
        Assert.Equal(rest, (cam.LocalPosition, cam.LocalRotation, cam.LocalScale));
    }

    [Fact]
    public void AShakeOnOneAxisLeavesTheOthersStill()
    {
        using var host = new HeadlessHost();
        var cam = new GameObject("cam").Transform;
        cam.ShakePosition(0.5f, new Vector3(0f, 0.3f, 0f));
        bool moved = false;
        for (int i = 0; i < 20; i++)
        {
            host.Step();
            Assert.Equal(0f, cam.LocalPosition.X);
            Assert.Equal(0f, cam.LocalPosition.Z);
            // Collected over all steps, since a swinging value may cross zero on any one of them.
            moved |= cam.LocalPosition.Y != 0f;
        }
        Assert.True(moved);
    }

    [Fact]
    public void RelativeMovesAddToWhereTheTweenStarts()
    {
        using var host = new HeadlessHost();
        var lid = new GameObject("lid").Transform;
        lid.LocalPosition = new Vector3(0f, 1f, 0f);
        // Relative end values are offsets: 1 + 0.1 gives a height of 1.1, and a scale of 1 + 2
        // gives 3.
        lid.LocalMoveTo(new Vector3(0f, 0.1f, 0.5f), 0.5f).SetRelative();
        lid.ScaleTo(2f, 0.5f).SetRelative();

        host.StepSeconds(0.5f);

        Assert.Equal(new Vector3(0f, 1.1f, 0.5f), lid.LocalPosition);
        Assert.Equal(new Vector3(3f), lid.LocalScale);
    }
}
