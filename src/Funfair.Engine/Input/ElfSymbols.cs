using System.Buffers.Binary;
using System.Text;

namespace Funfair.Engine.Input;

/// <summary>
/// Reads the full symbol table of a 64-bit little-endian ELF shared library, the local symbols included, which
/// the dynamic loader does not hand out. Only what finding a function inside a loaded library needs.
/// </summary>
internal static class ElfSymbols
{
    const int SymbolTable = 2; // SHT_SYMTAB
    const int SymbolSize = 24;

    /// <summary>
    /// The values (addresses relative to the library's load base) of the <paramref name="names"/> that the file
    /// defines; names it lacks are left out. Null when the file is not a 64-bit little-endian ELF with a symbol table.
    /// </summary>
    public static Dictionary<string, ulong>? Find(string path, IReadOnlyCollection<string> names)
    {
        byte[] file;
        try { file = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        if (file.Length < 64 || file[0] != 0x7f || file[1] != 'E' || file[2] != 'L' || file[3] != 'F') return null;
        if (file[4] != 2 || file[5] != 1) return null; // 64-bit, little-endian

        var span = file.AsSpan();
        long sectionsAt = (long)U64(span, 0x28);
        int sectionSize = U16(span, 0x3A), sectionCount = U16(span, 0x3C);
        for (int i = 0; i < sectionCount; i++)
        {
            long at = sectionsAt + (long)i * sectionSize;
            if (at < 0 || at + 64 > file.Length) return null;
            if (U32(span, at + 4) != SymbolTable) continue;
            long strings = SectionOffset(span, sectionsAt, sectionSize, (int)U32(span, at + 0x28), file.Length);
            if (strings < 0) return null;
            return Read(span, (long)U64(span, at + 0x18), (long)U64(span, at + 0x20), strings, names);
        }
        return null;
    }

    static Dictionary<string, ulong> Read(ReadOnlySpan<byte> file, long offset, long size, long strings, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>();
        // A damaged file can point anywhere; only what lies inside it is read.
        if (offset < 0 || size < 0 || strings < 0 || strings >= file.Length) return found;
        var wanted = new HashSet<string>(names);
        for (long at = offset; at + SymbolSize <= offset + size && at + SymbolSize <= file.Length && wanted.Count > 0; at += SymbolSize)
        {
            long nameAt = strings + U32(file, at);
            ulong value = U64(file, at + 8);
            if (value == 0 || nameAt >= file.Length) continue;
            int end = file[(int)nameAt..].IndexOf((byte)0);
            if (end <= 0) continue;
            string name = Encoding.ASCII.GetString(file.Slice((int)nameAt, end));
            if (!wanted.Remove(name)) continue;
            found[name] = value;
        }
        return found;
    }

    static long SectionOffset(ReadOnlySpan<byte> file, long sectionsAt, int sectionSize, int index, int length)
    {
        long at = sectionsAt + (long)index * sectionSize;
        return at < 0 || at + 64 > length ? -1 : (long)U64(file, at + 0x18);
    }

    static ushort U16(ReadOnlySpan<byte> s, long at) => BinaryPrimitives.ReadUInt16LittleEndian(s[(int)at..]);
    static uint U32(ReadOnlySpan<byte> s, long at) => BinaryPrimitives.ReadUInt32LittleEndian(s[(int)at..]);
    static ulong U64(ReadOnlySpan<byte> s, long at) => BinaryPrimitives.ReadUInt64LittleEndian(s[(int)at..]);
}
