/*
 * Turns the saved language name into the localizer's current language, both on each enable and
 * when SetLanguage calls Change after storing a new choice.
 */
using Funfair.Engine.Localization;
using Funfair.Engine;
using Funfair.Game.Persistence;

namespace Funfair.Game.UI;

/// <summary>Applies the saved language to the localization package, falling back to English for a name it does not accept.</summary>
public class TranslateLanguage : Behaviour
{
    public string[] language =
    {
        "Afrikaans", "Arabic", "Basque", "Belarusian", "Bulgarian", "Catalan", "Chinese", "Czech", "Danish", "Dutch",
        "English", "Estonian", "Faroese", "Finnish", "French", "German", "Greek", "Hebrew", "Icelandic", "Indonesian",
        "Italian", "Japanese", "Korean", "Latvian", "Lithuanian", "Norwegian", "Polish", "Portuguese", "Romanian",
        "Russian", "Serbo-Croatian", "Slovak", "Slovenian", "Spanish", "Swedish", "Thai", "Turkish", "Ukrainian",
        "Vietnamese", "ChineseSimplified", "ChineseTraditional", "Hindi", "Unknown", "Hungarian",
    };

    protected override void OnEnable() => Change();

    public void Change()
    {
        var saved = PrefsSave.SAVE_Name_Languages;
        // IndexOf needs the exact spelling and gives -1 for an unlisted name, so a saved "english"
        // becomes "English".
        var name = Array.IndexOf(language, saved) >= 0 ? saved : "English";
        // When the localizer lacks the name, the current language stays as it was.
        if (Localizer.HasLanguage(name)) Localizer.SetCurrentLanguage(name);
    }
}
