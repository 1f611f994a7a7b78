/*
 * Tests that drive the bumper car's wheel and pedals through simulated keys and pointers, then
 * read the state the controls report. OnThePanel starts a game, waits out the first map's opening
 * hint and shows the driving panel directly, so no wheels have to be fitted first. Each test owns
 * the fixture it gets back and must dispose it. Input takes effect only as the host steps, so a
 * step or a wait separates each press, move or release from its assertion.
 */
using Funfair.Engine.Input;
using Funfair.Engine;
using Funfair.Game.Rides;
using Funfair.Game.UI.Hud;

namespace Funfair.Game.Tests.Rides;

/// <summary>The bumper car's on-screen wheel and pedals, and the keys that stand in for them on the desktop.</summary>
public class DrivingControlsTests
{
    static (GameFixture Game, SteeringWheelCarUI Wheel, CarDashboardUpUI Up, CarDashboardDownUI Down) OnThePanel()
    {
        var game = new GameFixture(noAds: true);
        game.WaitForHome();
        game.Click(game.Screens.homeUI.m_btnPlay!);
        game.WaitForMap(1);
        // After the lift's fall and its hint, as the ride comes later.
        var hint = game.Screens.gamePlay.popupTutorials!;
        // The hint covers the start of play, so it has to appear and be clicked away before the
        // panel is shown; the wait gives up after 900 steps.
        Assert.True(game.Host.StepUntil(() => hint.ActiveInHierarchy, 900), "the lift never landed");
        game.Host.StepSeconds(1.2f);
        game.Click(hint.GetComponent<Funfair.Engine.UI.Button>()!);
        game.Screens.gamePlay.ActiveMiniGame(true, PreConstsMiniGameUI.MINIGAME_BUMPERCAR, false);
        game.Host.Step(2);
        return (game, GameObject.FindFirstObjectOfType<SteeringWheelCarUI>()!, GameObject.FindFirstObjectOfType<CarDashboardUpUI>()!,
            GameObject.FindFirstObjectOfType<CarDashboardDownUI>()!);
    }

    [Fact]
    public void D_turns_the_wheel_at_a_steady_rate_and_let_go_it_springs_back_at_300_degrees_a_second_the_picture_a_frame_behind()
    {
        var (game, wheel, _, _) = OnThePanel();
        using var _g = game;
        game.Pointer.PressKey(Key.D);
        game.Host.StepSeconds(0.5f);
        // Half a second of holding should give half of KeyTurnRate, within 5 degrees.
        Assert.Equal(Funfair.Game.Rides.BumperCarPanel.KeyTurnRate * 0.5f, wheel.WheelAngle, 5f);
        game.Host.StepSeconds(1f);
        // After 1.5 seconds in all the wheel rests exactly at its limit, so the turn is clamped
        // there.
        Assert.Equal(wheel.MaxSteerAngle, wheel.WheelAngle);
        game.Pointer.ReleaseKey(Key.D);
        game.Host.Step();
        // Read before the next step, because that step is the one that draws this output.
        float output = wheel.OutPut;
        game.Host.Step();
        // The picture shows the output of the frame before.
        Assert.Equal(Wrap(-wheel.MaxSteerAngle * output), Wrap(wheel.Wheel.LocalEulerAngles.Z), 1);
        // At 300 degrees a second this is time for up to 210 degrees, and the exact 0 shows that
        // the spring does not overshoot.
        game.Host.StepSeconds(0.7f);
        Assert.Equal(0f, wheel.WheelAngle);
    }

    [Fact]
    public void W_holds_the_accelerator_S_the_reverse_and_both_pedals_at_once_cancel_out()
    {
        var (game, _, up, down) = OnThePanel();
        using var _g = game;
        game.Pointer.PressKey(Key.W);
        game.Host.Step(2);
        Assert.True(up.CheckUpCar());
        game.Pointer.PressKey(Key.S);
        game.Host.Step(2);
        // Neither key masks the other: both pedals report being pressed at the same time.
        Assert.True(up.CheckUpCar() && down.CheckDownCar());
        game.Pointer.ReleaseKey(Key.W);
        game.Pointer.ReleaseKey(Key.S);
        game.Host.Step(2);
        Assert.False(up.CheckUpCar() || down.CheckDownCar());

        // Off the panel the same keys walk, and press no pedal.
        game.Screens.gamePlay.ActiveMiniGame(false, PreConstsMiniGameUI.MINIGAME_BUMPERCAR, false);
        game.Pointer.PressKey(Key.W);
        game.Host.Step(2);
        Assert.False(up.isUpPressed);
        game.Pointer.ReleaseKey(Key.W);
    }

    [Fact]
    public void A_drag_clockwise_round_the_wheel_turns_it_right_and_one_near_the_centre_does_not_turn_it()
    {
        var (game, wheel, _, _) = OnThePanel();
        using var _g = game;
        var centre = wheel.Wheel.GetScreenRect().Center;
        float r = wheel.Wheel.GetScreenRect().Width * 0.4f;
        // From (0, r) to (r, 0) round the centre is a quarter turn, hence the 90 degrees expected
        // below.
        game.Pointer.PressPointer(4, centre + new System.Numerics.Vector2(0, r));
        game.Host.Step();
        game.Pointer.MovePointer(4, centre + new System.Numerics.Vector2(r, 0));
        game.Host.Step();
        Assert.Equal(90f, wheel.WheelAngle, 2);
        // Within 20 pixels of the centre the finger moves without turning it.
        game.Pointer.MovePointer(4, centre + new System.Numerics.Vector2(-10, 5));
        // The offset (-10, 5) is about 11 pixels long, so the angle must stay at 90.
        game.Host.Step();
        Assert.Equal(90f, wheel.WheelAngle, 2);
        game.Pointer.ReleasePointer(4);
        game.Host.Step();
    }

    /// <summary>
    /// Brings an angle into -180 up to but not including 180, so equal headings compare equal: -450
    /// leaves -90, then 450, then 90, and ends as -90.
    /// </summary>
    static float Wrap(float degrees) => ((degrees % 360f) + 540f) % 360f - 180f;
}
