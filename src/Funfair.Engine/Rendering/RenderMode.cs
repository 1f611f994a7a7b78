namespace Funfair.Engine.Rendering;

/// <summary>How a material mixes with what is behind it.</summary>
public enum RenderMode
{
    /// <summary>Solid, writes depth. A colour alpha below 1 still makes it see-through (a fade).</summary>
    Opaque,
    /// <summary>Alpha-blended over what is behind it, drawn back to front without depth writes.</summary>
    Transparent,
    /// <summary>Adds its colour to what is behind it: glows, light shafts, sparks.</summary>
    Additive,
}
