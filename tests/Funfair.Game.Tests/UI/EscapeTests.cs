/*
 * Plays through the fixture's real screens and taps Escape, then looks at which popups are active
 * and at Time.TimeScale. Map tests begin with OnMap, the others wait for the home screen, and both
 * read the popups from the static PopupManager.ins once the fixture is ready. Popups open and
 * close over some frames, so the waits between taps matter: an assertion right after a tap checks
 * what happens at once, and one after StepSeconds checks where the animation ends.
 */
using Funfair.Engine.Input;
using Funfair.Engine.UI;
using Funfair.Engine;
using Funfair.Game.Persistence;
using Funfair.Game.UI;

namespace Funfair.Game.Tests.UI;

/// <summary>
/// Escape on the desktop: it frees a captured mouse first, then closes the topmost popup as its own close or
/// resume button would, and with no popup open it pauses. Every press is a quick tap, as a player's often is.
/// </summary>
public class EscapeTests
{
    /// <summary>
    /// The path is relative to the parent and has to lead to an object with a Button; a renamed
    /// object shows up as a null reference, not as a failed assertion.
    /// </summary>
    static Button Find(Transform parent, string path) => parent.Find(path)!.GameObject.GetComponent<Button>()!;

    /// <summary>
    /// Lets the map run for half a second before handing the game over; the caller owns the fixture
    /// and disposes it.
    /// </summary>
    static GameFixture OnMap(int map)
    {
        var game = new GameFixture();
        game.WaitForHome();
        game.ContinueToMap(map);
        game.Host.StepSeconds(0.5f);
        return game;
    }

    /// <summary>
    /// Looks at the popup's own active flag, so a popup hidden merely by an inactive parent still
    /// counts as open.
    /// </summary>
    static bool Closed(Component popup) => !popup.GameObject.ActiveSelf;

