using System.Numerics;
using Funfair.Engine;
using Funfair.Game.Audio;
using Funfair.Game.Scenes;
using Funfair.Game.Tests.Interactive;

namespace Funfair.Game.Tests.Puzzles;

/// <summary>A use the game refuses says why, and a press that comes while the refusal plays out says it again.</summary>
public class RefusalTests
{
    [Fact]
    public void The_gate_scanner_refusing_a_flat_bear_says_the_battery_is_too_low_and_says_it_again_while_it_closes()
    {
        using var game = new GameFixture();
        var player = new ScriptedPlayer(game);
        player.StartNewGameOnTheFirstMap();
        var hall = game.Layout<Map1Layout>();
        var hud = game.Screens.gamePlay;
        hall.Bear.m_tutorials = false;
        hall.Bear.PickItemNotNumber();
        hall.Bear.SetPercentBear(8);
        game.Host.Step();
        var gate = hall.Gate;
        game.Teleport(gate.Transform.Position + new Vector3(-1.6f, 0, 0));

        // The first press opens the scanner, the second hands it the bear.
        player.Use(gate.GameObject);
        player.WaitUntil(() => gate.m_waitScan && gate.GameObject.Tag == "Items", "the scanner to open", 3f);
        player.Use(gate.GameObject);
        player.WaitUntil(() => hud.m_notice!.Shown != null, "a notice", 5f);
        Assert.Equal("The bear's battery is too low. Charge it first.", hud.m_notice!.Shown);
        Assert.Same(hall.Bear, game.Flow.playerController.m_bearPlayer);
        // Said once: the line under the crosshair does not repeat the notice below it.
        game.Host.Step(2);
        Assert.NotEqual(hud.m_notice.Shown, hud.m_aimPrompt!.Shown);

        // The scanner shuts for a moment: a press then is not swallowed, it is answered again.
        hud.m_notice.Hide();
        Assert.Equal("Untagged", gate.GameObject.Tag);
        player.WaitUntil(() => hud.m_selection.m_pickAndReleaseBn!.ActiveInHierarchy, "the action button over the closing scanner", 1f);
        player.Press(hud.m_selection.m_pickAndReleaseBn!.GetComponent<Funfair.Engine.UI.Button>()!);
        Assert.Equal("The bear's battery is too low. Charge it first.", hud.m_notice.Shown);
        Assert.True(AudioManager.ins.CheckIfTheSoundIsOn(PreConstsAudio.AUDIO_WRONG));
    }

    /// <summary>The carousel gate's scanner, opened before the rabbit is found, says there is no rabbit yet rather than to bring it out.</summary>
    [Fact]
    public void The_rabbit_scanner_used_before_the_rabbit_is_found_says_there_is_none_yet()
    {
        using var game = new GameFixture();
        var player = new ScriptedPlayer(game);
        game.WaitForHome();
        game.ContinueToMap(4);
        var lot = game.Layout<Map4Layout>();
        var hud = game.Screens.gamePlay;
        var gate = lot.SG4;
        game.Teleport(lot.Plaza.WorldAt(2.3f, 0, 3f));
        player.DeclineOffers();
        player.Use(gate.GameObject);
        player.DeclineOffers();
        player.WaitUntil(() => gate.m_waitScan && gate.GameObject.Tag == "Items", "the scanner to open", 3f);
        player.Use(gate.GameObject);
        player.WaitUntil(() => hud.m_notice!.Shown != null, "a notice", 5f);
        Assert.Equal("This takes a toy rabbit, and you have none yet.", hud.m_notice!.Shown);
    }

    [Fact]
    public void A_lock_used_without_its_key_says_a_key_is_needed()
    {
        using var room = new TrainingRoom();
        var safe = room.Room.Safe;
        var hud = room.Game.Screens.gamePlay;
        room.Player.WalkUpTo(safe.GameObject, reach: 2.2f);
        room.Player.Use(safe.GameObject);
        Assert.Equal("You need a key.", hud.m_notice!.Shown);
        // The lock stays as it was, for when the key is found.
        Assert.Equal("Items", safe.GameObject.Tag);
        Assert.True(safe.GameObject.ActiveInHierarchy);
    }
}
