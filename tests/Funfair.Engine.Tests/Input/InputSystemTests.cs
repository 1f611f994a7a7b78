/*
 * Drives a headless host with a SimulatedInput and checks what the Input facade and the
 * InputSystem report for pointers, keys, axes and gamepads. Changes made on the simulated source
 * show only after the next host.Step(), so each test goes change, step, assert. Facts such as
 * "went down" or a wheel turn belong to one frame, which makes the number of steps between two
 * asserts part of what is tested. Each test builds its own host and disposes it at the end.
 */
using System.Numerics;
using Funfair.Engine.Input;
using InputFacade = Funfair.Engine.Input.Input;

namespace Funfair.Engine.Tests.Input;

public class InputSystemTests
{
    /// <summary>
    /// The cast holds only while the InputSystem reads from a SimulatedInput; with another source
    /// in place it throws InvalidCastException.
    /// </summary>
    static SimulatedInput Sim(HeadlessHost host) => (SimulatedInput)host.Runtime.GetSystem<InputSystem>().Source;

    [Fact]
    public void LeftButtonAndPointerZeroAreOneFinger()
    {
        using var host = new HeadlessHost();
        var sim = Sim(host);
        sim.MoveMouse(new Vector2(100, 50));
        sim.PressMouseButton(MouseButton.Left);
        host.Step();
        Assert.True(InputFacade.GetMouseButtonDown(MouseButton.Left));
        Assert.True(InputFacade.TryGetPointer(0, out var p) && p.Down && p.Position == new Vector2(100, 50));

        sim.MoveMouse(new Vector2(110, 40));
        host.Step();
        // The press edge is gone after one frame while the held state stays. The delta is measured
        // between frames: (110, 40) - (100, 50) = (10, -10).
        Assert.True(InputFacade.GetMouseButton(MouseButton.Left) && !InputFacade.GetMouseButtonDown(MouseButton.Left));
        Assert.True(InputFacade.TryGetPointer(0, out p) && p.Held && p.Delta == new Vector2(10, -10));
        Assert.Equal(new Vector2(10, -10), InputFacade.MouseDelta);

        // The press came from the mouse button but the release goes to pointer 0. The button must
        // still report going up, which shows that both share one state.
        sim.ReleasePointer(0);
        host.Step();
        Assert.True(InputFacade.GetMouseButtonUp(MouseButton.Left));
        Assert.True(InputFacade.TryGetPointer(0, out p) && p.Up);
        // A released pointer stays listed for the frame that carries its Up and is gone in the
        // next one.
        host.Step();
        Assert.False(InputFacade.TryGetPointer(0, out _));
        Assert.Equal(Vector2.Zero, InputFacade.MouseDelta);
    }

    [Fact]
    public void PointersKeepTheirOrderAndWheelLastsOneFrame()
    {
        using var host = new HeadlessHost();
        var sim = Sim(host);
        // Id 3 is pressed before id 1, so an expected order of 3, 1 tells press order apart from
        // order by id.
        sim.PressPointer(3, new Vector2(1, 1));
        sim.PressPointer(1, new Vector2(2, 2));
        sim.ScrollWheel(2f);
        host.Step();
        Assert.Equal(new[] { 3, 1 }, Enumerable.Range(0, InputFacade.PointerCount).Select(i => InputFacade.GetPointer(i).Id));
        Assert.Equal(2f, InputFacade.MouseScrollDelta.Y);
        host.Step();
        Assert.Equal(0f, InputFacade.MouseScrollDelta.Y);
    }

    /// <summary>
    /// Letters and arrows feed the same axes and may be mixed, as with W and Right. Opposite
    /// directions cancel: A gives -1 and D gives 1, which sums to 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.D }, 1f, 0f)]
    [InlineData(new[] { Key.Left }, -1f, 0f)]
    [InlineData(new[] { Key.A, Key.D }, 0f, 0f)]
    [InlineData(new[] { Key.W, Key.Right }, 1f, 1f)]
    [InlineData(new[] { Key.Down }, 0f, -1f)]
    [InlineData(new[] { Key.S, Key.Up }, 0f, 0f)]
    public void KeyboardAxes(Key[] held, float horizontal, float vertical)
    {
        using var host = new HeadlessHost();
        foreach (var k in held) Sim(host).PressKey(k);
        host.Step();
        Assert.Equal(horizontal, InputFacade.GetAxisRaw("Horizontal"));
        Assert.Equal(vertical, InputFacade.GetAxisRaw("Vertical"));
        // An axis name that is not known throws instead of reading as 0.
        Assert.Throws<ArgumentException>(() => InputFacade.GetAxisRaw("Jump"));
    }

