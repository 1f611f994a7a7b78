/*
 * Checks the controls on the map's screen inside a TrainingRoom. InputHints switches the key caps
 * and the tutorial's text key between touch and keys as the last input changes, and the jump
 * button pulses from TutorialsJump until it is pressed. Input goes through the simulated pointer
 * and keys, with steps in between so that the screen can react.
 */
using System.Numerics;
using Funfair.Engine.Input;
using Funfair.Engine.Localization;
using Funfair.Game.Tests.Interactive;
using Funfair.Game.UI.Hud;

namespace Funfair.Game.Tests.UI;

public class HudControlsTests
{
    [Fact]
    public void Key_caps_and_hints_follow_the_last_input_between_touch_and_keys()
    {
        using var room = new TrainingRoom();
        var hud = room.Game.Screens.gamePlay;
        var hints = hud.GameObject.GetComponent<InputHints>()!;
        // Each cap is a child of the button it belongs to, so the jump cap is found by its
        // parent's name.
        var jumpCap = hints.m_lstKeyCaps.Find(c => c.Transform.Parent!.GameObject.Name == "BtnJump")!;
        var tutorial = hud.m_popupTutorialUse!.GetComponentInChildren<LocalizedLabel>(true)!;
        Assert.True(jumpCap.ActiveInHierarchy, "the desktop starts with the key caps on");
        Assert.Equal("TUTORIAL_USE_KEYS", tutorial.Key);

        room.Game.Pointer.PressPointer(4, new Vector2(900, 400));
        // The press and the release get a step of their own, so the touch is seen before it ends.
        room.Host.Step();
        room.Game.Pointer.ReleasePointer(4);
        room.Host.Step();
        Assert.False(jumpCap.ActiveInHierarchy, "a touch leaves the key caps up");
        Assert.Equal("TUTORIAL_USE_TOUCH", tutorial.Key);

        room.Game.Tap(Key.W);
        Assert.True(jumpCap.ActiveInHierarchy);
        Assert.Equal("TUTORIAL_USE_KEYS", tutorial.Key);
    }

    [Fact]
    public void The_jump_pulse_runs_until_the_jump_button_is_pressed()
    {
        using var room = new TrainingRoom();
        var hud = room.Game.Screens.gamePlay;
        var button = hud.m_canvasGrJump!.Transform;
        hud.TutorialsJump();
        room.Host.StepSeconds(0.8f);
        // Samples the pulse 0.8 seconds in, when the button has to be more than a tenth above its
        // normal size; changing the pulse's timing may call for another moment.
        Assert.True(button.LocalScale.X > 1.1f, "the jump button does not pulse");
        room.Player.Press(hud.m_canvasGrJump.GetComponent<Funfair.Engine.UI.Button>()!);
        // The press has to clear the sequence and still make the player jump, so stopping the
        // pulse must not swallow the click.
        Assert.Null(hud.m_sequenceJump);
        Assert.True(room.Game.Flow.playerMovement.m_velocity.Y > 10f, "the press did not jump");
        room.Host.StepSeconds(1.1f);
        // Stopping the pulse must not leave the button enlarged: its scale is back at 1, to two
        // decimals, after 1.1 seconds.
        Assert.Equal(1f, button.LocalScale.X, 2);
    }
}
