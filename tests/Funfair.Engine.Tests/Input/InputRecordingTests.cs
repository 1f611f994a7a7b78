/*
 * Checks that input recorded from a live run can be written as text, parsed and replayed to the
 * same result, and that damaged recordings are refused with a precise message. Record plays Script
 * against a SimulatedInput wrapped in a RecordingInputSource and returns the text, the walker's
 * end position and a copy of each raw frame; the replay tests compare against these. The outcome
 * depends on three things being equal in both runs: the seed, the frame time and the input of each
 * frame. The remaining tests feed hand-written or cut text to InputRecording.Parse, or make the
 * output stream fail.
 */
using System.Numerics;
using Funfair.Engine.Input;
using InputFacade = Funfair.Engine.Input.Input;

namespace Funfair.Engine.Tests.Input;

public class InputRecordingTests
{
    /// <summary>Walks by the keyboard axes, jumps on Space, follows a dragged finger and wobbles by random draws.</summary>
    sealed class Walker : Behaviour
    {
        /// <summary>
        /// Counts right-button presses only; the draw made by a jump is not included.
        /// </summary>
        public int Draws;

        /// <summary>
        /// The position depends on the order of the random draws as well as on input, so one missed
        /// or extra key press shifts each draw after it and shows in the end position.
        /// </summary>
        protected internal override void Update()
        {
            var step = new Vector3(InputFacade.GetAxisRaw("Horizontal"), 0f, InputFacade.GetAxisRaw("Vertical")) * (3f * Time.DeltaTime);
            if (InputFacade.GetKeyDown(Key.Space)) step.Y += 1f + Rand.Value;
            if (InputFacade.TryGetPointer(1, out var finger) && finger.Held) step.X += finger.Delta.X * 0.01f;
            if (InputFacade.GetMouseButtonDown(MouseButton.Right)) { step.Z += Rand.Range(-1f, 1f); Draws++; }
            step += InputFacade.GetGamepadStick(GamepadSide.Left).X * Vector3.UnitX * Time.DeltaTime;
            Transform.Position += step;
        }
    }

    // A short run touching every kind of input.
    static void Script(SimulatedInput sim, int frame)
    {
        // Frames without a case change nothing and keep what is held: W goes down on frame 2 and
        // stays down until 22.
        switch (frame)
        {
            case 2: sim.PressKey(Key.W); break;
            case 10: sim.PressKey(Key.Space); sim.PressKey(Key.D); break;
            case 11: sim.ReleaseKey(Key.Space); break;
            // Fractional coordinates here and on frame 17 show whether the text form keeps them
            // exactly.
            case 15: sim.PressPointer(1, new Vector2(500, 300)); sim.MoveMouse(new Vector2(20.25f, 700.5f)); break;
            case 16: sim.MovePointer(1, new Vector2(560, 310)); break;
            // From 500 the finger has now moved 60 and then 50.75, which adds 1.1075 to the
            // walker's X in all.
            case 17: sim.MovePointer(1, new Vector2(610.75f, 330)); sim.PressMouseButton(MouseButton.Right); break;
            case 18: sim.ReleasePointer(1); sim.ReleaseMouseButton(MouseButton.Right); sim.ScrollWheel(-1f); break;
            case 20: sim.SetStick(GamepadSide.Left, new Vector2(0.9f, -0.1f)); sim.SetTrigger(GamepadSide.Right, 1f); break;
            case 21: sim.PressGamepadButton(GamepadButton.A); sim.PressPointer(0, new Vector2(100, 100)); break;
            case 22: sim.ReleaseGamepadButton(GamepadButton.A); sim.ReleaseKey(Key.W); sim.MoveMouseBy(new Vector2(3, -4)); break;
            // The second right press after frame 17, which makes the two draws the replay test
            // expects.
            case 25: sim.PressKey(Key.Space); sim.PressMouseButton(MouseButton.Right); break;
            case 26: sim.ReleaseAll(); sim.ConnectGamepad(false); break;
        }
    }

