using System.Numerics;
using Funfair.Engine;
using Funfair.Game.Characters;
using Funfair.Game.Scenes;
using Funfair.Game.Scenes.Prefabs;
using Funfair.Game.Tests.Interactive;

namespace Funfair.Game.Tests.Characters;

public class FireHorseTests
{
    /// <summary>A burning horse set down in the training room, a step in front of where the player stands, and three more further off.</summary>
    static (TrainingRoom Room, FireOfHorse Fire, ControlFireOfHorse Control) Burning(bool extinguisherInHand = false, bool roomSwitchedOffAndOn = false)
    {
        var room = new TrainingRoom();
        if (roomSwitchedOffAndOn)
        {
            room.Game.Flow.mapController!.GameObject.SetActive(false);
            room.Host.Step(3);
            room.Game.Flow.mapController!.GameObject.SetActive(true);
            room.Host.Step(3);
        }
        if (extinguisherInHand)
        {
            room.Player.WalkUpTo(room.Room.Extinguisher.GameObject, reach: 2f);
            room.Player.Use(room.Room.Extinguisher.GameObject);
        }
        var map = room.Game.Flow.mapController!.Transform;
        var control = Blocks.Empty(map, "CF", Vector3.Zero).AddComponent<ControlFireOfHorse>();
        var player = room.Player.Position;
        var fire = Prefab.BurningHorse(map, "FIRE", player + Flat(room.Game.Flow.playerMovement.Transform.Forward) * 1.6f, 0f, control);
        control.m_lstFireOfHorse.Add(fire);
        for (int i = 1; i < 4; i++)
            control.m_lstFireOfHorse.Add(Prefab.BurningHorse(map, $"FIRE{i}", player + new Vector3(4f * i, 0, 6f), 0f, control));
        var lose = Blocks.Empty(map, "LoseCam", player + new Vector3(0, 2f, -2f));
        lose.AddComponent<Funfair.Engine.Cameras.VirtualCamera>();
        lose.SetActive(false);
        control.m_canLose = lose;
        control.m_camWin = lose;
        return (room, fire, control);
    }

    static Vector3 Flat(Vector3 v) => Vector3.Normalize(new Vector3(v.X, 0, v.Z));

    [Fact]
    public void An_untouched_fire_grows_to_full_size_in_about_a_minute_and_loses_the_map()
    {
        var (room, fire, _) = Burning();
        using var _ = room;
        room.Host.StepSeconds(30f);
        Assert.InRange(fire.m_speedFire, 7f, 8.5f);
        Assert.False(room.Game.Screens.loseUI.GameObject.ActiveInHierarchy);
        room.Host.StepSeconds(30f);
        Assert.Equal(fire.m_timeMax, fire.m_speedFire, 1);
        room.Player.WaitUntil(() => room.Game.Screens.loseUI.GameObject.ActiveInHierarchy, "the lose screen", 6f);
        Assert.Equal(Funfair.Game.UI.GameTexts.English(ControlFireOfHorse.LoseText), Funfair.Game.Tests.Walkthrough.WalkthroughSteps.LoseHeadline(room.Game));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_spray_held_on_a_fire_shrinks_it_until_it_is_out(bool afterARevive)
    {
        var (room, fire, control) = Burning(extinguisherInHand: true, roomSwitchedOffAndOn: afterARevive);
        using var _ = room;
        room.Host.StepSeconds(4f);
        room.Player.LookAt(fire.Transform.Position + new Vector3(0, 0.3f, 0));
        float before = fire.m_speedFire;
        var spray = room.Game.Screens.gamePlay.m_selection.m_usePlayerBtn!.GetComponent<Funfair.Engine.UI.Button>()!;
        using (room.Player.Touch(spray))
        {
            // Five sizes a second come off while the spray is on it, a quarter grows back.
            room.Host.StepSeconds(0.1f);
            float start = fire.m_speedFire;
            room.Host.StepSeconds(0.2f);
            Assert.InRange(start - fire.m_speedFire, 0.8f, 1.0f);
            room.Player.WaitUntil(() => !fire.IsBurning, "the fire to go out", 2f);
        }
        // The other three still burn: nothing is won until they are out too.
        Assert.False(control.m_checkEndGame);
        room.Host.StepSeconds(1f);
        Assert.False(room.Game.Screens.loseUI.GameObject.ActiveInHierarchy);
    }

    /// <summary>
    /// A player puts the crosshair on the flames and holds the spray: the fire goes out, whether it has only just
    /// caught or burned a while, without aiming at some point off the flames.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(20f)]
    public void The_spray_with_the_crosshair_on_the_flames_puts_the_fire_out(float burned)
    {
        var (room, fire, _) = Burning(extinguisherInHand: true);
        using var _ = room;
        room.Host.StepSeconds(burned);
        room.Player.LookAt(fire.m_ps!.Transform.Position);
        var spray = room.Game.Screens.gamePlay.m_selection.m_usePlayerBtn!.GetComponent<Funfair.Engine.UI.Button>()!;
        using (room.Player.Touch(spray))
            room.Player.WaitUntil(() => !fire.IsBurning, "the fire under the crosshair to go out", 6f);
    }

    /// <summary>
    /// A fire lost with the extinguisher in hand: it drops where the player stood, can be picked up again, and
    /// after the revive at the fire room's checkpoint it lies within reach.
    /// </summary>
    [Fact]
    public void The_extinguisher_held_when_a_fire_wins_is_dropped_where_it_can_be_taken_again()
    {
        using var game = new GameFixture();
        var player = new ScriptedPlayer(game);
        game.WaitForHome();
        game.ContinueToMap(4);
        var map = game.Layout<Funfair.Game.Scenes.Map4Layout>();
        Walkthrough.Map4Shortcut.IntoTheFireRoom(game);
        Assert.Equal(1, game.Flow.vtSpawnAgain);
        Walkthrough.WalkthroughSteps.Use(game, player, map.FE.GameObject, reach: 1.8f);
        player.WaitUntil(() => game.Flow.playerController.itemHoldCanUsePlayer == map.FE, "the extinguisher in hand", 3f);
        player.WaitUntil(() => game.Screens.loseUI.GameObject.ActiveInHierarchy, "a fire at full size", 70f);
        Assert.Null(game.Flow.playerController.itemHoldCanUsePlayer);

        Walkthrough.WalkthroughSteps.Revive(game, player);
        Assert.Equal(Funfair.Game.Util.PreConstsTag.TAG_ITEMS, map.FE.GameObject.Tag);
        Assert.True(map.FE.GameObject.ActiveInHierarchy);
        Assert.True(Vector3.Distance(map.FE.Transform.Position, player.Position) < 15f, "the extinguisher lies within reach of the revive");
        Walkthrough.WalkthroughSteps.Use(game, player, map.FE.GameObject, reach: 1.8f);
        player.WaitUntil(() => game.Flow.playerController.itemHoldCanUsePlayer == map.FE, "the extinguisher in hand again", 3f);
        // Taken up again, it still puts the fires out.
        new Walkthrough.Map4Player(game, player).PutOutTheFires();
        Assert.All(map.Fires, f => Assert.False(f.IsBurning));
    }
}
