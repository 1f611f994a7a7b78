using System.Numerics;
using Funfair.Engine.UI;

namespace Funfair.Engine.Tests.UI;

public class TextTests
{
    [Theory]
    [InlineData("Tiếng Việt — Chơi ngay! Đặt lại ưu đãi")]
    [InlineData("Русский — Играть, Настройки, Ёжик")]
    [InlineData("Español ¿Jugar? ñ — Português ação, não — Bahasa Indonesia")]
    public void TheGameFontHasEveryLetterOfTheSixLanguages(string sample)
    {
        var font = FontLibrary.Default;
        Assert.False(font.IsApproximate, "no Unicode font installed (the set-up installs fonts-dejavu-core)");
        foreach (var rune in sample.EnumerateRunes())
            Assert.True(font.HasGlyph(rune.Value), $"missing U+{rune.Value:X4} '{rune}'");
    }

    static Text MakeText(UiBed bed, string value, float width, float height, int size = 40)
    {
        var text = UIFactory.CreateText("Text", bed.Root, value, size);
        text.RectTransform.SizeDelta = new Vector2(width, height);
        return text;
    }

    [Fact]
    public void WrapsBetweenWordsInsideTheRectangle()
    {
        using var bed = new UiBed();
        var text = MakeText(bed, "Chơi lại từ đầu hoặc tiếp tục trò chơi đã lưu", 300, 400);
        Assert.True(text.LineCount >= 3);
        Assert.True(text.TextWidth <= 300.01f);
        // No line starts with the space it broke at.
        var layout = text.Layout;
        for (int i = 0; i < layout.GlyphCount; i++)
            if (i == 0 || layout.Glyphs[i].Top != layout.Glyphs[i - 1].Top) Assert.NotEqual(' ', layout.Glyphs[i].Codepoint);

        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        Assert.Equal(1, text.LineCount);
        Assert.True(text.TextWidth > 300);
        text.Value = "Một\nHai";
        Assert.Equal(2, text.LineCount);
    }

    [Fact]
    public void BestFitPicksTheLargestSizeThatFits()
    {
        using var bed = new UiBed();
        var text = MakeText(bed, "Играть", 400, 100);
        text.BestFit = true;
        text.BestFitMinSize = 10;
        text.BestFitMaxSize = 80;
        Assert.Equal(80, text.ResolvedFontSize);

        text.Value = "Продолжить игру с последней сохранённой точки";
        float fitted = text.ResolvedFontSize;
        Assert.InRange(fitted, 10, 79);
        Assert.True(text.TextHeight <= 100.01f);
        // One size more would overflow.
        text.BestFitMinSize = text.BestFitMaxSize = (int)fitted + 1;
        Assert.True(text.TextHeight > 100 || text.TextWidth > 400);
    }

    [Fact]
    public void ColourTagsColourTheirGlyphsAndAreNotShown()
    {
        using var bed = new UiBed();
        var text = MakeText(bed, "<color=#FF0000>3</color>/4 <b>ok</b> <size=20>x</size> <unknown>", 800, 100);
        var layout = text.Layout;
        var shown = new string(Enumerable.Range(0, layout.GlyphCount).Select(i => (char)layout.Glyphs[i].Codepoint).ToArray());
        Assert.Equal("3/4 ok x <unknown>", shown);
        Assert.True(layout.Glyphs[0].HasColor);
        Assert.Equal(Color.Red, layout.Glyphs[0].Color);
        Assert.False(layout.Glyphs[1].HasColor);
        Assert.True(layout.Glyphs[4].Bold);
        Assert.Equal(20f, layout.Glyphs[7].Size);

        text.RichText = false;
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        Assert.Equal(text.Value.Length, text.Layout.GlyphCount);
    }

    [Fact]
    public void AlignmentPlacesTheTextInsideTheRectangle()
    {
        using var bed = new UiBed();
        var text = MakeText(bed, "Chơi", 600, 200);
        text.Alignment = TextAnchor.UpperLeft;
        var rect = text.RectTransform.Rect;
        Assert.Equal(rect.XMin, text.Layout.Glyphs[0].X, 3);
        text.Alignment = TextAnchor.LowerRight;
        var l = text.Layout;
        Assert.InRange(l.Glyphs[0].X + text.TextWidth, rect.XMax - 0.01f, rect.XMax + 0.01f);
        text.Alignment = TextAnchor.MiddleCenter;
        Assert.InRange(text.Layout.Glyphs[0].X, rect.XMin + (600 - text.TextWidth) / 2 - 0.01f, rect.XMin + (600 - text.TextWidth) / 2 + 0.01f);
    }
}
