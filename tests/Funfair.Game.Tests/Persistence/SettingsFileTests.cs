/*
 * Exercises SaveSystem, which writes one record to a binary file and reads it back by type. A load
 * that cannot give the wanted record returns null and does not throw, whether the file is missing,
 * damaged, cut short, a pipe or written for another type. Damaged files are also moved aside under
 * a "corrupt" name. The last test goes through GameManager, which finds the file by way of the
 * static DataFolder.
 */
using Funfair.Engine;
using Funfair.Game.Flow;
using Funfair.Game.Persistence;

namespace Funfair.Game.Tests.Persistence;

public class SettingsFileTests
{
    /// <summary>
    /// Has no field in common with Tuned, and is used to ask for the wrong type from a file that is
    /// otherwise good.
    /// </summary>
    public sealed class Other
    {
        public int value = 5;
    }

    /// <summary>
    /// One field each of int, float, string and bool, so a round trip covers four kinds of value.
    /// </summary>
    public sealed class Tuned
    {
        public int level;
        public float volume;
        public string? name;
        public bool muted;
    }


    [Fact]
    public void AMissingFileLogsWhereItLookedAndGivesNothing()
    {
        using var folder = new TempFolder();
        var path = folder.File("Settings.fun");
        var errors = new List<string>();
        void Sink(LogLevel level, string message) { if (level == LogLevel.Error) errors.Add(message); }
        Log.Written += Sink;
        try
        {
            Assert.Null(SaveSystem.LoadData<SaveSettings>(path));
        }
        finally
        {
            // Log.Written is static, so a sink left attached would go on receiving lines from
            // later tests.
            Log.Written -= Sink;
        }
        Assert.Contains("Save file not found in" + path, errors);
    }

    [Fact]
    public void RecordsRoundTripAndAnotherTypeGivesNothing()
    {
        using var folder = new TempFolder();
        var path = folder.File("tuned.fun");
        // The name has letters outside ASCII, so a lossy text encoding would show up.
        SaveSystem.SaveData(new Tuned { level = 3, volume = 0.25f, name = "Đêm", muted = true }, path);
        var back = SaveSystem.LoadData<Tuned>(path)!;
        Assert.Equal((3, 0.25f, "Đêm", true), (back.level, back.volume, back.name, back.muted));
        Assert.Null(SaveSystem.LoadData<Other>(path));
        // A finished save leaves no temporary file next to the target.
        Assert.False(File.Exists(path + ".tmp"));
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8, 9 })]
    [InlineData(new byte[] { (byte)'F', (byte)'F', (byte)'S', (byte)'V', 1, 200 })]
    public void GarbageOrTruncatedFilesGiveNothingWithoutThrowing(byte[] bytes)
    {
        using var folder = new TempFolder();
        var path = folder.File("Settings.fun");
        File.WriteAllBytes(path, bytes);
        Assert.Null(SaveSystem.LoadData<SaveSettings>(path));
    }

    /// <summary>Damaged files give no record and one warning, and are kept aside so the next save cannot destroy them.</summary>
    [Theory]
    [InlineData("overlong length prefix", new byte[] { (byte)'F', (byte)'F', (byte)'S', (byte)'V', 1, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF })]
    [InlineData("length past the end", new byte[] { (byte)'F', (byte)'F', (byte)'S', (byte)'V', 1, 0xFF, 0xFF, 0xFF, 0x7F })]
    [InlineData("not a save", new byte[] { 1, 2, 3, 4, 5, 6, 7, 8, 9 })]
    [InlineData("empty", new byte[0])]
    public void ADamagedSettingsFileIsKeptAsideWithOneWarning(string what, byte[] bytes)
    {
        using var folder = new TempFolder();
        var path = folder.File("Settings.fun");
        File.WriteAllBytes(path, bytes);
        var lines = new List<(LogLevel Level, string Message)>();
        void Sink(LogLevel level, string message) => lines.Add((level, message));
        Log.Written += Sink;
        try
        {
            Assert.Null(SaveSystem.LoadData<SaveSettings>(path));
        }
        finally
        {
            Log.Written -= Sink;
        }
        // Counts lines of every level, so an error next to the warning fails too. The case's label
        // is the failure message.
        Assert.True(lines.Count == 1 && lines[0].Level == LogLevel.Warning, what);
        Assert.False(File.Exists(path));
        // The damaged file has left its own path, and exactly one renamed file holds the same
        // bytes.
        Assert.Equal(bytes, File.ReadAllBytes(Assert.Single(Directory.GetFiles(folder.Path, "Settings.fun.corrupt-*"))));
    }

    [Fact]
    public void ASettingsFileThatIsAFifoIsNeitherReadNorRenamedOver()
    {
        using var folder = new TempFolder();
        var path = folder.File("Settings.fun");
        // Opening a pipe for reading waits for a writer, so a load that opened it would hang here.
        Fifo.Make(path);

        Assert.Null(SaveSystem.LoadData<SaveSettings>(folder.File("Settings.fun")));
        Assert.Single(Directory.GetFiles(folder.Path, "Settings.fun.corrupt-*"));
        // The load moved the first pipe aside, so the path is free for a second one to test
        // saving.
        Fifo.Make(path);
        SaveSystem.SaveData(new SaveSettings(), path);
        // The save must leave the pipe in place; a rename over it would have put a regular file
        // here.
        Assert.True(Funfair.Engine.Storage.DataFile.ExistsAndIsNotRegular(path));
        Assert.False(File.Exists(path + ".tmp"));
    }

    [Fact]
    public void ATruncatedRealSaveGivesNothing()
    {
        using var folder = new TempFolder();
        var path = folder.File("tuned.fun");
        SaveSystem.SaveData(new Tuned { level = 9, name = "long enough to cut" }, path);
        var bytes = File.ReadAllBytes(path);
        // Dropping the last six bytes leaves a file that begins as a real save and ends too early.
        File.WriteAllBytes(path, bytes[..^6]);
        Assert.Null(SaveSystem.LoadData<Tuned>(path));
    }

    [Fact]
    public void TheGameManagerWritesAndReadsTheSettingsFileInTheDataFolder()
    {
        using var folder = new TempFolder();
        using var host = new HeadlessHost();
        // Must come before the manager is used, so that PathSave.Settings points into the
        // temporary folder. It is static state, hence the release in the finally block.
        Funfair.Engine.Storage.DataFolder.Use(folder.Path);
        try
        {
            var manager = new GameObject("manager").AddComponent<GameManager>();
            manager.SaveSettings();
            Assert.True(File.Exists(folder.File("Settings.fun")));
            Assert.NotNull(SaveSystem.LoadData<SaveSettings>(PathSave.Settings));
            // Nothing is asserted after this; the load passes by not throwing.
            manager.LoadSettings();
        }
        finally
        {
            Funfair.Engine.Storage.DataFolder.Release();
        }
    }
}
