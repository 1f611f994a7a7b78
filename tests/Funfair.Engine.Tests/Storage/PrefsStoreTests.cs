/*
 * Checks what PrefsStore keeps in memory and what survives a trip through its file. Most tests
 * change a store, save it, and open a second one on the same folder, so the values they compare
 * come from the disk and not from the first store. Others write the file by hand to show how
 * content that is damaged, unfinished or of an unknown kind is treated. Each test with a file has
 * a TempFolder of its own.
 */
using Funfair.Engine.Storage;

namespace Funfair.Engine.Tests.Storage;

public class PrefsStoreTests
{
    [Fact]
    public void EveryKindComesBackAsTheKindAndValueItWas()
    {
        using var dir = new TempFolder();
        var store = PrefsStore.Open(dir.Path);
        store.SetInt("level", 3);
        store.SetInt("min", int.MinValue);
        store.SetFloat("whole", 3f);
        store.SetFloat("tenth", 0.1f);
        store.SetFloat("negZero", -0f);
        store.SetFloat("huge", float.MaxValue);
        // JSON has no number for NaN or infinity, so the store needs another form for them that
        // still reads back as a float.
        store.SetFloat("nan", float.NaN);
        store.SetFloat("inf", float.NegativeInfinity);
        store.SetString("empty", "");
        store.SetString("name", "Tiếng Việt \"quoted\"\nРусский");
        Assert.True(store.Save());

        var back = PrefsStore.Open(dir.Path);
        Assert.Equal(10, back.Count);
        Assert.Equal(3, back.GetInt("level"));
        Assert.Equal(int.MinValue, back.GetInt("min"));
        Assert.Equal(3f, back.GetFloat("whole"));
        Assert.Equal(-1, back.GetInt("whole", -1)); // a whole float stays a float
        Assert.Equal(0.1f, back.GetFloat("tenth"));
        // Negative zero equals zero, so the sign is tested by itself. The default of 1 is positive
        // and would fail here if the key were missing.
        Assert.True(float.IsNegative(back.GetFloat("negZero", 1f)));
        Assert.Equal(float.MaxValue, back.GetFloat("huge"));
        Assert.True(float.IsNaN(back.GetFloat("nan")));
        Assert.Equal(float.NegativeInfinity, back.GetFloat("inf"));
        Assert.True(back.HasKey("empty"));
        // The default differs from the stored text, so an empty string can't be mistaken for an
        // absent key.
        Assert.Equal("", back.GetString("empty", "default"));
        Assert.Equal("Tiếng Việt \"quoted\"\nРусский", back.GetString("name"));
        // The ".0" in the file is what tells a whole float from an int when it is read back.
        Assert.Contains("\"whole\": 3.0", File.ReadAllText(dir.File(PrefsStore.FileName)));
    }

    [Fact]
    public void ReadsOfAbsentOrOtherKindKeysGiveTheDefault()
    {
        // Made without a folder, so this store lives in memory only.
        var store = new PrefsStore();
        store.SetString("s", "x");
        store.SetInt("i", 1);
        // The key exists but holds a string, so the default is returned; nothing is converted. The
        // next line shows that even an int is not widened to a float.
        Assert.Equal(7, store.GetInt("s", 7));
        Assert.Equal(2.5f, store.GetFloat("i", 2.5f));
        Assert.Equal("d", store.GetString("missing", "d"));
        Assert.Equal(0, store.GetInt("missing"));

        store.DeleteKey("s");
        Assert.False(store.HasKey("s"));
        Assert.True(store.HasKey("i"));
        store.DeleteAll();
        Assert.Equal(0, store.Count);
    }

    [Fact]
    public void DeletionsReachTheDisk()
    {
        using var dir = new TempFolder();
        var store = PrefsStore.Open(dir.Path);
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        // Saved once with both keys, so that the deletion has something on the disk to remove.
        store.Save();
        store.DeleteKey("a");
        store.Save();
        Assert.Equal(["b"], PrefsStore.Open(dir.Path).Keys);
        store.DeleteAll();
        store.Save();
        Assert.Equal(0, PrefsStore.Open(dir.Path).Count);
    }

    /// <summary>
    /// Even an empty file counts as damaged, as does valid JSON whose root is an array, since keys
    /// need an object.
    /// </summary>
    [Theory]
    [InlineData("{\"level\": 9")]          // cut short
    [InlineData("garbage")]
    [InlineData("")]
    [InlineData("[1, 2, 3]")]              // JSON, but not an object
    public void AFileThatDoesNotParseIsSetAsideAndTheStoreStartsEmpty(string content)
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File(PrefsStore.FileName), content);
        using var log = new LogCapture();

        var store = PrefsStore.Open(dir.Path);

        Assert.Equal(0, store.Count);
        Assert.Single(log.Warnings);
        // Moved, not copied: the normal name is free for the next save.
        Assert.False(File.Exists(dir.File(PrefsStore.FileName)));
        var aside = Assert.Single(Directory.GetFiles(dir.Path, PrefsStore.FileName + ".corrupt-*"));
        Assert.Equal(content, File.ReadAllText(aside));

        store.SetInt("level", 1);
        store.Save();
        Assert.Equal(1, PrefsStore.Open(dir.Path).GetInt("level"));
    }

    [Fact]
    public void AStrayTemporaryFileFromACutShortSaveLosesNothingAlreadySaved()
    {
        using var dir = new TempFolder();
        var store = PrefsStore.Open(dir.Path);
        store.SetInt("level", 2);
        store.SetString("lang", "English");
        store.Save();
        // The process died after writing part of the next save but before its rename.
        File.WriteAllText(dir.File(PrefsStore.FileName + ".tmp"), "{\"level\": 3, \"la");

        using var log = new LogCapture();
        var back = PrefsStore.Open(dir.Path);

        Assert.Equal(2, back.GetInt("level"));
        Assert.Equal("English", back.GetString("lang"));
        Assert.Empty(log.Warnings);
        // Opening also clears the stray temporary file away, so just the real one is left in the
        // folder.
        Assert.Equal([dir.File(PrefsStore.FileName)], Directory.GetFiles(dir.Path));
    }

    [Fact]
    public void ValuesOfUnknownKindsAreDroppedOneByOneNotTheWholeFile()
    {
        using var dir = new TempFolder();
        // 4294967296 is 2 to the power 32, too large for an int but exact as a float, so it is
        // kept as one. The boolean has no matching kind and is dropped with a warning that names
        // its key.
        File.WriteAllText(dir.File(PrefsStore.FileName), "{\"ok\": 5, \"flag\": true, \"big\": 4294967296}");
        using var log = new LogCapture();

        var store = PrefsStore.Open(dir.Path);

        Assert.Equal(5, store.GetInt("ok"));
        Assert.False(store.HasKey("flag"));
        Assert.Equal(4294967296f, store.GetFloat("big"));
        Assert.Contains(log.Warnings, w => w.Contains("flag"));
    }
}
