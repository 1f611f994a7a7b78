using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Funfair.Engine.Storage;

/// <summary>
/// Safe reads of the game's own data files (preferences, settings, remote configuration, recordings). Only a
/// regular file is opened: a FIFO would block the main thread for ever and a link to a device would never end.
/// Every read stops at <see cref="MaxBytes"/>, far above what the game ever writes. Every write goes through
/// <see cref="OpenWrite"/>, which never follows a link in the file's own name: a link planted in the data folder
/// would otherwise have the game fill or cut whatever file it points to, any file of the system for a root user.
/// </summary>
public static partial class DataFile
{
    /// <summary>The largest data file the game reads.</summary>
    public const long MaxBytes = 64L * 1024 * 1024;

    /// <summary>
    /// Why <paramref name="path"/> (links followed) cannot be read as a data file, or null when it is a regular
    /// file of an acceptable size. A missing file is reported too.
    /// </summary>
    public static string? Refusal(string path)
    {
        if (Directory.Exists(path)) return "it is a folder, not a file";
        if (!File.Exists(path)) return "it does not exist";
        string? kind = NotRegularKind(path);
        if (kind != null) return $"it is {kind}, not a regular file";
        long length;
        try { length = new FileInfo(path).Length; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return e.Message; }
        return length > MaxBytes ? $"it is larger than {MaxBytes / (1024 * 1024)} MB" : null;
    }

    /// <summary>True when <paramref name="path"/> exists and is anything but a regular file (a folder, a FIFO, a device).</summary>
    public static bool ExistsAndIsNotRegular(string path) =>
        Directory.Exists(path) || (File.Exists(path) && NotRegularKind(path) != null);

    /// <summary>The whole file; throws <see cref="IOException"/> (with the reason) when <see cref="Refusal"/> refuses it.</summary>
    public static byte[] ReadAllBytes(string path)
    {
        using var stream = OpenRead(path);
        using var buffer = new MemoryStream();
        stream.CopyTo(buffer);
        return buffer.ToArray();
    }

