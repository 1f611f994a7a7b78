using Funfair.Engine.Input;
using Funfair.Engine;
using Funfair.Game.Persistence;
using Funfair.Game.UI;

namespace Funfair.Game.Tests.UI;

public class PauseTests
{
    static GameFixture InMap()
    {
        var game = new GameFixture();
        game.WaitForHome();
        PrefsSave.SAVE_LEVEL_GAME = 1;
        game.Click(game.Screens.homeUI.m_btnContinue!);
        game.WaitForMap(2);
        return game;
    }

    [Fact]
    public void EscapePausesOnceThePanelIsOpenAndResumeRunsTimeAgain()
    {
        using var game = InMap();
        var pause = PopupManager.ins.pausePopup;
        game.Pointer.PressKey(Key.Escape);
        game.Host.Step();
        game.Pointer.ReleaseKey(Key.Escape);
        Assert.True(pause.GameObject.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        game.Host.StepSeconds(0.4f);
        Assert.Equal(0f, Time.TimeScale);

        // Walking keys are held back by the popup over the controls.
        var before = game.Flow.playerMovement.Transform.Position;
        game.Pointer.PressKey(Key.W);
        game.Host.StepSeconds(0.5f);
        game.Pointer.ReleaseKey(Key.W);
        Assert.Equal(before, game.Flow.playerMovement.Transform.Position);

        game.Click(pause.m_btnResume!);
        Assert.Equal(1f, Time.TimeScale);
        game.Host.StepSeconds(0.5f);
        Assert.False(pause.GameObject.ActiveSelf);
        Assert.True(game.Screens.gamePlay.m_btnPause!.Interactable);
    }

    [Fact]
    public void HomeFromPauseRunsTimeAgainAndLeavesTheMapDark()
    {
        using var game = InMap();
        game.Screens.gamePlay.PauseGame();
        game.Host.StepSeconds(0.4f);
        Assert.Equal(0f, Time.TimeScale);
        game.Click(PopupManager.ins.pausePopup.m_btnHome!);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(game.Screens.homeUI.GameObject.ActiveSelf);
        Assert.False(game.Flow.mapController!.GameObject.ActiveSelf);
        Assert.False(game.Flow.playerMovement.GameObject.ActiveSelf);
    }
}
