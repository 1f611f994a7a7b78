namespace Funfair.Engine.Storage;

/// <summary>The three kinds of value the preference store holds natively.</summary>
public enum PrefKind : byte { Int, Float, String }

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

    public PrefKind Kind { get; }

    public static PrefValue Of(int value) => new(PrefKind.Int, value, 0f, null);
    public static PrefValue Of(float value) => new(PrefKind.Float, 0, value, null);
    public static PrefValue Of(string value) => new(PrefKind.String, 0, 0f, value);

    public bool TryGetInt(out int value)
    {
        value = intValue;
        return Kind == PrefKind.Int;
    }

    public bool TryGetFloat(out float value)
    {
        value = floatValue;
        return Kind == PrefKind.Float;
    }

    public bool TryGetString(out string value)
    {
        value = stringValue ?? "";
        return Kind == PrefKind.String;
    }

    // Floats compare by bits so that NaN equals itself and setting the same value twice is not a change.
    public bool Equals(PrefValue other) => Kind == other.Kind && Kind switch
    {
        PrefKind.Int => intValue == other.intValue,
        PrefKind.Float => BitConverter.SingleToInt32Bits(floatValue) == BitConverter.SingleToInt32Bits(other.floatValue),
        _ => string.Equals(stringValue, other.stringValue, StringComparison.Ordinal),
    };

    public override bool Equals(object? obj) => obj is PrefValue v && Equals(v);
    public override int GetHashCode() => HashCode.Combine(Kind, intValue, BitConverter.SingleToInt32Bits(floatValue), stringValue);

    public override string ToString() => Kind switch
    {
        PrefKind.Int => intValue.ToString(System.Globalization.CultureInfo.InvariantCulture),
        PrefKind.Float => floatValue.ToString("R", System.Globalization.CultureInfo.InvariantCulture),
        _ => stringValue ?? "",
    };
}
