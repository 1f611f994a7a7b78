/*
 * Text passes through here in three steps: SetText parses it into styled characters, Arrange
 * splits them into lines and places one glyph per character, and GetQuad turns a placed glyph into
 * corners and UVs for drawing. Arrange works on the characters left by the last SetText, so the
 * text must be set first and arranged again after a change of text, settings or rectangle. Break
 * and Place share the line list and the measured Width and Height, which each Break overwrites.
 * Local y points up, so lines are placed from the top of the rectangle downwards.
 */
using System.Numerics;

namespace Funfair.Engine.UI;

/// <summary>A glyph placed by the layout: pen position and the top of its line, in local units (y up).</summary>
internal struct PlacedGlyph
{
    public int Codepoint;
    public float X;
    /// <summary>
    /// The shared baseline plus this glyph's own size times the ascent ratio, so glyphs of mixed
    /// sizes on one line have different tops.
    /// </summary>
    public float Top;
    public float Size;
    public Color Color;
    public bool HasColor;
    public bool Bold;
    public bool Italic;
}

/// <summary>A glyph ready to draw: its local corners, its atlas region and texture.</summary>
internal struct GlyphQuad
{
    /// <summary>
    /// Italics shift the top and bottom corners by different amounts, so all four are kept instead
    /// of a rectangle.
    /// </summary>
    public Vector2 BL, TL, TR, BR;
    public Vector2 UvMin, UvMax;
    public uint Texture;
}

/// <summary>How a text is to be arranged.</summary>
internal struct TextSettings
{
    /// <summary>
    /// Replaced by the searched size when BestFit is on and MaxSize is at least MinSize; characters
    /// with their own size ignore both.
    /// </summary>
    public float FontSize;
    public TextAnchor Alignment;
    public bool Wrap;
    public bool Truncate;
    public float LineSpacing;
    public bool BestFit;
    public int MinSize, MaxSize;
}

/// <summary>
/// Breaks a styled text into lines inside a rectangle (word wrap, alignment, best fit) and keeps the placed
/// glyphs, so drawing a text that did not change is only a walk over cached glyphs. Shared by UI texts and
/// world-space labels.
/// </summary>
internal sealed class TextLayout
{
    /// <summary>
    /// End is exclusive, Width leaves out trailing spaces, and Size is the largest character size
    /// on the line.
    /// </summary>
    struct Line { public int Start, End; public float Width, Size; }

    public readonly List<StyledChar> Chars = new();
    readonly List<Color> colorStack = new();
    readonly List<float> sizeStack = new();
    readonly List<Line> lines = new();
    /// <summary>
    /// Set by Break when a line had to be cut inside a word; the best-fit search rejects such a
    /// size.
    /// </summary>
    bool brokeWord;

    /// <summary>
    /// Only the first GlyphCount entries are valid; the array is reused and may hold old glyphs
    /// after them.
    /// </summary>
    public PlacedGlyph[] Glyphs = Array.Empty<PlacedGlyph>();
    public int GlyphCount;
    public int LineCount;
    /// <summary>Widest line and total height of the last arrangement, in local units.</summary>
    public float Width, Height;
    /// <summary>The font size used after best fit.</summary>
    public float ResolvedSize;

    public void SetText(string text, bool rich, FontStyle style) => RichText.Parse(text, rich, style, Chars, colorStack, sizeStack);

    public void Arrange(UIFont font, UIFont? bold, in TextSettings s, Rect rect)
    {
        float size = s.FontSize;
        float maxWidth = s.Wrap ? rect.Width : float.PositiveInfinity;
        if (s.BestFit && s.MaxSize >= s.MinSize)
        {
            // Binary search over whole sizes: with 12 to 36 it tries 24, then 30 if that fits or
            // 17 if not. When nothing fits, the lower bound is used and the text overflows.
            int lo = Math.Max(1, s.MinSize), hi = s.MaxSize, best = lo;
            while (lo <= hi)
            {
                int mid = (lo + hi) / 2;
                Break(font, bold, mid, maxWidth, s.LineSpacing);
                bool fits = !brokeWord && Height <= rect.Height + 0.01f && Width <= rect.Width + 0.01f;
                if (fits) { best = mid; lo = mid + 1; }
                else hi = mid - 1;
            }
            size = best;
        }
        // The last size tried may not be the best one, so the lines and measurements are rebuilt
        // for the chosen size.
        Break(font, bold, size, maxWidth, s.LineSpacing);
        ResolvedSize = size;
        Place(font, bold, s, rect, size);
    }

