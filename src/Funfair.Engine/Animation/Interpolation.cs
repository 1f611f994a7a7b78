namespace Funfair.Engine.Animation;

/// <summary>How a track moves between two keys.</summary>
public enum Interpolation
{
    /// <summary>Constant speed from key to key.</summary>
    Linear,
    /// <summary>Eases out of each key and into the next, so toys settle on their poses instead of snapping.</summary>
    Smooth,
    /// <summary>Holds each key's value until the next key.</summary>
    Step,
}
