/*
 * Turns a POSIX-style locale string into one of the game's DeviceLanguage values. FromEnvironment
 * picks the first variable with text in it and hands that to Parse, which strips the string down
 * to a language code and looks it up in ByCode. Chinese alone also looks at the part after the
 * code, to tell the two scripts apart.
 */
using Funfair.Game.Persistence;

namespace Funfair.Game.Services;

/// <summary>Reads the device language from the environment's locale (LC_ALL, LC_MESSAGES, LANG, LANGUAGE).</summary>
public static class LocaleLanguage
{
    /// <summary>
    /// Keys are lower case because Parse lowers the code before this case-sensitive lookup. Several
    /// codes may share a language: "iw" and "he" both give Hebrew, "in" and "id" Indonesian, and
    /// "no", "nb" and "nn" Norwegian.
    /// </summary>
    static readonly Dictionary<string, DeviceLanguage> ByCode = new()
    {
        ["af"] = DeviceLanguage.Afrikaans, ["ar"] = DeviceLanguage.Arabic, ["eu"] = DeviceLanguage.Basque,
        ["be"] = DeviceLanguage.Belarusian, ["bg"] = DeviceLanguage.Bulgarian, ["ca"] = DeviceLanguage.Catalan,
        ["zh"] = DeviceLanguage.Chinese, ["cs"] = DeviceLanguage.Czech, ["da"] = DeviceLanguage.Danish,
        ["nl"] = DeviceLanguage.Dutch, ["en"] = DeviceLanguage.English, ["et"] = DeviceLanguage.Estonian,
        ["fo"] = DeviceLanguage.Faroese, ["fi"] = DeviceLanguage.Finnish, ["fr"] = DeviceLanguage.French,
        ["de"] = DeviceLanguage.German, ["el"] = DeviceLanguage.Greek, ["he"] = DeviceLanguage.Hebrew,
        ["iw"] = DeviceLanguage.Hebrew, ["hu"] = DeviceLanguage.Hungarian, ["is"] = DeviceLanguage.Icelandic,
        ["id"] = DeviceLanguage.Indonesian, ["in"] = DeviceLanguage.Indonesian, ["it"] = DeviceLanguage.Italian,
        ["ja"] = DeviceLanguage.Japanese, ["ko"] = DeviceLanguage.Korean, ["lv"] = DeviceLanguage.Latvian,
        ["lt"] = DeviceLanguage.Lithuanian, ["no"] = DeviceLanguage.Norwegian, ["nb"] = DeviceLanguage.Norwegian,
        ["nn"] = DeviceLanguage.Norwegian, ["pl"] = DeviceLanguage.Polish, ["pt"] = DeviceLanguage.Portuguese,
        ["ro"] = DeviceLanguage.Romanian, ["ru"] = DeviceLanguage.Russian, ["sh"] = DeviceLanguage.SerboCroatian,
        ["sr"] = DeviceLanguage.SerboCroatian, ["hr"] = DeviceLanguage.SerboCroatian, ["bs"] = DeviceLanguage.SerboCroatian,
        ["sk"] = DeviceLanguage.Slovak, ["sl"] = DeviceLanguage.Slovenian, ["es"] = DeviceLanguage.Spanish,
        ["sv"] = DeviceLanguage.Swedish, ["th"] = DeviceLanguage.Thai, ["tr"] = DeviceLanguage.Turkish,
        ["uk"] = DeviceLanguage.Ukrainian, ["vi"] = DeviceLanguage.Vietnamese,
    };

    /// <summary>The language of the first locale variable that is set; C, POSIX or nothing reads as Unknown.</summary>
    public static DeviceLanguage FromEnvironment(Func<string, string?>? getVariable = null)
    {
        // A caller can pass its own lookup, for instance over a dictionary, to avoid reading the
        // process environment.
        getVariable ??= Environment.GetEnvironmentVariable;
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG", "LANGUAGE" })
        {
            var value = getVariable(name);
            // The first non-blank variable decides, even when Parse does not know it: LC_ALL=C
            // with LANG=ru_RU gives Unknown, not Russian.
            if (!string.IsNullOrWhiteSpace(value)) return Parse(value);
        }
        return DeviceLanguage.Unknown;
    }

    /// <summary>"ru_RU.UTF-8", "pt-BR", "zh_TW" and the like; LANGUAGE's "a:b" lists count by their first entry.</summary>
    public static DeviceLanguage Parse(string locale)
    {
        // The cuts go from the outside in: "zh_TW.UTF-8:en" becomes "zh_TW.UTF-8", then "zh_TW",
        // then the parts "zh" and "TW".
        var first = locale.Split(':')[0];
        var bare = first.Split('.', '@')[0];
        var parts = bare.Split('_', '-');
        var code = parts[0].ToLowerInvariant();
        // "C" and "POSIX" end here too, as neither is a key once lowered.
        if (!ByCode.TryGetValue(code, out var language)) return DeviceLanguage.Unknown;
        // A bare "zh" skips this block and stays plain Chinese.
        if (language == DeviceLanguage.Chinese && parts.Length > 1)
        {
            var region = parts[1].ToUpperInvariant();
            // Only the second part counts: "zh_Hant_TW" is traditional through HANT, while "zh_CN"
            // and "zh_Hans_HK" are simplified.
            return region is "TW" or "HK" or "MO" or "HANT" ? DeviceLanguage.ChineseTraditional : DeviceLanguage.ChineseSimplified;
        }
        return language;
    }
}