    /// <summary>
    /// Must stay above 26, the last scripted frame. The idle frames 27 to 39 check that a quiet
    /// tail is still counted.
    /// </summary>
    const int Frames = 40;

    static (string File, Vector3 End, List<InputFrame> Seen) Record(int seed)
    {
        // Comes before the header is built, because the header stores Rand.Seed.
        Rand.Reseed(seed);
        using var host = new HeadlessHost();
        var input = host.Runtime.GetSystem<InputSystem>();
        var sim = (SimulatedInput)input.Source;
        var walker = new GameObject("walker").AddComponent<Walker>();
        var text = new StringWriter();
        var seen = new List<InputFrame>();
        // The inner using closes the writer before the text is read below; a recording without its
        // closing line would be refused by Parse.
        using (var writer = new InputRecordingWriter(text, new InputRecordingHeader(Rand.Seed, host.FrameTime, 1280, 720)))
        {
            // Swapped in before the first step, so recorded frame 0 is the host's first frame.
            input.Source = new RecordingInputSource(sim, writer);
            for (int f = 0; f < Frames; f++)
            {
                // Runs ahead of the step, so the changes for frame f are polled in frame f.
                Script(sim, f);
                host.Step();
                // Copied so that each entry keeps its own frame, whatever later frames do to Raw.
                seen.Add(Copy(input.Raw));
            }
        }
        return (text.ToString(), walker.Transform.Position, seen);
    }

    static InputFrame Copy(InputFrame f)
    {
        var c = new InputFrame();
        c.CopyFrom(f);
        return c;
    }

    [Fact]
    public void ReplayFeedsBackEveryFrameAsRecorded()
    {
        var (file, _, seen) = Record(seed: 7);
        var recording = InputRecording.Parse(new StringReader(file), "run");
        Assert.Equal(Frames, recording.FrameCount);
        Assert.Equal(7, recording.Header.Seed);

        var replay = new ReplayInputSource(recording);
        for (int f = 0; f < Frames; f++)
        {
            Assert.False(replay.Finished);
            // A new, blank frame each time: keys held since earlier frames must come from the
            // replay's own state, as the file has no entry for them here.
            var frame = new InputFrame();
            replay.Poll(frame);
            AssertSame(seen[f], frame, f);
        }
        Assert.True(replay.Finished);
    }

    [Fact]
    public void ReplayReachesTheSameStateWithTheSameRandomNumbers()
    {
        var (file, end, _) = Record(seed: 4242);
        // Guards the test itself: if the walker had not moved, equal end positions would prove
        // nothing.
        Assert.NotEqual(Vector3.Zero, end);

        // Someone else drew from the generator in between; the replay restores the recorded seed.
        Rand.Reseed(1);
        _ = Rand.Value;
        using var host = new HeadlessHost();
        var walker = new GameObject("walker").AddComponent<Walker>();
        // Start connects the replay to the running host as well as restoring the seed; nothing
        // else in this test does either.
        var replay = ReplayInputSource.Start(InputRecording.Parse(new StringReader(file), "run"));
        // The walker scales its steps by the frame time, so a different value would end elsewhere.
        host.FrameTime = replay.Header.FrameTime;
        Assert.True(host.StepUntil(() => replay.Finished, maxFrames: 100));
        Assert.Equal(Frames, replay.FramesPlayed);
        Assert.Equal(2, walker.Draws);
        // Compared without a tolerance: the same operations on the same numbers must give the same
        // floats.
        Assert.Equal(end, walker.Transform.Position);
    }

