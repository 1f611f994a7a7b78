using Funfair.Engine;
using Funfair.Engine.Storage;

namespace Funfair.Game.Tests.Executable;

/// <summary>
/// The data folder when the machine misbehaves or someone meddles with it: a full disk under the log, a second copy
/// of the game, links planted where the game writes.
/// </summary>
public class DataFolderFaultTests
{
    /// <summary>
    /// Each file the game writes in the folder at start, a link planted in its place: the run goes on without the
    /// log, or does not start without its lock, and either way says so in one line naming the file.
    /// </summary>
    [Theory]
    [InlineData("funfair.log", 0)]
    [InlineData("funfair.lock", 1)]
    public void ALinkPlantedInPlaceOfAWrittenFileIsRefusedAndItsTargetLeftAsItWas(string name, int exitCode)
    {
        using var dir = new TempFolder();
        using var elsewhere = new TempFolder();
        string target = elsewhere.File("someone-elses-file");
        File.WriteAllText(target, "not the game's\n");
        File.CreateSymbolicLink(dir.File(name), target);
        using var log = new LogCapture();
        var stderr = new StringWriter();

        Assert.Equal(exitCode, Program.Run(["--headless", "--frames", "20", "--data-dir", dir.Path], new StringWriter(), stderr));

        Assert.Equal("not the game's\n", File.ReadAllText(target));
        string refusal = $"{dir.File(name)} is not written: it is a symbolic link";
        if (exitCode == 0)
        {
            Assert.StartsWith(refusal, Assert.Single(log.Warnings));
            Assert.Contains(log.Lines, l => l.Message == "stopped after 20 frames");
        }
        else Assert.Equal($"Funfair: cannot use the data folder: {refusal}", stderr.ToString().TrimEnd('\n'));
    }

    /// <summary>
    /// A disk full before the start: neither the lock's process id nor a line of the log can be written. The run
    /// plays to its end and exits normally (the lock file's close once threw at exit), telling of the log once.
    /// </summary>
    [Fact]
    public void AFullDiskBeforeTheStartNeitherThrowsNorStopsTheGame()
    {
        var run = FullDisk.RunGame("--headless", "--frames", "600");

        Assert.True(run.ExitCode == 0, run.Output);
        var lines = run.Output.Split('\n');
        Assert.Contains("[info] stopped after 600 frames", lines);
        Assert.Single(lines, l => l.Contains("log file") && l.Contains("cannot be written"));
        Assert.DoesNotContain(lines, l => l.StartsWith("[error]") || l.Contains("Unhandled exception"));
    }

    [Fact]
    public void ASecondCopyOnTheSameFolderIsRefusedInOneLineAndTouchesNothing()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("funfair.log"), "the first copy's log\n");
        File.WriteAllText(dir.File(PrefsStore.FileName + ".tmp"), "the first copy's save in progress");
        // The first copy holds the lock the way the game does.
        using var first = new FileStream(dir.File("funfair.lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        var stderr = new StringWriter();

        int code = Program.Run(["--headless", "--frames", "5", "--data-dir", dir.Path], new StringWriter(), stderr);

        Assert.Equal(1, code);
        Assert.Equal($"Funfair: the game is already running on the data folder {dir.Path}", stderr.ToString().TrimEnd('\n'));
        Assert.Equal("the first copy's log\n", File.ReadAllText(dir.File("funfair.log")));
        Assert.True(File.Exists(dir.File(PrefsStore.FileName + ".tmp")));
    }

    [Fact]
    public void ALockLeftByAKilledCopyDoesNotBlockTheNextStart()
    {
        using var dir = new TempFolder();
        // A killed copy leaves its lock file behind, but the lock itself died with the process.
        File.WriteAllText(dir.File("funfair.lock"), "4242\n");
        using var log = new LogCapture();

        Assert.Equal(0, Program.Run(["--headless", "--frames", "5", "--data-dir", dir.Path], new StringWriter(), new StringWriter()));
        // And the folder is free again once the run is over.
        Assert.Equal(0, Program.Run(["--headless", "--frames", "5", "--data-dir", dir.Path], new StringWriter(), new StringWriter()));
        Assert.Equal(2, log.Lines.Count(l => l.Message == "stopped after 5 frames"));
    }
}
