/*
 * Plays two touches at once on map 2: pointer 1 on the joystick and pointer 2 on the look area.
 * Both go down first, then each moves while the other holds still, so a mix-up between them would
 * show as a turning view or a player who does not walk.
 */
using System.Numerics;
using Funfair.Engine.UI;

namespace Funfair.Game.Tests.Player;

public class TwoFingerTests
{
    [Fact]
    public void A_thumb_walking_on_the_joystick_and_a_finger_dragging_the_view_each_do_their_own_part()
    {
        using var game = new GameFixture();
        game.WaitForHome();
        game.ContinueToMap(2);
        var hud = game.Screens.gamePlay;
        var look = game.Flow.setCamPlayer;
        var stick = hud.m_joystick!.RectTransform.GetScreenRect().Center;
        var view = ((RectTransform)hud.m_fixedTouchField.Transform).GetScreenRect();
        var drag = new Vector2(view.X + view.Width * 0.7f, view.Y + view.Height * 0.6f);

        game.Pointer.PressPointer(1, stick);
        game.Host.Step();
        game.Pointer.PressPointer(2, drag);
        game.Host.Step();
        // Read after both pointers are down, so the presses themselves cannot count as a turn.
        float yaw = look.tempCamTarget.Y;
        // The thumb pushes forward while the finger holds still: the player walks, the view stays.
        game.Pointer.MovePointer(1, stick + new Vector2(0, 80));
        game.Host.Step(10);
        Assert.Equal(yaw, look.tempCamTarget.Y, 3);
        Assert.True(game.Flow.playerMovement.m_move.Z > 0.5f);
        // The finger drags right while the thumb holds: the view turns right.
        for (int i = 1; i <= 10; i++)
        {
            // Positions are absolute: the finger gains 8 each frame and ends 80 from its start.
            game.Pointer.MovePointer(2, drag + new Vector2(8 * i, 0));
            game.Host.Step();
        }
        Assert.True(look.tempCamTarget.Y > yaw + 3f, $"the view turned from {yaw} to {look.tempCamTarget.Y}");
        game.Pointer.ReleaseAll();
    }
}
