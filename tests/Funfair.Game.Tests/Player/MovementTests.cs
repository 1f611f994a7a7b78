/*
 * Tests the player's movement in the training room: jumping, pitch limits, pushes, the slide and
 * falling. Input goes in as key presses and drags through the game's pointer, except for the push,
 * which is called directly. The results are read from the state of playerMovement and setCamPlayer
 * after the host has stepped the frames. Steps and waits matter, because nothing moves until the
 * host runs.
 */
using System.Numerics;
using Funfair.Engine.Input;
using Funfair.Engine;
using Funfair.Game.Tests.Interactive;
using Funfair.Game.UI;

namespace Funfair.Game.Tests.Player;

public class MovementTests
{
    [Fact]
    public void Space_jumps_only_from_the_ground()
    {
        using var room = new TrainingRoom();
        var walk = room.Game.Flow.playerMovement;
        // Time to land from the spawn drop; a jump needs the ground.
        room.Host.StepSeconds(0.5f);
        Assert.True(walk.m_isGrounded);
        room.Game.Tap(Key.Space);
        Assert.InRange(walk.m_velocity.Y, 11.5f, 12.25f);
        room.Host.StepSeconds(0.2f);
        Assert.False(walk.m_isGrounded);
        float before = walk.m_velocity.Y;
        room.Game.Tap(Key.Space);
        // In the air the upward speed only shrinks, so a second launch would show as a higher
        // value than before.
        Assert.True(walk.m_velocity.Y < before, "a jump in the air launched again");
    }

    [Theory]
    [InlineData(1f, -75f)]
    [InlineData(-1f, 65f)]
    public void The_look_stops_at_its_pitch_limits(float dragUp, float limit)
    {
        using var room = new TrainingRoom();
        var look = room.Game.Flow.setCamPlayer;
        var at = new Vector2(900, 300);
        room.Game.Pointer.PressPointer(3, at);
        room.Host.Step();
        for (int i = 0; i < 40; i++)
        {
            // Forty moves of 40 pixels make a 1600-pixel drag, enough to run into either limit.
            // Dragging up lowers the pitch angle, so looking up stops at -75 and looking down at
            // 65.
            at.Y += dragUp * 40f;
            room.Game.Pointer.MovePointer(3, at);
            room.Host.Step();
        }
        room.Game.Pointer.ReleasePointer(3);
        room.Host.Step();
        Assert.Equal(limit, look.tempCamTarget.X, 3);
    }

    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 120f)]
    public void A_push_lasts_half_a_second_at_any_frame_rate(float frameTime)
    {
        using var room = new TrainingRoom();
        var walk = room.Game.Flow.playerMovement;
        // Set after the room is built, so only the push runs at the tested frame rate.
        room.Host.FrameTime = frameTime;
        var start = walk.Transform.Position;
        // A speed of 4 m/s for half a second carries the player 2 m, which the last check allows
        // to be 2 cm off. The two waits add up to 0.55 s, just past the end.
        walk.PushPlayer(new Vector3(1f, 0, 0), 4f);
        room.Host.StepSeconds(0.25f);
        Assert.True(walk.m_timerIsRunning);
        room.Host.StepSeconds(0.3f);
        Assert.False(walk.m_timerIsRunning);
        Assert.InRange(walk.Transform.Position.X - start.X, 1.98f, 2.02f);
    }

    [Fact]
    public void A_ride_down_the_slide_ends_with_the_player_solid_again_and_the_look_back()
    {
        using var room = new TrainingRoom();
        var r = room.Room;
        var walk = room.Game.Flow.playerMovement;
        room.Player.WalkUpTo(r.Slide.GameObject, reach: 2f);
        room.Player.Use(r.Slide.GameObject);
        room.Host.Step();
        // The character controller is off while the path carries the player, and the look is
        // locked for the same time.
        Assert.False(walk.m_characControl!.Enabled);
        Assert.True(room.Game.Flow.setCamPlayer.m_stopRotCam);
        room.Player.WaitUntil(() => !walk.m_pathFollower!.IsFollowing, "the ride to end", 10f);
        // A few more frames for the controller, the collider and the look to be given back after
        // the follower stops.
        room.Host.Step(3);
        Assert.True(walk.m_characControl.Enabled);
        Assert.True(walk.m_capsualCol!.Enabled);
        Assert.False(room.Game.Flow.setCamPlayer.m_stopRotCam);
        Assert.InRange(walk.Transform.Position.Y, -0.1f, 0.5f);
    }

    [Fact]
    public void No_key_uses_or_jumps_under_the_pause_popup()
    {
        using var room = new TrainingRoom();
        var r = room.Room;
        var walk = room.Game.Flow.playerMovement;
        room.Player.WalkUpTo(r.Key.GameObject, reach: 2f);
        // Aims at the key first, so that E would have something to pick up if it got through.
        room.Player.AimAt(r.Key.GameObject);
        room.Game.Tap(Key.Escape);
        room.Host.StepSeconds(0.5f);
        Assert.True(PopupManager.ins.pausePopup.GameObject.ActiveSelf);
        room.Game.Tap(Key.E);
        room.Game.Tap(Key.Space);
        room.Host.Step(2);
        Assert.True(r.Key.GameObject.ActiveSelf);
        // A jump would make this positive; standing still leaves it at zero or below.
        Assert.True(walk.m_velocity.Y <= 0f);
    }

    [Fact]
    public void Stepping_off_a_ledge_falls_from_rest_not_at_the_speed_of_the_last_fall()
    {
        // Every spawn drops the player in at 40 m/s; the top of the slide's ramp stands 2 m above the floor.
        using var room = new TrainingRoom();
        var walk = room.Game.Flow.playerMovement;
        // Walks up to the ramp's top, then faces along X so that W leads off the side and not down
        // the slope.
        room.Player.WalkTo(new Vector3(10f, 2f, 5f), within: 0.4f);
        room.Player.LookAt(new Vector3(20f, 2f, 5f));
        room.Game.Pointer.PressKey(Key.W);
        room.Player.WaitUntil(() => !walk.m_isGrounded, "the player to step off the ramp's side", 3f);
        float top = walk.Transform.Position.Y;
        room.Host.StepSeconds(0.1f);
        room.Game.Pointer.ReleaseKey(Key.W);
        float dropped = top - walk.Transform.Position.Y;
        // A tenth of a second at the old 40 m/s would cover 4 m and put the player on the floor, 2
        // m down. A fall from rest stays within 0.6 m.
        Assert.InRange(dropped, 0.05f, 0.6f);
    }
}
