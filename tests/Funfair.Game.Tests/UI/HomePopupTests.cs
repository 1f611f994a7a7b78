/*
 * Walks through the language list, the settings and the quit question by clicking their buttons on
 * the home screen. The language list is one object with two ways in, so the tests check that
 * closing it leads back to the place it was opened from. Since popups animate, the host is stepped
 * for a few tenths of a second between clicks, and panels are checked for their resting scale or
 * position, as a leftover from one animation would spoil the next opening.
 */
using System.Numerics;
using Funfair.Engine.UI;
using Funfair.Game.Persistence;
using Funfair.Game.UI;

namespace Funfair.Game.Tests.UI;

public class HomePopupTests
{
    static Button Find(Funfair.Engine.Transform parent, string path) => parent.Find(path)!.GameObject.GetComponent<Button>()!;

    /// <summary>
    /// Gives the indexes of the active marks, so one comparison shows both which language is marked
    /// and that no other is; with no mark active the result is empty.
    /// </summary>
    static int[] ShownMarks(Image[] marks) => Enumerable.Range(0, marks.Length).Where(i => marks[i].GameObject.ActiveSelf).ToArray();

    [Fact]
    public void TheOneLanguageListGoesBackToWhereItWasOpenedFrom()
    {
        using var game = new GameFixture(DeviceLanguage.Russian);
        game.WaitForHome();
        var popup = PopupManager.ins.languagesPopup;
        var settings = PopupManager.ins.settingsPopup;
        var home = game.Screens.homeUI;
        // The home screen and PopupManager have to share one object, or the two ways in would open
        // different lists.
        Assert.Same(popup.GameObject, home.m_mainLanguages);

        // From the settings popup: the list replaces it, and closing the list brings the settings back.
        game.Click(Find(home.m_mainHome.Transform, "BtnSettings"));
        game.Click(Find(settings.objectMain!, "BtnLanguages"));
        Assert.True(popup.GameObject.ActiveSelf);
        Assert.False(settings.GameObject.ActiveSelf);
        // The game was started in Russian, whose mark has index 2.
        Assert.Equal(new[] { 2 }, ShownMarks(popup.m_imageLanguage));
        game.Host.StepSeconds(0.4f);
        game.Click(Find(popup.objectMain!, "BtnClose"));
        game.Host.StepSeconds(0.3f);
        Assert.False(popup.GameObject.ActiveSelf);
        Assert.True(settings.GameObject.ActiveSelf, "closing the list from the settings left the settings closed");
        // An active popup could still be left shrunk by its closing animation, so the scale is
        // checked as well.
        Assert.Equal(Vector3.One, settings.objectMain!.LocalScale);
        game.Click(Find(settings.objectMain!, "BtnClose"));
        game.Host.StepSeconds(0.4f);
        Assert.False(settings.GameObject.ActiveSelf);

        // From the home screen's globe: the same list, and closing it brings the home panel back.
        game.Click(Find(home.m_mainHome.Transform, "BtnLanguages"));
        Assert.True(popup.GameObject.ActiveSelf);
        game.Host.StepSeconds(0.4f);
        game.Click(Find(popup.objectMain!, "BtnLanguage4"));
        // The mark moves right after the click, while the list stays open, and the earlier mark at
        // 2 has to go.
        Assert.Equal(new[] { 4 }, ShownMarks(popup.m_imageLanguage));
        game.Click(Find(popup.objectMain!, "BtnClose"));
        game.Host.StepSeconds(0.3f);
        Assert.False(popup.GameObject.ActiveSelf);
        // The earlier visit came from the settings; this one did not, so the list must not have
        // kept that way back.
        Assert.False(settings.GameObject.ActiveSelf);
        Assert.True(home.m_mainHome.ActiveSelf);

        // Opened again, it is whole and marks the new language only.
        popup.ShowPopup();
        game.Host.StepSeconds(0.3f);
        Assert.Equal(new[] { 4 }, ShownMarks(popup.m_imageLanguage));
        Assert.Equal(Vector3.One, popup.objectMain!.LocalScale);
    }

    [Fact]
    public void NoSendsTheQuitQuestionUpAndAwayAndItDropsBackInNextTime()
    {
        using var game = new GameFixture();
        game.WaitForHome();
        // Takes the device's place so that the quit requests can be counted.
        var device = RecordingDevice.Install();
        var home = game.Screens.homeUI;
        var quit = home.m_mainQuit!.GetComponent<QuitGamePopup>()!;
        var panel = quit.objectMain!;

        // The second visit is the one that matters: the first leaves the panel at a height of 850,
        // and the next opening has to bring it back to zero from there.
        for (int visit = 0; visit < 2; visit++)
        {
            game.Click(Find(home.m_mainHome.Transform, "BtnQuit"));
            Assert.True(quit.GameObject.ActiveSelf);
            Assert.False(home.m_mainHome.ActiveSelf);
            game.Host.StepSeconds(0.4f);
            Assert.Equal(Vector3.Zero, panel.LocalPosition);

            game.Click(Find(panel, "BtnNo"));
            // The home panel is back at once, while the question still needs its 0.4 seconds to
            // move away.
            Assert.True(home.m_mainHome.ActiveSelf);
            game.Host.StepSeconds(0.4f);
            Assert.False(quit.GameObject.ActiveSelf);
            Assert.Equal(new Vector3(0f, 850f, 0f), panel.LocalPosition);
        }
        Assert.Equal(0, device.Quits);

        game.Click(Find(home.m_mainHome.Transform, "BtnQuit"));
        game.Host.StepSeconds(0.4f);
        game.Click(Find(panel, "BtnYes"));
        Assert.Equal(1, device.Quits);
    }

    [Theory]
    [InlineData(6)]
    [InlineData(-1)]
    public void ASavedLanguageOutOfTheListMarksTheNearestAndOpensTheList(int saved)
    {
        using var game = new GameFixture();
        game.WaitForHome();
        // Written straight to the saved settings, since clicking in the list could not produce
        // such a value.
        PrefsSave.SAVE_Languages = saved;
        var popup = PopupManager.ins.languagesPopup;
        popup.ShowPopup();
        game.Host.StepSeconds(0.4f);
        Assert.True(popup.GameObject.ActiveSelf);
        // A saved -1 has to mark index 0 and a saved 6 the last index. The 6 lies out of range as
        // long as the list has at most six marks, so a longer list needs a larger number in this
        // test.
        Assert.Equal(new[] { saved < 0 ? 0 : popup.m_imageLanguage.Length - 1 }, ShownMarks(popup.m_imageLanguage));
    }
}