    float Advance(in StyledChar c, UIFont font, UIFont? bold, float size)
    {
        if (!c.Bold) return font.Advance(c.Codepoint, size);
        // Without a bold face the advance grows by 4 % of the size, matching the offset GetQuad
        // gives the second pass.
        return bold != null ? bold.Advance(c.Codepoint, size) : font.Advance(c.Codepoint, size) + size * 0.04f;
    }

    void Break(UIFont font, UIFont? bold, float size, float maxWidth, float spacing)
    {
        lines.Clear();
        brokeWord = false;
        int start = 0, lastSpace = -1;
        float width = 0f;
        for (int i = 0; i < Chars.Count; i++)
        {
            var c = Chars[i];
            if (c.Codepoint == '\n')
            {
                AddLine(font, bold, start, i, size);
                start = i + 1;
                width = 0f;
                lastSpace = -1;
                continue;
            }
            float sz = c.Size > 0 ? c.Size : size;
            float adv = Advance(c, font, bold, sz);
            // Spaces never start a new line, and i > start keeps at least one character on each,
            // so a very narrow width cannot cause empty lines here.
            if (width + adv > maxWidth + 0.01f && i > start && c.Codepoint != ' ')
            {
                if (lastSpace >= start)
                {
                    // The space broken at belongs to neither line.
                    AddLine(font, bold, start, lastSpace, size);
                    start = lastSpace + 1;
                }
                else
                {
                    AddLine(font, bold, start, i, size);
                    start = i;
                    brokeWord = true;
                }
                lastSpace = -1;
                width = 0f;
                // Characters since the break move to the new line and must be measured again. With
                // "aaa bbb", 10 units per character and a limit of 65, the last b overflows, "bb"
                // is carried over as 20, and the b makes it 30.
                for (int k = start; k < i; k++) width += Advance(Chars[k], font, bold, Chars[k].Size > 0 ? Chars[k].Size : size);
            }
            if (c.Codepoint == ' ') lastSpace = i;
            width += adv;
        }
        // Runs even for empty text, which therefore still has one line of the base size.
        AddLine(font, bold, start, Chars.Count, size);

        Width = 0f;
        Height = 0f;
        foreach (var l in lines)
        {
            Width = Math.Max(Width, l.Width);
            Height += l.Size * spacing;
        }
    }

    void AddLine(UIFont font, UIFont? bold, int start, int end, float size)
    {
        float width = 0f, lineSize = 0f, trailing = 0f;
        for (int i = start; i < end; i++)
        {
            var c = Chars[i];
            float sz = c.Size > 0 ? c.Size : size;
            float adv = Advance(c, font, bold, sz);
            width += adv;
            // Any other character resets the run, so only spaces at the end are taken off the
            // width and do not upset alignment.
            trailing = c.Codepoint == ' ' ? trailing + adv : 0f;
            lineSize = Math.Max(lineSize, sz);
        }
        lines.Add(new Line { Start = start, End = end, Width = width - trailing, Size = lineSize > 0 ? lineSize : size });
    }

