/*
 * Checks how keys, mouse buttons, sticks and triggers are bound to on-screen controls. Each test
 * builds a Rig, registers a binding with a callback, changes the simulated devices and steps the
 * host, since bindings react as frames run; the callback's log or counter is then compared with
 * what those frames should give. A recurring rule is that a binding works only while its control
 * is active, interactable and not blocked. Arithmetic on rates relies on the default frame time of
 * 1/60 s.
 */
using System.Numerics;
using Funfair.Engine.Input;

namespace Funfair.Engine.Tests.Input;

public class DesktopBindingsTests
{
    sealed class Rig : IDisposable
    {
        public readonly HeadlessHost Host = new();
        /// <summary>
        /// The cast holds as long as a test leaves the host's own simulated source in place.
        /// </summary>
        public SimulatedInput Sim => (SimulatedInput)Host.Runtime.GetSystem<InputSystem>().Source;
        public DesktopBindings Bindings => Host.Runtime.GetSystem<DesktopBindings>();
        public MouseCapture Capture => Host.Runtime.GetSystem<MouseCapture>();
        public readonly TestControl Control = TestControl.Make();

        /// <summary>
        /// Press and release get a frame each, so the press is seen and the key is up again before
        /// the next Tap, which would otherwise find it already held.
        /// </summary>
        public void Tap(Key key)
        {
            Sim.PressKey(key);
            Host.Step();
            Sim.ReleaseKey(key);
            Host.Step();
        }

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// Three separate ways for a control to be out of reach; the test undoes all of them at once
    /// whichever was used.
    /// </summary>
    public enum Cover { Hidden, NotInteractable, Blocked }

    [Theory]
    [InlineData(Cover.Hidden)]
    [InlineData(Cover.NotInteractable)]
    [InlineData(Cover.Blocked)]
    public void KeyActsOnlyWhileItsControlIsThere(Cover cover)
    {
        using var rig = new Rig();
        int jumps = 0;
        rig.Bindings.Press(rig.Control, [Key.Space, GamepadButton.A], () => jumps++);

        rig.Tap(Key.Space);
        Assert.Equal(1, jumps);

        switch (cover)
        {
            case Cover.Hidden: rig.Control.GameObject.SetActive(false); break;
            case Cover.NotInteractable: rig.Control.Interactable = false; break;
            case Cover.Blocked: rig.Control.Blocked = true; break;
        }
        rig.Tap(Key.Space);
        // The second trigger of the same binding has to be silenced too, not just the key.
        rig.Sim.PressGamepadButton(GamepadButton.A);
        rig.Host.Step();
        rig.Sim.ReleaseGamepadButton(GamepadButton.A);
        Assert.Equal(1, jumps);

        // A key already held when the control comes back does not fire: only a fresh press does.
        rig.Sim.PressKey(Key.Space);
        rig.Host.Step();
        rig.Control.GameObject.SetActive(true);
        rig.Control.Interactable = true;
        rig.Control.Blocked = false;
        rig.Host.Step();
        Assert.Equal(1, jumps);
        // The release needs its own frame, so that the Tap after it counts as a fresh press.
        rig.Sim.ReleaseKey(Key.Space);
        rig.Host.Step();
        rig.Tap(Key.Space);
        Assert.Equal(2, jumps);
    }

    [Fact]
    public void MouseButtonBindingLeavesPressesOverUIToTheUI()
    {
        using var rig = new Rig();
        bool overUI = true;
        var button = TestControl.Make("button");
        // Stands in for the UI hit test: it ignores the position asked about and follows overUI,
        // read anew on each call.
        rig.Capture.UIUnderPointer = _ => overUI ? button : null;
        int uses = 0;
        rig.Bindings.Press(rig.Control, [Key.E, MouseButton.Left], () => uses++);

        rig.Sim.PressMouseButton(MouseButton.Left);
        rig.Host.Step();
        rig.Sim.ReleaseMouseButton(MouseButton.Left);
        rig.Host.Step();
        Assert.Equal(0, uses);

        overUI = false;
        rig.Sim.PressMouseButton(MouseButton.Left);
        rig.Host.Step();
        Assert.Equal(1, uses);
    }

