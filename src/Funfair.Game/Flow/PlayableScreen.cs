using Funfair.Engine.Input;
using Funfair.Engine.UI;
using Funfair.Game.UI;

namespace Funfair.Game.Flow;

/// <summary>
/// The stand-in control of keys that have no button of their own (the development keys): they may act while the
/// player could click the gameplay screen's pause button or the home screen's Play or Continue by hand, so never
/// under a full-screen ad, a popup, the hint or a loading screen.
/// </summary>
public sealed class PlayableScreen : IBindableControl
{
    public bool IsVisibleAndInteractable()
    {
        var ui = UIManager.ins;
        if (ui == null || ui.IsDestroyed) return false;
        return Usable(ui.gamePlay?.m_btnPause) || Usable(ui.homeUI?.m_btnPlay) || Usable(ui.homeUI?.m_btnContinue);
    }

    static bool Usable(Button? button) => button != null && !button.IsDestroyed && button.IsVisibleAndInteractable();
}
