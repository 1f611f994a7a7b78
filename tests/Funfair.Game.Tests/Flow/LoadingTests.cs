/*
 * Checks which settings a first start writes and that a later start leaves them alone. The later
 * runs use a second fixture on the same folder, opened after the first is disposed.
 */
using Funfair.Game.Persistence;

namespace Funfair.Game.Tests.Flow;

public class LoadingTests
{
    /// <summary>
    /// German has no match among the offered languages and falls back to English, index 0. Name and
    /// index are stored separately, so both are checked.
    /// </summary>
    [Theory]
    [InlineData(DeviceLanguage.Russian, "Russian", 2)]
    [InlineData(DeviceLanguage.German, "English", 0)]
    [InlineData(DeviceLanguage.Vietnamese, "Vietnamese", 1)]
    public void TheFirstRunTakesTheDeviceLanguageWhenOffered(DeviceLanguage device, string saved, int index)
    {
        using var game = new GameFixture(device);
        game.WaitForHome();
        Assert.Equal(saved, PrefsSave.SAVE_Name_Languages);
        Assert.Equal(index, PrefsSave.SAVE_Languages);
        Assert.Equal(saved, Funfair.Engine.Localization.Localizer.CurrentLanguage);
    }

    [Fact]
    public void ALaterRunKeepsTheSavedLanguage()
    {
        using var folder = new TempFolder();
        using (var first = new GameFixture(DeviceLanguage.Spanish, folder.Path)) first.WaitForHome();
        // The device now reports Russian, which would give index 2, so Spanish at index 3 has to
        // come from the first run's save.
        using var second = new GameFixture(DeviceLanguage.Russian, folder.Path);
        second.WaitForHome();
        Assert.Equal("Spanish", PrefsSave.SAVE_Name_Languages);
        Assert.Equal(3, PrefsSave.SAVE_Languages);
    }

    [Fact]
    public void TheFirstStartStoresHalfSensitivityOnce()
    {
        using var folder = new TempFolder();
        using (var first = new GameFixture(folder: folder.Path))
        {
            first.WaitForHome();
            Assert.Equal(0.5f, PrefsSave.SAVESENDITIVITY);
            Assert.Equal(1, PrefsSave.FIRSTGAME);
            // Differs from the first-start value, so writing 0.5 again on the second start would
            // show.
            PrefsSave.SAVESENDITIVITY = 0.9f;
        }
        using var second = new GameFixture(folder: folder.Path);
        second.WaitForHome();
        Assert.Equal(0.9f, PrefsSave.SAVESENDITIVITY);
    }
}