    [Fact]
    public void HoldPressesAndLetsGoAlsoWhenTheControlVanishes()
    {
        using var rig = new Rig();
        var log = new List<string>();
        // All three triggers work one pedal: it goes down with the first and up when none is left.
        var pedal = rig.Bindings.Hold(rig.Control, [Key.W, Key.Up, InputTrigger.Trigger(GamepadSide.Right)],
            down: () => log.Add("down"), up: () => log.Add("up"), whileHeld: () => log.Add("held"));

        rig.Sim.PressKey(Key.W);
        rig.Host.Step(2);
        rig.Sim.PressKey(Key.Up);          // a second key on the same pedal changes nothing
        rig.Sim.ReleaseKey(Key.W);
        rig.Host.Step();
        Assert.True(pedal.IsHeld);
        rig.Sim.ReleaseKey(Key.Up);
        rig.Host.Step();
        // Two frames of W give down, held, held, as the frame of the press already counts as held.
        // The swap to the up arrow falls within one frame and adds just another held. The last
        // frame gives up.
        Assert.Equal(new[] { "down", "held", "held", "held", "up" }, log);

        log.Clear();
        rig.Sim.SetTrigger(GamepadSide.Right, 0.9f);
        rig.Host.Step();
        rig.Control.GameObject.SetActive(false);
        // The trigger is still at 0.9 here, so the release comes from the control vanishing, and
        // three frames must report it once.
        rig.Host.Step(3);
        Assert.Equal(new[] { "down", "held", "up" }, log);
        Assert.False(pedal.IsHeld);
    }

    [Fact]
    public void AxisFeedsTheJoystickAndZeroesItOnceWhenReleased()
    {
        using var rig = new Rig();
        var writes = new List<Vector2>();
        rig.Bindings.Axis(rig.Control, writes.Add);

        rig.Host.Step(3);
        Assert.Empty(writes); // idle keys leave a finger on the joystick alone

        rig.Sim.PressKey(Key.W);
        rig.Sim.PressKey(Key.D);
        rig.Host.Step();
        // W and D together would give a length of about 1.41; the vector is brought back to 1,
        // about 0.71 on each axis.
        Assert.Equal(1f, writes[^1].Length(), 4);
        Assert.Equal(writes[^1].X, writes[^1].Y, 4);

        rig.Sim.ReleaseKey(Key.W);
        rig.Sim.ReleaseKey(Key.D);
        rig.Sim.SetStick(GamepadSide.Left, new Vector2(0f, -0.6f));
        rig.Host.Step();
        Assert.Equal(0f, writes[^1].X);
        // A raw deflection of 0.6 must arrive as 0.5, so stick values are not passed on unchanged.
        Assert.Equal(-0.5f, writes[^1].Y, 4);

        rig.Sim.SetStick(GamepadSide.Left, Vector2.Zero);
        // Counted before the next frame runs, so the one closing zero falls inside the three
        // frames that follow.
        int before = writes.Count;
        rig.Host.Step(3);
        Assert.Equal(before + 1, writes.Count);
        Assert.Equal(Vector2.Zero, writes[^1]);
    }

    [Fact]
    public void TurnKeysMoveTheWheelSteadilyAndItReturnsWhenReleased()
    {
        using var rig = new Rig();
        float angle = 0f;
        var held = new List<bool>();
        // The binding reads and writes the angle through the two delegates and so shares the
        // variable with the test; held reports changes of state.
        var wheel = rig.Bindings.Turn(rig.Control, () => angle, v => angle = v, rate: 300f, limit: 200f,
            returnRate: 300f, held: held.Add);

        rig.Sim.PressKey(Key.D);
        rig.Host.Step(30);                 // half a second at 300 degrees a second
        Assert.Equal(150f, angle, 2);
        // At 5 degrees a frame this would reach 300 without the limit.
        rig.Host.Step(30);
        Assert.Equal(200f, angle, 2);      // stops at the limit

        rig.Sim.ReleaseKey(Key.D);
        rig.Host.Step(20);
        Assert.Equal(100f, angle, 2);
        // Only 20 of these 30 frames are needed from 100 degrees. The return must stop at exactly
        // 0 and not swing to the other side, hence the check without a tolerance.
        rig.Host.Step(30);
        Assert.Equal(0f, angle);
        Assert.Equal(new[] { true, false }, held);
        Assert.False(wheel.IsHeld);

        rig.Sim.PressKey(Key.Left);
        rig.Host.Step(6);
        Assert.Equal(-30f, angle, 2);
        rig.Sim.ReleaseKey(Key.Left);
        rig.Sim.SetStick(GamepadSide.Left, new Vector2(0.6f, 0f));
        rig.Host.Step();
        // The same 0.6 that an axis reads as 0.5 gives half of the 200 degree limit, reached in a
        // single frame where a key would move 5 degrees.
        Assert.Equal(100f, angle, 2);      // a stick sets the angle from its deflection
    }

