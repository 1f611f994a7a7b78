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

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);
    public static void SetString(string key, string? value) => Store.SetString(key, value);

    public static bool HasKey(string key) => Store.HasKey(key);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>Writes the store to disk now.</summary>
    public static void Save() => Store.Save();
}
