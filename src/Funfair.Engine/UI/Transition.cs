namespace Funfair.Engine.UI;

/// <summary>How a selectable shows its state.</summary>
public enum Transition
{
    /// <summary>The look never changes.</summary>
    None,
    /// <summary>Fades the target graphic's tint through <see cref="Selectable.Colors"/>.</summary>
    ColorTint,
    /// <summary>Swaps the target image's sprite for the state's sprite.</summary>
    SpriteSwap,
}
