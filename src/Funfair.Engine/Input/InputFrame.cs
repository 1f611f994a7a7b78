using System.Numerics;

namespace Funfair.Engine.Input;

/// <summary>
/// The raw state an input source reports for one frame: pointers, mouse, keys and the gamepad. The input system
/// derives "went down" and "went up" from two frames in a row. Positions are pixels with the origin at the
/// bottom-left, y up; stick axes are -1..1 with y up (pushed away from the player is +1).
/// </summary>
public sealed class InputFrame
{
    /// <summary>Held pointers in the order the platform lists them: id and position. The mouse is id 0.</summary>
    public readonly List<(int Id, Vector2 Position)> Pointers = new();
    /// <summary>Where the mouse is, held or not.</summary>
    public Vector2 MousePosition;
    /// <summary>How far the mouse moved this frame; it keeps counting while the cursor is locked.</summary>
    public Vector2 MouseDelta;
    /// <summary>Wheel movement this frame (y: away from the player is positive).</summary>
    public Vector2 MouseWheel;
    public readonly HashSet<Key> Keys = new();

    public bool GamepadConnected;
    /// <summary>Stick positions before any dead zone.</summary>
    public Vector2 LeftStick, RightStick;
    /// <summary>Trigger pressure, 0 at rest to 1 fully pressed.</summary>
    public float LeftTrigger, RightTrigger;

    uint mouseButtons, gamepadButtons;

    public bool IsHeld(MouseButton button) => (mouseButtons & Bit((int)button)) != 0;
    public bool IsHeld(GamepadButton button) => (gamepadButtons & Bit((int)button)) != 0;

    public void SetHeld(MouseButton button, bool held) => mouseButtons = With(mouseButtons, (int)button, held);
    public void SetHeld(GamepadButton button, bool held) => gamepadButtons = With(gamepadButtons, (int)button, held);

    public Vector2 Stick(GamepadSide side) => side == GamepadSide.Left ? LeftStick : RightStick;
    public float Trigger(GamepadSide side) => side == GamepadSide.Left ? LeftTrigger : RightTrigger;

    public void Clear()
    {
        Pointers.Clear();
        Keys.Clear();
        MousePosition = MouseDelta = MouseWheel = Vector2.Zero;
        GamepadConnected = false;
        LeftStick = RightStick = Vector2.Zero;
        LeftTrigger = RightTrigger = 0f;
        mouseButtons = gamepadButtons = 0;
    }

    public void CopyFrom(InputFrame other)
    {
        Pointers.Clear();
        Pointers.AddRange(other.Pointers);
        Keys.Clear();
        Keys.UnionWith(other.Keys);
        MousePosition = other.MousePosition;
        MouseDelta = other.MouseDelta;
        MouseWheel = other.MouseWheel;
        GamepadConnected = other.GamepadConnected;
        LeftStick = other.LeftStick;
        RightStick = other.RightStick;
        LeftTrigger = other.LeftTrigger;
        RightTrigger = other.RightTrigger;
        mouseButtons = other.mouseButtons;
        gamepadButtons = other.gamepadButtons;
    }

    static uint Bit(int index) => 1u << index;
    static uint With(uint bits, int index, bool on) => on ? bits | Bit(index) : bits & ~Bit(index);
}