    [Fact]
    public void TurnWithoutReturnRateLeavesTheReturnToTheControl()
    {
        using var rig = new Rig();
        float angle = 0f;
        bool held = false;
        rig.Bindings.Turn(rig.Control, () => angle, v => angle = v, rate: 300f, limit: 200f, held: h => held = h);
        rig.Sim.PressKey(Key.A);
        rig.Host.Step(10);
        Assert.True(held);
        rig.Sim.ReleaseKey(Key.A);
        rig.Host.Step(10);
        Assert.False(held);
        // Ten frames at 5 degrees reach -50, and ten more after the release must leave the angle
        // there.
        Assert.Equal(-50f, angle, 2);
    }

    [Fact]
    public void LookFeedsStickAndCapturedMouseAsPixelsPerFrame()
    {
        using var rig = new Rig();
        var look = Vector2.Zero;
        rig.Capture.LookControl = rig.Control;
        rig.Bindings.Look(rig.Control, d => look += d, stickPixelsPerSecond: 600f);

        rig.Sim.SetStick(GamepadSide.Right, new Vector2(1f, 0f));
        rig.Host.Step(60);
        // The callback adds up its deltas: 60 frames of 10 pixels make one second at 600.
        Assert.Equal(600f, look.X, 1);
        rig.Sim.SetStick(GamepadSide.Right, Vector2.Zero);

        look = Vector2.Zero;
        rig.Sim.PressMouseButton(MouseButton.Right);
        rig.Host.Step(2);                  // the cursor's jump when it locks is not looking
        rig.Sim.MoveMouseBy(new Vector2(5, -3));
        rig.Host.Step();
        // Mouse movement arrives as it came, not multiplied by the frame time as the stick's rate
        // is.
        Assert.Equal(new Vector2(5, -3), look);

        rig.Control.Blocked = true;
        rig.Sim.MoveMouseBy(new Vector2(5, -3));
        rig.Host.Step();
        // The total is unchanged, so movement made while the control is blocked is dropped.
        Assert.Equal(new Vector2(5, -3), look);
    }

    [Fact]
    public void BindingsOfADestroyedControlGoAway()
    {
        using var rig = new Rig();
        int presses = 0;
        var binding = rig.Bindings.Press(rig.Control, [Key.Q], () => presses++);
        GameObject.Destroy(rig.Control.GameObject);
        // Gives the destruction a frame to take effect before the key is tried.
        rig.Host.Step();
        rig.Tap(Key.Q);
        Assert.Equal(0, presses);
        Assert.True(binding.Removed);
        Assert.Empty(rig.Bindings.Bindings);
    }

    [Fact]
    public void OneBindingCanRemoveAnotherFromItsOperation()
    {
        using var rig = new Rig();
        InputBinding? second = null;
        int seconds = 0;
        // A null control ties the binding to no object. The lambda reads second when the key
        // fires, by which time the next line has assigned it.
        rig.Bindings.Press(null, [Key.T], () => rig.Bindings.Remove(second!));
        second = rig.Bindings.Press(null, [Key.T], () => seconds++);
        rig.Tap(Key.T);
        // Both bindings saw the same key go down, so the removal must count within the frame that
        // is already being handled.
        Assert.Equal(0, seconds);
    }
}
