using System.Buffers.Binary;
using System.Diagnostics;
using Raylib_cs;

namespace Funfair.Engine.UI;

/// <summary>
/// Finds a Unicode TTF on the machine and bakes it with every glyph the game's six languages need (English,
/// Vietnamese, Russian, Spanish, Portuguese, Indonesian) at three sizes. Fonts are process-wide: loaded once on
/// first use, shared by every runtime. Without any font file the game still runs on approximate metrics and
/// Raylib's built-in font, after one warning.
/// </summary>
public static class FontLibrary
{
    /// <summary>Pixel sizes every font is baked at.</summary>
    public static readonly int[] BakedSizes = { 24, 48, 96 };

    /// <summary>Well-known places of fonts that cover Latin, Vietnamese and Cyrillic, tried in order.</summary>
    public static readonly string[] KnownPaths =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/google-noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/truetype/liberation2/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/freefont/FreeSans.ttf",
        "/usr/share/fonts/gnu-free/FreeSans.ttf",
        "/System/Library/Fonts/Supplemental/Arial Unicode.ttf",
        "/Library/Fonts/Arial Unicode.ttf",
        @"C:\Windows\Fonts\segoeui.ttf",
        @"C:\Windows\Fonts\arial.ttf",
    };

    static UIFont? regular;
    static UIFont? bold;
    static bool boldLooked;
    static int[]? codepoints;

    // The faces may be baked ahead on a worker (LoadAhead) while the first frame asks for them: one bakes, the
    // other waits for it.
    static readonly object baking = new();

    /// <summary>The game's font, loaded on first use.</summary>
    public static UIFont Default
    {
        get
        {
            if (Volatile.Read(ref regular) is { } font) return font;
            lock (baking) return regular ??= LoadDefault();
        }
    }

    /// <summary>The bold face next to the default font, or null (bold text is then drawn twice, offset).</summary>
    public static UIFont? DefaultBold
    {
        get
        {
            if (Volatile.Read(ref boldLooked)) return bold;
            lock (baking)
            {
                if (boldLooked) return bold;
                var path = Default.Path;
                var boldPath = path == null ? null : FindBoldSibling(path);
                if (boldPath != null)
                {
                    try { bold = Load(boldPath); }
                    catch (Exception e) { Log.Warning($"Bold font '{boldPath}' could not be loaded: {e.Message}"); }
                }
                Volatile.Write(ref boldLooked, true);
                return bold;
            }
        }
    }

    /// <summary>
    /// Bakes the default face and its bold on a worker thread. Baking needs no window (the atlases upload when
    /// first drawn), so it can run while the window opens instead of on the first frame.
    /// </summary>
    public static Task LoadAhead() => Task.Run(() => _ = DefaultBold);

    /// <summary>Every codepoint baked into a font: the six languages plus common punctuation and currency.</summary>
    public static IReadOnlyList<int> Codepoints => codepoints ??= BuildCodepoints();

    static int[] BuildCodepoints()
    {
        var list = new List<int>();
        void Range(int from, int to) { for (int c = from; c <= to; c++) list.Add(c); }
        Range(0x20, 0x7E);     // ASCII (English, Indonesian)
        Range(0xA0, 0xFF);     // Latin-1: Spanish and Portuguese accents, ñ, ç, ¿, ¡
        Range(0x100, 0x17F);   // Latin Extended-A: Vietnamese ă, đ, ĩ, ũ
        list.AddRange(new[] { 0x1A0, 0x1A1, 0x1AF, 0x1B0 }); // Vietnamese Ơ ơ Ư ư
        Range(0x300, 0x309);   // combining tone marks, for text that arrives decomposed
        list.Add(0x323);       // combining dot below
        Range(0x400, 0x45F);   // Cyrillic: Russian, with Ё ё
        Range(0x1EA0, 0x1EF9); // Latin Extended Additional: Vietnamese letters with tones
        Range(0x2010, 0x2027); // dashes, quotes, bullet, ellipsis
        list.AddRange(new[] { 0x20AB, 0x20AC, 0x2122 }); // ₫ € ™
        Range(0x2190, 0x2195); // arrows for hints
        list.AddRange(new[] { 0x2605, 0x2606, 0x2665, 0x2713, 0x2717 }); // ★ ☆ ♥ ✓ ✗
        return list.ToArray();
    }

    /// <summary>The first font file found: well-known paths, then fontconfig's choice for Vietnamese.</summary>
    public static string? FindFontFile()
    {
        // FUNFAIR_FONT picks a file, or "none" to run on the fallback (how the warning path is tried out).
        var env = Environment.GetEnvironmentVariable("FUNFAIR_FONT");
        if (env == "none") return null;
        if (!string.IsNullOrEmpty(env) && File.Exists(env)) return env;
        return FindFontFile(KnownPaths);
    }

    /// <summary>The first of <paramref name="knownPaths"/> that exists, else what fontconfig offers, else null.</summary>
    internal static string? FindFontFile(IEnumerable<string> knownPaths)
    {
        foreach (var p in knownPaths) if (File.Exists(p)) return p;
        return AskFontconfig();
    }

    static string? AskFontconfig()
    {
        try
        {
            var psi = new ProcessStartInfo("fc-match", new[] { "-f", "%{file}", "sans-serif:lang=vi" })
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            using var proc = Process.Start(psi);
            if (proc == null) return null;
            var output = proc.StandardOutput.ReadToEnd().Trim();
            if (!proc.WaitForExit(3000)) { proc.Kill(); return null; }
            var ext = System.IO.Path.GetExtension(output).ToLowerInvariant();
            return File.Exists(output) && ext is ".ttf" or ".otf" or ".ttc" ? output : null;
        }
        catch (Exception)
        {
            return null; // no fontconfig on this machine
        }
    }

    static string? FindBoldSibling(string path)
    {
        var dir = System.IO.Path.GetDirectoryName(path) ?? "";
        var name = System.IO.Path.GetFileNameWithoutExtension(path);
        var ext = System.IO.Path.GetExtension(path);
        string[] guesses =
        {
            name.Replace("Regular", "Bold"),
            name + "-Bold",
            name + "Bold",
            name.Replace("-Regular", "") + "-Bold",
        };
        foreach (var g in guesses)
        {
            if (g == name) continue;
            var candidate = System.IO.Path.Combine(dir, g + ext);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    static UIFont LoadDefault() => LoadOrFallback(FindFontFile());

    /// <summary>The font at <paramref name="path"/>, or the built-in fallback after one warning when there is none or it cannot be read.</summary>
    internal static UIFont LoadOrFallback(string? path)
    {
        if (path != null)
        {
            try { return Load(path); }
            catch (Exception e) { Log.Warning($"Font '{path}' could not be loaded ({e.Message}); using the built-in font."); return Approximate(); }
        }
        Log.Warning("No Unicode font found (install a DejaVu, Noto, Liberation or FreeSans package); using the built-in font, which lacks Vietnamese and Cyrillic letters.");
        return Approximate();
    }

    /// <summary>Bakes a TTF/OTF file at <see cref="BakedSizes"/>. Needs no window: the atlases upload on first draw.</summary>
    public static UIFont Load(string path)
    {
        var font = Load(path, (int[])Codepoints, out var missing);
        // A font without some of the game's letters draws '?' for them; say which, once, so it is not a mystery.
        if (missing.Count > 0)
            Log.Warning($"Font '{path}' lacks {missing.Count} of the characters the game's languages use " +
                $"({string.Join(" ", missing.Take(12).Select(c => $"U+{c:X4}"))}{(missing.Count > 12 ? " ..." : "")}); they show as '?'.");
        return font;
    }

    /// <summary>Bakes <paramref name="codepoints"/>; those the font has no glyph for are listed in <paramref name="missing"/>.</summary>
    internal static UIFont Load(string path, int[] codepoints, out List<int> missing)
    {
        var data = File.ReadAllBytes(path);
        // The font parser underneath trusts the file's table directory and reads wherever it points, so a damaged
        // or foreign file would crash the process; only a well-formed font reaches it.
        if (!IsWellFormedFont(data)) throw new InvalidDataException($"'{path}' is not a TrueType or OpenType font");
        // Tall Vietnamese capitals overflow the em box; Raylib warns about each one, which is only noise here.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        try { return Bake(path, data, codepoints, out missing); }
        finally { Raylib.SetTraceLogLevel(TraceLogLevel.Warning); }
    }

    static unsafe UIFont Bake(string path, byte[] data, int[] cps, out List<int> missing)
    {
        missing = new List<int>();
        var blanks = new List<int>();
        int maxCp = cps.Max();
        var atlases = new FontAtlas[BakedSizes.Length];
        fixed (byte* d = data)
        fixed (int* c = cps)
        {
            for (int s = 0; s < BakedSizes.Length; s++)
            {
                int size = BakedSizes[s];
                GlyphInfo* glyphs = Raylib.LoadFontData(d, data.Length, size, c, cps.Length, FontType.Default);
                if (glyphs == null) throw new InvalidDataException($"'{path}' is not a font Raylib can read");
                const int padding = 4;
                var image = PackAtlas(glyphs, cps.Length, padding, out var recs);
                var a = new FontAtlas { BaseSize = size, Padding = padding };
                a.Allocate(cps.Length, maxCp);
                blanks.Clear();
                for (int i = 0; i < cps.Length; i++)
                {
                    // Raylib keeps a slot with no advance and no image for a codepoint the font lacks; such a
                    // slot must not count as the letter, so it is left unmapped and draws as '?'.
                    bool present = glyphs[i].AdvanceX > 0 || glyphs[i].Image.Width > 0;
                    if (!present)
                    {
                        // Raylib measures only the plain space; other blanks (the no-break space) borrow it.
                        if (cps[i] <= char.MaxValue && char.IsWhiteSpace((char)cps[i])) blanks.Add(cps[i]);
                        else if (s == 0) missing.Add(cps[i]);
                        continue;
                    }
                    a.Advance[i] = glyphs[i].AdvanceX;
                    a.OffsetX[i] = glyphs[i].OffsetX;
                    a.OffsetY[i] = glyphs[i].OffsetY;
                    a.RecX[i] = recs[i].X; a.RecY[i] = recs[i].Y; a.RecW[i] = recs[i].Width; a.RecH[i] = recs[i].Height;
                    a.Map(glyphs[i].Value, i);
                }
                if (a.Has(' ')) foreach (var blank in blanks) a.Map(blank, a.IndexOf(' '));
                a.FallbackIndex = a.IndexOf('?');
                a.SetCpuImage(image);
                Raylib.UnloadFontData(glyphs, cps.Length);
                atlases[s] = a;
            }
        }
        return new UIFont(System.IO.Path.GetFileNameWithoutExtension(path), path, atlases, approximate: false);
    }

    /// <summary>
    /// True when <paramref name="data"/> is a single TrueType/OpenType font whose table directory lies inside the
    /// file and which has the tables the glyph baker reads.
    /// </summary>
    internal static bool IsWellFormedFont(ReadOnlySpan<byte> data)
    {
        if (data.Length < 12) return false;
        uint version = BinaryPrimitives.ReadUInt32BigEndian(data);
        if (version is not (0x00010000u or 0x74727565u /* true */ or 0x4F54544Fu /* OTTO */)) return false;
        int tables = BinaryPrimitives.ReadUInt16BigEndian(data[4..]);
        if (tables == 0 || 12L + 16L * tables > data.Length) return false;
        var seen = new HashSet<uint>();
        for (int i = 0; i < tables; i++)
        {
            var record = data.Slice(12 + 16 * i, 16);
            uint tag = BinaryPrimitives.ReadUInt32BigEndian(record);
            long offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            long length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if (offset + length > data.Length) return false;
            seen.Add(tag);
        }
        static uint Tag(string t) => (uint)(t[0] << 24 | t[1] << 16 | t[2] << 8 | t[3]);
        bool outlines = (seen.Contains(Tag("glyf")) && seen.Contains(Tag("loca"))) || seen.Contains(Tag("CFF "));
        return outlines && new[] { "cmap", "head", "hhea", "hmtx", "maxp" }.All(t => seen.Contains(Tag(t)));
    }

    /// <summary>
    /// Packs the glyph images into one grey-and-alpha atlas, row by row. Raylib's own packer sizes its rows by the
    /// font size and writes past the end of its image when glyphs are taller than that (stacked Vietnamese marks
    /// are), which corrupts memory; here every row is as tall as its tallest glyph and the image grows to fit.
    /// A glyph's quad samples its rectangle grown by <paramref name="padding"/>, and bilinear filtering a little
    /// beyond; so glyphs sit 2 x padding apart and as far from the atlas's edges, which keeps what lies next to
    /// the atlas in a shared page out of every glyph. Blank glyphs (Raylib makes the space a blank image as wide as
    /// its advance) get an empty rectangle, so they are drawn as no quad at all.
    /// </summary>
    static unsafe Raylib_cs.Image PackAtlas(GlyphInfo* glyphs, int count, int padding, out Rectangle[] recs)
    {
        recs = new Rectangle[count];
        int gap = 2 * padding;
        long area = 0;
        for (int i = 0; i < count; i++)
            if (!IsBlank(glyphs[i].Image))
                area += (long)(glyphs[i].Image.Width + gap) * (glyphs[i].Image.Height + gap);
        int width = 64;
        while ((long)width * width < area * 5 / 4) width *= 2;

        int x = gap, y = gap, rowHeight = 0;
        for (int i = 0; i < count; i++)
        {
            if (IsBlank(glyphs[i].Image)) continue;
            int w = glyphs[i].Image.Width, h = glyphs[i].Image.Height;
            if (x + w + gap > width)
            {
                x = gap;
                y += rowHeight + gap;
                rowHeight = 0;
            }
            recs[i] = new Rectangle(x, y, w, h);
            x += w + gap;
            rowHeight = Math.Max(rowHeight, h);
        }
        int height = 64;
        while (height < y + rowHeight + gap) height *= 2;

        var pixels = (byte*)Raylib.MemAlloc((uint)(width * height * 2));
        for (int p = 0; p < width * height; p++)
        {
            pixels[p * 2] = 255;
            pixels[p * 2 + 1] = 0;
        }
        for (int i = 0; i < count; i++)
        {
            var glyph = glyphs[i].Image;
            if (recs[i].Width <= 0) continue;
            var src = (byte*)glyph.Data;
            int gx = (int)recs[i].X, gy = (int)recs[i].Y;
            for (int row = 0; row < glyph.Height; row++)
                for (int col = 0; col < glyph.Width; col++)
                    pixels[((gy + row) * width + gx + col) * 2 + 1] = src[row * glyph.Width + col];
        }
        return new Raylib_cs.Image
        {
            Data = pixels,
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedGrayAlpha,
        };
    }

    /// <summary>True for a glyph image without a single covered pixel, or without any image.</summary>
    static unsafe bool IsBlank(Raylib_cs.Image glyph)
    {
        if (glyph.Data == null || glyph.Width <= 0 || glyph.Height <= 0) return true;
        var coverage = new ReadOnlySpan<byte>(glyph.Data, glyph.Width * glyph.Height);
        return !coverage.ContainsAnyExcept((byte)0);
    }

    /// <summary>Guessed metrics for runs without any font file: layout and best fit still behave sensibly.</summary>
    static UIFont Approximate()
    {
        const int size = 32;
        var a = new FontAtlas { BaseSize = size, Padding = 0 };
        var cps = (int[])Codepoints;
        a.Allocate(cps.Length, cps.Max());
        for (int i = 0; i < cps.Length; i++)
        {
            a.Advance[i] = cps[i] == ' ' ? size * 0.3f : size * 0.55f;
            a.OffsetY[i] = size * 0.2f;
            a.RecW[i] = size * 0.5f;
            a.RecH[i] = size * 0.6f;
            a.Map(cps[i], i);
        }
        a.FallbackIndex = a.IndexOf('?');
        return new UIFont("approximate", null, new[] { a }, approximate: true);
    }
}
