/*
 * Checks that DataFile.OpenWrite writes only to a regular file or a name not yet taken, whatever
 * the FileMode. One test plants links, pipes and folders at the path and expects a
 * DataFileException with nothing behind them touched. The other confirms that ordinary files still
 * get the usual meaning of each mode.
 */
using System.Diagnostics;
using Funfair.Engine.Storage;

namespace Funfair.Engine.Tests.Storage;

/// <summary>What the game finds under the name of a file it is about to write, planted there by someone else.</summary>
public class DataFileWriteTests
{
    /// <summary>
    /// Crosses five kinds with four modes, giving 20 cases, since each mode opens or creates
    /// differently and must not slip past the check.
    /// </summary>
    public static TheoryData<string, FileMode> PlantedNames()
    {
        var data = new TheoryData<string, FileMode>();
        foreach (var kind in new[] { "link to a file", "dangling link", "link to a folder", "fifo", "folder" })
            foreach (var mode in new[] { FileMode.Create, FileMode.CreateNew, FileMode.OpenOrCreate, FileMode.Append })
                data.Add(kind, mode);
        return data;
    }

    /// <summary>A link once had the log, the lock and the analytics written into whatever file it pointed to.</summary>
    [Theory]
    [MemberData(nameof(PlantedNames))]
    public void AnythingButARegularFileIsRefusedAndWhatALinkPointsToIsLeftAlone(string kind, FileMode mode)
    {
        using var dir = new TempFolder();
        string path = dir.File("funfair.log"), target = dir.File("someone-elses-file");
        File.WriteAllText(target, "not the game's\n");
        Directory.CreateDirectory(dir.File("someone-elses-folder"));
        switch (kind)
        {
            case "link to a file": File.CreateSymbolicLink(path, target); break;
            // The target does not exist, so an open that followed the link would create it; the
            // check for not-there-yet below would catch that.
            case "dangling link": File.CreateSymbolicLink(path, dir.File("not-there-yet")); break;
            case "link to a folder": File.CreateSymbolicLink(path, dir.File("someone-elses-folder")); break;
            case "fifo": MakeFifo(path); break;
            default: Directory.CreateDirectory(path); break;
        }

        // Dispose closes the stream should the open wrongly succeed, leaving the missing exception
        // as the only failure.
        var refused = Assert.Throws<DataFileException>(() => DataFile.OpenWrite(path, mode).Dispose());

        Assert.Contains(path, refused.Message);
        Assert.Contains(kind.Contains("link") ? "symbolic link" : kind == "fifo" ? "a FIFO" : "a folder", refused.Message);
        Assert.Equal("not the game's\n", File.ReadAllText(target));
        Assert.False(File.Exists(dir.File("not-there-yet")));
        Assert.Empty(Directory.GetFileSystemEntries(dir.File("someone-elses-folder")));
    }

    /// <summary>
    /// Writing "new" over "olderh": Create empties the file first, OpenOrCreate overwrites the
    /// first three bytes and leaves "erh", Append adds at the end.
    /// </summary>
    [Theory]
    [InlineData(FileMode.Create, "new")]
    [InlineData(FileMode.OpenOrCreate, "newerh")]
    [InlineData(FileMode.Append, "olderhnew")]
    public void ARegularFileOrNoFileIsWrittenAsTheModeSays(FileMode mode, string expected)
    {
        using var dir = new TempFolder();
        string path = dir.File("file");
        File.WriteAllText(path, "olderh");
        using (var s = DataFile.OpenWrite(path, mode)) s.Write("new"u8);
        Assert.Equal(expected, File.ReadAllText(path));

        using (var s = DataFile.OpenWrite(dir.File("fresh"), FileMode.CreateNew)) s.Write("made"u8);
        Assert.Equal("made", File.ReadAllText(dir.File("fresh")));
        Assert.ThrowsAny<IOException>(() => DataFile.OpenWrite(dir.File("fresh"), FileMode.CreateNew).Dispose());
    }

    static void MakeFifo(string path)
    {
        using var p = Process.Start("mkfifo", [path]);
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
    }
}
