using Funfair.Engine;

namespace Funfair.Game.UI;

/// <summary>One offer panel of the reward popup, found by the offer's name.</summary>
[Serializable]
public class PopupRewards
{
    public string namePopup = "";
    public GameObject popup = null!;
    /// <summary>Already shown since the home screen was last enabled.</summary>
    public bool checkShowed;
}
