namespace Funfair.Game;

/// <summary>A popup of the popup set; its panel comes with the popups.</summary>
public class PausePopup : UIControl
{
}
