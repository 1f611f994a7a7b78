/*
 * Feeds taps and clicks that begin and end between two steps through the input system, the
 * bindings, the UI, mouse capture and a recording with its replay. The simulated source queues
 * what happens before a step, and the tests check how it is spread over the frames that follow.
 * Where more presses arrive than there are frames, extra steps at the end let the queue empty
 * before anything is counted.
 */
using System.Numerics;
using Funfair.Engine.Input;
using Funfair.Engine.Tests.UI;
using Funfair.Engine.UI;
using InputFacade = Funfair.Engine.Input.Input;

namespace Funfair.Engine.Tests.Input;

/// <summary>
/// Presses shorter than a frame: a key or button that goes down and up again between two frames counts once,
/// and taps faster than the frames count one each.
/// </summary>
public class QuickPressTests
{
    static SimulatedInput Sim(HeadlessHost host) => (SimulatedInput)host.Runtime.GetSystem<InputSystem>().Source;

    [Fact]
    public void AKeyTappedInsideOneFrameWentDownAndUpOnceAndWasNeverHeld()
    {
        using var host = new HeadlessHost();
        var sim = Sim(host);
        host.Step();
        // Both edges fall in one frame because the key was up before. GetKey tells the state at
        // the end of the frame, so it stays false.
        sim.TapKey(Key.E);
        host.Step();
        Assert.True(InputFacade.GetKeyDown(Key.E));
        Assert.True(InputFacade.GetKeyUp(Key.E));
        Assert.False(InputFacade.GetKey(Key.E));
        host.Step();
        Assert.False(InputFacade.GetKeyDown(Key.E) || InputFacade.GetKeyUp(Key.E));
    }

    [Fact]
    public void AClickInsideOneFrameIsAPressAndAReleaseOfPointerZero()
    {
        using var host = new HeadlessHost();
        var sim = Sim(host);
        host.Step();
        sim.Click(new Vector2(200, 100));
        host.Step();
        Assert.True(InputFacade.GetMouseButtonDown(MouseButton.Left) && InputFacade.GetMouseButtonUp(MouseButton.Left));
        Assert.False(InputFacade.GetMouseButton(MouseButton.Left));
        // The pointer is listed for this one frame with Down and Up together, so code that looks
        // only at Held would miss the click.
        Assert.True(InputFacade.TryGetPointer(0, out var p));
        Assert.True(p.Down && p.Up && !p.Held);
        Assert.Equal(new Vector2(200, 100), p.Position);
        host.Step();
        Assert.False(InputFacade.TryGetPointer(0, out _));
    }

    [Fact]
    public void AReleaseAndANewPressWhileHeldCountAsTheirOwnFrames()
    {
        using var host = new HeadlessHost();
        var sim = Sim(host);
        sim.PressKey(Key.Space);
        host.Step();
        // The key is already held, so unlike a tap this starts with a release. The first frame
        // reports only Up, and the new press waits for the next frame, where it shows as Down and
        // held.
        sim.ReleaseKey(Key.Space);
        sim.PressKey(Key.Space);
        host.Step();
        Assert.True(InputFacade.GetKeyUp(Key.Space) && !InputFacade.GetKeyDown(Key.Space));
        host.Step();
        Assert.True(InputFacade.GetKeyDown(Key.Space) && InputFacade.GetKey(Key.Space));
    }

