using System.Runtime.InteropServices;

namespace Funfair.Engine.Storage;

/// <summary>
/// Safe reads of the game's own data files (preferences, settings, remote configuration, recordings). Only a
/// regular file is opened: a FIFO would block the main thread for ever and a link to a device would never end.
/// Every read stops at <see cref="MaxBytes"/>, far above what the game ever writes.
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

    // ---- the file's type ----

    const int TypeMask = 0xF000, Regular = 0x8000, Fifo = 0x1000, CharDevice = 0x2000, BlockDevice = 0x6000, Socket = 0xC000;

    /// <summary>What kind of non-regular file the path is, or null for a regular file (or when the type is unknown).</summary>
    static string? NotRegularKind(string path)
    {
        if (OperatingSystem.IsWindows())
            return File.GetAttributes(path).HasFlag(FileAttributes.Device) ? "a device" : null;
        int mode = ModeOf(path);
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

    [LibraryImport("libSystem.Native", EntryPoint = "SystemNative_Stat", StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int NativeStat(string path, byte* status);
}
