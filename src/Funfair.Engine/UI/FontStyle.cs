namespace Funfair.Engine.UI;

/// <summary>Style of a whole text; rich-text tags can add bold or italic to parts.</summary>
public enum FontStyle
{
    /// <summary>Upright, regular weight.</summary>
    Normal,
    /// <summary>Heavy strokes.</summary>
    Bold,
    /// <summary>Slanted.</summary>
    Italic,
    /// <summary>Heavy and slanted.</summary>
    BoldAndItalic,
}
