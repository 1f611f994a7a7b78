/*
 * Plants damaged JSON, odd values or special files where PrefsStore keeps its preferences, then
 * checks what survives opening and saving. Each test works in its own TempFolder and checks the
 * values left in the store, the warnings held by a LogCapture, or what now stands beside the file
 * under a .corrupt- name. Several save and reopen afterwards, because recovering in memory is not
 * enough: the next start must find a readable file. The last test calls DataFile directly for the
 * rules on which paths may be read.
 */
using System.Diagnostics;
using Funfair.Engine.Storage;

namespace Funfair.Engine.Tests.Storage;

/// <summary>Preference files a player's disk can really hold: damaged, strange, or not files at all.</summary>
public class BadPrefsFileTests
{
    /// <summary>A named pipe, the file type that blocks whoever opens it.</summary>
    static void MakeFifo(string path)
    {
        // Runs the mkfifo command, so these tests need a Unix-like system. The exit code is
        // checked because a failed command would leave no file at all, and the test would then
        // exercise the wrong case.
        using var p = Process.Start("mkfifo", [path]);
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
    }

    /// <summary>
    /// Lists entries rather than files, so that a folder, pipe or link moved aside is counted as
    /// well. The wildcard stands for the rest of the name, which the store chooses.
    /// </summary>
    static string[] Aside(TempFolder dir) => Directory.GetFileSystemEntries(dir.Path, PrefsStore.FileName + ".corrupt-*");

    /// <summary>
    /// The rows fail at different depths. FF FE cannot begin UTF-8 text; EF BB BF is the UTF-8 mark
    /// and is accepted, so there the unclosed brace is at fault; the last is valid JSON whose root
    /// is an array, not an object.
    /// </summary>
    public static TheoryData<string, byte[]> UnusableFiles => new()
    {
        { "UTF-16 byte-order mark", [0xFF, 0xFE, (byte)'{', 0, (byte)'}', 0] },
        { "cut short after a mark", [0xEF, 0xBB, 0xBF, (byte)'{'] },
        { "a list at the top", "[{\"Save_level_Game\": 3}]"u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(UnusableFiles))]
    public void EveryWayAFileFailsToParseSetsItAsideWithOneWarning(string what, byte[] bytes)
    {
        using var dir = new TempFolder();
        File.WriteAllBytes(dir.File(PrefsStore.FileName), bytes);
        using var log = new LogCapture();

        var store = PrefsStore.Open(dir.Path);

        Assert.True(store.Count == 0, what);
        Assert.Single(log.Warnings);
        // Exactly one copy, equal byte for byte, so nothing of the player's file is lost even
        // though none of it could be used.
        Assert.Equal(bytes, File.ReadAllBytes(Assert.Single(Aside(dir))));
        store.SetInt("level", 2);
        Assert.True(store.Save());
        Assert.Equal(2, PrefsStore.Open(dir.Path).GetInt("level"));
    }

    /// <summary>
    /// Each row is a label, one key and value as raw bytes, and text the warning must contain.
    /// Bytes are needed because 0xFF and 0xC0 never occur in UTF-8, so encoding a string could not
    /// produce them.
    /// </summary>
    public static TheoryData<string, byte[], string> OneValueThatIsNotText => new()
    {
        { "lone surrogate escape", "\"Options_Bindings\": \"\\ud800\""u8.ToArray(), "\"Options_Bindings\" (not valid text)" },
        { "bytes that are not UTF-8", [.. "\"SAVE_Name_Languages\": \""u8, 0xFF, 0xC0, (byte)'"'], "\"SAVE_Name_Languages\" (not valid text)" },
        { "lone surrogate in a key", "\"\\udc00\": 1"u8.ToArray(), "its key is not valid text" },
        // The key's escape sequence is logged as text, never sent to the terminal.
        { "control characters in a key", "\"\\u001b[31mred\\r\\n\": true"u8.ToArray(), "\"\\x1B[31mred\\r\\n\" (not an int, float or string)" },
    };

    /// <summary>A single such value once set the whole file aside, and the next start lost the level reached.</summary>
    [Theory]
    [MemberData(nameof(OneValueThatIsNotText))]
    public void OneValueThatIsNotValidTextCostsOnlyItsOwnKey(string what, byte[] bad, string named)
    {
        using var dir = new TempFolder();
        // The bad pair sits between good ones on purpose: a reader that gave up on reaching it
        // would keep one value, not three.
        byte[] bytes = [.. "{\"Save_level_Game\": 3, "u8, .. bad, .. ", \"Save_Sensitivity\": 0.25, \"SAVE_INTRO\": 1}"u8];
        File.WriteAllBytes(dir.File(PrefsStore.FileName), bytes);
        using var log = new LogCapture();

        var store = PrefsStore.Open(dir.Path);

        Assert.True(store.Count == 3, what);
        Assert.Equal(3, store.GetInt("Save_level_Game"));
        Assert.Equal(0.25f, store.GetFloat("Save_Sensitivity"));
        Assert.Equal(1, store.GetInt("SAVE_INTRO"));
        Assert.Contains(named, Assert.Single(log.Warnings));
        Assert.Equal(bytes, File.ReadAllBytes(Assert.Single(Aside(dir))));
        // The next start reads a clean file: no second warning, no second copy, nothing more lost.
        store.SetInt("Save_level_Game", 4);
        Assert.True(store.Save());
        var again = PrefsStore.Open(dir.Path);
        Assert.Equal(4, again.GetInt("Save_level_Game"));
        Assert.Equal(3, again.Count);
        // The capture has been running since before the first open, so a single warning here means
        // the save and the second open added none.
        Assert.Single(log.Warnings);
        Assert.Single(Aside(dir));
    }

