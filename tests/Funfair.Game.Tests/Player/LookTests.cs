using System.Numerics;
using Funfair.Engine.Input;
using Funfair.Engine.Rendering;
using Funfair.Engine;
using Funfair.Game.Persistence;
using Funfair.Game.UI;

namespace Funfair.Game.Tests.Player;

/// <summary>Looking round by dragging over the look area, and with the mouse, as a player does.</summary>
public class LookTests
{
    static GameFixture OnMap()
    {
        var game = new GameFixture();
        game.WaitForHome();
        game.ContinueToMap(2);
        game.Host.StepSeconds(1f);
        return game;
    }

    static float Yaw(GameFixture game) => game.Flow.setCamPlayer.m_camTarget.EulerAngles.Y;

    /// <summary>Degrees of turn for a pixel of drag at the saved sensitivity.</summary>
    static float PerPixel => Time.FixedDeltaTime * (PrefsSave.SAVESENDITIVITY + 0.1f) * 10f;

    [Fact]
    public void A_finger_dragged_over_the_look_area_turns_the_view_by_the_pixels_dragged()
    {
        using var game = OnMap();
        float before = Yaw(game);
        // A finger on a touch screen (the mouse would capture itself first and look through its binding).
        const int finger = 1;
        var at = new Vector2(Screen.Width * 0.65f, Screen.Height * 0.6f);
        game.Pointer.PressPointer(finger, at);
        game.Host.Step();
        Assert.True(game.Screens.gamePlay.m_fixedTouchField.Pressed);
        for (int i = 1; i <= 5; i++)
        {
            game.Pointer.MovePointer(finger, at + new Vector2(20f * i, -10f * i));
            game.Host.Step();
        }
        game.Pointer.ReleasePointer(finger);
        game.Host.Step(3);

        Assert.Equal(100f * PerPixel, MathUtil.DeltaAngle(before, Yaw(game)), 2);
        // Screen y runs up: dragging down looks down.
        Assert.Equal(50f * PerPixel, game.Flow.setCamPlayer.tempCamTarget.X, 2);
        // The view is drawn from where the player looks.
        game.Host.StepSeconds(1f);
        Assert.Equal(Yaw(game), Camera.Main!.Transform.EulerAngles.Y, 1);
    }

    [Fact]
    public void The_mouse_turns_nothing_under_the_pause_popup()
    {
        using var game = OnMap();
        game.Pointer.PressKey(Key.Escape);
        game.Host.Step();
        game.Pointer.ReleaseKey(Key.Escape);
        game.Host.StepSeconds(0.5f);
        Assert.True(PopupManager.ins.pausePopup.GameObject.ActiveInHierarchy);
        float before = Yaw(game);

        game.Pointer.PressMouseButton(MouseButton.Right);
        for (int i = 0; i < 10; i++)
        {
            game.Pointer.MoveMouseBy(new Vector2(15f, 0f));
            game.Host.Step();
        }
        game.Pointer.ReleaseMouseButton(MouseButton.Right);
        game.Host.Step();

        Assert.Equal(before, Yaw(game));
    }
}
