/*
 * Checks how a camera brain picks one virtual camera and moves the real camera to it, by blending
 * or by a cut. The helpers build a brain on a main camera and virtual cameras beside it; a test
 * then changes which one should be live by activation, priority or the enabled flag. The choice
 * and IsBlending are read straight after such a change, while the view itself is read after the
 * host has stepped. Frames last a sixtieth of a second, so blend lengths are counted in whole
 * frames, 30 for half a second.
 */
using System.Collections;
using System.Numerics;
using Funfair.Engine.Cameras;
using Funfair.Engine.Rendering;
using Funfair.Engine.Tests.Navigation;
using Funfair.Engine.Tweening;

namespace Funfair.Engine.Tests.Cameras;

public class CameraBrainTests
{
    const float Frame = 1f / 60f;

    static CameraBrain MakeBrain(float blendTime)
    {
        var go = new GameObject("Main Camera") { Tag = "MainCamera" };
        go.AddComponent<Camera>();
        var brain = go.AddComponent<CameraBrain>();
        brain.DefaultBlendTime = blendTime;
        return brain;
    }

    /// <summary>
    /// The active flag is applied before the component is added, so a camera made inactive does not
    /// become a candidate until a test activates its object. With the default priority of 10,
    /// cameras compete by order of activation.
    /// </summary>
    static VirtualCamera MakeCamera(string name, Vector3 position, int priority = 10, bool active = true, float fov = 60f)
    {
        var go = new GameObject(name);
        go.SetActive(active);
        go.Transform.Position = position;
        var cam = go.AddComponent<VirtualCamera>();
        cam.Priority = priority;
        cam.FieldOfView = fov;
        return cam;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_half_second_blend_ends_at_half_a_second_and_freezes_with_time_only_when_scaled(bool unscaled)
    {
        using var host = new HeadlessHost(Frame);
        var brain = MakeBrain(0.5f);
        brain.UseUnscaledTime = unscaled;
        MakeCamera("a", Vector3.Zero, fov: 40f);
        var b = MakeCamera("b", new Vector3(10, 0, 0), active: false, fov: 80f);
        // Lets the view settle on "a" first, so that activating "b" has something to blend from.
        host.Step();
        var ended = new List<VirtualCamera>();
        brain.BlendEnded += ended.Add;

        b.GameObject.SetActive(true);
        // No step has run since the activation, so the switch is seen as soon as it is asked for.
        Assert.True(brain.IsBlending);
        Assert.Same(b, brain.ActiveVirtualCamera);

        host.Step(15);
        Time.TimeScale = 0f;
        // Sixty frames are twice the blend's length. A blend on unscaled time finishes in them,
        // and one on scaled time must not move at all.
        host.Step(60);
        var camera = brain.GetComponent<Camera>()!;
        if (!unscaled)
        {
            // Frozen halfway: the ease-in-out curve is symmetric, so half the time is half the way.
            Assert.True(brain.IsBlending);
            Assert.Equal(5f, brain.Transform.Position.X, 3);
            Assert.Equal(60f, camera.FieldOfView, 3);
            Time.TimeScale = 1f;
            // 15 + 14 = 29 frames, one short of the end; the next step completes the 30 and raises
            // BlendEnded.
            host.Step(14);
            Assert.True(brain.IsBlending);
            Assert.Empty(ended);
            host.Step();
        }
        Assert.False(brain.IsBlending);
        host.Step();
        Assert.Equal(10f, brain.Transform.Position.X, 4);
        Assert.Equal(80f, camera.FieldOfView, 4);
        // The event carries the camera that was blended to, and comes once.
        Assert.Equal(new[] { b }, ended);
    }

    [Fact]
    public void A_new_blend_time_applies_to_the_next_switch_not_the_running_one()
    {
        using var host = new HeadlessHost(Frame);
        var brain = MakeBrain(1f);
        MakeCamera("a", Vector3.Zero);
        var b = MakeCamera("b", new Vector3(10, 0, 0), active: false);
        var c = MakeCamera("c", new Vector3(0, 0, 10), active: false);
        host.Step();

        b.GameObject.SetActive(true);
        host.StepSeconds(0.25f);
        brain.DefaultBlendTime = 0.25f;
        // 0.75 seconds into the blend. Had the new time of 0.25 been applied to it, it would be
        // over by now; it ends only when the full second is reached.
        host.StepSeconds(0.5f);
        Assert.True(brain.IsBlending);
        host.StepSeconds(0.25f);
        Assert.False(brain.IsBlending);

        c.GameObject.SetActive(true);
        // At the new time a blend takes 15 frames: still running after 14, done after one more.
        host.Step(14);
        Assert.True(brain.IsBlending);
        host.Step();
        Assert.False(brain.IsBlending);
    }

    [Fact]
    public void A_blend_time_of_zero_cuts()
    {
        using var host = new HeadlessHost(Frame);
        var brain = MakeBrain(0f);
        MakeCamera("a", Vector3.Zero);
        var b = MakeCamera("b", new Vector3(10, 0, 0), active: false);
        host.Step();

        b.GameObject.SetActive(true);
        // With no time to blend over, IsBlending is not even briefly true; the view itself jumps
        // on the next step.
        Assert.False(brain.IsBlending);
        host.Step();
        Assert.Equal(new Vector3(10, 0, 0), brain.Transform.Position);
    }

    [Fact]
    public void Priority_decides_and_the_most_recently_activated_wins_a_tie()
    {
        using var host = new HeadlessHost(Frame);
        var brain = MakeBrain(0f);
        var a = MakeCamera("a", Vector3.Zero);
        var b = MakeCamera("b", Vector3.One);
        // Both have priority 10 and "b" was activated last.
        Assert.Same(b, brain.ActiveVirtualCamera);

        // Off and on again makes "a" the latest activated, which turns the tie round.
        a.GameObject.SetActive(false);
        a.GameObject.SetActive(true);
        Assert.Same(a, brain.ActiveVirtualCamera);

        // Being the newest does not help a lower priority, but raising it from 5 to 11 takes over
        // at once, without a new activation.
        var low = MakeCamera("low", Vector3.UnitX, priority: 5);
        Assert.Same(a, brain.ActiveVirtualCamera);
        low.Priority = 11;
        Assert.Same(low, brain.ActiveVirtualCamera);

        // Switching a component off counts like deactivating its object.
        low.Enabled = false;
        Assert.Same(a, brain.ActiveVirtualCamera);
    }

    [Fact]
    public void Deactivating_the_live_camera_blends_back_to_the_next()
    {
        using var host = new HeadlessHost(Frame);
        var brain = MakeBrain(0.5f);
        var a = MakeCamera("a", Vector3.Zero);
        var b = MakeCamera("b", new Vector3(10, 0, 0));
        // A full second is more than any half-second blend needs, so the view rests on "b" before
        // it is switched off.
        host.StepSeconds(1f);
        Assert.Equal(10f, brain.Transform.Position.X, 4);

        b.GameObject.SetActive(false);
        Assert.Same(a, brain.ActiveVirtualCamera);
        Assert.True(brain.IsBlending);
        host.Step(15);
        // Half of the 30 frames, and so half of the way back from 10 to 0.
        Assert.Equal(5f, brain.Transform.Position.X, 3);
        host.Step(15);
        Assert.False(brain.IsBlending);
        Assert.Equal(0f, brain.Transform.Position.X, 4);
    }

    [Fact]
    public void An_interrupted_blend_continues_from_where_the_view_is()
    {
        using var host = new HeadlessHost(Frame);
        var brain = MakeBrain(1f);
        MakeCamera("a", Vector3.Zero);
        var b = MakeCamera("b", new Vector3(10, 0, 0), active: false);
        // Shares X = 5 with the halfway point of the first blend, so only the 10 units in Z remain
        // to be travelled.
        var c = MakeCamera("c", new Vector3(5, 0, 10), active: false);
        host.Step();
        b.GameObject.SetActive(true);
        host.StepSeconds(0.5f);
        var halfway = brain.Transform.Position;
        Assert.Equal(5f, halfway.X, 3);

        c.GameObject.SetActive(true);
        host.Step();
        // One frame into a one-second blend the view has barely moved from where the first blend left it.
        Assert.True(Vector3.Distance(halfway, brain.Transform.Position) < 0.05f);
        host.StepSeconds(1f);
        Assert.Equal(c.Transform.Position, brain.Transform.Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tween_shake_on_the_live_camera_shows_through_the_brain(bool position)
    {
        using var host = new HeadlessHost(Frame);
        var brain = MakeBrain(0.5f);
        var rig = MakeCamera("rig", new Vector3(0, 2, 0));
        // The usual set-up: the virtual camera sits on a child that the shake moves.
        var shake = new GameObject("shake", rig.Transform);
        var cam = shake.AddComponent<VirtualCamera>();
        // Above the rig's own camera at 10, so the child that is shaken is the live one.
        cam.Priority = 20;
        cam.FarClip = 30f;
        host.Step();

        if (position) shake.Transform.ShakePosition(1f, 0.5f);
        else shake.Transform.ShakeRotation(1f, 20f);
        bool moved = false;
        for (int i = 0; i < 30; i++)
        {
            host.Step();
            // An exact match in the same frame holds only if the brain copies the transform after
            // the tween has moved it; reading it earlier would show the shake a frame late.
            Assert.Equal(shake.Transform.Position, brain.Transform.Position);
            Assert.Equal(shake.Transform.Rotation, brain.Transform.Rotation);
            moved |= Vector3.Distance(brain.Transform.Position, rig.Transform.Position) > 0.05f ||
                     Rotation.Angle(brain.Transform.Rotation, rig.Transform.Rotation) > 1f;
        }
        // Guards the comparisons above, which would also hold if the shake did nothing.
        Assert.True(moved);
        // Gives the shake time to run out, after which the child, and the view with it, must be
        // back at the rig.
        host.StepSeconds(1f);
        Near.Equal(rig.Transform.Position, brain.Transform.Position);
        Assert.Equal(30f, brain.GetComponent<Camera>()!.FarClip);
    }

    /// <summary>
    /// Plays the part of game code that switches cameras from a coroutine and notes when it may go
    /// on.
    /// </summary>
    sealed class Director : Behaviour
    {
        public CameraBrain Brain = null!;
        public VirtualCamera Next = null!;
        /// <summary>
        /// Stays at -1 if the coroutine never gets past its wait, which makes the time check fail
        /// clearly.
        /// </summary>
        public double ResumedAt = -1;

        public IEnumerator CutTo()
        {
            // The wait is asked for in the same frame as the activation, with no step between. If
            // the brain noticed the switch only on its next update, the wait could find no blend
            // and end at once.
            Next.GameObject.SetActive(true);
            yield return Brain.WaitForBlend();
            ResumedAt = Runtime.Current.Clock.ScaledTime;
        }
    }

    [Fact]
    public void A_timed_sequence_waits_for_a_blend_it_started_itself()
    {
        using var host = new HeadlessHost(Frame);
        var brain = MakeBrain(0.5f);
        MakeCamera("a", Vector3.Zero);
        var b = MakeCamera("b", new Vector3(10, 0, 0), active: false);
        host.Step();
        var director = new GameObject("director").AddComponent<Director>();
        director.Brain = brain;
        director.Next = b;
        double start = Runtime.Current.Clock.ScaledTime;

        director.StartCoroutine(director.CutTo());
        host.StepSeconds(1f);
        // The whole blend has been waited for, not a frame of it and not the full second that the
        // host ran.
        Assert.Equal(0.5, director.ResumedAt - start, 3);
    }
}
