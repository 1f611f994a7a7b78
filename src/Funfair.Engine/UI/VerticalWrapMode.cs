namespace Funfair.Engine.UI;

/// <summary>What text does with lines below the bottom of its rectangle.</summary>
public enum VerticalWrapMode
{
    /// <summary>Drops lines that do not fit entirely.</summary>
    Truncate,
    /// <summary>Draws every line, past the edge if need be.</summary>
    Overflow,
}
