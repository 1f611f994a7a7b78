/*
 * Exercises what can be done to a running tween through its handle, its id or its target: kill,
 * complete, rewind, restart and wait for it. Each test steps a HeadlessHost part of the way, acts
 * on the tween, then steps on to show that the effect lasts. Callback counters tell a completed
 * tween from one that was merely stopped. Handles outlive their tweens, so IsActive is what tells
 * whether a handle still refers to a live one.
 */
using System.Collections;
using System.Numerics;
using Funfair.Engine.Tweening;

namespace Funfair.Engine.Tests.Tweening;

public class TweenControlTests
{
    /// <summary>
    /// At 0.25 s of a 1 s move to 2 the box is at 0.5. A plain kill leaves it there, while a
    /// completing kill takes it to 2 and fires OnComplete. OnKill fires once either way.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f, 0)]
    [InlineData(true, 2f, 1)]
    public void KillCompletesOnlyWhenAsked(bool complete, float expectedX, int expectedCompletions)
    {
        using var host = new HeadlessHost();
        var box = new GameObject("box").Transform;
        int completions = 0, kills = 0;
        var tween = box.LocalMoveX(2f, 1f).SetEase(Ease.Linear).OnComplete(() => completions++).OnKill(() => kills++);
        host.StepSeconds(0.25f);

        tween.Kill(complete);
        // Steps past the tween's natural end, so a tween that was still running would move the box
        // or fire a callback again.
        host.StepSeconds(1f);

        Assert.False(tween.IsActive);
        Assert.Equal(expectedX, box.LocalPosition.X, 3);
        Assert.Equal(expectedCompletions, completions);
        Assert.Equal(1, kills);
    }

    [Fact]
    public void KillByIdAndByTargetPickOnlyTheirTweens()
    {
        using var host = new HeadlessHost();
        var a = new GameObject("a");
        var b = new GameObject("b").Transform;
        float value = 0f;
        var aMove = a.Transform.LocalMoveX(1f, 1f).SetId("door");
        var aScale = a.Transform.ScaleTo(2f, 1f);
        var bMove = b.LocalMoveX(1f, 1f).SetId("door");
        // This tween works through a getter and a setter, so SetTarget is what links it to object
        // a, by way of a component on it.
        var fill = Tween.To(() => value, v => value = v, 1f, 1f).SetTarget(a.AddComponent<Marker>()).SetId("fill");
        var other = b.ScaleTo(3f, 1f);

        // The id matches across objects: aMove and bMove go, while aScale on the same object as
        // aMove stays.
        Assert.Equal(2, Tweens.Kill("door"));
        Assert.False(aMove.IsActive);
        Assert.False(bMove.IsActive);
        Assert.True(aScale.IsActive);

        // An object matches the tweens aimed at its transform and at its components.
        Assert.True(Tweens.IsTweening(a));
        // Two tweens are left on a: aScale, aimed at its transform, and fill, aimed at its Marker.
        // Completing them writes their end values at once, with no step in between.
        Assert.Equal(2, Tweens.KillTarget(a, complete: true));
        Assert.False(fill.IsActive);
        Assert.Equal(1f, value);
        Assert.Equal(new Vector3(2f), a.Transform.LocalScale);

        Assert.True(other.IsActive);
        // Only the scale tween is left to count here, because bMove went with the "door" id.
        Assert.Equal(1, b.KillTweens());
        Assert.False(Tweens.IsTweening(b));
    }

    /// <summary>
    /// An empty component that serves as a tween target on a game object.
    /// </summary>
    sealed class Marker : Behaviour { }