    [Fact]
    public void AByteOrderMarkIsAcceptedAndEveryValueKept()
    {
        using var dir = new TempFolder();
        // The mark is followed by letters outside ASCII, so the test also shows that skipping it
        // leaves the decoding of the rest intact.
        File.WriteAllBytes(dir.File(PrefsStore.FileName), [0xEF, 0xBB, 0xBF, .. "{\"Save_level_Game\": 3, \"lang\": \"Tiếng Việt\"}"u8]);
        using var log = new LogCapture();

        var store = PrefsStore.Open(dir.Path);

        Assert.Equal(3, store.GetInt("Save_level_Game"));
        Assert.Equal("Tiếng Việt", store.GetString("lang"));
        Assert.Empty(log.Warnings);
        Assert.Empty(Aside(dir));
    }

    public static TheoryData<string> NotRegularFiles => new() { "fifo", "link to the zero device", "folder" };

    /// <summary>Each of these once hung the start (a FIFO) or read until memory ran out (a link to /dev/zero).</summary>
    [Theory]
    [MemberData(nameof(NotRegularFiles))]
    public void SomethingOtherThanAFileIsMovedAsideNotReadAndNotWrittenOver(string kind)
    {
        using var dir = new TempFolder();
        string path = dir.File(PrefsStore.FileName);
        // The folder takes the default branch, so a label added to NotRegularFiles without its own
        // case here would test a folder again.
        switch (kind)
        {
            case "fifo": MakeFifo(path); break;
            case "link to the zero device": File.CreateSymbolicLink(path, "/dev/zero"); break;
            default: Directory.CreateDirectory(path); break;
        }
        using var log = new LogCapture();

        var store = PrefsStore.Open(dir.Path);

        Assert.Equal(0, store.Count);
        Assert.Contains("kept as", Assert.Single(log.Warnings));
        Assert.Single(Aside(dir));
        // Saving works only if the odd object has really left the path; reopening then reads an
        // ordinary file.
        store.SetInt("level", 1);
        Assert.True(store.Save());
        Assert.Equal(1, PrefsStore.Open(dir.Path).GetInt("level"));
    }

    [Fact]
    public void ASaveNeverRenamesOverSomethingThatIsNotARegularFile()
    {
        using var dir = new TempFolder();
        var store = PrefsStore.Open(dir.Path);
        // The pipe appears after Open has looked at an empty folder, so Open had no chance to move
        // it aside and Save has to notice it by itself.
        MakeFifo(dir.File(PrefsStore.FileName));
        store.SetInt("level", 1);
        using var log = new LogCapture();

        Assert.False(store.Save());

        Assert.Contains("not a regular file", Assert.Single(log.Warnings));
        Assert.False(File.Exists(dir.File(PrefsStore.FileName + ".tmp")));
        // The pipe must still be there: a refused save neither replaces nor removes it.
        Assert.True(DataFile.ExistsAndIsNotRegular(dir.File(PrefsStore.FileName)));
    }

    [Fact]
    public void AFileWithWrongTypedValuesIsCopiedAsideBeforeTheFirstRewrite()
    {
        using var dir = new TempFolder();
        // This is all valid JSON, but a boolean, a null, a list and an object are none of the
        // kinds the store keeps: int, float or string.
        const string original = "{\"Save_level_Game\": 3, \"flag\": true, \"none\": null, \"list\": [1], \"obj\": {\"a\": 1}}";
        File.WriteAllText(dir.File(PrefsStore.FileName), original);
        using var log = new LogCapture();

        var store = PrefsStore.Open(dir.Path);
        store.SetInt("Save_level_Game", 4);
        Assert.True(store.Save());

        string warning = Assert.Single(log.Warnings);
        foreach (var key in new[] { "flag", "none", "list", "obj" }) Assert.Contains($"\"{key}\"", warning);
        Assert.Equal(original, File.ReadAllText(Assert.Single(Aside(dir))));
        Assert.Equal(4, PrefsStore.Open(dir.Path).GetInt("Save_level_Game"));
    }

    [Fact]
    public void DataFilesRefuseWhatIsNotARegularFileOrIsTooLarge()
    {
        using var dir = new TempFolder();
        MakeFifo(dir.File("fifo"));
        File.CreateSymbolicLink(dir.File("zero"), "/dev/zero");
        File.WriteAllText(dir.File("real"), "{}");
        File.CreateSymbolicLink(dir.File("link"), dir.File("real"));
        // SetLength gives the file its size without writing the contents. One byte over the limit
        // is the smallest size that must be refused.
        using (var big = File.Create(dir.File("big"))) big.SetLength(DataFile.MaxBytes + 1);

        Assert.Contains("a FIFO", DataFile.Refusal(dir.File("fifo")));
        Assert.Contains("a device", DataFile.Refusal(dir.File("zero")));
        Assert.Contains("larger than 64 MB", DataFile.Refusal(dir.File("big")));
        Assert.Contains("folder", DataFile.Refusal(dir.Path));
        Assert.Null(DataFile.Refusal(dir.File("real")));
        // Reading follows a link and judges its target: this one leads to a regular file and is
        // read, while the one to /dev/zero is refused as a device.
        Assert.Equal("{}"u8.ToArray(), DataFile.ReadAllBytes(dir.File("link")));
        Assert.Throws<DataFileException>(() => DataFile.ReadAllBytes(dir.File("fifo")));
    }
}
