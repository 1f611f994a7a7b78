namespace Funfair.Engine.Input;

/// <summary>
/// Finds what the player pressed this frame, for a controls menu that binds "the next key pressed". Escape is
/// never returned: it cancels the wait instead.
/// </summary>
public static class TriggerCapture
{
    static readonly Key[] Keys = Enum.GetValues<Key>().Where(k => k is not Key.None and not Key.Escape).ToArray();
    static readonly MouseButton[] MouseButtons = Enum.GetValues<MouseButton>();
    static readonly GamepadButton[] PadButtons = Enum.GetValues<GamepadButton>();

    /// <summary>
    /// The first key or mouse button (<paramref name="pad"/> false) or gamepad button or trigger (true) that went
    /// down this frame; false when none did.
    /// </summary>
    public static bool TryPressed(InputSystem input, bool pad, out InputTrigger pressed)
    {
        pressed = default;
        if (pad)
        {
            foreach (var b in PadButtons)
                if (input.WentDown(b)) { pressed = b; return true; }
            foreach (var side in new[] { GamepadSide.Left, GamepadSide.Right })
                if (input.TriggerWentDown(side)) { pressed = InputTrigger.Trigger(side); return true; }
            return false;
        }
        foreach (var k in Keys)
            if (input.WentDown(k)) { pressed = k; return true; }
        foreach (var b in MouseButtons)
            if (input.WentDown(b)) { pressed = b; return true; }
        return false;
    }
}
