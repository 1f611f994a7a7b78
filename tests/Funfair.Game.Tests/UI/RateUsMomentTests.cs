using System.Numerics;
using Funfair.Engine;
using Funfair.Engine.Input;
using Funfair.Game.Persistence;
using Funfair.Game.Tests.Interactive;
using Funfair.Game.UI;
using Funfair.Game.Util;

namespace Funfair.Game.Tests.UI;

/// <summary>The rating comes at a calm moment and never takes a press that was meant for the game.</summary>
public class RateUsMomentTests
{
    [Fact]
    public void The_rating_due_while_the_player_uses_a_door_lets_the_press_open_it_and_comes_once_all_is_calm()
    {
        using var room = new TrainingRoom();
        var rate = PopupManager.ins.rateUsPopup;
        var hud = room.Game.Screens.gamePlay;
        var door = room.Room.DoorWithKnob;
        room.Player.WalkTo(door.Transform.Position + new Vector3(0.6f, 0, -2f));
        room.Player.AimAt(door.GameObject);

        // The rating falls due while the player stands at the door, aiming at it.
        PrefsSave.SAVE_Time_Rate_Us = 1;
        hud.RateUs();
        room.Host.StepSeconds(2.5f);
        Assert.Equal(0f, hud.m_timeShowPopRateUs);
        Assert.False(rate.GameObject.ActiveSelf, "the rating came up over a thing the player was about to use");

        // The press goes to the game: the door opens.
        room.Game.Tap(Key.E);
        Assert.Equal(PreConstsTag.TAG_UNTAGGED, door.GameObject.Tag);
        Assert.False(rate.GameObject.ActiveSelf);

        // A few quiet seconds later, with nothing left to use, it asks.
        room.Player.WaitUntil(() => rate.GameObject.ActiveSelf, "the rating at a calm moment", 10f);
    }

    [Fact]
    public void The_rating_waits_while_a_key_is_held_and_a_popup_is_up()
    {
        using var room = new TrainingRoom();
        var rate = PopupManager.ins.rateUsPopup;
        var hud = room.Game.Screens.gamePlay;
        PrefsSave.SAVE_Time_Rate_Us = 1;
        hud.RateUs();
        // Walking the whole time: never calm.
        room.Game.Pointer.PressKey(Key.W);
        room.Host.StepSeconds(6f);
        Assert.False(rate.GameObject.ActiveSelf, "the rating came up while the player was walking");
        room.Game.Pointer.ReleaseKey(Key.W);
        // Paused: the pause popup is up, the rating waits behind it.
        hud.PauseGame();
        room.Host.StepSeconds(6f);
        Assert.False(rate.GameObject.ActiveSelf, "the rating came up over the pause popup");
        room.Game.Tap(Key.Escape);
        room.Player.WaitUntil(() => rate.GameObject.ActiveSelf, "the rating once play is calm again", 10f);
    }
}
