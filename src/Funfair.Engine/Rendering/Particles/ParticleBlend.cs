namespace Funfair.Engine.Rendering;

/// <summary>How particles mix with what is behind them: alpha for smoke, additive (glowing) for fire and sparks.</summary>
public enum ParticleBlend
{
    /// <summary>Blended over what is behind by its opacity: smoke, dust.</summary>
    Alpha,
    /// <summary>Adds its light to what is behind: fire, sparks, glows.</summary>
    Additive,
}
