namespace Funfair.Engine.Rendering;

/// <summary>A value drawn at random between <see cref="Min"/> and <see cref="Max"/>; a single number converts to a fixed range.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    /// <summary>A single number as a range that always gives it.</summary>
    public static implicit operator FloatRange(float value) => new(value, value);

    /// <summary>The value at <paramref name="t"/> in 0..1 between the ends.</summary>
    public float Lerp(float t) => Min + (Max - Min) * t;

    /// <inheritdoc/>
    public override string ToString() => Min == Max ? $"{Min}" : $"{Min}..{Max}";
}
