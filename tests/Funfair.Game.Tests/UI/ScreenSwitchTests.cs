/*
 * Checks that one screen shows at a time, that popups replace each other without touching the
 * screens, and that a chosen language is saved and reaches the labels. Screens go through
 * UIManager and popups through PopupManager, which keep separate track of what is shown. The
 * language tests write or click a choice and then read the saved name and the Localizer's current
 * language.
 */
using Funfair.Engine;
using Funfair.Game.Persistence;
using Funfair.Game.UI;

namespace Funfair.Game.Tests.UI;

public class ScreenSwitchTests
{
    /// <summary>
    /// Gathers the screens so that a test can compare the whole set of active ones; a screen left
    /// out here would go unchecked.
    /// </summary>
    static GameObject[] Screens(UIManager ui) => new UIControl[]
    {
        ui.introUI, ui.homeUI, ui.gamePlay, ui.loadSceneUI, ui.loseUI, ui.winUI, ui.winFullChapterUI,
    }.Select(s => s.GameObject).ToArray();

    [Fact]
    public void OneScreenAtATimeAndShowingTheShownOneAgainChangesNothing()
    {
        using var game = new GameFixture();
        game.WaitForHome();
        var ui = game.Screens;
        Assert.Equal(new[] { ui.homeUI.GameObject }, Screens(ui).Where(s => s.ActiveSelf));

        ui.gamePlay.ShowUI();
        // Counted after the first showing, so an equal count later proves that asking for the same
        // screen again did not start the level a second time.
        int plays = game.Analytics.Events.Count(e => e.StartsWith("PLAY_LEVEL_"));
        ui.ShowUI(MenuUI.GamePlay);
        Assert.Equal(plays, game.Analytics.Events.Count(e => e.StartsWith("PLAY_LEVEL_")));
        Assert.Equal(new[] { ui.gamePlay.GameObject }, Screens(ui).Where(s => s.ActiveSelf));

        ui.ShowUI(MenuUI.None);
        Assert.DoesNotContain(Screens(ui), s => s.ActiveSelf);
    }

    [Fact]
    public void PopupSwitchingLeavesScreensAlone()
    {
        using var game = new GameFixture();
        game.WaitForHome();
        var popups = PopupManager.ins;
        popups.pausePopup.ShowPopup();
        Assert.True(popups.pausePopup.GameObject.ActiveSelf);
        popups.settingsPopup.ShowPopup();
        Assert.False(popups.pausePopup.GameObject.ActiveSelf);
        Assert.True(popups.settingsPopup.GameObject.ActiveSelf);
        Assert.True(game.Screens.homeUI.GameObject.ActiveSelf);

        // Hides the settings and puts no other popup in their place, so AnyShown ends up false.
        popups.ShowPopup(PopupUI.QuitGame);
        Assert.False(popups.AnyShown);
    }

    [Fact]
    public void ALanguageButtonStoresItsChoiceAndSwitchesEveryLabel()
    {
        using var game = new GameFixture();
        game.WaitForHome();
        var home = game.Screens.homeUI;
        home.BtnShowLanguages();
        game.Host.Step();
        // The button's number is the index that gets saved, so BtnLanguage3 must store 3 together
        // with the name Spanish.
        var spanish = PopupManager.ins.languagesPopup.objectMain!.Find("BtnLanguage3")!.GameObject.GetComponent<Funfair.Engine.UI.Button>()!;
        game.Click(spanish);

        Assert.Equal(3, PrefsSave.SAVE_Languages);
        Assert.Equal("Spanish", PrefsSave.SAVE_Name_Languages);
        Assert.Equal("Spanish", Funfair.Engine.Localization.Localizer.CurrentLanguage);
        Assert.True(spanish.Transform.Find("Check")!.GameObject.ActiveSelf);
        home.BtnHideLanguages();
        game.Host.Step();
        var caption = home.m_btnPlay!.Transform.Find("Caption")!.GameObject.GetComponent<Funfair.Engine.UI.Text>()!;
        Assert.Equal("Jugar", caption.Value);
    }

    /// <summary>
    /// An empty name and an unknown one both end in English; the Russian row shows that a known
    /// name is kept and not overwritten by the fallback.
    /// </summary>
    [Theory]
    [InlineData("", "English")]
    [InlineData("Klingon", "English")]
    [InlineData("Russian", "Russian")]
    public void TheTranslatorFallsBackToEnglishForNamesItDoesNotAccept(string saved, string expected)
    {
        using var game = new GameFixture();
        game.WaitForHome();
        // Written before Change runs, because Change takes the language from the saved name.
        PrefsSave.SAVE_Name_Languages = saved;
        game.Screens.homeUI.m_mainLanguages!.GetComponent<TranslateLanguage>()!.Change();
        Assert.Equal(expected, Funfair.Engine.Localization.Localizer.CurrentLanguage);
    }
}
