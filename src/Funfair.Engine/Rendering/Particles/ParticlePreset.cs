namespace Funfair.Engine.Rendering;

/// <summary>Ready-made looks for <see cref="ParticleEmitter.UsePreset"/>.</summary>
public enum ParticlePreset
{
    /// <summary>Rising flames that fade to smoke.</summary>
    Fire,
    /// <summary>Slow grey puffs that swell and fade.</summary>
    Smoke,
    /// <summary>Quick bright streaks that fall.</summary>
    Sparks,
    /// <summary>Bursts of coloured stars high up.</summary>
    Fireworks,
    /// <summary>Jagged flickering bolts.</summary>
    Lightning,
    /// <summary>A short flash and spray where something is struck.</summary>
    Hit,
}
