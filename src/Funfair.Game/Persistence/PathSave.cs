using Funfair.Engine.Storage;

namespace Funfair.Game.Persistence;

/// <summary>Where the game's files live.</summary>
public static class PathSave
{
    /// <summary>The settings file in the data folder. Read each time, since tests switch data folders.</summary>
    public static string Settings => Path.Combine(DataFolder.Path ?? Environment.CurrentDirectory, "Settings.fun");
}
