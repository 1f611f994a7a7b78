namespace Funfair.Engine.Localization;

/// <summary>Anything that shows a line of text (a UI text, a world label); a <see cref="LocalizedLabel"/> writes to it.</summary>
public interface ITextTarget
{
    /// <summary>The text to show.</summary>
    string Text { set; }
}
