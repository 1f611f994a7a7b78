using System.Numerics;
using Funfair.Engine.Rendering;

namespace Funfair.Engine.Input;

/// <summary>
/// An input source driven by code: tests and the headless host press, move and release pointers, keys, mouse
/// buttons and the gamepad, and the next frames see them exactly as a player's input. As in the window, the
/// left mouse button and pointer 0 are one and the same, and a locked cursor sits at the screen's centre.
/// </summary>
public sealed class SimulatedInput : IInputSource, ICursorLock
{
    readonly List<(int Id, Vector2 Position)> pointers = new();
    readonly HashSet<Key> keys = new();
    readonly HashSet<MouseButton> mouseButtons = new();
    readonly HashSet<GamepadButton> padButtons = new();
    Vector2 mouse, pendingDelta, pendingWheel;
    bool padConnected;
    Vector2 leftStick, rightStick;
    float leftTrigger, rightTrigger;

    public bool CursorLocked { get; set; }

    // ---- pointers ----

    /// <summary>Puts a finger down (pointer 0 is the mouse: it moves there and its left button goes down).</summary>
    public void PressPointer(int id, Vector2 position)
    {
        if (id == 0)
        {
            MoveMouse(position);
            mouseButtons.Add(MouseButton.Left);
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

    public void ReleasePointer(int id)
    {
        int i = IndexOf(id);
        if (i >= 0) pointers.RemoveAt(i);
        if (id == 0) mouseButtons.Remove(MouseButton.Left);
    }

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

    public void PressMouseButton(MouseButton button)
    {
        if (button == MouseButton.Left) { PressPointer(0, mouse); return; }
        mouseButtons.Add(button);
    }

    public void ReleaseMouseButton(MouseButton button)
    {
        if (button == MouseButton.Left) { ReleasePointer(0); return; }
        mouseButtons.Remove(button);
    }

    /// <summary>Turns the wheel by <paramref name="notches"/> this frame (positive: away from the player).</summary>
    public void ScrollWheel(float notches) => pendingWheel.Y += notches;

    // ---- keys ----

    public void PressKey(Key key) => keys.Add(key);
    public void ReleaseKey(Key key) => keys.Remove(key);

    // ---- gamepad ----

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

    public void PressGamepadButton(GamepadButton button)
    {
        padConnected = true;
        padButtons.Add(button);
    }

    public void ReleaseGamepadButton(GamepadButton button) => padButtons.Remove(button);

    // ---- all ----

    public void ReleaseAll()
    {
        pointers.Clear();
        keys.Clear();
        mouseButtons.Clear();
        ResetGamepad();
    }

    public void Poll(InputFrame frame)
    {
        frame.MousePosition = CursorLocked ? new Vector2(Screen.Width / 2f, Screen.Height / 2f) : mouse;
        frame.MouseDelta = pendingDelta;
        frame.MouseWheel = pendingWheel;
        pendingDelta = pendingWheel = Vector2.Zero;
        foreach (var (id, p) in pointers) frame.Pointers.Add((id, id == 0 ? frame.MousePosition : p));
        foreach (var k in keys) frame.Keys.Add(k);
        foreach (var b in mouseButtons) frame.SetHeld(b, true);
        frame.GamepadConnected = padConnected;
        if (!padConnected) return;
        foreach (var b in padButtons) frame.SetHeld(b, true);
        frame.LeftStick = leftStick;
        frame.RightStick = rightStick;
        frame.LeftTrigger = leftTrigger;
        frame.RightTrigger = rightTrigger;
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
