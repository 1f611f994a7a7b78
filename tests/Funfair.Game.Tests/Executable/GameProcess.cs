using System.Diagnostics;

namespace Funfair.Game.Tests.Executable;

/// <summary>The game's own executable run as a process of its own, for what only a whole process shows: signals, exit codes.</summary>
public static class GameProcess
{
    /// <summary>
    /// The game as its own project built it, beside these tests in the same configuration: the copy among the
    /// tests' files would look for its native libraries where only the test runner's list of files says they are.
    /// </summary>
    public static string Executable
    {
        get
        {
            var bin = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
            string framework = bin.Name, configuration = bin.Parent!.Name;
            var root = bin;
            while (root != null && !File.Exists(Path.Combine(root.FullName, "Funfair.sln"))) root = root.Parent;
            Assert.True(root != null, $"no Funfair.sln above {bin.FullName}");
            string game = Path.Combine(root.FullName, "src", "Funfair", "bin", configuration, framework, "Funfair");
            Assert.True(File.Exists(game), $"the game is not built at {game}");
            return game;
        }
    }

    /// <summary>Starts the game with its output read; the caller waits for it.</summary>
    public static Process Start(IEnumerable<string> args)
    {
        // A test run started in the background by a shell without job control inherits Ctrl+C (and quit) as
        // ignored, and an ignored signal stays ignored across exec: the game would never hear the interrupt the
        // signal tests send. env puts the default handling back, as a player's terminal gives it.
        var start = new ProcessStartInfo("env") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add("--default-signal=INT,QUIT");
        start.ArgumentList.Add(Executable);
        foreach (var a in args) start.ArgumentList.Add(a);
        return Process.Start(start)!;
    }

    /// <summary>Sends <paramref name="signal"/> (a name such as HUP) to a process, as the terminal or a user would.</summary>
    public static void Signal(Process process, string signal)
    {
        using var kill = Process.Start("kill", ["-s", signal, process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
        Assert.Equal(0, kill.ExitCode);
    }
}
