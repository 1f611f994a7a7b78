/*
 * Pins down when tweens start, advance, loop and finish, in steps of 1/60 s. Most tests tween a
 * plain float through a getter and setter and compare it with a value worked out from the elapsed
 * time. Linear ease keeps that arithmetic simple, except where the ease itself is under test. The
 * last test fixes the place of tweens within a frame, after Update and before LateUpdate.
 */
using System.Numerics;
using Funfair.Engine.Tweening;

namespace Funfair.Engine.Tests.Tweening;

public class TweenTimingTests
{
    /// <summary>
    /// Built from the enum, so an ease added later is tested without a change here.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEaseLandsExactlyOnItsEndValueAtItsDuration(Ease ease)
    {
        using var host = new HeadlessHost();
        var box = new GameObject("box").Transform;
        // Uneven decimals are used because start + (end - start) can miss the end by a rounding
        // error. The exact comparisons below therefore need the end value itself to be written on
        // the last step.
        box.LocalPosition = new Vector3(0.1f, -3.7f, 2.9f);
        float value = 0.3f;
        int completions = 0;
        box.LocalMoveTo(new Vector3(1.7f, 0.3f, -5.1f), 1f).SetEase(ease);
        Tween.To(() => value, v => value = v, 0.7f, 1f).SetEase(ease).OnComplete(() => completions++);

        // Completion must fall on step 60 exactly: not on 59, and not on 61 through rounding in
        // the summed step times.
        host.Step(59);
        Assert.Equal(0, completions);
        host.Step(1);

        Assert.Equal(1, completions);
        Assert.Equal(0.7f, value);
        Assert.Equal(new Vector3(1.7f, 0.3f, -5.1f), box.LocalPosition);
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
    }

    [Fact]
    public void DefaultEaseIsOutQuadAndCanBeChanged()
    {
        using var host = new HeadlessHost();
        float a = 0f, b = 0f;
        Tween.To(() => a, v => a = v, 1f, 1f);
        // Applies to tweens made from here on. The first keeps OutQuad, 1 - 0.5^2 = 0.75 at half
        // time, and the second gets linear, 0.5.
        Tweens.DefaultEase = Ease.Linear;
        Tween.To(() => b, v => b = v, 1f, 1f);

        host.Step(30);

        Assert.Equal(0.75f, a, 3);
        Assert.Equal(0.5f, b, 3);
    }

    /// <summary>
    /// At 1.25 s a yoyo is a quarter into its way back, 1 - 0.25 = 0.75. An incremental loop at 2.5
    /// s has two whole passes behind it, 2 + 0.5. A restart loop ends on 1, not back on 0.
    /// </summary>
    [Theory]
    // loop type, passes, seconds stepped, expected value (linear 0 -> 1 over 1 s)
    [InlineData(LoopType.Restart, 2, 1.5f, 0.5f)]
    [InlineData(LoopType.Restart, 2, 2.0f, 1.0f)]
    [InlineData(LoopType.Yoyo, 2, 1.25f, 0.75f)]
    [InlineData(LoopType.Yoyo, 2, 2.0f, 0.0f)]
    [InlineData(LoopType.Yoyo, 3, 3.0f, 1.0f)]
    [InlineData(LoopType.Incremental, 3, 2.5f, 2.5f)]
    [InlineData(LoopType.Incremental, 3, 3.0f, 3.0f)]
    public void LoopsRestartReverseOrAccumulate(LoopType type, int passes, float seconds, float expected)
    {
        using var host = new HeadlessHost();
        float value = 0f;
        int completions = 0;
        var tween = Tween.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear).SetLoops(passes, type)
            .OnComplete(() => completions++);

        host.StepSeconds(seconds);

