namespace Funfair.Engine.Localization;

/// <summary>
/// String tables by language and the current language. Comes with the six languages the game offers; the game
/// adds its texts with <see cref="AddTable"/>. <see cref="Localizer"/> is its static face.
/// </summary>
public sealed class LocalizationSystem : EngineSystem
{
    sealed class Language
    {
        public required string Name;
        public string? Code;
        public bool Enabled = true;
        public readonly Dictionary<string, string> Texts = new(StringComparer.Ordinal);
    }

    /// <summary>The language every text falls back to.</summary>
    public const string English = "English";

    readonly List<Language> languages = new();
    readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);
    Language current;
    Language english;

    /// <summary>A localization with English as the current language and no tables yet.</summary>
    public LocalizationSystem()
    {
        english = Add(English, "en", "English");
        Add("Vietnamese", "vi", "Tiếng Việt");
        Add("Russian", "ru", "Русский");
        Add("Spanish", "es", "Español");
        Add("Portuguese", "pt", "Português");
        Add("Indonesian", "id", "Bahasa Indonesia");
        current = english;
    }

    /// <summary>The system of the current runtime.</summary>
    public static LocalizationSystem Current => Runtime.Current.GetSystem<LocalizationSystem>();

    /// <summary>Raised after the current language changed, or texts of the current language (or English) were added.</summary>
    public event Action? LanguageChanged;

    /// <summary>Name of the current language ("English" until set).</summary>
    public string CurrentLanguage => current.Name;

    /// <summary>Names of every known language, in the order they were added.</summary>
    public IEnumerable<string> Languages
    {
        get { foreach (var l in languages) yield return l.Name; }
    }

    Language Add(string name, string? code, string ownName)
    {
        var l = new Language { Name = name, Code = code };
        l.Texts["language.name"] = ownName;
        languages.Add(l);
        return l;
    }

    /// <summary>
    /// Adds (or overwrites) texts of <paramref name="language"/>; a name not known yet becomes a new language.
    /// </summary>
    public void AddTable(string language, IDictionary<string, string> texts)
    {
        ArgumentNullException.ThrowIfNull(texts);
        var l = Find(language, includeDisabled: true);
        if (l == null)
        {
            if (string.IsNullOrWhiteSpace(language)) throw new ArgumentException("A language needs a name.", nameof(language));
            l = new Language { Name = language.Trim() };
            languages.Add(l);
        }
        foreach (var (key, text) in texts) l.Texts[key] = text;
        if (l == current || l == english) LanguageChanged?.Invoke();
    }

    /// <summary>
    /// True when a language of that name is known and enabled. The match ignores case and a region or encoding
    /// suffix ("pt_BR", "en-US", "Portuguese (Brazil)"), and also takes the two-letter code.
    /// </summary>
    public bool HasLanguage(string? name) => Find(name, includeDisabled: false) != null;

    /// <summary>Makes a known, enabled language current (matched as in <see cref="HasLanguage"/>); otherwise nothing changes.</summary>
    public bool SetCurrentLanguage(string? name)
    {
        var l = Find(name, includeDisabled: false);
        if (l == null)
        {
            Log.Warning($"No language '{name}'; staying in {current.Name}.");
            return false;
        }
        if (l == current) return true;
        current = l;
        LanguageChanged?.Invoke();
        return true;
    }

    /// <summary>Hides a language from <see cref="HasLanguage"/> and <see cref="SetCurrentLanguage"/> (or shows it again).</summary>
    public void SetLanguageEnabled(string name, bool enabled)
    {
        var l = Find(name, includeDisabled: true);
        if (l != null) l.Enabled = enabled;
    }

    /// <summary>The text of <paramref name="key"/> in the current language; else the English text; else the key itself.</summary>
    public string Get(string key)
    {
        if (current.Texts.TryGetValue(key, out var text)) return text;
        bool inEnglish = english.Texts.TryGetValue(key, out text);
        // A missing text is a content bug; say so once, not every time a label refreshes.
        if (reportedMissing.Add(current.Name + "\n" + key))
            Log.Warning(inEnglish ? $"Text '{key}' is missing in {current.Name}; showing English." : $"Text '{key}' is missing.");
        return inEnglish ? text! : key;
    }

    /// <summary>True when the current language or English has <paramref name="key"/>.</summary>
    public bool HasKey(string key) => current.Texts.ContainsKey(key) || english.Texts.ContainsKey(key);

    Language? Find(string? name, bool includeDisabled)
    {
        if (string.IsNullOrWhiteSpace(name)) return null;
        name = name.Trim();
        var found = Match(name, includeDisabled, byCode: false);
        if (found != null) return found;
        var stem = Stem(name);
        return stem.Length == 0 ? null : Match(stem, includeDisabled, byCode: false) ?? Match(stem, includeDisabled, byCode: true);
    }

    Language? Match(string name, bool includeDisabled, bool byCode)
    {
        foreach (var l in languages)
        {
            if (!includeDisabled && !l.Enabled) continue;
            var candidate = byCode ? l.Code : l.Name;
            if (candidate != null && string.Equals(candidate, name, StringComparison.OrdinalIgnoreCase)) return l;
        }
        return null;
    }

    /// <summary>The part before a region, encoding or note: "pt_BR.UTF-8" gives "pt", "Portuguese (Brazil)" gives "Portuguese".</summary>
    static string Stem(string name)
    {
        int cut = name.IndexOfAny(['-', '_', '.', '@', '(']);
        return (cut < 0 ? name : name[..cut]).Trim();
    }
}
