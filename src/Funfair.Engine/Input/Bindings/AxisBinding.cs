using System.Numerics;

namespace Funfair.Engine.Input;

/// <summary>
/// The keyboard's walking keys and a gamepad stick fed into a joystick-like control as a vector of length at
/// most 1. It writes only while there is input, then one zero when the input stops, so a finger on the
/// on-screen joystick is not overwritten while the keys rest.
/// </summary>
internal sealed class AxisBinding : InputBinding
{
    readonly Action<Vector2> set;
    readonly bool keys;
    readonly GamepadSide? stick;
    // Left, right, back, forward; null reads the engine's Horizontal and Vertical axes.
    readonly InputTrigger[][]? directions;

    public AxisBinding(IBindableControl? control, Action<Vector2> set, bool keys, GamepadSide? stick,
        InputTrigger[][]? directions = null) : base(control)
    {
        this.set = set;
        this.keys = keys;
        this.stick = stick;
        this.directions = directions;
    }

    internal override void Step(in BindingFrame frame, bool active)
    {
        var value = active ? Read(frame.Input) : Vector2.Zero;
        if (value != Vector2.Zero)
        {
            IsHeld = true;
            set(value);
        }
        else Release();
    }

    Vector2 Read(InputSystem input)
    {
        var v = Vector2.Zero;
        if (directions != null) v += new Vector2(Pair(input, directions[0], directions[1]), Pair(input, directions[2], directions[3]));
        else if (keys) v += new Vector2(input.GetAxisRaw("Horizontal"), input.GetAxisRaw("Vertical"));
        if (stick is { } side) v += input.Stick(side);
        float length = v.Length();
        return length > 1f ? v / length : v;
    }

    static float Pair(InputSystem input, InputTrigger[] negative, InputTrigger[] positive)
    {
        float v = 0f;
        foreach (var t in negative) if (t.IsHeld(input)) { v -= 1f; break; }
        foreach (var t in positive) if (t.IsHeld(input)) { v += 1f; break; }
        return v;
    }

    internal override void Release()
    {
        if (!IsHeld) return;
        IsHeld = false;
        set(Vector2.Zero);
    }
}
