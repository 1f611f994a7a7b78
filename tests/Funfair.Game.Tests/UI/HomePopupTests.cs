using System.Numerics;
using Funfair.Engine.UI;
using Funfair.Game.Persistence;
using Funfair.Game.UI;

namespace Funfair.Game.Tests.UI;

public class HomePopupTests
{
    static Button Find(Funfair.Engine.Transform parent, string path) => parent.Find(path)!.GameObject.GetComponent<Button>()!;

    static int[] ShownMarks(Image[] marks) => Enumerable.Range(0, marks.Length).Where(i => marks[i].GameObject.ActiveSelf).ToArray();

    [Fact]
    public void TheLanguagesPopupMarksTheSavedLanguageWhicheverListChangedIt()
    {
        using var game = new GameFixture(DeviceLanguage.Russian);
        game.WaitForHome();
        var popup = PopupManager.ins.languagesPopup;
        game.Screens.homeUI.ShowSettings();
        game.Host.Step();
        game.Click(Find(PopupManager.ins.settingsPopup.objectMain!, "BtnLanguages"));
        Assert.True(popup.GameObject.ActiveSelf);
        Assert.False(PopupManager.ins.settingsPopup.GameObject.ActiveSelf);
        Assert.Equal(new[] { 2 }, ShownMarks(popup.m_imageLanguage));

        // A choice on the home screen's own list, then the popup again: one mark, on the new language.
        game.Host.StepSeconds(0.4f);
        game.Click(Find(popup.objectMain!, "BtnClose"));
        game.Host.StepSeconds(0.3f);
        Assert.False(popup.GameObject.ActiveSelf);
        var home = game.Screens.homeUI;
        home.BtnShowLanguages();
        game.Host.Step();
        game.Click(Find(home.m_mainLanguages!.Transform, "BtnLanguage4"));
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
        var device = RecordingDevice.Install();
        var home = game.Screens.homeUI;
        var quit = home.m_mainQuit!.GetComponent<QuitGamePopup>()!;
        var panel = quit.objectMain!;

        for (int visit = 0; visit < 2; visit++)
        {
            game.Click(Find(home.m_mainHome.Transform, "BtnQuit"));
            Assert.True(quit.GameObject.ActiveSelf);
            Assert.False(home.m_mainHome.ActiveSelf);
            game.Host.StepSeconds(0.4f);
            Assert.Equal(Vector3.Zero, panel.LocalPosition);

            game.Click(Find(panel, "BtnNo"));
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
}
