namespace Funfair.Engine.Storage;

/// <summary>
/// The folder where the game keeps what outlives a run (preferences, the log, analytics, remote configuration):
/// the folder given on the command line, else <c>$XDG_DATA_HOME/funfair</c>, else <c>~/.local/share/funfair</c>.
/// </summary>
public static class DataFolder
{
    const string AppFolderName = "funfair";

    static DataFolderLock? held;

    /// <summary>The folder in use, or null before <see cref="Use"/> (tests run without one).</summary>
    public static string? Path { get; private set; }

    /// <summary>Where the data folder is for this user, given an explicit folder or none.</summary>
    public static string Resolve(string? explicitFolder) =>
        // Without DoNotVerify a home folder that does not exist yet reads as "", and the data would land in the
        // working folder instead of being created under the home.
        Resolve(explicitFolder, Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify));

    /// <summary>The resolution rule itself, with the environment passed in.</summary>
    public static string Resolve(string? explicitFolder, string? xdgDataHome, string? home)
    {
        if (!string.IsNullOrWhiteSpace(explicitFolder)) return System.IO.Path.GetFullPath(explicitFolder);
        // The base-directory convention ignores a relative XDG_DATA_HOME, so do we.
        if (!string.IsNullOrWhiteSpace(xdgDataHome) && System.IO.Path.IsPathRooted(xdgDataHome))
            return System.IO.Path.Combine(xdgDataHome, AppFolderName);
        if (string.IsNullOrWhiteSpace(home)) home = Environment.CurrentDirectory;
        return System.IO.Path.Combine(home, ".local", "share", AppFolderName);
    }

    /// <summary>
    /// Resolves the folder, creates it when missing, takes its lock, makes it current and starts the engine log
    /// file in it. Throws <see cref="DataFolderInUseException"/> when another copy of the game runs on it (before
    /// anything in it is touched), else <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/>
    /// when it cannot be created.
    /// </summary>
    public static string Use(string? explicitFolder)
    {
        Release();
        string folder = Resolve(explicitFolder);
        Directory.CreateDirectory(folder);
        // The lock comes before the log: opening the log truncates it, which would cut the other copy's.
        held = DataFolderLock.Take(folder);
        Path = folder;
        Log.OpenFile(folder);
        return folder;
    }

    /// <summary>Forgets the current folder, closes the log file and lets go of the folder's lock (end of a run).</summary>
    public static void Release()
    {
        Log.CloseFile();
        held?.Dispose();
        held = null;
        Path = null;
    }
}
