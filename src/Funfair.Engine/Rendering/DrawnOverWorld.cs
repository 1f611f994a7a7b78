namespace Funfair.Engine.Rendering;

/// <summary>
/// Marks a place whose contents are drawn after the world and over it, in a depth range of their own, with the
/// same lights: what a first-person player holds. Held close to the eye, a toy or a tool would otherwise sink
/// into a counter, a wall or a door leaf the player stands against.
/// </summary>
public sealed class DrawnOverWorld : Component
{
    /// <inheritdoc/>
    protected internal override void OnEnable() => Runtime.Current.GetSystem<RenderSystem>().AddOverWorld(Transform);

    /// <inheritdoc/>
    protected internal override void OnDisable() => Runtime.Current.GetSystem<RenderSystem>().RemoveOverWorld(Transform);
}
