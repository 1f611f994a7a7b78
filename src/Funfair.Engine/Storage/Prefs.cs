namespace Funfair.Engine.Storage;

/// <summary>
/// The preference store as the game calls it: static reads and writes of ints, floats and strings by key, on the
/// store of the current runtime (<see cref="PrefsSystem"/>). Writes reach the disk on the store's own schedule or
/// at <see cref="Save"/>.
/// </summary>
public static class Prefs
{
    /// <summary>The store of the current runtime.</summary>
    public static PrefsStore Store => Runtime.Current.GetSystem<PrefsSystem>().Store;

    /// <summary>The whole number stored under <paramref name="key"/>, or <paramref name="defaultValue"/>.</summary>
    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);
    /// <summary>The number stored under <paramref name="key"/>, or <paramref name="defaultValue"/>.</summary>
    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);
    /// <summary>The text stored under <paramref name="key"/>, or <paramref name="defaultValue"/>.</summary>
    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    /// <summary>Stores a whole number under <paramref name="key"/>.</summary>
    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    /// <summary>Stores a number under <paramref name="key"/>.</summary>
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);
    /// <summary>Stores a text under <paramref name="key"/>.</summary>
    public static void SetString(string key, string? value) => Store.SetString(key, value);

    /// <summary>True when something is stored under <paramref name="key"/>.</summary>
    public static bool HasKey(string key) => Store.HasKey(key);
    /// <summary>Removes what is stored under <paramref name="key"/>.</summary>
    public static void DeleteKey(string key) => Store.DeleteKey(key);
    /// <summary>Removes everything stored.</summary>
    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>Writes the store to disk now.</summary>
    public static void Save() => Store.Save();
}