    [Theory]
    [InlineData(1)]  // one tap every frame
    [InlineData(3)]  // three taps before each frame
    [InlineData(10)] // all ten before one frame
    public void TenTapsOfABoundKeyPressItsControlTenTimes(int tapsPerFrame)
    {
        using var host = new HeadlessHost();
        var sim = Sim(host);
        var control = TestControl.Make();
        int presses = 0;
        host.Runtime.GetSystem<DesktopBindings>().Press(control, new InputTrigger[] { Key.E }, () => presses++);
        host.Step();
        for (int tap = 0; tap < 10; tap++)
        {
            sim.TapKey(Key.E);
            // With 3 taps per frame this steps after taps 3, 6 and 9, and the tenth is left for
            // the steps after the loop.
            if ((tap + 1) % tapsPerFrame == 0) host.Step();
        }
        // Gives waiting taps frames of their own. With all ten before one frame, the loop has
        // stepped once, so 13 frames are there for ten presses.
        host.Step(12);
        Assert.Equal(10, presses);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void QuickClicksOnAButtonClickItOnceEach(int clicksPerFrame)
    {
        using var bed = new UiBed();
        int clicks = 0;
        var button = UIFactory.CreateButton(bed.Root, "Play", "Play", () => clicks++);
        // The button is centred on its parent with no offset, and the clicks below go to (960,
        // 540), which has to lie inside it.
        button.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 100));
        bed.Host.Step();
        for (int i = 0; i < 8; i++)
        {
            bed.Input.Click(new Vector2(960, 540));
            if ((i + 1) % clicksPerFrame == 0) bed.Host.Step();
        }
        // With 4 clicks per frame the loop steps only twice for 8 clicks; the rest need these
        // frames.
        bed.Host.Step(10);
        Assert.Equal(8, clicks);
    }

    [Fact]
    public void AQuickClickThatCapturesTheMouseDoesNothingElse()
    {
        using var host = new HeadlessHost();
        var sim = Sim(host);
        var capture = host.Runtime.GetSystem<MouseCapture>();
        var look = TestControl.Make("look");
        capture.LookControl = look;
        int uses = 0;
        // Bound to the same button that captures, so a leaked first click would raise uses to 1 at
        // once.
        host.Runtime.GetSystem<DesktopBindings>().Press(TestControl.Make("use"), new InputTrigger[] { MouseButton.Left }, () => uses++);
        host.Step();

        // The button is up again by the end of the frame, yet the click must still capture and
        // stay hidden from pointer 0 and the binding.
        sim.Click(new Vector2(640, 360));
        host.Step();
        Assert.True(capture.Captured);
        Assert.False(InputFacade.TryGetPointer(0, out _));
        Assert.Equal(0, uses);

        sim.Click(new Vector2(640, 360));
        host.Step();
        Assert.Equal(1, uses);
    }

    [Fact]
    public void AQuickEscapeFreesTheMouseAndIsSwallowed()
    {
        using var host = new HeadlessHost();
        var sim = Sim(host);
        var capture = host.Runtime.GetSystem<MouseCapture>();
        capture.LookControl = TestControl.Make("look");
        int pauses = 0;
        host.Runtime.GetSystem<DesktopBindings>().Press(TestControl.Make("pause"), new InputTrigger[] { Key.Escape }, () => pauses++);
        host.Step();
        // Captures directly instead of by a click, so Escape is the only input in this test.
        capture.Capture();
        sim.TapKey(Key.Escape);
        host.Step();
        Assert.False(capture.Captured);
        Assert.Equal(0, pauses);
        // The swallowing must not outlive the first tap, even though its press and release shared
        // a frame. This second tap pauses.
        sim.TapKey(Key.Escape);
        host.Step();
        Assert.Equal(1, pauses);
    }

    [Fact]
    public void TapsRecordedAreTapsReplayed()
    {
        // The unique name keeps test runs from sharing a file, and the finally block deletes it
        // even when an assert fails.
        var path = Path.Combine(Path.GetTempPath(), $"funfair-taps-{Guid.NewGuid():N}.txt");
        try
        {
            // Leaving this block disposes the recorder first and then the host, so the recording
            // is finished before the file is read.
            using (var host = new HeadlessHost())
            {
                var sim = Sim(host);
                using var recorder = RecordingInputSource.Start(path, host.FrameTime);
                host.Step(2);
                sim.TapKey(Key.E);
                sim.Click(new Vector2(30, 40));
                host.Step(2);
                sim.PressKey(Key.W);
                host.Step();
            }
            var lines = File.ReadAllLines(path);
            // Frames count from 0: the first two steps are frames 0 and 1, so the taps land in
            // frame 2 and the W press in frame 4. A tap is written with * and a press with +. The
            // pointer's move from (0, 0) gives equal m and d values.
            Assert.Contains("2 k*E b*Left m=30,40 d=30,40", lines);
            Assert.Contains("4 k+W", lines);

            using var replayHost = new HeadlessHost();
            ReplayInputSource.Start(path);
            // Replays the empty frames 0 and 1; the step after the next assert is frame 2, which
            // holds the taps.
            replayHost.Step(2);
            Assert.False(InputFacade.GetKeyDown(Key.E));
            replayHost.Step();
            Assert.True(InputFacade.GetKeyDown(Key.E) && InputFacade.GetKeyUp(Key.E) && !InputFacade.GetKey(Key.E));
            Assert.True(InputFacade.TryGetPointer(0, out var p) && p.Down && p.Up && p.Position == new Vector2(30, 40));
            replayHost.Step();
            Assert.False(InputFacade.GetKeyDown(Key.E) || InputFacade.GetMouseButtonDown(MouseButton.Left));
        }
        finally { File.Delete(path); }
    }
}
