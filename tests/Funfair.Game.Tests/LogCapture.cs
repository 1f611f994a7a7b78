using Funfair.Engine;

namespace Funfair.Game.Tests;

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
