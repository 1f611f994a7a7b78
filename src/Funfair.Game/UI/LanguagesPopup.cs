using Funfair.Engine.Tweening;
using Funfair.Engine.UI;
using Funfair.Engine;
using Funfair.Game.Audio;
using Funfair.Game.Persistence;

namespace Funfair.Game.UI;

/// <summary>
/// The list of language buttons as a popup; opening it marks the saved language, and closing it goes back to
/// where it was opened from: the settings popup, or the home screen's panel.
/// </summary>
public class LanguagesPopup : UIControl
{
    /// <summary>The check marks of the language buttons, in language order.</summary>
    public Image[] m_imageLanguage = Array.Empty<Image>();

    /// <summary>The popup that opened this one and comes back when it closes; none when the home screen did.</summary>
    public PopupUI openedFrom;

    protected override void OnEnable() => CheckLanguage();

    // However it went away, a later opening says afresh where it came from.
    protected override void OnDisable() => openedFrom = PopupUI.None;

    /// <summary>Opens the list over <paramref name="opener"/>, which comes back when the list closes.</summary>
    public void OpenFrom(PopupUI opener)
    {
        PopupManager.ins.ShowPopup(PopupUI.Languages);
        openedFrom = opener;
    }

    /// <summary>The close button: the panel shrinks away, then the opener comes back.</summary>
    public void Close()
    {
        AudioManager.ins.Click();
        if (objectMain == null) { CloseNow(); return; }
        objectMain.KillTweens();
        objectMain.ScaleTo(0f, 0.2f).SetEase(Ease.InBack).SetUpdate(true).OnComplete(CloseNow);
    }

    void CloseNow()
    {
        var opener = openedFrom;
        GameObject.SetActive(false);
        if (opener != PopupUI.None) PopupManager.ins.ShowPopup(opener);
        else if (UIManager.ins.homeUI.GameObject.ActiveSelf) UIManager.ins.homeUI.m_mainHome.SetActive(true);
    }

    /// <summary>Shows the saved language's mark; the language buttons hide the others when pressed.</summary>
    public void CheckLanguage()
    {
        if (m_imageLanguage.Length == 0) return;
        int saved = PrefsSave.SAVE_Languages;
        int shown = Math.Clamp(saved, 0, m_imageLanguage.Length - 1);
        if (shown != saved) Log.Warning($"saved language {saved} is not in the list; marking {shown}");
        m_imageLanguage[shown].GameObject.SetActive(true);
    }
}
