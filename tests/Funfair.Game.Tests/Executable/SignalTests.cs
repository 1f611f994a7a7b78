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
        var stdout = game.StandardOutput.ReadToEndAsync();
        var stderr = game.StandardError.ReadToEndAsync();
        // The frames are running once the first automatic save has written the preferences.
        var running = System.Diagnostics.Stopwatch.StartNew();
        while (!File.Exists(folder.File(PrefsStore.FileName)) && !game.HasExited && running.Elapsed.TotalSeconds < 60) Thread.Sleep(20);
        if (game.HasExited) Assert.Fail($"the game ended before the signal: {await stderr}");

        GameProcess.Signal(game, signal);
        if (!game.WaitForExit(60_000))
        {
            game.Kill();
            Assert.Fail("the game did not end within a minute of the signal");
        }
        await stdout;
        string output = await stderr;

        Assert.True(game.ExitCode == 0, $"exit {game.ExitCode}: {output}");
        Assert.Matches(@"\[info\] stopped after [1-9][0-9]* frames", output);
        Assert.DoesNotContain("[error]", output);
        Assert.True(PrefsStore.Open(folder.Path).HasKey("SAVE_Name_Languages"), $"the preferences were not saved: {output}");
        Assert.False(File.Exists(folder.File(PrefsStore.FileName + ".tmp")));
    }
}
