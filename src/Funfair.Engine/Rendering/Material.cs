using System.Numerics;

namespace Funfair.Engine.Rendering;

/// <summary>
/// How a surface looks: colour, main texture with offset and scale (for scrolling belts and screens), emission,
/// blending and whether scene lights affect it. A material is a plain value holder; renderers own their copies
/// (see <see cref="MeshRenderer.Materials"/>).
/// </summary>
public sealed class Material
{
    // The renderer this instance belongs to; a material owned by one renderer is never drawn by another.
    internal Renderer? owner;

    /// <summary>A white material.</summary>
    public Material() { }

    /// <summary>A material of <paramref name="color"/>.</summary>
    public Material(Color color) { Color = color; }

    /// <summary>The material's name, for logs and look sheets.</summary>
    public string Name { get; set; } = "material";

    /// <summary>Multiplies the texture and vertex colours; alpha below 1 makes the surface see-through.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Optional texture; null draws the plain colour.</summary>
    public Texture? MainTexture { get; set; }

    /// <summary>Added to texture coordinates after <see cref="TextureScale"/>; animate it to scroll the texture.</summary>
    public Vector2 TextureOffset { get; set; }

    /// <summary>How many times the texture repeats across the surface (set the texture to repeat for tiling).</summary>
    public Vector2 TextureScale { get; set; } = Vector2.One;

    /// <summary>Light the surface gives off by itself, unaffected by scene lights (but fogged).</summary>
    public Color EmissionColor { get; set; } = Color.Black;

    /// <summary>How the material is blended: opaque, transparent or additive.</summary>
    public RenderMode RenderMode { get; set; } = RenderMode.Opaque;

    /// <summary>Unlit surfaces show their colour as it is (signs, screens, sky bits).</summary>
    public bool Unlit { get; set; }

    /// <summary>Drawn in the transparent pass: a blending mode, or a colour alpha below 1.</summary>
    public bool IsTransparent => RenderMode != RenderMode.Opaque || Color.A < 0.999f;

    /// <summary>A copy with the same settings, owned by nobody.</summary>
    public Material Clone()
    {
        var copy = (Material)MemberwiseClone();
        copy.owner = null;
        return copy;
    }

    /// <inheritdoc/>
    public override string ToString() => $"Material({Name}, {Color})";
}
