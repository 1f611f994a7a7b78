namespace Funfair.Engine.Rendering;

/// <summary>How fog thickens with distance.</summary>
public enum FogMode
{
    /// <summary>No fog.</summary>
    Off,
    /// <summary>From none at the start distance to full at the end distance.</summary>
    Linear,
    /// <summary>Thickens as e^-(density * distance).</summary>
    Exponential,
    /// <summary>Thickens as e^-(density * distance)^2: clear close by, then closing in quickly.</summary>
    ExponentialSquared,
}
