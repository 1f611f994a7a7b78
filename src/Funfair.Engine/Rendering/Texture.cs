using Raylib_cs;

namespace Funfair.Engine.Rendering;

/// <summary>
/// An RGBA image kept on the CPU and uploaded to the GPU the first time it is drawn with a window open.
/// Everything the game shows is painted in code, so textures start life as pixel arrays; headless runs never
/// touch the GPU at all.
/// </summary>
public sealed class Texture : IDisposable
{
    private Texture2D gpu;
    private bool uploaded, dirty = true;

    /// <summary>Creates a blank (transparent) texture.</summary>
    public Texture(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "texture size must be positive");
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }
    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>Row-major RGBA bytes, row 0 at the top. Call <see cref="MarkChanged"/> after writing.</summary>
    public byte[] Pixels { get; }

    /// <summary>Repeat (for scrolling or tiled surfaces) instead of clamping at the edges.</summary>
    public bool Repeat { get; set; }

    /// <summary>Smooth (bilinear) sampling; off gives crisp pixel art.</summary>
    public bool Smooth { get; set; } = true;

    /// <summary>The texture's name, for logs.</summary>
    public string Name { get; set; } = "texture";

    /// <summary>Sets one pixel (row 0 at the top); the GPU copy is refreshed before the next draw.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        int i = (y * Width + x) * 4;
        Pixels[i] = ToByte(color.R);
        Pixels[i + 1] = ToByte(color.G);
        Pixels[i + 2] = ToByte(color.B);
        Pixels[i + 3] = ToByte(color.A);
        dirty = true;
        Version++;
    }

    /// <summary>One pixel's colour (row 0 at the top).</summary>
    public Color GetPixel(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return new Color(Pixels[i] / 255f, Pixels[i + 1] / 255f, Pixels[i + 2] / 255f, Pixels[i + 3] / 255f);
    }

    /// <summary>Tells the texture its pixels were written directly, so the GPU copy is refreshed.</summary>
    public void MarkChanged()
    {
        dirty = true;
        Version++;
    }

    /// <summary>Bumped by every change of the pixels, so copies of them (the UI atlas) know to refresh.</summary>
    internal int Version { get; private set; }

    /// <summary>
    /// The GPU texture, uploading or refreshing it first. Only valid while a window is open; callers in the
    /// draw pass are the only ones that need it.
    /// </summary>
    public unsafe Texture2D GetGpuTexture()
    {
        if (!uploaded)
        {
            fixed (byte* data = Pixels)
            {
                var image = new Image
                {
                    Data = data,
                    Width = Width,
                    Height = Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
                gpu = Raylib.LoadTextureFromImage(image);
            }
            UploadedTextures.Add(this, gpu);
            uploaded = true;
            dirty = false;
            ApplySampling();
        }
        else if (dirty)
        {
            fixed (byte* data = Pixels) Raylib.UpdateTexture(gpu, data);
            dirty = false;
        }
        return gpu;
    }

    /// <summary>True once the texture lives on the GPU.</summary>
    public bool IsUploaded => uploaded;

    private void ApplySampling()
    {
        Raylib.SetTextureFilter(gpu, Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        Raylib.SetTextureWrap(gpu, Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
    }

    /// <summary>Frees the GPU copy.</summary>
    public void Dispose()
    {
        if (!uploaded) return;
        UploadedTextures.Remove(this);
        if (WindowHost.IsOpen) Raylib.UnloadTexture(gpu);
        uploaded = false;
        dirty = true;
    }

    /// <summary>The GPU copy is gone with its context; the next draw uploads the pixels again.</summary>
    internal void ForgetGpu()
    {
        uploaded = false;
        dirty = true;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
