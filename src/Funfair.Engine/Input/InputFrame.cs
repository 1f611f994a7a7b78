using System.Numerics;

namespace Funfair.Engine.Input;

/// <summary>
/// The raw state an input source reports for one frame: pointers, mouse, keys and the gamepad. The input system
/// derives "went down" and "went up" from two frames in a row and from the presses the source saw in between,
/// so a key or button pressed and released inside one frame still counts. Positions are pixels with the origin
/// at the bottom-left, y up; stick axes are -1..1 with y up (pushed away from the player is +1).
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
    /// <summary>Keys held at the end of the frame.</summary>
    public readonly HashSet<Key> Keys = new();
    /// <summary>
    /// Keys that went down since the previous frame, even when they are already up again (a quick tap) or went
    /// up and down again while held.
    /// </summary>
    public readonly HashSet<Key> KeysPressed = new();

    /// <summary>True while a gamepad is connected.</summary>
    public bool GamepadConnected;
    /// <summary>Stick positions before any dead zone.</summary>
    public Vector2 LeftStick, RightStick;
    /// <summary>Trigger pressure, 0 at rest to 1 fully pressed.</summary>
    public float LeftTrigger, RightTrigger;

    uint mouseButtons, mousePressed, gamepadButtons;

    /// <summary>True when the mouse button was held at the end of the frame.</summary>
    public bool IsHeld(MouseButton button) => (mouseButtons & Bit((int)button)) != 0;
    /// <summary>True when the gamepad button was held at the end of the frame.</summary>
    public bool IsHeld(GamepadButton button) => (gamepadButtons & Bit((int)button)) != 0;

    /// <summary>The mouse button went down since the previous frame, whether or not it is still held.</summary>
    public bool WasPressed(MouseButton button) => (mousePressed & Bit((int)button)) != 0;

    /// <summary>Records whether the mouse button is held.</summary>
    public void SetHeld(MouseButton button, bool held) => mouseButtons = With(mouseButtons, (int)button, held);
    /// <summary>Records whether the mouse button went down since the previous frame.</summary>
    public void SetPressed(MouseButton button, bool pressed) => mousePressed = With(mousePressed, (int)button, pressed);
    /// <summary>Records whether the gamepad button is held.</summary>
    public void SetHeld(GamepadButton button, bool held) => gamepadButtons = With(gamepadButtons, (int)button, held);

    /// <summary>The position of one stick, before any dead zone.</summary>
    public Vector2 Stick(GamepadSide side) => side == GamepadSide.Left ? LeftStick : RightStick;
    /// <summary>The pressure on one trigger, 0..1.</summary>
    public float Trigger(GamepadSide side) => side == GamepadSide.Left ? LeftTrigger : RightTrigger;

    /// <summary>Empties the frame: nothing held, nothing moved.</summary>
    public void Clear()
    {
        Pointers.Clear();
        Keys.Clear();
        KeysPressed.Clear();
        MousePosition = MouseDelta = MouseWheel = Vector2.Zero;
        GamepadConnected = false;
        LeftStick = RightStick = Vector2.Zero;
        LeftTrigger = RightTrigger = 0f;
        mouseButtons = mousePressed = gamepadButtons = 0;
    }

    /// <summary>Makes this frame a copy of <paramref name="other"/>.</summary>
    public void CopyFrom(InputFrame other)
    {
        Pointers.Clear();
        Pointers.AddRange(other.Pointers);
        Keys.Clear();
        Keys.UnionWith(other.Keys);
        KeysPressed.Clear();
        KeysPressed.UnionWith(other.KeysPressed);
        MousePosition = other.MousePosition;
        MouseDelta = other.MouseDelta;
        MouseWheel = other.MouseWheel;
        GamepadConnected = other.GamepadConnected;
        LeftStick = other.LeftStick;
        RightStick = other.RightStick;
        LeftTrigger = other.LeftTrigger;
        RightTrigger = other.RightTrigger;
        mouseButtons = other.mouseButtons;
        mousePressed = other.mousePressed;
        gamepadButtons = other.gamepadButtons;
    }

    static uint Bit(int index) => 1u << index;
    static uint With(uint bits, int index, bool on) => on ? bits | Bit(index) : bits & ~Bit(index);
}
