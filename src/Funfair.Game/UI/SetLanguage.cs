using Funfair.Engine.UI;
using Funfair.Engine;
using Funfair.Game.Persistence;

namespace Funfair.Game.UI;

/// <summary>One language button: marks itself, stores the choice and refreshes the translators.</summary>
public class SetLanguage : Behaviour
{
    /// <summary>The six offered languages, in button order.</summary>
    public static readonly string[] OfferedLanguages = { "English", "Vietnamese", "Russian", "Spanish", "Portuguese", "Indonesian" };

    public Image[] imageLanguage = Array.Empty<Image>();
    public TranslateLanguage[] translateLanguage = Array.Empty<TranslateLanguage>();
    public int id;

    public void SettingsLanguage()
    {
        foreach (var mark in imageLanguage) mark.GameObject.SetActive(false);
        imageLanguage[id].GameObject.SetActive(true);
        PrefsSave.SAVE_Languages = id;
        if (id >= 0 && id < OfferedLanguages.Length) PrefsSave.SAVE_Name_Languages = OfferedLanguages[id];
        foreach (var t in translateLanguage) t.Change();
    }
}