    [Fact]
    public void EasedAxisRisesOverAThirdOfASecondAndSnapsOnReversal()
    {
        using var host = new HeadlessHost();
        var sim = Sim(host);
        sim.PressKey(Key.D);
        // Ten frames reach 0.5, so each frame adds 0.05 and full deflection takes 20 frames.
        host.Step(10);
        Assert.Equal(0.5f, InputFacade.GetAxis("Horizontal"), 3);
        host.Step(10);
        Assert.Equal(1f, InputFacade.GetAxis("Horizontal"));
        sim.ReleaseKey(Key.D);
        sim.PressKey(Key.A);
        host.Step();
        // The reversal drops the old value to 0 before easing on: 0 - 0.05 = -0.05. Easing down
        // from 1 would give 0.95 here.
        Assert.Equal(-0.05f, InputFacade.GetAxis("Horizontal"), 3);
    }

    /// <summary>
    /// The rows fit (length - 0.2) / 0.8, limited to 0..1. For 0.6 that is 0.4 / 0.8 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f, 0f, 0f)]       // inside the dead zone
    [InlineData(0.2f, 0f, 0f, 0f)]       // on its edge
    [InlineData(0.6f, 0f, 0.5f, 0f)]     // halfway out of it
    [InlineData(0f, -1f, 0f, -1f)]       // full deflection stays full
    [InlineData(0.8f, 0.8f, 0.7071f, 0.7071f)] // corners of a square pad are cut to length 1
    public void StickDeadZone(float x, float y, float expectX, float expectY)
    {
        using var host = new HeadlessHost();
        Sim(host).SetStick(GamepadSide.Left, new Vector2(x, y));
        host.Step();
        var v = InputFacade.GetGamepadStick(GamepadSide.Left);
        Assert.Equal(expectX, v.X, 3);
        Assert.Equal(expectY, v.Y, 3);
    }

    [Fact]
    public void GamepadButtonsAndTriggers()
    {
        using var host = new HeadlessHost();
        var sim = Sim(host);
        var input = host.Runtime.GetSystem<InputSystem>();
        host.Step();
        Assert.False(InputFacade.GamepadConnected);

        // No ConnectGamepad call comes first: pressing a button on the simulated pad is enough to
        // make it count as connected.
        sim.PressGamepadButton(GamepadButton.Start);
        sim.SetTrigger(GamepadSide.Right, 0.7f);
        host.Step();
        Assert.True(InputFacade.GamepadConnected);
        Assert.True(InputFacade.GetGamepadButtonDown(GamepadButton.Start));
        // A trigger is analog but also has edges: 0.7 counts as down and the later 0.3 as up,
        // while the facade still returns the raw value.
        Assert.True(input.TriggerWentDown(GamepadSide.Right));
        Assert.Equal(0.7f, InputFacade.GetGamepadTrigger(GamepadSide.Right));

        sim.ReleaseGamepadButton(GamepadButton.Start);
        sim.SetTrigger(GamepadSide.Right, 0.3f);
        host.Step();
        Assert.True(InputFacade.GetGamepadButtonUp(GamepadButton.Start));
        Assert.True(input.TriggerWentUp(GamepadSide.Right));

        // The trigger was left at 0.3, so the 0 below has to come from the disconnect and not from
        // a release.
        sim.ConnectGamepad(false);
        host.Step();
        Assert.False(InputFacade.GamepadConnected);
        Assert.Equal(0f, InputFacade.GetGamepadTrigger(GamepadSide.Right));
    }

    [Fact]
    public void SwallowedPressStaysHiddenThroughItsReleaseOnly()
    {
        using var host = new HeadlessHost();
        var sim = Sim(host);
        var input = host.Runtime.GetSystem<InputSystem>();
        sim.PressKey(Key.Escape);
        host.Step();
        // Swallow comes after the step that saw the press, and must hide it in that same frame as
        // well as in the following ones.
        input.Swallow(Key.Escape);
        Assert.False(InputFacade.GetKeyDown(Key.Escape));
        host.Step();
        Assert.False(InputFacade.GetKey(Key.Escape));
        sim.ReleaseKey(Key.Escape);
        host.Step();
        Assert.False(InputFacade.GetKeyUp(Key.Escape));
        // Swallowing ends with the release, so a new press of the same key is seen again.
        sim.PressKey(Key.Escape);
        host.Step();
        Assert.True(InputFacade.GetKeyDown(Key.Escape));
    }
}
