/*
 * Checks when the mouse is captured for looking around, when it is freed, and which presses still
 * reach the bindings. Each test builds its own Rig, which starts a headless host, points
 * MouseCapture at a look area and binds two counted actions. Input is queued on the simulated
 * source and takes effect when the host steps, so an assertion on a change follows a Step. The
 * counters, the cursor lock and LookDelta then show who received the input.
 */
using System.Numerics;
using Funfair.Engine.Input;
using InputFacade = Funfair.Engine.Input.Input;

namespace Funfair.Engine.Tests.Input;

public class MouseCaptureTests
{
    sealed class Rig : IDisposable
    {
        /// <summary>
        /// Field initializers run from top to bottom, so the host is up before the controls create
        /// their game objects.
        /// </summary>
        public readonly HeadlessHost Host = new();
        public readonly TestControl LookArea = TestControl.Make("look area");
        public readonly TestControl UseButton = TestControl.Make("use");
        public readonly TestControl PauseButton = TestControl.Make("pause");
        public int Uses, Pauses;
        /// <summary>
        /// Read by the UIUnderPointer lambda on each call, so a test can set it after the rig is
        /// built.
        /// </summary>
        public bool OverUI;

        public Rig()
        {
            Capture.LookControl = LookArea;
            // The look area covers the whole view; a button may sit above it.
            Capture.UIUnderPointer = _ => OverUI ? PauseButton : LookArea;
            var bindings = Host.Runtime.GetSystem<DesktopBindings>();
            // Both bindings share an input with the capture: the left button also captures and
            // Escape also frees. A press that the capture should have kept for itself would show
            // up as a count in Uses or Pauses.
            bindings.Press(UseButton, [Key.E, MouseButton.Left], () => Uses++);
            bindings.Press(PauseButton, [Key.Escape, GamepadButton.Start], () => Pauses++);
        }

        public SimulatedInput Sim => (SimulatedInput)Host.Runtime.GetSystem<InputSystem>().Source;
        public MouseCapture Capture => Host.Runtime.GetSystem<MouseCapture>();

        /// <summary>
        /// Press and release each get a step of their own, so the two edges fall in separate
        /// frames.
        /// </summary>
        public void Click()
        {
            Sim.PressMouseButton(MouseButton.Left);
            Host.Step();
            Sim.ReleaseMouseButton(MouseButton.Left);
            Host.Step();
        }

        public void Tap(Key key)
        {
            Sim.PressKey(key);
            Host.Step();
            Sim.ReleaseKey(key);
            Host.Step();
        }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void CapturingClickUsesNothingAndLaterClicksUse()
    {
        using var rig = new Rig();
        rig.Sim.MoveMouse(new Vector2(900, 200));
        rig.Sim.PressMouseButton(MouseButton.Left);
        rig.Host.Step();
        Assert.True(rig.Capture.Captured);
        Assert.True(rig.Sim.CursorLocked);
        Assert.True(rig.Capture.CaptureClickConsumed);
        // Neither the UI (pointer 0) nor a binding sees the capturing press.
        Assert.False(InputFacade.TryGetPointer(0, out _));
        Assert.False(InputFacade.GetMouseButton(MouseButton.Left));

        rig.Sim.ReleaseMouseButton(MouseButton.Left);
        rig.Host.Step();
        Assert.False(InputFacade.TryGetPointer(0, out _));
        Assert.False(InputFacade.GetMouseButtonUp(MouseButton.Left));
        // The release frame is still hidden from pointer and button queries. CaptureClickConsumed
        // is checked as cleared only after this further step.
        rig.Host.Step();
        Assert.False(rig.Capture.CaptureClickConsumed);
        Assert.Equal(0, rig.Uses);

        // Captured, the mouse sits at the crosshair and a click uses what is under it.
        rig.Sim.PressMouseButton(MouseButton.Left);
        rig.Host.Step();
        Assert.Equal(1, rig.Uses);
        // The mouse was last moved to (900, 200), so this position comes from the capture and not
        // from the cursor.
        Assert.True(InputFacade.TryGetPointer(0, out var p) && p.Position == new Vector2(640, 360));
    }

