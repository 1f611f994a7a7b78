/*
 * Checks where DataFolder places the game's data and what happens when a folder is put to use.
 * Resolve is tested with given values and with the real environment variables; Use and Release are
 * tested as a pair, since the folder in use is shared state that must be let go again.
 */
using Funfair.Engine.Storage;

namespace Funfair.Engine.Tests.Storage;

public class DataFolderTests
{
    /// <summary>
    /// An explicit folder is taken as it is, while the others get "funfair" appended. Empty counts
    /// as unset, and a relative XDG path is passed over for the home folder.
    /// </summary>
    [Theory]
    [InlineData("/games/mine", "/xdg", "/home/ann", "/games/mine")]
    [InlineData(null, "/xdg", "/home/ann", "/xdg/funfair")]
    [InlineData(null, "", "/home/ann", "/home/ann/.local/share/funfair")]
    [InlineData(null, "relative/xdg", "/home/ann", "/home/ann/.local/share/funfair")]
    [InlineData("", null, "/home/ann", "/home/ann/.local/share/funfair")]
    public void ResolvesTheExplicitFolderThenXdgThenHome(string? explicitFolder, string? xdg, string home, string expected) =>
        Assert.Equal(expected, DataFolder.Resolve(explicitFolder, xdg, home));

    [Fact]
    public void AHomeThatDoesNotExistYetStillGetsTheDataFolder()
    {
        using var dir = new TempFolder();
        string home = Path.Combine(dir.Path, "new-user");
        // The environment belongs to the whole process, so the old values are put back in the
        // finally block.
        string? oldHome = Environment.GetEnvironmentVariable("HOME"), oldXdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        try
        {
            Environment.SetEnvironmentVariable("HOME", home);
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", null);
            Assert.Equal(Path.Combine(home, ".local", "share", "funfair"), DataFolder.Resolve(null));
        }
        finally
        {
            Environment.SetEnvironmentVariable("HOME", oldHome);
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", oldXdg);
        }
    }

    [Fact]
    public void UseCreatesTheFolderAndStartsTheLogFileInIt()
    {
        using var dir = new TempFolder();
        // Neither level exists yet, so Use has to create both.
        string folder = Path.Combine(dir.Path, "a", "b");
        using var log = new LogCapture();
        try
        {
            Assert.Equal(folder, DataFolder.Use(folder));
            Log.Info("hello from the test");
        }
        finally { DataFolder.Release(); }
        Assert.Null(DataFolder.Path);
        Assert.Contains("hello from the test", File.ReadAllText(Path.Combine(folder, "funfair.log")));
    }
}
