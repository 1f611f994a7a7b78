using System.Globalization;
using Funfair.Engine;
using Funfair.Engine.Storage;

namespace Funfair.Game.Options;

/// <summary>
/// Checked reads of the options' saved values. An absent key reads as its default without a word; a value of the
/// wrong type or outside its range (an edited or damaged file) reads as the default too, with one warning, and the
/// default is written back so the warning is not repeated every frame that reads it.
/// </summary>
internal static class OptionStore
{
    public static float Float(string key, float min, float max, float fallback)
    {
        if (!Prefs.Store.TryGet(key, out var stored)) return fallback;
        if (stored.Kind == PrefKind.Float && stored.TryGetFloat(out float value) && float.IsFinite(value) && value >= min && value <= max)
            return value;
        Repair(key, stored, $"{Num(min)} .. {Num(max)}", Num(fallback));
        Prefs.SetFloat(key, fallback);
        return fallback;
    }

    /// <summary>A whole number that must be one of <paramref name="allowed"/>.</summary>
    public static int Choice(string key, int[] allowed, int fallback)
    {
        if (!Prefs.Store.TryGet(key, out var stored)) return fallback;
        if (stored.Kind == PrefKind.Int && stored.TryGetInt(out int value) && Array.IndexOf(allowed, value) >= 0) return value;
        Repair(key, stored, "one of " + string.Join(", ", allowed), fallback.ToString(CultureInfo.InvariantCulture));
        Prefs.SetInt(key, fallback);
        return fallback;
    }

    static readonly int[] OffOn = { 0, 1 };

    public static bool Flag(string key, bool fallback) => Choice(key, OffOn, fallback ? 1 : 0) == 1;

    public static void SetFlag(string key, bool on) => Prefs.SetInt(key, on ? 1 : 0);

    public static void Repair(string key, PrefValue stored, string expected, string used) =>
        Log.Warning($"saved {key} is {Describe(stored)}, not {expected}; using {used}");

    static string Describe(PrefValue stored) => stored.Kind switch
    {
        PrefKind.Float when stored.TryGetFloat(out float f) => Num(f),
        PrefKind.Int when stored.TryGetInt(out int i) => i.ToString(CultureInfo.InvariantCulture),
        PrefKind.String when stored.TryGetString(out string s) => $"the text \"{Log.Escape(s.Length > 40 ? s[..40] + "…" : s)}\"",
        _ => "unreadable",
    };

    public static string Num(float f) => f.ToString(CultureInfo.InvariantCulture);
}