        Assert.Equal(expected, value, 3);
        // Reaching the last pass's end counts as done, and the tween is then no longer active.
        bool done = seconds >= passes;
        Assert.Equal(done ? 1 : 0, completions);
        Assert.Equal(!done, tween.IsActive);
    }

    [Fact]
    public void EndlessLoopNeverCompletesUntilToldAndThenFinishesItsPass()
    {
        using var host = new HeadlessHost();
        var box = new GameObject("box").Transform;
        int completions = 0;
        var tween = box.LocalMoveX(2f, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).OnComplete(() => completions++);

        // 10.25 s is 20.5 passes of 0.5 s, so the box is half way through pass 20, counted from 0,
        // near X = 1.
        host.StepSeconds(10.25f);
        Assert.True(tween.IsActive);
        Assert.Equal(0, completions);
        Assert.InRange(box.LocalPosition.X, 0.9f, 1.1f);

        tween.Complete();

        Assert.Equal(1, completions);
        Assert.False(tween.IsActive);
        // Pass 20 is a forward pass of the yoyo, so it finishes on the end value.
        Assert.Equal(2f, box.LocalPosition.X);
    }

    [Fact]
    public void TimeScaleZeroFreezesScaledTweensButNotRealTimeOnes()
    {
        using var host = new HeadlessHost();
        float scaled = 0f, real = 0f;
        bool realDone = false;
        Tween.To(() => scaled, v => scaled = v, 1f, 1f).SetEase(Ease.Linear);
        Tween.To(() => real, v => real = v, 1f, 1f).SetEase(Ease.Linear).SetUpdate(realtime: true).OnComplete(() => realDone = true);

        host.StepSeconds(0.25f);
        Time.TimeScale = 0f;
        // The host goes on stepping while scaled time stands still. The real-time tween reaches
        // its full 1 s here, and the scaled one stays at 0.25 until the scale is 1 again.
        host.StepSeconds(0.75f);

        Assert.Equal(0.25f, scaled, 3);
        Assert.Equal(1f, real);
        Assert.True(realDone);

        Time.TimeScale = 1f;
        host.StepSeconds(0.5f);
        Assert.Equal(0.75f, scaled, 3);
    }

    [Fact]
    public void StartValuesAreReadWhenTheDelayEnds()
    {
        using var host = new HeadlessHost();
        var box = new GameObject("box").Transform;
        int starts = 0;
        box.MoveX(10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f).OnStart(() => starts++);

        host.StepSeconds(0.25f);
        Assert.Equal(0, starts);
        // Moves the box during the delay. Half way from 4 to 10 is 7; a start read when the tween
        // was made would give 5.
        box.Position = new Vector3(4f, 1f, 2f);
        host.StepSeconds(0.75f);

        Assert.Equal(1, starts);
        // Half a second of travel from where the box was when the delay ended; Y and Z are left alone.
        Assert.Equal(7f, box.Position.X, 3);
        Assert.Equal(new Vector2(1f, 2f), new Vector2(box.Position.Y, box.Position.Z));
    }

    /// <summary>
    /// Records what Read returns in each phase of a frame. The -1 start marks a phase that has not
    /// run, since the box never has that X.
    /// </summary>
    sealed class PhaseProbe : Behaviour
    {
        public float SeenInUpdate = -1f, SeenInLate = -1f;
        public Func<float> Read = () => 0f;
        protected internal override void Update() => SeenInUpdate = Read();
        protected internal override void LateUpdate() => SeenInLate = Read();
    }

    [Fact]
    public void TweensStepAfterPerFrameStepsAndBeforeLateSteps()
    {
        using var host = new HeadlessHost();
        var box = new GameObject("box");
        var probe = box.AddComponent<PhaseProbe>();
        probe.Read = () => box.Transform.LocalPosition.X;
        box.Transform.LocalMoveX(1f, 1f).SetEase(Ease.Linear);

        host.Step();

        // Update still sees the start value and LateUpdate sees one step of travel, so late code
        // can follow a tweened object without lagging a frame.
        Assert.Equal(0f, probe.SeenInUpdate);
        Assert.Equal(1f / 60f, probe.SeenInLate, 4);
    }
}
