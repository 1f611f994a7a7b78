using System.Numerics;
using Funfair.Engine.Rendering;

namespace Funfair.Engine.UI;

/// <summary>
/// One big texture shared by the UI: the default font's smaller baked sizes and every small sprite texture, copied
/// in on first draw. Every texture switch is a separate draw call, which a software renderer pays dearly for; with
/// a shared page a whole HUD draws in a handful of calls. Textures too large for it, or set to crisp sampling,
/// keep drawing from their own texture.
/// </summary>
internal static class UIAtlas
{
    const int Size = 2048;
    const int Pad = 2;
    const int MaxSprite = 256;

    readonly struct Placement
    {
        public readonly int X, Y, Version;
        public Placement(int x, int y, int version) { X = x; Y = y; Version = version; }
    }

    static Texture? page;
    static readonly Dictionary<Texture, Placement> placed = new(ReferenceEqualityComparer.Instance);
    static readonly HashSet<Texture> refused = new(ReferenceEqualityComparer.Instance);
    static readonly List<Rect> free = new();
    static bool fontsPlaced;

    /// <summary>The page texture, once something was placed in it.</summary>
    internal static Texture? Page => page;

    static Vector2 whiteUv;

    static Texture EnsurePage()
    {
        if (page != null) return page;
        page = new Texture(Size, Size) { Name = "ui-atlas" };
        free.Add(new Rect(0, 0, Size, Size));
        // A white block, so plain coloured rectangles draw from the page too.
        Allocate(8, 8, out int x, out int y);
        var px = page.Pixels;
        for (int yy = y; yy < y + 8; yy++)
            for (int xx = x; xx < x + 8; xx++)
                for (int c = 0; c < 4; c++) px[(yy * Size + xx) * 4 + c] = 255;
        whiteUv = new Vector2((x + 4f) / Size, (y + 4f) / Size);
        page.MarkChanged();
        return page;
    }

    /// <summary>The page with every UV pointing into its white block: a solid colour without a texture switch.</summary>
    public static uint White(out Vector2 uvOffset, out Vector2 uvScale)
    {
        PlaceFonts();
        EnsurePage();
        uvOffset = whiteUv;
        uvScale = Vector2.Zero;
        return page!.GetGpuTexture().Id;
    }

    /// <summary>
    /// The texture id to draw <paramref name="texture"/> with and how its UVs map into it
    /// (uv' = offset + uv * scale).
    /// </summary>
    public static uint Resolve(Texture texture, out Vector2 uvOffset, out Vector2 uvScale)
    {
        PlaceFonts();
        if (placed.TryGetValue(texture, out var p) || TryPlace(texture, out p))
        {
            if (p.Version != texture.Version)
            {
                Copy(texture, p.X, p.Y);
                placed[texture] = new Placement(p.X, p.Y, texture.Version);
            }
            uvOffset = new Vector2((float)p.X / Size, (float)p.Y / Size);
            uvScale = new Vector2((float)texture.Width / Size, (float)texture.Height / Size);
            return page!.GetGpuTexture().Id;
        }
        uvOffset = Vector2.Zero;
        uvScale = Vector2.One;
        return texture.GetGpuTexture().Id;
    }

    static bool TryPlace(Texture texture, out Placement placement)
    {
        placement = default;
        if (refused.Contains(texture)) return false;
        if (texture.Width > MaxSprite || texture.Height > MaxSprite || !texture.Smooth || texture.Repeat
            || !Allocate(texture.Width + 2 * Pad, texture.Height + 2 * Pad, out int x, out int y))
        {
            refused.Add(texture);
            return false;
        }
        placement = new Placement(x + Pad, y + Pad, texture.Version - 1);
        placed[texture] = placement;
        return true;
    }

    // Guillotine packing: take the free rectangle that leaves the least, split what remains in two.
    static bool Allocate(int w, int h, out int x, out int y)
    {
        EnsurePage();
        int best = -1;
        float bestWaste = float.MaxValue;
        for (int i = 0; i < free.Count; i++)
        {
            var r = free[i];
            if (r.Width < w || r.Height < h) continue;
            float waste = MathF.Min(r.Width - w, r.Height - h);
            if (waste < bestWaste) { bestWaste = waste; best = i; }
        }
        if (best < 0) { x = y = 0; return false; }
        var f = free[best];
        free.RemoveAt(best);
        x = (int)f.X;
        y = (int)f.Y;
        // Split along the longer leftover so big free areas stay big.
        if (f.Width - w > f.Height - h)
        {
            AddFree(f.X + w, f.Y, f.Width - w, f.Height);
            AddFree(f.X, f.Y + h, w, f.Height - h);
        }
        else
        {
            AddFree(f.X, f.Y + h, f.Width, f.Height - h);
            AddFree(f.X + w, f.Y, f.Width - w, h);
        }
        return true;
    }

    static void AddFree(float x, float y, float w, float h)
    {
        if (w >= 8 && h >= 8) free.Add(new Rect(x, y, w, h));
    }

    /// <summary>Copies a texture in, repeating its edge pixels into the padding so bilinear sampling never bleeds.</summary>
    static void Copy(Texture src, int x0, int y0)
    {
        var dst = page!.Pixels;
        var s = src.Pixels;
        int w = src.Width, h = src.Height;
        for (int y = -Pad; y < h + Pad; y++)
        {
            int sy = Math.Clamp(y, 0, h - 1);
            for (int x = -Pad; x < w + Pad; x++)
            {
                int sx = Math.Clamp(x, 0, w - 1);
                int si = (sy * w + sx) * 4, di = ((y0 + y) * Size + x0 + x) * 4;
                dst[di] = s[si];
                dst[di + 1] = s[si + 1];
                dst[di + 2] = s[si + 2];
                dst[di + 3] = s[si + 3];
            }
        }
        page.MarkChanged();
    }

    /// <summary>Moves the default font's baked sizes that fit into the page (once, with a window open).</summary>
    internal static void PlaceFonts()
    {
        if (fontsPlaced || !Raylib_cs.Raylib.IsWindowReady()) return;
        fontsPlaced = true;
        // Largest first: the 48 px size takes the top half of the page, the 24 px size and the sprites share the
        // rest. The bold face and the 96 px size (titles) keep their own textures.
        var atlases = FontLibrary.Default.Atlases.Where(a => a.HasCpuImage).OrderByDescending(a => a.AtlasWidth * a.AtlasHeight);
        foreach (var a in atlases)
        {
            if (a.AtlasWidth > Size || a.AtlasHeight > Size / 2) continue;
            if (!Allocate(a.AtlasWidth, a.AtlasHeight, out int x, out int y)) continue;
            EnsurePage();
            a.MoveInto(page!, x, y, Size);
        }
    }
}
