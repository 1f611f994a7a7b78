using System.Numerics;
using Funfair.Engine.Rendering;

namespace Funfair.Engine.Input;

/// <summary>
/// An input source driven by code: tests and the headless host press, move and release pointers, keys, mouse
/// buttons and the gamepad, and the next frames see them exactly as a player's input. As in the window, the
/// left mouse button and pointer 0 are one and the same, and a locked cursor sits at the screen's centre. Key and
/// mouse button presses are kept in order, so a press and release before the next frame is a quick tap that
/// still counts, and several taps before one frame count one each over the frames that follow.
/// </summary>
public sealed class SimulatedInput : IInputSource, ICursorLock
{
    readonly List<(int Id, Vector2 Position)> pointers = new();
    static readonly Key[] AllKeys = Enum.GetValues<Key>();
    static readonly MouseButton[] AllMouseButtons = Enum.GetValues<MouseButton>();

    readonly PressQueue keys = new();
    readonly PressQueue mouseButtons = new();
    readonly HashSet<GamepadButton> padButtons = new();
    Vector2 mouse, pendingDelta, pendingWheel;
    bool padConnected;
    Vector2 leftStick, rightStick;
    float leftTrigger, rightTrigger;

    /// <inheritdoc/>
    public bool CursorLocked { get; set; }

    // ---- pointers ----

    /// <summary>Puts a finger down (pointer 0 is the mouse: it moves there and its left button goes down).</summary>
    public void PressPointer(int id, Vector2 position)
    {
        if (id == 0)
        {
            MoveMouse(position);
            mouseButtons.Add((int)MouseButton.Left, true);
        }
        SetPointer(id, position);
    }

    /// <summary>Moves a held finger; moving pointer 0 moves the mouse even when it is not held.</summary>
    public void MovePointer(int id, Vector2 position)
    {
        if (id == 0) { MoveMouse(position); return; }
        int i = IndexOf(id);
        if (i >= 0) pointers[i] = (id, position);
    }

    /// <summary>Lifts the pointer with <paramref name="id"/>; it goes up on the next frame.</summary>
    public void ReleasePointer(int id)
    {
        int i = IndexOf(id);
        if (i >= 0) pointers.RemoveAt(i);
        if (id == 0) mouseButtons.Add((int)MouseButton.Left, false);
    }

    /// <summary>True while the pointer with <paramref name="id"/> is down.</summary>
    public bool IsPointerHeld(int id) => IndexOf(id) >= 0;

    // ---- mouse ----

    /// <summary>Moves the mouse to <paramref name="position"/>; the move counts as this frame's mouse motion.</summary>
    public void MoveMouse(Vector2 position)
    {
        pendingDelta += position - mouse;
        mouse = position;
        int i = IndexOf(0);
        if (i >= 0) pointers[i] = (0, position);
    }

    /// <summary>Moves the mouse by <paramref name="delta"/> pixels (what looking with a captured mouse does).</summary>
    public void MoveMouseBy(Vector2 delta) => MoveMouse(mouse + delta);

    /// <summary>Presses a mouse button from the next frame on.</summary>
    public void PressMouseButton(MouseButton button)
    {
        if (button == MouseButton.Left) { PressPointer(0, mouse); return; }
        mouseButtons.Add((int)button, true);
    }

    /// <summary>Lets a mouse button go on the next frame.</summary>
    public void ReleaseMouseButton(MouseButton button)
    {
        if (button == MouseButton.Left) { ReleasePointer(0); return; }
        mouseButtons.Add((int)button, false);
    }

    /// <summary>Turns the wheel by <paramref name="notches"/> this frame (positive: away from the player).</summary>
    public void ScrollWheel(float notches) => pendingWheel.Y += notches;

    // ---- keys ----

    /// <summary>Presses a key from the next frame on.</summary>
    public void PressKey(Key key) => keys.Add((int)key, true);
    /// <summary>Lets a key go on the next frame.</summary>
    public void ReleaseKey(Key key) => keys.Add((int)key, false);

    /// <summary>A press and release before the next frame, as a quick tap gives.</summary>
    public void TapKey(Key key)
    {
        PressKey(key);
        ReleaseKey(key);
    }

