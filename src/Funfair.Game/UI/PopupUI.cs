
namespace Funfair.Game.UI;

/// <summary>The popups drawn over the screens; at most one is shown at a time.</summary>
public enum PopupUI
{
    None = 0,
    Pause = 1,
    ItemRewards = 2,
    Settings = 3,
    /// <summary>The quit question is a panel of the home screen; asking for it hides every popup.</summary>
    QuitGame = 4,
    Languages = 5,
    RateUs = 6,
}
