using Funfair.Engine.Input;
using Funfair.Engine.UI;
using Funfair.Engine;
using Funfair.Game.UI;

namespace Funfair.Game.Scenes;

/// <summary>
/// Escape on the desktop closes the topmost popup as its close, back or resume button would, with that button's
/// own rules (resume gives the time back, "later" restarts the rating countdown); with no popup open, the pause
/// button's binding pauses. Each key stands in for its button, so it acts only while that button is on screen
/// and nothing covers it, which is what makes it the topmost popup's; the one press is spent on it.
/// </summary>
public static class PopupKeys
{
    static readonly InputTrigger[] Escape = { Key.Escape };

    public static void Bind(UIManager ui, PopupManager popups)
    {
        var home = ui.homeUI;
        BindButton(popups.pausePopup.m_btnResume);
        BindButton(ButtonIn(popups.settingsPopup.objectMain, "BtnClose"));
        BindButton(ButtonIn(popups.languagesPopup.objectMain, "BtnClose"));
        BindButton(popups.rateUsPopup.btnMaybeLater.GetComponent<Button>());
        BindButton(popups.rateUsPopup.btnClose.GetComponent<Button>());
        BindButton(ButtonIn(home.m_mainQuit?.Transform, "Panel/BtnNo"));
        BindButton(ButtonIn(home.m_mainSettings?.Transform, "BtnBack"));
        BindButton(ui.gamePlay.popupTutorials?.GetComponent<Button>());
    }

    static Button? ButtonIn(Transform? parent, string path) => parent?.Find(path)?.GameObject.GetComponent<Button>();

    static void BindButton(Button? button)
    {
        if (button == null) throw new InvalidOperationException("a popup lost the button Escape stands in for");
        Runtime.Current.GetSystem<DesktopBindings>().Press(button, Escape, button.Click);
    }
}
