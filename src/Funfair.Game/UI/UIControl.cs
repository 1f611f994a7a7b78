using Funfair.Engine;

namespace Funfair.Game.UI;

/// <summary>
/// Base of every screen and popup. Each control knows the identifiers it stands for, so a button only asks the
/// control to show itself and the switchers hide the rest.
/// </summary>
public class UIControl : Behaviour
{
    /// <summary>The panel a popup scales or moves when it opens and closes.</summary>
    public Transform? objectMain;
    public MenuUI menuUI;
    public PopupUI menuPopup;

    /// <summary>Shows or hides this control's object; its enable or disable step runs as a consequence.</summary>
    public virtual void Show(bool value) => GameObject.SetActive(value);

    public void ShowUI() => UIManager.ins.ShowUI(menuUI);

    public void ShowPopup() => PopupManager.ins.ShowPopup(menuPopup);
}
