namespace Funfair.Engine.Rendering;

/// <summary>The window could not be opened: no display, or one that refused it. The message says which in one line.</summary>
public sealed class WindowUnavailableException(string message) : Exception(message);
