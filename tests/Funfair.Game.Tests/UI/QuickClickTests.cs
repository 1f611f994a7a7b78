namespace Funfair.Game.Tests.UI;

/// <summary>Clicks and taps shorter than a frame, as a touchpad or a fast hand gives them, work the game's buttons once each.</summary>
public class QuickClickTests
{
    [Fact]
    public void AClickInsideOneFrameStartsOneGame()
    {
        using var game = new GameFixture();
        game.WaitForHome();
        game.QuickClick(game.Screens.homeUI.m_btnPlay!);
        game.WaitForMap(1);
        Assert.Single(game.Analytics.Events, e => e == "START_LEVEL_001");
    }
}
