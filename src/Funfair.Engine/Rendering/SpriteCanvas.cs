using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;

namespace Funfair.Engine.Rendering;

/// <summary>
/// A small software canvas for painting icons and panels in code: anti-aliased <see cref="Shape2D"/>s filled with
/// a <see cref="Paint2D"/>, composited source-over in premultiplied floats, then turned into a <see cref="Texture"/>.
/// Pixel coordinates, origin top-left, y down.
/// </summary>
public sealed class SpriteCanvas
{
    readonly float[] px; // premultiplied RGBA

    /// <summary>A transparent canvas of <paramref name="width"/> by <paramref name="height"/> pixels.</summary>
    public SpriteCanvas(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "canvas size must be positive");
        Width = width;
        Height = height;
        px = new float[width * height * 4];
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }
    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>Fills a shape. <paramref name="softness"/> is the width of the edge fade in pixels (1 is a crisp anti-aliased edge; more blurs it, for shadows and glows).</summary>
    public SpriteCanvas Fill(Shape2D shape, Paint2D paint, float softness = 1f) => Paint(shape, paint, softness, erase: false);

    /// <summary>Cuts a shape out of what is painted (a keyhole, a gap).</summary>
    public SpriteCanvas Erase(Shape2D shape, float softness = 1f) => Paint(shape, Color.White, softness, erase: true);

    /// <summary>Fills a shape over a darker rim of <paramref name="outline"/> pixels, so the icon reads on any background.</summary>
    public SpriteCanvas FillOutlined(Shape2D shape, Paint2D paint, Color outlineColor, float outline)
    {
        Fill(shape.Expand(outline), outlineColor);
        return Fill(shape, paint);
    }

    /// <summary>A soft shadow of the shape, offset down and to the right.</summary>
    public SpriteCanvas Shadow(Shape2D shape, float dx = 0f, float dy = 3f, float blur = 6f, float alpha = 0.35f) =>
        Fill(shape.Move(dx, dy), new Color(0, 0, 0, alpha), blur);

    /// <summary>Clears to transparent.</summary>
    public void Clear() => Array.Clear(px);

    // Sprites are painted once, mostly while the first screens build: compiled optimized straight away, this loop
    // takes a millisecond where the first, quick compile of it took a hundred.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    SpriteCanvas Paint(Shape2D shape, Paint2D paint, float softness, bool erase)
    {
        float soft = MathF.Max(0.5f, softness);
        var b = shape.Bounds;
        int x0 = Math.Max(0, (int)MathF.Floor(b.XMin - soft));
        int y0 = Math.Max(0, (int)MathF.Floor(b.YMin - soft));
        int x1 = Math.Min(Width - 1, (int)MathF.Ceiling(b.XMax + soft));
        int y1 = Math.Min(Height - 1, (int)MathF.Ceiling(b.YMax + soft));
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float d = shape.Distance(p);
                float cover = MathUtil.Clamp01(0.5f - d / soft);
                if (cover <= 0f) continue;
                int o = (y * Width + x) * 4;
                if (erase)
                {
                    float keep = 1f - cover;
                    px[o] *= keep; px[o + 1] *= keep; px[o + 2] *= keep; px[o + 3] *= keep;
                    continue;
                }
                var c = paint.At(p);
                float a = c.A * cover;
                float inv = 1f - a;
                px[o] = c.R * a + px[o] * inv;
                px[o + 1] = c.G * a + px[o + 1] * inv;
                px[o + 2] = c.B * a + px[o + 2] * inv;
                px[o + 3] = a + px[o + 3] * inv;
            }
        return this;
    }

    /// <summary>Copies another canvas in at (x, y), source-over.</summary>
    public SpriteCanvas Draw(SpriteCanvas source, int x, int y)
    {
        for (int j = 0; j < source.Height; j++)
        {
            int ty = y + j;
            if (ty < 0 || ty >= Height) continue;
            for (int i = 0; i < source.Width; i++)
            {
                int tx = x + i;
                if (tx < 0 || tx >= Width) continue;
                int s = (j * source.Width + i) * 4, o = (ty * Width + tx) * 4;
                float inv = 1f - source.px[s + 3];
                for (int k = 0; k < 4; k++) px[o + k] = source.px[s + k] + px[o + k] * inv;
            }
        }
        return this;
    }

    /// <summary>The colour at a pixel (straight alpha).</summary>
    public Color GetPixel(int x, int y)
    {
        int o = (y * Width + x) * 4;
        float a = px[o + 3];
        return a <= 1e-6f ? Color.Clear : new Color(px[o] / a, px[o + 1] / a, px[o + 2] / a, a);
    }

    /// <summary>Writes the pixels (straight alpha, as textures expect) into a new texture.</summary>
    public Texture ToTexture(string name = "canvas")
    {
        var t = new Texture(Width, Height) { Name = name };
        WriteRgba8(t.Pixels);
        t.MarkChanged();
        return t;
    }

    void WriteRgba8(byte[] dst)
    {
        for (int i = 0; i < Width * Height; i++)
        {
            int o = i * 4;
            float a = px[o + 3];
            if (a <= 1e-6f) { dst[o] = dst[o + 1] = dst[o + 2] = dst[o + 3] = 0; continue; }
            dst[o] = ToByte(px[o] / a);
            dst[o + 1] = ToByte(px[o + 1] / a);
            dst[o + 2] = ToByte(px[o + 2] / a);
            dst[o + 3] = ToByte(a);
        }
    }

    /// <summary>Saves the canvas as a PNG file (CPU only; no window needed).</summary>
    public unsafe bool SavePng(string path)
    {
        var bytes = new byte[Width * Height * 4];
        WriteRgba8(bytes);
        fixed (byte* data = bytes)
        {
            var image = new Image { Data = data, Width = Width, Height = Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            return Raylib.ExportImage(image, path);
        }
    }

    static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}
