using Raylib_cs;
using RlImage = Raylib_cs.Image;

namespace Funfair.Engine.UI;

/// <summary>
/// One baked size of a font: glyph metrics kept in managed arrays (so headless runs measure text without a GPU)
/// and the glyph atlas, uploaded to the GPU the first time it is drawn with a window open.
/// </summary>
internal sealed class FontAtlas
{
    public int BaseSize;
    public int Padding;
    public int AtlasWidth, AtlasHeight;
    public float[] Advance = Array.Empty<float>();
    public float[] OffsetX = Array.Empty<float>();
    public float[] OffsetY = Array.Empty<float>();
    public float[] RecX = Array.Empty<float>(), RecY = Array.Empty<float>(), RecW = Array.Empty<float>(), RecH = Array.Empty<float>();

    // Dense codepoint -> glyph index table; the six languages stay below U+2100.
    short[] indexOf = Array.Empty<short>();
    public int FallbackIndex = -1;

    RlImage cpuImage;
    bool hasCpuImage;
    Texture2D texture;
    bool uploaded;
    /// <summary>Set for atlases whose texture belongs to Raylib (the built-in font) and must not be unloaded.</summary>
    public bool BorrowedTexture;

    public int GlyphCount => Advance.Length;

    public void Allocate(int count, int maxCodepoint)
    {
        Advance = new float[count];
        OffsetX = new float[count];
        OffsetY = new float[count];
        RecX = new float[count];
        RecY = new float[count];
        RecW = new float[count];
        RecH = new float[count];
        indexOf = new short[maxCodepoint + 1];
        Array.Fill(indexOf, (short)-1);
    }

    public void Map(int codepoint, int index)
    {
        if (codepoint >= 0 && codepoint < indexOf.Length && indexOf[codepoint] < 0) indexOf[codepoint] = (short)index;
    }

    /// <summary>Glyph index of a codepoint, or the fallback glyph ('?') when the font lacks it.</summary>
    public int IndexOf(int codepoint)
    {
        if ((uint)codepoint < (uint)indexOf.Length)
        {
            int i = indexOf[codepoint];
            if (i >= 0) return i;
        }
        return FallbackIndex;
    }

    public bool Has(int codepoint) => (uint)codepoint < (uint)indexOf.Length && indexOf[codepoint] >= 0;

    public void SetCpuImage(RlImage image)
    {
        cpuImage = image;
        hasCpuImage = true;
        AtlasWidth = image.Width;
        AtlasHeight = image.Height;
    }

    public void SetTexture(Texture2D tex)
    {
        texture = tex;
        uploaded = true;
        AtlasWidth = tex.Width;
        AtlasHeight = tex.Height;
    }

    // Set once the glyphs were copied into the shared UI page; the atlas then draws from there.
    Rendering.Texture? sharedPage;

    public bool HasCpuImage => hasCpuImage;

    /// <summary>
    /// Copies the glyph image into <paramref name="page"/> at (x, y) (grey and coverage become white and alpha)
    /// and re-aims the glyph rectangles there.
    /// </summary>
    public unsafe void MoveInto(Rendering.Texture page, int x, int y, int pageSize)
    {
        if (!hasCpuImage) return;
        int w = cpuImage.Width, h = cpuImage.Height;
        var src = (byte*)cpuImage.Data;
        var dst = page.Pixels;
        bool grayAlpha = cpuImage.Format == PixelFormat.UncompressedGrayAlpha;
        for (int row = 0; row < h; row++)
            for (int col = 0; col < w; col++)
            {
                int di = ((y + row) * pageSize + x + col) * 4;
                byte g, a;
                if (grayAlpha) { g = src[(row * w + col) * 2]; a = src[(row * w + col) * 2 + 1]; }
                else { g = 255; a = src[row * w + col]; }
                dst[di] = g; dst[di + 1] = g; dst[di + 2] = g; dst[di + 3] = a;
            }
        page.MarkChanged();
        for (int i = 0; i < RecX.Length; i++) { RecX[i] += x; RecY[i] += y; }
        AtlasWidth = AtlasHeight = pageSize;
        Raylib.UnloadImage(cpuImage);
        hasCpuImage = false;
        sharedPage = page;
    }

    /// <summary>The GPU texture id, uploading the atlas first; 0 when there is no window or no image.</summary>
    public uint TextureId()
    {
        if (sharedPage != null) return Raylib.IsWindowReady() ? sharedPage.GetGpuTexture().Id : 0;
        if (uploaded) return texture.Id;
        if (!hasCpuImage || !Raylib.IsWindowReady()) return 0;
        UIAtlas.PlaceFonts();
        if (sharedPage != null) return sharedPage.GetGpuTexture().Id;
        texture = Raylib.LoadTextureFromImage(cpuImage);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.UnloadImage(cpuImage);
        hasCpuImage = false;
        uploaded = true;
        return texture.Id;
    }
}
