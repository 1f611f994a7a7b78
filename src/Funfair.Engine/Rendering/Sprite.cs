using System.Numerics;

namespace Funfair.Engine.Rendering;

/// <summary>
/// A region of a <see cref="Texture"/> drawn by UI images and world sprite renderers, with nine-slice borders
/// so one rounded panel stretches to any size without smearing its corners.
/// </summary>
public sealed class Sprite
{
    /// <summary>A sprite of <paramref name="region"/> of the texture (all of it by default), with a nine-slice <paramref name="border"/> in pixels (left, bottom, right, top).</summary>
    public Sprite(Texture texture, Rect? region = null, Vector4 border = default, float pixelsPerUnit = 100f)
    {
        this.texture = new Lazy<Texture>(texture);
        Region = region ?? new Rect(0, 0, texture.Width, texture.Height);
        Border = border;
        PixelsPerUnit = pixelsPerUnit;
    }

    /// <summary>
    /// A whole-texture sprite of <paramref name="width"/> x <paramref name="height"/> pixels whose texture is made by
    /// <paramref name="make"/> when it is first needed (drawn, read), once, from whichever thread comes first.
    /// Until then the sprite costs nothing: screens build their images long before the player sees them.
    /// </summary>
    internal Sprite(int width, int height, Func<Texture> make, Vector4 border)
    {
        texture = new Lazy<Texture>(make, LazyThreadSafetyMode.ExecutionAndPublication);
        Region = new Rect(0, 0, width, height);
        Border = border;
        PixelsPerUnit = 100f;
    }

    readonly Lazy<Texture> texture;

    /// <summary>The texture the sprite is cut from.</summary>
    public Texture Texture => texture.Value;

    /// <summary>True once the texture exists (a sprite painted on first use may not have been yet).</summary>
    internal bool IsMade => texture.IsValueCreated;

    /// <summary>Pixel rectangle inside the texture, measured from its top-left corner.</summary>
    public Rect Region { get; }

    /// <summary>Nine-slice borders in pixels: left, bottom, right, top. Zero means a plain stretch.</summary>
    public Vector4 Border { get; }

    /// <summary>How many texture pixels make one world unit when the sprite is shown in the world.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>The sprite's name, as the sprite builder knows it.</summary>
    public string Name { get; set; } = "sprite";

    /// <summary>Size of the region in pixels, which is the "native size" of a UI image.</summary>
    public Vector2 Size => new(Region.Width, Region.Height);

    /// <summary>True when the sprite has a nine-slice border, so it can stretch without stretching its edges.</summary>
    public bool HasBorder => Border != Vector4.Zero;

    int opaqueVersion = -1;
    bool opaque;

    /// <summary>True when every pixel of the region is fully opaque (read once per change of the texture).</summary>
    internal bool IsOpaque
    {
        get
        {
            if (opaqueVersion != Texture.Version)
            {
                opaque = RegionIsOpaque();
                opaqueVersion = Texture.Version;
            }
            return opaque;
        }
    }

    // One pixel around the region counts too: smooth sampling at its edges reads it.
    bool RegionIsOpaque()
    {
        var px = Texture.Pixels;
        int x0 = Math.Max(0, (int)MathF.Floor(Region.XMin) - 1), x1 = Math.Min(Texture.Width, (int)MathF.Ceiling(Region.XMax) + 1);
        int y0 = Math.Max(0, (int)MathF.Floor(Region.YMin) - 1), y1 = Math.Min(Texture.Height, (int)MathF.Ceiling(Region.YMax) + 1);
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
                if (px[(y * Texture.Width + x) * 4 + 3] != 255) return false;
        return true;
    }
}
