/*
 * Covers the preference keys behind PrefsSave and the choice of a language name. Locale text,
 * taken from environment variables, is parsed to a DeviceLanguage, and ToCountryCode turns a
 * DeviceLanguage into the name that is stored. The preference tests need a headless host first;
 * the language tests are plain function calls.
 */
using Funfair.Engine;
using Funfair.Game.Persistence;
using Funfair.Game.Services;

namespace Funfair.Game.Tests.Persistence;

public class SavedKeysTests
{
    [Fact]
    public void AFreshInstallReadsTheDefaults()
    {
        using var host = new HeadlessHost();
        Assert.Equal(0, PrefsSave.SAVE_LEVEL_GAME);
        Assert.Equal("", PrefsSave.SAVE_Name_Languages);
        Assert.Equal(0f, PrefsSave.SAVESENDITIVITY);
        // The stored volume works the opposite way to loudness: the default 0 is audible and 1 is
        // muted.
        Assert.False(PrefsSave.IsMuted(PrefsSave.SAVEVOLUMEMUSIC));
        Assert.False(PrefsSave.IsMuted(0.5f));
        Assert.True(PrefsSave.IsMuted(1f));
    }

    [Fact]
    public void PropertiesWriteTheirOwnKeys()
    {
        using var host = new HeadlessHost();
        PrefsSave.SAVE_LEVEL_GAME = 2;
        PrefsSave.SAVEVOLUMESOUND = 1f;
        PrefsSave.EV_SHOW_POPUP = 4;
        // The keys are spelled out here, so renaming one, which would orphan values already saved,
        // fails the test.
        Assert.Equal(2, Funfair.Engine.Storage.Prefs.GetInt("Save_level_Game"));
        Assert.Equal(1f, Funfair.Engine.Storage.Prefs.GetFloat("Save_VolumeSound"));
        Assert.Equal(4, Funfair.Engine.Storage.Prefs.GetInt("SHOW_POPUP"));
    }

    [Theory]
    [InlineData(DeviceLanguage.Basque, "English")]
    [InlineData(DeviceLanguage.ChineseTraditional, "Chinese")]
    [InlineData(DeviceLanguage.ChineseSimplified, "Chinese")]
    [InlineData(DeviceLanguage.SerboCroatian, "SerboCroatian")]
    [InlineData(DeviceLanguage.Russian, "Russian")]
    [InlineData(DeviceLanguage.Unknown, "English")]
    [InlineData((DeviceLanguage)999, "English")]
    public void DeviceLanguagesMapToStoredNames(DeviceLanguage language, string expected) =>
        Assert.Equal(expected, PreConstsSave.ToCountryCode(language));

    [Theory]
    [InlineData("ru_RU.UTF-8", DeviceLanguage.Russian)]
    [InlineData("de_DE", DeviceLanguage.German)]
    [InlineData("pt-BR", DeviceLanguage.Portuguese)]
    [InlineData("vi_VN.UTF-8@latin", DeviceLanguage.Vietnamese)]
    [InlineData("zh_TW.UTF-8", DeviceLanguage.ChineseTraditional)]
    [InlineData("zh_CN", DeviceLanguage.ChineseSimplified)]
    [InlineData("C.UTF-8", DeviceLanguage.Unknown)]
    [InlineData("POSIX", DeviceLanguage.Unknown)]
    public void LocalesGiveTheirLanguage(string locale, DeviceLanguage expected) =>
        Assert.Equal(expected, LocaleLanguage.Parse(locale));

    [Fact]
    public void TheFirstSetLocaleVariableWins()
    {
        // LC_ALL is set but empty and must be skipped. LC_MESSAGES then comes before LANG, so the
        // answer is Spanish and not English.
        var env = new Dictionary<string, string?> { ["LC_ALL"] = "", ["LC_MESSAGES"] = "es_ES.UTF-8", ["LANG"] = "en_US.UTF-8" };
        Assert.Equal(DeviceLanguage.Spanish, LocaleLanguage.FromEnvironment(n => env.GetValueOrDefault(n)));
        // With no variable set at all, the language is Unknown and nothing throws.
        Assert.Equal(DeviceLanguage.Unknown, LocaleLanguage.FromEnvironment(_ => null));
    }
}
