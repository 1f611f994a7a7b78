/*
 * Checks how the clock turns frame time into fixed steps, scaled time and real time. HeadlessHost
 * advances a chosen frame time per Step. FixedCounter records the fixed steps and the delta seen
 * inside them.
 */
using Funfair.Engine;
using Xunit;

namespace Funfair.Engine.Tests.Core;

public class TimeTests
{
    public class FixedCounter : Behaviour
    {
        public int Steps;
        public float SeenDelta;
        protected internal override void FixedUpdate()
        {
            Steps++;
            SeenDelta = Time.DeltaTime;
        }
    }

    [Fact]
    public void FixedStepsRunAtFiftyHertzAndReadTheFixedDelta()
    {
        using var host = new HeadlessHost(frameTime: 1f / 60f);
        var f = new GameObject("f").AddComponent<FixedCounter>();
        host.Step(60);
        // Sixty frames of 1/60 s make one second, and 1 / 0.02 is 50; one either way absorbs
        // rounding.
        Assert.InRange(f.Steps, 49, 51);
        Assert.Equal(0.02f, f.SeenDelta);
    }

    [Fact]
    public void ASlowFrameNeverSpirals()
    {
        using var host = new HeadlessHost(frameTime: 5f);
        var f = new GameObject("f").AddComponent<FixedCounter>();
        // Five seconds would need 250 steps of 0.02 s, so the cap has to cut them.
        host.Step();
        Assert.InRange(f.Steps, 1, Runtime.Current.Clock.MaxFixedStepsPerFrame);
        Assert.True(Time.DeltaTime <= Runtime.Current.Clock.MaximumDeltaTime + 1e-6f);
    }

    [Fact]
    public void TimeScaleZeroStopsFixedStepsAndScaledTimeButNotRealTime()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        var f = new GameObject("f").AddComponent<FixedCounter>();
        Time.TimeScale = 0f;
        float scaledBefore = Time.TimeSinceStart, realBefore = Time.RealtimeSinceStartup;
        host.Step(10);
        Assert.Equal(0, f.Steps);
        Assert.Equal(scaledBefore, Time.TimeSinceStart);
        Assert.Equal(0f, Time.DeltaTime);
        Assert.Equal(0.1f, Time.UnscaledDeltaTime, 5);
        // Ten frames of 0.1 s, less a margin for float error.
        Assert.True(Time.RealtimeSinceStartup - realBefore > 0.99f);
    }
}
