namespace Funfair.Engine.Storage;

/// <summary>Another running copy of the game holds the data folder.</summary>
public sealed class DataFolderInUseException(string folder, Exception inner)
    : IOException($"the game is already running on the data folder {folder}", inner)
{
    /// <summary>The folder that is in use.</summary>
    public string Folder { get; } = folder;
}
