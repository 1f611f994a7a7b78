namespace Funfair.Engine.Tests.Storage;

/// <summary>A fresh folder under the system's temporary folder, removed at dispose.</summary>
public sealed class TempFolder : IDisposable
{
    public TempFolder() => Directory.CreateDirectory(Path);

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "funfair-test-" + Guid.NewGuid().ToString("N"));

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
    }
}

/// <summary>Collects the engine log lines written while it lives, and keeps them off the test output.</summary>
public sealed class LogCapture : IDisposable
{
    readonly bool wasToStandardError = Log.ToStandardError;

    public LogCapture()
    {
        Log.ToStandardError = false;
        Log.Written += OnWritten;
    }

    public List<(LogLevel Level, string Message)> Lines { get; } = new();

    public IEnumerable<string> Warnings => Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message);

    void OnWritten(LogLevel level, string message) => Lines.Add((level, message));

    public void Dispose()
    {
        Log.Written -= OnWritten;
        Log.ToStandardError = wasToStandardError;
    }
}
