using System.Globalization;
using System.Text.Json;

namespace Funfair.Engine.Storage;

/// <summary>
/// The key-value preference store: 32-bit ints, 32-bit floats and strings by key, kept in <c>prefs.json</c> in the
/// data folder. Writes change memory only; <see cref="Save"/> (or <see cref="PrefsSystem"/> on its schedule) puts
/// them on disk atomically, so a crash leaves either the old file or the new one, never half of one.
/// </summary>
public sealed class PrefsStore
{
    /// <summary>Name of the preference file in the data folder.</summary>
    public const string FileName = "prefs.json";

    readonly Dictionary<string, PrefValue> values = new(StringComparer.Ordinal);
    bool saveFailing;

    /// <summary>A store that lives in memory only (tests, runs without a data folder).</summary>
    public PrefsStore() { }

    PrefsStore(string filePath) => FilePath = filePath;

    /// <summary>The file this store saves to, or null for a memory-only store.</summary>
    public string? FilePath { get; }

    /// <summary>True while there are changes that <see cref="Save"/> has not written yet.</summary>
    public bool IsDirty { get; private set; }

    public int Count => values.Count;
    public IEnumerable<string> Keys => values.Keys;

    /// <summary>
    /// Opens the store of <paramref name="folder"/>, loading its file. A file that does not parse is renamed aside
    /// (<c>prefs.json.corrupt-&lt;UTC time&gt;</c>) and the store starts empty, with one warning.
    /// </summary>
    public static PrefsStore Open(string folder)
    {
        Directory.CreateDirectory(folder);
        var store = new PrefsStore(Path.Combine(folder, FileName));
        store.Load();
        return store;
    }

    string TempPath => FilePath + ".tmp";

    void Load()
    {
        string path = FilePath!;
        // A temporary file means a save was cut short before its rename; the file it would have replaced is intact.
        TryDelete(TempPath);
        if (!File.Exists(path)) return;
        byte[] bytes;
        try { bytes = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"cannot read the preferences in {path} ({e.Message}); starting with empty preferences");
            return;
        }
        try
        {
            foreach (var (key, value) in PrefsJson.Read(bytes, Log.Warning)) values[key] = value;
        }
        catch (JsonException e)
        {
            values.Clear();
            SetAside(path, e.Message);
        }
    }

    static void SetAside(string path, string reason)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string aside = $"{path}.corrupt-{stamp}";
        for (int n = 1; File.Exists(aside); n++) aside = $"{path}.corrupt-{stamp}-{n}";
        try
        {
            File.Move(path, aside);
            Log.Warning($"the preferences in {path} did not parse ({reason}); kept as {Path.GetFileName(aside)}, starting with empty preferences");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"the preferences in {path} did not parse ({reason}) and could not be set aside ({e.Message}); starting with empty preferences");
        }
    }

    // ---- values ----

    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>The int stored under <paramref name="key"/>, or <paramref name="defaultValue"/> when absent or not an int.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.TryGetInt(out int i) ? i : defaultValue;

    /// <summary>The float stored under <paramref name="key"/>, or <paramref name="defaultValue"/> when absent or not a float.</summary>
    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && v.TryGetFloat(out float f) ? f : defaultValue;

    /// <summary>The string stored under <paramref name="key"/>, or <paramref name="defaultValue"/> when absent or not a string.</summary>
    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.TryGetString(out string s) ? s : defaultValue;

    /// <summary>The stored value with its kind, when the key exists.</summary>
    public bool TryGet(string key, out PrefValue value) => values.TryGetValue(key, out value);

    public void SetInt(string key, int value) => Set(key, PrefValue.Of(value));
    public void SetFloat(string key, float value) => Set(key, PrefValue.Of(value));
    /// <summary>Stores a string; null is stored as the empty string.</summary>
    public void SetString(string key, string? value) => Set(key, PrefValue.Of(value ?? ""));

    void Set(string key, PrefValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.TryGetValue(key, out var old) && old.Equals(value)) return;
        values[key] = value;
        IsDirty = true;
    }

    public void DeleteKey(string key)
    {
        if (values.Remove(key)) IsDirty = true;
    }

    public void DeleteAll()
    {
        if (values.Count == 0) return;
        values.Clear();
        IsDirty = true;
    }

    // ---- disk ----

    /// <summary>
    /// Writes the store to its file now: a temporary file in the same folder, flushed to the disk, then renamed over
    /// the old file. A failure is logged (once until a save succeeds again) and the changes stay pending.
    /// </summary>
    public bool Save()
    {
        if (FilePath == null)
        {
            IsDirty = false;
            return true;
        }
        try
        {
            byte[] bytes = PrefsJson.Write(values);
            using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(TempPath, FilePath, overwrite: true);
            IsDirty = false;
            saveFailing = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!saveFailing) Log.Warning($"cannot save the preferences to {FilePath}: {e.Message}");
            saveFailing = true;
            TryDelete(TempPath);
            return false;
        }
    }

    static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
