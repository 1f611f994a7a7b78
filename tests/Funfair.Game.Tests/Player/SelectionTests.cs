/*
 * Checks what the player's view ray selects, judged by whether the HUD's pick and drop buttons are
 * active. Most tests call Standing for a room and an eye point, put a recording box from Target
 * straight ahead of that eye along +Z, step the host so the game can notice it, and read
 * ActionShown. The last test uses the room's own crowbar and extinguisher instead. Each test owns
 * its room and disposes it.
 */
using System.Numerics;
using Funfair.Engine.Physics;
using Funfair.Engine.UI;
using Funfair.Engine;
using Funfair.Game.Interactive;
using Funfair.Game.Scenes;
using Funfair.Game.Tests.Interactive;
using Funfair.Game.Util;

namespace Funfair.Game.Tests.Player;

public class SelectionTests
{
    /// <summary>The player standing in the open middle of the training room, looking north along +Z, level.</summary>
    static TrainingRoom Standing(out Vector3 eye)
    {
        var room = new TrainingRoom();
        room.Game.Teleport(new Vector3(0, 0.05f, -4f));
        room.Game.Flow.setCamPlayer.SetRotCamFirstGame(Vector2.Zero, Quaternion.Identity);
        room.Host.Step(3);
        // The eye is read only after the frames above, once the teleport and the level view have
        // had time to reach the camera target; tests measure their distances from this point.
        eye = room.Game.Flow.setCamPlayer.m_camTarget.Position;
        return room;
    }

    /// <summary>A selectable box whose use is written down, centred on <paramref name="at"/>.</summary>
    static RecordingItems Target(Vector3 at, string tag = PreConstsTag.TAG_ITEMS)
    {
        var go = Blocks.Box(null, "Target", at, new Vector3(0.4f), Color.White);
        go.Tag = tag;
        var item = go.AddComponent<RecordingItems>();
        item.statusItem = StatusItem.PICK;
        item.typeItem = TypeItem.ITEMNOTNUMBER;
        return item;
    }

    /// <summary>
    /// ActiveInHierarchy also counts a button under a hidden parent as not shown.
    /// </summary>
    static bool ActionShown(TrainingRoom room) => room.Game.Screens.gamePlay.m_selection.m_pickAndReleaseBn!.ActiveInHierarchy;

    /// <summary>
    /// The two distances straddle the limit by half a metre. The box is 0.4 deep, so for 9.5 its
    /// centre goes to 9.7 and its near face stays at 9.5.
    /// </summary>
    [Theory]
    [InlineData(9.5f, true)]
    [InlineData(10.5f, false)]
    public void Reach_is_ten_metres(float distance, bool selected)
    {
        using var room = Standing(out var eye);
        // The box's near face at the distance, so the ray meets it there.
        Target(eye + new Vector3(0, 0, distance + 0.2f));
        room.Host.Step(2);
        Assert.Equal(selected, ActionShown(room));
    }

    [Theory]
    [InlineData(LayerMask.NotAffectRaycast, true)]
    [InlineData(LayerMask.Player, true)]
    [InlineData(LayerMask.Default, false)]
    public void Only_the_player_and_pass_through_layers_let_the_ray_past(int blockerLayer, bool selected)
    {
        using var room = Standing(out var eye);
        Target(eye + new Vector3(0, 0, 4f));
        // Stands halfway to the target and is wider than it, so a ray that still selects the
        // target must have passed through this box.
        var blocker = Blocks.Box(null, "Blocker", eye + new Vector3(0, 0, 2f), new Vector3(1f, 1f, 0.1f), Color.Black);
        blocker.Layer = blockerLayer;
        room.Host.Step(2);
        Assert.Equal(selected, ActionShown(room));
    }

    [Fact]
    public void An_object_turned_untagged_stops_being_selectable_the_next_frame()
    {
        using var room = Standing(out var eye);
        var target = Target(eye + new Vector3(0, 0, 3f));
        room.Host.Step(2);
        Assert.True(ActionShown(room));
        // Only the tag changes; the box stays active and in the ray's path, so losing the button
        // comes from the tag alone.
        target.GameObject.Tag = PreConstsTag.TAG_UNTAGGED;
        room.Host.Step();
        Assert.False(ActionShown(room));
        // The key must be as dead as the button: no use may reach the item.
        room.Game.Tap(Funfair.Engine.Input.Key.E);
        Assert.Empty(target.Calls);
    }

    [Theory]
    [InlineData(0.3f, 1)]
    [InlineData(0.6f, 2)]
    public void Presses_closer_than_half_a_second_are_one_use(float gap, int uses)
    {
        using var room = Standing(out var eye);
        var target = Target(eye + new Vector3(0, 0, 3f));
        room.Host.Step(2);
        var button = room.Game.Screens.gamePlay.m_selection.m_pickAndReleaseBn!.GetComponent<Button>()!;
        room.Player.Press(button);
        // The wait is two frames short of the gap, an allowance for the presses themselves.
        room.Host.StepSeconds(gap - 2 * room.Host.FrameTime);
        room.Player.Press(button);
        Assert.Equal(uses, target.Calls.Count);
    }

    [Fact]
    public void Holding_a_tool_shows_drop_until_something_is_aimed_at()
    {
        using var room = Standing(out var eye);
        var r = room.Room;
        var selection = room.Game.Screens.gamePlay.m_selection;
        room.Player.WalkUpTo(r.Crowbar.GameObject, reach: 2f);
        room.Player.Use(r.Crowbar.GameObject);
        room.Host.Step(2);
        Assert.Same(r.Crowbar, room.Game.Flow.playerController.m_itemHoldPlayer);
        // Looks steeply upward, away from the room's items, so that nothing is aimed at while the
        // crowbar is held.
        room.Player.LookAt(room.Game.Flow.playerMovement.Transform.Position + new Vector3(-2f, 4f, 0f));
        Assert.True(selection.m_dropPlayerBtn!.ActiveInHierarchy);
        Assert.False(selection.m_pickAndReleaseBn!.ActiveInHierarchy);
        // The crowbar is still in hand here; aiming at another item swaps the buttons, so one
        // shows at a time.
        room.Player.AimAt(r.Extinguisher.GameObject);
        Assert.True(selection.m_pickAndReleaseBn.ActiveInHierarchy);
        Assert.False(selection.m_dropPlayerBtn.ActiveInHierarchy);
    }
}
