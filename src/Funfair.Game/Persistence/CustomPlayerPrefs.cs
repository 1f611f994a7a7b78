/*
 * Bools are stored as ints, while doubles, dates, enums and objects are stored as text, so a key
 * has to be read with the getter that matches its setter. Typed setters funnel into SetInt or
 * SetString, which, like SetFloat, hand the value to Prefs and then save only when the caller
 * asks. Getters run the same path backwards and use empty text to detect an absent key. Text that
 * cannot be parsed gives the default for doubles and enums, but throws for dates and objects.
 */
using System.Globalization;
using System.Text.Json;
using Funfair.Engine.Storage;

namespace Funfair.Game.Persistence;

/// <summary>
/// Typed values over the preference store, which natively holds only ints, floats and strings. Stateless: it
/// only decides how each type is written and what an absent key reads as.
/// </summary>
public static class CustomPlayerPrefs
{
    /// <summary>
    /// Seventeen significant digits are enough for any double to parse back to exactly the same
    /// value.
    /// </summary>
    public const string DOUBLE_FORMAT_SPECIFIER = "G17";
    public static readonly string DEFAULT_STRING = string.Empty;
    public static readonly DateTime DEFAULT_DATE_TIME = DateTime.MinValue;
    public const int DEFAULT_INT_VALUE = 0;
    public const int BOOL_TRUE_INT_VALUE = 1;
    public const int BOOL_FALSE_INT_VALUE = 0;
    public const float DEFAULT_FLOAT_VALUE = 0f;
    public const double DEFAULT_DOUBLE_VALUE = 0.0;

    // Fields are part of what the game stores in its objects, so JSON must carry them as well as properties.
    static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    public static void SetBool(string key, bool value, bool isSaveImmediately) =>
        SetInt(key, value ? BOOL_TRUE_INT_VALUE : BOOL_FALSE_INT_VALUE, isSaveImmediately);

    public static void SetInt(string key, int value, bool isSaveImmediately)
    {
        Prefs.SetInt(key, value);
        SaveIf(isSaveImmediately);
    }

    public static void SetFloat(string key, float value, bool isSaveImmediately)
    {
        Prefs.SetFloat(key, value);
        SaveIf(isSaveImmediately);
    }

    public static void SetDouble(string key, double value, bool isSaveImmediately) =>
        SetString(key, value.ToString(DOUBLE_FORMAT_SPECIFIER, CultureInfo.CurrentCulture), isSaveImmediately);

    /// <summary>
    /// ToBinary packs the DateTime's kind together with its ticks, so a UTC time comes back as UTC,
    /// which the ticks alone would not tell.
    /// </summary>
    public static void SetDateTime(string key, DateTime value, bool isSaveImmediately) =>
        SetString(key, value.ToBinary().ToString(CultureInfo.InvariantCulture), isSaveImmediately);

    public static void SetString(string key, string value, bool isSaveImmediately)
    {
        Prefs.SetString(key, value);
        SaveIf(isSaveImmediately);
    }

    /// <summary>
    /// Stored by member name, so members can be reordered without changing what a save means, but
    /// renaming one makes older saves read as the default.
    /// </summary>
    public static void SetEnumValue<T>(string key, T value, bool isSaveImmediately) where T : struct, Enum =>
        SetString(key, value.ToString(), isSaveImmediately);

    /// <summary>
    /// Null is written as empty text, which GetObjectValue turns back into null without parsing it.
    /// </summary>
    public static void SetObjectValue<T>(string key, T? value, bool saveImmediately) =>
        SetString(key, value == null ? string.Empty : JsonSerializer.Serialize(value, Json), saveImmediately);

    /// <summary>
    /// Only a stored 1 is true; a 2, for example, reads as false.
    /// </summary>
    public static bool GetBool(string key) => GetInt(key) == BOOL_TRUE_INT_VALUE;

    /// <summary>
    /// The default goes through the same 1 or 0 mapping, so it counts only when the key is absent:
    /// a stored 2 is false even with a default of true.
    /// </summary>
    public static bool GetBool(string key, bool defaultValue) =>
        GetInt(key, defaultValue ? BOOL_TRUE_INT_VALUE : BOOL_FALSE_INT_VALUE) == BOOL_TRUE_INT_VALUE;

    public static int GetInt(string key, int defaultValue = DEFAULT_INT_VALUE) => Prefs.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = DEFAULT_FLOAT_VALUE) => Prefs.GetFloat(key, defaultValue);

    public static double GetDouble(string key, double defaultValue = DEFAULT_DOUBLE_VALUE)
    {
        var text = GetString(key, string.Empty);
        if (text.Length == 0) return defaultValue;
        // NumberStyles.Float admits the exponent that G17 gives large values, such as 1E+20.
        return double.TryParse(text, NumberStyles.Float, CultureInfo.CurrentCulture, out var value) ? value : defaultValue;
    }

    public static DateTime GetDateTime(string key) => GetDateTime(key, DEFAULT_DATE_TIME);

    /// <summary>A text that is not a decimal 64-bit number throws, as the caller asked for a date it can trust.</summary>
    public static DateTime GetDateTime(string key, DateTime defaultValue)
    {
        var text = GetString(key, string.Empty);
        if (text.Length == 0) return defaultValue;
        return DateTime.FromBinary(long.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture));
    }

    public static string GetString(string key) => GetString(key, DEFAULT_STRING);

    public static string GetString(string key, string defaultValue) => Prefs.GetString(key, defaultValue);

    public static T GetEnumValue<T>(string key, T defaultValue) where T : struct, Enum
    {
        var text = GetString(key, string.Empty);
        // Numeric text parses too, so a value without a named member, which ToString writes as its
        // number, survives the round trip.
        return Enum.TryParse<T>(text, out var value) ? value : defaultValue;
    }

    /// <summary>Null for an absent or empty value; JSON that does not fit <typeparamref name="T"/> throws.</summary>
    public static T? GetObjectValue<T>(string key)
    {
        var text = GetString(key, string.Empty);
        // For a struct, default is its zeroed value rather than null.
        return text.Length == 0 ? default : JsonSerializer.Deserialize<T>(text, Json);
    }

    public static bool HasKey(string key) => Prefs.HasKey(key);

    /// <summary>
    /// Unlike the setters, both deletes save at once, which also writes out any earlier changes
    /// still waiting for a save.
    /// </summary>
    public static void DeleteKey(string key)
    {
        Prefs.DeleteKey(key);
        Prefs.Save();
    }

    public static void DeleteAll()
    {
        Prefs.DeleteAll();
        Prefs.Save();
    }

    public static void Save() => Prefs.Save();

    static void SaveIf(bool now)
    {
        if (now) Prefs.Save();
    }
}