    [Fact]
    public void RewindPutsTheStartValuesBackAndStops()
    {
        using var host = new HeadlessHost();
        var box = new GameObject("box").Transform;
        box.LocalPosition = new Vector3(1f, 2f, 3f);
        int completions = 0;
        var tween = box.LocalMoveTo(new Vector3(5f, 5f, 5f), 1f).OnComplete(() => completions++);
        host.StepSeconds(0.5f);

        // Rewind leaves the tween alive but paused, so the half second that follows must not move
        // the box. Play then needs the full 1 s again, and completion is counted once.
        tween.Rewind();
        host.StepSeconds(0.5f);

        Assert.Equal(new Vector3(1f, 2f, 3f), box.LocalPosition);
        Assert.True(tween.IsActive);
        Assert.False(tween.IsPlaying);

        tween.Play();
        host.StepSeconds(1f);
        Assert.Equal(new Vector3(5f, 5f, 5f), box.LocalPosition);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void RewindingByTargetOrIdRestoresBeforeANewTweenStarts()
    {
        using var host = new HeadlessHost();
        var panel = new GameObject("panel").Transform;
        var other = new GameObject("other").Transform;
        panel.ScaleTo(0f, 0.3f);
        other.LocalMoveX(1f, 1f).SetId("slide");
        host.StepSeconds(0.2f);

        // Both calls return how many tweens they rewound, and the start values are back before the
        // next step.
        Assert.Equal(1, panel.RewindTweens());
        Assert.Equal(1, Tweens.Rewind("slide"));
        Assert.Equal(Vector3.One, panel.LocalScale);
        Assert.Equal(0f, other.LocalPosition.X);

        // The new tween takes its start from the restored scale of 1. The rewound one stays paused
        // on the same transform and must not write over the new one's values.
        panel.ScaleTo(2f, 0.3f).SetUpdate(realtime: true);
        host.StepSeconds(0.3f);
        Assert.Equal(new Vector3(2f), panel.LocalScale);
        Assert.Equal(0f, other.LocalPosition.X);
    }

    [Fact]
    public void AKeptHandleOfAFinishedTweenCannotTouchTheTweenThatReusesItsSlot()
    {
        using var host = new HeadlessHost();
        float a = 0f, b = 0f;
        var first = Tween.To(() => a, v => a = v, 1f, 0.1f);
        host.StepSeconds(0.2f);
        Assert.False(first.IsActive);
        // The finished tween has gone back to the pool. The exact count relies on no other tween
        // having been made under this host.
        Assert.Equal(1, TweenSystem.Current.PooledCount);

        // Takes the pooled slot, which brings the count to 0, so first and second now share a slot
        // but are different handles. Calls through first must then do nothing, even when chained.
        var second = Tween.To(() => b, v => b = v, 1f, 1f).SetId("second");
        Assert.Equal(0, TweenSystem.Current.PooledCount);
        first.Kill();
        first.SetId("hijacked").Pause();

        Assert.True(second.IsPlaying);
        Assert.Equal("second", second.Id);
        Assert.NotEqual(first, second);
    }

    /// <summary>
    /// Waits for a tween in a coroutine and notes the frame on which it resumes. Tween must be set
    /// before Begin, because Run reads it to decide what to wait for.
    /// </summary>
    sealed class Waiter : Behaviour
    {
        public readonly List<int> Frames = new();
        public Tween Tween;
        public void Begin(bool yieldHandleItself) => StartCoroutine(Run(yieldHandleItself));

        IEnumerator Run(bool handleItself)
        {
            // Yielding the handle and yielding WaitForCompletion must behave alike, and the theory
            // runs both.
            if (handleItself) yield return Tween;
            else yield return Tween.WaitForCompletion();
            Frames.Add(Time.FrameCount);
        }
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void ATimedSequenceWaitsForATweenToCompleteOrDie(bool yieldHandleItself, bool killEarly)
    {
        using var host = new HeadlessHost();
        var go = new GameObject("waiter");
        var waiter = go.AddComponent<Waiter>();
        int completedFrame = -1;
        waiter.Tween = go.Transform.LocalMoveY(1f, 0.5f).OnComplete(() => completedFrame = Time.FrameCount);
        waiter.Begin(yieldHandleItself);

        // A kill without completion must release the waiter too, or the coroutine would hang. This
        // case returns early because completedFrame stays at -1.
        if (killEarly)
        {
            host.Step(5);
            waiter.Tween.Kill();
            host.Step(2);
            Assert.Single(waiter.Frames);
            return;
        }
        // 0.5 s is 30 steps, so nothing may resume by step 29. The tween completes on frame 30 and
        // the coroutine goes on one frame later, on 31.
        host.Step(29);
        Assert.Empty(waiter.Frames);
        host.Step(2);
        Assert.Equal(30, completedFrame);
        Assert.Equal(new[] { 31 }, waiter.Frames);
    }

    [Fact]
    public void AutoKillOffKeepsAFinishedTweenForRestart()
    {
        using var host = new HeadlessHost();
        var box = new GameObject("box").Transform;
        var tween = box.LocalMoveX(1f, 0.5f).SetAutoKill(false);
        host.StepSeconds(1f);
        Assert.True(tween.IsActive);
        Assert.True(tween.IsComplete);
        Assert.Equal(1f, box.LocalPosition.X);

        tween.Restart();
        host.Step();
        // One step is 1/30 of the 0.5 s. With the default OutQuad ease that gives 1 - (29/30)^2,
        // about 0.066, so the range shows a fresh start rather than the old end value.
        Assert.InRange(box.LocalPosition.X, 0.01f, 0.2f);
        Assert.False(tween.IsComplete);
    }

    [Fact]
    public void DelayedCallAndValueTweens()
    {
        using var host = new HeadlessHost();
        var seen = new List<float>();
        bool called = false;
        Tweens.DelayedCall(0.5f, () => called = true);
        Tweens.Value(10f, 20f, 0.5f, seen.Add).SetEase(Ease.Linear);

        host.StepSeconds(0.25f);
        Assert.False(called);
        host.StepSeconds(0.25f);

        Assert.True(called);
        // The first value reported is the one after a step, not the start: 1/60 s of 0.5 s is 1/30
        // of the way from 10 to 20, about 10.333.
        Assert.Equal(10f + 10f / 30f, seen[0], 3);
        Assert.Equal(20f, seen[^1]);
    }

    [Fact]
    public void ColourTweensBlendEveryChannelAndLandOnTheEnd()
    {
        using var host = new HeadlessHost();
        var lamp = new Color(1f, 0f, 0.2f, 1f);
        var glow = Tween.To(() => lamp, c => lamp = c, new Color(0f, 1f, 0.6f, 0f), 1f).SetEase(Ease.Linear);

        host.StepSeconds(0.5f);
        // Half way between the two colours, blue is 0.2 + 0.4 / 2 = 0.4 and the other channels
        // meet at 0.5. Alpha is blended like the rest.
        Assert.Equal(0.5f, lamp.R, 3);
        Assert.Equal(0.5f, lamp.G, 3);
        Assert.Equal(0.4f, lamp.B, 3);
        Assert.Equal(0.5f, lamp.A, 3);

        host.StepSeconds(0.5f);
        Assert.Equal(new Color(0f, 1f, 0.6f, 0f), lamp);
        Assert.False(glow.IsActive);
    }

    [Fact]
    public void AFailingTweenIsKilledAndTheOthersCarryOn()
    {
        // With rethrowing off, the setter's exception stays inside the engine instead of ending
        // the test at StepSeconds.
        using var host = new HeadlessHost(rethrowExceptions: false);
        // A static switch shared with other tests, so the finally block turns it on again even
        // when an assertion fails.
        Log.ToStandardError = false;
        float good = 0f;
        try
        {
            var bad = Tween.To(() => 0f, _ => throw new InvalidOperationException("broken fill"), 1f, 1f);
            Tween.To(() => good, v => good = v, 1f, 0.5f);

            host.StepSeconds(0.5f);

            Assert.False(bad.IsActive);
            Assert.Equal(1f, good);
        }
        finally { Log.ToStandardError = true; }
    }
}
