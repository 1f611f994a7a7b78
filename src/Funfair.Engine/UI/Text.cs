using Funfair.Engine.Localization;

namespace Funfair.Engine.UI;

/// <summary>
/// A text label on a canvas: any Unicode the six languages need, font size in canvas units, alignment, word
/// wrap, best fit between two sizes, and rich-text colour, bold, italic and size tags. The layout is cached and
/// only redone when the string, a setting or the rectangle's size changes.
/// </summary>
public sealed class Text : Graphic, ITextTarget
{
    string value = "";
    int fontSize = 32;
    TextAnchor alignment = TextAnchor.MiddleCenter;
    HorizontalWrapMode horizontalOverflow = HorizontalWrapMode.Wrap;
    VerticalWrapMode verticalOverflow = VerticalWrapMode.Overflow;
    bool bestFit;
    int bestFitMin = 10, bestFitMax = 60;
    float lineSpacing = 1f;
    bool richText = true;
    FontStyle fontStyle;
    UIFont? font;

    TextLayout layout = new();
    bool textDirty = true, layoutDirty = true;
    Rect laidOutRect;
    int laidOutFontVersion = -1;

    /// <summary>The string shown (with tags when <see cref="RichText"/> is on).</summary>
    public string Value
    {
        get => value;
        set
        {
            value ??= "";
            if (this.value == value) return;
            this.value = value;
            textDirty = true;
        }
    }

    string ITextTarget.Text { set => Value = value; }

    /// <summary>Font size in canvas units (the layout's 1920x1080 space).</summary>
    public int FontSize { get => fontSize; set => Set(ref fontSize, Math.Max(1, value)); }
    /// <summary>Where the text sits in its rectangle.</summary>
    public TextAnchor Alignment { get => alignment; set => Set(ref alignment, value); }
    /// <summary>Whether lines wrap at the rectangle's width or run past it.</summary>
    public HorizontalWrapMode HorizontalOverflow { get => horizontalOverflow; set => Set(ref horizontalOverflow, value); }
    /// <summary>Whether lines past the rectangle's height are cut or drawn.</summary>
    public VerticalWrapMode VerticalOverflow { get => verticalOverflow; set => Set(ref verticalOverflow, value); }

    /// <summary>Shrinks or grows the size between the best-fit bounds to the largest that fits the rectangle.</summary>
    public bool BestFit { get => bestFit; set => Set(ref bestFit, value); }
    /// <summary>The smallest size best fit may shrink the text to.</summary>
    public int BestFitMinSize { get => bestFitMin; set => Set(ref bestFitMin, Math.Max(1, value)); }
    /// <summary>The largest size best fit may grow the text to.</summary>
    public int BestFitMaxSize { get => bestFitMax; set => Set(ref bestFitMax, Math.Max(1, value)); }

    /// <summary>Line height as a multiple of the font size.</summary>
    public float LineSpacing { get => lineSpacing; set => Set(ref lineSpacing, value); }

    /// <summary>True when tags such as &lt;b&gt; and &lt;color&gt; in the text style it.</summary>
    public bool RichText { get => richText; set { if (richText != value) { richText = value; textDirty = true; } } }
    /// <summary>The style of the whole text.</summary>
    public FontStyle FontStyle { get => fontStyle; set { if (fontStyle != value) { fontStyle = value; textDirty = true; } } }

    /// <summary>The font; null uses <see cref="FontLibrary.Default"/>.</summary>
    public UIFont? Font { get => font; set { font = value; layoutDirty = true; } }

    /// <summary>Size actually used after best fit.</summary>
    public float ResolvedFontSize { get { EnsureLayout(); return layout.ResolvedSize; } }

    /// <summary>Number of lines drawn.</summary>
    public int LineCount { get { EnsureLayout(); return layout.LineCount; } }

    /// <summary>Width of the widest line as laid out, in canvas units.</summary>
    public float TextWidth { get { EnsureLayout(); return layout.Width; } }

