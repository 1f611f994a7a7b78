using System.Reflection;
using System.Text;

namespace Funfair.Game.Persistence;

/// <summary>
/// The tagged binary form of saved records. The file names the record's type only so a load can refuse a file
/// meant for another type: nothing read from the file ever picks which type gets created, so a doctored save
/// cannot make the game build objects of its choosing.
/// </summary>
internal static class SaveBinaryFormat
{
    static readonly byte[] Magic = "FFSV"u8.ToArray();
    const byte Version = 1;

    enum Tag : byte { Int = 1, Float = 2, Double = 3, Bool = 4, String = 5, Long = 6 }

    public static void Write<T>(Stream stream, T data) where T : class
    {
        using var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true);
        writer.Write(Magic);
        writer.Write(Version);
        writer.Write(TypeId(typeof(T)));
        var fields = StorableFields(typeof(T));
        writer.Write(fields.Count);
        foreach (var (field, tag) in fields)
        {
            writer.Write(field.Name);
            writer.Write((byte)tag);
            var value = field.GetValue(data);
            switch (tag)
            {
                case Tag.Int: writer.Write((int)value!); break;
                case Tag.Float: writer.Write((float)value!); break;
                case Tag.Double: writer.Write((double)value!); break;
                case Tag.Bool: writer.Write((bool)value!); break;
                case Tag.Long: writer.Write((long)value!); break;
                case Tag.String:
                    writer.Write(value != null);
                    if (value != null) writer.Write((string)value);
                    break;
            }
        }
    }

    /// <summary>The record, or null when the stream holds another type's record. Malformed data throws.</summary>
    public static T? Read<T>(Stream stream) where T : class, new()
    {
        using var reader = new BinaryReader(stream, Encoding.UTF8, leaveOpen: true);
        var magic = reader.ReadBytes(Magic.Length);
        if (!magic.AsSpan().SequenceEqual(Magic)) throw new InvalidDataException("not a save file");
        var version = reader.ReadByte();
        if (version != Version) throw new InvalidDataException($"unknown save version {version}");
        if (reader.ReadString() != TypeId(typeof(T))) return null;

        var result = new T();
        var fields = StorableFields(typeof(T)).ToDictionary(f => f.Field.Name);
        int count = reader.ReadInt32();
        if (count < 0 || count > 10_000) throw new InvalidDataException("bad field count");
        for (int i = 0; i < count; i++)
        {
            var name = reader.ReadString();
            var tag = (Tag)reader.ReadByte();
            object? value = tag switch
            {
                Tag.Int => reader.ReadInt32(),
                Tag.Float => reader.ReadSingle(),
                Tag.Double => reader.ReadDouble(),
                Tag.Bool => reader.ReadBoolean(),
                Tag.Long => reader.ReadInt64(),
                Tag.String => reader.ReadBoolean() ? reader.ReadString() : null,
                _ => throw new InvalidDataException($"unknown field tag {(byte)tag}"),
            };
            // A field renamed or retyped since the file was written is skipped rather than forced.
            if (fields.TryGetValue(name, out var known) && known.Tag == tag) known.Field.SetValue(result, value);
        }
        return result;
    }

    static string TypeId(Type type) => type.FullName ?? type.Name;

    static List<(FieldInfo Field, Tag Tag)> StorableFields(Type type)
    {
        var list = new List<(FieldInfo, Tag)>();
        foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (f.IsInitOnly) continue;
            Tag? tag = f.FieldType == typeof(int) ? Tag.Int
                : f.FieldType == typeof(float) ? Tag.Float
                : f.FieldType == typeof(double) ? Tag.Double
                : f.FieldType == typeof(bool) ? Tag.Bool
                : f.FieldType == typeof(long) ? Tag.Long
                : f.FieldType == typeof(string) ? Tag.String
                : null;
            if (tag.HasValue) list.Add((f, tag.Value));
        }
        list.Sort((a, b) => string.CompareOrdinal(a.Item1.Name, b.Item1.Name));
        return list;
    }
}
