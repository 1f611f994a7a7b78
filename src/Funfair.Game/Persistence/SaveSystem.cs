using Funfair.Engine;

namespace Funfair.Game.Persistence;

/// <summary>Saves one record to a file and loads it back; the file holds nothing but that record.</summary>
public static class SaveSystem
{
    public static void SaveData<T>(T data, string path) where T : class
    {
        // Written beside the target first, so a crash mid-write never leaves a half file in its place.
        var temp = path + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write))
        {
            SaveBinaryFormat.Write(stream, data);
            stream.Flush(true);
        }
        File.Move(temp, path, overwrite: true);
    }

    /// <summary>The record in the file, or null when there is no file, it holds another type, or it is damaged.</summary>
    public static T? LoadData<T>(string path) where T : class, new()
    {
        if (!File.Exists(path))
        {
            Log.Error("Save file not found in" + path);
            return null;
        }
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read);
            var data = SaveBinaryFormat.Read<T>(stream);
            if (data == null) Log.Error($"Save file {path} holds another kind of record than {typeof(T).Name}");
            return data;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Error($"Save file {path} cannot be read: {e.Message}");
            return null;
        }
    }
}
