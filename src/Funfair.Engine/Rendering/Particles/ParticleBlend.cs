namespace Funfair.Engine.Rendering;

/// <summary>How particles mix with what is behind them: alpha for smoke, additive (glowing) for fire and sparks.</summary>
public enum ParticleBlend { Alpha, Additive }
