namespace Funfair.Engine.Input;

/// <summary>An input recording that cannot be replayed: not a recording, a newer format, damaged or cut short.</summary>
public sealed class InputRecordingException : Exception
{
    public InputRecordingException(string message) : base(message) { }
    public InputRecordingException(string message, Exception inner) : base(message, inner) { }
}
