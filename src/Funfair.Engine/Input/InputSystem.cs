using System.Numerics;

namespace Funfair.Engine.Input;

/// <summary>
/// Reads the current <see cref="IInputSource"/> at the start of every frame and keeps this frame's and the
/// previous frame's state, from which pointer, key, button and trigger transitions follow.
/// </summary>
public sealed class InputSystem : EngineSystem
{
    InputFrame current = new(), previous = new();
    readonly List<Pointer> pointers = new();
    readonly HashSet<Key> swallowedKeys = new();
    readonly List<Key> keyScratch = new();
    bool swallowedLeft;
    float smoothHorizontal, smoothVertical;

    /// <inheritdoc/>
    public override int Order => -1000;

    /// <summary>Where input comes from; a simulation until a window replaces it.</summary>
    public IInputSource Source { get; set; } = new SimulatedInput();

    /// <summary>Stick deflection below which a stick reads as centred (sticks rarely rest at exactly zero).</summary>
    public float StickDeadZone { get; set; } = 0.2f;

    /// <summary>Trigger pressure at which a trigger counts as pressed, for bindings that treat it as a button.</summary>
    public float TriggerPressThreshold { get; set; } = 0.5f;

    /// <summary>The state the source reported this frame, before anything was swallowed.</summary>
    public InputFrame Raw => current;

    /// <summary>Pointers down or just released this frame, in the order they went down.</summary>
    public IReadOnlyList<Pointer> Pointers => pointers;
    /// <summary>The mouse position in pixels, origin at the bottom-left.</summary>
    public Vector2 MousePosition => current.MousePosition;
    /// <summary>How far the mouse moved this frame, in pixels (y up).</summary>
    public Vector2 MouseDelta => current.MouseDelta;
    /// <summary>How far the wheel turned this frame.</summary>
    public Vector2 MouseScrollDelta => current.MouseWheel;

    // ---- keys ----

    /// <summary>True while the key is held and nobody swallowed its press.</summary>
    public bool IsHeld(Key key) => current.Keys.Contains(key) && !swallowedKeys.Contains(key);

    /// <summary>The key went down this frame: also a tap that went down and up again between two frames.</summary>
    public bool WentDown(Key key) =>
        !swallowedKeys.Contains(key) && Down(current.KeysPressed.Contains(key), current.Keys.Contains(key), previous.Keys.Contains(key));

    /// <summary>The key went up this frame: also the end of a tap that began after the previous frame.</summary>
    public bool WentUp(Key key) =>
        !swallowedKeys.Contains(key) && Up(current.KeysPressed.Contains(key), current.Keys.Contains(key), previous.Keys.Contains(key));

    // ---- mouse buttons ----

    /// <summary>True while the mouse button is held and nobody swallowed its press.</summary>
    public bool IsHeld(MouseButton b) => current.IsHeld(b) && !Swallowed(b);
    /// <summary>The mouse button went down this frame: also a click that went down and up between two frames.</summary>
    public bool WentDown(MouseButton b) => !Swallowed(b) && Down(current.WasPressed(b), current.IsHeld(b), previous.IsHeld(b));
    /// <summary>The mouse button went up this frame: also the end of a click that began after the previous frame.</summary>
    public bool WentUp(MouseButton b) => !Swallowed(b) && Up(current.WasPressed(b), current.IsHeld(b), previous.IsHeld(b));

    // A press the source saw since the last frame counts even when the key is up again by now; a press of a key
    // that was held then and is held now means it went up and down again in between.
    static bool Down(bool pressed, bool held, bool wasHeld) => pressed || (held && !wasHeld);
    static bool Up(bool pressed, bool held, bool wasHeld) => (wasHeld && !held) || (pressed && (!held || wasHeld));

    // ---- gamepad ----

    /// <summary>True while a gamepad is connected.</summary>
    public bool GamepadConnected => current.GamepadConnected;
    /// <summary>True while the gamepad button is held.</summary>
    public bool IsHeld(GamepadButton b) => current.IsHeld(b);
    /// <summary>The gamepad button went down this frame.</summary>
    public bool WentDown(GamepadButton b) => current.IsHeld(b) && !previous.IsHeld(b);
    /// <summary>The gamepad button went up this frame.</summary>
    public bool WentUp(GamepadButton b) => !current.IsHeld(b) && previous.IsHeld(b);

    /// <summary>A stick's position with the dead zone taken out: 0 inside it, then rising smoothly to 1.</summary>
    public Vector2 Stick(GamepadSide side) => ApplyDeadZone(current.Stick(side), StickDeadZone);

    /// <summary>A trigger's pressure, 0..1.</summary>
    public float Trigger(GamepadSide side) => current.Trigger(side);

    /// <summary>A trigger pressed past <see cref="TriggerPressThreshold"/>, read as a button.</summary>
    public bool TriggerHeld(GamepadSide side) => current.Trigger(side) >= TriggerPressThreshold;
    /// <summary>The trigger crossed <see cref="TriggerPressThreshold"/> on the way in this frame.</summary>
    public bool TriggerWentDown(GamepadSide side) => TriggerHeld(side) && previous.Trigger(side) < TriggerPressThreshold;
    /// <summary>The trigger crossed <see cref="TriggerPressThreshold"/> on the way out this frame.</summary>
    public bool TriggerWentUp(GamepadSide side) => !TriggerHeld(side) && previous.Trigger(side) >= TriggerPressThreshold;

    // ---- keyboard axes ----