    [Fact]
    public void EscapeFirstFreesTheMouseThenPauses()
    {
        using var rig = new Rig();
        rig.Click();
        Assert.True(rig.Capture.Captured);

        // This press is spent on freeing the mouse, so Pauses stays at 0. The next one finds the
        // mouse free and reaches the binding.
        rig.Tap(Key.Escape);
        Assert.False(rig.Capture.Captured);
        Assert.False(rig.Sim.CursorLocked);
        Assert.Equal(0, rig.Pauses);

        rig.Tap(Key.Escape);
        Assert.Equal(1, rig.Pauses);
    }

    [Fact]
    public void ClickOverUIDoesNotCapture()
    {
        using var rig = new Rig();
        // The hit under the pointer is now PauseButton instead of the LookControl, so the click
        // belongs to the UI.
        rig.OverUI = true;
        rig.Click();
        Assert.False(rig.Capture.Captured);
    }

    [Fact]
    public void CapturedMouseLooksAndAPopupFreesIt()
    {
        using var rig = new Rig();
        rig.Click();
        rig.Sim.MoveMouseBy(new Vector2(12, 4));
        rig.Host.Step();
        Assert.Equal(new Vector2(12, 4), rig.Capture.LookDelta);
        // A step without movement must bring the delta back to zero: it holds one frame's movement
        // and does not add up.
        rig.Host.Step();
        Assert.Equal(Vector2.Zero, rig.Capture.LookDelta);

        rig.LookArea.Blocked = true;       // a popup covers the look area
        // Movement arriving in the same step as the popup must be dropped, not turned into a last
        // look of (12, 4).
        rig.Sim.MoveMouseBy(new Vector2(12, 4));
        rig.Host.Step();
        Assert.False(rig.Capture.Captured);
        Assert.False(rig.Sim.CursorLocked);
        Assert.Equal(Vector2.Zero, rig.Capture.LookDelta);

        rig.Click();                       // clicking the popup must not capture
        Assert.False(rig.Capture.Captured);

        rig.LookArea.Blocked = false;      // the popup is gone: the mouse looks again without a click
        rig.Host.Step();
        Assert.True(rig.Capture.Captured);
        Assert.True(rig.Sim.CursorLocked);
    }

    [Fact]
    public void AMouseFreedWithEscapeStaysFreeAfterAPopup()
    {
        using var rig = new Rig();
        rig.Click();
        rig.Tap(Key.Escape);
        Assert.False(rig.Capture.Captured);
        // Same popup sequence as in the test above, but here Escape had already freed the mouse,
        // so there is no capture for the popup's end to restore.
        rig.LookArea.Blocked = true;
        rig.Host.Step();
        rig.LookArea.Blocked = false;
        // One step is enough to recapture in the popup test, so two leave room for a late, wrong
        // capture to show.
        rig.Host.Step(2);
        Assert.False(rig.Capture.Captured);
    }

    [Fact]
    public void RightButtonLooksOnlyWhileHeld()
    {
        using var rig = new Rig();
        rig.Sim.PressMouseButton(MouseButton.Right);
        rig.Host.Step(2);
        Assert.True(rig.Capture.IsLooking);
        rig.Sim.MoveMouseBy(new Vector2(-7, 2));
        rig.Host.Step();
        Assert.Equal(new Vector2(-7, 2), rig.Capture.LookDelta);

        rig.Sim.ReleaseMouseButton(MouseButton.Right);
        rig.Host.Step();
        // Sent after the release has been stepped, so the movement that turned the view while the
        // button was held must now give nothing.
        rig.Sim.MoveMouseBy(new Vector2(-7, 2));
        rig.Host.Step();
        Assert.False(rig.Capture.IsLooking);
        Assert.False(rig.Sim.CursorLocked);
        Assert.Equal(Vector2.Zero, rig.Capture.LookDelta);
    }
}
