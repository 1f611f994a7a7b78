namespace Funfair.Engine.Input;

/// <summary>An input recording that cannot be replayed: not a recording, a newer format, damaged or cut short.</summary>
public sealed class InputRecordingException : Exception
{
    /// <summary>A recording that cannot be read, with why.</summary>
    public InputRecordingException(string message) : base(message) { }
    /// <summary>A recording that cannot be read, with why and the fault underneath.</summary>
    public InputRecordingException(string message, Exception inner) : base(message, inner) { }
}
