/*
 * Writes one bad value into the preferences file, starts the game on it up to the home screen, and
 * checks both the value the game then uses and the number of warnings logged. The warnings have to
 * be counted here because the fixture itself fails only on errors. Each test opens the folder
 * first, then the log listener, then the game, so the listener hears the whole start, and the game
 * is disposed before its folder is deleted.
 */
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

    /// <summary>
    /// Actions are separated by semicolons, each with three slots separated by commas, the first
    /// being the main one. The damage stays local: with Teleport=T before it, Jump=J is still
    /// taken, and only the unknown action costs a warning. In the Drop row, Space is refused
    /// although the stored text never mentions Jump, because Jump's default already holds it.
    /// </summary>
    [Theory]
    [InlineData("Jump=Spacebar,None,PadA", BoundAction.Jump, "Space", 1)]           // a key name that is no key
    [InlineData("Jump=None,None,None", BoundAction.Jump, "Space", 1)]               // an action left unbound
    [InlineData("Teleport=T,None,None;Jump=J,None,PadA", BoundAction.Jump, "J", 1)] // an action that is none
    [InlineData("Jump=PadA,None,PadA", BoundAction.Jump, "Space", 1)]               // a pad button in the key slot
    [InlineData("Drop=Space,None,PadB", BoundAction.Drop, "Q", 1)]                  // Space is Jump's already
    [InlineData("Jump=J,None,PadA;Use=R,MouseSide,PadX", BoundAction.Jump, "J", 1)]
    public void A_bad_binding_keeps_the_default_of_what_it_spoils(string stored, BoundAction action, string expectedMain, int warnings)
    {
        using var folder = new TempFolder();
        using var lines = new Lines(KeyMap.Key);
        using (var game = StartWith(folder, KeyMap.Key, $"\"{stored}\""))
        {
            Assert.Equal(expectedMain, KeyMap.Get(action, KeyMap.MainSlot).ToString());
            Assert.Equal(warnings, lines.Count(l => l.Level == LogLevel.Warning));
            // Every action can still be pressed.
            foreach (var a in KeyMap.All) Assert.Contains(KeyMap.Triggers(a), t => !t.IsNone);
        }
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
