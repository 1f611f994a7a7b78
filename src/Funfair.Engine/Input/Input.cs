using System.Numerics;

namespace Funfair.Engine.Input;

/// <summary>
/// This frame's input: pointers (touches; the mouse is pointer 0), mouse, keyboard and gamepad. Pointer lists
/// include pointers that went up this frame (with <see cref="Pointer.Up"/> set) so that releases are never missed.
/// </summary>
public static class Input
{
    static InputSystem S => Runtime.Current.GetSystem<InputSystem>();

    public static int PointerCount => S.Pointers.Count;
    public static Pointer GetPointer(int index) => S.Pointers[index];

    /// <summary>The pointer with <paramref name="id"/> this frame, if it is held or went up.</summary>
    public static bool TryGetPointer(int id, out Pointer pointer)
    {
        foreach (var p in S.Pointers)
            if (p.Id == id) { pointer = p; return true; }
        pointer = default;
        return false;
    }

    public static Vector2 MousePosition => S.MousePosition;
    public static Vector2 MouseDelta => S.MouseDelta;
    public static Vector2 MouseScrollDelta => S.MouseScrollDelta;

    public static bool GetMouseButton(MouseButton button) => S.IsHeld(button);
    public static bool GetMouseButtonDown(MouseButton button) => S.WentDown(button);
    public static bool GetMouseButtonUp(MouseButton button) => S.WentUp(button);

    public static bool GetKey(Key key) => S.IsHeld(key);
    public static bool GetKeyDown(Key key) => S.WentDown(key);
    public static bool GetKeyUp(Key key) => S.WentUp(key);

    /// <summary>-1, 0 or 1: "Horizontal" (A / D, left / right arrows) or "Vertical" (W / S, up / down arrows).</summary>
    public static float GetAxisRaw(string axis) => S.GetAxisRaw(axis);
    /// <summary>The keyboard axis eased toward its raw value.</summary>
    public static float GetAxis(string axis) => S.GetAxis(axis);

    public static bool GamepadConnected => S.GamepadConnected;
    public static bool GetGamepadButton(GamepadButton button) => S.IsHeld(button);
    public static bool GetGamepadButtonDown(GamepadButton button) => S.WentDown(button);
    public static bool GetGamepadButtonUp(GamepadButton button) => S.WentUp(button);
    /// <summary>A stick with the dead zone applied (-1..1, y up).</summary>
    public static Vector2 GetGamepadStick(GamepadSide side) => S.Stick(side);
    /// <summary>A trigger's pressure, 0..1.</summary>
    public static float GetGamepadTrigger(GamepadSide side) => S.Trigger(side);
}
