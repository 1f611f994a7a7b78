using Funfair.Engine.Storage;

namespace Funfair.Game.Tests.Executable;

/// <summary>The ways a player's system asks the game to end: each ends the run normally, with the exit save.</summary>
public class SignalTests
{
    /// <summary>The terminal closing (HUP) once killed the game without its exit save and left a temporary file.</summary>
    [Theory]
    [InlineData("HUP")]
    [InlineData("TERM")]
    [InlineData("INT")]
    public async Task ASignalToEndSavesThePreferencesAndExitsNormally(string signal)
    {
        using var folder = new TempFolder();
        using var game = GameProcess.Start(["--headless", "--frames", "100000000", "--data-dir", folder.Path]);
        var output = new System.Text.StringBuilder();
        var stdout = game.StandardOutput.ReadToEndAsync();
        string? line;
        while ((line = game.StandardError.ReadLine()) != null)
        {
            output.AppendLine(line);
            if (line.Contains("[social] app activated")) break;
        }
        Assert.True(line != null, $"the game ended before it ran: {output}");
        // That line comes before the first frame; the next is written inside it (the first frame is the one that
        // gives the preferences something to save), so a signal sent after it meets a game that has run.
        output.AppendLine(game.StandardError.ReadLine());

        GameProcess.Signal(game, signal);
        output.Append(game.StandardError.ReadToEnd());
        Assert.True(game.WaitForExit(60_000), "the game did not end within a minute of the signal");
        await stdout;

        Assert.True(game.ExitCode == 0, $"exit {game.ExitCode}: {output}");
        Assert.Contains("[info] stopped after ", output.ToString());
        Assert.DoesNotContain("[error]", output.ToString());
        Assert.True(PrefsStore.Open(folder.Path).HasKey("SAVE_Name_Languages"), $"the preferences were not saved: {output}");
        Assert.False(File.Exists(folder.File(PrefsStore.FileName + ".tmp")));
    }
}
