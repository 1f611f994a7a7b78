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

    public static string CurrentLanguage => S.CurrentLanguage;
    public static IEnumerable<string> Languages => S.Languages;
    public static void AddTable(string language, IDictionary<string, string> texts) => S.AddTable(language, texts);
    public static bool HasLanguage(string? name) => S.HasLanguage(name);
    public static bool SetCurrentLanguage(string? name) => S.SetCurrentLanguage(name);
    public static void SetLanguageEnabled(string name, bool enabled) => S.SetLanguageEnabled(name, enabled);
    public static string Get(string key) => S.Get(key);
    public static bool HasKey(string key) => S.HasKey(key);
}