    [Fact]
    public void RecordingWritesOnlyChangesAndRoundTripsThroughAFile()
    {
        // The random name keeps test runs that share the temp folder apart.
        var path = Path.Combine(Path.GetTempPath(), $"funfair-input-{Guid.NewGuid():N}.txt");
        try
        {
            using (var host = new HeadlessHost())
            {
                // Must precede Start, as the seed goes into the header and is expected there as
                // 99.
                Rand.Reseed(99);
                var sim = (SimulatedInput)host.Runtime.GetSystem<InputSystem>().Source;
                // Declared after the host and so disposed before it; both are done by the time the
                // file is read back.
                using var recorder = RecordingInputSource.Start(path, host.FrameTime);
                host.Step(5);
                sim.PressKey(Key.E);
                host.Step(5);
            }
            var lines = File.ReadAllLines(path);
            // Frames 0 to 4 are idle and leave no lines. E goes down on frame 5 and gives the only
            // entry, and the ten frames stepped give the end count.
            Assert.Equal(new[] { "funfair-input 1", "seed 99", $"frame-time {(1f / 60f).ToString(System.Globalization.CultureInfo.InvariantCulture)}", "screen 1280 720", "5 k+E", "end 10" }, lines);
            var recording = InputRecording.Load(path);
            Assert.Equal(10, recording.FrameCount);
        }
        finally { File.Delete(path); }
    }

    const string Header = "funfair-input 1\nseed 5\nframe-time 0.016666668\nscreen 1280 720\n";

    [Theory]
    [InlineData("", "not an input recording")]
    [InlineData("GIF89a\u0001\u0002", "not an input recording")]
    [InlineData("funfair-input 2\nseed 5\n", "line 1: recording format '2' is not supported")]
    [InlineData("funfair-input 1\nseed five\n", "line 2: 'five' is not a whole number")]
    [InlineData("funfair-input 1\nseed 5\n", "line 3: the header ends before its 'frame-time' line")]
    [InlineData("funfair-input 1\nseed 5\nframe-time 0\nscreen 1280 720\nend 1\n", "line 3: frame time 0 is not between")]
    [InlineData(Header, "cut short: no closing 'end' line after the header")]
    [InlineData(Header + "0 k+W\n12 k-W\n", "cut short: no closing 'end' line after frame 12")]
    [InlineData(Header + "0 k+Banana\nend 3\n", "line 5: unknown key 'Banana'")]
    [InlineData(Header + "0 m=1,x\nend 3\n", "line 5: 'x' is not a number")]
    [InlineData(Header + "0 p=1:2\nend 3\n", "line 5: '2' is not a pair x,y")]
    [InlineData(Header + "0 zz=1\nend 3\n", "line 5: unknown entry 'zz=1'")]
    [InlineData(Header + "4 k+W\n2 k-W\nend 9\n", "line 6: frame 2 does not come after frame 4")]
    [InlineData(Header + "4 k+W\nend 3\n", "line 6: frame count 3 is not after the last frame 4")]
    [InlineData(Header + "end 3\n0 k+W\n", "line 6: text after the closing line")]
    [InlineData(Header + "end 3\n\n", "line 6: text after the closing line")]
    [InlineData("funfair-input 1\nseed 5\nframe-time 0.5\nscreen 100000 720\nend 1\n", "line 4: screen size 100000x720 is not between 64 and 16384")]
    [InlineData("funfair-input 1\nseed 5\nframe-time 0.5\nscreen 1280 32\nend 1\n", "line 4: screen size 1280x32 is not between")]
    [InlineData(Header + "0 p=0:1,1;1:1,1;2:1,1;3:1,1;4:1,1;5:1,1;6:1,1;7:1,1;8:1,1;9:1,1;10:1,1\nend 3\n", "line 5: 11 pointers held on one frame; a recording may hold at most 10")]
    public void BadRecordingsSayWhatIsWrong(string content, string expected)
    {
        var e = Assert.Throws<InputRecordingException>(() => InputRecording.Parse(new StringReader(content), "bug.rec"));
        Assert.StartsWith("bug.rec: ", e.Message);
        Assert.Contains(expected, e.Message);
        // The message must fit on one line, whatever the broken text contained.
        Assert.DoesNotContain('\n', e.Message);
    }

