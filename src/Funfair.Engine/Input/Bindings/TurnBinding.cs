namespace Funfair.Engine.Input;

/// <summary>
/// Keys that turn a value (a steering wheel's angle) at a steady rate within ±limit while held. A stick sets
/// the value from its deflection instead. On release the value either returns to rest at its own rate, or is
/// left to the control, which returns by itself once <c>held</c> reports false.
/// </summary>
internal sealed class TurnBinding : InputBinding
{
    readonly Func<float> get;
    readonly Action<float> set;
    readonly float rate, limit, returnRate;
    readonly Action<bool>? held;
    readonly InputTrigger[] negative, positive;
    readonly GamepadSide? stick;
    bool returning;

    public TurnBinding(IBindableControl? control, Func<float> get, Action<float> set, float rate, float limit,
        float returnRate, Action<bool>? held, InputTrigger[] negative, InputTrigger[] positive, GamepadSide? stick)
        : base(control)
    {
        this.get = get;
        this.set = set;
        this.rate = rate;
        this.limit = limit;
        this.returnRate = returnRate;
        this.held = held;
        this.negative = negative;
        this.positive = positive;
        this.stick = stick;
    }

    internal override void Step(in BindingFrame frame, bool active)
    {
        if (!active) { Release(); returning = false; return; }

        float direction = (frame.AnyHeld(positive) ? 1f : 0f) - (frame.AnyHeld(negative) ? 1f : 0f);
        float deflection = stick is { } side ? frame.Input.Stick(side).X : 0f;
        if (deflection != 0f)
        {
            Hold();
            set(Math.Clamp(deflection, -1f, 1f) * limit);
        }
        else if (direction != 0f)
        {
            Hold();
            set(Math.Clamp(get() + direction * rate * frame.DeltaTime, -limit, limit));
        }
        else
        {
            Release();
            if (returning) ReturnToRest(frame.DeltaTime);
        }
    }

    void Hold()
    {
        returning = returnRate > 0f;
        if (IsHeld) return;
        IsHeld = true;
        held?.Invoke(true);
    }

    void ReturnToRest(float dt)
    {
        float value = get();
        float step = returnRate * dt;
        if (MathF.Abs(value) <= step)
        {
            set(0f);
            returning = false;
        }
        else set(value - MathF.Sign(value) * step);
    }

    internal override void Release()
    {
        if (!IsHeld) return;
        IsHeld = false;
        held?.Invoke(false);
    }
}
