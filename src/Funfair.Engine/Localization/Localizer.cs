namespace Funfair.Engine.Localization;

/// <summary>The localization package's static face: <c>Localizer.Get("home.play")</c>; see <see cref="LocalizationSystem"/>.</summary>
public static class Localizer
{
    static LocalizationSystem S => LocalizationSystem.Current;

    /// <summary>Raised after the current language (or its texts) changed.</summary>
    public static event Action? LanguageChanged
    {
        add => S.LanguageChanged += value;
        remove => S.LanguageChanged -= value;
    }

    /// <summary>The language texts are shown in.</summary>
    public static string CurrentLanguage => S.CurrentLanguage;
    /// <summary>Every language with a table.</summary>
    public static IEnumerable<string> Languages => S.Languages;
    /// <summary>Adds (or extends) the table of <paramref name="language"/>.</summary>
    public static void AddTable(string language, IDictionary<string, string> texts) => S.AddTable(language, texts);
    /// <summary>True when <paramref name="name"/> has a table and is enabled.</summary>
    public static bool HasLanguage(string? name) => S.HasLanguage(name);
    /// <summary>Makes <paramref name="name"/> the current language and refreshes every label; false when there is no such language.</summary>
    public static bool SetCurrentLanguage(string? name) => S.SetCurrentLanguage(name);
    /// <summary>Offers or withdraws a language.</summary>
    public static void SetLanguageEnabled(string name, bool enabled) => S.SetLanguageEnabled(name, enabled);
    /// <summary>The text of <paramref name="key"/> in the current language; else the English text; else the key itself.</summary>
    public static string Get(string key) => S.Get(key);
    /// <summary>True when the current language or English has <paramref name="key"/>.</summary>
    public static bool HasKey(string key) => S.HasKey(key);
}
