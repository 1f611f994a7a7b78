namespace Funfair.Engine.Storage;

/// <summary>A data file that the game refuses to read: not a regular file, or too large. The message says why in one line.</summary>
public sealed class DataFileException(string message) : IOException(message);
