using Funfair.Engine.UI;
using Funfair.Engine;
using Funfair.Game.Persistence;

namespace Funfair.Game.UI;

/// <summary>The list of language buttons as a popup; opening it marks the saved language.</summary>
public class LanguagesPopup : UIControl
{
    /// <summary>The check marks of the language buttons, in language order.</summary>
    public Image[] m_imageLanguage = Array.Empty<Image>();

    protected override void OnEnable() => CheckLanguage();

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
