namespace Funfair.Engine.Storage;

/// <summary>The three kinds of value the preference store holds natively.</summary>
public enum PrefKind : byte
{
    /// <summary>A 32-bit whole number.</summary>
    Int,
    /// <summary>A 32-bit floating-point number.</summary>
    Float,
    /// <summary>A text.</summary>
    String,
}

/// <summary>One stored preference: a 32-bit int, a 32-bit float or a string, keeping which of the three it is.</summary>
public readonly struct PrefValue : IEquatable<PrefValue>
{
    readonly int intValue;
    readonly float floatValue;
    readonly string? stringValue;

    PrefValue(PrefKind kind, int i, float f, string? s)
    {
        Kind = kind;
        intValue = i;
        floatValue = f;
        stringValue = s;
    }

    /// <summary>Which of the three kinds the value is.</summary>
    public PrefKind Kind { get; }

    /// <summary>A whole-number value.</summary>
    public static PrefValue Of(int value) => new(PrefKind.Int, value, 0f, null);
    /// <summary>A number value.</summary>
    public static PrefValue Of(float value) => new(PrefKind.Float, 0, value, null);
    /// <summary>A text value.</summary>
    public static PrefValue Of(string value) => new(PrefKind.String, 0, 0f, value);

    /// <summary>The value if it is a whole number.</summary>
    public bool TryGetInt(out int value)
    {
        value = intValue;
        return Kind == PrefKind.Int;
    }

    /// <summary>The value if it is a number.</summary>
    public bool TryGetFloat(out float value)
    {
        value = floatValue;
        return Kind == PrefKind.Float;
    }

    /// <summary>The value if it is a text.</summary>
    public bool TryGetString(out string value)
    {
        value = stringValue ?? "";
        return Kind == PrefKind.String;
    }

    // Floats compare by bits so that NaN equals itself and setting the same value twice is not a change.
    /// <summary>True when both are of the same kind and hold the same value.</summary>
    public bool Equals(PrefValue other) => Kind == other.Kind && Kind switch
    {
        PrefKind.Int => intValue == other.intValue,
        PrefKind.Float => BitConverter.SingleToInt32Bits(floatValue) == BitConverter.SingleToInt32Bits(other.floatValue),
        _ => string.Equals(stringValue, other.stringValue, StringComparison.Ordinal),
    };

    /// <inheritdoc/>
    public override bool Equals(object? obj) => obj is PrefValue v && Equals(v);
    /// <inheritdoc/>
    public override int GetHashCode() => HashCode.Combine(Kind, intValue, BitConverter.SingleToInt32Bits(floatValue), stringValue);

    /// <inheritdoc/>
    public override string ToString() => Kind switch
    {
        PrefKind.Int => intValue.ToString(System.Globalization.CultureInfo.InvariantCulture),
        PrefKind.Float => floatValue.ToString("R", System.Globalization.CultureInfo.InvariantCulture),
        _ => stringValue ?? "",
    };
}
