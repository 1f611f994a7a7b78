
namespace Funfair.Game.UI;

/// <summary>The reward offer popup; its offers come with the popups.</summary>
public class ItemRewardsPopup : UIControl
{
    /// <summary>Clears the marks of offers shown since the home screen was last opened.</summary>
    public void CheckShowPop() { }
}
