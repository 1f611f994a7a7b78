using Funfair.Game.Characters;
using Funfair.Game.Persistence;

namespace Funfair.Game.Tests.Walkthrough;

public class ChapterWalkthroughTests
{
    /// <summary>The bear's battery at each map's start: found at 8 % on the first map, then as the chapter hands it on.</summary>
    static readonly int[] BearAtStart = [8, 35, 40, 30];

    /// <summary>Each map played by its own walkthrough, from its start until the next map loads (the last: to the chapter's end).</summary>
    static readonly Action<GameFixture, ScriptedPlayer>[] Maps =
    [
        Map1WalkthroughTests.PlayToTheEnd,
        Map2WalkthroughTests.PlayToTheEnd,
        Map3WalkthroughTests.PlayToTheEnd,
        Map4Player.PlayToTheEnd,
    ];

    /// <summary>
    /// A new game played through the real controls from the first map's falling lift to the chapter-complete
    /// screen, each map as its own walkthrough plays it, with the saved level and the bear's battery checked as
    /// each map starts, and the chapter-complete screen's Home button back to the home screen at the end.
    /// </summary>
    [Fact]
    public void ChapterWalkthrough_a_new_game_from_the_first_lift_to_the_chapter_complete_screen()
    {
        using var game = new GameFixture();
        var player = new ScriptedPlayer(game);
        game.WaitForHome();
        player.Press(game.Screens.homeUI.m_btnPlay!);
        for (int map = 1; map <= Maps.Length; map++)
        {
            game.WaitForMap(map);
            Assert.Equal(map - 1, PrefsSave.SAVE_LEVEL_GAME);
            var hands = game.Flow.playerController;
            // The first map's bear is found in its kennel; every later map starts with it in hand.
            var bear = map == 1 ? game.Layout<Funfair.Game.Scenes.Map1Layout>().Bear : hands.m_bearPlayer as Bear;
            Assert.NotNull(bear);
            Assert.Equal(BearAtStart[map - 1], bear!.m_percentBatteryBear);
            Assert.Null(hands.m_rabbitPlayer);
            // Whatever brought the player here (a lift, a slide) has let go: the player walks from the spawn.
            Assert.False(game.Flow.playerMovement.m_pathFollower is { IsFollowing: true }, $"map {map} starts with the player still riding a path");
            Assert.True(System.Numerics.Vector3.Distance(game.Flow.mapController!.spawnPlayer.Position, player.Position) < 1f,
                $"map {map} starts with the player at {player.Position}, not at the spawn {game.Flow.mapController.spawnPlayer.Position}");
            Maps[map - 1](game, player);
        }
        Assert.True(game.Screens.winFullChapterUI.GameObject.ActiveInHierarchy);
        Assert.Equal(3, PrefsSave.SAVE_LEVEL_GAME);
        player.Press(game.Screens.winFullChapterUI.m_btnHome!);
        game.CloseAd();
        player.WaitUntil(() => game.Screens.homeUI.GameObject.ActiveInHierarchy, "the home screen after the chapter", 5f);
    }
}
