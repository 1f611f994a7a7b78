using System.Numerics;
using Raylib_cs;
using RlGamepadButton = Raylib_cs.GamepadButton;
using RlMouseButton = Raylib_cs.MouseButton;

namespace Funfair.Engine.Input;

/// <summary>
/// Input from the Raylib window: the mouse as pointer 0 (held only while the left button is), any real touches
/// as pointers 1 and up, the keyboard and gamepad 0. Raylib counts y down from the top; everything here is turned
/// to the engine's bottom-left origin, y up. The window host has already taken Escape away from Raylib's quit.
/// </summary>
public sealed class RaylibInputSource : IInputSource, ICursorLock
{
    static readonly Key[] AllKeys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();
    static readonly GamepadButton[] AllPadButtons = Enum.GetValues<GamepadButton>();
    const int Pad = 0;

    bool locked;

    public bool CursorLocked
    {
        get => locked;
        set
        {
            if (locked == value) return;
            locked = value;
            if (value) Raylib.DisableCursor();
            else Raylib.EnableCursor();
        }
    }

    public void Poll(InputFrame frame)
    {
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        var mouseTopLeft = Raylib.GetMousePosition();
        frame.MousePosition = locked ? new Vector2(width / 2f, height / 2f) : ToBottomLeft(mouseTopLeft, height);
        frame.MouseDelta = FlipY(Raylib.GetMouseDelta());
        frame.MouseWheel = Raylib.GetMouseWheelMoveV();

        frame.SetHeld(MouseButton.Left, Raylib.IsMouseButtonDown(RlMouseButton.Left));
        frame.SetHeld(MouseButton.Right, Raylib.IsMouseButtonDown(RlMouseButton.Right));
        frame.SetHeld(MouseButton.Middle, Raylib.IsMouseButtonDown(RlMouseButton.Middle));
        if (frame.IsHeld(MouseButton.Left)) frame.Pointers.Add((0, frame.MousePosition));
        PollTouches(frame, mouseTopLeft, height);

        foreach (var key in AllKeys)
            if (Raylib.IsKeyDown(ToRaylib(key))) frame.Keys.Add(key);

        PollGamepad(frame);
    }

    // On the desktop Raylib also reports the held mouse as touch 0; that one is already pointer 0.
    static void PollTouches(InputFrame frame, Vector2 mouseTopLeft, int height)
    {
        int count = Raylib.GetTouchPointCount();
        for (int i = 0; i < count; i++)
        {
            var p = Raylib.GetTouchPosition(i);
            if (Vector2.DistanceSquared(p, mouseTopLeft) < 0.25f) continue;
            frame.Pointers.Add((1 + Raylib.GetTouchPointId(i), ToBottomLeft(p, height)));
        }
    }

    static void PollGamepad(InputFrame frame)
    {
        frame.GamepadConnected = Raylib.IsGamepadAvailable(Pad);
        if (!frame.GamepadConnected) return;
        foreach (var b in AllPadButtons)
            frame.SetHeld(b, Raylib.IsGamepadButtonDown(Pad, ToRaylib(b)));
        frame.LeftStick = FlipY(new Vector2(
            Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY)));
        frame.RightStick = FlipY(new Vector2(
            Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.RightX), Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.RightY)));
        frame.LeftTrigger = TriggerPressure(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftTrigger));
        frame.RightTrigger = TriggerPressure(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.RightTrigger));
    }

    /// <summary>A point in Raylib's window coordinates (origin top-left, y down) in the engine's (bottom-left, y up).</summary>
    public static Vector2 ToBottomLeft(Vector2 topLeft, int windowHeight) => new(topLeft.X, windowHeight - topLeft.Y);

    static Vector2 FlipY(Vector2 v) => new(v.X, -v.Y);

    // Raylib reports a trigger from -1 (released) to 1 (fully pressed).
    internal static float TriggerPressure(float axis) => Math.Clamp((axis + 1f) * 0.5f, 0f, 1f);

    static RlGamepadButton ToRaylib(GamepadButton b) => b switch
    {
        GamepadButton.A => RlGamepadButton.RightFaceDown,
        GamepadButton.B => RlGamepadButton.RightFaceRight,
        GamepadButton.X => RlGamepadButton.RightFaceLeft,
        GamepadButton.Y => RlGamepadButton.RightFaceUp,
        GamepadButton.Start => RlGamepadButton.MiddleRight,
        GamepadButton.Back => RlGamepadButton.MiddleLeft,
        GamepadButton.LeftBumper => RlGamepadButton.LeftTrigger1,
        GamepadButton.RightBumper => RlGamepadButton.RightTrigger1,
        GamepadButton.DpadUp => RlGamepadButton.LeftFaceUp,
        GamepadButton.DpadDown => RlGamepadButton.LeftFaceDown,
        GamepadButton.DpadLeft => RlGamepadButton.LeftFaceLeft,
        GamepadButton.DpadRight => RlGamepadButton.LeftFaceRight,
        GamepadButton.LeftStickPress => RlGamepadButton.LeftThumb,
        GamepadButton.RightStickPress => RlGamepadButton.RightThumb,
        _ => RlGamepadButton.Unknown,
    };

    internal static KeyboardKey ToRaylib(Key key) => key switch
    {
        >= Key.A and <= Key.Z => KeyboardKey.A + (key - Key.A),
        >= Key.Digit0 and <= Key.Digit9 => KeyboardKey.Zero + (key - Key.Digit0),
        >= Key.F1 and <= Key.F12 => KeyboardKey.F1 + (key - Key.F1),
        Key.Space => KeyboardKey.Space,
        Key.Escape => KeyboardKey.Escape,
        Key.Enter => KeyboardKey.Enter,
        Key.Tab => KeyboardKey.Tab,
        Key.Backspace => KeyboardKey.Backspace,
        Key.LeftShift => KeyboardKey.LeftShift,
        Key.RightShift => KeyboardKey.RightShift,
        Key.LeftControl => KeyboardKey.LeftControl,
        Key.RightControl => KeyboardKey.RightControl,
        Key.LeftAlt => KeyboardKey.LeftAlt,
        Key.RightAlt => KeyboardKey.RightAlt,
        Key.Up => KeyboardKey.Up,
        Key.Down => KeyboardKey.Down,
        Key.Left => KeyboardKey.Left,
        Key.Right => KeyboardKey.Right,
        _ => KeyboardKey.Null,
    };
}
