using Funfair.Engine.Input;
using Funfair.Game.Scenes;
using static Funfair.Game.Tests.Walkthrough.WalkthroughSteps;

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
        var map = game.Layout<Map4Layout>();
        var play = new Map4Player(game, player);

        play.WalkToThePlaza();
        play.TryTheBearAtTheGate();
        play.FetchTheRabbit();
        play.ReadTheRules();
        play.OpenTheGateWithTheRabbit();
        play.CollectTheBalls();
        play.PowerTheRideMachine();
        play.BuyTwoTickets();

        // A first ride thrown badly: two throws, then judged; balls are left, so a new chance.
        play.BuyARide();
        play.MountAHorse();
        play.ThrowBadly(2);
        play.TakeTheNewChance();
        Assert.Equal(8, map.Map.NumberCurrentItems(Map4.KindBall));

        // The next rides are four throws each, aimed at the gold boxes until two are down.
        for (int ride = 0; map.HC.CountBoxesWon() < 2; ride++)
        {
            Assert.True(ride < 4, "four rides and still no win");
            if (ride > 0) play.TakeTheNewChance();
            play.BuyARide();
            play.MountAHorse();
            play.ThrowAtTheGoldBoxes(4);
            player.WaitUntil(() => map.HC.m_camWinGame!.GameObject.ActiveSelf || game.Flow.playerController.m_virtualCameraPlayer.GameObject.ActiveSelf, "the ride to be judged", 10f);
        }
        play.WatchTheCollapse();

        // A fire left to burn: it reaches full size and the flames win. Revive at the fire room's checkpoint.
        player.WaitUntil(() => game.Screens.loseUI.GameObject.ActiveInHierarchy, "a fire at full size", 75f);
        Revive(game, player);
        Assert.True(System.Numerics.Vector3.Distance(player.Position, map.TP.Position) < 1.5f, "the revive stands at the fire room's checkpoint");
        Assert.All(map.Fires, f => Assert.InRange(f.m_speedFire, 0.05f, 2f));
        Assert.Equal(Funfair.Game.Util.PreConstsTag.TAG_ITEMS, map.FE.GameObject.Tag);

        play.TakeTheExtinguisher();
        play.PutOutTheFires();
        play.CrushTheDinosaur();
    }
}
