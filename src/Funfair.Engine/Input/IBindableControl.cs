namespace Funfair.Engine.Input;

/// <summary>
/// An on-screen control that a desktop binding stands in for. A binding acts only while its control answers
/// true: shown, interactable, and not under a blocking panel or popup.
/// </summary>
public interface IBindableControl
{
    /// <summary>True while a player could use the control by hand: shown, enabled, and not under a blocking panel or popup.</summary>
    bool IsVisibleAndInteractable();
}
