using Funfair.Game.UI;

namespace Funfair.Game.Tests.Flow;

/// <summary>
/// The lift fall that opens a new game is left half-way (the window loses focus, the pause popup's Home): nothing of
/// it is left on the HUD, and the map played next opens with its own fall, black until the lift lands.
/// </summary>
public class LiftFallLeftTests
{
    [Theory]
    [InlineData(0.5f, 1)]  // back before the abandoned fall would have landed
    [InlineData(8f, 1)]    // back after it
    [InlineData(0.5f, 2)]  // on to a map that opens without a fall
    public void GoingHomeDuringTheFallLeavesNoBlackOrSuggestionBehind(float secondsAtHome, int next)
    {
        using var game = new GameFixture();
        game.WaitForHome();
        game.Click(game.Screens.homeUI.m_btnPlay!);
        game.WaitForMap(1);
        var hud = game.Screens.gamePlay;
        game.Host.StepSeconds(1f);
        Assert.True(hud.m_panelBlack!.ActiveInHierarchy, "the fall is played in the dark");

        // The black covers the pause button; losing the window's focus is what pauses here.
        game.Host.Runtime.SetFocus(false);
        game.Host.Step();
        game.Host.Runtime.SetFocus(true);
        game.Host.Step();
        Assert.True(PopupManager.ins.pausePopup.GameObject.ActiveInHierarchy);
        game.Click(PopupManager.ins.pausePopup.m_btnHome!);
        game.CloseAd();
        game.Host.StepSeconds(secondsAtHome);
        Assert.True(game.Screens.homeUI.GameObject.ActiveInHierarchy);

        if (next != 1)
        {
            game.ContinueToMap(next);
            for (int i = 0; i < 120; i++, game.Host.Step())
                Assert.False(hud.m_panelBlack.ActiveInHierarchy || hud.popupTutorials!.ActiveInHierarchy, $"Map{next} opened under the first map's fall");
            return;
        }
        game.Click(game.Screens.homeUI.m_btnContinue!);
        game.WaitForMap(1);
        // The new fall from its start: dark, with no suggestion, until this lift lands, then its suggestion once.
        float dark = 0f;
        while (!hud.popupTutorials!.ActiveInHierarchy && dark < 10f)
        {
            Assert.True(dark < 0.2f || hud.m_panelBlack.ActiveInHierarchy, $"the view showed {dark:0.00} s into the fall");
            game.Host.Step();
            dark += 1f / 60f;
        }
        Assert.InRange(dark, 4.8f, 6f);
        Assert.False(hud.m_panelBlack.ActiveInHierarchy);
    }
}
