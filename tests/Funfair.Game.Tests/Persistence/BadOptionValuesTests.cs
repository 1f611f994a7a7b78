using Funfair.Engine;
using Funfair.Engine.Input;
using Funfair.Engine.Storage;
using Funfair.Game.Options;

namespace Funfair.Game.Tests.Persistence;

/// <summary>Options stored wrong (out of range, of the wrong type, naming no key) fall back with one line each.</summary>
public class BadOptionValuesTests
{
    /// <summary>The lines logged about one key while it lives.</summary>
    sealed class Lines : List<(LogLevel Level, string Message)>, IDisposable
    {
        readonly string key;
        public Lines(string key) { this.key = key; Log.Written += Sink; }
        /// <summary>
        /// Takes lines of any level that name the key or speak of a key binding; other lines are
        /// dropped, so that unrelated warnings do not upset the counts.
        /// </summary>
        void Sink(LogLevel level, string message) { if (message.Contains(key) || message.Contains("key binding")) Add((level, message)); }
        public void Dispose() => Log.Written -= Sink;
    }

    /// <summary>
    /// The file must be written before the fixture is made, because its constructor opens the
    /// store. The value goes in as raw JSON, so a caller can store a number, an object or, with its
    /// own quotes, a string. The caller keeps ownership of the folder; the fixture deletes only one
    /// it made itself.
    /// </summary>
    static GameFixture StartWith(TempFolder folder, string key, string json)
    {
        File.WriteAllText(folder.File(PrefsStore.FileName), $"{{\"{key}\": {json}}}");
        var game = new GameFixture(folder: folder.Path);
        game.WaitForHome();
        return game;
    }

    /// <summary>
    /// A value out of range is not moved to the nearest allowed one but replaced by the default: a
    /// volume of -0.5 reads as 1, and a frame rate cap of 45 as 60.
    /// </summary>
    [Theory]
    [InlineData(GameOptions.FieldOfViewKey, "{\"float\": \"NaN\"}", "62")]
    [InlineData(GameOptions.FieldOfViewKey, "130.0", "62")]
    [InlineData(GameOptions.FieldOfViewKey, "\"wide\"", "62")]
    [InlineData(GameOptions.MusicVolumeKey, "-0.5", "1")]
    [InlineData(GameOptions.BrightnessKey, "9.0", "1")]
    [InlineData(GameOptions.CaptionsKey, "7", "False")]
    [InlineData(GameOptions.VSyncKey, "2.5", "True")]
    [InlineData(GameOptions.FrameRateCapKey, "45", "60")]
    [InlineData(GameOptions.WindowSizeKey, "99", "0")]
    public void A_bad_value_reads_as_its_default_with_one_warning(string key, string json, string expected)
    {
        using var folder = new TempFolder();
        using var lines = new Lines(key);
        using (var game = StartWith(folder, key, json))
        {
            // Numbers are formatted with the invariant culture so the text does not vary with the
            // machine's. Any key without an arm of its own reads WindowSize, so a row for a new
            // option needs a new arm.
            string Read() => key switch
            {
                GameOptions.FieldOfViewKey => GameOptions.FieldOfView.ToString(System.Globalization.CultureInfo.InvariantCulture),
                GameOptions.MusicVolumeKey => GameOptions.MusicVolume.ToString(System.Globalization.CultureInfo.InvariantCulture),
                GameOptions.BrightnessKey => GameOptions.Brightness.ToString(System.Globalization.CultureInfo.InvariantCulture),
                GameOptions.CaptionsKey => GameOptions.Captions.ToString(),
                GameOptions.VSyncKey => GameOptions.VSync.ToString(),
                GameOptions.FrameRateCapKey => GameOptions.FrameRateCap.ToString(System.Globalization.CultureInfo.InvariantCulture),
                _ => GameOptions.WindowSize.ToString(System.Globalization.CultureInfo.InvariantCulture),
            };
            Assert.Equal(expected, Read());
            // The second read must give the same default without logging again, since one warning
            // is expected for both.
            Assert.Equal(expected, Read());
            Assert.Single(lines, l => l.Level == LogLevel.Warning);
        }
    }

