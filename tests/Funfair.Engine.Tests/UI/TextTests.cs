/*
 * Checks the text system from font to layout: which glyphs the default font has, how a font file
 * is found or replaced, and how text wraps, fits, takes tags and aligns. Font tests talk to
 * FontLibrary directly, while layout tests build a Text through MakeText and read its Layout,
 * which reflects property changes without a host step. Several font tests need a real font
 * installed on the machine.
 */
using System.Numerics;
using Funfair.Engine.UI;

namespace Funfair.Engine.Tests.UI;

public class TextTests
{
    [Theory]
    [InlineData("Tiếng Việt — Chơi ngay! Đặt lại ưu đãi")]
    [InlineData("Người ở đây giữ chữ: ệ ở ữ ặ ẫ ỗ ự ỷ Ợ Ữ Ệ")]
    [InlineData("Русский — Играть, Настройки, Ёжик, ёлка, Щ ъ ы э ю я")]
    [InlineData("Español ¿Jugar? ñ ¡Sí! — Português ação, não, você — Bahasa Indonesia")]
    public void TheGameFontHasEveryLetterOfTheSixLanguages(string sample)
    {
        var font = FontLibrary.Default;
        // Checked first so that a machine without a font reports that, instead of a puzzling
        // missing letter.
        Assert.False(font.IsApproximate, "no Unicode font installed (the set-up installs fonts-dejavu-core)");
        // Runes are whole codepoints, the unit HasGlyph takes.
        foreach (var rune in sample.EnumerateRunes())
            Assert.True(font.HasGlyph(rune.Value), $"missing U+{rune.Value:X4} '{rune}'");
    }

    [Fact]
    public void ALetterTheFontLacksIsNotTakenForAGlyphAndDrawsAsAQuestionMark()
    {
        var path = FontLibrary.Default.Path!;
        // U+E000 is a private-use codepoint no text font draws.
        var font = FontLibrary.Load(path, new[] { ' ', 'A', '?', 0xA0, 0xE000 }, out var missing);
        Assert.Equal(new[] { 0xE000 }, missing);
        Assert.True(font.HasGlyph('A'));
        Assert.False(font.HasGlyph(0xE000));
        Assert.Equal(font.Advance('?', 40), font.Advance(0xE000, 40));
        // A no-break space is as wide as a space, not a question mark and not nothing.
        Assert.True(font.Advance(' ', 40) > 0);
        Assert.Equal(font.Advance(' ', 40), font.Advance(0xA0, 40));
    }

    [Fact]
    public void FontsComeFromTheKnownPathsFirstThenFromFontconfig()
    {
        var installed = FontLibrary.Default.Path!;
        // The first path does not exist and is passed over; the search then stops at the installed
        // one.
        Assert.Equal(installed, FontLibrary.FindFontFile(new[] { "/nowhere/NoSuch.ttf", installed }));

        // With no known path present the answer is fontconfig's (when the machine has it).
        var asked = FontLibrary.FindFontFile(new[] { "/nowhere/NoSuch.ttf" });
        // The expected answer depends on the machine, so the test looks for the fc-match tool
        // itself and expects null where it is absent.
        bool hasFontconfig = File.Exists("/usr/bin/fc-match") || File.Exists("/usr/local/bin/fc-match");
        if (hasFontconfig)
        {
            Assert.NotNull(asked);
            Assert.True(File.Exists(asked));
        }
        else Assert.Null(asked);
    }

    /// <summary>
    /// False passes no path at all; true passes a file that exists but holds plain text. Both must
    /// end in the built-in font.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithoutAUsableFontTheBuiltInOneIsUsedAfterOneWarning(bool unreadable)
    {
        // A fresh GUID in the name keeps simultaneous runs from sharing or deleting each other's
        // file.
        var notAFont = Path.Combine(Path.GetTempPath(), $"funfair-not-a-font-{Guid.NewGuid():N}.ttf");
        File.WriteAllText(notAFont, "this is not a font file");
        var warnings = new List<string>();
        void Capture(LogLevel level, string message) { if (level == LogLevel.Warning) warnings.Add(message); }
        Log.Written += Capture;
        try
        {
            var font = FontLibrary.LoadOrFallback(unreadable ? notAFont : null);
            Assert.True(font.IsApproximate);
            // Layout still measures: a word has a width and a space is narrower than a letter.
            Assert.True(font.MeasureWidth("Chơi", 40) > 0);
            Assert.True(font.Advance(' ', 40) < font.Advance('W', 40));
        }
        finally
        {
            // Log.Written outlives the test, so the handler has to come off even when an assertion
            // fails.
            Log.Written -= Capture;
            File.Delete(notAFont);
        }
        Assert.Single(warnings);
    }

    /// <summary>
    /// Width and height are the box in canvas units that the text wraps, fits and aligns in.
    /// </summary>
    static Text MakeText(UiBed bed, string value, float width, float height, int size = 40)
    {
        var text = UIFactory.CreateText(bed.Root, "Text", value, size);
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
        // A glyph whose Top differs from the one before it begins a new line, as does glyph 0.
        for (int i = 0; i < layout.GlyphCount; i++)
            if (i == 0 || layout.Glyphs[i].Top != layout.Glyphs[i - 1].Top) Assert.NotEqual(' ', layout.Glyphs[i].Codepoint);

        // With Overflow the width no longer breaks lines, so the sentence becomes one line wider
        // than 300. A newline in the value still does.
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
        // A short word fits the 400x100 box even at the upper limit, so the limit is the answer.
        Assert.Equal(80, text.ResolvedFontSize);

        text.Value = "Продолжить игру с последней сохранённой точки";
        float fitted = text.ResolvedFontSize;
        // At most 79 shows the longer text really was shrunk from 80.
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
        // Rebuilds the visible string from the glyphs. Spaces have glyphs too, so in "3/4 ok x"
        // index 4 is the bold "o" and index 7 the "x" at size 20. The unrecognised tag stays as
        // plain text.
        var shown = new string(Enumerable.Range(0, layout.GlyphCount).Select(i => (char)layout.Glyphs[i].Codepoint).ToArray());
        Assert.Equal("3/4 ok x <unknown>", shown);
        Assert.True(layout.Glyphs[0].HasColor);
        Assert.Equal(Color.Red, layout.Glyphs[0].Color);
        Assert.False(layout.Glyphs[1].HasColor);
        Assert.True(layout.Glyphs[4].Bold);
        Assert.Equal(20f, layout.Glyphs[7].Size);

        text.RichText = false;
        // One unwrapped line keeps line breaking out of the count, so glyphs and characters, tags
        // included, must match one to one.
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
        // For a single line, the first glyph's X plus TextWidth is the right edge of the text.
        Assert.InRange(l.Glyphs[0].X + text.TextWidth, rect.XMax - 0.01f, rect.XMax + 0.01f);
        text.Alignment = TextAnchor.MiddleCenter;
        // Centring splits the free width evenly: a text 100 wide would start 250 from the left
        // edge.
        Assert.InRange(text.Layout.Glyphs[0].X, rect.XMin + (600 - text.TextWidth) / 2 - 0.01f, rect.XMin + (600 - text.TextWidth) / 2 + 0.01f);
    }
}
