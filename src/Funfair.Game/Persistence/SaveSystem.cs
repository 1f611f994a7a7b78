using System.Globalization;
using Funfair.Engine;
using Funfair.Engine.Storage;

namespace Funfair.Game.Persistence;

/// <summary>Saves one record to a file and loads it back; the file holds nothing but that record.</summary>
public static class SaveSystem
{
    /// <summary>Writes the record; a failure (a full disk, something else in the file's place) is one warning.</summary>
    public static void SaveData<T>(T data, string path) where T : class
    {
        // Written beside the target first, so a crash mid-write never leaves a half file in its place.
        var temp = path + ".tmp";
        try
        {
            // A rename replaces whatever has the name, so only a regular file (or nothing) may stand there.
            if (DataFile.ExistsAndIsNotRegular(path)) throw new IOException($"{path} is not a regular file");
            if (File.Exists(temp) || Directory.Exists(temp)) File.Delete(temp);
            using (var stream = DataFile.OpenWrite(temp, FileMode.CreateNew))
            {
                SaveBinaryFormat.Write(stream, data);
                stream.Flush(true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Save file {path} not written: {e.Message}");
            try { File.Delete(temp); }
            catch (Exception f) when (f is IOException or UnauthorizedAccessException) { }
        }
    }

    /// <summary>
    /// The record in the file, or null when there is no file, it holds another type, or it is damaged. A damaged
    /// file is kept aside (<c>.corrupt-&lt;UTC time&gt;</c>) with one warning, so the next save cannot destroy it.
    /// </summary>
    public static T? LoadData<T>(string path) where T : class, new()
    {
        if (!File.Exists(path))
        {
            Log.Error("Save file not found in" + path);
            return null;
        }
        try
        {
            using var stream = DataFile.OpenRead(path);
            var data = SaveBinaryFormat.Read<T>(stream);
            if (data == null) Log.Error($"Save file {path} holds another kind of record than {typeof(T).Name}");
            return data;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException
            or FormatException or ArgumentException or OverflowException)
        {
            // The binary reader reports a bad length prefix as a format error and a bad string as an argument error.
            SetAside(path, e.Message);
            return null;
        }
    }

    static void SetAside(string path, string reason)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string aside = $"{path}.corrupt-{stamp}";
        for (int n = 1; File.Exists(aside); n++) aside = $"{path}.corrupt-{stamp}-{n}";
        try
        {
            File.Move(path, aside);
            Log.Warning($"Save file {path} cannot be read ({reason}); kept as {Path.GetFileName(aside)}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Save file {path} cannot be read ({reason}) and could not be set aside: {e.Message}");
        }
    }
}
