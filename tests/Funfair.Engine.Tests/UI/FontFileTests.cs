using Funfair.Engine.UI;
using Xunit;

namespace Funfair.Engine.Tests.UI;

public class FontFileTests
{
    public static TheoryData<string, bool> Files()
    {
        var data = new TheoryData<string, bool> { { "empty", false }, { "text", false } };
        if (FontLibrary.FindFontFile() != null)
        {
            data.Add("real", true);
            data.Add("first half of a real font", false);
            data.Add("real header, no tables", false);
        }
        return data;
    }

    static byte[] Bytes(string which)
    {
        var real = FontLibrary.FindFontFile() is { } path ? File.ReadAllBytes(path) : Array.Empty<byte>();
        return which switch
        {
            "empty" => Array.Empty<byte>(),
            "text" => "this is not a font file"u8.ToArray(),
            "real" => real,
            "first half of a real font" => real[..(real.Length / 2)],
            "real header, no tables" => real[..12],
            _ => throw new ArgumentException(which),
        };
    }

    // The glyph baker underneath reads wherever a font's table directory points: a file that would send it out
    // of bounds must be refused before it gets there, or the whole process dies.
    [Theory]
    [MemberData(nameof(Files))]
    public void OnlyWellFormedFontsReachTheGlyphBaker(string which, bool accepted) =>
        Assert.Equal(accepted, FontLibrary.IsWellFormedFont(Bytes(which)));
}
