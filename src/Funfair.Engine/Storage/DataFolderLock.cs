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

    readonly FileStream stream;

    DataFolderLock(FileStream stream) => this.stream = stream;

    /// <summary>
    /// Takes the folder's lock; throws <see cref="DataFolderInUseException"/> when another copy holds it, and a
    /// <see cref="DataFileException"/> when the lock file's name is taken by a link or anything but a regular file.
    /// </summary>
    public static DataFolderLock Take(string folder)
    {
        // Never truncated on opening: the file is only emptied once the lock is ours, so a refused second copy
        // leaves the first one's process id in place.
        string path = Path.Combine(folder, FileName);
        var stream = DataFile.OpenWrite(path, FileMode.OpenOrCreate, FileAccess.ReadWrite);
        try
        {
            if (!DataFile.TryLockExclusive(stream))
                throw new DataFolderInUseException(folder, new IOException($"{path} is locked by another process"));
        }
        catch
        {
            stream.Dispose();
            throw;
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
