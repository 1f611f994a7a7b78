namespace Funfair.Engine.Rendering;

/// <summary>World particles stay behind when the emitter moves (a trail of smoke); local ones move with it.</summary>
public enum ParticleSimulationSpace { World, Local }