    [Theory]
    [InlineData("Jump=Spacebar,None,PadA", BoundAction.Jump, "Space", null)]            // a key name that is no key
    [InlineData("Jump=None,None,None", BoundAction.Jump, "Space", "Jump gets Space and PadA")] // an action left unbound
    [InlineData("Teleport=T,None,None;Jump=J,None,PadA", BoundAction.Jump, "J", null)]  // an action that is none
    [InlineData("Jump=PadA,None,PadA", BoundAction.Jump, "Space", null)]                // a pad button in the key slot
    [InlineData("Drop=Space,None,PadB", BoundAction.Drop, "Q", "Drop gets Q")]          // Space is Jump's already
    [InlineData("Jump=J,None,PadA;Use=R,MouseSide,PadX", BoundAction.Jump, "J", null)]
    // Jump takes Drop's key and pad button: Drop gets the two Jump gave up (it once got nothing, and was told it
    // had its default back).
    [InlineData("Jump=Q,None,PadB", BoundAction.Drop, "Space", "Drop gets Space and PadA")]
    // Back doubles both of Forward's new keys: it gets one Forward gave up (its main slot was once left empty).
    [InlineData("Forward=S,Down,None;Back=S,Down,None", BoundAction.Back, "W", "Back gets W")]
    [InlineData("Drop=None,None,PadA", BoundAction.Drop, "Q", "Drop gets Q and PadB")]
    public void A_bad_binding_is_repaired_so_every_action_has_a_key_and_a_pad_button(string stored, BoundAction action, string expectedMain, string? told)
    {
        using var folder = new TempFolder();
        using var lines = new Lines(KeyMap.Key);
        using (var game = StartWith(folder, KeyMap.Key, $"\"{stored}\""))
        {
            Assert.Equal(expectedMain, KeyMap.Get(action, KeyMap.MainSlot).ToString());
            string warning = Assert.Single(lines, l => l.Level == LogLevel.Warning).Message;
            if (told != null) Assert.EndsWith(told, warning);
            AssertEveryActionCanBePressed();
        }
    }

    /// <summary>
    /// Each action has a main key (or mouse button), and a pad button wherever it has one as shipped (the sticks walk and
    /// steer), and no two actions of one context share a trigger.
    /// </summary>
    static void AssertEveryActionCanBePressed()
    {
        var walking = new[] { BoundAction.Forward, BoundAction.Back, BoundAction.Left, BoundAction.Right, BoundAction.Jump,
            BoundAction.Use, BoundAction.Drop, BoundAction.Spray, BoundAction.SwitchToy, BoundAction.Pause };
        var driving = new[] { BoundAction.Gas, BoundAction.Brake, BoundAction.SteerLeft, BoundAction.SteerRight, BoundAction.Pause };
        foreach (var a in KeyMap.All)
        {
            var t = KeyMap.Triggers(a);
            Assert.True(!t[KeyMap.MainSlot].IsNone, $"{a} has no main key");
            if (KeyMap.CanRebind(a, KeyMap.PadSlot)) Assert.True(t[KeyMap.PadSlot].IsPad, $"{a} has no pad button");
        }
        foreach (var group in new[] { walking, driving })
        {
            var used = group.SelectMany(KeyMap.Triggers).Where(t => !t.IsNone).ToList();
            Assert.Equal(used.Count, used.Distinct().Count());
        }
    }

    /// <summary>
    /// A list of a hundred thousand bad entries once logged a hundred thousand warnings at every start and was
    /// never rewritten: it is told once with its count, and the repaired list is what the next start reads.
    /// </summary>
    [Theory]
    [InlineData("Teleport{0}=T,None,None", "100000 entries that name no action")]
    [InlineData("Jump=Key{0},None,PadA", "100000 names that are no key of their slot")]
    public void A_flood_of_bad_entries_is_one_warning_with_its_count_and_is_written_back_repaired(string entry, string told)
    {
        using var folder = new TempFolder();
        string flood = string.Join(";", Enumerable.Range(0, 100_000).Select(i => string.Format(System.Globalization.CultureInfo.InvariantCulture, entry, i)));
        using var lines = new Lines(KeyMap.Key);
        using (var game = StartWith(folder, KeyMap.Key, $"\"{flood};Drop=G,None,PadB\""))
        {
            Assert.Contains(told, Assert.Single(lines, l => l.Level == LogLevel.Warning).Message);
            Assert.Equal("G", KeyMap.Get(BoundAction.Drop, KeyMap.MainSlot).ToString());
            AssertEveryActionCanBePressed();
        }
        lines.Clear();
        var saved = PrefsStore.Open(folder.Path).GetString(KeyMap.Key);
        Assert.True(saved.Length < 1000, $"{saved.Length} characters saved");
        Assert.Contains("Drop=G,None,PadB", saved);

        using (var again = new GameFixture(folder: folder.Path))
        {
            again.WaitForHome();
            Assert.Equal("G", KeyMap.Get(BoundAction.Drop, KeyMap.MainSlot).ToString());
        }
        Assert.DoesNotContain(lines, l => l.Level == LogLevel.Warning);
    }

    [Fact]
    public void A_binding_stored_as_a_number_gives_the_default_keys()
    {
        using var folder = new TempFolder();
        using var lines = new Lines(KeyMap.Key);
        using (var game = StartWith(folder, KeyMap.Key, "12"))
        {
            // A number is the wrong type for the whole map, so nothing is parsed from it and Jump
            // has its default Space, with one warning in total and not one per action.
            Assert.Equal((InputTrigger)Key.Space, KeyMap.Get(BoundAction.Jump, KeyMap.MainSlot));
            Assert.Single(lines, l => l.Level == LogLevel.Warning);
        }
    }
}
