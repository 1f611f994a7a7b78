using Funfair.Engine.UI;

namespace Funfair.Engine.Tests.UI;

public class GlyphAtlasTests
{
    public static TheoryData<string> Faces() => new() { "regular", "bold" };

    static UIFont Face(string which)
    {
        var font = which == "bold" ? FontLibrary.DefaultBold : FontLibrary.Default;
        Assert.NotNull(font);
        Assert.False(font!.IsApproximate, "no Unicode font installed (the set-up installs fonts-dejavu-core)");
        return font;
    }

    // Raylib hands the space a blank image as wide as its advance; drawn, that blank quad samples whatever lies
    // at its edges, which showed as a faint dash over every space once the atlas shared a page with other images.
    [Theory]
    [MemberData(nameof(Faces))]
    public void BlanksAdvanceButTakeNoRoomInTheAtlas(string face)
    {
        foreach (var atlas in Face(face).Atlases)
            foreach (int blank in new[] { ' ', 0xA0 })
            {
                int i = atlas.IndexOf(blank);
                Assert.True(atlas.Has(blank), $"U+{blank:X4} unmapped at {atlas.BaseSize} px");
                Assert.True(atlas.Advance[i] > 0, $"U+{blank:X4} has no advance at {atlas.BaseSize} px");
                Assert.True(atlas.RecW[i] == 0 && atlas.RecH[i] == 0, $"U+{blank:X4} has an atlas rectangle at {atlas.BaseSize} px");
            }
    }

    // A glyph's quad samples its rectangle grown by the padding, and bilinear filtering reaches one texel further.
    // All of that must lie inside the atlas (which may sit next to anything in the shared UI page) and hold no
    // other glyph's ink.
    [Theory]
    [MemberData(nameof(Faces))]
    public void AGlyphsQuadSamplesNoInkButItsOwn(string face)
    {
        foreach (var a in Face(face).Atlases)
        {
            float reach = a.Padding + 1;
            for (int i = 0; i < a.GlyphCount; i++)
            {
                if (a.RecW[i] <= 0) continue;
                float x0 = a.RecX[i] - reach, y0 = a.RecY[i] - reach;
                float x1 = a.RecX[i] + a.RecW[i] + reach, y1 = a.RecY[i] + a.RecH[i] + reach;
                Assert.True(x0 >= 0 && y0 >= 0 && x1 <= a.AtlasWidth && y1 <= a.AtlasHeight,
                    $"glyph {i} at {a.BaseSize} px samples outside its {a.AtlasWidth}x{a.AtlasHeight} atlas ({x0}, {y0})-({x1}, {y1})");
                for (int j = 0; j < a.GlyphCount; j++)
                {
                    if (j == i || a.RecW[j] <= 0) continue;
                    bool apart = a.RecX[j] >= x1 || a.RecX[j] + a.RecW[j] <= x0 || a.RecY[j] >= y1 || a.RecY[j] + a.RecH[j] <= y0;
                    Assert.True(apart, $"glyph {i} at {a.BaseSize} px samples glyph {j}'s ink");
                }
            }
        }
    }
}
