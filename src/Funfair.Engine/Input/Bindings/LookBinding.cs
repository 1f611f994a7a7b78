using System.Numerics;

namespace Funfair.Engine.Input;

/// <summary>
/// Mouse-look and a gamepad stick fed into the look area as a drag delta in pixels for this frame, the same
/// unit a finger dragging over the look area gives.
/// </summary>
internal sealed class LookBinding : InputBinding
{
    readonly Action<Vector2> addDelta;
    readonly bool mouse;
    readonly GamepadSide? stick;
    readonly float stickPixelsPerSecond;

    public LookBinding(IBindableControl? control, Action<Vector2> addDelta, bool mouse, GamepadSide? stick,
        float stickPixelsPerSecond) : base(control)
    {
        this.addDelta = addDelta;
        this.mouse = mouse;
        this.stick = stick;
        this.stickPixelsPerSecond = stickPixelsPerSecond;
    }

    internal override void Step(in BindingFrame frame, bool active)
    {
        IsHeld = false;
        if (!active) return;
        var delta = mouse ? frame.Capture.LookDelta : Vector2.Zero;
        if (stick is { } side) delta += frame.Input.Stick(side) * (stickPixelsPerSecond * frame.UnscaledDeltaTime);
        if (delta == Vector2.Zero) return;
        IsHeld = true;
        addDelta(delta);
    }
}
