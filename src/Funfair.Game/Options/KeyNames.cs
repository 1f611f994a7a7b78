using Funfair.Engine.Input;

namespace Funfair.Game.Options;

/// <summary>How keys and buttons are named on key caps and in the controls menu.</summary>
public static class KeyNames
{
    // The HUD asks for the use key's name every frame something is aimed at; a name is made once per key.
    static readonly Dictionary<InputTrigger, string> shortNames = new();

    /// <summary>A short name: "E", "Space", "Esc", "Mouse L", "Pad A", "Pad RT"; empty for no key.</summary>
    public static string Short(InputTrigger trigger)
    {
        if (trigger.IsNone) return "";
        if (shortNames.TryGetValue(trigger, out var known)) return known;
        return shortNames[trigger] = MakeShort(trigger.ToString());
    }

    static string MakeShort(string name)
    {
        return name switch
        {
            "Escape" => "Esc",
            "LeftShift" => "L Shift",
            "RightShift" => "R Shift",
            "LeftControl" => "L Ctrl",
            "RightControl" => "R Ctrl",
            "LeftAlt" => "L Alt",
            "RightAlt" => "R Alt",
            "Backspace" => "Bksp",
            "Up" => "↑",
            "Down" => "↓",
            "Left" => "←",
            "Right" => "→",
            "MouseLeft" => "Mouse L",
            "MouseRight" => "Mouse R",
            "MouseMiddle" => "Mouse M",
            "PadLeftTrigger" => "Pad LT",
            "PadRightTrigger" => "Pad RT",
            "PadLeftBumper" => "Pad LB",
            "PadRightBumper" => "Pad RB",
            "PadLeftStickPress" => "Pad L3",
            "PadRightStickPress" => "Pad R3",
            _ when name.StartsWith("Digit", StringComparison.Ordinal) => name[5..],
            _ when name.StartsWith("Keypad", StringComparison.Ordinal) => "Num " + name[6..],
            _ when name.StartsWith("Pad", StringComparison.Ordinal) => "Pad " + name[3..],
            _ => name,
        };
    }
}