    [Fact]
    public void EscapeFreesTheMouseThenPausesThenResumesThenPausesAgain()
    {
        using var game = OnMap(2);
        var pause = PopupManager.ins.pausePopup;
        var capture = Runtime.Current.GetSystem<MouseCapture>();
        game.QuickClick(game.Screens.gamePlay.m_fixedTouchField);
        Assert.True(capture.Captured, "a click in the view captures the mouse");

        game.Tap(Key.Escape);
        Assert.False(capture.Captured);
        Assert.True(Closed(pause), "the Escape that frees the mouse must not also pause");

        game.Tap(Key.Escape);
        Assert.True(pause.GameObject.ActiveSelf);
        // The popup is active right after the tap, but the stopped clock is checked after half a
        // second, once the opening has had time to finish.
        game.Host.StepSeconds(0.5f);
        Assert.Equal(0f, Time.TimeScale);

        game.Tap(Key.Escape);
        // Resuming sets the clock running at once, while the popup gets another half second to
        // disappear.
        Assert.Equal(1f, Time.TimeScale);
        game.Host.StepSeconds(0.5f);
        Assert.True(Closed(pause), "the third Escape resumes");
        Assert.True(game.Screens.gamePlay.m_btnPause!.Interactable);

        game.Tap(Key.Escape);
        Assert.True(pause.GameObject.ActiveSelf);
        game.Host.StepSeconds(0.5f);
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void EscapeRightAfterPausingResumesAndTheOpeningDoesNotFreezeTheGameLater()
    {
        using var game = OnMap(2);
        game.Tap(Key.Escape);
        // The second tap comes while the popup is still opening. The full second that follows is
        // long enough for a leftover end of that opening to set the time scale to 0, which the
        // last assertion would catch.
        game.Tap(Key.Escape);
        game.Host.StepSeconds(1f);
        Assert.True(Closed(PopupManager.ins.pausePopup));
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void EscapeClosesTheHintThenPauses()
    {
        using var game = OnMap(2);
        var hint = game.Screens.gamePlay.popupTutorials!;
        game.Screens.gamePlay.ShowSuggest();
        // The hint takes no answer in its first second, so a tap sent earlier would leave it up.
        game.Host.StepSeconds(1.2f);
        game.Tap(Key.Escape);
        Assert.False(hint.ActiveSelf);
        Assert.True(Closed(PopupManager.ins.pausePopup));
        game.Tap(Key.Escape);
        Assert.True(PopupManager.ins.pausePopup.GameObject.ActiveSelf);
    }

    [Fact]
    public void EscapeSaysLaterToTheRatingAndTheGameRunsAgain()
    {
        using var game = OnMap(2);
        var rate = PopupManager.ins.rateUsPopup;
        rate.ShowPopup();
        game.Host.StepSeconds(0.5f);
        Assert.Equal(0f, Time.TimeScale);
        game.Tap(Key.Escape);
        game.Host.StepSeconds(0.5f);
        Assert.True(Closed(rate));
        Assert.Equal(1f, Time.TimeScale);
        // The saved value shows that Escape went through the popup's "later" answer and did not
        // just hide it.
        Assert.Equal(480, PrefsSave.SAVE_Time_Rate_Us);
        Assert.True(Closed(PopupManager.ins.pausePopup), "the Escape that closed the rating must not also pause");
    }

    /// <summary>
    /// Selects the button and the popup in the theory below. Both switches there send unknown
    /// values to the quit case, so a new member needs its own arm in each of them.
    /// </summary>
    public enum HomePopup { Settings, LanguagesFromHome, Quit }

    [Theory]
    [InlineData(HomePopup.Settings)]
    [InlineData(HomePopup.LanguagesFromHome)]
    [InlineData(HomePopup.Quit)]
    public void EscapeClosesEachHomePopupAndLeavesTheHomeScreen(HomePopup which)
    {
        using var game = new GameFixture();
        game.WaitForHome();
        var home = game.Screens.homeUI;
        var button = which switch
        {
            HomePopup.Settings => "BtnSettings",
            HomePopup.LanguagesFromHome => "BtnLanguages",
            _ => "BtnQuit",
        };
        // The quit question hangs on the home screen's own object, while the other two popups come
        // from PopupManager.
        Component popup = which switch
        {
            HomePopup.Settings => PopupManager.ins.settingsPopup,
            HomePopup.LanguagesFromHome => PopupManager.ins.languagesPopup,
            _ => home.m_mainQuit!.GetComponent<QuitGamePopup>()!,
        };
        game.QuickClick(Find(home.m_mainHome.Transform, button));
        game.Host.StepSeconds(0.4f);
        Assert.True(popup.GameObject.ActiveSelf);

        game.Tap(Key.Escape);
        game.Host.StepSeconds(0.5f);
        Assert.True(Closed(popup), $"Escape left the {which} popup open");
        // Looks beyond the popup under test: closing it must not bring up another, and the home
        // panel has to be active again.
        Assert.False(PopupManager.ins.AnyShown);
        Assert.True(home.m_mainHome.ActiveSelf);
        Assert.True(home.GameObject.ActiveSelf);
    }

    [Fact]
    public void EscapeOnTheListOpenedFromTheSettingsGoesBackToTheSettingsThenClosesThem()
    {
        using var game = new GameFixture();
        game.WaitForHome();
        var settings = PopupManager.ins.settingsPopup;
        var languages = PopupManager.ins.languagesPopup;
        game.QuickClick(Find(game.Screens.homeUI.m_mainHome.Transform, "BtnSettings"));
        game.Host.StepSeconds(0.4f);
        game.QuickClick(Find(settings.objectMain!, "BtnLanguages"));
        game.Host.StepSeconds(0.4f);
        Assert.True(languages.GameObject.ActiveSelf);

        // One Escape takes away just the list on top and brings back the settings it was opened
        // from; it takes a second one to close those.
        game.Tap(Key.Escape);
        game.Host.StepSeconds(0.4f);
        Assert.True(Closed(languages));
        Assert.True(settings.GameObject.ActiveSelf);

        game.Tap(Key.Escape);
        game.Host.StepSeconds(0.4f);
        Assert.False(PopupManager.ins.AnyShown);
    }
}
