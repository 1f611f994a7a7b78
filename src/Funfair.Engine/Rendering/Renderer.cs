namespace Funfair.Engine.Rendering;

/// <summary>
/// Anything drawn in the 3D pass: meshes, sprites, particles, text labels. The render system culls by
/// <see cref="WorldBounds"/>, draws opaque renderers first and transparent ones back to front.
/// </summary>
public abstract class Renderer : Component
{
    /// <summary>World-space box used for culling and sorting.</summary>
    public abstract Bounds WorldBounds { get; }

    /// <summary>Transparent renderers are drawn after opaque ones, farthest first, without depth writes.</summary>
    public virtual bool IsTransparent => false;

    /// <summary>Draws into the current 3D pass. Only called for active, enabled renderers inside the view.</summary>
    protected internal abstract void Draw(RenderContext context);
}
