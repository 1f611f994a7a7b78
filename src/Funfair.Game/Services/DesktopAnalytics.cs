using System.Text.Json;
using Funfair.Engine;

namespace Funfair.Game.Services;

/// <summary>Analytics on the desktop: each event goes to the debug log and, one JSON object a line, to analytics.jsonl.</summary>
public sealed class DesktopAnalytics : IAnalyticsService
{
    /// <summary>Name of the events file in the data folder.</summary>
    public const string FileName = "analytics.jsonl";

    readonly string? path;
    bool collectionEnabled = true;
    // Set by the first event that could not be written; one warning a run of failures is enough.
    bool failing;

    /// <param name="folder">The data folder; null keeps events in the debug log only.</param>
    public DesktopAnalytics(string? folder)
    {
        path = folder == null ? null : Path.Combine(folder, FileName);
    }

    public void LogEvent(string name) => LogEvent(name, Array.Empty<KeyValuePair<string, object>>());

    public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters)
    {
        Log.Info($"[analytics] {name}");
        if (!collectionEnabled || path == null) return;
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", DateTime.UtcNow.ToString("O"));
            json.WriteString("event", name);
            if (parameters.Count > 0)
            {
                json.WriteStartObject("params");
                foreach (var (key, value) in parameters)
                {
                    json.WritePropertyName(key);
                    JsonSerializer.Serialize(json, value, value.GetType());
                }
                json.WriteEndObject();
            }
            json.WriteEndObject();
        }
        try
        {
            using var file = Funfair.Engine.Storage.DataFile.OpenWrite(path, FileMode.Append);
            file.Write(buffer.GetBuffer(), 0, (int)buffer.Length);
            file.WriteByte((byte)'\n');
            failing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!failing) Log.Warning($"analytics events are not written to {path} ({e.Message}); event {name} and later ones go to the log only");
            failing = true;
        }
    }

    public void SetAnalyticsCollectionEnabled(bool enabled) => collectionEnabled = enabled;

    public Task<DependencyStatus> CheckDependenciesAsync() => Task.FromResult(DependencyStatus.Available);
}
