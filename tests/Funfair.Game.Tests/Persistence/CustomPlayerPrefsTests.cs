/*
 * Checks the typed helpers that sit on the preferences store: bools kept as ints, doubles, dates,
 * objects as JSON, and deletion. Each test starts a headless host, writes a value, and reads it
 * back through the same helper or through Prefs, which shows the stored form. The deletion test
 * attaches a store on disk, so that a second store can confirm what was written.
 */
using System.Globalization;
using Funfair.Engine.Storage;
using Funfair.Engine;
using Funfair.Game.Persistence;

namespace Funfair.Game.Tests.Persistence;

public class CustomPlayerPrefsTests
{
    [Fact]
    public void BoolsAreOneOrZeroAndOnlyOneReadsTrue()
    {
        using var host = new HeadlessHost();
        // 2 is neither stored form of a bool; being non-zero is not enough to read as true.
        CustomPlayerPrefs.SetInt("b", 2, false);
        Assert.False(CustomPlayerPrefs.GetBool("b"));
        Assert.True(CustomPlayerPrefs.GetBool("absent", true));
        Assert.False(CustomPlayerPrefs.GetBool("absent"));
        CustomPlayerPrefs.SetBool("b", true, false);
        Assert.Equal(1, Prefs.GetInt("b"));
        Assert.True(CustomPlayerPrefs.GetBool("b"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("abc")]
    public void UnreadableDoublesReadAsTheDefault(string? stored)
    {
        using var host = new HeadlessHost();
        // The null case writes nothing, so a missing key is covered along with empty and
        // non-numeric text.
        if (stored != null) Prefs.SetString("d", stored);
        Assert.Equal(0.0, CustomPlayerPrefs.GetDouble("d"));
        Assert.Equal(7.5, CustomPlayerPrefs.GetDouble("d", 7.5));
    }

    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    public void DoublesAndDatesRoundTripExactly(string culture)
    {
        var before = CultureInfo.CurrentCulture;
        // German writes the decimal sign as a comma, so text formatted in one culture and parsed
        // in another would change the value. The finally block puts the old culture back.
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        try
        {
            using var host = new HeadlessHost();
            // The sum is 0.30000000000000004, which survives only if all 17 significant digits are
            // stored.
            double value = 0.1 + 0.2;
            CustomPlayerPrefs.SetDouble("d", value, false);
            Assert.Equal(value, CustomPlayerPrefs.GetDouble("d"));

            // 1234 ticks are 123.4 microseconds, so a date stored in whole milliseconds would not
            // come back equal.
            var when = new DateTime(2026, 12, 22, 20, 30, 15, DateTimeKind.Utc).AddTicks(1234);
            CustomPlayerPrefs.SetDateTime("t", when, false);
            var back = CustomPlayerPrefs.GetDateTime("t");
            Assert.Equal(when, back);
            // DateTime equality ignores Kind, so it needs its own check.
            Assert.Equal(DateTimeKind.Utc, back.Kind);
            Assert.Equal(DateTime.MinValue, CustomPlayerPrefs.GetDateTime("absent"));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void ADateThatIsNotANumberThrows()
    {
        using var host = new HeadlessHost();
        Prefs.SetString("t", "yesterday");
        // Unlike a double, a date that cannot be parsed has no fallback and throws.
        Assert.Throws<FormatException>(() => CustomPlayerPrefs.GetDateTime("t"));
    }

    public class Record
    {
        public int level;
        public string name = "";
        public List<int> counts = new();
    }

    [Fact]
    public void ObjectsRoundTripThroughJsonWithTheirFields()
    {
        using var host = new HeadlessHost();
        CustomPlayerPrefs.SetObjectValue("o", new Record { level = 3, name = "Map4", counts = { 1, 2 } }, false);
        var back = CustomPlayerPrefs.GetObjectValue<Record>("o")!;
        Assert.Equal(3, back.level);
        Assert.Equal("Map4", back.name);
        Assert.Equal(new[] { 1, 2 }, back.counts);

        CustomPlayerPrefs.SetObjectValue<Record>("o", null, false);
        // A null object is stored as an empty string, which reads back as null.
        Assert.Equal("", Prefs.GetString("o"));
        Assert.Null(CustomPlayerPrefs.GetObjectValue<Record>("o"));
    }

    [Fact]
    public void DeletingAKeySavesAtOnce()
    {
        using var folder = new TempFolder();
        using var host = new HeadlessHost();
        var store = PrefsStore.Open(folder.Path);
        // Adding the system puts this store behind the static helpers; the checks below depend on
        // it.
        host.Runtime.AddSystem(new PrefsSystem(store));
        CustomPlayerPrefs.SetInt("keep", 1, false);
        CustomPlayerPrefs.SetInt("gone", 2, false);
        CustomPlayerPrefs.DeleteKey("gone");
        Assert.False(store.IsDirty);
        // A second store reads what is on disk, so finding "keep" there shows the delete also
        // wrote out the earlier value.
        var reopened = PrefsStore.Open(folder.Path);
        Assert.Equal(1, reopened.GetInt("keep", 0));
        Assert.False(reopened.HasKey("gone"));
    }
}
