using Funfair.Engine;

namespace Funfair.Game.UI;

/// <summary>Switches the popups: showing one hides every other and leaves the screens alone.</summary>
public class PopupManager : Behaviour
{
    public static PopupManager ins = null!;

    public PausePopup pausePopup = null!;
    public ItemRewardsPopup itemRewardsPopup = null!;
    public SettingsPopup settingsPopup = null!;
    public LanguagesPopup languagesPopup = null!;
    public RateUsPopup rateUsPopup = null!;

    protected override void Awake() => ins = this;

    public void ShowPopup(PopupUI menu)
    {
        pausePopup.Show(menu == PopupUI.Pause);
        itemRewardsPopup.Show(menu == PopupUI.ItemRewards);
        settingsPopup.Show(menu == PopupUI.Settings);
        languagesPopup.Show(menu == PopupUI.Languages);
        rateUsPopup.Show(menu == PopupUI.RateUs);
    }

    /// <summary>True while any popup of the set is open (desktop bindings stay quiet then).</summary>
    public bool AnyShown =>
        pausePopup.GameObject.ActiveSelf || itemRewardsPopup.GameObject.ActiveSelf || settingsPopup.GameObject.ActiveSelf
        || languagesPopup.GameObject.ActiveSelf || rateUsPopup.GameObject.ActiveSelf;
}
