/*
 * Checks that a pause freezes time only once its panel has opened, and that resuming, going home
 * or opening another popup gives time back. Each test starts from InMap, acts through keys, clicks
 * or the HUD, steps the host, and then reads Time.TimeScale and the popup's active state. The
 * steps between actions matter, because the panel opens and closes over several frames.
 */
using Funfair.Engine.Input;
using Funfair.Engine;
using Funfair.Game.Audio;
using Funfair.Game.Services;
using Funfair.Game.UI;

namespace Funfair.Game.Tests.UI;

public class PauseTests
{
    /// <summary>
    /// The home screen has to be up before the map can be continued to. The caller owns the
    /// returned fixture and disposes it with using.
    /// </summary>
    static GameFixture InMap()
    {
        var game = new GameFixture();
        game.WaitForHome();
        game.ContinueToMap(2);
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
        // After a single frame the popup is active but still opening, so time must still run; the
        // freeze is looked for 0.4 s later.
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
        // Without this the player could pause only once per map.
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
        Assert.True(game.Screens.homeUI.GameObject.ActiveSelf);
        Assert.False(game.Flow.mapController!.GameObject.ActiveSelf);
        Assert.False(game.Flow.playerMovement.GameObject.ActiveSelf);

        // Home goes through an interstitial, which holds the game still until it is closed.
        Assert.Equal(AdKind.Interstitial, game.Ads.Showing?.Kind);
        Assert.Equal(0f, Time.TimeScale);
        game.CloseAd();
        Assert.Equal(1f, Time.TimeScale);
    }

    [Theory]
    [InlineData("resume")]
    [InlineData("home")]
    [InlineData("another popup")]
    public void APauseClosedWhileItOpensEndsClosedWithTimeAndSoundsBack(string way)
    {
        using var game = InMap();
        var pause = PopupManager.ins.pausePopup;
        game.Screens.gamePlay.PauseGame();
        game.Host.StepSeconds(0.1f);
        // Guards the test itself: if the panel had already reached full size, the three cases
        // would no longer cover a close during opening.
        Assert.True(pause.objectMain!.LocalScale.X is > 0f and < 1f, "the panel is still opening");
        switch (way)
        {
            case "resume": game.Click(pause.m_btnResume!); break;
            case "home":
                game.Click(pause.m_btnHome!);
                // The interstitial holds the time scale at 0, so it has to be closed before the
                // shared asserts below can find 1.
                game.CloseAd();
                break;
            case "another popup": PopupManager.ins.settingsPopup.ShowPopup(); break;
        }
        // Long enough for a leftover step of the opening to show itself by freezing time or
        // showing the panel again.
        game.Host.StepSeconds(0.6f);
        Assert.False(pause.GameObject.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(AudioManager.ins.sourceBackGroundIngame.IsPaused);
        Assert.True(game.Screens.gamePlay.m_btnPause!.Interactable);
    }
}
