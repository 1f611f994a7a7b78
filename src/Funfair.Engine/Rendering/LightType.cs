namespace Funfair.Engine.Rendering;

/// <summary>The kinds of <see cref="Light"/>.</summary>
public enum LightType
{
    /// <summary>Shines from its position in all directions, fading out at its range.</summary>
    Point,
    /// <summary>Shines along its forward everywhere at once, like the moon.</summary>
    Directional,
}
