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
    // Set when the file on disk could be neither read nor moved aside: saving would destroy what it holds.
    bool saveDisabled;

    /// <summary>A store that lives in memory only (tests, runs without a data folder).</summary>
    public PrefsStore() { }

    PrefsStore(string filePath) => FilePath = filePath;

    /// <summary>The file this store saves to, or null for a memory-only store.</summary>
    public string? FilePath { get; }

    /// <summary>True while there are changes that <see cref="Save"/> has not written yet.</summary>
    public bool IsDirty { get; private set; }

    /// <summary>Number of stored keys.</summary>
    public int Count => values.Count;
    /// <summary>Every stored key.</summary>
    public IEnumerable<string> Keys => values.Keys;

    /// <summary>
    /// Opens the store of <paramref name="folder"/>, loading its file. A file that does not parse or cannot be read
    /// is renamed aside (<c>prefs.json.corrupt-&lt;UTC time&gt;</c>) and the store starts empty, with one warning;
    /// a file with values of a kind the store does not hold is copied aside before they are dropped.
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
        if (!File.Exists(path) && !Directory.Exists(path)) return;
        byte[] bytes;
        try { bytes = DataFile.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A file the game cannot read is never written over: it goes aside like a corrupt one, or, when even
            // that fails, this run does not save at all.
            SetAside(path, $"cannot be read ({e.Message})");
            return;
        }
        Dictionary<string, PrefValue> read;
        var dropped = new List<PrefsJson.DroppedValue>();
        try { read = PrefsJson.Read(bytes, dropped); }
        catch (JsonException e)
        {
            SetAside(path, $"did not parse ({e.Message})");
            return;
        }
        foreach (var (key, value) in read) values[key] = value;
        if (dropped.Count > 0) KeepCopy(path, bytes, dropped);
    }

    /// <summary>Moves an unusable preference file out of the way; the store starts empty either way.</summary>
    void SetAside(string path, string reason)
    {
        string aside = AsidePath(path);
        try
        {
            if (Directory.Exists(path)) Directory.Move(path, aside);
            else File.Move(path, aside);
            Log.Warning($"the preferences in {path} {reason}; kept as {Path.GetFileName(aside)}, starting with empty preferences");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            saveDisabled = true;
            Log.Warning($"the preferences in {path} {reason} and could not be set aside ({e.Message}); starting with empty preferences, which this run will not save");
        }
    }

    /// <summary>
    /// Values the store cannot keep are dropped, and the next save writes the file without them, so the file as it
    /// was is copied aside first.
    /// </summary>
    void KeepCopy(string path, byte[] bytes, List<PrefsJson.DroppedValue> dropped)
    {
        string which = string.Join(", ", dropped);
        string aside = AsidePath(path);
        try
        {
            using (var copy = DataFile.OpenWrite(aside, FileMode.CreateNew))
            {
                copy.Write(bytes);
                copy.Flush(flushToDisk: true);
            }
            Log.Warning($"the preferences in {path} that cannot be kept are dropped, the others kept: {which}; the file as it was is kept as {Path.GetFileName(aside)}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            saveDisabled = true;
            Log.Warning($"the preferences in {path} that cannot be kept are dropped, the others kept: {which}; no copy of the file could be kept ({e.Message}), so this run will not save the preferences");
        }
    }

    static string AsidePath(string path)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string aside = $"{path}.corrupt-{stamp}";
        for (int n = 1; File.Exists(aside) || Directory.Exists(aside); n++) aside = $"{path}.corrupt-{stamp}-{n}";
        return aside;
    }

    // ---- values ----

    /// <summary>True when something is stored under <paramref name="key"/>.</summary>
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

    /// <summary>Stores a whole number under <paramref name="key"/>.</summary>
    public void SetInt(string key, int value) => Set(key, PrefValue.Of(value));
    /// <summary>Stores a number under <paramref name="key"/>.</summary>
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

    /// <summary>Removes what is stored under <paramref name="key"/>.</summary>
    public void DeleteKey(string key)
    {
        if (values.Remove(key)) IsDirty = true;
    }

    /// <summary>Removes everything stored.</summary>
    public void DeleteAll()
    {
        if (values.Count == 0) return;
        values.Clear();
        IsDirty = true;
    }

    // ---- disk ----

    /// <summary>
    /// Writes the store to its file now: a temporary file in the same folder, flushed to the disk, then renamed over
    /// the old file. A failure is logged (once until a save succeeds again) and the changes stay pending. Writes
    /// still on their way from <see cref="SaveInBackground"/> land first, so the newest values are the last written.
    /// </summary>
    public bool Save()
    {
        WaitForWrites();
        if (FilePath == null)
        {
            IsDirty = false;
            return true;
        }
        if (saveDisabled) return false;
        bool written = Write(FilePath, PrefsJson.Write(values), out var error);
        Report(written, error);
        if (written) IsDirty = false;
        return written;
    }

    // Writes handed to the worker, one after another in the order they were asked for; the worker notes the number
    // of the last that went through and of the last that failed, the main thread what it has taken in.
    Task writing = Task.CompletedTask;
    int writesAsked, lastWritten, lastFailed, writesSeen;
    string? failedError;
    readonly object writeLock = new();

    /// <summary>
    /// Saves as <see cref="Save"/> does, but the file is written and flushed to the disk on a worker: a flush to
    /// the disk takes a frame's worth of time or more, and the main thread does not wait for it. The values are
    /// taken now; writes keep their order; a failed one logs its warning here on a later call and leaves the
    /// changes pending, as a failed <see cref="Save"/> does.
    /// </summary>
    public void SaveInBackground()
    {
        CollectWrites();
        if (FilePath == null)
        {
            IsDirty = false;
            return;
        }
        if (saveDisabled || !IsDirty) return;
        byte[] bytes = PrefsJson.Write(values);
        IsDirty = false;
        string path = FilePath;
        int number = ++writesAsked;
        lock (writeLock)
            writing = writing.ContinueWith(_ =>
            {
                bool written = Write(path, bytes, out var error);
                lock (writeLock)
                {
                    if (written) lastWritten = number;
                    else
                    {
                        lastFailed = number;
                        failedError = error;
                    }
                }
            }, CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
    }

    /// <summary>Waits for the background writes asked for so far and takes in how they went.</summary>
    public void WaitForWrites()
    {
        Task pending;
        lock (writeLock) pending = writing;
        pending.Wait();
        CollectWrites();
    }

    // On the main thread: a background write that failed, and no later one that succeeded, leaves the changes
    // pending and says so once.
    void CollectWrites()
    {
        int written, failed;
        string? error;
        lock (writeLock)
        {
            written = lastWritten;
            failed = lastFailed;
            error = failedError;
        }
        int latest = Math.Max(written, failed);
        if (latest <= writesSeen) return;
        writesSeen = latest;
        if (failed > written)
        {
            IsDirty = true;
            Report(false, error);
        }
        else Report(true, null);
    }

    void Report(bool written, string? error)
    {
        if (written)
        {
            saveFailing = false;
            return;
        }
        if (!saveFailing) Log.Warning($"cannot save the preferences to {FilePath}: {error}");
        saveFailing = true;
    }

    // The file's write itself: safe to run on any thread, it touches nothing but the disk.
    bool Write(string path, byte[] bytes, out string? error)
    {
        error = null;
        string temp = path + ".tmp";
        try
        {
            // A rename replaces whatever has the name: only a regular file (or nothing) may be there.
            if (DataFile.ExistsAndIsNotRegular(path)) throw new IOException($"{path} is not a regular file");
            // A stray temporary of another kind (a FIFO would block the open) is cleared first; CreateNew then
            // only ever makes a fresh regular file.
            TryDelete(temp);
            using (var stream = DataFile.OpenWrite(temp, FileMode.CreateNew))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            TryDelete(temp);
            return false;
        }
    }

    static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
