using System.Runtime.CompilerServices;
using System.Numerics;
using Raylib_cs;
using RlGamepadButton = Raylib_cs.GamepadButton;
using RlMouseButton = Raylib_cs.MouseButton;

namespace Funfair.Engine.Input;

/// <summary>
/// Input from the Raylib window: the mouse as pointer 0 (held only while the left button is), any real touches
/// as pointers 1 and up, the keyboard and gamepad 0. Raylib counts y down from the top; everything here is turned
/// to the engine's bottom-left origin, y up. The window host has already taken Escape away from Raylib's quit.
/// Key presses come from Raylib's queue of presses and mouse clicks from the window system's own events, so a
/// tap that goes down and up between two frames still counts, once; more taps of one key or button than a frame
/// can tell apart are handed to the frames after it.
/// </summary>
public sealed class RaylibInputSource : IInputSource, ICursorLock
{
    static readonly Key[] AllKeys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();
    static readonly GamepadButton[] AllPadButtons = Enum.GetValues<GamepadButton>();
    static readonly Dictionary<int, Key> KeysByCode = AllKeys
        .Where(k => ToRaylib(k) != KeyboardKey.Null).ToDictionary(k => (int)ToRaylib(k));
    const int Pad = 0;

    /// <summary>
    /// Builds the key tables now, on the calling thread: the first poll otherwise pays for them (tens of
    /// milliseconds of first-time code), on the first frame. A worker can do it while the window opens.
    /// </summary>
    public static void PrepareTables() => RuntimeHelpers.RunClassConstructor(typeof(RaylibInputSource).TypeHandle);

    readonly PressQueue mouseButtons = new();
    readonly List<Key> laterPresses = new();
    readonly List<Key> pressScratch = new();
    bool locked;

    /// <summary>Opens the window's input; the window must exist already.</summary>
    public RaylibInputSource()
    {
        ClicksBetweenFrames = MouseButtonEvents.TryInstall(mouseButtons);
        if (!ClicksBetweenFrames)
            Log.Info("mouse clicks are read once a frame here: a click shorter than a frame may be missed");
    }

    /// <summary>Whether mouse clicks that start and end between two frames are seen (they are on Linux).</summary>
    public bool ClicksBetweenFrames { get; }

    /// <inheritdoc/>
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

    /// <inheritdoc/>
    public void Poll(InputFrame frame)
    {
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        var mouseTopLeft = Raylib.GetMousePosition();
        frame.MousePosition = locked ? new Vector2(width / 2f, height / 2f) : ToBottomLeft(mouseTopLeft, height);
        frame.MouseDelta = FlipY(Raylib.GetMouseDelta());
        frame.MouseWheel = Raylib.GetMouseWheelMoveV();

        PollMouseButtons(frame);
        if (frame.IsHeld(MouseButton.Left)) frame.Pointers.Add((0, frame.MousePosition));
        PollTouches(frame, mouseTopLeft, height);
        PollKeys(frame);
        PollGamepad(frame);
    }

    void PollMouseButtons(InputFrame frame)
    {
        if (ClicksBetweenFrames)
        {
            mouseButtons.TakeFrame();
            foreach (var b in mouseButtons.Held) frame.SetHeld((MouseButton)b, true);
            foreach (var b in mouseButtons.Pressed) frame.SetPressed((MouseButton)b, true);
            return;
        }
        for (var b = MouseButton.Left; b <= MouseButton.Middle; b++)
        {
            frame.SetHeld(b, Raylib.IsMouseButtonDown((RlMouseButton)b));
            frame.SetPressed(b, Raylib.IsMouseButtonPressed((RlMouseButton)b));
        }
    }

    // A key pressed twice before one frame is pressed once in it and once in the next.
    void PollKeys(InputFrame frame)
    {
        foreach (var key in AllKeys)
            if (Raylib.IsKeyDown(ToRaylib(key))) frame.Keys.Add(key);
        pressScratch.Clear();
        pressScratch.AddRange(laterPresses);
        laterPresses.Clear();
        foreach (var key in pressScratch) Press(frame, key);
        for (int code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
            if (KeysByCode.TryGetValue(code, out var key)) Press(frame, key);
    }

    void Press(InputFrame frame, Key key)
    {
        if (!frame.KeysPressed.Add(key)) laterPresses.Add(key);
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
        >= Key.Keypad0 and <= Key.Keypad9 => KeyboardKey.Kp0 + (key - Key.Keypad0),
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
