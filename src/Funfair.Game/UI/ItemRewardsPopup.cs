
namespace Funfair.Game.UI;

/// <summary>The reward offer popup; its offers come with the popups.</summary>
public class ItemRewardsPopup : UIControl
{
    /// <summary>The offer to show, set by whoever opens the popup.</summary>
    public string namePop = "";
    /// <summary>Whether the popup waits before it can be closed.</summary>
    public bool m_showWait;

    /// <summary>Clears the marks of offers shown since the home screen was last opened.</summary>
    public void CheckShowPop() { }
}
