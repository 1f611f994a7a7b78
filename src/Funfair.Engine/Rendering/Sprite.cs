using System.Numerics;

namespace Funfair.Engine.Rendering;

/// <summary>
/// A region of a <see cref="Texture"/> drawn by UI images and world sprite renderers, with nine-slice borders
/// so one rounded panel stretches to any size without smearing its corners.
/// </summary>
public sealed class Sprite
{
    public Sprite(Texture texture, Rect? region = null, Vector4 border = default, float pixelsPerUnit = 100f)
    {
        Texture = texture;
        Region = region ?? new Rect(0, 0, texture.Width, texture.Height);
        Border = border;
        PixelsPerUnit = pixelsPerUnit;
    }

    public Texture Texture { get; }

    /// <summary>Pixel rectangle inside the texture, measured from its top-left corner.</summary>
    public Rect Region { get; }

    /// <summary>Nine-slice borders in pixels: left, bottom, right, top. Zero means a plain stretch.</summary>
    public Vector4 Border { get; }

    /// <summary>How many texture pixels make one world unit when the sprite is shown in the world.</summary>
    public float PixelsPerUnit { get; }

    public string Name { get; set; } = "sprite";

    /// <summary>Size of the region in pixels, which is the "native size" of a UI image.</summary>
    public Vector2 Size => new(Region.Width, Region.Height);

    public bool HasBorder => Border != Vector4.Zero;
}
