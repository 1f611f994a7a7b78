namespace Funfair.Engine.Rendering;

/// <summary>World particles stay behind when the emitter moves (a trail of smoke); local ones move with it.</summary>
public enum ParticleSimulationSpace
{
    /// <summary>Particles stay where they were born when the emitter moves (a trail).</summary>
    World,
    /// <summary>Particles move along with the emitter.</summary>
    Local,
}
