using System.Diagnostics;

namespace Funfair.Game.Tests.Executable;

/// <summary>
/// Runs the game's own executable on a data folder whose disk is full before the start: a 64 KB memory disk,
/// filled, mounted in a mount namespace of the run's own (so neither root nor a mount left behind is needed where
/// the machine lets users have namespaces). A full disk cannot be faked with a link to the full device any more,
/// since the game refuses to write through links.
/// </summary>
public static class FullDisk
{
    public sealed record Outcome(int ExitCode, string Output);

    public static Outcome RunGame(params string[] args)
    {
        using var folder = new TempFolder();
        string game = GameProcess.Executable;
        var start = new ProcessStartInfo("unshare")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var a in new[] { "--mount", "--map-root-user", "sh", "-c",
            "mount -t tmpfs -o size=64k tmpfs \"$1\" || exit 97; dd if=/dev/zero of=\"$1/filler\" bs=4k 2>/dev/null; d=$1; shift; exec \"$@\" --data-dir \"$d\"",
            "sh", folder.Path, game })
            start.ArgumentList.Add(a);
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        var stderr = process.StandardError.ReadToEndAsync();
        string stdout = process.StandardOutput.ReadToEnd();
        Assert.True(process.WaitForExit(120_000), "the game did not end within two minutes");
        string output = stdout + stderr.Result;
        Assert.True(process.ExitCode != 97, $"this machine cannot mount a memory disk in a namespace of its own: {output}");
        return new Outcome(process.ExitCode, output);
    }
}
