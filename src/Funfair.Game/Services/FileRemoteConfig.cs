using System.Text.Json;
using Funfair.Engine;
using Funfair.Engine.Storage;

namespace Funfair.Game.Services;

/// <summary>
/// Remote configuration on the desktop: remote-config.json in the data folder plays the remote side. Activated
/// values are kept in remote-config.active.json, so they carry over to the next run as a real service's would.
/// </summary>
public sealed class FileRemoteConfig : IRemoteConfigService
{
    public const string RemoteFileName = "remote-config.json";
    const string ActiveFileName = "remote-config.active.json";

    readonly string folder;
    readonly Dictionary<string, object> defaults = new();
    Dictionary<string, string> fetched = new();
    Dictionary<string, string> active;
    readonly object gate = new();

    public FileRemoteConfig(string folder)
    {
        this.folder = folder;
        active = ReadActive();
    }

    public LastFetchStatus LastFetchStatus { get; private set; } = LastFetchStatus.Success;
    public FetchFailureReason LastFetchFailureReason { get; private set; } = FetchFailureReason.Invalid;
    public DateTime ThrottledEndTime { get; private set; }
    public DateTime FetchTime { get; private set; }

    /// <summary>The remote side answers when its file is there.</summary>
    public bool IsReachable => File.Exists(Path.Combine(folder, RemoteFileName));

    public void SetDefaults(IReadOnlyDictionary<string, object> values)
    {
        foreach (var (key, value) in values) defaults[key] = value;
    }

    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        LastFetchStatus = LastFetchStatus.Pending;
        try
        {
            // Only a regular file: a FIFO in its place would block the game for ever.
            fetched = ParseValues(DataFile.ReadAllBytes(Path.Combine(folder, RemoteFileName)));
            LastFetchStatus = LastFetchStatus.Success;
            FetchTime = DateTime.Now;
            return Task.CompletedTask;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidDataException)
        {
            Log.Warning($"remote configuration fetch failed: {e.Message}");
            LastFetchStatus = LastFetchStatus.Failure;
            LastFetchFailureReason = FetchFailureReason.Error;
            return Task.FromException(e);
        }
    }

    /// <summary>
    /// Activation finishes a moment later on a worker, as a real service's does: code that reads right after
    /// asking still sees the values active before, which the game's loader relies on.
    /// </summary>
    public Task<bool> ActivateAsync()
    {
        var incoming = new Dictionary<string, string>(fetched);
        return Task.Run(async () =>
        {
            await Task.Delay(20).ConfigureAwait(false);
            lock (gate)
            {
                bool changed = incoming.Count != active.Count || incoming.Any(kv => !active.TryGetValue(kv.Key, out var v) || v != kv.Value);
                active = incoming;
                WriteActive();
                return changed;
            }
        });
    }

    public long GetLong(string key)
    {
        Dictionary<string, string> current;
        lock (gate) current = active;
        if (current.TryGetValue(key, out var text) && TryLong(text, out var value)) return value;
        if (defaults.TryGetValue(key, out var fallback))
            return fallback switch
            {
                long l => l,
                int i => i,
                double d => (long)d,
                float f => (long)f,
                string s when TryLong(s, out var parsed) => parsed,
                _ => 0,
            };
        return 0;
    }

    static bool TryLong(string text, out long value)
    {
        if (long.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out value)) return true;
        if (double.TryParse(text, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var d))
        {
            value = (long)d;
            return true;
        }
        return false;
    }

    /// <summary>A JSON object of key to number, string or boolean; anything else is refused as a whole.</summary>
    static Dictionary<string, string> ParseValues(byte[] json)
    {
        try { return ParseObject(json); }
        catch (InvalidOperationException e)
        {
            // Well-formed JSON whose text is not valid Unicode (a lone surrogate) is as bad as malformed JSON.
            throw new InvalidDataException($"remote configuration holds text that is not valid Unicode: {e.Message}", e);
        }
    }

    static Dictionary<string, string> ParseObject(byte[] json)
    {
        using var doc = JsonDocument.Parse(json.AsMemory(json.AsSpan().StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]) ? 3 : 0));
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new InvalidDataException("remote configuration must be a JSON object");
        var values = new Dictionary<string, string>();
        foreach (var p in doc.RootElement.EnumerateObject())
            values[p.Name] = p.Value.ValueKind switch
            {
                JsonValueKind.String => p.Value.GetString()!,
                JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False => p.Value.GetRawText(),
                _ => throw new InvalidDataException($"remote value {p.Name} is not a number, string or boolean"),
            };
        return values;
    }

    Dictionary<string, string> ReadActive()
    {
        var path = Path.Combine(folder, ActiveFileName);
        if (!File.Exists(path)) return new();
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string>>(DataFile.ReadAllBytes(path)) ?? new();
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException or InvalidOperationException)
        {
            Log.Warning($"activated remote values unreadable, starting from defaults: {e.Message}");
            return new();
        }
    }

    void WriteActive()
    {
        var path = Path.Combine(folder, ActiveFileName);
        try
        {
            Directory.CreateDirectory(folder);
            if (DataFile.ExistsAndIsNotRegular(path)) throw new IOException($"{path} is not a regular file");
            var temp = path + ".tmp";
            File.Delete(temp); // a stray FIFO of that name would block the write
            using (var stream = DataFile.OpenWrite(temp, FileMode.CreateNew))
                JsonSerializer.Serialize(stream, active);
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"activated remote values not kept: {e.Message}");
        }
    }
}
