using Funfair.Engine;
using Funfair.Engine.Storage;

namespace Funfair.Game.Tests.Executable;

/// <summary>The data folder when the machine misbehaves: a full disk under the log, a second copy of the game.</summary>
public class DataFolderFaultTests
{
    [Fact]
    public void AFullDiskUnderTheLogNeitherThrowsNorStopsTheGame()
    {
        using var dir = new TempFolder();
        // Every write to the full device fails as a full disk does.
        File.CreateSymbolicLink(dir.File("funfair.log"), "/dev/full");
        using var log = new LogCapture();
        var stderr = new StringWriter();
        var oldError = Console.Error;
        Console.SetError(stderr);
        try
        {
            Assert.Equal(0, Program.Run(["--headless", "--frames", "20", "--data-dir", dir.Path], new StringWriter(), stderr));
        }
        finally { Console.SetError(oldError); }

        Assert.Contains(log.Lines, l => l.Message == "stopped after 20 frames");
        Assert.Single(stderr.ToString().Split('\n'), l => l.Contains($"log file {dir.File("funfair.log")} cannot be written"));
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
