namespace Funfair.Engine.UI;

/// <summary>Style of a whole text; rich-text tags can add bold or italic to parts.</summary>
public enum FontStyle { Normal, Bold, Italic, BoldAndItalic }
