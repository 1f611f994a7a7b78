using Funfair.Game.Scenes;

namespace Funfair.Game.Tests.Walkthrough;

public class Map4WalkthroughTests
{
    /// <summary>
    /// The carousel map through the real controls as a first-timer plays it: the bear tried at the rabbit gate,
    /// the rabbit fetched, the balls, the bear into the ride machine, a ticket count too high and then two
    /// tickets, a ride thrown badly and a new chance, the win and the collapse, a fire let burn to full size and
    /// a revive through a rewarded ad, the fires put out, and the dinosaur crushed, to the chapter-complete screen.
    /// </summary>
    [Fact]
    public void Map4Walkthrough_from_the_back_lot_to_the_chapter_complete_screen_with_a_fire_lost_once()
    {
        using var game = new GameFixture();
        var player = new ScriptedPlayer(game);
        game.WaitForHome();
        game.ContinueToMap(4);
        var bear = (Funfair.Game.Characters.Bear)game.Flow.playerController.m_bearPlayer!;
        Assert.Equal(30, bear.m_percentBatteryBear);
        Map4Player.PlayToTheEnd(game, player);
        Assert.True(game.Screens.winFullChapterUI.GameObject.ActiveInHierarchy);
    }
}