    /// <summary>Height of all lines as laid out, in canvas units.</summary>
    public float TextHeight { get { EnsureLayout(); return layout.Height; } }

    static readonly TextLayout measure = new();

    /// <summary>Width the text would need on one line at <see cref="FontSize"/> (no wrap).</summary>
    public float PreferredWidth
    {
        get
        {
            EnsureText();
            // One measuring layout for every text: the HUD measures its lines whenever their words change, and a
            // layout of their own each time would be new lists and arrays every time.
            var probe = measure;
            probe.Chars.Clear();
            probe.Chars.AddRange(layout.Chars);
            var s = Settings();
            s.Wrap = false;
            s.BestFit = false;
            probe.Arrange(ActiveFont, BoldFont, s, new Rect(0, 0, 1e6f, 1e6f));
            return probe.Width;
        }
    }

    /// <summary>The arranged glyphs, for tests and tools.</summary>
    internal TextLayout Layout { get { EnsureLayout(); return layout; } }

    UIFont ActiveFont => font ?? FontLibrary.Default;
    UIFont? BoldFont => font == null ? (NeedsBold() ? FontLibrary.DefaultBold : null) : null;

    bool NeedsBold()
    {
        foreach (var c in layout.Chars) if (c.Bold) return true;
        return false;
    }

    void Set<T>(ref T field, T v)
    {
        if (EqualityComparer<T>.Default.Equals(field, v)) return;
        field = v;
        layoutDirty = true;
    }

    TextSettings Settings() => new()
    {
        FontSize = fontSize,
        Alignment = alignment,
        Wrap = horizontalOverflow == HorizontalWrapMode.Wrap,
        Truncate = verticalOverflow == VerticalWrapMode.Truncate,
        LineSpacing = lineSpacing,
        BestFit = bestFit,
        MinSize = bestFitMin,
        MaxSize = bestFitMax,
    };

    void EnsureText()
    {
        if (!textDirty) return;
        layout.SetText(value, richText, fontStyle);
        textDirty = false;
        layoutDirty = true;
    }

    /// <summary>Redoes the layout if the string, a setting, the font or the rectangle changed.</summary>
    void EnsureLayout()
    {
        EnsureText();
        var rect = RectTransform.Rect;
        var f = ActiveFont;
        if (!layoutDirty && rect == laidOutRect && f.Version == laidOutFontVersion) return;
        layout.Arrange(f, BoldFont, Settings(), rect);
        laidOutRect = rect;
        laidOutFontVersion = f.Version;
        layoutDirty = false;
    }

    /// <inheritdoc/>
    protected internal override void Draw(UIBatch batch)
    {
        EnsureLayout();
        var m = batch.Matrix;
        float pixelsPerUnit = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
        var baseColor = DrawColor;
        var f = ActiveFont;
        var b = BoldFont;
        for (int i = 0; i < layout.GlyphCount; i++)
        {
            ref var g = ref layout.Glyphs[i];
            var c = baseColor;
            if (g.HasColor)
            {
                c = g.Color * Tint;
                c.A *= groupAlpha;
            }
            int passes = g.Bold && b == null ? 2 : 1;
            for (int pass = 0; pass < passes; pass++)
            {
                if (!TextLayout.GetQuad(g, f, b, pixelsPerUnit, pass, out var q)) break;
                batch.Quad(q.BL, q.TL, q.TR, q.BR,
                    new(q.UvMin.X, q.UvMax.Y), q.UvMin, new(q.UvMax.X, q.UvMin.Y), q.UvMax, c, q.Texture);
            }
        }
    }

    /// <inheritdoc/>
    protected internal override void OnCopied(Component original)
    {
        layout = new TextLayout();
        textDirty = layoutDirty = true;
    }

    /// <inheritdoc/>
    public override string ToString() => $"Text({(GameObject == null ? "?" : Name)}: \"{value}\")";
}
