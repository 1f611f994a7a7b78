using System.Diagnostics;

namespace Funfair.Game.Tests;

/// <summary>Named pipes: the kind of file that blocks whoever opens it, found where a data file should be.</summary>
public static class Fifo
{
    public static void Make(string path)
    {
        using var p = Process.Start("mkfifo", [path]);
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
    }
}
