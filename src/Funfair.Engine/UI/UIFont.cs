using Raylib_cs;

namespace Funfair.Engine.UI;

/// <summary>
/// A font baked at a few pixel sizes. Layout measures with the largest size's metrics so a text wraps the same
/// way at any window size; drawing picks the smallest baked size at least as big as the text on screen, so
/// glyphs are only ever scaled down a little (bilinear) and stay sharp.
/// </summary>
public sealed class UIFont
{
    FontAtlas[] atlases;
    bool approximate;

    internal UIFont(string name, string? path, FontAtlas[] atlases, bool approximate)
    {
        Name = name;
        Path = path;
        this.atlases = atlases;
        this.approximate = approximate;
        ComputeAscent();
    }

    /// <summary>The font's name.</summary>
    public string Name { get; }

    /// <summary>The font file, or null for the built-in fallback.</summary>
    public string? Path { get; }

    /// <summary>True for the fallback with guessed metrics (no font file was found).</summary>
    public bool IsApproximate => approximate;

    /// <summary>Bumped when the metrics change (the fallback swaps in the built-in font once a window opens).</summary>
    public int Version { get; private set; }

    /// <summary>Height from the top of a line to the baseline, as a fraction of the font size.</summary>
    public float AscentRatio { get; private set; } = 0.8f;

    /// <summary>The pixel sizes this font was baked at, smallest first.</summary>
    public IEnumerable<int> BakedSizes => atlases.Select(a => a.BaseSize);

    internal FontAtlas Metrics => atlases[^1];

    internal IReadOnlyList<FontAtlas> Atlases => atlases;

    /// <summary>Whether the font has a real glyph for the codepoint (otherwise '?' is drawn).</summary>
    public bool HasGlyph(int codepoint) => Metrics.Has(codepoint);

    /// <summary>Horizontal advance of a codepoint at <paramref name="size"/> units.</summary>
    public float Advance(int codepoint, float size)
    {
        var m = Metrics;
        int i = m.IndexOf(codepoint);
        return i < 0 ? size * 0.5f : m.Advance[i] * size / m.BaseSize;
    }

    /// <summary>Width of a plain single-line string (no tags) at <paramref name="size"/> units.</summary>
    public float MeasureWidth(string text, float size)
    {
        float w = 0f;
        for (int i = 0; i < text.Length; i++)
        {
            int cp = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length) cp = char.ConvertToUtf32(text[i], text[++i]);
            w += Advance(cp, size);
        }
        return w;
    }

    /// <summary>The baked size to draw with for a glyph that covers <paramref name="pixelSize"/> screen pixels.</summary>
    internal FontAtlas Pick(float pixelSize)
    {
        if (approximate) SwapInBuiltIn();
        for (int i = 0; i < atlases.Length; i++)
            if (atlases[i].BaseSize >= pixelSize * 0.95f) return atlases[i];
        return atlases[^1];
    }

    /// <summary>With a window open, the fallback draws with Raylib's built-in font (ASCII and Latin-1 only).</summary>
    unsafe void SwapInBuiltIn()
    {
        if (!Raylib.IsWindowReady()) return;
        var f = Raylib.GetFontDefault();
        if (f.GlyphCount <= 0) return;
        var a = new FontAtlas { BaseSize = f.BaseSize, Padding = f.GlyphPadding, BorrowedTexture = true };
        a.Allocate(f.GlyphCount, 0x2100);
        for (int i = 0; i < f.GlyphCount; i++)
        {
            var g = f.Glyphs[i];
            var r = f.Recs[i];
            a.Advance[i] = g.AdvanceX == 0 ? r.Width : g.AdvanceX;
            a.OffsetX[i] = g.OffsetX;
            a.OffsetY[i] = g.OffsetY;
            a.RecX[i] = r.X; a.RecY[i] = r.Y; a.RecW[i] = r.Width; a.RecH[i] = r.Height;
            a.Map(g.Value, i);
        }
        a.FallbackIndex = a.IndexOf('?');
        a.SetTexture(f.Texture);
        atlases = new[] { a };
        approximate = false;
        ComputeAscent();
        Version++;
    }

    void ComputeAscent()
    {
        var m = Metrics;
        int h = m.IndexOf('H');
        if (h >= 0 && m.RecH[h] > 0) AscentRatio = (m.OffsetY[h] + m.RecH[h]) / m.BaseSize;
    }

    /// <inheritdoc/>
    public override string ToString() => $"UIFont({Name})";
}
