/*
 * Checks the home screen by clicking its real buttons: the level tools of development runs, the
 * locked card of the next chapter, and the way back from the quit question. Progress is read from
 * and written to PrefsSave directly, which shows whether a click changed the saved level.
 */
using Funfair.Engine.UI;
using Funfair.Game.Persistence;
using Funfair.Game.UI;

namespace Funfair.Game.Tests.UI;

public class HomeTests
{
    static Button Find(Funfair.Engine.Transform parent, string path) => parent.Find(path)!.GameObject.GetComponent<Button>()!;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheLevelToolsAreThereOnlyInDevelopmentRuns(bool dev)
    {
        using var game = new GameFixture(dev: dev);
        game.WaitForHome();
        // The result may be null here, as the tools must be absent without the development flag;
        // the clicks further down run just when they were found.
        var tools = game.Screens.homeUI.m_mainHome.Transform.Find("ToolsLevel");
        Assert.Equal(dev, tools != null);
        if (!dev) return;
        game.Click(Find(tools!, "BtnLevel2"));
        // The saved level counts from zero while maps count from one, so a saved 2 makes the
        // continue button open map 3.
        Assert.Equal(2, PrefsSave.SAVE_LEVEL_GAME);
        game.Click(game.Screens.homeUI.m_btnContinue!);
        game.WaitForMap(3);
    }

    [Fact]
    public void TheNextChapterIsShownLockedAndItsCardOnlyRattles()
    {
        using var game = new GameFixture();
        game.WaitForHome();
        // This value also serves the end of the test: a click on the locked card must leave it at
        // 2.
        PrefsSave.SAVE_LEVEL_GAME = 2;
        var home = game.Screens.homeUI;
        Assert.Equal(2, home.m_arrChooseChapter.Length);
        var (current, next) = (home.m_arrChooseChapter[0], home.m_arrChooseChapter[1]);
        Assert.False(current.lockChapter!.ActiveSelf);
        // ActiveInHierarchy also asks for active parents, so the lock is really on show and not
        // merely switched on inside a hidden card.
        Assert.True(next.lockChapter!.ActiveInHierarchy);
        Assert.True(next.imgLock!.ActiveInHierarchy);

        // The button sits on the parent of the lock object, so the click goes to the card itself.
        game.Click(next.lockChapter.Transform.Parent!.GameObject.GetComponent<Button>()!);
        game.Host.StepSeconds(0.5f);
        Assert.True(home.m_mainHome.ActiveSelf);
        Assert.Equal(2, PrefsSave.SAVE_LEVEL_GAME);
        Assert.False(game.Screens.loadSceneUI.GameObject.ActiveSelf);
    }

    [Fact]
    public void NoOnTheQuitQuestionBringsTheHomePanelBackAndSendsTheQuestionAway()
    {
        using var game = new GameFixture();
        game.WaitForHome();
        var home = game.Screens.homeUI;
        game.Click(Find(home.m_mainHome.Transform, "BtnQuit"));
        game.Host.StepSeconds(0.4f);
        Assert.False(home.m_mainHome.ActiveSelf);
        game.Click(Find(home.m_mainQuit!.Transform, "Panel/BtnNo"));
        // Checked without a step in between: the panel returns with the click, and the question
        // gets 0.4 seconds to leave.
        Assert.True(home.m_mainHome.ActiveSelf);
        game.Host.StepSeconds(0.4f);
        Assert.False(home.m_mainQuit.ActiveSelf);
    }
}