    /// <summary>
    /// A press and release of the mouse button at <paramref name="position"/> before the next frame, as a quick
    /// click or a touchpad tap gives.
    /// </summary>
    public void Click(Vector2 position, MouseButton button = MouseButton.Left)
    {
        MoveMouse(position);
        PressMouseButton(button);
        ReleaseMouseButton(button);
    }

    // ---- gamepad ----

    /// <summary>Plugs a gamepad in (or out).</summary>
    public void ConnectGamepad(bool connected = true)
    {
        padConnected = connected;
        if (!connected) ResetGamepad();
    }

    /// <summary>Sets a stick's raw position (-1..1, y up); the input system applies the dead zone.</summary>
    public void SetStick(GamepadSide side, Vector2 value)
    {
        padConnected = true;
        if (side == GamepadSide.Left) leftStick = value; else rightStick = value;
    }

    /// <summary>Sets a trigger's pressure (0..1).</summary>
    public void SetTrigger(GamepadSide side, float pressure)
    {
        padConnected = true;
        if (side == GamepadSide.Left) leftTrigger = pressure; else rightTrigger = pressure;
    }

    /// <summary>Presses a gamepad button from the next frame on.</summary>
    public void PressGamepadButton(GamepadButton button)
    {
        padConnected = true;
        padButtons.Add(button);
    }

    /// <summary>Lets a gamepad button go on the next frame.</summary>
    public void ReleaseGamepadButton(GamepadButton button) => padButtons.Remove(button);

    // ---- all ----

    /// <summary>Lets go of every pointer, key and button.</summary>
    public void ReleaseAll()
    {
        pointers.Clear();
        foreach (var k in AllKeys) ReleaseKey(k);
        foreach (var b in AllMouseButtons) mouseButtons.Add((int)b, false);
        ResetGamepad();
    }

    /// <inheritdoc/>
    public void Poll(InputFrame frame)
    {
        frame.MousePosition = CursorLocked ? new Vector2(Screen.Width / 2f, Screen.Height / 2f) : mouse;
        frame.MouseDelta = pendingDelta;
        frame.MouseWheel = pendingWheel;
        pendingDelta = pendingWheel = Vector2.Zero;
        keys.TakeFrame();
        mouseButtons.TakeFrame();
        foreach (var k in keys.Held) frame.Keys.Add((Key)k);
        foreach (var k in keys.Pressed) frame.KeysPressed.Add((Key)k);
        foreach (var b in mouseButtons.Held) frame.SetHeld((MouseButton)b, true);
        foreach (var b in mouseButtons.Pressed) frame.SetPressed((MouseButton)b, true);
        PollPointers(frame);
        frame.GamepadConnected = padConnected;
        if (!padConnected) return;
        foreach (var b in padButtons) frame.SetHeld(b, true);
        frame.LeftStick = leftStick;
        frame.RightStick = rightStick;
        frame.LeftTrigger = leftTrigger;
        frame.RightTrigger = rightTrigger;
    }

    // Pointer 0 is held exactly while the left button is in this frame's share of the presses.
    void PollPointers(InputFrame frame)
    {
        bool left = frame.IsHeld(MouseButton.Left), listed = false;
        foreach (var (id, p) in pointers)
        {
            if (id != 0) { frame.Pointers.Add((id, p)); continue; }
            if (left) frame.Pointers.Add((0, frame.MousePosition));
            listed = true;
        }
        if (left && !listed) frame.Pointers.Add((0, frame.MousePosition));
    }

    void ResetGamepad()
    {
        padButtons.Clear();
        leftStick = rightStick = Vector2.Zero;
        leftTrigger = rightTrigger = 0f;
    }

    void SetPointer(int id, Vector2 position)
    {
        int i = IndexOf(id);
        if (i >= 0) pointers[i] = (id, position);
        else pointers.Add((id, position));
    }

    int IndexOf(int id)
    {
        for (int i = 0; i < pointers.Count; i++) if (pointers[i].Id == id) return i;
        return -1;
    }
}
