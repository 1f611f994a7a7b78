using Funfair.Game.Rides;
using Funfair.Game.Scenes;
using Funfair.Game.Tests.Walkthrough;

namespace Funfair.Game.Tests.Rides;

public class HorseCarouselTests
{
    /// <summary>The carousel map with the balls in hand, the rabbit's record as given, and a ride bought.</summary>
    static (GameFixture Game, ScriptedPlayer Player, Map4Layout Map, Map4Player Play) ReadyToRide(int balls, float rabbitRecord)
    {
        var game = new GameFixture();
        var player = new ScriptedPlayer(game);
        game.WaitForHome();
        game.ContinueToMap(4);
        var map = game.Layout<Map4Layout>();
        for (int i = 0; i < balls; i++) map.Map.PickItem(Map4.KindBall);
        game.Flow.playerController.SetPercentBatteryRabbit(rabbitRecord);
        // Inside the hall, as the gate and the ride machine leave it: the horses can be ridden.
        game.Teleport(map.Hall.WorldAt(0, 0.1f, -9f));
        map.TVM4.StartGameHorseCarousel();
        return (game, player, map, new Map4Player(game, player));
    }

    /// <summary>
    /// One gold box down in the first ride (of two throws) and another in a later one (of four): the boxes
    /// knocked over stay counted from ride to ride, and two of them win.
    /// </summary>
    [Fact]
    public void A_gold_box_in_one_ride_and_another_in_the_next_win_the_game()
    {
        var (game, player, map, play) = ReadyToRide(balls: 6, rabbitRecord: 0f);
        using var _ = game;
        play.MountAHorse();
        play.ThrowBadly(1);
        map.Boxes[0].SetStageCheckWin(true);
        play.ThrowBadly(1);
        play.TakeTheNewChance();
        Assert.Equal(1, map.HC.CountBoxesWon());
        Assert.Equal(4 + 4, map.Map.NumberCurrentItems(Map4.KindBall));

        map.TVM4.StartGameHorseCarousel();
        play.MountAHorse();
        play.ThrowBadly(3);
        Assert.False(map.HC.m_camWinGame!.GameObject.ActiveSelf, "a later ride is four throws, not two");
        map.Boxes[4].SetStageCheckWin(true);
        play.ThrowBadly(1);
        player.WaitUntil(() => map.HC.m_camWinGame!.GameObject.ActiveSelf, "the win", 4f);
        Assert.Equal(4, map.Map.NumberCurrentItems(Map4.KindBall));
    }

    /// <summary>
    /// A ride that wins nothing: with the rabbit spent and no ball left it loses the map; with a ball left, or
    /// charge left in the rabbit, it gives a new chance.
    /// </summary>
    [Theory]
    [InlineData(2, 0f, false)]
    [InlineData(3, 0f, true)]
    [InlineData(2, 10f, true)]
    public void A_ride_that_wins_nothing_gives_a_new_chance_only_while_balls_or_the_rabbit_are_left(int balls, float rabbit, bool newChance)
    {
        var (game, player, map, play) = ReadyToRide(balls, rabbit);
        using var _ = game;
        play.MountAHorse();
        play.ThrowBadly(2);
        if (newChance)
        {
            play.TakeTheNewChance();
            Assert.False(game.Screens.loseUI.GameObject.ActiveInHierarchy);
        }
        else
        {
            player.WaitUntil(() => game.Screens.loseUI.GameObject.ActiveInHierarchy, "the lose screen", 8f);
            Assert.Equal(Funfair.Game.Util.PreConstsTag.TAG_ITEMS, map.TVM4.GameObject.Tag);
        }
    }
}
