namespace Funfair.Engine.Storage;

/// <summary>
/// One running copy of the game per data folder. The lock is an exclusive advisory lock on <c>funfair.lock</c>
/// that the operating system drops when the process ends in any way, so a copy that was killed leaves nothing that
/// blocks the next start. The file itself stays (it names the last holder's process) and is never deleted: deleting
/// it while another copy opens it would let two copies each lock a different file.
/// </summary>
internal sealed class DataFolderLock : IDisposable
{
    public const string FileName = "funfair.lock";

    // errno for "would block" on Linux and on the BSDs, as the runtime reports a refused lock.
    const int WouldBlockLinux = 11, WouldBlockBsd = 35;

    readonly FileStream stream;

    DataFolderLock(FileStream stream) => this.stream = stream;

    /// <summary>Takes the folder's lock; throws <see cref="DataFolderInUseException"/> when another copy holds it.</summary>
    public static DataFolderLock Take(string folder)
    {
        string path = Path.Combine(folder, FileName);
        if (DataFile.ExistsAndIsNotRegular(path)) throw new IOException($"{path} is not a regular file");
        FileStream stream;
        try
        {
            // FileShare.None is an exclusive flock on Unix; a second opener is refused at once, never made to wait.
            stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when (e.HResult is WouldBlockLinux or WouldBlockBsd)
        {
            throw new DataFolderInUseException(folder, e);
        }
        try
        {
            // Straight to the file, not through the stream's buffer: on a full disk the write fails here, once,
            // and nothing is left pending for the close at exit to fail on again.
            stream.SetLength(0);
            RandomAccess.Write(stream.SafeFileHandle, System.Text.Encoding.ASCII.GetBytes($"{Environment.ProcessId}\n"), 0);
        }
        catch (IOException) { } // a full disk still lets the lock hold; the process id is only for people
        return new DataFolderLock(stream);
    }

    public void Dispose()
    {
        try { stream.Dispose(); }
        catch (IOException) { } // the lock goes with the descriptor whatever the close reports
    }
}
