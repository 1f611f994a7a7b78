/*
 * Walks a scripted player through the second hall: round the partition, up to the closet door, and
 * through it once it has swung open. StartMap2 gets there through the home screen's Continue
 * button and hands back the fixture, which the test must dispose.
 */
using System.Numerics;
using Funfair.Engine.Physics;
using Funfair.Engine.UI;
using Funfair.Game.Persistence;
using Funfair.Game.Scenes;
using Funfair.Game.Util;

namespace Funfair.Game.Tests.Walkthrough;

public class PlaceholderHallWalkthroughTests
{
    /// <summary>From Continue to standing in the second hall, still a placeholder.</summary>
    static (GameFixture Game, ScriptedPlayer Player, PlaceholderLayout Hall) StartMap2()
    {
        var game = new GameFixture();
        var player = new ScriptedPlayer(game);
        game.WaitForHome();
        // Must be set before Continue is pressed. The saved level counts from zero, so 1 loads map
        // 2.
        PrefsSave.SAVE_LEVEL_GAME = 1;
        player.Press(game.Screens.homeUI.m_btnContinue!);
        game.WaitForMap(2);
        return (game, player, game.Layout<PlaceholderLayout>());
    }

    [Fact]
    public void Map2Walkthrough_the_scripted_player_walks_round_the_partition_to_the_closet_and_opens_its_door()
    {
        var (game, player, hall) = StartMap2();
        using var _ = game;
        var door = hall.ClosetDoor;
        var start = player.Position;
        var at = door.Transform.Position;
        // Cast from one unit above the start, so that the ray does not run along the floor. A hit
        // proves that the straight way is blocked and the walk has to go round.
        Assert.True(PhysicsQuery.Raycast(start + Vector3.UnitY, Vector3.Normalize(at - start), Vector3.Distance(at, start)),
            "the partition should stand between the start and the closet");

        player.WalkUpTo(door.GameObject, reach: 2.5f);
        Assert.True(hall.Alcove.PlayerInside);
        Assert.False(hall.AlcoveLight.ActiveInHierarchy);
        var shut = door.Transform.EulerAngles.Y;
        player.Use(door.GameObject);

        // The handle turns, the wing swings a quarter turn and more, and the door is used up.
        player.WaitUntil(() => MathF.Abs(Wrap(door.Transform.EulerAngles.Y - shut)) > 90f, "the closet door to swing open", 5f);
        Assert.Equal(PreConstsTag.TAG_UNTAGGED, door.GameObject.Tag);
        player.Wait(0.2f);
        Assert.False(game.Screens.gamePlay.m_selection.m_pickAndReleaseBn!.ActiveInHierarchy);

        // Through the open door into the closet.
        var closet = hall.Hall.Doorway("Closet");
        player.WalkTo(closet.Ahead(0.6f), within: 0.3f);
    }

    /// <summary>
    /// Brings an angle difference into -180 up to, but not including, 180, so a swing across zero
    /// is measured the short way. From 350 to 10 the difference is -340, and (-340 + 540) % 360 -
    /// 180 gives 20.
    /// </summary>
    static float Wrap(float degrees) => ((degrees % 360f) + 540f) % 360f - 180f;
}
