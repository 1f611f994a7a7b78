using System.Numerics;

namespace Funfair.Engine.Input;

/// <summary>
/// This frame's input: pointers (touches; the mouse is pointer 0), mouse, keyboard and gamepad. Pointer lists
/// include pointers that went up this frame (with <see cref="Pointer.Up"/> set) so that releases are never missed.
/// </summary>
public static class Input
{
    static InputSystem S => Runtime.Current.GetSystem<InputSystem>();

    /// <summary>Number of pointers down or just released (the mouse's left button is pointer 0).</summary>
    public static int PointerCount => S.Pointers.Count;
    /// <summary>The pointer at <paramref name="index"/> in the current list.</summary>
    public static Pointer GetPointer(int index) => S.Pointers[index];

    /// <summary>The pointer with <paramref name="id"/> this frame, if it is held or went up.</summary>
    public static bool TryGetPointer(int id, out Pointer pointer)
    {
        foreach (var p in S.Pointers)
            if (p.Id == id) { pointer = p; return true; }
        pointer = default;
        return false;
    }

    /// <summary>The mouse position in pixels, origin at the bottom-left.</summary>
    public static Vector2 MousePosition => S.MousePosition;
    /// <summary>How far the mouse moved this frame, in pixels (y up).</summary>
    public static Vector2 MouseDelta => S.MouseDelta;
    /// <summary>How far the wheel turned this frame.</summary>
    public static Vector2 MouseScrollDelta => S.MouseScrollDelta;

    /// <summary>True while the mouse button is held.</summary>
    public static bool GetMouseButton(MouseButton button) => S.IsHeld(button);
    /// <summary>True on the frame the mouse button went down.</summary>
    public static bool GetMouseButtonDown(MouseButton button) => S.WentDown(button);
    /// <summary>True on the frame the mouse button went up.</summary>
    public static bool GetMouseButtonUp(MouseButton button) => S.WentUp(button);

    /// <summary>True while the key is held.</summary>
    public static bool GetKey(Key key) => S.IsHeld(key);
    /// <summary>True on the frame the key went down.</summary>
    public static bool GetKeyDown(Key key) => S.WentDown(key);
    /// <summary>True on the frame the key went up.</summary>
    public static bool GetKeyUp(Key key) => S.WentUp(key);

    /// <summary>-1, 0 or 1: "Horizontal" (A / D, left / right arrows) or "Vertical" (W / S, up / down arrows).</summary>
    public static float GetAxisRaw(string axis) => S.GetAxisRaw(axis);
    /// <summary>The keyboard axis eased toward its raw value.</summary>
    public static float GetAxis(string axis) => S.GetAxis(axis);

    /// <summary>True while a gamepad is connected.</summary>
    public static bool GamepadConnected => S.GamepadConnected;
    /// <summary>True while the gamepad button is held.</summary>
    public static bool GetGamepadButton(GamepadButton button) => S.IsHeld(button);
    /// <summary>True on the frame the gamepad button went down.</summary>
    public static bool GetGamepadButtonDown(GamepadButton button) => S.WentDown(button);
    /// <summary>True on the frame the gamepad button went up.</summary>
    public static bool GetGamepadButtonUp(GamepadButton button) => S.WentUp(button);
    /// <summary>A stick with the dead zone applied (-1..1, y up).</summary>
    public static Vector2 GetGamepadStick(GamepadSide side) => S.Stick(side);
    /// <summary>A trigger's pressure, 0..1.</summary>
    public static float GetGamepadTrigger(GamepadSide side) => S.Trigger(side);
}
