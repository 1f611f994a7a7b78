/*
 * Turns a string into a flat list of styled characters, one entry per codepoint. Parse walks the
 * text once and offers each '<' to TryTag, which either consumes a whole tag and updates the style
 * state, or refuses it so that the '<' is emitted like any other character. Colours and sizes are
 * stacks whose last entry applies; bold and italic are counters, on while above zero. The caller
 * supplies all three lists, and Parse clears them first, so they can be reused between texts.
 */
using System.Text;

namespace Funfair.Engine.UI;

/// <summary>One character of a text after its tags were read: codepoint and the style the tags gave it.</summary>
internal struct StyledChar
{
    public int Codepoint;
    public Color Color;
    /// <summary>
    /// False outside any colour tag; Color then holds only its default value, not a chosen colour.
    /// </summary>
    public bool HasColor;
    public bool Bold;
    public bool Italic;
    /// <summary>Font size from a size tag, or 0 for the text's own size.</summary>
    public float Size;
}

/// <summary>
/// Reads the rich-text tags texts use: &lt;color=#RRGGBB&gt; (or #RRGGBBAA, or a colour name), &lt;b&gt;,
/// &lt;i&gt; and &lt;size=N&gt;, each closed by its &lt;/...&gt;. Anything else that looks like a tag is shown as
/// written, so a stray '&lt;' in a sentence stays visible.
/// </summary>
internal static class RichText
{
    public static void Parse(string text, bool rich, FontStyle style, List<StyledChar> into, List<Color> colors, List<float> sizes)
    {
        into.Clear();
        colors.Clear();
        sizes.Clear();
        // Composes letters with their combining marks, so 'e' followed by U+0301 becomes the
        // single codepoint U+00E9 and takes one entry instead of two.
        if (!text.IsNormalized(NormalizationForm.FormC)) text = text.Normalize(NormalizationForm.FormC);
        // The base style counts as one open tag, so text that is bold by style stays bold after a
        // balanced <b>...</b> inside it: 1, 2, then 1 again.
        int boldDepth = style is FontStyle.Bold or FontStyle.BoldAndItalic ? 1 : 0;
        int italicDepth = style is FontStyle.Italic or FontStyle.BoldAndItalic ? 1 : 0;

        int i = 0;
        while (i < text.Length)
        {
            char ch = text[i];
            if (rich && ch == '<' && TryTag(text, i, colors, sizes, ref boldDepth, ref italicDepth, out int next))
            {
                i = next;
                continue;
            }
            int cp = ch, len = 1;
            // A surrogate pair yields one entry and advances by two: D83D DE00 becomes 1F600.
            if (char.IsHighSurrogate(ch) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                cp = char.ConvertToUtf32(ch, text[i + 1]);
                len = 2;
            }
            i += len;
            // Dropping '\r' leaves a Windows line break as a single '\n'.
            if (cp == '\r') continue;
            if (cp == '\t') cp = ' ';
            into.Add(new StyledChar
            {
                Codepoint = cp,
                HasColor = colors.Count > 0,
                Color = colors.Count > 0 ? colors[^1] : default,
                Bold = boldDepth > 0,
                Italic = italicDepth > 0,
                Size = sizes.Count > 0 ? sizes[^1] : 0f,
            });
        }
    }

    /// <summary>
    /// Returns true only when the tag was understood and applied. On false the stacks and counters
    /// are unchanged, and Parse ignores next.
    /// </summary>
    static bool TryTag(string text, int at, List<Color> colors, List<float> sizes, ref int bold, ref int italic, out int next)
    {
        next = at;
        // The tag runs to the first '>', however far away. In "2 < 3 and 5 > 4" the candidate is "
        // 3 and 5 ", which matches nothing, so the text stays visible.
        int close = text.IndexOf('>', at + 1);
        if (close < 0) return false;
        var tag = text.AsSpan(at + 1, close - at - 1);
        next = close + 1;
        if (tag.Length == 0) return false;

        // A closing tag undoes the latest opening of its own kind, so tags of different kinds may
        // overlap. With nothing left to undo, it is still consumed and hidden.
        if (tag[0] == '/')
        {
            var name = tag[1..];
            if (name.Equals("color", StringComparison.OrdinalIgnoreCase)) { if (colors.Count > 0) colors.RemoveAt(colors.Count - 1); return true; }
            if (name.Equals("size", StringComparison.OrdinalIgnoreCase)) { if (sizes.Count > 0) sizes.RemoveAt(sizes.Count - 1); return true; }
            if (name.Equals("b", StringComparison.OrdinalIgnoreCase)) { if (bold > 0) bold--; return true; }
            if (name.Equals("i", StringComparison.OrdinalIgnoreCase)) { if (italic > 0) italic--; return true; }
            return false;
        }
        if (tag.Equals("b", StringComparison.OrdinalIgnoreCase)) { bold++; return true; }
        if (tag.Equals("i", StringComparison.OrdinalIgnoreCase)) { italic++; return true; }

        int eq = tag.IndexOf('=');
        // Rejects both a missing '=' and an empty key such as "<=5>".
        if (eq <= 0) return false;
        var key = tag[..eq].Trim();
        var value = tag[(eq + 1)..].Trim().Trim('"').Trim('\'');
        if (key.Equals("color", StringComparison.OrdinalIgnoreCase) || key.Equals("colour", StringComparison.OrdinalIgnoreCase))
        {
            var c = ParseColor(value);
            if (c == null) return false;
            colors.Add(c.Value);
            return true;
        }
        // The invariant culture reads "1.5" alike in every locale. Zero is refused because a Size
        // of 0 means the text's own size.
        if (key.Equals("size", StringComparison.OrdinalIgnoreCase)
            && float.TryParse(value, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out float size) && size > 0)
        {
            sizes.Add(size);
            return true;
        }
        return false;
    }

    /// <summary>
    /// Null means the name is unknown; TryTag then refuses the tag and it is shown as written.
    /// </summary>
    static Color? ParseColor(ReadOnlySpan<char> value)
    {
        if (value.Length > 0 && value[0] == '#') return Color.FromHex(value.ToString());
        return value.ToString().ToLowerInvariant() switch
        {
            "white" => Color.White,
            "black" => Color.Black,
            "red" => Color.Red,
            "green" => new Color(0f, 0.5f, 0f),
            "lime" => Color.Green,
            "blue" => Color.Blue,
            "yellow" => Color.Yellow,
            "orange" => new Color(1f, 0.65f, 0f),
            "cyan" or "aqua" => new Color(0f, 1f, 1f),
            "magenta" or "fuchsia" => new Color(1f, 0f, 1f),
            "grey" or "gray" => Color.Gray,
            "purple" => new Color(0.5f, 0f, 0.5f),
            "brown" => new Color(0.65f, 0.16f, 0.16f),
            _ => null,
        };
    }
}