    void Place(UIFont font, UIFont? bold, in TextSettings s, Rect rect, float size)
    {
        // The anchor's number is read as a 3 by 3 grid: 5 gives row 1 and column 2, so vertically
        // centred and right-aligned.
        int row = (int)s.Alignment / 3, col = (int)s.Alignment % 3;
        float vf = row * 0.5f, hf = col * 0.5f;
        float y = rect.YMax - (rect.Height - Height) * vf;
        float ascent = font.AscentRatio;
        if (Glyphs.Length < Chars.Count) Glyphs = new PlacedGlyph[Math.Max(Chars.Count, Glyphs.Length * 2)];
        GlyphCount = 0;
        LineCount = 0;
        for (int li = 0; li < lines.Count; li++)
        {
            var line = lines[li];
            float lh = line.Size * s.LineSpacing;
            // Drops whole lines from the first that passes the bottom, but keeps line one. Height
            // still counts the dropped lines, so it also affects the starting y.
            if (s.Truncate && li > 0 && y - lh < rect.YMin - 0.01f) break;
            float baseline = y - line.Size * ascent;
            float x = rect.XMin + (rect.Width - line.Width) * hf;
            for (int i = line.Start; i < line.End; i++)
            {
                var c = Chars[i];
                if (c.Codepoint == '\n') continue;
                float sz = c.Size > 0 ? c.Size : size;
                Glyphs[GlyphCount++] = new PlacedGlyph
                {
                    Codepoint = c.Codepoint,
                    X = x,
                    Top = baseline + sz * ascent,
                    Size = sz,
                    Color = c.Color,
                    HasColor = c.HasColor,
                    Bold = c.Bold,
                    Italic = c.Italic,
                };
                x += Advance(c, font, bold, sz);
            }
            y -= lh;
            LineCount++;
        }
    }

    /// <summary>
    /// The quad of a placed glyph drawn at <paramref name="pixelsPerUnit"/> screen pixels per local unit; false for
    /// blanks and when no atlas texture is available (no window). <paramref name="fauxBoldPass"/> 1 gives the
    /// offset second copy used when the font has no bold face.
    /// </summary>
    public static bool GetQuad(in PlacedGlyph g, UIFont font, UIFont? bold, float pixelsPerUnit, int fauxBoldPass, out GlyphQuad q)
    {
        q = default;
        var face = g.Bold && bold != null ? bold : font;
        // The atlas is chosen by size on screen, while the quad below stays in local units.
        var atlas = face.Pick(g.Size * pixelsPerUnit);
        int idx = atlas.IndexOf(g.Codepoint);
        if (idx < 0 || atlas.RecW[idx] <= 0f) return false;
        uint tex = atlas.TextureId();
        if (tex == 0) return false;

        float k = g.Size / atlas.BaseSize;
        float pad = atlas.Padding;
        float left = g.X + (atlas.OffsetX[idx] - pad) * k + fauxBoldPass * g.Size * 0.04f;
        float top = g.Top - (atlas.OffsetY[idx] - pad) * k;
        float w = (atlas.RecW[idx] + 2f * pad) * k;
        float h = (atlas.RecH[idx] + 2f * pad) * k;
        float bottom = top - h;

        // Slant is measured from the baseline: points above it move right by a fifth of their
        // height, points below it move left.
        float shearTop = 0f, shearBottom = 0f;
        if (g.Italic)
        {
            float baseline = g.Top - g.Size * face.AscentRatio;
            shearTop = (top - baseline) * 0.2f;
            shearBottom = (bottom - baseline) * 0.2f;
        }
        q.BL = new Vector2(left + shearBottom, bottom);
        q.BR = new Vector2(left + w + shearBottom, bottom);
        q.TL = new Vector2(left + shearTop, top);
        q.TR = new Vector2(left + w + shearTop, top);
        float aw = atlas.AtlasWidth, ah = atlas.AtlasHeight;
        // The UVs take in the same padding as the corners; changing only one would stretch the
        // glyph.
        q.UvMin = new Vector2((atlas.RecX[idx] - pad) / aw, (atlas.RecY[idx] - pad) / ah);
        q.UvMax = new Vector2((atlas.RecX[idx] + atlas.RecW[idx] + pad) / aw, (atlas.RecY[idx] + atlas.RecH[idx] + pad) / ah);
        q.Texture = tex;
        return true;
    }
}