    /// <summary>
    /// Opens a data file for reading; the stream ends with an <see cref="IOException"/> if the file grows past
    /// <see cref="MaxBytes"/> while it is read.
    /// </summary>
    public static Stream OpenRead(string path)
    {
        string? refusal = Refusal(path);
        if (refusal != null) throw new DataFileException(refusal);
        return new CappedStream(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read), MaxBytes);
    }

    // ---- writing ----

    /// <summary>
    /// Opens <paramref name="path"/> for writing as <paramref name="mode"/> says (<see cref="FileMode.Create"/>,
    /// <see cref="FileMode.CreateNew"/>, <see cref="FileMode.OpenOrCreate"/> or <see cref="FileMode.Append"/>), but
    /// only as a regular file of its own: a symbolic link in the last part of the path is refused, not followed,
    /// and so is anything that is not a regular file (a FIFO would block the open for ever). The refusal is a
    /// <see cref="DataFileException"/> whose message names the file and says why.
    /// </summary>
    public static FileStream OpenWrite(string path, FileMode mode, FileAccess access = FileAccess.Write)
    {
        if (mode is not (FileMode.Create or FileMode.CreateNew or FileMode.OpenOrCreate or FileMode.Append))
            throw new ArgumentOutOfRangeException(nameof(mode), mode, "a data file is written as Create, CreateNew, OpenOrCreate or Append");
        // Checked first so that the usual case gets a plain reason; the open itself is what makes it safe.
        if (WriteRefusal(path) is { } refusal) throw new DataFileException($"{path} is not written: {refusal}");
        if (OperatingSystem.IsWindows()) return new FileStream(path, mode, access, FileShare.Read);

        int flags = (access == FileAccess.Write ? OpenWriteOnly : OpenReadWrite) | OpenCreate | OpenCloseOnExec | OpenNoFollow
            | mode switch { FileMode.Create => OpenTruncate, FileMode.CreateNew => OpenExclusive, _ => 0 };
        var handle = NativeOpen(path, flags, CreatedFileMode);
        if (handle.IsInvalid)
        {
            int errno = Marshal.GetLastPInvokeError();
            string message = Marshal.GetPInvokeErrorMessage(errno);
            handle.Dispose();
            // A link that appeared between the check and the open: the open refused it, which is the point.
            if (WriteRefusal(path) is { } late) throw new DataFileException($"{path} is not written: {late}");
            if (errno is AccessDenied or NotPermitted) throw new UnauthorizedAccessException($"{path}: {message}");
            throw new IOException($"{path}: {message}", errno);
        }
        // What was opened, not what the name leads to now: the one check no swap of the name can get round.
        string? kind = KindOf(ModeOf(handle));
        if (kind != null)
        {
            handle.Dispose();
            throw new DataFileException($"{path} is not written: it is {kind}, not a regular file");
        }
        var stream = new FileStream(handle, access);
        if (mode == FileMode.Append) stream.Seek(0, SeekOrigin.End);
        return stream;
    }

    /// <summary>Why <paramref name="path"/> must not be written (a link, a folder, anything but a regular file), or null.</summary>
    static string? WriteRefusal(string path)
    {
        // Asked of the name itself (lstat), so a link is seen as a link, dangling or not.
        if (new FileInfo(path).LinkTarget != null) return "it is a symbolic link";
        if (Directory.Exists(path)) return "it is a folder, not a file";
        string? kind = File.Exists(path) ? NotRegularKind(path) : null;
        return kind == null ? null : $"it is {kind}, not a regular file";
    }

    /// <summary>
    /// Takes the exclusive advisory lock on an open file without waiting; false when another process holds it.
    /// Windows files opened by <see cref="OpenWrite"/> are already held against other writers.
    /// </summary>
    public static bool TryLockExclusive(FileStream stream)
    {
        if (OperatingSystem.IsWindows()) return true;
        if (NativeFLock(stream.SafeFileHandle, LockExclusive | LockNoWait) == 0) return true;
        int errno = Marshal.GetLastPInvokeError();
        if (errno is WouldBlockLinux or WouldBlockBsd) return false;
        throw new IOException($"cannot lock {stream.Name}: {Marshal.GetPInvokeErrorMessage(errno)}", errno);
    }

    // The runtime's own portable numbering of open and flock flags, turned into the platform's by its native layer.
    const int OpenWriteOnly = 0x1, OpenReadWrite = 0x2, OpenCloseOnExec = 0x10, OpenCreate = 0x20, OpenExclusive = 0x40,
        OpenTruncate = 0x80, OpenNoFollow = 0x200;
    const int LockExclusive = 2, LockNoWait = 4;
    const int CreatedFileMode = 0x1B6; // rw-rw-rw- before the user's umask, as any other program's new file
    const int NotPermitted = 1, AccessDenied = 13, WouldBlockLinux = 11, WouldBlockBsd = 35;

    [LibraryImport("libSystem.Native", EntryPoint = "SystemNative_Open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial SafeFileHandle NativeOpen(string path, int flags, int mode);

    [LibraryImport("libSystem.Native", EntryPoint = "SystemNative_FLock", SetLastError = true)]
    private static partial int NativeFLock(SafeFileHandle fd, int operation);

    [LibraryImport("libSystem.Native", EntryPoint = "SystemNative_FStat", SetLastError = true)]
    private static unsafe partial int NativeFStat(SafeFileHandle fd, byte* status);

    // ---- the file's type ----

    const int TypeMask = 0xF000, Regular = 0x8000, Fifo = 0x1000, CharDevice = 0x2000, BlockDevice = 0x6000, Socket = 0xC000;

    /// <summary>What kind of non-regular file the path is, or null for a regular file (or when the type is unknown).</summary>
    static string? NotRegularKind(string path)
    {
        if (OperatingSystem.IsWindows())
            return File.GetAttributes(path).HasFlag(FileAttributes.Device) ? "a device" : null;
        return KindOf(ModeOf(path));
    }

    static string? KindOf(int mode)
    {
        if (mode < 0) return null;
        return (mode & TypeMask) switch
        {
            Regular => null,
            Fifo => "a FIFO",
            CharDevice or BlockDevice => "a device",
            Socket => "a socket",
            _ => "a special file",
        };
    }

    /// <summary>
    /// The st_mode of the file a path leads to, through the runtime's own native layer (it reports the type bits
    /// in one layout on every Unix), or -1 when it cannot be asked.
    /// </summary>
    static unsafe int ModeOf(string path)
    {
        // The runtime's status record starts with a flags word and the mode; the rest is left room for.
        byte* status = stackalloc byte[512];
        try
        {
            return NativeStat(path, status) == 0 ? ((int*)status)[1] : -1;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return -1;
        }
    }

    /// <summary>The st_mode of an open file, or -1 when it cannot be asked.</summary>
    static unsafe int ModeOf(SafeFileHandle handle)
    {
        byte* status = stackalloc byte[512];
        return NativeFStat(handle, status) == 0 ? ((int*)status)[1] : -1;
    }

    [LibraryImport("libSystem.Native", EntryPoint = "SystemNative_Stat", StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int NativeStat(string path, byte* status);
}
