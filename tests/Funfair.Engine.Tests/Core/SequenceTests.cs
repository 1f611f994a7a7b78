/*
 * Checks coroutines and delayed calls: when they resume, what ends them, and what happens when one
 * throws. Tests start work on Sequencer, Counter or Faulty components, advance a HeadlessHost by a
 * known frame time, and compare counters or flags with the simulated time that has passed.
 * Time.TimeScale, the active state of the owner and the host's rethrow setting are the conditions
 * varied between cases.
 */
using System.Collections;
using Funfair.Engine;
using Xunit;

namespace Funfair.Engine.Tests.Core;

public class SequenceTests
{
    [Fact]
    public void DeactivatingTheOwnerEndsItsSequences()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("runner");
        var s = go.AddComponent<Sequencer>();
        // A hundred frames is far more than the eight stepped in this test, so the sequence cannot
        // end by simply running out.
        var handle = s.StartCoroutine(s.CountFrames(100));
        host.Step(3);
        go.SetActive(false);
        // Taken after the deactivation, so any later growth would mean that reactivating the
        // object had resumed the sequence.
        int steps = s.Steps;
        Assert.False(handle.IsRunning);

        go.SetActive(true);
        host.Step(5);
        Assert.Equal(steps, s.Steps);
        Assert.False(s.Finished);
    }

    [Fact]
    public void ASequenceCanWaitForAnotherToFinish()
    {
        using var host = new HeadlessHost();
        var a = new GameObject("a").AddComponent<Sequencer>();
        var b = new GameObject("b").AddComponent<Sequencer>();
        var inner = a.StartCoroutine(a.CountFrames(5));
        b.StartCoroutine(b.WaitFor(inner));

        // Three frames are too few for a count of five, so b must still be waiting on the inner
        // handle.
        host.Step(3);
        Assert.False(b.Finished);
        Assert.True(host.StepUntil(() => b.Finished, 10));
        Assert.True(a.Finished);
    }

    /// <summary>
    /// Both waits last 0.5 s and the run lasts 0.6 s. At scale 1 both end; at scale 0 scaled time
    /// stands still, so only the real wait does.
    /// </summary>
    [Theory]
    [InlineData(1f, true, true)]
    [InlineData(0f, false, true)]
    public void TimeScaleFreezesScaledWaitsOnly(float scale, bool scaledDone, bool realDone)
    {
        using var host = new HeadlessHost();
        var scaled = new GameObject("scaled").AddComponent<Sequencer>();
        var real = new GameObject("real").AddComponent<Sequencer>();
        var journal = new List<string>();
        Probe.On(new GameObject("frame"), "f", journal);
        Time.TimeScale = scale;
        scaled.StartCoroutine(scaled.WaitScaled(0.5f));
        real.StartCoroutine(real.WaitReal(0.5f));

        host.StepSeconds(0.6f);
        Assert.Equal(scaledDone, scaled.Finished);
        Assert.Equal(realDone, real.Finished);
        // Per-frame steps go on whatever the scale.
        Assert.True(journal.Count(e => e == "f.Update") >= 30);
    }

    [Fact]
    public void AScaledWaitEndsOnTheFrameItsTimeIsUp()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        var s = new GameObject("s").AddComponent<Sequencer>();
        s.StartCoroutine(s.WaitScaled(0.5f));
        // Four frames of 0.1 s reach 0.4 s, short of the 0.5 s wait. Two more reach 0.6 s, which
        // leaves one frame of room for rounding.
        host.Step(4);
        Assert.False(s.Finished);
        host.Step(2);
        Assert.True(s.Finished);
    }

    public class Counter : Behaviour
    {
        public int Calls;
        public void Bump() => Calls++;
    }

    [Fact]
    public void DelayedCallsFireOnInactiveObjectsFreezeAtScaleZeroAndDieWithTheirObject()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        var go = new GameObject("c");
        var c = go.AddComponent<Counter>();
        // Scheduled by method name while the object is active; the deactivation that follows must
        // not drop the call.
        c.Invoke(nameof(Counter.Bump), 0.5f);
        go.SetActive(false);

        Time.TimeScale = 0f;
        // Ten frames are a full second of real time, twice the delay, so a call counting unscaled
        // time would have fired by now.
        host.Step(10);
        Assert.Equal(0, c.Calls);
        Time.TimeScale = 1f;
        // None of the frozen second counts, so the whole 0.5 s is still to run; six frames give
        // 0.6 s.
        host.Step(6);
        Assert.Equal(1, c.Calls);

        // This time the call is passed as a delegate. The object is destroyed before the 0.2 s are
        // up, and five frames go well past the due time.
        c.Invoke(c.Bump, 0.2f);
        GameObject.Destroy(go);
        host.Step(5);
        Assert.Equal(1, c.Calls);
    }

    [Fact]
    public void CancelledDelayedCallsNeverFire()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        var c = new GameObject("c").AddComponent<Counter>();
        c.Invoke(nameof(Counter.Bump), 0.3f);
        Assert.True(c.IsInvoking(nameof(Counter.Bump)));
        c.CancelInvoke(nameof(Counter.Bump));
        host.Step(5);
        Assert.Equal(0, c.Calls);

        // A success that lands in the same frame as the timeout calls the timeout off before it runs.
        bool succeeded = false;
        // Both calls fall due on the same frame and the success is scheduled first, so it runs
        // first and cancels Bump in the middle of that frame's calls. With the two lines swapped,
        // Bump would come first and be counted.
        c.Invoke(() => { succeeded = true; c.CancelInvoke(nameof(Counter.Bump)); }, 0.2f);
        c.Invoke(nameof(Counter.Bump), 0.2f);
        host.Step(5);
        Assert.True(succeeded);
        Assert.Equal(0, c.Calls);
    }

    public class Faulty : Behaviour
    {
        public int Calls;
        public void Bump() => Calls++;
        public void Break() => throw new InvalidOperationException("lever jammed");

        /// <summary>
        /// Calls reaches 1 before the yield and 2 just before the throw, so a count of 2 proves
        /// that the fault was reached and a higher one that the sequence was started again.
        /// </summary>
        public IEnumerator BreakOnSecondFrame()
        {
            Calls++;
            yield return null;
            Calls++;
            throw new InvalidOperationException("lever jammed");
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFaultInASequenceLeavesTheFrameWhenRethrowingAndEndsTheSequenceEitherWay(bool rethrow)
    {
        using var host = new HeadlessHost(rethrowExceptions: rethrow);
        using var log = new Storage.LogCapture();
        var f = new GameObject("lever").AddComponent<Faulty>();
        var other = new GameObject("other").AddComponent<Sequencer>();
        var handle = f.StartCoroutine(f.BreakOnSecondFrame());
        // Runs beside the faulty sequence to show that a fault in one does not stop the rest.
        other.StartCoroutine(other.CountFrames(3));

        if (rethrow) Assert.Equal("lever jammed", Assert.Throws<InvalidOperationException>(() => host.Step()).Message);
        else host.Step();

        Assert.False(handle.IsRunning);
        Assert.Equal(2, f.Calls);
        // An exception handed to the caller is not logged as well; one kept inside the frame
        // leaves exactly one error line.
        Assert.Equal(rethrow ? 0 : 1, log.Lines.Count(l => l.Level == LogLevel.Error && l.Message.Contains("lever jammed")));
        // The faulty sequence is never resumed; the others go on.
        Assert.True(host.StepUntil(() => other.Finished, 10));
        Assert.Equal(2, f.Calls);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void AFaultInADelayedCallLeavesTheFrameWhenRethrowingAndTheCallsDueAfterItStillRun(bool rethrow, bool byName)
    {
        using var host = new HeadlessHost(frameTime: 0.1f, rethrowExceptions: rethrow);
        using var log = new Storage.LogCapture();
        var f = new GameObject("lever").AddComponent<Faulty>();
        if (byName) f.Invoke(nameof(Faulty.Break), 0.2f);
        else f.Invoke(f.Break, 0.2f);
        // Due on the same frame as Break but scheduled after it, so the fault strikes while this
        // call is still outstanding.
        f.Invoke(f.Bump, 0.2f);

        // The first frame reaches only 0.1 s, so nothing is due; the calls at 0.2 s fall on the
        // next one, where the throw is expected.
        host.Step();
        if (rethrow) Assert.Equal("lever jammed", Assert.Throws<InvalidOperationException>(() => host.Step()).Message);
        else host.Step();

        // When the exception left the frame early, Bump may still be outstanding; these frames let
        // it run. The count must then be exactly 1, neither lost nor repeated.
        host.Step(3);
        Assert.Equal(1, f.Calls);
        Assert.Equal(rethrow ? 0 : 1, log.Lines.Count(l => l.Level == LogLevel.Error && l.Message.Contains("lever jammed")));
        // A call that threw is off the schedule, so it is not tried again.
        Assert.False(f.IsInvoking(nameof(Faulty.Break)));
    }
}
