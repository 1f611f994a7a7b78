namespace Funfair.Engine.Rendering;

/// <summary>How a <see cref="SpriteRenderer"/> sizes its sprite.</summary>
public enum SpriteDrawMode
{
    /// <summary>The sprite's own size (pixels over pixels-per-unit), scaled by the transform.</summary>
    Simple,
    /// <summary>Nine-slice: corners keep their size, edges and middle stretch to <see cref="SpriteRenderer.Size"/>.</summary>
    Sliced,
}
