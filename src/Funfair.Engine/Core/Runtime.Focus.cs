namespace Funfair.Engine;

public sealed partial class Runtime
{
    /// <summary>Whether the window has the player's attention (always true headless unless a test says otherwise).</summary>
    public bool HasFocus { get; private set; } = true;

    /// <summary>The window lost (false) or regained (true) focus; raised once per change.</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>The host reports the window's focus; only a change is passed on.</summary>
    public void SetFocus(bool focused)
    {
        if (HasFocus == focused) return;
        HasFocus = focused;
        FocusChanged?.Invoke(focused);
    }
}
