namespace Funfair.Engine.Input;

/// <summary>
/// Something a player presses: a key, a mouse button, a gamepad button or a gamepad trigger pulled past the
/// press threshold. Keys and buttons convert to it implicitly, so bindings are written
/// <c>bindings.Press(useButton, Use, Key.E, MouseButton.Left, GamepadButton.X)</c>.
/// </summary>
public readonly struct InputTrigger : IEquatable<InputTrigger>
{
    enum Kind : byte { Key, Mouse, PadButton, PadTrigger }

    readonly Kind kind;
    readonly int code;

    InputTrigger(Kind kind, int code)
    {
        this.kind = kind;
        this.code = code;
    }

    /// <summary>A key as a trigger.</summary>
    public static implicit operator InputTrigger(Key key) => new(Kind.Key, (int)key);
    /// <summary>A mouse button as a trigger.</summary>
    public static implicit operator InputTrigger(MouseButton button) => new(Kind.Mouse, (int)button);
    /// <summary>A gamepad button as a trigger.</summary>
    public static implicit operator InputTrigger(GamepadButton button) => new(Kind.PadButton, (int)button);

    /// <summary>A gamepad trigger read as a button (pressed past <see cref="InputSystem.TriggerPressThreshold"/>).</summary>
    public static InputTrigger Trigger(GamepadSide side) => new(Kind.PadTrigger, (int)side);

    /// <summary>A mouse button: its presses count only when they are not over UI, which handles them itself.</summary>
    public bool IsMouse => kind == Kind.Mouse;

    /// <summary>A keyboard key.</summary>
    public bool IsKey => kind == Kind.Key;

    /// <summary>A gamepad button or trigger.</summary>
    public bool IsPad => kind is Kind.PadButton or Kind.PadTrigger;

    /// <summary>Nothing: the key <see cref="Key.None"/>, which is never held.</summary>
    public bool IsNone => kind == Kind.Key && code == (int)Key.None;

    /// <summary>The trigger a name of <see cref="ToString"/> stands for; false for a name that is none of them.</summary>
    public static bool TryParse(string? name, out InputTrigger trigger)
    {
        trigger = default;
        if (string.IsNullOrEmpty(name)) return false;
        if (name.StartsWith("Mouse", StringComparison.Ordinal) && Enum.TryParse<MouseButton>(name[5..], out var mouse) && Enum.IsDefined(mouse))
        {
            trigger = mouse;
            return true;
        }
        if (name.StartsWith("Pad", StringComparison.Ordinal) && name.EndsWith("Trigger", StringComparison.Ordinal)
            && Enum.TryParse<GamepadSide>(name[3..^7], out var side) && Enum.IsDefined(side))
        {
            trigger = Trigger(side);
            return true;
        }
        if (name.StartsWith("Pad", StringComparison.Ordinal) && Enum.TryParse<GamepadButton>(name[3..], out var pad) && Enum.IsDefined(pad))
        {
            trigger = pad;
            return true;
        }
        // Only names: a number would parse as any key.
        if (!char.IsLetter(name[0]) || !Enum.TryParse<Key>(name, out var key) || !Enum.IsDefined(key)) return false;
        trigger = key;
        return true;
    }

    /// <inheritdoc/>
    public bool Equals(InputTrigger other) => kind == other.kind && code == other.code;
    /// <inheritdoc/>
    public override bool Equals(object? obj) => obj is InputTrigger other && Equals(other);
    /// <inheritdoc/>
    public override int GetHashCode() => ((int)kind << 16) ^ code;
    /// <summary>The same key, button or trigger.</summary>
    public static bool operator ==(InputTrigger a, InputTrigger b) => a.Equals(b);
    /// <summary>Not the same key, button or trigger.</summary>
    public static bool operator !=(InputTrigger a, InputTrigger b) => !a.Equals(b);

    internal void SwallowKey(InputSystem input)
    {
        if (kind == Kind.Key) input.Swallow((Key)code);
    }

    /// <summary>True while the key, button or trigger is held.</summary>
    public bool IsHeld(InputSystem input) => kind switch
    {
        Kind.Key => input.IsHeld((Key)code),
        Kind.Mouse => input.IsHeld((MouseButton)code),
        Kind.PadButton => input.IsHeld((GamepadButton)code),
        _ => input.TriggerHeld((GamepadSide)code),
    };

    /// <summary>True on the frame the key, button or trigger went down.</summary>
    public bool WentDown(InputSystem input) => kind switch
    {
        Kind.Key => input.WentDown((Key)code),
        Kind.Mouse => input.WentDown((MouseButton)code),
        Kind.PadButton => input.WentDown((GamepadButton)code),
        _ => input.TriggerWentDown((GamepadSide)code),
    };

    /// <inheritdoc/>
    public override string ToString() => kind switch
    {
        Kind.Key => ((Key)code).ToString(),
        Kind.Mouse => "Mouse" + (MouseButton)code,
        Kind.PadButton => "Pad" + (GamepadButton)code,
        _ => "Pad" + (GamepadSide)code + "Trigger",
    };
}