    /// <summary>A disk that takes a set number of bytes and then reports itself full.</summary>
    sealed class FillingDisk(int room) : MemoryStream
    {
        public override void Write(byte[] buffer, int offset, int count)
        {
            // Checked before anything is stored, so a write that does not fit is refused whole.
            if (Length + count > room) throw new IOException("No space left on device");
            base.Write(buffer, offset, count);
        }
    }

    [Fact]
    public void ADiskThatFillsWhileRecordingStopsTheRecordingWithOneWarningAndTheRunGoesOn()
    {
        using var host = new HeadlessHost(1f / 60f);
        using var log = new Storage.LogCapture();
        var sim = new SimulatedInput();
        var header = new InputRecordingHeader(5, 1f / 60f, 1280, 720);
        // The header takes about 60 of the 200 bytes, and the mouse moves on each of the 60 frames
        // cannot all fit in the rest.
        using var recorder = new RecordingInputSource(sim, new InputRecordingWriter(new StreamWriter(new FillingDisk(200)), header));
        host.Runtime.GetSystem<InputSystem>().Source = recorder;

        for (int f = 0; f < 60; f++)
        {
            sim.MoveMouse(new Vector2(f * 10, 300));
            host.Step();
        }

        // Single requires exactly one warning for the whole run, not one for each frame after the
        // failure.
        Assert.Contains("recording stopped after", Assert.Single(log.Warnings));
        // The last move, 59 * 10, still gets through: the source keeps passing input on after
        // recording has stopped.
        Assert.Equal(new Vector2(590, 300), InputFacade.MousePosition);
    }

    [Fact]
    public void ALineWithoutEndIsRefusedAtItsLimitNotReadToTheEnd()
    {
        var endless = Header + "0 k+W" + new string(' ', 200_000) + "\nend 3\n";
        var e = Assert.Throws<InputRecordingException>(() => InputRecording.Parse(new StringReader(endless), "bug.rec"));
        Assert.Equal("bug.rec: line 5: a line longer than 65536 characters", e.Message);
        // The same limit has to hold for the first line, before any header has been recognised.
        Assert.Throws<InputRecordingException>(() => InputRecording.Parse(new StringReader(new string('x', 200_000)), "bug.rec"));
    }

    [Fact]
    public void RecordingCutAnywhereIsRefused()
    {
        var (file, _, _) = Record(seed: 3);
        // Stops short of cutting just the final newline, which would leave a complete end line. A
        // cut that leaves 'end 4' of 'end 40' still fails, because 4 does not come after the last
        // recorded frame.
        for (int cut = 1; cut < file.Length - 1; cut += 7)
            Assert.Throws<InputRecordingException>(() => InputRecording.Parse(new StringReader(file[..cut]), "cut"));
    }

    [Fact]
    public void MissingFileIsAClearError()
    {
        var e = Assert.Throws<InputRecordingException>(() => InputRecording.Load("/nonexistent/funfair/run.rec"));
        // The file system's own error must arrive as an InputRecordingException, the one type
        // callers need to catch.
        Assert.Contains("cannot be read", e.Message);
    }

    /// <summary>
    /// Compares the frames as text, so a failure shows both states in full, with the frame number
    /// in front. Keys are sorted first, because the order in which they are listed carries no
    /// meaning.
    /// </summary>
    static void AssertSame(InputFrame expected, InputFrame actual, int frame)
    {
        string Describe(InputFrame f) =>
            $"keys[{string.Join(",", f.Keys.Order())}] mouse {f.MousePosition} d {f.MouseDelta} w {f.MouseWheel} " +
            $"buttons {string.Join("", Enum.GetValues<MouseButton>().Select(b => f.IsHeld(b) ? "1" : "0"))} " +
            $"pointers[{string.Join(";", f.Pointers)}] pad {f.GamepadConnected} {f.LeftStick} {f.RightStick} " +
            $"{f.LeftTrigger} {f.RightTrigger} {string.Join("", Enum.GetValues<GamepadButton>().Select(b => f.IsHeld(b) ? "1" : "0"))}";
        Assert.Equal($"{frame}: {Describe(expected)}", $"{frame}: {Describe(actual)}");
    }
}
