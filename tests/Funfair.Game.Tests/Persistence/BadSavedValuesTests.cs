/*
 * Starts the game on a hand-written prefs file with one damaged entry and checks that the damage
 * stays confined to it. Both tests write the file before the fixture opens the folder, press
 * Continue to show that the saved progress survived, and read the log for exactly one matching
 * warning and no errors.
 */
using System.Numerics;
using Funfair.Engine;
using Funfair.Engine.Input;
using Funfair.Engine.Storage;
using Funfair.Game.Persistence;

namespace Funfair.Game.Tests.Persistence;

public class BadSavedValuesTests
{
    /// <summary>A NaN sensitivity once made every frame throw and froze the view; it must fall back and be repaired.</summary>
    [Theory]
    [InlineData("{\"float\": \"NaN\"}")]
    [InlineData("{\"float\": \"Infinity\"}")]
    [InlineData("7.5")]
    public void ASensitivityThatIsNotANumberInRangeFallsBackOnceAndTheViewStillTurns(string stored)
    {
        using var folder = new TempFolder();
        // The first-game and level entries are valid, so Continue leads to map 2 and only the
        // sensitivity is bad.
        File.WriteAllText(folder.File(PrefsStore.FileName),
            $"{{\"{PreConstsSave.FIRST_GAME}\": 1, \"{PreConstsSave.SAVE_LEVEL_GAME}\": 1, \"{PreConstsSave.SAVE_SENSITIVITY}\": {stored}}}");
        var lines = new List<(LogLevel Level, string Message)>();
        void Sink(LogLevel level, string message) => lines.Add((level, message));
        // Subscribed before the game starts, because the warning may come as early as loading.
        Log.Written += Sink;
        try
        {
            using var game = new GameFixture(folder: folder.Path);
            game.WaitForHome();
            game.Click(game.Screens.homeUI.m_btnContinue!);
            game.WaitForMap(2);
            var view = game.Flow.setCamPlayer.m_camTarget;
            var before = view.Rotation;

            // A look drag on the right of the screen, away from the joystick and the buttons.
            var at = new Vector2(900, 360);
            game.Pointer.PressPointer(0, at);
            // Twenty moves of 8 pixels, one per frame, carry the pointer from x 900 to 1060, so
            // the look code runs on many frames with the repaired value.
            for (int i = 1; i <= 20; i++)
            {
                game.Pointer.MovePointer(0, at + new Vector2(i * 8, 0));
                game.Host.Step();
            }
            game.Pointer.ReleasePointer(0);
            game.Host.Step();

            var after = view.Rotation;
            Assert.True(float.IsFinite(after.X) && float.IsFinite(after.Y) && float.IsFinite(after.W), $"view rotation {after}");
            // The dot product of equal unit rotations is 1; below 0.9999 means a turn of more than
            // about 1.6 degrees.
            Assert.True(Quaternion.Dot(before, after) < 0.9999f, "the view did not turn");
            // The fallback is written to the store too, so 7.5 becomes 0.5 there rather than being
            // clamped.
            Assert.Equal(0.5f, game.Store.GetFloat(PreConstsSave.SAVE_SENSITIVITY));
            Assert.Single(lines, l => l.Level == LogLevel.Warning && l.Message.Contains(PreConstsSave.SAVE_SENSITIVITY));
            Assert.DoesNotContain(lines, l => l.Level == LogLevel.Error);
        }
        finally
        {
            // The log event is static and would otherwise keep calling this sink in later tests.
            Log.Written -= Sink;
        }
    }

    /// <summary>One string that is not valid text once set the whole file aside: the next start began from nothing.</summary>
    [Fact]
    public void OneBadStringAmongGoodKeysKeepsTheProgressAndTheRest()
    {
        using var folder = new TempFolder();
        // The doubled backslash puts the escape itself into the file: a lone surrogate,
        // well-formed as JSON but not as text.
        File.WriteAllText(folder.File(PrefsStore.FileName),
            $"{{\"{PreConstsSave.FIRST_GAME}\": 1, \"{PreConstsSave.SAVE_LEVEL_GAME}\": 1, \"{PreConstsSave.SAVE_INTRO}\": 1, " +
            $"\"{PreConstsSave.SAVE_SENSITIVITY}\": 0.75, \"Options_Bindings\": \"\\ud800\"}}");
        using var log = new LogCapture();

        using (var game = new GameFixture(folder: folder.Path))
        {
            game.WaitForHome();
            game.Click(game.Screens.homeUI.m_btnContinue!);
            game.WaitForMap(2);
            Assert.Equal(0.75f, PrefsSave.SAVESENDITIVITY);
        }

        Assert.Contains("\"Options_Bindings\" (not valid text)", Assert.Single(log.Warnings));
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
        // The damaged file is still set aside as a copy, even though its good keys were kept.
        Assert.Single(Directory.GetFiles(folder.Path, PrefsStore.FileName + ".corrupt-*"));
    }
}
