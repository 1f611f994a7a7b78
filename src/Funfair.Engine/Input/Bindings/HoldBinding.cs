namespace Funfair.Engine.Input;

/// <summary>
/// Holding a trigger holds the control down: <c>down</c> when the hold starts, <c>whileHeld</c> every frame,
/// <c>up</c> when it ends, also when the control goes away under the held key (so a pedal never sticks).
/// </summary>
internal sealed class HoldBinding : InputBinding
{
    readonly InputTrigger[] triggers;
    readonly Action? down, up, whileHeld;

    public HoldBinding(IBindableControl? control, InputTrigger[] triggers, Action? down, Action? up, Action? whileHeld)
        : base(control)
    {
        this.triggers = triggers;
        this.down = down;
        this.up = up;
        this.whileHeld = whileHeld;
    }

    internal override void Step(in BindingFrame frame, bool active)
    {
        if (!active) { Release(); return; }
        if (IsHeld)
        {
            if (!frame.AnyHeld(triggers)) { Release(); return; }
        }
        else
        {
            if (!frame.AnyStartsHold(triggers)) return;
            IsHeld = true;
            down?.Invoke();
        }
        whileHeld?.Invoke();
    }

    internal override void Release()
    {
        if (!IsHeld) return;
        IsHeld = false;
        up?.Invoke();
    }
}
