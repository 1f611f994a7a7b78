using System.Numerics;

namespace Funfair.Engine.Input;

/// <summary>
/// The keyboard, mouse and gamepad habits of a desktop player, each registered by the game against the
/// on-screen control it stands in for. Every binding calls that control's own operation and acts only while
/// the control is visible, interactable and not under a blocking panel or popup. Bindings run right after
/// input is read, so what they feed (a joystick value, a look delta) is seen by behaviours the same frame.
/// </summary>
public sealed class DesktopBindings : EngineSystem
{
    static readonly InputTrigger[] TurnLeftKeys = { Key.A, Key.Left };
    static readonly InputTrigger[] TurnRightKeys = { Key.D, Key.Right };

    readonly List<InputBinding> bindings = new();
    InputBinding[] order = Array.Empty<InputBinding>();

    /// <inheritdoc/>
    public override int Order => -980;

    /// <summary>Switches every binding off at once (they let go of anything they held).</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Every binding, in the order they were added.</summary>
    public IReadOnlyList<InputBinding> Bindings => bindings;

    /// <summary>A press of any of <paramref name="triggers"/> calls <paramref name="action"/> once (a button tap).</summary>
    public InputBinding Press(IBindableControl? control, InputTrigger[] triggers, Action action) =>
        Add(new PressBinding(control, triggers, action));

    /// <summary>
    /// Holding any of <paramref name="triggers"/> holds the control: <paramref name="down"/> when the hold starts,
    /// <paramref name="whileHeld"/> each frame, <paramref name="up"/> when it ends (a pedal, a spray button).
    /// </summary>
    public InputBinding Hold(IBindableControl? control, InputTrigger[] triggers, Action? down = null, Action? up = null,
        Action? whileHeld = null) =>
        Add(new HoldBinding(control, triggers, down, up, whileHeld));

    /// <summary>
    /// The walking keys (the Horizontal and Vertical axes) and a stick fed to <paramref name="set"/> as a vector
    /// of length at most 1, for a joystick's input; one zero is written when the input stops.
    /// </summary>
    public InputBinding Axis(IBindableControl? control, Action<Vector2> set, bool keys = true,
        GamepadSide? stick = GamepadSide.Left) =>
        Add(new AxisBinding(control, set, keys, stick));

    /// <summary>
    /// Walking keys of the player's choosing: each of <paramref name="left"/>, <paramref name="right"/>,
    /// <paramref name="back"/> and <paramref name="forward"/> is read every frame, so a controls menu can change
    /// their contents in place; otherwise as <see cref="Axis(IBindableControl?, Action{Vector2}, bool, GamepadSide?)"/>.
    /// </summary>
    public InputBinding Axis(IBindableControl? control, Action<Vector2> set, InputTrigger[] left, InputTrigger[] right,
        InputTrigger[] back, InputTrigger[] forward, GamepadSide? stick = GamepadSide.Left) =>
        Add(new AxisBinding(control, set, true, stick, new[] { left, right, back, forward }));

    /// <summary>
    /// Mouse-look (<see cref="MouseCapture.LookDelta"/>) and a stick fed to <paramref name="addDelta"/> as this
    /// frame's drag in pixels, as a finger on the look area would give. With mouse-look on, the control also
    /// becomes <see cref="MouseCapture.LookControl"/> unless one is set already.
    /// </summary>
    public InputBinding Look(IBindableControl? control, Action<Vector2> addDelta, bool mouse = true,
        GamepadSide? stick = GamepadSide.Right, float stickPixelsPerSecond = 900f)
    {
        if (mouse && control != null)
        {
            var capture = Runtime.Current.GetSystem<MouseCapture>();
            capture.LookControl ??= control;
        }
        return Add(new LookBinding(control, addDelta, mouse, stick, stickPixelsPerSecond));
    }

    /// <summary>
    /// Keys (A / D and the arrows unless given) turn a value at <paramref name="rate"/> per second within
    /// ±<paramref name="limit"/>; a stick sets it from its deflection. When released the value returns to 0 at
    /// <paramref name="returnRate"/> per second, or, with 0, is left to the control, told through
    /// <paramref name="held"/> that nothing holds it any more.
    /// </summary>
    public InputBinding Turn(IBindableControl? control, Func<float> get, Action<float> set, float rate, float limit,
        float returnRate = 0f, Action<bool>? held = null, InputTrigger[]? negative = null, InputTrigger[]? positive = null,
        GamepadSide? stick = GamepadSide.Left) =>
        Add(new TurnBinding(control, get, set, rate, limit, returnRate, held, negative ?? TurnLeftKeys,
            positive ?? TurnRightKeys, stick));

    /// <summary>Removes a binding; it lets go of anything it held first.</summary>
    public void Remove(InputBinding binding)
    {
        if (!bindings.Remove(binding)) return;
        binding.Release();
        binding.Removed = true;
        order = bindings.ToArray();
    }

    /// <summary>Removes every binding of <paramref name="control"/>.</summary>
    public void RemoveAll(IBindableControl control)
    {
        foreach (var b in order) if (ReferenceEquals(b.Control, control)) Remove(b);
    }

    InputBinding Add(InputBinding binding)
    {
        bindings.Add(binding);
        order = bindings.ToArray();
        return binding;
    }

    /// <inheritdoc/>
    public override void FrameStart()
    {
        var runtime = Runtime.Current;
        var frame = new BindingFrame(runtime.GetSystem<InputSystem>(), runtime.GetSystem<MouseCapture>(),
            Time.DeltaTime, Time.UnscaledDeltaTime);
        // A binding's operation may add or remove bindings; this frame runs the list as it was.
        foreach (var b in order)
        {
            if (b.Removed) continue;
            if (b.ControlGone) { Remove(b); continue; }
            bool active = Enabled && b.Enabled && (b.Control?.IsVisibleAndInteractable() ?? true);
            b.Step(frame, active);
        }
    }
}
