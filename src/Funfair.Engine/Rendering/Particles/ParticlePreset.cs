namespace Funfair.Engine.Rendering;

/// <summary>Ready-made looks for <see cref="ParticleEmitter.UsePreset"/>.</summary>
public enum ParticlePreset { Fire, Smoke, Sparks, Fireworks, Lightning, Hit }
