namespace Funfair.Engine.Rendering;

/// <summary>
/// Anything drawn in the 3D pass: meshes, sprites, particles, text labels. The render system culls by
/// <see cref="WorldBounds"/>, draws opaque renderers first and transparent ones back to front.
/// </summary>
/// <remarks>
/// A renderer is listed with the render system while it is enabled; subclasses that override
/// <see cref="OnEnable"/> or <see cref="OnDisable"/> must call the base method.
/// </remarks>
public abstract class Renderer : Component
{
    // Slot in the render system's list, so removal is O(1).
    internal int renderSlot = -1;

    /// <summary>World-space box used for culling and sorting.</summary>
    public abstract Bounds WorldBounds { get; }

    /// <summary>Transparent renderers are drawn after opaque ones, farthest first, without depth writes.</summary>
    public virtual bool IsTransparent => false;

    /// <summary>Draws into the current 3D pass. Only called for active, enabled renderers inside the view.</summary>
    protected internal abstract void Draw(RenderContext context);

    /// <inheritdoc/>
    protected internal override void OnEnable() => Runtime.Current.GetSystem<RenderSystem>().Add(this);
    /// <inheritdoc/>
    protected internal override void OnDisable() => Runtime.Current.GetSystem<RenderSystem>().Remove(this);

    private protected override void ResetRuntimeState() => renderSlot = -1;
}
