namespace Funfair.Engine.Input;

/// <summary>
/// One desktop binding registered with <see cref="DesktopBindings"/>: keys or pad input standing in for an
/// on-screen control. It calls the operation the control calls and acts only while the control is visible,
/// interactable and unblocked; it has no game logic of its own.
/// </summary>
public abstract class InputBinding
{
    private protected InputBinding(IBindableControl? control) => Control = control;

    /// <summary>The on-screen control this binding stands in for; null binds to no control (always on).</summary>
    public IBindableControl? Control { get; }

    /// <summary>Switches the binding off without removing it.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Whether the binding is holding its control right now (a held key, a deflected stick).</summary>
    public bool IsHeld { get; private protected set; }

    /// <summary>True once removed, by hand or because its control was destroyed.</summary>
    public bool Removed { get; internal set; }

    internal bool ControlGone => Control is Component c && c.IsDestroyed;

    /// <summary>One frame: <paramref name="active"/> says whether the binding may act now.</summary>
    internal abstract void Step(in BindingFrame frame, bool active);

    /// <summary>Lets go of anything held, as a finger lifting off the control would.</summary>
    internal virtual void Release() => IsHeld = false;
}
