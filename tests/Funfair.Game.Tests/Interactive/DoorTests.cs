/*
 * Checks the doors and the bounce cushion of a TrainingRoom, which each test builds afresh. The
 * door tests walk the scripted player up, use the door and read its yaw, tag and sounds; the
 * cushion tests teleport the player in and out of the zone and read gravity and velocity from
 * playerMovement. Waits are simulated seconds, so the order and length of the steps are part of
 * what is tested.
 */
using System.Numerics;
using Funfair.Engine;
using Funfair.Game.Audio;
using Funfair.Game.Scenes.Prefabs;
using Funfair.Game.Util;

namespace Funfair.Game.Tests.Interactive;

public class DoorTests
{
    /// <summary>
    /// Folds angles above 180 into negative ones so that ranges around zero work: 359.8 becomes
    /// -0.2, and a door swung to 260 reads -100.
    /// </summary>
    static float Yaw(Transform t) => t.LocalEulerAngles.Y > 180f ? t.LocalEulerAngles.Y - 360f : t.LocalEulerAngles.Y;

    [Fact]
    public void A_locked_door_with_a_handle_rattles_and_stays_usable_and_one_without_does_nothing()
    {
        using var room = new TrainingRoom();
        var locked = room.Room.LockedDoor;
        room.Player.WalkTo(locked.Transform.Position + new Vector3(0.6f, 0, -2f));
        room.Player.Use(locked.GameObject);
        room.Host.StepSeconds(0.5f);
        Assert.True(MathF.Abs(locked.m_doorKnob!.LocalEulerAngles.X) > 5f, "the handle did not turn");
        room.Player.WaitUntil(() => AudioManager.ins.CheckIfTheSoundIsOn(PreConstsAudio.AUDIO_DOORLOCKED), "the locked sound", 2f);
        room.Host.StepSeconds(2.5f);
        Assert.InRange(Yaw(locked.Transform), -0.5f, 0.5f);
        // The door keeps its item tag, so it can be tried again; an unlocked door loses the tag on
        // use.
        Assert.Equal(PreConstsTag.TAG_ITEMS, locked.GameObject.Tag);

        // The same door without its handle: nothing moves, nothing sounds, it stays as it was.
        locked.m_doorKnob = null;
        room.Host.StepSeconds(0.6f);
        locked.Use();
        room.Host.StepSeconds(1.5f);
        Assert.InRange(Yaw(locked.Transform), -0.5f, 0.5f);
        Assert.Equal(PreConstsTag.TAG_ITEMS, locked.GameObject.Tag);
        Assert.Contains(locked.Validate(), p => p.Contains("without a handle"));
    }

    [Fact]
    public void An_unlocked_door_with_a_handle_is_unselectable_at_once_and_swings_open()
    {
        using var room = new TrainingRoom();
        var door = room.Room.DoorWithKnob;
        var action = room.Game.Screens.gamePlay.m_selection.m_pickAndReleaseBn!;
        room.Player.WalkTo(door.Transform.Position + new Vector3(0.6f, 0, -2f));
        room.Player.Use(door.GameObject);
        // Checked before any further stepping: the tag and the action button are gone while the
        // door has turned less than one degree, so it cannot be used again in mid-swing.
        Assert.Equal(PreConstsTag.TAG_UNTAGGED, door.GameObject.Tag);
        Assert.False(action.ActiveSelf);
        Assert.InRange(Yaw(door.Transform), -1f, 1f);
        room.Host.StepSeconds(1.5f);
        Assert.InRange(Yaw(door.Transform), -101f, -99f);
    }

    [Fact]
    public void The_bounce_cushion_keeps_the_light_gravity_three_seconds_after_the_last_landing()
    {
        using var room = new TrainingRoom();
        var walk = room.Game.Flow.playerMovement;
        var zone = room.Room.Cushion.Transform.Position;
        var beside = zone + new Vector3(3f, -0.8f, 0);
        room.Game.Teleport(zone + new Vector3(0, -0.5f, 0));
        room.Host.Step();
        Assert.Equal(-10f, walk.m_gravity);
        Assert.True(walk.m_velocity.Y > 9f, "the cushion did not throw the player up");
        room.Host.StepSeconds(2f);
        // Leaving and entering again makes a second landing about 2 seconds after the first.
        room.Game.Teleport(beside);
        room.Game.Teleport(zone + new Vector3(0, -0.5f, 0));
        room.Game.Teleport(beside);
        room.Host.StepSeconds(2.5f);
        // About 4.5 seconds after the first landing but only 2.5 after the second, so light
        // gravity here shows that the later landing restarted the three seconds. Another 0.7 makes
        // 3.2, and normal gravity is back.
        Assert.Equal(-10f, walk.m_gravity);
        room.Host.StepSeconds(0.7f);
        Assert.Equal(-30f, walk.m_gravity);
    }

    [Fact]
    public void A_bounce_cut_short_by_the_room_going_away_leaves_normal_gravity_and_the_cushion_bouncing_again()
    {
        using var room = new TrainingRoom();
        var walk = room.Game.Flow.playerMovement;
        var cushion = room.Room.Cushion;
        var zone = cushion.Transform.Position;
        room.Game.Teleport(zone + new Vector3(0, -0.5f, 0));
        room.Host.Step();
        Assert.Equal(-10f, walk.m_gravity);
        // A loss mid-air takes the room away, as a map is switched off; the revive brings it back.
        room.Game.Teleport(zone + new Vector3(3f, -0.8f, 0));
        cushion.GameObject.SetActive(false);
        // One frame is far less than the three seconds, so it is the switching off that restores
        // gravity, not the timer running out.
        room.Host.Step();
        Assert.Equal(-30f, walk.m_gravity);
        cushion.GameObject.SetActive(true);
        room.Host.StepSeconds(0.5f);
        room.Game.Teleport(zone + new Vector3(0, -0.5f, 0));
        room.Host.Step();
        Assert.Equal(-10f, walk.m_gravity);
        // The second throw shows that the interrupted bounce left nothing behind that keeps the
        // cushion from working.
        Assert.True(walk.m_velocity.Y > 9f, "the cushion did not throw the player up after the revive");
    }
}
