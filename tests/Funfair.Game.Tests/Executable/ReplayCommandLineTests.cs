/*
 * Runs the game's entry point inside the test process, headless and in a temporary data folder,
 * and judges it by exit code, error text and captured log. Two tests give --replay something
 * unusable and expect code 2 with a single line naming the file. The third records a run, replays
 * the recording and compares the world state both runs log.
 */
using Funfair.Engine;
using Funfair.Engine.Input;

namespace Funfair.Game.Tests.Executable;

public class ReplayCommandLineTests
{
    [Theory]
    [InlineData("funfair-input 1\nseed 5\nframe-time 0.016666668\nscreen 1280 720\n0 k+W\n", "cut short")]
    [InlineData("\u0089PNG\r\n", "not an input recording")]
    [InlineData("funfair-input 1\nseed 5\u001b[31mred\n", "'5\\x1B[31mred' is not a whole number")] // sent to the terminal as it was
    public void ABadRecordingExitsWithTwoAndOneLine(string content, string reason)
    {
        // The third case shows the escaping: the ESC character in the seed must come back as the
        // four visible characters \x1B, so the message still quotes the bad value without holding
        // a control character.
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("bug.rec"), content);
        var stderr = new StringWriter();
        int code = Program.Run(["--headless", "--data-dir", dir.Path, "--replay", dir.File("bug.rec")], new StringWriter(), stderr);
        Assert.Equal(2, code);
        var text = stderr.ToString().TrimEnd('\n');
        Assert.DoesNotContain('\n', text);
        Assert.DoesNotContain(text, char.IsControl);
        Assert.StartsWith("Funfair: " + dir.File("bug.rec") + ":", text);
        Assert.Contains(reason, text);
    }

    /// <summary>A FIFO once blocked the start for ever; a link to the zero device read until memory ran out.</summary>
    [Theory]
    [InlineData("fifo", "it is a FIFO, not a regular file")]
    [InlineData("zero", "it is a device, not a regular file")]
    public void AReplayThatIsNotARegularFileIsRefusedInOneLine(string kind, string reason)
    {
        using var dir = new TempFolder();
        string file = dir.File("bug.rec");
        if (kind == "fifo") Fifo.Make(file);
        else File.CreateSymbolicLink(file, "/dev/zero");
        var stderr = new StringWriter();

        int code = Program.Run(["--headless", "--data-dir", dir.Path, "--replay", file], new StringWriter(), stderr);

        Assert.Equal(2, code);
        Assert.Equal($"Funfair: {file}: cannot be read: {reason}", stderr.ToString().TrimEnd('\n'));
    }

    [Fact]
    public void AHeadlessRunRecordsAndItsRecordingReplaysToTheSameFrame()
    {
        using var dir = new TempFolder();
        using var log = new LogCapture();
        string file = dir.File("run.rec");
        Assert.Equal(0, Program.Run(["--headless", "--frames", "45", "--data-dir", dir.Path, "--record", file], new StringWriter(), new StringWriter()));
        var recording = InputRecording.Load(file);
        Assert.Equal(45, recording.FrameCount);
        Assert.Equal(1f / 60f, recording.Header.FrameTime);

        // Read before the replay starts, because the same capture collects both runs: afterwards
        // the last matching line is the replay's own, and the comparison would prove nothing.
        string recordedWorld = log.Lines.Last(l => l.Message.StartsWith("world state after")).Message;

        // No --frames here, so the 45 frames expected below have to come from the recording.
        Assert.Equal(0, Program.Run(["--headless", "--data-dir", dir.Path, "--replay", file], new StringWriter(), new StringWriter()));
        Assert.Contains(log.Lines, l => l.Message == "replay finished after 45 frames");
        Assert.Contains(log.Lines, l => l.Message == "stopped after 45 frames");
        Assert.Equal(recordedWorld, log.Lines.Last(l => l.Message.StartsWith("world state after")).Message);
    }
}