    /// <summary>
    /// -1, 0 or 1 from the keyboard: "Horizontal" from A / D and the left / right arrows, "Vertical" from
    /// W / S and the up / down arrows.
    /// </summary>
    public float GetAxisRaw(string axis) => axis switch
    {
        "Horizontal" => KeyPair(Key.A, Key.Left, Key.D, Key.Right),
        "Vertical" => KeyPair(Key.S, Key.Down, Key.W, Key.Up),
        _ => throw new ArgumentException($"Input axis '{axis}' is not set up (Horizontal and Vertical are).", nameof(axis)),
    };

    /// <summary>
    /// The same axes eased: they move toward the keys' value at 3 units per second and jump to 0 when the
    /// direction reverses, so keyboard walking starts and stops softly.
    /// </summary>
    public float GetAxis(string axis) => axis switch
    {
        "Horizontal" => smoothHorizontal,
        "Vertical" => smoothVertical,
        _ => throw new ArgumentException($"Input axis '{axis}' is not set up (Horizontal and Vertical are).", nameof(axis)),
    };

    float KeyPair(Key negA, Key negB, Key posA, Key posB)
    {
        float v = 0f;
        if (IsHeld(negA) || IsHeld(negB)) v -= 1f;
        if (IsHeld(posA) || IsHeld(posB)) v += 1f;
        return v;
    }

    // ---- swallowing ----

    /// <summary>
    /// Hides the current press of <paramref name="key"/> from everyone until it is released (its release
    /// included), so one press does one job: the Escape that frees the mouse does not also pause.
    /// </summary>
    public void Swallow(Key key)
    {
        if (current.Keys.Contains(key) || current.KeysPressed.Contains(key)) swallowedKeys.Add(key);
    }

    /// <summary>
    /// Hides the current press of the left button, and pointer 0 with it, until it is released: the click that
    /// captures the mouse must not use or press anything.
    /// </summary>
    public void SwallowLeftClick()
    {
        if (!current.IsHeld(MouseButton.Left) && !current.WasPressed(MouseButton.Left)) return;
        swallowedLeft = true;
        pointers.RemoveAll(static p => p.Id == 0);
    }

    /// <summary>True while a swallowed left click is still held (or is being released this frame).</summary>
    public bool LeftClickSwallowed => swallowedLeft;

    bool Swallowed(MouseButton b) => b == MouseButton.Left && swallowedLeft;

    // ---- the frame ----

    /// <inheritdoc/>
    public override void FrameStart()
    {
        (previous, current) = (current, previous);
        current.Clear();
        Source.Poll(current);
        ReleaseSwallowed();
        StepSmoothAxes(Time.UnscaledDeltaTime);
        BuildPointers();
    }

    // A swallowed press stays hidden through the frame it goes up, and ends the frame after; a new press of the
    // same key or button is a new press.
    void ReleaseSwallowed()
    {
        if (swallowedLeft && (!previous.IsHeld(MouseButton.Left) || current.WasPressed(MouseButton.Left))) swallowedLeft = false;
        if (swallowedKeys.Count == 0) return;
        keyScratch.Clear();
        foreach (var k in swallowedKeys)
            if (!previous.Keys.Contains(k) || current.KeysPressed.Contains(k)) keyScratch.Add(k);
        foreach (var k in keyScratch) swallowedKeys.Remove(k);
    }

    // Id to position of the last frame's and this frame's pointers, so matching them is linear in their count.
    readonly Dictionary<int, Vector2> previousById = new(), currentById = new();

    void BuildPointers()
    {
        pointers.Clear();
        previousById.Clear();
        currentById.Clear();
        foreach (var (id, pos) in previous.Pointers) previousById.TryAdd(id, pos);
        foreach (var (id, pos) in current.Pointers) currentById.TryAdd(id, pos);
        foreach (var (id, pos) in current.Pointers)
        {
            if (id == 0 && swallowedLeft) continue;
            bool held = previousById.TryGetValue(id, out var before);
            pointers.Add(new Pointer
            {
                Id = id,
                Position = pos,
                Delta = held ? pos - before : Vector2.Zero,
                Down = !held,
                Held = true,
            });
        }
        foreach (var (id, pos) in previous.Pointers)
        {
            if (id == 0 && swallowedLeft) continue;
            if (!currentById.ContainsKey(id)) pointers.Add(new Pointer { Id = id, Position = pos, Up = true });
        }
        // A click that went down and up between two frames is a press and a release of the mouse at once.
        if (current.WasPressed(MouseButton.Left) && !swallowedLeft && !currentById.ContainsKey(0) && !previousById.ContainsKey(0))
            pointers.Add(new Pointer { Id = 0, Position = current.MousePosition, Down = true, Up = true });
    }

    void StepSmoothAxes(float dt)
    {
        smoothHorizontal = Smooth(smoothHorizontal, GetAxisRaw("Horizontal"), dt);
        smoothVertical = Smooth(smoothVertical, GetAxisRaw("Vertical"), dt);
    }

    const float AxisSpeed = 3f;

    static float Smooth(float value, float target, float dt)
    {
        if (target != 0f && MathF.Sign(target) != MathF.Sign(value) && value != 0f) value = 0f;
        float step = AxisSpeed * dt;
        return MathF.Abs(target - value) <= step ? target : value + MathF.Sign(target - value) * step;
    }

    /// <summary>Radial dead zone: the stick's direction is kept and its length rescaled from the zone's edge.</summary>
    public static Vector2 ApplyDeadZone(Vector2 stick, float deadZone)
    {
        float length = stick.Length();
        if (length <= deadZone || length == 0f) return Vector2.Zero;
        float scaled = MathF.Min(1f, (length - deadZone) / (1f - deadZone));
        return stick * (scaled / length);
    }
}
