namespace Funfair.Engine.Input;

/// <summary>
/// A press of any trigger calls the control's operation once, as a tap on the button would. A key press that did
/// so is spent: no binding after it sees the same press, so one Escape closes a popup without also pausing the
/// game the popup's closing uncovered.
/// </summary>
internal sealed class PressBinding : InputBinding
{
    readonly InputTrigger[] triggers;
    readonly Action action;

    public PressBinding(IBindableControl? control, InputTrigger[] triggers, Action action) : base(control)
    {
        this.triggers = triggers;
        this.action = action;
    }

    internal override void Step(in BindingFrame frame, bool active)
    {
        if (!active || !frame.AnyWentDown(triggers)) return;
        action();
        frame.SpendKeyPresses(triggers);
    }
}
